namespace Chimetown.Game.Npc;

// Reading, replacing and resetting the entries.
public sealed partial class CharacterAI_Time
{
    protected override void OnCreate() => (m_CharaAI, m_CharacterAI_Set) = (Get<CharacterAI>(), Get<CharacterAI_Set>());

    protected override void OnStart()
    {
        if (LoadAITimetype_OnStart != AIManager.AI_TimeType.None && AIManager.Instance.Exists()
            && AIManager.Instance.GetAI_Time(LoadAITimetype_OnStart) is { } template)
        {
            nextMove = template.nextMove;
            Next(true, false);
        }

        if (m_CharacterAI_Set is { } set) nextMove = set.GetNextMove();
    }

    /// <summary>Marks the current entry finished.</summary>
    public void SetComplete()
    {
        if (nextMove is not { Length: > 0 }) return;
        if (NowState == -1) NowState = GetNowState();
        if (NowState < nextMove.Length) nextMove[NowState].Complited = true;
    }

    /// <summary>The last finished entry, or 0.</summary>
    public int GetNowState()
    {
        if (nextMove is null) return 0;
        for (var i = nextMove.Length - 1; i >= 0; i--)
        {
            if (nextMove[i].Complited) return i;
        }
        return 0;
    }

    public NextMove[] GetNextMove() => nextMove;

    public void SetNextMove(NextMove[] nextMoves) => nextMove = nextMoves;

    public int GetNextMoveCnt() => nextMove?.Length ?? 0;

    /// <summary>
    /// Adds entries at the end. To a timetable that has some, the entries themselves are added; an empty one takes copies, which have
    /// no window until <see cref="SetTimeNextMove"/> gives them one.
    /// </summary>
    public void SetAddNextMove(NextMove[] nextMoves)
    {
        if (nextMove is { Length: > 0 })
        {
            nextMove = [.. nextMove, .. nextMoves];
            return;
        }

        nextMove = Array.ConvertAll(nextMoves, source =>
        {
            var copy = new NextMove();
            copy.DeepCopy(source);
            return copy;
        });
    }

    /// <summary>Gives every entry the same one new window.</summary>
    public void SetTime(Times BeginTime, Times EndTime)
    {
        var (begin, end) = (BeginTime.Copy(), EndTime.Copy());
        foreach (var entry in nextMove) (entry.BeginTimes, entry.EndTimes) = (begin, end);
    }

    public void SetTimeNextMove(int State, Times BeginTime, Times EndTime) =>
        (nextMove[State].BeginTimes, nextMove[State].EndTimes) = (BeginTime.Copy(), EndTime.Copy());

    /// <summary>Takes over which entries are finished, for as many entries as both have.</summary>
    public void CopyCompleted(NextMove[]? nm)
    {
        if (nm is null) return;
        for (var i = 0; i < Math.Min(nm.Length, nextMove.Length); i++) nextMove[i].Complited = nm[i].Complited;
    }

    /// <summary>Starts the day afresh.</summary>
    public void ResetState()
    {
        foreach (var entry in nextMove) Reopen(entry);
        NowState = -1;
    }

    public void ResetStateNow()
    {
        if (NowState >= 0 && NowState < nextMove.Length) Reopen(nextMove[NowState]);
    }

    public string GetAITitle(int ti) => nextMove[ti].title;

    public List<Transform?> GetPatrolPoint(int pi) => nextMove[pi].PatrolPoint;

    /// <summary>Finds the set again, after a change of clothes has moved the timetable to a new body.</summary>
    public void ResetAISet() => m_CharacterAI_Set = Get<CharacterAI_Set>();

    static void Reopen(NextMove entry) => (entry.Complited, entry.Skip) = (false, false);
}
