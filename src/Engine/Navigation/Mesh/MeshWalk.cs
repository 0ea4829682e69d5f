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
            var leavesX = MathF.Abs(way.X) < GateSlack ? float.MaxValue : ((way.X > 0 ? cell.Max.X : cell.Min.X) - start.X) / way.X;
            var leavesZ = MathF.Abs(way.Y) < GateSlack ? float.MaxValue : ((way.Y > 0 ? cell.Max.Y : cell.Min.Y) - start.Y) / way.Y;
            stoppedInX = leavesX < leavesZ;
            var share = MathF.Min(leavesX, leavesZ);
            var point = share >= 1 ? target : start + way * MathF.Max(0, share);
            var side = stoppedInX ? way.X > 0 ? FloorGrid.East : FloorGrid.West : way.Y > 0 ? FloorGrid.North : FloorGrid.South;
            var isAlongAxis = MathF.Max(leavesX, leavesZ) == float.MaxValue;
            if (share < 1 && (Beyond(cell, side, point) ?? (isAlongAxis ? Alongside(cell, side, point) : null)) is { } next)
            {
                cell = next;
                continue;
            }

            end = new NavSpot(cell, cell.Nearest(point));
            return share >= 1;
        }
    }

    /// <summary>A walk along the very line between two cells may go on in either.</summary>
    static NavCell? Alongside(NavCell cell, int side, Vector2 point)
    {
        var ahead = point + new TileKey().Beside(side).Corner.XZ.Normalized * NavTile.Unit / 2;
        foreach (ref readonly var gate in cell.Gates)
        {
            var other = (NavCell)gate.To;
            if (gate.Side / 2 == side / 2 || !Holds(other, point)) continue;
            if ((Holds(other, ahead) ? other : Beyond(other, side, point)) is { } next) return next;
        }
        return null;

        static bool Holds(NavCell cell, Vector2 point) => Vector2.Distance(cell.Nearest(point).XZ, point) < GateSlack;
    }

    static NavCell? Beyond(NavCell cell, int side, Vector2 point)
    {
        cell.Tile.Link();
        var along = side <= FloorGrid.East ? point.Y : point.X;
        var (best, bestMiss) = (default(NavNode), GateSlack);
        foreach (ref readonly var gate in cell.Gates)
        {
            var miss = float.MaxNative(gate.From - along, along - gate.Until);
            if (gate.Side == side && miss < bestMiss) (best, bestMiss) = (gate.To, miss);
        }
        return (NavCell?)best;
    }
}
