/*
 * Drives a four-wheeled car through the physics simulation and checks how it settles, corners,
 * brakes, reverses, slides under the hand brake and halts. A test lays its ground, builds a car
 * with Car, sets the controller's input fields and then advances time with Seconds or Frames.
 * Inputs stay as they were set, so a new phase begins by overwriting those of the phase before.
 * What must hold during a manoeuvre is checked or gathered inside the frame loop, and the rest is
 * read from the state at its end.
 */
namespace Chimetown.Tests;

public sealed class VehicleControllerTests : PhysicsTest
{
    /// <summary>A 1200 kg car, 4 m long, on four wheels whose suspension tops are 0.55 m up; its nose toward +z.</summary>
    static VehicleController Car(Vector3 at, float yaw = 0)
    {
        SceneObject car = new("TestCar") { Layer = Layers.Vehicle };
        car.Transform.SetPose(at, Quaternion.Euler(0, yaw, 0));
        // The box spans heights .5 to 1.4 (.95 plus or minus half of .9), so its underside stays
        // half a metre above the car's origin and the wheels, hung from .55, carry the weight.
        car.Add(new BoxCollider { Center = new(0, .95f, 0), Size = new(1.7f, .9f, 4) });
        car.Add(new Body { Mass = 1200 });
        var controller = car.Add(new VehicleController());
        // The front pair only steers; the rear pair is both driven and held by the hand brake,
        // which is why pulling that brake breaks the rear loose and not the front.
        foreach (var (x, z, front) in new[] { (-.75f, 1.3f, true), (.75f, 1.3f, true), (-.75f, -1.3f, false), (.75f, -1.3f, false) })
        {
            var wheel = car.Child(front ? "Front" : "Rear");
            wheel.Transform.LocalPosition = new(x, .55f, z);
            wheel.Add(new WheelCollider());
            wheel.Add(new WheelDrive { Steers = front, Driven = !front, HandBrake = !front });
        }
        car.Add(new TyreMarks());
        // Spawning comes last, once body, wheels and marks are attached, so the car enters the
        // scene complete.
        car.Spawn();
        return controller;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(6f)]
    public void AParkedCarSettlesAndStaysPut(float slopeDegrees)
    {
        var ground = Block(new(0, -.5f, 0), new(200, 1, 200));
        ground.Transform.Rotation = Quaternion.Euler(slopeDegrees, 0, 0);
        var car = Car(new(0, 1.2f, 0));
        // The car is dropped from above its resting height, so the first four seconds let it fall
        // and settle. Only then is its place noted, and in the next four it may creep no more than
        // a centimetre.
        Seconds(4);
        var settled = car.Rigidbody!.Position;
        Seconds(4);

        AssertNear(settled, car.Rigidbody.Position, .01f);
        Assert.True(car.IsParked, $"still moving at {car.Rigidbody.Velocity}");
        // The car's up is measured against the ground's up, not the world's, so on the 6 degree
        // slope it has to lie along the slope.
        Assert.InRange(Vector3.Angle(car.Transform.Up, ground.Transform.Up), 0, 1.5f);
        Assert.All(car.Wheels, wheel => Assert.True(wheel.IsGrounded));
    }

    [Fact]
    public void AFastCarHoldsTheRoadThroughABend()
    {
        Floor(3000);
        var car = Car(new(0, .8f, -1400));
        car.throttleInput = 1;
        // The loop below gives up after 1200 frames, so a car that is too slow fails the assertion
        // instead of hanging the run. On giving up the count reads 1201, because the last
        // comparison still increments it.
        var frames = 0;
        while (car.Kmh < 120 && frames++ < 30 * 40) Frames();
        Assert.True(car.Kmh >= 120, $"only {car.Kmh} km/h after {frames} frames");

        car.throttleInput = .4f;
        car.steerInput = .5f;
        // The dot product of the two up vectors is the cosine of the lean, so the smallest value
        // seen is the worst lean. It starts at 1, an upright car; the 8 degree limit is a cosine
        // of about .990.
        var lowest = 1f;
        for (var i = 0; i < 30 * 4; i++)
        {
            Frames();
            lowest = MathF.Min(lowest, Vector3.Dot(car.Transform.Up, Vector3.Up));
            // One wheel of the four may lift in a frame, but not two.
            Assert.True(car.Wheels.Count(wheel => wheel.IsGrounded) >= 3, $"wheels left the road at {car.Kmh} km/h");
        }

        Assert.True(lowest > MathF.Cos(8 * Maths.ToRadians), $"leaned to {MathF.Acos(lowest) * Maths.ToDegrees} degrees");
        // A yaw near zero means the car kept its heading, and 340 is 20 degrees to the other side,
        // so the range leaves out both sides of straight ahead.
        Assert.True(car.Transform.EulerAngles.Y is > 20 and < 340, "the car did not turn");
    }

    [Fact]
    public void ACarThatFeelsTheRoadEveryOtherStepDrivesAsOneThatFeelsItEveryStep()
    {
        Floor(3000);
        // Both cars start alike except for x, 40 m apart, so they cannot touch and any difference
        // between them comes from Coarse.
        var (fine, coarse) = (Car(new(-20, .8f, -1400)), Car(new(20, .8f, -1400)));
        coarse.Coarse = true;
        foreach (var car in (VehicleController[])[fine, coarse]) (car.MaxSpeedKmh, car.throttleInput) = (50, 1);
        Seconds(10);
        foreach (var car in (VehicleController[])[fine, coarse]) car.steerInput = .4f;
        var lowest = float.MaxValue;
        for (var i = 0; i < 30 * 4; i++)
        {
            Frames();
            lowest = MathF.Min(lowest, coarse.Rigidbody!.Position.Y);
            Assert.All(coarse.Wheels, wheel => Assert.True(wheel.IsGrounded, $"a wheel left the road at {coarse.Kmh} km/h"));
        }

        Assert.Equal(fine.Kmh, coarse.Kmh, 1.5f);
        // Taking off each car's own starting x leaves the path each has driven, and the two must
        // end within half a metre of one another.
        AssertNear(fine.Rigidbody!.Position - new Vector3(-20, 0, 0), coarse.Rigidbody!.Position - new Vector3(20, 0, 0), .5f);
        Assert.True(lowest > fine.Rigidbody.Position.Y - .05f, $"the coarse car sank to {lowest}");
    }

    [Fact]
    public void BrakesStopTheCarThatKeepsToItsLimitAndReverseBacksIt()
    {
        Floor(3000);
        var car = Car(new(0, .8f, -1400));
        car.MaxSpeedKmh = 60;
        car.throttleInput = 1;
        Seconds(25);
        Assert.True(car.Kmh is > 52 and < 63, $"{car.Kmh} km/h");
        Assert.True(car.gear >= 2);

        (car.throttleInput, car.brakeInput) = (0, 1);
        Seconds(3);
        Assert.True(MathF.Abs(car.Kmh) < 1, $"{car.Kmh} km/h");

        (car.throttleInput, car.brakeInput) = (-1, 0);
        // From a standstill, negative throttle selects gear -1, and the speed then reads as a
        // negative number.
        Seconds(8);
        Assert.Equal(-1, car.gear);
        Assert.True(car.Kmh is > -31 and < -10, $"{car.Kmh} km/h");
    }

    [Fact]
    public void AHandBrakeTurnSlidesTheRearAndMarksTheRoadWhilePullingAwayAndDrivingStraightDoNot()
    {
        Floor(3000);
        var car = Car(new(0, .8f, -1400));
        var marks = car.Require<TyreMarks>();
        car.throttleInput = 1;
        var skidded = false;
        for (var i = 0; i < 30 * 6; i++)
        {
            Frames();
            // The flag is gathered frame by frame, so a skid of a single frame counts even if it
            // is over when the loop ends.
            skidded |= marks.IsSkidding;
        }
        Assert.False(skidded, "a car pulling away at full throttle and driving straight leaves no marks");

        (car.throttleInput, car.steerInput, car.handbrakeInput) = (.3f, 1, true);
        // The assertion above guarantees that skidded is still false here, so a true value can
        // only come from the hand brake turn. The loop stops at the first skid.
        for (var i = 0; i < 30 * 2 && !skidded; i++)
        {
            Frames();
            skidded |= marks.IsSkidding;
        }
        Assert.True(skidded, "the rear slides under the hand brake");
        Assert.True(Vector3.Dot(car.Transform.Up, Vector3.Up) > .9f, "and the car stays on its wheels");
    }

    [Fact]
    public void StopVehicleHaltsItOnTheSpot()
    {
        Floor(3000);
        var car = Car(new(0, .8f, 0));
        car.throttleInput = 1;
        Seconds(4);
        car.StopVehicle();
        // The throttle has to be released before time moves on, or the car would drive off again
        // during the second that follows.
        car.throttleInput = 0;
        Assert.Equal(Vector3.Zero, car.Rigidbody!.Velocity);
        var at = car.Rigidbody.Position;
        Seconds(1);
        AssertNear(at, car.Rigidbody.Position, .05f);
    }
}
