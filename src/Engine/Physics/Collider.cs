namespace Chimetown.Engine;

/// <summary>
/// A solid shape or a zone. It follows its transform, scale included, and belongs to the nearest <see cref="Engine.Body"/>
/// at or above its object; with none it is part of the fixed world.
/// </summary>
public abstract class Collider : Component, ITransformWatcher, IParentWatcher, ILayerWatcher
{
    Vector3 placedScale;
    bool queued, relink, reshaped;

    /// <summary>A zone stops nothing, and tells both sides who enters and leaves.</summary>
    public bool IsZone { get; set => Reshape(ref field, value); }

    /// <summary>Two surfaces rub with the geometric mean of their frictions, so 0 slides on anything.</summary>
    public float Friction { get; set; } = .6f;

    /// <summary>0 to 1. The bouncier of two surfaces counts.</summary>
    public float Bounce { get; set; }

    public NavRole NavRole { get; set => Reshape(ref field, value); }

    public Body? Body
    {
        get
        {
            for (var level = HasOwner ? Owner : null; level is not null; level = level.Parent)
            {
                if (level.Get<Body>() is { } body && (body.IsRunning || (!level.IsLive && body.Enabled))) return body;
            }
            return null;
        }
    }

    /// <summary>The box round the shape, in the world.</summary>
    public Bounds Bounds => Measure(Transform.WorldScale, out _);

    /// <summary>The shape in the world as of the last <see cref="ColliderIndex.Sync"/>, like the members below.</summary>
    internal Convex Shape;
    internal Bounds Extent;
    internal Body? Carrier;
    /// <summary>Renewed with each change of carrier. It orders pairs and names them to the solver.</summary>
    internal int Serial;
    internal ColliderTree.Entry? Entry;
    internal List<Collider>? ZonePartners, Ignored;
    internal bool AwaitsZoneTest, ShapesWalking;
    /// <summary>The last pass and the last test of <see cref="ZoneEvents"/> that saw this collider.</summary>
    internal int ZonePass, ZoneTest;

    /// <summary>False when the shape is its triangles, and <see cref="Shape"/> only stands in for it on a moving body.</summary>
    internal virtual bool IsConvex => true;

    /// <summary>The point of the shape nearest to another, which is that point itself when inside a convex shape.</summary>
    public Vector3 NearestPoint(Vector3 point) => Physics.NearestPoint(this, point);

    /// <summary>Stops or restores contacts and zone events between two colliders, whatever their layers say.</summary>
    public void Ignore(Collider other, bool ignore = true)
    {
        if (Ignores(other) == ignore) return;
        NoteIgnored(other, ignore);
        other.NoteIgnored(this, ignore);
    }

    public bool Ignores(Collider other) => Ignored is not null && Ignored.Contains(other);

    /// <summary>Restores contacts with every collider it was told to ignore.</summary>
    public void ClearIgnores()
    {
        while (Ignored is { Count: > 0 } ignored) Ignore(ignored[^1], false);
    }

    void ITransformWatcher.Moved() => Queue();

    void IParentWatcher.ParentChanged() => Relink();

    void ILayerWatcher.LayerChanged()
    {
        Entry?.Tree?.Relayer(Entry);
        Rethink();
    }

    /// <summary>Whether layers, ignores and bodies let these two notice each other.</summary>
    internal bool Meets(Collider other) =>
        other != this && (Carrier is null || Carrier != other.Carrier) && Layers.Meet(Owner.Layer, other.Owner.Layer) && !Ignores(other);

    internal void Relink()
    {
        relink = true;
        Queue();
    }

    /// <summary>Has the next step look again at what this touches.</summary>
    internal void Rethink()
    {
        if (Entry is null) return;
        ZoneEvents.Retest(this);
        Simulation.Disturb(this);
    }

    /// <summary>Brings the world's picture of this collider up to date.</summary>
    internal void Place()
    {
        queued = false;
        if (!IsRunning) return;
        if (relink) Link(Body);

        var scale = Transform.WorldScale;
        reshaped |= Vector3.DistanceSquared(scale, placedScale) > 1e-6f;
        if (reshaped) Carrier?.NoteNewShape();
        var disturbs = reshaped || (!IsZone && Carrier is not { Kinematic: false });
        if (disturbs && Entry is not null) Simulation.Disturb(this);

        var before = Extent;
        Extent = Measure(scale, out Shape);
        TellNavigation(before);
        if (reshaped) (placedScale, reshaped) = (scale, false);
        ColliderIndex.File(this);
        if (disturbs) Simulation.Disturb(this);
        ZoneEvents.Retest(this);
    }

    /// <summary>Adds the convex parts that may lie in a region.</summary>
    internal virtual void FindPieces(in Region region, List<Piece> found) => found.Add(new Piece(this, 0, Shape));

    /// <summary>The part of <see cref="Shape"/> that another collider can stop.</summary>
    internal virtual Convex ShapeAgainst(Collider other) => Shape;

    private protected abstract Bounds Measure(Vector3 scale, out Convex shape);

    private protected void Reshape<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value)) return;
        if (value is float number && Physics.Refuses(float.IsFinite(number), this, "size")) return;
        if (value is Vector3 vector && Physics.Refuses(vector.IsValid, this, "size")) return;
        storage = value;
        reshaped = true;
        Queue();
    }

    protected sealed override void OnEnable()
    {
        Transform.Watch(this);
        Relink();
    }

    protected sealed override void OnDisable()
    {
        Transform.Unwatch(this);
        if (Entry is not null) Simulation.Disturb(this);
        TellNavigation(Extent);
        ZoneEvents.Forget(this);
        ColliderIndex.Remove(this);
        Carrier?.Release(this);
        (Carrier, Serial) = (null, 0);
    }

    protected sealed override void OnDestroy()
    {
        while (Ignored is [.., var other]) Ignore(other, false);
    }

    void Link(Body? body)
    {
        relink = false;
        if (body == Carrier && Serial != 0) return;
        Carrier?.Release(this);
        (Carrier, Serial, reshaped) = (body, Simulation.NextSerial(), true);
        body?.Colliders.Add(this);
    }

    void TellNavigation(in Bounds before)
    {
        var counted = ShapesWalking;
        ShapesWalking = IsRunning && !IsZone && (NavRole == NavRole.Solid
            || (NavRole == NavRole.Auto && Carrier is null && Layers.InMask(Owner.Layer, Layers.FloorMask | 1 << Layers.Water)));
        if (counted) NavTiles.Outdate(before, isMoving: ShapesWalking);
        if (ShapesWalking) NavTiles.Outdate(Extent, isMoving: counted);
    }

    void NoteIgnored(Collider other, bool ignore)
    {
        if (ignore) (Ignored ??= []).Add(other);
        else Ignored?.Remove(other);
        Rethink();
    }

    void Queue()
    {
        if (queued || !IsRunning) return;
        queued = true;
        ColliderIndex.Queue(this);
    }
}

/// <summary>A whole convex collider, or one triangle of a mesh.</summary>
internal readonly record struct Piece(Collider Collider, int Index, Convex Shape);
