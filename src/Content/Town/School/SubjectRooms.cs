/*
 * Furnishes a school's subject rooms, one public method to a room, each a chain of calls that adds
 * to the model passed in. The end argument gives the z of the teaching end, so a position such as
 * end - 2.1 lies short of it, while the OnFront, OnBack and OnCorridorSide callbacks place things
 * relative to a wall. Inner callbacks often ignore their own argument and draw on the outer m,
 * which relies on calls such as Row moving the frame of that same model. The private properties
 * build furniture on first read and keep it for later reads.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Props;
using static Chimetown.Content.Props.SchoolProps;

namespace Chimetown.Content.Town;

/// <summary>The rooms that a whole class goes to for a lesson. Each has sixteen seats.</summary>
static class SubjectRooms
{
    /// <summary>
    /// The lamp's post ends at DeskTop + .3 and its shade starts at DeskTop + .28, so they overlap
    /// by .02 and leave no gap.
    /// </summary>
    static Model ReadingTable => field ??= Table(Palette.Wood, Palette.Walnut, 2.3f, 1.05f)
        .Post(Palette.Brass, (0, DeskTop, 0), .03f, .3f).Taper(Palette.Green, (0, DeskTop + .28, 0), (.4, .22), (.3, .1), .11f)
        .Add(OpenBook, (.55, DeskTop, -.28)).Add(BookPile, (-.7, DeskTop, .1));

    /// <summary>
    /// Kept bare, because Art sets the bowl and the vase on it at DeskTop, at x .3 and -.5; both
    /// must stay within its 1.8 length.
    /// </summary>
    static Model SideTable => field ??= Table(Palette.Birch, Palette.Oak, 1.8f, .7f);

    /// <summary>
    /// One easel for each artwork number, in order. There must be at least one, since Art takes a
    /// remainder by this array's length.
    /// </summary>
    static Model[] Easels => field ??= [.. Enumerable.Range(0, SchoolPaintings.ArtworkCount).Select(Easel)];

    /// <summary>
    /// Seats pick easels by i * 7 / 3 in whole numbers, giving 0, 2, 4, 7, 9 and so on before the
    /// remainder, so neighbours skip through the artworks instead of showing them in order. The
    /// paint spots on the floor have radii .05, .08 and .11 in turn and lie .005 up, clear of the
    /// floor's own surface.
    /// </summary>
    public static void Art(Model model, float end) => model
        .TeachingWall(end, Blackboard, "今天的主题：静物")
        .InRows(1.9f, 2, -1.7f, (m, i) => m.PupilSeat(Stool).Add(Easels[i * 7 / 3 % Easels.Length], (0, 0, .7)))
        .At((0, 0, 4.1), m => m.Rug(Palette.Coral, default, (5, 2.2)).Add(SideTable).Add(FruitBowl, (.3, DeskTop, 0), 0, 1.4f)
            .Add(Vase, (-.5, DeskTop, 0), 0, 1.6f)
            .Add(PlasterBust, (-1.8, 0, 0), 180).Activity("PlasterStatue", (1.8, 0, 0), 180))
        .OnCorridorSide(m => m.Paintings((0, 2.3, 0), 7).Paintings((0, 1.45, 0), 7, 2))
        .OnBack(end, m => m.Add(WashTrough, (-3, 0, 0)).Add(Cubbies, (-.4, 0, 0)).Add(GlassCabinet, (1.6, 0, 0))
            .Paintings((-1.8, 2, 0), 4, 1))
        .Repeat(14, (m, i) => m.At((Maths.Hash(i, 1) * 7 - 3.5, 0, Maths.Hash(i, 2) * 9 - 6), _ => m
            .Flat(Palette.Assorted[i % 6], .005f, Outline.Circle(.05f + i % 3 * .03f, 6))));

    /// <summary>
    /// The teacher's island is turned 180 to face the class. Aprons take their colour straight from
    /// the row index, so a longer row needs as many colours in Palette.Assorted.
    /// </summary>
    public static void Cooking(Model model, float end) => model
        .TeachingWall(end, Whiteboard, "今日菜单\n咖喱饭 · 蔬菜沙拉", Palette.Vermilion)
        .Add(CookingIsland, (0, 0, end - 2.1), 180)
        .InGroups((4.2, 3.9), -1.2f, Stool, (m, _) => m.Add(CookingIsland))
        .OnFront(end, m => m.Add(Fridge, (3.9, 0, 0)).Add(Fridge, (3, 0, 0)))
        .OnBack(end, m => m.Row(4, (1.65, 0, 0), (_, _) => m.Add(GlassCabinet, (-1, 0, 0))).Bunting((-4.5, 3.1, .1), (4.5, 3.1, .1)))
        .OnCorridorSide(m => m.Ledge(Palette.Oak, (0, 2.1, 0), 7, .06f, .07f)
            .Row(4, (1.7, 0, 0), (_, i) => ApronAndPan(m, Palette.Assorted[i])))
        .Spot(SpotKind.Fixture, "FloorMiddle");

    /// <summary>
    /// Hangs an apron at x -.42 and a pan .85 further on, so the pair straddles its slot. With
    /// Cooking's slots 1.7 apart, aprons and pans then alternate every .85. The pan's handle starts
    /// at 1.75, just under the pan's top edge at 1.78, so the two join.
    /// </summary>
    static void ApronAndPan(Model model, Color cloth) => model.At((-.42, 0, .03), m => m
        .Face(cloth, (.26, 1.1, 0), (.24, 1.65, 0), (.11, 2, 0), (-.11, 2, 0), (-.24, 1.65, 0), (-.26, 1.1, 0))
        .Panel(Palette.White, (0, 1.4, .005), (.24, .16))
        .Cylinder(Palette.Copper, (.85, 1.6, -.03), .18f, .06f, turn: (90, 0, 0), sides: 8)
        .Panel(Palette.Walnut, (.85, 1.9, 0), (.05, .3)));

    /// <summary>
    /// The six hanging balls take colours 1, 0, 5, 4, 3, 2 from (i * 5 + 1) % 6, so none repeats.
    /// The first has size .3 and the others cycle through .13, .18 and .08. The tank and globe
    /// stand at height 1 on top of the Cubbies, and must move if those change height.
    /// </summary>
    public static void Science(Model model, float end) => model
        .TeachingWall(end, Blackboard, "氢 + 氧 → 水\n实验时请戴好护目镜")
        .Add(LabBench, (0, 0, end - 2.1), 180)
        .InGroups((4.2, 3.9), -1.2f, Stool, (m, _) => m.Add(LabBench))
        .OnFront(end, m => m.Activity("Skeleton", (3.8, 0, .8)))
        .OnBack(end, m => m.Row(3, (1.65, 0, 0), (_, _) => m.Add(GlassCabinet, (-2, 0, 0))).Add(Cubbies, (1.7, 0, 0))
            .Add(FishTank, (1.3, 1, .22)).Add(Globe, (2.3, 1, .22)))
        .OnCorridorSide(m => m.Chart(() => SchoolPaintings.Elements, (-1.6, 1.95, 0), 3, 1.3f).Add(NoticeBoard, (2, 1.9, 0)))
        .Row(6, (0, 0, 1.4), (m, i) => m.Post(Palette.Grey, (0, 2.8, 0), .01f, .55f, 3)
            .Ball(Palette.Assorted[(i * 5 + 1) % 6], (0, 2.75, 0), i == 0 ? .3f : .08f + i % 3 * .05f, 8));

    /// <summary>
    /// The teacher's chair is .7 out from the front wall and the desk 1.3, so the teacher sits
    /// between wall and desk.
    /// </summary>
    public static void Computer(Model model, float end) => model
        .TeachingWall(end, Whiteboard, "你好，世界！", Palette.Blue)
        .InRows(2.05f, 1.8f, -.9f, (m, _) => m.PupilSeat(OfficeChair).Add(ComputerDesk, (0, 0, .6)))
        .OnFront(end, m => m.Add(ComputerDesk, (3.5, 0, 1.3)).SpareSeat("TeacherDesk", OfficeChair, (3.5, 0, .7)))
        .OnBack(end, m => m.Add(NoticeBoard, (0, 1.9, 0)).Add(PottedPlant, (-4.2, 0, .45)).Paintings((-2.7, 1.9, 0), 2))
        .OnCorridorSide(m => m.Sign("下课请关机", Palette.White, Palette.Blue, (0, 1.9, 0), (2, .5)));

    /// <summary>
    /// The corridor signs are indexed by the row's counter, so the row's count must not exceed the
    /// four texts.
    /// </summary>
    public static void Language(Model model, float end) => model
        .TeachingWall(end, Blackboard, "春眠不觉晓\n处处闻啼鸟").Add(Lectern, (0, 0, end - 1.7), 180)
        .InRows(1.75f, 1.6f, -.85f, (m, _) => m.PupilSeat(Chair).Add(ListeningBooth, (0, 0, DeskAhead)))
        .OnBack(end, m => m.Row(3, (1.86, 0, 0), (_, _) => m.Add(Bookcase, (-1.5, 0, 0))))
        .OnCorridorSide(m => m.Row(4, (1.1, 0, 0), (_, i) => m
            .Sign(new[] { "温故知新", "学无止境", "字正腔圆", "妙笔生花" }[i], Palette.Black, Palette.Paper, (0, 1.95, 0), (.45, 1.5))));

    /// <summary>
    /// Adding i to 'A' gives the letters A to G; the colours wrap after six, so G shares A's.
    /// Mirror repeats the corner-to-corner bunting the other way, making a cross overhead.
    /// </summary>
    public static void English(Model model, float end) => model
        .TeachingWall(end, Whiteboard, "Good morning,\neveryone!", Palette.Green).Add(Lectern, (0, 0, end - 1.7), 180)
        .InRows(1.75f, 1.6f, -.85f, (m, i) => m.PupilSeat(Chair).Add(Desk, (0, 0, DeskAhead))
            .Block(Palette.Assorted[i % 6], (.22, DeskTop, .62), (.14, .05, .2), 0))
        .OnFront(end, m => m.Row(7, (-.6, 0, 0), (_, i) => m
            .Sign($"{(char)('A' + i)}", Palette.White, Palette.Assorted[i % 6], (0, 2.8, 0), (.42, .42))))
        .OnBack(end, m => m.Chart(() => SchoolPaintings.Map, (0, 2.05, 0), 2.6f, 1.5f).Add(Cubbies).Add(Globe, (.6, 1, .22))
            .Add(Bookcase, (-3.2, 0, 0)))
        .OnCorridorSide(m => m.Add(NoticeBoard, (0, 1.8, 0)))
        .Mirror(m => m.Bunting((-4.6, 3.25, -end), (4.6, 3.25, end)));

    /// <summary>
    /// Note heights follow i * 3 % 4, which runs 0, 3, 2, 1 and repeats: 2.1, 2.52, 2.38, 2.24. The
    /// five stave lines are .16 apart around 2.15, and the notes sit at z .02 to stay in front of
    /// the lines at .008.
    /// </summary>
    public static void Music(Model model, float end) => model
        .TeachingWall(end, Blackboard, "♪ 哆 来 咪 ♪\n校歌合唱练习")
        .Rug(Palette.Wine.Lightened(.15f), (-1, 0, 5.6), (6, 4))
        .At((-3, 0, 5.4), 90, m => m.SpareSeat("Piano", Stool).Add(Piano, (0, 0, .65)))
        .InRows(1.8f, 1.9f, -1.2f, (m, _) => m.PupilSeat(Chair).Add(MusicStand, (0, 0, .75)))
        .OnBack(end, m => m.Add(Xylophone, (-2.8, 0, 1.6)).Activity("Xylophone", (-2.8, 0, .8)).Add(BassDrum, (-.6, 0, 1.3), 60)
            .Activity("Drums", (1.2, 0, 1.2))
            .Row(8, (.9, 0, 0), (_, i) => m
                .Text(i % 3 == 0 ? "♫" : "♪", Palette.Assorted[i % 6], (0, 2.1 + i * 3 % 4 * .14, .02), (.7, .8)))
            .Row(5, (0, .16, 0), (_, _) => m.Panel(Palette.Slate, (0, 2.15, .008), (8, .02))))
        .OnCorridorSide(m => m.Paintings((0, 2.4, 0), 6).Row(2, (2.04, 0, 0), (_, _) => m.Add(Cubbies)).Add(PrizeCup, (1.2, 1, .2))
            .Add(Vase, (-1, 1, .2)))
        .Activity("Singer", (2, 0, 5), 180);

    /// <summary>
    /// Has no TeachingWall, so it marks the Teacher spot itself. The counter is .75 high with a .05
    /// top, hence the things on it at .8, and its lettering at z 2.01 is just clear of the front
    /// face at 2. SchoolProps.Computer is qualified because the plain name would find this class's
    /// Computer method. The two free-standing runs of bookcases lie 1.15 either side of z -5.4,
    /// which puts the Browse activity in the aisle between them.
    /// </summary>
    public static void Library(Model model, float end) => model
        .Rug(Palette.Pine.Lightened(.2f), (-.2, 0, 1.6), (7.6, 8))
        .InGroups((3.8, 3.8), 1.6f, Chair, (m, _) => m.Add(ReadingTable))
        .OnFront(end, m => m.Add(Bookcase, (3.6, 0, 0)).Add(Bookcase, (1.74, 0, 0))
            .Sign("书山有路", Palette.Cream, Palette.Pine, (0, 2.7, 0), (2.4, .5))
            .Add(WallClock, (-3.4, 2.7, 0), 0, .22f).Spot(SpotKind.Teacher, "Teacher", (0, 0, 2.9))
            .Block(Palette.Wood, (-1.2, 0, 1.7), (2.6, .75, .6), 0).Solid().Block(Palette.Birch, (-1.2, .75, 1.7), (2.8, .05, .75))
            .Text("借书处", Palette.White, (-1.2, .45, 2.01), (1, .3)).Add(SchoolProps.Computer, (-.6, .8, 1.65))
            .Add(BookPile, (-1.9, .8, 1.7))
            .SpareSeat("Librarian", OfficeChair, (-1.2, 0, .9)))
        .OnCorridorSide(m => m.Row(6, (1.86, 0, 0), (_, _) => m.Add(Bookcase)).Add(Globe, (1, 2.02, .18)))
        .OnBack(end, m => m.Row(4, (1.86, 0, 0), (_, _) => m.Add(Bookcase, (-.8, 0, 0))))
        .Row(2, (0, 0, 2.3), (m, _) => m.At((.6, 0, -5.4), _ => m.Around(2, (_, _) => m.Row(2, (1.86, 0, 0), (_, _) => m.Add(Bookcase)))))
        .SeatForTwo((-4, 0, -5.4), 90, Sofa).Add(PottedPlant, (-4.2, 0, -3.8)).Activity("Browse", (.6, 0, -5.4));
}
