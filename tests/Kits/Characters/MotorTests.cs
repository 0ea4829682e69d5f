/*
 * Drives the character motor over steps, slopes, stairs and moving floors, then tests its jump,
 * abilities, navigation and follow camera. Most tests lay blocks on the base class's floor, hold a
 * person's Stick or give its NavAgent a destination, let time pass and compare where things ended
 * up. Where evenness matters, the check is made frame by frame, since a jerk would not show in the
 * final position.
 */
namespace Chimetown.Tests;

public sealed class MotorTests : CharacterTest
{
    [Theory]
    [InlineData(.15f, true)]
    [InlineData(.4f, true)]
    [InlineData(.46f, false)]
    [InlineData(.7f, false)]
    public void ItWalksUpStepsOfAtMostFortyCentimetres(float height, bool climbs)
    {
        // The block's near face is at z = 2 and its top at height. One person meets it straight
        // on, the other at about 66 degrees from +z, and Push's two seconds pass for both.
        Block(new(0, height / 2, 12), new(40, height, 20));
        var (headOn, glancing) = (Person(), Person(new(5, 0, 1)));
        glancing.Require<Stick>().Tilt = new(.9f, .4f);
        Push(headOn, 0, 1, 2);

        foreach (var person in (CharacterMotor[])[headOn, glancing])
        {
            Assert.Equal(climbs ? height : 0, person.Position.Y, .01f);
            // Going past z = 2 means getting beyond the near face, so a person who is stopped must
            // stay short of it as well as down on the floor.
            Assert.Equal(climbs, person.Position.Z > 2);
        }
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(45, true)]
    [InlineData(60, false)]
    public void ItKeepsToASlopeBothWaysAndRestsOnIt(float degrees, bool climbs)
    {
        // The offset is turned with the block so that its upper near edge lies on the floor at z =
        // 2 whatever the angle, leaving no lip to step over before the slope.
        Block(new Vector3(0, 0, 2) + (Quaternion.Euler(-degrees, 0, 0) * new Vector3(0, -.5f, 10)), new(6, 1, 20), pitch: -degrees);
        var person = Person();
        Push(person, 0, 1, 2);
        // This second lets the person come to rest, so that any movement over the next two is
        // sliding.
        Seconds(1);
        var top = person.Position;
        Assert.Equal(climbs, top.Y > 1);
        Seconds(2);
        AssertNear(top, person.Position);

        person.Require<Stick>().Tilt = new(0, -1);
        for (var frame = 0; frame < 60; frame++)
        {
            Frames();
            // Going back down, the person must stay on the surface in all 60 frames; a short hop
            // off the slope would clear Grounded.
            Assert.True(person.Grounded && person.Running.IsEmpty);
        }
    }

    [Fact]
    public void ARunAndAFlightOfStairsLookEvenFromFrameToFrame()
    {
        // Step n has its face at z = 6 + .28n and its top at .17n. The blocks are 20 deep and
        // overlap, so the flight is solid and the last top is at 3.4.
        for (var step = 1; step <= 20; step++) Block(new(0, step * .17f / 2, 6 + (step * .28f) + 10), new(4, step * .17f, 20));
        var person = Person();
        person.Require<Stick>().Tilt = new(0, 1);
        // The run gets up to speed before measuring starts, since the frames below are held to
        // full RunSpeed.
        Seconds(.5f);
        for (var frame = 0; frame < 80; frame++)
        {
            var before = person.Transform.Position;
            Frames();
            var moved = person.Transform.Position - before;
            Assert.Equal(person.RunSpeed * FrameSeconds, moved.Z, .003f);
            // A step is .17 high, so a limit of .12 a frame means that a rise must be spread over
            // more than one frame, with next to no sinking back between steps.
            Assert.InRange(moved.Y, -.001f, .12f);
        }
        Assert.True(person.Position.Y > 3);
    }

    [Theory]
    [InlineData(.2f, 1, .05f, -.8f)]
    [InlineData(4, .3f, .4f, .1f)]
    public void AShrunkOrGiantCharacterStandsAndRunsAtItsOwnScale(float scale, float radius, float step, float reach)
    {
        var person = Person();
        (person.Transform.LocalScale, person.Capsule.Radius, person.MaxStepHeight, person.StepReach) = (new(scale), radius, step, reach);
        person.Require<Stick>().Tilt = new(0, 1);
        Seconds(1);
        // Speed goes with size: at scale .2 the body moves at a fifth of RunSpeed, at scale 4 at
        // four times it.
        AssertNear(new(0, 0, person.RunSpeed * scale), person.Body.Velocity, .01f);
        Assert.Equal(0, person.Position.Y, .005f);
    }

    [Fact]
    public void AFloorThatMovesAndTurnsCarriesItExactly()
    {
        var floor = Block(new(0, 2, 0), new(8, .2f, 8));
        var person = Person(new(2, 2.1f, 0));
        Seconds(.3f);
        floor.Add<Roundabout>();
        for (var frame = 0; frame < 90; frame++)
        {
            Frames();
            // The floor's top is .1 above its middle, so in the floor's own space the person must
            // stay at (2, .1, 0) while the floor moves, climbs and turns.
            AssertNear(new(2, .1f, 0), floor.Transform.ToLocalPoint(person.Transform.Position), .005f);
        }
        // Both began at yaw 0, so equal yaws at the end show that the person was turned with the
        // floor; AngleDelta keeps a wrap past 360 from counting as a difference.
        Assert.Equal(0, Maths.AngleDelta(floor.Transform.EulerAngles.Y, person.Yaw), .5f);
    }

    [Fact]
    public void TheGaitStopsAtAWallAndALooseBallIsKickedAlong()
    {
        Block(new(0, 1, 6), new(10, 2, 1));
        var ball = new SceneObject { Transform = { Position = new(.1f, .15f, 1.5f) } };
        ball.Add(new SphereCollider { Radius = .15f });
        ball.Add(new Body { Mass = .3f });
        ball.Spawn();
        var person = Person();
        person.Require<Stick>().Tilt = new(0, 1);
        Seconds(2.5f);

        // The stick is still held here, so the gait has to follow the ground really covered:
        // pressed against the wall face at z = 5.5, that is nothing.
        Assert.Equal(0, person.Require<Animator>().GetFloat(Animator.GroundSpeed), .05f);
        Assert.True(Vector3.Distance(ball.Transform.Position, new(.1f, .15f, 1.5f)) > 1);
    }

    [Fact]
    public void AJumpRisesFallsAndLandsAndCannotBeRepeatedInTheAir()
    {
        var person = Person();
        Frames(3);
        Assert.True(person.TryStartAbility(person.Get<Jump>()));
        Seconds(.45f);
        Assert.InRange(person.Position.Y, .8f, 1.1f);
        Assert.Equal(States.Fall, Playing(person));
        // The person is still in the air, so a second jump must be turned down.
        Assert.False(person.TryStartAbility(person.Get<Jump>()));
        Seconds(1);
        Assert.Equal((0, States.Locomotion), (MathF.Round(person.Position.Y, 2), Playing(person)));
    }

    [Fact]
    public void PriorityDecidesBetweenExclusiveAbilitiesWhileGesturesRunBeside()
    {
        var person = Person();
        // The two differ only in name and in the order they are added; the one added first takes
        // precedence.
        var (high, low) = (person.AddAbility(new Generic { GenericName = "high" }), person.AddAbility(new Generic { GenericName = "low" }));
        person.TryStartGenericAnime("", "Waving", true, true, false);

        Assert.True(person.TryStartGeneric("low") && person.TryStartGeneric("high"));
        // Starting high has ended low, and low can't start again while high is active.
        Assert.False(low.IsActive || person.TryStartGeneric("low"));
        Assert.True(person.IsDoing<GenericAnime>());

        var copy = person.Owner.Copy().Require<CharacterMotor>();
        Assert.Equal(person.Abilities.Select(ability => ability.GetType()), copy.Abilities.Select(ability => ability.GetType()));
        // The copy is made while abilities are running, yet its own must belong to the new motor
        // and start out idle.
        Assert.All(copy.Abilities, ability => Assert.True(ability.Motor == copy && !ability.IsActive));

        person.Owner.Raise(CharacterEvents.StopGeneric);
        Assert.False(high.IsActive);
    }

    [Fact]
    public void AnAgentWalksItRoundAWall()
    {
        // The wall covers x from -2 to 2 right across the straight way to z = 6, so the goal can
        // only be reached by going round an end.
        Block(new(0, 1, 3), new(4, 2, .4f));
        var person = Person();
        var agent = person.Require<NavAgent>();
        agent.Enabled = person.Require<NavBridge>().Enabled = true;
        // The mesh under the agent is there after two frames, as the next test asserts, so the
        // destination is set only then.
        Frames(2);
        agent.SetDestination(new(0, 0, 6));
        Seconds(9);
        AssertNear(new(0, 0, 6), person.Position, .3f);
    }

    /// <summary>
    /// Props put down round someone standing still, as a layout loads with the world paused, drop the mesh under her; it is cut
    /// again when she next walks, not at once on the game's thread every frame, and she still finds her way round them.
    /// </summary>
    [Fact]
    public void AnAgentStandingStillLeavesTheMeshUnderItToBeCutWhenItWalks()
    {
        var person = Person();
        var agent = person.Require<NavAgent>();
        agent.Enabled = person.Require<NavBridge>().Enabled = true;
        Frames(2);
        var under = TileKey.Of(person.Position);
        Assert.True(NavTiles.Has(under));

        var scale = Clock.Scale;
        Clock.Scale = 0;
        for (var i = 0; i < 3; i++)
        {
            // The blocks are .8 wide at x = -1, 0 and 1, which makes a row from -1.4 to 1.4 with
            // gaps of only .2.
            Block(new(i - 1, 1, 3), new(.8f, 2, .4f)).Add(new NavObstacle { Carves = true, Center = Vector3.Zero, Size = new(.8f, 2, .4f) });
            Frames(2);
            Assert.False(NavTiles.Has(under));
        }

        // The saved scale is put back before the walk, because the agent can't get anywhere while
        // the clock stands still.
        Clock.Scale = scale;
        agent.SetDestination(new(0, 0, 6));
        Seconds(9);
        AssertNear(new(0, 0, 6), person.Position, .3f);
    }

    [Fact]
    public void TheCameraComesOutOfAWallAtOnceSettlesInFrontAndGoesBackOutGently()
    {
        var person = Person();
        var view = new SceneObject().Spawn().Add(new FollowCamera { Character = person.Owner });
        Frames(2);
        var free = view.Transform.Position.Z;

        // The wall's face is at -1.5: the camera is in front of it at once, and eases the rest of the way in.
        var wall = Block(new(0, 2, -1.6f), new(10, 4, .2f));
        Frames();
        Assert.InRange(view.Transform.Position.Z, -1.35f, -1);
        Seconds(.3f);
        Assert.InRange(view.Transform.Position.Z, -1.31f, -1);

        wall.DestroyNow();
        Frames();
        // One frame after the wall has gone the camera may be no further back than -1.8, so a leap
        // out to a more distant resting place fails.
        Assert.InRange(view.Transform.Position.Z, -1.8f, -1.2f);
        Seconds(2);
        Assert.Equal(free, view.Transform.Position.Z, .02f);
    }

    /// <summary>A door frame that closes round the arm pulls the camera in over a few frames, where a jump would show as a cut.</summary>
    [Fact]
    public void ADoorFrameRoundTheArmPullsTheCameraInOverAFewFrames()
    {
        var person = Person();
        var view = new SceneObject().Spawn().Add(new FollowCamera { Character = person.Owner });
        Frames(2);
        var free = view.Transform.Position.Z;

        // Jambs .18 m either side of the arm: the camera's ball can't pass between them, though its line of sight can.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1]) Block(new(side * .43f, 2, -1.2f), new(.5f, 4, .2f));
        Frames();
        var first = view.Transform.Position.Z;
        Seconds(1);
        var settled = view.Transform.Position.Z;
        // A larger z is nearer the person. This check also has to come before the next one, which
        // divides by the distance between the two places.
        Assert.True(settled > free + .3f, $"It stood at {settled:0.00} m, against {free:0.00} m with no frame.");
        // The first frame may cover between a twentieth and a half of the way: from -3 to -1, say,
        // it would have to stand between -2.9 and -2.
        Assert.InRange((first - free) / (settled - free), .05f, .5f);
    }

    sealed class Roundabout : Component
    {
        protected override void OnUpdate()
        {
            // It moves the transform directly, by rates per second scaled by the frame's time, so
            // the person gets no velocity from a body to follow.
            Transform.Position += new Vector3(2, 1.5f, 0) * Clock.Delta;
            Transform.Rotate(0, 60 * Clock.Delta, 0);
        }
    }
}
