/*
 * Furnishes the rooms used by the whole school, with one public method per room that takes the
 * model and the distance to the end walls. Each method dresses the walls in their own frames and
 * sets groups of furniture in the middle, repeating them with Row, Around and the mirror calls.
 * Drawing and use are laid down together: a chair or counter brings the named seat or activity
 * that goes with it, so the two move as one. LowTable and DiningTable are built once and shared,
 * while Servery and SittingGroup draw directly into the room that calls them.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Props;
using static Chimetown.Content.Props.SchoolProps;
using static Chimetown.Content.Town.Furnishing;

namespace Chimetown.Content.Town;

/// <summary>The halls, offices and rooms that the whole school shares.</summary>
static class CommonRooms
{
    /// <summary>
    /// Built on first use and then kept, so the lounge, gallery, infirmary and headmaster's room
    /// all show the same model, and a change here reaches each of them. The vase sits at .4, the
    /// height given to the table.
    /// </summary>
    static Model LowTable => field ??= Table(Palette.Birch, Palette.Oak, 1.3f, .6f, .4f).Add(Vase, (0, .4, 0));

    // Lunch in progress at two of the four places, across the table from each other.
    static Model DiningTable => field ??= Table(Palette.White, Palette.Coral, 2.2f, 1).Add(LunchTray, (.55, DeskTop, .25))
        .Add(LunchTray, (-.55, DeskTop, -.25), 180).Add(Vase, (-.1, DeskTop, 0), 0, .7f);

    /// <summary>
    /// What stands inside MirrorZ is written for one half and repeated in the other, so OnFront
    /// there dresses both end walls. The crest is a poster turned to lie flat, at .02 so that it
    /// stays above the rug. The umbrellas are cones turned upside down, each with a short post for
    /// a handle.
    /// </summary>
    public static void EntranceHall(Model model, float end) => model
        .Rug(Palette.Crimson.Lightened(.12f), default, (Side * 2, 3))
        .Poster(SchoolPaintings.Crest, (0, .02, 0), (2, 2), (-90, 270, 0), Finish.CutOut)
        .MirrorZ(m => m
            .At((-.9, 0, 3.7), _ => m.Around(2, (_, _) => m.Add(ShoeLockers)).Add(Vase, (0, 1.55, 0), 0, 1.3f))
            .OnFront(end, _ => m.Add(ShoeLockers, (2.4, 0, 0)).Add(ShoeLockers, (-.7, 0, 0)).Paintings((.9, 2.3, 0), 4))
            .Activity("ShoeLocker", (-.9, 0, 5.3), 180).Add(PottedPlant, (3.6, 0, 7.2)).Add(PottedPlant, (-4.2, 0, 3.1))
            .Block(Palette.Steel, (-4.3, 0, 4), (.35, .5, .8), 0).Solid()
            .Row(4, (0, 0, .18), (_, i) => m.Cone(Palette.Assorted[i], (-4.3, .85, 4), .06f, .6f, (180, 0, 0), 5)
                .Post(Palette.Walnut, (-4.3, .85, 4), .02f, .18f, 3)))
        .At((Side, 0, 0), 270, m => m.Sign("欢迎来到铃音学园", Palette.White, Palette.Teal, (0, 2.95, 0), (4.4, .5)))
        .Spot(SpotKind.Door, "Entrance", (-Side - .07, 0, 0), 270).Spot(SpotKind.Door, "Courtyard", (10.15, 0, 0), 90)
        .Spot(SpotKind.Route, "Hall");

    /// <summary>
    /// The activity stands at x = -1.6, midway between the two vending machines at -2.2 and -1, so
    /// one place serves both. The kotatsu is lifted by .01 to rest on its mat.
    /// </summary>
    public static void Lounge(Model model, float end) => model
        .MirrorZ(m => m.At((-1.2, 0, 3.8), _ => SittingGroup(m, Palette.Lemon)).Add(PottedPlant, (-4.1, 0, 7.3)))
        .OnFront(end, m => m.Add(StreetFurniture.VendingMachine(Palette.Coral), (-2.2, 0, .4))
            .Add(StreetFurniture.VendingMachine(Palette.Blue), (-1, 0, .4))
            .Activity("VendingMachine", (-1.6, 0, 1.4), 180).Add(NoticeBoard, (2, 1.8, 0)))
        .OnBack(end, m => m.Row(2, (1.86, 0, 0), (_, _) => m.Add(Bookcase)).Paintings((-3.2, 1.9, 0), 2))
        .Rug(Palette.Tatami, (-2.4, 0, 0), (3, 3)).WorkingKotatsu((-2.4, .01, 0))
        .Bunting((0, 3.25, -end), (0, 3.25, end));

    /// <summary>
    /// The two easels are made with 0 and 1, and the mirror repeats the same pair in the other
    /// half. The cups on the cubbies alternate in size, 1 and 1.4, from i % 2.
    /// </summary>
    public static void Gallery(Model model, float end) => model
        .At((-1.5, 0, 0), m => SittingGroup(m, Palette.Blossom))
        .MirrorZ(m => m.Add(PlasterBust, (-3.6, 0, 6.6), 135).Row(2, (3, 0, 0), (_, i) => m.Add(Easel(i), (-1.5, 0, 4.4), -35)))
        .OnFront(end, m => m.Paintings((0, 1.7, 0), 7).Sign("学生作品展", Palette.White, Palette.Rose, (0, 2.7, 0), (3, .55)))
        .OnBack(end, m => m.Paintings((0, 2.2, 0), 7, 1).Row(2, (2.04, 0, 0), (_, _) => m.Add(Cubbies))
            .Row(5, (.7, 0, 0), (_, i) => m.Add(PrizeCup, (0, 1, .2), 0, 1 + i % 2 * .4f)));

    /// <summary>
    /// Two rows of benches, each doubled back to back by Around, stand in the middle. The "Change"
    /// places are four in a row at 3.6 from the centre, and the mirror makes eight of them, clear
    /// of the benches.
    /// </summary>
    public static void Changing(Model model, float end) => model
        .OnFront(end, m => m.Row(4, (1.84, 0, 0), (_, _) => m.Add(Lockers, (.8, 0, 0))))
        .OnBack(end, m => m.Row(3, (1.84, 0, 0), (_, _) => m.Add(Lockers, (-1.7, 0, 0))).Add(BroomCupboard, (2, 0, 0)))
        .Rug(Palette.Sky, (-.6, 0, 0), (6, 3.4))
        .Row(2, (2, 0, 0), (m, _) => m.At((-.6, 0, 0), _ => m.Around(2, (_, _) => m.SeatForTwo((0, 0, .4)))))
        .OnWindowSide(m => m.Add(Cubbies).Add(Scales, (1.7, 0, 0)).Add(BallCart, (-1.8, 0, .6)))
        .MirrorZ(m => m.Row(4, (1.6, 0, 0), (_, _) => m.Activity("Change", (-1, 0, 3.6))))
        .OnCorridorSide(m => m.Add(WashTrough).Panel(Palette.White, (0, 1.6, .03), (2.4, 1))
            .Panel(Palette.Glass, (0, 1.6, .036), (2.3, .9)));

    /// <summary>
    /// Two blocks, two sides and three desks a side make 12 desks with a chair each. The sum i +
    /// side alternates computers and books along a side and starts the far side with the other one,
    /// so a computer faces a pile of books. The writing is at .055 to stand clear of the board's
    /// surface.
    /// </summary>
    public static void Staff(Model model, float end) => model
        .OnFront(end, m => m.Add(Whiteboard, (0, 1.8, 0)).Text("周一 晨会　周三 教研\n周五 大扫除", Palette.Navy, (0, 1.8, .055), (3.2, .9))
            .Add(WallClock, (-3.4, 2.7, 0), 0, .22f).Add(GlassCabinet, (3.6, 0, 0)).Spot(SpotKind.Teacher, "Teacher", (0, 0, 1)))
        .Row(2, (4.1, 0, 0), (m, _) => m.At((-.3, 0, -.2), 90, _ => m.Around(2, (_, side) => m.Row(3, (1.42, 0, 0), (_, i) => m
            .Add(OfficeDesk, (0, 0, -.36)).SpareSeat("TeacherDesk", OfficeChair, (-.1, 0, -1))
            .Add((i + side) % 2 == 0 ? SchoolProps.Computer : BookPile, (.1, DeskTop, -.3))))))
        .OnBack(end, m => m.Add(Bookcase, (-3.6, 0, 0)).Add(Lockers, (-1.7, 0, 0)).Add(Fridge, (1.6, 0, 0))
            .Add(NoticeBoard, (.2, 1.9, 0), 0, .8f).Add(PottedPlant, (2.6, 0, .4)));

    /// <summary>
    /// The desk is a base of .7 with a top of .06, so the globe and books are placed at .76. The
    /// nameplate is given by its middle: .84 less half of .14 puts its lower edge just above the
    /// top. A change in the desk's height has to reach all of them.
    /// </summary>
    public static void Headmaster(Model model, float end) => model
        .Rug(Palette.Wine.Lightened(.1f), (-.3, 0, 0), (6.4, 8))
        .OnFront(end, m => m.SpareSeat("Headmaster", HeadmasterChair, (0, 0, 1.2))
            .Block(Palette.Brown, (0, 0, 2), (2.1, .7, .85), 0).Solid().Block(Palette.Walnut, (0, .7, 2), (2.3, .06, 1))
            .Sign("校长", Palette.Gold, Palette.Black, (0, .84, 2.35), (.4, .14)).Add(Globe, (.85, .76, 2)).Add(BookPile, (-.75, .76, 2))
            .Sign("明德笃学", Palette.Black, Palette.Paper, (0, 2.7, 0), (2.8, .65), rim: Palette.Walnut).Add(Crest, (0, 1.7, 0), 0, .45f)
            .Mirror(_ => m.Add(Bookcase, (2.6, 0, 0))).Add(PottedPlant, (4.1, 0, .5)).Spot(SpotKind.Teacher, "Teacher", (1.9, 0, 1.6)))
        .At((-.3, 0, -1.5), 90, m => m.Add(LowTable).Around(2, (_, _) => m.SeatForTwo((0, 0, -1.5), 0, Sofa)))
        .OnBack(end, m => m.Add(GlassCabinet, (-2.5, 0, 0)).Add(Cubbies).WorkingDrawers((1.8, 0, 0))
            .Row(3, (.6, 0, 0), (_, i) => m.Add(PrizeCup, (0, 1, .2), 0, 1.2f + i % 2 * .5f)).Paintings((0, 2.4, 0), 2))
        .OnCorridorSide(m => m.WorkingFireplace(default).Add(PlasterBust, (1.5, 0, .35)).Mirror(_ => m.Paintings((1.5, 2.2, 0), 1)));

    /// <summary>
    /// Beds and bedside stools come from two separate rows that share a count of 3 and a step of
    /// 2.3; change one and the stools no longer stand beside their beds. The curtain's folds come
    /// from the sine: at v = 0, .1 and .2 it gives 1, -1 and 1, so x swings between 1.2 and 1.1.
    /// Without the .5 it would be 0 at each tenth. The cloth rises from .4 to 2.5, where the beam
    /// runs.
    /// </summary>
    public static void Infirmary(Model model, float end) => model
        .OnBack(end, m => m.Row(3, (2.3, 0, 0), (_, _) => m
            .At((-1.1, 0, 1.2), _ => m.Add(SickBed).Spot(SpotKind.Bed, "Bed").Activity("Bedside", (-.95, 0, .5), 90)
            .Beam(Palette.Steel, (1.15, 2.5, -1.2), (1.15, 2.5, 1.2), .04f).WorkingCurtains((0, 0, 1.2), 0, 2.3f, 2.5f)
            .Drape(Palette.Blossom, 1, 10, (u, v) => (1.15 + float.SinPi(v * 10 + .5f) * .05, .4 + u * 2.1, v * 1.4 - 1.15)))))
        .OnFront(end, m => m.Add(OfficeDesk, (3, 0, .4), 180).SpareSeat("Nurse", OfficeChair, (3, 0, 1.1), 180)
            .SpareSeat("Patient", Stool, (1.8, 0, 1.7), 90)
            .Add(GlassCabinet, (.6, 0, 0)).Add(Scales, (-1, 0, 0)).Chart(() => SchoolPaintings.EyeChart, (-2.1, 1.7, 0), .6f, 1.05f)
            .Sign("勤洗手 多喝水", Palette.White, Palette.Green, (3, 2, 0), (2, .45)).Spot(SpotKind.Teacher, "Teacher", (0, 0, 2)))
        .OnBack(end, m => m.Paintings((-1.1, 1.9, 0), 5)
            .Row(3, (2.3, 0, 0), (_, _) => m.Add(Stool, (-2, 0, .4)).Add(Vase, (-2, SeatTop, .4))))
        .Rug(Palette.Cream, (-2.4, 0, .6), (4, 2.6)).Add(LowTable, (-2.6, 0, .6), 90).SeatForTwo((-4.1, 0, .6), 90, Sofa)
        .Add(PottedPlant, (-4.2, 0, 2.2))
        .OnCorridorSide(m => m.Add(WashTrough).Add(NoticeBoard, (0, 1.9, 0)));

    /// <summary>
    /// Two columns of three tables, with two chairs on either side, give 6 × 4 = 24 "Diner" seats.
    /// Each lantern is drawn in its table's frame and so hangs over the middle of it.
    /// </summary>
    public static void Canteen(Model model, float end) => model
        .OnBack(end, m => m.At((-1.4, 0, 0), Servery))
        .Row(2, (4, 0, 0), (m, _) => m
            .Row(3, (0, 0, 3.7), (_, _) => m.At((-.5, 0, 1.9), _ => m.Add(DiningTable).Lantern((0, 2.75, 0), Palette.Amber)
            .Around(2, (_, _) => m.Row(2, (1.1, 0, 0), (_, _) => m.SpareSeat("Diner", Chair, (0, 0, -.8)))))))
        .OnFront(end, m => m.Add(StreetFurniture.VendingMachine(Palette.Leaf), (3.8, 0, .4))
            .Sign("好好吃饭", Palette.White, Palette.Orange, (0, 2.2, 0), (2.8, .7))
            .Add(WallClock, (-3.4, 2.7, 0), 0, .22f).Add(StreetFurniture.Bin, (2.8, 0, .3)))
        .OnCorridorSide(m => m.Paintings((0, 1.9, 0), 5).Mirror(_ => m.Add(PottedPlant, (4, 0, .4))));

    /// <summary>
    /// The counter is .85 high with a top of .05, which is why the trays stand at .9. It lies
    /// between the cook, at 1.4, and the person ordering, at 3.2 and turned to face it. The row of
    /// signs indexes its four dishes directly, so the count and the list have to change together.
    /// </summary>
    static void Servery(Model model) => model
        .Block(Palette.Coral.With(Pattern.Tiles), (0, 0, 2.2), (5, .85, .7), 0).Solid().Block(Palette.Birch, (0, .85, 2.2), (5.2, .05, .9))
        .Row(5, (.9, 0, 0), (m, _) => m.Add(LunchTray, (0, .9, 2.3))).Awning((0, 3.2, 1.7), 5.2f, Palette.Orange, reach: 1.1f)
        .Add(CookingIsland, (.9, 0, .5)).Add(Fridge, (-1.2, 0, 0))
        .Row(4, (1.2, 0, 0), (m, i) => m.Sign(new[] { "咖喱饭", "乌冬面", "炒面包", "布丁" }[i], Palette.Walnut, Palette.Lemon, (0, 2.15, 0), (1, .4)))
        .Activity("Cook", (0, 0, 1.4)).Activity("Order", (0, 0, 3.2), 180);

    /// <summary>
    /// Draws round the caller's current origin, so callers place it with At. Both the table and the
    /// frame of the sofas are turned by 90 degrees, which sets the sofas 1.6 out along x, on the
    /// long axis of the rug and facing each other across the table.
    /// </summary>
    static void SittingGroup(Model model, Color rug) => model
        .Rug(rug, default, (4.6, 3.2)).Add(LowTable, default, 90)
        .At(default, 90, m => m.Around(2, (_, _) => m.SeatForTwo((0, 0, -1.6), 0, Sofa)));
}
