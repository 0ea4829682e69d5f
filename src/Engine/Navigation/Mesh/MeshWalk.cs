namespace Chimetown.Engine;

/// <summary>Straight moves over the mesh.</summary>
internal static class MeshWalk
{
    /// <summary>An end further than this above or below its target is on another storey.</summary>
    const float SameStorey = .8f;
    const float GateSlack = 1e-3f;

    /// <summary>Whether one can walk straight from a spot to a point on the mesh.</summary>
    public static bool Sees(in NavSpot from, Vector3 target) =>
        Straight(from, target.XZ, out var end, out _) && MathF.Abs(end.Point.Y - target.Y) < SameStorey;

    /// <summary>Heads for a place, sliding along any edge in the way.</summary>
    public static NavSpot Slide(NavSpot spot, Vector2 target)
    {
        for (var leg = 0; leg < 2; leg++)
        {
            if (Straight(spot, target, out spot, out var stoppedInX)) break;
            target = stoppedInX ? target with { X = spot.Point.X } : target with { Y = spot.Point.Z };
        }
        return spot;
    }

    /// <summary>False if an edge stops the walk short.</summary>
    static bool Straight(NavSpot from, Vector2 target, out NavSpot end, out bool stoppedInX)
    {
        var (cell, start) = (from.Cell, from.Point.XZ);
        var way = target - start;
        while (true)
        {
            var leavesX = way.X == 0 ? float.MaxValue : ((way.X > 0 ? cell.Max.X : cell.Min.X) - start.X) / way.X;
            var leavesZ = way.Y == 0 ? float.MaxValue : ((way.Y > 0 ? cell.Max.Y : cell.Min.Y) - start.Y) / way.Y;
            stoppedInX = leavesX < leavesZ;
            var share = MathF.Min(leavesX, leavesZ);
            var point = share >= 1 ? target : start + way * MathF.Max(0, share);
            var side = stoppedInX ? way.X > 0 ? FloorGrid.East : FloorGrid.West : way.Y > 0 ? FloorGrid.North : FloorGrid.South;
            if (share < 1 && Beyond(cell, side, stoppedInX ? point.Y : point.X) is { } next)
            {
                cell = next;
                continue;
            }

            end = new NavSpot(cell, cell.Nearest(point));
            return share >= 1;
        }
    }

    static NavCell? Beyond(NavCell cell, int side, float along)
    {
        cell.Tile.Link();
        var (best, bestMiss) = (default(NavNode), GateSlack);
        foreach (ref readonly var gate in cell.Gates.AsSpan())
        {
            var miss = float.MaxNative(gate.From - along, along - gate.Until);
            if (gate.Side == side && miss < bestMiss) (best, bestMiss) = (gate.To, miss);
        }
        return (NavCell?)best;
    }
}
