/*
 * Puts the character on a mount and, for the player, hands the controls to the steed. The start
 * pauses any gesture, quiets the steed's brain and marks the mount as taken; Seated then sets up
 * the steed's attack, starts its SpeedChange and gives the player the reins. BeginDismount and
 * AbilityStopped bring the followers down, take the controls back from the steed and resume the
 * gesture. The steed field keeps the mount's owner from the start on, so the release does not have
 * to go through Mount.
 */
namespace Chimetown.Game.Character;

/// <summary>Rides a <see cref="RideableObject"/>, which the player then steers and whose own brain rests meanwhile.</summary>
public sealed class Ride : Riding
{
    const float SizeTolerance = .1f, FallCancelSeconds = .3f;

    public SceneObject? m_TextIndicator { get; set; }

    /// <summary>A mount handed over by the AI, which is taken without looking for one.</summary>
    [NotCopied] public RideableObject? m_RideableEventObject { get; private set; }

    /// <summary>
    /// Null if there is no mount or it is of another kind; Saddle relies on its being there.
    /// </summary>
    public RideableObject? m_RideableObject => Mount as RideableObject;

    protected override Transform Saddle => m_RideableObject!.GetSitPosition(Get<Sit>()?.CharacterHeightType ?? Sit.CharacterHeightTypeID.None);

    protected override Quaternion SeatedRotation => RideableObject.RiderRotation;

    SceneObject steed = null!;
    bool restedOffScreen;
    bool resumeGesture;

    public void SetRideableObject(RideableObject? sitObj) => Mount = m_RideableEventObject = sitObj;

    /// <summary>Makes the next stop immediate, without the hop down.</summary>
    public void ResetRideID() => m_RideID = RideID.Dismount;

    /// <summary>
    /// After ResetRideID the second condition lets a kinematic rider stop even where the base class
    /// would refuse.
    /// </summary>
    public override bool CanStopAbility() => base.CanStopAbility() || (m_RideID == RideID.Dismount && Motor.Body.Kinematic);

    public override void ChangeIndicator(bool show) => m_TextIndicator?.Active = show;

    public override bool CanStartAbility()
    {
        // The world's character status comes first, then the owner's own, then 1. At a normal size
        // of 1, a height scale of 1.05 passes this test and 1.2 does not.
        var normalSize = (CharacterParts.TheWorld?.m_CharacterStatus ?? Owner.Status)?.OriginalSize ?? 1;
        return Math.Abs(Transform.LocalScale.Y - normalSize) <= SizeTolerance && base.CanStartAbility();
    }

    /// <summary>
    /// A mount handed over is taken even if it is marked as ridden; one that is searched for must
    /// be a free RideableObject.
    /// </summary>
    protected override Mount? FindMount() => m_RideableEventObject.OrNull() ?? (base.FindMount() is RideableObject { isRiding: false } free ? free : null);

    protected override void OnStart() => m_TextIndicator = this.AdoptPrompt(m_TextIndicator, CharacterParts.TheWorld?.RideTextIndicator);

    protected override void AbilityStarted()
    {
        if (!m_RideableObject.Exists())
        {
            return;
        }
        steed = m_RideableObject.Owner;
        PauseGesture();
        RouseSteed();
        m_RideableObject.isRiding = true;
        base.AbilityStarted();
        // Saved before it is overridden, and put back by AbilityStopped. Without a Visibility it
        // counts as false.
        restedOffScreen = Owner.Visibility is { AnimatorStop: true };
        Owner.Visibility?.AnimatorStop = false;
        Guarded("", () => CharacterParts.TheWorld?.CameraStateReset());
        Owner.PlayersWorld?.Tpad_ButtonTalk.Active = false;
    }

    protected override void InPosition()
    {
        HaltBrain();
        base.InPosition();
    }

    protected override void Seated()
    {
        // An exception in TakeSaddle is shown in the error window and the ride goes on, with the
        // steps after the failure left out.
        Guarded("0", TakeSaddle);
        CharacterParts.TheWorld?.HideTalk();
        Owner.PlayersWorld?.Tpad_ButtonTalk.Active = false;
    }

    protected override void BeginDismount()
    {
        PauseGesture();
        base.BeginDismount();
        LetDefendersDown();
    }

    protected override void AbilityStopped()
    {
        m_RideableObject?.isRiding = false;
        Owner.Brain?.isRiding = false;
        base.AbilityStopped();
        // AbilityStarted may have returned before it set a steed, and a steed may be destroyed
        // during the ride.
        if (steed.Exists())
        {
            ReleaseSteed();
        }
        if (Owner.IsPlayer)
        {
            Owner.Raise(CharacterEvents.AllowInput, true);
        }
        // Good for one ride: the next one searches again unless a new mount is handed over.
        m_RideableEventObject = null;
        Owner.Visibility?.AnimatorStop = restedOffScreen;
        // Repeated for a stop that skipped BeginDismount; a follower already down has no active
        // Sit and is not moved again.
        LetDefendersDown();
        CharacterParts.TheWorld?.CameraStateReset();
        ResumeGesture();
        resumeGesture = false;
        After(FallCancelSeconds, FallCancelInvoke);
    }

    static void Guarded(string titleSuffix, Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            ErrorWindow.Show(titleSuffix, error);
        }
    }

    void RouseSteed()
    {
        steed.Brain?.NavMeshOFF();
        steed.SetEnabled<CharacterAI>(false);
        steed.StopDoing<Sit>();
        // The same state as Resting.AnimalSitState: a steed that sits by gesture instead of by Sit
        // must get up too.
        if (steed.Get<GenericAnime>() is { m_BaseStateName: "Arm_Cat|Sit_idle_2" } sitting)
        {
            sitting.StopAbility();
        }
        steed.SetEnabled<CapsuleCollider>(true);
        steed.Get<Animator>()?.AnimatesOffScreen = true;
    }

    void TakeSaddle()
    {
        base.Seated();
        HaltBrain();
        Owner.Brain?.isRiding = true;
        steed.Get<CarAttack>()?.SetAttacker(Owner);
        steed.Get<CarAttack>()?.AttackSwitch(true, false);
        if (steed.Get<SpeedChange>() is { } gallop)
        {
            gallop.StopType = AbilityStopType.Manual;
            // Started through the steed's own motor, not the rider's.
            gallop.Motor.TryStartAbility(gallop);
        }
        if (Owner.IsPlayer)
        {
            TakeReins();
        }
        ResumeGesture();
    }

    void TakeReins()
    {
        CharacterParts.TheWorld?.DelBunshin();
        HandControlsToSteed(true);
        Owner.Defenders.ForEach(defender => defender.Brain?.isDefendCharaRide = true);
        steed.Visibility?.StartBecame();
        var legs = steed.Require<CharacterMotor>();
        (legs.Enabled, legs.Body.Kinematic, legs.Body.Frozen) = (true, false, Freeze.Rotation);

        // An animal with colliders along its body has no use for the upright capsule.
        if (steed.IsOnAllFours && steed.Get<Sit>() is { AnimalCols.Length: > 0 })
        {
            legs.Capsule.Enabled = false;
        }
    }

    void ReleaseSteed()
    {
        steed.Get<CarAttack>()?.SetAttacker(steed);
        steed.Get<CarAttack>()?.AttackSwitch(false, false);
        HandControlsToSteed(false);
        steed.Get<Animator>()?.AnimatesOffScreen = false;
        // TakeReins may have switched the capsule off for an animal with colliders of its own.
        steed.SetEnabled<CapsuleCollider>(true);
    }

    void HandControlsToSteed(bool on)
    {
        if (on)
        {
            // Added only when control is taken; releasing a steed that has no handler adds none.
            steed.GetOrAdd<ControllerHandler>();
        }
        steed.SetEnabled<ControllerHandler>(on);
        steed.SetEnabled<PlayerInput>(on);
        steed.Raise(CharacterEvents.AllowInput, on);
    }

    /// <summary>A follower riding pillion on the horse gets down too.</summary>
    void LetDefendersDown()
    {
        foreach (var defender in Owner.Defenders)
        {
            defender.Brain?.isDefendCharaRide = false;
            // Only a seat whose owner's name contains "Blitz" counts here. The follower is set
            // down at the mount point nearest to itself and keeps its own rotation.
            if (defender.Get<Sit>() is { IsActive: true, m_SitObject: { } seat } sit && seat.Owner.Name.Contains("Blitz"))
            {
                sit.StopAbility();
                sit.Motor.Place(Mount!.NearestMountPoint(defender.Transform.Position).Position, defender.Transform.Rotation);
            }
        }
    }

    void HaltBrain()
    {
        Owner.Brain?.NavMeshOFF();
        Owner.Brain?.StopMove(true);
    }

    void PauseGesture()
    {
        // Or-ed because a ride pauses twice, at the start and at the dismount: a gesture caught by
        // the first pause is still owed its resumption if the second finds none running.
        // AbilityStopped clears the flag after resuming.
        resumeGesture |= Owner.IsDoing<GenericAnime>();
        Owner.StopDoing<GenericAnime>();
    }

    void ResumeGesture()
    {
        if (resumeGesture)
        {
            Get<GenericAnime>()?.StartAbility();
        }
    }

    void FallCancelInvoke() => Owner.StopDoing<Fall>();
}
