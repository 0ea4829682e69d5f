using System.Runtime.InteropServices;

namespace Chimetown.Desktop;

/// <summary>
/// Raylib keeps only a mouse button's last state, so a click that starts and ends between two polls is lost. Under X11,
/// where software rendering makes frames slow, we look through the event queue first. Elsewhere this finds nothing.
/// </summary>
static unsafe class QueuedClicks
{
    const int ButtonPressEvent = 4, ButtonOffset = 84, EventBytes = 192;

    static readonly nint Display = OperatingSystem.IsLinux() && Environment.Is64BitProcess ? CurrentDisplay() : 0;

    /// <summary>Marks the buttons whose presses are waiting, and leaves the queue as it is.</summary>
    public static void AddTo(InputSnapshot tapped)
    {
        if (Display == 0) return;
        var buttons = 0;
        var unused = stackalloc byte[EventBytes];
        SearchEvents(Display, unused, &NotePress, &buttons);
        tapped[Key.MouseLeft] |= (buttons & 1 << 1) != 0;
        tapped[Key.MouseMiddle] |= (buttons & 1 << 2) != 0;
        tapped[Key.MouseRight] |= (buttons & 1 << 3) != 0;
    }

    /// <summary>Always answers "no match", so that every event is shown to it and none is taken.</summary>
    [UnmanagedCallersOnly]
    static int NotePress(nint display, byte* queued, int* buttons)
    {
        if (*(int*)queued == ButtonPressEvent) *buttons |= 1 << *(int*)(queued + ButtonOffset);
        return 0;
    }

    [DllImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    static extern nint CurrentDisplay();

    [DllImport("libX11.so.6", EntryPoint = "XCheckIfEvent")]
    static extern int SearchEvents(nint display, byte* found, delegate* unmanaged<nint, byte*, int*, int> matches, int* argument);
}
