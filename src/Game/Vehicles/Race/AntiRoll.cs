namespace Chimetown.Game.Vehicles;

/// <summary>An anti-roll bar across one axle: the wheel that is pressed in more is pushed down and the other lifted, so the car leans less.</summary>
public sealed class AntiRoll : Component
{
    public WheelCollider? WheelL, WheelR;

    /// <summary>Newtons for a whole suspension's travel of difference between the two sides.</summary>
    public float antiRoll = 5000;

    public Body? myRigidbody;

    protected override void OnEnable() => myRigidbody ??= Get<Body>();

    /// <summary>How far the wheel hangs out, 0 pressed in to 1 fully out; a wheel off the ground is fully out.</summary>
    public static float Travel(WheelCollider wheel, out bool grounded)
    {
        grounded = wheel.GetGroundHit(out var hit);
        if (!grounded || wheel.SuspensionDistance <= 0) return 1;
        return (-wheel.Transform.ToLocalPoint(hit.Point).Y - wheel.Radius) / wheel.SuspensionDistance;
    }

    protected override void OnStep()
    {
        if (myRigidbody is not { } body || WheelL is not { } left || WheelR is not { } right) return;
        var (travelL, travelR) = (Travel(left, out var groundedL), Travel(right, out var groundedR));
        var force = (travelL - travelR) * antiRoll;
        if (groundedL) body.AddForceAt(left.Transform.Up * -force, left.Transform.Position);
        if (groundedR) body.AddForceAt(right.Transform.Up * force, right.Transform.Position);
    }
}
