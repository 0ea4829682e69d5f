namespace Chimetown.Kits;

/// <summary>Carries its object along a <see cref="WaypointPath"/> at a steady speed: a coaster car, a boat, a passer-by.</summary>
public class PathMover : Component
{
    const float TurnSharpness = 10;

    List<(Vector3 Point, int Waypoint)> route = [];
    int next;

    public enum Repeat { Never, Loop, BackAndForth }

    public enum Facing { Keep, Level, AlongPath }

    public WaypointPath? Path { get; set; }

    /// <summary>Metres a second.</summary>
    public float Speed { get; set; } = 5;

    public Repeat Repeats { get; set; }
    public Facing Faces { get; set; } = Facing.AlongPath;

    /// <summary>Travels to the first waypoint instead of jumping there.</summary>
    public bool MoveToPath { get; set; }

    public bool StartsByItself { get; set; }

    /// <summary>Called with the index of each waypoint as it is passed.</summary>
    public Action<int>? Reached { get; set; }

    /// <summary>Called at the end of the path, on every round.</summary>
    public Action? Ended { get; set; }

    public bool IsMoving { get; private set; }

    /// <summary>Starts from the beginning of the path.</summary>
    public void StartMoving()
    {
        route = Path?.Trace(closed: Repeats == Repeat.Loop) ?? [];
        next = 0;
        IsMoving = route.Count > 0;
        if (IsMoving && !MoveToPath) Transform.Position = route[0].Point;
    }

    public void Stop() => IsMoving = false;

    protected override void OnStart()
    {
        if (StartsByItself) StartMoving();
    }

    protected override void OnUpdate()
    {
        if (!IsMoving) return;
        var start = Transform.Position;
        var left = Speed * Clock.Delta;

        // The count bounds a looped path that has no length.
        for (var passed = 0; IsMoving && left > 0 && passed <= route.Count; passed++)
        {
            var (position, point) = (Transform.Position, route[next].Point);
            Transform.Position = Vector3.MoveTowards(position, point, left);
            left -= Vector3.Distance(position, point);
            if (left >= 0) Arrive();
        }
        Face(Transform.Position - start);
    }

    void Arrive()
    {
        var waypoint = route[next++].Waypoint;
        var atEnd = next == route.Count;
        if (atEnd)
        {
            IsMoving = Repeats != Repeat.Never && route.Count > 1;
            if (Repeats == Repeat.BackAndForth) route.Reverse();
            next = 1;
        }
        if (waypoint >= 0) Reached?.Invoke(waypoint);
        if (atEnd) Ended?.Invoke();
    }

    void Face(Vector3 moved)
    {
        var direction = (Faces == Facing.Level ? moved.Flat : moved).Normalized;
        if (Faces == Facing.Keep || direction == Vector3.Zero) return;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Quaternion.Look(direction), Maths.Damp(TurnSharpness, Clock.Delta));
    }
}
