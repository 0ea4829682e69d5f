namespace Chimetown.Engine;

/// <summary>
/// Files of the data folder that only make sense as a pair, such as a model and its picture: they are replaced together, so
/// that a write cut off at any moment leaves the old pair or the new one, never one of each.
/// <para>
/// All of them go first into one journal, "Together.journal" in the folder that holds them all, written as any file is (a
/// draft, flushed, renamed over). That rename is the moment the new pair takes effect. Then each is written in its place and
/// the journal deleted. Listing or reading a folder finishes a journal that a cut-off write left in it or in a folder above
/// it, before anything is read.
/// </para>
/// </summary>
public static class FilesTogether
{
    public const string JournalName = "Together.journal";
    const string FileType = "file";

    static readonly Lock gate = new();

    /// <summary>Writes the files as one. When it throws before the journal is in place, nothing of it took effect.</summary>
    public static void Write(IReadOnlyList<(string File, byte[] Bytes)> files)
    {
        if (files.Count == 0) return;
        var journalFile = JournalOf(files);
        lock (gate)
        {
            Finish(journalFile);
            StoreFile journal = new(JournalName);
            foreach (var (file, bytes) in files)
            {
                DataFolder.PathOf(file);
                journal.SetRaw(Normal(file), FileType, bytes);
            }

            DataFolder.Write(journalFile, journal.ToBytes());
            WriteOut(journalFile, journal);
        }
    }

    /// <summary>
    /// Finishes the journals that cut-off writes left in a folder and the folders above it, if any: their files are written in
    /// their places.
    /// </summary>
    public static void FinishIn(string folder)
    {
        var names = Normal(folder).Split('/', StringSplitOptions.RemoveEmptyEntries);
        for (var depth = names.Length; depth >= 0; depth--)
        {
            var journalFile = string.Join('/', [.. names[..depth], JournalName]);
            if (!DataFolder.Exists(journalFile)) continue;
            lock (gate) Finish(journalFile);
        }
    }

    static void Finish(string journalFile)
    {
        if (DataFolder.ReadUnfinished(journalFile) is not { } bytes) return;
        StoreFile journal;
        try
        {
            journal = StoreFile.FromBytes(bytes, journalFile);
            foreach (var file in journal.Tags)
            {
                if (journal.Raw(file).Type != FileType || !IsSafePath(file)) throw new DamagedFileException(journalFile, $"it names \"{file}\" wrongly.");
            }
        }
        catch (DamagedFileException damage)
        {
            // Only something other than the game garbles a journal that a rename put in place: the files stay as they are.
            DataFolder.KeepAside(journalFile, damage.Reason);
            return;
        }

        Log.Info($"Files written together were cut off; they are being finished: {string.Join(", ", journal.Tags)}.");
        WriteOut(journalFile, journal);
    }

    static void WriteOut(string journalFile, StoreFile journal)
    {
        foreach (var file in journal.Tags) DataFolder.Write(file, journal.Raw(file).Value);
        DataFolder.Delete(journalFile);
        AtomicFile.FlushFolder(Path.GetDirectoryName(DataFolder.PathOf(journalFile))!);
    }

    /// <summary>The journal in the deepest folder that holds every one of the files.</summary>
    static string JournalOf(IReadOnlyList<(string File, byte[] Bytes)> files)
    {
        var common = Normal(files[0].File).Split('/')[..^1];
        foreach (var (file, _) in files)
        {
            var folders = Normal(file).Split('/')[..^1];
            var shared = 0;
            while (shared < common.Length && shared < folders.Length && common[shared] == folders[shared]) shared++;
            common = common[..shared];
        }

        return string.Join('/', [.. common, JournalName]);
    }

    static string Normal(string file) => string.Join('/', file.Split('/', StringSplitOptions.RemoveEmptyEntries));

    static bool IsSafePath(string file)
    {
        try
        {
            DataFolder.PathOf(file);
            return !file.EndsWith(JournalName, StringComparison.Ordinal);
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
