using System.Diagnostics;
using System.Runtime.InteropServices;
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>
/// Ways between landmarks, each found once, as a game finds them: the first way into a part of the map whose mesh is not there
/// yet pays for making it, and that cost shows as a stalled frame.
/// </summary>
static class FirstWays
{
    const int Pairs = 400;
    const float MostSeconds = 300;

    /// <summary>
    /// Plays on at the game's own pace until the whole country round the town is readied for its first ways, and tells how long
    /// that took and the slowest frame meanwhile, with what the collector paused.
    /// </summary>
    public static void WaitForCountry(Player player)
    {
        var (watch, paused, slowest) = (Stopwatch.StartNew(), GC.GetTotalPauseDuration(), 0.0);
        while (!TilesAhead.IsDone)
        {
            if (watch.Elapsed.TotalSeconds > MostSeconds) throw new WorkbenchFailure($"the country was not readied in {MostSeconds} s");
            var frameStart = Stopwatch.GetTimestamp();
            player.Frames();
            var took = Stopwatch.GetElapsedTime(frameStart);
            slowest = Math.Max(slowest, took.TotalMilliseconds);
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, Stage.FrameSeconds - took.TotalSeconds)));
        }
        Console.WriteLine($"the country was readied in {watch.Elapsed.TotalSeconds:0.#} s, with {TileCache.CutCount} tiles cut; "
            + $"the slowest frame took {slowest:0.#} ms, and the collector paused {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0} ms");
    }

    /// <summary>
    /// The processor time of the slowest way, and how many took longer than the budget. The slowest few are told with what
    /// they made and allocated, the pages the system had to hand over meanwhile, and how long each takes when found again.
    /// </summary>
    /// <summary>Whether the first ways are timed phase by phase, which adds a few reads of the clock to each.</summary>
    public static bool IsPhased;

    public static (double Worst, int Over) Measure(double budget, List<(string Name, WayLog.Way Way)>? found = null)
    {
        var spots = Spots();
        List<Vector3> corners = [];
        var (worst, over) = (0.0, 0);
        var ways = new (double Took, int Tiles, long Allocated, long Faults)[Pairs];
        phases = new double[4 * Pairs];
        var (tiles, cells, allocated, paused) = (NavTiles.Count, NavTiles.CellCount, GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalPauseDuration());
        int[] collections = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
        for (var i = 0; i < Pairs; i++)
        {
            var (from, to) = (Pick(spots, i, 1), Pick(spots, i, 2));
            var (made, bytes, faults) = (NavTiles.Count, GC.GetAllocatedBytesForCurrentThread(), PageFaults());
            var (before, effort) = (Stage.ThreadMilliseconds(), WaySearch.Effort);
            var status = IsPhased ? WayLog.Find(from, to, corners, phases.AsSpan(4 * i, 4), out _, out _) : Navigation.FindPath(from, to, corners);
            var took = Stage.ThreadMilliseconds() - before;
            found?.Add(($"{i}", new(status, [.. corners], WaySearch.Effort - effort)));
            (worst, over) = (Math.Max(worst, took), over + (took > budget ? 1 : 0));
            ways[i] = (took, NavTiles.Count - made, GC.GetAllocatedBytesForCurrentThread() - bytes, PageFaults() - faults);
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        (tiles, cells) = (NavTiles.Count - tiles, NavTiles.CellCount - cells);
        Console.WriteLine($"the first ways made {tiles} tiles of {cells} cells and allocated {allocated / 1e6:0.0} MB, "
            + $"{allocated / (double)Math.Max(1, cells):0} B a cell; collections meanwhile: "
            + string.Join(", ", collections.Select((before, generation) => $"{GC.CollectionCount(generation) - before} of generation {generation}"))
            + $", pausing {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0.#} ms");
        TellSlowest(spots, ways, corners);
        slowest = [.. Enumerable.Range(0, Pairs).OrderByDescending(i => ways[i].Took).Take(4)];
        return (worst, over);
    }

    /// <summary>The numbers of the slowest first ways of the last measure.</summary>
    static int[] slowest = [];
    static double[] phases = [];

    /// <summary>The slowest first ways, and any others named, each found again so many times and timed phase by phase.</summary>
    public static void Again(int times, int[] more)
    {
        var spots = Spots();
        foreach (var i in slowest.Concat(more).Distinct()) WayLog.Again($"{i}", Pick(spots, i, 1), Pick(spots, i, 2), times);
    }

    static Vector3[] Spots() => [.. Landmarks.All().Where(entry => entry.Landmark.Use is not (Use.Point or Use.Post)).Select(entry => entry.Landmark.Position)];

    /// <summary>The slowest first ways, each then found once more, when all that it made is there.</summary>
    static void TellSlowest(Vector3[] spots, (double Took, int Tiles, long Allocated, long Faults)[] ways, List<Vector3> corners)
    {
        const int Told = 6;
        foreach (var i in Enumerable.Range(0, Pairs).OrderByDescending(i => ways[i].Took).Take(Told))
        {
            var (from, to) = (Pick(spots, i, 1), Pick(spots, i, 2));
            var before = Stage.ThreadMilliseconds();
            Navigation.FindPath(from, to, corners);
            var again = Stage.ThreadMilliseconds() - before;
            var (took, tiles, allocated, faults) = ways[i];
            Console.WriteLine($"first way {i} of {Vector3.Distance(from, to):0} m took {took:0.00} ms, making {tiles} tiles, allocating "
                + $"{allocated / 1e3:0} kB with {faults} pages handed over; found again, {again:0.00} ms"
                + (IsPhased ? $"; first {WayLog.TellPhases(phases.AsSpan(4 * i, 4))}" : ""));
        }
    }

    /// <summary>The pages that the system has handed this thread on its first touch, so far.</summary>
    static long PageFaults()
    {
        const int ThisThread = 1;
        return Usage(ThisThread, out var usage) == 0 ? usage.MinorFaults : 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct ResourceUsage
    {
        public long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds, MaxResident, SharedText, UnsharedData, UnsharedStack;
        public long MinorFaults, MajorFaults, Swaps, BlocksIn, BlocksOut, MessagesSent, MessagesReceived, Signals, WaitsGiven, SwitchesForced;
    }

    [DllImport("libc", EntryPoint = "getrusage")]
    static extern int Usage(int who, out ResourceUsage usage);

    static Vector3 Pick(Vector3[] spots, int pair, int end) => spots[Math.Min(spots.Length - 1, (int)(Maths.Hash(pair, end) * spots.Length))];
}
