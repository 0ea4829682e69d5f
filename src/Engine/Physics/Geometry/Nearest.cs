/*
 * Finds the closest pair of points between a segment and another segment, a box or a triangle,
 * leaving radii to the caller. The box and triangle methods expect the segment in the other
 * shape's own frame. ToTriangle falls back on ToSegment for the edges, and ToSegment on OnSegment
 * for its clamping. Each pair has the segment's point first.
 */
namespace Chimetown.Engine;

/// <summary>Exact nearest points between a segment (start <c>p</c>, span <c>d</c>) and the cores of the simple shapes.</summary>
internal static class Nearest
{
    const float Tiny = 1e-12f;

    public static Vector3 OnSegment(Vector3 point, Vector3 p, Vector3 d)
    {
        var length = d.LengthSquared();
        // A segment shrunk to a point would divide by zero, so its start is the answer.
        return length < Tiny ? p : p + d * Math.Clamp(Vector3.Dot(point - p, d) / length, 0, 1);
    }

    public static (Vector3 Own, Vector3 Other) ToSegment(Vector3 p, Vector3 d, Vector3 q, Vector3 e)
    {
        float dd = d.LengthSquared(), ee = e.LengthSquared(), de = Vector3.Dot(d, e);
        var skew = dd * ee - de * de;
        // Nearly parallel or pointlike segments have no single crossing to solve for, so the
        // middle is taken and the projections below put it right.
        var along = skew > 1e-6f * dd * ee ? Math.Clamp((de * Vector3.Dot(e, p - q) - ee * Vector3.Dot(d, p - q)) / skew, 0, 1) : 0.5f;
        var own = OnSegment(OnSegment(p + d * along, q, e), p, d);
        return (own, OnSegment(own, q, e));
    }

    /// <summary>The box is centred on the origin. The slope of the squared distance is linear between face crossings.</summary>
    public static (Vector3 Own, Vector3 Other) ToBox(Vector3 p, Vector3 d, Vector3 half)
    {
        // The slope never falls along the segment. If it is not negative at the start, the start
        // is nearest; if it is not positive at the end, the end is.
        float low = 0, high = 1, lowSlope = Slope(0), highSlope = Slope(1);
        if (lowSlope >= 0) return At(0);
        if (highSlope <= 0) return At(1);

        for (var face = 0; face < 6; face++)
        {
            var axis = face >> 1;
            var crossing = ((face % 2 == 0 ? half[axis] : -half[axis]) - p[axis]) / d[axis];
            // A span of zero on this axis makes the crossing infinite or not a number; written as
            // a negation, the test skips both.
            if (!(crossing > low && crossing < high)) continue;
            var slope = Slope(crossing);
            if (slope < 0) (low, lowSlope) = (crossing, slope);
            else (high, highSlope) = (crossing, slope);
        }
        // Between the two remaining crossings the slope is a straight line, so its zero follows
        // directly: slopes -1 and 3 put it a quarter of the way along.
        return At(low + (high - low) * lowSlope / (lowSlope - highSlope));

        (Vector3 Own, Vector3 Other) At(float t) => (p + d * t, Vector3.MinNative(Vector3.MaxNative(p + d * t, -half), half));

        float Slope(float t)
        {
            var (own, other) = At(t);
            return Vector3.Dot(own - other, d);
        }
    }

    /// <summary>The triangle has a corner on the origin, edges <c>u</c> and <c>v</c>, and unit normal <c>n</c>.</summary>
    public static (Vector3 Own, Vector3 Other) ToTriangle(Vector3 p, Vector3 d, Vector3 u, Vector3 v, Vector3 n)
    {
        float startHeight = Vector3.Dot(p, n), endHeight = Vector3.Dot(p + d, n);
        // Heights of opposite sign mean the segment pierces the plane: 1 and -3 do so at 1 / (1 +
        // 3), a quarter along. Otherwise the end nearer the plane is taken.
        var lowest = startHeight * endHeight < 0 ? p + d * (startHeight / (startHeight - endHeight))
            : MathF.Abs(startHeight) <= MathF.Abs(endHeight) ? p : p + d;
        if (IsOverTriangle(lowest, u, v, n)) return (lowest, lowest - n * Vector3.Dot(lowest, n));

        // When the lowest point is not over the triangle, the nearest pair lies on one of its
        // three edges.
        var best = Closer(ToSegment(p, d, Vector3.Zero, u), ToSegment(p, d, Vector3.Zero, v));
        return Closer(best, ToSegment(p, d, u, v - u));
    }

    public static bool IsOverTriangle(Vector3 point, Vector3 u, Vector3 v, Vector3 n, float slack = 0)
    {
        var area = Vector3.Dot(Vector3.Cross(u, v), n);
        // Both are the point's shares of u and v times area, so no division is needed. Height
        // along n drops out of them.
        float s = Vector3.Dot(Vector3.Cross(point, v), n), t = Vector3.Dot(Vector3.Cross(u, point), n);
        return s >= -slack * area && t >= -slack * area && s + t <= area * (1 + slack);
    }

    static (Vector3, Vector3) Closer((Vector3 Own, Vector3 Other) a, (Vector3 Own, Vector3 Other) b) =>
        Vector3.DistanceSquared(a.Own, a.Other) <= Vector3.DistanceSquared(b.Own, b.Other) ? a : b;
}
