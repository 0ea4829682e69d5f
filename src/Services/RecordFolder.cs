using System.Runtime.InteropServices;
using System.Text;

namespace Chimetown.Services;

/// <summary>
/// The services' records: files of lines that are only ever added to, in a folder of bounded size. Each file is written whole
/// through a draft, flushed, renamed over the old one and the folder flushed, so that a write cut off leaves the file as it was.
/// </summary>
sealed partial class RecordFolder(string folder, long mostBytes)
{
    const string DraftEnding = ".tmp";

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
            Replace(path, [.. old, .. added]);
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

    static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var draft = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}{DraftEnding}";
        try
        {
            Directory.CreateDirectory(folder);
            using (FileStream stream = new(draft, FileMode.Create, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
            FlushFolder(folder);
        }
        finally
        {
            if (File.Exists(draft)) File.Delete(draft);
        }
    }

    // The rename lives in the folder's own entry, which needs a flush of its own to last. Windows has no such flush, nor needs one.
    static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        var handle = Open(folder, 0);
        if (handle < 0) return;
        Sync(handle);
        Close(handle);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
