namespace Chimetown.Game.Objects;

/// <summary>Gives one push to each body of certain tags that enters.</summary>
public sealed class AddForceTrigger : Component
{
    public string[] Tags = [];
    public Vector3 Force = new(0, 200, 0);

    protected override void OnZoneEnter(Collider other)
    {
        if (!Tags.Contains(other.Owner.Tag) || other.Get<Body>() is not { } body) return;

        // A walker holds itself to the ground, and has to be told that it is leaving it.
        var walker = Force.Y > 0 ? other.Get<CharacterMotor>() : null;
        walker?.Launch(Force.Y * Clock.Delta / body.Mass);
        body.AddForce(walker is null ? Force : Force.Flat);
    }
}

/// <summary>Grows its object until it is <see cref="MaxSize"/> wide.</summary>
public sealed class AddScale : Component
{
    public float MaxSize = 1, Speed = 1;

    protected override void OnUpdate()
    {
        if (Transform.LocalScale.X < MaxSize) Transform.LocalScale += new Vector3(Speed * Clock.Delta);
    }
}

/// <summary>Twists its body about the forward axis on request, as a see-saw's rider does.</summary>
public sealed class AddToruku : Component
{
    public void AddTorque(float torque) => Get<Body>()?.AddTorque(Transform.Forward * torque);
}

/// <summary>Slims the capsule of a shrunk character while it is in a narrow place.</summary>
public sealed class ColSizeChangeTrigger : Component
{
    const float ShrunkScale = .2f, SlimRadius = .3f, UsualRadius = 1;

    protected override void OnZoneEnter(Collider other) => Resize(other, SlimRadius);

    protected override void OnZoneExit(Collider other) => Resize(other, UsualRadius);

    static void Resize(Collider other, float radius)
    {
        if (!other.IsZone && other.Transform.LocalScale.Y <= ShrunkScale) other.Get<CapsuleCollider>()?.Radius = radius;
    }
}

/// <summary>Whatever touches this keeps its friction and bounce from then on.</summary>
public sealed class ColliderToFrictionLess : Component
{
    protected override void OnContactEnter(Contact contact) => (contact.Other.Friction, contact.Other.Bounce) = (contact.Own.Friction, contact.Own.Bounce);
}

/// <summary>Gives a prop exact collisions for a while after it appears or is selected.</summary>
public sealed class CollisionChange : Component
{
    const float FirstReleaseSeconds = 3;

    public float changeTime = 3;

    /// <summary>When the time is up the body is released to the physics instead.</summary>
    public bool KinematicOFF;

    public void ChangeDetection(bool start)
    {
        Get<Body>()?.Continuous = start;
        if (start) After(changeTime, ChangeDetection);
    }

    public void ChangeDetection()
    {
        if (KinematicOFF) Get<Body>()?.Kinematic = false;
        else ChangeDetection(false);
    }

    protected override void OnStart()
    {
        if (KinematicOFF) After(FirstReleaseSeconds, ChangeDetection);
        else ChangeDetection(true);
    }
}

/// <summary>Switches its object's collider on a moment after the object is shown.</summary>
public sealed class ColliderONAfterEnableInvoke : Component
{
    public float startTime = .05f;

    public void ColliderONInvoke() => Owner.SetEnabled<Collider>(true);

    protected override void OnEnable() => After(startTime, ColliderONInvoke);
}

/// <summary>Moves its object from point to point.</summary>
public sealed class ObjectMovePoint : Component
{
    const float ArrivalSquared = .05f, RadiansPerMetre = .05f;

    public Transform[] MovePoints = [];

    /// <summary>The point being approached.</summary>
    public int pnum;

    public float speed = 1;

    /// <summary>Steps between two looks at whether it has arrived.</summary>
    public int SkipFrame = 10;

    public bool Loop, LookAtNextPoint;

    int scnt;

    /// <summary>Starts a mover that has not passed its first point.</summary>
    public void MoveStart()
    {
        if (pnum <= 0) (scnt, pnum, Enabled) = (0, 0, true);
    }

    protected override void OnStep()
    {
        if (pnum >= MovePoints.Length) return;
        var (goal, stride) = (MovePoints[pnum].Position, speed * Clock.Delta);
        Transform.Position = Vector3.MoveTowards(Transform.Position, goal, stride);
        var ahead = goal - Transform.Position;
        if (LookAtNextPoint && ahead != Vector3.Zero)
            Transform.Forward = Quaternion.TurnTowards(Transform.Rotation, Quaternion.Look(ahead), stride * RadiansPerMetre * Maths.ToDegrees) * Vector3.Forward;

        if (scnt++ < SkipFrame) return;
        scnt = 0;
        if (ahead.LengthSquared() >= ArrivalSquared || ++pnum < MovePoints.Length) return;
        if (Loop) pnum = 0;
        else Enabled = false;
    }
}
