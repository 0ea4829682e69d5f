namespace Chimetown.Game.Objects;

/// <summary>The school's seats by room, from which a pupil's own is picked.</summary>
public sealed class ChairManager : Component
{
    const int Pupils = 96, ClassSize = 16, ClassBlock = 20;

    /// <summary>Each class has a block of twenty, and uses 1 to 16 of it.</summary>
    public SitObject?[] ClassroomChair = [];

    /// <summary>Music, science, cooking, library, art, computers and the student council.</summary>
    public SitObject[] OngakuChair = [], RikaChair = [], KateikaChair = [], TosyoChair = [], BijutsuChair = [], PCChair = [], SeitokaiChair = [];

    public static ChairManager? Instance { get => field.OrNull(); private set; }

    /// <summary>Who was last sent to each seat, so that two sent to one seat for the same entry of their timetables do not both go.</summary>
    readonly Dictionary<SitObject, CharacterAI> takers = [];

    /// <summary>A pupil's place within the class.</summary>
    public static int GetID(int IDnum) => IDnum is >= 1 and <= Pupils ? (IDnum - 1) % ClassSize : IDnum;

    public static int GetIDClassroomChair(int IDnum) =>
        IDnum is >= 1 and <= Pupils ? IDnum + (ClassBlock - ClassSize) * ((IDnum - 1) / ClassSize) : IDnum;

    /// <summary>The seat of a pupil in a room; null where lessons have no fixed seats.</summary>
    public SitObject? IDCheck(int IDnum, CharacterAI.Room room) => room == CharacterAI.Room.Classroom
        ? ClassroomChair.ElementAtOrDefault(GetIDClassroomChair(IDnum))
        : SeatsOf(room).ElementAtOrDefault(GetID(IDnum));

    /// <summary>Whether a seat is one of the school's desks, which face a board or a teacher.</summary>
    public bool IsSchoolSeat(SitObject seat) =>
        Array.IndexOf(ClassroomChair, seat) >= 0
        || Array.Exists([OngakuChair, RikaChair, KateikaChair, TosyoChair, BijutsuChair, PCChair, SeitokaiChair], room => Array.IndexOf(room, seat) >= 0);

    /// <summary>Marks a seat as the one a character is on its way to.</summary>
    public void Take(SitObject seat, CharacterAI taker) => takers[seat] = taker;

    /// <summary>Whether another character was sent to the seat for the same entry of its timetable, and still has it for its own.</summary>
    public bool IsTakenByAnother(SitObject seat, CharacterAI asker) =>
        takers.TryGetValue(seat, out var taker) && taker != asker && taker.Exists() && taker.m_SittingSeat == seat && taker.AItitle == asker.AItitle;

    /// <summary>The first seat of a room, bar the classrooms' own desks, that passes a test.</summary>
    public SitObject? FirstSeatIn(CharacterAI.Room room, Predicate<SitObject> fits) => Array.Find(SeatsOf(room), seat => seat.Exists() && fits(seat));

    protected override void OnCreate() => Instance = this;

    SitObject[] SeatsOf(CharacterAI.Room room) => room switch
    {
        CharacterAI.Room.Ongaku => OngakuChair,
        CharacterAI.Room.Bijutsu => BijutsuChair,
        CharacterAI.Room.Rika => RikaChair,
        CharacterAI.Room.Kateika => KateikaChair,
        CharacterAI.Room.PC => PCChair,
        CharacterAI.Room.Tosyo => TosyoChair,
        _ => [],
    };
}
