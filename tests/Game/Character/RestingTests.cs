/*
 * Checks how characters sit and sleep: which place they are given, when they may share it, and
 * which push gets them up. Seats and beds are built from plain blocks by Seat and Bed, people come
 * from Person, and an ability is offered a place through SetSitObject or SetSleepObject before it
 * is tried. Occupancy is kept on the seat or bed itself, in Sitting or SleepCnt. Several tests
 * therefore depend on the order in which people lie down and leave.
 */
namespace Chimetown.Tests;

public sealed class RestingTests : CharacterTest
{
    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(2.1f, false)]
    public void ThePlayerFindsASeatWithinTwoMetres(float distance, bool found)
    {
        // The block is .5 deep, so adding .25 to its centre puts the near edge at the given
        // distance: 1.9 is within reach and 2.1 is not.
        Seat(new(0, 0, distance + .25f));
        var player = Person(tag: "Player");
        Assert.Equal(found, player.TryStartAbility(player.Get<Sit>()));
    }

    /// <summary>A seat that its zone offered and someone has since taken gives way to the nearest free one in reach, if there is one.</summary>
    [Theory]
    [InlineData(false, true, "zone")]
    [InlineData(true, true, "beside")]
    [InlineData(true, false, "zone")]
    public void ATakenZoneSeatGivesWayToAFreeOneInReach(bool taken, bool besideFree, string offered)
    {
        var zone = Seat(new(0, 0, 1.5f));
        var beside = Seat(new(.8f, 0, 0));
        // The nearer seat at .8 does not win while the zone's own seat is free. When both are
        // taken, the zone's seat stays on offer and the ability still starts.
        beside.Sitting[0] = !besideFree;
        zone.Sitting[0] = taken;
        var player = Person(tag: "Player");
        var sit = player.Require<Sit>();
        sit.SetSitObject(zone);

        Assert.True(player.TryStartAbility(sit));
        Assert.Equal(offered, sit.m_SitObject == zone ? "zone" : sit.m_SitObject == beside ? "beside" : "none");
    }

    [Fact]
    public void ASitterWalksOverSettlesGetsUpAtAPushAndStepsClear()
    {
        var seat = Seat(new(0, 0, 1.5f));
        var player = Person(tag: "Player");
        var sit = player.Require<Sit>();
        player.TryStartAbility(sit);
        while (!sit.SatOnFlag) Frames();
        // Right after sitting down, a push of .15 for .3 seconds does not raise the sitter. Once
        // settled, .05 for a whole second is still too weak, and .15 then works at once.
        Push(player, .15f, 0, .3f);
        Assert.Equal((true, "Sit.Movement", false), (sit.IsActive, Playing(player), seat.CanSit()));
        AssertNear(seat.Transform.Position.Flat, player.Position);

        Push(player, .05f, 0, 1);
        Assert.True(sit.isSat);
        Push(player, .15f, 0, .1f);
        Seconds(1);
        Assert.Equal((false, States.Locomotion, true), (sit.IsActive, Playing(player), seat.CanSit()));
        // The height is checked because getting up must also bring the character back to the
        // floor, not leave it at seat level.
        Assert.Equal(0, player.Position.Y, .01f);
    }

    [Fact]
    public void NearFollowersTakeTheOtherPlacesAndEachPlaceHasItsPose()
    {
        var seat = Seat(new(0, 0, 1), places: 6);
        (seat.SitNearDefender, seat.DrivePassengerSeatPose, seat.Heli, seat.MoveInstant) = (true, true, true, true);
        var leader = Person();
        // Follower 0 stands further back, at -5, and the rest at -2. The leader uses one of six
        // places and followers 1 to 5 the others, so follower 6 finds none left; 0 and 6 both keep
        // playing "Movement".
        var followers = Enumerable.Range(0, 7).Select(i => Person(new(i - 3, 0, i == 0 ? -5 : -2))).ToList();
        leader.Require<CharacterStatus>().DefenderChara = [.. followers.Select(follower => follower.Owner)];
        leader.Require<Sit>().SetSitObject(seat);
        leader.TryStartAbility(leader.Get<Sit>());
        Frames(3);

        string[] poses = ["Movement", "sit_drive_Passenger_seatSori", "sit_drive_Passenger_seatSori", "heli_ride_hang", "heli_ride_hang", "heli_ride_hold_boy"];
        Assert.Equal([.. poses, "Movement"], followers.Select(follower => Playing(follower)));
    }

    [Fact]
    public void ASleeperHealsCyclesItsPosesAndGetsUpAtAFirmPush()
    {
        var (bed, person) = (Bed(), Person());
        var (sleep, health) = (person.Require<Sleep>(), person.Require<Vitals>());
        // No bed has been set yet, so the attempt must fail.
        Assert.False(person.TryStartAbility(sleep));
        health.Damage(50);
        List<string> poses = [];
        for (var night = 0; night < 7; night++)
        {
            Assert.True(LieDown(person, bed));
            // A push of .25 for a second lets the sleeper lie on and heal; .35 gets them up, and
            // the bed's count must return to 0 for the next night.
            Push(person, .25f, 0, 1);
            poses.Add(Playing(person));
            Push(person, .35f, 0, .1f);
            Assert.Equal((false, 0), (sleep.IsActive, bed.SleepCnt));
        }
        // The cycle starts at "bed_02", and "bed_01" comes on the seventh night after
        // "sleep_hospital" on the sixth.
        Assert.Equal(("bed_02", "sleep_hospital", "bed_01"), (poses[0], poses[5], poses[6]));
        Assert.Equal(57, health.m_CurrentHealth, .2f);
    }

    [Theory]
    [InlineData(30, 25, false, true)]
    [InlineData(30, 17, false, false)]
    [InlineData(17, 17, false, false)]
    [InlineData(30, 25, true, false)]
    public void OnlyTwoAdultsShareABedWhicheverWayTheSecondComes(int firstAge, int secondAge, bool childForm, bool share)
    {
        var bed = Bed();
        var (first, second) = (Person(record: new() { Age = firstAge }), Person(new(2, 0, 0), new() { Age = secondAge, beChild = childForm }));
        var sleep = second.Require<Sleep>();
        LieDown(first, bed);
        Assert.Equal(share, LieDown(second, bed));
        sleep.StopAbility();

        // The second way calls StartAbility directly, past the check in TryStartAbility, so the
        // rule has to hold there too.
        sleep.SetSleepObject(bed);
        sleep.StartAbility();
        Assert.Equal(share, sleep.IsActive);
        sleep.StopAbility();

        // The third way has the second person follow the sleeper, whose bed invites followers near
        // it; no bed is set for them here.
        first.Require<CharacterStatus>().DefenderChara.Add(second.Owner);
        Seconds(1.2f);
        Assert.Equal(share, sleep.IsActive);
        // Even when both lie down, they must be more than .5 apart, so the two places cannot
        // coincide.
        Assert.True(Vector3.Distance(first.Position, second.Position) > .5f);
    }

    [Fact]
    public void ABedStaysClosedToAThirdToAPupilAfterTheFirstLeavesAndToAnyoneIfNarrow()
    {
        var bed = Bed();
        CharacterMotor[] adults = [.. Enumerable.Range(0, 3).Select(i => Person(new(i, 0, 0), new() { Age = 30 }))];
        // The attempts run in order as the sequence is read: two adults fill the bed and the third
        // is turned away.
        Assert.Equal([true, true, false], adults.Select(adult => LieDown(adult, bed)));

        // This frees a place, so the refusals that follow cannot come from a full bed: the first
        // comes from the person's record, the second from CanSoine being off.
        adults[0].Require<Sleep>().StopAbility();
        Assert.False(LieDown(Person(new(5, 0, 0)), bed));
        bed.CanSoine = false;
        Assert.False(LieDown(adults[2], bed));
    }

    [Fact]
    public void ARespawnGetsASleeperUpAndLeavesTheTownsBedAlone()
    {
        var (bed, player) = (Bed(), Person(tag: "Player"));
        LieDown(player, bed);
        player.Require<CharacterRespawner>().Spawn();
        Frames(2);
        // The count shows the sleeper was taken off the bed properly, and the bed itself must
        // outlast the respawn.
        Assert.True(bed.Exists() && bed.SleepCnt == 0);
        AssertNear(new(34, 0, -77), player.Position);
    }

    [Fact]
    public void ACarrierLaysTheBabyInTheCotAndStaysUp()
    {
        var (cot, parent, baby) = (Bed(), Person(), Person(new(1, 0, 0), new() { isBaby = true }));
        cot.mSleeptype = SleepObject.SleepType.BabyBed;
        var (carry, sleep) = (parent.Require<Carry>(), parent.Require<Sleep>());
        carry.m_CarryObject = baby.Owner;
        carry.StartAbility();
        sleep.SetSleepObject(cot);
        // With SleepChara set, the ability lays that character down and not the one who starts it.
        // The parent ends up neither sleeping nor carrying.
        sleep.SleepChara = baby.Owner;
        parent.TryStartAbility(sleep);
        Frames(3);
        Assert.Equal((false, false, baby.Owner, "upset_insect"), (sleep.IsActive, carry.IsActive, cot.SleepHuman, Playing(baby)));
    }

    /// <summary>
    /// Sets the bed first, as the attempt fails without one, and returns whether the ability
    /// started.
    /// </summary>
    static bool LieDown(CharacterMotor person, SleepObject bed)
    {
        person.Require<Sleep>().SetSleepObject(bed);
        return person.TryStartAbility(person.Get<Sleep>());
    }

    /// <summary>
    /// The block's centre is at .2 and the mattress .2 above it, so the sleeping place lies at .4,
    /// level with the block's top.
    /// </summary>
    static SleepObject Bed() => Block(new(0, .2f, 3), new(1.6f, .4f, 2)).Child("Mattress", new(0, .2f, 0))
        .Add(new SleepObject { CanSoine = true, SleepNearDefender = true });

    static SitObject Seat(Vector3 at, int places = 1)
    {
        var chair = Block(at + (Vector3.Up * .2f), new(.5f * places, .4f, .5f), Layers.Sit);
        // Dropping the point .2 below the raised centre puts it back at floor level, with .7
        // between places. SitPosition gets its own point, at the same spot as the first of
        // SitPoints.
        Transform Point(int place) => chair.Child("Point", new(place * .7f, -.2f, 0)).Transform;
        return chair.Add(new SitObject { SitPosition = Point(0), HowManyChair = places, SitPoints = [.. Enumerable.Range(0, places).Select(Point)] });
    }
}
