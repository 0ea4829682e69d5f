/*
 * Describes a ball, capsule, box, triangle or point hull in one struct, so that the distance and
 * sweep code can treat them alike. The factory methods fill the fields, whose meaning depends on
 * Kind. Furthest answers which point reaches furthest along a direction; SupportMap passes that
 * answer to Jitter2, and the bounds of a hull are built from it too. Points and directions are in
 * world axes, but points are counted from Origin.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Chimetown.Engine;

/// <summary>
/// Round must stay first: Sphere and Capsule leave Kind at its default of zero.
/// </summary>
internal enum ConvexKind { Round, Box, Triangle, Hull }

/// <summary>A convex shape placed in the world. Its parts are kept relative to <see cref="Origin"/>, so far places lose no precision.</summary>
internal struct Convex : ISupportMappable
{
    public ConvexKind Kind;
    public Vector3 Origin;
    /// <summary>Round: U is half the spine. Box: unit axes. Triangle: U and V are the edges, W the normal. Hull: scaled axes.</summary>
    public Vector3 U, V, W;
    public Vector3 HalfSize;
    public float Radius;
    public Vector3[]? Points;

    public static Convex Sphere(Vector3 centre, float radius) => new() { Origin = centre, Radius = radius };

    /// <summary>
    /// From (0,0,0) to (0,2,0) the origin is (0,1,0) and U is (0,1,0), so the ends are at plus and
    /// minus U. A sphere is the same shape with U zero.
    /// </summary>
    public static Convex Capsule(Vector3 a, Vector3 b, float radius) => new() { Origin = (a + b) / 2, U = (b - a) / 2, Radius = radius };

    public static Convex Box(Vector3 centre, Vector3 halfSize, Quaternion rotation) => new()
    {
        Kind = ConvexKind.Box,
        Origin = centre,
        HalfSize = halfSize,
        U = Vector3.Transform(Vector3.UnitX, rotation),
        V = Vector3.Transform(Vector3.UnitY, rotation),
        W = Vector3.Transform(Vector3.UnitZ, rotation),
    };

    /// <summary>False for a triangle without area.</summary>
    public static bool TryTriangle(Vector3 a, Vector3 b, Vector3 c, out Convex triangle)
    {
        var normal = Vector3.Cross(b - a, c - a);
        var length = normal.Length();
        // Without area the length may be zero and W not a number, so the result must be checked
        // before the triangle is used.
        triangle = new Convex { Kind = ConvexKind.Triangle, Origin = a, U = b - a, V = c - a, W = normal / length };
        return length > 1e-10f;
    }

    /// <summary>The hull of points that surround their own origin.</summary>
    public static Convex Hull(Vector3[] points, Vector3 localOrigin, in Matrix4x4 toWorld) => new()
    {
        Kind = ConvexKind.Hull,
        Points = points,
        Origin = Vector3.Transform(localOrigin, toWorld),
        U = new Vector3(toWorld.M11, toWorld.M12, toWorld.M13),
        V = new Vector3(toWorld.M21, toWorld.M22, toWorld.M23),
        W = new Vector3(toWorld.M31, toWorld.M32, toWorld.M33),
    };

    public readonly Bounds Bounds
    {
        get
        {
            if (Kind == ConvexKind.Hull)
            {
                // A hull has no simple half size, so each side of the box takes its own search
                // through the points.
                var low = new Vector3(Furthest(-Vector3.UnitX).X, Furthest(-Vector3.UnitY).Y, Furthest(-Vector3.UnitZ).Z);
                var high = new Vector3(Furthest(Vector3.UnitX).X, Furthest(Vector3.UnitY).Y, Furthest(Vector3.UnitZ).Z);
                return new Bounds(Origin + low, Origin + high);
            }
            var reach = Kind == ConvexKind.Round
                ? Vector3.Abs(U) + new Vector3(Radius)
                : Vector3.Abs(U) * HalfSize.X + Vector3.Abs(V) * HalfSize.Y + Vector3.Abs(W) * HalfSize.Z;
            return new Bounds(Origin - reach, Origin + reach);
        }
    }

    /// <summary>
    /// Undoes FromLocal only while the axes are unit length and at right angles, as a box's are.
    /// For a hull's scaled axes it is the transpose, which is what turning a direction for a
    /// support search calls for.
    /// </summary>
    public readonly Vector3 ToLocal(Vector3 offset) => new(Vector3.Dot(offset, U), Vector3.Dot(offset, V), Vector3.Dot(offset, W));

    public readonly Vector3 FromLocal(Vector3 local) => U * local.X + V * local.Y + W * local.Z;

    /// <summary>The point furthest along a direction, relative to the origin.</summary>
    public readonly Vector3 Furthest(Vector3 direction)
    {
        switch (Kind)
        {
            case ConvexKind.Round:
                return (Vector3.Dot(U, direction) < 0 ? -U : U) + direction.Normalized * Radius;
            case ConvexKind.Box:
                // The furthest corner has, on each axis, the sign of the direction: half size
                // (1,2,3) and local direction (1,-1,1) give (1,-2,3).
                return FromLocal(Vector3.CopySign(HalfSize, ToLocal(direction)));
            case ConvexKind.Triangle:
                float u = Vector3.Dot(U, direction), v = Vector3.Dot(V, direction);
                // The corners are zero, U and V; when neither edge leads along the direction, the
                // corner at the origin wins.
                return MathF.Max(u, v) <= 0 ? Vector3.Zero : u > v ? U : V;
            default:
                return FromLocal(FurthestOf(Points, ToLocal(direction)));
        }
    }

    public static Vector3 FurthestOf(ReadOnlySpan<Vector3> points, Vector3 direction)
    {
        // Without points the answer is zero, and of equal reaches the first point is kept.
        var (best, bestReach) = (Vector3.Zero, float.MinValue);
        foreach (var point in points)
        {
            var reach = Vector3.Dot(point, direction);
            if (reach > bestReach) (best, bestReach) = (point, reach);
        }
        return best;
    }

    public readonly void SupportMap(in JVector direction, out JVector result) => result = Furthest(direction);

    /// <summary>
    /// Jitter2 needs a point inside the shape. The origin serves for the others, but on a triangle
    /// it is a corner, so the mean of its corners is given.
    /// </summary>
    public readonly void GetCenter(out JVector point) => point = Kind == ConvexKind.Triangle ? (U + V) / 3 : Vector3.Zero;
}
