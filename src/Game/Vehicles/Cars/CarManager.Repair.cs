namespace Chimetown.Game.Vehicles;

// Mending vehicles, and sending them back to their spaces.
public sealed partial class CarManager
{
    /// <summary>Where each vehicle is parked once mended, by a piece of its name. Later rows win over earlier ones.</summary>
    static readonly (string Name, Vector3 At, float Yaw)[] ParkingSpaces =
    [
        ("CompactCar (White", new(30.35f, .1f, -80.39f), 0),
        ("Car_SportsCar1", new(43.39f, .14f, -67.59f), 90),
        ("SedanCar1", new(288.2f, -.015f, 4.3f), -90),
        ("KeitoraCar1", new(242.13f, 0, 339.68f), -180),
        ("MiniBanCar1", new(315.61f, -.015f, 339.85f), -92.7f),
        ("KyukyuSyaNew1", new(198.5f, .31f, -180.46f), 90),
        ("PatoCar(Compact)1", new(236.65f, -.015f, -229.42f), -180),
        ("CompactCar (Blue)", new(236.65f, -.015f, -229.42f), -90),
        ("SedanCar (2)", new(110.41f, -.015f, 23.94f), -90),
        ("SedanCar (yakuza)", new(-33.32f, -.015f, 119.66f), -180),
        ("SUV", new(99.61f, .14f, -100.66f), 90),
        ("Motorbike3 Original2", new(-12.78f, .136f, 198.55f), 90),
        ("Motorbike Police", new(84, .3509999f, -147.62f), 0),
    ];

    /// <summary>The space a vehicle of this name is parked at, or null for one that is mended where it stands.</summary>
    public static (Vector3 At, float Yaw)? ParkingSpaceOf(string name)
    {
        (Vector3, float)? found = null;
        foreach (var (part, at, yaw) in ParkingSpaces)
        {
            if (name.Contains(part, StringComparison.Ordinal)) found = (at, yaw);
        }
        return found;
    }

    /// <summary>Mends one vehicle: dents, health, motion, its controller a moment later, and, when asked, its parking space.</summary>
    public void CarRepair(SceneObject CarObj, bool ResetPos)
    {
        if (!CarObj.Exists()) return;
        CarObj.Get<VehicleDamage>()?.Repair();
        if (ResetPos && ParkingSpaceOf(CarObj.Name) is var (at, yaw))
        {
            CarObj.Transform.SetPose(OnGround(at), Quaternion.Euler(0, yaw, 0));
        }
        var health = CarObj.Get<CarHealth>();
        health?.Heal(health.m_MaxHealth);
        if (CarObj.Get<Body>() is { } body)
        {
            (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
            if (CarObj.Name.Contains("Heli", StringComparison.Ordinal)) body.Frozen = Freeze.RotationX | Freeze.RotationZ;
        }
        CarObj.Get<VehicleController>()?.StopVehicle();
        CarObj.Active = true;
        health?.EnabledONlate();
        CarObj.Get<CarAttack>()?.Enabled = true;
        if (SystemManager.Instance.OrNull() is { } world && world.IsPlayer<DriveBrennVehicle>())
        {
            world.m_Character.Get<DriveBrennVehicle>()?.ColliderOFF();
            world.FogOFF();
        }
    }

    public void ResetMyCars()
    {
        for (var i = 0; i < MyCars.Count; i++) CarRepair(MyCars[i], true);
    }

    /// <summary>Mends one own car. A number past the list, which memory saving can leave short, does nothing.</summary>
    public void ResetMyCars(int num)
    {
        if (num >= 0 && num < MyCars.Count) CarRepair(MyCars[num], true);
    }

    /// <summary>Mends whatever the player is driving, and parks it at the repair shop.</summary>
    public void RepairDrivingCar()
    {
        if (SystemManager.Instance.OrNull() is not { } world) return;
        foreach (var driven in (Component?[])[world.m_Vehicle, world.m_Bike, world.m_Heli])
        {
            if (!driven.Exists()) continue;
            CarRepair(driven.Owner, true);
            if (RepairShopCarParkingPoint is { } point) driven.Owner.Transform.SetPose(point.Position, point.Rotation);
        }
    }

    public void ResetPatrolCars() => Run(ResetPatrolCarsStart());

    public void ResetAll()
    {
        ResetPatrolCars();
        ResetMyCars();
    }

    IEnumerator<Wait> ResetPatrolCarsStart()
    {
        for (var i = 0; i < PatrolCars.Count; i++)
        {
            CarRepair(PatrolCars[i], true);
            yield return Wait.Frame;
        }
    }
}
