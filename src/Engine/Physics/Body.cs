using Jitter2.Dynamics;

namespace Chimetown.Engine;

/// <summary>The world axes that a body may not move along or turn about. The game compares the numbers.</summary>
[Flags]
public enum Freeze
{
    None = 0,
    PositionX = 2, PositionY = 4, PositionZ = 8,
    RotationX = 16, RotationY = 32, RotationZ = 64,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
    All = Position | Rotation,
}

/// <summary>Lets an object, with the colliders on and under it, be moved by forces. Moving its transform places it anew.</summary>
public sealed partial class Body : Component, ITransformWatcher, IParentWatcher
{
    const float SleepSpeed = .08f, SleepSpin = .15f, SleepAfterSeconds = .5f;

    Vector3 velocity, spin;

    /// <summary>In kilograms.</summary>
    public float Mass
    {
        get;
        set
        {
            if (Physics.Refuses(float.IsFinite(value), this, "mass")) return;
            field = MathF.Max(value, 1e-4f);
            NoteNewShape();
        }
    } = 1;

    /// <summary>A kinematic body goes only where it is put, and shoves the others aside.</summary>
    public bool Kinematic
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            ApplyKinematic();
        }
    }

    public bool HasGravity
    {
        get;
        set
        {
            if (field != value) Wake();
            field = value;
        }
    } = true;

    /// <summary>Multiplies the world's gravity for this body.</summary>
    public float GravityScale
    {
        get;
        set
        {
            if (field == value || Physics.Refuses(float.IsFinite(value), this, "gravity scale")) return;
            field = value;
            Wake();
        }
    } = 1;

    public Freeze Frozen
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Wake();
        }
    }

    /// <summary>The share of its speed that it loses in a second.</summary>
    public float Drag { get; set => field = Physics.Refuses(float.IsFinite(value), this, "drag") ? field : MathF.Max(0, value); }

    /// <summary>The share of its spin that it loses in a second.</summary>
    public float AngularDrag { get; set => field = Physics.Refuses(float.IsFinite(value), this, "drag") ? field : MathF.Max(0, value); } = .05f;

    /// <summary>In radians a second.</summary>
    public float MaxSpin { get; set; } = 7;

    /// <summary>No body passes through fixed or kinematic things, however fast. This one does not pass through free bodies either.</summary>
    public bool Continuous { get; set; }

    /// <summary>Between steps, the transform shows a blend of the last two, so that motion looks even at any frame rate.</summary>
    public bool Smooth { get; set; } = true;

    public Vector3 Velocity
    {
        get => velocity;
        set => SetMotion(ref velocity, value);
    }

    /// <summary>In radians a second about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => spin;
        set => SetMotion(ref spin, value);
    }

    public bool IsSleeping => !IsAwake;

    internal RigidBody? Solver { get; private set; }
    internal List<Collider> Colliders { get; } = [];
    internal List<Joint> Joints { get; } = [];
    internal bool IsAwake { get; set; }

    /// <summary>How many parents it has. Parents are posed before their children.</summary>
    internal int Depth { get; private set; }

    public Vector3 VelocityAt(Vector3 point) => velocity + Vector3.Cross(spin, point - WorldCenterOfMass);

    public void Wake()
    {
        if (Solver is null) return;
        Solver.SetActivationState(true);
        Simulation.Rouse(this);
    }

    void IParentWatcher.ParentChanged() => CountParents();

    internal void Release(Collider collider)
    {
        Colliders.Remove(collider);
        NoteNewShape();
    }

    /// <summary>Wakes it and drops its remembered contacts, because what it touched has changed.</summary>
    internal void Unsettle()
    {
        if (Kinematic) return;
        Solver?.ClearContactCache();
        Wake();
    }

    internal bool IsJoinedTo(Body? other)
    {
        foreach (var joint in Joints)
        {
            if (other is not null && joint.Keeps(this, other)) return true;
        }
        return false;
    }

    protected override void OnEnable()
    {
        Solver = Simulation.World.CreateRigidBody();
        Solver.Tag = this;
        Solver.AffectedByGravity = false;
        Solver.Damping = (0, 0);
        Solver.DeactivationThreshold = (SleepSpin, SleepSpeed);
        Solver.DeactivationTime = TimeSpan.FromSeconds(SleepAfterSeconds);
        Transform.Watch(this);
        CountParents();
        StartAtTransform();
        ApplyKinematic();
        NoteNewShape();
        RelinkColliders(Transform);
        Simulation.NoteNewBody();
    }

    protected override void OnDisable()
    {
        Transform.Unwatch(this);
        while (Joints is [.., var joint]) joint.Suspend();
        Simulation.World.Remove(Solver!);
        Solver = null;
        Stop();
        RelinkColliders(Transform);
    }

    static void RelinkColliders(Transform level)
    {
        if (!level.Owner.IsLive) return;
        foreach (var component in level.Owner.Components) (component as Collider)?.Relink();
        foreach (var child in level.Children) RelinkColliders(child);
    }

    void CountParents()
    {
        Depth = 0;
        for (var parent = Transform.Parent; parent is not null; parent = parent.Parent) Depth++;
    }

    void ApplyKinematic()
    {
        if (Kinematic) Stop();
        if (Solver is null) return;
        Solver.MotionType = Kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Solver.ClearContactCache();
        foreach (var collider in Colliders) collider.Relink();
        NoteNewShape();
    }

    void Stop() => (velocity, spin, pendingVelocity, pendingSpin) = (default, default, default, default);

    void SetMotion(ref Vector3 storage, Vector3 value)
    {
        if (Physics.Refuses(value.IsValid, this, "velocity") || Kinematic || value == storage) return;
        storage = value;
        Wake();
    }
}
