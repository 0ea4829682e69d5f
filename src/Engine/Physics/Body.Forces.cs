namespace Chimetown.Engine;

/// <summary>How a push is measured.</summary>
public enum Push
{
    /// <summary>Newtons, for one step.</summary>
    Force,
    /// <summary>Metres a second squared, for one step, whatever the mass.</summary>
    Acceleration,
    /// <summary>Newton seconds.</summary>
    Impulse,
    /// <summary>Metres a second, whatever the mass.</summary>
    VelocityChange,
}

// Pushes add up and take effect in the next step; until then Velocity does not show them.
public sealed partial class Body
{
    Vector3 pendingVelocity, pendingSpin;

    public void AddForce(Vector3 force, Push kind = Push.Force)
    {
        if (Accepts(force)) pendingVelocity += force * Seconds(kind) / (IgnoresMass(kind) ? 1 : Mass);
    }

    /// <summary>A force along the body's own axes.</summary>
    public void AddLocalForce(Vector3 force, Push kind = Push.Force) => AddForce(Rotation * force, kind);

    public void AddTorque(Vector3 torque, Push kind = Push.Force)
    {
        if (!Accepts(torque)) return;
        Weigh();
        pendingSpin += Seconds(kind) * (IgnoresMass(kind) ? torque : Rotation * (Rotation.Inverted * torque / inertia));
    }

    /// <summary>A torque about the body's own axes.</summary>
    public void AddLocalTorque(Vector3 torque, Push kind = Push.Force) => AddTorque(Rotation * torque, kind);

    public void AddForceAt(Vector3 force, Vector3 point, Push kind = Push.Force)
    {
        if (Physics.Refuses(point.IsValid, this, "point") || !Accepts(force)) return;
        var impulse = force * Seconds(kind) * (IgnoresMass(kind) ? Mass : 1);
        AddForce(impulse, Push.Impulse);
        AddTorque(Vector3.Cross(point - WorldCenterOfMass, impulse), Push.Impulse);
    }

    /// <summary>
    /// Pushes it away from a centre, fading to nothing at the radius (0 reaches everywhere).
    /// With <paramref name="lift"/>, the blast seems to come from that many metres lower.
    /// </summary>
    public void AddBlast(float strength, Vector3 centre, float radius, float lift = 0, Push kind = Push.Force)
    {
        if (Physics.Refuses(centre.IsValid && float.IsFinite(strength + radius + lift), this, "blast") || Solver is null) return;
        var middle = WorldCenterOfMass;
        var nearest = middle;
        foreach (var collider in Colliders)
        {
            var point = collider.IsZone ? nearest : collider.Extent.Nearest(centre);
            if (Vector3.DistanceSquared(point, centre) < Vector3.DistanceSquared(nearest, centre)) nearest = point;
        }

        var share = radius > 0 ? 1 - Vector3.Distance(nearest, centre) / radius : 1;
        var away = (middle - centre + Vector3.Up * lift).Normalized;
        if (share > 0) AddForceAt((away == Vector3.Zero ? Vector3.Up : away) * strength * share, nearest, kind);
    }

    static float Seconds(Push kind) => kind is Push.Force or Push.Acceleration ? Clock.StepSeconds : 1;

    static bool IgnoresMass(Push kind) => kind is Push.Acceleration or Push.VelocityChange;

    bool Accepts(Vector3 push)
    {
        if (Physics.Refuses(push.IsValid, this, "force") || Kinematic || Solver is null || push == Vector3.Zero) return false;
        Wake();
        return true;
    }
}
