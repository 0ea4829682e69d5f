namespace Chimetown.Game.Npc;

/// <summary>A zone on a character's child that tells its brain when the player comes near or goes away.</summary>
public sealed class CharacterAI_SubTrigger : Component
{
    public enum TriggerType { Small, Middle, Big, Other }

    public TriggerType triggerType;

    public CharacterAI? m_CharacterAI;
    public CharacterStatus? m_CharacterStatus;

    // Set once the player's arrival has been passed on; a zone reports one arrival a visit. The zone stays on, unlike a
    // zone that switches itself off to stop listening, so that it still hears the player leave, and hearing that re-arms it.
    bool noticed;

    protected override void OnCreate() => (m_CharacterAI, m_CharacterStatus) = (GetInParents<CharacterAI>(true), GetInParents<CharacterStatus>(true));

    protected override void OnEnable() => noticed = false;

    protected override void OnZoneEnter(Collider other)
    {
        if (noticed || other.IsZone || other.Owner.Tag != SystemManager.PlayerTag) return;
        noticed = true;
        switch (triggerType)
        {
            case TriggerType.Small: m_CharacterAI?.OnTriggerEnterSmall(other); break;
            case TriggerType.Middle: m_CharacterAI?.OnTriggerEnterMiddle(other); break;
        }
    }

    protected override void OnZoneExit(Collider other)
    {
        if (other.IsZone) return;
        if (other.Owner.Tag == SystemManager.PlayerTag) noticed = false;
        switch (triggerType)
        {
            case TriggerType.Small: m_CharacterAI?.OnTriggerExitSmall(other); break;
            case TriggerType.Middle: m_CharacterAI?.OnTriggerExitMiddle(other); break;
            case TriggerType.Big: m_CharacterAI?.OnTriggerExitBig(other); break;
        }
    }
}
