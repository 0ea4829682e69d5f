/*
 * Walks a scripted player through usable things in town and checks the world's state after each
 * step. A scenario enters the world or starts a new game, then goes from thing to thing in order,
 * and the player's position carries over, which matters because Nearest picks its target by
 * distance from there. The helpers mostly work alike: stand near the thing, press E, wait for the
 * game's own state to change, then take a shot. Whoever sits down must be got up again before the
 * next stop, so seat helpers are used with GetUp. Finds also runs across a restart and hands its
 * expected count on as a note.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>The things in town that a player opens, sits on and rides.</summary>
static class ObjectScenarios
{
    [Scenario("use-the-town")]
    static void UseTheTown(Player player)
    {
        player.EnterWorld();
        PassDoor(player, Landmarks.AtSchool(SchoolArea.EntranceHall)["Entrance"], "entrance");
        PassDoor(player, Landmarks.AtSchool(SchoolArea.Class1_1)["Back"], "door");
        WorkAtDesk(player);
        RestInInfirmary(player);
        VisitHeadmaster(player);

        // The quilt's weight is read while the player is still seated, since it shows the side in
        // use; it has to come before GetUp. The start point lies 1.1 along the seat's own negative
        // z axis.
        var kotatsu = Nearest<KotatsuScript>(player);
        SitDown(player, kotatsu.sitObjs[1], new(0, 0, -1.1f), "kotatsu");
        player.ExpectEqual(100, kotatsu.GetInChildren<SkinnedRenderer>()!.GetShapeWeight(1), "that side of the quilt is lifted");
        GetUp(player);

        // The shot is left to Act here, so that it shows the playing and not just the sitting.
        // That is why SitDown gets null.
        SitDown(player, Fittings.SeatAt(Landmarks.AtSchool(SchoolArea.Music)["Piano"])!, new(1.1f, 0, 0), null);
        Act(player, "弹钢琴", "piano");
        GetUp(player);
        player.PlaceAt(Landmarks.AtSchool(SchoolArea.Gym)["Dumbbells"]);
        // This is done standing, with no seat taken, so a further E follows instead of GetUp
        // before the player is moved on.
        Act(player, "举哑铃", "dumbbells");
        player.Press(Key.E);

        player.PlaceAt(Landmarks.GymBallSwitch.Beside((.4, 0, -.9)));
        player.Wait(.3f);
        player.Press(Key.E);
        player.Wait(.6f);
        player.Expect(Scenes.Find("BoundBall(Clone)") is not null, "balls drop");
        player.Shot("balls");

        player.PlaceAt(Landmarks.PoolShower);
        player.Wait(.3f);
        player.Press(Key.E);
        player.Wait(1);
        player.Shot("shower");

        // The seat is found through the food: the nearest meal is picked from where the shower
        // left the player, and the seat is looked up among its parents. The reference is kept, so
        // the last check asks about this very meal and not another one elsewhere.
        var lunch = Nearest<EatTrigger>(player);
        SitDown(player, lunch.GetInParents<SitObject>()!, new(-.9f, 0, -.3f), null);
        Act(player, "吃", "lunch");
        GetUp(player);
        player.Expect(!lunch.Exists(), "the lunch is eaten");

        player.PlaceAt(Landmarks.OfferingBox);
        // Money is read before the key press, so the check holds for any starting sum: 1000 must
        // become 900. Waiting for the prompt first makes sure that E reaches the box.
        var before = player.Money;
        player.WaitToSee("投香火钱");
        player.Press(Key.E);
        player.ExpectEqual(before - 100, player.Money, "the offering is paid");
        player.Wait(1.5f);
        player.Shot("praying");
    }

    /// <summary>
    /// Goes from the gate to the bench, the swings, the slide and the star. Bench and swing are
    /// found by nearness, so each PlaceAt has to come before its Nearest.
    /// </summary>
    [Scenario("playground")]
    static void Playground(Player player)
    {
        player.EnterWorld();
        player.PlaceAt(Landmarks.SchoolGate);
        player.Wait(1);
        player.Shot("gate");
        player.PlaceAt(Landmarks.TownParkRing);
        SitDown(player, Nearest<SitObject>(player), new(0, 0, 1.2f), "bench");
        GetUp(player);

        player.PlaceAt(Landmarks.PlaygroundSwings);
        var swing = RideAndDrive.GetOn(player, Nearest<SwingController>(player));
        RideAndDrive.Pump(player, swing, 26);
        player.Shot("swing");
        RideAndDrive.GetOff(player, swing);

        player.PlaceAt(Landmarks.PlaygroundSlideSteps);
        var motor = player.World.m_CharacterController;
        // Suberi is true while the slide has hold of the player. W is held up the steps until it
        // turns true; the later wait for false then marks the end of the ride, and the height
        // check shows that it ended at the foot and not part way.
        player.HoldUntil(() => motor.Suberi, "the slide takes whoever climbs it", 6, Key.W);
        player.Wait(.6f);
        player.Shot("slide");
        player.WaitUntil(() => !motor.Suberi, "the slide ends", 3);
        player.Expect(player.Position.Y < Plots.Playground.Y + .5f, "it ends at the bottom");

        player.PlaceAt(Landmarks.PlaygroundStar.Beside((0, 0, -2)));
        // The player starts two short of the star and walks into it. Coming within 2 of the
        // lookout's top inside three seconds is what shows the warp.
        player.HoldUntil(() => Vector3.Distance(player.Position, Landmarks.LookoutTop) < 2, "the star leads to the lookout", 3, Key.W);
        player.Wait(1);
        player.Shot("warped");
    }

    /// <summary>
    /// Plays the remaining playground pieces in one run. Board ends by getting the player off, so
    /// the next placement starts on foot.
    /// </summary>
    [Scenario("playground-games")]
    static void Games(Player player)
    {
        player.EnterWorld();
        foreach (var (spot, shot) in ((Landmark, string)[])[(Landmarks.PlaygroundBars, "bar"), (Landmarks.PlaygroundPole, "pole")])
        {
            player.PlaceAt(spot);
            Board(player, shot);
        }

        player.PlaceAt(Landmarks.PlaygroundSeeSaw.Beside((1.35, 0, .42)));
        Board(player, "see-saw");

        // Reaching the first hoop must move the id on to 1. CurrentCheckpoint is then read afresh,
        // so the player turns to the new hoop and not to the one just reached.
        var course = Nearest<CheckpointController>(player);
        player.WalkTo(course.CurrentCheckpoint!.Transform.Position);
        player.Expect(course.CheckpointId == 1, "the next hoop appears");
        player.LookAt(course.CurrentCheckpoint.Transform.Position);
        player.Shot("hoops");

        // One arch works both ways: walking forward through it sets beChild, and backing out
        // through it with S, without turning round, must clear it again.
        player.PlaceAt(Landmarks.PlaygroundMagicArch.Beside((0, 0, -2)));
        player.Hold(1, Key.W);
        player.Expect(player.Status.beChild, "the arch gives the child form");
        player.Shot("child");
        player.Hold(1.2f, Key.S);
        player.Expect(!player.Status.beChild, "and takes it back");

        player.PlaceAt(Landmarks.PlaygroundBlocks.Beside((0, 0, 4), 180));
        player.Wait(.3f);
        player.Shot("blocks");
        // The tower is looked up before the run, so hasBreak is watched on the same object
        // throughout. W and Shift are held together because it is a sprint that is being tested.
        var tower = Nearest<HouseBreak>(player);
        player.HoldUntil(() => tower.hasBreak, "a sprint knocks the blocks down", 3, Key.W, Key.Shift);
        player.Wait(.4f);
        player.Shot("blocks-down");

        // The shut mouth has to be checked before StandBefore, since coming close is enough to
        // open the bin: no key is pressed between the two checks.
        var frog = Nearest<DoorOpen>(player);
        player.Expect(frog.Owner.Find("Head")!.Transform.Forward.Y < .1f, "the bin's mouth is shut");
        StandBefore(player, frog, new(.8f, 0, 1));
        player.Expect(frog.animator!.State().Is("Open"), "the bin gapes");
        player.Shot("bin");

        player.PlaceAt(Landmarks.PlaygroundTrampoline);
        player.WaitUntil(() => player.Position.Y > Plots.Playground.Y + 1.5f, "the trampoline throws one up", 3);
        player.Shot("trampoline");

        player.PlaceAt(Plots.CoffeeCups.Mark((0, .1, 6.2), 180));
        player.Wait(.3f);
        // No key is held during these two seconds, so a shift of more than 2 can come only from
        // the turntable.
        var boarded = player.Position;
        player.Wait(2);
        player.Expect(Vector3.Distance(player.Position, boarded) > 2, "the turntable carries whoever stands on it");
        var cup = Nearest<SitObject>(player);
        // The stand point and the seat are read at the moment of placing, because the ride keeps
        // them moving. The yaw is taken from stand point to seat, so the player faces the cup when
        // Board presses E.
        player.PlaceAt(cup.StandPoint!.Position, (cup.Transform.Position - cup.StandPoint.Position).Yaw);
        Board(player, "cup");
        player.WalkTo(Plots.CoffeeCups.Mark((0, 0, 10)));
        // Two levels above the seat is the part of the ride that carries the player; no longer
        // being beneath it in the hierarchy means that the turning has let go.
        player.Expect(!player.World.m_Charactertransform.IsWithin(cup.Transform.Parent!.Parent!), "one walks off the ride");
    }

    /// <summary>
    /// Counts are compared with what a new game already carries: starting from 3, the rice ball
    /// makes 4 and the sandwich 5. The first is taken by walking onto it, the second needs E.
    /// </summary>
    [Scenario("finds")]
    static void Finds(Player player)
    {
        player.StartNewGame();
        var carried = player.Status.items.Count;
        // Stands a little way off, so the rice ball can be photographed before touching it takes
        // it.
        player.PlaceAt(Landmarks.Finds[0].Beside((.5, 0, -1.6)));
        player.Wait(.3f);
        player.Shot("rice-ball");
        player.WalkTo(Landmarks.Finds[0]);
        player.ExpectEqual(carried + 1, player.Status.items.Count, "the rice ball is taken on touch");
        player.WalkTo(Landmarks.Finds[1]);
        player.WaitToSee("捡起");
        player.Shot("sandwich");
        player.Press(Key.E);
        player.ExpectEqual(carried + 2, player.Status.items.Count, "the sandwich is picked up");
        // Saving must come before the restart, as FindsStayTaken continues from that save. The
        // expected count travels as text in the player's note, since local variables do not
        // outlive the restart.
        player.SaveGame();
        player.Restart(FindsStayTaken, $"{carried + 2}");
    }

    /// <summary>
    /// Second half of the finds scenario, run after the restart. The first two pickups must be
    /// inactive and the third still active, which shows that the save did not simply clear them
    /// all; later entries are not looked at.
    /// </summary>
    static void FindsStayTaken(Player player)
    {
        player.ContinueGame();
        player.Expect(PickupItemActiveManager.Instance!.Items is [{ Active: false }, { Active: false }, { Active: true }, ..], "only what was taken is gone");
        player.ExpectEqual(player.Note, $"{player.Status.items.Count}", "what was taken is still carried");
    }

    /// <summary>
    /// Like SitDown, but for rides: the caller must already have placed the player within reach,
    /// and there is no check of distance to the seat. It also gets the player off again.
    /// </summary>
    static void Board(Player player, string shot)
    {
        player.Wait(.3f);
        player.Press(Key.E);
        player.WaitUntil(() => player.World.m_Sit is { isSat: true }, $"the player gets on the {shot}", 4);
        player.Wait(1);
        player.Shot(shot);
        GetUp(player);
    }

    [Scenario("lift")]
    static void Lift(Player player)
    {
        player.EnterWorld();
        player.PlaceAt(Landmarks.LookoutLiftDoor.Beside((0, 0, -14)));
        player.Wait(.5f);
        player.Shot("lookout");
        player.WalkTo(Landmarks.LookoutLiftDoor);
        // The car is chosen after walking to the lookout's door, because the town has other lifts
        // and the nearest one is taken.
        var car = Nearest<EV>(player);
        player.WaitToSee("电梯");

        player.Press(Key.E);
        player.Shot("call");
        player.Click("Answer1");
        player.Wait(1);
        player.Shot("open");
        player.HoldUntil(() => Vector3.Distance(player.Position, car.Transform.Position) < .5f, "one walks into the car", 3, Key.W);
        player.WaitToSee("操作");
        player.Press(Key.E);
        player.Shot("floors");
        player.Click("Answer3");
        player.Wait(2);
        player.Shot("riding");
        // Both conditions are needed: an open door alone would also fit a car that has not left,
        // and the floor number alone would not show that one can get out.
        player.WaitUntil(() => car.Require<DoorOpen>().Open && car.NowFloor == 3, "the car opens at the top", 3);
        player.Expect(!car.evDoors[0].DoorOutside.Open, "the door below has shut");
        player.Wait(.6f);
        // The player walked in facing forward and has not turned, so S backs out through the door.
        player.Hold(.9f, Key.S);
        player.Expect(Vector3.Distance(player.Position, Landmarks.LookoutTop) < 2, "one steps out on the top deck");
        player.Shot("top");
    }

    /// <summary>
    /// Up the office tower by its lift, from the lobby to the design studio on the seventh floor, then on to the broadcaster on
    /// the twelfth and the lookout on the seventeenth, looking into each from before the lift.
    /// </summary>
    [Scenario("tower-lift")]
    static void TowerLift(Player player)
    {
        player.EnterWorld();
        player.PlaceAt(Landmarks.TowerDoor.Beside((0, 0, -3), 180));
        // The walk shows that the hall can be reached from the street door; the placing then puts
        // the player on its exact spot, ready for the lift.
        player.WalkTo(Landmarks.TowerHalls[0]);
        player.PlaceAt(Landmarks.TowerHalls[0]);
        var car = Nearest<EV>(player);
        // The floor the next ride starts from, counted from 1, while the halls are indexed from 0:
        // floor 7 is TowerHalls[6]. The rides run 1 to 7, 7 to 12 and 12 to 17, and the list of
        // floors is photographed on the first alone.
        var from = 1;
        // Where each floor's room lies, seen from before its lift: ahead is the lift, and +x is to the right.
        foreach (var (floor, shot, room) in new[] { (7, "studio", new Vector3(6, 0, -3)), (12, "broadcaster", new Vector3(4.7f, 0, 4.8f)), (17, "lookout", new Vector3(4, 0, -6)) })
        {
            player.PlaceAt(Landmarks.TowerHalls[from - 1]);
            RideLift(player, car, floor, from == 1, Landmarks.TowerHalls);
            player.LookAt(Landmarks.TowerHalls[floor - 1].Beside(room));
            player.Wait(1);
            player.Shot(shot);
            from = floor;
        }
    }

    /// <summary>The tax office's lift, from the hall on the ground floor to the chief's floor at the top and back down.</summary>
    [Scenario("tax-lift")]
    static void TaxLift(Player player)
    {
        player.EnterWorld();
        player.PlaceAt(Landmarks.TaxOfficeHalls[0]);
        var car = Nearest<EV>(player);
        RideLift(player, car, 4, true, Landmarks.TaxOfficeHalls);
        player.Expect(MathF.Abs(player.Position.Y - Landmarks.TaxOfficeHalls[3].At.Y) < .4f, "one stands on the top floor");
        player.Shot("top");
        // RideLift lets the player end up to 2 away from the hall's spot, so the position is set
        // again before the way down.
        player.PlaceAt(Landmarks.TaxOfficeHalls[3]);
        RideLift(player, car, 1, false, Landmarks.TaxOfficeHalls);
        player.Shot("ground");
    }

    /// <summary>
    /// Calls the car, rides to the given floor and steps out. The player must stand before the
    /// lift's door on entry, and halls must hold one spot per floor from the ground up, as floor 4
    /// is checked against halls[3]. The answers in the car are numbered like the floors.
    /// </summary>
    static void RideLift(Player player, EV car, int floor, bool showFloors, Landmark[] halls)
    {
        player.WaitToSee("电梯");
        player.Press(Key.E);
        player.Click("Answer1");
        player.Wait(1);

        // Walked round whoever waits before the doors, as a player would.
        player.WalkTo(car.Transform.Position, within: .45f);
        player.WaitToSee("操作");
        player.Press(Key.E);
        if (showFloors) player.Shot("floors");
        player.ScrollToAndClick($"Answer{floor}");
        player.WaitUntil(() => car.Require<DoorOpen>().Open && car.NowFloor == floor, $"the car opens at floor {floor}", 12);
        player.Wait(.6f);
        player.Hold(.9f, Key.S);
        player.Expect(Vector3.Distance(player.Position, halls[floor - 1]) < 2, $"one steps out before the lift on floor {floor}");
    }

    /// <summary>
    /// Goes through a door that opens by itself. The shot's name also sets the starting distance:
    /// "door" starts 2.6 from the sill, anything else 5.
    /// </summary>
    static void PassDoor(Player player, Landmark sill, string shot)
    {
        player.PlaceAt(sill.Beside((0, 0, shot == "door" ? 2.6 : 5), 180));
        // Measured from the sill and not from the player, who stands some way off and might be
        // nearer to another door.
        var door = Nearest<DoorOpen>(player, sill);
        player.Wait(1);
        player.Expect(door.Offset == 0, "the door is shut");
        player.Shot(shot);
        player.HoldUntil(() => Vector3.Distance(player.Position, sill) < .5f, "the door lets one through", 3, Key.W);
        player.Expect(door.Open, "the door is open");
        // Moves clear of the door and waits until the world no longer lists it as moving, so the
        // next stop does not begin with a door still swinging.
        player.PlaceAt(sill.Beside((0, 0, 4.8)));
        player.WaitUntil(() => !player.World.DoorAnimeObj.Contains(door), "the door shuts and rests", 3);
    }

    /// <summary>
    /// E is pressed twice, once to sit and once to start work. CanSit is asked after getting up, to
    /// show that the seat was released.
    /// </summary>
    static void WorkAtDesk(Player player)
    {
        var seat = ChairManager.Instance!.IDCheck(6, CharacterAI.Room.Classroom)!;
        SitDown(player, seat, new(.9f, 0, 0), null);
        player.Press(Key.E);
        player.WaitUntil(player.World.IsPlayer<GenericAction>, "the pupil sets to work");
        player.Wait(1);
        player.Shot("desk");
        GetUp(player);
        player.Expect(seat.CanSit(), "the seat is free again");
    }

    static void RestInInfirmary(Player player)
    {
        var bed = Landmarks.AtSchool(SchoolArea.Infirmary).All(SpotKind.Bed)[1];
        player.PlaceAt(bed.Beside((0, 0, 1.9), 180));
        var curtain = Nearest<CurtainOpen>(player);
        player.WaitToSee("窗帘");
        player.Press(Key.E);
        // The curtain's width tells its state: a scale above 6.3 is drawn, 1 or less is drawn
        // back. The same key does both, so the first change must finish before the second press.
        player.WaitUntil(() => curtain.ChangeTrm!.LocalScale.X > 6.3f, "the curtain is drawn");
        player.Shot("curtain");
        player.Press(Key.E);
        player.WaitUntil(() => curtain.ChangeTrm!.LocalScale.X <= 1, "the curtain is drawn back");

        player.PlaceAt(bed.Beside((-.85, 0, .5), 150));
        player.Wait(.3f);
        player.Press(Key.E);
        player.WaitUntil(player.World.IsPlayer<Sleep>, "the bed takes a sleeper");
        player.Wait(1.5f);
        player.Shot("bed");
        // GetUp would not do here, as it waits for Sit to end and a sleeper is in Sleep.
        player.HoldUntil(() => !player.World.IsPlayer<Sleep>(), "the sleeper gets up", 2, Key.S);
    }

    static void VisitHeadmaster(Player player)
    {
        var chest = Nearest<HikidasiOpen>(player);
        StandBefore(player, chest, new(.5f, 0, 1.3f));
        player.WaitToSee("打开／关上");
        // A press opens a drawer or shuts the open one, with -1 for none open: the first opens
        // drawer 0, the second shuts it, the third opens drawer 1, which stays open for the shot.
        foreach (var open in (int[])[0, -1, 1])
        {
            player.Press(Key.E);
            player.ExpectEqual(open, chest.NowOpenNum, "the drawers open in turn");
        }

        player.Wait(1);
        player.Shot("drawers");

        var fireplace = Nearest<DanroActionTrigger>(player);
        StandBefore(player, fireplace, new(.7f, 0, 1.4f));
        player.Press(Key.E);
        player.Wait(1);
        player.Expect(fireplace.Fire.Exists(), "the fire burns");
        // Steps back from 1.4 to 2.4 once the fire is lit, to get it into the picture.
        StandBefore(player, fireplace, new(.3f, 0, 2.4f));
        player.Hold(.25f, Key.A);
        player.Shot("fireplace");
    }

    /// <summary>
    /// The offset is in the seat's own axes, so it holds however the seat is turned. Pass null for
    /// the shot when the caller takes its own later.
    /// </summary>
    internal static void SitDown(Player player, SitObject seat, Vector3 from, string? shot)
    {
        StandBefore(player, seat, from);
        player.Press(Key.E);
        player.WaitUntil(() => player.World.m_Sit is { isSat: true }, "the player sits down", 4);
        player.Expect(Vector3.Distance(player.Position, seat.Transform.Position) < .2f, "the sitter is on the seat");
        if (shot is not null) player.Shot(shot);
    }

    /// <summary>
    /// Ends the Sit state by holding two movement keys, then waits a second so the next step finds
    /// the player standing.
    /// </summary>
    internal static void GetUp(Player player)
    {
        player.HoldUntil(() => !player.World.IsPlayer<Sit>(), "the player gets up", 2, Key.S, Key.A);
        player.Wait(1);
    }

    /// <summary>
    /// Needs the player already in place, seated or standing, with the prompt about to show; it
    /// does not end the action it begins.
    /// </summary>
    static void Act(Player player, string prompt, string shot)
    {
        player.WaitToSee(prompt);
        player.Press(Key.E);
        player.WaitUntil(player.World.IsPlayer<GenericAction>, $"\"{prompt}\" begins");
        player.Wait(1);
        player.Shot(shot);
    }

    /// <summary>
    /// Turns the offset from the thing's own axes into a world point and faces the player back at
    /// the thing. With an unturned thing at the origin and offset (0, 0, -1.1), the player stands
    /// at z -1.1 and looks along +z. The offset needs a sideways part, or there is no direction to
    /// face.
    /// </summary>
    static void StandBefore(Player player, Component thing, Vector3 offset)
    {
        var at = thing.Transform.ToWorldPoint(offset);
        player.PlaceAt(at, (thing.Transform.Position - at).Yaw);
        player.Wait(.4f);
    }

    /// <summary>
    /// Measures straight-line distance, height included, from the given point or else from the
    /// player. At least one T must be in the scene, since MinBy yields null for an empty search.
    /// </summary>
    static T Nearest<T>(Player player, Vector3? to = null) where T : Component =>
        Scenes.FindAll<T>().MinBy(each => Vector3.Distance(each.Transform.Position, to ?? player.Position))!;
}
