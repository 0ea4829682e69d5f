using System.Diagnostics;
using System.Runtime.InteropServices;
using Chimetown.Desktop;

namespace Chimetown.Workbench;

/// <summary>
/// Does to this process's window what a window manager does when the player minimises or restores it: the virtual display
/// runs none. The window is unmapped or mapped, and its state property says iconic or normal, which is how the window layer
/// learns of it.
/// </summary>
sealed unsafe class WindowManagerStandIn : IDisposable
{
    const int NormalState = 1, IconicState = 3, ReplaceProperty = 0;

    readonly nint display, window, state;

    WindowManagerStandIn(nint display, nint window)
    {
        (this.display, this.window) = (display, window);
        state = XInternAtom(display, "WM_STATE", 0);
    }

    /// <summary>A stand-in over a connection of its own, or null where there is no X display or no window of this process on it.</summary>
    public static WindowManagerStandIn? Open()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = XOpenDisplay(0);
        if (display == 0) return null;
        var window = WindowImage.FindWindow(display);
        if (window != 0) return new(display, window);
        _ = XCloseDisplay(display);
        return null;
    }

    /// <summary>
    /// Minimises the window now and restores it from a thread of its own after the time given, as a player comes back to it:
    /// the game's thread may sleep through it. Gives how much of a core the process took meanwhile, after a settling time
    /// for the frame under way.
    /// </summary>
    public Task<double> MinimiseFor(TimeSpan time, TimeSpan settling) => Task.Run(() =>
    {
        _ = XUnmapWindow(display, window);
        SetState(IconicState);
        Thread.Sleep(settling);
        using var process = Process.GetCurrentProcess();
        var (cpu, watch) = (process.TotalProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(time);
        process.Refresh();
        var share = (process.TotalProcessorTime - cpu).TotalSeconds / watch.Elapsed.TotalSeconds;
        _ = XMapWindow(display, window);
        SetState(NormalState);
        return share;
    });

    /// <summary>Makes the window this size, as a player dragging its edge would, whatever size it asked for.</summary>
    public void Resize(int width, int height)
    {
        _ = XResizeWindow(display, window, (uint)width, (uint)height);
        _ = XSync(display, 0);
    }

    public void Dispose() => XCloseDisplay(display);

    void SetState(int value)
    {
        var data = stackalloc nint[] { value, 0 };
        _ = XChangeProperty(display, window, state, state, 32, ReplaceProperty, (byte*)data, 2);
        _ = XSync(display, 0);
    }

    const string X11 = "libX11.so.6";

    [DllImport(X11)] static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] static extern int XCloseDisplay(nint display);
    [DllImport(X11)] static extern nint XInternAtom(nint display, string name, int onlyIfExists);
    [DllImport(X11)] static extern int XChangeProperty(nint display, nint window, nint property, nint type, int format, int mode, byte* data, int count);
    [DllImport(X11)] static extern int XMapWindow(nint display, nint window);
    [DllImport(X11)] static extern int XUnmapWindow(nint display, nint window);
    [DllImport(X11)] static extern int XResizeWindow(nint display, nint window, uint width, uint height);
    [DllImport(X11)] static extern int XSync(nint display, int discard);
}
