namespace Chimetown.Game.Npc;

// Choosing the entry that is due, and handing it to the brain.
public sealed partial class CharacterAI_Time
{
    /// <summary>Further than this (squared, in metres) from an entry's start point, and the character is put there.</summary>
    const float StartPointMetresSquared = 1;

    static readonly (string Name, CharacterAI.Room Room)[] RoomWords =
        [.. Enum.GetValues<CharacterAI.Room>().Select(room => ($"{room}", room))];

    static float Now => SystemManager.Instance.Exists() ? SystemManager.Instance.GameTime : 0;

    /// <summary>
    /// Moves on to the entry that is due, and tells whether one was taken (false for the very first entry of a complete skip).
    /// </summary>
    /// <param name="CompleteSkip">Jump into the due entry as if the character had been on its way all along.</param>
    /// <param name="again">Take up the last route at or before the current entry once more.</param>
    public bool Next(bool CompleteSkip, bool again)
    {
        cnt++;
        if (m_CharaAI is not { } brain || nextMove is not { Length: > 0 } entries || NowState >= entries.Length) return false;
        var (time, before) = (Now, NowState);
        if (NowState >= 0 && !LetsGo(entries, time, CompleteSkip, again)) return false;
        if (Choose(entries, brain, time, again) is not { } index) return false;

        var entry = entries[index];
        if (before >= 0) entries[before].Run_______________________ = false;
        entry.Run_______________________ = true;
        Apply(brain, entry);
        if (again && brain.Patrol)
        {
            brain.isPatrolMode = CharacterAI.PatrolMode.NavMesh;
            brain.isPatroled = brain.PatrolPoint.Length - 2;
            brain.PatrolStart();
        }

        Place(brain, entries, index, CompleteSkip);
        brain.WillDestroyObjReset();
        brain.m_RigidbodyCC?.TryStopGenericAnime(0);
        NowState = index;
        return !(CompleteSkip && before == -1);
    }

    /// <summary>False while the current entry still holds the character.</summary>
    bool LetsGo(NextMove[] entries, float time, bool completeSkip, bool again)
    {
        var current = entries[NowState];
        if (current is { CompliteNext: true, Complited: false, IgnoreTheTime: false } && !again && current.IsWithinOrAtEnd(time))
        {
            if (!completeSkip) return false;
            current.Skip = true;
        }
        else if (!completeSkip && !again && current is { CompliteNext: false, IgnoreTheTime: false } && current.IsWithin(time))
        {
            return false;
        }

        if (again)
        {
            if (NowState < 1 || current.Patrol) return true;
            do
            {
                NowState--;
                Reopen(entries[NowState]);
            }
            while (!entries[NowState].Patrol && NowState > 0);
            Reopen(entries[NowState]);
            return true;
        }

        return !current.DontSkip || completeSkip || current.Complited;
    }

    /// <summary>The first entry that is due and unfinished. Skipped entries on the way still tell the character its room.</summary>
    int? Choose(NextMove[] entries, CharacterAI brain, float time, bool again)
    {
        for (var i = 0; i < entries.Length; i++)
        {
            var entry = entries[i];
            if (entry.Skip)
            {
                foreach (var (name, room) in RoomWords)
                {
                    if (entry.title.IndexOf(name, StringComparison.Ordinal) > 0) brain.isRoom = room;
                }
                continue;
            }

            // An entry with no window of its own is due only if it ignores the time.
            if (!entry.IgnoreTheTime && !entry.IsWithin(time)) continue;
            if (!entry.Complited && (i != NowState || again)) return i;
        }

        return null;
    }

    static void Apply(CharacterAI brain, NextMove entry)
    {
        brain.AItitle = entry.title;
        brain.isPurposeMode = entry.Purpose;
        brain.ChangeMoveMode(entry.MoveMode, true, true);
        (brain.nextPurposeMode, brain.nextMoveMode) = (entry.nextPurpose, entry.nextMoveMode);
        (brain.isActionMode, brain.nextActionMode) = (entry.actionMode, entry.nextActionMode);
        if (entry.Agent_Target is { } target) brain.Agent_Target = target;
        if (entry.nextTarget is { } next) brain.nextTarget = next;
        (brain.Speed, brain.DefendHuman) = (entry.Speed, entry.DefendHuman);
        brain.PaceAgent();
        if (entry.DefendCharacter is { } charge) brain.DefendCharacter = charge;
        if (entry.DefendPoint is { } post) brain.DefendPoint = post;
        (brain.Patrol, brain.PatrolLoop, brain.isPatrolMode) = (entry.Patrol, entry.PatrolLoop, entry.patrolMode);

        // The brain walks its own copy of the route, which it may write into.
        if (entry.PatrolPoint is { } route) brain.PatrolPoint = [.. route];
        brain.PatrolWait = entry.PatrolWait;
        (brain.SitEventObj, brain.SleepEventObj) = (entry.SitEventObj, entry.SleepEventObj);
        if (entry.Chatstrs is { Count: > 0 } lines) (brain.chatstr, brain.ChatCnt, brain.chatDistance) = ([.. lines], 0, entry.chatDistance);
        brain.GameObjects = [.. entry.GameObjects];
        brain.ResetPatrol();
        brain.ChatCnt = 0;
        brain.PlayAnimeStateName = entry.AnimeName ?? "";
        brain.MakeObjNum = entry.MakeObjNum;
    }

    /// <summary>Puts the character where the entry begins, or, when skipping in, where it would have got to by now.</summary>
    void Place(CharacterAI brain, NextMove[] entries, int index, bool completeSkip)
    {
        var entry = entries[index];
        if (entry.StartPoint is { } start && Vector3.DistanceSquared(Transform.Position, start.Position) > StartPointMetresSquared)
        {
            Transform.SetPose(start.Position, start.Rotation);
            return;
        }

        if (!completeSkip) return;
        brain.SitDisableColFlag = false;
        var placed = false;
        if (brain is { Patrol: true, PatrolPoint: [{ } first, ..] } && first.Exists() && !entry.DontSkip)
        {
            placed = PutAt(first);
        }
        else if (brain.isMoveMode is CharacterAI.MoveMode.Idle or CharacterAI.MoveMode.Action or CharacterAI.MoveMode.SitMySeat
                 or CharacterAI.MoveMode.GotoSeatAuto or CharacterAI.MoveMode.SitClubSeat)
        {
            placed = PlaceAsBefore(brain, entries, index);
        }

        if (placed && brain.m_Agent is { } agent)
        {
            agent.MovesTransform = false;
            agent.Position = Transform.Position;
            agent.Velocity = Vector3.Zero;
            brain.TrmHosei();
        }

        brain.ResetCloth(false, true);
    }

    /// <summary>Looks back for the seat or the end of the route that the character would have reached.</summary>
    bool PlaceAsBefore(CharacterAI brain, NextMove[] entries, int index)
    {
        for (var i = index - 1; i >= 0; i--)
        {
            var earlier = entries[i];
            if (earlier.title.Contains("Sit", StringComparison.Ordinal))
            {
                if (brain is { m_SittingSeat: { } seat, m_Sit: { IsActive: false } sit } && brain.SitEventObj is not null)
                {
                    brain.MoveWithNavMesh(seat.Transform.Position);
                    sit.SetSitObject(seat);
                    brain.m_RigidbodyCC?.TryStartAbility(sit);
                    return true;
                }

                if (i + 1 < entries.Length && entries[i + 1].title.Contains("SeatAuto", StringComparison.Ordinal)) brain.SitSeatAuto(true);
                return false;
            }

            if (earlier is { Patrol: true, PatrolPoint: [.., { } last] } && last.Exists()) return PutAt(last);
        }

        return false;
    }

    bool PutAt(Transform point)
    {
        Transform.SetPose(point.Position, point.Rotation);
        return true;
    }
}
