using Chimetown.Content.Vehicles;

namespace Chimetown.Workbench;

/// <summary>
/// A friend who comes along gets into the passenger seat of the car the player drives, rides along and gets out with the driver,
/// then climbs on behind the player on the street bike.
/// </summary>
static class FriendInTheCar
{
    [Scenario("friend-in-the-car")]
    static void Ride(Player player)
    {
        player.EnterWorld();
        var car = CarTrouble.CarNamed(CarLooks.SportsMine);
        var door = car.Get<CarSitPoint>()!.m_GetOutPoint!;
        var friend = player.World.ChangeCharacter[player.World.m_CharaNum == BodyKind.Boy ? BodyKind.Girl : BodyKind.Boy].Require<CharacterStatus>();
        // The case: the two are already friends, standing by the car.
        (friend.Likability[player.Status.ID], player.Status.Likability[friend.ID]) = (SystemManager.LikeFriend, SystemManager.LikeFriend);
        var start = door.Position + car.Transform.Forward * -3f;
        player.PlaceAt(start, car.Transform.EulerAngles.Y + 180);
        friend.Require<CharacterMotor>().Place(start + car.Transform.Forward * -1f, Quaternion.Euler(0, car.Transform.EulerAngles.Y, 0));
        player.Wait(1);
        player.OpenTalk();
        player.Click("跟我来");
        var brain = friend.Require<CharacterAI>();
        player.WaitUntil(() => brain.isMoveMode == CharacterAI.MoveMode.Defend, "the friend comes along");

        CarTrouble.GetIn(player, car);
        var seats = car.Require<SitObjGroup>();
        player.WaitUntil(() => friend.Get<Sit>() is { IsActive: true, m_SitObject: { } seat } && Array.IndexOf(seats.sitObjs, seat) >= 0,
            "the friend takes the passenger seat", 15);
        player.Hold(2, Key.W);
        player.Expect(friend.Transform.IsWithin(car.Transform), "the friend rides along inside the car");
        player.Shot("riding-along");
        player.HoldUntil(() => car.m_speed < .3f, "the car stops", 5, Key.S);
        player.Press(Key.E);
        player.WaitUntil(() => !player.World.IsPlayer<DriveBrennVehicle>() && friend.Get<Sit>() is not { IsActive: true }, "both get out", 4);
        player.Expect(!friend.Transform.IsWithin(car.Transform), "the friend is out of the car");
        player.Shot("out");

        // The street bike, brought beside the friend on the open side of the car: the friend climbs on behind.
        var bike = BikeAndHeli.BikeNamed(Motorbikes.StreetPath);
        var away = Vector3.Normalize((friend.Transform.Position - car.Transform.Position).Flat);
        var side = friend.Transform.Position + away * 1.6f;
        BikeAndHeli.Arrange(bike, side + Vector3.Up * .1f, car.Transform.Rotation);
        player.Wait(.5f);
        BikeAndHeli.GetOn(player, bike);
        var pillion = bike.Require<SitObjGroup>().sitObjs[0];
        player.WaitUntil(() => friend.Get<Sit>() is { IsActive: true } sit && sit.m_SitObject == pillion, "the friend rides pillion", 15);
        player.Hold(1.5f, Key.W);
        player.Expect(friend.Transform.IsWithin(bike.Transform), "the friend rides along behind");
        player.Shot("pillion");
        player.HoldUntil(() => bike.speed < 1, "the bike stops", 5, Key.S);
        player.Press(Key.E);
        player.WaitUntil(() => !player.World.IsPlayer<RideBike>() && friend.Get<Sit>() is not { IsActive: true }, "both get off", 4);
    }
}
