using Chimetown.Content.Vehicles;
using Chimetown.Content.World;

namespace Chimetown.Workbench;

/// <summary>
/// The mechanic mends a car on the spot: dressed as the Mechanic at the school's changing room, the player walks to a damaged car's
/// door, where the HUD offers 修理; 1 mends it where it stands, and E at the same door still gets in.
/// </summary>
static class MechanicRepair
{
    const string MechanicOutfit = "Cloth 74";

    [Scenario("mechanic-repair")]
    static void Repair(Player player)
    {
        player.EnterWorld();
        player.PlaceAt(WorldChangingRooms.School);
        player.WaitToSee(Localize.FindKey("着替える"));
        player.Click("Button-Action");
        player.Wait(.5f);
        player.ScrollToAndClick(MechanicOutfit);
        if (player.Sees("看短片解锁"))
        {
            player.Click("看短片解锁");
            player.WatchVideo();
            player.Click(MechanicOutfit);
        }
        player.Wait(.5f);
        player.Press(Key.Escape);
        player.WaitUntil(() => player.World.m_Character.Name.Contains("Mechanic"), "she is dressed as the mechanic", 3);

        var car = CarTrouble.CarNamed(CarLooks.SchoolSedan);
        var health = car.Require<CarHealth>();
        var at = car.Transform.Position;
        var door = car.Get<CarSitPoint>()!.m_GetOutPoint!;
        player.PlaceAt(door.Position + car.Transform.Forward * -2.5f, car.Transform.EulerAngles.Y);
        player.WalkTo(door.Position, .5f);
        player.Wait(1);
        player.Expect(!player.Sees("修理"), "a sound car is offered no repair");
        // The case: the car takes a knock while in sight, as a hit on an unseen car is not felt.
        health.Damage(new Blow(health.m_MaxHealth / 2, car.Transform.Position));
        player.Expect(health.m_CurrentHealth < health.m_MaxHealth, "the car is damaged");
        player.WaitToSee("修理", 2);
        player.Shot("offered");
        player.Press(Key.Digit1);
        player.WaitUntil(() => health.m_CurrentHealth == health.m_MaxHealth, "修理 mends the car", 2);
        player.Expect(Vector3.Distance(car.Transform.Position, at) < .3f, "it is mended where it stands");
        player.WaitUntil(() => !player.Sees("修理"), "the offer goes with the damage", 2);
        player.Shot("mended");
        player.WaitToSee("驾驶");
        player.Press(Key.E);
        player.WaitUntil(() => player.World.m_Vehicle == car, "E at the same door still gets in", 3);
    }
}
