using System.Runtime.InteropServices;
using System.Text;

namespace Chimetown.Engine;

public static class AtomicFile
{
    internal enum Step { Opened, Written, Flushed }

    const string DraftEnding = ".tmp";

    /// <summary>Lets a test cut a write off.</summary>
    internal static Action<Step>? AfterStep { get; set; }

    /// <summary>
    /// Replaces a file so that, whenever the write is cut off, the file is either all old or all new. Once it returns, the new
    /// file outlasts a power cut: its bytes are flushed before the rename, and the folder that holds the rename after it.
    /// A full disk gives an <see cref="IOException"/> whose message holds "Disk full".
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        var draft = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}{DraftEnding}";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            FileStreamOptions options = new() { Mode = FileMode.Create, Access = FileAccess.Write };
            if (ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (FileStream stream = new(draft, options))
            {
                AfterStep?.Invoke(Step.Opened);
                stream.Write(bytes);
                AfterStep?.Invoke(Step.Written);
                stream.Flush(flushToDisk: true);
            }

            AfterStep?.Invoke(Step.Flushed);
            File.Move(draft, path, overwrite: true);
            FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch (IOException error) when (IsDiskFull(error))
        {
            throw new IOException($"Disk full: \"{Path.GetFileName(path)}\" could not be written.", error);
        }
        finally
        {
            if (File.Exists(draft)) File.Delete(draft);
        }
    }

    /// <summary>
    /// Makes the renames and deletions in a folder reach the disk. Windows keeps them in its own journal and offers no handle on
    /// a folder to flush; elsewhere a system without the call simply goes without.
    /// </summary>
    public static unsafe void FlushFolder(string folder)
    {
        if (Posix.Open is null) return;
        var name = Encoding.UTF8.GetBytes(folder + "\0");
        int handle;
        fixed (byte* text = name) handle = Posix.Open(text, 0);
        if (handle < 0) return;
        Posix.Fsync(handle);
        Posix.Close(handle);
    }

    /// <summary>
    /// Deletes the drafts that other processes left in a folder and those within it when they were cut off, so that crashes
    /// do not pile them up. The drafts of this process, and of another copy of the game still running on the same folder, may
    /// still be in the making, and stay.
    /// </summary>
    public static void SweepDrafts(string folder)
    {
        if (!Directory.Exists(folder)) return;
        var ours = $".{Environment.ProcessId}-";
        foreach (var draft in Directory.EnumerateFiles(folder, "*" + DraftEnding, SearchOption.AllDirectories))
        {
            var name = Path.GetFileName(draft);
            if (DraftProcess(name) is not { } process || name.Contains(ours, StringComparison.Ordinal) || IsRunning(process)) continue;
            try
            {
                File.Delete(draft);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"A draft left by a cut-off write could not be deleted: {error.Message}");
            }
        }
    }

    // The process in "NAME.PROCESS-THREAD.tmp", as Write makes them; null for any other name.
    static int? DraftProcess(string name)
    {
        var parts = name[..^DraftEnding.Length].Split('.');
        return parts.Length > 1 && parts[^1].Split('-') is [var process, var thread] && thread.Length > 0 && thread.All(char.IsAsciiDigit)
            && process.Length > 0 && process.All(char.IsAsciiDigit) && int.TryParse(process, out var id) ? id : null;
    }

    static bool IsRunning(int process)
    {
        try
        {
            using var running = System.Diagnostics.Process.GetProcessById(process);
            return !running.HasExited;
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    // "No space left" on Unix, and its two forms on Windows.
    static bool IsDiskFull(IOException error) => (error.HResult & 0xFFFF) is 28 or 39 or 112;

    /// <summary>The three calls of the C library that flush a folder, found at run time so that no system must have them.</summary>
    static unsafe class Posix
    {
        public static readonly delegate* unmanaged<byte*, int, int> Open;
        public static readonly delegate* unmanaged<int, int> Fsync, Close;

        static Posix()
        {
            if (OperatingSystem.IsWindows()) return;
            string[] names = OperatingSystem.IsMacOS() ? ["/usr/lib/libSystem.B.dylib"] : ["libc.so.6", "libc"];
            foreach (var name in names)
            {
                if (!NativeLibrary.TryLoad(name, out var library)) continue;
                if (!NativeLibrary.TryGetExport(library, "open", out var open) || !NativeLibrary.TryGetExport(library, "fsync", out var fsync)
                    || !NativeLibrary.TryGetExport(library, "close", out var close)) continue;
                Open = (delegate* unmanaged<byte*, int, int>)open;
                Fsync = (delegate* unmanaged<int, int>)fsync;
                Close = (delegate* unmanaged<int, int>)close;
                return;
            }
        }
    }
}
