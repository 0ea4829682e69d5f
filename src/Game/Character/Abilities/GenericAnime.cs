/*
 * Holds the state names of one gesture and plays them until they finish, are replaced or are
 * stopped. SetAnimeStart first ends the running gesture, then stores the new names and starts, or
 * leaves both to LoadAnimClip for a fetched clip. While active, Move counts steps and decides when
 * a gesture that stops by itself is over; AbilityStopped then gives the body back to physics or
 * the ragdoll. The names outlive the stop, which lets Replay, OnEnable and Ride start the same
 * gesture again.
 */
namespace Chimetown.Game.Character;

/// <summary>Plays a gesture, pose or action, one state for each animator layer, beside whatever else the character is doing.</summary>
public sealed partial class GenericAnime : StatePlayer
{
    // A gesture that stops by itself lasts at least this many steps.
    const int ShortestSteps = 30;
    const float SlideTick = .01f;

    public string m_RightArmStateName { get; set; } = "";
    public string m_LeftArmStateName { get; set; } = "";
    public string m_RightHandStateName { get; set; } = "";
    public string m_LeftHandStateName { get; set; } = "";
    public string m_FaceStateName { get; set; } = "";
    public int m_ID { get; set; } = -1;
    public bool CanMove { get; set; } = true;

    /// <summary>"Slide": while set, <see cref="SuberiInvokeLoop"/> goes on.</summary>
    public bool Suberi { get; set; }

    /// <summary>The body was made kinematic for this gesture, and is to be freed when it ends.</summary>
    public bool RigidbodyRecoverly { get; set; }

    bool replayOnEnable;
    int steps;

    public void SetAnimeStart(string Base, string Upper, string RightArm, string LeftArm, string Face,
        bool CanHaveItem, bool canMove, bool AutoStop, bool rigidbodyRecoverly, bool LoadAnime, bool IKOFF) =>
        SetAnimeStart(Base, Upper, RightArm, LeftArm, "", "", Face, CanHaveItem, canMove, AutoStop, rigidbodyRecoverly, LoadAnime, IKOFF);

    public void SetAnimeStart(string Base, string Upper, string RightArm, string LeftArm, string RightHand, string LeftHand, string Face,
        bool CanHaveItem, bool canMove, bool AutoStop, bool rigidbodyRecoverly, bool LoadAnime, bool IKOFF)
    {
        // Stopping comes before the new values are stored, because AbilityStopped judges the old
        // gesture by m_BaseStateName and clears RigidbodyRecoverly. It happens even if the load is
        // then turned down.
        StopKeepingClip();
        if (LoadAnime && NowLoading)
        {
            return;
        }
        (m_CanHaveItemEquipped, CanMove, m_StopOnStateComplete) = (CanHaveItem, canMove, AutoStop);
        // A true still on the property after the stop is not lost to a false argument.
        RigidbodyRecoverly |= rigidbodyRecoverly;
        if (LoadAnime)
        {
            // Only the base name goes to the loader; PlayLoadedClip sets the layers itself and
            // starts the ability once the clip is in.
            Run(LoadAnimClip(PoseNameManager.StateOf(Base)), outliveDeactivation: true);
            return;
        }
        (m_BaseStateName, m_UpperBodyStateName, m_FaceStateName) = (Base, Upper, Face);
        (m_RightArmStateName, m_LeftArmStateName, m_RightHandStateName, m_LeftHandStateName) = (RightArm, LeftArm, RightHand, LeftHand);
        StartAbility();
    }

    /// <summary>Starts the running gesture again from its beginning.</summary>
    public void Replay()
    {
        if (IsActive)
        {
            StopKeepingClip();
            StartAbility();
        }
    }

    /// <summary>Forgets every state but the face's.</summary>
    public void ResetState() =>
        m_BaseStateName = m_UpperBodyStateName = m_RightArmStateName = m_LeftArmStateName = m_RightHandStateName = m_LeftHandStateName = "";

    /// <summary>
    /// Unlike StopKeepingClip, this forgets the loaded clip, so the next request for it fetches
    /// again.
    /// </summary>
    public void StopGenericAnime() => StopAbility();

    /// <summary>
    /// Re-arms itself every 0.01 s and ends with the first call that finds Suberi false, which
    /// still shows the slide once. Calling it while a loop is running would start a second one
    /// beside it.
    /// </summary>
    public void SuberiInvokeLoop()
    {
        Get<RigidbodyCharacterController>()?.ShowSliding();
        if (Suberi)
        {
            After(SlideTick, SuberiInvokeLoop);
        }
    }

    public override bool IsConcurrentAbility() => true;

    public override string GetDestinationState(int layer) => layer switch
    {
        AnimatorLayers.LeftArm => m_LeftArmStateName,
        AnimatorLayers.RightArm => m_RightArmStateName,
        AnimatorLayers.LeftHand => m_LeftHandStateName,
        AnimatorLayers.RightHand => m_RightHandStateName,
        AnimatorLayers.Face => m_FaceStateName,
        _ => base.GetDestinationState(layer),
    };

    // Feet are planted on the ground only under the walk, not under a dance or a tumble.
    public override bool CanUseIK(int layer) => base.CanUseIK(layer) && (layer != AnimatorLayers.Base || m_BaseStateName == "");

    public override bool Move()
    {
        // The first 30 calls only count, so the 31st is the earliest that can stop the gesture;
        // until then neither a short clip nor a missing state cuts it off.
        if (steps < ShortestSteps)
        {
            steps++;
        }
        else if (m_StopOnStateComplete && HasPlayedThrough())
        {
            // HasPlayedThrough is false during a cross-fade; otherwise the watched state must be
            // past 1 or have an empty name. Without an animator the fade test counts as passed.
            StopAbility();
        }
        return CanMove;
    }

    protected override void AbilityStarted()
    {
        Owner.StopDoing<Fall>();
        Owner.SetEnabled<Animator>(true);
        base.AbilityStarted();
        if (Owner.Status is { } status)
        {
            if (Owner.Ragdoll is { isRagDoll: true, isRagdollMode: true } ragdoll && !status.IsKnockedOut)
            {
                ragdoll.RagdollFreeze();
            }
            Motor.StopMovement();
        }
        steps = 0;
    }

    protected override void AbilityStopped()
    {
        base.AbilityStopped();
        StartedAbilityOnDLCanime = false;
        // The body is freed only if this gesture asked for it, and not during a Segway ride, where
        // Kinematic is left as it is.
        if (RigidbodyRecoverly && !Owner.IsDoing<SegwayRide>() && Motor.Body.Kinematic)
        {
            Motor.Body.Kinematic = false;
            Motor.Body.Frozen = Freeze.Rotation;
        }
        RigidbodyRecoverly = false;
        Owner.Status?.DeleteAllItem();
        if (!keepsClip)
        {
            prevLoadAnim = null;
        }
        // The name still belongs to the gesture that is ending. A character that was being carried
        // does not go back to the ragdoll. The match is case-sensitive, so "carry" would not
        // count.
        var wasCarried = m_BaseStateName.Contains("Carry") || m_BaseStateName.Contains("dakko");
        if (Owner.Ragdoll is { isRagdollMode: true } ragdoll && Owner.Status is { IsKnockedOut: false } && !wasCarried)
        {
            ragdoll.RagdollON(0, false, true);
        }
    }

    protected override void OnDisable()
    {
        // Must be read before the stop, which ends the active state. OnEnable then starts again
        // from the names still held.
        replayOnEnable = IsActive;
        StopKeepingClip();
    }

    protected override void OnEnable()
    {
        if (replayOnEnable)
        {
            StartAbility();
        }
    }

    // A state that the animator lacks leaves its layer empty, and so is over at once.
    bool HasPlayedThrough() => Get<Animator>()?.IsFading() != true && WatchedState() is { NormalizedTime: > 1 } or { Name: "" };
}
