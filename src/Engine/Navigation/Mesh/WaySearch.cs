namespace Chimetown.Engine;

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

    static readonly PriorityQueue<NavNode, float> open = new(1024);
    static readonly List<NavNode> island = [];
    static int visit, plan;

    /// <summary>Counts the nodes visited, as a measure of work that is the same on every machine.</summary>
    public static long Effort { get; private set; }

    /// <summary>
    /// The cell of the goal, or the nearest to it that can be reached. The way leads back from there through <see cref="NavNode.CameFrom"/>.
    /// </summary>
    public static NavCell Find(in NavSpot start, NavCell? goalCell, Vector3 goal)
    {
        if (goalCell is not null && IsCutOff(goalCell.Area, start.Cell.Area)) goalCell = null;
        var last = (NavArea)Search(start.Cell.Area, start.Point, goalCell?.Area, goal);
        if (last != goalCell?.Area)
        {
            goalCell = last.Cells[0];
            foreach (var cell in last.Cells)
            {
                if (cell.DistanceTo(goal) < goalCell.DistanceTo(goal)) goalCell = cell;
            }
        }

        plan++;
        for (var area = last; area is not null; area = (NavArea?)area.CameFrom)
        {
            area.Plan = plan;
            area.Tile.Link();
            foreach (var gate in area.Gates) ((NavArea)gate.To).Plan = plan;
        }
        return (NavCell)Search(start.Cell, start.Point, goalCell, goalCell.Nearest(goal.XZ));
    }

    static bool IsCutOff(NavArea goal, NavArea start)
    {
        island.Clear();
        island.Add(goal);
        goal.Visit = ++visit;
        for (var i = 0; i < island.Count; i++)
        {
            if (start.Visit == visit || island.Count > IslandSize) return false;
            island[i].Tile.Link();
            foreach (var gate in island[i].Gates)
            {
                if (gate.To.Visit != visit) island.Add(gate.To);
                gate.To.Visit = visit;
            }
        }
        return true;
    }

    static NavNode Search(NavNode start, Vector3 from, NavNode? target, Vector3 goal)
    {
        open.Clear();
        (start.Visit, start.IsSettled, start.Cost, start.Entry, start.CameFrom) = (++visit, false, 0, from, null);
        start.Left = Vector3.Distance(from, goal);
        open.Enqueue(start, 0);
        var (best, bestDistance, giveUpAt, areas) = (start, float.MaxValue, float.MaxValue, 0);
        while (open.TryDequeue(out var node, out var estimate) && estimate <= giveUpAt && areas < MaxAreas)
        {
            if (node == target) return node;
            if (node.IsSettled) continue;
            node.IsSettled = true;
            Effort++;
            Expand(node, goal);
            if (node is not NavArea) continue;

            areas++;
            var straight = node.Left;
            if (straight > bestDistance + 2 * NavTile.Size) continue;
            var distance = straight < 3 * NavTile.Size ? node.DistanceTo(goal) : straight;
            if (distance >= bestDistance) continue;
            (best, bestDistance) = (node, distance);
            if (target is null) giveUpAt = node.Cost + straight * Eagerness + IslandDetour;
        }
        return best;
    }

    static void Expand(NavNode node, Vector3 goal)
    {
        node.Tile.Link();
        var gates = node.Gates;
        for (var i = 0; i < gates.Length; i++)
        {
            ref readonly var gate = ref gates[i];
            var next = gate.To;
            var isKnown = next.Visit == visit;
            if ((isKnown && next.IsSettled) || (next is NavCell cell && cell.Area.Plan != plan)) continue;

            var crossing = gate.Between(node.Entry, goal);
            var entry = crossing.AtHeight(next.HeightAt(crossing));
            var (cost, left) = (node.Cost + Vector3.Distance(node.Entry, entry), Vector3.Distance(entry, goal));
            if (isKnown && cost + left >= next.Cost + next.Left) continue;
            (next.Visit, next.IsSettled, next.Cost, next.Left, next.Entry, next.CameFrom, next.CameThrough) = (visit, false, cost, left, entry, node, i);
            open.Enqueue(next, cost + left * Eagerness);
        }
    }
}
