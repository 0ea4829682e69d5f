namespace Chimetown.Engine;

/// <summary>A stretch of edge, along one world axis, over which one can walk into another node.</summary>
/// <param name="Side">The direction of the crossing, as in <see cref="FloorGrid"/>.</param>
/// <param name="Line">The x of an edge crossed westward or eastward, else its z.</param>
internal readonly record struct Gate(NavNode To, int Side, float Line, float From, float Until)
{
    public bool CrossesX => Side <= FloorGrid.East;

    public Vector2 At(float along) => CrossesX ? new(Line, along) : new(along, Line);

    /// <summary>The point of the gate that makes the way from one place to another shortest.</summary>
    public Vector2 Between(Vector3 start, Vector3 goal)
    {
        var (startAlong, startOff, goalAlong, goalOff) = CrossesX
            ? (start.Z, MathF.Abs(start.X - Line), goal.Z, MathF.Abs(goal.X - Line))
            : (start.X, MathF.Abs(start.Z - Line), goal.X, MathF.Abs(goal.Z - Line));
        var along = startAlong + (goalAlong - startAlong) * startOff / (startOff + goalOff + 1e-6f);
        return At(float.MinNative(float.MaxNative(along, From), Until));
    }
}

/// <summary>Something a search can visit: a rectangle of floor, or a whole connected area of a tile.</summary>
internal abstract class NavNode(NavTile tile)
{
    public readonly NavTile Tile = tile;

    // A node's gates are a run of an array that it may share with the other nodes of its tile.
    Gate[] gates = [];
    int firstGate, gateCount;

    /// <summary>Complete only once the tile is linked.</summary>
    public ReadOnlySpan<Gate> Gates => new(gates, firstGate, gateCount);

    public void SetGates(Gate[] all, int first, int count) => (gates, firstGate, gateCount) = (all, first, count);

    /// <summary>Lets go of the gates across one side, where they lie, so that none is left holding what is beyond.</summary>
    public void CutGates(int side)
    {
        var run = gates.AsSpan(firstGate, gateCount);
        var kept = 0;
        foreach (var gate in run)
        {
            if (gate.Side != side) run[kept++] = gate;
        }
        run[kept..].Clear();
        gateCount = kept;
    }

    // What the search with the number in Visit knows of this node.
    public int Visit, CameThrough;
    public bool IsSettled;
    /// <summary>The length of the way so far, and the straight distance left from <see cref="Entry"/> to the goal.</summary>
    public float Cost, Left;
    public Vector3 Entry;
    public NavNode? CameFrom;

    public abstract float HeightAt(Vector2 point);

    /// <summary>The distance from this node's nearest point, or a good guess at it.</summary>
    public abstract float DistanceTo(Vector3 point);
}

/// <summary>A rectangle of floor on which the middle of a walker can go anywhere.</summary>
internal sealed class NavCell(NavTile tile, in FloorPatch patch) : NavNode(tile)
{
    public readonly Vector2 Min = tile.Key.Corner.XZ + new Vector2(patch.X0, patch.Z0) * NavTile.Unit;
    public readonly Vector2 Max = tile.Key.Corner.XZ + new Vector2(patch.X1, patch.Z1) * NavTile.Unit;
    readonly Vector4 heights = new(patch.SouthWest, patch.SouthEast, patch.NorthWest, patch.NorthEast);

    public NavArea Area = null!;

    public override float HeightAt(Vector2 point)
    {
        var share = (point - Min) / (Max - Min);
        return float.Lerp(float.Lerp(heights.X, heights.Y, share.X), float.Lerp(heights.Z, heights.W, share.X), share.Y);
    }

    public override float DistanceTo(Vector3 point) => Vector3.Distance(point, Nearest(point.XZ));

    public Vector3 Nearest(Vector2 point)
    {
        var inside = Vector2.MinNative(Vector2.MaxNative(point, Min), Max);
        return inside.AtHeight(HeightAt(inside));
    }
}

/// <summary>The cells of one tile that can reach each other within it. Long ways are planned over these first.</summary>
internal sealed class NavArea(NavTile tile) : NavNode(tile)
{
    public NavCell[] Cells = [];
    public float MeanHeight;

    /// <summary>The number of the last plan whose way may use this area.</summary>
    public int Plan;

    public override float HeightAt(Vector2 point) => MeanHeight;

    public override float DistanceTo(Vector3 point)
    {
        var nearest = float.MaxValue;
        foreach (var cell in Cells) nearest = MathF.Min(nearest, cell.DistanceTo(point));
        return nearest;
    }
}

/// <summary>A place on the mesh.</summary>
internal readonly record struct NavSpot(NavCell Cell, Vector3 Point)
{
    /// <summary>False for no place, and once its tile has been dropped.</summary>
    public bool IsValid => Cell is { Tile.IsDropped: false };
}
