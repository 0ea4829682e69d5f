using System.Runtime.InteropServices;

namespace Chimetown.Engine;

/// <summary>
/// Walks the navigation mesh to a destination, stepping round others. It has a position of its own: either it moves its
/// transform there, or something else moves the object by <see cref="DesiredVelocity"/> and keeps <see cref="Position"/> told.
/// </summary>
public sealed partial class NavAgent : Component
{
    readonly List<Vector3> corners = new(16);
    NavSpot spot;
    Vector3 destination, lastTransformPosition, velocity;
    bool isPlaced;
    int meshVersion;
    PathStatus status;

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 12;

    /// <summary>In degrees a second.</summary>
    public float TurnSpeed { get; set; } = 360;

    /// <summary>The room it keeps from other agents.</summary>
    public float Radius { get; set; } = .3f;

    /// <summary>It halts this far from the end of its way, and keeps the path.</summary>
    public float StoppingDistance { get; set; }

    public bool AvoidsOthers { get; set; } = true;

    public bool MovesTransform { get; set; } = true;

    /// <summary>While it moves its transform, it also turns it the way it goes.</summary>
    public bool TurnsTransform { get; set; } = true;

    /// <summary>Halts it without dropping the path.</summary>
    [NotCopied]
    public bool IsStopped { get; set; }

    /// <summary>What it was last sent to. Setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 Destination { get => destination; set => SetDestination(value); }

    /// <summary>A new way was asked for and is not found yet; it follows the old one meanwhile.</summary>
    [NotCopied]
    public bool PathPending { get; private set; }

    public bool HasPath => corners.Count > 0;

    /// <summary>Invalid while it is disabled or off the mesh; complete while it has no path.</summary>
    public PathStatus PathStatus => IsOnMesh ? status : PathStatus.Invalid;

    public bool IsOnMesh => IsRunning && Place();

    /// <summary>Its own position, then the corners ahead, the last being the end of the way.</summary>
    public ReadOnlySpan<Vector3> Corners => CollectionsMarshal.AsSpan(corners);

    /// <summary>The corner it is heading for.</summary>
    public Vector3 NextCorner => HasPath ? corners[1] : Position;

    public float RemainingDistance => LengthAhead(float.MaxValue);

    public Vector3 Velocity
    {
        get => velocity;
        set => velocity = Physics.Refuses(value.IsValid, this, "velocity") ? velocity : value.Flat;
    }

    /// <summary>The level velocity that it wants now, with braking and avoidance.</summary>
    [NotCopied]
    public Vector3 DesiredVelocity { get; private set; }

    /// <summary>Its own place on the mesh. Setting it keeps the path.</summary>
    public Vector3 Position
    {
        get => IsOnMesh ? spot.Point : Transform.Position;
        set
        {
            if (IsRunning && !Physics.Refuses(value.IsValid, this, "position")) ShiftTo(value);
        }
    }

    /// <summary>False while it is disabled or off the mesh. The way is found within the next few frames.</summary>
    public bool SetDestination(Vector3 point)
    {
        if (!IsOnMesh || Physics.Refuses(point.IsValid, this, "destination")) return false;
        if (point != destination || !HasPath) AskForPath();
        destination = point;
        return true;
    }

    public void ClearPath()
    {
        corners.Clear();
        (PathPending, status, DesiredVelocity) = (false, PathStatus.Complete, Vector3.Zero);
    }

    /// <summary>Drops the path and puts agent and object at a point, or on the mesh near it. False if there is no mesh there.</summary>
    public bool Warp(Vector3 point)
    {
        ClearPath();
        velocity = Vector3.Zero;
        var found = Navigation.FindNearest(point, Navigation.SnapDistance, out var nearest);
        Transform.Position = nearest;
        isPlaced = false;
        return found;
    }

    internal void FindPath()
    {
        if (!PathPending) return;
        PathPending = false;
        NavTiles.Sync();
        Place();
        (status, meshVersion) = (Navigation.FindPath(spot, destination, corners), NavTiles.Version);
    }

    protected override void OnEnable()
    {
        isPlaced = false;
        Crowd.Agents.Add(this);
    }

    protected override void OnDisable()
    {
        ClearPath();
        velocity = Vector3.Zero;
        Crowd.Agents.Remove(this);
    }

    void AskForPath()
    {
        if (!PathPending) Crowd.AskForPath(this);
        PathPending = true;
    }

    /// <summary>Finds its footing if it has none, its tile was rebuilt or its object was moved by others.</summary>
    bool Place()
    {
        var position = Transform.Position;
        var wasMoved = position != lastTransformPosition;
        if (!isPlaced || (spot.Tile is null && (wasMoved || meshVersion != NavTiles.Version))) Relocate(position);
        else if (wasMoved && MovesTransform) ShiftTo(position);
        else if (spot.Tile is { IsDropped: true }) Relocate(spot.Point);
        lastTransformPosition = position;
        return spot.IsValid;
    }

    void Relocate(Vector3 point)
    {
        (spot, isPlaced) = (Navigation.Locate(point, Navigation.SnapDistance), true);
        if (!spot.IsValid) meshVersion = NavTiles.Version;
    }

    /// <summary>A short shift is walked, so that it cannot land behind a wall or on another storey.</summary>
    void ShiftTo(Vector3 point)
    {
        const float NearEnough = .6f;
        lastTransformPosition = Transform.Position;
        var canWalk = isPlaced && spot.IsValid && Vector3.Distance(spot.Point, point) < Navigation.SnapDistance;
        if (canWalk) spot = MeshWalk.Slide(spot, point.XZ);
        if (!canWalk || Vector3.Distance(spot.Point, point) > NearEnough) Relocate(point);
    }
}
