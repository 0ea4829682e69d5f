using System.Diagnostics;
using Chimetown.Content.World;
using Chimetown.Game.Save;

namespace Chimetown.Workbench;

/// <summary>
/// Memory stays level over ten trips between the title and the town, over three game days and over rounds of warps to every
/// place in the menu, each ending with a wardrobe browsed to its end. Prints the managed heap and the resident size after a
/// full collection at each step, and fails if the last step holds clearly more than the first warm one.
/// </summary>
static class MemoryLevel
{
    /// <summary>Unless the command line asks for more, to find a leak in.</summary>
    const int Trips = 10, Days = 3, WarpRounds = 2;

    /// <summary>
    /// How much the last step may hold past the first warm one: caches and the heap's own slack, but no leak of a world a trip,
    /// nor the eight or so megabytes a day that the navigation cache once kept.
    /// </summary>
    static readonly Allowance AfterTrips = new(1.10, 24, 1.15, 64), AfterDays = new(1, 12, 1, 40), AfterWarps = new(1, 16, 1, 32);

    /// <summary>The resident budget of the whole game, in MB.</summary>
    const long PeakResidentMb = 800;

    /// <summary>Time is skipped a minute at a time with the fast-forward key, and this many frames are played between skips.</summary>
    const int FramesBetweenSkips = 6;

    static readonly string[] WardrobePages = ["服装", "发型", "头饰", "眼镜", "面具"], WardrobeItems = ["Cloth", "Hair", "HairAcce", "Glasses", "Mask"];

    /// <summary>Enough turns of the wheel to reach the end of the longest page.</summary>
    const int NotchesPerPage = 30;

    /// <summary>Long enough at each place for the town around it to be made and drawn.</summary>
    const float SecondsAtEachPlace = 3;

    [Scenario("memory-trips")]
    static void TenTrips(Player player)
    {
        player.OpenTitle();
        List<MemoryMark> trips = [];
        for (var trip = 1; trip <= (player.Count ?? Trips); trip++)
        {
            player.StartNewGame();
            player.Hold(2, Key.W);
            player.Wait(2);
            player.ReturnToTitle();
            trips.Add(MemoryMark.Take($"trip {trip}"));
        }

        ExpectLevel(player, trips[1], trips[^1], AfterTrips, $"{trips.Count} trips between the title and the town");
    }

    [Scenario("memory-days", Long = true)]
    static void ThreeDays(Player player)
    {
        player.StartNewGame();
        List<MemoryMark> days = [MemoryMark.Take($"day {player.World.day}, morning")];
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
            days.Add(MemoryMark.Take($"day {player.World.day}, morning"));
        }

        ExpectLevel(player, days[1], days[^1], AfterDays, $"{days.Count - 2} game days");
    }

    /// <summary>Every frame is drawn, as in the window, so that the graphics card's copies count too.</summary>
    [Scenario("memory-warps", Long = true)]
    static void WarpsEverywhere(Player player)
    {
        Stage.DrawsEveryFrame = true;
        player.StartNewGame();
        player.Wait(SecondsAtEachPlace);
        MemoryMark.Take("start");
        List<MemoryMark> rounds = [];
        for (var round = 1; round <= (player.Count ?? WarpRounds); round++)
        {
            var places = 0;
            while (NextWarp(player, places) is { } warp)
            {
                player.ClickAt(warp);
                player.Wait(SecondsAtEachPlace);
                player.Expect(player.IsPlaying, "play goes on after a warp");
                places++;
            }

            player.Expect(places > 10, "the menu offers the places of the town");
            BrowseWardrobe(player);
            rounds.Add(MemoryMark.Take($"round {round}, {places} places"));
        }

        // The first round makes the shader variants and the like that every later one reuses; the ceiling holds from the start.
        ExpectLevel(player, rounds[0], rounds[^1], AfterWarps, $"{rounds.Count} rounds of warps");
        using var process = Process.GetCurrentProcess();
        var peak = process.PeakWorkingSet64 >> 20;
        player.Expect(peak <= PeakResidentMb, $"the resident size stays within {PeakResidentMb} MB while warping ({peak} MB at most)");
    }

    /// <summary>
    /// Turns every page of the school's changing room to its end, as the girl and as the boy, so that more item pictures are
    /// taken than are kept.
    /// </summary>
    static void BrowseWardrobe(Player player)
    {
        foreach (var kind in new[] { BodyKind.Boy, BodyKind.Girl })
        {
            player.World.ChangeSelectCharacter(kind, true);
            player.PlaceAt(WorldChangingRooms.School);
            player.WaitToSee(Localize.FindKey("着替える"));
            player.Click("Button-Action");
            player.WaitUntil(() => ChangeClothCanvasManager.Instance!.Owner.Active, "the wardrobe opens");
            foreach (var page in WardrobePages)
            {
                if (!player.CanClick(page)) continue;
                player.Click(page);
                player.Wait(.3f);
                if (!TryFirstCell(out var grid)) continue;
                player.PointAt(grid);
                for (var notch = 0; notch < NotchesPerPage; notch++) player.Scroll(-1);
                player.Wait(.3f);
            }

            player.Shot($"wardrobe-{kind}");
            player.Press(Key.Escape);
            player.WaitUntil(() => player.IsPlaying, "the wardrobe closes");
        }
    }

    /// <summary>Where the first item of the page in view shows.</summary>
    static bool TryFirstCell(out Vector2 point)
    {
        point = default;
        foreach (var prefix in WardrobeItems)
        {
            foreach (var first in new[] { 0, 1 })
            {
                if (UiQuery.Find($"{prefix} {first}", out _) is { } cell && UiQuery.TryReach(cell.Owner, out point)) return true;
            }
        }

        return false;
    }

    /// <summary>Opens the menu and finds the place-th of its warps that can be reached; closes it again if there is none.</summary>
    static Vector2? NextWarp(Player player, int place)
    {
        player.Press(Key.Escape);
        player.Wait(.5f);
        var warps = player.World.m_CanvasGameSetting!.GetAllInChildren<Button>()
            .FindAll(button => button.Owner.Get<ButtonSetting>()?.trm is not null || button.Owner.Name == "回家");
        foreach (var button in warps)
        {
            if (!UiQuery.TryReach(button.Owner, out var point) || place-- > 0) continue;
            return point;
        }

        player.Press(Key.Escape);
        player.Wait(.5f);
        return null;
    }

    static void ExpectLevel(Player player, MemoryMark first, MemoryMark last, Allowance allowed, string over)
    {
        player.Expect(last.ManagedMb <= first.ManagedMb * allowed.ManagedShare + allowed.ManagedMb,
            $"the managed heap stays level over {over} ({first.ManagedMb} MB after {first.When}, {last.ManagedMb} MB after {last.When})");
        player.Expect(last.ResidentMb <= first.ResidentMb * allowed.ResidentShare + allowed.ResidentMb,
            $"the resident size stays level over {over} ({first.ResidentMb} MB after {first.When}, {last.ResidentMb} MB after {last.When})");
    }

    /// <summary>A share of the first figure and megabytes on top, for each of the two.</summary>
    sealed record Allowance(double ManagedShare, long ManagedMb, double ResidentShare, long ResidentMb);
}
