/*
 * Tests how the school shows, hides and destroys its pupils by level, hands them their timetables
 * and wakes those who fainted. StudentManagerTests builds its school with School, which fills six
 * classes of sixteen with pupils numbered 1 to 96; StudentSetUpTests and WakeUpTests put together
 * one pupil and a small set of parts instead. The tests share state through World and
 * SettingManager.Instance, so the clock, the week and the level have to be set before the call
 * that reads them. Where a result needs game steps, Frames or Seconds run the world before the
 * checks.
 */
namespace Chimetown.Tests;

public class StudentManagerTests : WorldTest
{
    static StudentManager School()
    {
        var school = new SceneObject("School").Add(new StudentManager
        {
            Students1_1 = Pupils(1), Students1_2 = Pupils(17), Students2_1 = Pupils(33),
            Students2_2 = Pupils(49), Students3_1 = Pupils(65), Students3_2 = Pupils(81),
        });
        school.Owner.Spawn();
        return school;
    }

    /// <summary>
    /// Gives sixteen spawned pupils with consecutive IDs, so Pupils(49) holds 49 to 64 and index 14
    /// of class 2-2 is ID 63.
    /// </summary>
    static SceneObject?[] Pupils(int firstId) =>
        [.. Enumerable.Range(firstId, 16).Select(id => new SceneObject($"Pupil{id}").Add(new CharacterStatus { ID = id }).Owner.Spawn())];

    /// <summary>
    /// The cases sit on the edges: 16 ends class 1-1 and 17 begins 1-2, 48 ends 2-1 and 96 ends
    /// 3-2. IDs below 1 or above 96 give -1.
    /// </summary>
    [Theory]
    [InlineData(1, 11)]
    [InlineData(16, 11)]
    [InlineData(17, 12)]
    [InlineData(48, 21)]
    [InlineData(96, 32)]
    [InlineData(0, -1)]
    [InlineData(-3, -1)]
    [InlineData(97, -1)]
    public void AnIdBelongsToItsClass(int id, int classCode) => Assert.Equal(classCode, StudentManager.GetClassroomFromID(id));

    [Fact]
    public void EachLevelKeepsItsShareOfPupilsInTown()
    {
        var school = School();
        // The enum's number is the index here, so the order of HowMany matters: Max comes first
        // with 76 and VeryLittle last with 30. Even Max counts only 76 of the 96 pupils.
        int[] expected = [76, 65, 55, 45, 30];
        foreach (var level in Enum.GetValues<StudentManager.HowMany>()) Assert.Equal(expected[(int)level], school.SetNumberOfStudents(level, false));

        // The odd row of class 2-2 hides its last column too.
        Assert.False(school.ShouldVisibleStudent(14, 22, StudentManager.HowMany.Many));
        Assert.True(school.ShouldVisibleStudent(14, 22, StudentManager.HowMany.Max));
        Assert.True(school.ShouldVisibleStudent(3, 99, StudentManager.HowMany.VeryLittle));
    }

    [Fact]
    public void TheButtonsStepThroughTheLevelsAndStopAtTheEnds()
    {
        var school = School();
        school.textNumberOfStudents = new SceneObject("Count").Add<Label>();
        SettingManager.Instance.NumberOfStudents = StudentManager.HowMany.Few;
        school.StudentsMinus();
        Assert.Equal("(30)", school.textNumberOfStudents.Text);
        school.StudentsMinus();
        Assert.Equal(StudentManager.HowMany.VeryLittle, SettingManager.Instance.NumberOfStudents);
        Assert.Equal(30, school.Students1_1.Concat(school.Students3_2).Concat(school.Students1_2).Concat(school.Students2_1)
            .Concat(school.Students2_2).Concat(school.Students3_1).Count(pupil => pupil!.Active));
        // Four presses climb from VeryLittle to Max; the other two prove that the level stops
        // there instead of wrapping round.
        for (var i = 0; i < 6; i++) school.StudentsPlus();
        Assert.Equal(StudentManager.HowMany.Max, SettingManager.Instance.NumberOfStudents);
        Assert.Equal($"{Localize.FindKey("Max")}(76)", school.textNumberOfStudents.Text);
        Assert.Equal(76, school.HowManyStudent());
    }

    [Fact]
    public void SavingMemoryDestroysTheRowsBelowTheLevelAndSparesTheOddOne()
    {
        var school = School();
        (SettingManager.Instance.NumberOfStudents, SettingManager.Instance.MemorySave) = (StudentManager.HowMany.Normal, true);
        school.DestroyStudent();
        // Destroyed pupils leave null in their slots, so 30 nulls mean that 66 of the 96 pupils
        // remain. Code that walks these arrays has to allow for null.
        Assert.Equal(30, school.Students1_1.Concat(school.Students1_2).Concat(school.Students2_1).Concat(school.Students2_2)
            .Concat(school.Students3_1).Concat(school.Students3_2).Count(pupil => pupil is null));
        Assert.Null(school.Students2_2[7]);
        Assert.NotNull(school.Students2_2[14]);
        SettingManager.Instance.MemorySave = false;
    }

    [Fact]
    public void AFaintedCharacterIsWokenOnTheRightDay()
    {
        var school = School();
        var brain = new SceneObject("Clerk").Add(new CharacterAI { WakeupTime = SystemManager.At(7) });
        brain.Owner.Add<CharacterRespawner>();
        brain.Owner.Spawn();
        World.GameTime = SystemManager.At(6);
        school.AddWakeUpObj(brain);
        Assert.Equal(World.day, brain.WakeupDay);
        // At 6 the wake-up hour of 7 was still ahead, so the day was today; at 9 it has passed, so
        // the second add moves it to tomorrow. One removal then empties the list, so adding twice
        // leaves no second entry behind.
        World.GameTime = SystemManager.At(9);
        school.AddWakeUpObj(brain);
        Assert.Equal(World.day + 1, brain.WakeupDay);
        school.RemoveWakeUpObj(brain);
        Assert.Empty(school.WakeUp);

        var stranger = new SceneObject("Stranger").Add(new CharacterAI());
        school.AddWakeUpObj(stranger);
        Assert.Empty(school.WakeUp);
    }
}

public class StudentSetUpTests : WorldTest
{
    static CharacterAI_Set Set(string name, int fromHour, int toHour, params string[] titles)
    {
        var holder = new SceneObject($"{name}_Part").Add(new CharacterAI_Time
        {
            nextMove = [.. titles.Select(title => new CharacterAI_Time.NextMove { title = title })],
        });
        return new SceneObject(name).Add(new CharacterAI_Set
        {
            AItime = [new() { AItime = holder, BeginTimeE = new(fromHour, 0, 0), EndTimeE = new(toHour, 0, 0) }],
        });
    }

    [Theory]
    [InlineData("Class1_1_Mon", new[] { "Goto_Gate", "Sit_MySeat", "Sit_Lesson" })]
    [InlineData("Class1_1_Sun_Yuenchi", new[] { "Sit_Lesson" })]
    public void APupilGoesToSchoolBeforeItsLessonsUnlessTheDayIsAnOuting(string day, string[] titles)
    {
        var pupil = new SceneObject("MobGirl_1").Add(new CharacterStatus { ID = 1 }).Owner;
        pupil.Add(new CharacterAI());
        pupil.Add(new GotoSchoolAIset { GotoSchoolAI = Set("Way", 7, 8, "Goto_Gate", "Sit_MySeat") });
        pupil.Active = false;
        pupil.Spawn();
        var school = new SceneObject("School").Add(new StudentManager { Students1_1 = [pupil] }).Owner.Spawn().Get<StudentManager>()!;
        SettingManager.Instance.NumberOfStudents = StudentManager.HowMany.Max;
        World.GameTime = SystemManager.At(7, 30);
        Frames(1);

        school.SetAI([pupil], Set(day, 8, 9, "Sit_Lesson"));
        Frames(2);

        var timetable = pupil.Require<CharacterAI_Time>();
        Assert.Equal(titles, timetable.nextMove.Select(entry => entry.title));
        Assert.True(pupil.Active);
        if (titles.Length == 1) return;
        Assert.Equal(SystemManager.At(7), pupil.Require<CharacterAI>().WakeupTime);
        // The way's own part ends at 8, but its last entry, Sit_MySeat, lasts until 9, where the
        // lesson part ends. The outing has no index 1, hence the return above.
        Assert.Equal((SystemManager.At(7), SystemManager.At(9)),
            ((int)timetable.nextMove[1].BeginTimes!.Getfloat(), (int)timetable.nextMove[1].EndTimes!.Getfloat()));
        Assert.Equal(0, timetable.NowState);
    }
}

public class WakeUpTests : WorldTest
{
    [Fact]
    public void APupilWhoSleptItOffGetsUpAtHomeAndStartsTheDayAgain()
    {
        var holder = new SceneObject("Monday").Add(new CharacterAI_Time { nextMove = [new() { title = "Sit_Lesson" }] });
        var monday = new SceneObject("Class1_1_Mon").Add(new CharacterAI_Set
        {
            AItime = [new() { AItime = holder, BeginTimeE = new(8, 40, 0), EndTimeE = new(9, 30, 0) }],
        });
        var pupil = new SceneObject("MobBoy_1").Add(new CharacterStatus { ID = 9, ClassRoom = 11 }).Owner;
        var brain = pupil.Add(new CharacterAI { WakeupTime = SystemManager.At(7), WakeupPos = new(3, 0, 4), isSleepDiss = true });
        pupil.Add<CharacterRespawner>();
        pupil.Add<CharacterAI_Time>();
        pupil.Spawn();
        // Index 0 is empty and Monday sits at index 1, to match the World.week of 1 set below. The
        // week stays 1 when the day moves on, so the same set is picked at waking.
        var school = new SceneObject("School").Add(new StudentManager { AISet1_1 = [null, monday.Owner.Spawn().Get<CharacterAI_Set>()] }).Owner
            .Spawn().Get<StudentManager>()!;
        (World.week, World.GameTime) = (1, SystemManager.At(22));
        Frames(1);
        // At 22 the hour of 7 has passed, so the wake-up falls on the next day; the second spent
        // on the same day must leave the pupil inactive.
        school.AddWakeUpObj(brain);
        pupil.Active = false;

        Seconds(1);
        Assert.False(pupil.Active);
        (World.day, World.GameTime) = (World.day + 1, SystemManager.At(7, 5));
        Seconds(1);

        Assert.True(pupil.Active);
        Assert.Empty(school.WakeUp);
        Assert.Equal(new Vector3(3, 0, 4), pupil.Transform.Position with { Y = 0 });
        Assert.Equal(["Sit_Lesson"], pupil.Require<CharacterAI_Time>().nextMove.Select(entry => entry.title));
    }
}
