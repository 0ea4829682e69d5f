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
        Enabled = true;
        Transform.Position = waypointTarget.Transform.Position;
    }

    void Pick() => nextWaypointTarget = Choose(waypointTarget!);

    protected override void OnUpdate()
    {
        if (waypointTarget is not { } target || Owner.Parent is not { } car) return;
        if (Vector3.DistanceSquared(target.Transform.Position, car.Transform.Position) < maxNearDistance * maxNearDistance
            && Choose(target) is { } next)
        {
            waypointTarget = next;
            nextWaypointTarget = Choose(next);
            slowWaypoint = nextWaypointTarget is { } after && Bends(target.Transform.Position, next.Transform.Position, after.Transform.Position);
        }
        Transform.Position = waypointTarget.Transform.Position;
    }

    /// <summary>
    /// Whether the road turns at <paramref name="next"/> further than the bend limit: the turn is measured where it is, between the
    /// way in and the way on, since seen from <paramref name="from"/> a sharp corner far ahead looks like a slight one.
    /// </summary>
    public bool Bends(Vector3 from, Vector3 next, Vector3 after) => Vectors.Angle(after - next, next - from) > maxFullspeedAngle;

    // A waypoint with nowhere to go would strand the car: it stays on its last one.
    static USR_Waypoint? Choose(USR_Waypoint from) => from.NextWaypoints.Count == 0 ? null : from.NextWaypoints[Dice.Range(0, from.NextWaypoints.Count)];
}
