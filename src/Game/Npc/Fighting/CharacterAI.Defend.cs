namespace Chimetown.Game.Npc;

// The follower's step: keep up with the leader, and sit, eat, ride or lie down beside it when it does.
public sealed partial class CharacterAI
{
    /// <summary>Squared metres to the leader beyond which a seated or sleeping follower gets up.</summary>
    const float FollowAfterSitting = 50;

    /// <summary>A follower this near its leader climbs on the horse behind it, in squared metres.</summary>
    const float HorseBoardingSquared = 20;

    // A follower gets on a free small vehicle within reach of itself while the leader is this near.
    const float VehicleSearchMetres = 5, VehicleBoardingSquared = 10;

    /// <summary>Added to the arrival distance for sitting beside the leader, and for looking for a seat near it, in squared metres.</summary>
    const float SitBesideSquared = 5, SitNearSquared = 10;

    /// <summary>A follower this near its leader starts its meal, or looks for a bed, in squared metres.</summary>
    const float MealSquared = 5, BedNearSquared = 5;

    /// <summary>How far round the leader a free seat or bed is looked for, first near, then further, in metres.</summary>
    const float SeatSearchNear = 5, SeatSearchFar = 20, BedSearchNear = 5, BedSearchFar = 22;

    /// <summary>Only followers of these ages lie down beside their leader.</summary>
    const int YoungestSleeper = 13, OldestSleeper = 34;

    /// <summary>A fighter counts as in the middle of an attack for this long, in seconds.</summary>
    const float AttackUnderWaySeconds = 5;

    public void Defend()
    {
        if (!DefendHuman || WaitMode) return;
        var fighting = isMoveMode == MoveMode.Attack && waitcnt > 0 && AttackTime < AttackUnderWaySeconds;
        if (!fighting && JoinLeader()) return;
        if (!DefendReturned || OwnHealth is { m_CurrentHealth: <= 0 }) return;

        AttackerCheck();
        if (LiveAttacker() is not { } foe) return;
        var near = Vector3.DistanceSquared(foe.Transform.Position, Transform.Position) <= 3;
        ChangeMoveMode(near ? MoveMode.Attack : MoveMode.Chase, true, true);
        Agent_Target = foe.Transform;
    }

    /// <summary>Follows the leader into what it is doing; true when that ended the step.</summary>
    bool JoinLeader()
    {
        if (isMoveMode != MoveMode.Defend && !DefendReturned && nextMoveMode != MoveMode.Defend && DefendCharacter.Exists())
        {
            nextMoveMode = MoveMode.Defend;
            Agent_Target = DefendCharacter!.Transform;
            ChangeMoveMode(MoveMode.Defend, true, true);
            return false;
        }
        if (DefendCharacter.OrNull() is not { } leader) return false;
        if (isDefendCharaRide) return JoinOnHorse(leader);
        if (isDefendCharaVehicle && SystemManager.FrameCnt == 1) return JoinOnSmallVehicle(leader);
        if (isDefendCharaSit) return SitWithLeader(leader);
        if (isDefendCharaSleep && !checkSleep(leader)) return SleepWithLeader(leader);
        return false;
    }

    bool JoinOnHorse(SceneObject leader)
    {
        if (leader.Get<Ride>() is not { IsActive: true } leadersRide || SitAbility is not { } sit) return false;
        var me = Me;
        if (Get<Ride>() is { IsActive: true } || (me is { isHorse: true } && Get<RideableObject>() is { isRiding: true }))
        {
            isDefendCharaRide = false;
            return true;
        }
        if (leadersRide.m_RideableObject?.Get<SitObject>() is not { } seat || !seat.CanSit() || sit.IsActive) return false;
        if (DistanceSquaredTo(leader) >= HorseBoardingSquared) return false;
        MeleeWeaponCol?.IsZone = false;
        sit.SetSitObject(seat);
        Controller?.TryStartAbility(sit);
        FollowBeginDistance = FollowAfterSitting;
        isDefendCharaRide = false;
        NavMeshOFF();
        return true;
    }

    /// <summary>Gets on a free segway, swing or bicycle near the leader who rides one.</summary>
    bool JoinOnSmallVehicle(SceneObject leader)
    {
        if (leader.Get<SegwayRide>() is not { IsActive: true } || SitAbility is not { IsActive: false } || Controller is not { } controller) return false;
        var ride = Get<SegwayRide>() ?? controller.AddAbility(new SegwayRide());
        if (ride.IsActive)
        {
            isDefendCharaVehicle = false;
            return true;
        }
        if (SearchVehicleCol(Transform, VehicleSearchMetres) is not { } vehicle || DistanceSquaredTo(leader) >= VehicleBoardingSquared) return false;
        ride.m_VehicleBaseController = vehicle;
        controller.TryStartAbility(ride);
        isDefendCharaVehicle = false;
        NavMeshOFF();
        if (stopDistance < 2.5f) SetStopDistance(2);
        JoinTheBand(leader, vehicle);
        return true;
    }

    /// <summary>A friend who takes an instrument while the leader sings plays at the song's pace.</summary>
    void JoinTheBand(SceneObject leader, VehicleBaseController instrument)
    {
        if (leader.Get<SegwayRide>()?.Vehicle?.astype != SystemManager.ActionSwitchType.MicStand) return;
        if (SystemManager.Instance.OrNull()?.mLiveMusicManager is not { Enabled: true, m_Music.Enabled: true } concert) return;
        switch (instrument.astype)
        {
            case SystemManager.ActionSwitchType.Drumset:
                concert.SetDrumSpd();
                break;
            case SystemManager.ActionSwitchType.Eguitar or SystemManager.ActionSwitchType.Bass or SystemManager.ActionSwitchType.Synthe:
                if (concert.AnimatorVocal.Exists()) Get<Animator>()?.Speed = concert.AnimatorVocal.Speed;
                break;
        }
    }

    bool SitWithLeader(SceneObject leader)
    {
        if (Controller is not { } controller) return false;
        if ((m_Sit ??= Get<Sit>()) is not { } sit)
        {
            m_Sit = (Sit)controller.AddAbility(typeof(Sit), "Sit", Ability.AbilityStartType.Manual, Ability.AbilityStopType.Manual);
            return true;
        }

        // A leader at the controls of a vehicle offers its passenger seats, as a seat of a group does.
        var driven = Passengers.SeatsOf(leader);
        var leadersSeat = leader.Get<Sit>() is { IsActive: true } leadersSit ? leadersSit.m_SitObject : driven is { sitObjs: [var first, ..] } ? first : null;
        if ((leader.Get<Sit>() is { IsActive: true } || driven is not null) && !sit.IsActive && !isRiding)
        {
            var distance = DistanceSquaredTo(leader);
            var seat = leadersSeat;
            if (seat is not null && (seat.CanSit() || seat.sitObjGroup?.CanSit() == true))
            {
                if (distance >= stopDistance + SitBesideSquared) return false;
                var mine = seat.isSitObjGroup ? seat.sitObjGroup!.GetSitObjNearby() : seat;
                if (mine is null) return true;
                FollowBeginDistance = FollowAfterSitting;
                sit.SetSitObject(mine);
                controller.TryStartAbility(sit);
                NavMeshOFF();
            }
            else
            {
                var reach = Agent?.StoppingDistance ?? 0;
                if (distance >= stopDistance + (reach * reach) + SitNearSquared || frameCnt != 0) return false;
                var near = SitSearchCol(leader.Transform, SeatSearchNear, "Sit") ?? SitSearchCol(leader.Transform, SeatSearchFar, "Sit");
                if (near is null || !near.CanSit()) return false;
                FollowBeginDistance = FollowAfterSitting;
                sit.SetSitObject(near);
                controller.TryStartAbility(sit);
                NavMeshOFF();
            }
        }

        if (sit.IsActive && sit.m_SitObject is { } place)
        {
            var ordered = isDefendCharaOrder || isDefendCharaEat;
            var ready = ordered && sit.isSat && m_GenericAnime is not { IsActive: true } && DistanceSquaredTo(leader) < MealSquared;
            if (ready || place.m_cafeOrder is not null) EatWithLeader(place);
        }
        return false;
    }

    /// <summary>Takes a dish from the seat's order or its table and eats or drinks it as the dish asks.</summary>
    void EatWithLeader(SitObject seat)
    {
        isDefendCharaSit = isDefendCharaOrder = isDefendCharaEat = false;
        if (Me is { isAnimal: true } && Get<DanceGeneric>() is { } animal && !animal.CheckHumanoid()) return;

        SceneObject? dish;
        DeskObjManager.Type type;
        if (seat.m_cafeOrder is { } order)
        {
            if (order.itemsub.Count == 0 || DeskObjManager.Instance is not { } catalogue) return;
            type = catalogue.GetObjType(order.itemsub[Dice.Range(0, order.itemsub.Count)].Owner);
            dish = catalogue.GetObj(seat.Transform, type, true, Me.Sex, null, Owner, false, true);
        }
        else if (seat.Owner.GetInChildren<EatTrigger>() is { } table)
        {
            dish = table.Owner;
            type = dish.Get<ItemSub>()?.objType ?? default;
        }
        else
        {
            return;
        }
        if (!dish.Exists()) return;

        if (dish.Get<EatTrigger>() is not { } trigger)
        {
            Log.Error($"EatTriggerがない！{type} {dish.Name}");
            return;
        }
        dish.Get<Collider>()?.Enabled = false;
        if (m_Sit is { } sit)
        {
            sit.DisableObject.OrNull()?.Destroy();
            sit.DisableObject = dish;
        }
        WillDestroyObjReset();

        var effect = seat.m_cafeOrder is not null;
        var item = dish.Get<ItemSub>();
        switch (trigger.type)
        {
            case GenericAction.Type.Drink or GenericAction.Type.DrinkCup:
                Drink1Start(type, true, trigger.type == GenericAction.Type.DrinkCup, true);
                if (item is null) dish.Destroy();
                else
                {
                    item.RemoveNoneCover();
                    if (dish.Name.Contains("Glass")) dish.Destroy();
                }
                break;
            case GenericAction.Type.EatFork: EatForkStart(true, effect); break;
            case GenericAction.Type.EatKnifeFork: EatKnifeForkStart(true, effect); break;
            case GenericAction.Type.EatHand: EatHandStart(true, effect); break;
            case GenericAction.Type.EatSushi or GenericAction.Type.EatHasi or GenericAction.Type.EatRamen: EatHasiStart(true, effect); break;
            case GenericAction.Type.EatSpoon: EatSpoonStart(true, effect); break;
            case GenericAction.Type.EatSpoonH: EatSpoonHStart(true, effect); break;
            case GenericAction.Type.EatObj: EatObjStart(type, true, effect); break;
        }
        trigger.HashiSpoonFork?.Active = false;
        foreach (var tableware in Owner.GetAllInChildren<TablewareScript>(true)) tableware.Owner.Destroy();
        if (item is not null) OwnHealth?.Heal(item.Recovery);
    }

    bool SleepWithLeader(SceneObject leader)
    {
        if (AllAges.AgeOf(Me) is not (>= YoungestSleeper and <= OldestSleeper) || Controller is not { } controller) return true;
        if ((m_Sleep ??= Get<Sleep>()) is not { } sleep)
        {
            m_Sleep = (Sleep)controller.AddAbility(typeof(Sleep), "Sleep", Ability.AbilityStartType.Manual, Ability.AbilityStopType.Manual);
            return true;
        }
        if (leader.Get<Sleep>() is not { IsActive: true } leadersSleep || sleep.IsActive) return false;

        var distance = DistanceSquaredTo(leader);
        var reach = Agent?.StoppingDistance ?? 0;
        if (leadersSleep.m_SleepObject is { } bed && bed.CanSoine && bed.HasRoomFor(Owner))
        {
            if (distance >= (reach * reach) + 1) return false;
            NavMeshOFF();
            sleep.SetSleepObject(bed);
            controller.TryStartAbility(sleep);
        }
        else if (distance < BedNearSquared && frameCnt == 0)
        {
            var near = SleepSearchCol(leader.Transform, BedSearchNear) ?? SleepSearchCol(leader.Transform, BedSearchFar);
            sleep.SetSleepObject(near);
            if (near is null || !near.HasRoomFor(Owner)) return false;
            FollowBeginDistance = FollowAfterSitting;
            controller.TryStartAbility(sleep);
            NavMeshOFF();
        }
        return false;
    }

    float DistanceSquaredTo(SceneObject other) => Vector3.DistanceSquared(other.Transform.Position, Transform.Position);
}
