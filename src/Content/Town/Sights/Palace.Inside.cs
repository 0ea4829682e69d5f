/*
 * Furnishes the palace's state rooms and marks where people can go in them. Build hands Rooms to
 * the town in the court's frame, and Rooms gives each room its own frame with y 0 at the floor, so
 * the room methods measure from their own middle. The landmarks repeat those positions in court
 * coordinates, so a room and its landmark must move together.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Props;

namespace Chimetown.Content.Town;

// The state rooms: throne and banquet in the north block, the galleries, a ballroom to the south-west and a bedchamber to the south-east.
static partial class Palace
{
    /// <summary>
    /// Measured from the floor, not the ground: 9 - .6 - .25 = 8.15.
    /// </summary>
    const float Ceiling = Height - Floor - .25f;

    /// <summary>
    /// In court coordinates with the floor's height included, as the chair landmarks need; Rooms
    /// sets Y to 0 because its frame is already raised.
    /// </summary>
    internal static readonly Xyz BanquetTable = (-19, Floor, -31);

    static Model Throne => field ??= new Model()
        .Block(Palette.Gold, default, (.9, .32, .7)).Block(Palette.Crimson, (0, .32, 0), (.7, .1, .62))
        .Extrude(Palette.Gold, Outline.Arch(1, 2), .12f, (0, 0, -.38)).Extrude(Palette.Crimson, Outline.Arch(.7f, 1.4f), .06f, (0, .42, -.3))
        .Mirror(m => m.Block(Palette.Gold, (.44, .3, 0), (.12, .35, .7))).Extrude(Palette.Gold, Outline.Star(.3f), .1f, (0, 2.2, -.38));

    /// <summary>
    /// Stems lean by 12, 28 and 44 degrees in turn, so that the seven spread from middle to rim.
    /// </summary>
    static Model Bouquet => field ??= new Model()
        .Lathe(Palette.Denim, default, [(.3, 0), (.15, .2), (.42, .8), (.22, 1.2), (.3, 1.3)], sides: 8).SolidPost(default, .4f, 1.3f)
        .Around(7, (m, i) => m.At((0, 1.25, 0), (12 + i % 3 * 16, 0, 0), _ => m
            .Sheet(Palette.Leaf, (0, 0, 0), (-.12, .3, .05), (0, .62, 0), (.12, .3, .05))
            .Ball(i % 2 == 0 ? Palette.Rose : Palette.Lemon, (0, .66, 0), .14f, 5)));

    /// <summary>
    /// The extra .02 keeps rugs above the marble, which lies at Floor + .01 in the galleries. Court
    /// x runs west, so the pictures at +GalleryX are the ones raised by 4.25 to the upper floor,
    /// with stairs at both ends.
    /// </summary>
    static void Rooms(Model model) => model.At((0, Floor + .02, 0), m => m
        .At((0, 0, -29), ThroneHall).At(BanquetTable with { Y = 0 }, Banquet).At((-GalleryX, 0, 0), Pictures)
        .At((GalleryX, UpperFloor - Floor, 0), Pictures).At((22.9, 0, 32), Ballroom).At((-22.9, 0, 29), Bedchamber)
        .MirrorZ(_ => m.Stairs(Palette.Rose, (GalleryX, 0, 23), (GalleryX, UpperFloor - Floor, 14.9), 4, Palette.Gold)));

    /// <summary>
    /// The gold patch lies .007 under the crimson and .3 wider on each side, which makes the
    /// carpet's border. Thrones stand at .25, the height of the dais. The columns fall at z -9, -3,
    /// 3 and 9, and the ropes of ThroneHallDressing leave -3 to 3 open.
    /// </summary>
    static void ThroneHall(Model model) => model
        .Patch(Palette.Gold, (0, .005, 2), (4.6, 24)).Patch(Palette.Crimson, (0, .012, 2), (4, 24))
        .Block(Palette.Crimson, (0, 0, -12), (9, .25, 4.4)).Solid().Panel(Palette.Wine, (0, 4, -14.05), (8, 8))
        .Extrude(Palette.Gold, Outline.Flower(1.5f, 8), .1f, (0, 5, -14)).Awning((0, 7.6, -14), 8.4f, Palette.Crimson, Palette.Gold, 2)
        .Mirror(m => m.SeatOn(Throne, (1, .25, -12.4)).Add(Bouquet, (3.6, .25, -12.6))
            .Row(4, (0, 0, 6), (_, _) => m.Pillar(Palette.White, Palette.Gold, (6, 0, 0), .5f, Ceiling).Add(Bouquet, (3.4, 0, 1.5), 0, .8f)))
        .Row(3, (0, 0, 8), (m, _) => m.Add(VenueProps.Chandelier, (0, Ceiling, 0), 0, 1.5f))
        .At((19, 0, -6), Lounge).With(ThroneHallDressing);

    static void Lounge(Model model) => model.Rug(Palette.Lavender, default, (8, 7)).Add(VenueProps.Chandelier, (0, Ceiling, 0), 0, 1.5f)
        .Cylinder(Palette.Gold, default, .7f, .42f, .8f, sides: 10).Solid().Add(SchoolProps.FruitBowl, (0, .42, 0))
        .Around(4, (m, _) => m.Settee((0, 0, -2.2), 0));

    /// <summary>
    /// The table top is at .72, a height repeated by the settings, the cakes and BanquetDressing.
    /// Half a turn sets the same six places on the far side.
    /// </summary>
    static void Banquet(Model model) => model
        .Rug(Palette.Denim, default, (15, 7)).Block(Palette.White, default, (10, .72, 1.5), .03f).Solid()
        .Patch(Palette.Rose, (0, .725, 0), (10, .4))
        .Around(2, (m, _) => m.Row(6, (1.6, 0, 0), (_, _) => m.Add(VenueProps.DiningChair, (0, 0, -1.15))
            .Cylinder(Palette.Gold, (0, .72, -.48), .15f, .02f, sides: 8).Cone(Palette.Ice, (.28, .9, -.35), .05f, .18f, (180, 0, 0), 5)))
        .Row(3, (3.2, 0, 0), (m, _) => m.Cylinder(Palette.Cream, (0, .72, 0), .22f, .16f, sides: 8)
            .Cylinder(Palette.Pink, (0, .88, 0), .14f, .14f, sides: 8)
            .Ball(Palette.Red, (0, 1.06, 0), .05f, 5))
        .Mirror(m => m.Add(VenueProps.Chandelier, (3.5, Ceiling, 0), 0, 1.5f).Add(Bouquet, (8.5, 0, 0))).With(BanquetDressing);

    /// <summary>
    /// One wall takes works 0 to 4, the other 5 to 9. The spacing is 28 / 6 = 4.67, that of the six
    /// windows, so the pictures hang between them. Busts stand only where i is odd.
    /// </summary>
    static void Pictures(Model model) => model
        .Patch(Palette.Crimson, (0, .01, 0), (2.6, 29))
        .Around(2, (m, side) => m.At((-3.89, 0, 0), 90, _ => m.Row(5, (4.67, 0, 0), (_, i) => m
            .Chart(() => SchoolPaintings.Artwork(side * 5 + i), (0, 2.2, 0), 1.8f, 1.35f)
            .Repeat(i % 2, (_, _) => m.Add(SchoolProps.PlasterBust, (0, 0, .6))))));

    /// <summary>
    /// The window dressings must match Wings: six windows over court z 15.5 to 42.5 are 4.5 apart,
    /// the first at 17.75, which is -14.25 from this room's middle at 32.
    /// </summary>
    static void Ballroom(Model model) => model
        .Repeat(3, (m, i) => m.Flat(i == 1 ? Palette.Gold : Palette.Lavender, .005f + i * .006f, Outline.Circle(7 - i * 2.2f, 24)))
        .Add(SchoolProps.Piano, (-6, 0, 8), 40).Add(VenueProps.Chandelier, (0, Ceiling, 0), 0, 2)
        .Corners(m => m.Pillar(Palette.White, Palette.Gold, (7.5, 0, 5), .4f, Ceiling))
        .Mirror(m => m.Settee((9, 0, 0), 270).Add(Bouquet, (8.6, 0, 10))
            .Repeat(3, (_, i) => m.Add(CandleStand, (9.4, 0, ((float[])[-7.5f, -3, 6])[i]))))
        .Row(2, (1.3, 0, -.9), (m, _) => m.Add(SchoolProps.MusicStand, (-3.7, 0, 10.3), 200))
        .Mirror(m => m.Repeat(6, (_, i) => m.Add(TallWindowDressing, (9.9, 0, -14.25 + 4.5 * i), 270)))
        .Repeat(4, (m, i) => m.Add(TallWindowDressing, (-7.5 + 5 * i, 0, 11.3), 180));

    /// <summary>
    /// For one of the tall windows, seen from the room with the wall's middle at z 0: its reveal lined in the wall's own colour, so
    /// that a window seen along the wall reads as a deep opening rather than a pale slab of frame, and pleated drapes under a pelmet.
    /// </summary>
    static Model TallWindowDressing => field ??= new Model()
        .Mirror(m => m.Slab(Style.Inside, (.81, 1.22, 0), (.83, 6.11, .22))
            .Drape(Palette.Wine, 12, 1, (u, v) => (.72 + u * .7, 6.4 - v * 6.35, .3 + float.CosPi(u * 6) * .05f))
            .Ball(Palette.Gold, (1.12, 1.5, .38), .07f, 6))
        .Slab(Style.Inside, (-.83, 6.09, 0), (.83, 6.11, .22))
        .Block(Palette.Gold, (0, 6.35, .32), (3.1, .32, .14), .03f);

    /// <summary>
    /// The bed's frame is turned by 180, so its head is toward the south wall. The canopy starts at
    /// 2.8, where the posts end.
    /// </summary>
    static void Bedchamber(Model model) => model
        .At((0, 0, -5), Lounge).Rug(Palette.Pink, (0, 0, 9), (9, 8))
        .At((0, 0, 10), 180, m => m
            .Block(Palette.White, default, (2, .5, 2.3), .08f).Solid().Block(Palette.Rose, (0, .3, .35), (2.08, .24, 1.66), .06f)
            .WorkingBed((0, .52, 0), 0, BedKind.Double).Extrude(Palette.Gold, Outline.Arch(2, 1.7f), .1f, (0, 0, -1.2))
            .Corners(_ => m.Cylinder(Palette.Gold, (1.1, 0, 1.2), .06f, 2.8f, sides: 6))
            .Taper(Palette.Rose, (0, 2.8, 0), (2.6, 2.8), (.3, .3), .9f)
            .Mirror(_ => m.Block(Palette.Ivory, (.45, .5, -.8), (.7, .14, .4), .05f).Add(Bouquet, (2.6, 0, -.8), 0, .7f)))
        .Row(4, (0, 0, 4.5), (m, _) => m.Mirror(_ => m.Add(SchoolProps.Bookcase, (9.7, 0, 0), 270)));
}

public static partial class Landmarks
{
    public static Landmark PalaceDoor => Palace.Court.Beside((0, Palace.Floor, -14.7), 0, Use.Door);
    /// <summary>
    /// On the carpet, 2.8 short of the dais, facing the thrones.
    /// </summary>
    public static Landmark PalaceThroneHall => Palace.Court.Beside((0, Palace.Floor, -36), 180);
    public static Landmark PalaceEastGallery => Palace.Court.Beside((-22.7, Palace.Floor, 0));
    public static Landmark PalaceWestGallery => Palace.Court.Beside((22.7, Palace.UpperFloor, 0));
    public static Landmark PalaceBallroom => Palace.Court.Beside((22.9, Palace.Floor, 32));
    public static Landmark PalaceChamber => Palace.Court.Beside((-22.9, Palace.Floor, 34));

    /// <summary>
    /// Seats come in pairs across the table, at x -4 for place 0 up to 4 for place 5, matching the
    /// chairs in Banquet. The .02 is the lift of the frame in Rooms.
    /// </summary>
    public static Landmark[] PalaceBanquetChairs =>
    [
        .. from place in Enumerable.Range(0, 6)
           from yaw in (float[])[0, 180]
           select Palace.Court.Beside(Palace.BanquetTable.V + new Vector3(place * 1.6f - 4, .02f, yaw == 0 ? -1.15f : 1.15f), yaw, Use.Seat),
    ];
}
