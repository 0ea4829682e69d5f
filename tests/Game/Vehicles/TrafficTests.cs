namespace Chimetown.Tests;

public sealed class TrafficTests : EngineTest
{
    static readonly USR_AICar Driver = new();

    static Transform CarAt(Vector3 at, float yaw)
    {
        var car = new SceneObject("Car");
        car.Transform.Position = at;
        car.Transform.Rotation = Quaternion.Euler(0, yaw, 0);
        return car.Transform;
    }

    /// <summary>A point 20 m off, so many degrees to the right of straight ahead.</summary>
    static Vector3 Ahead(float degrees) => new(20 * MathF.Sin(degrees * MathF.PI / 180), 0, 20 * MathF.Cos(degrees * MathF.PI / 180));

    [Theory]
    [InlineData(0, 10, 1)]
    [InlineData(4, 10, .5f)]
    [InlineData(8, 10, .2f)]
    [InlineData(20, 10, .2f)]
    public void TheSteeringNarrowsWithSpeedToAFifth(float speed, float degreesOff, float scale)
    {
        // A point straight ahead and a little to the right, well inside the wheels' reach.
        var car = CarAt(Vector3.Zero, 0);
        var toward = Ahead(degreesOff);
        var (steer, _, _) = Driver.Drive(car, toward, speed, 40, false);
        Assert.Equal(scale, Driver.SpeedP, 3);
        Assert.Equal(scale * degreesOff / 40, steer, 3);
    }

    [Theory]
    [InlineData(0f, false, 50)]
    [InlineData(0f, true, 25)]
    [InlineData(30f, false, 25)]
    public void ACarKeepsTo50OrTo25BeforeABendOrWhileSteeringHard(float degreesOff, bool bend, float kmh)
    {
        var car = CarAt(Vector3.Zero, 0);
        var toward = Ahead(degreesOff);
        var (_, limit, _) = Driver.Drive(car, toward, 0, 40, bend);
        Assert.Equal(kmh, limit * 3.6f, 2);
    }

    [Fact]
    public void APointBehindOrOnTheCarSteersAFullTurnOrNothingNeverNotANumber()
    {
        var car = CarAt(Vector3.Zero, 0);
        Assert.Equal(-1, Driver.Drive(car, new Vector3(-1, 0, -20), 0, 40, false).Steer, 3);
        Assert.Equal(0, Driver.Drive(car, Vector3.Zero, 0, 40, false).Steer);
    }

    static USR_TrafficLightGroup Junction(out USR_TrafficLight northSouth, out USR_TrafficLight eastWest)
    {
        var junction = new SceneObject("Junction");
        var group = junction.Add(new USR_TrafficLightGroup());
        SceneObject Lamp(string name) => junction.Child(name);
        northSouth = junction.Child("NS").Add(new USR_TrafficLight { greenLights = [Lamp("g1")], orangeLights = [Lamp("o1")], redLights = [Lamp("r1")], greenLightsWalk = [Lamp("w1")], redLightsWalk = [Lamp("x1")] });
        eastWest = junction.Child("EW").Add(new USR_TrafficLight());
        group.trafficLightsGroup1.Add(northSouth);
        group.trafficLightsGroup2.Add(eastWest);
        return group;
    }

    [Fact]
    public void TheTwoWaysOfAJunctionTakeTurnsWithAmberForTwoSecondsAndTwoSecondsHeldBothWays()
    {
        var group = Junction(out var first, out var second);
        // (seconds from the start, what the first way shows, what the second shows): 0 green, 1 amber, 2 red.
        (float At, int First, int Second)[] expected = [(1, 1, 1), (2.5f, 0, 2), (9.9f, 0, 2), (10.5f, 1, 2), (11.9f, 1, 2), (12.1f, 2, 0), (22.1f, 0, 2)];
        var elapsed = 0f;
        foreach (var (at, firstShows, secondShows) in expected)
        {
            for (; elapsed < at - 1e-4f; elapsed += .05f)
            {
                group.Turn(.05f);
                first.Show(.05f);
                second.Show(.05f);
            }
            Assert.True((firstShows, secondShows) == (first.Aspect, second.Aspect), $"at {at} s: {first.Aspect}, {second.Aspect}");
        }
    }

    [Fact]
    public void ALightsLampsAndStopLineFollowWhatItShowsAndWalkersSeeTheOpposite()
    {
        Junction(out var light, out _);
        var line = light.Owner.Child("StopLine").Add(new BoxCollider { IsZone = true });
        light.m_Colliders = [line];
        light.stop = false;
        light.Show(.1f);
        Assert.Equal((true, false, false, false, true, false), Lamps(light));
        light.stop = true;
        light.Show(1);
        // Amber: the walkers wait on, and the line holds cars.
        Assert.Equal((false, true, false, false, true, true), Lamps(light));
        light.Show(1.1f);
        Assert.Equal((false, false, true, true, false, true), Lamps(light));

        static (bool, bool, bool, bool, bool, bool) Lamps(USR_TrafficLight light) => (light.greenLights[0]!.Active, light.orangeLights[0]!.Active,
            light.redLights[0]!.Active, light.greenLightsWalk[0]!.Active, light.redLightsWalk[0]!.Active, light.m_Colliders[0].Enabled);
    }

    [Fact]
    public void ACarObeysTheFirstWayItMeetsAtAJunctionAndForgetsItFourSecondsAfterItsLastLight()
    {
        Junction(out var first, out var second);
        var sensor = new SceneObject("Sensor").Add(new USR_AICarObstacleSensor());
        var (firstLine, secondLine) = (first.Owner.Child("Line").Add(new BoxCollider { IsZone = true }), second.Owner.Child("Line").Add(new BoxCollider { IsZone = true }));
        (firstLine.Owner.Tag, secondLine.Owner.Tag) = (USR_AICarObstacleSensor.TrafficTag, USR_AICarObstacleSensor.TrafficTag);

        sensor.See(secondLine);
        Assert.True(sensor.obstacleDetected);
        Assert.Equal(2, sensor.lastTrafficLightGroup);
        // Crossing, it passes the other way's line, which clears the stop instead of holding it.
        sensor.See(firstLine);
        Assert.False(sensor.obstacleDetected);
        Assert.Equal(2, sensor.lastTrafficLightGroup);

        sensor.Tick(3.9f);
        Assert.Equal(2, sensor.lastTrafficLightGroup);
        sensor.Tick(.2f);
        Assert.Equal(0, sensor.lastTrafficLightGroup);
        // At the next junction the first way it meets holds it, whichever group that is.
        sensor.See(firstLine);
        Assert.True(sensor.obstacleDetected);
        Assert.Equal(1, sensor.lastTrafficLightGroup);
    }

    [Fact]
    public void TheSensorIgnoresOtherZonesAndTheUnseenLayersAndForgetsAnObstacleAfterTwoSeconds()
    {
        var sensor = new SceneObject("Sensor").Add(new USR_AICarObstacleSensor());
        var zone = new SceneObject("Zone").Add(new BoxCollider { IsZone = true });
        var ignored = new SceneObject("Ignored") { Layer = Layers.AICollisionIgnored }.Add(new BoxCollider());
        sensor.See(zone);
        sensor.See(ignored);
        Assert.False(sensor.obstacleDetected);

        sensor.See(new SceneObject("Box").Add(new BoxCollider()));
        Assert.True(sensor.obstacleDetected);
        sensor.Tick(1.9f);
        Assert.True(sensor.obstacleDetected);
        sensor.Tick(.2f);
        Assert.False(sensor.obstacleDetected);
    }

    [Fact]
    public void ATrackerHasArrivedNearItsPointOrOnceItHasGonePastIt()
    {
        var tracker = new USR_WaypointTracker();
        var (from, target) = (new Vector3(0, 0, -20), Vector3.Zero);
        Assert.True(tracker.Arrived(from, target, new Vector3(1.5f, 0, 0)));
        Assert.False(tracker.Arrived(from, target, new Vector3(3, 0, -2)));
        // Run wide of a corner, past the line across the way in.
        Assert.True(tracker.Arrived(from, target, new Vector3(5, 0, 1)));
        Assert.False(tracker.Arrived(from, target, new Vector3(20, 0, 1)));
    }

    [Fact]
    public void AtAForkEachBranchIsTakenAboutHalfTheTimeAndTheCarSlowsForTheOneItTakes()
    {
        var car = new SceneObject("Car");
        var tracker = car.Child("Tracker").Add(new USR_WaypointTracker());
        USR_Waypoint Point(Vector3 at)
        {
            var point = new SceneObject("Waypoint");
            point.Transform.Position = at;
            return point.Add(new USR_Waypoint());
        }
        var fork = Point(new Vector3(0, 0, 10));
        var (left, right) = (Point(new Vector3(-10, 0, 20)), Point(new Vector3(0, 0, 30)));
        var back = Point(new Vector3(0, 0, 0));
        fork.NextWaypoints.AddRange([left, right]);
        (left.NextWaypoints, right.NextWaypoints, back.NextWaypoints) = ([back], [back], [fork]);
        car.Spawn();

        var lefts = 0;
        for (var i = 0; i < 400; i++)
        {
            tracker.waypointTarget = back;
            tracker.Set();
            car.Transform.Position = back.Transform.Position;
            Frames();
            Assert.Same(fork, tracker.waypointTarget);
            var bend = tracker.slowWaypoint;
            car.Transform.Position = fork.Transform.Position;
            Frames();
            Assert.Equal(tracker.waypointTarget == left, bend);
            if (tracker.waypointTarget == left) lefts++;
        }
        Assert.InRange(lefts, 160, 240);
    }

    /// <summary>
    /// The camera stands 5 m behind the player at the origin, looking along +z. A car steps coarsely only where nobody can see
    /// its wheels or meet it, and in full again once the player walks up to it or it comes into sight.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 0, false)] // just ahead of the player
    [InlineData(0, 120, 0, false)] // far, but in sight
    [InlineData(0, 400, 0, true)] // in sight, but too far to make out
    [InlineData(0, -100, 0, true)] // behind the camera
    [InlineData(0, -100, -70, false)] // behind the camera, but the player has walked up to it
    [InlineData(90, 100, 0, true)] // off to the side of the view
    public void ACarStepsCoarselyOnlyOutOfSightAndReach(float side, float along, float playerAlong, bool coarse)
    {
        var view = new SceneObject("View") { Tag = Camera.MainTag };
        view.Transform.Position = new(0, 2, -5);
        var camera = view.Add(new Camera());
        view.Spawn();
        var car = new Vector3(side == 0 ? 0 : along, 0, side == 0 ? along : 0);

        Assert.Equal(coarse, USR_AICar.IsOutOfReach(car, new Vector3(0, 0, playerAlong), camera));
    }
}
