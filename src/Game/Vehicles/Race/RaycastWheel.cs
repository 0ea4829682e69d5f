namespace Chimetown.Game.Vehicles;

/// <summary>
/// A wheel that feels the ground with a ray: it springs the car body up, and grips it forward and sideways with frictions that
/// give way as the tyre slips. A wheel that is not driven rolls at the ground's speed.
/// </summary>
public sealed class RaycastWheel : Component
{
    public Transform? graphic;
    public float wheelRadius = .5f, suspensionRange = .1f;
    public float suspensionForce, suspensionDamp, compressionFrictionFactor;
    public float sidewaysFriction, sidewaysDamp, sidewaysSlipVelocity, sidewaysSlipForce, sidewaysSlipFriction, sidewaysStiffnessFactor;
    public float forwardFriction, forwardSlipVelocity, forwardSlipForce, forwardSlipFriction, forwardStiffnessFactor;

    /// <summary>Seconds over which a change of friction is smoothed; 0 takes it at once.</summary>
    public float frictionSmoothing = 1;

    public float usedSideFriction, usedForwardFriction, sideSlip, forwardSlip, speed;
    public bool driven;

    public Hit lastHit;
    public Body? body;
    public float wheelCircumference;

    // The car is the nearest body above the wheel: cars stand under holders in the town, so the top of the tree is not the car.
    protected override void OnStart()
    {
        body = Owner.GetInParents<Body>();
        wheelCircumference = 2 * MathF.PI * wheelRadius;
    }

    protected override void OnStep()
    {
        if (body is null) return;
        var step = Clock.StepSeconds;
        var (down, reach) = (-Transform.Up, suspensionRange + wheelRadius);
        var car = body.Transform;
        var hit = Physics.CastRay(Transform.Position, down, out lastHit, reach, except: car) && !lastHit.Owner.Transform.IsWithin(car);
        if (hit)
        {
            var v = body.VelocityAt(lastHit.Point);
            var compression = 1 - lastHit.Distance / reach;
            var local = Transform.ToLocalDirection(v);
            var (up, right, forward) = (Transform.Up, Transform.Right, Transform.Forward);

            var f = Friction(forwardFriction, forwardSlipFriction, forwardSlip, compression, ref usedForwardFriction, step);
            var forwardForce = forward * ((speed - local.Z) * f);
            forwardSlip = Maths.Lerp(SafeShare(forwardForce.Length(), forwardSlipForce), SafeShare(local.Z - speed, forwardSlipVelocity), forwardStiffnessFactor);

            var s = Friction(sidewaysFriction, sidewaysSlipFriction, sideSlip, compression, ref usedSideFriction, step);
            var sideForce = right * (-local.X * s);
            sideSlip = Maths.Lerp(SafeShare(sideForce.Length(), sidewaysSlipForce), SafeShare(local.X, sidewaysSlipVelocity), sidewaysStiffnessFactor);

            var push = -suspensionDamp * (up * local.Y) + suspensionForce * compression * up - forwardForce + sideForce - sidewaysDamp * (right * local.X);
            body.AddForceAt(push, Transform.Position);
            if (!driven) speed = local.Z;
            graphic?.Position = Transform.Position + down * (lastHit.Distance - wheelRadius);
        }
        else graphic?.Position = Transform.Position + down * suspensionRange;

        speed = body.Velocity.Length();
        if (graphic is not null && wheelCircumference > 0)
            graphic.LocalRotation = Quaternion.Euler(step * (speed / wheelCircumference) * 360, 0, 0) * graphic.LocalRotation;
    }

    float Friction(float grip, float slipGrip, float slip, float compression, ref float used, float step)
    {
        var friction = Maths.Lerp(grip, slipGrip, slip * slip);
        friction = Maths.Lerp(friction, compression * friction, compressionFrictionFactor);
        if (frictionSmoothing > 0) friction = Maths.Lerp(used, friction, step / frictionSmoothing);
        used = friction;
        return friction;
    }

    // An unset slip limit measures nothing rather than dividing by zero.
    static float SafeShare(float value, float limit) => limit == 0 ? 0 : value / limit;
}
