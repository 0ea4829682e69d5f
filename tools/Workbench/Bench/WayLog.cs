using System.Globalization;
using System.Text;

namespace Chimetown.Workbench;

/// <summary>
/// What the first ways found, way by way, so that one mesh's ways can be held against another's: their statuses, their corners,
/// how long they are and how many nodes each search settled. And the slowest ways found again and again, phase by phase, whose
/// least and middle times are far steadier than a first way's.
/// </summary>
static class WayLog
{
    internal readonly record struct Way(PathStatus Status, Vector3[] Corners, long Effort)
    {
        public double Length
        {
            get
            {
                var length = 0.0;
                for (var i = 1; i < Corners.Length; i++) length += Vector3.Distance(Corners[i - 1], Corners[i]);
                return length;
            }
        }
    }

    /// <summary>Writes the ways, one a line: a name, the status, the nodes settled, and the corners to the bit.</summary>
    public static void Write(string file, IEnumerable<(string Name, Way Way)> ways)
    {
        var text = new StringBuilder();
        foreach (var (name, (status, corners, effort)) in ways)
        {
            text.Append(CultureInfo.InvariantCulture, $"{name} {status} {effort}");
            foreach (var corner in corners)
            {
                text.Append(' ').AppendJoin(',', ((float[])[corner.X, corner.Y, corner.Z]).Select(value => BitConverter.SingleToUInt32Bits(value).ToString("x8", CultureInfo.InvariantCulture)));
            }
            text.Append('\n');
        }
        ToolFiles.WriteAllText(file, text.ToString());
    }

    public static Dictionary<string, Way> Read(string file)
    {
        Dictionary<string, Way> ways = [];
        foreach (var line in ToolFiles.ReadAllLines(file))
        {
            var fields = line.Split(' ');
            var corners = fields.Skip(3).Select(corner => corner.Split(',').Select(value => BitConverter.UInt32BitsToSingle(uint.Parse(value, NumberStyles.HexNumber, CultureInfo.InvariantCulture))).ToArray())
                .Select(xyz => new Vector3(xyz[0], xyz[1], xyz[2])).ToArray();
            ways[fields[0]] = new(Enum.Parse<PathStatus>(fields[1]), corners, long.Parse(fields[2], CultureInfo.InvariantCulture));
        }
        return ways;
    }

    /// <summary>Tells how this run's ways differ from those written before: statuses, lengths way by way and in all, and nodes settled.</summary>
    public static void Compare(string againstFile, IReadOnlyList<(string Name, Way Way)> ways)
    {
        var before = Read(againstFile);
        var (statuses, same, longer, shorter, lengthBefore, lengthNow, effortBefore, effortNow) = (0, 0, 0, 0, 0.0, 0.0, 0L, 0L);
        List<(string Name, double Ratio)> ratios = [];
        foreach (var (name, way) in ways)
        {
            if (!before.TryGetValue(name, out var old))
            {
                Console.WriteLine($"way {name} was not found before");
                continue;
            }
            if (old.Status != way.Status)
            {
                statuses++;
                Console.WriteLine($"way {name} was {old.Status} and is {way.Status}");
            }
            (effortBefore, effortNow) = (effortBefore + old.Effort, effortNow + way.Effort);
            if (old.Corners.SequenceEqual(way.Corners)) same++;
            var (was, now) = (old.Length, way.Length);
            (lengthBefore, lengthNow) = (lengthBefore + was, lengthNow + now);
            var ratio = was > 0 ? now / was : 1;
            ratios.Add((name, ratio));
            (longer, shorter) = (longer + (ratio > 1.01 ? 1 : 0), shorter + (ratio < .99 ? 1 : 0));
        }
        Console.WriteLine($"ways against those before: {ways.Count}, {same} with every corner the same, {statuses} of another status; "
            + $"length in all {lengthNow:0.0} m against {lengthBefore:0.0} ({(lengthNow / lengthBefore - 1) * 100:+0.00;-0.00} %); "
            + $"{longer} longer by over 1 %, {shorter} shorter by over 1 %; nodes settled {effortNow} against {effortBefore} "
            + $"({(effortNow / (double)Math.Max(1, effortBefore) - 1) * 100:+0.0;-0.0} %)");
        foreach (var (name, ratio) in ratios.OrderByDescending(way => way.Ratio).Take(5))
            Console.WriteLine($"  way {name}: {ratio:0.0000} of its length before ({before[name].Length:0.0} m)");
        foreach (var (name, ratio) in ratios.OrderBy(way => way.Ratio).Take(3))
            Console.WriteLine($"  way {name}: {ratio:0.0000} of its length before ({before[name].Length:0.0} m)");
    }

    /// <summary>
    /// Finds a way as the game does, and times its phases: placing its ends, the way over areas, the way over cells, and the
    /// corners; and counts the areas and the cells that the searches settled.
    /// </summary>
    public static PathStatus Find(Vector3 from, Vector3 to, List<Vector3> corners, Span<double> phases, out long areas, out long cells)
    {
        corners.Clear();
        (areas, cells) = (0, 0);
        var t0 = Stage.ThreadMilliseconds();
        var start = Navigation.Locate(from, Navigation.SnapDistance);
        if (!start.IsValid || !to.IsValid) return PathStatus.Invalid;
        var goal = NavTiles.Nearest(to, Navigation.SnapDistance);
        var t1 = Stage.ThreadMilliseconds();
        var effort = WaySearch.Effort;
        var goalAt = WaySearch.Plan(start, goal.Tile, goal.Cell, goal.IsValid ? goal.Point : to);
        var t2 = Stage.ThreadMilliseconds();
        (areas, effort) = (WaySearch.Effort - effort, WaySearch.Effort);
        var last = WaySearch.Follow(start, goalAt, goal.IsValid ? goal.Point : to);
        var t3 = Stage.ThreadMilliseconds();
        cells = WaySearch.Effort - effort;
        var reached = goal.IsValid && goal.IsIn(last.Tile, last.Node);
        var end = reached ? goal : new NavSpot(last.Tile, last.Node, last.Tile.Cells[last.Node].Nearest(to.XZ));
        Corners.Find(start, end, corners);
        var t4 = Stage.ThreadMilliseconds();
        (phases[0], phases[1], phases[2], phases[3]) = (t1 - t0, t2 - t1, t3 - t2, t4 - t3);
        return reached ? PathStatus.Complete : PathStatus.Partial;
    }

    public static string TellPhases(ReadOnlySpan<double> phases) =>
        $"ends {phases[0]:0.000}, areas {phases[1]:0.000}, cells {phases[2]:0.000}, corners {phases[3]:0.000} ms";

    /// <summary>
    /// Finds each way again so many times, and tells the least and the middle time of each phase, and how many nodes the
    /// searches over areas and over cells settled.
    /// </summary>
    public static void Again(string name, Vector3 from, Vector3 to, int times)
    {
        List<Vector3> corners = [];
        var phases = new double[4][];
        for (var phase = 0; phase < phases.Length; phase++) phases[phase] = new double[times];
        Span<double> these = stackalloc double[4];
        var (areaEffort, cellEffort) = (0L, 0L);
        for (var round = 0; round < times; round++)
        {
            Find(from, to, corners, these, out areaEffort, out cellEffort);
            for (var phase = 0; phase < phases.Length; phase++) phases[phase][round] = these[phase];
        }
        string Tell(double[] times) => $"{times.Min():0.000}/{BenchCommand.Median(times):0.000}";
        var total = Enumerable.Range(0, times).Select(round => phases.Sum(phase => phase[round])).ToArray();
        Console.WriteLine($"way {name} of {Vector3.Distance(from, to):0} m found {times} times, least/middle ms: in all {Tell(total)}, "
            + $"ends {Tell(phases[0])}, areas {Tell(phases[1])}, cells {Tell(phases[2])}, corners {Tell(phases[3])}; "
            + $"settled {areaEffort} areas and {cellEffort} cells");
    }
}
