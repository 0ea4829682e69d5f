/*
 * Puts computer-driven cars and bare steering agents into a physics scene, steps it frame by frame
 * and checks how they drive, brake, steer and avoid things. Car builds the whole vehicle, where an
 * AgentController picks the direction and an AICarDriver turns it into wheel torque and steer
 * angle. Agent builds only the deciding half, for tests that read steerVector or the reversing
 * state directly. Both builders spawn what they return, so a test changes settings on a live
 * object and must step at least one frame before it reads a result.
 */
namespace Chimetown.Tests;

public sealed class SteeredCarTests : PhysicsTest
{
    /// <summary>A 1200 kg car on four wheels, nose toward +z, driven by the computer: rear wheels drive, front wheels steer.</summary>
    static AICarDriver Car(Vector3 at, Transform? target, bool withController = false, float yaw = 0)
    {
        SceneObject car = new("Car(AI)") { Layer = Layers.Vehicle };
        car.Transform.SetPose(at, Quaternion.Euler(0, yaw, 0));
        // The box spans heights 0.5 to 1.4 above the car's origin, so its underside is clear of
        // the floor and the weight rests on the wheels.
        car.Add(new BoxCollider { Center = new(0, .95f, 0), Size = new(1.7f, .9f, 4) });
        car.Add(new Body { Mass = 1200 });
        // A controller left to itself would hold the car fast with its idle brake.
        if (withController) car.Add(new VehicleController { MaxMotorTorque = 20000, IdleBrakeTorque = 20000 });
        var agent = car.Add(new AgentController { target = target });
        var sensor = car.Child("Sensor");
        // The box's front face is at z = 2, so the sensor sits 0.1 m outside it and looks out from
        // ahead of the car's own collider.
        sensor.Transform.LocalPosition = new(0, .9f, 2.1f);
        agent.sensors = [sensor.Transform];
        var driver = new AICarDriver
        {
            maxTorque = 400, maxSpeed = 40, centerOfMass = new(0, .35f, 0),
            gears = [new() { tillWhatRPM = 300, maxTorqueMultiplier = 2 }, new() { tillWhatRPM = 2000, maxTorqueMultiplier = 1 }],
        };
        var speedWheels = new List<WheelCollider>();
        // The order matters to the tests, which pick wheels by index: 0 and 1 are the front,
        // steering pair, 2 and 3 the rear, driving pair.
        foreach (var (x, z, front) in new[] { (-.75f, 1.3f, true), (.75f, 1.3f, true), (-.75f, -1.3f, false), (.75f, -1.3f, false) })
        {
            var wheel = car.Child(front ? "Front" : "Rear");
            wheel.Transform.LocalPosition = new(x, .55f, z);
            var col = wheel.Add(new WheelCollider());
            driver.wheels.Add(new() { wheelCol = col, isAMotorWheel = !front, isASteeringWheel = front });
            // Only the driven rear wheels go into the speed calculation; the steered front wheels
            // are left out.
            if (!front) speedWheels.Add(col);
        }
        driver.wheelsForSpeedCalculation = [.. speedWheels];
        car.Add(driver);
        // Spawned last, once the driver has its wheels and the agent its sensor and target, so
        // that whatever starts up on spawning finds a complete car.
        car.Spawn();
        return driver;
    }

    static Transform Point(Vector3 at)
    {
        var point = new SceneObject("Target").Spawn();
        point.Transform.Position = at;
        return point.Transform;
    }

    /// <summary>
    /// There is no body, wheel or driver here, so a test sees what the agent decides without a
    /// car's physics blurring it.
    /// </summary>
    static AgentController Agent(Vector3 at, Transform? target, float yaw = 0)
    {
        var car = new SceneObject("Agent");
        car.Transform.SetPose(at, Quaternion.Euler(0, yaw, 0));
        var agent = car.Add(new AgentController { target = target });
        var sensor = car.Child("Sensor");
        sensor.Transform.LocalPosition = new(0, .5f, 0);
        agent.sensors = [sensor.Transform];
        car.Spawn();
        return agent;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACarDrivesItselfToItsTargetWithinItsTopSpeed(bool withController)
    {
        Floor(400);
        var target = Point(new(30, 0, 120));
        var car = Car(new(0, -.05f, 0), target, withController);
        var fastest = 0f;
        // The target is about 124 m away over the ground. The loop ends within 8 m of it or after
        // 750 frames, 25 seconds at 30 a second, so a car that gets stuck fails the assertion
        // below instead of looping for ever.
        for (var i = 0; i < 30 * 25 && Vector3.Distance(car.Transform.Position.Flat, target.Position.Flat) > 8; i++)
        {
            Frames();
            fastest = MathF.Max(fastest, car.currentSpeed);
        }

        // Wheel 2 is a driven one, so its torque, brake and rpm in the failure message tell
        // whether the engine or the grip let the car down.
        var w = car.wheels[2].wheelCol!;
        Assert.True(Vector3.Distance(car.Transform.Position.Flat, target.Position.Flat) <= 8, $"stopped short at {car.Transform.Position} {car.currentSpeed} {w.MotorTorque} {w.BrakeTorque} {w.Rpm} {w.IsGrounded} {car.Get<Body>()!.Velocity} {car.currentSteer} {car.Get<AgentController>()!.steerVector}");
        // The lower bound shows that the car really got up to speed; the upper one allows some
        // overshoot beyond its maxSpeed of 40.
        Assert.True(fastest is > 20 and < 46, $"fastest {fastest}");
        Assert.True(car.Transform.Position.X > 5, "it steered toward the target");
        Assert.True(Vector3.Dot(car.Transform.Up, Vector3.UnitY) > .95f, "it stays on its wheels");
    }

    [Fact]
    public void ACarWithNowhereToGoHoldsItsBrakesEvenWhenThePlayerDrives()
    {
        Floor(200);
        var car = Car(new(0, -.05f, 0), null);
        car.controlledByPlayer = true;
        car.controlType = AICarDriver.ControlTypes.UI_SteerWheel_BTNS;
        // The player asks for full throttle, so only the missing target can be what keeps the car
        // still.
        car.SetInputY(1);
        Seconds(2);

        Assert.All(car.wheels.Where(wheel => wheel.isAMotorWheel), wheel =>
            Assert.True(wheel.wheelCol is { MotorTorque: 0, BrakeTorque: 1000 }, $"{wheel.wheelCol!.MotorTorque} {wheel.wheelCol.BrakeTorque}"));
        // The car started above the origin, so its flat distance from there is how far it crept in
        // the two seconds.
        Assert.InRange(car.Transform.Position.Flat.Length(), 0, .2f);
    }

    [Fact]
    public void ASpeedZoneHoldsTheCarToItsLimit()
    {
        Floor(600);
        // The zone is centred at z = 250 and 500 long, so it reaches from the car's start to its
        // target and the car is inside it from the first frame.
        var zone = Place(new BoxCollider { Size = new(40, 6, 500), IsZone = true }, new(0, 2, 250));
        zone.Owner.Add(new LimitedSpeedZone { maxSpeed = 15 });
        var car = Car(new(0, -.05f, 0), Point(new(0, 0, 500)));
        // The first six seconds are not measured, so the peak below is taken from a car that has
        // had time to settle at the limit.
        Seconds(6);
        var fastest = 0f;
        for (var i = 0; i < 30 * 6; i++)
        {
            Frames();
            fastest = MathF.Max(fastest, car.currentSpeed);
        }

        Assert.True(car.limitSpeed);
        // The lower bound matters too: a car that merely stood still would also keep under the
        // limit.
        Assert.True(fastest is > 8 and < 20, $"fastest {fastest}");
    }

    [Fact]
    public void SteeringNarrowsWithSpeedButNeverTurnsTheOtherWay()
    {
        var car = Car(new(0, 50, 0), Point(new(0, 0, 100)));
        // With no floor below and no gravity the car hangs in the air, so its speed is just what
        // the test sets.
        car.Get<Body>()!.HasGravity = false;
        (car.speedRelativeSteer, car.maxSpeed, car.controlledByPlayer, car.controlType) = (true, 20, true, AICarDriver.ControlTypes.UI_SteerWheel_BTNS);
        car.SetInputX(1);
        Frames();
        var slow = car.wheels[0].wheelCol!.SteerAngle;
        // Well past the speed where the limit reaches nothing.
        car.Get<Body>()!.Velocity = new(0, 0, 12);
        Frames();

        Assert.Equal(30, slow, .5f);
        // The lower bound of 0 is the point: a limit that ran on below zero would turn the wheels
        // left while the input still says right.
        Assert.InRange(car.wheels[0].wheelCol!.SteerAngle, 0, .01f);
    }

    [Theory]
    [InlineData(-1, AICarDriver.ControlTypes.Keyboard)]
    [InlineData(1, AICarDriver.ControlTypes.UI_Tap_and_Acc_Control)]
    [InlineData(2, AICarDriver.ControlTypes.UI_SteerWheel_BTNS)]
    [InlineData(7, AICarDriver.ControlTypes.Keyboard)]
    public void AStoredInputTypeOutsideTheChoicesCountsAsTheKeyboard(int stored, AICarDriver.ControlTypes expected)
    {
        var car = Car(new(0, 50, 0), null);
        // Starting from another choice than the keyboard shows that the out-of-range values are
        // turned into it, not simply ignored.
        car.controlType = AICarDriver.ControlTypes.UI_SteerWheel_BTNS;
        Preferences.SetInt(AICarDriver.InputTypePreference, stored);
        car.SetNewControls();
        Assert.Equal(expected, car.controlType);
    }

    [Fact]
    public void APausedFrameLeavesTheSteeringAndTheEnginePitchSound()
    {
        Floor(200);
        var car = Car(new(0, -.05f, 0), Point(new(0, 0, 100)));
        var engine = car.Owner.Add(new AudioSource());
        car.mySource = engine;
        Seconds(1);
        // At scale 0 a frame takes no time, and a rate worked out by dividing by that time would
        // be infinite or not a number.
        Clock.Scale = 0;
        Frames(3);
        var agent = car.Get<AgentController>()!;
        // Put back before the assertions, so that a failing one does not leave the clock stopped.
        Clock.Scale = 1;

        Assert.True(agent.velocity.IsValid && agent.steerVector.IsValid, $"{agent.velocity} {agent.steerVector}");
        Assert.True(float.IsFinite(engine.Pitch) && engine.Pitch >= .85f, $"pitch {engine.Pitch}");
        // A bad number kept in the agent's state would spread into later frames, so the steering
        // is checked again once time runs.
        Frames(3);
        Assert.True(agent.steerVector.IsValid);
    }

    [Fact]
    public void AnAgentSteersAwayFromASlantedWall()
    {
        var wall = Block(new(0, 1, 4), new(20, 4, 1));
        wall.Transform.Rotation = Quaternion.Euler(0, 30, 0);
        wall.Owner.Layer = Layers.Default;
        var agent = Agent(Vector3.Zero, Point(new(0, 0, 50)));
        // The mask holds only the wall's layer, so the wall has to be on Default for the agent to
        // count it.
        agent.whatIsaWall = 1 << Layers.Default;
        Frames(2);

        Assert.True(agent.didHit);
        // The wall's near face looks back along its backward axis, which leans to one side: the way out is to that side.
        var side = MathF.Sign(-wall.Transform.Forward.X);
        // A yaw of 30 degrees gives the wall's Forward.X as 0.5, so side is -1 and the steering
        // must point left by more than 0.2.
        Assert.True(agent.steerVector.X * side > .2f, $"steer {agent.steerVector}");
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AStuckCarBacksOutOnlyWhenItMay(bool canReverse, bool backs)
    {
        // The wall's near face is 2.5 m ahead and square to the agent, and at 20 m wide it blocks
        // the whole way to the target.
        Block(new(0, 1, 3), new(20, 4, 1));
        var agent = Agent(Vector3.Zero, Point(new(0, 0, 50)));
        agent.reverseControl!.canReverse = canReverse;
        var toggles = 0;
        var was = false;
        for (var i = 0; i < 30; i++)
        {
            Frames();
            // Counts changes of state, not frames spent in reverse. The count starts from driving
            // forward, so going into reverse and out again makes two.
            if (agent.isReversing() != was) (toggles, was) = (toggles + 1, agent.isReversing());
        }

        Assert.True(agent.SomethingDetected());
        // Stuck for a second at a quarter second each: it goes back and forth, never once for good.
        if (backs) Assert.InRange(toggles, 3, 5);
        else Assert.Equal(0, toggles);
    }

    [Fact]
    public void AgentsKeepApartFromThoseTheyKnewAtTheStart()
    {
        var target = Point(new(0, 0, 100));
        var left = Agent(new(-1, 0, 0), target);
        var right = Agent(new(1, 0, 0), target);
        Frames(2);
        // Spawned after the first two have run, so it finds them already there, while their lists
        // were made without it.
        var late = Agent(new(-2, 0, 0), target);
        Frames(1);

        // The target is almost straight ahead, so a push beyond 1 sideways comes from the
        // neighbour. The late agent stands only 1 m to the left, yet does not turn this one back,
        // since it is not in its list.
        Assert.True(left.steerVector.X < -1, $"left {left.steerVector}");
        Assert.True(right.steerVector.X > 1, $"right {right.steerVector}");
        Assert.DoesNotContain(late, left.allAgents);
        Assert.Contains(left, late.allAgents);
    }
}
