/*
 * Checks things that can be ridden or worn, from carts, bicycles and swings to swim rings and cars
 * afloat, inside a running world with a player. Some tests seat a bare rider on a vehicle by hand
 * and steer through the rider's animator; others go the player's way, by walking into a zone and
 * pressing keys. The zone arms an offer in the world's shared state, the action key takes it, and
 * the same key ends the ride. Frames must run between these steps, since zones, inputs and physics
 * are noticed only as time passes.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.People;
using Chimetown.Content.Vehicles;

namespace Chimetown.Tests;

public sealed class RidableTests : WorldTest
{
    /// <summary>
    /// The length of one step in seconds; a vehicle's velocity is compared in metres per step and
    /// not per second.
    /// </summary>
    const float Step = .02f;

    /// <summary>
    /// Twelve metres to the side keeps test vehicles clear of the player and of the player's own
    /// triggers.
    /// </summary>
    Vector3 Aside => World.m_Charactertransform.Position + new Vector3(12, 0, 0);

    /// <summary>
    /// Full input both ways moves by the undivided length, 1.4142 * 3 * .02 = .085, while the
    /// stored forward share is 1 / (1 + 1) = .5. A wall cuts the second row's .06 to .006. The
    /// third row has the same wall, but a Mikoshi keeps its full .06.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, SystemManager.ActionSwitchType.Segway, 1.4142f * 3 * Step, .5f)]
    [InlineData(1, 0, true, SystemManager.ActionSwitchType.Segway, .1f * 3 * Step, 1)]
    [InlineData(1, 0, true, SystemManager.ActionSwitchType.Mikoshi, 3 * Step, 1)]
    public void AStepMovesByTheUndividedInputsAndAWallAheadCutsItToATenth(float ahead, float side, bool wall,
        SystemManager.ActionSwitchType kind, float metres, float storedAhead)
    {
        var (vehicle, rider) = Ridden(new SegwayController { astype = kind }, Aside);
        if (wall)
        {
            var block = new SceneObject("Wall");
            block.Add(new BoxCollider { Size = new(3, 2, .2f), Center = new(0, 1, 0) });
            // The wall is .2 thick and centred one metre ahead, so its near face is .9 m from the
            // vehicle's origin.
            block.Transform.Position = vehicle.Transform.Position + (vehicle.Transform.Forward * 1);
            block.Spawn();
        }
        Steer(rider, ahead, side);
        Frames(6);
        Assert.Equal(metres, vehicle.velocity.Length(), 3);
        Assert.Equal(storedAhead, vehicle.forward, 3);
    }

    [Fact]
    public void TheGearRampGrowsWhileFastAndDropsAtOnceWhenStill()
    {
        var (vehicle, rider) = Ridden(new SegwayController { GearChange = true, Speed = 6 }, Aside);
        Steer(rider, 1, 0);
        Frames(3);
        // Growth is measured from the third frame to the sixth, so whatever the ramp did at the
        // start does not count.
        var ramp = vehicle.AddGearSpd;
        Frames(3);
        Assert.Equal(.05f, vehicle.AddGearSpd - ramp, 2);
        Steer(rider, 0, 0);
        Frames(2);
        // Two frames are far too few to ramp down at the rate it grew, so an exact 0 means that it
        // was dropped.
        Assert.Equal(0, vehicle.AddGearSpd);
    }

    [Fact]
    public void WithoutARiderTheVehicleSwitchesItselfOff()
    {
        var (vehicle, _) = Ridden(new SegwayController(), Aside);
        vehicle.RideStart(false);
        Frames(2);
        Assert.False(vehicle.Enabled);
        Assert.Null(vehicle.RidingCharacter);
    }

    /// <summary>
    /// From 359 to 1 the plain difference is -358, which wraps to 2 degrees and gives a handle of
    /// 20, ten for each degree. A turn of 3 degrees lands exactly on the limit of 30.
    /// </summary>
    [Theory]
    [InlineData(359, 1, 20)]
    [InlineData(1, 359, -20)]
    [InlineData(10, 13, 30)]
    [InlineData(10, 9, -10)]
    public void TheHandlebarTakesTheShortWayRoundAndStopsAtThirty(float before, float after, float handle) =>
        Assert.Equal(handle, BicycleController.HandleFor(after - before), 3);

    [Fact]
    public void AStandingBicyclePutsTheLeftFootDownAndTheFirstMovePutsItBack()
    {
        var bike = Ridables.Bicycle(Palette.Red);
        bike.Transform.Position = Aside;
        var (controller, rider) = Ride(bike.Spawn().Require<BicycleController>());
        // The pedal is remembered before any frame runs, because standing still replaces this foot
        // point with the one on the ground.
        var pedal = controller.IKPoints.leftFoot;
        Frames(3);
        Assert.Same(controller.FootPointWhenStopTrm, controller.IKPoints.leftFoot);
        Steer(rider, 1, 0);
        Frames(2);
        Assert.Same(pedal, controller.IKPoints.leftFoot);
        Assert.NotEqual(Quaternion.Identity, controller.TireFL!.LocalRotation);
    }

    [Fact]
    public void APlayerRidesOffAlongTheViewRingsTheBellAndGetsOffBesideIt()
    {
        var player = World.m_Charactertransform;
        var bike = Ridables.Bicycle(Palette.Blue);
        // The bicycle is put .8 m in front of the player and turned the same way, near enough for
        // its offer to arm within the next few frames.
        bike.Transform.SetPose(player.Position + (player.Forward * .8f), player.Rotation);
        var controller = bike.Spawn().Require<BicycleController>();
        Frames(4);
        Press(Key.E);
        Assert.Same(controller, World.m_VehicleBase);
        Assert.True(player.IsWithin(bike.Transform) && World.Tpad_ButtonBell.Active);
        Frames(3);
        Assert.Same(controller.FootPointWhenStopTrm, controller.IKPoints.leftFoot);

        var from = bike.Transform.Position;
        Keyboard[Key.W] = true;
        Seconds(1);
        Keyboard[Key.W] = false;
        var travelled = bike.Transform.Position - from;
        Assert.InRange(travelled.Flat.Length(), 2.4f, 3.3f);
        // A dot product above .9 between two unit directions allows about 26 degrees between the
        // ride and the view.
        Assert.True(Vector3.Dot(travelled.Flat.Normalized, World.m_Camera.Transform.Forward.Flat.Normalized) > .9f);

        Press(Key.J);
        Assert.True(bike.Require<AudioSource>().IsPlaying);
        // The same key that mounted now dismounts. It must undo all of it: the parent, the world's
        // current vehicle and the bell button, with the player left at the get-off point.
        Press(Key.E);
        Assert.Null(player.Parent);
        Assert.Null(World.m_VehicleBase);
        Assert.False(World.Tpad_ButtonBell.Active);
        Assert.True(Vector3.Distance(player.Position.Flat, controller.GetOffPoint!.Position.Flat) < .2f);
    }

    [Fact]
    public void LeavingAZoneKeepsTheOfferOfAnotherThatThePlayerWalkedIntoSince()
    {
        var start = World.m_Charactertransform.Position;
        // Each zone reaches 1.1 m from its centre at -.8 or .8, so they overlap between -.3 and
        // .3. At 0 the player is in both and the newer offer wins; at 1.2 the first zone has been
        // left, and that must not clear the second's offer.
        var (first, second) = (Offer(start + new Vector3(-.8f, 0, 0), SystemManager.ActionSwitchType.KurumaIsu),
            Offer(start + new Vector3(.8f, 0, 0), SystemManager.ActionSwitchType.BabyCar));
        foreach (var (x, armed) in (ReadOnlySpan<(float, SceneObject)>)[(-1.2f, first), (0, second), (1.2f, second)])
        {
            World.m_CharacterController.Place(start + new Vector3(x, 0, 0), Quaternion.Identity);
            Frames(4);
            Assert.Same(armed, World.VehicleTrigger);
            Assert.True(World.Action_SwitchSelectON);
        }
        Assert.Equal(SystemManager.ActionSwitchType.BabyCar, World.actionSwitchType);
        World.m_CharacterController.Place(start + new Vector3(4, 0, 0), Quaternion.Identity);
        Frames(4);
        Assert.False(World.Action_SwitchSelectON);
    }

    static SceneObject Offer(Vector3 at, SystemManager.ActionSwitchType kind)
    {
        var zone = new SceneObject("Offer");
        zone.Add(new SphereCollider { Radius = 1.1f, IsZone = true, Center = new(0, .5f, 0) });
        zone.Add(new VehicleTrigger { vtype = kind });
        zone.Transform.Position = at;
        return zone.Spawn();
    }

    [Fact]
    public void ATownspersonOnASwingIsAskedOffAndSteppedDownInFront()
    {
        var player = World.m_Charactertransform;
        var swings = Ridables.CampSwing();
        // The half turn makes the swing face the player, so its forward direction points back to
        // where the player will stand.
        swings.Transform.SetPose(player.Position + (player.Forward * 1.2f), player.Rotation * Quaternion.Euler(0, 180, 0));
        var swing = swings.Spawn().Find("Swing")!.Require<SwingController>();
        var child = Townsperson(Aside);
        var ride = child.Require<CharacterMotor>().AddAbility(new SegwayRide { m_VehicleBaseController = swing });
        child.Require<CharacterMotor>().TryStartAbility(ride);
        Frames(2);
        Assert.Same(child, swing.RidingCharacter);

        var seat = swing.Owner.Find("RideZone")!.Transform.Position;
        // The player is placed .6 m in front of the seat but at the player's own height, not the
        // seat's.
        World.m_CharacterController.Place(seat.Flat + (Vector3.UnitY * player.Position.Y) + (swings.Transform.Forward * .6f), player.Rotation);
        Frames(6);
        Assert.Equal(SystemManager.ActionSwitchType.RemoveNPCFromVehicle, World.actionSwitchType);
        Assert.Equal(Localize.FindKey("Action:\n") + "请对方下来", World.AbilityIndicatorShare.GetInChildren<Label>()!.Text);
        Press(Key.E);
        // One press has to end all three links: the child's ability, the swing's rider and the
        // child's parent.
        Assert.False(ride.IsActive);
        Assert.Null(swing.RidingCharacter);
        Assert.Null(child.Transform.Parent);
    }

    [Fact]
    public void AFreeRingBobsUpWhileAWornOneLiftsItsWearer()
    {
        var pool = new SceneObject("Pool") { Layer = Layers.Water };
        pool.Add(new BoxCollider { Size = new(20, 2, 20), IsZone = true });
        // The pool is 2 m deep with its centre one metre up, so its surface is 2 m above the
        // ground and the ring begins 1.5 m under it.
        pool.Transform.Position = Aside + new Vector3(0, 1, 0);
        pool.Spawn();
        var ring = Ridables.SwimRing();
        ring.Transform.Position = Aside + new Vector3(0, .5f, 0);
        var floating = ring.Require<FloatUkiwa>();
        floating.FloatPower = 30;
        ring.Spawn();
        Frames(8);
        // The pool's centre less .5 is the height the ring started from, so the last part shows
        // that it has risen.
        Assert.True(floating.Floated < 0 && floating.rbody!.Velocity.Y > 0 && ring.Transform.Position.Y > pool.Transform.Position.Y - .5f);

        var wearer = new SceneObject("Wearer");
        // Without gravity the wearer would stay where it is, so any rise must come from the worn
        // ring.
        wearer.Add<Body>().HasGravity = false;
        wearer.Transform.Position = Aside + new Vector3(2, .2f, 0);
        wearer.Spawn();
        var worn = Ridables.SwimRing().Spawn().Require<FloatUkiwa>();
        worn.Transform.SetParent(wearer.Transform, false);
        worn.SetCharaTrm(wearer.Transform, null, true);
        var height = wearer.Transform.Position.Y;
        Frames(6);
        // The bounds allow nine or ten lifts of .02 over the six frames, as the number of physics
        // steps in them can differ by one.
        Assert.InRange(wearer.Transform.Position.Y - height, 9 * .02f - .001f, 10 * .02f + .001f);

        // Out of the water it no longer rises.
        wearer.Transform.Position += Vector3.UnitY * 4;
        height = wearer.Transform.Position.Y;
        Frames(3);
        Assert.Equal(height, wearer.Transform.Position.Y, 4);
    }

    /// <summary>
    /// The flag goes into isUkiwa: when true, the drive stays on while the car floats; when false,
    /// floating turns it off. Leaving the water turns it on in both cases.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFloatingCarDrivesAgainOnceOutOfTheWater(bool keepsDrive)
    {
        var car = new SceneObject("Car");
        car.Add(new Body { Mass = 800 });
        car.Add(new BoxCollider { Size = new(1.6f, 1.2f, 3.6f), Center = new(0, .6f, 0) });
        var drive = car.Add(new VehicleController { isUkiwa = keepsDrive });
        var afloat = car.Add(new VehicleFloatUkiwa());
        car.Transform.Position = Aside;
        car.Spawn();
        Frames(2);
        afloat.SetCarFloat(true);
        Assert.Equal((true, keepsDrive, 8000f, true), (afloat.Enabled, drive.Enabled, afloat.FloatPower, afloat.isVehicle));
        afloat.SetCarFloat(false);
        Assert.Equal((false, true), (afloat.Enabled, drive.Enabled));
    }

    (T Vehicle, SceneObject Rider) Ridden<T>(T vehicle, Vector3 at) where T : VehicleBaseController
    {
        var root = new SceneObject("Vehicle");
        root.Add(new Body { Mass = 10, Frozen = Freeze.Rotation });
        root.Add(new BoxCollider { Size = new(.5f, .4f, .5f), Center = new(0, .2f, 0) });
        // The ride point is set before the vehicle joins the root and spawns, so it is there when
        // the vehicle first runs.
        vehicle.RidePoint = root.Child("RidePoint", new(0, .2f, 0)).Transform;
        root.Add(vehicle);
        root.Transform.Position = at;
        root.Spawn();
        Frames();
        return Ride(vehicle);
    }

    (T Vehicle, SceneObject Rider) Ride<T>(T vehicle) where T : VehicleBaseController
    {
        var rider = new SceneObject("Rider");
        rider.Add<Animator>();
        rider.Spawn();
        // The order matters: a vehicle can switch itself off while it has no rider, so the rider
        // is set first, then the vehicle is enabled, and only then does the ride start.
        vehicle.SetRidingCharacter(rider);
        vehicle.Enabled = true;
        vehicle.RideStart(true);
        return (vehicle, rider);
    }

    /// <summary>
    /// Ridden vehicles take their steering from these floats on the rider's animator, so setting
    /// them takes the place of a moving character. The values stay until they are set again.
    /// </summary>
    static void Steer(SceneObject rider, float ahead, float side)
    {
        var legs = rider.Require<Animator>();
        legs.SetFloat("Forward Input", ahead);
        legs.SetFloat("Horizontal Input", side);
    }

    static SceneObject Townsperson(Vector3 at)
    {
        var figure = Figure.Build(Looks.Typical(FigureKind.Child), "Child");
        figure.Add(new CharacterStatus { ID = -1, SieldMax = 0 });
        figure.Add(new CharacterAI());
        figure.Transform.Position = at;
        // The tag and the spawning go to the object that Equip returns, and that is also what the
        // caller gets.
        var body = CharacterKit.Equip(figure);
        body.Tag = CharacterParts.TownTag;
        return body.Spawn();
    }
}
