/*
 * Carries a sitter from its arrival at the seat to the moment it is on its feet again. The walk
 * begun by GoToFreePlace ends in InPosition, which sets the ride state, attaches the body and
 * schedules Settle; only then is isSat true, and Move lets the stick end the sit. AbilityStopped
 * undoes all this through its helpers, which read the seat field, so that field must go on naming
 * the same seat until the last of them is done. Sitting is needed to find the seat's point and is
 * cleared only once the sitter has left it.
 */
namespace Chimetown.Game.Character;

// Reaching the seat, settling, and getting up again.
public sealed partial class Sit
{
    const float SeatedCameraHeight = 1.1f;

    /// <summary>
    /// Degrees the seated view looks down, and the turns off the seat's heading that put it over a shoulder. Looking down only a
    /// little, a pupil sees the board with the clock and the banner over it below the clock and buttons along the top.
    /// </summary>
    const float SeatedPitch = 6;

    static readonly float[] OverShoulder = [20, -20, 0, 40, -40];
    /// <summary>
    /// StepOutDistance is multiplied by the body's scale; FarthestWayBack is compared in plain
    /// metres.
    /// </summary>
    const float StepOutDistance = .55f, FarthestWayBack = 2.5f;

    /// <summary>Points the player's camera as the seat asks.</summary>
    public void CameraSet()
    {
        if (!IsActive || CharacterParts.TheWorld is not { m_CameraController: { } camera } world)
        {
            return;
        }
        // The first flag that fits wins, so a seat with both CameraVehicleBehind and CameraBehind
        // gets the vehicle view. RestorePlayer tests these two in the same order to undo the right
        // one; keep them in step.
        switch (seat)
        {
            case { CameraVehicleBehind: true }: world.CameraChangeVehicleBehind(true); break;
            case { CameraBehind: true }: world.CameraChangeBehind(seat.Get<YuenchiFreeFallCage>() is null); break;
            case { CameraAnchorSitObj: true }: camera.SetAnchorObj(true); break;
            case { CameraAnchorUpperBody: true }: camera.SetAnchorUpperBody(true); break;
            case { CameraAnchorNeck: true }: camera.SetAnchorNeck(true); break;
            default: camera.SetStaticHeight(true, seat.CameraYup ? 2 : seat.CameraYdown ? .8f : seat.CameraYdown2 ? .4f : SeatedCameraHeight); break;
        }
        if (Owner.IsPlayer)
        {
            camera.CameraPitchLimit = seat.CameraPitchLimit;
        }
    }

    /// <summary>Undoes what hanging under a scaled seat did to the character's size.</summary>
    public void ScaleReset()
    {
        // The pattern turns away a null seat as well as one without the flag.
        if (seat is not { ScaleReset: true })
        {
            return;
        }
        // A scale that has not changed is simply set again. One that has is worked out afresh for
        // a big or small body: an OriginalSize of 1 gives 3 or .2 on each axis. The scale is
        // local, so LeaveSeat must have restored the parent first.
        Transform.LocalScale = Owner.Status switch
        {
            { isBig: true } big when Transform.LocalScale != scaleBefore => new Vector3(big.OriginalSize * 3),
            { isSmall: true } small when Transform.LocalScale != scaleBefore => new Vector3(small.OriginalSize / 5),
            _ => scaleBefore,
        };
    }

    void InPosition()
    {
        if (Get<Animator>() is { Enabled: false } animator)
        {
            animator.Enabled = true;
            After(UnseenAnimatorSeconds, AnimeOFFInvoke);
        }
        (m_RideID, SatOnFlag, seatOffset) = (RideID.Mount, true, PetOffset());
        // The ride state has to be set before this, as GetDestinationState gives an empty name
        // while m_RideID is None.
        Motions?.Refresh();
        // Until Settle runs, Move ignores the stick, so a push still held on arrival does not get
        // the player straight up again.
        After(Owner.IsPlayer ? PlayerSettleSeconds : NpcSettleSeconds, Settle);
        if (seat.Owner.Name.Contains("CupColl"))
        {
            Owner.Status?.SetShapeSmile(10);
            Get<ChatEvent>()?.Chat(Localize.FindChat("ぐるぐる楽しい！"), 10, -1, 0, true);
        }
        Motor.Body.Kinematic = false;
        if (seat.IsKinematicON)
        {
            Pin();
        }
        if (seat.ParentSet || seat.ParentSet_SitPosition)
        {
            // ParentSet_SitPosition wins over ParentSet: the sitter hangs under its own place's
            // point rather than under the whole seat.
            Transform.SetParent(seat.ParentSet_SitPosition ? SeatPoint : seat.Transform);
            SpinPole(true);
        }
        if (Owner.IsPlayer)
        {
            SeatPlayer();
        }
    }

    void SeatPlayer()
    {
        CharacterParts.TheWorld?.isCharacterSitting = true;
        if (seat.TrophySitCheck)
        {
            TrophyManager.Instance?.SitAreaCheckAll(seat);
        }
        // The desk that the class keeps for the player is her own seat.
        if (Owner.Status is { } me && (me.Sex == 0 ? seat.isMySeatBoy : seat.isMySeatGirl)) TrophyManager.Instance?.MissionClear(Trophy.ID.SitMySeat);
        // The bag is put down only if it is on the shoulder, the seat is the player's own and a
        // Kaban is found beneath her. Sex 0 checks isMySeatBoy, any other value isMySeatGirl.
        if (Owner.Status is { EquipSubItemShoulderR: DeskObjManager.Type.KabanBoy or DeskObjManager.Type.KabanGirl } status
            && (status.Sex == 0 ? seat.isMySeatBoy : seat.isMySeatGirl) && GetInChildren<Kaban>() is { } bag)
        {
            Owner.Brain?.KabanOku(seat, bag.Transform);
        }
        CameraSet();
        LookTheSeatsWay();
    }

    /// <summary>At a school desk, turns the player's view to where the seat faces, over a shoulder, so that the board is in the picture.</summary>
    void LookTheSeatsWay()
    {
        if (ChairManager.Instance?.IsSchoolSeat(seat) != true || CharacterParts.TheWorld?.m_CameraController is not { } camera)
        {
            return;
        }
        var heading = SeatPoint.Forward.Flat;
        // A seat facing almost straight up or down leaves a flat heading shorter than .01, which
        // gives no dependable yaw, so the view is left alone.
        if (heading.LengthSquared() < .0001f)
        {
            return;
        }
        var ahead = heading.Yaw;
        Span<float> yaws = stackalloc float[OverShoulder.Length];
        for (var i = 0; i < yaws.Length; i++)
        {
            // A seat facing 90 degrees offers 110, 70, 90, 130 and 50.
            yaws[i] = ahead + OverShoulder[i];
        }
        var head = Transform.Position + (Vector3.Up * (SeatedCameraHeight * Motor.Scale));
        (camera.Yaw, camera.Pitch) = (camera.RoomiestYaw(head, SeatedPitch, yaws), SeatedPitch);
    }

    /// <summary>Cats and dogs sit on top of a seat whose point is on the floor.</summary>
    Vector3 PetOffset()
    {
        if (Owner.Status is not { } pet || !(pet.isCat || pet.isDog) || !Owner.IsOnAllFours)
        {
            return Vector3.Zero;
        }
        // Travel turns this offset by the sitter's rotation, so it runs along the animal's own
        // axes. The passenger flag is tested before the name: a cat on a sofa is raised .38, but
        // on a flagged passenger seat it is lowered .08.
        return (seat.DrivePassengerSeatPose, seat.Owner.Name.Contains("sofa")) switch
        {
            (true, _) => pet.isCat ? new(0, -.08f, -.1f) : new(-.11f, -.3f, 0),
            (_, true) => pet.isCat ? new(0, .38f, 0) : new(0, .3f, -.1f),
            _ => pet.isCat ? new(0, .29f, 0) : new(0, .24f, -.12f),
        };
    }

    /// <summary>
    /// The sitter is a child of the point here, so it goes round with it. SeatPoint is looked up by
    /// Sitting, so switching this off has to come before Sitting is cleared.
    /// </summary>
    void SpinPole(bool on)
    {
        if (seat is { ParentSet_SitPosition: true, sitObjType: SitObject.SitObjType.Pole or SitObject.SitObjType.Tetsubou })
        {
            SeatPoint.Owner.SetEnabled<AnimeRotate>(on);
        }
    }

    void Settle()
    {
        isSat = true;
        if (!Owner.IsPlayer)
        {
            if (NpcStartsSeatEvent)
            {
                seat.SitEventStart();
            }
            return;
        }
        if (CharacterParts.TheWorld is { } world)
        {
            (world.isCharacterSat, world.Action_GetItemON) = (true, false);
            world.AbilityIndicatorShare.Active = false;
        }
        // Where there is a meal, only its collider is switched on here; the seat's event is
        // started from here only when there is none.
        if (seat.SitEventON && seat.GetInChildren<EatTrigger>() is { } meal)
        {
            meal.Owner.SetEnabled<Collider>(true);
        }
        else if (seat.SitEventON)
        {
            seat.SitEventStart();
        }
    }

    protected override void AbilityStopped()
    {
        base.AbilityStopped();
        Motor.CancelMoveToTarget();
        // Without this, a character that gets up before the delay is over would be marked as sat
        // after it had left.
        Cancel(Settle);
        // Read before the next line clears it; StepOut is only for one that had reached the seat,
        // not one stopped on the way.
        var wasSeated = SatOnFlag;
        (m_RideID, SatOnFlag, isSat, m_SitEventObject) = (RideID.None, false, false, null);
        LeaveSeat();
        FreeBody();
        LetGo(seat.ActionType);
        ClearTable();
        ReleasePeople();
        if (Owner.IsPlayer)
        {
            RestorePlayer();
        }
        if (FallON)
        {
            Owner.RestAnimatorIfUnseen();
        }
        if (wasSeated && !seat.StandPoint.Exists())
        {
            StepOut();
        }
    }

    void LeaveSeat()
    {
        if (seat.sitObjType == SitObject.SitObjType.Mikoshi)
        {
            Get<HoldHandsMobMove>()?.Destroy();
            Get<VehicleBaseIK>()?.Destroy();
        }
        if (seat.ParentSet || seat.ParentSet_SitPosition)
        {
            SpinPole(false);
            Transform.SetParent(ParentBU.OrNull());
        }
        if (seat.StandPoint.Exists())
        {
            Motor.SetPosition(seat.StandPoint.Position);
        }
        // Gives the place back by its number, so it must come before Sitting becomes -1.
        seat.ResetSittingNum(Sitting);
        Sitting = -1;
        if (seat.isKotatsu)
        {
            seat.KotatsuONOFF(false);
        }
    }

    void FreeBody()
    {
        if (!seat.ColliderON)
        {
            Owner.SetEnabled<SphereCollider>(true);
        }
        Motor.Capsule.Enabled = true;
        Unpin();
        // Done after Unpin, so that the freeze on an unseen patroller is the last word.
        if (seat.Freeze && Owner.Brain is { Patrol: true } && Owner.IsUnseen)
        {
            Motor.Body.Frozen = Freeze.All;
        }
        Motor.StandUpright();
        ScaleReset();
        if (Owner.Status is { Sex: 1 } girl)
        {
            girl.SetShapeSkirtReset();
        }
        if (Owner.Status is { isAnimal: true })
        {
            Owner.ShowBlobShadow(true);
            // On all fours only the colliders listed in AnimalCols come back on; otherwise all
            // those beneath the character do.
            List<Collider> colliders = Owner.IsOnAllFours ? [.. AnimalCols] : Owner.GetAllInChildren<Collider>();
            colliders.ForEach(collider => collider.Enabled = true);
        }
    }

    void ClearTable()
    {
        if (seat.SitEventON)
        {
            Owner.Status?.EatDrinkChatFlagReset();
        }
        if (DisableObject.Exists())
        {
            DisableObject.Destroy();
            Owner.StopDoing<GenericAnime>();
            Owner.Brain?.WillDestroyObjReset();
        }
    }

    void ReleasePeople()
    {
        // Clears what SeatDefenders set, whether or not the defender sat down too. Their own
        // sitting is not ended here.
        foreach (var defender in Owner.Defenders)
        {
            if (defender.Brain is { } follower)
            {
                follower.isDefendCharaSit = follower.isDefendCharaOrder = follower.isDefendCharaEat = false;
            }
        }
        // PrepareNpc lowers the seat's AI_WaitMode for a brain that was waiting already, so such a
        // brain skips this and keeps its WaitMode.
        if (seat.AI_WaitMode && Owner.Brain is { } brain)
        {
            brain.WaitMode = brain.AttackWaitMode = false;
        }
    }

    void RestorePlayer()
    {
        // Comes before the world check, so the café order is closed even when there is no world to
        // restore.
        seat.m_cafeOrder?.OrderFinish(CafeOrder.OrderFinishType.StandUp);
        if (CharacterParts.TheWorld is not { } world)
        {
            return;
        }
        if (seat.CameraVehicleBehind)
        {
            world.CameraChangeVehicleBehind(false);
        }
        else if (seat.CameraBehind)
        {
            world.CameraResetFromBehind();
        }
        world.m_CameraController?.SetStaticHeight(false, SeatedCameraHeight);
        world.CameraStateReset();
        world.m_CameraController?.CameraPitchLimit = true;
        if (seat.HairPhysicsOFF)
        {
            world.HairPhysicsONOFF(true, true);
        }
    }

    /// <summary>Steps clear of a solid seat, forward or else back the way it came, rather than be left standing on top of it.</summary>
    void StepOut()
    {
        var (here, size) = (Transform.Position, Motor.Scale);
        // The sphere spans .15 to .45 above the feet. If nothing solid is there, the character is
        // not standing in or on the seat's body and stays where it is.
        if (!Motor.IsRunning || !Physics.AnyInSphere(here + (Vector3.Up * .3f), .15f, Layers.FloorMask, zones: false, Transform))
        {
            return;
        }
        var waist = here + (Vector3.Up * .7f);
        // The probe reaches further than the step by the capsule's radius, so that the body fits
        // and not just its centre: with a radius of .3 at scale 1 it looks .85 ahead for a step of
        // .55.
        if (!Motor.Probe(waist, Transform.Forward, (StepOutDistance + Motor.Capsule.Radius) * size, out _))
        {
            Motor.MoveToTarget(here + (Transform.Forward * (StepOutDistance * size)), Transform.Rotation, m_MinMoveToTargetSpeed, null);
        }
        else if (Vector3.Distance(here, cameFrom) < FarthestWayBack)
        {
            Motor.MoveToTarget(cameFrom, Quaternion.Look((cameFrom - here).Flat), m_MinMoveToTargetSpeed, null);
        }
    }

    void AnimeOFFInvoke() => Owner.RestAnimatorIfUnseen();
}
