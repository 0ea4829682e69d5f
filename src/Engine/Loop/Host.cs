namespace Chimetown.Engine;

/// <summary>What the game asks of the desktop around it. The program that runs the game replaces the defaults.</summary>
public static class Host
{
    public const string PackageName = "chimetown";
    public const string Version = "1.0.0";

    static string clipboard = "";

    public static string GraphicsName { get; set; } = "";

    public static string DeviceModel { get; set; } = System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    /// <summary>0 when unknown.</summary>
    public static int MemoryMegabytes { get; set; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public static Func<string> ReadClipboard { get; set; } = () => clipboard;

    public static Action<string> WriteClipboard { get; set; } = text => clipboard = text;

    public static Action<Uri> OpenBrowser { get; set; } = address => Log.Info($"No browser to open {address.Host} in.");

    /// <summary>Opens a web page. Anything but an http or https address is refused.</summary>
    public static bool OpenLink(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https")) return false;
        OpenBrowser(link);
        return true;
    }
}
