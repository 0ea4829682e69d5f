using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Chimetown.Engine;

/// <summary>How two convex shapes stand to each other. The point lies on the second and the normal leads from it to the first.</summary>
/// <param name="Distance">Negative when they overlap.</param>
internal readonly record struct Gap(float Distance, Vector3 Point, Vector3 Normal)
{
    /// <summary>Cores nearer than this give no usable direction.</summary>
    const float CoresTouch = 1e-4f;

    static readonly Gap Apart = new(float.PositiveInfinity, default, Vector3.UnitY);

    /// <summary>Two shapes with corners are measured only while they overlap; apart, their distance reads as infinite.</summary>
    public static Gap Between(in Convex a, in Convex b)
    {
        if (a.Kind == ConvexKind.Round) return FromRound(a, b);
        if (b.Kind != ConvexKind.Round) return Overlapping(a, b);
        var reverse = FromRound(b, a);
        return new Gap(reverse.Distance, reverse.Point + reverse.Normal * reverse.Distance, -reverse.Normal);
    }

    static Gap FromRound(in Convex a, in Convex b)
    {
        Vector3 start = a.Origin - b.Origin - a.U, span = a.U * 2, own, other;
        switch (b.Kind)
        {
            case ConvexKind.Round:
                (own, other) = Nearest.ToSegment(start, span, -b.U, b.U * 2);
                break;
            case ConvexKind.Box:
                (own, other) = Nearest.ToBox(b.ToLocal(start), b.ToLocal(span), b.HalfSize);
                (own, other) = (b.FromLocal(own), b.FromLocal(other));
                break;
            case ConvexKind.Triangle:
                (own, other) = Nearest.ToTriangle(start, span, b.U, b.V, b.W);
                break;
            default:
                var spine = a with { Radius = 0 };
                if (!NarrowPhase.Distance(b, spine, JQuaternion.Identity, a.Origin - b.Origin, out var onHull, out var onSpine, out _, out _))
                    return Overlapping(a, b);
                (own, other) = (onSpine, onHull);
                break;
        }

        var distance = Vector3.Distance(own, other);
        if (distance < CoresTouch) return Sunken(a, b, other);
        var normal = (own - other) / distance;
        return new Gap(distance - a.Radius - b.Radius, b.Origin + other + normal * b.Radius, normal);
    }

    /// <summary>The shortest way out for a round shape whose very spine is in the other shape.</summary>
    static Gap Sunken(in Convex a, in Convex b, Vector3 meeting)
    {
        switch (b.Kind)
        {
            case ConvexKind.Round:
                var across = Vector3.Cross(a.U, b.U);
                if (across.LengthSquared() < 1e-10f) across = Vector3.Cross(a.U + b.U, Vector3.UnitZ);
                var normal = across.LengthSquared() < 1e-10f ? Vector3.UnitY : Vector3.Normalize(across);
                return new Gap(-a.Radius - b.Radius, b.Origin + meeting + normal * b.Radius, normal);
            case ConvexKind.Box:
                Gap x = ThroughFace(a, b.Origin, b.U, b.HalfSize.X), y = ThroughFace(a, b.Origin, b.V, b.HalfSize.Y);
                Gap z = ThroughFace(a, b.Origin, b.W, b.HalfSize.Z), side = x.Distance > z.Distance ? x : z;
                return y.Distance >= side.Distance ? y : side;
            case ConvexKind.Triangle:
                return ThroughFace(a, b.Origin, b.W, 0);
            default:
                return Overlapping(a, b);
        }
    }

    /// <summary>The gap to whichever face of a slab is on the shape's side.</summary>
    public static Gap ThroughFace(in Convex a, Vector3 middle, Vector3 axis, float halfThickness)
    {
        var normal = Vector3.Dot(a.Origin - middle, axis) < 0 ? -axis : axis;
        var deepest = a.Furthest(-normal);
        var distance = Vector3.Dot(a.Origin - middle + deepest, normal) - halfThickness;
        return new Gap(distance, a.Origin + deepest - normal * distance, normal);
    }

    static Gap Overlapping(in Convex a, in Convex b) =>
        NarrowPhase.MprEpa(a, b, JQuaternion.Identity, b.Origin - a.Origin, out _, out var point, out var normal, out var depth)
        && float.IsFinite(depth) && normal.LengthSquared() > 0.5f
            ? new Gap(-depth, a.Origin + (Vector3)point, -(Vector3)normal)
            : Apart;
}
