using System.Runtime.CompilerServices;

namespace Chimetown.Engine;

/// <summary>A stretch of edge, along one world axis, over which one can walk into another node.</summary>
/// <param name="To">The cell, or the area, that it leads into: in the same tile, or in the one beside across its side.</param>
/// <param name="Side">The direction of the crossing, as in <see cref="FloorGrid"/>.</param>
/// <param name="Line">The x of an edge crossed westward or eastward, else its z.</param>
/// <param name="Leaves">Whether it leads into the tile beside.</param>
internal readonly record struct Gate(int To, int Side, float Line, float From, float Until, bool Leaves = false)
{
    public bool CrossesX => Side <= FloorGrid.East;

    public Vector2 At(float along) => CrossesX ? new(Line, along) : new(along, Line);

    /// <summary>The point of the gate that makes the way from one place to another shortest. A search asks it of every gate it meets.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector2 Between(Vector3 start, Vector3 goal)
    {
        var (startAlong, startOff, goalAlong, goalOff) = CrossesX
            ? (start.Z, MathF.Abs(start.X - Line), goal.Z, MathF.Abs(goal.X - Line))
            : (start.X, MathF.Abs(start.Z - Line), goal.X, MathF.Abs(goal.Z - Line));
        var along = startAlong + (goalAlong - startAlong) * startOff / (startOff + goalOff + 1e-6f);
        return At(float.MinNative(float.MaxNative(along, From), Until));
    }
}

/// <summary>
/// A rectangle of floor on which the middle of a walker can go anywhere. Cells are plain values in their tile's array, and
/// name their area and their gates by where these lie in the tile's other arrays.
/// </summary>
internal struct NavCell(Vector2 corner, in FloorPatch patch)
{
    public readonly Vector2 Min = corner + new Vector2(patch.X0, patch.Z0) * NavTile.Unit;
    public readonly Vector2 Max = corner + new Vector2(patch.X1, patch.Z1) * NavTile.Unit;
    readonly Vector4 heights = new(patch.SouthWest, patch.SouthEast, patch.NorthWest, patch.NorthEast);

    /// <summary>The number of its area in the tile, or -1 until the areas are found.</summary>
    public int Area = -1;

    // A run of the tile's gates within it, or, once the tile is linked and the cell lies on its rim, of the gates of the rim.
    internal int FirstGate, GateCount;
    internal bool GatesOnRim;
    /// <summary>The sides of its tile whose rims it lies on, one bit each; it fits where the cell had room to spare.</summary>
    internal byte RimSides;

    public readonly float HeightAt(Vector2 point)
    {
        var share = (point - Min) / (Max - Min);
        return float.Lerp(float.Lerp(heights.X, heights.Y, share.X), float.Lerp(heights.Z, heights.W, share.X), share.Y);
    }

    public readonly float DistanceTo(Vector3 point) => Vector3.Distance(point, Nearest(point.XZ));

    public readonly Vector3 Nearest(Vector2 point)
    {
        var inside = Vector2.MinNative(Vector2.MaxNative(point, Min), Max);
        return inside.AtHeight(HeightAt(inside));
    }
}

/// <summary>The cells of one tile that can reach each other within it. Long ways are planned over these first.</summary>
internal struct NavArea
{
    /// <summary>Where its cells' numbers lie in the tile's list of them, area after area.</summary>
    public int FirstCell, CellCount;
    public float MeanHeight;
    internal int FirstGate, GateCount;
}

/// <summary>A place on the mesh.</summary>
internal readonly record struct NavSpot(NavTile Tile, int Cell, Vector3 Point)
{
    /// <summary>False for no place, and once its tile has been dropped.</summary>
    public bool IsValid => Tile is { IsDropped: false };

    public ref readonly NavCell Of => ref Tile.Cells[Cell];

    public bool IsIn(NavTile tile, int cell) => Tile == tile && Cell == cell;
}
