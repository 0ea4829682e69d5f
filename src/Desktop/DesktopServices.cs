using System.ComponentModel;
using System.Diagnostics;
using Raylib_cs;

namespace Chimetown.Desktop;

/// <summary>Gives the engine's <see cref="Host"/> the real clipboard and browser. The window must be open.</summary>
static class DesktopServices
{
    public static void Connect()
    {
        Host.ReadClipboard = Raylib.GetClipboardText_;
        Host.WriteClipboard = Raylib.SetClipboardText;
        Host.OpenBrowser = Browse;
    }

    static void Browse(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"No browser could open {address.Host}: {failure.Message}");
        }
    }
}
