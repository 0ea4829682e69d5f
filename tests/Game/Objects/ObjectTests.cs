/*
 * Tests objects placed in the town: doors, drawers, fire, curtains, laid tables, trigger zones,
 * breakable walls, rides, the blimp and the wash chair. A typical test spawns one at Away or
 * around the player, starts it with a call or a key press, lets the world run with Frames and
 * checks the state it comes to. Spawn puts a thing in place before it enters the world, and
 * ZoneOnPlayer wraps components in a trigger ball round the player. Much of the movement is spread
 * over several frames, so the number of frames between call and check matters.
 */
using Chimetown.Content.Town;

namespace Chimetown.Tests;

public sealed class ObjectTests : WorldTest
{
    static readonly Vector3 Away = new(200, 0, 200);

    [Fact]
    public void DoorsToggledShutFreeTheirSlotsAndOneTooManyWaitsItsTurn()
    {
        var doors = Enumerable.Range(0, 21).Select(i => Spawn(Doors.Build(DoorKind.Wood, 1.6f, 2.2f), Away + Vector3.Right * i * 4)
            .Require<DoorOpen>()).ToList();
        doors.ForEach(door => door.OpenStart(null, false));
        Frames(3);
        Assert.Equal(.16f, doors[0].Offset, .01f);
        // Twenty doors can move at once, so the twenty-first stays at 0 though it was asked to
        // open.
        Assert.Equal(0, doors[20].Offset);

        doors[..20].ForEach(door => door.DoorClose());
        Frames(20);
        // Doors 0 to 19 have shut and given up their slots, and door 20 has begun to move without
        // a second OpenStart.
        Assert.Equal([doors[20]], World.DoorAnimeObj.OfType<DoorOpen>());
        Assert.True(doors[20].Offset > 0);
    }

    // A sliding door counts from the step on which it arrives and looks round 100 steps sooner; a swinging one counts from the step after.
    [Theory]
    [InlineData(DoorKind.Swing, 10, 11)]
    [InlineData(DoorKind.Wood, 110, 10)]
    public void ADoorWideOpenWithNobodyNearShutsAfterItsCount(DoorKind kind, int waitNum, int framesWideOpen)
    {
        var door = Spawn(Doors.Build(kind, 1.6f, 2.2f), Away).Require<DoorOpen>();
        door.WaitNum = waitNum;
        door.OpenStart(null, false);
        var (limit, frames) = (kind == DoorKind.Swing ? door.RotateLimit : door.SlideLimit, 0);
        while (door.Offset < limit && frames++ < 100) Frames();
        // The caps of 100 and 200 frames end the loops if the door sticks, so the test fails on
        // the count instead of hanging. The swinging door shuts after 10 + 1 frames, the sliding
        // one after 110 - 100.
        for (frames = 0; door.Open && frames < 200; frames++) Frames();
        Assert.Equal(framesWideOpen, frames);
    }

    [Fact]
    public void ALeafWithANegativeLimitSwingsTheOtherWayAndShutsAgain()
    {
        var door = Spawn(Doors.Build(DoorKind.Swing, 1.6f, 2.2f), Away).Require<DoorOpen>();
        door.RotateLimit = -62;
        door.WaitNum = 1000;
        var leaf = door.DoorL!.Transform;
        var shut = leaf.LocalRotation;
        door.OpenStart(null, false);
        Frames(60);
        // Offset counts up from 0 even when the limit is negative; the sign only turns the leaf,
        // here to -62 degrees from shut.
        Assert.Equal(62, door.Offset, .01f);
        Assert.True(Quaternion.Angle(shut * Quaternion.Euler(0, -62, 0), leaf.LocalRotation) < .1f, $"{leaf.LocalRotation}");
        door.DoorClose();
        Frames(60);
        Assert.Equal(0, door.Offset);
        Assert.True(Quaternion.Angle(shut, leaf.LocalRotation) < .1f, $"{leaf.LocalRotation}");
    }

    [Fact]
    public void ADrawerGoesOnClosingWhileTheNextOpens()
    {
        var chest = Spawn(Furniture.Drawers(), Away).Require<HikidasiOpen>();
        var shut = chest.HikidasiTrm[0].LocalPosition.Z;
        chest.ActionStart();
        Frames(15);
        // This call shuts the first drawer and the next one opens the second in the same step, so
        // fifteen frames must be enough for both together.
        chest.ActionStart();
        chest.ActionStart();
        Frames(15);
        Assert.Equal([shut, shut + chest.SlideLimit, shut], chest.HikidasiTrm.Select(drawer => drawer.LocalPosition.Z));
    }

    [Fact]
    public void AFireRelitWhileDyingKeepsBurning()
    {
        var fireplace = Spawn(Furniture.Fireplace(), Away).Require<DanroActionTrigger>();
        fireplace.Make();
        fireplace.StopFire();
        fireplace.Make();
        // 45 frames are enough for a fire to die, as the second half shows, so one still burning
        // here means that relighting it called off the dying.
        Frames(45);
        Assert.True(fireplace.Fire.Exists());
        fireplace.StopFire();
        Frames(45);
        Assert.Null(fireplace.Fire);
    }

    [Theory]
    [InlineData(CurtainOpen.JikuType.Z)]
    [InlineData(CurtainOpen.JikuType.X)]
    public void ACurtainDrawsInAHundredAndEightStepsAndThenRests(CurtainOpen.JikuType axis)
    {
        var curtain = new SceneObject("Curtain").Spawn().Add(new CurtainOpen { jikuType = axis, isClose = true });
        curtain.CloseInvoke();
        // Runs past the 108 steps, to catch a curtain that doesn't stop. From a scale of 1 to 6.40
        // is 5.40, or 0.05 a step.
        Frames(150);
        // The axis number serves as the vector index, so JikuType has to keep the order X, Y, Z.
        var drawn = curtain.Transform.LocalScale[(int)axis];
        Assert.False(curtain.isClose);
        Assert.Equal(6.40f, drawn, .01f);

        (curtain.isOpen, curtain.isClose) = (true, false);
        curtain.OpenInvoke();
        Frames(150);
        Assert.False(curtain.isOpen);
        Assert.Equal(.95f, curtain.Transform.LocalScale[(int)axis], .01f);
    }

    [Fact]
    public void ACurtainOnTheUprightAxisKeepsItsScaleAndRests()
    {
        var curtain = new SceneObject("Curtain").Spawn().Add(new CurtainOpen { jikuType = CurtainOpen.JikuType.Y, isClose = true });
        curtain.CloseInvoke();
        curtain.CloseInstant();
        Frames(5);
        Assert.Equal((Vector3.One, false, false), (curtain.Transform.LocalScale, curtain.isClose, curtain.Open));

        (curtain.isOpen, curtain.isClose) = (true, false);
        curtain.OpenInvoke();
        // No frame passes before this check: on the upright axis the request is cleared within the
        // call itself.
        Assert.Equal((Vector3.One, false), (curtain.Transform.LocalScale, curtain.isOpen));
    }

    [Fact]
    public void ASetClearedAwayWhileItIsLaidStopsAppearing()
    {
        var points = Enumerable.Range(0, 5).Select(i => Spawn(new($"Place {i}"), Away + Vector3.Right * i).Transform).ToArray();
        var table = new SceneObject("Table").Spawn().Add(new ItemObjMakeTrigger
        {
            mMakeItemObjs = [.. points.Select(point => new ItemObjMakeTrigger.MakeItemObjs { MakeItemsTypes = DeskObjManager.Type.Bentou, trm = point })],
        });
        table.StartMake();
        Frames(2);
        table.StartRemove();
        // Ten frames are enough to lay all five places, as the second round shows, so laying that
        // went on after StartRemove would be seen by now.
        Frames(10);
        Assert.False(table.Maked);
        Assert.All(points, point => Assert.DoesNotContain(point.Children.ToArray(), made => made.Owner.Exists()));

        table.StartMake();
        Frames(10);
        Assert.True(table.Maked);
        Assert.All(points, point => Assert.Single(point.Children.ToArray(), made => made.Owner.Exists()));
    }

    /// <summary>
    /// An offering is all or nothing: 99 is kept whole, and exactly 100 is enough.
    /// </summary>
    [Theory]
    [InlineData(99, 99)]
    [InlineData(100, 0)]
    public void AnOfferingTakesAHundredFromWhoeverHasIt(int before, int after)
    {
        Player.Money = before;
        ZoneOnPlayer(new SaisenTrigger());
        Press(Key.E);
        Assert.Equal(after, Player.Money);
    }

    [Fact]
    public void AFullItemBoxRefusesAPromptedItemButNotATouchedOne()
    {
        while (Player.items.Count < 10) Player.items.Add(new ItemSub { Name = "Pebble" });
        var prompted = ZoneOnPlayer(new ItemSub(), new ItemGetTrigger { Indicator = true });
        Press(Key.E);
        Assert.True(prompted.Active);
        Assert.Equal(10, Player.items.Count);

        // No key is pressed: the item is taken during the four frames inside ZoneOnPlayer, and
        // goes in past the ten that stopped the prompted one.
        var touched = ZoneOnPlayer(new ItemSub(), new ItemGetTrigger());
        Assert.False(touched.Active);
        Assert.Equal(11, Player.items.Count);
    }

    [Fact]
    public void AnAreaLeftWhileLoadingIsRefilledInPlaceWithNothingDoubled()
    {
        Assets.RegisterTemplate("Area/Kept", () => new SceneObject().Add<DontDestroyFlag>().Owner);
        Assets.RegisterTemplate("Area/Plain", () => new SceneObject());
        var standIn = new SceneObject("Stand-in").Spawn();
        EnterTriggerResources area = new() { ResourceObjs = ["Area/Kept", .. Enumerable.Repeat("Area/Plain", 12)], UnVisibleObjs = [standIn] };
        var zone = ZoneOnPlayer(area);
        // Moving the zone instead of the player counts as leaving. Of the thirteen objects only
        // the one with DontDestroyFlag outlives it, and it keeps index 0, so the refill can use it
        // again.
        zone.Transform.Position = Away;
        Frames(20);
        Assert.True(standIn.Active);
        var kept = Assert.Single(area.objs, made => made.Exists());

        zone.Transform.Position = World.cPos;
        Frames(20);
        Assert.False(standIn.Active);
        Assert.Same(kept, area.objs[0]);
        Assert.All(area.objs, made => Assert.True(made.Exists()));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void ABuildingBreaksAboveTheSpeedAndItsDebrisIsClearedAway(float speed, bool breaks)
    {
        var debris = new SceneObject("Debris") { Active = false };
        var wall = new SceneObject("Wall").Add(new BoxCollider { Size = new(4) }).Owner.Add(new HouseBreak { ObjRigidbody = debris, m_ClearTime = 1 });
        Spawn(wall.Owner, Away with { Y = 9 });
        var ball = new SceneObject("Ball").Add(new SphereCollider()).Owner.Add(new Body { HasGravity = false });
        Spawn(ball.Owner, wall.Transform.Position + Vector3.Back * 3);
        ball.Velocity = Vector3.Forward * speed;
        // The wall is 4 across, so its face is 1 away from the ball's centre. At about 30 frames a
        // second, 15 frames carry the ball 2 units even at speed 4, so it hits in both cases.
        Frames(15);
        Assert.Equal((breaks, breaks), (wall.hasBreak, debris.IsLive));
        Frames(200);
        Assert.Equal(breaks, !debris.Exists());
    }

    [Fact]
    public void AnEleventhRiderTakesAnIdleSlot()
    {
        var riders = Enumerable.Range(0, 11).Select(_ => Spawn(new("Rider"), Away).Add(new SphereCollider())).ToList();
        // The slots 0 to 9 can't hold eleven riders at once, so an answer in range for the last
        // one means that it was given a slot already handed out.
        Assert.All(riders, rider => Assert.InRange(CupDodaiColls.CheckChara(rider, true), 0, 9));
    }

    [Fact]
    public void ASpinnerTurns91DegreesASecondAndAFinishedMoverStaysPut()
    {
        var spinner = new SceneObject("Spinner").Spawn().Add<AnimeRotate>();
        var mover = new SceneObject("Mover").Spawn().Add(new ObjectMovePoint { MovePoints = [Spawn(new("Goal"), Vector3.Up).Transform], speed = 5 });
        Frames(30);
        // Thirty frames are about a second. One frame turns the spinner some 3 degrees, so the
        // margin of 4 allows for one frame more or less.
        Assert.Equal(91, spinner.Transform.EulerAngles.Y, 4f);
        Assert.False(mover.Enabled);
        // The mover switched itself off at its last point; switched on again with no point left,
        // it must stay exactly there.
        mover.Enabled = true;
        Frames(3);
        Assert.Equal(Vector3.Up, mover.Transform.Position);
    }

    [Fact]
    public void ARestartedRideGoesBackToWhereItFirstStoodAndARestartedGatePlaysFromItsEntry()
    {
        var motions = new MotionSet { DefaultState = "Rest" }
            .Add(new Clip { Name = "Rest", Length = 1, Loops = true })
            .Add(new Clip { Name = "Go", Length = 1, Loops = true, Travel = Vector3.Forward });
        var cart = Spawn(new("Cart"), Away);
        var animator = cart.Add(new Animator { Motions = motions, ApplyRootMotion = true, Enabled = false });
        var button = cart.Child("Button").Add(new AnimeStartParent { stateName = "Go" });

        button.AnimeStart();
        Assert.True(animator.Enabled);
        // Go travels one unit in its one second and loops, so two seconds take the cart about 2
        // units off, and the restart has to bring it back.
        animator.Advance(2);
        Assert.True(Vector3.Distance(cart.Transform.Position, Away) > 1);
        button.AnimeStart();
        Assert.Equal(Away, cart.Transform.Position);
        Assert.True(animator.State().Is("Go"));

        var refs = Spawn(new("Refs"), Away).Add(new AnimeRefItems { gobjs = [cart] });
        refs.AnimeRestart(0);
        Assert.True(animator.State().Is("Rest"));
    }

    [Fact]
    public void TheBlimpGoesRoundWithoutHaltingAtItsStopsAndFacesTheWayItGoes()
    {
        var root = new SceneObject("Root").Spawn();
        Blimp.Add(root);
        var ship = root.Find("Blimp")!.Transform;
        var (from, moved) = (ship.Position, Vector3.Zero);
        for (var frame = 0; frame < 450; frame++)
        {
            Frames(1);
            moved = ship.Position - from;
            Assert.True(moved.Length() > .05f, $"still at frame {frame}");
            from = ship.Position;
        }

        Assert.True(Vector3.Dot(ship.Forward, moved.Normalized) > .9f);
    }

    [Fact]
    public void AWashChairGoesBackUnderASitterAndComesUpWhenTheyLeave()
    {
        var chair = Content.Props.TownSets.Recliner(Seats.Fit(Spawn(new("WashChair"), Away)));
        var sitter = World.m_CharacterStatus;
        Frames(60);
        Assert.Equal(SitObject.SitObjType.None, chair.sitobj.sitObjType);

        // Being a child of the chair is what makes the sitter count as seated; no sitting action
        // is played.
        sitter.Transform.SetParent(chair.Transform);
        Frames(60);
        Assert.Equal(SitObject.SitObjType.BeautySalon2, chair.sitobj.sitObjType);
        Assert.True(chair.Transform.Find("Back")!.Forward.Y > .8f);

        sitter.Transform.SetParent(null);
        Frames(60);
        // Once used, the chair comes to rest as BeautySalon1, not as the None it had before its
        // first sitter.
        Assert.Equal(SitObject.SitObjType.BeautySalon1, chair.sitobj.sitObjType);
    }

    static SceneObject Spawn(SceneObject thing, Vector3 at)
    {
        // The position is set first, so whatever runs on spawning already finds the thing in its
        // place.
        thing.Transform.Position = at;
        return thing.Spawn();
    }

    /// <summary>A zone that holds both the player and the camera.</summary>
    SceneObject ZoneOnPlayer(params Component[] parts)
    {
        var zone = Zones.Ball(new("Zone"), 15);
        foreach (var part in parts) zone.Add(part);
        Spawn(zone, World.m_Charactertransform.Position);
        Frames(4);
        return zone;
    }
}
