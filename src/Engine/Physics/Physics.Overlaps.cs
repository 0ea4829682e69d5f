namespace Chimetown.Engine;

/// <summary>How far a shape has sunk into a collider: moving it by <c>Normal * Depth</c> frees it.</summary>
public readonly record struct Penetration(Collider Collider, Vector3 Point, Vector3 Normal, float Depth);

// Each search fills the buffer, in the order the colliders came into the world, and returns how many it put there.
// Unlike casts, searches see zones unless told not to.
public static partial class Physics
{
    public static int FindInSphere(Vector3 centre, float radius, Span<Collider> found,
        int mask = Layers.QueryMask, bool zones = true, Transform? except = null) =>
        FindIn(Convex.Sphere(centre, radius), found, mask, zones, except);

    public static int FindInCapsule(Vector3 low, Vector3 high, float radius, Span<Collider> found,
        int mask = Layers.QueryMask, bool zones = true, Transform? except = null) =>
        FindIn(Convex.Capsule(low, high, radius), found, mask, zones, except);

    public static int FindInBox(Vector3 centre, Vector3 size, Quaternion rotation, Span<Collider> found,
        int mask = Layers.QueryMask, bool zones = true, Transform? except = null) =>
        FindIn(Convex.Box(centre, Vector3.Abs(size) / 2, rotation), found, mask, zones, except);

    public static bool AnyInSphere(Vector3 centre, float radius, int mask = Layers.QueryMask, bool zones = true, Transform? except = null) =>
        AnyInCapsule(centre, centre, radius, mask, zones, except);

    public static bool AnyInCapsule(Vector3 low, Vector3 high, float radius, int mask = Layers.QueryMask, bool zones = true, Transform? except = null)
    {
        Collider first = null!;
        return FindInCapsule(low, high, radius, new Span<Collider>(ref first), mask, zones, except) > 0;
    }

    /// <summary>The deepest overlap of a capsule with each solid that it is in.</summary>
    public static int FindPenetrations(Vector3 low, Vector3 high, float radius, Span<Penetration> found,
        int mask = Layers.QueryMask, Transform? except = null)
    {
        var (shape, count) = (Convex.Capsule(low, high, radius), 0);
        if (!FindCandidates(shape, default, mask, false, except)) return 0;
        foreach (var collider in candidates)
        {
            if (count < found.Length && Penetrates(shape, collider, out found[count])) count++;
        }
        return count;
    }

    /// <summary>Whether one running collider has sunk into another, whatever their layers say.</summary>
    public static bool Penetrates(Collider collider, Collider other, out Penetration penetration)
    {
        penetration = default;
        if (!collider.IsRunning || !other.IsRunning) return false;
        ColliderIndex.Sync();
        if (collider.IsConvex) return Penetrates(collider.Shape, other, out penetration);
        if (!other.IsConvex || !Penetrates(other.Shape, collider, out var reverse)) return false;
        penetration = reverse with { Collider = other, Normal = -reverse.Normal };
        return true;
    }

    /// <summary>
    /// Whether two running colliders overlap, as <see cref="Penetrates(Collider, Collider, out Penetration)"/> tells, without
    /// finding how deep: the first piece of the other that the shape is in settles it. Zones ask this of every pair that moves.
    /// </summary>
    internal static bool Overlaps(Collider collider, Collider other)
    {
        if (!collider.IsRunning || !other.IsRunning) return false;
        ColliderIndex.Sync();
        if (collider.IsConvex) return Overlaps(collider.Shape, other);
        return other.IsConvex && Overlaps(other.Shape, collider);
    }

    static bool Overlaps(in Convex shape, Collider collider)
    {
        foreach (ref readonly var piece in PiecesOf(collider, new Region(shape.Bounds)))
        {
            if (Gap.Between(shape, piece.Shape).Distance < 0) return true;
        }
        return false;
    }

    internal static Vector3 NearestPoint(Collider collider, Vector3 point)
    {
        if (!collider.IsRunning) return collider.Bounds.Nearest(point);
        ColliderIndex.Sync();
        var gap = NearestGap(Convex.Sphere(point, 0), collider, new Region(collider.Extent));
        return gap.Distance is > 0 and < float.PositiveInfinity ? gap.Point : point;
    }

    static bool Penetrates(in Convex shape, Collider collider, out Penetration penetration)
    {
        var gap = NearestGap(shape, collider, new Region(shape.Bounds));
        penetration = new Penetration(collider, gap.Point, gap.Normal, -gap.Distance);
        return gap.Distance < 0;
    }

    static Gap NearestGap(in Convex shape, Collider collider, in Region region)
    {
        var nearest = new Gap(float.PositiveInfinity, default, default);
        foreach (ref readonly var piece in PiecesOf(collider, region))
        {
            var gap = Gap.Between(shape, piece.Shape);
            if (gap.Distance < nearest.Distance) nearest = gap;
        }
        return nearest;
    }

    static int FindIn(in Convex shape, Span<Collider> found, int mask, bool zones, Transform? except)
    {
        if (!FindCandidates(shape, default, mask, zones, except)) return 0;
        candidates.Sort(static (a, b) => a.Serial - b.Serial);
        var count = 0;
        foreach (var collider in candidates)
        {
            if (count < found.Length && Overlaps(shape, collider)) found[count++] = collider;
        }
        return count;
    }
}
