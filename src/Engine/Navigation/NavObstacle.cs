namespace Chimetown.Engine;

/// <summary>Something for agents to go round. They step aside for it as for each other; one that carves is cut out of the mesh instead.</summary>
public sealed class NavObstacle : Component, ITransformWatcher
{
    static readonly List<NavObstacle> changed = [];

    bool queued;

    public Vector3 Center { get; set => Change(ref field, value); } = new(0, 1, 0);

    public Vector3 Size { get; set => Change(ref field, value); } = new(.6f, 2, .6f);

    /// <summary>For barriers and other things that seldom move: ways are planned round it.</summary>
    public bool Carves { get; set => Change(ref field, value); }

    /// <summary>The box that is cut out of the mesh at present.</summary>
    internal Convex? Carved { get; private set; }

    internal static void Sync()
    {
        foreach (var obstacle in changed) obstacle.Recarve();
        changed.Clear();
    }

    void ITransformWatcher.Moved()
    {
        if (Carves) Queue();
    }

    protected override void OnEnable()
    {
        Crowd.Obstacles.Add(this);
        Transform.Watch(this);
        Queue();
    }

    protected override void OnDisable()
    {
        Crowd.Obstacles.Remove(this);
        Transform.Unwatch(this);
        Queue();
    }

    void Change<T>(ref T storage, T value)
    {
        storage = value;
        if (IsRunning) Queue();
    }

    void Queue()
    {
        if (!queued) changed.Add(this);
        queued = true;
    }

    void Recarve()
    {
        queued = false;
        var before = Carved;
        var carves = IsRunning && Carves && !Physics.Refuses((Center + Size).IsValid, this, "size");
        Carved = carves ? Convex.Box(Transform.ToWorldPoint(Center), Vector3.Abs(Size * Transform.WorldScale) / 2, Transform.Rotation) : null;
        if (before is { } old) NavTiles.Outdate(old.Bounds, isMoving: carves);
        if (Carved is { } shape) NavTiles.Outdate(shape.Bounds, isMoving: before is not null);
    }
}
