/*
 * Enlists characters that enter the zone and plays one piece of music for them all. Enlist takes
 * each dancer away from its AI, starts the motion and leaves the zone's id with the brain and the
 * animal. DanceEnd uses Started to run once: it destroys the zone and hands the music back to the
 * world.
 */
namespace Chimetown.Game.Character;

/// <summary>The dance mist: whoever walks into it dances, to music that lasts until the first dancer has finished.</summary>
public sealed class DanceTrigger : Component
{
    const string Notice = "♪ 小镇集体舞\n演奏：钟声镇乐队";

    /// <summary>The newest zone.</summary>
    public static DanceTrigger? Instance;

    public bool Started;
    public string BGMfilename = "track_dance", motion = "ZoneDance_Short";

    public void DanceEnd()
    {
        if (!Started) return;
        Started = false;
        Owner.Active = false;
        Owner.Destroy();
        // The music starts 0.01 seconds after the first arrival, so a start still pending must not
        // follow the stop.
        Cancel(BGMStart);
        SoundManager.Instance?.StopBgm();
        if (CharacterParts.TheWorld is not { } world) return;
        world.BattleCheckBGM();
        if (!world.BattleMode) world.Play_BGM_Main(true);
    }

    public void BGMStart() => SoundManager.Instance?.PlayBgm(BGMfilename);

    public void BGMPause() => SoundManager.Instance?.PauseBgm(BGMfilename);

    public void BGMResume() => SoundManager.Instance?.ResumeBgm(BGMfilename);

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        // A newer zone may have taken Instance already, and its entry must survive.
        if (Instance == this) Instance = null;
    }

    protected override void OnZoneEnter(Collider other)
    {
        // The ground that the mist lies on is no arrival.
        if (other.IsZone || other.Owner.IsPlayer || other.Body is null) return;
        // A dancer that is turned down does not start the zone; later dancers join without
        // restarting the music.
        if (other.Get<RigidbodyCharacterController>() is { } dancer && !Enlist(dancer)) return;
        if (Started) return;
        Started = true;
        CharacterParts.TheWorld?.ShowEventNotice(Notice);
        After(.01f, BGMStart);
    }

    bool Enlist(RigidbodyCharacterController dancer)
    {
        var (who, brain, animal) = (dancer.Owner, dancer.Owner.Brain, dancer.GetInParents<DanceGeneric>());
        if ((brain is null && animal is null) || who.Ragdoll is { isRagdollMode: true } || who.Status is { IsKnockedOut: true }) return false;
        // Already in this motion counts as enlisted. The test must precede ChangeHumanoid, which
        // resets the gesture.
        if (dancer.Get<GenericAnime>() is { IsActive: true } gesture && gesture.m_BaseStateName == motion) return true;
        // The human motion set has to be in place before the dance motion is started below.
        animal?.ChangeHumanoid();
        animal?.SetDanceTriggerID(Owner.InstanceId);
        if (animal is not null) dancer.Capsule.Enabled = true;
        if (brain is not null)
        {
            // The AI is backed up before it is stopped and disabled.
            brain.BackUpAI();
            brain.StopMove(true);
            dancer.TryStopAllAbilities();
            (brain.Enabled, brain.DanceTriggerID) = (false, Owner.InstanceId);
        }
        dancer.TryStartGenericAnime(motion, motion, false, false, false);
        who.SetEnabled<CharacterIK>(false);
        if (who.IsUnseen) brain?.CharaView(true);
        // Visibility is switched off after any unseen dancer has been shown, and DanceEnd_AIActive
        // turns it on again for animals.
        if (who.Visibility is { } view) (view.Enabled, view.isDancing) = (false, true);
        return true;
    }
}
