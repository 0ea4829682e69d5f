using System.Diagnostics;
using Raylib_cs;

namespace Chimetown.Desktop;

/// <summary>The game's one window. It draws whatever the engine holds when asked, and runs no frames itself.</summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Chimetown";

    const int LeastWidth = 640, LeastHeight = 360;

    /// <summary>One being drawn, one being filled or shown, and one to spare so that neither waits on the other.</summary>
    const int Buffers = 3;

    readonly FramePainter painter;
    readonly InputReader input = new();
    RenderTarget surface = RenderTarget.Window(0, 0);

    /// <summary>
    /// Where the driver fills pixels on the processor: a thread of its own shows frames drawn into buffers. Without one, or once
    /// it has stopped, frames are drawn into the window.
    /// </summary>
    Presenter? presenter;

    readonly RenderTarget?[] buffers = new RenderTarget?[Buffers];
    int nextBuffer;

    /// <summary>
    /// How many colour textures the buffers share besides their own, to take in turn when the driver holds one of theirs. A
    /// ring of three for each buffer held up to six more, 22 MB at 1280 x 720, where mostly one or two buffers are held.
    /// </summary>
    const int SpareColors = 3;

    /// <summary>Colour textures at the buffers' size that none draws into, the one left longest ago first.</summary>
    readonly Queue<uint> spareColors = new();

    /// <summary>Spares made since the buffers were: the first few changes of texture make one each.</summary>
    int sparesMade;

    /// <summary>The buffer that <see cref="Draw"/> drew into, until it is handed to the presenter.</summary>
    RenderTarget? drawn;

    bool painted;

    /// <summary>Reads of a frame that waited for the pixel threads, and buffers given a new texture for it, since the window opened.</summary>
    public (int Waited, int Renewed) SlowReads => (presenter?.ReadsWaited ?? 0, RenewedBuffers);

    int RenewedBuffers { get; set; }

    /// <summary>Without a display, OpenGL 3.3 or a Chinese font, it says what to install and ends the program.</summary>
    public GameWindow(int width, int height)
    {
        WindowOpener.Open(width, height, Title);
        Raylib.SetWindowMinSize(Math.Min(width, LeastWidth), Math.Min(height, LeastHeight));
        Raylib.SetExitKey(KeyboardKey.Null);
        var monitor = Raylib.GetCurrentMonitor();
        Screen.Display = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Pictures.Photographer = painter = new();
        Host.GraphicsName = painter.Device.Name;
        if (painter.Device.IsSoftware) presenter = Presenter.Open();
        Log.Info($"Drawing with {painter.Device.Name}.");
        if (presenter is not null) Log.Info($"Frames are shown from a thread of their own, {(presenter.CopiesToWindow ? "through memory shared with the display" : "sent over the connection")}.");
    }

    public bool CloseRequested { get; private set; }

    public bool IsMinimised => Raylib.IsWindowMinimized();

    /// <summary>In the last frame, outlines included and shadows not.</summary>
    public int Triangles => painter.Triangles;

    /// <summary>Of the last frame drawn; pixels are counted only while <see cref="CountsPixels"/> is on.</summary>
    public FrameCounts Counts => painter.Counts;

    /// <summary>What the graphics card holds now.</summary>
    public GpuCensus GpuCopies => painter.Device.Census();

    public bool CountsPixels { get => painter.CountsPixels; set => painter.CountsPixels = value; }

    /// <inheritdoc cref="FramePainter.Census"/>
    public TriangleCensus? Census { get => painter.Census; set => painter.Census = value; }

    /// <summary>
    /// Takes the size that the game asked for, and tells it the size that the window has. A window made larger than the driver
    /// can draw, which would show black, is asked back to the nearest size that it can, and frames are drawn at that size.
    /// </summary>
    public void FollowSize()
    {
        var longest = RenderTarget.LongestSide;
        if (Screen.Requested is var (width, height))
            Raylib.SetWindowSize(Math.Clamp(width, LeastWidth, Math.Max(LeastWidth, longest)), Math.Clamp(height, LeastHeight, Math.Max(LeastHeight, longest)));
        Screen.Requested = null;
        if (IsMinimised) return;
        var (drawnWidth, drawnHeight) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (drawnWidth > longest || drawnHeight > longest)
        {
            // The window's own size can be in other units than its pixels.
            var (windowWidth, windowHeight) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.SetWindowSize(windowWidth * Math.Min(drawnWidth, longest) / drawnWidth, windowHeight * Math.Min(drawnHeight, longest) / drawnHeight);
            if (!tooLarge) Log.Warning($"The window was made {drawnWidth} x {drawnHeight}, larger than the driver draws: it is made {longest} at most each way.");
            tooLarge = true;
        }

        (Screen.Width, Screen.Height) = (Math.Clamp(drawnWidth, 1, longest), Math.Clamp(drawnHeight, 1, longest));
    }

    /// <summary>Whether the window has been made larger than the driver draws, which is told once.</summary>
    bool tooLarge;

    /// <summary>Takes in what the desktop has to say. The more often it is called, the shorter the clicks that are caught.</summary>
    public void Listen()
    {
        input.Poll();
        CloseRequested |= Raylib.WindowShouldClose();
    }

    /// <summary>
    /// For the rest between frames: lets the frames handed over be read as they are filled, so that reading them does not hold
    /// up the next frame. Nothing may be drawn until the rest is over. A frame drawn and not yet shown is left to the driver's
    /// thread, which would otherwise be waited for here, rather than during the next frame's step.
    /// </summary>
    public void Rest()
    {
        if (!painted) presenter?.LetReadNow();
    }

    /// <summary>Everything pressed, typed or scrolled since the last call.</summary>
    public InputSnapshot TakeInput() => input.Take();

    /// <summary>Wall time so far spent handing frames to the driver, and then waiting for it to show them.</summary>
    public (TimeSpan Painting, TimeSpan Presenting) DrawingTime { get; private set; }

    /// <summary>
    /// Hands the frame to the driver and leaves it to be shown by <see cref="ShowPainted"/>, or else by the next frame's call
    /// here: the driver works through the frame on its own threads, and the game can step the next frame meanwhile, where
    /// showing at once would wait for it to finish. What sends nothing to the screen is worked out before the last frame is shown.
    /// </summary>
    public void Draw()
    {
        var start = Stopwatch.GetTimestamp();
        painter.PrepareFrame();
        var preparing = Stopwatch.GetElapsedTime(start);
        ShowPainted();
        start = Stopwatch.GetTimestamp();
        if (presenter is { HasStopped: true }) DrawIntoWindow();
        if (presenter is null) painter.DrawFrame(Surface);
        else painter.DrawFrame(drawn = NextBuffer());
        DrawingTime = DrawingTime with { Painting = DrawingTime.Painting + preparing + Stopwatch.GetElapsedTime(start) };
        painted = true;
    }

    /// <summary>Shows the frame that <see cref="Draw"/> handed over, if it is not yet on the screen.</summary>
    public void ShowPainted()
    {
        if (!painted) return;
        painted = false;
        var start = Stopwatch.GetTimestamp();
        var begun = FrameSpans.Begin();
        Present();
        FrameSpans.End(FrameSpan.Present, begun);
        DrawingTime = DrawingTime with { Presenting = DrawingTime.Presenting + Stopwatch.GetElapsedTime(start) };
    }

    /// <summary>A frame with only a cleared screen: the reference for what drawing costs.</summary>
    public void DrawEmpty()
    {
        ShowPainted();
        Surface.Open(Surface.Whole);
        RenderTarget.Clear(SkyMood.Day.Horizon);
        Present();
    }

    /// <summary>Whether frames are drawn on the processor, and shown from a thread of their own.</summary>
    public bool DrawsInSoftware => painter.Device.IsSoftware;

    /// <summary>Whether frames reach the window as a copy in memory that the display shares, the quickest way there.</summary>
    public bool CopiesFrames => presenter?.CopiesToWindow == true;

    /// <summary>What the window shows, once the frames handed over are on it; null where the display cannot say.</summary>
    public Texture? ReadShown() => presenter is not null ? presenter.ReadWindow(Screen.Width, Screen.Height)
        : DrawsInSoftware ? Presenter.ReadCurrentWindow(Screen.Width, Screen.Height) : null;

    /// <summary>Draws the present frame off the screen, at the size that <see cref="Screen"/> has.</summary>
    public Texture Capture() => painter.CaptureScreen();

    public void Dispose()
    {
        presenter?.Dispose();
        Pictures.Photographer = null;

        // A presenter that did not let go in time may be in the driver still: the window is then left to go with the process,
        // since closing it calls the driver too, and could hang on it as well.
        if (presenter is { HasEnded: false })
        {
            Log.Warning("The presenter did not let go of the driver in time: the window closes as the game ends.");
            return;
        }

        Raylib.CloseWindow();
    }

    RenderTarget Surface =>
        (surface.Width, surface.Height) == (Screen.Width, Screen.Height) ? surface : surface = RenderTarget.Window(Screen.Width, Screen.Height);

    /// <summary>
    /// The presenter can no longer put frames on the window: from now on the game draws them into it, as without one. The last
    /// frame handed over goes on the window at once, so that the picture goes on without a gap.
    /// </summary>
    void DrawIntoWindow()
    {
        var last = buffers[(nextBuffer + Buffers - 1) % Buffers];
        presenter!.LetGo();
        presenter = null;

        // Until its context has shown a frame on the window, the driver keeps the window's size from when the presenter took
        // over, and a window made larger since shows only a corner of a frame: the first showing makes it look again, and the
        // second shows the whole frame. A blank frame shown to make it look put a black frame on the screen.
        for (var i = 0; i < 2; i++)
        {
            if (last is not null) last.CopyTo(Surface, Surface.Whole);
            else
            {
                Surface.Open(Surface.Whole);
                RenderTarget.Clear(Engine.Color.Black);
            }

            Raylib.SwapScreenBuffer();
        }

        FreeBuffers();
        Log.Warning("The display refused the window's picture: frames are drawn into the window from now on.");
    }

    /// <summary>A buffer that no frame waiting to be read is in, at the window's size.</summary>
    RenderTarget NextBuffer()
    {
        presenter!.WaitUntilRead(Buffers - 1);
        if (buffers[nextBuffer] is { } old && (old.Width, old.Height) != (Screen.Width, Screen.Height))
        {
            presenter.Forget();
            FreeBuffers();
        }

        // One frame is drawn at a time, so they all use the depth of the first one made.
        var buffer = buffers[nextBuffer] ??= new(Screen.Width, Screen.Height, TargetPurpose.Scene, Array.Find(buffers, static made => made is not null));
        nextBuffer = (nextBuffer + 1) % Buffers;

        // The software renderer keeps each batch of work it has filled, and the target it drew into, until it takes that batch
        // up again, which a batch taken at a busy moment may not be for many frames; a texture so held counts as still drawn
        // into, and each frame read from it waits for all the work queued since. Its buffer then draws into the spare texture
        // left longest ago, and leaves its own to the spares. Made anew each time, the textures let go would wait on the
        // driver to be freed, and on a busy machine, where most reads wait, they piled up by tens of megabytes. Such moments
        // also leave the C library holding the most freed pages, so each change counts toward handing them back.
        if (presenter.WaitedToRead(buffer.ColorTexture))
        {
            var spare = sparesMade < SpareColors ? RenderTarget.MakeColor(buffer.Width, buffer.Height) : spareColors.Dequeue();
            sparesMade = Math.Min(sparesMade + 1, SpareColors);
            spareColors.Enqueue(buffer.SwapColor(spare));
            painter.Device.LetGo((long)buffer.Width * buffer.Height * 4);
            RenewedBuffers++;
        }

        return buffer;
    }

    void FreeBuffers()
    {
        for (var i = 0; i < Buffers; i++)
        {
            buffers[i]?.Dispose();
            buffers[i] = null;
        }

        while (spareColors.TryDequeue(out var spare)) RenderTarget.FreeColor(spare);
        sparesMade = 0;
    }

    void Present()
    {
        if (drawn is not null)
        {
            presenter!.Show(drawn);
            drawn = null;
            Listen();
            return;
        }

        presenter?.WaitUntilWaiting(0);
        Raylib.SwapScreenBuffer();
        Listen();
    }
}
