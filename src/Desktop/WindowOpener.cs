using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Chimetown.Desktop;

/// <summary>Opens the window, or ends the program and says plainly what this computer lacks.</summary>
static unsafe class WindowOpener
{
    const string NoDisplay = """
        Chimetown cannot open a window. Start it from a desktop session.
        On Debian or Ubuntu it needs: sudo apt install libx11-6 libxcursor1 libxrandr2 libxinerama1 libxi6
        """;

    const string NoOpenGl = """
        Chimetown needs OpenGL 3.3, and this computer's graphics driver does not offer it. Update the driver.
        On Debian or Ubuntu: sudo apt install libgl1 libgl1-mesa-dri
        """;

    const string NoFont = """
        Chimetown needs a font with Chinese characters and found none. Install Noto Sans CJK.
        On Debian or Ubuntu: sudo apt install fonts-noto-cjk
        """;

    /// <summary>How the window library's fatal complaints begin. The numbers are its codes for a missing API, version and format.</summary>
    static readonly (string Complaint, string Advice)[] Failures =
    [
        ("GLFW: Error: 65542", NoOpenGl), ("GLFW: Error: 65543", NoOpenGl), ("GLFW: Error: 65545", NoOpenGl),
        ("GLFW: Failed to initialize Window", NoOpenGl), ("GLFW: Failed to initialize GLFW", NoDisplay),
    ];

    static bool opening;

    public static void Open(int width, int height, string title)
    {
        if (!Fonts.HasChinese) GiveUp(NoFont);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Hear);
        // Minimised, the window library would wait for the desktop's next event in every poll, wherever in a frame that came
        // and before the game had paused: the main loop rests by itself instead (MainLoop).
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        DriveOnItsOwnThread();
        LetThreadsShareTheDisplay();
        opening = true;
        Raylib.InitWindow(width, height, title);
        opening = false;
        if (!Raylib.IsWindowReady()) GiveUp(NoOpenGl);
        (GraphicsDevice.Type, GraphicsDevice.Version) = ("OpenGLCore", "OpenGL 3.3");
    }

    /// <summary>
    /// Asks a Mesa driver to check state, process vertices and sort triangles on a thread of its own, so that the game's thread
    /// only queues the calls; without a graphics card that work took most of a frame. It must be asked before the context is made,
    /// and a player's own setting wins. Other drivers ignore it.
    /// </summary>
    /// <remarks>
    /// Mesa prints a line on the terminal for every option that the environment sets, unless its debug variable asks for
    /// silence. Its release builds print nothing else under that variable, so a player's own debug setting is left alone
    /// and only an unset one is made quiet.
    /// <para>
    /// Mesa's software renderer fills pixels on a thread for every core, which leaves none for its driver's thread and the game's
    /// while it fills: those two set up the next part of the frame meanwhile, and a frame waits on them. So it is given four
    /// fifths of the cores.
    /// </para>
    /// </remarks>
    static void DriveOnItsOwnThread()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        _ = SetNativeVariable("mesa_glthread", "true", overwrite: 0);
        _ = SetNativeVariable("LP_NUM_THREADS", PixelThreads(Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture), overwrite: 0);
        _ = SetNativeVariable("MESA_DEBUG", "silent", overwrite: 0);
    }

    /// <summary>
    /// Frames may be shown from a thread of their own (<see cref="Presenter"/>), which talks to the display over the window's
    /// connection: X must be told before its first call that more than one thread will use it.
    /// </summary>
    static void LetThreadsShareTheDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        try
        {
            _ = XInitThreads();
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the library there is no X display either, and opening the window says so.
        }
    }

    [DllImport("libX11.so.6")]
    static extern int XInitThreads();

    /// <summary>
    /// The software renderer's pixel threads for a machine with this many cores: three quarters of them, so that the driver's
    /// thread, the game's, the one that shows frames and the display's own mostly find a core free while every pixel thread is busy.
    /// </summary>
    static int PixelThreads(int cores) => Math.Max(1, cores * 3 / 4);

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetNativeVariable(string name, string value, int overwrite);

    /// <summary>Raylib carries on after a failed start and crashes, so its log is the only place to step in.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Hear(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        Log.Warning(message);
        foreach (var (complaint, advice) in Failures)
        {
            if (opening && message.StartsWith(complaint, StringComparison.Ordinal)) GiveUp(advice);
        }
    }

    static void GiveUp(string advice)
    {
        Console.Error.WriteLine(advice);
        Environment.Exit(1);
    }
}
