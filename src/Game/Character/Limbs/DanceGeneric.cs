/*
 * Switches an animal between its own motion set and the human one, changing the capsule, the seat
 * height and the ragdoll along with it. Remember stores the animal's own values before the first
 * change, and ResetAvatar puts them back. A DanceTrigger calls ChangeHumanoid and leaves its id
 * here; DanceEnd_AIActive later undoes the change and ends that zone.
 */
namespace Chimetown.Game.Character;

/// <summary>Stands an animal on its hind legs for as long as it gestures, dances or holds hands as a person would.</summary>
public sealed class DanceGeneric : Component
{
    /// <summary>The pose that goes with a cry (naku).</summary>
    public enum NakuType { Stand1, Sit1 }

    public float HumanoidColHeight = 1;
    public Sit.CharacterHeightTypeID OriginalSitID = Sit.CharacterHeightTypeID.Small2, HumanoidSitID = Sit.CharacterHeightTypeID.Small1;
    public bool HumanoidOnStart, SetLookAtIK, SetLookAtBody;

    /// <summary>The dance zone that set this animal dancing.</summary>
    public int DanceTriggerID;

    [Copied] MotionSet? ownMotions;
    [Copied] float OriginalColHeight, OriginalColRadius;

    CapsuleCollider Capsule => Require<CharacterMotor>().Capsule;

    public bool CheckHumanoid() => Owner.Ragdoll is not null;

    public void ChangeHumanoid()
    {
        // Must come before Play and ChangeHumanoidCol, which overwrite the values it stores.
        Remember();
        Get<GenericAnime>()?.ResetState();
        Get<Sit>()?.SetHeight(HumanoidSitID, false);
        Play(Assets.Require<MotionSet>("Motions/Human"));
        ChangeHumanoidCol();
        // Adding the ragdoll looks up the bones and registers it with the status and the brain;
        // its presence is also what CheckHumanoid tests.
        var bones = Owner.GetOrAdd<RagdollGenerater>();
        Owner.SetEnabled<RandomWalk>(false);
        if (Owner.Status is not { } status) return;
        (status.HandLtrm, status.HandRtrm, status.becameHuman) = (bones.GetHandLTrm(), bones.GetHandRTrm(), true);
        if (!SetLookAtIK) return;
        Owner.GetOrAdd<LookAtIK>();
        status.LookAt_BodyRotate = SetLookAtBody;
        status.m_IsRendered?.LookAtIKInitFlag = true;
    }

    /// <summary>
    /// Relies on the radius stored by Remember, so that must have run first.
    /// </summary>
    public void ChangeHumanoidCol()
    {
        SetHeight(HumanoidColHeight);
        Capsule.Radius = OriginalColRadius;
    }

    /// <summary>Back on all fours.</summary>
    public void ResetAvatar()
    {
        Remember();
        // Getting up must precede the removal, because RagdollOFF gives back the motor, AI and IK
        // that the fall switched off. It does nothing for a character that is knocked out or has
        // not fallen.
        Owner.Ragdoll?.RagdollOFF();
        Owner.Ragdoll?.DestroyNow();
        Play(ownMotions);
        SetHeight(OriginalColHeight);
        Get<Sit>()?.SetHeight(OriginalSitID, false);
        if (Owner.Status is { } status) (status.becameHuman, status.m_RagdollG) = (false, null);
        Owner.Brain?.m_RagdollGenerater = null;
    }

    public void AnimeStart(string StateName) => Get<RigidbodyCharacterController>()?.TryStartGenericAnime(StateName, StateName, false, true, false);

    /// <summary>Called by the dance motion as it ends.</summary>
    public void DanceEnd_AIActive()
    {
        Owner.StopDoing<GenericAnime>();
        ResetAvatar();
        Owner.Visibility?.Enabled = true;
        Owner.SetEnabled<RandomWalk>(true);
        // The id is compared because Instance holds only the newest zone, which may not be the one
        // this animal joined.
        if (DanceTrigger.Instance.OrNull() is { } zone && zone.Owner.InstanceId == DanceTriggerID) zone.DanceEnd();
    }

    public void SetDanceTriggerID(int gid) => DanceTriggerID = gid;

    /// <summary>What the animal does where a person would answer.</summary>
    public void Naku(NakuType nakuType)
    {
        Get<RigidbodyCharacterController>()?.TryStartGenericAnime(nakuType == NakuType.Sit1 ? "Arm_Cat|Sit_idle_2" : "Caress_idle", "",
            false, false, true);
        // Without a status the gesture still plays, but there is no cry.
        if (Owner.Status is not { } me) return;
        ReadOnlySpan<(bool Applies, string Voice)> cries =
        [
            (me.isCat, "cry_cat"), (me.isDog, "cry_dog"), (me.isHorse, "cry_horse"), (me.isPig, "cry_pig"),
            (me.isCow, "cry_cow"), (me.isChicken, "cry_chicken"), (me.isSheepBaby, "cry_lamb"),
        ];
        foreach (var (applies, voice) in cries)
        {
            if (applies) SoundManager.Instance?.PlaySe(voice);
        }
    }

    protected override void OnStart()
    {
        Remember();
        if (HumanoidOnStart) ChangeHumanoid();
    }

    void Remember()
    {
        // Stores once only: a later call, made while the human set is in use, would otherwise
        // record that as the animal's own.
        if (ownMotions is null) (ownMotions, OriginalColHeight, OriginalColRadius) = (Require<Animator>().Motions, Capsule.Height, Capsule.Radius);
    }

    void Play(MotionSet? motions)
    {
        Require<Animator>().Motions = motions;
        Get<MotionDriver>()?.PlayDefaultStates();
    }

    /// <summary>
    /// Centring at half the height keeps the capsule's foot at Y 0: a height of 1 gives a centre of
    /// 0.5. X and Z stay as they were.
    /// </summary>
    void SetHeight(float height) => (Capsule.Height, Capsule.Center) = (height, Capsule.Center with { Y = height / 2 });
}
