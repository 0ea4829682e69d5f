namespace Chimetown.Kits;

/// <summary>Where a wheel touches the ground, and how it slips there.</summary>
public readonly record struct WheelHit(Collider Collider, Vector3 Point, Vector3 Normal, float Force, float ForwardSlip, float SidewaysSlip);

/// <summary>
/// A wheel on a ray: its transform is the top of the suspension, and the wheel hangs below it by up to
/// <see cref="SuspensionDistance"/>. The car that owns it steps it with the body's forces; <see cref="Visual"/> follows the wheel's
/// height, steering and spin.
/// </summary>
public sealed class WheelCollider : Component
{
    public float Radius { get; set; } = .34f;

    /// <summary>Metres of travel from full bump to full droop.</summary>
    public float SuspensionDistance { get; set; } = .2f;

    /// <summary>Newtons a metre of compression.</summary>
    public float Spring { get; set; } = 35000;

    /// <summary>Newtons a metre a second of compression speed.</summary>
    public float Damper { get; set; } = 4500;

    public SlipCurve ForwardFriction { get; set; } = SlipCurve.Forward;
    public SlipCurve SidewaysFriction { get; set; } = SlipCurve.Sideways;

    /// <summary>Newton metres; negative drives backward.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Newton metres, always against the wheel's roll.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Degrees about the car's up axis, positive to the right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Turns of the wheel a minute.</summary>
    public float Rpm { get; private set; }

    public bool IsGrounded => grounded;

    /// <summary>The wheel's drawn shape, which the wheel moves; its forward is the car's.</summary>
    public Transform? Visual { get; set; }

    /// <summary>The layers the wheel stands on.</summary>
    public int GroundMask { get; set; } = Layers.FloorMask;

    /// <summary>The part of a step's gravity that a resting body's velocity still shows after the solver.</summary>
    const float ReportedGravityShare = .25f;

    /// <summary>
    /// Measures the ground only every other step, taking between casts the plane it stood on at the last: for a car that nobody
    /// can see or reach, on a road that is flat over the few centimetres it rolls in a step. Off again, the next step casts.
    /// </summary>
    public bool Coarse { get; set; }

    WheelHit hit;
    bool grounded, measuredLast;
    float lastLength = -1, spin;

    public bool GetGroundHit(out WheelHit groundHit)
    {
        groundHit = hit;
        return grounded;
    }

    /// <summary>
    /// One physics step: the suspension's push and the tyre's grip go to <paramref name="body"/>. <paramref name="massShare"/> is the
    /// part of the car's mass this wheel carries, which sets how hard its grip may pull at once without overshooting.
    /// </summary>
    public void Step(Body body, float massShare, float seconds, Transform car)
    {
        var up = car.Up;
        var top = Transform.Position;
        var reach = SuspensionDistance + Radius;
        if (Coarse && measuredLast && grounded && OnLastGround(top, -up, reach, out var ground)) measuredLast = false;
        else
        {
            grounded = Physics.CastRay(top, -up, out ground, reach, GroundMask, except: car) && ground.Normal.Y > .3f;
            measuredLast = true;
        }
        if (!grounded)
        {
            (lastLength, hit) = (-1, default);
            Rpm *= .98f;
            Rpm += MotorTorque / MathF.Max(massShare, 1) * 2;
            spin += Rpm / 60 * MathF.Tau * seconds;
            PoseVisual(car, SuspensionDistance);
            return;
        }

        var length = MathF.Max(0, ground.Distance - Radius);
        var compression = SuspensionDistance - length;
        var closing = lastLength < 0 ? 0 : (lastLength - length) / seconds;
        lastLength = length;
        var load = MathF.Max(0, Spring * compression + Damper * closing);

        var steer = Quaternion.Around(up, SteerAngle);
        var forward = Vector3.Normalize(Flatten(steer * car.Forward, ground.Normal));
        var side = Vector3.Cross(ground.Normal, forward);
        // The velocity the solver reports still holds part of the last sub-step's pull of gravity, which the grip below holds anyway.
        var velocity = body.VelocityAt(ground.Point) - Physics.Gravity * (Clock.StepSeconds * ReportedGravityShare);
        var (along, across) = (Vector3.Dot(velocity, forward), Vector3.Dot(velocity, side));

        // Grip that would stop half the slide in one step, no more than the curve allows, since the other wheels pull too.
        // The weight's pull down a slope is held in full, so that a car parked on a hill does not creep.
        var sideGrip = SidewaysFriction.Limit(across) * load;
        var sideForce = Math.Clamp(-massShare * (across / seconds * .5f + Vector3.Dot(Physics.Gravity, side)), -sideGrip, sideGrip);

        var brakeMost = BrakeTorque / Radius;
        var brakeForce = Math.Clamp(-massShare * (along / seconds * .5f + Vector3.Dot(Physics.Gravity, forward)), -brakeMost, brakeMost);
        var demand = MotorTorque / Radius + brakeForce;
        var forwardGrip = ForwardFriction.Limit(0) * load;
        var forwardSlip = 0f;
        if (MathF.Abs(demand) > forwardGrip)
        {
            forwardSlip = (MathF.Abs(demand) - forwardGrip) / MathF.Max(load, 1) * MathF.Sign(demand) * 4;
            demand = MathF.Sign(demand) * ForwardFriction.Limit(forwardSlip) * load;
        }

        // One tyre can only give so much grip in all directions together.
        var most = MathF.Max(forwardGrip, sideGrip);
        var total = MathF.Sqrt(demand * demand + sideForce * sideForce);
        if (total > most && total > 0) (demand, sideForce) = (demand * most / total, sideForce * most / total);

        // The grip acts at the height of the centre of mass, so that cornering leans the car without rolling it over.
        var centre = body.WorldCenterOfMass;
        var gripPoint = ground.Point + up * Vector3.Dot(centre - ground.Point, up);
        body.AddForceAt(up * load, ground.Point);
        body.AddForceAt(forward * demand + side * sideForce, gripPoint);

        var sideSlip = MathF.Abs(across) > SidewaysFriction.ExtremumSlip ? across : 0;
        hit = new WheelHit(ground.Collider, ground.Point, ground.Normal, load, forwardSlip, sideSlip);
        Rpm = (along / (MathF.Tau * Radius) + forwardSlip * 2) * 60;
        spin += Rpm / 60 * MathF.Tau * seconds;
        PoseVisual(car, length);
    }

    /// <summary>Where the ray meets the plane of the last ground hit, within reach.</summary>
    bool OnLastGround(Vector3 from, Vector3 down, float reach, out Hit ground)
    {
        ground = default;
        var facing = Vector3.Dot(down, hit.Normal);
        if (facing > -.3f || !hit.Collider.Exists()) return false;
        var distance = Vector3.Dot(hit.Point - from, hit.Normal) / facing;
        if (distance < 0 || distance > reach) return false;
        ground = new Hit(hit.Collider, from + down * distance, hit.Normal, distance);
        return true;
    }

    /// <summary>Puts the drawn wheel where the suspension holds it, steered and turned.</summary>
    public void PoseVisual(Transform car, float length)
    {
        if (Visual is null) return;
        var up = car.Up;
        var turn = Quaternion.Around(up, SteerAngle) * car.Rotation * Quaternion.Euler(spin * Maths.ToDegrees % 360, 0, 0);
        Visual.SetPose(Transform.Position - up * length, turn);
    }

    /// <summary>Forgets the last step, after the car is moved or stopped.</summary>
    public void ResetWheel() => (lastLength, Rpm, grounded, hit) = (-1, 0, false, default);

    static Vector3 Flatten(Vector3 direction, Vector3 normal)
    {
        var flat = direction - normal * Vector3.Dot(direction, normal);
        return flat.LengthSquared() < 1e-6f ? direction : flat;
    }
}
