/*
 * Builds one walk-in house on its plot, shell, garden and furniture, and names the spots in it
 * that other code can ask for. Build hands the town two recipes, one for what stands outside and
 * one for the furnished floor, and each recipe is a chain of calls on a Model. Positions are in
 * the plot's own metres, with the front toward +z, and reach the world through the plot. The
 * numbers of walls, roofs, furniture and landmarks depend on each other without being linked in
 * code, so a piece that moves must take its counterparts along.
 */
using Chimetown.Content.Modelling;
using static Chimetown.Content.Props.HomeProps;
using static Chimetown.Content.Props.SchoolProps;
using static Chimetown.Content.Town.Opening;

namespace Chimetown.Content.Town;

/// <summary>The boy's home: a long bungalow under a blue roof, with the kitchen and bath in its east wing.</summary>
static class BoyHome
{
    /// <summary>
    /// Both the height of the inner walls and the level that the roofs rest on, so the two stay
    /// together if the storey height changes.
    /// </summary>
    const float Eaves = Dwellings.StoreyHeight;

    /// <summary>
    /// In HomeLook's order: walls, roof, shutters, curtains. The curtain colour also goes to the
    /// front door.
    /// </summary>
    static readonly HomeLook Look =
        new(new(Palette.Sky.Lightened(.55f).With(Pattern.Siding), Palette.Sky.Lightened(.3f), Palette.White), Palette.Denim, Palette.Blue, Palette.Mint);

    /// <summary>
    /// Nothing calls this by name: TownScene finds it by its attribute and namespace, and runs the
    /// sites in ordinal order of class and method name. It must stay static and take only a
    /// TownBuilder, or the delegate can't be made.
    /// </summary>
    [Site]
    static void Build(TownBuilder town)
    {
        town.Outside(Plots.BoyHome, m => m.With(Shell).With(Garden));
        // The corners enclose the main block, the wing and the porch together: x from -8.4 to the
        // wing's 6.9, z from -13.8 to the porch's 5.6. Furniture outside them would lie off the
        // floor given here.
        town.FurnishFloor("HomeBokuKagu", Plots.BoyHome, (-8.4, -13.8), (6.9, 5.6), 0, m => m.With(LivingRoom).With(Wing).With(BackRooms),
            Dwellings.LampBlock);
        // In front of the porch, whose wall ends at z 5.6. This call is given a world position, so
        // the plot converts it first.
        town.NightLight(Plots.BoyHome.ToWorld((-1.7, 2.4, 8)), 8);
    }

    /// <summary>
    /// Three storeys overlap by 4 cm, as 2.26 against 2.3 in x and 3.36 against 3.4 in z, so that
    /// their floors meet. Openings are placed by plot coordinate, not by distance along the wall,
    /// so a way through two touching walls has the same centre and width in both, as .4 and 3.6
    /// toward the wing. Each roof repeats its block's numbers: the main one is centred at x (-8.4 +
    /// 2.3) / 2 = -3.05 and is 10.7 by 17.2. Resize a block and its roof must follow.
    /// </summary>
    static void Shell(Model model) => model
        .HomeStorey(Look, (-8.4, -13.8), (2.3, 3.4), front: [Window(-6.2f, 2), Passage(-1.7f, 2.6f, 2.5f)], back: [Window(-5.4f), Window(0)],
            left: [Window(1.9f), Window(-3.4f), Window(-9.4f, 2)], right: [Passage(.4f, 3.6f, 2.5f), Door(-4.1f, 1.2f), Window(-9)])
        .HomeStorey(Look, (2.26, -6.4), (6.9, 3.4), front: [Window(4.6f, 2)], left: [Passage(.4f, 3.6f, 2.5f), Passage(-4.1f, 1.2f, 2.25f)])
        .HomeStorey(Look, (-4, 3.36), (.6, 5.6), front: [Door(-1.7f)], back: [Passage(-1.7f, 2.6f, 2.5f)])
        .WorkingDoor((-1.7, 0, 5.5), 0, 1.6f, 2.25f, DoorKind.Wood, Look.Curtains)
        .Wall(Look.Walls.Partition, (-8.2, -5), (2.1, -5), 0, Eaves, Door(-4, 1.5f), Door(-.6f, 1.5f))
        .WorkingDoor((-.6, 0, -5), 0, 1.5f, 2.25f, DoorKind.Paper)
        .Wall(Look.Walls.Partition, (-2.5, -13.6), (-2.5, -5), 0, Eaves).Wall(Look.Walls.Partition, (2.46, -3), (6.7, -3), 0, Eaves)
        .GableRoof(Look.Roof, Palette.White.With(Pattern.Siding), (-3.05, Eaves, -5.2), (10.7, 17.2), 3.7f, .8f, yaw: 90)
        .GableRoof(Look.Roof, Look.Walls.Outside, (2.4, Eaves, -1.5), (9, 9.8), 2.3f, .4f)
        .GableRoof(Look.Roof, Look.Walls.Outside, (-1.7, Eaves, 4.5), (4.6, 2.2), 1.3f, .3f, yaw: 90)
        .AtticWindow(Look, (-3.05, Eaves + 2.2, 3.4)).Chimney((-7, Eaves, -1), 3)
        .DoorHood(Look, (-1.7, 0, 5.6)).At((6.9, 0, -4), 90, m => m.AirConditioner(default));

    /// <summary>
    /// The path starts at z 7.3, where the door hood's step ends (5.6 + 1.7). It is .9 either side
    /// of the door, so its edge at x -.8 is where the paved drive begins. The fence gap, x -3.2 to
    /// 7, spans both.
    /// </summary>
    static void Garden(Model model) => model
        .HomeGarden(Plots.BoyHome, Look, "小林", gap: (-3.2, 7), door: (-1.7, 7.3))
        .Slab(Palette.Concrete.With(Pattern.Paving), (-.8, 0, 10.8), (6.1, .02, 17.5))
        .Tree(TreeKind.Blossom, (-9, 0, 11)).Tree(TreeKind.Pine, (9.5, 0, 7), .8f).Tree(TreeKind.Broadleaf, (9, 0, -13))
        .Rocks((7.6, 0, 9.2), .9f).Bush((-7.6, 0, 4.4), 1.2f, Palette.Lavender).Bush((2, 0, 4.5)).Bush((11, 0, 14.5), 1.5f, Palette.Pink)
        .GardenTable((8, 0, 13), Palette.Teal).WashingLine((10, 0, -3), 90).Add(StreetFurniture.Bench, (-5.6, 0, 8.6), 60)
        .Add(StreetFurniture.Bicycle(Palette.Blue), (1.6, 0, 7), 20)
        .Near(m => m.Flowers((-3.3, 0, 12), (.8, 6), Palette.Yellow, Palette.Orange, Palette.White));

    /// <summary>
    /// The first covering tiles the porch. The pendants here light the whole house: the last three
    /// hang in the kitchen and the two back rooms, so those rooms' own methods add none.
    /// </summary>
    static void LivingRoom(Model model) => model
        .FloorCovering(Palette.Stone.With(Pattern.Tiles), (-3.8, 3.4), (.4, 5.4)).Add(ShoeCupboard, (-3.8, 0, 4.5), 90)
        .Add(PottedPlant, (0, 0, 4.9))
        .Add(Lounge(Palette.Teal, Palette.Straw), (-4.15, 0, -.75), 270)
        .Add(Bookcase, (-6.8, 0, -4.93)).Add(PottedPlant, (-7.7, 0, 2.7)).Add(DiningSet, (.1, 0, -1.4), 90)
        .WorkingDrawers((1.3, 0, 3.2), 180).Paintings((-2.3, 1.8, -4.92), 1).Paintings((1.1, 1.8, -4.92), 1, 2)
        .At((-8.2, 2.1, -.75), 90, m => m.Paintings(default, 2, 2))
        .Pendants((-5.8, -.7), (0, -1.4), (4.6, 0), (-5.4, -9.4), (0, -9.4));

    /// <summary>
    /// The wall at z -3 parts the kitchen from the bath behind it, while one covering runs under
    /// both. KitchenThings gets the same place and turn as the counter, since its positions are
    /// measured from it; move the two together.
    /// </summary>
    static void Wing(Model model) => model
        .FloorCovering(Palette.Ivory.With(Pattern.Tiles), (2.46, -6.2), (6.7, 3.2))
        .Add(Kitchen(Palette.Mint), (6.7, 0, .6), 270).Add(Fridge, (6.7, 0, -1.6), 270).Add(GlassCabinet, (4.2, 0, -2.93))
        .Rug(Palette.Coral, (5.5, 0, .6), (.9, 2.4)).At((6.7, 0, .6), 270, KitchenThings)
        .Add(Bathtub, (6.7, 0, -5.1), 270).Add(Washstand, (4.2, 0, -6.2)).Add(WashingMachine, (3, 0, -6.2));

    /// <summary>
    /// What the family cooks with, set against the counter: ladles and a spatula hung on a rail below the cupboards, a kettle and the
    /// fruit bowl on the worktop, and a basket of vegetables on the floor at the counter's end.
    /// </summary>
    static void KitchenThings(Model model) => model
        .Rod(Palette.Steel, (-1.45, 1.42, .05), (-.25, 1.42, .05), .01f, sides: 4)
        .Row(4, (.3, 0, 0), (m, i) => m.At((-.85, 0, .07), _ => m.Rod(Palette.Steel, (0, 1.42, 0), (0, 1.12, 0), .008f, sides: 4)
            .Ball(((Color[])[Palette.Red, Palette.Yellow, Palette.Blue, Palette.Leaf])[i], (0, 1.1, .01), (.08, .06, .03), sides: 6)))
        .Cylinder(Palette.Silver, (-1.1, .89, .35), .09f, .15f, top: .065f, sides: 10).Arc(Palette.Charcoal, .06f, (-1.1, 1.04, .35), .015f)
        .Rod(Palette.Silver, (-1.02, .95, .38), (-.94, 1.04, .4), .015f, sides: 4)
        .Add(FruitBowl, (-1.42, .89, .3))
        .At((2.05, 0, .35), m => m.Cylinder(Palette.Straw, default, .22f, .24f, top: .26f, sides: 10)
            .Ball(Palette.Leaf, (-.06, .26, .02), .11f, 8).Repeat(3, (_, i) => m.Cone(Palette.Orange, (.08, .25, -.1 + i * .08), .03f, .22f,
                (0, 0, -75 + i * 10), 4)).Ball(Palette.Red, (.1, .27, .1), .06f, 6));

    /// <summary>
    /// The wall at x -2.5 splits these pieces into two rooms: single bed, desk and dumbbells at
    /// lower x, tatami, kotatsu and double bed beyond. Pieces at -2.57 and -2.43 back onto its two
    /// faces.
    /// </summary>
    static void BackRooms(Model model) => model
        .Add(Bed(Palette.Blue, Palette.Oak), (-7.5, 0, -13.6)).Add(StudyDesk, (-3.5, 0, -13.6)).Add(Closet(Palette.Wood), (-2.57, 0, -9), 270)
        .Rug(Palette.Sky, (-5.5, 0, -9.4), (2.8, 3.2)).Add(Bookcase, (-8.2, 0, -6.6), 90).Ball(Palette.Orange, (-7.7, .13, -10.8), .13f, 8)
        .SchoolBag((-2.9, 0, -12.9), 250, Palette.Navy)
        .At((-5.3, .008, -9.2), 20, m => m.Add(FloorCushion, (.45, 0, .2), 0, 1.1f).Add(OpenBook, (-.15, 0, -.1), 15)
            .Add(BookPile, (-.6, 0, .45), 40))
        .Add(DumbbellRack, (-6.2, 0, -5.4)).ActionSpot(GenericAction.Type.Danberu, (-6.2, 0, -6.3))
        .At((-2.57, 1.8, -11.6), 270, m => m.Chart(() => Props.SchoolPaintings.Map, default, 1.3f, .8f))
        .FloorCovering(Palette.Tatami.With(Pattern.Tatami), (-2.43, -13.6), (2.1, -5.07))
        .WorkingKotatsu((.3, 0, -8.4)).Add(Bed(Palette.Plum, Palette.Walnut, BedKind.Double), (0, 0, -13.6))
        .At((-2.43, 1.7, -8.4), 90, m => m.Sign("家和万事兴", Palette.Charcoal, Palette.Paper, default, (.4, 1.5)));
}

public static partial class Landmarks
{
    /// <summary>
    /// The same place as the front door in Shell; change both together.
    /// </summary>
    public static Landmark BoyHomeDoor => Plots.BoyHome.Mark((-1.7, 0, 5.5), 0, Use.Door);
    public static Landmark BoyHomeLivingRoom => Plots.BoyHome.Mark((-2, 0, 1), 0, Use.Home);
    /// <summary>
    /// Stands 1.33 m out from the closet at x -2.57, turned toward +x to face it.
    /// </summary>
    public static Landmark BoyWardrobe => Plots.BoyHome.Mark((-3.9, 0, -9), 90);
    /// <summary>
    /// Builds a new array at each read, in this order: boy, girl, children.
    /// </summary>
    public static Landmark[] HomeWardrobes => [BoyWardrobe, GirlWardrobe, ChildrenWardrobe];
    public static Landmark BoyBedside => Plots.BoyHome.Mark((-6.4, 0, -12.2), 270);
    /// <summary>
    /// Matches the action spot set beside the rack in BackRooms.
    /// </summary>
    public static Landmark BoyDumbbells => Plots.BoyHome.Mark((-6.2, 0, -6.3));
    public static Landmark BoyHomeBath => Plots.BoyHome.Mark((4.8, 0, -4.4), 90);
    /// <summary>
    /// Given in world coordinates, unlike the marks above, so it doesn't follow the plot if that
    /// moves.
    /// </summary>
    public static Landmark BoyHomeParking => new((30.35, Plots.Street, -80.39), 0, Use.Parking);
}
