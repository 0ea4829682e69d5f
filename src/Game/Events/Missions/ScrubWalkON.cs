namespace Chimetown.Game.Events;

/// <summary>The zone by the fridge: the player's coming wakes the scrub creature hiding in it.</summary>
public sealed class ScrubWalkON : Component
{
    protected override void OnZoneEnter(Collider other)
    {
        if (!other.IsZone && other.Owner.Tag == SystemManager.PlayerTag) ScrubManager.Instance?.ScrubFridgeWalk();
    }
}
