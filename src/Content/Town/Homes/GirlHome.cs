/*
 * Builds a two-storey house with a low wing on its left, its garden and its furniture. Build hands
 * the outside (Shell, then Garden) and each floor's rooms (Downstairs, Bedrooms) to the
 * TownBuilder as drawing methods. These place things in the plot's own coordinates, with the front
 * towards positive Z, and take the house's colours from Look. Many positions are plain numbers
 * that follow from Min, Max or a wall in Shell, so moving a wall means moving furniture and
 * landmarks too.
 */
using Chimetown.Content.Modelling;
using static Chimetown.Content.Props.HomeProps;
using static Chimetown.Content.Props.SchoolProps;
using static Chimetown.Content.Town.Opening;

namespace Chimetown.Content.Town;

/// <summary>The girl's home: two storeys under a rose-red roof, with the bedrooms upstairs and a one-storey wing to the east.</summary>
static class GirlHome
{
    const float Upstairs = Dwellings.StoreyHeight;

    /// <summary>
    /// Shell repeats this footprint as numbers for the main roof: 7.6 + 3.4 = 11 wide, 1.8 + 14.7 =
    /// 16.5 deep, centred on (2.1, -6.45). Change them together.
    /// </summary>
    static readonly Xy Min = (-3.4, -14.7), Max = (7.6, 1.8);

    static readonly HomeLook Look = new(new(Palette.Blossom.Lightened(.45f).With(Pattern.Siding), Palette.Blossom.Lightened(.42f),
        Palette.White),
        Palette.Coral.Darker(.12f), Palette.Rose, Palette.Pink);

    [Site]
    static void Build(TownBuilder town)
    {
        town.Outside(Plots.GirlHome, m => m.With(Shell).With(Garden));
        // Starts at X -6.7 instead of Min.X so that this floor takes in the wing, where Downstairs
        // puts the kitchen and the bath.
        town.FurnishFloor("HomeKagu", Plots.GirlHome, (-6.7, Min.Y), Max, 0, Downstairs, Dwellings.LampBlock);
        // Bedrooms counts heights from this upper floor, so its 0 lies Upstairs above the ground.
        town.FurnishFloor("Bedrooms", Plots.GirlHome, Min, Max, Upstairs, Bedrooms, Dwellings.LampBlock);
        // Takes a world position, hence ToWorld. The light shares the front door's X of -1 and is
        // 2.7 in front of the wall at 1.8.
        town.NightLight(Plots.GirlHome.ToWorld((-1, 2.4, 4.5)), 8);
    }

    /// <summary>
    /// The wing's right wall lies against the main left wall, so the openings at -4.4 and -11 are
    /// given in both; they must agree or one wall blocks the other. The partition at Z -7 parts the
    /// bathroom, reached through the first, from the kitchen. The lower storey has no ceiling of
    /// its own because StairsAndFloor fills that level. Upstairs, two partitions make a front
    /// bedroom, a back bedroom and the landing where the stairs arrive.
    /// </summary>
    static void Shell(Model model) => model
        .HomeStorey(Look, Min, Max, ceiling: false, front: [Door(-1), Window(4.2f, 3.2f, .6f)], back: [Window(-1), Window(3)],
            left: [Window(-.2f), Door(-4.4f, 1.2f), Passage(-11, 4.4f, 2.5f)], right: [Window(-4.8f)])
        .WorkingDoor((-1, 0, 1.7), 0, 1.6f, 2.25f, DoorKind.Wood, Look.Curtains)
        .HomeStorey(Look, (-6.7, Min.Y), (-3.36, -2.3), front: [Window(-5, 1, 1.5f)], back: [Window(-5, 1.2f)], left: [Window(-8.2f, 1.2f)],
            right: [Passage(-4.4f, 1.2f, 2.25f), Passage(-11, 4.4f, 2.5f)])
        .Wall(Look.Walls.Partition, (-6.5, -7), (-3.56, -7), 0, Upstairs)
        .StairsAndFloor(Dwellings.Boards, Palette.White, Min, Max, (6.6, 0, -7.4), (6.6, Upstairs, -12.6))
        .HomeStorey(Look, Min, Max, 1, front: [Window(-1), Window(4.2f, 2.4f, .3f)], back: [Window(-1), Window(4.6f)],
            left: [Window(-.2f)], right: [Window(-1), Window(-10)])
        .Wall(Look.Walls.Partition, (-3.2, -5.6), (7.4, -5.6), Upstairs, Upstairs, Door(4, 1.5f))
        .Wall(Look.Walls.Partition, (2.4, -14.5), (2.4, -5.6), Upstairs, Upstairs, Door(-8, 1.5f))
        .GableRoof(Look.Roof, Palette.White.With(Pattern.Siding), (2.1, Upstairs * 2, -6.45), (11, 16.5), 4, .8f, yaw: 90)
        .ShedRoof(Look.Roof, Look.Walls.Outside, (-5.05, Upstairs, -8.5), (12.4, 3.3), 1.2f, .15f, yaw: 270)
        .AtticWindow(Look, (2.1, Upstairs * 2 + 1.6, 1.8)).Chimney((-1.6, Upstairs * 2, -7), 3.4f).DoorHood(Look, (-1, 0, 1.8))
        .Balcony((4.2, Upstairs, 1.8), 4.6f, Palette.White.With(Pattern.Ribs), Palette.Rose);

    /// <summary>
    /// The rose arch stands at X -1, in line with the front door, and the paving stops at 8.7, just
    /// short of the gap's end at 9.
    /// </summary>
    static void Garden(Model model) => model
        .HomeGarden(Plots.GirlHome, Look, "白石", gap: (-5.4, 9), door: (-1, 3.5))
        .Slab(Palette.Concrete.With(Pattern.Paving), (-.1, 0, 13.4), (8.7, .02, 19))
        .Tree(TreeKind.Blossom, (-8, 0, 7), 1.1f).Tree(TreeKind.Ginkgo, (9.6, 0, 10), .75f).Tree(TreeKind.Blossom, (-9, 0, -15.5), .8f)
        .GardenTable((4.4, 0, 7), Palette.Pink).WashingLine((-9.2, 0, -6), 90).Add(StreetFurniture.Bench, (-5, 0, 9.6), 90)
        .Bush((7.4, 0, 3), 1.3f, Palette.Rose).Bush((-4.4, 0, .6), 1.4f, Palette.Lavender).Bush((-9.6, 0, 15), 1.5f, Palette.White)
        .Add(StreetFurniture.Bicycle(Palette.Pink), (-3.8, 0, 3.6), -20).At((-1, 0, 11), RoseArch)
        .Near(m => m.Row(2, (2.8, 0, 0), (_, _) => m.Flowers((-1, 0, 7.4), (.7, 5), Palette.Rose, Palette.Lavender, Palette.White)));

    /// <summary>
    /// The posts stop at 1.9, the height of the arc's centre. Nine clumps follow its radius of 1.3,
    /// each turned 25 degrees further, from -10 to 190, so the first and last hang a little below
    /// its ends.
    /// </summary>
    static void RoseArch(Model model) => model
        .Arc(Palette.White, 1.3f, (0, 1.9, 0), .1f)
        .Mirror(m => m.Post(Palette.White, (1.3, 0, 0), .12f, 1.9f).SolidPost((1.3, 0, 0), .08f, 2))
        .Near(m => m.Repeat(9, (_, i) => m.At((0, 1.9, 0), (0, 0, i * 25 - 10), _ => m
            .Ball(Palette.Leaf, (1.3, 0, 0), (.36, .62, .4), sides: 5)
            .Ball(i % 2 == 0 ? Palette.Rose : Palette.Pink, (1.33, 0, .18), .11f, 4))));

    /// <summary>
    /// WorkingSeat and WorkingTableSet repeat the places of the Stool and the DiningSet, and the
    /// fruit bowl is raised .42 to rest on the coffee table; move each pair together.
    /// </summary>
    static void Downstairs(Model model) => model
        .FloorCovering(Palette.Terracotta.Lightened(.3f).With(Pattern.Tiles), (-3.2, -.2), (.6, 1.6)).Add(ShoeCupboard, (-2.55, 0, 1.6), 180)
        .Add(Lounge(Palette.Rose, Palette.Cream), (3.38, 0, -1.4), 90).Add(PottedPlant, (6.9, 0, 1.1)).Add(PottedPlant, (1.4, 0, 1.1))
        .WorkingFireplace((-3.2, 0, -7), 90).Rug(Palette.Lavender.Lightened(.3f), (-.8, 0, -7), (2.4, 2.8))
        .Add(Couch(Palette.Blossom), (1.3, 0, -7), 270).Add(CoffeeTable, (-.7, 0, -7), 90).Add(FruitBowl, (-.7, .42, -6.7))
        .Add(PottedPlant, (-2.7, 0, -9.1)).Add(PottedPlant, (-2.7, 0, -4.9)).Add(WallClock, (-2.9, 2.3, -7), 90, .3f)
        .Add(Piano, (3.4, 0, -7.6), 180).Add(Stool, (3.4, 0, -6.55)).WorkingSeat((3.4, 0, -6.55), 180, SeatKind.Piano)
        .Add(DiningSet, (-.4, 0, -11.6)).WorkingTableSet((-.4, 0, -11.6)).Add(GlassCabinet, (1.1, 0, -14.5), 0, .9f).Add(Bookcase, (5.8, 0, -14.5))
        .At((7.4, 2.1, -1.4), 270, m => m.Paintings(default, 3)).At((-3.2, 1.8, -2.6), 90, m => m.Paintings(default, 1, 2))
        .FloorCovering(Palette.Ivory.With(Pattern.Tiles), (-6.5, -14.5), (-3.56, -2.5))
        .Add(Kitchen(Palette.Pink), (-6.5, 0, -11.2), 90).Add(Fridge, (-6.5, 0, -13.4), 90)
        .Add(Bathtub, (-5.5, 0, -6.93)).Add(Washstand, (-6.5, 0, -4.6), 90).Add(WashingMachine, (-6.5, 0, -3.1), 90)
        .Pendants((5, -1.4), (-.4, -11.6), (-.6, -5));

    /// <summary>
    /// Flat layers lie a few thousandths apart, since surfaces at one height would flicker through
    /// each other: the circle at .008, the heart at .012, the white sheet at .014 + .003 = .017.
    /// The closets stand back to back against the partition at Z -5.6, at -5.53 and -5.67.
    /// </summary>
    static void Bedrooms(Model model) => model
        .Add(Bed(Palette.Pink, Palette.White), (-3.2, 0, -2.6), 90).Add(Teddy, (-2.85, .5, -2.25), 90)
        .Add(Closet(Palette.White), (.6, 0, -5.53)).Add(DressingTable, (1.5, 0, 1.6), 180).Add(StudyDesk, (7.4, 0, -3.4), 270)
        .Flat(Palette.Pink, .008f, Outline.Circle(1.9f, 20).Select(p => (Xy)(p.X + 2.4, p.Y - 2)).ToArray())
        .Extrude(Palette.Cream, Outline.Heart(1.6f), .01f, (2.4, .012, -2), (90, 0, 0))
        .Add(Teddy, (6.7, 0, .9), 225, 2.2f).Add(PottedPlant, (-2.7, 0, 1.1)).WorkingDrawers((-1.9, 0, -5.53))
        .SchoolBag((6.9, 0, -2.3), 270, Palette.Crimson)
        .At((1.4, .014, -1.05), 20, m => m.Add(FloorCushion, (-.5, 0, -.2), 0, 1.1f).Patch(Palette.White, (0, .003, 0), (.42, .3))
            .Patch(Palette.Sky, (0, .005, .06), (.36, .14)).Disc(Palette.Yellow, (.12, .006, -.06), .04f, .003f, sides: 8)
            .Row(5, (.05, 0, 0), (_, i) => m.Beam(Palette.Assorted[i], (.3, .015, -.1 + i * .03), (.4, .015, -.08 + i * .03), .022f)))
        .Add(Bookcase, (6.3, 0, -5.53)).Bunting((-3.15, 2.8, -5), (-3.15, 2.8, -1.2), .22f).Paintings((-1.9, 1.8, -5.52), 1, 2)
        .Add(Bed(Palette.Lavender, Palette.Oak, BedKind.Double), (-3.2, 0, -11.4), 90).Add(Closet(Palette.Oak), (-1.4, 0, -5.67), 180)
        .Rug(Palette.Celadon, (.4, 0, -11), (2, 3)).Add(PottedPlant, (3, 0, -14))
        .Pendants((2.4, -2), (-.4, -10), (4, -10));
}

public static partial class Landmarks
{
    public static Landmark GirlHomeDoor => Plots.GirlHome.Mark((-1, 0, 1.7), 0, Use.Door);
    public static Landmark GirlHomeLivingRoom => Plots.GirlHome.Mark((0, 0, -3), 0, Use.Home);
    /// <summary>
    /// Yaw 180 looks towards the back, here at the closet in Bedrooms. A mark counts its height
    /// from the plot, so the storey is added.
    /// </summary>
    public static Landmark GirlWardrobe => Plots.GirlHome.Mark((.6, Dwellings.StoreyHeight, -4.2), 180);
    public static Landmark GirlBedside => Plots.GirlHome.Mark((-2, Dwellings.StoreyHeight, -1.5), 180);
    public static Landmark GirlHomeBath => Plots.GirlHome.Mark((-4.8, 0, -5), 180);
    /// <summary>
    /// A world position, unlike the marks above, so it does not follow the plot if that moves.
    /// </summary>
    public static Landmark GirlHomeParking => new((43.39, Plots.Street, -67.59), 90, Use.Parking);
}
