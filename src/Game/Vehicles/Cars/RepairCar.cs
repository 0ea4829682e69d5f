namespace Chimetown.Game.Vehicles;

/// <summary>
/// The mechanic's own repair: on foot at the door of a damaged car, dressed as the Mechanic, the HUD's 修理 button mends it where it
/// stands. E at the same door still gets in.
/// </summary>
public sealed class RepairCar : Ability
{
    /// <summary>The HUD button that mends, which 1 also presses.</summary>
    public const string RepairButton = "Repairshop";

    /// <summary>What a body's name holds while it wears the Mechanic's outfit.</summary>
    const string MechanicOutfit = "Mechanic";

    public RepairCar() => (InputName, StartType, StopType, IndicatorON) = (RepairButton, AbilityStartType.Press, AbilityStopType.Automatic, true);

    static SystemManager? World => CharacterParts.TheWorld;

    /// <summary>The damaged car at whose door the mechanic stands, or null.</summary>
    VehicleController? CarAtHand => Owner.Name.Contains(MechanicOutfit, StringComparison.Ordinal)
        && Get<DriveBrennVehicle>() is { IsActive: false, m_VehicleController: { } car }
        && car.Exists() && car.Get<CarHealth>() is { } health && health.m_CurrentHealth < health.m_MaxHealth
            ? car
            : null;

    public override bool CanStartAbility() => CarAtHand is not null;

    public override bool IsConcurrentAbility() => true;

    /// <summary>The button itself is the offer: it shows while there is a car to mend.</summary>
    public override void ChangeIndicator(bool show)
    {
        if (World is not { } world || !Owner.IsPlayer || world.IsPlayer<DriveBrennVehicle>()) return;
        foreach (var button in world.Tpad_ButtonRepairs) button.Active = show;
    }

    protected override void AbilityStarted()
    {
        var car = CarAtHand!;
        base.AbilityStarted();
        CarManager.Instance?.CarRepair(car.Owner, false);
        SoundManager.Instance?.PlaySe("se_button_enter");
        World?.MessageAdd(Localize.FindKey("Car Repaired!"), 3);
        StopAbility();
    }
}
