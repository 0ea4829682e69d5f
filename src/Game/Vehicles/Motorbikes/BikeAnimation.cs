namespace Chimetown.Game.Vehicles;

/// <summary>
/// The motorbike rider's fall: a hard knock head-on throws the rider off, who tumbles and gets up, and the bike falls over;
/// after a rest the bike is pushed up and stood on its wheels, facing as it lay.
/// </summary>
public sealed class BikeAnimation : Component
{
    /// <summary>Metres a second of a head-on knock that throws the rider off.</summary>
    public const float ThrowOffKnock = 8;

    /// <summary>Seconds the rider tumbles, and the bike lies, before it is stood up.</summary>
    public float RestSeconds = 3;

    [NotCopied] public BikeControl? Bike;

    [NotCopied] BikeControl? fallen;

    /// <summary>
    /// Whether a knock against the bike's nose is hard enough to throw its rider: against a wall, a post or a car. Someone on foot
    /// is bumped aside instead, as a car bumps them.
    /// </summary>
    public static bool Throws(Contact contact, Vector3 forward) =>
        MathF.Abs(Vector3.Dot(contact.RelativeVelocity, forward)) > ThrowOffKnock && Vector3.Dot(contact.Normal, forward) < -.5f
        && (contact.Other.Body is null or { Kinematic: true } || contact.OtherObject.Tag == "Car");

    /// <summary>Throws the rider off the bike it rides.</summary>
    public void ThrowOff()
    {
        if (Bike is not { crash: false } bike) return;
        bike.crash = true;
        fallen = bike;
        Get<RideBike>()?.StopAbility();
        Get<RagdollGenerater>()?.RagdollON(RestSeconds, false, false);
        if (bike.myRigidbody is { } body)
        {
            body.Kinematic = false;
            body.Frozen = Freeze.None;
            body.AddTorque(bike.Transform.Forward * (body.Mass * 40), Push.Impulse);
        }
        After(RestSeconds, StandUp);
    }

    /// <summary>Pushes the bike up and rights it, turning it about its height only.</summary>
    void StandUp()
    {
        if (fallen is not { } bike || !bike.Exists()) return;
        fallen = null;
        var yaw = bike.Transform.EulerAngles.Y;
        var at = bike.Transform.Position + Vector3.Up * .3f;
        if (bike.myRigidbody is { } body)
        {
            (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
            body.MoveTo(at);
            body.TurnTo(Quaternion.Euler(0, yaw, 0));
            body.Kinematic = !bike.activeControl;
        }
        bike.Transform.SetPose(at, Quaternion.Euler(0, yaw, 0));
        bike.crash = false;
        if (!bike.activeControl) bike.Enabled = false;
    }
}
