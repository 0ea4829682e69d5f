using System.Runtime.InteropServices;

namespace Chimetown.Services;

/// <summary>Replaces a file so that, whenever the write is cut off, it is either all old or all new: draft, flush, rename, flush the folder.</summary>
static partial class AtomicWrite
{
    const string DraftEnding = ".tmp";

    public static void Replace(string path, ReadOnlySpan<byte> bytes)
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
