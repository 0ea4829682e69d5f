/*
 * Checks which zone and contact events reach the components on both sides, and that a sleeping
 * body wakes when its support goes. A nested Ear writes down the events of its owner in order as
 * one string, so a missing, doubled or misplaced event shows up in a single comparison. The tests
 * set a scene, let it run with Seconds or Frames, and then read that string.
 */
namespace Chimetown.Tests;

public sealed class TouchTests : PhysicsTest
{
    [Fact]
    public void BothSidesHearOfEnteringAndLeavingEvenWhenDisabled()
    {
        Floor();
        var zone = Place(new BoxCollider { IsZone = true }, new(3, .2f, 0)).Owner.Add(new Ear { Enabled = false });
        var walker = Walker(default);
        var own = walker.Owner.Add(new Ear());
        walker.Velocity = new(3, 0, 0);
        Seconds(2);
        // The zone's Ear is disabled and still hears both events. The walker's own record begins
        // with the touch of the floor it stands on, which never parts while it slides.
        Assert.Equal("enter exit", zone.Heard);
        Assert.Equal("touch enter exit", own.Heard);
        // With a box 1 m wide and a capsule .6 m across, the overlap lasts 1.6 m, or about .53 s
        // at 3 m/s. At fifty steps a second that is some 26 stays.
        Assert.InRange(zone.Stays, 24, 29);
    }

    [Fact]
    public void SwitchingAZoneOnRaisesEnterAndSwitchingItOffNothing()
    {
        Floor();
        var crate = Loose(new BoxCollider(), new(0, .5f, 0));
        Seconds(2);
        // Added after the crate has landed, so the touch of the floor is not in the record.
        var own = crate.Owner.Add(new Ear());
        var zone = Place(new SphereCollider { IsZone = true }, new(0, .3f, 0));
        // The first turn leaves the zone on and gives the first enter, the second gives nothing,
        // and the third gives the second enter. Destroying the zone around the crate adds no exit
        // either.
        foreach (var on in (bool[])[true, false, true])
        {
            zone.Enabled = on;
            Frames(2);
        }

        zone.Owner.Destroy();
        Frames(2);
        Assert.Equal("enter enter", own.Heard);
    }

    [Fact]
    public void AZoneMovedByItsTransformMeetsOtherZones()
    {
        var room = Place(new BoxCollider { IsZone = true, Size = new(4) }, default).Owner.Add(new Ear());
        var camera = Place(new SphereCollider { IsZone = true }, new(9, 0, 0));
        // The room reaches to x = 2. A ball of radius .5 overlaps it at 2.4 (edge at 1.9) and is
        // clear of it at 2.6 (edge at 2.1). Neither side has a body.
        foreach (var x in (float[])[9, 2.4f, 1, 2.6f])
        {
            camera.Transform.Position = new(x, 0, 0);
            Frames();
        }

        Assert.Equal("enter exit", room.Heard);
    }

    [Fact]
    public void AContactTellsPointNormalAndSpeedOnceHoweverManyTrianglesItSpans()
    {
        var ground = Ground(new(-5, 0, -5), 40, .25f).Owner.Add(new Ear());
        var crate = Loose(new BoxCollider(), new(1, 5.5f, 1));
        var own = crate.Owner.Add(new Ear());
        Seconds(3);
        AssertNear(Vector3.Up, own.First.Normal);
        // The crate's underside falls 5 m, which gives sqrt(2 * 9.81 * 5) = 9.9 m/s. The sign is
        // positive because the velocity is that of the other side, the ground, as seen from the
        // falling crate.
        AssertNear(new(0, 9.9f, 0), own.First.RelativeVelocity, .3f);
        // The point may be anywhere on the crate's underside, whose corners are .71 from its
        // middle.
        AssertNear(new(1, 0, 1), own.First.Point, .8f);
        AssertNear(Vector3.Down, ground.First.Normal);
        Assert.Same(crate, ground.First.Other.Body);

        crate.Velocity = new(0, 5, 0);
        Frames(5);
        Assert.Equal("touch part", own.Heard);
    }

    [Theory]
    [InlineData("matrix")]
    [InlineData("pair")]
    [InlineData("zone")]
    [InlineData("water")]
    public void ASleeperFallsThroughWhatStopsHoldingIt(string how)
    {
        var floor = Floor();
        var walker = Walker(default);
        Seconds(2);
        Assert.True(walker.IsSleeping);
        if (how == "matrix") Layers.SetMeet(Layers.Player, Layers.Default, false);
        if (how == "pair") floor.Ignore(walker.Require<Collider>());
        if (how == "zone") floor.IsZone = true;
        if (how == "water") floor.Owner.Layer = Layers.Water;
        Seconds(1);
        // A free fall of one second covers about 4.9 m, so a walker that wakes late or stays
        // asleep does not get below -4.
        Assert.True(walker.Position.Y < -4);
    }

    sealed class Ear : Component
    {
        readonly List<string> heard = [];

        public string Heard => string.Join(' ', heard);
        public int Stays { get; private set; }
        public Contact First { get; private set; }

        protected override void OnZoneEnter(Collider other) => heard.Add("enter");
        protected override void OnZoneStay(Collider other) => Stays++;
        protected override void OnZoneExit(Collider other) => heard.Add("exit");
        protected override void OnContactExit(Contact contact) => heard.Add("part");

        protected override void OnContactEnter(Contact contact)
        {
            // Must be asked before the word is added, as the empty list is what marks the first
            // event.
            if (heard.Count == 0) First = contact;
            heard.Add("touch");
        }
    }
}
