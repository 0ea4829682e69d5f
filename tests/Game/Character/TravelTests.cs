/*
 * Checks how a character moves through the world: walking, sliding, flying, boosting, riding a
 * horse and carrying someone. Each test places its characters and blocks, starts an ability or
 * feeds stick input, lets simulated time pass with Frames or Seconds, and then reads positions and
 * flags. Abilities need those steps to play out, so an assertion placed before the wait would see
 * a half-finished state. Horse builds the mount for the riding test.
 */
using Chimetown.Content.People;

namespace Chimetown.Tests;

public sealed class TravelTests : CharacterTest
{
    /// <summary>
    /// The cap bears on how far the whole stick is tilted, not on one axis: a full push sideways
    /// drops to .5, a full diagonal to .375 on both axes, while a tilt of .2 on both passes
    /// unchanged. The last row has another tag and keeps its full 1, 1.
    /// </summary>
    [Theory]
    [InlineData("Player", 1, 0, .5f, 0)]
    [InlineData("Player", -1, 1, -.375f, .375f)]
    [InlineData("Player", .3f, .3f, .275f, .275f)]
    [InlineData("Player", .2f, .2f, .2f, .2f)]
    [InlineData("Character 1", 1, 1, 1, 1)]
    public void WalkModeLimitsOnlyThePlayersStick(string tag, float x, float z, float limitedX, float limitedZ)
    {
        SettingManager.Instance.WalkMode = true;
        var person = Person(tag: tag);
        person.Move(x, z, Quaternion.Identity);
        AssertNear(new(limitedX, 0, limitedZ), person.InputVector);
    }

    [Fact]
    public void ASlideIgnoresTheStickAndStopsThenGivesControlAndFootIKBack()
    {
        // The slab falls towards positive z. At z = -2 its top lies near 1 + 2 * tan 30 + .1 / cos
        // 30 = 2.27, so the start height of 2.3 sets the person down just above it.
        Block(new(0, 1, 0), new(4, .2f, 6), pitch: 30);
        var person = Person(new(0, 2.3f, -2));
        Seconds(.5f);
        person.SetPhysicMaterialFrictionless();
        Seconds(.6f);
        person.StopMovement();
        Assert.False(person.Require<CharacterIK>().FootIKON);
        // The push is sideways only, so an X of exactly 0 shows that the stick had no effect, and
        // the gain in Z comes from the slope alone.
        Push(person, 1, 0, 1.5f);
        Assert.True(person.Position is { X: 0, Z: > 2 }, $"{person.Position}");
        // Control and foot IK come back only after the slide has run out, hence the extra half
        // second.
        Seconds(.5f);
        Assert.True(!person.Suberi && person.Require<CharacterIK>().FootIKON);
    }

    [Fact]
    public void AFlierLiftsOffOnceHoversRisesAndBoostsForTwentySteps()
    {
        var person = Person();
        var fly = person.Require<Fly>();
        Frames(3);
        person.TryStartAbility(fly);
        Seconds(1);
        Assert.Equal(.125f, person.Position.Y, .01f);
        // While the flight is active, another ability such as the jump is refused.
        Assert.False(person.TryStartAbility(person.Get<Jump>()));

        fly.Jump();
        Seconds(1);
        fly.JumpOFF();
        // The hover height of .125 plus 3 for one second of held rising gives 3.125.
        Assert.Equal(3.125f, person.Position.Y, .07f);

        var before = person.Position.Y;
        fly.Boost(true);
        Seconds(1);
        // The boost loses .005 of its step length each time: 19 * .2 - .005 * 190 = 2.85 in all.
        Assert.Equal(Enumerable.Range(1, 19).Sum(step => .2f - (step * .005f)), person.Position.Y - before, .02f);
        // Once the boost has run out, both the multiplier and the capsule radius must be back at
        // their ordinary values.
        Assert.Equal((1, .3f), (fly.BoostBai, person.Capsule.Radius));

        fly.StopAbility();
        Seconds(2);
        Assert.True(person.Grounded);
    }

    /// <summary>
    /// A multiplier of 1 means no boost. With the wall at 1 the boost never starts, at 2 it starts
    /// and is cut off one frame later, and at 9 it goes on and has merely begun to fade.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 1)]
    [InlineData(9, 2, 1.9f)]
    public void AWallAheadRefusesOrEndsABoost(float distance, float atStart, float soonAfter)
    {
        // The block is 1 deep, so moving its centre by .5 puts the near face exactly at the given
        // distance.
        Block(new(0, 5, distance + .5f), new(10, 10, 1));
        var person = Person(new(0, 2, 0));
        var fly = person.Require<Fly>();
        fly.StartAbility();
        person.Require<Stick>().Tilt = new(0, .1f);
        Frames(2);
        fly.Boost(true);
        Assert.Equal(atStart, fly.BoostBai);
        Frames();
        // The tolerance of .06 is narrow enough to tell a fading 1.9 from an untouched 2.
        Assert.Equal(soonAfter, fly.BoostBai, .06f);
    }

    [Fact]
    public void ARiderHopsOnTravelsUprightWithItsMountAndHopsOff()
    {
        var (horse, rider, latecomer) = (Horse(new(0, 0, 1.5f)), Person(tag: "Player"), Person(new(0, 0, -.8f)));
        var ride = rider.Require<Ride>();
        Frames(3);
        Assert.True(rider.TryStartAbility(ride));
        Seconds(3);
        Assert.Equal((Riding.RideID.Ride, States.Ride), (ride.m_RideID, Playing(rider)));
        // The latecomer stands within the scene too, but a horse that already has a rider takes no
        // second one.
        Assert.False(latecomer.TryStartAbility(latecomer.Get<Ride>()));

        Assert.True(horse.Require<PlayerInput>().IsHeard);
        // The test drives the horse's motor itself, so the horse's own input handler is switched
        // off first.
        horse.Require<ControllerHandler>().Enabled = false;
        Push(horse.Require<CharacterMotor>(), 0, 1, 1);
        Assert.True(horse.Transform.Position.Z > 4);
        AssertNear(horse.SitPosition!.Position, rider.Transform.Position, .01f);
        AssertNear(Vector3.Up, rider.Transform.Up);

        Seconds(.5f);
        // The stop request returns false although it does start the hop off: the ability stays
        // active until the rider is down, which the next wait allows for.
        Assert.False(rider.TryStopAbility(ride));
        Seconds(1.5f);
        Assert.False(ride.IsActive || horse.isRiding || rider.Transform.Parent is not null || horse.Require<PlayerInput>().IsHeard);
        Assert.True(rider.Grounded);

        // A rider enlarged to 1.2 times the size is refused, even with the horse set as its target
        // again.
        rider.Transform.LocalScale *= 1.2f;
        ride.SetRideableObject(horse);
        Assert.False(rider.TryStartAbility(ride));
    }

    /// <summary>
    /// The last row puts a wall 1 ahead, so the carried one is set down at .7 instead of 1.1. That
    /// leaves .3 to the wall, the same as the capsule radius read in the flight test.
    /// </summary>
    [Theory]
    [InlineData(Carry.OverShoulder, "CarryShoulderDown", 1, 9, 1.1f)]
    [InlineData(Carry.InArms, "dakko_boy_boy_live", .01f, 9, 1.1f)]
    [InlineData(Carry.InArms, "dakko_boy_boy_live", .01f, 1, .7f)]
    public void ACarriedCharacterComesAlongAndIsSetDownAheadButNotThroughAWall(int pose, string state, float height, float wall, float ahead)
    {
        var (carrier, carried) = (Person(), Person(new(1, 0, 0)));
        var carry = carrier.Require<Carry>();
        (carry.m_CarryObject, carry.AnimeNum) = (carried.Owner, pose);
        carry.StartAbility();
        Push(carrier, 0, 1, 1);
        Seconds(.5f);
        Assert.Equal(state, Playing(carried));
        Assert.True(carrier.Position.Z > 3 && (carried.Transform.Position - carrier.Position).Flat.Length() < .6f);

        // The block is .2 thick, so the added .1 brings its near face to the given wall distance.
        Block(carrier.Position + new Vector3(0, 1, wall + .1f), new(4, 2, .2f));
        carry.StopAbility();
        AssertNear(carrier.Position + new Vector3(0, height, ahead), carried.Position, .01f);
        // Walking off sideways proves that the one set down has its own motor and animation back.
        Push(carried, 1, 0, 1.5f);
        Assert.True(carried.Position.X > 2 && carried.Grounded && Playing(carried) == States.Locomotion);
    }

    /// <summary>One carried off from a scaled group keeps its size in the arms and when set down, also back in its group.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACarriedCharacterKeepsItsSize(bool goesBackToItsGroup)
    {
        var (carrier, carried) = (Person(), Person(new(1, 0, 0)));
        var group = new SceneObject("Group").Spawn();
        group.Transform.LocalScale = new(1.25f);
        carried.Transform.SetParent(group.Transform);
        if (goesBackToItsGroup) carried.Require<CharacterStatus>().DefaultParent = group.Transform;
        // The size is read after joining the scaled group, so it is the world scale within the
        // group that has to survive both changes of parent.
        var size = carried.Transform.WorldScale;
        var carry = carrier.Require<Carry>();
        (carry.m_CarryObject, carry.AnimeNum) = (carried.Owner, Carry.InArms);
        carry.StartAbility();
        Seconds(.5f);
        AssertNear(size, carried.Transform.WorldScale, .01f);
        carry.StopAbility();
        AssertNear(size, carried.Transform.WorldScale, .01f);
        // With a DefaultParent the carried one returns to the group; without one it must not end
        // up there.
        Assert.Equal(goesBackToItsGroup, carried.Transform.Parent == group.Transform);
    }

    [Fact]
    public void ARefusedPickUpLeavesTheOtherCharacterAlone()
    {
        var (carrier, statue) = (Person(), Person(new(3, 0, 0)));
        // Without its GenericAnime the statue cannot be carried, and the refusal must come before
        // anything on it is switched off or moved.
        statue.Require<GenericAnime>().DestroyNow();
        var carry = carrier.Require<Carry>();
        carry.m_CarryObject = statue.Owner;
        carry.StartAbility();
        Assert.True(!carry.IsActive && carry.m_CarryObject is null && statue.Enabled && statue.Require<CharacterAI>().Enabled);
        AssertNear(new(3, 0, 0), statue.Position);
    }

    /// <summary>
    /// Position, equipment and stick are put on before Spawn, whereas Saddle is given the horse
    /// already spawned and returns its rideable part.
    /// </summary>
    static RideableObject Horse(Vector3 at)
    {
        var horse = Animal.Build(AnimalKind.Horse);
        horse.Transform.Position = at;
        CharacterKit.Equip(horse).Add<Stick>();
        return CharacterKit.Saddle(horse.Spawn());
    }
}
