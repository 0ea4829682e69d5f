using System.Diagnostics;
using System.Runtime.InteropServices;
using Chimetown.Content;
using Chimetown.Desktop;
using Chimetown.Services;

namespace Chimetown.Workbench;

/// <summary>The engine as the workbench runs it: a throwaway data folder, a fixed seed, and frames of exactly 1/30 s.</summary>
static class Stage
{
    public const float FrameSeconds = 1 / 30f;

    static readonly List<string> errors = [];
    static DirectoryInfo? ownData;
    static VirtualDisplay? display;
    static GameWindow? window;

    /// <summary>The keys and mouse that the next frame sees.</summary>
    public static InputSnapshot Input { get; } = new();

    public static LocalServices? Services { get; private set; }

    public static bool DrawsEveryFrame { get; set; }

    /// <summary>The window, if one has been opened; asking for <see cref="Window"/> would open one.</summary>
    public static GameWindow? OpenWindow => window;

    /// <summary>The display that this process started, which its children can share; null when there is a real one.</summary>
    public static string? DisplayName => display?.Name;

    /// <summary>Processor time that this thread has spent drawing frames in the window, since the program began.</summary>
    public static double DrawingMilliseconds { get; private set; }

    /// <summary>Makes each frame last its 1/30 s, as it does for a player.</summary>
    public static bool KeepsRealTime { get; set; }

    /// <summary>Opens on first use.</summary>
    public static GameWindow Window
    {
        get
        {
            display ??= VirtualDisplay.StartIfNeeded();
            return window ??= new(Screen.Width, Screen.Height);
        }
    }

    /// <summary>Set to 1, the sharing servers start with the townsfolk's layouts and textures, as in the game.</summary>
    public const string SeedsSetting = "CHIMETOWN_SHARESEEDS";

    public static void Open(int seed = 1, string? dataFolder = null)
    {
        DataFolder.Root = dataFolder ?? (ownData = Directory.CreateTempSubdirectory("chimetown-")).FullName;
        // Scenarios count what they share themselves, so the townsfolk's layouts and textures come only when asked for.
        Services = HostedServices.Start(seeded: Environment.GetEnvironmentVariable(SeedsSetting) == "1");
        Log.Written += Note;
        Dice.Seed(seed);
        GameContent.Register();
    }

    public static void Close()
    {
        Services?.Dispose();
        ServiceKey.Forget();
        window?.Dispose();
        display?.Dispose();
        if (ownData is not null) DeleteOwnData(ownData);
        (window, display, ownData) = (null, null, null);
    }

    /// <summary>
    /// A background writer of the game, the log's or a save's, may still be finishing a file as the folder goes: then it is tried again
    /// a little later, and a folder that still will not go is left to the system's temporary files rather than failing the scenario.
    /// </summary>
    static void DeleteOwnData(DirectoryInfo folder)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                folder.Refresh();
                if (folder.Exists) folder.Delete(recursive: true);
                return;
            }
            catch (IOException) when (attempt < 20)
            {
                Thread.Sleep(100);
            }
            catch (IOException trouble)
            {
                Console.Error.WriteLine($"Left the scenario's data folder {folder.FullName}: {trouble.Message}");
                return;
            }
        }
    }

    public static void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            GameLoop.RunFrame(Input, FrameSeconds);
            if (DrawsEveryFrame) Draw();
            GameLoop.EndFrame();
            (Input.Typed, Input.Wheel) = ("", 0);
            if (KeepsRealTime) Thread.Sleep(Math.Max(0, (int)(FrameSeconds * 1000 - Stopwatch.GetElapsedTime(start).TotalMilliseconds)));
        }
    }

    /// <summary>Processor time on this thread alone, in milliseconds: it leaves out the renderer's other threads, and waiting.</summary>
    public static double ThreadMilliseconds()
    {
        const int ThisThreadsClock = 3;
        _ = ReadClock(ThisThreadsClock, out var time);
        return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
    }

    static void Draw()
    {
        var start = ThreadMilliseconds();
        Window.Draw();
        DrawingMilliseconds += ThreadMilliseconds() - start;
    }

    [StructLayout(LayoutKind.Sequential)]
    readonly struct ClockTime
    {
        public readonly long Seconds, Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ReadClock(int clock, out ClockTime time);

    /// <summary>The errors logged since the last call.</summary>
    public static List<string> TakeErrors()
    {
        lock (errors)
        {
            List<string> taken = [.. errors.Distinct()];
            errors.Clear();
            return taken;
        }
    }

    public static void FailOnErrors()
    {
        if (errors.Count > 0) throw new WorkbenchFailure($"in frame {Clock.Frame} the game logged:\n{string.Join('\n', TakeErrors().Take(5))}");
    }

    public static void Save(Texture picture, string path)
    {
        AtomicFile.Write(path, picture.EncodePng());
        Console.WriteLine(path);
    }

    static void Note(Log.Level level, string message)
    {
        if (level == Log.Level.Warning) Console.Error.WriteLine($"warning: {message}");
        if (level != Log.Level.Error) return;
        lock (errors) errors.Add(message);
    }
}
