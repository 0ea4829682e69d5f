namespace Chimetown.Game.Npc;

/// <summary>A zone on a character's child that tells its brain when the player comes near or goes away.</summary>
public sealed class CharacterAI_SubTrigger : Component
{
    public enum TriggerType { Small, Middle, Big, Other }

    public TriggerType triggerType;

    public CharacterAI? m_CharacterAI;
    public CharacterStatus? m_CharacterStatus;

    protected override void OnCreate() => (m_CharacterAI, m_CharacterStatus) = (GetInParents<CharacterAI>(true), GetInParents<CharacterStatus>(true));

    // Once noticed, the player is not noticed again until the brain switches this zone back on.
    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsZone || other.Owner.Tag != SystemManager.PlayerTag) return;
        switch (triggerType)
        {
            case TriggerType.Small: m_CharacterAI?.OnTriggerEnterSmall(other); break;
            case TriggerType.Middle: m_CharacterAI?.OnTriggerEnterMiddle(other); break;
        }
        Owner.Active = false;
    }

    protected override void OnZoneExit(Collider other)
    {
        if (other.IsZone) return;
        switch (triggerType)
        {
            case TriggerType.Small: m_CharacterAI?.OnTriggerExitSmall(other); break;
            case TriggerType.Middle: m_CharacterAI?.OnTriggerExitMiddle(other); break;
            case TriggerType.Big: m_CharacterAI?.OnTriggerExitBig(other); break;
        }
    }
}
