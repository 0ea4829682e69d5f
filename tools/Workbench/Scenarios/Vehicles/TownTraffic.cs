namespace Chimetown.Workbench;

/// <summary>Town cars drive their roads, stop at red lights and go on green, and stop for someone in their lane.</summary>
static class TownTraffic
{
    /// <summary>The signalled junction where Main Street meets the east road, and the westbound lane into it.</summary>
    static readonly Vector3 Junction = new(242, 0, 6);

    const float WestboundLaneZ = 4, SouthPavementZ = -.5f, West = 270;

    [Scenario("traffic-lights")]
    static void Lights(Player player)
    {
        player.EnterWorld();
        player.SetTime(17);
        var group = Scenes.FindAll<USR_TrafficLightGroup>().MinBy(junction => Vector3.DistanceSquared(junction.Transform.Position.Flat, Junction))!;
        // The light that holds the westbound lane: its stop line lies east of the junction's middle.
        var light = group.trafficLightsGroup1.Concat(group.trafficLightsGroup2)
            .First(each => each.m_Colliders.Any(line => line.Transform.Position.X > group.Transform.Position.X + 4
                && MathF.Abs(line.Transform.Position.Z - WestboundLaneZ) < 2));
        var car = Scenes.FindAll<USR_AICar>().First(each => each.Owner.Name.StartsWith("SedanCar1", StringComparison.Ordinal));
        var body = car.Get<Body>()!;
        var speed = () => MathF.Abs(car.vehicleController!.m_speed);
        player.WaitUntil(() => car.Get<DriverAtTheWheel>() is { IsSeated: true }, "a townsperson sits at the wheel", 2);

        // Someone stands in the lane ahead: the car stops short of her.
        Send(car, group.Transform.Position.X + 150);
        var standAt = new Vector3(group.Transform.Position.X + 80, 0, WestboundLaneZ);
        player.PlaceAt(standAt, 90);
        player.WaitUntil(() => speed() > 8, "the car is up to speed", 10);
        player.WaitUntil(() => Vector3.Distance(car.Transform.Position.Flat, standAt) < 14 && speed() < .3f, "the car stops for her", 20);
        var gap = Vector3.Distance(car.Transform.Position.Flat, standAt);
        player.Expect(gap > 2.5f, $"the car stops short of her, {gap:F1} m off");
        Console.WriteLine($"traffic-lights: stopped {gap:F1} m from the player in its lane");
        player.Shot("stops-for-player");

        // She steps onto the pavement, and the light ahead turns red as the car comes.
        player.PlaceAt(standAt with { Z = SouthPavementZ, X = standAt.X - 50 }, West + 20);
        player.WaitUntil(() => speed() > 3, "the car drives on once the lane is clear", 8);
        Hold(group, light);
        player.WaitUntil(() => light.Aspect == 2 && speed() < .3f && car.obstacleSensor!.obstacleDetected, "the car waits at the red", 15);
        // The stop line's zone ends at the junction's edge.
        var line = light.m_Colliders[0];
        var edge = line.Transform.Position.X - line.Size.Z / 2;
        var back = car.Transform.Position.X - car.vehicleController!.Get<BoxCollider>()!.Size.Z / 2 - edge;
        player.Expect(back > 0 && back < 20, $"the car waits at the stop line, its nose {back:F1} m before the junction");
        Console.WriteLine($"traffic-lights: waits at red with its nose {back:F1} m before the junction");
        player.PlaceAt(car.Transform.Position with { Z = SouthPavementZ } + new Vector3(14, 0, 0), West + 25);
        player.Shot("stops-at-red");
        // Beside the driver's door and a little behind, the camera over the player's shoulder looking in at the wheel.
        var door = car.Transform.Position.Flat + (car.Transform.Right.Flat.Normalized * 3.2f) - (car.Transform.Forward.Flat.Normalized * 1.5f);
        player.PlaceAt(door, (car.Transform.Position.Flat - door).Yaw + 35);
        player.Shot("driver-at-the-wheel");

        var green = player.WaitUntil(() => light.Aspect == 0, "the light turns green", 14);
        var off = player.WaitUntil(() => speed() > 1.5f, "the car sets off on green", 5);
        Console.WriteLine($"traffic-lights: green after {green:F1} s, moving {off:F1} s later");
        player.Wait(1.5f);
        player.Shot("goes-on-green");
        player.Expect(body.Owner.Active, "the car is still in town");

        // A wreck: its driver gets out, says so and hurries off on foot.
        var wheel = car.Require<DriverAtTheWheel>();
        var driver = wheel.Driver!;
        var beside = car.Transform.Position.Flat + (car.Transform.Right.Flat.Normalized * 5) + (car.Transform.Forward.Flat.Normalized * 5);
        player.PlaceAt(beside, (car.Transform.Position.Flat - beside).Yaw);
        player.Wait(.5f);
        car.Require<CarHealth>().Damage(new Blow(10_000));
        player.WaitUntil(() => !wheel.IsSeated && driver.Get<CharacterAI>() is { Enabled: true, isMoveMode: CharacterAI.MoveMode.Runaway }, "the driver runs from the wreck", 3);
        var from = driver.Transform.Position;
        player.Wait(2);
        var away = Vector3.Distance(driver.Transform.Position.Flat, from.Flat);
        player.Expect(away > 1.5f, $"the driver is on the move, {away:F1} m in 2 s");
        Console.WriteLine($"traffic-lights: the driver ran {away:F1} m from the wreck in 2 s");
        player.Shot("driver-runs-from-wreck");
    }

    /// <summary>Puts a car on the westbound lane of Main Street so far east, at rest, steering for the waypoint ahead.</summary>
    static void Send(USR_AICar car, float x)
    {
        var at = new Vector3(x, .1f, WestboundLaneZ);
        car.Transform.Position = at;
        car.Transform.Rotation = Quaternion.Euler(0, West, 0);
        car.Get<Body>()!.Velocity = Vector3.Zero;
        var roads = Scenes.FindAll<USR_AITrafficManager>()[0];
        car.tracker!.waypointTarget = roads.Nearest(at + Vector3.Left * 12);
        car.tracker.Set();
    }

    /// <summary>Turns the junction so that the given light's way has just been told to stop: amber, then red for ten seconds.</summary>
    static void Hold(USR_TrafficLightGroup group, USR_TrafficLight light)
    {
        group.group1IsGreen = !group.trafficLightsGroup1.Contains(light);
        group.elapsedTime = 0;
    }

    [Scenario("traffic-probe")]
    static void Probe(Player player)
    {
        player.EnterWorld();
        player.SetTime(17);
        var cars = Scenes.FindAll<USR_AICar>();
        Console.WriteLine($"traffic: {cars.Count} cars");
        for (var t = 0; t < 6; t++)
        {
            player.Wait(5);
            foreach (var car in cars)
            {
                var c = car.vehicleController;
                var p = car.Transform.Position;
                var g = car.tracker?.waypointTarget?.Transform.Position ?? default;
                Console.WriteLine($"traffic {cars.IndexOf(car)} t={t * 5 + 5} {car.Owner.Name[..8]} at {p.X:F0},{p.Z:F0} kmh {c?.Kmh:F0} goal {g.X:F0},{g.Z:F0} obst {car.obstacleSensor?.obstacleDetected} seen {car.obstacleSensor?.SeenCar?.Owner.Name}");
            }
        }
    }
}
