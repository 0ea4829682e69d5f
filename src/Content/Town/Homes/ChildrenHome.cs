/*
 * Builds a two-storey walk-in house with a two-storey bay and a one-storey wing, together with its
 * garden, furniture and landmarks. Build passes the town one recipe for the outside and one for
 * each furnished floor. Shell sets the walls, stairs and roofs that the furnishing methods then
 * fit their pieces to, all in the plot's own metres with the front toward +z. The main block and
 * the bay share their corners through fields, but the wing, the roofs and the furniture repeat the
 * numbers by hand.
 */
using Chimetown.Content.Modelling;
using static Chimetown.Content.Props.HomeProps;
using static Chimetown.Content.Props.SchoolProps;
using static Chimetown.Content.Town.Opening;

namespace Chimetown.Content.Town;

/// <summary>The children's home: yellow walls and green roofs, a playroom in the low wing, and a swing in the garden.</summary>
static class ChildrenHome
{
    /// <summary>
    /// The level of the upper floor, and the height of one storey. Twice this, 6.6, is where the
    /// roofs of the two-storey parts rest.
    /// </summary>
    const float Upstairs = Dwellings.StoreyHeight;

    /// <summary>
    /// The Y of these corners is z on the plot. The bay begins at 6.76, 4 cm inside the block's
    /// 6.8, so that the floors meet.
    /// </summary>
    static readonly Xy Min = (-1.05, -13.1), Max = (6.8, 1.15), BayMin = (6.76, -10.5), BayMax = (9.6, -2.2);

    static readonly HomeLook Look = new(new(Palette.Lemon.Lightened(.3f), Palette.Mint.Lightened(.45f), Palette.White),
        Palette.Teal.Darker(.08f), Palette.Leaf, Palette.Orange.Lightened(.3f));

    /// <summary>
    /// Run by TownScene through the attribute, after BoyHome's, since sites go in ordinal order of
    /// class and method name.
    /// </summary>
    [Site]
    static void Build(TownBuilder town)
    {
        town.Outside(Plots.ChildrenHome, m => m.With(Shell).With(Garden));
        // Spans from the wing's outer wall to the bay's, so the playroom and the rooms beside it
        // are furnished as one floor.
        town.FurnishFloor("HomeChildrenKagu", Plots.ChildrenHome, (-7.2, Min.Y), (BayMax.X, Max.Y), 0, m => m.With(Downstairs)
            .With(Playroom), Dwellings.LampBlock);
        // Bedrooms places its pieces as if its floor were at y 0; the level passed here lifts
        // them. The low wing is left out, having no upper storey.
        town.FurnishFloor("Bedrooms", Plots.ChildrenHome, Min, (BayMax.X, Max.Y), Upstairs, Bedrooms, Dwellings.LampBlock);
        town.NightLight(Plots.ChildrenHome.ToWorld((1, 2.4, 4)), 8);
    }

    /// <summary>
    /// The main block's ground storey goes without a ceiling because StairsAndFloor covers it and
    /// needs the opening for the stairs, which climb toward -z from z -6 to -11.2. HomeStorey lays
    /// no floor above the ground, so the bay's upper one is added by hand, 2 cm inside its corners.
    /// Passages appear in both touching walls with equal centre and width. The wing's roof sits at
    /// one storey, the other two at two; the main roof's 7.85 by 14.25 is Max less Min.
    /// </summary>
    static void Shell(Model model) => model
        .HomeStorey(Look, Min, Max, ceiling: false, front: [Door(1), Window(4.7f)], back: [Window(4)],
            left: [Passage(-2, 3.4f, 2.5f)], right: [Passage(-4.4f, 3.2f, 2.5f), Door(-8.2f, 1.2f)])
        .WorkingDoor((1, 0, 1.05), 0, 1.6f, 2.25f, DoorKind.Wood, Look.Curtains)
        .HomeStorey(Look, (-7.2, -8.5), (-1.01, 1.1), front: [Window(-4.1f, 3, .6f)], back: [Window(-4.1f)], left: [Window(-1.6f)],
            right: [Passage(-2, 3.4f, 2.5f)])
        .HomeStorey(Look, BayMin, BayMax, left: [Passage(-4.4f, 3.2f, 2.5f), Passage(-8.2f, 1.2f, 2.25f)], front: [Window(8.1f, 1)])
        .Wall(Look.Walls.Partition, (6.96, -6.9), (9.4, -6.9), 0, Upstairs)
        .StairsAndFloor(Dwellings.Boards, Palette.Leaf, Min, Max, (-.05, 0, -6), (-.05, Upstairs, -11.2))
        .HomeStorey(Look, Min, Max, 1, front: [Window(1), Window(4.7f)], back: [Window(4)], right: [Passage(-8, 3.6f, 2.5f)])
        .HomeStorey(Look, BayMin, BayMax, 1, left: [Passage(-8, 3.6f, 2.5f)], front: [Window(8.1f, 1)], right: [Window(-8)])
        .Floor(Dwellings.Boards, (6.78, -10.48), (9.58, -2.22), Upstairs + .01f)
        .Wall(Look.Walls.Partition, (-.85, -5), (6.6, -5), Upstairs, Upstairs, Door(2.2f, 1.5f))
        .GableRoof(Look.Roof, Palette.White.With(Pattern.Siding), (2.875, Upstairs * 2, -5.975), (7.85, 14.25), 3.6f, .7f, yaw: 90)
        .GableRoof(Look.Roof, Look.Walls.Outside, (6.3, Upstairs * 2, -6.35), (6.6, 8.3), 2.8f, .25f)
        .GableRoof(Look.Roof, Palette.White.With(Pattern.Siding), (-4.1, Upstairs, -3.7), (6.2, 9.6), 2.2f, .12f, yaw: 90)
        .AtticWindow(Look, (2.875, Upstairs * 2 + 1.4, 1.15)).Extrude(Palette.Amber, Outline.Star(.5f), .1f, (-4.1, Upstairs + .9, 1.12))
        .DoorHood(Look, (1, 0, 1.15));

    /// <summary>
    /// The path starts at z 2.85, the end of the hood's step (1.15 + 1.7). The fence gap, x -8.6 to
    /// 2.6, takes in both the path and the separate paved drive.
    /// </summary>
    static void Garden(Model model) => model
        .HomeGarden(Plots.ChildrenHome, Look, "小太·小葵", gap: (-8.6, 2.6), door: (1, 2.85))
        .Slab(Palette.Concrete.With(Pattern.Paving), (-8.3, 0, 8.6), (-4.2, .02, 16.75))
        .Add(PlayEquipment.Swings, (8, 0, 6)).Add(PlayEquipment.Sandpit, (8, 0, 12.4)).Add(PlayEquipment.SpringRider, (3.8, 0, 9), 270)
        .Tree(TreeKind.Broadleaf, (-10, 0, 4.5), .9f).Tree(TreeKind.Blossom, (10.4, 0, .6), .8f).Tree(TreeKind.Ginkgo, (-8, 0, -13))
        .WashingLine((-10, 0, -4), 90).Bush((5, 0, 2.2), 1.1f, Palette.Yellow)
        .Near(m => m.Flowers((-4.1, 0, 2.2), (5, 1), Palette.Red, Palette.Yellow, Palette.Orange));

    /// <summary>
    /// The bay's covering runs under kitchen and bath alike, parted by the wall at z -6.9. The last
    /// pendant hangs in the playroom, which adds none itself.
    /// </summary>
    static void Downstairs(Model model) => model
        .FloorCovering(Palette.Stone.With(Pattern.Tiles), (-.85, -.4), (2.4, .95)).Add(ShoeCupboard, (2.7, 0, .95), 180)
        .Add(DiningSet, (4.4, 0, -2.6)).Add(PottedPlant, (6.1, 0, .4)).Add(Lounge(Palette.Orange, Palette.Mint), (4.2, 0, -8.88), 180)
        .FloorCovering(Palette.Ivory.With(Pattern.Tiles), (6.96, -10.3), (9.4, -2.4))
        .Add(Kitchen(Palette.Lime), (9.4, 0, -4.1), 270).Add(Fridge, (9.4, 0, -6.25), 270)
        .Add(Bathtub, (8.3, 0, -10.3)).Add(Washstand, (9.4, 0, -7.9), 270)
        .At((6.6, 1.7, -1), 270, m => m.Paintings(default, 2)).Pendants((4.4, -2.6), (4.2, -10), (-4.1, -3.7));

    /// <summary>
    /// Sixteen one-metre mats in a 4 by 4 square: i % 4 gives the column, i / 4 the row. Adding the
    /// row to the colour index shifts the colours by one, so mats 0 and 5, on a diagonal, both get
    /// colour 0 and no neighbours in a row or column match. At y .008 they lie above the floor.
    /// </summary>
    static void Playroom(Model model) => model
        .Repeat(16, (m, i) => m.Patch(Palette.Assorted[(i + i / 4) % 6].Lightened(.5f), (i % 4 - 5.7, .008, i / 4 - 5.6), (1, 1)))
        .Add(TrainSet, (-4.2, 0, -4.1)).Add(ToyBox, (-7, 0, -4.6), 90).Add(Bookcase, (-1.21, 0, -6.4), 270).Add(Cot, (-6.3, 0, -8.3))
        .Add(Teddy, (-6.4, 0, .3), 135, 2.4f).Add(Easel(2), (-2.6, 0, -7.3), 160).WorkingKotatsu((-4, 0, -.7))
        .Bunting((-7, 2.9, -8.2), (-1.3, 2.9, .8), .25f).At((-7, 1.7, -5), 90, m => m.Paintings(default, 3, 1));

    /// <summary>
    /// The wall at z -5 parts the two single beds in front from the room behind. The bay opens only
    /// to that back room, so the double bed in it belongs there. Keep the strip near x 0 between z
    /// -6 and -11.2 free, as the stairs come up in it.
    /// </summary>
    static void Bedrooms(Model model) => model
        .Add(Bed(Palette.Sky, Palette.Birch), (-.85, 0, -.6), 90).Add(Bed(Palette.Pink, Palette.Birch), (6.6, 0, -1), 270)
        .Add(Teddy, (6.2, .5, -1.3), 270).Rug(Palette.Lime.Lightened(.3f), (2.9, 0, -2), (2.6, 3))
        .Add(Closet(Palette.Mint), (5.2, 0, -4.93)).Add(ToyBox, (0, 0, -4.93)).Bunting((-.8, 2.9, .8), (6.5, 2.9, .8), .22f)
        .Add(Bed(Palette.Peach, Palette.Oak, BedKind.Double), (8.05, 0, -2.4), 180).Add(StudyDesk, (6.6, 0, -11.6), 270)
        .Rug(Palette.Peach, (4, 0, -8.4), (3, 3)).WorkingDrawers((5, 0, -5.07), 180).Pendants((2.9, -2), (4, -8.4));
}

public static partial class Landmarks
{
    public static Landmark ChildrenHomeDoor => Plots.ChildrenHome.Mark((1, 0, 1.05), 0, Use.Door);
    public static Landmark ChildrenHomePlayroom => Plots.ChildrenHome.Mark((-2.6, 0, -3), 270, Use.Home);
    /// <summary>
    /// The closet's own y is 0 because its floor is lifted, but a mark is measured from the plot,
    /// so the storey height is added here. It stands 1.33 m in front, facing -z.
    /// </summary>
    public static Landmark ChildrenWardrobe => Plots.ChildrenHome.Mark((5.2, Dwellings.StoreyHeight, -3.6), 180);
    /// <summary>
    /// A world position, so moving the plot leaves it behind.
    /// </summary>
    public static Landmark ChildrenHomeParking => new((99.61, Plots.Street, -100.66), 90, Use.Parking);
}
