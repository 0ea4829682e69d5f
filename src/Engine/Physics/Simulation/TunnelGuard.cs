namespace Chimetown.Engine;

/// <summary>Stops a fast body just inside the first thing in its way, where the next step finds the contact.</summary>
internal static class TunnelGuard
{
    /// <summary>The share of a shape's thickness that may sink into something in one step.</summary>
    const float MaySink = .35f;

    static readonly List<Collider> nearby = [];

    /// <summary>How much of its travel the body may keep, from 0 to 1. Its colliders are still where the step began.</summary>
    public static float AllowedShare(Body body, Vector3 travel)
    {
        var whole = travel.Length();
        var (allowed, direction) = (whole, travel / whole);
        foreach (var collider in body.Colliders)
        {
            if (collider.IsZone || !collider.IsConvex || collider.Owner.Layer == Layers.Water) continue;
            var core = CoreOf(collider);
            var sink = core.Radius * MaySink;
            if (whole <= sink) continue;

            core.Radius -= sink;
            ColliderIndex.Find(new Region(core.Bounds, travel), ContactFinder.SolidTo(collider), zones: false, nearby);
            foreach (var other in nearby)
            {
                if ((other.Carrier is { Kinematic: false } && !body.Continuous) || !ContactFinder.Blocks(other, collider)) continue;
                var mover = collider.Shape.Kind == ConvexKind.Round ? collider.ShapeAgainst(other) with { Radius = core.Radius } : core;
                var relative = travel - (other.Carrier?.Velocity ?? default) * Clock.StepSeconds;
                if (Physics.Cast(mover, direction, allowed, other, out var hit) && hit.Distance > 0 && -Vector3.Dot(relative, hit.Normal) > sink)
                    allowed = hit.Distance;

                // A body that struck with one end is already in too deep for that, yet its middle must not follow.
                var middle = Convex.Sphere(core.Origin, 0);
                if (Physics.Cast(middle, direction, allowed + sink, other, out hit) && -Vector3.Dot(relative, hit.Normal) > sink)
                    allowed = MathF.Max(0, hit.Distance - sink);
            }
        }
        return allowed < whole ? allowed / whole : 1;
    }

    /// <summary>A round shape that fits inside the collider.</summary>
    static Convex CoreOf(Collider collider)
    {
        ref readonly var shape = ref collider.Shape;
        if (shape.Kind == ConvexKind.Round) return shape;
        var half = shape.Kind == ConvexKind.Box ? shape.HalfSize : collider.Extent.HalfSize / 2;
        return Convex.Sphere(shape.Origin, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
    }
}
