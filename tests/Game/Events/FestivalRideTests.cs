/*
 * Checks festival rides that hand their parts to a rider and take them back: the carried shrine,
 * the drum cart and the melon stick. Rider and the small builders make just the transforms and
 * colliders these controllers look for. In the riding tests SetRidingCharacter comes first, then
 * RideStart(true) to get on and RideStart(false) to get off.
 */
namespace Chimetown.Tests;

public sealed class FestivalRideTests : WorldTest
{
    /// <summary>
    /// The chest and right hand are the transforms to which the coat and the stick are attached.
    /// </summary>
    static SceneObject Rider(int sex)
    {
        var rider = new SceneObject("Rider").Spawn();
        var status = rider.Add(new CharacterStatus { Sex = sex });
        status.Chesttrm = rider.Child("Chest", new(0, 1.3f, 0)).Transform;
        status.HandRtrm = rider.Child("Hand.R", new(.3f, 1, 0)).Transform;
        return rider;
    }

    /// <summary>
    /// The order of the children matters, because the collider lists are compared in it: Hull,
    /// LegL, LegR for the capsules and Stand, Base for the boxes. The legs start disabled, so that
    /// lifting has something to turn on.
    /// </summary>
    static MikoshiController Shrine()
    {
        var shrine = new SceneObject("Mikoshi").Spawn();
        shrine.Add(new Body { Kinematic = false });
        var carried = shrine.Child("AllTrm");
        var legs = shrine.Child("AshiObj");
        shrine.Child("Hull").Add(new CapsuleCollider());
        shrine.Child("LegL").Add(new CapsuleCollider { Enabled = false });
        shrine.Child("LegR").Add(new CapsuleCollider { Enabled = false });
        shrine.Child("Stand").Add(new BoxCollider());
        shrine.Child("Base").Add(new BoxCollider());
        var pair = shrine.Child("Bearer");
        pair.Add(new MikoshiIkPoints
        {
            Mirror = true,
            IKPoints = new() { rightHand = pair.Child("Hand.R", new(.3f, 1, .5f)).Transform, leftHand = pair.Child("Hand.L", new(.1f, .9f, .7f)).Transform },
        });
        // Added last, to an object already spawned, so the parts and hand points must exist by
        // now; the mirroring test reads their new places without running a frame.
        return shrine.Add(new MikoshiController { MikoshiObj = carried.Child("MikoshiObj"), AshiObj = legs, AllTrm = carried.Transform });
    }

    [Theory]
    [InlineData(0, .12f)]
    [InlineData(1, -.05f)]
    [InlineData(2, -.05f)]
    public void AShrineIsLiftedToItsBearersShoulderAndSetDownOnItsLegs(int sex, float rest)
    {
        var shrine = Shrine();
        var capsules = shrine.Owner.GetAllInChildren<CapsuleCollider>(true);
        var boxes = shrine.Owner.GetAllInChildren<BoxCollider>(true);
        var before = shrine.Transform.Position;
        shrine.SetRidingCharacter(Rider(sex));
        shrine.RideStart(true);
        Assert.Equal(rest, shrine.DefaultMikoshiY);
        Assert.False(shrine.AshiObj!.Active);
        // The whole shrine rises by .6 at once, whatever the bearer's sex, which alters only the
        // resting height of the carried part.
        Assert.Equal(.6f, shrine.Transform.Position.Y - before.Y, 3);
        Assert.Equal([true, true, true], capsules.ConvertAll(capsule => capsule.Enabled));
        Assert.All(boxes, box => Assert.False(box.Enabled));
        // The body is kinematic during the lift and handed back to physics within a tenth of a
        // second.
        Assert.True(shrine.rigidbody!.Kinematic);
        Seconds(.1f);
        Assert.False(shrine.rigidbody.Kinematic);

        shrine.RideStart(false);
        Assert.True(shrine.AshiObj.Active);
        // Set down, the shrine keeps just the first capsule and the first box, Hull and Stand;
        // Base stays off although it was on before the ride.
        Assert.Equal([true, false, false], capsules.ConvertAll(capsule => capsule.Enabled));
        Assert.Equal([true, false], boxes.ConvertAll(box => box.Enabled));
    }

    /// <summary>
    /// The right hand takes the height and depth of the point made for the left, .9 and .7, and the
    /// left takes 1 and .5. The sideways values change too: .1 becomes .05 and .3 becomes -.22.
    /// </summary>
    [Fact]
    public void AMirroredPairOfHandPointsSwapsSidesUnderTheCarriedPart()
    {
        var shrine = Shrine();
        var hands = shrine.Owner.GetInChildren<MikoshiIkPoints>()!.IKPoints;
        Assert.Equal(shrine.AllTrm, hands.rightHand!.Parent);
        Assert.Equal(shrine.AllTrm, hands.leftHand!.Parent);
        Assert.Equal(new Vector3(.05f, .9f, .7f), hands.rightHand.LocalPosition);
        Assert.Equal(new Vector3(-.22f, 1, .5f), hands.leftHand.LocalPosition);
    }

    /// <summary>
    /// The cart is given no items, so the tests show that coat and sticks do not depend on them.
    /// </summary>
    static TaikoController Cart()
    {
        var cart = new SceneObject("Taiko").Spawn();
        return cart.Add(new TaikoController { HideObj = cart.Child("Sticks"), MoveObj = cart.Child("Happi"), MoveObjParentUpperBody = true });
    }

    [Fact]
    public void ADrumCartWithNoItemsStillPutsItsCoatOnTheRiderAndHidesItsSticks()
    {
        var cart = Cart();
        var rider = Rider(0);
        cart.SetRidingCharacter(rider);
        cart.RideStart(true);
        Assert.Equal(rider.Get<CharacterStatus>()!.Chesttrm, cart.MoveObj!.Transform.Parent);
        Assert.False(cart.HideObj!.Active);

        cart.RideStart(false);
        Assert.Equal(cart.Transform, cart.MoveObj.Transform.Parent);
        // The coat must also return to the cart's origin; a change of parent alone could leave it
        // offset.
        Assert.Equal(Vector3.Zero, cart.MoveObj.Transform.LocalPosition);
        Assert.True(cart.HideObj.Active);
    }

    [Fact]
    public void ADrumCartGotOffAsItIsDestroyedTakesItsCoatWithItAndLeavesItsSticks()
    {
        var cart = Cart();
        cart.SetRidingCharacter(Rider(1));
        cart.RideStart(true);
        // Set before getting off, since RideStart(false) then destroys the coat instead of
        // returning it, and leaves the sticks hidden.
        cart.beingDestroy = true;
        cart.RideStart(false);
        Frames();
        Assert.False(cart.MoveObj.Exists());
        Assert.False(cart.HideObj!.Active);
    }

    [Fact]
    public void TheMelonStickGoesToTheRightHandAndBackAndWithoutOneNothingHappens()
    {
        var stand = new SceneObject("SuikawariBou").Spawn();
        var ride = stand.Add(new SuikawariController { SetParentItem = stand.Child("Stick") });
        var rider = Rider(0);
        ride.SetRidingCharacter(rider);
        ride.RideStart(true);
        Assert.Equal(rider.Get<CharacterStatus>()!.HandRtrm, ride.SetParentItem!.Transform.Parent);
        ride.RideStart(false);
        Assert.Equal(stand.Transform, ride.SetParentItem.Transform.Parent);
        Assert.Null(ride.RidingCharacter);

        var empty = new SceneObject("Bare").Spawn().Add(new SuikawariController());
        empty.SetRidingCharacter(rider);
        empty.RideStart(false);
        // Without a stick, getting off changes nothing, so the rider is still set; with one, the
        // rider was cleared.
        Assert.Equal(rider, empty.RidingCharacter);
    }
}
