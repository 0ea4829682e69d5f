namespace Chimetown.Game.Npc;

// Going to one's own seat in the room that the timetable names.
public sealed partial class CharacterAI
{
    /// <summary>Squared metres beyond which a seat is walked to by the navigation mesh rather than straight.</summary>
    const float SeatFarAway = 15;

    const float AboveSeat = 1;

    /// <summary>Sends the NPC to its seat in the room of its timetable entry; with <paramref name="Instant"/> it sits there at once.</summary>
    public void SitSeatAuto(bool Instant)
    {
        GetRoomFromAITitle(AItitle);
        if (isRoom is Room.None or Room.Ground or Room.TaiikuKan && !FindRoomInEarlierEntries()) return;

        // Someone without an id borrows the first pupil's seat, but keeps its own id.
        var id = m_CharacterStatus?.ID ?? -1;
        var seatOf = id < 0 ? 1 : id;
        if (isRoom == Room.Tosyo && seatOf == 13) seatOf = 14;
        if (m_Sit is not { } sit || ChairManager.Instance is not { } chairs || chairs.IDCheck(seatOf, isRoom) is not { } own) return;

        // Someone else sitting there, or on the way there for the same lesson or club, keeps the seat. Where the room has no
        // desks of its own, as when both library clubs meet, the NPC takes the first seat that is free; else it stays where it is.
        var seat = IsFreeFor(own) ? own : isRoom == Room.Classroom ? null : chairs.FirstSeatIn(isRoom, IsFreeFor);
        if (seat is null) return;
        chairs.Take(seat, this);
        sit.SetSitObject(seat);

        (Agent_Target, PatrolEnd, isPatroled, MoveComplite) = (seat.Transform, false, -1, false);
        if (!Instant)
        {
            OwnRoute()[0] = seat.Transform;
            Patrol = true;
            var far = Vector3.DistanceSquared(Transform.Position, seat.Transform.Position) > SeatFarAway;
            isPatrolMode = isRoom is Room.Kateika or Room.PC or Room.Tosyo or Room.Seitokai || far ? PatrolMode.NavMesh : PatrolMode.Point;
            ChangeMoveMode(MoveMode.Goto, true, true);
        }
        if (Instant || m_CharacterStatus?.m_IsRendered is null)
        {
            Transform.Position = seat.Transform.Position + (Vector3.Up * AboveSeat);
            if (Instant) sit.StartAbility();
        }
        if (isRoom == Room.Classroom) m_MySeat = seat;
        m_SittingSeat = seat;
        SitDisableColFlag = true;
    }

    bool IsFreeFor(SitObject seat) => (seat.CanSit() || m_Sit is { IsActive: true } sit && sit.m_SitObject == seat)
        && ChairManager.Instance?.IsTakenByAnother(seat, this) != true;

    // A lesson on the field or in the gym names no seat, so the last entry before it that named a room is taken.
    bool FindRoomInEarlierEntries()
    {
        if (m_CharacterAI_Time is not { NowState: > 0 } timetable) return isRoom != Room.None;
        var kept = isRoom;
        for (var entry = timetable.NowState; entry >= 1; entry--)
        {
            GetRoomFromAITitle(timetable.GetAITitle(entry));
            if (isRoom != Room.None) return true;
        }
        isRoom = kept;
        return kept != Room.None;
    }
}
