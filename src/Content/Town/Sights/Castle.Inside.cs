using Chimetown.Content.Modelling;
using Chimetown.Content.Props;

namespace Chimetown.Content.Town;

// A passage through the stone base leads to the keep's core, where stairs climb past an armoury and a tea room to the dining room.
static partial class Castle
{
    /// <summary>Two flights lead from each floor to the next.</summary>
    internal const float FloorApart = 21.55f / 3;

    const int RoomStorey = 3;
    const float Side = 7, End = 5.95f, StairEdge = -2.35f, FlightEnd = 3.2f, Porch = 17.2f, TopHeight = 4.1f;

    internal static readonly Xyz KeepFoot = (-3.7, 0, -16.5);

    static readonly WallStyle Plaster = new(Palette.White, Palette.Sand, Palette.Walnut, 1.2f);
    static readonly Paint Boards = Palette.Oak.With(Pattern.Planks);

    static Model LowTable => field ??= SchoolProps.Table(Palette.Crimson, Palette.Black, 1.6f, .9f, .34f)
        .Corners(m => m.Block(Palette.Black, (.4, .34, .24), (.4, .02, .28), 0)
            .Cylinder(Palette.White, (.4, .36, .24), .04f, .06f, .07f, sides: 6));

    /// <summary>The sloping base, with a slot in its front for the passage.</summary>
    /// <summary>The sloping stone base, which hides what lies beyond it on every side but through its doorway.</summary>
    static void Footing(Model model) => model.SolidMesh(m => m
        .Face(Masonry, (-19.2, 0, -16.8), (-16, 6.6, -14), (16, 6.6, -14), (19.2, 0, -16.8))
        .Occluder((-19.2, 0, -16.8), (-16, 6.6, -14), (16, 6.6, -14), (19.2, 0, -16.8))
        .Face(Masonry, (1.7, 3.3, 15.4), (1.7, 6.6, 14), (-1.7, 6.6, 14), (-1.7, 3.3, 15.4))
        .Mirror(_ => m.Face(Masonry, (19.2, 0, -16.8), (16, 6.6, -14), (16, 6.6, 14), (19.2, 0, 16.8))
            .Occluder((19.2, 0, -16.8), (16, 6.6, -14), (16, 6.6, 14), (19.2, 0, 16.8))
            .Face(Masonry, (19.2, 0, 16.8), (16, 6.6, 14), (1.7, 6.6, 14), (1.7, 0, 16.8))
            .Occluder((19.2, 0, 16.8), (16, 6.6, 14), (-2.3, 6.6, 14), (1.7, 3.3, 15.4))));

    static void Core(Model model)
    {
        Xy min = (-Side - Plaster.Thickness, -End - Plaster.Thickness), max = -min.V;
        Opening[] windows = Opening.Windows(-5.5f, 5.5f, 3, 2.6f, 1.1f, 2.7f);
        model.Storey(Plaster, min, max, 0, FloorApart * 3, Boards, false, [Opening.Gap(0, 3, 3)])
            .Storey(Plaster, min, max, FloorApart * 3, TopHeight, null, true, windows, windows, windows, windows)
            .Floor(Palette.Stone.With(Pattern.Paving), (-1.7, max.Y - .02), (1.7, Porch), .01f).Ceiling((-1.7, max.Y), (1.7, Porch), 3.05f)
            .Mirror(m => m.Wall(Plaster with { Thickness = .4f }, (1.7, Porch), (1.7, max.Y), 0, 3.4f)
                .Near(near => near.Lantern((1.7, 2.3, Porch + .3), Palette.Amber, .7f))
                .Far(far => far.Box(Palette.Amber.Glowing, (1.7, 2.3, Porch + .3), (.4, .6, .4), 0)))
            .With(m => Roof(m, Palette.Verdigris, (0, 3.4, Porch - 1.6), (3.8, 3.2), 1.6f, .9f))
            .Near(near => near.DoorCurtain((0, 3.05, Porch), 3, Palette.Indigo, "天守阁"))
            .Far(far => far.Sheet(Palette.Indigo, (1.49, 2.5, Porch + .08), (1.49, 3.05, Porch + .08), (-1.49, 3.05, Porch + .08), (-1.49, 2.5, Porch + .08))).Patch(Palette.Stone.With(Pattern.Paving), (1.8, .01, 38), (7, 41));
    }

    static void Rooms(Model model) => model
        .Repeat(3, (m, floor) => m.At((0, floor * FloorApart + .01, 0), _ => m.With(Flights).At((0, FloorApart, 0), Deck).With(Timbers)
            .With(_ => StairDressing(m, floor))))
        .Railing(Palette.Walnut, (-FlightEnd, FloorApart * 3, -End), (-FlightEnd, FloorApart * 3, -4.15))
        .Mirror(m => m.Add(VenueProps.Drum, (5.6, 0, 4.4), 240).Add(VenueProps.Armour, (2.4, 0, 5.3), 180))
        .At((0, FloorApart + .01, 0), Armoury).At((0, FloorApart * 2 + .01, 0), TeaRoom).At((0, FloorApart * 3 + .01, 0), DiningRoom)
        .With(Lamps);

    /// <summary>
    /// Two lamps over each floor, lit from dusk to dawn for a camera on it. The lower floors are twice the height of a room, so
    /// their lamps reach the further to light the floor as a room's do.
    /// </summary>
    static void Lamps(Model model)
    {
        const float OverCeiling = RoomLamps.OverCeiling - .2f;
        for (var floor = 0; floor <= RoomStorey; floor++)
        {
            var (y, isTop) = (floor * FloorApart, floor == RoomStorey);
            var (ceiling, z, range) = isTop ? (TopHeight, 0f, 8.5f) : (FloorApart - .22f, (StairEdge + End) / 2, 16f);
            foreach (var x in (float[])[-3.5f, 3.5f])
                model.Lamp((x, y + ceiling + OverCeiling, z), range + RoomLamps.OverCeiling, (-Side, y, -End), (Side, y + (isTop ? ceiling : FloorApart), End));
        }
    }

    static void Flights(Model model) => model
        .Stairs(Palette.Wood, (-FlightEnd, 0, -5.05), (FlightEnd, FloorApart / 2, -5.05), 1.8f, Palette.Walnut, closed: false)
        .Floor(Boards, (FlightEnd, -End), (Side, StairEdge), FloorApart / 2)
        .Railing(Palette.Walnut, (FlightEnd, FloorApart / 2, StairEdge), (Side, FloorApart / 2, StairEdge))
        .Stairs(Palette.Wood, (FlightEnd, FloorApart / 2, -3.25), (-FlightEnd, FloorApart, -3.25), 1.8f, Palette.Walnut, closed: false);

    static readonly string[] WayUp = ["↑ 二层 · 武具间", "↑ 三层 · 茶室", "↑ 四层 · 宴会厅"], Mottoes = ["天下太平", "一期一会", "日日是好日"];

    /// <summary>A low chest of drawers in dark wood with black pulls.</summary>
    static Model Chest => field ??= new Model()
        .Block(Palette.Walnut, default, (1.5, .9, .6), .02f).Solid()
        .Row(2, (.72, 0, 0), (m, _) => m.Row(3, (0, .27, 0), (_, _) => m.Panel(Palette.Chocolate, (0, .45, .305), (.66, .22))
            .Block(Palette.Black, (0, .43, .305), (.16, .04, .03), 0)));

    /// <summary>The castle's banner, hung from a rod: indigo cloth with white bands and, in a white roundel, the bell of its name.</summary>
    static Model Banner => field ??= new Model()
        .Rod(Palette.Black, (-.42, 0, .05), (.42, 0, .05), .025f, sides: 5).Panel(Palette.Indigo, (0, -.95, .02), (.7, 1.9))
        .Repeat(2, (m, i) => m.Panel(Palette.White, (0, i == 0 ? -.16 : -1.72, .025), (.7, .07)))
        .Face(Palette.White, [.. Outline.Circle(.24f, 12).Select(p => new Xyz(p.X, p.Y - .75f, .03f))])
        .Extrude(Palette.Indigo, Outline.Symmetric((0, .15), (.05, .14), (.09, .06), (.1, -.07), (.14, -.12), (0, -.12)), .01f, (0, -.75, .036));

    /// <summary>A keep window, barred in dark wood under a heavy lintel, with the sky and a far hill beyond the bars.</summary>
    static Model BarredWindow => field ??= new Model()
        .Panel(Palette.Walnut, (0, 0, .01), (1.9, 1.35))
        .Face(Palette.Sky, [Palette.Sky.Lightened(.55f), Palette.Sky, Palette.Sky, Palette.Sky.Lightened(.55f)],
            [(.8, -.55, .02), (.8, .55, .02), (-.8, .55, .02), (-.8, -.55, .02)])
        .Face(Palette.Pine.Lightened(.25f), (.8, -.55, .025), (.8, -.25, .025), (.1, -.05, .025), (-.8, -.35, .025), (-.8, -.55, .025))
        .Row(7, (.2, 0, 0), (m, _) => m.Block(Palette.Walnut, (0, -.55, .06), (.06, 1.1, .06), 0))
        .Block(Palette.Walnut, (0, .6, .08), (2.1, .16, .16), 0).Block(Palette.Walnut, (0, -.72, .07), (2, .08, .14), 0);

    /// <summary>
    /// Each floor's stairwell: the way up named at the flight's foot with a motto beside it, a chest, a scroll and a pine on the
    /// landing, and on the back wall a barred window between banners and a lantern; all flat to the walls, or in corners and over
    /// heads where the walk up the stairs does not pass. The chest stands under the flight on the ground floor; above it, the flight
    /// has the stairwell below it, so the chest stands in the corner by the sign.
    /// </summary>
    static void StairDressing(Model model, int floor) => model
        .Sign(WayUp[floor], Palette.Black, Palette.Birch, (-FlightEnd - 1.6, 1.7, -End + .005), (2.2, .6), rim: Palette.Walnut)
        .Add(Chest, floor == 0 ? (1.6, 0, -End + .32) : (-Side + .85, 0, -End + .32))
        .At((-Side + .01, 2, -4), 90, m => m.WallScroll(default, Mottoes[floor], .55f))
        .Add(BarredWindow, (-1.2, 3.7, -End), 0, 1.3f).NightView((-1.2, 3.7, -End + .034), 1.6f * 1.3f, 1.1f * 1.3f)
        .Add(Banner, (-3.3, 4.9, -End), 0, 1.3f).Add(Banner, (.9, 4.9, -End), 0, 1.3f)
        .Add(VenueProps.WallLantern, (-4.4, 3, -End), 0, 1.5f)
        .At((0, FloorApart / 2, 0), m => m.Add(SchoolProps.PottedPlant, (Side - .55, 0, -End + .55), 0, 1.3f).Add(Banner, (4.8, 3.2, -End), 0, 1.3f)
            .At((Side - .01, 1.9, -4.1), 270, _ => m.WallScroll(default, "步步高升", .5f)));

    static void Deck(Model model) => model
        .Floor(Boards, (-Side, StairEdge), (Side, End), 0).Floor(Boards, (-Side, -End), (-FlightEnd, StairEdge), 0)
        .Ceiling((-Side, StairEdge), (Side, End), -.22f).Railing(Palette.Walnut, (-FlightEnd, 0, StairEdge), (Side, 0, StairEdge));

    static void Timbers(Model model) => model
        .Mirror(m => m.Block(Palette.Walnut, (4.2, 0, -1.9), (.4, FloorApart - .2, .4), 0).Solid()
            .HungLantern((3, FloorApart - .2, 2), Palette.Amber, 3.4f, .8f)
            .Slab(Palette.Walnut, (Side - .1, 3.2, -End), (Side, 3.5, End)))
        .Slab(Palette.Walnut, (-Side, 3.2, End - .1), (Side, 3.5, End));

    static void Armoury(Model model) => model
        .Rug(Palette.Wine, (0, 0, 2), (10, 5)).Row(5, (2.4, 0, 0), (m, _) => m.Add(VenueProps.Armour, (0, 0, 5.3), 180))
        .Mirror(m => m.Add(SchoolProps.BowRack, (Side - .3, 0, 2), 270));

    static void TeaRoom(Model model) => model
        .Patch(Palette.Tatami.With(Pattern.Tatami), (0, .01, 2), (12, 7.2)).Add(SchoolProps.TeaSet, (0, 0, 3.6), 180)
        .Add(VenueProps.FoldingScreen, (0, 0, 5.6), 180).At((0, 0, End - .01), 180, m => TeaRoomWall(m.WallScroll((3.4, 1.9, 0), "和敬清寂", .6f)))
        .SeatOn(SchoolProps.FloorCushion, (0, 0, 4.5), 180, SeatKind.Floor)
        .Row(4, (1, 0, 0), (m, _) => m.SeatOn(SchoolProps.FloorCushion, (0, 0, 2.2), 0, SeatKind.Floor)).With(TeaRoomDressing);

    /// <summary>
    /// The tea room's long wall, from the middle of its foot facing into the room: an alcove under the scroll with flowers on its
    /// dais, sliding paper doors on the far side of the screen, and a name board and a lattice transom over them.
    /// </summary>
    static void TeaRoomWall(Model model) => model
        .Slab(Palette.Walnut, (2, 0, 0), (4.8, .15, .7)).Solid().Panel(Palette.Sand, (3.4, 1.6, .005), (2.8, 2.9))
        .Repeat(2, (m, i) => m.Block(Palette.Walnut, (i == 0 ? 1.92 : 4.88, 0, .06), (.14, 3.2, .12), 0))
        .Block(Palette.Walnut, (3.4, 3.04, .05), (3.1, .14, .1), 0)
        .At((2.6, .15, .35), m => m.Lathe(Palette.Celadon, default, [(.14, 0), (.2, .2), (.09, .42), (.13, .48)], sides: 8)
            .Sheet(Palette.Pine, (0, .45, 0), (-.45, 1, .03), (-.16, 1.12, 0), (.08, .64, 0))
            .Ball(Palette.Blossom, (.16, .92, 0), .11f, 5).Ball(Palette.Rose, (-.08, .8, .08), .1f, 5))
        .Sign("松风", Palette.Black, Palette.Birch, (3.4, 4.6, .02), (1.9, .75), rim: Palette.Walnut)
        .Repeat(3, (m, i) => m.At((-2.95 - i * 1.6, 0, .02), _ => m
            .Panel(Palette.Cream, (0, 1.12, 0), (1.56, 2.2)).Panel(Palette.Gold, (0, 1.75, .004), (1.56, .16))
            .Panel(Palette.Gold, (0, .28, .004), (1.56, .1)).Block(Palette.Black, (i == 1 ? .62 : -.62, .95, 0), (.05, .14, .03), 0)
            .Block(Palette.Walnut, (.78, 0, 0), (.05, 2.24, .04), 0).Block(Palette.Walnut, (-.78, 0, 0), (.05, 2.24, .04), 0)))
        .Block(Palette.Walnut, (-4.55, 2.22, .04), (4.9, .12, .1), 0)
        .Panel(Palette.Walnut, (-4.55, 3.85, .02), (4.8, .7))
        .Row(12, (.4, 0, 0), (m, _) => m.Block(Palette.Birch, (-6.75, 3.52, .04), (.05, .66, .03), 0));

    static void DiningRoom(Model model) => model
        .Patch(Palette.Tatami.With(Pattern.Tatami), (0, .01, 2), (13.4, 7.6)).Add(VenueProps.FoldingScreen, (6.7, 0, 2), 270)
        .Row(3, (3.2, 0, 0), (m, _) => m.Add(LowTable, (0, 0, 3)).HungLantern((0, 3.9, 3), Palette.Red)
            .At((0, 0, 3), _ => m.Corners(_ => m.Add(SchoolProps.FloorCushion, (.4, 0, .85)))))
        .Mirror(m => m.Add(VenueProps.Armour, (6.3, 0, 5.2), 225)).With(DiningRoomDressing);
}

public static partial class Landmarks
{
    public static Landmark CastleDoor => InKeep(0, 0, 17, 0, Use.Door);
    public static Landmark CastleArmoury => InKeep(1, 0, 2);
    public static Landmark CastleTeaRoom => InKeep(2, 0, .5);
    public static Landmark CastleWaiter => InKeep(3, 0, -.5);

    public static Landmark[] CastleDiningCushions =>
    [
        .. from x in (double[])[-3.6, -2.8, -.4, .4, 2.8, 3.6]
           from yaw in (float[])[0, 180]
           select InKeep(3, x, yaw == 0 ? 2.15 : 3.85, yaw, Use.Seat),
    ];

    static Landmark InKeep(int floor, double x, double z, float yaw = 0, Use use = Use.Stand) =>
        Plots.Castle.Mark((Castle.KeepFoot.X + x, floor * Castle.FloorApart, Castle.KeepFoot.Z + z), yaw, use);
}
