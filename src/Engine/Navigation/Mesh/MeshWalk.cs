using System.Runtime.CompilerServices;

namespace Chimetown.Engine;

/// <summary>Straight moves over the mesh.</summary>
internal static class MeshWalk
{
    /// <summary>An end further than this above or below its target is on another storey.</summary>
    const float SameStorey = .8f;
    const float GateSlack = 1e-3f;

    /// <summary>Whether one can walk straight from a spot to a point on the mesh.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool Sees(in NavSpot from, Vector3 target) =>
        Straight(from, target.XZ, out var end, out _) && MathF.Abs(end.Point.Y - target.Y) < SameStorey;

    /// <summary>Heads for a place, sliding along any edge in the way.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool Straight(NavSpot from, Vector2 target, out NavSpot end, out bool stoppedInX)
    {
        var (tile, number, start) = (from.Tile, from.Cell, from.Point.XZ);
        var way = target - start;
        while (true)
        {
            ref readonly var cell = ref tile.Cells[number];
            var leavesX = MathF.Abs(way.X) < GateSlack ? float.MaxValue : ((way.X > 0 ? cell.Max.X : cell.Min.X) - start.X) / way.X;
            var leavesZ = MathF.Abs(way.Y) < GateSlack ? float.MaxValue : ((way.Y > 0 ? cell.Max.Y : cell.Min.Y) - start.Y) / way.Y;
            stoppedInX = leavesX < leavesZ;
            var share = MathF.Min(leavesX, leavesZ);
            var point = share >= 1 ? target : start + way * MathF.Max(0, share);
            var side = stoppedInX ? way.X > 0 ? FloorGrid.East : FloorGrid.West : way.Y > 0 ? FloorGrid.North : FloorGrid.South;
            var isAlongAxis = MathF.Max(leavesX, leavesZ) == float.MaxValue;
            if (share < 1 && (Beyond(ref tile, ref number, side, point) || (isAlongAxis && Alongside(ref tile, ref number, side, point)))) continue;

            end = new NavSpot(tile, number, cell.Nearest(point));
            return share >= 1;
        }
    }

    /// <summary>A walk along the very line between two cells may go on in either; if it can, the cell is moved on to it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool Alongside(ref NavTile tile, ref int cell, int side, Vector2 point)
    {
        // Its gates are copied, since going on beyond reads the gates of other cells.
        var reached = tile.ReachGates(cell);
        Span<Gate> gates = reached.Length <= 32 ? stackalloc Gate[reached.Length] : new Gate[reached.Length];
        reached.CopyTo(gates);
        var ahead = point + new TileKey().Beside(side).Corner.XZ.Normalized * NavTile.Unit / 2;
        foreach (ref readonly var gate in gates)
        {
            var (other, number) = (tile.Beyond(gate), gate.To);
            if (gate.Side / 2 == side / 2 || !Holds(other, number, point)) continue;
            if (Holds(other, number, ahead) || Beyond(ref other, ref number, side, point))
            {
                (tile, cell) = (other, number);
                return true;
            }
        }
        return false;

        static bool Holds(NavTile tile, int cell, Vector2 point) => Vector2.Distance(tile.Cells[cell].Nearest(point).XZ, point) < GateSlack;
    }

    /// <summary>Moves the cell on to the one across its side at a point, if there is one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool Beyond(ref NavTile tile, ref int cell, int side, Vector2 point)
    {
        // A walk only passes over most tiles, so one not yet linked is left so: out of a side on its rim, the cells beyond
        // are found as linking would find them, in the same order, unless a way has linked the cell; within it its own gates serve.
        var along = side <= FloorGrid.East ? point.Y : point.X;
        var (best, bestMiss) = (-1, GateSlack);
        var gates = tile.GatesToward(cell, side);
        for (var i = 0; i < gates.Length; i++)
        {
            ref readonly var gate = ref gates[i];
            var miss = float.MaxNative(gate.From - along, along - gate.Until);
            if (gate.Side == side && miss < bestMiss) (best, bestMiss) = (i, miss);
        }
        if (best < 0) return false;
        (tile, cell) = (tile.Beyond(gates[best]), gates[best].To);
        return true;
    }
}
