namespace Chimetown.Game.Vehicles;

/// <summary>An anti-roll bar across one axle: the more one wheel's spring is squeezed than the other's, the more both are pushed level.</summary>
public sealed class AntiRoll : Component
{
    public WheelCollider? WheelL, WheelR;

    /// <summary>Newtons for the whole of a suspension's travel between the two sides.</summary>
    public float antiRoll = 5000;

    public Body? myRigidbody;

    protected override void OnEnable() => myRigidbody ??= Get<Body>();

    protected override void OnStep()
    {
        if (myRigidbody is not { } body || WheelL is not { } left || WheelR is not { } right) return;
        var (leftTravel, leftGrounded) = Travel(left);
        var (rightTravel, rightGrounded) = Travel(right);
        var force = (leftTravel - rightTravel) * antiRoll;
        if (leftGrounded) body.AddForceAt(left.Transform.Up * -force, left.Transform.Position);
        if (rightGrounded) body.AddForceAt(right.Transform.Up * force, right.Transform.Position);
    }

    /// <summary>How far down its travel a wheel hangs, 0 squeezed right up to 1 fully out; a wheel off the ground is fully out.</summary>
    public static (float Travel, bool Grounded) Travel(WheelCollider wheel)
    {
        if (!wheel.GetGroundHit(out var hit) || wheel.SuspensionDistance <= 0) return (1, false);
        var local = wheel.Transform.ToLocalPoint(hit.Point);
        return ((-local.Y - wheel.Radius) / wheel.SuspensionDistance, true);
    }
}
