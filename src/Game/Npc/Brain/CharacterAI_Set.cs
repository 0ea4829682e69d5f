using NextMove = Chimetown.Game.Npc.CharacterAI_Time.NextMove;
using Times = Chimetown.Game.Npc.CharacterAI_Time.Times;

namespace Chimetown.Game.Npc;

/// <summary>
/// A timetable made of parts, each a block of entries with one window. A set whose object is named for a teacher ("Sensei") moves the
/// generic classroom's platform points to those of the class being taught.
/// </summary>
public sealed class CharacterAI_Set : Component
{
    public const string TeacherWord = "Sensei";

    static readonly (string Code, int Class)[] ClassCodes = [("1_1", 11), ("1_2", 12), ("2_1", 21), ("2_2", 22), ("3_1", 31), ("3_2", 32)];

    public string Setumei = "", title = "";

    /// <summary>The parts in order; the list ends early at a part without a holder.</summary>
    public List<CharacterAI_TimeExt> AItime = [];

    public CharacterAI.Place Place;

    /// <summary>One block of entries, all in one window.</summary>
    public sealed class CharacterAI_TimeExt
    {
        /// <summary>Every entry of the part only tells the character its room.</summary>
        public bool Skip;

        public Times? BeginTimeE, EndTimeE;

        /// <summary>Holds the entries; its object's name may carry the class it is about ("2_1").</summary>
        public CharacterAI_Time? AItime;
    }

    /// <summary>A fresh timetable: copies of every part's entries in order, each with its part's window.</summary>
    public NextMove[] GetNextMove()
    {
        var count = 0;
        foreach (var part in Parts()) count += part.AItime!.nextMove?.Length ?? 0;
        var result = new NextMove[count];
        var isTeacher = HasOwner && Owner.Name.Contains(TeacherWord, StringComparison.Ordinal);
        var (filled, classCode) = (0, 0);
        CharacterAI_TimeExt? previous = null;
        foreach (var part in Parts())
        {
            foreach (var source in part.AItime!.nextMove ?? [])
            {
                if (part.Skip) source.Skip = true;
                var entry = new NextMove();
                entry.DeepCopy(source);
                if (part.BeginTimeE is { } begin && part.EndTimeE is { } end && begin != end) (entry.BeginTimes, entry.EndTimes) = (begin, end);
                if (isTeacher) classCode = MoveToClassPlatform(entry, filled > 0 ? result[filled - 1] : null, previous, classCode);
                result[filled++] = entry;
            }
            previous = part;
        }

        return result;
    }

    /// <summary>Its class code (11 for "1_1") when a name holds one after its first letter, else 0.</summary>
    public static int GetClassRoomNum(string str)
    {
        foreach (var (code, room) in ClassCodes)
        {
            if (str.IndexOf(code, StringComparison.Ordinal) > 0) return room;
        }
        return 0;
    }

    /// <summary>The platform point of a class that stands for a point of the generic classroom; the point itself if none does.</summary>
    public static Transform KyodanReplace(Transform trm, int num)
    {
        var name = trm.Owner.Name;
        var isClass = num is 11 or 12 or 21 or 22 or 31 or 32;
        if (!isClass || AI_MovePointManager.Instance is not { } points) return trm;
        var table = name.Contains("KyodanC", StringComparison.Ordinal) ? points.KyodanPosC
            : name.Contains("KyodanL", StringComparison.Ordinal) ? points.KyodanPosL
            : name.Contains("KyodanR", StringComparison.Ordinal) ? points.KyodanPosR
            : name.Contains("Rotate", StringComparison.Ordinal) && name.Contains("Kyodan", StringComparison.Ordinal) ? points.KyodanPosRotate
            : null;
        return table is not null && num / 10 < table.Count && table[num / 10].trm is { } grade && num % 10 < grade.Count
            && grade[num % 10] is { } point ? point : trm;
    }

    public Times? GetBeginTime(int State) => AItime[State].BeginTimeE;

    public Times? GetEndTime(int State) => AItime[State].EndTimeE;

    /// <summary>The beginning of a part, moved one second earlier in place.</summary>
    public Times? GetBeginTimeM(int State)
    {
        if (AItime[State].BeginTimeE is not { } begin) return null;
        if (begin.Second == 0) (begin.Minute, begin.Second) = (begin.Minute - 1, 59);
        else begin.Second--;
        return begin;
    }

    IEnumerable<CharacterAI_TimeExt> Parts()
    {
        foreach (var part in AItime)
        {
            if (part.AItime is null) yield break;
            yield return part;
        }
    }

    /// <summary>A teacher's entry follows its class: "Goto_" names the class, and "Begin_Teach" is moved to that class's platform.</summary>
    static int MoveToClassPlatform(NextMove entry, NextMove? before, CharacterAI_TimeExt? previousPart, int classCode)
    {
        if (entry.title.Contains("Goto_", StringComparison.Ordinal)) classCode = GetClassRoomNum(entry.title);
        if (!entry.title.Contains("Begin_Teach", StringComparison.Ordinal)) return classCode;

        var (start, target, next) = (IsPlatform(entry.StartPoint), IsPlatform(entry.Agent_Target), IsPlatform(entry.nextTarget));
        var onRoute = entry.PatrolPoint.Exists(IsPlatformOnRoute);
        if (!start && !target && !next && !onRoute) return classCode;

        var context = before is { PatrolPoint: [_, { } second, ..] } ? GetClassRoomNum(second.Owner.Name)
            : previousPart?.AItime is { HasOwner: true } holder ? GetClassRoomNum(holder.Owner.Name) : 0;
        if (context != 0) classCode = context;
        if (classCode == 0) return classCode;

        if (start) entry.StartPoint = KyodanReplace(entry.StartPoint!, classCode);
        if (target) entry.Agent_Target = KyodanReplace(entry.Agent_Target!, classCode);
        if (next) entry.nextTarget = KyodanReplace(entry.nextTarget!, classCode);
        for (var i = 0; i < entry.PatrolPoint.Count; i++)
        {
            if (IsPlatformOnRoute(entry.PatrolPoint[i])) entry.PatrolPoint[i] = KyodanReplace(entry.PatrolPoint[i]!, classCode);
        }

        return classCode;
    }

    static bool IsPlatform(Transform? point) => point is not null && point.Owner.Name.Contains("Kyodan", StringComparison.Ordinal);

    static bool IsPlatformOnRoute(Transform? point) => point is not null && point.Owner.Name.IndexOf("Kyodan", StringComparison.Ordinal) > 0;
}
