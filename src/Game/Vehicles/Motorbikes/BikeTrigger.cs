namespace Chimetown.Game.Vehicles;

/// <summary>The zone beside a motorbike: while the player stands in it, E gets on this bike.</summary>
public sealed class BikeTrigger : Component
{
    public BikeControl? bike;

    protected override void OnCreate() => bike ??= GetInParents<BikeControl>(true);

    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsZone || other.Owner.Tag != SystemManager.PlayerTag || bike is null) return;
        var ride = other.Owner.Get<RideBike>() ?? other.Owner.Add(new RideBike());
        if (!ride.IsActive) ride.m_BikeController = bike;
    }

    protected override void OnZoneExit(Collider other)
    {
        if (other.IsZone || other.Owner.Get<RideBike>() is not { IsActive: false } ride) return;
        // Only this bike's offer is withdrawn: another may have made its own since.
        if (ride.m_BikeController == bike) ride.m_BikeController = null;
    }
}
