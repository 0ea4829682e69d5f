namespace Chimetown.Engine;

/// <summary>
/// Files of the data folder that only make sense as a pair, such as a model and its picture: they are replaced together, so
/// that a write cut off at any moment leaves the old pair or the new one, never one of each.
/// <para>
/// All of them go first into one journal, "Together.journal" in the first file's folder, written as any file is (a draft,
/// flushed, renamed over). That rename is the moment the new pair takes effect. Then each is written in its place and the
/// journal deleted. Listing or reading the folder finishes a journal that a cut-off write left, before anything is read.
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
        var journalFile = JournalOf(files[0].File);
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

    /// <summary>Finishes the journal that a cut-off write left in a folder, if any: its files are written in their places.</summary>
    public static void FinishIn(string folder)
    {
        var journalFile = Normal(folder).TrimEnd('/') + "/" + JournalName;
        if (!File.Exists(DataFolder.PathOf(journalFile))) return;
        lock (gate) Finish(journalFile);
    }

    static void Finish(string journalFile)
    {
        if (!File.Exists(DataFolder.PathOf(journalFile))) return;
        StoreFile journal;
        try
        {
            journal = StoreFile.FromBytes(File.ReadAllBytes(DataFolder.PathOf(journalFile)), journalFile);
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

    static string JournalOf(string file)
    {
        var normal = Normal(file);
        var slash = normal.LastIndexOf('/');
        return (slash < 0 ? "" : normal[..(slash + 1)]) + JournalName;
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
