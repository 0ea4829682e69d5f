namespace Chimetown.Kits;

/// <summary>
/// A car on <see cref="WheelCollider"/>s: throttle, brake, steering and hand brake drive its wheels, an automatic box picks the
/// gear, and a speed limit caps the engine. Left alone it brakes itself to rest and lets its body sleep.
/// </summary>
public class VehicleController : Component
{
    const float KmhPerMetreASecond = 3.6f;

    /// <summary>Newton metres shared by the driven wheels, at rest; the engine gives less as it nears the top speed.</summary>
    public float MaxMotorTorque { get; set; } = 2400;

    public float MaxBrakeTorque { get; set; } = 3000;

    /// <summary>Newton metres on each wheel that the hand brake holds.</summary>
    public float HandBrakeTorque { get; set; } = 5000;

    /// <summary>Engine braking, and what keeps a car with nobody at the wheel where it stands.</summary>
    public float IdleBrakeTorque { get; set; } = 250;

    /// <summary>Degrees at walking pace, narrowing to <see cref="HighSpeedSteerAngle"/> at 120 km/h so that fast cars don't spin.</summary>
    public float MaxSteerAngle { get; set; } = 34;

    public float HighSpeedSteerAngle { get; set; } = 6;

    /// <summary>Degrees a second the wheels turn toward the steering input.</summary>
    public float SteerSpeed { get; set; } = 120;

    public float MaxSpeedKmh { get; set; } = 150;
    public float MaxReverseKmh { get; set; } = 30;

    /// <summary>Newtons a (metre a second) squared pressing a fast car onto the road.</summary>
    public float DownForce { get; set; } = 2.5f;

    /// <summary>Newtons a metre of difference between two wheels of an axle, against leaning.</summary>
    public float AntiRoll { get; set; } = 9000;

    /// <summary>The top speed of each forward gear, in km/h; the last is the top speed.</summary>
    public float[] GearTopKmh { get; set; } = [35, 65, 100, 135, 170, 230];

    /// <summary>The centre of mass, in the car's own space; low, so that it keeps its wheels down.</summary>
    public Vector3 CentreOfMass { get; set; } = new(0, .35f, 0);

    // The driver's inputs.
    public float throttleInput, brakeInput, steerInput;
    public bool handbrakeInput;

    /// <summary>Metres a second along the car's nose, negative backward.</summary>
    public float m_speed;

    public float Kmh => m_speed * KmhPerMetreASecond;

    /// <summary>1 to the number of gears, -1 in reverse.</summary>
    public int gear = 1;

    /// <summary>The engine's turns a minute, from idling to the red line, for its sound.</summary>
    public float engineRpm = IdleRpm;

    public const float IdleRpm = 900, RedLineRpm = 6500;

    /// <summary>Time stands still for the car: its inputs are ignored.</summary>
    public bool paused;

    /// <summary>
    /// Another driver sets the wheels' torques and steering: the controller only carries the body on the wheels, and adds nothing
    /// of its own.
    /// </summary>
    public bool DrivenElsewhere { get; set; }

    /// <summary>Wrecked: it takes no input until mended.</summary>
    public bool BrokenFlag;

    /// <summary>Out of everyone's sight and reach: the wheels measure the ground every other step only (<see cref="WheelCollider.Coarse"/>).</summary>
    public bool Coarse
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            foreach (var wheel in Wheels) wheel.Coarse = value;
        }
    }

    /// <summary>A car that floats, and drives on water too.</summary>
    public bool isUkiwa;

    /// <summary>The parts of a car that open, if it has them.</summary>
    public Animator? RoofAnimator, WindowAnimator;

    public WheelCollider[] Wheels { get; private set; } = [];
    public Body? Rigidbody { get; private set; }

    public bool IsGrounded
    {
        get
        {
            foreach (var wheel in Wheels)
            {
                if (wheel.IsGrounded) return true;
            }
            return false;
        }
    }

    /// <summary>Seconds a car with nobody asking anything of it stands still before it is held fast, costing nothing.</summary>
    public float RestAfterSeconds { get; set; } = 1;

    /// <summary>Held fast where it stands until someone drives it or it is pushed.</summary>
    public bool IsParked => parked;

    float steer, still;
    bool parked;

    /// <summary>Each wheel's part in the drive, found with the wheels.</summary>
    WheelDrive?[] roles = [];

    /// <summary>The car stops dead, wherever it is.</summary>
    public void StopVehicle()
    {
        if (Rigidbody is not { } body) return;
        Unpark(body);
        (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        m_speed = 0;
        foreach (var wheel in Wheels) wheel.ResetWheel();
    }

    /// <summary>Whether anyone is asking anything of the car.</summary>
    public bool HasInput => throttleInput != 0 || brakeInput != 0 || steerInput != 0 || handbrakeInput;

    protected override void OnStart() => Prepare();

    /// <summary>Finds the wheels and the body; a copy of a car does it again on its own first step.</summary>
    public void Prepare()
    {
        Wheels = [.. Owner.GetAllInChildren<WheelCollider>(true)];
        foreach (var wheel in Wheels) wheel.Coarse = Coarse;
        roles = [.. Wheels.Select(static wheel => wheel.Get<WheelDrive>())];
        Rigidbody = Get<Body>();
        if (Rigidbody is { } body) body.CenterOfMass = CentreOfMass;
    }

    protected override void OnStep()
    {
        if (Rigidbody is not { } body || body.Kinematic || Wheels.Length == 0) return;
        var driving = (HasInput || DrivenElsewhere) && !paused && !BrokenFlag;
        if (body.IsSleeping && !driving) return;
        if (driving) Unpark(body);
        if (parked) return;
        if (Rests(body, driving)) return;

        var seconds = Clock.StepSeconds;
        m_speed = Vector3.Dot(body.Velocity, Transform.Forward);
        if (DrivenElsewhere)
        {
            Carry(body, seconds);
            return;
        }
        var (throttle, brake) = driving ? (throttleInput, brakeInput) : (0, 0);
        ChooseGear(throttle);
        var motor = Motor(throttle);
        var brakeTorque = brake * MaxBrakeTorque + (throttle == 0 ? IdleBrakeTorque : 0);
        if (gear > 0 && throttle < 0 && m_speed > 1) (motor, brakeTorque) = (0, -throttle * MaxBrakeTorque);
        if (gear < 0 && throttle > 0 && m_speed < -1) (motor, brakeTorque) = (0, throttle * MaxBrakeTorque);

        var wanted = (driving ? steerInput : 0) * Maths.Lerp(MaxSteerAngle, HighSpeedSteerAngle, MathF.Abs(Kmh) / 120);
        steer = Maths.MoveTowards(steer, wanted, SteerSpeed * seconds);

        var (driven, share) = (0, body.Mass / Wheels.Length);
        if (roles.Length != Wheels.Length) roles = [.. Wheels.Select(static wheel => wheel.Get<WheelDrive>())];
        foreach (var role in roles)
        {
            if (role is { Driven: true }) driven++;
        }
        for (var i = 0; i < Wheels.Length; i++)
        {
            var (wheel, role) = (Wheels[i], roles[i]);
            wheel.SteerAngle = role is { Steers: true } ? steer : 0;
            wheel.MotorTorque = role is { Driven: true } && driven > 0 ? motor / driven : 0;
            var hand = handbrakeInput && driving && role is { HandBrake: true };
            wheel.BrakeTorque = hand ? HandBrakeTorque : brakeTorque;
            wheel.SidewaysFriction = hand ? SlipCurve.Sideways.Scaled(.45f) : SlipCurve.Sideways;
            wheel.Step(body, share, seconds, Transform);
        }

        HoldAxles(body);
        if (IsGrounded) body.AddForce(-Transform.Up * (DownForce * m_speed * m_speed));
        engineRpm = Maths.MoveTowards(engineRpm, EngineRpm(throttle), 6000 * seconds);
    }

    /// <summary>Steps the wheels with the torques and steering someone else gave them.</summary>
    void Carry(Body body, float seconds)
    {
        var share = body.Mass / Wheels.Length;
        foreach (var wheel in Wheels) wheel.Step(body, share, seconds, Transform);
        HoldAxles(body);
        if (IsGrounded) body.AddForce(-Transform.Up * (DownForce * m_speed * m_speed));
    }

    /// <summary>Metres a second of a knock that sets a parked car free to be pushed.</summary>
    const float UnparkingKnock = 1;

    protected override void OnContactEnter(Contact contact)
    {
        if (parked && contact.RelativeVelocity.LengthSquared() > UnparkingKnock * UnparkingKnock) Unpark();
    }

    /// <summary>Lets the car roll again, when it is driven or pushed.</summary>
    public void Unpark()
    {
        if (Rigidbody is { } body) Unpark(body);
    }

    void Unpark(Body body)
    {
        if (parked) body.Frozen = Freeze.None;
        (parked, still) = (false, 0);
        body.Wake();
    }

    /// <summary>Counts how long the car has stood still on its wheels, and holds it fast once that is long enough.</summary>
    bool Rests(Body body, bool driving)
    {
        var calm = !driving && body.Velocity.Flat.LengthSquared() < .0025f && body.AngularVelocity.LengthSquared() < .0025f && IsGrounded;
        still = calm ? still + Clock.StepSeconds : 0;
        if (still < RestAfterSeconds) return false;
        (parked, body.Frozen) = (true, Freeze.All);
        return true;
    }

    /// <summary>The torque the engine gives now: full from rest, less near the top, none past the limit.</summary>
    float Motor(float throttle)
    {
        if (throttle == 0) return 0;
        var top = throttle > 0 ? MathF.Min(MaxSpeedKmh, GearTopKmh[^1]) : MaxReverseKmh;
        var kmh = MathF.Abs(Kmh);
        if ((throttle > 0 && m_speed > 0 || throttle < 0 && m_speed < 0) && kmh >= top) return 0;
        var share = 1 - .6f * Maths.Clamp01(kmh / top) * Maths.Clamp01(kmh / top);
        if (throttle < 0 && gear > 0) return 0;
        return MaxMotorTorque * throttle * share;
    }

    void ChooseGear(float throttle)
    {
        if (throttle < 0 && m_speed < 1) gear = -1;
        else if (throttle > 0 && m_speed > -1 || gear > 0)
        {
            var kmh = MathF.Max(0, Kmh);
            var next = 1;
            while (next < GearTopKmh.Length && kmh > GearTopKmh[next - 1] * .92f) next++;
            gear = next;
        }
    }

    float EngineRpm(float throttle)
    {
        var kmh = MathF.Abs(Kmh);
        var index = Math.Clamp(Math.Abs(gear), 1, GearTopKmh.Length) - 1;
        var low = index == 0 ? 0f : GearTopKmh[index - 1] * .92f;
        var share = Maths.Fraction(low, GearTopKmh[index], kmh);
        var revs = IdleRpm + share * (RedLineRpm - IdleRpm) * .85f;
        return throttle != 0 ? MathF.Max(revs, IdleRpm + 800 * MathF.Abs(throttle)) : revs;
    }

    /// <summary>Anti-roll bars: pairs of wheels at the same distance along the car push against each other's travel.</summary>
    void HoldAxles(Body body)
    {
        for (var i = 0; i + 1 < Wheels.Length; i += 2)
        {
            var (left, right) = (Wheels[i], Wheels[i + 1]);
            float leftTravel = Travel(left), rightTravel = Travel(right);
            var push = (leftTravel - rightTravel) * AntiRoll;
            if (left.GetGroundHit(out var l)) body.AddForceAt(-Transform.Up * push, l.Point);
            if (right.GetGroundHit(out var r)) body.AddForceAt(Transform.Up * push, r.Point);
        }
    }

    /// <summary>How far the wheel hangs, from 0 at full bump to 1 at full droop.</summary>
    static float Travel(WheelCollider wheel) => wheel.GetGroundHit(out var hit)
        ? Maths.Clamp01((Vector3.Distance(wheel.Transform.Position, hit.Point) - wheel.Radius) / wheel.SuspensionDistance)
        : 1;
}

/// <summary>What a wheel does for its car: steer, take the engine, hold with the hand brake.</summary>
public sealed class WheelDrive : Component
{
    public bool Steers { get; set; }
    public bool Driven { get; set; }
    public bool HandBrake { get; set; }
}
