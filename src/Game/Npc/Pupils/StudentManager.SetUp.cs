namespace Chimetown.Game.Npc;

// Giving every pupil its day: the way to school, then the weekday's lessons.
public sealed partial class StudentManager
{
    /// <summary>A class set with this word is a day out, which has no way to school in front of it.</summary>
    const string OutingWord = "Yuenchi";

    static int Weekday => SystemManager.Instance.Exists() ? SystemManager.Instance.week : 1;

    public void SetAI1_1() => SetAI(Students1_1, DaySet(AISet1_1));

    public void SetAI1_2() => StartClass(12);

    public void SetAI2_1() => StartClass(21);

    public void SetAI2_2() => StartClass(22);

    public void SetAI3_1() => StartClass(31);

    public void SetAI3_2() => StartClass(32);

    public void SetAI(SceneObject?[] obj, CharacterAI_Set? aiset) => Run(SetAICor(obj, aiset));

    void StartClass(int classCode)
    {
        NowClass = classCode;
        SetAI(ClassList(classCode)!, DaySet(ClassSets(classCode)!));
    }

    static CharacterAI_Set? DaySet(List<CharacterAI_Set?> sets) => Weekday < sets.Count ? sets[Weekday] : null;

    /// <summary>Sets up one pupil a frame, and shows those that the settings keep in town where their day has got to.</summary>
    public IEnumerator<Wait> SetAICor(SceneObject?[] obj, CharacterAI_Set? aiset)
    {
        var (budget, assigned) = (Max, 0);
        var classCode = -1;
        for (var i = obj.Length - 1; i >= 0; i--)
        {
            if (obj[i].Exists() && obj[i]!.Status is { } last)
            {
                classCode = GetClassroomFromID(last.ID);
                break;
            }
        }

        for (var i = 0; i < obj.Length; i++)
        {
            if (!obj[i].Exists()) continue;
            var pupil = obj[i]!;
            var timetable = pupil.GetOrAdd<CharacterAI_Time>();
            GiveDay(pupil, timetable, aiset, null);
            // The busy mark stays down: this is background work, and the player walks, talks and plays meanwhile.
            if (++assigned > budget) yield break;
            if (ShouldVisibleStudent(i, classCode, Settings.NumberOfStudents))
            {
                pupil.Active = true;
                timetable.NowState = -1;
                timetable.Next(true, false);
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// The way to school followed by the class's day. The last step of the way lasts from the way's beginning (or from
    /// <paramref name="lastLegBegins"/>) until the first lesson begins.
    /// </summary>
    void GiveDay(SceneObject pupil, CharacterAI_Time timetable, CharacterAI_Set? aiset, CharacterAI_Time.Times? lastLegBegins)
    {
        if (pupil.Get<GotoSchoolAIset>() is { GotoSchoolAI: { } way } && aiset is not null && !aiset.Owner.Name.Contains(OutingWord)
            && way.GetBeginTime(0) is { } wayBegins && aiset.GetBeginTime(0) is { } lessonsBegin && aiset.GetEndTime(0) is { } firstEnds)
        {
            timetable.nextMove = way.GetNextMove();
            if (lastLegBegins is null && pupil.Brain is { } brain) brain.WakeupTime = wayBegins.Getfloat();
            if (timetable.nextMove.Length > 0)
            {
                timetable.SetTimeNextMove(timetable.nextMove.Length - 1, lastLegBegins ?? wayBegins, lastLegBegins is null ? firstEnds : lessonsBegin);
            }
            timetable.SetAddNextMove(aiset.GetNextMove());
        }
        else
        {
            timetable.nextMove = aiset?.GetNextMove() ?? [];
        }
    }

    /// <summary>A fresh copy of a pupil's lessons today; none for anyone who is not a pupil.</summary>
    public CharacterAI_Time.NextMove[]? GetAI_School(int ID) =>
        ClassSets(GetClassroomFromID(ID)) is { } sets && DaySet(sets) is { } today ? today.GetNextMove() : null;

    /// <summary>A fresh copy of a club's afternoon; going home for a club that has none.</summary>
    public CharacterAI_Time.NextMove[]? GetAI_Club(CharacterStatus.Club ClubName) => (ClubName switch
    {
        CharacterStatus.Club.BaseBall => AISet_Club_BaseBall,
        CharacterStatus.Club.Rikujo => AISet_Club_Rikujo,
        CharacterStatus.Club.Basket => AISet_Club_Baske,
        CharacterStatus.Club.Swim => AISet_Club_Swim,
        CharacterStatus.Club.Ride => AISet_Club_Ride,
        CharacterStatus.Club.Book => AISet_Club_Book,
        CharacterStatus.Club.StudentCouncil => AISet_Club_StudentCouncil,
        CharacterStatus.Club.Sadou => AISet_Club_TeaCeremony,
        CharacterStatus.Club.Kyudo => AISet_Club_Kyudo,
        _ => AISet_AfterSchool_GotoHome,
    } ?? AISet_AfterSchool_GotoHome)?.GetNextMove();

    /// <summary>Starts a pupil's school day again, from wherever the clock has got to.</summary>
    public void ReStartAI_School(SceneObject obj)
    {
        if (obj.Status is not { } record) return;
        var sets = ClassSets(record.ClassRoom) ?? AISet3_2;
        var timetable = obj.GetOrAdd<CharacterAI_Time>();
        var lastLegBegins = NowClass switch
        {
            12 => new CharacterAI_Time.Times(6, 40, 0),
            21 => new CharacterAI_Time.Times(6, 30, 0),
            22 => new CharacterAI_Time.Times(6, 20, 0),
            31 => new CharacterAI_Time.Times(6, 10, 0),
            32 => new CharacterAI_Time.Times(6, 0, 0),
            _ => new CharacterAI_Time.Times(7, 20, 0),
        };
        GiveDay(obj, timetable, DaySet(sets), lastLegBegins);
        obj.Active = true;
        timetable.Next(true, false);
    }
}
