namespace Chimetown.Game.Npc;

/// <summary>
/// A character's day: an ordered list of entries, each saying when it holds, what the character is for, how it moves, where to and
/// what it does there. <see cref="Next"/> picks the entry that is due and hands it to the <see cref="CharacterAI"/> beside it.
/// </summary>
public sealed partial class CharacterAI_Time : Component
{
    /// <summary>A free note for whoever writes the timetable.</summary>
    public string Setumei = "";

    public CharacterAI? m_CharaAI;

    /// <summary>The entries; may be shared with other characters that load the same template.</summary>
    public NextMove[] nextMove = [];

    /// <summary>The entry last chosen; -1 before the first.</summary>
    public int NowState = -1;

    public CharacterAI_Set? m_CharacterAI_Set;
    public AIManager.AI_TimeType LoadAITimetype_OnStart;

    /// <summary>How often <see cref="Next"/> has been asked, for looking into a character that seems lost.</summary>
    public int cnt;

    /// <summary>A time of day; its value is seconds since midnight.</summary>
    public sealed class Times(int mHour, int mMinute, int mSecond)
    {
        public int Hour = mHour, Minute = mMinute, Second = mSecond;

        public float Getfloat() => Hour * 3600 + Minute * 60 + Second;

        public Times Copy() => new(Hour, Minute, Second);

        public override string ToString() => $"{Hour:00}:{Minute:00}:{Second:00}";
    }

    /// <summary>The weekdays an entry is meant for. Authors fill it in; the step does not ask.</summary>
    public sealed class Week
    {
        public bool Sun, Mon = true, Tue = true, Wed = true, Thu = true, Fri = true, Sat = true;

        /// <param name="wk">0 for Sunday to 6 for Saturday.</param>
        public bool WeekHit(int wk) => wk switch
        {
            0 => Sun,
            1 => Mon,
            2 => Tue,
            3 => Wed,
            4 => Thu,
            5 => Fri,
            6 => Sat,
            _ => false,
        };
    }

    /// <summary>One entry of a timetable.</summary>
    public sealed class NextMove
    {
        /// <summary>Set on the entry being followed, to be seen when looking into a character.</summary>
        public bool Run_______________________;

        /// <summary>The entry's name. Its words say which room it is in and how a seat is found.</summary>
        public string title = "";

        /// <summary>Passed over; its title still tells the character which room it is in.</summary>
        public bool Skip;

        public bool Loop;
        public bool Complited;

        /// <summary>While its window lasts, the character stays on it until it is finished.</summary>
        public bool CompliteNext = true;

        /// <summary>The character stays on it until it is finished, even after its window.</summary>
        public bool DontSkip;

        /// <summary>Where the character is put when the entry begins, if it is more than a metre away.</summary>
        public Transform? StartPoint;

        public Week? week;

        /// <summary>The window, from its beginning up to its end. None means none was given.</summary>
        public Times? BeginTimes, EndTimes;

        public float BeginTime, EndTime;

        /// <summary>Due at any time of day.</summary>
        public bool IgnoreTheTime;

        public CharacterAI.PurposeMode Purpose = CharacterAI.PurposeMode.Patroller;
        public CharacterAI.MoveMode MoveMode = CharacterAI.MoveMode.Goto;
        public CharacterAI.PurposeMode nextPurpose = CharacterAI.PurposeMode.None;
        public CharacterAI.MoveMode nextMoveMode;
        public CharacterAI.ActionMode actionMode = CharacterAI.ActionMode.None;
        public CharacterAI.ActionMode nextActionMode = CharacterAI.ActionMode.None;
        public SitObject? SitEventObj;
        public SleepObject? SleepEventObj;
        public Transform? Agent_Target, nextTarget;
        public float Speed = .5f;
        public bool DefendHuman;
        public SceneObject? DefendCharacter;
        public Transform? DefendPoint;
        public bool Patrol, PatrolLoop;
        public CharacterAI.PatrolMode patrolMode = CharacterAI.PatrolMode.Point;
        public List<Transform?> PatrolPoint = [];
        public float PatrolWait;

        /// <summary>What the entry's action shows, hides or uses.</summary>
        public List<SceneObject?> GameObjects = [];

        public int MakeObjNum;
        public List<string> Chatstrs = [];
        public float chatDistance = 4;
        public string? AnimeName;

        /// <summary>Takes everything of <paramref name="nm"/> but its flags of progress and its window; the route becomes a list of its own.</summary>
        public void DeepCopy(NextMove nm)
        {
            (title, Skip, CompliteNext, DontSkip, StartPoint, week) = (nm.title, nm.Skip, nm.CompliteNext, nm.DontSkip, nm.StartPoint, nm.week);
            (IgnoreTheTime, Purpose, MoveMode, nextPurpose, nextMoveMode) = (nm.IgnoreTheTime, nm.Purpose, nm.MoveMode, nm.nextPurpose, nm.nextMoveMode);
            (actionMode, nextActionMode, SitEventObj, SleepEventObj) = (nm.actionMode, nm.nextActionMode, nm.SitEventObj, nm.SleepEventObj);
            (Agent_Target, nextTarget, Speed, DefendHuman, DefendCharacter, DefendPoint) =
                (nm.Agent_Target, nm.nextTarget, nm.Speed, nm.DefendHuman, nm.DefendCharacter, nm.DefendPoint);
            (Patrol, PatrolLoop, patrolMode, PatrolPoint, PatrolWait) = (nm.Patrol, nm.PatrolLoop, nm.patrolMode, [.. nm.PatrolPoint], nm.PatrolWait);
            (GameObjects, MakeObjNum, Chatstrs, chatDistance, AnimeName) = (nm.GameObjects, nm.MakeObjNum, nm.Chatstrs, nm.chatDistance, nm.AnimeName);
        }

        /// <summary>Has a window, and the time falls in it: from the beginning, up to but not including the end.</summary>
        internal bool IsWithin(float time) => BeginTimes is { } begin && EndTimes is { } end && begin.Getfloat() <= time && time < end.Getfloat();

        /// <summary>Has a window, and the time falls in it, its end included.</summary>
        internal bool IsWithinOrAtEnd(float time) =>
            BeginTimes is { } begin && EndTimes is { } end && begin.Getfloat() <= time && time <= end.Getfloat();

        public override string ToString() => $"{title} {BeginTimes}-{EndTimes}";
    }
}
