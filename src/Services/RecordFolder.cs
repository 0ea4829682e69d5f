using System.Text;

namespace Chimetown.Services;

/// <summary>
/// The services' records: files of lines that are only ever added to, in a folder of bounded size. Each file is written whole
/// through a draft, so that a write cut off leaves the file as it was.
/// </summary>
sealed class RecordFolder(string folder, long mostBytes)
{
    readonly Lock gate = new();

    public string[] Lines(string file)
    {
        lock (gate) return File.Exists(Path.Combine(folder, file)) ? File.ReadAllLines(Path.Combine(folder, file)) : [];
    }

    /// <summary>Adds a line, or, when it would take the folder past its room, writes nothing and says so.</summary>
    public bool Append(string file, string line)
    {
        var added = Encoding.UTF8.GetBytes(line.ReplaceLineEndings("\\n") + "\n");
        lock (gate)
        {
            if (Size() + added.Length > mostBytes) return false;
            var path = Path.Combine(folder, file);
            byte[] old = File.Exists(path) ? File.ReadAllBytes(path) : [];
            AtomicWrite.Replace(path, [.. old, .. added]);
            return true;
        }
    }

    long Size()
    {
        if (!Directory.Exists(folder)) return 0;
        long size = 0;
        foreach (var file in new DirectoryInfo(folder).EnumerateFiles()) size += file.Length;
        return size;
    }
}
