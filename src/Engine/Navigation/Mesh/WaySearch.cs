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
        public int Visit, CameThrough, Plan;
        /// <summary>The node that the way came from, in this tile or, across the side in CameFromSide, in the one beside.</summary>
        public int CameFrom;
        public sbyte CameFromSide;
        public bool IsSettled;
        /// <summary>The length of the way so far, and the straight distance left from <see cref="Entry"/> to the goal.</summary>
        public float Cost, Left;
        public Vector3 Entry;
    }

    const sbyte NoWay = -1, SameTile = 4;

    static readonly PriorityQueue<NodeAt, float> open = new(1024);
    static readonly List<NodeAt> island = [];
    static int visit, plan, round;

    /// <summary>
    /// What this round of searches knows of the nodes it has met: a run for the areas of each tile it meets, and one for the
    /// cells of each tile that the way over the areas leads through. The visit and plan numbers only rise, so what was left
    /// from an earlier round is never taken for this one's.
    /// </summary>
    static NodeState[] states = new NodeState[4096];
    static int used;

    /// <summary>Counts the nodes visited, as a measure of work that is the same on every machine.</summary>
    public static long Effort { get; private set; }

    // Finding a base may grow the array, so each is found before any state is taken from it.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int AreaBase(NavTile tile) => tile.AreaRound == round ? tile.AreaBase : PlaceAreas(tile);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int CellBase(NavTile tile) => tile.CellRound == round ? tile.CellBase : PlaceCells(tile);

    static int PlaceAreas(NavTile tile)
    {
        (tile.AreaRound, tile.AreaBase) = (round, Reserve(tile.Areas.Length));
        return tile.AreaBase;
    }

    static int PlaceCells(NavTile tile)
    {
        (tile.CellRound, tile.CellBase) = (round, Reserve(tile.Cells.Length));
        return tile.CellBase;
    }

    static int Reserve(int count)
    {
        var at = used;
        used += count;
        if (used > states.Length) Array.Resize(ref states, Math.Max(used, 2 * states.Length));
        return at;
    }

    static ref NodeState State(in NodeAt node)
    {
        var (tile, number) = node;
        var at = tile.IsArea(number) ? AreaBase(tile) + number - tile.Cells.Length : CellBase(tile) + number;
        return ref states[at];
    }

    /// <summary>The node before this one on the way found last, if any.</summary>
    public static bool CameFrom(NodeAt node, out NodeAt before, out int through)
    {
        ref readonly var state = ref State(node);
        (before, through) = state.CameFromSide switch
        {
            NoWay => (default, 0),
            SameTile => (node with { Node = state.CameFrom }, state.CameThrough),
            var side => (new NodeAt(NavTiles.At(node.Tile.Key.Beside(side)), state.CameFrom), state.CameThrough),
        };
        return state.CameFromSide != NoWay;
    }

    /// <summary>
    /// The cell of the goal, or the nearest to it that can be reached. The way leads back from there through <see cref="CameFrom"/>.
    /// </summary>
    public static NodeAt Find(in NavSpot start, NavTile? goalTile, int goalCell, Vector3 goal)
    {
        (round, used) = (round + 1, 0);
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

        plan++;
        for (var (area, more) = (last, true); more; more = CameFrom(area, out area, out _))
        {
            State(area).Plan = plan;
            area.Tile.Link();
            foreach (var gate in area.Tile.GatesOf(area.Node))
            {
                var beyond = area.Tile.Beyond(gate);
                State(new(beyond, beyond.Cells.Length + gate.To)).Plan = plan;
            }
        }
        var goalAt = new NodeAt(goalTile!, goalCell);
        return Search(new(start.Tile, start.Cell), start.Point, goalAt, goalTile!.Cells[goalCell].Nearest(goal.XZ));
    }

    static NodeAt AreaOf(NavTile tile, int cell) => new(tile, tile.Cells.Length + tile.Cells[cell].Area);

    static bool IsCutOff(NodeAt goal, NodeAt start)
    {
        island.Clear();
        island.Add(goal);
        State(goal).Visit = ++visit;
        for (var i = 0; i < island.Count; i++)
        {
            if (State(start).Visit == visit || island.Count > IslandSize) return false;
            var (tile, node) = island[i];
            tile.Link();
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

    static NodeAt Search(NodeAt start, Vector3 from, NodeAt? target, Vector3 goal)
    {
        open.Clear();
        ref var first = ref State(start);
        (first.Visit, first.IsSettled, first.Cost, first.Entry, first.CameFromSide) = (++visit, false, 0, from, NoWay);
        first.Left = Vector3.Distance(from, goal);
        open.Enqueue(start, 0);
        var (best, bestDistance, giveUpAt, areas) = (start, float.MaxValue, float.MaxValue, 0);
        while (open.TryDequeue(out var node, out var estimate) && estimate <= giveUpAt && areas < MaxAreas)
        {
            if (target is { } aim && node.Node == aim.Node && node.Tile == aim.Tile) return node;
            ref var state = ref State(node);
            if (state.IsSettled) continue;
            state.IsSettled = true;
            Effort++;
            var (cost, straight) = (state.Cost, state.Left);
            Expand(node, state.Entry, cost, goal);
            if (!node.Tile.IsArea(node.Node)) continue;

            areas++;
            if (straight > bestDistance + 2 * NavTile.Size) continue;
            var distance = straight < 3 * NavTile.Size ? node.Tile.DistanceTo(node.Node, goal) : straight;
            if (distance >= bestDistance) continue;
            (best, bestDistance) = (node, distance);
            if (target is null) giveUpAt = cost + straight * Eagerness + IslandDetour;
        }
        return best;
    }

    /// <summary>Reaches out from a node through its gates. The states may move as tiles are met, so none is held across that.</summary>
    static void Expand(NodeAt node, Vector3 from, float fromCost, Vector3 goal)
    {
        var tile = node.Tile;
        tile.Link();
        var gates = tile.GatesOf(node.Node);
        var isArea = tile.IsArea(node.Node);
        for (var i = 0; i < gates.Length; i++)
        {
            ref readonly var gate = ref gates[i];
            var beyond = gate.Leaves ? tile.Beyond(gate) : tile;
            var (areas, slot, next) = (AreaBase(beyond), 0, gate.To);
            if (isArea)
            {
                (slot, next) = (areas + gate.To, beyond.Cells.Length + gate.To);
            }
            else
            {
                if (states[areas + beyond.Cells[next].Area].Plan != plan) continue;
                slot = CellBase(beyond) + next;
            }

            ref var state = ref states[slot];
            var isKnown = state.Visit == visit;
            if (isKnown && state.IsSettled) continue;

            var crossing = gate.Between(from, goal);
            var entry = crossing.AtHeight(beyond.HeightAt(next, crossing));
            var (cost, left) = (fromCost + Vector3.Distance(from, entry), Vector3.Distance(entry, goal));
            if (isKnown && cost + left >= state.Cost + state.Left) continue;
            (state.Visit, state.IsSettled, state.Cost, state.Left, state.Entry) = (visit, false, cost, left, entry);
            (state.CameFrom, state.CameThrough, state.CameFromSide) = (node.Node, i, gate.Leaves ? (sbyte)(gate.Side ^ 1) : SameTile);
            open.Enqueue(new(beyond, next), cost + left * Eagerness);
        }
    }
}
