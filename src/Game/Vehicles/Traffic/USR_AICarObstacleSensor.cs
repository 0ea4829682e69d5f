namespace Chimetown.Game.Vehicles;

/// <summary>
/// The zone ahead of a town car. Anything solid in it, or the stop line of a light that holds the car's way, stops the car; what it
/// has not seen again for a while is forgotten, and so is the junction's way the car took once it has left that junction's lights.
/// </summary>
public sealed class USR_AICarObstacleSensor : Component
{
    public bool obstacleDetected;

    /// <summary>Seconds after which an obstacle not seen again is forgotten.</summary>
    public float refreshDelay = 2;

    public float elapsedTimeRefresh;

    /// <summary>Seconds after its last light that the car forgets which of a junction's two ways it obeys.</summary>
    public float memoryDuration = 4;

    public float elapsedTimeMemory;

    /// <summary>0 for none, or the group of lights (1 or 2) that the car obeys.</summary>
    public int lastTrafficLightGroup;

    public const string TrafficTag = "Traffic";

    static readonly int Unseen = 1 << Layers.AICollisionIgnored | 1 << Layers.IgnoreRaycast;

    USR_AICar? car;

    /// <summary>The town car last seen ahead, if what stopped this one was a town car.</summary>
    public USR_AICar? SeenCar;

    float carsIgnoredUntil;

    /// <summary>
    /// Lets the car edge past the town cars ahead for a while: a knot of cars in a junction, each waiting for another, would
    /// otherwise wait for good.
    /// </summary>
    public void IgnoreCarsFor(float seconds) => (carsIgnoredUntil, obstacleDetected, SeenCar) = (Clock.Time + seconds, false, null);

    protected override void OnEnable()
    {
        elapsedTimeMemory = 0;
        TrafficLayers.Configure();
        car ??= Owner.GetInParents<USR_AICar>();
    }

    protected override void OnUpdate() => Tick(Clock.Delta);

    /// <summary>Lets a frame's time pass for the forgetting.</summary>
    public void Tick(float seconds)
    {
        elapsedTimeRefresh += seconds;
        if (elapsedTimeRefresh >= refreshDelay) (obstacleDetected, elapsedTimeRefresh, SeenCar) = (false, 0, null);
        if (lastTrafficLightGroup == 0) return;
        elapsedTimeMemory += seconds;
        if (elapsedTimeMemory >= memoryDuration) (lastTrafficLightGroup, elapsedTimeMemory) = (0, 0);
    }

    protected override void OnZoneEnter(Collider other) => See(other);

    protected override void OnZoneStay(Collider other) => See(other);

    protected override void OnZoneExit(Collider other) => (obstacleDetected, SeenCar) = (false, null);

    /// <summary>Judges one thing in the zone.</summary>
    public void See(Collider other)
    {
        if (other.IsZone && other.Owner.Tag != TrafficTag) return;
        if (Layers.InMask(other.Owner.Layer, Unseen)) return;
        var otherCar = other.Owner.GetInParents<USR_AICar>();
        if (car is not null && otherCar == car) return;
        if (other.Owner.GetInParents<USR_TrafficLight>() is { } light)
        {
            Obey(light);
            return;
        }
        if (otherCar is not null && Clock.Time < carsIgnoredUntil) return;
        // Two town cars that block each other's way, as when both turn across a junction, would wait for good: the older goes.
        if (otherCar is { obstacleSensor.SeenCar: { } theirs } && theirs == car && car.InstanceId < otherCar.InstanceId) return;
        obstacleDetected = true;
        SeenCar = otherCar;
    }

    void Obey(USR_TrafficLight light)
    {
        var group = light.Group;
        elapsedTimeMemory = 0;
        if (lastTrafficLightGroup == 0) lastTrafficLightGroup = group;
        if (lastTrafficLightGroup == group) obstacleDetected = true;
        else obstacleDetected = false;
    }
}
