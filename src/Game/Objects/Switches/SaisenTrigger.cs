/*
 * Raises a World flag when a player who can afford an offering enters, and lowers it on exit.
 */
namespace Chimetown.Game.Objects;

/// <summary>The zone before a shrine's offering (saisen) box.</summary>
public sealed class SaisenTrigger : Component
{
    static SystemManager World => SystemManager.Instance;

    protected override void OnZoneEnter(Collider other)
    {
        // Money is compared only on entry, so earning enough inside the zone does not raise the
        // flag here.
        if (!other.IsPlayersBody || World.m_CharacterStatus.Money < SystemManager.OfferingYen) return;
        World.Action_SaisenON = true;
        other.Get<Inventory>()?.UnequipCurrentItem();
    }

    protected override void OnZoneExit(Collider other)
    {
        if (!other.IsPlayersBody) return;
        World.Action_SaisenON = false;
        World.ResetAbilityIndicatorShare();
    }
}
