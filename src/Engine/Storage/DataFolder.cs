using System.Buffers;

namespace Chimetown.Engine;

/// <summary>The one folder that the game writes to. Every path is relative to it, with '/' between names.</summary>
public static class DataFolder
{
    public const string Variable = "CHIMETOWN_DATA";

    static readonly SearchValues<char> forbidden = SearchValues.Create("/\\:*?\"<>|");
    static readonly Lock sweeping = new();
    static string? swept;

    public static string Root
    {
        get;
        set
        {
            field = Path.GetFullPath(value);
            Preferences.Forget();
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

    /// <summary>Null if there is no such file.</summary>
    public static byte[]? Read(string file) => Exists(file) ? File.ReadAllBytes(PathOf(file)) : null;

    public static string? ReadText(string file) => Exists(file) ? File.ReadAllText(PathOf(file)) : null;

    /// <inheritdoc cref="AtomicFile.Write"/>
    public static void Write(string file, ReadOnlySpan<byte> bytes)
    {
        SweepOnce();
        AtomicFile.Write(PathOf(file), bytes);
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
    public static List<string> List(string folder, string pattern = "*") => Directory.Exists(PathOf(folder))
        ? [.. Directory.EnumerateFiles(PathOf(folder), pattern).Select(path => Path.GetFileName(path)).Order(StringComparer.Ordinal)]
        : [];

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

    /// <summary>Renames an unreadable file so that nothing overwrites it, reports that, and returns the error to throw.</summary>
    public static DamagedFileException KeepAside(string file, string reason)
    {
        var aside = $"{file}.damaged";
        for (var number = 2; Exists(aside); number++) aside = $"{file}.damaged{number}";
        File.Move(PathOf(file), PathOf(aside));

        DamagedFileException damage = new(file, reason, aside);
        Log.Warning(damage.Message);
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
