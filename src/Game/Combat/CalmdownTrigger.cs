/*
 * Calms a character on entry and then has the battle music checked again. The player only has its
 * CharacterAI switched off, while a townsperson with a CharacterAI goes through CalmDown, which
 * resets aim, movement mode, mood and navigation. Anyone else is left as they are, and the music
 * check is skipped too.
 */
namespace Chimetown.Game.Combat;

/// <summary>A zone of calm: fighters who walk into it stop fighting, and fleeing ones stop running.</summary>
public sealed class CalmdownTrigger : Component
{
    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsZone || other.Owner.Get<CharacterStatus>() is not { } record) return;
        if (other.Owner.Tag == SystemManager.PlayerTag)
        {
            record.Get<CharacterAI>()?.Enabled = false;
        }
        else if (other.Owner.Tag == CharacterParts.TownTag && record.Get<CharacterAI>() is { } mind)
        {
            CalmDown(record, mind);
        }
        else
        {
            return;
        }
        SystemManager.Instance.BattleCheckBGM();
    }

    static void CalmDown(CharacterStatus record, CharacterAI mind)
    {
        if (mind.m_EnemyType == CharacterAI.EnemyType.ZeimuA && record.Get<ChatChange>() is { } change) change.ForRich = false;
        mind.ResetAim();
        if (mind.isMoveMode is CharacterAI.MoveMode.Chase or CharacterAI.MoveMode.Attack)
        {
            mind.ChangeMoveMode(CharacterAI.MoveMode.Idle, false, true);
        }
        else if (mind.isMoveMode == CharacterAI.MoveMode.Runaway)
        {
            mind.isDucking = false;
            mind.ChangeMoveMode(CharacterAI.MoveMode.Idle, false, true);
        }
        mind.StopMove(false);
        if (record.Get<ChatEvent>() is { } chat)
        {
            chat.ResetAisatu();
            chat.Chat(Localize.FindAisatu("落ち着いた！！"), chat.distance, -1, 0, true);
        }
        // Only a negative mood is lifted: -3 becomes 0, while 2 stays 2.
        if (record.isMood < 0) record.isMood = 0;
        mind.NavMeshOFF();
    }
}
