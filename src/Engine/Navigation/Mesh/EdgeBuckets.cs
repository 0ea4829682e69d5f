namespace Chimetown.Engine;

/// <summary>
/// A tile's cells filed under each of their four edges, so that a cell meets only those whose edge lies on one of its own:
/// nothing else can share a gate with it. Each thread keeps one, sized for the largest tile it has made.
/// </summary>
internal sealed class EdgeBuckets
{
    /// <summary>Patch edges are bytes.</summary>
    const int Lines = 256;

    [ThreadStatic] static EdgeBuckets? mine;

    // For each side, where each line's cells begin in that side's run of cell numbers, and the runs themselves.
    readonly int[] starts = new int[4 * (Lines + 1)];
    int[] order = [];
    /// <summary>Cells of no width or no depth: they meet any cell that they lie along, so every cell is tried against them.</summary>
    readonly List<int> flat = [];
    readonly List<int> near = [];

    public static EdgeBuckets Of(FloorPatch[] patches)
    {
        var buckets = mine ??= new();
        buckets.Fill(patches);
        return buckets;
    }

    static int Edge(in FloorPatch patch, int side) => side switch
    {
        FloorGrid.West => patch.X0,
        FloorGrid.East => patch.X1,
        FloorGrid.South => patch.Z0,
        _ => patch.Z1,
    };

    static bool IsFlat(in FloorPatch patch) => patch.X0 == patch.X1 || patch.Z0 == patch.Z1;

    void Fill(FloorPatch[] patches)
    {
        var count = patches.Length;
        if (order.Length < 4 * count) order = new int[Math.Max(4 * count, 2 * order.Length)];
        Array.Clear(starts);
        flat.Clear();
        for (var i = 0; i < count; i++)
        {
            ref readonly var patch = ref patches[i];
            for (var side = 0; side < 4; side++) starts[side * (Lines + 1) + Edge(patch, side) + 1]++;
            if (IsFlat(patch)) flat.Add(i);
        }

        for (var side = 0; side < 4; side++)
        {
            var first = side * (Lines + 1);
            for (var line = 0; line < Lines; line++) starts[first + line + 1] += starts[first + line];
        }

        // Filed in turn, so each line keeps its cells in their own order; the start of each line ends up where the next begins.
        for (var i = 0; i < count; i++)
        {
            ref readonly var patch = ref patches[i];
            for (var side = 0; side < 4; side++) order[side * count + starts[side * (Lines + 1) + Edge(patch, side)]++] = i;
        }
    }

    /// <summary>The numbers of the cells that may share an edge with one, itself among them if it is flat, in their own order.</summary>
    public List<int> Near(FloorPatch[] patches, int index)
    {
        ref readonly var patch = ref patches[index];
        near.Clear();
        if (IsFlat(patch))
        {
            // Such a cell meets every cell that it lies along, not only those that end where it does.
            for (var i = 0; i < patches.Length; i++) near.Add(i);
            return near;
        }

        for (var side = 0; side < 4; side++)
        {
            // A cell's edge on one side meets the edges of others on the opposite side.
            var facing = side ^ 1;
            var line = Edge(patch, side);
            var first = facing * (Lines + 1);
            var (from, until) = (line == 0 ? 0 : starts[first + line - 1], starts[first + line]);
            for (var i = from; i < until; i++) near.Add(order[facing * patches.Length + i]);
        }

        near.AddRange(flat);
        if (near.Count < 2) return near;
        near.Sort();
        var kept = 1;
        for (var i = 1; i < near.Count; i++)
        {
            if (near[i] != near[kept - 1]) near[kept++] = near[i];
        }
        near.RemoveRange(kept, near.Count - kept);
        return near;
    }
}
