using System.Runtime.CompilerServices;

namespace Chimetown.Engine;

/// <summary>A cell or an area of a tile, as a search holds it.</summary>
internal readonly record struct NodeAt(NavTile Tile, int Node);

/// <summary>Finds the run of cells from one spot to another: first over whole areas, then over the cells of those on the way.</summary>
internal static class WaySearch
{
    /// <summary>Leaning toward the goal visits far fewer nodes, for a way that is seldom longer.</summary>
    const float Eagerness = 1.2f;
    /// <summary>A goal with no more areas than this round it is checked for being cut off, before the whole map is searched for it.</summary>
    const int IslandSize = 48;
    /// <summary>How much of a detour, in metres, is tried to get nearer to a goal that is cut off.</summary>
    const float IslandDetour = 30;
    const int MaxAreas = 4000;

    /// <summary>What the search with the number in Visit knows of a node.</summary>
    internal struct NodeState
    {
        public int Visit, Plan;
        /// <summary>The slot of the node that the way came from, or -1 at its start, and the number of the gate it came through.</summary>
        public int CameFrom, CameThrough;
        /// <summary>The run of slots that this one lies in, which tells its tile and its number there.</summary>
        public int Run;
        public bool IsSettled;
        /// <summary>
        /// The length of the way so far, and the way left reckoned from <see cref="Entry"/> to the goal. Once the areas are
        /// planned, an area's cost and entry tell the search over cells where the plan leaves it, and what is left from there.
        /// </summary>
        public float Cost, Left;
        public Vector3 Entry;
    }

    const int NoWay = -1;

    /// <summary>The nodes to visit, each by its slot, which holds no reference for the heap to copy with care.</summary>
    static readonly OpenList open = new();
    static readonly List<NodeAt> island = [];
    static int visit, plan, round;

    /// <summary>
    /// What this round of searches knows of the nodes it has met: a run for the areas of each tile it meets, and one for the
    /// cells of each tile that the way over the areas leads through. The visit and plan numbers only rise, so what was left
    /// from an earlier round is never taken for this one's.
    /// </summary>
    static NodeState[] states = new NodeState[4096];
    static int used;

    /// <summary>Each run's tile, its first slot, and the number in the tile of the node in that slot.</summary>
    static NavTile[] runTiles = new NavTile[256];
    static (int Start, int FirstNode)[] runs = new (int, int)[256];
    static int runCount;

    /// <summary>The number of the search of the moment, or of the last; it only rises.</summary>
    public static int Round => round;

    /// <summary>Counts the nodes visited, as a measure of work that is the same on every machine.</summary>
    public static long Effort { get; private set; }

    // Finding a base may grow the array, so each is found before any state is taken from it.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int AreaBase(NavTile tile) => tile.AreaRound == round ? tile.AreaBase : PlaceAreas(tile);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int CellBase(NavTile tile) => tile.CellRound == round ? tile.CellBase : PlaceCells(tile);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static int PlaceAreas(NavTile tile)
    {
        (tile.AreaRound, tile.AreaRun, tile.AreaBase) = (round, runCount, Reserve(tile, tile.Areas.Length, tile.Cells.Length));
        return tile.AreaBase;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static int PlaceCells(NavTile tile)
    {
        (tile.CellRound, tile.CellRun, tile.CellBase) = (round, runCount, Reserve(tile, tile.Cells.Length, 0));
        return tile.CellBase;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static int Reserve(NavTile tile, int count, int firstNode)
    {
        if (runCount == runs.Length)
        {
            Array.Resize(ref runs, 2 * runs.Length);
            Array.Resize(ref runTiles, 2 * runTiles.Length);
        }
        var at = used;
        (runTiles[runCount], runs[runCount]) = (tile, (at, firstNode));
        runCount++;
        used += count;
        if (used > states.Length) Array.Resize(ref states, Math.Max(used, 2 * states.Length));
        return at;
    }

    /// <summary>The slot of a node, and the run that it lies in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static int SlotOf(in NodeAt node, out int run)
    {
        var (tile, number) = node;
        if (tile.IsArea(number))
        {
            var areas = AreaBase(tile);
            run = tile.AreaRun;
            return areas + number - tile.Cells.Length;
        }
        var cells = CellBase(tile);
        run = tile.CellRun;
        return cells + number;
    }

    static ref NodeState State(in NodeAt node) => ref states[SlotOf(node, out _)];

    /// <summary>The node in a slot that a search has reached.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static NodeAt NodeIn(int slot)
    {
        var run = states[slot].Run;
        return new(runTiles[run], slot - runs[run].Start + runs[run].FirstNode);
    }

    /// <summary>Lets go of the tiles of the last way, which are otherwise held until the next.</summary>
    public static void Forget()
    {
        Array.Clear(runTiles, 0, runCount);
        runCount = 0;
    }

    /// <summary>The node before this one on the way found last, if any.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool CameFrom(NodeAt node, out NodeAt before, out int through)
    {
        ref readonly var state = ref State(node);
        (before, through) = state.CameFrom == NoWay ? (default, 0) : (NodeIn(state.CameFrom), state.CameThrough);
        return state.CameFrom != NoWay;
    }

    /// <summary>
    /// The cell of the goal, or the nearest to it that can be reached. The way leads back from there through <see cref="CameFrom"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static NodeAt Find(in NavSpot start, NavTile? goalTile, int goalCell, Vector3 goal)
    {
        var goalAt = Plan(start, goalTile, goalCell, goal);
        return Follow(start, goalAt, goal);
    }

    /// <summary>
    /// Plans the way over whole areas, and gives the cell that the way over cells is to end at: the goal's, or the nearest to
    /// it in the area nearest it that can be reached.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static NodeAt Plan(in NavSpot start, NavTile? goalTile, int goalCell, Vector3 goal)
    {
        // The tiles of the last round are let go of, lest a dropped one be kept.
        Array.Clear(runTiles, 0, runCount);
        (round, used, runCount) = (round + 1, 0, 0);
        var startArea = AreaOf(start.Tile, start.Cell);
        NodeAt? goalArea = goalTile is null ? null : AreaOf(goalTile, goalCell);
        if (goalArea is { } target && IsCutOff(target, startArea)) (goalTile, goalArea) = (null, null);
        var last = Search(startArea, start.Point, goalArea, goal);
        if (last != goalArea)
        {
            var tile = last.Tile;
            var cells = tile.CellsOf(last.Node - tile.Cells.Length);
            goalTile = tile;
            goalCell = cells[0];
            foreach (var cell in cells)
            {
                if (tile.Cells[cell].DistanceTo(goal) < tile.Cells[goalCell].DistanceTo(goal)) goalCell = cell;
            }
        }

        // The straight line to the goal falls far short of a way that bends round blocks, and leaves the search over cells to
        // spread over the band. So each area of the chain keeps, in place of its cost, the point at which the plan leaves it
        // and what the plan has left from there: the way left from a cell is then reckoned as the way to that point and on.
        // Those beside the chain take the reckoning of the first area of the chain, counting from the goal, that they touch.
        plan++;
        var goalPoint = goalTile!.Cells[goalCell].Nearest(goal.XZ);
        ref readonly var end = ref State(last);
        var whole = end.Cost + Vector3.Distance(end.Entry, goalPoint);
        var (nextLeft, nextEntry) = (0f, goalPoint);
        for (var (area, more) = (last, true); more; more = CameFrom(area, out area, out _))
        {
            ref var state = ref State(area);
            var (cost, entry) = (state.Cost, state.Entry);
            (state.Plan, state.Cost, state.Entry) = (plan, nextLeft, nextEntry);
            (nextLeft, nextEntry) = (whole - cost, entry);
        }
        for (var (area, more) = (last, true); more; more = CameFrom(area, out area, out _))
        {
            area.Tile.LinkAreas();
            var (left, from) = (State(area).Cost, State(area).Entry);
            foreach (var gate in area.Tile.GatesOf(area.Node))
            {
                var beyond = area.Tile.Beyond(gate);
                ref var state = ref State(new(beyond, beyond.Cells.Length + gate.To));
                if (state.Plan != plan) (state.Plan, state.Cost, state.Entry) = (plan, left, from);
            }
        }
        return new(goalTile, goalCell);
    }

    /// <summary>The way over the cells of the areas planned, to the cell that <see cref="Plan"/> gave.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static NodeAt Follow(in NavSpot start, NodeAt goalAt, Vector3 goal) =>
        Search(new(start.Tile, start.Cell), start.Point, goalAt, goalAt.Tile.Cells[goalAt.Node].Nearest(goal.XZ));

    static NodeAt AreaOf(NavTile tile, int cell) => new(tile, tile.Cells.Length + tile.Cells[cell].Area);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool IsCutOff(NodeAt goal, NodeAt start)
    {
        island.Clear();
        island.Add(goal);
        State(goal).Visit = ++visit;
        for (var i = 0; i < island.Count; i++)
        {
            if (State(start).Visit == visit || island.Count > IslandSize) return false;
            var (tile, node) = island[i];
            tile.LinkAreas();
            foreach (var gate in tile.GatesOf(node))
            {
                var beyond = tile.Beyond(gate);
                var next = new NodeAt(beyond, beyond.Cells.Length + gate.To);
                ref var state = ref State(next);
                if (state.Visit != visit) island.Add(next);
                state.Visit = visit;
            }
        }
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static NodeAt Search(NodeAt start, Vector3 from, NodeAt? target, Vector3 goal)
    {
        open.Clear();
        var targetSlot = target is { } aim ? SlotOf(aim, out _) : NoWay;
        var startSlot = SlotOf(start, out var startRun);
        ref var first = ref states[startSlot];
        (first.Visit, first.IsSettled, first.Cost, first.Entry, first.CameFrom, first.Run) = (++visit, false, 0, from, NoWay, startRun);
        first.Left = Vector3.Distance(from, goal);
        open.Enqueue(startSlot, 0);
        var (best, bestDistance, giveUpAt, areas) = (startSlot, float.MaxValue, float.MaxValue, 0);
        while (open.TryDequeue(out var slot, out var estimate) && estimate <= giveUpAt && areas < MaxAreas)
        {
            if (slot == targetSlot) return target!.Value;
            ref var state = ref states[slot];
            if (state.IsSettled) continue;
            state.IsSettled = true;
            Effort++;
            var (cost, straight, entry, run) = (state.Cost, state.Left, state.Entry, state.Run);
            var (tile, node) = (runTiles[run], slot - runs[run].Start + runs[run].FirstNode);
            Expand(tile, node, slot, entry, cost, goal);
            if (!tile.IsArea(node)) continue;

            areas++;
            if (straight > bestDistance + 2 * NavTile.Size) continue;
            var distance = straight < 3 * NavTile.Size ? tile.DistanceTo(node, goal) : straight;
            if (distance >= bestDistance) continue;
            (best, bestDistance) = (slot, distance);
            if (target is null) giveUpAt = cost + straight * Eagerness + IslandDetour;
        }
        return NodeIn(best);
    }

    /// <summary>Reaches out from a node through its gates. The states may move as tiles are met, so none is held across that.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Expand(NavTile tile, int node, int slot, Vector3 from, float fromCost, Vector3 goal)
    {
        if (tile.IsArea(node))
        {
            var hereAreas = AreaBase(tile);
            if (!tile.AreAreasLinked) tile.LinkAreas();
            var gates = tile.AreaGates(node - tile.Cells.Length);
            for (var i = 0; i < gates.Length; i++)
            {
                ref readonly var gate = ref gates[i];
                var beyond = tile.Beyond(gate);
                var at = (gate.Leaves ? AreaBase(beyond) : hereAreas) + gate.To;
                if (IsSettled(at)) continue;
                var crossing = gate.Between(from, goal);
                Reach(at, beyond.AreaRun, crossing.AtHeight(beyond.Areas[gate.To].MeanHeight), slot, i, from, fromCost, goal, 0, goal);
            }
            return;
        }

        var cellGates = tile.ReachGates(node);
        var hereCells = tile.CellBase;
        ref readonly var here = ref states[AreaBase(tile) + tile.Cells[node].Area];
        var (hereLeft, hereFrom) = (here.Cost, here.Entry);
        for (var i = 0; i < cellGates.Length; i++)
        {
            // A gate within the tile leads into the same area, which is planned; one out of it may not.
            ref readonly var gate = ref cellGates[i];
            var (beyond, at, left, leftFrom) = (tile, hereCells + gate.To, hereLeft, hereFrom);
            if (gate.Leaves)
            {
                beyond = tile.Beyond(gate);
                ref readonly var area = ref states[AreaBase(beyond) + beyond.Cells[gate.To].Area];
                if (area.Plan != plan) continue;
                (at, left, leftFrom) = (CellBase(beyond) + gate.To, area.Cost, area.Entry);
            }
            if (IsSettled(at)) continue;
            ref readonly var cell = ref beyond.Cells[gate.To];
            var crossing = gate.Between(from, goal);
            Reach(at, beyond.CellRun, crossing.AtHeight(cell.HeightAt(crossing)), slot, i, from, fromCost, goal, left, leftFrom);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool IsSettled(int at) => states[at].Visit == visit && states[at].IsSettled;

    /// <summary>
    /// Queues the node in a slot, entered at a point, unless it is already queued by a way no longer. The way left from there
    /// is reckoned as the straight line to the goal, or, where that is longer, as the straight line to a point of the plan
    /// and what the plan has left from it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Reach(int at, int run, Vector3 entry, int cameFrom, int through, Vector3 from, float fromCost, Vector3 goal, float planLeft, Vector3 planFrom)
    {
        ref var state = ref states[at];
        var (cost, left) = (fromCost + Vector3.Distance(from, entry), MathF.Max(Vector3.Distance(entry, goal), planLeft + Vector3.Distance(entry, planFrom)));
        if (state.Visit == visit && cost + left >= state.Cost + state.Left) return;
        (state.Visit, state.IsSettled, state.Cost, state.Left, state.Entry) = (visit, false, cost, left, entry);
        (state.CameFrom, state.CameThrough, state.Run) = (cameFrom, through, run);
        open.Enqueue(at, cost + left * Eagerness);
    }
}
