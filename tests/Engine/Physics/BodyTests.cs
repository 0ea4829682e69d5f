/*
 * Builds small scenes with the helpers of the base class, lets simulated time pass with Seconds or
 * Frames, and compares where bodies end up with values worked out by hand. Those values rest on
 * steps of .02 seconds and frames of a thirtieth, so a frame holds one step or two; changing
 * either shifts the expected numbers. Starting values are set before time first passes, since the
 * first step already acts on them.
 */
namespace Chimetown.Tests;

public sealed class BodyTests : PhysicsTest
{
    /// <summary>
    /// The rest height is half the box's side, or the radius of ball and rod; a rod left standing
    /// would rest at .5 and fail.
    /// </summary>
    [Theory]
    [InlineData("box", false, .25f)]
    [InlineData("box", true, .25f)]
    [InlineData("ball", true, .05f)]
    [InlineData("rod", false, .1f)]
    [InlineData("rod", true, .1f)]
    public void AThingThrownHardAtThinGroundComesToRestOnIt(string kind, bool onMesh, float restHeight)
    {
        // This far out, neighbouring floats lie about .0001 apart. At 80 a second the body covers
        // 1.6 in one step, while the block is .02 thick.
        var far = new Vector3(1300, 20, 1600);
        if (onMesh) Ground(far - new Vector3(50, 0, 50), 100, 1);
        else Block(far - new Vector3(0, .01f, 0), new(100, .02f, 100));
        var body = Loose(kind switch
        {
            "box" => new BoxCollider { Size = new(.5f) },
            "ball" => new SphereCollider { Radius = .05f },
            _ => new CapsuleCollider { Radius = .1f, Height = 1 },
        }, far + new Vector3(.1f, 9, .2f));
        (body.Rotation, body.Velocity, body.AngularDrag) = (Quaternion.Euler(20, 10, 35), new(0, -80, 0), 2);

        Seconds(12);

        Assert.Equal(far.Y + restHeight, body.Transform.Position.Y, .02f);
        Assert.True(body.IsSleeping, $"It still moves at {body.Velocity}, {body.AngularVelocity}.");
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void NothingCatchesOnSeams(bool onMesh, bool capsule)
    {
        if (onMesh) Ground(new(-5, 0, -5), 80, .5f);
        // Blocks from x = -2 to 29 leave a seam every metre. The body covers 6 * 100 / 30 = 20 and
        // so stays on them.
        for (var x = -2; !onMesh && x < 30; x++) Block(new(x, -.1f, 0), new(1, .2f, 20));
        var body = capsule ? Walker(new(0, .3f, 0)) : Loose(new BoxCollider { Center = new(0, .5f, 0), Friction = 0 }, new(0, .3f, 0));
        Seconds(1);

        body.Velocity = new(6, 0, 1);
        for (var frame = 0; frame < 100; frame++)
        {
            Frames();
            AssertNear(new(6, 0, 1), body.Velocity, .1f);
        }
    }

    [Fact]
    public void AStackSleepsUntilItsSupportGoes()
    {
        var floor = Floor();
        var boxes = Enumerable.Range(0, 4).Select(i => Loose(new BoxCollider(), new(.02f * i, .5f + i * 1.01f, 0))).ToList();
        Seconds(4);
        Assert.All(boxes, box => Assert.True(box.IsSleeping));
        AssertNear(new(.06f, 3.5f, 0), boxes[3].Position, .06f);

        // Only the lowest box rests on the floor, yet all four must wake; after 1 second of free
        // fall their speed is near 9.8.
        floor.Enabled = false;
        Seconds(1);
        Assert.All(boxes, box => Assert.InRange(box.Velocity.Y, -10, -9));
    }

    /// <summary>
    /// With a push of 10, mass 4 and a step of .02, a force gives 10 / 4 * .02 = .05, an
    /// acceleration 10 * .02 = .2, an impulse 10 / 4 = 2.5 and a velocity change the full 10.
    /// </summary>
    [Theory]
    [InlineData(Push.Force, .05f)]
    [InlineData(Push.Acceleration, .2f)]
    [InlineData(Push.Impulse, 2.5f)]
    [InlineData(Push.VelocityChange, 10)]
    public void PushesActOnceAndNotAlongFrozenAxes(Push kind, float speed)
    {
        var body = Loose(new SphereCollider(), default);
        (body.Mass, body.Frozen) = (4, Freeze.PositionY);
        body.AddForce(new(10, 10, 0), kind);
        // Five frames hold about eight steps, so a push that went on acting would show up
        // multiplied.
        Frames(5);
        AssertNear(new(speed, 0, 0), body.Velocity);
        // Compared without tolerance: neither the push nor gravity may move the frozen axis at
        // all.
        Assert.Equal(0, body.Position.Y);
    }

    [Fact]
    public void MotionLooksEvenThoughFramesHoldOneStepOrTwo()
    {
        var body = Loose(new SphereCollider(), default);
        (body.HasGravity, body.Velocity) = (false, new(3, 0, 0));
        Frames(2);
        for (var frame = 0; frame < 9; frame++)
        {
            var before = body.Transform.Position;
            Frames();
            // Speed 3 gives .1 a frame; moved by whole steps alone, the transform would jump by
            // .06 or .12.
            AssertNear(new(.1f, 0, 0), body.Transform.Position - before);
        }
    }

    [Fact]
    public void BodiesTravelWithAScaledParentAndSwitchKindLive()
    {
        var deck = Block(new(0, -.5f, 0), Vector3.One).Transform;
        deck.LocalScale = new(6, 1, 3);
        var crate = Loose(new BoxCollider(), new(1, .5f, 0));
        crate.Transform.SetParent(deck);
        var lamp = crate.Owner.Child("lamp", new(0, 2, 0)).Add(new Body { Kinematic = true });
        for (var frame = 0; frame < 60; frame++)
        {
            // Sixty moves add up to (6, 3, 0), which takes the crate from (1, .5, 0) to (7, 3.5,
            // 0) and the deck's top to 3.
            deck.Position += new Vector3(.1f, .05f, 0);
            Frames();
        }

        AssertNear(new(7, 3.5f, 0), crate.Position, .03f);
        AssertNear(new(0, 2, 0), lamp.Transform.LocalPosition);
        (crate.Kinematic, crate.Position) = (true, new(7, 9, 0));
        Seconds(1);
        AssertNear(new(7, 9, 0), crate.Position);
        crate.Kinematic = false;
        Seconds(3);
        Assert.Equal(3.5f, crate.Position.Y, .03f);
    }

    [Fact]
    public void AKinematicDeckCarriesWhatRestsOnIt()
    {
        var deck = Floor(8).Owner.Add(new Body { Kinematic = true });
        var crate = Loose(new BoxCollider(), new(0, .5f, 0));
        Seconds(2);
        // Three seconds hold 150 steps of .02, hence 3. The crate is no child of the deck and
        // moves by contact alone, so it may lag a little.
        deck.Owner.Add(new Stepper(() => deck.MoveTo(deck.Position + new Vector3(.02f, 0, 0))));
        Seconds(3);
        Assert.Equal(3, deck.Position.X, .03f);
        AssertNear(new(2.9f, .5f, 0), crate.Position, .15f);
    }

    [Fact]
    public void ACompoundBodyBalancesOnItsParts()
    {
        Floor();
        var table = new SceneObject("table");
        table.Child("top", new(0, 1, 0)).Add(new BoxCollider { Size = new(2, .1f, 2) });
        for (var leg = 0; leg < 4; leg++)
            table.Child("leg", new(leg % 2 * 1.8f - .9f, .5f, leg / 2 * 1.8f - .9f)).Add(new BoxCollider { Size = new(.1f, 1, .1f) });
        table.Transform.Position = new(0, .5f, 0);
        var body = table.Add(new Body());
        table.Spawn();
        Seconds(3);
        AssertNear(Vector3.Zero, body.Position, .03f);
        // Parts count by volume: the top has .4 at height 1 and the legs .04 at .5, so (.4 + .02)
        // / .44 = .95. Equal shares would give .6.
        Assert.Equal(.95f, body.WorldCenterOfMass.Y, .03f);
    }

    [Theory]
    [InlineData(-10, 60, 60)]
    [InlineData(-60, 10, 10)]
    public void AHingeHoldsItsPinAndStopsAtItsLimit(float min, float max, float expected)
    {
        var flap = Loose(new BoxCollider { Center = new(0, 0, .5f), Size = new(1, .1f, 1) }, new(0, 5, 0));
        flap.Rotation = Quaternion.Euler(5, 0, 0);
        // Limits count from Neutral, not from the 5 degrees the flap starts at, or it would stop
        // near 65 and 15. Its weight pulls it to the upper limit in both cases.
        var hinge = flap.Owner.Add(new HingeJoint { Limits = (min, max), Neutral = Quaternion.Identity });
        Seconds(3);
        AssertNear(new(0, 5, 0), flap.Position, .02f);
        Assert.Equal(expected, flap.Rotation.EulerAngles.X, 2f);

        hinge.Destroy();
        Seconds(1);
        Assert.True(flap.Position.Y < 2);
    }

    [Theory]
    [InlineData(Freeze.All)]
    [InlineData(Freeze.Rotation | Freeze.PositionY)]
    public void FrozenBodiesSunkInTheFloorAndEachOtherKeepTheirHeight(Freeze frozen)
    {
        Floor();
        Body[] pair = [Walker(new(0, -.2f, 0)), Walker(new(0, -.2f, 0))];
        foreach (var body in pair) body.Frozen = frozen;
        Seconds(2);
        // Freeze.All must hold the pair in place, while the other case lets them push each other
        // aside by up to .5; height is held to .001 in both.
        Assert.All(pair, body => AssertNear(new(0, -.2f, 0), body.Position, frozen == Freeze.All ? .001f : .5f));
        Assert.All(pair, body => Assert.Equal(-.2f, body.Position.Y, .001f));
    }

    [Fact]
    public void ACopyOfAMeshPropFallsOnItsOwn()
    {
        Ground(new(-10, 0, -10), 20, 1);
        var original = Loose(new MeshCollider { Mesh = Wedge }, Vector3.Up);
        original.Mass = 7;
        Seconds(2);
        // The original has had two seconds to settle; the copy starts higher and tilted, and must
        // fall without stirring it.
        var copy = original.Owner.Copy(new(4, 3, 0), Quaternion.Euler(8, 0, 5)).Require<Body>();
        Seconds(4);
        Assert.Equal((7, true), (copy.Mass, copy.IsSleeping));
        AssertNear(new(4, 1, 0), copy.Position, .3f);
        AssertNear(Vector3.Up, original.Position, .02f);
    }

    [Fact]
    public void ValuesThatAreNotNumbersAreRefused()
    {
        Floor();
        var ball = new SphereCollider();
        var body = Loose(ball, new(0, .5f, 0));
        var bad = new Vector3(float.NaN, 0, float.PositiveInfinity);
        Action[] attempts =
        [
            () => body.Position = bad, () => body.Velocity = bad, () => body.AddForce(bad), () => body.AddTorque(bad),
            () => body.AddBlast(5, bad, 5), () => body.Mass = float.NaN, () => ball.Radius = float.NaN, () => Physics.Gravity = bad,
            () => Assert.False(Physics.CastRay(bad, Vector3.Down, out _)),
        ];
        // A frame runs before the error is looked for, so a bad value that got through would reach
        // the simulation. Each attempt must leave its own error, and the ball must still rest at
        // .5 after them all.
        foreach (var attempt in attempts)
        {
            attempt();
            Frames();
            ExpectError("not a number");
        }

        AssertNear(new(0, .5f, 0), body.Position, .02f);
    }

    sealed class Stepper(Action step) : Component
    {
        protected override void OnStep() => step();
    }
}
