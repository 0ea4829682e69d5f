/*
 * Furnishes the home rooms in two layers that have to agree. Furnish lays down what stays put: the
 * walls, the platform, the pupils' seats and a solid box for each desk. Desks and DistantDesks
 * draw the visible furniture on the same grid, in full or in a plain form. The room number picks
 * the motto, the wall sheets and the belongings, so a room comes out the same each time it is
 * built.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Props;
using static Chimetown.Content.Props.SchoolProps;

namespace Chimetown.Content.Town;

/// <summary>The six home rooms. Their desks are drawn apart from the rest, so that the world can switch them.</summary>
static class Classrooms
{
    /// <summary>
    /// The last three set the grid for the seats, the solid boxes and both sets of drawn desks; a
    /// method with its own spacing would leave pupils sitting beside their chairs.
    /// </summary>
    const float PlatformHeight = .15f, AcrossDesks = 1.75f, BetweenRows = 1.6f, MiddleRow = -.85f;

    /// <summary>
    /// Indexed directly by room number, so numbers run from 0 to 5 and a seventh room needs a
    /// seventh motto.
    /// </summary>
    static readonly string[] Mottoes = ["好好学习 天天向上", "团结友爱 互帮互助", "勤学好问 快乐成长", "今天也要元气满满", "心怀梦想 脚踏实地", "一起走到最后"];

    /// <summary>
    /// Places seats and solid boxes but draws no desks, so pupils can sit and walkers are stopped
    /// whichever set of desks is showing.
    /// </summary>
    public static void Furnish(Model model, float end, int number) => model
        .TeachingWall(end, Blackboard)
        .OnFront(end, m => Front(m, number))
        .OnBack(end, m => Back(m, number))
        .InRows(AcrossDesks, BetweenRows, MiddleRow, (m, _) => m.Spot(SpotKind.Seat, "Pupil")
            .SolidBox((0, DeskTop / 2, DeskAhead), DeskSize));

    /// <summary>The desks and chairs, with what their owners have left on them.</summary>
    public static void Desks(Model model, int number) => model.InRows(AcrossDesks, BetweenRows, MiddleRow, (m, i) =>
    {
        // Leaves before any belongings are worked out, as the rest only draws.
        if (m.Unseen) return;
        m.Patch(Palette.Walnut.SeeThrough(.13f), (0, .006, .28), (.8, 1.08)).Add(Chair).Add(Desk, (0, 0, DeskAhead));
        // Room and desk together give the number, so neighbouring desks differ and rooms do not
        // repeat one another as long as i stays below ClassSize. The three tests below are
        // separate: a desk may hold all three things, and about .4 × .65 × .6 = 16% hold none.
        Variety variety = new(number * Furnishing.ClassSize + i);
        if (variety.Chance(.6f)) m.Block(variety.Pick(Palette.Assorted), (variety.Range(-.15f, .15f), DeskTop, DeskAhead + .18),
            (.2, .03, .06), 0, variety.Range(-15, 15));
        if (variety.Chance(.35f)) m.Block(variety.Pick(Palette.Assorted), (-.25, DeskTop, DeskAhead + .05), (.15, .02, .22), 0,
            variety.Range(-12, 12));
        if (variety.Chance(.4f)) m.Taper(variety.Pick(Palette.Pink, Palette.Sky, Palette.Lemon), (.39, .3, DeskAhead), (.08, .28),
            (.03, .16), .32f);
    });

    /// <summary>
    /// Takes no room number, so it cannot show belongings; the shared grid keeps desks from jumping
    /// when the sets are switched.
    /// </summary>
    public static void DistantDesks(Model model) => model.InRows(AcrossDesks, BetweenRows, MiddleRow, (m, _) => m.Add(DistantDeskSet));

    /// <summary>
    /// The teacher's spots are at PlatformHeight and have to stay over the slab, within 2.8 to each
    /// side and 1.45 from the wall. The lectern, at 1.72, stands on the floor in front of it.
    /// </summary>
    static void Front(Model model, int number) => model
        .Slab(Palette.Oak.With(Pattern.Planks), (-2.8, 0, 0), (2.8, PlatformHeight, 1.45)).Solid().Add(Lectern, (0, 0, 1.72))
        .Spot(SpotKind.Teacher, "KyodanC", (0, PlatformHeight, .85))
        .Spot(SpotKind.Teacher, "KyodanL", (1.4, PlatformHeight, .55), 180)
        .Spot(SpotKind.Teacher, "KyodanR", (-1.4, PlatformHeight, .55), 180)
        .Spot(SpotKind.Teacher, "KyodanRotate", (0, PlatformHeight, .55), 180)
        .Sign(Mottoes[number], Palette.Crimson, Palette.White, (0, 2.82, 0), (3, .4), rim: Palette.Oak)
        .Chart(() => SchoolPaintings.Map, (3.7, 1.95, 0), 1.3f, .85f)
        .Add(OfficeDesk, (3.8, 0, 1.4)).SpareSeat("TeacherDesk", OfficeChair, (3.7, 0, .7)).Add(Globe, (4.2, DeskTop, 1.55), 0, .9f)
        .Sign("课程表\n语 数 英\n理 音 体", Palette.Navy, Palette.Lemon, (-3.6, 1.7, 0), (.7, .8)).Add(StreetFurniture.Bin, (-3.3, 0, .3), 0, .7f);

    /// <summary>
    /// The ten sheets hang five to a row, where i / 5 is a whole-number division: sheet 7 is in
    /// column 2 of row 1, at x = -2.16 and y = 2.28. Its character is number (7 + 2 × 3) % 10 = 3
    /// in room 2, so the string has to keep ten characters.
    /// </summary>
    static void Back(Model model, int number) => model
        .Row(3, (2.04, 0, 0), (m, _) => m.Add(Cubbies, (-.5, 0, 0)))
        .Add(BroomCupboard, (3.2, 0, 0)).Add(PottedPlant, (-4.15, 0, .5))
        .Add(number % 2 == 0 ? FishTank : PrizeCup, (-2.6, 1, .22)).Add(BookPile, (.2, 1, .22)).Add(Vase, (1.9, 1, .22))
        .Add(NoticeBoard, (1.4, 1.9, 0))
        .Repeat(10, (m, i) => m.At((-3.4 + i % 5 * .62, 1.68 + i / 5 * .6, .01), _ => m
            .Panel(Palette.White, default, (.42, .52))
            .Text($"{"春花山海星友梦光心风"[(i + number * 3) % 10]}", Palette.Black, (0, 0, .006), (.36, .36))))
        .Bunting((-4.5, 3.2, .08), (4.5, 3.2, .08), .24f);
}
