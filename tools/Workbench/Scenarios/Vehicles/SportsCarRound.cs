/*
 * Plays the sports car through one new game: Play starts it, runs Round, saves, and restarts into
 * Continue, which checks that the colour came back. Round can also be called from other code and
 * assumes a running world. Its steps share one car, one clock and one wallet, so their order
 * matters: the paint shop spends money before the repair shop expects the player to be too poor,
 * and the lamps step puts the clock back to 16:00. DriveInto is the common approach for both
 * shops, while the school roof places the car itself.
 */
using Chimetown.Content.Town;
using Chimetown.Content.Vehicles;

namespace Chimetown.Workbench;

/// <summary>
/// The sports car from the girl's garden: its horn, doors, roof and five views, its lamps at half past seven, a coat of paint, the
/// repair shop's refusal and then its repair, the prize and the pennant for driving onto the school's roof, and the paint still on after
/// a continue.
/// </summary>
static class SportsCarRound
{
    /// <summary>
    /// One index serves as the label of the button clicked and the argument of GetChangeColor, so
    /// the colour clicked and the colour expected can't drift apart.
    /// </summary>
    const int Paint = 64;

    [Scenario("sports-car")]
    static void Play(Player player)
    {
        player.StartNewGame();
        Round(player);
        // Checked again after the whole round, because the repairs and the roof drive come after
        // the painting and must not have reset the material.
        var paint = CarTrouble.CarNamed(CarLooks.SportsMine).Require<MaterialChangeColorInfo>().m_mate[0].Color;
        player.Expect(paint == CharaMakeManager.GetChangeColor(Paint), "the car wears the paint picked");
        player.SaveGame();
        player.Restart(Continue);
    }

    static void Continue(Player player)
    {
        player.OpenTitle();
        player.ContinueGame();
        player.Wait(1.5f);
        // The car is looked up by name again after the restart, and only the saved game can have
        // given it the colour.
        var car = CarTrouble.CarNamed(CarLooks.SportsMine);
        player.ExpectEqual(CharaMakeManager.GetChangeColor(Paint), car.Require<MaterialChangeColorInfo>().m_mate[0].Color, "the paint is kept");
        player.PlaceAt(car.Transform.Position + car.Transform.Right * -4, 90);
        player.Shot("paint-kept");
    }

    /// <summary>The sports car's part of a round of things to ride and drive.</summary>
    public static void Round(Player player)
    {
        // Full day, so that the lamps step later finds the head lamps off.
        player.SetTime(16);
        var car = CarTrouble.CarNamed(CarLooks.SportsMine);
        CarTrouble.GetIn(player, car);
        Horn(player);
        DoorsAndRoof(player, car);
        Views(player, car);
        player.Hold(1.5f, Key.W);
        // The shown speed is the real one cut to a whole number: at 12.9 km/h the display must
        // read 12, not 13.
        player.Expect(car.Kmh > 5 && player.World.CarSpeedInt == (int)car.Kmh, $"W drives down the garden's drive, the speed shown ({car.Kmh:0} km/h)");
        player.Hold(1, Key.Space);
        player.Expect(MathF.Abs(car.Kmh) < 3, $"the hand brake stops it ({car.Kmh:0} km/h)");
        Lamps(player, car);
        // Paint comes before repair: the 1000 is charged to the wallet the game began with, and
        // the repair step then sets the wallet to 5000 for its own sum.
        PaintShop(player, car);
        RepairShop(player, car);
        SchoolRoof(player, car);
    }

    static void Horn(Player player)
    {
        // Collects the name of each clip started from the key press until 0.3 s later. The handler
        // is taken off before the check, so later sounds aren't recorded, and the list goes into
        // the message to show what was heard instead.
        List<string> heard = [];
        AudioMixer.Started += Note;
        player.Press(Key.G);
        player.Wait(.3f);
        AudioMixer.Started -= Note;
        player.Expect(heard.Exists(name => name.EndsWith("car_horn1", StringComparison.Ordinal)), $"G honks ({string.Join(", ", heard)})");

        void Note(AudioClip clip) => heard.Add(clip.Name);
    }

    static void DoorsAndRoof(Player player, VehicleController car)
    {
        // The first DoorOpen among the car's children is taken as the driver's door, so the order
        // of the doors in the model matters here.
        var door = car.Owner.GetAllInChildren<DoorOpen>()[0];
        player.Press(Key.Digit3);
        player.WaitUntil(() => door.Open, "3 opens the driver's door", 2);
        player.Wait(1);
        player.Shot("door-open");
        player.Press(Key.Digit3);
        player.WaitUntil(() => !door.Open, "3 again shuts it", 2);

        var roof = car.RoofAnimator!;
        // Read before the first press, since both checks measure from it: open means more than 0.8
        // back along local Z, shut means within 0.05 of this place.
        var shut = roof.Transform.LocalPosition;
        player.Press(Key.Digit5);
        player.Wait(1.5f);
        player.Expect(roof.GetBool("Open") && roof.Transform.LocalPosition.Z < shut.Z - .8f, "5 slides the roof back over the boot");
        player.Shot("roof-open");
        player.Press(Key.Digit5);
        player.Wait(1.5f);
        player.Expect(Vector3.Distance(roof.Transform.LocalPosition, shut) < .05f, "5 again brings it forward");
    }

    static void Views(Player player, VehicleController car)
    {
        var view = (CarCameraController)player.World.m_VehicleCameracontroller!;
        // The names are indexed by the mode's number, which works as long as the enum's values run
        // from 0 without gaps.
        var names = Enum.GetNames<VehicleCameraController.CameraMode>();
        var seen = new HashSet<int>();
        // One press per mode. The set reaches ModeCount only if no mode comes up twice, and a full
        // cycle ends where it began, so the last check also needs the car to start in
        // SmoothFollow.
        for (var i = 0; i < VehicleCameraController.ModeCount; i++)
        {
            player.Press(Key.C);
            player.Wait(.5f);
            seen.Add(view.mode);
            player.Shot($"view-{names[view.mode]}");
        }
        player.Expect(seen.Count == VehicleCameraController.ModeCount && view.Mode == VehicleCameraController.CameraMode.SmoothFollow, "C steps through the five views and back");
        player.Expect(Vector3.Distance(player.World.m_Camera.Transform.Position, car.Transform.Position) < 12, "the camera stays with the car");
    }

    static void Lamps(Player player, VehicleController car)
    {
        var lamps = car.Require<VehicleTireEffects>();
        player.Expect(lamps.TailLamp!.Active && !lamps.HeadLamp!.Active, "by day the tail lamps are lit and the head lamps are not");
        player.SetTime(19, 30);
        player.WaitUntil(() => lamps.HeadLamp!.Active, "at half past seven the head lamps come on", 3);
        player.Shot("lamps-1930");
        // S is held down across the check, because the brake lamps are looked at while the key is
        // still pressed.
        player.KeysDown(Key.S);
        player.Wait(.3f);
        player.Expect(lamps.BrakeLamp!.Active, "braking lights the brake lamps");
        player.KeysUp(Key.S);
        // Back to daylight for the steps that follow.
        player.SetTime(16);
    }

    static void PaintShop(Player player, VehicleController car)
    {
        var bay = Landmarks.PaintBay;
        // Read before driving in, because the price is taken when the colours open and not when
        // one is picked: the check on the money comes ahead of the click.
        var before = player.Money;
        DriveInto(player, car, bay, () => CanvasCharaEditManager.Instance?.IsShowingCarColours == true, "the paint shop opens its colours on the car");
        player.ExpectEqual(before - CarColorChange.Price, player.Money, "the paint shop takes 1000");
        player.Shot("paint-shop");
        player.ScrollToAndClick($"Colour {Paint}");
        player.Expect(car.Require<MaterialChangeColorInfo>().m_mate[0].Color == CharaMakeManager.GetChangeColor(Paint), "the colour picked goes on the car");
        player.Press(Key.Escape);
        player.WaitUntil(() => !CanvasCharaEditManager.isActive, "the colours close", 2);
        player.Wait(1);
    }

    static void RepairShop(Player player, VehicleController car)
    {
        // Arranged: a car knocked about, with a dent in the bonnet.
        var health = car.Require<CarHealth>();
        // Health and dents are damaged separately because the shop treats them separately: health
        // is restored free of charge, dents only for money.
        health.Damage(new Blow(health.m_MaxHealth / 2, car.Transform.Position, Vector3.Zero));
        car.Require<VehicleDamage>().Dent(car.Transform.ToWorldPoint(new(0, .7f, 2.1f)), 14);
        player.Expect(health.m_CurrentHealth < health.m_MaxHealth && car.Require<VehicleDamage>().IsDented, "the car is knocked about");

        // Read after the paint has been paid for. It must be under 3000, or the shop would take
        // out the dents on this first visit.
        var money = player.Money;
        DriveInto(player, car, Landmarks.RepairBay, () => health.m_CurrentHealth == health.m_MaxHealth, "the repair shop heals the car at once");
        player.WaitToSee("钱不够");
        player.Expect(car.Require<VehicleDamage>().IsDented && player.Money == money, "without 3000 the dents stay and nothing is paid");
        player.Shot("repair-refused");

        // Arranged: a wallet that can pay, and a fresh knock.
        player.Status.Money = 5000;
        // The dent from the first visit is still there, so this visit waits for it to go rather
        // than for health, which would come back even without payment. 5000 less 3000 leaves the
        // 2000 checked below.
        health.Damage(new Blow(10, car.Transform.Position, Vector3.Zero));
        player.Wait(5);
        DriveInto(player, car, Landmarks.RepairBay, () => !car.Require<VehicleDamage>().IsDented, "with the money the dents come out");
        player.WaitToSee("修好了！");
        player.ExpectEqual(2000, player.Money, "the repair costs 3000");
        player.Shot("repaired");
    }

    static void SchoolRoof(Player player, VehicleController car)
    {
        var foot = Landmarks.AtSchool(SchoolArea.CarPark)["RampFoot"];
        // Starts 6 m short of the ramp's foot, facing up it, and 0.3 m above the ground so that
        // the wheels don't begin inside it.
        CarTrouble.Arrange(car, foot.Position + Vector3.Up * .3f - foot.Rotation * Vector3.Forward * 6, foot.Rotation);
        var head = Landmarks.AtSchool(SchoolArea.Roof)["RampHead"].Position;
        // Single throws unless the scene holds exactly one such trigger. The pennant is reached
        // through it and must be seen hidden before the climb, or its showing later would prove
        // nothing.
        var pennant = Scenes.FindAll<EnterVisibleTriggerCar>().Single().Obj;
        player.Expect(!pennant.Active, "no pennant flies on the roof before a car has been up");
        // The ramp is driven towards greater Z. W is let go 14 m before the head to leave room for
        // braking.
        player.HoldUntil(() => car.Transform.Position.Z > head.Z - 14, "driving up the ramp", 20, Key.W);
        player.HoldUntil(() => car.Kmh < 3, "stopping at the top", 4, Key.S);
        // A dot product above 0.95 allows a lean of about 18 degrees, so a car that has tipped
        // over fails even at the right height.
        player.Expect(car.Transform.Position.Y > head.Y - 2 && Vector3.Dot(car.Transform.Up, Vector3.Up) > .95f, "the car climbed the ramp on its wheels");

        // Arranged: the car turned at the top of the ramp, facing along the roof.
        var turn = Quaternion.Euler(0, 270, 0);
        // Only X is replaced, so the car keeps the Z and height it reached. From 9 m beyond the
        // ramp head it faces 270 degrees, towards smaller X.
        CarTrouble.Arrange(car, car.Transform.Position with { X = head.X + 9 } + Vector3.Up * .2f, turn);
        player.HoldUntil(() => TrophyManager.Instance?.MissionCheck(Trophy.ID.CarSchoolRoof) == true, "driving onto the school's roof", 6, Key.W);
        player.Hold(1, Key.S);
        player.Expect(pennant.Active, "the car up there puts the roof's pennant up");
        player.Shot("school-roof");
    }

    /// <summary>Drives in from 16 m out, straight at the place, until the thing looked for has happened.</summary>
    static void DriveInto(Player player, VehicleController car, Landmark place, Func<bool> done, string what)
    {
        // Back is turned by the place's rotation, so the car starts 16 m behind the place and
        // already faces the way in.
        var from = place.Position + place.Rotation * Vector3.Back * 16 + Vector3.Up * .3f;
        CarTrouble.Arrange(car, from, place.Rotation);
        player.Wait(.5f);
        player.HoldUntil(done, what, 8, Key.W);
        // Brakes once the goal is met, so the car doesn't roll on through the place.
        player.Hold(.8f, Key.S);
    }
}
