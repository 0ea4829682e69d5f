/*
 * Furnishes one club room per public method, each given the model to draw on and the distance to
 * its end walls. A method works through the walls with OnFront, OnBack and OnCorridorSide, and
 * places the rest from the middle of the room. Besides shapes it leaves named seats, spots and
 * activities, which mark where people can be. Inner callbacks often ignore their own argument and
 * draw through the outer m, which works because the model itself carries the current placement.
 * Screens, Alcove and MirrorWall are pieces shared within these rooms.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Props;
using static Chimetown.Content.Props.SchoolProps;

namespace Chimetown.Content.Town;

/// <summary>The rooms of the indoor clubs.</summary>
static class ClubRooms
{
    /// <summary>
    /// Around lays the long side out once and turns it to the other, giving 2 × 4 seats, and the
    /// chair at the head makes nine, all named "Council". The sheets of paper lie .004 above the
    /// table top so that the two surfaces do not flicker through each other.
    /// </summary>
    public static void Council(Model model, float end) => model
        .TeachingWall(end, Whiteboard, "本周议题\n文化节筹备", Palette.Navy).Rug(Palette.Denim.Lightened(.2f), default, (5.4, 7))
        .Add(Table(Palette.Wood, Palette.Walnut, 1.6f, 4.4f)).Add(Vase, (0, DeskTop, 0), 0, 1.3f).Add(BookPile, (.1, DeskTop, -1.4))
        .SpareSeat("Council", HeadmasterChair, (0, 0, 2.6), 180)
        .Sign("会长", Palette.White, Palette.Walnut, (0, DeskTop + .07, 1.8), (.34, .12), 180)
        .Around(2, (m, _) => m.Row(4, (0, 0, 1.05), (_, _) => m.SpareSeat("Council", OfficeChair, (-1.15, 0, 0), 90)
            .Patch(Palette.White, (-.55, DeskTop + .004, 0), (.3, .22))))
        .OnBack(end, m => m.Add(Bookcase, (-3.4, 0, 0)).Add(Cubbies)
            .Row(3, (.6, 0, 0), (_, i) => m.Add(PrizeCup, (0, 1, .2), 0, 1 + i % 2 * .4f))
            .Panel(Palette.Navy, (0, 2.3, .01), (2, 1.3)).Add(Crest, (0, 2.3, .01), 0, .5f).Add(PottedPlant, (2, 0, .4)))
        .OnCorridorSide(m => m.Row(2, (2.3, 0, 0), (_, _) => m.Add(NoticeBoard, (0, 1.8, 0))));

    /// <summary>
    /// Five guests sit in a row at z = -1.2, and the host faces them from 1.9 with the tea things
    /// between. The parasol's pole and cone are drawn inside one frame tilted by 10 degrees, so
    /// they lean together. On the front wall the screens are shifted to x = -2 to leave room for
    /// the alcove at 2.4.
    /// </summary>
    public static void Tea(Model model, float end) => model
        .OnFront(end, m => Screens(m.At((2.4, 0, 0), Alcove), -2, 4)).OnBack(end, m => Screens(m, 0, 8))
        .OnCorridorSide(m => Screens(m, 0, 4))
        .Rug(Palette.Crimson, (-.6, 0, -1.2), (5.4, 1.3))
        .Row(5, (1, 0, 0), (m, _) => m.Add(FloorCushion, (-.6, 0, -1.2)).Spot(SpotKind.FloorSeat, "Guest", (-.6, 0, -1.2))
            .Cylinder(Palette.Celadon, (-.6, 0, -.35), .045f, .07f, .07f, sides: 7).Ball(Palette.Blossom, (-.4, .03, -.35), .04f, 5))
        .Add(FloorCushion, (-.6, 0, 1.9)).Spot(SpotKind.FloorSeat, "Host", (-.6, 0, 1.9), 180).Add(TeaSet, (-.6, 0, 1.15), 180)
        .At((-3.3, 0, .6), (0, 0, -10), m => m.Post(Palette.Bamboo, default, .04f, 2.5f)
            .Cone(Palette.Red, (0, 2.15, 0), 1.2f, .45f, sides: 12))
        .Row(2, (0, 0, 3.4), (m, _) => m.Lantern((0, 2.8, 0), Palette.Cream, .7f));

    /// <summary>
    /// Two tables with a player at either end make four "Player" places, each 2.1 from the middle
    /// of its table. Moving a table means moving the frame around it, which takes its players
    /// along.
    /// </summary>
    public static void TableTennis(Model model, float end) => model
        .Rug(Palette.Brick.Lightened(.15f), (-.3, 0, 0), (8, 7.4))
        .Row(2, (3.9, 0, 0), (m, _) => m.At((-.3, 0, 0), _ => m.Add(PingPongTable).Around(2, (_, _) => m.Activity("Player", (0, 0, -2.1)))))
        .OnFront(end, m => m.Sign("一球入魂", Palette.White, Palette.Crimson, (0, 2.5, 0), (3, .7))
            .Sign("10 : 9", Palette.Lemon, Palette.Charcoal, (0, 1.55, 0), (1.2, .5))
            .Add(BallCart, (4, 0, .6)).Spot(SpotKind.Teacher, "Teacher", (0, 0, .9)))
        .OnBack(end, m => m.Row(2, (2.2, 0, 0), (_, _) => m.SeatForTwo((-1, 0, .45))).Add(Lockers, (1.9, 0, 0))
            .Add(NoticeBoard, (0, 1.9, 0)));

    /// <summary>
    /// Three columns of two give six places for dancers. The floor circle lies at .006 and the line
    /// on it at .012, so each shows above the one below; keep that order if either is raised.
    /// </summary>
    public static void Ballet(Model model, float end) => model
        .OnFront(end, MirrorWall).OnBack(end, MirrorWall)
        .Row(3, (2.2, 0, 0), (m, _) => m.Row(2, (0, 0, 2.4), (_, _) => m.Activity("Dancer", (0, 0, -.4))))
        .Spot(SpotKind.Teacher, "Teacher", (0, 0, 3), 180).Flat(Palette.Blossom, .006f, Outline.Circle(3.1f, 20))
        .LineRound(.012f, .06f, Outline.Circle(2.8f, 20))
        .OnCorridorSide(m => m.SeatForTwo((0, 0, .45)).Paintings((0, 2, 0), 3, 2).Add(PottedPlant, (1.5, 0, .4)))
        .Mirror(m => m.Bunting((3, 3.25, -end), (3, 3.25, end)));

    /// <summary>
    /// The wall panels stand nine to a row: panel 13 is in column 4 of row 1, at x = 0 and y =
    /// 2.25, and a width of .76 on a step of .8 leaves a gap of .04. On the mixing desk i * 5 % 4
    /// runs 0, 1, 2, 3 and starts again, so the sliders sit at -.14, -.06, .02 and .10, as if set
    /// by hand.
    /// </summary>
    public static void Broadcast(Model model, float end) => model
        .OnFront(end, m => m
            .Repeat(18, (_, i) => m.Panel((i + i / 9) % 2 == 0 ? Palette.Indigo : Palette.Lavender,
                (i % 9 * .8 - 3.2, 1.45 + i / 9 * .8, .01), (.76, .76)))
            .Sign("广播中", Palette.White, Palette.Red.Glowing, (0, 2.95, 0), (1.1, .32))
            .Mirror(_ => m.Block(Palette.Charcoal, (2.8, 0, .4), (.7, 1.3, .5)).Solid()
                .Row(2, (0, .55, 0), (_, i) => m.Disc(Palette.Steel, (2.8, .7, .66), .24f - i * .1f, .03f, sides: 10))))
        .At((0, 0, 2.4), m => m.Add(Table(Palette.Paper, Palette.Charcoal, 3.4f, .9f)).Add(SchoolProps.Computer, (1.3, DeskTop, 0))
            .Block(Palette.Charcoal, (0, DeskTop, 0), (.9, .05, .5), 0)
            .Row(8, (.1, 0, 0), (_, i) => m.Block(Palette.Assorted[i % 6], (0, DeskTop + .05, i * 5 % 4 * .08 - .14), (.05, .025, .04), 0))
            .Mirror(_ => m.Add(Microphone, (.7, DeskTop, -.1))).Row(2, (1.4, 0, 0), (_, _) => m.SwivelSeat("Announcer", OfficeChair, (0, 0, -.8))))
        .Rug(Palette.Lemon, (-1, 0, -2.4), (4.4, 3.4)).SeatForTwo((-1, 0, -4.3), 0, Sofa)
        .Add(Table(Palette.Birch, Palette.Oak, 1.2f, .6f, .4f), (-1, 0, -2.7))
        .Add(Xylophone, (-3.9, 0, 0), 90)
        .OnBack(end, m => m.Add(Bookcase, (-3.6, 0, 0)).Add(NoticeBoard, (-1, 1.9, 0)).Add(PottedPlant, (1, 0, .4)));

    /// <summary>Sliding paper screens along a wall.</summary>
    static void Screens(Model model, float x, int count) => model.At((x, 0, .04), m => m
        .Ledge(Palette.Walnut, (0, 2.35, -.04), count * 1.1f + .2f, .08f, .14f)
        .Row(count, (1.1, 0, 0), (_, _) => m.Panel(Palette.Oak, (0, 1.1, 0), (1.09, 2.2))
            .Repeat(8, (_, i) => m.Panel(Palette.White, ((i % 2 - .5) * .5, .62 + i / 2 * .44, .006), (.47, .41)))));

    /// <summary>
    /// The vase stands at .16 because that is the top of the raised floor; change both together.
    /// </summary>
    static void Alcove(Model model) => model
        .Slab(Palette.Walnut, (-1.4, 0, 0), (1.4, .16, .9)).Solid().Panel(Palette.Sand, (0, 1.4, .04), (2.8, 2.5))
        .Mirror(m => m.Post(Palette.Brown, (1.4, 0, .85), .14f, 2.7f, 6)).Slab(Palette.Brown, (-1.5, 2.6, 0), (1.5, 2.78, .95))
        .Sign("和敬清寂", Palette.Black, Palette.Paper, (0, 1.6, .05), (.55, 1.6), rim: Palette.Moss).Add(Vase, (.8, .16, .5), 0, 2);

    /// <summary>
    /// White backing, glass and gleam lie at .03, .036 and .042, so none shares a plane with
    /// another, and the smaller glass leaves a white frame of .05. Panels as wide as their step of
    /// 2 join into 8 of mirror. The rail runs at height 1, where the posts end.
    /// </summary>
    static void MirrorWall(Model model) => model
        .Row(4, (2, 0, 0), (m, _) => m.Panel(Palette.White, (0, 1.45, .03), (2, 2.4)).Panel(Palette.Glass, (0, 1.45, .036), (1.9, 2.3))
            .Face(Palette.Ice, (.7, .3, .042), (-.2, 2.6, .042), (-.6, 2.6, .042), (.3, .3, .042))
            .Post(Palette.Steel, (0, 0, .25), .04f, 1))
        .Rod(Palette.Wood, (-3.9, 1, .25), (3.9, 1, .25), .03f);
}
