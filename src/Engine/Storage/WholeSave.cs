namespace Chimetown.Engine;

/// <summary>
/// Writes to the save store that reach the disk together or not at all. While one is open on a thread, the store's writes
/// on that thread wait in it, and the store's reads on that thread see them.
/// <para>
/// <see cref="Commit"/> first writes every waiting file into one journal, "Saves/Whole.journal", as any file is written (a
/// draft, flushed, renamed over, and the folder flushed). That rename is the moment the save takes effect. Then each file is
/// written in its place, and the journal is deleted. A start that finds a journal writes its files in place again before
/// anything reads the store, so a save cut off before the rename leaves the one before it, and one cut off after it is
/// finished. Until a journal has been written out, the store reads its files from it.
/// </para>
/// </summary>
public sealed class WholeSave : IDisposable
{
    const string JournalFile = "Saves/Whole.journal", FileType = "file", GoneType = "gone";

    static readonly Lock gate = new();

    [ThreadStatic] static WholeSave? current;

    /// <summary>The data folder whose journal has been looked for.</summary>
    static string? recoveredIn;

    /// <summary>The files of a journal that could not yet be written in their places, null for one to delete.</summary>
    static OrderedDictionary<string, byte[]?> unwritten = [];

    readonly OrderedDictionary<string, byte[]?> waiting = [];

    WholeSave()
    {
    }

    internal static WholeSave? Current => current;

    /// <summary>The store's files that are waiting in this thread's whole save, or in a journal; null for one to delete.</summary>
    internal static bool Pending(string file, out byte[]? bytes)
    {
        if (current is not null && current.waiting.TryGetValue(file, out bytes)) return true;
        lock (gate)
        {
            Recover();
            return unwritten.TryGetValue(file, out bytes);
        }
    }

    internal static WholeSave Begin() =>
        current is null ? current = new() : throw new InvalidOperationException("A whole save is already open on this thread.");

    /// <summary>Writes one file on its own. While a journal is unwritten, it goes through a journal too, so as not to be overtaken.</summary>
    internal static void WriteAlone(string path, string file, byte[] bytes)
    {
        lock (gate)
        {
            Recover();
            if (unwritten.Count == 0)
            {
                DataFolder.Write(path, bytes);
                return;
            }
        }

        using var alone = Begin();
        alone.Put(file, bytes);
        alone.Commit();
    }

    internal void Put(string file, byte[]? bytes) => waiting[file] = bytes;

    /// <summary>Puts everything written since <see cref="SaveStore.BeginWhole"/> on disk as one. When it throws, nothing of it took effect.</summary>
    public void Commit()
    {
        if (current != this) throw new InvalidOperationException("This whole save is not open.");
        current = null;
        lock (gate)
        {
            Recover();
            OrderedDictionary<string, byte[]?> all = new(unwritten);
            foreach (var (file, bytes) in waiting) all[file] = bytes;
            if (all.Count == 0) return;

            StoreFile journal = new(Path.GetFileName(JournalFile));
            foreach (var (file, bytes) in all) journal.SetRaw(file, bytes is null ? GoneType : FileType, bytes ?? []);
            DataFolder.Write(JournalFile, journal.ToBytes());
            unwritten = all;
            WriteOut();
        }
    }

    /// <summary>A whole save that is left without being committed writes nothing.</summary>
    public void Dispose()
    {
        if (current == this) current = null;
    }

    /// <summary>Looks for a journal again on the next use of the store, as a new start would.</summary>
    internal static void Forget()
    {
        lock (gate) (recoveredIn, unwritten) = (null, []);
    }

    /// <summary>Finishes the journal that a cut-off save left, the first time the store is used in a data folder.</summary>
    static void Recover()
    {
        if (recoveredIn == DataFolder.Root) return;
        (recoveredIn, unwritten) = (DataFolder.Root, []);
        if (DataFolder.Read(JournalFile) is not { } bytes) return;
        try
        {
            var journal = StoreFile.FromBytes(bytes, JournalFile);
            foreach (var file in journal.Tags)
            {
                var (type, value) = journal.Raw(file);
                if (!DataFolder.IsSafeName(file) || type is not (FileType or GoneType)) throw new DamagedFileException(JournalFile,
                    $"it names \"{file}\" as a {type}.");
                unwritten[file] = type == GoneType ? null : value;
            }
        }
        catch (DamagedFileException damage)
        {
            // Only something other than the game can garble a journal that a rename put in place; the files stay as they are.
            unwritten = [];
            DataFolder.KeepAside(JournalFile, damage.Reason);
            return;
        }

        Log.Info($"A save that was cut off is being finished: {unwritten.Count} files.");
        WriteOut();
    }

    /// <summary>Writes the journal's files in their places, then deletes it. What fails stays to be read from the journal.</summary>
    static void WriteOut()
    {
        try
        {
            foreach (var (file, bytes) in unwritten)
            {
                if (bytes is null) DataFolder.Delete(SaveStore.PathOf(file));
                else DataFolder.Write(SaveStore.PathOf(file), bytes);
            }

            DataFolder.Delete(JournalFile);
            AtomicFile.FlushFolder(DataFolder.PathOf("Saves"));
            unwritten = [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A save is whole in its journal, but its files could not all be written in place yet: {error.Message}");
        }
    }
}
