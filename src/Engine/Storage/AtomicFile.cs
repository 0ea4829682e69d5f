namespace Chimetown.Engine;

public static class AtomicFile
{
    internal enum Step { Opened, Written, Flushed }

    /// <summary>Lets a test cut a write off.</summary>
    internal static Action<Step>? AfterStep { get; set; }

    /// <summary>
    /// Replaces a file so that, whenever the write is cut off, the file is either all old or all new.
    /// A full disk gives an <see cref="IOException"/> whose message holds "Disk full".
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        var draft = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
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

    // "No space left" on Unix, and its two forms on Windows.
    static bool IsDiskFull(IOException error) => (error.HResult & 0xFFFF) is 28 or 39 or 112;
}
