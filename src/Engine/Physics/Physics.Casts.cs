using System.Runtime.InteropServices;

namespace Chimetown.Engine;

/// <summary>Where a cast met a collider. The distance is how far the ray or shape travelled.</summary>
public readonly record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The collider's own object.</summary>
    public SceneObject Owner => Collider.Owner;
}

// Casts pass over any convex collider that they start inside. Directions need not be of unit length.
// Zones are met only when asked for, and 'except' leaves out the colliders at or under one transform.
public static partial class Physics
{
    /// <summary>The length of a cast that is given none.</summary>
    public const float Far = 20000;

    static readonly List<Collider> candidates = [];
    static readonly List<Piece> pieces = [];

    public static bool CastRay(Vector3 origin, Vector3 direction, out Hit hit, float length = Far,
        int mask = Layers.QueryMask, bool zones = false, Transform? except = null) =>
        CastSphere(origin, 0, direction, out hit, length, mask, zones, except);

    public static bool CastRay(Ray ray, out Hit hit, float length = Far, int mask = Layers.QueryMask, bool zones = false, Transform? except = null) =>
        CastSphere(ray.Origin, 0, ray.Direction, out hit, length, mask, zones, except);

    public static bool CastLine(Vector3 from, Vector3 to, out Hit hit, int mask = Layers.QueryMask, bool zones = false, Transform? except = null) =>
        CastSphere(from, 0, to - from, out hit, Vector3.Distance(from, to), mask, zones, except);

    public static bool CastSphere(Vector3 centre, float radius, Vector3 direction, out Hit hit, float length = Far,
        int mask = Layers.QueryMask, bool zones = false, Transform? except = null) =>
        CastCapsule(centre, centre, radius, direction, out hit, length, mask, zones, except);

    /// <summary>The capsule is given by the centres of its two round ends.</summary>
    public static bool CastCapsule(Vector3 low, Vector3 high, float radius, Vector3 direction, out Hit hit, float length = Far,
        int mask = Layers.QueryMask, bool zones = false, Transform? except = null)
    {
        hit = default;
        var mover = Convex.Capsule(low, high, MathF.Max(0, radius));
        if (!FindAlong(mover, ref direction, ref length, mask, zones, except)) return false;
        foreach (var collider in candidates)
        {
            if (Cast(mover, direction, length, collider, out var nearer)) (hit, length) = (nearer, nearer.Distance);
        }
        return hit.Collider is not null;
    }

    /// <summary>Fills the list with one hit for each collider on the way, nearest first. A radius makes the ray a ball.</summary>
    public static int CastAll(Vector3 origin, Vector3 direction, List<Hit> hits, float length = Far,
        int mask = Layers.QueryMask, bool zones = false, Transform? except = null, float radius = 0)
    {
        hits.Clear();
        var mover = Convex.Sphere(origin, MathF.Max(0, radius));
        if (!FindAlong(mover, ref direction, ref length, mask, zones, except)) return 0;
        foreach (var collider in candidates)
        {
            if (Cast(mover, direction, length, collider, out var hit)) hits.Add(hit);
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits.Count;
    }

    /// <summary>Casts a round shape along a unit direction at one collider.</summary>
    internal static bool Cast(in Convex mover, Vector3 direction, float length, Collider target, out Hit hit)
    {
        hit = default;
        foreach (ref readonly var piece in PiecesOf(target, new Region(mover.Bounds, direction * length)))
        {
            if (!Sweep.Against(mover, direction, length, piece.Shape, out var gap)) continue;
            (hit, length) = (new Hit(target, gap.Point, gap.Normal, gap.Distance), gap.Distance);
        }
        return hit.Collider is not null;
    }

    /// <summary>Valid until the next query.</summary>
    internal static ReadOnlySpan<Piece> PiecesOf(Collider collider, in Region region)
    {
        pieces.Clear();
        collider.FindPieces(region, pieces);
        return CollectionsMarshal.AsSpan(pieces);
    }

    static bool FindAlong(in Convex mover, ref Vector3 direction, ref float length, int mask, bool zones, Transform? except)
    {
        if (Refuses(direction.IsValid && !float.IsNaN(length), null, "cast")) return false;
        (direction, length) = (direction.Normalized, MathF.Min(length, Far));
        return direction != Vector3.Zero && length >= 0 && FindCandidates(mover, direction * length, mask, zones, except);
    }

    static bool FindCandidates(in Convex shape, Vector3 travel, int mask, bool zones, Transform? except)
    {
        var bounds = shape.Bounds;
        if (Refuses(bounds.Size.IsValid, null, "query")) return false;
        ColliderIndex.Sync();
        ColliderIndex.Find(new Region(bounds, travel), mask, zones, candidates);
        for (var i = candidates.Count - 1; except is not null && i >= 0; i--)
        {
            if (candidates[i].Transform.IsWithin(except)) candidates.RemoveAt(i);
        }
        return candidates.Count > 0;
    }
}
