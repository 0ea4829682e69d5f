using Chimetown.Content.Vehicles;

namespace Chimetown.Workbench;

/// <summary>
/// A friend who comes along gets into the passenger seat of the car the player drives, rides along and gets out with the driver,
/// then climbs on behind the player on the street bike, and gets on a segway beside the player's.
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

        OnSegways(player, friend.Owner);
    }

    /// <summary>On the promenade the player takes one of the three segways; the friend gets on the next one and rides along, standing on it.</summary>
    static void OnSegways(Player player, SceneObject friend)
    {
        var rank = new Vector3(388.6f, 4, 186);
        var segways = Scenes.FindAll<SegwayController>().OrderBy(segway => Vector3.Distance(segway.Transform.Position, rank)).Take(2).ToArray();
        var (mine, theirs) = (segways[0], segways[1]);
        friend.Require<CharacterMotor>().Place(theirs.Transform.Position - theirs.Transform.Forward * 1.2f, theirs.Transform.Rotation);
        RideAndDrive.GetOn(player, mine);
        var ride = friend.Get<SegwayRide>();
        player.WaitUntil(() => (ride = friend.Get<SegwayRide>()) is { IsActive: true, Vehicle: SegwayController }, "the friend gets on a segway beside", 10);
        var board = ride!.Vehicle!;
        player.Expect(friend.Transform.IsWithin(board.Transform), "the friend stands on the segway");
        player.Wait(1);
        var motion = friend.Require<Animator>().State(AnimatorLayers.Base).Name;
        player.Expect(motion == board.AnimeState, $"and shows riding it ({motion})");
        // Away across the promenade, clear of the other segways, which stand in a file.
        var from = board.Transform.Position;
        player.LookAt(mine.Transform.Position - mine.Transform.Right * 20);
        player.Wait(.3f);
        player.Hold(2, Key.W);
        player.Wait(1.5f);
        player.Expect(Vector3.Distance(board.Transform.Position.Flat, from.Flat) > .5f, $"the friend rides after the player ({Vector3.Distance(board.Transform.Position.Flat, from.Flat):0.0} m)");
        player.ShotFromSide(player.World.m_CameraController, "segways", 100);
        // The friend rides close behind, where the player steps off, so the player may be nudged aside: only the getting off counts.
        player.Press(Key.E);
        player.WaitUntil(() => player.World.m_VehicleBase is null && player.World.m_Charactertransform.Parent is null, "E gets off", 2);
    }
}
