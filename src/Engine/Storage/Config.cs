using System.Text;

namespace Chimetown.Engine;

/// <summary>
/// Settings that no screen offers, such as server addresses and keys. Each comes from the environment variable CHIMETOWN_NAME,
/// else from a line "Name=value" of "config.txt" in the data folder, else from its default.
/// </summary>
public static class Config
{
    public const string FileName = "config.txt";

    static readonly Dictionary<string, Func<string>> defaults = [];
    static readonly Lock reading = new();

    /// <summary>The file as last read, and its lines that stay in force, so that a file that could not be mended is reported once.</summary>
    static (string Path, byte[] Bytes, string[] Lines)? lastRead;

    public static string Get(string name, string fallback = "") =>
        Environment.GetEnvironmentVariable($"CHIMETOWN_{name.ToUpperInvariant()}") ?? FromFile(name) ?? defaults.GetValueOrDefault(name)?.Invoke() ?? fallback;

    /// <summary>For defaults that are only known at run time, such as the port of a local server.</summary>
    public static void SetDefault(string name, Func<string> value) => defaults[name] = value;

    /// <summary>
    /// Whether a line can be read: blank, or a name of letters, digits and ".-_", an equals sign and a value of printable text.
    /// </summary>
    public static bool IsReadable(string line)
    {
        line = line.Trim();
        if (line.Length == 0) return true;
        var split = line.IndexOf('=');
        if (split <= 0) return false;
        var (name, value) = (line[..split].TrimEnd(), line[(split + 1)..]);
        return name.Length > 0 && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '-' or '_')
            && !value.Any(letter => letter == '\uFFFD' || (char.IsControl(letter) && letter != '\t'));
    }

    /// <summary>The lines of the file, once any that cannot be read have been reported and the file kept aside.</summary>
    static string[] Lines()
    {
        lock (reading)
        {
            if (DataFolder.Read(FileName) is not { } bytes) return [];
            var path = DataFolder.PathOf(FileName);
            if (lastRead is { } last && last.Path == path && last.Bytes.AsSpan().SequenceEqual(bytes)) return last.Lines;

            var lines = Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF').Split('\n');
            var unreadable = lines.Count(line => !IsReadable(line));
            if (unreadable > 0)
            {
                // The lines that can still be read stay in force; what the others set falls back to its default.
                DataFolder.KeepAside(FileName, $"{unreadable} of its lines cannot be read.");
                lines = [.. lines.Where(IsReadable)];
                try
                {
                    DataFolder.WriteText(FileName, string.Join('\n', lines));
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    Log.Warning($"The settings could not be written without their unreadable lines: {error.Message}");
                }
            }

            lastRead = (path, bytes, lines);
            return lines;
        }
    }

    static string? FromFile(string name) => Lines()
        .Select(line => line.Split('=', 2, StringSplitOptions.TrimEntries))
        .FirstOrDefault(pair => pair.Length == 2 && pair[0].Equals(name, StringComparison.OrdinalIgnoreCase))?[1];
}
