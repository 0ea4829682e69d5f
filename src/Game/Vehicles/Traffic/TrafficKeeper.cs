namespace Chimetown.Game.Vehicles;

/// <summary>
/// Sends the town's own cars back into traffic. A wreck that was put away comes back mended; a car left standing without its
/// driver, as one the player took and left, goes back with its driver at the wheel. Each comes back out of sight, onto a lane in a
/// ring round the view, where the player will meet it; nothing moves where the player can see it.
/// </summary>
public sealed class TrafficKeeper : Component
{
    /// <summary>Metres from the view within which a car could be made out, and the ring round the view where a car comes back.</summary>
    public const float FarMetres = 320, NearestReturn = 110, FurthestReturn = 220;

    /// <summary>
    /// Seconds after its last drive that a wreck comes back, a minute of lying there and a minute put away, and that a car stands
    /// without its driver before it is taken back.
    /// </summary>
    public const float WreckAwaySeconds = 120, StandingSeconds = 20;

    /// <summary>Seconds between two looks, each at one car, and the least between two moves of the same car.</summary>
    const float LookSeconds = .5f, MoveAgainSeconds = 30;

    /// <summary>Metres within which another car or the returning car's driver keeps a lane point from being taken.</summary>
    const float ClearMetres = 30, DriverAwayMetres = 60;

    /// <summary>Lane points tried at each look, so that a look costs little whatever the size of the town.</summary>
    const int TriesPerLook = 48;

    /// <summary>The cosine of the half angle within which the camera sees a point.</summary>
    const float InViewCosine = .45f;

    public USR_AITrafficManager? Roads;
    public List<USR_AICar> Cars = [];

    float untilLook;
    int next;
    readonly Dictionary<USR_AICar, (float Away, float Moved)> times = [];

    protected override void OnUpdate()
    {
        untilLook -= Clock.Delta;
        if (untilLook > 0 || Cars.Count == 0 || Roads is not { waypoints.Count: > 0 } || Camera.Main is not { } view) return;
        untilLook = LookSeconds;
        next = (next + 1) % Cars.Count;
        Look(Cars[next], view.Transform);
    }

    void Look(USR_AICar car, Transform view)
    {
        if (!car.Exists() || car.Owner.Parent is { } group && !group.Active) return;
        var now = Clock.Time;
        var (away, moved) = times.GetValueOrDefault(car, (now, -MoveAgainSeconds));
        var state = StateOf(car);
        if (state == Standing.Driving) away = now;
        times[car] = (away, moved);
        if (now - moved < MoveAgainSeconds || SeenFrom(view, car.Transform.Position)) return;

        var due = state switch
        {
            Standing.Wrecked => now - away >= WreckAwaySeconds,
            Standing.Driverless => now - away >= StandingSeconds && Far(view, car.Transform.Position, DriverAwayMetres),
            _ => false,
        };
        if (!due || !DriverCanCome(car, view) || LaneNear(view) is not { } lane) return;
        Return(car, lane);
        times[car] = (now, now);
    }

    enum Standing { Driving, Wrecked, Driverless, Busy }

    static Standing StateOf(USR_AICar car)
    {
        var owner = car.Owner;
        if (owner.Get<VehicleStandardInput>() is { Enabled: true }) return Standing.Busy;
        if (owner.Get<CarHealth>() is { m_CurrentHealth: <= 0 }) return owner.Active ? Standing.Busy : Standing.Wrecked;
        if (!owner.Active) return Standing.Busy;
        return owner.Get<DriverAtTheWheel>() is { Driver: not null, IsSeated: false } ? Standing.Driverless : Standing.Driving;
    }

    /// <summary>A driver who is to take the wheel again must be out of sight, on their feet, and not in the player's hands.</summary>
    static bool DriverCanCome(USR_AICar car, Transform view)
    {
        if (car.Get<DriverAtTheWheel>() is not { Driver: { } driver } wheel || wheel.IsSeated) return true;
        if (!driver.Exists() || driver.Get<Vitals>() is { IsAlive: false } || driver.Transform.Parent is not null) return false;
        return !driver.Active || Far(view, driver.Transform.Position, DriverAwayMetres) && !SeenFrom(view, driver.Transform.Position);
    }

    /// <summary>A lane point in the ring round the view, out of sight, with no car near it.</summary>
    USR_Waypoint? LaneNear(Transform view)
    {
        var points = Roads!.waypoints;
        var start = Dice.Range(0, points.Count);
        var stride = Math.Max(1, points.Count / TriesPerLook) | 1;
        for (var i = 0; i < TriesPerLook; i++)
        {
            var point = points[(start + i * stride) % points.Count];
            var at = point.Transform.Position;
            var distance = Vector3.Distance(at.Flat, view.Position.Flat);
            if (distance < NearestReturn || distance > FurthestReturn || point.turning || point.NextWaypoints.Count == 0) continue;
            if (SeenFrom(view, at) || CarNear(at)) continue;
            return point;
        }
        return null;
    }

    bool CarNear(Vector3 at)
    {
        foreach (var car in Cars)
        {
            if (car.Exists() && car.Owner.Active && Vector3.DistanceSquared(car.Transform.Position, at) < ClearMetres * ClearMetres) return true;
        }
        return false;
    }

    /// <summary>Puts a car on a lane point facing along it, mended if it needs it, and sends it on with its driver.</summary>
    static void Return(USR_AICar car, USR_Waypoint lane)
    {
        var owner = car.Owner;
        var ahead = lane.NextWaypoints[0].Transform.Position;
        var at = lane.Transform.Position;
        var facing = Quaternion.Euler(0, (ahead - at).Flat.Yaw, 0);
        var wheel = owner.Get<DriverAtTheWheel>();
        if (wheel is { Driver: { } driver, IsSeated: false }) driver.Active = false;
        if (owner.Get<CarHealth>() is { } health && (health.m_CurrentHealth < health.m_MaxHealth || !owner.Active))
        {
            CarManager.Instance.OrNull()?.CarRepair(owner, false);
        }
        owner.Active = true;
        owner.Transform.SetPose(CarManager.OnGround(at), facing);
        if (owner.Get<Body>() is { } body)
        {
            body.Position = owner.Transform.Position;
            body.Rotation = facing;
            (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        }
        owner.Get<VehicleController>()?.StopVehicle();
        car.Enabled = true;
        if (car.tracker is { } tracker)
        {
            tracker.waypointTarget = lane.NextWaypoints[0];
            tracker.Set();
        }
        wheel?.SeatAgain();
    }

    static bool Far(Transform view, Vector3 at, float metres) => Vector3.DistanceSquared(view.Position, at) > metres * metres;

    /// <summary>Whether a point lies within the camera's view, near enough to be made out.</summary>
    public static bool SeenFrom(Transform view, Vector3 at)
    {
        var to = at - view.Position;
        var distance = to.Length();
        if (distance < ClearMetres) return true;
        return distance < FarMetres && Vector3.Dot(to / distance, view.Forward) > InViewCosine;
    }
}
