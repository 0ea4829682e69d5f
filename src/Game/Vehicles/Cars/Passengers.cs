namespace Chimetown.Game.Vehicles;

/// <summary>
/// The friends who ride along: while a character drives a car, rides a motorbike or flies the helicopter, the friends who follow it
/// take the vehicle's passenger seats, and they get out when it does.
/// </summary>
public static class Passengers
{
    /// <summary>The passenger seats of whatever the character is at the controls of, or null.</summary>
    public static SitObjGroup? SeatsOf(SceneObject driver)
    {
        Component? vehicle = driver.Get<DriveBrennVehicle>() is { IsActive: true, m_Vehicle: { } car } ? car
            : driver.Get<RideBike>() is { Bike: { } bike } ? bike
            : driver.Get<RideHeli>() is { Helicopter: { } heli } ? heli
            : null;
        return vehicle?.Get<SitObjGroup>();
    }

    /// <summary>The friends following the driver look for a seat.</summary>
    public static void Board(SceneObject driver)
    {
        foreach (var friend in driver.Defenders) friend.Brain?.isDefendCharaSit = true;
    }

    /// <summary>The friends stop looking for a seat, and those in the vehicle's seats get out.</summary>
    public static void LetOut(SceneObject driver, Component vehicle)
    {
        foreach (var friend in driver.Defenders) friend.Brain?.isDefendCharaSit = false;
        if (vehicle.Get<SitObjGroup>() is not { } seats) return;
        foreach (var seat in seats.sitObjs)
        {
            if (seat.GetInChildren<Sit>() is { IsActive: true } passenger) passenger.StopAbility();
        }
    }
}
