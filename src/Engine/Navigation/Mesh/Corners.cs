namespace Chimetown.Engine;

/// <summary>Turns a run of cells into the few points at which a walker has to turn.</summary>
internal static class Corners
{
    /// <summary>Corners stay this far from the ends of gates, so that no leg grazes the mesh's edge.</summary>
    const float Inset = .04f;

    static readonly List<(NavCell Cell, Vector2 Left, Vector2 Right)> gates = [];
    static readonly List<NavSpot> turns = [];

    public static void Find(in NavSpot start, in NavSpot end, List<Vector3> corners)
    {
        CollectGates(end);
        PullTaut(start, end);

        // The run of cells is not always the best one, which leaves turns in open ground.
        var from = start;
        corners.Add(start.Point);
        for (var i = 0; i < turns.Count; i++)
        {
            if (i + 1 < turns.Count && MeshWalk.Sees(from, turns[i + 1].Point)) continue;
            from = turns[i];
            corners.Add(from.Point);
        }
    }

    static void CollectGates(in NavSpot end)
    {
        gates.Clear();
        gates.Add((end.Cell, end.Point.XZ, end.Point.XZ));
        for (NavNode node = end.Cell; node.CameFrom is { } before; node = before)
        {
            var gate = before.Gates[node.CameThrough];
            Vector2 low = gate.At(gate.From + Inset), high = gate.At(gate.Until - Inset);
            gates.Add(gate.Side is FloorGrid.East or FloorGrid.South ? ((NavCell)node, high, low) : ((NavCell)node, low, high));
        }
        gates.Reverse();
    }

    /// <summary>Narrows a wedge from the last turn gate by gate; where one side would cross the other, the way turns.</summary>
    static void PullTaut(in NavSpot start, in NavSpot end)
    {
        turns.Clear();
        Vector2 apex = start.Point.XZ, left = apex, right = apex;
        for (int i = 0, leftGate = 0, rightGate = 0; i < gates.Count; i++)
        {
            var (_, nextLeft, nextRight) = gates[i];
            var turnsLeft = IsLeftOf(apex, left, nextRight);
            if (turnsLeft || IsLeftOf(apex, nextLeft, right))
            {
                (apex, i) = turnsLeft ? (left, leftGate) : (right, rightGate);
                (left, right) = (apex, apex);
                turns.Add(new NavSpot(gates[i].Cell, gates[i].Cell.Nearest(apex)));
                continue;
            }

            if (!IsLeftOf(apex, left, nextLeft)) (left, leftGate) = (nextLeft, i);
            if (!IsLeftOf(apex, nextRight, right)) (right, rightGate) = (nextRight, i);
        }
        turns.Add(end);
    }

    /// <summary>Whether a point lies to the left of the line from the apex through another.</summary>
    static bool IsLeftOf(Vector2 apex, Vector2 through, Vector2 point) =>
        (through.X - apex.X) * (point.Y - apex.Y) > (through.Y - apex.Y) * (point.X - apex.X);
}
