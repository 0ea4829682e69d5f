using Chimetown.Game.Vehicles;

namespace Chimetown.Game.Events;

/// <summary>
/// The microphone stand or an instrument on the live house's stage, taken like a small vehicle that stays where it is: the rider
/// stands or sits at its place in the playing pose, with the instrument strapped on or the sticks in hand, and the house
/// musician who played it steps off until the rider leaves.
/// </summary>
public sealed class StageInstrument : VehicleBaseController
{
    /// <summary>Who plays this when no one else has taken it; hidden while somebody rides.</summary>
    public SceneObject? HouseMusician;

    /// <summary>Hung at the rider's hips while they play, as a guitar on its strap.</summary>
    public Template? Strapped;

    /// <summary>Put in each of the rider's hands while they play, as a drumstick or a microphone.</summary>
    public Template? InHands;

    /// <summary>Which hands hold <see cref="InHands"/>: both, or the right alone.</summary>
    public bool BothHands = true;

    /// <summary>What stands on the stage while nobody plays, and goes with the rider while they do.</summary>
    public SceneObject? Resting;

    /// <summary>The zone that offers this; the rider steps down outside it.</summary>
    public VehicleTrigger? Offer;

    [NotCopied] readonly List<SceneObject> carried = [];

    public StageInstrument()
    {
        (Speed, MovableObject, AllowNPCNavmesh, CopyIKCharacter, SitFriendIfIRide) = (0, false, false, false, true);
        mCameraType = CameraType.Stage;
    }

    public override void RideStart(bool bl)
    {
        var rider = RidingCharacter;
        base.RideStart(bl);
        if (bl && rider is not null) Equip(rider);
        else Unequip(rider);
        HouseMusician?.Active = !bl;
        Resting?.Active = !bl;
        if (bl) return;
        FitObj?.Transform.LocalScale = Vector3.One;

        // The prompt that the ride kept armed goes with the rider, who stands outside the zone now and would never be seen to leave it.
        Offer?.OFF();
    }

    void Equip(SceneObject rider)
    {
        Unequip(null);
        if (rider.Get<Rig>() is not { } rig) return;
        if (Strapped is not null && rig[HumanBone.Hips] is { } hips)
        {
            carried.Add(Strapped.Copy(hips));
            carried[^1].Add<ItemEquipLowerBody>();
            CharaMakeManager.SetLowerBodytItemPos(rider);
        }
        if (InHands is null) return;
        foreach (var bone in BothHands ? (HumanBone[])[HumanBone.RightHand, HumanBone.LeftHand] : [HumanBone.RightHand])
        {
            if (rig[bone]?.Owner is not { } hand) continue;
            var held = InHands.Copy(hand.Transform);
            var right = bone == HumanBone.RightHand;
            held.Transform.SetLocalPose(new(right ? .07f : -.07f, -.03f, BothHands ? 0 : .02f), Quaternion.Euler(BothHands ? 90 : -90, 0, 0));
            carried.Add(held);
        }
    }

    void Unequip(SceneObject? rider)
    {
        foreach (var thing in carried) thing.OrNull()?.Destroy();
        carried.Clear();

        // Whoever leaves an instrument leaves the concert's tempo behind with it.
        rider?.Get<Animator>()?.Speed = 1;
    }
}
