using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>
/// A race at the circuit: the sign-up stand, the wheel dragged round by the mouse while the lights count down, then a race by the
/// keys: the countdown, the first crossing from the grid, a reverse back over the line that counts nothing, two laps, the board on
/// Tab, the end panel, and back on foot at the stand.
/// </summary>
static class RaceRound
{
    /// <summary>km/h the keys hold the car to on the straights and through the bends.</summary>
    const float StraightKmh = 95, BendKmh = 55;

    [Scenario("race")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.SetTime(14);
        WheelRace(player);
        KeyRace(player);
        OffTheCourse(player);
        Wrecked(player);
    }

    /// <summary>Off the course at the first bend, over the grass and the road and into the river, then the race given up.</summary>
    static void OffTheCourse(Player player)
    {
        var starter = SignUp(player, controlSteps: 0);
        var race = Scenes.Find<AgentRaceManager>()!;
        player.WaitUntil(() => race.raceManagerInitiated, "the race starts", 8);
        var car = starter.PlayerCar!;
        player.Hold(4, Key.W);
        player.Hold(5, Key.W, Key.A);
        player.Expect(Vector3.Distance(car.Transform.Position, Landmarks.RaceFinish.Position) > 40, $"the car has left the course ({car.Transform.Position})");
        player.Shot("off-the-course");
        player.Press(Key.Escape);
        BackOnFoot(player);
    }

    /// <summary>
    /// A race car run off the course into the river beside it is wrecked there, like any car driven into deep water, and that ends the
    /// race for its driver, who is taken back to the stand and told why.
    /// </summary>
    static void Wrecked(Player player)
    {
        var starter = SignUp(player, controlSteps: 0);
        var race = Scenes.Find<AgentRaceManager>()!;
        player.WaitUntil(() => race.raceManagerInitiated, "the race starts", 8);
        player.Hold(1, Key.W);
        var car = starter.PlayerCar!;
        var reach = Landform.River.MinBy(point => MathF.Abs(point.Z - Landmarks.RaceFinish.Position.Z));
        var over = reach + (Vector3.Up * .5f);
        car.Transform.SetPose(over, car.Transform.Rotation);
        if (car.Get<Body>() is { } body) (body.Position, body.Velocity) = (over, Vector3.Zero);
        player.WaitUntil(() => car.Require<CarHealth>().m_CurrentHealth <= 0, "the race car sinks in the river", 5);
        player.Shot("in-the-river");
        player.WaitToSee("赛车坏了", 10);
        BackOnFoot(player);
    }

    static AgentRaceStarter SignUp(Player player, int controlSteps)
    {
        player.PlaceAt(Landmarks.RaceSignUp);
        player.Wait(1);
        player.Press(Key.E);
        player.WaitToSee("赛车报名");
        if (controlSteps == 0) player.Shot("sign-up");
        for (var i = 0; i < controlSteps; i++) player.Click("操作方式/Stepper/Next");
        player.Click("开始比赛");
        player.WaitUntil(() => Scenes.Find<AgentRaceStarter>()?.PlayerCar is not null, "the race set comes in and the cars stand on the grid", 10);
        var starter = Scenes.Find<AgentRaceStarter>()!;
        player.WaitUntil(() => player.World.m_Character.Get<RaceDriving>() is { IsActive: true }, "the player sits in the race car", 5);
        return starter;
    }

    static void WheelRace(Player player)
    {
        var starter = SignUp(player, controlSteps: 2);
        var driver = starter.PlayerCar!.Require<AICarDriver>();
        player.Expect(driver.controlType == AICarDriver.ControlTypes.UI_SteerWheel_BTNS && Preferences.GetInt(AICarDriver.InputTypePreference, 0) == 2,
            "the wheel and pedals are chosen, and kept as the preference");
        var wheel = Scenes.FindAll<SteerWheelUI>().Single();
        player.WaitUntil(() => wheel.Owner.IsLive, "the wheel shows", 3);
        // The fade that brought the set in is over by then.
        player.Wait(1);
        var centre = wheel.centerPoint;
        player.Drag(centre + new Vector2(-70, 90), centre + new Vector2(90, 60), frames: 12);
        player.Expect(wheel.wheelAngle > 40 && driver.inputAxis.X > .15f, $"dragging the wheel clockwise steers right ({wheel.wheelAngle:0} degrees)");
        player.Wait(.5f);
        player.Expect(wheel.wheelAngle == 0, "let go, the wheel springs back");
        player.Shot("wheel");
        player.Press(Key.Escape);
        BackOnFoot(player);
    }

    static void KeyRace(Player player)
    {
        var starter = SignUp(player, controlSteps: 1);
        var car = starter.PlayerCar!;
        var race = Scenes.Find<AgentRaceManager>()!;
        var driver = car.Require<AICarDriver>();
        player.Expect(driver.controlType == AICarDriver.ControlTypes.Keyboard, "the keys are chosen");
        player.WaitToSee("3", 4);
        player.Shot("countdown");
        player.Hold(1, Key.W);
        player.Expect(Vector3.Distance(car.Transform.Position, starter.playerSpawnPoint!.Position) < 1.5f, "nobody moves before the start");
        player.WaitUntil(() => race.raceManagerInitiated, "the last light starts the race", 5);
        player.WaitToSee("LAP - 1/2");
        // A notice of the town's waits in the queue, behind any that came in during the race, until the race is over.
        player.World.ShowEventNotice(TownNotice);
        player.Wait(.5f);
        player.Expect(!player.World.m_CanvasEventNotice.Active, "the town's notice waits while the race is on");

        var course = Landmarks.RaceCourse.Select(point => point.Position).ToArray();
        // Gently, to stop on the straight before the first bend.
        DriveUntil(player, car, course, () => car.Transform.Position.Z > Landmarks.RaceFinish.Position.Z + 12, 20, topKmh: 45);
        player.Expect(race.GetTheLapNumber(race.humanID) == 1, "leaving the grid over the line is no lap");
        player.HoldUntil(() => driver.currentSpeed < 2, "stopping past the line", 8, Key.S, Key.Space);
        BackUntil(player, car, Landmarks.RaceFinish.Position - new Vector3(0, 0, 30), () => car.Transform.Position.Z < Landmarks.RaceFinish.Position.Z - 12, 15);
        player.Hold(1, Key.Space);
        DriveUntil(player, car, course, () => car.Transform.Position.Z > Landmarks.RaceFinish.Position.Z + 10, 20);
        player.Expect(race.GetTheLapNumber(race.humanID) == 1, "reversing back over the line and crossing it again counts nothing");

        DriveUntil(player, car, course, () => race.GetTheLapNumber(race.humanID) == 2, 150);
        player.WaitToSee("LAP - 2/2", 2);
        player.KeysDown(Key.Tab);
        player.Wait(.2f);
        player.Expect(race.wholeProgressBoard!.Active, "holding Tab shows the board");
        player.Shot("board");
        player.KeysUp(Key.Tab);
        player.Wait(.2f);
        player.Expect(!race.wholeProgressBoard.Active, "let go, it goes");

        DriveUntil(player, car, course, () => race.agentsRacing[race.humanID]!.finished, 150);
        player.WaitToSee("比赛结束", 3);
        player.Expect(!driver.controlledByPlayer, "the car drives on by itself");
        player.Expect(race.wholeProgressBoard.Active && race.agentsInOrder.Any(record => record!.myProgressTab!.myName!.Text.EndsWith(" - Finished", StringComparison.Ordinal)),
            "the board stays up with the finished marked");
        player.Wait(2);
        player.Shot("end-panel");
        player.Click("离开");
        player.WaitUntil(() => player.World.m_CanvasEventNotice.Active && player.World.m_EventNoticeText.Text == TownNotice, "the town's notice shows once the race is left", 15);
        BackOnFoot(player);
    }

    const string TownNotice = "商店街的特卖开始了！";

    static void BackOnFoot(Player player)
    {
        player.WaitUntil(() => !RaceSignUp.IsRacing, "the race set goes", 5);
        player.Wait(1);
        player.Expect(player.World.m_Character.Exists() && player.World.m_Character.Active, "the player is still there, not gone with the race");
        player.Expect(player.World.m_Character.Get<RaceDriving>() is not { IsActive: true } && player.World.m_Character.Transform.Parent is null,
            "the player is on foot again");
        player.Expect(Vector3.Distance(player.Position, Landmarks.RaceSignUp.Position) < 5, "back at the stand");
        player.Expect(Scenes.FindAll<AgentController>().All(agent => agent.Owner.Scene?.Name != RaceSignUp.RaceSetName
            && !agent.Owner.Name.StartsWith("RaceCar", StringComparison.Ordinal) && !agent.Owner.Name.StartsWith("PaceCar", StringComparison.Ordinal)), "no race car is left");
        player.Shot("on-foot");
    }

    /// <summary>Drives round the course by the keys, steering for a point a little ahead and easing off before the bends.</summary>
    static void DriveUntil(Player player, SceneObject car, Vector3[] course, Func<bool> done, float withinSeconds, float topKmh = StraightKmh)
    {
        var driver = car.Require<AICarDriver>();
        var held = new HashSet<Key>();
        var frames = (int)(withinSeconds * 30);
        var stuckFrames = 0;
        for (var i = 0; i < frames && !done(); i++)
        {
            var at = car.Transform.Position;
            var nearest = 0;
            for (var j = 1; j < course.Length; j++)
            {
                if (Vector3.DistanceSquared(course[j], at) < Vector3.DistanceSquared(course[nearest], at)) nearest = j;
            }
            var next = course[(nearest + 1) % course.Length];
            if (Vector3.Distance(next, at) < 12) next = course[(nearest + 2) % course.Length];
            var turn = Vectors.SignedAngle(car.Transform.Forward.Flat, (next - at).Flat, Vector3.Up);

            // Pinned against a tyre wall or another car, a driver backs off with the wheel the other way, then goes on.
            stuckFrames = driver.currentSpeed < 3 ? stuckFrames + 1 : 0;
            if (stuckFrames > 45)
            {
                foreach (var key in held) player.KeysUp(key);
                held.Clear();
                player.Hold(1.2f, Key.S, turn > 0 ? Key.A : Key.D);
                stuckFrames = 0;
                continue;
            }

            var ahead = course[(nearest + 2) % course.Length] - next;
            var bend = Vectors.Angle((next - at).Flat, ahead.Flat);
            var wanted = MathF.Min(topKmh, bend > 30 || MathF.Abs(turn) > 25 ? BendKmh : StraightKmh);
            Set(player, held, Key.D, turn > 3);
            Set(player, held, Key.A, turn < -3);
            Set(player, held, Key.W, driver.currentSpeed < wanted);
            Set(player, held, Key.S, driver.currentSpeed > wanted + 12);
            player.Frames();
        }
        foreach (var key in held) player.KeysUp(key);
        player.Expect(done(), $"the car got there by the keys (stuck at {car.Transform.Position} at {driver.currentSpeed:0} km/h)");
    }

    /// <summary>Backs by the keys, its tail steered toward <paramref name="toward"/>.</summary>
    static void BackUntil(Player player, SceneObject car, Vector3 toward, Func<bool> done, float withinSeconds)
    {
        var driver = car.Require<AICarDriver>();
        var held = new HashSet<Key>();
        for (var i = 0; i < withinSeconds * 30 && !done(); i++)
        {
            var turn = Vectors.SignedAngle(-car.Transform.Forward.Flat, (toward - car.Transform.Position).Flat, Vector3.Up);
            // Backing, the wheels turned one way swing the tail the other.
            Set(player, held, Key.A, turn > 3);
            Set(player, held, Key.D, turn < -3);
            Set(player, held, Key.S, driver.currentSpeed < 20);
            player.Frames();
        }
        foreach (var key in held) player.KeysUp(key);
        player.Expect(done(), "the car got back there by the keys");
    }

    static void Set(Player player, HashSet<Key> held, Key key, bool down)
    {
        if (down && held.Add(key)) player.KeysDown(key);
        else if (!down && held.Remove(key)) player.KeysUp(key);
    }
}
