using System.Buffers;

namespace Chimetown.Engine;

/// <summary>The one folder that the game writes to. Every path is relative to it, with '/' between names.</summary>
public static class DataFolder
{
    public const string Variable = "CHIMETOWN_DATA";

    /// <summary>No file of the game comes near this; a bigger one is damage, and reading it whole would stall or fail.</summary>
    public const long MostReadBytes = 512L << 20;

    static readonly SearchValues<char> forbidden = SearchValues.Create("/\\:*?\"<>|");
    static readonly Lock sweeping = new(), reporting = new();
    static string? swept;

    /// <summary>Damaged files that could not be moved aside, with their folder, so that each is reported once.</summary>
    static readonly HashSet<string> reportedInPlace = [];

    public static string Root
    {
        get;
        set
        {
            field = Path.GetFullPath(value);
            Preferences.Forget();
            WholeSave.Forget();
        }
    } = Path.GetFullPath(Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } chosen ? chosen : DefaultRoot);

    /// <summary>Raised when a file that cannot be read has been kept aside, so that the player can be told.</summary>
    public static event Action<DamagedFileException>? Damaged;

    static string DefaultRoot =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Chimetown");

    /// <summary>Whether a name from outside can be one file's name on any system, and nothing more.</summary>
    public static bool IsSafeName(string name) =>
        name.Length is > 0 and <= 200 && !name.AsSpan().ContainsAny(forbidden) && !name.Any(char.IsControl) && name[^1] is not ('.' or ' ');

    /// <summary>The full path. Refuses anything that could lead out of the folder.</summary>
    public static string PathOf(string relative)
    {
        var names = relative.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (!names.All(IsSafeName)) throw new ArgumentException($"\"{relative}\" is not a usable file name.", nameof(relative));
        return Path.Combine([Root, .. names]);
    }

    public static bool Exists(string file) => File.Exists(PathOf(file));

    /// <summary>
    /// Null if there is no such file. A folder in the file's place, or a file too big to be one of the game's, is damage: it is
    /// kept aside and reported, and reads as no file.
    /// </summary>
    public static byte[]? Read(string file)
    {
        var path = PathOf(file);
        FilesTogether.FinishIn(FolderOf(file));
        if (Directory.Exists(path))
        {
            KeepAside(file, "a folder stands where the file should be.");
            return null;
        }

        FileInfo info = new(path);
        if (!info.Exists) return null;
        if (info.Length > MostReadBytes)
        {
            KeepAside(file, $"it is far too big to be a file of the game ({info.Length} bytes).");
            return null;
        }

        return File.ReadAllBytes(path);
    }

    public static string? ReadText(string file) => Read(file) is { } bytes ? System.Text.Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    /// <inheritdoc cref="AtomicFile.Write"/>
    /// <remarks>A folder in the file's place is kept aside and reported first, so that it does not block every later write.</remarks>
    public static void Write(string file, ReadOnlySpan<byte> bytes)
    {
        SweepOnce();
        var path = PathOf(file);
        if (Directory.Exists(path)) KeepAside(file, "a folder stands where the file should be.");
        AtomicFile.Write(path, bytes);
    }

    /// <inheritdoc cref="AtomicFile.Write"/>
    public static void WriteText(string file, string text) => Write(file, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Deletes a file, or a folder with all in it. What is not there is no error.</summary>
    public static void Delete(string relative)
    {
        var path = PathOf(relative);
        if (path == Root) throw new ArgumentException("The data folder itself cannot be deleted.", nameof(relative));
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        else if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>The names of the files in a folder, in alphabetical order.</summary>
    public static List<string> List(string folder, string pattern = "*")
    {
        FilesTogether.FinishIn(folder);
        return Directory.Exists(PathOf(folder))
            ? [.. Directory.EnumerateFiles(PathOf(folder), pattern).Select(path => Path.GetFileName(path)).Order(StringComparer.Ordinal)]
            : [];
    }

    /// <summary>A file's bytes as they stand, without first finishing files written together; null if there is none.</summary>
    internal static byte[]? ReadUnfinished(string file) => File.Exists(PathOf(file)) ? File.ReadAllBytes(PathOf(file)) : null;

    static string FolderOf(string file) => file.LastIndexOf('/') is var slash and >= 0 ? file[..slash] : "";

    /// <summary>The first write to a folder clears away the drafts of writes that a crash cut off.</summary>
    static void SweepOnce()
    {
        lock (sweeping)
        {
            if (swept == Root) return;
            swept = Root;
            AtomicFile.SweepDrafts(Root);
        }
    }

    /// <summary>
    /// Renames an unreadable file (or a folder in its place) so that nothing overwrites it, reports that, and returns the error
    /// to throw. Where the folder refuses the rename, the file stays where it is, is reported once all the same, and play goes on.
    /// </summary>
    public static DamagedFileException KeepAside(string file, string reason)
    {
        var aside = FreeAsideName(file);
        try
        {
            if (Directory.Exists(PathOf(file))) Directory.Move(PathOf(file), PathOf(aside));
            else File.Move(PathOf(file), PathOf(aside));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Report(new(file, reason), $"It could not be kept aside: {error.Message}");
        }

        return Report(new(file, reason, aside));
    }

    /// <summary>
    /// Keeps a copy of a file that was read with some of its values out of bounds and mended, and reports it; the caller then
    /// writes the mended file in its place, so that nothing else in it is lost.
    /// </summary>
    public static DamagedFileException KeepCopyAside(string file, string reason)
    {
        var aside = FreeAsideName(file);
        try
        {
            var bytes = File.ReadAllBytes(PathOf(file));
            AtomicFile.Write(PathOf(aside), bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Report(new(file, reason), $"No copy of it could be kept: {error.Message}");
        }

        return Report(new(file, reason, aside));
    }

    static string FreeAsideName(string file)
    {
        var aside = $"{file}.damaged";
        for (var number = 2; Exists(aside) || Directory.Exists(PathOf(aside)); number++) aside = $"{file}.damaged{number}";
        return aside;
    }

    static DamagedFileException Report(DamagedFileException damage, string? failure = null)
    {
        Log.Warning(failure is null ? damage.Message : $"{damage.Message} {failure}");
        if (damage.KeptAs is null)
        {
            lock (reporting)
            {
                if (!reportedInPlace.Add($"{Root}|{damage.File}")) return damage;
            }
        }

        Damaged?.Invoke(damage);
        return damage;
    }
}

/// <summary>A file whose bytes do not hold what they should.</summary>
public sealed class DamagedFileException(string file, string reason, string? keptAs = null)
    : IOException($"The file \"{file}\" is damaged: {reason}{(keptAs is null ? "" : $" It was kept as \"{keptAs}\".")}")
{
    public string File => file;
    public string Reason => reason;
    public string? KeptAs => keptAs;
}
