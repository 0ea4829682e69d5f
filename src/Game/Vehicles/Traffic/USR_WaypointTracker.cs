namespace Chimetown.Game.Vehicles;

/// <summary>
/// The point a town car steers for: it sits on the waypoint the car drives to and, once the car is there, moves on to one of that
/// waypoint's next ones, looking one further to tell whether the road bends.
/// </summary>
public sealed partial class USR_WaypointTracker : Component
{
    public USR_Waypoint? waypointTarget;
    public USR_Waypoint? nextWaypointTarget;

    /// <summary>Metres from its waypoint at which the car has arrived.</summary>
    public float maxNearDistance = 2;

    /// <summary>The road bends ahead by more than <see cref="maxFullspeedAngle"/>.</summary>
    public bool slowWaypoint;

    /// <summary>Degrees.</summary>
    public float maxFullspeedAngle = 15;

    /// <summary>The car is on or coming to a corner or a turning loop, which it takes at walking pace.</summary>
    public bool Turning => waypointTarget is { turning: true } || nextWaypointTarget is { turning: true };

    protected override void OnCreate()
    {
        if (waypointTarget is null) Enabled = false;
    }

    protected override void OnEnable()
    {
        if (waypointTarget is not null) Pick();
    }

    /// <summary>Starts the tracker again on its waypoint.</summary>
    public void Set()
    {
        if (waypointTarget is null) return;
        Pick();
        if (Owner.Parent is { } car) cameFrom = car.Transform.Position;
        Enabled = true;
        Transform.Position = waypointTarget.Transform.Position;
    }

    void Pick() => nextWaypointTarget = Choose(waypointTarget!);

    /// <summary>Metres from its waypoint within which a car that has gone past it, having run wide of a corner, has arrived too.</summary>
    const float PassedWithin = 9;

    /// <summary>Where the car came from to its waypoint: the one before, or where it stood when it set off.</summary>
    Vector3 cameFrom;

    protected override void OnUpdate()
    {
        if (waypointTarget is not { } target || Owner.Parent is not { } car) return;
        if (Arrived(cameFrom, target.Transform.Position, car.Transform.Position) && Choose(target) is { } next)
        {
            // The branch looked at for the bend is the one taken, so that a car slows for the corner it is about to drive.
            if (nextWaypointTarget is { } picked && target.NextWaypoints.Contains(picked)) next = picked;
            cameFrom = target.Transform.Position;
            waypointTarget = next;
            nextWaypointTarget = Choose(next);
            slowWaypoint = nextWaypointTarget is { } after && Bends(target.Transform.Position, next.Transform.Position, after.Transform.Position);
        }
        Transform.Position = waypointTarget.Transform.Position;
    }

    /// <summary>
    /// Whether the car is at its waypoint: near it, or past it, beyond the line across the way in through the waypoint, and not far
    /// off. A car too fast for a corner would otherwise circle back for a point it has run by.
    /// </summary>
    public bool Arrived(Vector3 from, Vector3 target, Vector3 car)
    {
        var offset = (car - target).Flat;
        if (offset.LengthSquared() < maxNearDistance * maxNearDistance) return true;
        var way = (target - from).Flat;
        return offset.LengthSquared() < PassedWithin * PassedWithin && way != Vector3.Zero && Vector3.Dot(offset, way) > 0;
    }

    /// <summary>
    /// Whether the road turns at <paramref name="next"/> further than the bend limit: the turn is measured where it is, between the
    /// way in and the way on, since seen from <paramref name="from"/> a sharp corner far ahead looks like a slight one.
    /// </summary>
    public bool Bends(Vector3 from, Vector3 next, Vector3 after) => Vectors.Angle(after - next, next - from) > maxFullspeedAngle;

    // A waypoint with nowhere to go would strand the car: it stays on its last one.
    // The roads draw from their own cup, so that the town's traffic leaves the chances of everything else as they were.
    static USR_Waypoint? Choose(USR_Waypoint from) => from.NextWaypoints.Count == 0 ? null : from.NextWaypoints[Forks.Range(0, from.NextWaypoints.Count)];

    static readonly DiceCup Forks = new(43);
}
