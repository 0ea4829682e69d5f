using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Chimetown.Workbench;

/// <summary>An X server without a screen, for machines that have no display.</summary>
sealed class VirtualDisplay : IDisposable
{
    readonly Process server;

    VirtualDisplay()
    {
        // The server picks a free number and prints it. It also ends by itself if this process dies without ending it.
        server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 2560x1440x24 -nolisten tcp -terminate 5")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine() ?? throw new WorkbenchFailure("Xvfb did not start.");
        Name = $":{number}";

        // Native libraries do not see variables set through .NET.
        _ = SetNativeVariable("DISPLAY", Name, 1);
    }

    /// <summary>What DISPLAY must say for a program to draw here.</summary>
    public string Name { get; }

    public static VirtualDisplay? StartIfNeeded()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }) return null;
        try
        {
            return new();
        }
        catch (Win32Exception)
        {
            throw new WorkbenchFailure("There is no display and no Xvfb. Install the package xvfb.");
        }
    }

    public void Dispose()
    {
        const int Terminate = 15;
        _ = Signal(server.Id, Terminate);
        server.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetNativeVariable(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "kill")]
    static extern int Signal(int process, int signal);
}
