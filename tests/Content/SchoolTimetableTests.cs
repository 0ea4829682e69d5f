using Chimetown.Content.Timetables;
using MoveMode = Chimetown.Game.Npc.CharacterAI.MoveMode;
using NextMove = Chimetown.Game.Npc.CharacterAI_Time.NextMove;

namespace Chimetown.Tests;

public class SchoolTimetableTests : WorldTest
{
    readonly SchoolTimetables timetables;

    public SchoolTimetableTests()
    {
        var root = new SceneObject("Timetables");
        timetables = new SchoolTimetables(root, new Routes(root.Child("Points")));
    }

    /// <summary>
    /// An entry followed by another in its part must end by itself: a route ends on arrival, an action when done, a seat search
    /// when seated. A plain walk with nothing to do at its end would hold the class at the door of its room for the whole lesson.
    /// </summary>
    static void EveryEntryLeadsOn(CharacterAI_Set set)
    {
        foreach (var part in set.AItime)
        {
            var entries = part.AItime!.nextMove;
            foreach (var entry in entries[..^1])
            {
                var ends = entry.MoveMode switch
                {
                    // The search for a seat ends in sitting down, and only then does the work at the seat begin.
                    MoveMode.GotoSeatAuto => entry.nextActionMode == CharacterAI.ActionMode.Sit,
                    MoveMode.Goto => entry.Patrol && !entry.PatrolLoop && entry.PatrolPoint.Count > 0 || entry.actionMode != CharacterAI.ActionMode.None,
                    _ => true,
                };
                Assert.True(ends, $"{set.title}: \"{entry.title}\" never ends, so what follows it never begins");
            }
        }
    }

    [Fact]
    public void EveryPartOfAClassDayAndOfATeachersDayLeadsFromOneEntryToTheNext()
    {
        foreach (var code in SchoolWeek.ClassCodes)
        {
            foreach (var day in timetables.ClassSets(code)) EveryEntryLeadsOn(day!);
        }
        var teacher = new SceneObject("Teacher_Eigo");
        EveryEntryLeadsOn(timetables.TeacherSet(teacher, Lesson.Eigo, greetsAtGate: false));
    }

    [Fact]
    public void AClassLeavesForALessonElsewhereAtTheChimeBeforeItAndStaysSeatedBetweenLessonsAtItsDesks()
    {
        // Class 1-1: English at the desks, then the marathon on the ground, then ballet, lunch and cooking. From the far side of
        // the ground up to the dance room is a long way, and the marathon ends early for it.
        var parts = timetables.ClassSets(11)[1]!.AItime.ToDictionary(part => part.AItime!.Owner.Name);
        var monday = parts.ToDictionary(part => part.Key, part => part.Value.BeginTimeE!.Getfloat());
        Assert.Equal(SchoolWeek.Periods[1].Begin, monday["P2"]);
        Assert.Equal(SchoolWeek.Periods[1].End, monday["P3"]);
        Assert.Equal(SchoolWeek.Periods[2].End - 10 * 60, monday["P4"]);
        Assert.Equal(monday["P4"], parts["P3"].EndTimeE!.Getfloat());
        Assert.True(monday["P5"] < SchoolWeek.LunchEnds);
    }

    [Fact]
    public void ATeacherWalksToTheClassPlatformAndThenWritesOnItsBoard()
    {
        var teacher = new SceneObject("Teacher_Eigo");
        var day = timetables.TeacherSet(teacher, Lesson.Eigo, greetsAtGate: false).GetNextMove();
        var lesson = Array.FindIndex(day, entry => entry.title.StartsWith("Begin_Teach", StringComparison.Ordinal));
        var way = day[lesson - 1];
        Assert.StartsWith("Goto_", way.title);
        Assert.Equal(way.Agent_Target, Assert.Single(way.PatrolPoint));
        Assert.Equal(MoveMode.Itagaki, day[lesson].MoveMode);
    }

    [Fact]
    public void TheWritingOfALessonIsTheChalkOfTheBoardsBuiltBeforeTheTimetablesInASceneThatIsNotYetRunning()
    {
        (SceneObject Chalk, NextMove Lesson)? built = null;
        Scenes.Register("Boards", scene =>
        {
            var boards = scene.Add("Boards");
            SceneObject Writing(string subject)
            {
                var writing = boards.Child(subject);
                writing.Child("Chalk");
                writing.Child("Chalk");
                return writing;
            }

            boards.Add(new SchoolItagakiManager { Itagaki_Sugaku = Writing("Sugaku"), Itagaki_Eigo = Writing("Eigo"), Itagaki_Kokugo = Writing("Kokugo") });
            var root = scene.Add("Timetables");
            var day = new SchoolTimetables(root, new Routes(root.Child("Points"))).TeacherSet(new SceneObject("Teacher_Eigo"), Lesson.Eigo, false);
            built = (boards.Find("Eigo")!, day.GetNextMove().First(entry => entry.MoveMode == MoveMode.Itagaki));
        });
        Scenes.BuildDetached("Boards");

        var (english, lesson) = built!.Value;
        Assert.Equal(english.Transform.Children.ToArray().Select(piece => piece.Owner), lesson.GameObjects);
    }
}

public class BreakChatterTests
{
    [Theory]
    [InlineData(1, 9, 31, true)]
    [InlineData(3, 10, 35, true)]
    [InlineData(1, 9, 20, false)]
    [InlineData(1, 9, 40, false)]
    [InlineData(2, 12, 45, false)]
    [InlineData(5, 15, 5, false)]
    [InlineData(0, 9, 31, false)]
    public void BreaksAreBetweenLessonsOnSchoolDays(int weekday, int hour, int minute, bool isBreak) =>
        Assert.Equal(isBreak, BreakChatter.IsBreak(weekday, SystemManager.At(hour, minute)));

    /// <summary>The player stands on the first floor of the school; the floors are three and a half metres apart.</summary>
    [Theory]
    [InlineData(4, .06f, true), InlineData(9.5f, 0, true), InlineData(11, 0, false)]
    [InlineData(1, -3.55f, false), InlineData(1, 3.55f, false)]
    public void OnlyPupilsNearbyOnTheSameFloorAreHeard(float across, float rise, bool heard)
    {
        var ear = new Vector3(60, 4, 92);
        Assert.Equal(heard, BreakChatter.IsHeard(ear, ear + new Vector3(across, rise, 0)));
    }
}
