using System.Diagnostics;
using Chimetown.Desktop;

namespace Chimetown.Workbench;

static class WindowMinimised
{
    /// <summary>
    /// Of one core, the most that the game may take while its window is minimised and it has nothing to do, with room for
    /// scenarios run side by side: it took 0.3-0.4 %, 3.6 % when it looked at the window every millisecond as between frames,
    /// and a loop that spins takes a whole core.
    /// </summary>
    const double MostWhileMinimised = .05;

    static readonly TimeSpan Away = TimeSpan.FromSeconds(2);

    /// <summary>
    /// The player minimises the window and restores it, twice, through the window manager's events, while the game runs in its
    /// own loop as for a player: minimised, it pauses and takes next to no processor time; restored, it goes on, with the game on
    /// the window.
    /// </summary>
    [Scenario("window-minimised", Window = true)]
    static void Play(Player player)
    {
        WindowPicture.StandAtTheGate(player);
        var window = Stage.Window;
        var running = RunFor(window, 1);
        player.Expect(running.Frames >= 5, $"the loop runs frames ({running.Frames} in a second)");
        using var manager = WindowManagerStandIn.Open();
        if (manager is null)
        {
            player.Expect(!OperatingSystem.IsLinux(), "the stand-in window manager finds the window");
            return;
        }

        for (var round = 1; round <= 2; round++)
        {
            var away = manager.MinimiseFor(Away, settling: TimeSpan.FromSeconds(.5));
            (int Frame, float Time)? minimised = null, restored = null;
            var watch = Stopwatch.StartNew();
            MainLoop.Run(window, () =>
            {
                if (window.IsMinimised) minimised ??= (Clock.Frame, Clock.Time);
                else if (minimised is not null) restored ??= (Clock.Frame, Clock.Time);
                return restored is null && watch.Elapsed < 4 * Away;
            });

            Console.WriteLine($"window-minimised: round {round}, {away.Result:P1} of a core while minimised, {running.Cpu:P0} while running");
            player.Expect(minimised is not null && restored is not null, $"the window knew it was minimised and then restored (round {round})");
            player.Expect(minimised == restored, $"the game paused while minimised (from {minimised} to {restored}: frame and game time)");
            player.Expect(away.Result < MostWhileMinimised,
                $"the game took next to no processor time while minimised ({away.Result:P0} of a core, against {running.Cpu:P0} while running)");
            var after = RunFor(window, .5);
            player.Expect(after.Frames >= 2 && Clock.Time > restored!.Value.Time, $"the game goes on once restored ({after.Frames} frames in half a second)");
            WindowPicture.ExpectShown(player, $"-restored{round}", shared: true);
        }
    }

    /// <summary>Runs the game's own loop for so many seconds, and says how many frames it ran and how much of a core the process took.</summary>
    static (int Frames, double Cpu) RunFor(GameWindow window, double seconds)
    {
        using var process = Process.GetCurrentProcess();
        var (frames, cpu, watch) = (Clock.Frame, process.TotalProcessorTime, Stopwatch.StartNew());
        MainLoop.Run(window, () => watch.Elapsed.TotalSeconds < seconds);
        process.Refresh();
        return (Clock.Frame - frames, (process.TotalProcessorTime - cpu).TotalSeconds / watch.Elapsed.TotalSeconds);
    }
}
