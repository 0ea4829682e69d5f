using Chimetown.Content.Town;
using ActionMode = Chimetown.Game.Npc.CharacterAI.ActionMode;
using Room = Chimetown.Game.Npc.CharacterAI.Room;

namespace Chimetown.Content.Timetables;

/// <summary>A lesson: where it is held, who teaches it, and what the class does there.</summary>
public enum Lesson { Kokugo, Sugaku, Eigo, Rika, Ongaku, PC, Kateika, Marathon, Ballet, Basket, Tosyo }

/// <summary>
/// The school's week in brief. Every weekday has the same six lessons, so that the notices of the lessons and the teachers' days hold
/// every day; Saturday ends at lunch, and on Sunday the classes go to the amusement park.
/// </summary>
public static class SchoolWeek
{
    public const int ClassCount = 6, PupilsPerClass = 16, Weekdays = 7;

    public static readonly int[] ClassCodes = [11, 12, 21, 22, 31, 32];

    /// <summary>The chimes ring at the start and end of each.</summary>
    public static readonly (int Begin, int End)[] Periods =
    [
        (SystemManager.At(8, 40), SystemManager.At(9, 30)), (SystemManager.At(9, 40), SystemManager.At(10, 30)),
        (SystemManager.At(10, 40), SystemManager.At(11, 30)), (SystemManager.At(11, 40), SystemManager.At(12, 30)),
        (SystemManager.At(13, 10), SystemManager.At(14, 0)), (SystemManager.At(14, 10), SystemManager.At(15, 0)),
    ];

    public static readonly int Homeroom = SystemManager.At(8, 30), LunchBegins = SystemManager.At(12, 30), LunchEnds = SystemManager.At(13, 10);
    public static readonly int SchoolEnds = SystemManager.At(15), ClubEnds = SystemManager.At(17, 30), DayEnds = SystemManager.DayLength - 1;

    /// <summary>The lessons of each class, period by period. Classes 1-1 and 2-1 keep to what their notices announce.</summary>
    public static readonly Lesson[][] Lessons =
    [
        [Lesson.Kokugo, Lesson.Eigo, Lesson.Marathon, Lesson.Ballet, Lesson.Kateika, Lesson.PC],
        [Lesson.Sugaku, Lesson.Rika, Lesson.Eigo, Lesson.Kokugo, Lesson.Ongaku, Lesson.Basket],
        [Lesson.Kateika, Lesson.PC, Lesson.Kokugo, Lesson.Eigo, Lesson.Marathon, Lesson.Ballet],
        [Lesson.Eigo, Lesson.Sugaku, Lesson.Rika, Lesson.Basket, Lesson.Kokugo, Lesson.Tosyo],
        [Lesson.Rika, Lesson.Basket, Lesson.Sugaku, Lesson.Ongaku, Lesson.Eigo, Lesson.Kokugo],
        [Lesson.Ongaku, Lesson.Kokugo, Lesson.PC, Lesson.Sugaku, Lesson.Tosyo, Lesson.Eigo],
    ];

    /// <summary>Lunch follows this many periods.</summary>
    public const int LunchPeriod = 4;

    /// <summary>Saturday has the first four.</summary>
    public const int SaturdayPeriods = 4;

    /// <summary>Where a lesson is held; none for the class's own room.</summary>
    public static SchoolArea? PlaceOf(Lesson lesson) => lesson switch
    {
        Lesson.Rika => SchoolArea.Science,
        Lesson.Ongaku => SchoolArea.Music,
        Lesson.PC => SchoolArea.Computer,
        Lesson.Kateika => SchoolArea.Cooking,
        Lesson.Marathon => SchoolArea.Ground,
        Lesson.Ballet => SchoolArea.Ballet,
        Lesson.Basket => SchoolArea.Gym,
        Lesson.Tosyo => SchoolArea.Library,
        _ => null,
    };

    /// <summary>The word of the room in an entry's title, which tells a pupil where to look for a seat.</summary>
    public static Room RoomWord(Lesson lesson, int classCode) => lesson switch
    {
        Lesson.Rika => Room.Rika,
        Lesson.Ongaku => Room.Ongaku,
        Lesson.PC => Room.PC,
        Lesson.Kateika => Room.Kateika,
        Lesson.Marathon => Room.Ground,
        Lesson.Basket => Room.TaiikuKan,
        Lesson.Tosyo => Room.Tosyo,
        Lesson.Ballet => Room.None,
        _ => Room.Class1_1 + Array.IndexOf(ClassCodes, classCode),
    };

    /// <summary>The change into the kit a lesson is taken in; none for the uniform.</summary>
    public static ActionMode KitFor(Lesson lesson) => lesson switch
    {
        Lesson.Marathon or Lesson.Basket => ActionMode.ChangeGym,
        Lesson.Ballet => ActionMode.ChangeBallet,
        _ => ActionMode.None,
    };

    /// <summary>Lessons taken at the seats of a room, found by the pupils themselves.</summary>
    public static bool IsSeated(Lesson lesson) => lesson is Lesson.Rika or Lesson.Ongaku or Lesson.PC or Lesson.Kateika or Lesson.Tosyo;

    /// <summary>Lessons whose teacher writes on the board as each piece of chalk comes.</summary>
    public static bool IsWritten(Lesson lesson) => lesson is Lesson.Kokugo or Lesson.Eigo or Lesson.Sugaku;

    /// <summary>The club of each pupil by place in its class; none for the rest, who go home.</summary>
    public static readonly CharacterStatus.Club[] Clubs =
    [
        CharacterStatus.Club.Swim, CharacterStatus.Club.Book, CharacterStatus.Club.Sadou, CharacterStatus.Club.None,
        CharacterStatus.Club.Rikujo, CharacterStatus.Club.StudentCouncil, CharacterStatus.Club.Basket, CharacterStatus.Club.None,
        CharacterStatus.Club.BaseBall, CharacterStatus.Club.Kyudo, CharacterStatus.Club.Rikujo, CharacterStatus.Club.None,
        CharacterStatus.Club.Ride, CharacterStatus.Club.Basket, CharacterStatus.Club.BaseBall, CharacterStatus.Club.Tennis,
    ];

    /// <summary>Where a club practises; none for a club that goes home.</summary>
    public static SchoolArea? ClubArea(CharacterStatus.Club club) => club switch
    {
        CharacterStatus.Club.BaseBall => SchoolArea.Baseball,
        CharacterStatus.Club.Basket => SchoolArea.Gym,
        CharacterStatus.Club.Rikujo => SchoolArea.Ground,
        CharacterStatus.Club.Swim => SchoolArea.Pool,
        CharacterStatus.Club.Ride => SchoolArea.Riding,
        CharacterStatus.Club.Book => SchoolArea.Library,
        // The council meets in the library, whose seats it takes.
        CharacterStatus.Club.StudentCouncil => SchoolArea.Library,
        CharacterStatus.Club.Sadou => SchoolArea.Tea,
        CharacterStatus.Club.Kyudo => SchoolArea.Archery,
        _ => null,
    };

    /// <summary>Whether a point is in a room or on a ground of the school: a ground by its plot, a room by the spread of its spots.</summary>
    public static bool IsIn(SchoolArea area, Vector3 at)
    {
        const float RoomMargin = 2.5f, BelowFloor = 1, AboveSpots = 3;
        if (GroundPlot(area) is { } plot) return plot.Area.Contains(at.XZ);
        var spots = Landmarks.AtSchool(area).Spots;
        if (spots.Count == 0) return false;
        var (low, high) = (spots[0].Landmark.Position, spots[0].Landmark.Position);
        foreach (var spot in spots) (low, high) = (Vector3.Min(low, spot.Landmark.Position), Vector3.Max(high, spot.Landmark.Position));
        return at.X > low.X - RoomMargin && at.X < high.X + RoomMargin && at.Z > low.Z - RoomMargin && at.Z < high.Z + RoomMargin
            && at.Y > low.Y - BelowFloor && at.Y < high.Y + AboveSpots;
    }

    static Plot? GroundPlot(SchoolArea area) => area switch
    {
        SchoolArea.Ground => Plots.SchoolGround,
        SchoolArea.Baseball => Plots.SchoolBaseball,
        SchoolArea.Archery => Plots.ArcheryRange,
        SchoolArea.Riding => Plots.RidingClub,
        SchoolArea.Pool => Plots.SchoolPool,
        SchoolArea.Gym => Plots.SchoolGym,
        SchoolArea.Tennis => Plots.TennisCourts,
        _ => null,
    };

    public static int ClassIndex(int classCode) => Array.IndexOf(ClassCodes, classCode);

    public static string ClassWord(int classCode) => $"{classCode / 10}_{classCode % 10}";
}
