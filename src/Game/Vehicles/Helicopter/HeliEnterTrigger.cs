namespace Chimetown.Game.Vehicles;

/// <summary>The zone beside the helicopter: the player who walks in is offered to board it, unless it is wrecked.</summary>
public sealed class HeliEnterTrigger : Component
{
    static SystemManager World => SystemManager.Instance;

    HelicopterController? Helicopter => GetInParents<HelicopterController>();

    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsZone || other.Owner.Tag != SystemManager.PlayerTag || Helicopter is not { BrokenFlag: false }) return;
        // The pilot's ability is there before the offer is taken up.
        if (other.Owner.Get<RideHeli>() is null) other.Owner.Add(new RideHeli());
        World.ResetAbilityIndicatorShare();
        (World.actionSwitchType, World.Action_SwitchSelectON, World.VehicleTrigger) = (SystemManager.ActionSwitchType.RideHeli, true, Owner);
    }

    protected override void OnZoneExit(Collider other)
    {
        if (other.IsZone || other.Owner.Tag != SystemManager.PlayerTag) return;
        OFF();
    }

    /// <summary>Withdraws the offer, if it is this zone's.</summary>
    public void OFF()
    {
        if (SystemManager.Instance.OrNull() is not { } world || world.VehicleTrigger != Owner) return;
        world.Action_SwitchSelectON = false;
        world.ResetAbilityIndicatorShare();
        world.VehicleTrigger = null;
    }
}
