using System.Diagnostics.CodeAnalysis;

namespace Chimetown.Workbench;

/// <summary>
/// The workbench's own way to files outside the data folder: the source tree, the bench's logs, the system's reports under
/// /proc, and saves that a scenario damages on purpose, which must not get the file store's whole-or-absent writes. Files
/// of the data folder go through <see cref="DataFolder"/> as in the game.
/// </summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The one place where the workbench touches files directly.")]
static class ToolFiles
{
    public static bool Exists(string path) => File.Exists(path);

    public static string ReadAllText(string path) => File.ReadAllText(path);

    public static string[] ReadAllLines(string path) => File.ReadAllLines(path);

    public static IEnumerable<string> ReadLines(string path) => File.ReadLines(path);

    public static byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public static void WriteAllText(string path, string text) => File.WriteAllText(path, text);

    public static void WriteAllBytes(string path, byte[] bytes) => File.WriteAllBytes(path, bytes);

    public static void Copy(string from, string to) => File.Copy(from, to);

    public static void Delete(string path) => File.Delete(path);

    public static void AppendAllText(string path, string text) => File.AppendAllText(path, text);

    /// <summary>Makes the file this long without writing its bytes, where the file system allows that.</summary>
    public static void SetLength(string path, long length)
    {
        using var file = File.OpenWrite(path);
        file.SetLength(length);
    }

    /// <summary>Does nothing on Windows, which has no such modes.</summary>
    public static void SetUnixFileMode(string path, UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, mode);
    }

    /// <summary>Holds a file open for this process alone, or gives nothing while another process holds it.</summary>
    public static IDisposable? TryHoldAlone(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
