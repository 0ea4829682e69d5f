namespace Chimetown.Game.Vehicles;

/// <summary>The zone at a car's driver's door: while the player stands in it, E gets into this car.</summary>
public sealed class DriveTrigger : Component
{
    public VehicleController? vc;

    protected override void OnCreate() => vc ??= GetInParents<VehicleController>(true);

    protected override void OnZoneEnter(Collider other)
    {
        if (!Enabled || other.IsZone || other.Owner.Tag != SystemManager.PlayerTag || vc is null) return;
        if (vc.Get<CarSitPoint>()?.m_SitPosR?.Owner.GetInChildren<CharacterStatus>() is not null) return;
        var drive = other.Owner.Get<DriveBrennVehicle>() ?? other.Owner.Add(new DriveBrennVehicle());
        if (other.Owner.Get<RepairCar>() is null) other.Owner.Add(new RepairCar());
        if (drive.IsActive) return;
        (drive.m_VehicleController, drive.m_VehicleAudio) = (vc, vc.Get<VehicleAudio>());
    }

    protected override void OnZoneExit(Collider other)
    {
        if (!Enabled || other.IsZone || other.Owner.Get<DriveBrennVehicle>() is not { IsActive: false } drive) return;
        // Only this car's offer is withdrawn: another door may have made its own since.
        if (drive.m_VehicleController == vc) (drive.m_VehicleController, drive.m_VehicleAudio) = (null, null);
    }

    protected override void OnDisable()
    {
        if (SystemManager.Instance.OrNull() is not { } world || world.m_Sit is not { IsActive: false, m_SitObject: not null } sit) return;
        if (!world.m_Vehicle.Exists() || world.m_Vehicle != vc) return;
        sit.m_SitObject = null;
        sit.ChangeIndicator(false);
    }
}
