using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Chimetown.Desktop;

/// <summary>
/// Shows finished frames from a thread and a context of its own. With a software renderer, showing a frame from the context that
/// draws it waits until its last pixel is filled and copied to the window, and only then can the driver's thread set up the next
/// one. Here the game's frames are drawn into buffers off the screen, and this thread shows each once it is filled, while the
/// driver's thread already sets up the next: a frame then costs about the longer of the two, not their sum, for one more frame
/// between a key and the screen. Each frame is read into a picture of the window's and put on it (<see cref="WindowImage"/>).
/// </summary>
/// <remarks>
/// Before it reads a texture, the software renderer looks through the queued work of every context that shares it, the drawing
/// context's too, which that context's driver thread changes and frees as it goes: read at any moment, it now and then read
/// freed memory and brought the program down. So this thread calls the driver only while the driver's thread has nothing to do
/// and the game's thread waits for it (<see cref="LetRead"/>): when a frame is handed over, while the game waits for frames to be
/// shown, and while it rests between frames. Waiting for a frame's fence and putting the picture on the window need no such turn.
/// </remarks>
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
    static readonly delegate* unmanaged<uint, int, void> PixelStorei = (delegate* unmanaged<uint, int, void>)Gl.Address("PixelStorei");
    static readonly delegate* unmanaged<uint> GetError = (delegate* unmanaged<uint>)Gl.Address("GetError");
    const uint PackAlignment = 0x0D05;

    /// <summary>Copies a texture's memory as it is, where reading it through a framebuffer takes the driver's longer way.</summary>
    static readonly delegate* unmanaged<uint, int, uint, uint, void*, void> GetTexImage =
        (delegate* unmanaged<uint, int, uint, uint, void*, void>)Gl.Address("GetTexImage");

    readonly nint display, window, context;
    readonly Thread thread;
    readonly SemaphoreSlim handedOver = new(0), news = new(0), turn = new(0), turnOver = new(0);
    readonly Lock gate = new();
    readonly Queue<Frame> frames = new();

    /// <summary>Where frames are copied for the window.</summary>
    WindowImage? picture;

    /// <summary>The last frame read, as the texture holds it: bottom row first, red first.</summary>
    PackedColor* read;

    int readSize;

    /// <summary>The quickest read of a frame lately, in ms, and the size of frame it was of: what a copy alone costs.</summary>
    double quickestRead = double.MaxValue;
    int quickestOf;

    /// <summary>
    /// Textures whose last read waited for the pixel threads, and of those the ones whose read before waited too, which
    /// <see cref="WaitedToRead"/> tells of; guarded by <see cref="gate"/>.
    /// </summary>
    readonly HashSet<uint> waitedOnce = [], waitedFor = [];

    int readsWaited;

    /// <summary>Frames handed over and not yet shown, and not yet read; turns asked for by this thread and not yet given.</summary>
    int waiting, unread, asking;
    volatile bool ending, stopped;

    /// <summary>What the display has refused while the presenter was being opened.</summary>
    static int refusals;

    Presenter(nint display, nint window, nint context)
    {
        (this.display, this.window, this.context) = (display, window, context);
        thread = new(Run) { Name = "Presenter", IsBackground = true };
    }

    /// <summary>Whether frames reach the window through memory that the display shares, rather than over the connection.</summary>
    public bool CopiesToWindow => picture?.IsShared == true;

    /// <summary>Reads of a frame so far that waited for the pixel threads to fill everything queued.</summary>
    public int ReadsWaited => Volatile.Read(ref readsWaited);

    /// <summary>
    /// Whether the last two reads of the texture had to wait for the pixel threads to fill all that was queued by then, which
    /// the driver does when it counts the texture still drawn into by work it did earlier. A single wait may be for the frame
    /// just before, drawn at a busy moment; two on end, with frames in other buffers between them, are for work long done.
    /// Asking forgets the answer.
    /// </summary>
    public bool WaitedToRead(uint texture)
    {
        lock (gate) return waitedFor.Remove(texture);
    }

    /// <summary>Frames handed over and not yet on the screen.</summary>
    public int Waiting => Volatile.Read(ref waiting);

    /// <summary>
    /// Whether frames can no longer reach the window from here, as once the display refused a picture for a larger one. Frames
    /// handed over are still taken in, though not shown, until the presenter is let go (<see cref="LetGo"/>).
    /// </summary>
    public bool HasStopped => stopped;

    /// <summary>A presenter for the window of the current context, or null where the platform or driver has no way to make one.</summary>
    public static Presenter? Open()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        try
        {
            return OpenForCurrentContext();
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Hands over the frame drawn into the texture. Call it once the frame's last draw is queued, as late as the game allows:
    /// the fence made here waits for the driver's thread to take in everything queued so far.
    /// </summary>
    public void Show(RenderTarget drawn)
    {
        // Making a fence waits for the driver's thread to take in all that is queued, and nothing is queued while this thread
        // lets the presenter read.
        var fence = FenceSync(SyncGpuCommandsComplete, 0);
        LetRead();
        Gl.Flush();
        lock (gate) frames.Enqueue(new(drawn.ColorTexture, drawn.Width, drawn.Height, fence));
        Interlocked.Increment(ref waiting);
        Interlocked.Increment(ref unread);
        handedOver.Release();
    }

    /// <summary>What the window shows once every frame handed over is on it; null where the display cannot say.</summary>
    public Texture? ReadWindow(int width, int height)
    {
        WaitUntilWaiting(0);
        return ReadWindow(display, width, height);
    }

    /// <summary>What the window of the current context shows, where the game draws into it itself; null where the display cannot say.</summary>
    public static Texture? ReadCurrentWindow(int width, int height)
    {
        // The driver's thread has put every frame shown so far once it answers.
        _ = GetError();
        var display = glXGetCurrentDisplay();
        return display == 0 ? null : ReadWindow(display, width, height);
    }

    static Texture? ReadWindow(nint display, int width, int height)
    {
        var shown = WindowImage.FindWindow(display, width, height);
        return shown == 0 ? null : WindowImage.Read(display, shown, width, height);
    }

    /// <summary>Waits until no more than this many frames handed over are still to be shown.</summary>
    public void WaitUntilWaiting(int most) => WaitUntilWaiting(most, Timeout.InfiniteTimeSpan);

    /// <summary>
    /// Waits until no more than this many frames handed over are still to be read from their textures, which may then be drawn
    /// into again: a frame read is put on the window while the game draws on.
    /// </summary>
    public void WaitUntilRead(int most) => WaitUntil(ref unread, most, Timeout.InfiniteTimeSpan);

    /// <summary>As <see cref="WaitUntilWaiting(int)"/>, for no longer than the time given; says whether they were shown.</summary>
    bool WaitUntilWaiting(int most, TimeSpan limit) => WaitUntil(ref waiting, most, limit);

    bool WaitUntil(ref int count, int most, TimeSpan limit)
    {
        if (Volatile.Read(ref count) <= most) return true;
        _ = GetError();
        var start = Stopwatch.GetTimestamp();
        while (true)
        {
            if (!LetRead(start, limit)) return false;
            if (Volatile.Read(ref count) <= most) return true;
            var left = Left(start, limit);
            if (left == TimeSpan.Zero || !news.Wait(left)) return Volatile.Read(ref count) <= most;
        }
    }

    /// <summary>What is left of a wait from this moment for this long; no end to an endless one.</summary>
    static TimeSpan Left(long start, TimeSpan limit) =>
        limit == Timeout.InfiniteTimeSpan ? limit : TimeSpan.FromTicks(Math.Max(0, (limit - Stopwatch.GetElapsedTime(start)).Ticks));

    /// <summary>
    /// Gives the presenter the turns it has asked for, and waits until it has read: only while the driver's thread has taken in
    /// all that was queued and nothing more is queued, as after a call that waits for the driver's answer.
    /// </summary>
    /// <remarks>
    /// The presenter asks only once its frame's fence has passed, so a turn holds no more than copying a filled texture, about
    /// a millisecond for 1280 x 720. At the frame cap a frame shown in time is read in the rest after it (<see cref="LetReadNow"/>).
    /// </remarks>
    void LetRead() => LetRead(0, Timeout.InfiniteTimeSpan);

    /// <summary>
    /// As <see cref="LetRead()"/>, within the time given from the start given; says whether every turn is over. Should the time
    /// run out during a turn, the turn stays the presenter's, and the game must call the driver no more: it is for closing.
    /// </summary>
    bool LetRead(long start, TimeSpan limit)
    {
        while (Volatile.Read(ref asking) > 0)
        {
            var left = Left(start, limit);
            if (left == TimeSpan.Zero) return false;
            Interlocked.Decrement(ref asking);
            turn.Release();
            if (!turnOver.Wait(left)) return false;
        }

        return true;
    }

    /// <summary>
    /// Gives the presenter the turns it has asked for so far, without waiting for more: for the rest between frames, where a
    /// frame shown is read as soon as it is filled rather than at the next frame's fence. With nothing else queued the pixel
    /// threads are done with it too, so the copy does not wait for them, and the frame is on the screen a frame sooner.
    /// </summary>
    public void LetReadNow()
    {
        if (Volatile.Read(ref asking) == 0) return;

        // The flush that followed the last fence may still be on the driver's thread.
        _ = GetError();
        LetRead();
    }

    /// <summary>Waits on the presenter's thread for the game's thread to give it a turn with the driver.</summary>
    void AskToRead()
    {
        Interlocked.Increment(ref asking);
        news.Release();
        turn.Wait();
    }

    /// <summary>The textures shown so far may be freed and their names used again: none is still waiting to be read.</summary>
    public void Forget()
    {
        WaitUntilWaiting(0);
        lock (gate)
        {
            waitedOnce.Clear();
            waitedFor.Clear();
        }
    }

    /// <summary>
    /// Shows what is still waiting and lets the thread go. A display or driver that has stopped answering must not keep the game
    /// from closing, so each wait is short, and the thread is left to end with the process.
    /// </summary>
    public void Dispose() => End(TimeSpan.FromSeconds(2));

    /// <summary>
    /// Whether the thread has let go of the driver and ended. Until it has, it may be in the driver still, as when a turn or its
    /// end outlasted the wait on closing, and nothing else may call the driver.
    /// </summary>
    public bool HasEnded => !thread.IsAlive;

    /// <summary>
    /// Lets the thread go while the game goes on, as once the presenter has stopped: the frames handed over are taken in, and
    /// their textures may be freed afterwards. The thread lets go of the driver while this one waits, however long that takes.
    /// </summary>
    public void LetGo()
    {
        Forget();
        End(Timeout.InfiniteTimeSpan);
    }

    void End(TimeSpan limit)
    {
        if (!WaitUntilWaiting(0, limit)) return;

        // The thread lets go of the driver as it ends, while this one waits.
        _ = GetError();
        ending = true;
        handedOver.Release();
        _ = thread.Join(limit);
    }

    /// <summary>
    /// A driver that cannot make or use the second context says so by refusing a request, and X's own answer to a refusal is to
    /// end the program: while the presenter is opened, refusals are only counted, and any of them means drawing as before.
    /// Nothing else talks to the display or the driver meanwhile, since the game's thread waits here.
    /// </summary>
    static Presenter? OpenForCurrentContext()
    {
        var display = glXGetCurrentDisplay();
        if (display == 0) return null;
        _ = GetError();
        _ = XSync(display, 0);
        refusals = 0;
        var usual = XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&Refused);
        try
        {
            return OpenForCurrentContext(display);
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

    static Presenter? OpenForCurrentContext(nint display)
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
        Presenter presenter = new(display, window, context);
        presenter.thread.Start();
        presenter.news.Wait();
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
            news.Release();
            return;
        }

        picture = OpenPicture();
        if (picture is null)
        {
            _ = glXMakeContextCurrent(display, 0, 0, 0);
            glXDestroyContext(display, context);
            ending = true;
            news.Release();
            return;
        }

        news.Release();
        while (true)
        {
            handedOver.Wait();
            if (ending) break;
            Frame frame;
            lock (gate) frame = frames.Dequeue();

            // The game's context flushed its work as it made the fence, so this one has none of its own to flush. The fence
            // is the game's to free, and is freed here once waited on, which the driver allows in any context.
            _ = ClientWaitSync(frame.Fence, 0, ulong.MaxValue);
            var fitted = PictureFor(frame.Width, frame.Height);
            AskToRead();
            try
            {
                DeleteSync(frame.Fence);

                // The frame is filled, so the texture's memory is copied as it is, bottom row first, and turned into the
                // window's picture after the turn. Read through a framebuffer, the same copy held the turn half as long again.
                Gl.BindTexture(Gl.Texture2D, frame.Texture);
                var begun = Stopwatch.GetTimestamp();
                if (fitted is not null) GetTexImage(Gl.Texture2D, 0, Gl.Rgba, Gl.UnsignedByte, ReadInto(frame.Width * frame.Height));
                if (fitted is not null) NoteRead(frame, Stopwatch.GetElapsedTime(begun).TotalMilliseconds);
                Gl.BindTexture(Gl.Texture2D, 0);
                _ = GetError();
            }
            finally
            {
                Interlocked.Decrement(ref unread);
                turnOver.Release();
            }

            if (fitted is not null)
            {
                Arrange(read, frame.Width, frame.Height, fitted);
                fitted.Put(frame.Width, frame.Height);
            }
            Interlocked.Decrement(ref waiting);
            news.Release();
        }

        _ = GetError();
        ClosePicture();
        NativeMemory.Free(read);
        _ = glXMakeContextCurrent(display, 0, 0, 0);
        glXDestroyContext(display, context);
    }

    /// <summary>
    /// A read that waited took at least as long as the pixel threads still had to fill, where a copy alone takes a fraction of a
    /// millisecond; twice the quickest copy lately tells them apart. The quickest is let rise slowly, by half a percent a read,
    /// so that it follows the machine's load, and is begun afresh for a frame of another size.
    /// </summary>
    void NoteRead(Frame frame, double milliseconds)
    {
        var pixels = frame.Width * frame.Height;
        if (pixels != quickestOf) (quickestRead, quickestOf) = (milliseconds, pixels);
        quickestRead = Math.Min(quickestRead * 1.005, milliseconds);
        var waited = milliseconds > 2 * quickestRead;
        if (waited) Interlocked.Increment(ref readsWaited);
        lock (gate)
        {
            if (!waited) waitedOnce.Remove(frame.Texture);
            else if (!waitedOnce.Add(frame.Texture) && waitedOnce.Remove(frame.Texture)) waitedFor.Add(frame.Texture);
        }
    }

    /// <summary>
    /// The window's picture, over a connection to the display of this thread's own. It is made while the game's thread listens
    /// for refusals; where the display refuses to share memory, the picture is sent over the connection.
    /// </summary>
    WindowImage? OpenPicture()
    {
        PixelStorei(PackAlignment, 4);
        _ = GetError();
        var own = XOpenDisplay(XDisplayString(display));
        if (own == 0) return null;
        glXQueryDrawable(display, window, GlxWidth, out var width);
        glXQueryDrawable(display, window, GlxHeight, out var height);
        var native = WindowImage.FindWindow(own, (int)width, (int)height);
        var made = native != 0 ? WindowImage.Open(own, native, (int)width, (int)height) : null;
        if (made is not null && Volatile.Read(ref refusals) > 0)
        {
            Interlocked.Exchange(ref refusals, 0);
            made.SharingRefused();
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
    /// one, that does not end the program: the picture is sent over the connection from then on. Should it refuse that too, the
    /// presenter stops, and the game draws into the window itself.
    /// </summary>
    WindowImage? PictureFor(int width, int height)
    {
        if (picture is null || picture.Holds(width, height)) return picture;
        Interlocked.Exchange(ref refusals, 0);
        var usual = XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&Refused);
        try
        {
            if (picture.Fit(width, height, picture.IsShared) && Volatile.Read(ref refusals) == 0) return picture;
            if (Volatile.Read(ref refusals) > 0 && picture.IsShared) picture.SharingRefused();
            Interlocked.Exchange(ref refusals, 0);
            if (picture.Fit(width, height, shared: false) && Volatile.Read(ref refusals) == 0) return picture;

            // Frames can no longer reach the window from here: the game is told, and draws into the window itself.
            ClosePicture();
            stopped = true;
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

    /// <summary>Where this many pixels read go.</summary>
    PackedColor* ReadInto(int pixels)
    {
        if (pixels > readSize)
        {
            NativeMemory.Free(read);
            read = (PackedColor*)NativeMemory.Alloc((nuint)pixels, (nuint)sizeof(PackedColor));
            readSize = pixels;
        }

        return read;
    }

    /// <summary>
    /// Copies a frame as read into the window's picture: top row first, and blue, green, red in each pixel's first three bytes.
    /// The driver could read it so itself, but only within the turn, while the game's thread waits.
    /// </summary>
    static void Arrange(PackedColor* frame, int width, int height, WindowImage picture) =>
        Arrange((byte*)frame, width, height, picture.Pixels, picture.Stride);

    static void Arrange(byte* frame, int width, int height, byte* into, int stride)
    {
        var swap = Vector128.Create((byte)2, 1, 0, 3, 6, 5, 4, 7, 10, 9, 8, 11, 14, 13, 12, 15);
        var row = width * 4;
        for (var y = 0; y < height; y++)
        {
            var from = frame + (nint)(height - 1 - y) * row;
            var to = into + (nint)y * stride;
            var x = 0;
            for (; x + 16 <= row; x += 16) Vector128.Shuffle(Vector128.Load(from + x), swap).Store(to + x);
            for (; x < row; x += 4) (to[x], to[x + 1], to[x + 2], to[x + 3]) = (from[x + 2], from[x + 1], from[x], from[x + 3]);
        }
    }

    readonly record struct Frame(uint Texture, int Width, int Height, nint Fence);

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
