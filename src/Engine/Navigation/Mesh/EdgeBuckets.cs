namespace Chimetown.Engine;

/// <summary>
/// Finds the gates between the cells of one tile. Cells are filed under each of their four edges, and only those whose edges
/// lie on one line facing each other are tried, by their edges alone before their heights: nothing else can share a gate.
/// All the tile's gates go into one array, each cell's in the order of the cells they lead into. Each thread keeps one of
/// these, sized for the largest tile it has made.
/// </summary>
internal sealed class EdgeBuckets
{
    /// <summary>Patch edges are bytes.</summary>
    const int Lines = 256;

    [ThreadStatic] static EdgeBuckets? mine;

    // For each side, where each line's cells begin in that side's run of cell numbers, and the runs themselves.
    readonly int[] starts = new int[4 * (Lines + 1)];
    int lastLine = Lines - 1;
    int[] order = [];
    /// <summary>Cells of no width or no depth: they meet any cell that they lie along, so every cell is tried against them.</summary>
    readonly List<int> flat = [];

    // The gates as they are found, each with the cells it leads out of and into, and then the same sorted by those cells.
    int[] outOf = [], into = [], sortedInto = [];
    Gate[] found = [], sorted = [];
    int count;
    /// <summary>Where each cell's gates begin among the sorted ones, and one past the last.</summary>
    int[] firsts = [];

    /// <summary>Gives each cell its gates to the others, in one array for the whole tile.</summary>
    public static void Join(FloorPatch[] patches, NavCell[] cells)
    {
        var buckets = mine ??= new();
        buckets.Fill(patches);
        buckets.Find(patches, cells);
        buckets.Hand(cells);
    }

    static int Edge(in FloorPatch patch, int side) => side switch
    {
        FloorGrid.West => patch.X0,
        FloorGrid.East => patch.X1,
        FloorGrid.South => patch.Z0,
        _ => patch.Z1,
    };

    static bool IsFlat(in FloorPatch patch) => patch.X0 == patch.X1 || patch.Z0 == patch.Z1;

    /// <summary>Files the cells that have an area under the lines of their edges, each line keeping its cells in their own order.</summary>
    void Fill(FloorPatch[] patches)
    {
        var total = patches.Length;
        if (order.Length < 4 * total) order = new int[Math.Max(4 * total, 2 * order.Length)];

        // Only the lines up to the last edge are counted, and cleared the next time.
        for (var side = 0; side < 4; side++) Array.Clear(starts, side * (Lines + 1), lastLine + 2);
        lastLine = 0;
        flat.Clear();
        for (var i = 0; i < total; i++)
        {
            ref readonly var patch = ref patches[i];
            if (IsFlat(patch))
            {
                flat.Add(i);
                continue;
            }
            lastLine = Math.Max(lastLine, Math.Max(patch.X1, patch.Z1));
            for (var side = 0; side < 4; side++) starts[side * (Lines + 1) + Edge(patch, side) + 1]++;
        }

        for (var side = 0; side < 4; side++)
        {
            var first = side * (Lines + 1);
            for (var line = 0; line <= lastLine; line++) starts[first + line + 1] += starts[first + line];
        }

        // Filed in turn; the start of each line ends up where the next begins.
        for (var i = 0; i < total; i++)
        {
            ref readonly var patch = ref patches[i];
            if (IsFlat(patch)) continue;
            for (var side = 0; side < 4; side++) order[side * total + starts[side * (Lines + 1) + Edge(patch, side)]++] = i;
        }
    }

    /// <summary>The cells filed under one line of one side.</summary>
    ReadOnlySpan<int> On(int side, int line, int total)
    {
        var first = side * (Lines + 1);
        var from = line == 0 ? 0 : starts[first + line - 1];
        return order.AsSpan(side * total + from, starts[first + line] - from);
    }

    void Find(FloorPatch[] patches, NavCell[] cells)
    {
        count = 0;
        var total = patches.Length;
        for (var before = 0; before < total; before++)
        {
            // A cell meets those that begin where it ends, to the east and to the north, where the two overlap along that line.
            ref readonly var low = ref patches[before];
            if (IsFlat(low)) continue;
            foreach (var after in On(FloorGrid.West, low.X1, total))
            {
                ref readonly var high = ref patches[after];
                if (Math.Max(low.Z0, high.Z0) < Math.Min(low.Z1, high.Z1)) TryBoth(cells, before, after);
            }
            foreach (var after in On(FloorGrid.South, low.Z1, total))
            {
                ref readonly var high = ref patches[after];
                if (Math.Max(low.X0, high.X0) < Math.Min(low.X1, high.X1)) TryBoth(cells, before, after);
            }
        }

        foreach (var one in flat)
        {
            for (var other = 0; other < total; other++)
            {
                Try(cells, one, other);
                if (!IsFlat(patches[other])) Try(cells, other, one);
            }
        }
    }

    void TryBoth(NavCell[] cells, int one, int other)
    {
        Try(cells, one, other);
        Try(cells, other, one);
    }

    void Try(NavCell[] cells, int from, int to)
    {
        if (!NavTile.TryGate(cells[from], cells[to], out var gate)) return;
        if (count == found.Length)
        {
            var size = Math.Max(256, 2 * count);
            Array.Resize(ref found, size);
            Array.Resize(ref outOf, size);
            Array.Resize(ref into, size);
        }
        (found[count], outOf[count], into[count]) = (gate, from, to);
        count++;
    }

    /// <summary>Sorts the gates by the cells they lead out of, then by those they lead into, and hands each cell its run.</summary>
    void Hand(NavCell[] cells)
    {
        var total = cells.Length;
        if (firsts.Length < total + 1) firsts = new int[Math.Max(total + 1, 2 * firsts.Length)];
        if (sorted.Length < count) (sorted, sortedInto) = (new Gate[found.Length], new int[found.Length]);
        Array.Clear(firsts, 0, total + 1);
        for (var i = 0; i < count; i++) firsts[outOf[i] + 1]++;
        for (var cell = 0; cell < total; cell++) firsts[cell + 1] += firsts[cell];

        // Placed in turn, so that each cell's run starts out in the order found; then each short run is sorted in place.
        for (var i = 0; i < count; i++)
        {
            var at = firsts[outOf[i]]++;
            (sorted[at], sortedInto[at]) = (found[i], into[i]);
        }
        for (var cell = total; cell > 0; cell--) firsts[cell] = firsts[cell - 1];
        firsts[0] = 0;

        var gates = count == 0 ? [] : sorted.AsSpan(0, count).ToArray();
        for (var cell = 0; cell < total; cell++)
        {
            var (from, until) = (firsts[cell], firsts[cell + 1]);
            for (var i = from + 1; i < until; i++)
            {
                var (gate, to, j) = (gates[i], sortedInto[i], i - 1);
                for (; j >= from && sortedInto[j] > to; j--) (gates[j + 1], sortedInto[j + 1]) = (gates[j], sortedInto[j]);
                (gates[j + 1], sortedInto[j + 1]) = (gate, to);
            }
            cells[cell].SetGates(gates, from, until - from);
        }

        // The gates hold cells, which must not outlive their tile here.
        Array.Clear(found, 0, count);
        Array.Clear(sorted, 0, count);
    }
}
