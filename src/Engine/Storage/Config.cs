namespace Chimetown.Engine;

/// <summary>
/// Settings that no screen offers, such as server addresses and keys. Each comes from the environment variable CHIMETOWN_NAME,
/// else from a line "Name=value" of "config.txt" in the data folder, else from its default.
/// </summary>
public static class Config
{
    const string FileName = "config.txt";

    static readonly Dictionary<string, Func<string>> defaults = [];

    public static string Get(string name, string fallback = "") =>
        Environment.GetEnvironmentVariable($"CHIMETOWN_{name.ToUpperInvariant()}") ?? FromFile(name) ?? defaults.GetValueOrDefault(name)?.Invoke() ?? fallback;

    /// <summary>For defaults that are only known at run time, such as the port of a local server.</summary>
    public static void SetDefault(string name, Func<string> value) => defaults[name] = value;

    static string? FromFile(string name) => DataFolder.ReadText(FileName)?.Split('\n')
        .Select(line => line.Split('=', 2, StringSplitOptions.TrimEntries))
        .FirstOrDefault(pair => pair.Length == 2 && pair[0].Equals(name, StringComparison.OrdinalIgnoreCase))?[1];
}
