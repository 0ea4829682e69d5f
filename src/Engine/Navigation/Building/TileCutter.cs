using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Chimetown.Engine;

/// <summary>A rectangle of floor, in <see cref="NavTile.Unit"/>s from its tile's corner, with the heights of its corners.</summary>
internal readonly record struct FloorPatch(byte X0, byte Z0, byte X1, byte Z1, float SouthWest, float SouthEast, float NorthWest, float NorthEast);

/// <summary>Turns a tile's geometry into rectangles of floor, the largest first. Each thread at work borrows one of its own.</summary>
internal sealed class TileCutter
{
    const float CoarseSquare = .5f;
    /// <summary>How far a rectangle may lie from the true floor; a flight of stairs fits within it.</summary>
    const float HeightTolerance = .19f;
    const float StepJump = .1f;
    const int Pad = SolidColumns.Pad;

    /// <summary>Cutters not at work. Each holds some megabytes of buffers, so only one outlives a build on all cores.</summary>
    static readonly ConcurrentBag<TileCutter> spare = [];

    readonly SolidColumns columns = new();
    readonly FloorGrid floors = new();
    readonly List<FloorPatch> patches = [];
    /// <summary>The spot that the rectangle in hand has in each square.</summary>
    readonly int[] spots = new int[SolidColumns.LargestSide * SolidColumns.LargestSide];

    /// <summary>Inclusive.</summary>
    record struct Squares(int X0, int Z0, int X1, int Z1);

    public static FloorPatch[] Cut(TileGeometry geometry) => Cut(geometry.Triangles, geometry.HasDetail);

    /// <summary>The same for a tile's triangles kept elsewhere; bare land has no detail.</summary>
    public static FloorPatch[] Cut(ReadOnlySpan<NavTriangle> triangles, bool hasDetail)
    {
        if (triangles.IsEmpty) return [];
        var cutter = spare.TryTake(out var idle) ? idle : new();
        try
        {
            return cutter.CutAll(triangles, hasDetail);
        }
        finally
        {
            spare.Add(cutter);
        }
    }

    /// <summary>Lets go of all spare cutters but one, once the work that needed many is done.</summary>
    public static void KeepOneSpare()
    {
        while (spare.Count > 1 && spare.TryTake(out _)) { }
    }

    ref int Spot(int x, int z) => ref spots[z * floors.Side + x];

    float Height(int x, int z) => floors.Heights[Spot(x, z)];

    FloorPatch[] CutAll(ReadOnlySpan<NavTriangle> triangles, bool hasDetail)
    {
        columns.Fill(triangles, hasDetail ? NavTile.Unit : CoarseSquare);
        floors.Find(columns);
        patches.Clear();
        for (var block = 32; block >= 1; block /= 2)
        {
            for (var z = Pad; z < floors.Side - Pad; z += block)
            {
                for (var x = Pad; x < floors.Side - Pad; x += block)
                {
                    for (var (spot, end) = floors.SpotsIn(x, z); spot < end; spot++)
                    {
                        if (floors.IsFree[spot]) TryRectangle(spot, x, z, block);
                    }
                }
            }
        }
        // Kept in the cache, and by the tile made of them, for long.
        return KeptArrays.Copy<FloorPatch>(CollectionsMarshal.AsSpan(patches));
    }

    /// <summary>If a whole block is free from this spot on, grows it as far as it goes and takes it.</summary>
    void TryRectangle(int spot, int x, int z, int block)
    {
        var area = new Squares(x, z, x, z);
        Spot(x, z) = spot;
        for (var size = 1; size < block; size++)
        {
            if (!Extend(ref area, FloorGrid.East) || !Extend(ref area, FloorGrid.North)) return;
        }

        for (var open = 0b1111; open != 0;)
        {
            for (var direction = 0; direction < 4; direction++)
            {
                if ((open >> direction & 1) != 0 && !Extend(ref area, direction)) open &= ~(1 << direction);
            }
        }

        for (z = area.Z0; z <= area.Z1; z++)
        {
            for (x = area.X0; x <= area.X1; x++) floors.IsFree[Spot(x, z)] = false;
        }
        Emit(area);
    }

    bool Extend(ref Squares area, int direction)
    {
        var (grown, x, z) = direction switch
        {
            FloorGrid.West => (area with { X0 = area.X0 - 1 }, area.X0, area.Z0),
            FloorGrid.East => (area with { X1 = area.X1 + 1 }, area.X1, area.Z0),
            FloorGrid.South => (area with { Z0 = area.Z0 - 1 }, area.X0, area.Z0),
            _ => (area with { Z1 = area.Z1 + 1 }, area.X0, area.Z1),
        };
        if (Math.Min(grown.X0, grown.Z0) < Pad || Math.Max(grown.X1, grown.Z1) >= floors.Side - Pad) return false;

        var sideways = direction <= FloorGrid.East;
        var outward = (direction % 2 == 0 ? -1 : 1) * (sideways ? 1 : floors.Side);
        var (along, stride, length) = sideways ? (FloorGrid.North, floors.Side, area.Z1 - area.Z0) : (FloorGrid.East, 1, area.X1 - area.X0);
        for (int i = 0, square = z * floors.Side + x, last = 0; i <= length; i++, square += stride)
        {
            var next = floors.Beside(spots[square], direction);
            if (!floors.IsFree[next] || (i > 0 && floors.Beside(last, along) != next)) return false;
            spots[square + outward] = last = next;
        }

        area = grown;
        return true;
    }

    /// <summary>Keeps the rectangle, or its parts if the floor is too uneven for its four corners to describe.</summary>
    void Emit(Squares area)
    {
        var (x0, z0, x1, z1) = area;
        var corners = new Vector4(Height(x0, z0), Height(x1, z0), Height(x0, z1), Height(x1, z1));
        var (width, depth) = (Math.Max(1f, x1 - x0), Math.Max(1f, z1 - z0));
        var worst = 0f;
        for (var z = z0; z <= z1 && worst <= HeightTolerance; z++)
        {
            float west = Fitted(x0, z), rise = (Fitted(x1, z) - west) / width;
            for (var x = x0; x <= x1; x++) worst = float.MaxNative(worst, MathF.Abs(Height(x, z) - west - rise * (x - x0)));
        }

        if (worst > HeightTolerance)
        {
            Split(area);
            return;
        }

        var units = (int)(columns.SquareSize / NavTile.Unit);
        patches.Add(new FloorPatch(Edge(x0), Edge(z0), Edge(x1 + 1), Edge(z1 + 1), corners.X, corners.Y, corners.Z, corners.W));

        byte Edge(int square) => (byte)((square - Pad) * units);

        float Fitted(int x, int z) =>
            float.Lerp(float.Lerp(corners.X, corners.Y, (x - x0) / width), float.Lerp(corners.Z, corners.W, (x - x0) / width), (z - z0) / depth);
    }

    /// <summary>Cuts along the longest straight step, or across the middle if there is none to speak of.</summary>
    void Split(Squares area)
    {
        var (x0, z0, x1, z1) = area;
        var (cutsX, at) = x1 - x0 >= z1 - z0 ? (true, (x0 + x1) / 2) : (false, (z0 + z1) / 2);
        var longest = Math.Max(2, Math.Min(x1 - x0, z1 - z0) / 8);
        var jump = MathF.Max(StepJump, columns.SquareSize * 1.05f);
        for (var x = x0; x < x1; x++)
        {
            var length = 0;
            for (var z = z0; z <= z1; z++) length += MathF.Abs(Height(x + 1, z) - Height(x, z)) > jump ? 1 : 0;
            if (length > longest) (longest, cutsX, at) = (length, true, x);
        }

        for (var z = z0; z < z1; z++)
        {
            var length = 0;
            for (var x = x0; x <= x1; x++) length += MathF.Abs(Height(x, z + 1) - Height(x, z)) > jump ? 1 : 0;
            if (length > longest) (longest, cutsX, at) = (length, false, z);
        }

        Emit(cutsX ? area with { X1 = at } : area with { Z1 = at });
        Emit(cutsX ? area with { X0 = at + 1 } : area with { Z0 = at + 1 });
    }
}
