/*
 * Checks separate parts of the kart races: wheels that feel the ground by ray, fading skid marks,
 * the starting countdown, name boards and the engine's pitch. The wheel tests let physics act on a
 * small car over a floor, the skid mark and countdown tests look just before and just after a
 * moment when something should change, and the last two call plain calculations. The tests share
 * no state of their own, but the countdown test listens to a mixer event that outlives it.
 */
namespace Chimetown.Tests;

public sealed class RaceCarPartsTests : PhysicsTest
{
    [Fact]
    public void ASimpleWheelOffTheGroundIsNoLongerGrounded()
    {
        Floor(40);
        var car = new SceneObject("Kart");
        car.Transform.Position = new(0, .5f, 0);
        var body = car.Add(new Body { Mass = 100 });
        car.Add(new BoxCollider { Center = new(0, .3f, 0), Size = new(1, .3f, 1.6f) });
        var wheel = car.Child("Wheel", new Vector3(0, .1f, .6f)).Add(new RaycastWheelSimple { radius = .3f, maxSuspension = .2f, spring = 4000 });
        car.Spawn();
        Frames(5);
        Assert.True(wheel.IsGrounded);

        // A kinematic body stays at height 20 instead of falling back, so the wheel has to give up
        // its old contact by itself.
        body.Kinematic = true;
        car.Transform.Position = new(0, 20, 0);
        Frames(2);
        Assert.False(wheel.IsGrounded);
    }

    [Fact]
    public void RayWheelsHoldUpACarThatStandsUnderAHolder()
    {
        Floor(40);
        var holder = new SceneObject("Cars");
        var car = new SceneObject("Buggy");
        car.Transform.Position = new(0, .4f, 0);
        car.Add(new Body { Mass = 100 });
        // The box's underside is .45 - .15 = .3 above the car's origin, which leaves the wheels
        // room to carry it.
        car.Add(new BoxCollider { Center = new(0, .45f, 0), Size = new(1, .3f, 1.6f) });
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-.5f, .7f), (.5f, .7f), (-.5f, -.7f), (.5f, -.7f)])
        {
            // A quarter of the weight is 100 * 9.81 / 4 = 245.25. Dividing by .5 makes the force
            // 490.5, so half of it carries the car's share on each wheel.
            car.Child("Wheel", new Vector3(x, 0, z)).Add(new RaycastWheel { wheelRadius = .2f, suspensionRange = .2f, suspensionForce = 100 * 9.81f / 4 / .5f, suspensionDamp = 300 });
        }
        // Under a holder the car is not the root of its tree, so the wheels must find the body on
        // the car and not look for it at the top.
        car.Transform.SetParent(holder.Transform);
        holder.Spawn();
        Seconds(3);
        // Resting on its box instead, the car would stand at -0.3.
        Assert.InRange(car.Transform.Position.Y, .1f, .35f);
    }

    [Fact]
    public void ASkidMarkLiesFiveSecondsThenFadesAwayInFive()
    {
        var mark = new SceneObject("Skid");
        var line = mark.Add(new Stroke { Points = [Vector3.Zero, Vector3.Forward], Color = new(0, 0, 0, .6f) });
        mark.Add(new SkidmarkDestroyer());
        mark.Spawn();
        // The three waits end at 4.9, 7.4 and 10.1 seconds: just before the fade starts, about
        // halfway through it, and just after it ends.
        Seconds(4.9f);
        Assert.Equal(.6f, line.Color.A, .001f);
        Seconds(2.5f);
        Assert.True(mark.Exists() && line.Color.A < .6f, $"fading at {line.Color.A}");
        Seconds(2.7f);
        Assert.False(mark.Exists());
    }

    [Fact]
    public void TheCountdownBeepsOnEveryImageAndTheLastOneHigherStartsTheRace()
    {
        List<float> pitches = [];
        AudioSource? player = null;
        // The event belongs to the mixer type and not to this scene, so the finally block must
        // take the handler off again, or sounds from later tests would go on calling it.
        AudioMixer.Started += Note;
        try
        {
            var set = new SceneObject("Set");
            // LaunchAtStart is off so that the course can be started by the countdown and by
            // nothing else.
            var course = set.Add(new AgentPathCreator { LaunchAtStart = false, circuit = true });
            foreach (var at in (Vector3[])[new(0, 0, 0), new(50, 0, 0), new(50, 0, 50), new(0, 0, 50)]) set.Child("Point", at);
            var images = Enumerable.Range(0, 3).Select(i => new SceneObject($"Count{i}")).ToArray();
            player = set.Add(new AudioSource());
            var starter = set.Add(new AgentRaceStarter { startCountElements = images, countSound = new AudioClip(.1f, () => new float[3200]), audioPlayer = player });
            foreach (var image in images) image.Spawn();
            set.Spawn();
            starter.InitiateTheRaceStarter(0, 0, 0, 2, false, false);
            Assert.All(images, image => Assert.False(image.Active));
            // Three images a second apart put the start at 3 seconds. The checks at 2.9 and 3.1
            // enclose it, and by 4.3 the last image has gone.
            Seconds(2.9f);
            Assert.False(course.isStarted);
            Seconds(.2f);
            Assert.True(course.isStarted && images[2].Active);
            Seconds(1.2f);
            Assert.False(images[2].Active);
        }
        finally
        {
            AudioMixer.Started -= Note;
        }

        Assert.Equal([1f, 1f, 2f], pitches);

        // The pitch is read at the moment a sound starts, since the one player is used for every
        // beep and its pitch changes for the last.
        void Note(AudioClip clip) => pitches.Add(player!.Pitch);
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(8, .625f)]
    [InlineData(11, 0)]
    public void ARivalsNameBoardIsClearUpCloseAndGoneFarAway(float metres, float alpha)
    {
        Assert.Equal(alpha, new BillboardController().AlphaAt(metres), .001f);
    }

    [Fact]
    public void TheKartsEnginePitchNeverPassesTwo()
    {
        Assert.Equal(.3f, PlayCar.PlayerCar.EnginePitch(0), .001f);
        // This tries each whole speed from 0 to 399, so the limit is checked over the entire range
        // and not just at its end.
        Assert.True(Enumerable.Range(0, 400).All(speed => PlayCar.PlayerCar.EnginePitch(speed) <= 2));
    }
}
