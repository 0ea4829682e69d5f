namespace Chimetown.Game.Vehicles;

/// <summary>
/// Drives a town car after its tracker: it steers toward the tracker, keeps to 50 km/h, or 25 before a bend and while steering
/// hard, and brakes while its sensor sees something ahead. While the player is at the wheel it leaves the car alone.
/// </summary>
public sealed partial class USR_AICar : Component
{
    const float KmhPerMetreASecond = 3.6f;

    /// <summary>Metres a second at which the steering has narrowed to its least.</summary>
    const float SteerNarrowsBy = 8;

    const float LeastSteer = .2f, HardSteer = .2f;

    /// <summary>How far short of the wanted steer the narrowed steering may fall before the car slows for it.</summary>
    const float SteerShortfall = .1f;

    public USR_WaypointTracker? tracker;
    public USR_AICarObstacleSensor? obstacleSensor;
    public VehicleController? vehicleController;

    /// <summary>km/h.</summary>
    public float maxFullSpeed = 50, maxSlowSpeed = 25;

    /// <summary>km/h through a corner of a junction or round a turning loop, slow enough for the steering to take it.</summary>
    public float turningSpeed = 10;

    public float SpeedP;
    public bool slowON;

    /// <summary>The controller's own top speed, in km/h, given back when the car stops driving itself.</summary>
    public float MaxSpeedOriginal;

    bool prepared;

    protected override void OnEnable()
    {
        if (!prepared && Get<VehicleController>() is { } car)
        {
            (vehicleController, MaxSpeedOriginal, prepared) = (car, car.MaxSpeedKmh, true);
        }
        tracker ??= Owner.GetInChildren<USR_WaypointTracker>(true);
        obstacleSensor ??= Owner.GetInChildren<USR_AICarObstacleSensor>(true);
        (playerInput, wheel) = (Get<VehicleStandardInput>(), Get<DriverAtTheWheel>());
    }

    VehicleStandardInput? playerInput;
    DriverAtTheWheel? wheel;

    bool PlayerDrives() => (playerInput ??= Get<VehicleStandardInput>()) is { Enabled: true };

    protected override void OnDisable()
    {
        if (vehicleController is not { } car) return;
        car.MaxSpeedKmh = MaxSpeedOriginal;
        if (!PlayerDrives(car)) (car.throttleInput, car.brakeInput, car.steerInput) = (0, 0, 0);
    }

    public void ResetSpeed()
    {
        if (vehicleController is { } car) car.MaxSpeedKmh = maxFullSpeed;
    }

    static bool PlayerDrives(VehicleController car) => car.Get<VehicleStandardInput>() is { Enabled: true };

    protected override void OnStep()
    {
        if (vehicleController is not { } car || tracker is not { Enabled: true } goal) return;
        var player = PlayerDrives();
        car.Coarse = !player && Camera.Main is { } view && SystemManager.Instance.OrNull()?.m_Charactertransform is { } walker
            && IsOutOfReach(car.Transform.Position, walker.Position, view);
        if (player) return;
        // Its driver got out, to run from a knock or because the player took the wheel: the car waits where it was left.
        wheel ??= Get<DriverAtTheWheel>();
        if (wheel is { Driver: not null, IsSeated: false })
        {
            (car.brakeInput, car.throttleInput, car.steerInput) = (1, 0, 0);
            return;
        }
        Aim(goal.Transform.Position);
        var (steer, limit, tooFast) = Drive(car.Transform, goal.Transform.Position, car.m_speed, car.MaxSteerAngle, goal.slowWaypoint);
        if (goal.Turning) limit = MathF.Min(limit, turningSpeed / KmhPerMetreASecond);
        car.steerInput = steer;
        car.MaxSpeedKmh = limit * KmhPerMetreASecond;
        WaitForCars(car);
        var stop = obstacleSensor is { obstacleDetected: true } || car.m_speed > limit || tooFast;
        (car.brakeInput, car.throttleInput) = stop ? (1, 0) : (0, 1);
        if (!stop) BackOutWhenStuck(car);
        else pressing = 0;
    }

    /// <summary>
    /// Metres from the player and from the camera within which a car steps in full, and beyond which it does even in sight: its
    /// wheels' few centimetres of bounce cannot be made out there.
    /// </summary>
    public const float ReachMetres = 60, SightMetres = 150;

    /// <summary>
    /// Whether a town car is where nobody can see its wheels or meet it: far from the player and the camera, and out of the view
    /// or far beyond it. Such a car's wheels feel the road every other step; as soon as the player comes near, or turns to
    /// it, it steps in full again.
    /// </summary>
    public static bool IsOutOfReach(Vector3 car, Vector3 player, Camera view)
    {
        const float HalfLength = 3;
        if (Vector3.DistanceSquared(car, player) <= ReachMetres * ReachMetres) return false;
        var fromCamera = Vector3.DistanceSquared(car, view.Transform.Position);
        if (fromCamera <= ReachMetres * ReachMetres) return false;
        return fromCamera > SightMetres * SightMetres || !view.Sees(new Bounds(car - new Vector3(HalfLength), car + new Vector3(HalfLength)));
    }

    /// <summary>Seconds of pressing on without getting anywhere before the car backs out, and of backing.</summary>
    const float StuckSeconds = 2, BackingSeconds = 1.5f;

    /// <summary>Metres a car pressing on must make in that time: one that rocks against a kerb or a post, now forward and now back, makes none.</summary>
    const float ProgressMetres = 1;

    /// <summary>Metres a second below which a car is standing.</summary>
    const float Crawl = .3f;

    float pressing, backing;
    Vector3 pressedFrom;

    /// <summary>
    /// A car that has run onto a kerb or against a wall on a tight corner, with nothing ahead that it waits for, backs away with the
    /// wheels turned the other way, and tries again.
    /// </summary>
    void BackOutWhenStuck(VehicleController car)
    {
        if (backing > 0)
        {
            backing -= Clock.StepSeconds;
            (car.throttleInput, car.steerInput) = (-1, -car.steerInput);
            if (backing <= 0) (pressing, pressedFrom) = (0, Transform.Position);
            return;
        }
        if (pressing == 0) pressedFrom = Transform.Position;
        pressing += Clock.StepSeconds;
        if (pressing < StuckSeconds) return;
        var moved = Vector3.Distance(Transform.Position.Flat, pressedFrom.Flat);
        (pressing, pressedFrom) = (0, Transform.Position);
        if (moved < ProgressMetres) backing = BackingSeconds;
    }

    /// <summary>Seconds a car waits behind another town car that does not move before it edges on past, and how long it edges.</summary>
    const float KnotSeconds = 6, EdgeSeconds = 3;

    float waitingForCars;

    void WaitForCars(VehicleController car)
    {
        if (obstacleSensor is not { } sensor) return;
        waitingForCars = sensor is { obstacleDetected: true, SeenCar.vehicleController: { } ahead } && MathF.Abs(ahead.m_speed) < Crawl && MathF.Abs(car.m_speed) < Crawl
            ? waitingForCars + Clock.StepSeconds
            : 0;
        if (waitingForCars < KnotSeconds) return;
        waitingForCars = 0;
        sensor.IgnoreCarsFor(EdgeSeconds);
    }

    /// <summary>Degrees either side of the nose that the zone ahead may turn toward the tracker.</summary>
    const float SensorSwing = 40;

    /// <summary>
    /// The zone ahead looks level along the way the car is going, toward its tracker, not over the corner it is turning, nor into
    /// the road when the car dips its nose to brake.
    /// </summary>
    void Aim(Vector3 toward)
    {
        if (obstacleSensor is not { } sensor) return;
        var forward = Transform.Forward.Flat;
        var way = (toward - Transform.Position).Flat;
        if (forward == Vector3.Zero || way == Vector3.Zero) return;
        var turn = Maths.Clamp(Vectors.SignedAngle(forward, way, Vector3.Up), -SensorSwing, SensorSwing);
        sensor.Transform.Rotation = Quaternion.Euler(0, forward.Yaw + turn, 0);
    }

    /// <summary>
    /// The steer toward a point, -1 to 1, the speed limit that goes with it, in metres a second, and whether the car is too fast to
    /// steer as far as the point asks.
    /// </summary>
    public (float Steer, float Limit, bool TooFast) Drive(Transform car, Vector3 toward, float speed, float maxSteerAngle, bool bendAhead)
    {
        var direction = (toward - car.Position).Normalized;
        var angle = Vectors.Angle(car.Forward, direction);
        angle *= MathF.Sign(Vector3.Dot(Vector3.Cross(car.Forward, direction), car.Up));

        SpeedP = Maths.Clamp(1 - speed / SteerNarrowsBy, LeastSteer, 1);
        var steer = MathF.Abs(angle) > maxSteerAngle ? MathF.Sign(angle) * SpeedP : SpeedP * angle / maxSteerAngle;
        if (!float.IsFinite(steer)) steer = 0;
        slowON = MathF.Abs(steer) > HardSteer;
        var limit = (bendAhead || slowON ? maxSlowSpeed : maxFullSpeed) * 1000 / 3600;

        // The steering narrows with speed, down to a fifth at 8 m/s: through a town corner at 25 km/h that leaves a turn too wide
        // for the road, so a car that cannot turn as far as it wants slows until it can.
        var wanted = float.IsFinite(angle) ? Maths.Clamp(angle / maxSteerAngle, -1, 1) : 0;
        var tooFast = MathF.Abs(wanted) - SpeedP > SteerShortfall && speed > 0;
        return (steer, limit, tooFast);
    }
}
