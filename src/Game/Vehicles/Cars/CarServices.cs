namespace Chimetown.Game.Vehicles;

/// <summary>The paint shop's bay: a car driven in stops, pays 1000 and gets the colour panel on its paint.</summary>
public sealed class CarColorChange : Component
{
    public const int Price = 1000;
    const float MessageSeconds = 3;

    protected override void OnZoneEnter(Collider other)
    {
        if (other.Owner.Tag != Visitors.CarTag) return;
        var input = other.GetInParents<VehicleStandardInput>();
        var bike = other.GetInParents<BikeControl>();
        var heli = other.GetInParents<HelicopterController>();
        if (input is not { Enabled: true } && bike is not { Enabled: true } && heli is not { Enabled: true }) return;
        var colours = input?.Get<MaterialChangeColorInfo>();
        if (bike is not null) colours = bike.Get<MaterialChangeColorInfo>();
        if (heli is not null) colours = heli.Get<MaterialChangeColorInfo>();
        if (colours is null) return;

        input?.Get<VehicleController>()?.StopVehicle();
        bike?.StopVehicle();
        if (heli is not null)
        {
            heli.StopRigidbody();
            heli.EngineForce = 0;
        }
        if (CanvasCharaEditManager.Instance is not { } overlay) return;
        if (!overlay.IsShowingCarColours)
        {
            SystemManager.Instance.OrNull()?.MessageAdd("\n-￥" + Price, MessageSeconds);
            SystemManager.Instance.OrNull()?.MoneyAddPay(-Price, true);
        }
        overlay.ShowCar();
        CarManager.Instance?.SaveFlag = true;
    }
}

/// <summary>
/// The repair shop's bay: a damaged car driven in is healed at once and then, for the fee, has its dents taken out. An entry
/// within five seconds of the last one is not served.
/// </summary>
public sealed class CarRepairTrigger : Component
{
    const float ServeEverySeconds = 5, MessageSeconds = 3;

    public int Price_CarRepair = 3000;

    /// <summary>The game time of the last entry served.</summary>
    public float LastTime = float.NegativeInfinity;

    protected override void OnZoneEnter(Collider other)
    {
        // A "Car" collider of something that has no vehicle health, such as a prop car, is no customer.
        if (other.Owner.Tag != Visitors.CarTag || other.GetInParents<CarHealth>() is not { } health) return;
        if (Clock.Time - LastTime < ServeEverySeconds) return;
        LastTime = Clock.Time;
        if (health.m_CurrentHealth >= health.m_MaxHealth) return;
        if (health.DamagedEffectON) health.Heal(health.m_MaxHealth);

        var dents = health.Get<VehicleDamage>();
        if (dents is null && health.Get<BikeControl>() is null && health.Get<HelicopterController>() is null) return;
        if (SystemManager.Instance.OrNull() is not { } world) return;
        if (world.m_CharacterStatus.Money < Price_CarRepair)
        {
            world.MessageAdd(Localize.FindKey("You dont have enough money"), MessageSeconds);
            SoundManager.Instance?.PlaySe("buis");
            return;
        }
        dents?.Repair();
        world.MessageAdd(Localize.FindKey("Car Repaired!") + "\n-￥" + Price_CarRepair, MessageSeconds);
        world.MoneyAddPay(-Price_CarRepair, true);
    }
}

/// <summary>Water that a car drives into: a car that floats floats, and any other sinks, its driver swimming out.</summary>
public sealed class CarWaterTrigger : Component
{
    const float SinkingDamage = 100000;

    /// <summary>The height of the water's surface.</summary>
    public float WaterHeight;

    protected override void OnZoneEnter(Collider other)
    {
        if (CarWater.Vehicle(other) is not { } health) return;
        if (CarWater.Floats(health)) return;
        if (health.Get<CarAttack>() is { } ram)
        {
            if (ram.GetAttacker() is { Tag: SystemManager.PlayerTag } driver) SwimOut(driver);
            ram.isPlayer = true;
        }
        health.Damage(SinkingDamage, Transform.Position, Vector3.Zero, 0, null, null);
    }

    protected override void OnZoneExit(Collider other)
    {
        if (other.Owner.Tag == Visitors.CarTag && other.GetInParents<VehicleFloatUkiwa>() is { } afloat) afloat.SetCarFloat(false);
    }

    void SwimOut(SceneObject driver)
    {
        Ability? stopped = driver.Get<DriveBrennVehicle>() is { IsActive: true } drive ? drive
            : driver.Get<RideBike>() is { IsActive: true } ride ? ride : null;
        if (stopped is null) return;
        stopped.StopAbility();
        if (stopped.Transform.Position.Y < WaterHeight && driver.Get<Swim>() is { } swim) swim.Motor.TryStartAbility(swim);
    }
}

/// <summary>Water met as a solid surface: a car that floats floats, and any other sinks.</summary>
public sealed class CarWaterCollider : Component
{
    const float SinkingDamage = 100000;

    protected override void OnContactEnter(Contact contact)
    {
        if (CarWater.Vehicle(contact.Other) is not { } health || CarWater.Floats(health)) return;
        health.Damage(SinkingDamage, Transform.Position, Vector3.Zero, 0, null, null);
    }
}

static class CarWater
{
    /// <summary>The live vehicle a "Car" collider belongs to.</summary>
    public static CarHealth? Vehicle(Collider other) =>
        other.Owner.Tag == Visitors.CarTag && other.GetInParents<CarHealth>() is { m_CurrentHealth: > 0 } health ? health : null;

    /// <summary>Sets a vehicle that can float afloat; false for one that sinks.</summary>
    public static bool Floats(CarHealth health)
    {
        if (health.Get<VehicleFloatUkiwa>() is not { } afloat) return false;
        afloat.SetCarFloat(true);
        return true;
    }
}
