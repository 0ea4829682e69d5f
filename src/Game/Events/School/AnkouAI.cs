namespace Chimetown.Game.Events;

/// <summary>
/// One anglerfish of the cooking room: it waits until someone comes into its zone, then waddles after them, gathers itself, leaps
/// at the head and sits there like a hat. Beaten, it drops off, and a moment later turns belly up.
/// </summary>
public sealed class AnkouAI : Component
{
    public enum Mode { None, Idle, Sleep, Die, Seach, Chase, Attack, Goto, Defend, Guard, Runaway, Rotate, JumpReady, Jumping, EatHead }

    public enum Anime { Idle, Walk, JumpReady, Jump, EatHead, Eat }

    /// <summary>Squared distances: within √2 m of its target it leaps; within about 0.7 m of the head it has landed.</summary>
    const float LeapSquared = 2, LandedSquared = .5f;

    const float JumpPace = 30, ChasePace = 2, TargetChangeSeconds = 1, FlipAfterSeconds = .5f, FallenBelow = -10;

    /// <summary>How long the gathering and the leap take, in place of the moves that call the next step.</summary>
    const float GatherSeconds = .45f, LeapSeconds = .6f;

    /// <summary>Where it sits on a head, in the head bone's frame: upright on the crown and facing ahead, like a hat.</summary>
    static readonly Vector3 FlipPush = new(0, 20, 0), OnHead = new(0, .2f, -.01f);
    static readonly Quaternion OnHeadTurn = Quaternion.Identity;

    public SceneObject? Target;
    public Transform? Head_T;
    public HumanBone HeadBone = HumanBone.Head;
    public Mode isMode;
    public Anime isAnime;
    public float Speed = .2f;

    public Animator? m_Animator;
    public Body? m_Rigidbody;
    public BoxCollider? m_BoxCollider;
    public SphereCollider? m_SphereCollider;
    public CapsuleCollider? m_CapsuleCollider;
    public Health? m_Health;

    public bool isDie;
    public float DieAnimeCnt;
    public Transform? ParentTrm;
    public float TargetChangeWait;
    public bool Started;

    /// <summary>Whether it still moves as a live fish, in place of an animator for fish that have none.</summary>
    public bool Moving { get; private set; } = true;

    static SystemManager? World => SystemManager.Instance.OrNull();

    protected override void OnCreate()
    {
        m_Animator = Get<Animator>();
        m_Rigidbody = Get<Body>();
        m_BoxCollider = Get<BoxCollider>();
        m_SphereCollider = Get<SphereCollider>();
        m_CapsuleCollider = Get<CapsuleCollider>();
        m_Health = Get<Health>();
        ParentTrm = Transform.Parent;
        Started = true;
    }

    public void ResetDeath()
    {
        (isDie, DieAnimeCnt) = (false, 0);
        SetMoving(true);
        AnimeSet((int)Anime.Walk);
        m_Rigidbody?.Frozen = Freeze.None;
    }

    public void AnimeSet(int aID)
    {
        isAnime = (Anime)aID;
        m_Animator?.SetFloat("State", aID);
    }

    void SetMoving(bool moving)
    {
        Moving = moving;
        m_Animator?.Enabled = moving;
    }

    public void RigidbodyON()
    {
        Transform.SetParent(ParentTrm);
        if (m_Rigidbody is { } body)
        {
            if (body.Frozen == Freeze.All)
            {
                body.Frozen = Freeze.None;
                body.Frozen = Freeze.Rotation;
            }
            body.HasGravity = true;
            body.Kinematic = false;
        }
        m_CapsuleCollider?.Enabled = false;
        m_BoxCollider?.IsZone = false;
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (isDie || isMode == Mode.EatHead || TargetChangeWait > 0) return;
        if (other.Owner.Tag is not (SystemManager.PlayerTag or CharacterParts.TownTag or "Character 2")) return;
        if (other.Owner.Get<Health>() is not { m_CurrentHealth: > 0 }) return;
        Target = other.Owner;
        Head_T = other.Owner.Get<Rig>()?[HeadBone];
        isMode = Mode.Chase;
        RigidbodyON();
        TargetChangeWait = TargetChangeSeconds;
    }

    /// <summary>The leap itself, once it has gathered itself.</summary>
    public void Jumping()
    {
        isMode = Mode.Jumping;
        AnimeSet((int)Anime.Jump);
        Cancel(EatHeadCheckT);
        After(LeapSeconds, EatHeadCheckT);
    }

    /// <summary>The end of a leap: on the head, or back to the chase when it missed.</summary>
    public void EatHeadCheckT() => EatHeadCheck(true);

    Vector3 Aim => (Head_T ?? Target?.Transform)?.Position ?? Transform.Position;

    public bool CheckCanAttackDistance()
    {
        if (Vector3.DistanceSquared(Transform.Position, Target!.Transform.Position) > LeapSquared) return false;
        isMode = Mode.JumpReady;
        return true;
    }

    public void EatHeadCheck(bool bl)
    {
        if (Vector3.DistanceSquared(Transform.Position, Aim) < LandedSquared)
        {
            Transform.SetParent(Head_T ?? Target?.Transform);
            m_Rigidbody?.Frozen = Freeze.All;
            m_BoxCollider?.IsZone = true;
            m_SphereCollider?.Enabled = false;
            m_CapsuleCollider?.Enabled = true;
            isMode = Mode.EatHead;
            AnimeSet((int)Anime.EatHead);
        }
        else if (bl)
        {
            isMode = Mode.Chase;
        }
    }

    protected override void OnStep()
    {
        var step = Clock.StepSeconds;
        if (m_Health is { m_CurrentHealth: <= 0 })
        {
            if (!isDie)
            {
                isDie = true;
                KateikaManager.Instance?.CheckClear(KateikaManager.EventName.Ankou);
                RigidbodyON();
            }
            if (Moving)
            {
                DieAnimeCnt += step;
                if (DieAnimeCnt > FlipAfterSeconds)
                {
                    SetMoving(false);
                    var turn = Transform.LocalRotation;
                    Transform.LocalRotation = Quaternion.Euler(turn.X, turn.Y, 180);
                    m_Rigidbody?.AddForce(FlipPush);
                }
            }
            return;
        }

        if (Target.OrNull() is not { } target) return;
        if (Transform.LocalPosition.Y < FallenBelow) Transform.LocalPosition = Transform.LocalPosition with { Y = 1 };
        if (World is not { m_CharaPlace: SystemManager.PlaceID.SchoolIn }) return;

        switch (isMode)
        {
            case Mode.Chase:
                AnimeSet((int)Anime.Walk);
                MoveToward(target.Transform.Position, step * Speed * ChasePace);
                if (CheckCanAttackDistance())
                {
                    isMode = Mode.None;
                    AnimeSet((int)Anime.JumpReady);
                    After(GatherSeconds, Jumping);
                }
                break;
            case Mode.Jumping:
                MoveToward(Aim, step * Speed * JumpPace);
                EatHeadCheck(false);
                break;
            case Mode.EatHead:
                if (m_BoxCollider is { IsZone: false }) EatHeadCheck(true);
                Transform.SetLocalPose(OnHead, OnHeadTurn);
                break;
        }
        TargetChangeWait -= step;
    }

    void MoveToward(Vector3 goal, float metres)
    {
        Transform.Position = Vector3.MoveTowards(Transform.Position, goal, metres);
        var facing = (Target!.Transform.Position - Transform.Position).Flat;
        if (facing.LengthSquared() > 1e-4f) Transform.Rotation = Quaternion.Look(facing.Normalized);
    }
}

/// <summary>
/// The fish's moves, drawn from its state on its look: a waddle while it chases, a crouch before the leap, a stretch in the air and
/// a contented sway on a head. A fish laid out for cooking, or turned over, lies still.
/// </summary>
public sealed class AnkouWobble : Component
{
    const float WaddlePace = 11, SwayPace = 3;

    Transform? look;
    float clock;

    protected override void OnStart() => look = Transform.Find("Look");

    protected override void OnUpdate()
    {
        if (look is null) return;
        if (Get<AnkouAI>() is not { Moving: true, isDie: false, Target: not null } fish)
        {
            look.SetLocalPose(Vector3.Zero, Quaternion.Identity);
            look.LocalScale = Vector3.One;
            return;
        }
        clock += Clock.Delta;
        var (lift, scale, roll) = fish.isAnime switch
        {
            AnkouAI.Anime.Walk => (MathF.Abs(MathF.Sin(clock * WaddlePace)) * .06f, Vector3.One, MathF.Sin(clock * WaddlePace) * 10),
            AnkouAI.Anime.JumpReady => (0f, new Vector3(1.15f, .8f, 1.15f), 0f),
            AnkouAI.Anime.Jump => (0f, new Vector3(.9f, 1.1f, 1.2f), 0f),
            AnkouAI.Anime.EatHead => (0f, Vector3.One, MathF.Sin(clock * SwayPace) * 6),
            _ => (0f, Vector3.One, 0f),
        };
        look.SetLocalPose(Vector3.Up * lift, Quaternion.Euler(0, 0, roll));
        look.LocalScale = scale;
    }
}
