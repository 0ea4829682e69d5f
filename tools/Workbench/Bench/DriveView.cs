using Chimetown.Content.Town;
using Chimetown.Content.Vehicles;

namespace Chimetown.Workbench;

/// <summary>The view from behind the player's car on Main Street: the sports car is brought there and the player gets in.</summary>
static class DriveView
{
    public const string Name = "drive";

    public static void TakeTheWheel(Player player, Landmark spot)
    {
        var car = CarTrouble.CarNamed(CarLooks.SportsMine);
        CarTrouble.Arrange(car, spot.Position + Vector3.Up * .2f, spot.Rotation);
        player.Wait(1);
        CarTrouble.GetIn(player, car);
    }
}
