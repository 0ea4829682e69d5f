using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Chimetown.Engine;

internal enum NavStuff { Ground, Obstacle, Water }

/// <summary>Triangles with the same <paramref name="Solid"/> above 0 enclose one convex shape.</summary>
internal readonly record struct NavTriangle(Vector3 A, Vector3 B, Vector3 C, NavStuff Stuff, int Solid);

/// <summary>All that shapes one tile, as triangles measured from its corner. It is taken on the main thread and can be built on any.</summary>
internal sealed class TileGeometry
{
    /// <summary>How far beyond the tile things still matter to it.</summary>
    public const float Border = 1.5f;

    const int RoundSides = 8, RoundRings = 3;
    /// <summary>A triangle whose normal rises less than this is a wall.</summary>
    const float WallSlope = .2f;

    static readonly List<Collider> nearby = [];

    readonly List<NavTriangle> triangles = [];
    Vector3 corner;
    int solids;

    public ReadOnlySpan<NavTriangle> Triangles => CollectionsMarshal.AsSpan(triangles);

    /// <summary>False for bare land, which a coarse grid does justice to.</summary>
    public bool HasDetail { get; private set; }

    public UInt128 Hash() => Hash(Triangles);

    public static UInt128 Hash(ReadOnlySpan<NavTriangle> triangles)
    {
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(MemoryMarshal.AsBytes(triangles), digest);
        return MemoryMarshal.Read<UInt128>(digest);
    }

    public TileGeometry Gather(TileKey key)
    {
        const float Half = NavTile.Size / 2f;
        triangles.Clear();
        (corner, solids, HasDetail) = (key.Corner, 0, false);
        var region = new Region(corner + new Vector3(Half, 0, Half), new Vector3(Half + Border, Physics.Far, Half + Border));
        ColliderIndex.Find(region, Layers.AllMask, zones: false, nearby);

        // Sorted by place, so that the hash does not depend on the order in which the world was made.
        nearby.Sort(static (a, b) => SortKey(a.Extent).CompareTo(SortKey(b.Extent)));
        foreach (var collider in nearby)
        {
            if (!collider.ShapesWalking) continue;
            var stuff = collider.Owner.Layer == Layers.Water ? NavStuff.Water : NavStuff.Ground;
            foreach (ref readonly var piece in Physics.PiecesOf(collider, region)) Add(piece.Shape, stuff);
        }

        foreach (var obstacle in Crowd.Obstacles)
        {
            if (obstacle.Carved is { } shape && region.Meets(shape.Bounds.Min, shape.Bounds.Max)) Add(shape, NavStuff.Obstacle);
        }
        return this;
    }

    static (float, float, float, float, float, float) SortKey(in Bounds box) => (box.Min.X, box.Min.Z, box.Min.Y, box.Max.X, box.Max.Z, box.Max.Y);

    void Add(in Convex shape, NavStuff stuff)
    {
        var origin = shape.Origin - corner;
        HasDetail |= stuff != NavStuff.Water && (shape.Kind != ConvexKind.Triangle || MathF.Abs(shape.W.Y) < WallSlope);
        if (shape.Kind == ConvexKind.Triangle)
        {
            triangles.Add(new NavTriangle(origin, origin + shape.U, origin + shape.V, stuff, 0));
            return;
        }

        solids++;
        if (shape.Kind == ConvexKind.Box) AddBox(origin, [shape.U * shape.HalfSize.X, shape.V * shape.HalfSize.Y, shape.W * shape.HalfSize.Z], stuff);
        else AddRounded(origin, shape, stuff);
    }

    void AddBox(Vector3 origin, ReadOnlySpan<Vector3> halves, NavStuff stuff)
    {
        for (var face = 0; face < 6; face++)
        {
            var middle = origin + halves[face % 3] * (face < 3 ? 1 : -1);
            Vector3 u = halves[(face + 1) % 3], v = halves[(face + 2) % 3];
            AddQuad(middle - u - v, middle + u - v, middle + u + v, middle - u + v, stuff);
        }
    }

    /// <summary>Wraps the shape in a coarse globe. The two rings at the equator take the top and the foot of an upright side.</summary>
    void AddRounded(Vector3 origin, Convex shape, NavStuff stuff)
    {
        for (var ring = -RoundRings; ring < RoundRings - 1; ring++)
        {
            for (var side = 0; side < RoundSides; side++)
                AddQuad(At(ring, side), At(ring, side + 1), At(ring + 1, side + 1), At(ring + 1, side), stuff);
        }

        Vector3 At(int ring, int side)
        {
            var pitch = ring >= 0 ? 1 + ring * 89f / (RoundRings - 1) : -1 + (ring + 1) * 89f / (RoundRings - 1);
            var direction = Vector3.FromYaw(side % RoundSides * 360f / RoundSides) * Maths.CosDegrees(pitch) + Vector3.Up * Maths.SinDegrees(pitch);
            return origin + shape.Furthest(direction);
        }
    }

    void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, NavStuff stuff)
    {
        triangles.Add(new NavTriangle(a, b, c, stuff, solids));
        triangles.Add(new NavTriangle(a, c, d, stuff, solids));
    }
}
