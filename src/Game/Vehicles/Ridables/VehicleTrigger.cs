namespace Chimetown.Game.Vehicles;

/// <summary>
/// The zone beside something to ride or sit on. The player who walks in is offered the ride, or, while a townsperson rides a
/// vehicle that allows it, the chance to ask them off.
/// </summary>
public partial class VehicleTrigger : Component
{
    /// <summary>What the zone offers.</summary>
    public SystemManager.ActionSwitchType vtype = SystemManager.ActionSwitchType.BabyCar;

    /// <summary>The vehicle; null means the one on the zone's own object.</summary>
    public VehicleBaseController? SelectVehicle;

    public SitObject? m_SitObject;

    /// <summary>No ride is offered while somebody sits on <see cref="m_SitObject"/>.</summary>
    public bool NGifSit;

    static SystemManager World => SystemManager.Instance;

    public VehicleBaseController? GetVehicleObj() => SelectVehicle ?? Get<VehicleBaseController>();

    /// <summary>
    /// Withdraws the prompt. Only a prompt that this zone armed is withdrawn: the player may have walked into another zone since,
    /// and that one's offer stands.
    /// </summary>
    public void OFF()
    {
        if (World.VehicleTrigger != Owner) return;
        World.Action_SwitchSelectON = false;
        World.ResetAbilityIndicatorShare();
        World.VehicleTrigger = null;
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsZone || other.Owner.Tag != SystemManager.PlayerTag) return;
        if (vtype is SystemManager.ActionSwitchType.Pole or SystemManager.ActionSwitchType.Tetsubou or SystemManager.ActionSwitchType.Chair
            && (Seat() is not { } seat || !seat.CanSit()))
            return;

        var vehicle = GetVehicleObj();
        if (vehicle is { RidingCharacter: not null })
        {
            if (vehicle.AllowRemoveNPCFromVehicle) Arm(SystemManager.ActionSwitchType.RemoveNPCFromVehicle);
            return;
        }
        if (vehicle is not null && NGifSit && Seat() is { } taken && taken.isSitting()) return;
        Arm(vtype);
        if (vehicle is { SitCarryChara: true }) OfferSeatToCarried(other.Owner);
    }

    protected override void OnZoneExit(Collider other)
    {
        if (other.IsZone || other.Owner.Tag != SystemManager.PlayerTag) return;
        OFF();
        if (GetVehicleObj() is { SitCarryChara: true } && other.Owner.Get<Sit>() is { IsActive: false } sit) sit.SitCharas.Clear();
    }

    SitObject? Seat() => m_SitObject ??= Get<SitObject>();

    void Arm(SystemManager.ActionSwitchType kind)
    {
        World.ResetAbilityIndicatorShare();
        (World.actionSwitchType, World.Action_SwitchSelectON, World.VehicleTrigger) = (kind, true, Owner);
    }

    void OfferSeatToCarried(SceneObject player)
    {
        if (player.Get<Sit>() is not { IsActive: false } sit) return;
        sit.SetSitObject(Seat());
        if (player.Get<Carry>() is { IsActive: true, m_CarryObject: { } carried }) sit.SitCharas.Add(carried);
    }
}
