using Chimetown.Content.Town;
using Chimetown.Content.Vehicles;

namespace Chimetown.Workbench;

/// <summary>
/// Cars that get bumped, wrecked, mended from the menu and sunk: the sports car rams a town car until it is wrecked and gone a
/// minute later, wrecks the player's own compact, which the menu's 修理爱车 puts back in its space, and is driven into the sea;
/// the duck car drives in after it and floats.
/// </summary>
static class CarTrouble
{
    /// <summary>The Chinese of the eight grumbles and the nine apologies a driver may say on a bump.</summary>
    static readonly string[] Grumbles = ["哎呀，看着点路！", "喂，眼睛看前面呀！", "真是的，别闹啦！", "借过借过，让一让！", "哎哟哟，小心点！", "开车要看前面啊！", "唉，真是的！", "下次可要当心哦！"];

    static readonly string[] Apologies = ["哎呀，对不起。", "抱歉，我不是故意的。", "哈哈，不小心碰到了。", "唉呀，碰了一下呢！", "对不起，别在意哦！", "抱歉，当没看见吧！", "没事没事，对吧？！", "哈哈，对不起啦。", "只是轻轻擦了一下。"];

    [Scenario("car-trouble")]
    static void Trouble(Player player)
    {
        player.EnterWorld();
        player.SetTime(16);
        var sports = CarNamed(CarLooks.SportsMine);
        GetIn(player, sports);

        var sedan = CarNamed(CarLooks.SchoolSedan);
        var struck = sedan.Require<CarHealth>();
        var bumps = 0;
        while (struck.m_CurrentHealth > 0 && bumps++ < 8)
        {
            Ram(player, sports, sedan);
            if (bumps == 1)
            {
                // With car insults off, the player's own car says sorry; with them on, it grumbles mildly.
                var lines = SaveGameManager.CarInsult ? Grumbles : Apologies;
                player.WaitUntil(() => Says(player, lines), $"the driver's line on a bump with a car, insults {(SaveGameManager.CarInsult ? "on" : "off")}", 2);
                player.Shot("bump-line");
            }
        }
        player.Expect(struck.m_CurrentHealth <= 0 && sedan.BrokenFlag && !sedan.Enabled, $"the school's sedan is wrecked after {bumps} bumps");
        player.Shot("wreck");
        player.Wait(30);
        player.Expect(sedan.Owner.Active, "half a minute on, the wreck still stands");
        player.WaitUntil(() => !sedan.Owner.Active, "a minute after, the town's wreck is gone", 35);

        // The own compact is brought out of its garden to the open car park, so that it can be rammed, and mended back home.
        var compact = CarNamed(CarLooks.CompactMine);
        Arrange(compact, sedan.Transform.Position + Vector3.Up * .2f, sedan.Transform.Rotation);
        player.Wait(1);
        var own = compact.Require<CarHealth>();
        bumps = 0;
        while (own.m_CurrentHealth > 0 && bumps++ < 8) Ram(player, sports, compact);
        player.Expect(own.m_CurrentHealth <= 0 && compact.BrokenFlag, "the own compact is wrecked");
        player.Wait(62);
        player.Expect(compact.Owner.Active, "an own car's wreck stays in town");
        player.Press(Key.Escape);
        player.Click("修理爱车");
        player.Press(Key.Escape);
        player.WaitUntil(() => own.m_CurrentHealth == own.m_MaxHealth && compact.Enabled && !compact.BrokenFlag, "修理爱车 mends the own car", 3);
        var space = CarManager.ParkingSpaceOf(compact.Owner.Name)!.Value.At;
        player.Expect(Vector3.Distance(compact.Transform.Position.Flat, space.Flat) < .5f, "the mended car stands in its space");
        player.Expect(compact.Get<VehicleAudio>() is { Enabled: false } && compact.Rigidbody is { Kinematic: false }, "it rests on its wheels again, quiet");
        player.Shot("mended-from-menu");

        Sink(player, sports);
        Float(player);
    }

    /// <summary>Backs off from a car, then drives into it hard.</summary>
    static void Ram(Player player, VehicleController mine, VehicleController target)
    {
        var at = target.Transform.Position;
        var from = at + ClearSide(target) * 14;
        Arrange(mine, from, Quaternion.Look((at - from).Flat));
        player.Wait(.5f);
        var before = target.Require<CarHealth>().m_CurrentHealth;
        player.HoldUntil(() => target.Require<CarHealth>().m_CurrentHealth < before || Vector3.Distance(mine.Transform.Position, at) < 2.5f, "the bump", 6, Key.W);
        player.Hold(.5f, Key.S);
        player.Wait(.6f);
    }

    /// <summary>A side of the car with 14 m of open ground, from which to come at it.</summary>
    static Vector3 ClearSide(VehicleController car)
    {
        var t = car.Transform;
        foreach (var side in (Vector3[])[t.Right, -t.Right, t.Forward, -t.Forward])
        {
            var from = t.Position + Vector3.Up * .8f + side * 3.5f;
            if (!Physics.CastSphere(from, .9f, side, out _, 12)) return side;
        }
        return t.Right;
    }

    /// <summary>Drives off the beach into the sea: the car is wrecked and its driver swims.</summary>
    static void Sink(Player player, VehicleController car)
    {
        var beach = Landmarks.BeachSand.Position;
        Arrange(car, beach + new Vector3(-6, .3f, 8), Quaternion.Euler(0, 180, 0));
        player.HoldUntil(() => !player.World.IsPlayer<DriveBrennVehicle>(), "the car meets the sea", 15, Key.W);
        player.Expect(car.Require<CarHealth>().m_CurrentHealth <= 0 && car.BrokenFlag, "a car driven into the sea is wrecked");
        player.WaitUntil(() => player.World.IsPlayer<Swim>(), "its driver swims", 5);
        player.Shot("sunk");
        player.WalkTo(beach + new Vector3(4, 0, 10), 1);
        player.WaitUntil(() => !player.World.IsPlayer<Swim>(), "back on the sand, the driver walks again", 5);
    }

    /// <summary>The duck car drives into the sea and stays afloat.</summary>
    static void Float(Player player)
    {
        var duck = CarNamed(CarLooks.DuckCar);
        GetIn(player, duck);
        player.HoldUntil(() => duck.Transform.Position.Y < Landform.SeaLevel + .5f, "the duck car reaches the water", 15, Key.W);
        player.Hold(3, Key.W);
        player.Expect(duck.Require<CarHealth>().m_CurrentHealth > 0 && player.World.IsPlayer<DriveBrennVehicle>(), "the duck car does not sink");
        player.Shot("duck-afloat");
    }

    /// <summary>A speech bubble shows one of the lines.</summary>
    public static bool Says(Player player, string[] lines) =>
        player.World.chatUI.Any(bubble => bubble.Owner.Active && Array.IndexOf(lines, bubble.ChatText.Text) >= 0);

    /// <summary>The car of a kind in town; its object is named after its template.</summary>
    public static VehicleController CarNamed(CarLook look) =>
        Scenes.FindAll<VehicleController>(includeInactive: true).First(car => car.Owner.Name.StartsWith(look.Path["Car/".Length..], StringComparison.Ordinal));

    /// <summary>Arranges a case: puts a car where the next run starts, at rest.</summary>
    public static void Arrange(VehicleController car, Vector3 at, Quaternion turn)
    {
        car.Transform.SetPose(at, turn);
        car.Rigidbody!.MoveTo(at);
        car.Rigidbody.TurnTo(turn);
        car.StopVehicle();
    }

    /// <summary>Walks to the driver's door and gets in with E.</summary>
    public static void GetIn(Player player, VehicleController car)
    {
        var door = car.Get<CarSitPoint>()!.m_GetOutPoint!;
        player.PlaceAt(door.Position + car.Transform.Forward * -2.5f, car.Transform.EulerAngles.Y);
        player.WalkTo(door.Position, .5f);
        // A walker arriving at the door still has the way in to settle; a player stops there a moment too.
        player.Wait(1);
        player.WaitToSee("驾驶");
        player.Press(Key.E);
        player.WaitUntil(() => player.World.m_Vehicle == car, "the player sits at the wheel", 3);
    }
}
