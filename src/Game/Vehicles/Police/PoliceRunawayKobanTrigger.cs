namespace Chimetown.Game.Vehicles;

/// <summary>
/// The police box's door: someone the player has frightened who runs in reports her. The officers near her are sent, or, with none
/// near, reinforcements; a report within three seconds of the last is the same report.
/// </summary>
public sealed class PoliceRunawayKobanTrigger : Component
{
    const float SameReportSeconds = 3, MessageSeconds = 3;

    /// <summary>Game time of the last report taken.</summary>
    public float cnttime = -SameReportSeconds - 1;

    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsZone || other.Owner.Tag != SystemManager.RestingPlayerTag) return;
        var brain = other.Owner.Get<CharacterAI>();
        Log.Info($"police box: {other.Owner.Name} comes in, {brain?.isMoveMode}, at {Clock.Time:F1} s");
        Report(brain);
    }

    /// <summary>Takes a report from someone running from the player. True when it was taken.</summary>
    public bool Report(CharacterAI? brain)
    {
        if (Clock.Time - cnttime <= SameReportSeconds || brain is not { isMoveMode: CharacterAI.MoveMode.Runaway }) return false;
        if (brain.GetAttacker() is not { Tag: SystemManager.PlayerTag } attacker || PoliceManager.Instance.OrNull() is not { } police) return false;
        police.ResetPoliceMaxCnt();
        if (police.KeikanChase(true, attacker)) SystemManager.Instance.OrNull()?.MessageAdd(Localize.FindKey(PoliceManager.ReportMessage), MessageSeconds);
        else police.PoliceDie(attacker);
        cnttime = Clock.Time;
        return true;
    }
}
