/*
 * Entering the zone gives the player's Sleep this bed or, when SleepHuman is set, makes that
 * sleeper the player's GiveChara. Leaving goes through ExitChara, which takes back either offer.
 */
namespace Chimetown.Game.Objects;

/// <summary>The zone at a bed. It offers the bed to the player or, if someone lies there, a word with the sleeper.</summary>
public sealed class SleepTrigger : Component
{
    const float TalkSeconds = 2.5f;

    static SystemManager World => SystemManager.Instance;

    SleepObject m_SleepObject => Require<SleepObject>();

    /// <summary>Takes the offer back from a character that is not asleep.</summary>
    public void ExitChara(SceneObject other)
    {
        // Someone whose Sleep is active keeps the bed, even if the body leaves the zone.
        if (other.Get<Sleep>() is not { IsActive: false } sleep) return;
        sleep.SetSleepObject(null);
        // The talk offer is cleared only while GiveChara is still this bed's sleeper, so one that
        // points to somebody else stays.
        if (m_SleepObject.SleepHuman is not { } sleeper || other.Status is not { } record || record.GiveChara != sleeper) return;
        (record.GiveChara, World.Tpad_ButtonTalk.Active, World.TalkCnt) = (null, false, 0);
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.IsPlayersBody || other.IsDummy || other.Get<Sleep>() is not { IsActive: false } sleep) return;
        if (m_SleepObject.SleepHuman is { } sleeper)
        {
            OfferSleeper(other.Require<CharacterStatus>(), sleeper);
            return;
        }

        sleep.SetSleepObject(m_SleepObject);
        // What the player carries to a baby bed becomes the one to be put to sleep.
        if (m_SleepObject.mSleeptype == SleepObject.SleepType.BabyBed && other.Get<Carry>() is { IsActive: true } carry)
            sleep.SleepChara = carry.m_CarryObject;
    }

    protected override void OnZoneExit(Collider other)
    {
        if (other.IsPlayersBody && !other.IsDummy) ExitChara(other.Owner);
    }

    static void OfferSleeper(CharacterStatus player, SceneObject sleeper)
    {
        player.GiveChara = sleeper;
        // A knocked-out sleeper gets no talk button.
        if (sleeper.Status is { IsKnockedOut: true }) player.RagdollChara = sleeper;
        else (World.Tpad_ButtonTalk.Active, World.TalkCnt) = (true, TalkSeconds);
    }
}
