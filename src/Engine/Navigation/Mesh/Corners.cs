using System.Runtime.CompilerServices;

namespace Chimetown.Engine;

/// <summary>Turns a run of cells into the few points at which a walker has to turn.</summary>
internal static class Corners
{
    /// <summary>Corners stay this far from the ends of gates, so that no leg grazes the mesh's edge.</summary>
    const float Inset = .04f;
    /// <summary>A turn that cannot be moved this far is at a true corner.</summary>
    const float FirstTry = .5f;

    static readonly List<(NavTile Tile, int Cell, Vector2 Left, Vector2 Right)> gates = [];
    static readonly List<NavSpot> turns = [];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Find(in NavSpot start, in NavSpot end, List<Vector3> corners)
    {
        CollectGates(end);
        PullTaut(start, end);

        // The run of cells is not always the best one, which leaves turns in open ground.
        for (var pass = 0; pass < 2; pass++)
        {
            Straighten();
            turns.Reverse();
        }
        foreach (var turn in turns) corners.Add(turn.Point);
    }

    /// <summary>Lets go of the tiles of the last way's turns and gates.</summary>
    public static void Forget()
    {
        gates.Clear();
        turns.Clear();
    }

    /// <summary>Drops each turn that can be walked past, and moves the others as far along their next leg as can be seen.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Straighten()
    {
        for (var i = 1; i + 1 < turns.Count; i++)
        {
            var (from, turn, next) = (turns[i - 1], turns[i], turns[i + 1]);
            if (MeshWalk.Sees(from, next.Point))
            {
                turns.RemoveAt(i--);
                continue;
            }

            var leg = (next.Point - turn.Point).XZ;
            for (var (ahead, length) = (FirstTry, leg.Length()); ahead < length; ahead *= 2)
            {
                var further = MeshWalk.Slide(turn, turn.Point.XZ + leg * (ahead / length));
                if (!MeshWalk.Sees(from, further.Point) || !MeshWalk.Sees(further, next.Point)) break;
                turns[i] = further;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void CollectGates(in NavSpot end)
    {
        gates.Clear();
        gates.Add((end.Tile, end.Cell, end.Point.XZ, end.Point.XZ));
        for (var node = new NodeAt(end.Tile, end.Cell); WaySearch.CameFrom(node, out var before, out var through); node = before)
        {
            var gate = before.Tile.IsArea(before.Node) ? before.Tile.GatesOf(before.Node)[through] : before.Tile.ReachGates(before.Node)[through];
            Vector2 low = gate.At(gate.From + Inset), high = gate.At(gate.Until - Inset);
            gates.Add(gate.Side is FloorGrid.East or FloorGrid.South ? (node.Tile, node.Node, high, low) : (node.Tile, node.Node, low, high));
        }
        gates.Reverse();
    }

    /// <summary>Narrows a wedge from the last turn gate by gate; where one side would cross the other, the way turns.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void PullTaut(in NavSpot start, in NavSpot end)
    {
        turns.Clear();
        turns.Add(start);
        Vector2 apex = start.Point.XZ, left = apex, right = apex;
        for (int i = 0, leftGate = 0, rightGate = 0; i < gates.Count; i++)
        {
            var (_, _, nextLeft, nextRight) = gates[i];
            var (narrowsLeft, narrowsRight) = (!IsLeftOf(apex, left, nextLeft), !IsLeftOf(apex, nextRight, right));
            var turnsLeft = narrowsRight && IsLeftOf(apex, left, nextRight);
            if (turnsLeft || (narrowsLeft && IsLeftOf(apex, nextLeft, right)))
            {
                (apex, i) = turnsLeft ? (left, leftGate) : (right, rightGate);
                (left, right) = (apex, apex);
                var (tile, cell, _, _) = gates[i];
                turns.Add(new NavSpot(tile, cell, tile.Cells[cell].Nearest(apex)));
                continue;
            }

            if (narrowsLeft) (left, leftGate) = (nextLeft, i);
            if (narrowsRight) (right, rightGate) = (nextRight, i);
        }
        turns.Add(end);
    }

    /// <summary>Whether a point lies to the left of the line from the apex through another.</summary>
    static bool IsLeftOf(Vector2 apex, Vector2 through, Vector2 point) =>
        (through.X - apex.X) * (point.Y - apex.Y) > (through.Y - apex.Y) * (point.X - apex.X);
}
