/*
 * Finds how far a moving round shape gets before it touches a target. Against picks the way: rays
 * at boxes, triangles and hulls are solved directly, while movers with a radius, and rays at round
 * targets, go through Advance, which steps forward by measured gaps. The direction must be of unit
 * length, since distances along it are compared with the length. The hit means something only when
 * the result is true.
 */
using Jitter2.Collision;

namespace Chimetown.Engine;

/// <summary>Moves a point, sphere or capsule in a straight line until it meets a convex shape.</summary>
internal static class Sweep
{
    const float Reached = 2e-4f;
    /// <summary>A start this little inside a shape counts as touching it; any deeper and the shape is passed over.</summary>
    const float TouchingDepth = 0.02f;
    /// <summary>Keeps rays from slipping between neighbouring triangles.</summary>
    const float SeamSlack = 1e-4f;
    /// <summary>
    /// A mover that has not arrived after this many steps counts as a miss.
    /// </summary>
    const int MaxAdvances = 32;

    /// <summary>On a hit, the gap's distance is the length travelled.</summary>
    public static bool Against(in Convex mover, Vector3 direction, float length, in Convex target, out Gap hit)
    {
        var isRay = mover.Radius == 0;
        // A ray gets no allowed depth, so one that starts inside a round target misses it.
        if (!isRay || target.Kind == ConvexKind.Round) return Advance(mover, direction, length, target, isRay ? 0 : TouchingDepth, out hit);

        var start = mover.Origin - target.Origin;
        var (distance, normal) = target.Kind switch
        {
            ConvexKind.Box => RayToBox(start, direction, target),
            ConvexKind.Triangle => RayToTriangle(start, direction, target),
            _ => NarrowPhase.RayCast(target, start, direction, out var along, out var face) && along > 0 ? (along, (Vector3)face) : (-1, default),
        };
        hit = new Gap(distance, mover.Origin + direction * distance, normal);
        // The ray helpers report a miss as -1, which fails here, as does a box entered behind the
        // start.
        return distance >= 0 && distance <= length;
    }

    /// <summary>The distance is convex along the line, so stepping to where its tangent reaches zero never overshoots.</summary>
    static bool Advance(Convex mover, Vector3 direction, float length, in Convex target, float allowedDepth, out Gap hit)
    {
        var start = mover.Origin - target.Origin;
        // Working relative to the target keeps the numbers small far from the world's origin; the
        // contact point is moved back on a hit.
        var centred = target with { Origin = Vector3.Zero };
        var travelled = 0f;
        hit = default;
        for (var advance = 0; advance < MaxAdvances; advance++)
        {
            mover.Origin = start + direction * travelled;
            var gap = Gap.Between(mover, centred);
            var closing = -Vector3.Dot(direction, gap.Normal);
            // Once the mover is no longer closing in, a convex target cannot come nearer later on,
            // so the search ends.
            if (closing < 1e-4f || (advance == 0 && gap.Distance < -allowedDepth)) return false;
            if (gap.Distance < Reached)
            {
                hit = new Gap(travelled, gap.Point + target.Origin, gap.Normal);
                return true;
            }
            // With a gap of 2 closing at 0.5 per unit travelled, the next step is 4.
            travelled += gap.Distance / closing;
            if (travelled > length) return false;
        }
        return false;
    }

    static (float, Vector3) RayToBox(Vector3 start, Vector3 direction, in Convex box)
    {
        Vector3 from = box.ToLocal(start), along = box.ToLocal(direction), normal = default;
        float enter = float.MinValue, leave = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(along[axis]) < 1e-9f)
            {
                // A ray parallel to these faces never crosses them, so it either runs between them
                // or misses the box.
                if (MathF.Abs(from[axis]) > box.HalfSize[axis] + Reached) return (-1, default);
                continue;
            }
            var face = MathF.CopySign(box.HalfSize[axis], along[axis]);
            var near = (-face - from[axis]) / along[axis];
            leave = MathF.Min(leave, (face - from[axis]) / along[axis]);
            // The ray is inside only after entering all three pairs of faces, so the latest entry
            // sets both distance and normal. From -5 toward a half size of 1, it enters at 4 and
            // leaves at 6.
            if (near > enter) (enter, normal) = (near, Vector3.Zero.WithElement(axis, -MathF.Sign(along[axis])));
        }
        return enter <= leave ? (enter, box.FromLocal(normal)) : (-1, default);
    }

    static (float, Vector3) RayToTriangle(Vector3 start, Vector3 direction, in Convex triangle)
    {
        var slope = Vector3.Dot(direction, triangle.W);
        // A ray parallel to the plane divides by zero here; the infinity or NaN that results fails
        // the tests below.
        var distance = -Vector3.Dot(start, triangle.W) / slope;
        // Both sides can be hit, and the normal is turned to face the ray.
        return distance >= 0 && Nearest.IsOverTriangle(start + direction * distance, triangle.U, triangle.V, triangle.W, SeamSlack)
            ? (distance, slope < 0 ? triangle.W : -triangle.W)
            : (-1, default);
    }
}
