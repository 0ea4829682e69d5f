using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using Chimetown.Game.Npc;
using static Chimetown.Content.Timetables.Entries;
using ActionMode = Chimetown.Game.Npc.CharacterAI.ActionMode;
using Club = Chimetown.Game.Character.CharacterStatus.Club;
using PurposeMode = Chimetown.Game.Npc.CharacterAI.PurposeMode;
using Set = Chimetown.Game.Npc.CharacterAI_Set;

namespace Chimetown.Content.Timetables;

/// <summary>Writes the school's timetables out of <see cref="SchoolWeek"/> and the school's landmarks.</summary>
public sealed class SchoolTimetables
{
    const PurposeMode Pupil = PurposeMode.Student;

    readonly SceneObject root;
    readonly Routes routes;
    SchoolItagakiManager? boards;

    public SchoolTimetables(SceneObject root, Routes routes) => (this.root, this.routes) = (root, routes);

    /// <summary>The generic classroom's platform, which a teacher's set moves to the class being taught.</summary>
    public Transform GenericPlatform => routes.At("KyodanC", Landmarks.ClassroomRouteOrigin);

    public Transform MainGate => routes.At("MainGate", Landmarks.AtSchool(SchoolArea.Gate)["MainGate"]);

    /// <summary>The seven sets of a class, from Sunday.</summary>
    public List<Set?> ClassSets(int classCode)
    {
        var lessons = SchoolWeek.Lessons[SchoolWeek.ClassIndex(classCode)];
        var word = SchoolWeek.ClassWord(classCode);
        List<Set?> week = [Outing(classCode)];
        foreach (var day in new[] { "Mon", "Tue", "Wed", "Thu", "Fri" }) week.Add(Day(classCode, $"Class{word}_{day}", lessons));
        week.Add(Day(classCode, $"Class{word}_Sat", lessons[..SchoolWeek.SaturdayPeriods]));
        return week;
    }

    Set Day(int classCode, string name, Lesson[] lessons)
    {
        var holder = root.Child(name);
        var room = $"Class{SchoolWeek.ClassWord(classCode)}";
        List<CharacterAI_Set.CharacterAI_TimeExt> parts =
        [
            Part(holder, "Homeroom", SchoolWeek.Homeroom, SchoolWeek.Periods[0].Begin,
                Sit($"Sit_Homeroom_{room}", ActionMode.SitActionRandom, "Good morning everyone", "Homework is due today")),
        ];
        foreach (var (period, lesson) in lessons.Index())
        {
            var end = EndsAt(lessons, period);
            var worn = period == 0 ? ActionMode.None : SchoolWeek.KitFor(lessons[period - 1]);
            // A class changes into kit at the door of the gym, the ground or the dance room, and back as it leaves.
            var kit = SchoolWeek.KitFor(lesson);
            var door = kit == ActionMode.None ? null : routes.Entrance(SchoolWeek.PlaceOf(lesson)!.Value);
            parts.Add(Part(holder, $"P{period + 1}", SetsOff(lessons, period), end, [.. Dress(worn, kit, $"{lesson}", door), .. Lesson(lesson, classCode)]));
            if (period == SchoolWeek.LunchPeriod - 1) parts.Add(Part(holder, "Lunch", SchoolWeek.LunchBegins, SchoolWeek.LunchEnds,
                [.. Dress(SchoolWeek.KitFor(lesson), ActionMode.None, "Lunch"),
                 .. Sit($"Sit_Lunch_{room}", ActionMode.SitEatRandom, "Lunch at last", "What did you bring today?")]));
        }

        var lastEnd = SchoolWeek.Periods[lessons.Length - 1].End;
        parts.Add(Part(holder, "AfterSchool", lastEnd, SchoolWeek.DayEnds,
            [.. Dress(SchoolWeek.KitFor(lessons[^1]), ActionMode.None, "AfterSchool"),
             Act($"After_School_{room}", Pupil, ActionMode.GetAfterSchool), Home($"Goto_Home_{room}", Pupil)]));
        return holder.Add(new Set { title = name, AItime = parts });
    }

    /// <summary>
    /// A change of clothes when the next part is taken in other clothes than the last: into a lesson's or a club's kit, or back
    /// into uniform after it. The change is an entry of its own, made on arrival at <paramref name="room"/>, or at once where the
    /// pupil stands when there is none. Nothing when the clothes stay the same.
    /// </summary>
    CharacterAI_Time.NextMove[] Dress(ActionMode worn, ActionMode due, string what, Transform? room = null)
    {
        if (worn == due) return [];
        var change = Act($"Change_{what}", Pupil, due == ActionMode.None ? ActionMode.ChangeSchoolWear1 : due);
        return room is null ? [change] : [Walk($"Goto_Changing_{what}", Pupil, room, Hurrying), change];
    }

    /// <summary>The clubs change in the changing room by the west door; the break between lessons leaves no time for it.</summary>
    Transform ChangingRoom => routes.Entrance(SchoolArea.Changing);

    /// <summary>
    /// When a class sets off for a lesson: one held elsewhere, or back at the desks from elsewhere, at the chime that ends the
    /// lesson or lunch before, so that the walk fits in the break; one at the desks after the desks, at its own chime. From PE to
    /// another lesson away from the desks is the longest walk of the day, from the far side of the ground up to the top storey,
    /// and the class leaves PE early for it.
    /// </summary>
    static int SetsOff(Lesson[] lessons, int period)
    {
        const int LeavesEarly = 10 * 60;
        var atDesks = SchoolWeek.PlaceOf(lessons[period]) is null;
        if (period == 0) return SchoolWeek.Periods[0].Begin;
        if (period == SchoolWeek.LunchPeriod) return atDesks ? SchoolWeek.LunchEnds : SchoolWeek.LunchEnds - LeavesEarly;
        if (!atDesks && SchoolWeek.KitFor(lessons[period - 1]) != ActionMode.None) return SchoolWeek.Periods[period - 1].End - LeavesEarly;
        var before = SchoolWeek.PlaceOf(lessons[period - 1]) is null;
        return atDesks && before ? SchoolWeek.Periods[period].Begin : SchoolWeek.Periods[period - 1].End;
    }

    /// <summary>A lesson's part ends at its chime, or when the class sets off early for the next.</summary>
    static int EndsAt(Lesson[] lessons, int period) => period + 1 < lessons.Length && period + 1 != SchoolWeek.LunchPeriod
        ? Math.Min(SchoolWeek.Periods[period].End, SetsOff(lessons, period + 1))
        : SchoolWeek.Periods[period].End;

    /// <summary>Pupils hurry between rooms in a break, and run to the fields.</summary>
    const float Hurrying = .8f, Running = 1;

    /// <summary>A lesson at the class's own desks, or a walk to its room and a seat, a floor or a field there.</summary>
    CharacterAI_Time.NextMove[] Lesson(Lesson lesson, int classCode)
    {
        var word = SchoolWeek.RoomWord(lesson, classCode);
        if (SchoolWeek.PlaceOf(lesson) is not { } area) return Sit($"Sit_{lesson}_{word}", ActionMode.SitNote, Hurrying);
        if (SchoolWeek.IsSeated(lesson))
        {
            return [Walk($"Goto_{word}_{lesson}", Pupil, routes.Entrance(area), Hurrying),
                .. SeatAuto($"Sit_{word}_{lesson}", lesson == Timetables.Lesson.PC ? ActionMode.PC01 : ActionMode.SitNote)];
        }
        return lesson switch
        {
            Timetables.Lesson.Marathon => [Laps($"Goto_{word}_{lesson}", Pupil, Track())],
            // A whole class spreads over the court as well, so that nobody dribbles in somebody else's arms.
            Timetables.Lesson.Basket => [Roam($"Goto_{word}_{lesson}", Pupil, [.. routes.Spread(area), .. routes.Named(area, "Basketball")],
                ActionMode.BaskeDribble1, speed: Running)],
            _ => [Roam($"Goto_Ballet_{lesson}", Pupil, routes.Spread(area), ActionMode.Dancing, speed: Hurrying)],
        };
    }

    /// <summary>The running track, lap by lap.</summary>
    Transform[] Track()
    {
        var ground = Plots.SchoolGround;
        // From the corner nearest the school, so that a class starts running where it comes onto the ground.
        Xyz[] corners = [(60, 0, 30), (-60, 0, 30), (-60, 0, -30), (60, 0, -30)];
        return [.. corners.Select((corner, i) => routes.At($"Track{i}", ground.Mark(corner)))];
    }

    /// <summary>Sunday: a day at the amusement park, with no way to school in front of it.</summary>
    Set Outing(int classCode)
    {
        var name = $"Class{SchoolWeek.ClassWord(classCode)}_Sun_Yuenchi";
        var holder = root.Child(name);
        Transform[] park = [.. new[] { Landmarks.IceCreamCustomer, Landmarks.PopcornCustomer, Landmarks.ParkCastleCustomer, Landmarks.BigWheelBoarding }
            .Select((spot, i) => routes.At($"Park{i}", spot))];
        return holder.Add(new Set
        {
            title = name,
            AItime =
            [
                Part(holder, "Park", SystemManager.At(10), SystemManager.At(16), Roam("Yuenchi_Day", Pupil, park, ActionMode.None, 20)),
                Part(holder, "Home", SystemManager.At(16), SchoolWeek.DayEnds, Home("Goto_Home_Yuenchi", Pupil)),
            ],
        });
    }

    /// <summary>A pupil's way in, through the gate to its desk, where the bag is put down. Each finds its own way, so the gate never jams.</summary>
    public Set WayToSchool(SceneObject pupil, int leaves, float speed)
    {
        var holder = root.Child($"GotoSchool_{pupil.Name}");
        return holder.Add(new Set
        {
            AItime =
            [
                Part(holder, "Way", leaves, SchoolWeek.Homeroom, Sit("Sit_MySeat_Morning", ActionMode.KabanOku, speed)),
            ],
        });
    }

    /// <summary>After school for those with no club: straight home.</summary>
    public Set GoingHome()
    {
        var holder = root.Child("AfterSchool_GotoHome");
        return holder.Add(new Set { AItime = [Part(holder, "Home", SchoolWeek.SchoolEnds, SchoolWeek.DayEnds, Home("Goto_Home", Pupil))] });
    }

    /// <summary>A club's afternoon: change, practise, change back, then home.</summary>
    public Set? ClubSet(Club club)
    {
        var (change, practise) = club switch
        {
            Club.BaseBall => (ActionMode.ChangeBaseBall, ActionMode.None),
            Club.Basket => (ActionMode.ChangeBasket, ActionMode.BaskeDribble1),
            Club.Rikujo => (ActionMode.ChangeRikujo, ActionMode.None),
            Club.Swim => (ActionMode.ChangeSwim, ActionMode.None),
            Club.Book => (ActionMode.None, ActionMode.ReadBook),
            Club.StudentCouncil => (ActionMode.None, ActionMode.SitNote),
            Club.Sadou => (ActionMode.None, ActionMode.Cha_Drink),
            Club.Kyudo => (ActionMode.ChangeKyudo, ActionMode.None),
            _ => (ActionMode.None, ActionMode.None),
        };
        if (SchoolWeek.ClubArea(club) is not { } where) return null;
        var holder = root.Child($"Club_{club}");
        var spots = routes.Spread(where);
        var practice = club switch
        {
            Club.Book or Club.StudentCouncil => SeatAuto($"Sit_{RoomOf(where)}_Club_{club}", practise),
            Club.Rikujo => [Laps($"Club_Rikujo_{CharacterAI.Room.Ground}", Pupil, Track())],
            _ => [Roam($"Club_{club}", Pupil, spots, practise, 8)],
        };
        var (into, outOf) = (Dress(ActionMode.None, change, $"{club}", ChangingRoom), Dress(change, ActionMode.None, $"Home_{club}", ChangingRoom));
        return holder.Add(new Set
        {
            title = $"Club_{club}",
            AItime =
            [
                Part(holder, "Practice", SchoolWeek.SchoolEnds, SchoolWeek.ClubEnds, [.. into, .. practice]),
                Part(holder, "Home", SchoolWeek.ClubEnds, SchoolWeek.DayEnds, [.. outOf, Home($"Goto_Home_{club}", Pupil)]),
            ],
        });
    }

    static CharacterAI.Room RoomOf(SchoolArea area) => Landmarks.AtSchool(area).TimetableRoom;

    /// <summary>
    /// A teacher's day: into the staff room, then for each lesson to its room; at an ordinary classroom the teacher goes to the generic
    /// platform, which the set moves to the class named by the "Goto_" entry.
    /// </summary>
    public Set TeacherSet(SceneObject teacher, Lesson? subject, bool greetsAtGate)
    {
        var holder = teacher.Child("Timetable");
        var staff = routes.Spread(SchoolArea.Staff);
        var desk = staff[Maths.Wrap(teacher.Name.Length, staff.Length)];
        List<CharacterAI_Set.CharacterAI_TimeExt> parts = [];
        var morning = greetsAtGate
            ? Go("Goto_Gate_Greet", PurposeMode.Teacher, routes.At("Greeter", Landmarks.AtSchool(SchoolArea.Gate)["Greeter"]), ActionMode.LookAtPlayer)
            : Go("Goto_Staff", PurposeMode.Teacher, desk);
        parts.Add(Part(holder, "Morning", SystemManager.At(7), TeacherSetsOff(0), morning));
        for (var period = 0; period < SchoolWeek.Periods.Length; period++)
        {
            var end = SchoolWeek.Periods[period].End;
            var taught = subject is { } lesson ? Array.FindIndex(SchoolWeek.Lessons, day => day[period] == lesson) : -1;
            parts.Add(Part(holder, $"Sensei_P{period + 1}", TeacherSetsOff(period), end, taught < 0
                ? [Go("Goto_Staff", PurposeMode.Teacher, desk)]
                : Teach(subject!.Value, SchoolWeek.ClassCodes[taught])));
        }

        parts.Add(Part(holder, "Evening", SchoolWeek.Periods[^1].End, SystemManager.At(18), Go("Goto_Staff_Evening", PurposeMode.Teacher, desk)));
        parts.Add(Part(holder, "Home", SystemManager.At(18), SchoolWeek.DayEnds, Home("Goto_Home_Sensei", PurposeMode.Teacher)));
        return teacher.Add(new Set { title = teacher.Name, AItime = parts });
    }

    /// <summary>Game seconds: about the walk from the staff room to a classroom, which a teacher sets off on before the bell.</summary>
    const int TeacherWalk = 12 * 60;

    /// <summary>A teacher leaves for a lesson in the break before it, so as to be there by its bell.</summary>
    static int TeacherSetsOff(int period)
    {
        var early = SchoolWeek.Periods[period].Begin - TeacherWalk;
        return period == 0 ? early : Math.Max(early, SchoolWeek.Periods[period - 1].End);
    }

    CharacterAI_Time.NextMove[] Teach(Lesson lesson, int classCode)
    {
        if (SchoolWeek.PlaceOf(lesson) is { } area)
        {
            var title = $"Begin_Teach_{lesson}_{SchoolWeek.RoomWord(lesson, classCode)}";
            var spot = routes.TeacherSpot(area);
            if (lesson != Timetables.Lesson.Kateika) return [Go(title, PurposeMode.Teacher, spot, ActionMode.LookAt)];

            // The cooking lesson's anglerfish come to life as it starts; once they are beaten the class lays them out and eats.
            return
            [
                Walk($"Goto_{title}", PurposeMode.Teacher, spot), Act($"{title}_AnkouReset", PurposeMode.Teacher, ActionMode.AnkouReset),
                Act($"{title}_CheckAnkouClear", PurposeMode.Teacher, ActionMode.CheckAnkouClear),
                Act($"{title}_AnkouCookSet", PurposeMode.Teacher, ActionMode.AnkouCookSet),
                Act($"{title}_CheckEatKateika", PurposeMode.Teacher, ActionMode.CheckEatKateika), Go(title, PurposeMode.Teacher, spot, ActionMode.LookAt),
            ];
        }

        var word = SchoolWeek.ClassWord(classCode);
        var teach = Go($"Begin_Teach_{lesson}", PurposeMode.Teacher, GenericPlatform);
        if (SchoolWeek.IsWritten(lesson)) WriteOnBoard(teach, lesson);
        // The way there ends on that classroom's own platform; the lesson's points are moved there by the timetable.
        var platform = routes.At($"Platform_{word}", Landmarks.AtSchool((SchoolArea)Array.IndexOf(SchoolWeek.ClassCodes, classCode))["KyodanC"]);
        return [Walk($"Goto_{word}", PurposeMode.Teacher, platform), teach];
    }

    /// <summary>
    /// The lesson is written on the board: three pieces of chalk from the left end of the platform, then three from the right,
    /// each in the column before which the teacher stands.
    /// </summary>
    void WriteOnBoard(CharacterAI_Time.NextMove teach, Lesson lesson)
    {
        var (left, right) = (routes.At("Board_KyodanL", Landmarks.ClassroomRouteOrigin), routes.At("Board_KyodanR", Landmarks.ClassroomRouteOrigin));
        (teach.MoveMode, teach.Patrol, teach.PatrolLoop, teach.patrolMode) = (CharacterAI.MoveMode.Itagaki, true, false, CharacterAI.PatrolMode.Point);
        teach.PatrolPoint = [left, left, left, right, right, right];
        // The boards are built into the same scene just before the timetables, and wake only once the scene runs.
        boards ??= root.Scene?.GetAll<SchoolItagakiManager>(includeInactive: true).FirstOrDefault() ?? SchoolItagakiManager.Instance;
        var writing = boards is not null
            ? lesson switch { Timetables.Lesson.Kokugo => boards.Itagaki_Kokugo, Timetables.Lesson.Eigo => boards.Itagaki_Eigo, _ => boards.Itagaki_Sugaku }
            : null;
        teach.GameObjects = writing is null ? [] : [.. writing.Transform.Children.ToArray().Select(piece => piece.Owner)];
    }

    /// <summary>
    /// A neighbour's day: out to the shops in the morning, to a park after lunch, and home for the evening. They wait beside a shop's door,
    /// never in it.
    /// </summary>
    public Set Errands(SceneObject neighbour, int number)
    {
        var shops = Shops.All;
        var (morning, evening) = (shops[number % shops.Count], shops[(number * 5 + 3) % shops.Count]);
        Transform[] green = [routes.At("TownParkRing", Landmarks.TownParkRing), routes.At("TownParkGate", Landmarks.TownParkGate),
            routes.At("PlaygroundSwings", Landmarks.PlaygroundSwings)];
        var holder = neighbour.Child("Timetable");
        var begins = SystemManager.At(8) + number * 10 * 60;
        return neighbour.Add(new Set
        {
            AItime =
            [
                Part(holder, "Shopping", begins, SystemManager.At(11), Go("Goto_Shopping", PurposeMode.People, routes.At($"Door_{morning.Name}", morning.Door.Beside((3, 0, 2.5f), 180)))),
                Part(holder, "Walk", SystemManager.At(11), SystemManager.At(15), Roam("Walk_Park", PurposeMode.People, green, ActionMode.None, 30)),
                Part(holder, "Errand", SystemManager.At(15), SystemManager.At(18), Go("Goto_Errand", PurposeMode.People, routes.At($"Door_{evening.Name}", evening.Door.Beside((-3, 0, 2.5f), 180)))),
                Part(holder, "Home", SystemManager.At(18), SchoolWeek.DayEnds, Home("Goto_Home_Evening", PurposeMode.People)),
            ],
        });
    }

    /// <summary>A police officer's round of the town, all day long.</summary>
    public Set Beat(SceneObject officer, Landmark[] stops)
    {
        var round = Laps("Keikan_Patrol", PurposeMode.Police, [.. stops.Select((stop, i) => routes.At($"Beat{i}", stop))], .6f);
        round.IgnoreTheTime = true;
        var holder = officer.Child("Timetable");
        return officer.Add(new Set { AItime = [Part(holder, "Beat", 0, SchoolWeek.DayEnds, round)] });
    }
}
