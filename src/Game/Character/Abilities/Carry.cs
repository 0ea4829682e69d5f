namespace Chimetown.Game.Character;

/// <summary>Picks up another character, awake or limp, and carries it over the shoulder or in the arms while walking on.</summary>
public sealed partial class Carry : Ability
{
    public const int OverShoulder = 0, InArms = 1;

    const float ReplaySeconds = 3, ForgetCotSeconds = .2f;

    /// <summary>How far the one in front may be and still be picked up: the probe's reach and a body's width.</summary>
    const float ReachMetres = 2.2f;

    /// <summary>What the prompt says when someone can be picked up, and while someone is carried.</summary>
    public const string PickUpWords = "抱起", PutDownWords = "放下";

    public Carry() => (InputName, StartType, StopType) = (Buttons.Action, AbilityStartType.Press, AbilityStopType.PressAgain);

    /// <summary>A put-down was once cut short by an error.</summary>
    public bool Error1 { get; private set; }

    [NotCopied] public SceneObject? m_CarryObject { get; set; }

    /// <summary><see cref="OverShoulder"/> or <see cref="InArms"/>, for the next carry.</summary>
    public int AnimeNum { get; set; }

    public string AnimeMeState { get; private set; } = "";
    public string AnimeBodyState { get; private set; } = "";
    public SceneObject? m_TextIndicator { get; set; }

    // The pose of the running carry, whatever the HUD has chosen since.
    int pose;
    Vector3 originalScale;
    bool brainWasOn, ikWasOn, restedOffScreen;

    public override bool CanStartAbility()
    {
        if (CharacterParts.TheWorld?.m_CharacterStatus?.RagdollChara.OrNull() is not { } body || Owner.Ragdoll is not { isRagDoll: false })
        {
            return false;
        }
        // The one last found in front is no longer there once the player has warped, been switched, or it was carried off.
        if (!body.Active || Vector3.Distance(body.Transform.Position, Transform.Position) > ReachMetres)
        {
            return false;
        }
        // One who is only knocked down is about to get up, and its limbs are still tumbling.
        if (body.GetInParents<RagdollGenerater>() is { isRagDoll: true } fallen && !IsLimp(fallen.Owner))
        {
            return false;
        }

        m_CarryObject = body;
        return true;
    }

    public override bool CanStartAbility(Ability other) => other is not (DriveBrennVehicle or SegwayRide);

    public override bool IsConcurrentAbility() => true;

    public override bool CanHaveItemEquipped() => false;

    public override bool CanUseIK(int layer) => layer != AnimatorLayers.Upper;

    public override string GetDestinationState(int layer) => layer == AnimatorLayers.Upper ? AnimeMeState : "";

    public override void ChangeIndicator(bool show) => ShowPrompts(show);

    /// <summary>
    /// Offering a pick-up shows its prompt and the button of the way of carrying; while the player carries someone, the prompt says
    /// how to put them down. Anything else takes both away, both ways of carrying included.
    /// </summary>
    void ShowPrompts(bool offered)
    {
        var carrying = IsActive && Owner.IsPlayer;
        if (m_TextIndicator.OrNull() is { } prompt)
        {
            prompt.Active = offered || carrying;
            if (prompt.GetInChildren<Label>() is { } words) words.Text = carrying ? PutDownWords : PickUpWords;
        }
        foreach (var (way, button) in (CharacterParts.TheWorld?.Tpad_CarryChanges ?? []).Index())
        {
            button.Active = offered && !carrying && way == AnimeNum;
        }
    }

    public override bool Move()
    {
        if (!m_CarryObject.Exists())
        {
            StopAbility();
        }
        return true;
    }

    /// <summary>Starts the carried character's motion again.</summary>
    public void AnimeON()
    {
        if (IsActive && m_CarryObject?.Get<Animator>() is { } animator)
        {
            animator.Enabled = true;
            animator.Play(AnimeBodyState, AnimatorLayers.Base);
            animator.Play(AnimeBodyState, AnimatorLayers.Upper);
        }
    }

    protected override void OnStart() => m_TextIndicator = this.AdoptPrompt(m_TextIndicator, CharacterParts.TheWorld?.CarryTextIndicator);

    protected override void AbilityStarted()
    {
        var carried = m_CarryObject.OrNull()?.GetInParents<RigidbodyCharacterController>()?.Owner;
        m_CarryObject = null;
        if (carried is null || carried == Owner || Owner.IsClone)
        {
            return;
        }
        var limp = IsLimp(carried);
        if (!limp && carried.Get<GenericAnime>() is null)
        {
            Log.Info($"CarryNG {carried.Name}");
            return;
        }
        (m_CarryObject, pose) = (carried, AnimeNum);
        if (Owner.IsPlayer && Owner.Brain is { isHoldHands: true })
        {
            LimbIKManager.Instance?.EndHoldHands();
        }
        carried.StopDoing<Sleep>();
        ChooseStates(carried, limp);
        Disarm(carried);
        if (!limp)
        {
            Interrupt(carried);
        }
        Still(carried, limp);
        Shoulder(carried);
        Pose(carried, limp);
        base.AbilityStarted();
        if (Owner.IsPlayer)
        {
            ShowPrompts(false);
        }
    }

    static bool IsLimp(SceneObject character) => character.Get<Vitals>() is { m_CurrentHealth: <= 0 } || character.Ragdoll is { isRagdollMode: true };

    void ChooseStates(SceneObject carried, bool limp)
    {
        var animal = carried.IsOnAllFours;
        (AnimeMeState, AnimeBodyState) = pose == InArms
            ? (animal && carried.Status!.isCat ? "dakko_boy_daku Kitten" : "dakko_boy_daku",
                animal ? "Arm_Cat_Carry_Arm" : limp ? "dakko_boy_boy_dead" : "dakko_boy_boy_live")
            : ("CarryShoulder", animal ? "Arm_Cat_Carry_Shoulder" : "CarryShoulderDown");
    }

    static void Disarm(SceneObject carried)
    {
        carried.GetAllInChildren<Item>().ForEach(item => item.TryStopUse());
        carried.Get<Inventory>()?.DeleteEvent();
    }

    /// <summary>Ends whatever a waking character was in the middle of.</summary>
    void Interrupt(SceneObject carried)
    {
        if (carried.Get<GenericAnime>() is { IsActive: true } gesture && (gesture.m_BaseStateName.Contains("kiss") || gesture.m_BaseStateName.Contains("hug")))
        {
            gesture.StopAbility();
            EndOwnGreeting();
        }
        if (carried.IsDoing<Sit>())
        {
            carried.StopDoing<Sit>();
            carried.Brain?.SitFlag = false;
        }
        carried.StopDoing<SegwayRide>();
        carried.StopDoing<GenericAction>();
        carried.Brain?.WillDestroyObjReset();
        if (Owner.Status?.GiveChara?.Name == carried.Name)
        {
            CharacterParts.TheWorld?.TalkCnt = 0;
        }
    }

    void EndOwnGreeting()
    {
        var own = Get<GenericAnime>()?.m_BaseStateName ?? "";
        if (own.Contains("kiss"))
        {
            Owner.Status?.KissEnd();
        }
        if (own.Contains("hug"))
        {
            Owner.Status?.HugEnd();
        }
        TalkManager.Instance?.OnAllowGameplayInputTPC();
    }

    /// <summary>Switches off everything that would move the carried character by itself.</summary>
    void Still(SceneObject carried, bool limp)
    {
        var motor = carried.Require<CharacterMotor>();
        (brainWasOn, ikWasOn) = (carried.Brain is { Enabled: true }, carried.Get<CharacterIK>() is { Enabled: true });
        restedOffScreen = carried.Visibility is { Enabled: true, AnimatorStop: true };
        carried.Visibility?.AnimatorStop = false;
        carried.Status?.MovedFlag = true;
        carried.ShowBlobShadow(false);
        if (carried.IsOnAllFours)
        {
            carried.SetEnabled<RandomWalk>(false);
        }
        carried.SetEnabled<CharacterAI>(false);
        carried.Brain?.StopMove(true);
        carried.Brain?.NavMeshOFF();
        carried.SetEnabled<MotionDriver>(false);
        carried.SetEnabled<CharacterIK>(false);
        carried.Get<Animator>()?.Rebind();
        (motor.Aiming, motor.Enabled, motor.Body.Frozen, motor.Body.Kinematic) = (false, false, Freeze.Position, true);
        if (carried.Ragdoll is { } ragdoll)
        {
            ragdoll.ResetVelocity();
            if (limp)
            {
                ragdoll.ResetTransform();
                ragdoll.RagdollFreeze();
            }
            ragdoll.FistColOFF();
            ragdoll.HeadRB_ONOFF(false);
        }
        carried.GetAllInChildren<Collider>(includeInactive: true).ForEach(collider => collider.Enabled = false);
    }

    void Pose(SceneObject carried, bool limp)
    {
        carried.Ragdoll?.ZeroHipTransform();
        carried.Require<RigidbodyCharacterController>().TryStartGenericAnime(AnimeBodyState, AnimeBodyState, false, false, false);
        if (carried.Get<Animator>() is { } animator)
        {
            animator.Enabled = animator.AnimatesOffScreen = true;
            animator.Play(AnimeBodyState, AnimatorLayers.Base);
            animator.Play(AnimeBodyState, AnimatorLayers.Upper);
        }
        if (pose != InArms)
        {
            After(ReplaySeconds, CarryObjStopInvoke);
        }
        if (limp)
        {
            carried.Status?.SetShapeEyeClose();
        }
    }

    void CarryObjStopInvoke()
    {
        if (IsActive && m_CarryObject.Exists())
        {
            m_CarryObject.Brain?.StopMove(false);
            AnimeON();
        }
    }
}
