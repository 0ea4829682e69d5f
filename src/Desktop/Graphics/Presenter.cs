using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Chimetown.Desktop;

/// <summary>
/// Shows finished frames from a thread and a context of its own. With a software renderer, showing a frame from the context that
/// draws it waits until its last pixel is filled and copied to the window, and only then can the driver's thread set up the next
/// one. Here the game's frames are drawn into buffers off the screen, and this thread shows each once it is filled, while the
/// driver's thread already sets up the next: a frame then costs about the longer of the two, not their sum, for one more frame
/// between a key and the screen. The drawing context copies each frame into memory of its own (<see cref="FrameReadback"/>), and
/// this thread waits for the frame's fence and puts that memory on the window (<see cref="WindowImage"/>): its context makes no
/// other call to the driver, which must not read the game's textures or draw from a second thread.
/// </summary>
sealed unsafe class Presenter : IDisposable
{
    const string Glx = "libGL.so.1";
    const int GlxWidth = 0x801D, GlxHeight = 0x801E;
    const int FbConfigId = 0x8013, ScreenNumber = 0x800C, RgbaType = 0x8014;
    const uint SyncGpuCommandsComplete = 0x9117;

    static readonly delegate* unmanaged<uint, uint, nint> FenceSync = (delegate* unmanaged<uint, uint, nint>)Gl.Address("FenceSync");
    static readonly delegate* unmanaged<nint, uint, ulong, uint> ClientWaitSync =
        (delegate* unmanaged<nint, uint, ulong, uint>)Gl.Address("ClientWaitSync");
    static readonly delegate* unmanaged<nint, void> DeleteSync = (delegate* unmanaged<nint, void>)Gl.Address("DeleteSync");

    readonly nint display, window, context;
    readonly Device device;
    readonly FrameReadback readback;
    readonly Thread thread;
    readonly SemaphoreSlim handedOver = new(0), shown = new(0);
    readonly Lock gate = new();
    readonly Queue<Frame> frames = new();

    /// <summary>Where frames are copied for the window.</summary>
    WindowImage? picture;

    int waiting;

    /// <summary>The frame whose copy is queued, and where the copy goes, until it is handed over.</summary>
    (RenderTarget? Frame, nint Pixels) copied;

    volatile bool ending;

    /// <summary>What the display has refused while the presenter was being opened.</summary>
    static int refusals;

    Presenter(nint display, nint window, nint context, Device device, FrameReadback readback)
    {
        (this.display, this.window, this.context, this.device, this.readback) = (display, window, context, device, readback);
        thread = new(Run) { Name = "Presenter", IsBackground = true };
    }

    /// <summary>Whether frames reach the window through memory that the display shares, rather than over the connection.</summary>
    public bool CopiesToWindow => picture?.IsShared == true;

    /// <summary>Frames handed over and not yet on the screen.</summary>
    public int Waiting => Volatile.Read(ref waiting);

    /// <summary>
    /// A presenter for the window of the current context, or null where the platform, driver or display has no way to make one.
    /// As many frames as there are buffers may wait to be shown at once.
    /// </summary>
    public static Presenter? Open(Device device, int buffers)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        try
        {
            if (FrameReadback.Open(buffers) is not { } readback) return null;
            var made = OpenForCurrentContext(device, readback);
            if (made is null) readback.Dispose();
            return made;
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Queues the copy of the frame for the window, right after its last draw. Its buffer is the oldest frame's handed over,
    /// which must be on the screen by then. The driver's thread may have to wait for the pixel threads before it takes the copy
    /// in, so that is left to it while the game goes on, and <see cref="Show"/> comes later.
    /// </summary>
    public void Copy(RenderTarget drawn)
    {
        WaitUntilWaiting(readback.Buffers - 1);
        copied = (drawn, (nint)readback.Copy(device, drawn));
    }

    /// <summary>
    /// Hands over the frame drawn into the texture, copied by <see cref="Copy"/>. Call it as late as the game allows: the fence
    /// made here waits for the driver's thread to take in everything queued so far.
    /// </summary>
    public void Show(RenderTarget drawn)
    {
        if (copied.Frame != drawn) Copy(drawn);
        var pixels = copied.Pixels;
        copied = default;
        var fence = FenceSync(SyncGpuCommandsComplete, 0);
        Gl.Flush();
        lock (gate) frames.Enqueue(new(pixels, drawn.Width, drawn.Height, fence));
        Interlocked.Increment(ref waiting);
        handedOver.Release();
    }

    /// <summary>What the window shows once every frame handed over is on it; null where the display cannot say.</summary>
    public Texture? ReadWindow(int width, int height)
    {
        WaitUntilWaiting(0);
        var shown = WindowImage.FindWindow(display, width, height);
        return shown == 0 ? null : WindowImage.Read(display, shown, width, height);
    }

    /// <summary>Waits until no more than this many frames handed over are still to be shown.</summary>
    public void WaitUntilWaiting(int most)
    {
        while (Waiting > most) shown.Wait();
    }

    /// <summary>As <see cref="WaitUntilWaiting"/>, for no longer than the time given; says whether they were shown.</summary>
    bool WaitUntilWaiting(int most, TimeSpan limit)
    {
        var start = Stopwatch.GetTimestamp();
        while (Waiting > most)
        {
            var left = limit - Stopwatch.GetElapsedTime(start);
            if (left <= TimeSpan.Zero || !shown.Wait(left)) return Waiting <= most;
        }

        return true;
    }

    /// <summary>
    /// Shows what is still waiting and lets the thread go. A display that has stopped answering must not keep the game from
    /// closing, so the wait is short, and the thread is left to end with the process.
    /// </summary>
    public void Dispose()
    {
        var limit = TimeSpan.FromSeconds(2);
        if (!WaitUntilWaiting(0, limit)) return;
        ending = true;
        handedOver.Release();
        if (thread.Join(limit)) readback.Dispose();
    }

    /// <summary>
    /// A driver that cannot make or use the second context says so by refusing a request, and X's own answer to a refusal is to
    /// end the program: while the presenter is opened, refusals are only counted, and any of them means drawing as before.
    /// Nothing else talks to the display meanwhile, since the game's thread waits here.
    /// </summary>
    static Presenter? OpenForCurrentContext(Device device, FrameReadback readback)
    {
        var display = glXGetCurrentDisplay();
        if (display == 0) return null;
        _ = XSync(display, 0);
        refusals = 0;
        var usual = XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&Refused);
        try
        {
            return OpenForCurrentContext(display, device, readback);
        }
        finally
        {
            _ = XSync(display, 0);
            _ = XSetErrorHandler(usual);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Refused(nint display, nint error)
    {
        Interlocked.Increment(ref refusals);
        return 0;
    }

    static Presenter? OpenForCurrentContext(nint display, Device device, FrameReadback readback)
    {
        var (main, window) = (glXGetCurrentContext(), glXGetCurrentDrawable());
        if (main == 0 || window == 0) return null;
        if (glXQueryContext(display, main, FbConfigId, out var id) != 0 || glXQueryContext(display, main, ScreenNumber, out var screen) != 0)
            return null;
        var wanted = stackalloc int[] { FbConfigId, id, 0 };
        var configs = glXChooseFBConfig(display, screen, wanted, out var count);
        if (configs == null) return null;
        var context = count > 0 ? glXCreateNewContext(display, configs[0], RgbaType, main, 1) : 0;
        _ = XFree((nint)configs);
        _ = XSync(display, 0);
        if (context != 0 && Volatile.Read(ref refusals) > 0)
        {
            glXDestroyContext(display, context);
            context = 0;
        }

        if (context == 0) return null;
        Presenter presenter = new(display, window, context, device, readback);
        presenter.thread.Start();
        presenter.shown.Wait();
        if (!presenter.ending) return presenter;
        presenter.thread.Join();
        return null;
    }

    void Run()
    {
        var made = glXMakeContextCurrent(display, window, window, context) != 0;
        _ = XSync(display, 0);
        if (!made || Volatile.Read(ref refusals) > 0)
        {
            if (made) _ = glXMakeContextCurrent(display, 0, 0, 0);
            glXDestroyContext(display, context);
            ending = true;
            shown.Release();
            return;
        }

        picture = OpenPicture();
        if (picture is null)
        {
            _ = glXMakeContextCurrent(display, 0, 0, 0);
            glXDestroyContext(display, context);
            ending = true;
            shown.Release();
            return;
        }

        shown.Release();
        while (true)
        {
            handedOver.Wait();
            if (ending) break;
            Frame frame;
            lock (gate) frame = frames.Dequeue();

            // The game's context flushed its work when it made the fence, so this one has nothing of its own to flush.
            _ = ClientWaitSync(frame.Fence, 0, ulong.MaxValue);
            DeleteSync(frame.Fence);
            if (PictureFor(frame.Width, frame.Height) is { } fitted) Copy(frame, fitted);
            Interlocked.Decrement(ref waiting);
            shown.Release();
        }

        ClosePicture();
        _ = glXMakeContextCurrent(display, 0, 0, 0);
        glXDestroyContext(display, context);
    }

    /// <summary>
    /// The window's picture, over a connection to the display of this thread's own. It is made while the game's thread listens
    /// for refusals; where the display refuses to share memory, the picture is sent over the connection.
    /// </summary>
    WindowImage? OpenPicture()
    {
        var own = XOpenDisplay(XDisplayString(display));
        if (own == 0) return null;
        glXQueryDrawable(display, window, GlxWidth, out var width);
        glXQueryDrawable(display, window, GlxHeight, out var height);
        var native = WindowImage.FindWindow(own, (int)width, (int)height);
        var made = native != 0 ? WindowImage.Open(own, native, (int)width, (int)height) : null;
        if (made is not null && Volatile.Read(ref refusals) > 0)
        {
            Interlocked.Exchange(ref refusals, 0);
            if (!made.Fit((int)width, (int)height, shared: false) || Volatile.Read(ref refusals) > 0) made = Drop(made);
        }

        if (made is null) _ = XCloseDisplay(own);
        return made;

        static WindowImage? Drop(WindowImage picture)
        {
            picture.Dispose();
            return null;
        }
    }

    /// <summary>
    /// The window's picture, made larger if it must be to hold a frame of this size. Should the display refuse to share a larger
    /// one, that does not end the program: the picture is sent over the connection from then on.
    /// </summary>
    WindowImage? PictureFor(int width, int height)
    {
        if (picture is null || picture.Holds(width, height)) return picture;
        Interlocked.Exchange(ref refusals, 0);
        var usual = XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&Refused);
        try
        {
            if (picture.Fit(width, height, picture.IsShared) && Volatile.Read(ref refusals) == 0) return picture;
            Interlocked.Exchange(ref refusals, 0);
            if (picture.Fit(width, height, shared: false) && Volatile.Read(ref refusals) == 0) return picture;
            ClosePicture();
            return null;
        }
        finally
        {
            _ = XSetErrorHandler(usual);
        }
    }

    void ClosePicture()
    {
        if (picture is null) return;
        var own = picture.Display;
        picture.Dispose();
        _ = XCloseDisplay(own);
        picture = null;
    }

    /// <summary>Copies the frame's rows, already top row first and in the window's order of colours, into the picture, and puts it on the window.</summary>
    static void Copy(in Frame frame, WindowImage picture)
    {
        var (row, stride) = (frame.Width * 4, FrameReadback.StrideOf(frame.Width));
        var pixels = (byte*)frame.Pixels;
        if (picture.Stride == stride) Buffer.MemoryCopy(pixels, picture.Pixels, (long)stride * frame.Height, (long)stride * frame.Height);
        else
        {
            for (var y = 0; y < frame.Height; y++) Buffer.MemoryCopy(pixels + (nint)y * stride, picture.Pixels + (nint)y * picture.Stride, row, row);
        }

        picture.Put(frame.Width, frame.Height);
    }

    readonly record struct Frame(nint Pixels, int Width, int Height, nint Fence);

    [DllImport(Glx)] static extern nint glXGetCurrentDisplay();
    [DllImport(Glx)] static extern nint glXGetCurrentContext();
    [DllImport(Glx)] static extern nint glXGetCurrentDrawable();
    [DllImport(Glx)] static extern int glXQueryContext(nint display, nint context, int attribute, out int value);
    [DllImport(Glx)] static extern nint* glXChooseFBConfig(nint display, int screen, int* attributes, out int count);
    [DllImport(Glx)] static extern nint glXCreateNewContext(nint display, nint config, int renderType, nint share, int direct);
    [DllImport(Glx)] static extern int glXMakeContextCurrent(nint display, nint draw, nint read, nint context);
    [DllImport(Glx)] static extern void glXQueryDrawable(nint display, nint drawable, int attribute, out uint value);
    [DllImport(Glx)] static extern void glXDestroyContext(nint display, nint context);
    [DllImport("libX11.so.6")] static extern int XFree(nint data);
    [DllImport("libX11.so.6")] static extern nint XOpenDisplay(nint name);
    [DllImport("libX11.so.6")] static extern nint XDisplayString(nint display);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(nint display);
    [DllImport("libX11.so.6")] static extern int XSync(nint display, int discard);
    [DllImport("libX11.so.6")] static extern nint XSetErrorHandler(nint handler);
}
