/*
 * Handles the actions that ActionCheck does not find in its tables or its own switch. A case ends
 * by clearing isActionMode and calling CheckComplite, at once or through a delayed call, or it
 * returns with the action still set in order to wait. The cooking check, the horse actions and
 * sitting can wait like this; taking a new timetable instead hands control to the timetable's
 * Next. Walking, riding and sitting are tied together by the route fields and by the object stored
 * in each ability.
 */
namespace Chimetown.Game.Npc;

// Actions that hook into the school and its events, the abilities (stand, sleep, ride) and sitting down at the target.
public sealed partial class CharacterAI
{
    const float SitFinishSeconds = 2, RouteSeatFinishSeconds = 1, KateikaColliderSeconds = 1;
    /// <summary>
    /// Horses are searched for only in a step where SystemManager.FrameCnt equals this number; in
    /// other steps the horse actions return and wait.
    /// </summary>
    const int HorseSearchSlot = 10;

    /// <summary>Room words in the names of route points, tested in this order.</summary>
    static readonly (string Word, Room Room)[] RoutePointRooms =
    [
        ("Kateika", Room.Kateika), ("Rika", Room.Rika), ("Bijut", Room.Bijutsu), ("PC", Room.PC), ("Ongaku", Room.Ongaku),
        ("Seitokai", Room.Seitokai),
    ];

    /// <summary>
    /// A mode without a case here does nothing and completes nothing, so a new action needs both a
    /// case and a way to finish.
    /// </summary>
    void SchoolOrAbilityAction(ActionMode amode, bool reset)
    {
        switch (amode)
        {
            case ActionMode.ItagakiRemoveKokugo or ActionMode.ItagakiRemoveEigo or ActionMode.ItagakiRemoveSugaku or ActionMode.ItagakiRemoveAll:
                WipeBoard(amode);
                isActionMode = ActionMode.None;
                CheckComplite();
                break;
            case ActionMode.CheckAnkouClear:
                // Returning with the action still set is the wait: the entry completes only once
                // the flag is up, and a missing manager waits too.
                if (KateikaManager.Instance is not { AnkouClearFlag: true }) return;
                isActionMode = ActionMode.None;
                CheckComplite();
                break;
            case ActionMode.AnkouReset or ActionMode.AnkouCookSet:
                if (amode == ActionMode.AnkouReset) KateikaManager.Instance?.AnkouLifeReset();
                else KateikaManager.Instance?.AnkouCookSet();
                isActionMode = ActionMode.None;
                CheckComplite();
                break;
            case ActionMode.CheckEatKateika:
                ClearIf(reset);
                // The collider belongs to the one KateikaManager, not to this NPC, so it is
                // switched on for everybody. The delayed call follows one second later, after the
                // entry has completed.
                KateikaManager.Instance?.Get<BoxCollider>()?.Enabled = true;
                After(KateikaColliderSeconds, CheckEatKateikaOFF_Invoke);
                CheckComplite();
                break;
            case ActionMode.CheckTrophy: CheckTrophy(reset); break;
            case ActionMode.SetTargetPlayer:
                ClearIf(reset);
                // Without a SystemManager the entry still completes and Agent_Target keeps its
                // earlier value.
                if (SystemManager.Instance.OrNull() is { } world)
                {
                    Agent_Target = world.m_Charactertransform;
                    AttackerAdd(world.m_Character);
                }
                CheckComplite();
                break;
            case ActionMode.GetSchool or ActionMode.GetAfterSchool: TakeNextTimetable(amode); break;
            case ActionMode.Stand:
                // Each ability is stopped only while active, so Stand can also be given to an NPC
                // that is already on its feet.
                if (SitAbility is { IsActive: true } sit) sit.StopAbility();
                if (Get<Sleep>() is { IsActive: true } sleep) sleep.StopAbility();
                StopMove(false);
                ClearIf(reset);
                CheckComplite();
                break;
            case ActionMode.Sleep: LieDownInBed(); break;
            case ActionMode.RideHorse: MountHorse(); break;
            case ActionMode.SearchHorse: WalkToFreeHorse(); break;
            case ActionMode.Sit: SitAtTarget(reset); break;
        }
    }

    static void WipeBoard(ActionMode amode)
    {
        if (SchoolItagakiManager.Instance is not { } boards) return;
        switch (amode)
        {
            case ActionMode.ItagakiRemoveKokugo: boards.ResetKokugo(); break;
            case ActionMode.ItagakiRemoveEigo: boards.ResetEigo(); break;
            case ActionMode.ItagakiRemoveSugaku: boards.ResetSugaku(); break;
            // Stands for ItagakiRemoveAll, the only other mode the caller passes. Any further mode
            // sent here would wipe every board.
            default: boards.ResetAll(); break;
        }
    }

    void CheckTrophy(bool reset)
    {
        ClearIf(reset);
        // TryParse also accepts digits and returns numbers that no trophy has, so IsDefined is
        // needed to turn those away.
        if (!Enum.TryParse<Trophy.ID>(AItitle, out var trophy) || !Enum.IsDefined(trophy))
        {
            CompleteLacking(ActionMode.CheckTrophy, "its title names no trophy");
            return;
        }
        // The trophy is cleared only if the world's m_Sit is active and this NPC is rendered at
        // this moment. The entry completes either way, so it does not wait for the two to come
        // together.
        if (SystemManager.Instance.OrNull() is { } world && world.m_Sit is { IsActive: true }
            && Me.m_IsRendered is { _isRendered: true })
        {
            TrophyManager.Instance?.MissionClear(trophy);
        }
        CheckComplite();
    }

    /// <summary>A pupil takes the class timetable of the day, or a club member the club's, from its first due entry.</summary>
    void TakeNextTimetable(ActionMode amode)
    {
        isActionMode = ActionMode.None;
        if (m_CharacterAI_Time is not { } timetable)
        {
            CompleteLacking(amode, "it has no timetable");
            return;
        }
        var club = Me.JoinedClub;
        // A pupil without a club keeps the present timetable and merely completes this entry.
        if (amode == ActionMode.GetAfterSchool && club == CharacterStatus.Club.None)
        {
            CheckComplite();
            return;
        }
        if (amode == ActionMode.GetSchool) timetable.nextMove = StudentManager.Instance?.GetAI_School(Me.ID) ?? [];
        // The position goes back before the first entry and the route progress is wiped before
        // Next runs; otherwise the new list would be entered at the old list's place. A missing
        // StudentManager gives an empty list. CheckComplite is not called here, since Next moves
        // the timetable on.
        timetable.NowState = -1;
        (isPatroled, PatrolEnd, MoveComplite) = (-1, false, false);
        if (amode == ActionMode.GetAfterSchool) timetable.nextMove = StudentManager.Instance?.GetAI_Club(club) ?? [];
        timetable.Next(false, false);
    }

    void LieDownInBed()
    {
        if (Get<Sleep>() is { } sleep)
        {
            // A bed given by an event replaces the one the ability holds; without it the earlier
            // bed is used. With neither, the NPC does not lie down but the entry still completes.
            if (SleepEventObj.OrNull() is { } bed) sleep.SetSleepObject(bed);
            if (sleep.m_SleepObject.Exists())
            {
                sleep.StartAbility();
                Me.SetShapeEyeClose();
                Voice?.str_Aisatu = "zzz...";
                NavMeshOFF();
            }
        }
        isActionMode = ActionMode.None;
        CheckComplite();
    }

    void MountHorse()
    {
        if (Get<Ride>() is not { } ride) return;
        // True both for no horse and for a horse that is already being ridden, so either case
        // leads to a new search. A free horse set earlier by WalkToFreeHorse is mounted without
        // waiting for the search step.
        if (ride.m_RideableObject is not { isRiding: false })
        {
            if (SystemManager.FrameCnt != HorseSearchSlot || RidingClubManager.Instance?.SearchHorse() is not { } horse) return;
            ride.SetRideableObject(horse);
        }
        CharaView(true);
        NavMeshOFF();
        ride.Enabled = true;
        ride.StartAbility();
        isActionMode = ActionMode.None;
        CheckComplite();
    }

    void WalkToFreeHorse()
    {
        if (SystemManager.FrameCnt != HorseSearchSlot || RidingClubManager.Instance?.SearchHorse() is not { } horse) return;
        // Remembered here so that a later RideHorse mounts the horse walked to, provided nobody
        // has taken it by then.
        Get<Ride>()?.SetRideableObject(horse);
        (PatrolEnd, MoveComplite) = (false, false);
        isActionMode = ActionMode.None;
        // Progress on the old route must not count for the new one, which has a single point.
        isPatroled = -1;
        nextMoveMode = MoveMode.Goto;
        Patrol = true;
        // The route array may be shared with a timetable entry or a template, or be empty: the horse goes in a copy of its own.
        PatrolPoint = [horse.Transform];
        CheckComplite();
    }

    void SitAtTarget(bool reset)
    {
        NavMeshOFF();
        if (SitAbility is not { } sit) return;
        sit.Enabled = true;
        SitDisableColFlag = false;
        ActiveCol(true);
        if (SitEventObj.OrNull() is { } given)
        {
            sit.SetSitObject(given);
            sit.StartAbility();
            m_SittingSeat = sit.m_SitObject;
            // The event's seat is used once. Left in place, it would start the ability and
            // schedule another completion on the next call.
            SitEventObj = null;
            After(SitFinishSeconds, CheckCompliteLater);
            ClearIf(reset);
        }
        else if (PatrolEnd && !sit.IsActive) SitAtRouteEnd(sit, reset);
        // Covers both ways of sitting down and an NPC that sat already; the flag stays untouched
        // when the ability did not start.
        if (sit.IsActive) SitFlag = true;
    }

    void SitAtRouteEnd(Sit sit, bool reset)
    {
        // isPatroled is one ahead of the point reached: at 3 the seat is looked for on point 2. At
        // 0 or -1 the index is negative, ElementAtOrDefault gives null, and the search by room
        // follows.
        if (PatrolPoint.ElementAtOrDefault(isPatroled - 1).OrNull()?.Owner.Get<SitObject>() is { } pointSeat)
        {
            sit.SetSitObject(pointSeat);
            sit.StartAbility();
            After(RouteSeatFinishSeconds, CheckCompliteLater);
            ClearIf(reset);
            return;
        }
        foreach (var point in PatrolPoint)
        {
            // A missing point ends the search instead of being skipped. isRoom then keeps its
            // earlier value, which may still lead to a seat.
            if (point.OrNull() is not { } named) break;
            if (RoomOfPointName(named.Owner.Name) is { } room)
            {
                isRoom = room;
                break;
            }
        }
        // No room is known, so the action stays set and nothing completes.
        if (isRoom == Room.None) return;
        // A townsperson without a record borrows the first pupil's place to find a seat; its own id stays as it is, for
        // its record must not be saved over that pupil's.
        var seatId = Me.ID < 0 ? 1 : Me.ID;
        // The seat goes by id and room: pupil 12 in Seitokai asks for seat 12 of Tosyo. isRoom
        // itself stays Seitokai.
        if (ChairManager.Instance?.IDCheck(seatId, SeatRoom(isRoom)) is not { } seat)
        {
            CompleteLacking(ActionMode.Sit, $"the room {isRoom} has no seat for it");
            return;
        }
        sit.SetSitObject(seat);
        sit.StartAbility();
        m_SittingSeat = sit.m_SitObject;
        After(SitFinishSeconds, CheckCompliteLater);
        ClearIf(reset);
    }

    /// <summary>
    /// The first word in table order wins, wherever it stands in the name: "PC_Rika" gives Rika.
    /// Case matters, and null rather than Room.None means no match, so the caller leaves isRoom
    /// alone.
    /// </summary>
    static Room? RoomOfPointName(string name)
    {
        foreach (var (word, room) in RoutePointRooms)
        {
            if (name.Contains(word, StringComparison.Ordinal)) return room;
        }
        return null;
    }

    /// <summary>The student council has no seats of its own and meets in the library.</summary>
    static Room SeatRoom(Room room) => room == Room.Seitokai ? Room.Tosyo : room;
}
