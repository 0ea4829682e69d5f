using Chimetown.Content.Timetables;
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>The school's day as its pupils live it, by the clock alone: the way in, the six lessons, the clubs and the way home.</summary>
static class SchoolDay
{
    /// <summary>Every class has begun its day this long after the world has opened.</summary>
    const float SetUpSeconds = 8.5f;

    /// <summary>With the population at its most: of the 76 the girl and the boy are the player's own, not townspeople.</summary>
    const int FullSchool = 74;

    const float RightPlaceShare = .95f, StuckGameSeconds = 5 * 60, StuckMetres = .5f, FallenDepth = -20, MinuteFrames = 4 * 30;

    [Scenario("school-morning")]
    static void Morning(Player player)
    {
        var day = Begin(player, nearby: true);
        day.Until(player, SystemManager.At(8));
        player.Shot("gate");
        day.Until(player, SystemManager.At(8, 15));
        day.CheckSetOff();
        player.PlaceAt(Landmarks.AtSchool(SchoolArea.Class2_2)["KyodanC"]);
        day.Until(player, SchoolWeek.Periods[0].Begin + 20 * 60);
        day.CountLesson(0);
        day.CheckAtDesks("lesson1", 0);
        var english = SchoolItagakiManager.Instance!.Itagaki_Eigo.Transform;
        player.Expect(english.Children.ToArray().Any(chalk => chalk.Owner.Active) && Vector3.Distance(english.Position, SchoolItagakiManager.Instance.ItagakiPos[3].Position) < .01f,
            "the English lesson of class 2-2 is written on its board");
        IndoorViews.ExpectRoomyView(player, "the classroom's platform");
        player.Shot("lesson");
        player.PlaceAt(FacingTheBoard(SchoolArea.Class2_2));
        CrowdBubbles.Chatter(player, "a lesson");
        player.Shot("lesson-chatter");
        // The countdown that paces small talk is the whole town's, and what the walk to school leaves of it is chance: so many
        // chats on the way can leave too little of a break for any at the desks. The break starts from none, as after a quiet way in.
        CharacterAI.ZatudanCnt = 0;
        day.Until(player, SchoolWeek.Periods[0].End + 60);
        // The class stays at its desks between two lessons there, and neighbours chat, a pair at a time.
        var classmates = StudentManager.Instance!.GetStudentsObj(2, 2)!;
        player.WaitUntil(() => player.World.chatUI.Count(bubble => bubble.Owner.Active && bubble._isVisible && classmates.Contains(bubble.m_Character)) >= 2,
            "classmates chat at break", 40);
        player.Wait(.5f);
        CrowdBubbles.ExpectApart(player, "the break");
        player.Shot("break");
        day.Report(player);
    }

    /// <summary>The morning and lunch by the clock: pupils at work at their own desks, then eating there.</summary>
    [Scenario("school-lunch", Long = true)]
    static void Lunch(Player player)
    {
        var day = Begin(player, nearby: true);
        for (var period = 0; period < SchoolWeek.LunchPeriod; period++)
        {
            day.Until(player, SchoolWeek.Periods[period].Begin + 20 * 60);
            day.CheckAtDesks($"lesson{period + 1}", period);
            if (period == 1) Look(player, Landmarks.AtSchool(SchoolArea.Class1_1)["KyodanC"], "lesson");
        }
        day.Until(player, SchoolWeek.LunchBegins + 15 * 60);
        day.CheckAtDesks("lunch", null);
        Look(player, InFrontOfTheClass(SchoolArea.Class1_2), "lunch");
        day.Report(player);
    }

    [Scenario("school-day", Long = true)]
    static void Day(Player player)
    {
        WholeDay(player, nearby: true);
        player.Restart(FarAway, "with the player far away");
    }

    // The restarted process finds the second half by its name, so it is a method of its own.
    static void FarAway(Player player) => WholeDay(player, nearby: false);

    static void WholeDay(Player player, bool nearby)
    {
        var day = Begin(player, nearby);
        day.Until(player, SystemManager.At(8));
        if (nearby) player.Shot("gate");
        day.Until(player, SystemManager.At(8, 15));
        day.CheckSetOff();
        for (var period = 0; period < SchoolWeek.Periods.Length; period++)
        {
            day.Until(player, SchoolWeek.Periods[period].Begin + 20 * 60);
            day.CheckLesson(period);
            if (nearby && period == 0) Look(player, JustInside(SchoolArea.Science), "lesson-science");
            if (nearby && period == 1) Look(player, FacingTheBoard(SchoolArea.Class1_1), "lesson");
            if (period == SchoolWeek.LunchPeriod - 1)
            {
                day.Until(player, SchoolWeek.LunchBegins + 15 * 60);
                if (nearby) Look(player, InFrontOfTheClass(SchoolArea.Class1_2), "lunch");
            }
        }

        day.Until(player, SchoolWeek.SchoolEnds + 60 * 60);
        day.CheckClubs();
        if (nearby)
        {
            // The basketball club in the gym, and the readers of the book club and the council in the library.
            Look(player, new((44, 0.1, 146), 0), "clubs");
            Look(player, new((138, 4.1, 93), 270), "clubs-reading");
        }
        day.Until(player, SchoolWeek.DayEnds - 60);
        day.CheckHome();
        day.Until(player, SystemManager.At(7, 40), nextDay: true);
        day.CheckMorning();
        day.Report(player);
    }

    /// <summary>From the back of a classroom toward its platform, where the teacher writes on the board.</summary>
    static Landmark FacingTheBoard(SchoolArea room) => Landmarks.AtSchool(room)["KyodanC"].Beside((0, 0, 6), 180);

    /// <summary>Just off a classroom's platform, looking over the desks, with room behind for the camera.</summary>
    static Landmark InFrontOfTheClass(SchoolArea room) => Landmarks.AtSchool(room)["KyodanC"].Beside((0, 0, 1.5f));

    /// <summary>A step inside a room's first door, looking in.</summary>
    static Landmark JustInside(SchoolArea room) => Landmarks.AtSchool(room).All(SpotKind.Door)[0].Beside((0, 0, -1.5f), 180);

    /// <summary>Takes a picture from a landmark, then puts the player back where they stood.</summary>
    internal static void Look(Player player, Landmark at, string name)
    {
        var back = player.Position;
        player.PlaceAt(at);
        player.Frames(10);
        player.Shot(name);
        player.PlaceAt(back);
    }

    static Watch Begin(Player player, bool nearby)
    {
        player.StartNewGame();
        player.PlaceAt(nearby ? Landmarks.SchoolGate.Beside((0, 0, -6)) : Landmarks.PromenadeFountain);
        player.Wait(SetUpSeconds);
        var school = StudentManager.Instance!;
        var watch = new Watch(school, nearby);
        player.ExpectEqual(FullSchool, watch.InTown().Count(), "the pupils in town");
        player.Expect(watch.InTown().All(pupil => pupil.Body.Require<CharacterAI_Time>().nextMove.Length > 0), "every pupil in town has its day");
        return watch;
    }

    /// <summary>A pupil by its place in the school, whose body is looked up each time: changing for a club puts on a new one.</summary>
    sealed record Pupil(StudentManager School, int Class, int Place)
    {
        public SceneObject Body => School.GetStudentsObj(SchoolWeek.ClassCodes[Class] / 10, SchoolWeek.ClassCodes[Class] % 10)![Place]!;
    }

    /// <summary>Follows every pupil minute by minute and keeps the figures.</summary>
    sealed class Watch(StudentManager school, bool nearby)
    {
        readonly List<Pupil> pupils = [.. new[] { school.Students1_1, school.Students1_2, school.Students2_1, school.Students2_2,
            school.Students3_1, school.Students3_2 }.SelectMany((list, c) => list.Select((body, i) => (body, c, i)))
            .Where(entry => entry.body is not null).Select(entry => new Pupil(school, entry.c, entry.i))];

        readonly Dictionary<Pupil, (Vector3 At, float Since)> still = [];
        readonly List<string> figures = [], misses = [];
        readonly HashSet<string> stuckSeen = [];
        int stuck, fallen, lastMinute = -1;

        string Who => nearby ? "near" : "far";

        public IEnumerable<Pupil> InTown() => pupils.Where(pupil => pupil.Body.Exists() && pupil.Body.Active);

        public void Until(Player player, int gameSecond, bool nextDay = false)
        {
            var world = player.World;
            var day = world.day;
            while (nextDay ? world.day == day || world.GameTime < gameSecond : world.GameTime < gameSecond)
            {
                player.Frames((int)MinuteFrames);
                Sample(world.GameTime);
            }
        }

        void Sample(float now)
        {
            var minute = (int)(now / 60);
            if (minute == lastMinute) return;
            lastMinute = minute;
            foreach (var pupil in InTown())
            {
                var at = pupil.Body.Transform.Position;
                if (at.Y < FallenDepth) fallen++;
                // Standing at the point it walked to (a practice spot, a place on the floor) is not being stuck.
                const float ThereSquared = 4;
                var walking = pupil.Body.Require<CharacterAI>() is { isMoveMode: CharacterAI.MoveMode.Goto, MoveComplite: false, Agent_Target: { } goal }
                    && Vector3.DistanceSquared(goal.Position, at) > ThereSquared;
                if (!walking || !still.TryGetValue(pupil, out var before) || Vector3.Distance(before.At, at) > StuckMetres)
                {
                    still[pupil] = (at, now);
                    continue;
                }
                if (now - before.Since >= StuckGameSeconds)
                {
                    stuck++;
                    still[pupil] = (at, now);
                    if (stuckSeen.Add(pupil.Body.Name) && stuckSeen.Count <= 12)
                    {
                        var brain = pupil.Body.Require<CharacterAI>();
                        Console.WriteLine($"  stuck at {(int)now / 3600:00}:{(int)now / 60 % 60:00}: {pupil.Body.Name} at ({at.X:0.0}, {at.Y:0.0}, {at.Z:0.0}) \"{brain.AItitle}\" {brain.isMoveMode}"
                            + $" patrol {brain.Patrol} shown {pupil.Body.Find("Mesh")?.Active}");
                        var agent = pupil.Body.Get<NavAgent>();
                        var aim = brain.Agent_Target?.Position ?? default;
                        Console.WriteLine($"    route {brain.isPatrolMode} point {brain.isPatroled}/{brain.PatrolPoint.Length} to ({aim.X:0.0}, {aim.Y:0.0}, {aim.Z:0.0})"
                            + $" agent on {agent?.Enabled} path {agent?.HasPath} {agent?.PathStatus} pending {agent?.PathPending} stopped {agent?.IsStopped}"
                            + $" moves {agent?.MovesTransform} corners {agent?.Corners.Length} left {agent?.RemainingDistance:0.0} speed {agent?.Speed:0.0}");
                    }
                }
            }
        }

        public void CheckLesson(int period)
        {
            var (right, of) = InLesson(period);
            Share($"lesson{period + 1}", right, of);

            // A lesson at desks or at the seats of a subject room is taken sitting.
            var seatedLesson = InTown().Where(pupil => SchoolWeek.Lessons[pupil.Class][period] is var lesson
                && (SchoolWeek.PlaceOf(lesson) is null || SchoolWeek.IsSeated(lesson))).ToList();
            Share($"lesson{period + 1}_seated", seatedLesson.Count(pupil => pupil.Body.GetInChildren<Sit>() is { isSat: true }), seatedLesson.Count);
        }

        /// <summary>Only notes the figure, for the short morning run.</summary>
        public void CountLesson(int period)
        {
            var (right, of) = InLesson(period);
            figures.Add($"{Who}_lesson{period + 1} {right}/{of}");
        }

        (int Right, int Of) InLesson(int period)
        {
            var present = InTown().ToList();
            var right = present.Count(pupil => IsIn(LessonArea(pupil, period), pupil.Body.Transform.Position));
            NoteAstray($"lesson{period + 1}", present.Where(pupil => !IsIn(LessonArea(pupil, period), pupil.Body.Transform.Position)), pupil => LessonArea(pupil, period));
            return (right, present.Count);
        }

        /// <summary>Prints a few of those who are not where they should be, with what they are doing, so that a short figure can be followed up.</summary>
        static void NoteAstray(string what, IEnumerable<Pupil> astray, Func<Pupil, SchoolArea> due)
        {
            const int Shown = 8;
            foreach (var pupil in astray.Take(Shown))
            {
                var brain = pupil.Body.Require<CharacterAI>();
                var at = pupil.Body.Transform.Position;
                Console.WriteLine($"  {what} astray: {pupil.Body.Name} due {due(pupil)} at ({at.X:0.0}, {at.Y:0.0}, {at.Z:0.0}) \"{brain.AItitle}\" {brain.isMoveMode}"
                    + $" done {brain.MoveComplite} patrol {brain.Patrol}");
            }
        }

        /// <summary>
        /// Notes how many of the pupils due at their own desks (in a lesson held in the class's room, or at lunch when
        /// <paramref name="period"/> is none) sit there, and expects those seated to be at work: a pencil and notebook, a phone,
        /// a lunch on the desk or in the hand. A day with nobody seated fails too.
        /// </summary>
        public void CheckAtDesks(string what, int? period)
        {
            var due = InTown().Where(pupil => period is not { } p || SchoolWeek.PlaceOf(SchoolWeek.Lessons[pupil.Class][p]) is null).ToList();
            var seated = due.Count(pupil => pupil.Body.GetInChildren<Sit>() is { isSat: true });
            var working = due.Count(pupil => pupil.Body.GetInChildren<Sit>() is { isSat: true } && pupil.Body.Require<CharacterAI>().WillDestroyObj.Count > 0);
            figures.Add($"{Who}_{what}_seated {seated}/{due.Count}");
            Share($"{what}_desk_work", working, seated);
        }

        /// <summary>The last leave home at five past eight.</summary>
        public void CheckSetOff()
        {
            const float LeftHomeMetres = 5;
            var present = InTown().ToList();
            var away = present.Count(pupil => pupil.Body.Get<CharacterStatus>()?.HomePoint is { } home
                && Vector3.Distance(home.Position, pupil.Body.Transform.Position) > LeftHomeMetres);
            Share("set_off", away, present.Count);
        }

        public void CheckClubs()
        {
            var members = InTown().Where(pupil => ClubArea(SchoolWeek.Clubs[pupil.Place]) is not null).ToList();
            var right = members.Count(pupil => IsIn(ClubArea(SchoolWeek.Clubs[pupil.Place])!.Value, pupil.Body.Transform.Position));
            NoteAstray("clubs", members.Where(pupil => !IsIn(ClubArea(SchoolWeek.Clubs[pupil.Place])!.Value, pupil.Body.Transform.Position)),
                pupil => ClubArea(SchoolWeek.Clubs[pupil.Place])!.Value);
            Share("clubs", right, members.Count);
        }

        public void CheckHome()
        {
            var all = pupils.Where(pupil => pupil.Body.Exists()).ToList();
            var home = all.Count(pupil => !pupil.Body.Active || pupil.Body.Require<CharacterAI>().isSleepDiss
                || pupil.Body.Get<CharacterStatus>()?.HomePoint is { } point && Vector3.Distance(point.Position, pupil.Body.Transform.Position) < 3);
            Share("home", home, all.Count);
        }

        public void CheckMorning()
        {
            var back = InTown().Count();
            figures.Add($"{Who}_morning_in_town {back}");
            if (back != FullSchool) misses.Add($"{back} of {FullSchool} pupils back next morning ({Who})");
        }

        /// <summary>Prints every figure of the day, then fails if any fell short, so that one bad hour still shows the rest.</summary>
        public void Report(Player player)
        {
            figures.Add($"{Who}_stuck {stuck}");
            figures.Add($"{Who}_fallen {fallen}");
            foreach (var line in figures) Console.WriteLine(line);
            player.Expect(misses.Count == 0, string.Join("; ", misses));
        }

        void Share(string what, int right, int of)
        {
            var share = of == 0 ? 0 : (float)right / of;
            figures.Add($"{Who}_{what} {right}/{of} ({share:P0})");
            if (share < RightPlaceShare) misses.Add($"{what}: {right} of {of} pupils in their place ({Who})");
        }

        static SchoolArea LessonArea(Pupil pupil, int period) =>
            SchoolWeek.PlaceOf(SchoolWeek.Lessons[pupil.Class][period]) ?? (SchoolArea)pupil.Class;

        static SchoolArea? ClubArea(CharacterStatus.Club club) => SchoolWeek.ClubArea(club);

        static bool IsIn(SchoolArea area, Vector3 at) => SchoolWeek.IsIn(area, at);
    }
}
