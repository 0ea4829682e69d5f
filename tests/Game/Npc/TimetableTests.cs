/*
 * Tests how a timetable picks the entry that is due, holds it and moves on, and how a
 * CharacterAI_Set lays out its parts as one day's entries. Timetable builds a spawned pupil around
 * the given entries, and At sets the world clock. Next then works from that clock, the entries'
 * windows and their flags, and leaves its choice in NowState. The tests of sets call
 * CharacterAI_Set directly and need no clock.
 */
using NextMove = Chimetown.Game.Npc.CharacterAI_Time.NextMove;
using Times = Chimetown.Game.Npc.CharacterAI_Time.Times;

namespace Chimetown.Tests;

public class TimetableTests : WorldTest
{
    static NextMove Entry(string title, int fromHour, int toHour) =>
        new() { title = title, BeginTimes = new(fromHour, 0, 0), EndTimes = new(toHour, 0, 0) };

    CharacterAI_Time Timetable(params NextMove[] entries)
    {
        var owner = new SceneObject("Pupil");
        owner.Add(new CharacterStatus());
        owner.Add(new CharacterAI());
        var timetable = owner.Add(new CharacterAI_Time { nextMove = entries });
        owner.Spawn();
        return timetable;
    }

    void At(int hour, int minute = 0) => World.GameTime = SystemManager.At(hour, minute);

    [Fact]
    public void TheDueEntryIsChosenAndHeldUntilItsWindowEndsOrItIsDone()
    {
        var timetable = Timetable(Entry("Morning", 7, 8), Entry("Lesson", 8, 9), Entry("Lunch", 12, 13));
        // 8 is both the end of Morning and the start of Lesson. For choosing, a window includes
        // its start but not its end, so Lesson wins.
        At(8);
        Assert.True(timetable.Next(false, false));
        Assert.Equal((1, "Lesson"), (timetable.NowState, timetable.m_CharaAI!.AItitle));

        // The end is still within the window for holding, but not for choosing.
        At(9);
        Assert.False(timetable.Next(false, false));
        Assert.Equal(1, timetable.NowState);
        timetable.SetComplete();
        Assert.False(timetable.Next(false, false));
        At(12, 30);
        Assert.True(timetable.Next(false, false));
        Assert.Equal(2, timetable.NowState);
    }

    [Fact]
    public void ACompleteSkipMovesOnFromAHeldEntryAndTheFirstTakeSaysSo()
    {
        var timetable = Timetable(Entry("Goto_Class1_1", 8, 10), Entry("Sit", 9, 10));
        At(8, 30);
        // Takes entry 0 and yet returns false: with the first argument true, the first take isn't
        // reported. A false from Next therefore doesn't mean that nothing was chosen.
        Assert.False(timetable.Next(true, false));
        Assert.Equal(0, timetable.NowState);
        At(9, 15);
        Assert.True(timetable.Next(true, false));
        Assert.Equal(1, timetable.NowState);
        Assert.True(timetable.nextMove[0].Skip);
        // Sit names no room, so the room still comes from Goto_Class1_1, the entry passed over.
        Assert.Equal(CharacterAI.Room.Class1_1, timetable.m_CharaAI!.isRoom);
    }

    [Fact]
    public void EntriesWithoutWindowsArePassedOverUnlessTheyIgnoreTheTime()
    {
        var timeless = new NextMove { title = "NoWindow" };
        var always = new NextMove { title = "Always", IgnoreTheTime = true };
        var timetable = Timetable(timeless, always);
        At(3);
        Assert.True(timetable.Next(false, false));
        Assert.Equal(1, timetable.NowState);
    }

    [Fact]
    public void ADontSkipEntryHoldsPastItsWindowUntilDone()
    {
        var held = Entry("Exam", 8, 9);
        held.DontSkip = true;
        var timetable = Timetable(held, Entry("After", 9, 12));
        At(8, 30);
        timetable.Next(false, false);
        At(10);
        // After is due from 9 to 12, yet Exam keeps its place at 10 because of DontSkip, until
        // SetComplete releases it.
        Assert.False(timetable.Next(false, false));
        timetable.SetComplete();
        Assert.True(timetable.Next(false, false));
        Assert.Equal(1, timetable.NowState);
    }

    [Fact]
    public void RoomNamesCountOnlyAfterTheFirstLetter()
    {
        // Both windows are over by 7 and both entries are marked as skipped, so neither is taken;
        // the room comes from the titles already passed. Class2_1 stands at the very start of its
        // title and doesn't count, while Rika in Goto_Rika does.
        var first = Entry("Class2_1_Start", 0, 1);
        var second = Entry("Goto_Rika", 0, 1);
        (first.Skip, second.Skip) = (true, true);
        var timetable = Timetable(first, Entry("Later", 12, 13));
        At(7);
        timetable.Next(false, false);
        Assert.Equal(CharacterAI.Room.None, timetable.m_CharaAI!.isRoom);
        timetable.nextMove = [first, second, Entry("Later", 12, 13)];
        timetable.Next(false, false);
        Assert.Equal(CharacterAI.Room.Rika, timetable.m_CharaAI.isRoom);
    }

    [Fact]
    public void ResettingStartsTheDayAfreshAndAppendingSharesEntries()
    {
        var shared = Entry("Club", 15, 17);
        var timetable = Timetable(Entry("Lesson", 8, 9));
        timetable.SetAddNextMove([shared]);
        // The timetable holds the caller's entry itself, so completing or resetting it here shows
        // in other holders of that entry too.
        Assert.Same(shared, timetable.nextMove[1]);
        At(15, 30);
        timetable.Next(false, false);
        timetable.SetComplete();
        Assert.True(shared.Complited);
        timetable.ResetState();
        Assert.Equal(-1, timetable.NowState);
        Assert.False(shared.Complited);

        var empty = Timetable();
        empty.SetAddNextMove([shared]);
        // An empty timetable takes a copy without the window instead, so its state is separate
        // from the shared entry.
        Assert.NotSame(shared, empty.nextMove[0]);
        Assert.Null(empty.nextMove[0].BeginTimes);
    }

    [Theory]
    [InlineData("Goto_1_1", 11)]
    [InlineData("Teach_3_2_P1", 32)]
    [InlineData("1_1_Goto", 0)]
    [InlineData("Staff", 0)]
    public void AClassCodeIsReadFromANameAfterItsFirstLetter(string name, int code) => Assert.Equal(code, CharacterAI_Set.GetClassRoomNum(name));

    [Fact]
    public void ASetConcatenatesItsPartsAndATeachersSetMovesToTheClassPlatform()
    {
        var points = AI_MovePointManager.Instance = World.Owner.Scene!.Add("Points").Add<AI_MovePointManager>();
        var platform = new SceneObject("KyodanC_2_1").Spawn().Transform;
        // Class 2_1 is looked up as KyodanPosC[2].trm[1], the first digit outside and the second
        // inside.
        points.KyodanPosC = [new(), new(), new() { trm = [null, platform] }];
        var generic = new SceneObject("KyodanC").Spawn().Transform;

        var teacher = new SceneObject("Eigo_Sensei").Spawn();
        var morning = new SceneObject("Morning").Add(new CharacterAI_Time { nextMove = [Entry("Goto_Staff", 0, 0)] });
        var lesson = new SceneObject("Lesson").Add(new CharacterAI_Time
        {
            nextMove = [new() { title = "Goto_2_1", Agent_Target = generic }, new() { title = "Begin_Teach", Agent_Target = generic }],
        });
        var set = teacher.Add(new CharacterAI_Set
        {
            AItime =
            [
                new() { AItime = morning, BeginTimeE = new(7, 0, 0), EndTimeE = new(8, 0, 0) },
                new() { AItime = lesson, BeginTimeE = new(8, 40, 0), EndTimeE = new(9, 30, 0), Skip = false },
                new() { AItime = null },
                new() { AItime = morning },
            ],
        });

        // The part with no timetable and the one with no window add nothing, so three entries
        // remain. Begin_Teach has no class in its own title and gets it from Goto_2_1 before it.
        var day = set.GetNextMove();
        Assert.Equal(["Goto_Staff", "Goto_2_1", "Begin_Teach"], day.Select(entry => entry.title));
        Assert.Same(set.AItime[1].BeginTimeE, day[2].BeginTimes);
        Assert.Same(platform, day[2].Agent_Target);
        // The day works on copies: the target is replaced there, and the part's own entry keeps
        // the generic point.
        Assert.Same(generic, lesson.nextMove[1].Agent_Target);

        // A platform point with no class to go to stays where it is.
        Assert.Same(generic, CharacterAI_Set.KyodanReplace(generic, 13));
    }

    [Fact]
    public void TheBeginningOfAPartMovesASecondEarlier()
    {
        var set = new CharacterAI_Set { AItime = [new() { BeginTimeE = new Times(8, 40, 0) }] };
        Assert.Equal(new Times(8, 39, 59).Getfloat(), set.GetBeginTimeM(0)!.Getfloat());
    }
}
