namespace Chimetown.Game.ModelEditor;

/// <summary>
/// Which names a texture or a model may be saved under. A name becomes a file name on whatever system the game runs on, so the marks that
/// some systems refuse, their device names and a name that ends in a dot or a space are refused everywhere.
/// </summary>
public static class TextureNames
{
    public const int MostLength = 64;

    static readonly string[] devices = ["CON", "PRN", "AUX", "NUL", "COM", "LPT"];

    /// <summary>What is wrong with a name, as the save window says it, or null for a name that will do.</summary>
    public static string? Problem(string name)
    {
        if (name.Length == 0) return "请输入名字";
        if (name.Length > MostLength) return "名字太长了，最多 64 个字";
        foreach (var c in name)
        {
            if (char.IsControl(c)) return "名字里不能有控制字符";
            if (c is '/' or '\\' or ':' or '*' or '?' or '"' or '<' or '>' or '|') return "名字里不能有 / \\ : * ? \" < > | 这些符号";
        }

        if (name[^1] is '.' or ' ') return "名字不能以点或空格结尾";
        if (IsDevice(name)) return "这个名字是系统保留的，请换一个";
        return null;
    }

    public static bool IsUsable(string name) => Problem(name) is null;

    static bool IsDevice(string name)
    {
        var stem = name.Split('.')[0].TrimEnd();
        foreach (var device in devices)
        {
            if (!stem.StartsWith(device, StringComparison.OrdinalIgnoreCase)) continue;
            var rest = stem[device.Length..];
            if (rest.Length == 0 && device is not ("COM" or "LPT")) return true;
            if (device is "COM" or "LPT" && rest.Length == 1 && rest[0] is >= '0' and <= '9' or '¹' or '²' or '³') return true;
        }

        return false;
    }
}
