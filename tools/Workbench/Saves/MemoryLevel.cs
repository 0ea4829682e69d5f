using System.Diagnostics;

namespace Chimetown.Workbench;

/// <summary>
/// Memory stays level over ten trips between the title and the town, and over three game days. Prints the managed heap and
/// the resident size after each trip and each day, and fails if the last lap holds clearly more than the first warm one.
/// </summary>
static class MemoryLevel
{
    /// <summary>Unless the command line asks for more, to find a leak in.</summary>
    const int Trips = 10, Days = 3;

    /// <summary>How much a lap may grow past the first warm one: caches and the heap's own slack, but no leak of a world a trip.</summary>
    const double ManagedSlack = 1.10, ResidentSlack = 1.15;

    const long ManagedAllowanceMb = 24, ResidentAllowanceMb = 64;

    /// <summary>Time is skipped a minute at a time with the fast-forward key, and this many frames are played between skips.</summary>
    const int FramesBetweenSkips = 6;

    [Scenario("memory-trips")]
    static void TenTrips(Player player)
    {
        player.OpenTitle();
        List<Mark> trips = [];
        for (var trip = 1; trip <= (player.Count ?? Trips); trip++)
        {
            player.StartNewGame();
            player.Hold(2, Key.W);
            player.Wait(2);
            player.ReturnToTitle();
            trips.Add(Measure($"trip {trip}"));
        }

        ExpectLevel(player, trips[1], trips[^1], $"{trips.Count} trips between the title and the town");
    }

    [Scenario("memory-days", Long = true)]
    static void ThreeDays(Player player)
    {
        player.StartNewGame();
        List<Mark> days = [Measure($"day {player.World.day}, morning")];
        // The first day warms the caches of the town, and the days after it are the ones that must stay level.
        for (var day = 0; day <= (player.Count ?? Days); day++)
        {
            var today = player.World.day;
            player.WaitUntil(() =>
            {
                player.Press(Key.N);
                player.Frames(FramesBetweenSkips);
                return player.World.day != today && player.IsPlaying;
            }, $"day {today} ends", 60 * 60);
            days.Add(Measure($"day {player.World.day}, morning"));
        }

        ExpectLevel(player, days[1], days[^1], $"{days.Count - 2} game days");
    }

    static Mark Measure(string when)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        Mark mark = new(when, GC.GetTotalMemory(forceFullCollection: true) >> 20, process.WorkingSet64 >> 20);
        Console.WriteLine($"memory {mark.When,-18} managed {mark.ManagedMb,5} MB   resident {mark.ResidentMb,5} MB   frame {Clock.Frame}");
        return mark;
    }

    static void ExpectLevel(Player player, Mark first, Mark last, string over)
    {
        player.Expect(last.ManagedMb <= first.ManagedMb * ManagedSlack + ManagedAllowanceMb,
            $"the managed heap stays level over {over} ({first.ManagedMb} MB after {first.When}, {last.ManagedMb} MB after {last.When})");
        player.Expect(last.ResidentMb <= first.ResidentMb * ResidentSlack + ResidentAllowanceMb,
            $"the resident size stays level over {over} ({first.ResidentMb} MB after {first.When}, {last.ResidentMb} MB after {last.When})");
    }

    sealed record Mark(string When, long ManagedMb, long ResidentMb);
}
