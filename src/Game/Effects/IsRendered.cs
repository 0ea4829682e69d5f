namespace Chimetown.Game.Effects;

/// <summary>
/// On a character's body mesh. While no camera sees it, the character costs no animation or physics, and its agent alone
/// hurries it along its way; coming into view gives back whatever its present activity needs.
/// </summary>
public sealed partial class IsRendered : Component
{
    const float UnseenPace = 4, FastestUnseen = 15, StartSeconds = 2;

    public bool _isRendered;

    /// <summary>It may be frozen.</summary>
    public bool AnimatorStop = true;

    /// <summary>It is frozen soon after its start if nobody has seen it.</summary>
    public bool StopAnimatorAfterStart;

    /// <summary>An agent moves the character.</summary>
    public bool isNavMesh;
    public bool isCar, isHorse;

    /// <summary>A dance has disabled this component, yet coming into view still restores.</summary>
    public bool isDancing;

    /// <summary>The next restore sets up the look-at IK.</summary>
    public bool LookAtIKInitFlag;

    /// <summary>The agent's own speed while it is being hurried; otherwise 0.</summary>
    public float SpdBU;

    SceneObject? character;
    bool init, isFrozen, lookedAround;

    /// <summary>Thaws the character and keeps it so, whatever the view.</summary>
    public void StopBecame()
    {
        Restore();
        AnimatorStop = false;
    }

    public void StartBecame() => AnimatorStop = true;

    public void StopBecameInvoke() => After(1, StopBecame);

    protected override void OnCreate()
    {
        character = GetInParents<Animator>(includeInactive: true)?.Owner;
        if (GetInParents<CharacterStatus>(includeInactive: true) is not { } status) return;
        (status.m_IsRendered, status.m_SkinnedMeshBody) = (this, Get<SkinnedRenderer>());
        if (status.Sex == 1) status.m_SkinnedMeshSkirt = Owner.Parent?.Find("Skirt")?.Get<SkinnedRenderer>();
    }

    protected override void OnStart()
    {
        isNavMesh = character?.Get<NavAgent>() is { Enabled: true };
        if (StopAnimatorAfterStart || isHorse) After(StartSeconds, AnimatorStopAfterStart);

        // With no camera there is no view to be out of.
        _isRendered |= Camera.Main is null;
        init = true;
    }

    protected override void OnViewEnter() => Restore();

    protected override void OnViewExit()
    {
        _isRendered = false;
        if (!init || !Enabled || isCar || character is not { IsPlayer: false } who) return;
        isDancing = false;
        if (!AnimatorStop || who.Ragdoll is { isRagDoll: true } || who.Get<RideableObject>() is { isRiding: true }) return;
        if (!isHorse) Get<Renderer>()?.CastsShadows = false;
        if (who.IsDoing<Sleep>() || who.IsDoing<Jump>() || who.IsDoing<Fall>()) return;
        isFrozen = true;
        lookedAround |= who.Get<LookAtIK>() is { Enabled: true };
        who.SetEnabled<Animator>(false);
        who.SetEnabled<LookAtIK>(false);
        if (who.IsDoing<SegwayRide>()) return;
        who.Get<CharacterMotor>()?.Body.Velocity = Vector3.Zero;
        who.SetEnabled<CharacterMotor>(false);
        isNavMesh |= who.Get<NavAgent>() is { Enabled: true };
        if (isNavMesh && who.Get<NavAgent>() is { } agent) Hurry(who, agent);
    }

    void AnimatorStopAfterStart()
    {
        if (!_isRendered) OnViewExit();
    }

    void Hurry(SceneObject who, NavAgent agent)
    {
        who.SetEnabled<NavBridge>(false);
        agent.Position = who.Transform.Position;
        agent.MovesTransform |= agent.IsOnMesh;
        if (SpdBU == 0) SpdBU = agent.Speed;
        agent.Speed = MathF.Min(MathF.Max(SpdBU, 1) * UnseenPace, FastestUnseen);
        if (who.IsDoing<Swim>() || who.Get<CharacterMotor>() is not { } motor) return;
        (motor.Body.Kinematic, motor.Body.Frozen, motor.Capsule.Enabled) = (true, Freeze.All, false);
    }
}
