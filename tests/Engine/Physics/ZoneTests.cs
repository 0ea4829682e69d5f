/*
 * Checks that zones raise one enter and one exit per passage, at different speeds, between two
 * moving zones, after jumps and among hundreds of zones. Drifter makes the movers: without gravity
 * they keep a straight course, so the time and place of each crossing follow from the start and
 * the velocity. The nested Ear records enters and exits as a string, which the tests compare once
 * the movement is over.
 */
namespace Chimetown.Tests;

/// <summary>What a zone hears while things move through it, whichever shortcut settles each pair.</summary>
public sealed class ZoneTests : PhysicsTest
{
    static Body Drifter(Collider collider, Vector3 at, Vector3 velocity)
    {
        var body = Loose(collider, at, Layers.Player);
        (body.HasGravity, body.Velocity) = (false, velocity);
        return body;
    }

    [Theory]
    [InlineData(.5f)]
    [InlineData(4)]
    [InlineData(40)]
    public void SomethingPassingThroughBigZonesIsHeardOnceInAndOnceOut(float speed)
    {
        // The long box holds the mover wholly for most of its way through, the ball only near its middle.
        var box = Place(new BoxCollider { IsZone = true, Size = new(14, 6, 6) }, new(-8, 0, 0)).Owner.Add(new Ear());
        var ball = Place(new SphereCollider { IsZone = true, Radius = 5 }, new(8, 0, 0)).Owner.Add(new Ear());
        var mover = Drifter(new SphereCollider { Radius = .3f }, new(-20, 0, 0), new(speed, 0, 0));
        // The box spans x -15 to -1 and the ball 3 to 13, so at 20 the mover has left both. The
        // frame limit turns a mover that gets stuck into a failure instead of an endless loop.
        for (var frame = 0; mover.Position.X < 20; frame++)
        {
            Frames();
            Assert.True(frame < 3000, "the mover arrives");
        }
        Frames();

        Assert.Equal("enter exit", ball.Heard);
        Assert.Equal("enter exit", box.Heard);
    }

    [Fact]
    public void TwoZonesThatBothMoveMeetAndPartOnce()
    {
        var left = Drifter(new SphereCollider { IsZone = true }, new(-6, 0, 0), new(3, 0, 0)).Owner.Add(new Ear());
        var right = Drifter(new SphereCollider { IsZone = true, Radius = 2 }, new(6, 0, 0), new(-3, 0, 0)).Owner.Add(new Ear());
        // The zones close at 6 m/s from 12 m apart, so their centres pass at 2 s, and after 4 s
        // they are 12 m apart again on the far sides.
        Seconds(4);
        Assert.Equal("enter exit", left.Heard);
        Assert.Equal("enter exit", right.Heard);
    }

    [Fact]
    public void JumpingInSwitchingOffAndOnAndJumpingOutAreHeard()
    {
        var zone = Place(new BoxCollider { IsZone = true, Size = new(10) }, default).Owner.Add(new Ear());
        var mover = Drifter(new CapsuleCollider { Radius = .3f, Height = 1.6f }, new(50, 0, 0), default);
        var shape = mover.Owner.Get<CapsuleCollider>()!;
        // The zone reaches 5 m from the origin, so 1 is inside and 50 outside. The steps give
        // enter, nothing, enter, exit, enter: switching the shape off inside the zone raises no
        // exit, but switching it on again raises a new enter.
        foreach (var step in (string[])["in", "off", "on", "out", "in"])
        {
            switch (step)
            {
                case "in": mover.Position = new(1, 0, 0); break;
                case "out": mover.Position = new(50, 0, 0); break;
                default: shape.Enabled = step == "on"; break;
            }
            Frames(2);
        }

        Assert.Equal("enter enter exit enter", zone.Heard);
    }

    [Fact]
    public void FixedSceneryThatTakesUpAMetLayerIsNoticedByAZoneThatArrivesLater()
    {
        // The post starts on a layer the sensing zone does not meet and moves to one it does while
        // the zone is still 40 m away. The zone must go by the post's layer of now, not the one it
        // was placed with.
        Layers.SetMeet(Layers.AICollisionIgnored, Layers.Default, false);
        var sense = Drifter(new SphereCollider { IsZone = true, Radius = 3 }, new(40, 0, 0), default);
        sense.Owner.Layer = Layers.AICollisionIgnored;
        var ear = sense.Owner.Add(new Ear());
        var post = Block(new(1, 0, 0), new(.2f, 2, .2f));
        Frames(2);
        post.Owner.Layer = Layers.Player;
        Frames(2);

        sense.Position = default;
        Frames(2);
        Assert.Equal("enter", ear.Heard);
        // The layer table is static and would otherwise carry the changed pair into later tests.
        Layers.Reset();
    }

    [Fact]
    public void AMoverHearsEachOfManySettledZonesAsTheyComeAndGo()
    {
        // A row of zones, many of them switched off and more added between two passes, each pass begun by a jump back.
        List<Ear> ears = [];
        void Add(int count)
        {
            // The count is read before the new Ear is added, so zone n stands at n * 1.5 and a
            // later call continues the row where the last one ended.
            for (var i = 0; i < count; i++) ears.Add(Place(new BoxCollider { IsZone = true, Size = new(.5f, 4, 4) }, new(ears.Count * 1.5f, 0, 0)).Owner.Add(new Ear()));
        }
        Add(200);
        var mover = Drifter(new SphereCollider { Radius = .3f }, new(-5, 0, 0), new(40, 0, 0));
        void Pass()
        {
            // Both ends of the jump are 5 m clear of the row, so the jump itself starts or ends
            // inside no zone. The velocity outlasts it and carries the mover through again.
            mover.Position = new(-5, 0, 0);
            while (mover.Position.X < ears.Count * 1.5f + 5) Frames();
            Frames();
        }

        Pass();
        foreach (var ear in ears.Take(120)) ear.Owner.Get<BoxCollider>()!.Enabled = false;
        Add(100);
        Pass();

        // The first 120 were on for the first pass only, the next 80 for both, and the last 100
        // for the second only.
        Assert.All(ears.Take(120), ear => Assert.Equal("enter exit", ear.Heard));
        Assert.All(ears.Skip(120).Take(80), ear => Assert.Equal("enter exit enter exit", ear.Heard));
        Assert.All(ears.Skip(200), ear => Assert.Equal("enter exit", ear.Heard));
    }

    sealed class Ear : Component
    {
        readonly List<string> heard = [];

        public string Heard => string.Join(' ', heard);

        protected override void OnZoneEnter(Collider other) => heard.Add("enter");
        protected override void OnZoneExit(Collider other) => heard.Add("exit");
    }
}
