namespace Chimetown.Game.Npc;

/// <summary>One moth of the shop: it rests, takes off, flits between points and lands on the walls; struck down, it drops.</summary>
public sealed class GaAI_Conveni : Component
{
    /// <summary>Fly is about; TakeOff is the climb to the first point.</summary>
    public enum MoveMode { Stop, TakeOff, Fly, Landing, Die, None }

    const float DecideEverySeconds = 5, ArrivedWithin = .05f, RestingWings = 70, FoldedLegs = 100;

    // Blend weight a second.
    const float FlightFlap = 500, DyingFlap = 2000;

    const float ReleaseSeconds = .5f, DyingSpin = 100;

    public SceneObject? WingObj, LegObj;
    public SkinnedRenderer? m_SkinnedMeshRendererWing, m_SkinnedMeshRendererLeg;
    public MoveMode isMoveMode = MoveMode.Stop;
    public MoveMode NewMoveMode = MoveMode.None;

    /// <summary>The share of the way left that is covered in a second.</summary>
    public float speed = 1;

    public Transform? GotoPos;

    /// <summary>0 to 100.</summary>
    public float WingAnime;

    public bool WingAnimeOpen = true;
    public float CntTime;

    /// <summary>Seconds, 0 to 9, that keep the moths from all deciding at once.</summary>
    public float TimeOri;

    public Vitals? m_Health;
    public Body? m_Rigidbody;
    public bool isDie;

    GaAI_GotoPoints? Swarm => GaAI_GotoPoints.Instance;

    protected override void OnCreate()
    {
        m_SkinnedMeshRendererWing = WingObj.OrNull()?.Get<SkinnedRenderer>();
        m_SkinnedMeshRendererLeg = LegObj.OrNull()?.Get<SkinnedRenderer>();
        TimeOri = Dice.Range(0, 10);
        m_Health = Get<Vitals>();
        m_Rigidbody = Get<Body>();
        Owner.Listen<Blow>(CharacterEvents.Damaged, Damage);
    }

    /// <summary>Ready to fly again, as new.</summary>
    public void Reset()
    {
        if (m_Health?.m_DeathLayer is not null) Owner.Layer = Layers.Marker;
        // A copy of a moth that was struck down starts as a flier too, not as its fallen body.
        if (m_Rigidbody is not null) (m_Rigidbody.Frozen, m_Rigidbody.Kinematic, m_Rigidbody.HasGravity) = (Freeze.All, true, false);
        m_Health?.Heal(m_Health.m_MaxHealth);
        isDie = false;
    }

    /// <summary>Lets the body tumble to the floor.</summary>
    public void RigidbodyON()
    {
        if (m_Rigidbody is null) return;
        (m_Rigidbody.Frozen, m_Rigidbody.HasGravity, m_Rigidbody.Kinematic) = (Freeze.None, true, false);

        // A body that has hung still for long is asleep; a fresh start lets it drop at once.
        m_Rigidbody.Enabled = false;
        m_Rigidbody.Enabled = true;
    }

    /// <summary>A fatal blow gives it its weight at once.</summary>
    public void Damage(Blow blow)
    {
        if (m_Health is { m_CurrentHealth: <= 0 } && m_Rigidbody is not null) (m_Rigidbody.HasGravity, m_Rigidbody.Kinematic) = (true, false);
    }

    protected override void OnUpdate()
    {
        if (m_Health is { m_CurrentHealth: <= 0 })
        {
            Dying();
            return;
        }

        CntTime += Clock.Delta;
        if (CntTime + TimeOri > DecideEverySeconds) Decide();
        if (isMoveMode is MoveMode.TakeOff or MoveMode.Fly or MoveMode.Landing) Flight();
        if (isMoveMode == MoveMode.Stop) Pose(RestingWings, 0);
    }

    void Dying()
    {
        if (m_Rigidbody is { Frozen: Freeze.None }) return;
        if (!isDie)
        {
            isDie = true;
            After(ReleaseSeconds, RigidbodyON);
            if (m_Rigidbody is not null) m_Rigidbody.AngularVelocity = new(0, DyingSpin, 0);
        }
        Flap(DyingFlap);
        m_SkinnedMeshRendererLeg?.SetShapeWeight(0, FoldedLegs);
    }

    void Decide()
    {
        CntTime = 0;
        if (isMoveMode is MoveMode.TakeOff or MoveMode.Landing) return;

        var draw = Dice.Range(0, 4);
        NewMoveMode = (isMoveMode, draw) switch
        {
            (MoveMode.Stop, >= 2) => MoveMode.None,
            (MoveMode.Fly, 0) => MoveMode.Landing,
            _ => (MoveMode)draw,
        };
        var target = NewMoveMode switch
        {
            MoveMode.Fly or MoveMode.TakeOff => PickFrom(Swarm?.FlightPoints),
            MoveMode.Landing => PickFrom(Swarm?.WallPoints(Dice.Range(0, 3))),
            _ => null,
        };
        if (target is not null) GotoPos = target;

        // A moth with nowhere to go stays as it is.
        if (NewMoveMode != MoveMode.None && (target is not null || NewMoveMode == MoveMode.Stop)) isMoveMode = NewMoveMode;
        NewMoveMode = MoveMode.None;
    }

    void Flight()
    {
        Flap(FlightFlap);
        m_SkinnedMeshRendererLeg?.SetShapeWeight(0, FoldedLegs);
        if (!GotoPos.Exists()) return;

        var target = GotoPos.Position;
        Transform.LookAt(target);
        Transform.Position += (target - Transform.Position) * Math.Clamp(speed * Clock.Delta, 0, 1);
        if (Vector3.DistanceSquared(Transform.Position, target) >= ArrivedWithin) return;

        if (isMoveMode == MoveMode.Landing)
        {
            isMoveMode = MoveMode.Stop;
            var wall = GotoPos.LocalEulerAngles;
            var pitch = wall.X == 0 ? Dice.Range(0, 180) : wall.X;
            Transform.Rotation = Quaternion.Euler(pitch, Transform.EulerAngles.Y, wall.Z);
        }
        else if (isMoveMode == MoveMode.TakeOff)
        {
            isMoveMode = MoveMode.Fly;
        }
    }

    void Flap(float rate)
    {
        WingAnime += (WingAnimeOpen ? rate : -rate) * Clock.Delta;
        if (WingAnime > 100) (WingAnime, WingAnimeOpen) = (100, false);
        else if (WingAnime < 0) (WingAnime, WingAnimeOpen) = (0, true);
        m_SkinnedMeshRendererWing?.SetShapeWeight(0, WingAnime);
    }

    void Pose(float wings, float legs)
    {
        m_SkinnedMeshRendererWing?.SetShapeWeight(0, wings);
        m_SkinnedMeshRendererLeg?.SetShapeWeight(0, legs);
    }

    static Transform? PickFrom(Transform?[]? points) => points is { Length: > 0 } ? points[Dice.Range(0, points.Length)] : null;
}
