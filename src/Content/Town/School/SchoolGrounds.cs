/*
 * Draws the outdoor parts of the school as recipes that add shapes and named spots to the Model
 * they are given and keep no state between calls. The street lies toward -z and the fields toward
 * +z, and the gate, avenue, forecourt circle and courtyard walk share the line x = GateX. Most
 * recipes step into a local frame with At, so the numbers inside are offsets from that point.
 * Paths from separate recipes meet only because their world coordinates agree, so moving one
 * recipe means checking its neighbours.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Props;
using static Chimetown.Content.Town.Schoolhouse;

namespace Chimetown.Content.Town;

/// <summary>The school's gate, walls, paths and gardens, in world coordinates.</summary>
static class SchoolGrounds
{
    public static readonly Paint Paving = Palette.Pavement.With(Pattern.Paving);

    /// <summary>
    /// Boundary, the gate posts and GateHinge all follow these. Each post is centred GateHalf + .6
    /// = 5.2 from the middle and is 1.3 wide, so it covers 4.55 to 5.85, and the wall, which stops
    /// at GateHalf + 1 = 5.6, ends inside it. The arch's ends at 4.7 and the threshold's at 5.6 are
    /// plain numbers, to be changed by hand if GateHalf changes.
    /// </summary>
    const float GateX = 80, GateHalf = 4.6f, Front = 13;

    /// <summary>
    /// Tarmac is for the car park. RedPaving marks the way in along GateX: threshold, avenue,
    /// forecourt circle and the walk behind the main building.
    /// </summary>
    static readonly Paint Tarmac = Palette.Asphalt.Lightened(.12f).With(Pattern.Grit), RedPaving = Color.Hex(0xE5B99E).With(Pattern.Paving);

    /// <summary>The stretches of boundary; the gaps between them are the gates.</summary>
    public static readonly (Xy From, Xy To)[] Boundary =
    [
        ((17, Front), (GateX - GateHalf - 1, Front)), ((GateX + GateHalf + 1, Front), (135, Front)), ((145, Front), (231, Front)),
        ((17, Front), (17, 127)), ((17, 135), (17, 335)), ((231, Front), (231, 110)), ((231, 116), (231, 335)),
        ((17, 335), (118, 335)), ((126, 335), (231, 335)),
    ];

    /// <summary>Lines of trees, and how many stand in each.</summary>
    public static readonly (TreeKind Kind, Xy From, Xy To, int Count)[] Groves =
    [
        (TreeKind.Blossom, (23, 16.5), (62, 16.5), 4), (TreeKind.Blossom, (156, 16.5), (226, 16.5), 6),
        (TreeKind.Broadleaf, (21, 44), (21, 80), 4),
        (TreeKind.Ginkgo, (22, 142), (22, 200), 6), (TreeKind.Blossom, (22, 214), (22, 326), 9),
        (TreeKind.Blossom, (34, 330), (112, 330), 6),
        (TreeKind.Blossom, (132, 330), (226, 330), 7), (TreeKind.Broadleaf, (226, 216), (226, 318), 7),
        (TreeKind.Cedar, (160, 84), (226, 84), 7),
        (TreeKind.Ginkgo, (72, 200), (132, 200), 6), (TreeKind.Broadleaf, (139, 48), (139, 78), 3),
        (TreeKind.Blossom, (26, 122), (64, 122), 4),
        (TreeKind.Broadleaf, (28, 42), (64, 42), 4), (TreeKind.Ginkgo, (96, 42), (132, 42), 5), (TreeKind.Blossom, (28, 74), (48, 74), 3),
        (TreeKind.Blossom, (112, 75), (130, 75), 3), (TreeKind.Ginkgo, (92, 107), (136, 107), 5),
    ];

    /// <summary>
    /// The heights stack: brick to .9, a railing .8 above it to 1.7, and pillars of 1.8 with a .22
    /// cap that top both at 2.02. The pillars are asked for every 8 along the stretch and are drawn
    /// only in the near view.
    /// </summary>
    public static void Wall(Model model, Xy from, Xy to) => model
        .GardenWall(Brickwork, from.V.AtHeight(0), to.V.AtHeight(0), .9f, Palette.White)
        .Railing(Tiles.Darker(), from.V.AtHeight(.9f), to.V.AtHeight(.9f), .8f, .05f)
        .Near(m => m.Along(from.V.AtHeight(0), to.V.AtHeight(0), 8, (_, _) => m.Block(Brickwork, default, (.5, 1.8, .5), 0)
            .Taper(Palette.White, (0, 1.8, 0), (.66, .66), (.1, .1), .22f)));

    /// <summary>
    /// The half turn makes local +z face the street and swaps the sides: the greeter at (3, -3)
    /// stands at world (77, 16), inside the grounds, and the avenue spot's own 180 turns it back to
    /// face inward. The posts and lamps are mirrored, but the two signs differ, so each is placed
    /// by itself at z = .65, the front face of a post 1.3 deep.
    /// </summary>
    public static void Gate(Model model) => model.At((GateX, 0, Front), 180, m => m
        .Pave(RedPaving, (-5.6, -1.5), (5.6, .5), .1f)
        .Mirror(_ => m
            .Block(Brickwork, (GateHalf + .6, 0, 0), (1.3, 3, 1.3), 0).Solid().SolidOccluders((GateHalf + .6, 0, 0), (1.3, 3, 1.3))
            .Block(Palette.White, (GateHalf + .6, 3, 0), (1.6, .22, 1.6), .05f)
            .Block(Palette.Stone, (GateHalf + .6, 0, 0), (1.45, .4, 1.45), 0)
            .Ball(Palette.Cream.LitAtNight, (GateHalf + .6, 3.55, 0), .36f, 8).Glow((GateHalf + .6, 3.55, 0), .42f)
            .Add(StreetFurniture.Planter, (7, .1, .7)))
        .Sweep(Tiles.Darker(), Model.Curve([(-4.7, 3.1, 0), (-2.6, 4.3, 0), (0, 4.7, 0), (2.6, 4.3, 0), (4.7, 3.1, 0)]), _ =>
            .08f, sides: 4)
        .Add(SchoolProps.Bell, (0, 4.65, 0), 0, .42f).Around(2, (_, _) => m.Add(SchoolProps.Crest, (0, 5.25, 0), 0, .6f))
        .Sign("铃音学园", Palette.Gold, Palette.Navy, (GateHalf + .6, 1.75, .65), (.55, 2), rim: Palette.White)
        .Sign("早上好", Palette.Rose, Palette.White, (-GateHalf - .6, 1.75, .65), (.5, 1.4))
        .Spot(SpotKind.Door, "MainGate", (0, .1, 0)).Spot(SpotKind.Teacher, "Greeter", (3, .02, -3))
        .Spot(SpotKind.Route, "Avenue", (0, .02, -6), 180));

    /// <summary>From the middle of the gateway, facing the street.</summary>
    public static Vector3 GateHinge => new(GateHalf - .1f, 0, -.6f);

    /// <summary>One leaf of the gate, from its hinge toward -z.</summary>
    public static void GateLeaf(Model model) => model
        .Repeat(2, (m, i) => m.Beam(Tiles.Darker(), (0, .25 + i * 1.4, 0), (0, .25 + i * 1.4, -GateHinge.X), .07f))
        .Along(default, (0, 0, -GateHinge.X), .34f, (m, i) => m.Post(Tiles.Darker(), default, .05f, 1.9f + i * .03f, 3));

    /// <summary>A stretch of the blossom avenue, from one z to another.</summary>
    public static void Avenue(Model model, float from, float to) => model
        .Pave(RedPaving, (GateX - 2.5, from), (GateX + 2.5, to))
        .At((GateX, 0, 0), m => m.Mirror(_ => m.Pave(Paving, (2.5, from), (5.2, to))))
        .Row(2, (14.4, 0, 0), (m, side) => m.Tree(TreeKind.Blossom, (GateX, 0, from + 6), 1.35f, (int)from + side))
        .At((GateX, 0, from + 10.5), m => m.Mirror(_ => m.Add(StreetFurniture.Lamp, (5.6, 0, 0)).Bush((7.4, 0, 1), 1.3f, Palette.Rose)))
        .Near(m => m.Repeat(24, (_, i) => m.At((GateX + Maths.Hash(i, (int)from) * 10 - 5, .035, from + i * (to - from) / 24), i * 50,
            _ => m.Patch(Palette.Pink, default, (.07, .11)))));

    /// <summary>
    /// Level sheets are stacked by small steps so that no two fight for the same plane: paving at
    /// .02, the red circle at .035, its white edge and the crest at .05. Those last two can share a
    /// height because the crest, 5 across, stays well inside the ring of radius 6.5. The monument
    /// is turned 90 so that its sign faces the circle; the plinth narrows to about .59 from its
    /// middle at the sign's height, so the sign at .6 just clears it. The porch route climbs from
    /// the paving to GroundFloor.
    /// </summary>
    public static void Forecourt(Model model) => model
        .Pave(Paving, (56, 66), (104, 87.9)).Pave(Paving, (104, 80), (160, 84)).Pave(Paving, (17.5, 80), (56, 84))
        .At((GateX, 0, 74), m => m.Flat(RedPaving, .035f, Outline.Circle(6.5f, 20)).LineRound(.05f, .2f, Outline.Circle(6.5f, 20))
            .Poster(SchoolPaintings.Crest, (0, .05, 0), (5, 5), (-90, 180, 0), Finish.CutOut).Spot(SpotKind.Route, "Forecourt", (0, .02, 0))
            .Mirror(_ => m.FlowerBed((11, 0, 11), (7, 1.4), Palette.Red, Palette.Yellow, Palette.White)
                .Tree(TreeKind.Pine, (21, 0, 8), .9f, 1)
                .Row(2, (4, 0, 0), (_, _) => m.SeatForTwo((13, .02, -7.2))).Add(StreetFurniture.Lamp, (7.5, 0, 8))))
        .At((64, 0, 75), 90, m => m.Cylinder(Palette.Stone, default, 2.4f, .3f, sides: 12).Solid()
            .Flowers((0, .3, 0), (3.2, 3.2), Palette.Pink, Palette.Lemon)
            .Taper(Palette.Concrete, (0, .3, 0), (1.3, 1.3), (1.1, 1.1), 1.1f).Solid()
            .Sign("希望", Palette.Gold, Palette.Bronze, (0, .95, .6), (.6, .3))
            .Add(SchoolProps.Bell, (0, 3.1, 0), 0, .6f).At((0, 2.3, 0), Halo))
        .At((58.5, 0, 69), m => m.Block(Palette.Stone, default, (1.2, .35, 1.2)).Solid()
            .Spot(SpotKind.Fixture, "BronzeStatue", (0, .35, 0), 90))
        .Row(3, (2.6, 0, 0), (m, i) => m.Add(SchoolProps.Flagpole(new[] { Palette.Rose, Palette.Navy, Palette.Lemon }[i]), (96, 0, 76)))
        .Route("Porch", (GateX, .02, 81.5), (GateX, GroundFloor, 86));

    /// <summary>
    /// The ring round the bell on the forecourt's monument. From across the forecourt its tube is a pixel or two thick, where five
    /// sides and sixteen bends draw the same ring as eight and twenty.
    /// </summary>
    static void Halo(Model model) => model
        .Near(m => m.Arc(Palette.Verdigris, .9f, default, .14f, 0, 360))
        .Far(m => m.Sweep(Palette.Verdigris, [.. Outline.Arc(default, .9f, 0, 360, 16).Select(p => new Vector3(p.V, 0))], _ => .07f, sides: 5));

    /// <summary>Vegetable beds and a rabbit hutch.</summary>
    public static void KitchenGarden(Model model) => model.At((43, 0, 58), m => m
        .Pave(Palette.Sand.With(Pattern.Grit), (-14, -9), (14, 9)).Pave(Paving, (14, -1.2), (31.8, 1.2))
        .Row(3, (6, 0, 0), (_, i) => m.MirrorZ(_ => m
            .At((2, 0, 4.8), _ => m.Block(Palette.Oak, default, (4, .25, 5), 0).Solid().Patch(Palette.Soil, (0, .26, 0), (3.7, 4.7))
            .Near(_ => m.Repeat(9, (_, j) => m.At((j % 3 * 1.2 - 1.2, .26, j / 3 * 1.5 - 1.5), _ => Crop(m, i))))))
        .Activity("Gardening", (2, .02, 1.4)))
        .At((-11, 0, 0), 90, _ => m.Mass(Palette.Wood.With(Pattern.Siding), default, (4, 1.9, 2))
            .GableRoof(Palette.Coral, Palette.Wood, (0, 1.9, 0), (4, 2), .8f, .35f)
            .Panel(Palette.Walnut, (0, .9, 1.01), (3.4, 1.3)).Sign("兔子之家", Palette.White, Palette.Leaf, (0, 1.72, 1), (1.2, .26))
            .Near(_ => m.Row(3, (1, 0, 0), (_, i) => m.At((0, 0, 1.6), i * 70 - 60, Rabbit))
                .PicketFence(Palette.White, (-2, 0, 2.4), (2, 0, 2.4), .45f)
                .Mirror(_ => m.PicketFence(Palette.White, (2, 0, 1), (2, 0, 2.4), .45f)))));

    /// <summary>
    /// The path starts at 114 - 28.8 = 85.2, which is the avenue's edge at GateX + 5.2; the kitchen
    /// garden's path ends at the matching edge, 74.8. The teal bed lies at .03 under the water at
    /// .12, with the fish centred on the surface and the leaves at .14 just above. The stones take
    /// points 0 to 19 of the pond's outline, so that outline needs at least 20 points. The solid
    /// box, a little smaller than the pond, blocks the way across.
    /// </summary>
    public static void PondGarden(Model model) => model.At((114, 0, 58), m => m
        .Pave(Paving, (-28.8, -1.2), (-7, 1.2)).Flat(Palette.Sand.With(Pattern.Grit), 0, Outline.Oval(22, 18))
        .Flat(new Paint(Palette.Water, Finish.Water), .12f, Outline.Oval(11, 8)).Flat(Palette.Teal, .03f, Outline.Oval(11, 8))
        .SolidBox((0, .4, 0), (9.4, .8, 6.6))
        .Repeat(20, (_, i) => m.Blob(Palette.Stone, Outline.Oval(11, 8)[i].V.AtHeight(.05f), (1.6, .6, 1.4), .3f, i, 5))
        .Near(_ => m.Around(5, (_, i) => m
            .Ball(i % 2 == 0 ? Palette.Vermilion : Palette.White, (1.2 + i * .35, .12, 0), (.18, .08, .55), sides: 5)
            .At((2.2, 0, 1.4), _ => m.Flat(Palette.Leaf, .14f, Outline.Circle(.3f, 7)))))
        .Pergola((0, 0, 8.5)).Tree(TreeKind.Pine, (9, 0, -3)).Tree(TreeKind.Blossom, (-11, 0, 9)).Tree(TreeKind.Broadleaf, (12, 0, 8))
        .Bush((-7, 0, -5), 1.6f, Palette.Lavender).Bush((6, 0, -6), 1.4f, Palette.Pink).SeatForTwo((0, 0, -6.5)));

    /// <summary>
    /// Each stall gets one of three things, tested in this order. The first test leaves stalls 0,
    /// 3, 6 and 9 on side 0 and 1, 4, 7 and 10 on side 1 as empty parking spots, even if RideStands
    /// would claim them. RideStands then marks its own stalls, and the rest get a plain bicycle,
    /// skipped when the model is unseen. The angles cycle through 170, 179 and 188 so the bicycles
    /// don't stand in perfect line.
    /// </summary>
    public static void BicyclePark(Model model) => model.At(Plots.BicyclePark.Centre, m => m
        .Pave(Palette.Concrete, (-18, -8), (18, 8)).Pave(Paving, (18, -1.5), (32.8, 1.5))
        .Around(2, (_, side) => m.At((0, 0, -5.5), _ => m
            .ShedRoof(Tiles, null, (0, 2.3, 0), (30, 2.6), .4f, yaw: 180)
            .Row(6, (5.8, 0, 0), (_, _) => m.Block(Palette.White, (0, 0, -1), (.14, 2.4, .14), 0).Solid())
            .Row(12, (2.3, 0, 0), (_, i) => _ = (i * 5 + side) % 3 == 0
                ? m.Spot(SpotKind.Parking, "Bicycle", (0, .02, 0), 180)
                : RideStands.IsRidableStall(i, side) ? RideStands.Mark(m, i % 2 == 0 ? "Bicycle2" : "Bicycle1", (0, .02, 0), 170 + i % 3 * 9)
                : m.Unseen ? m : m.Add(StreetFurniture.Bicycle(Palette.Assorted[(i + side) % 6]), (0, .02, 0), 170 + i % 3 * 9)))));

    /// <summary>
    /// The tarmac's top is set to 0 instead of Pave's usual .02, which leaves the lines at .02
    /// clear above it. Six lines from x = 118 to 133 make five bays, so the car spots and the
    /// yellow stops start at 119.5, half a bay in; a new bay needs one more of each. The staff car
    /// at z = 23.94 sits between the lines at 21.6 and 26.25. The entrance strip, x = 135 to 145,
    /// fills the gap left in Boundary, and the arrow points along x = 147 past the ramp's foot.
    /// </summary>
    public static void CarPark(Model model) => model
        .Pave(Tarmac, (96, 18), (151, 36.5), 0).Pave(Tarmac, (135, 12.5), (145, 18), .04f).Pave(Paving, (85.2, 26.5), (96, 29.5))
        .Repeat(3, (m, i) => m.Line(.02f, .12f, (107.5, 21.6 + i * 4.65), (114, 21.6 + i * 4.65)))
        .Repeat(6, (m, i) => m.Line(.02f, .12f, (118 + i * 3, 31), (118 + i * 3, 36)))
        .Repeat(5, (m, i) => m.Spot(SpotKind.Parking, "Car", (119.5 + i * 3, 0, 33.4)))
        .Spot(SpotKind.Parking, "StaffCar", (110.41, 0, 23.94), 270).Spot(SpotKind.Parking, "RampFoot", (147, 0, 31))
        .Spot(SpotKind.Door, "CarGate", (140, .04, Front), 180)
        .Post(Palette.Steel, (133.5, 0, 17), .09f, 2.4f)
        .Sign("P", Palette.White, Palette.Blue, (133.5, 2.4, 16.9), (.8, .8), 180, bothSides: true)
        .Post(Palette.Steel, (142.6, 0, 36), .09f, 2.4f).Sign("屋顶停车场", Palette.White, Palette.Blue, (142.6, 2.4, 35.9), (1.8, .5), 180)
        .Repeat(4, (m, i) => m.Add(StreetFurniture.Lamp, (98 + i * 13, 0, 36.3)))
        .Repeat(5, (m, i) => m.Block(Palette.Yellow, (119.5 + i * 3, 0, 35.5), (1.5, .12, .16), 0))
        .Repeat(3, (m, i) => m.Line(.02f, .12f, (97 + i * 3, 31), (97 + i * 3, 36)))
        .FlowerBed((124, 0, 17.2), (14, 1.2), Palette.Yellow, Palette.Coral)
        .Line(.02f, .25f, (147, 26), (147, 33)).Line(.02f, .25f, (146, 31.5), (147, 33), (148, 31.5))
        .Hedge((96, 0, 37.4), (141, 0, 37.4));

    /// <summary>Behind the main building: the paths to the fields, the rest area and the club house.</summary>
    public static void Courtyard(Model model) => model
        .Pave(RedPaving, (76, 103.3), (84, 128)).Pave(Paving, (16.5, 128), (139, 134)).Pave(Paving, (60.5, 134), (66, 212))
        .Pave(Paving, (103, 134), (107, 212))
        .Pave(Paving, (84, 110), (231.5, 115.5)).Pave(Paving, (39.8, 134), (47.8, 139.3))
        .Route("Fields", (80, .02, 110), (80, .02, 131), (63, .02, 131), (63, .02, 208))
        .Spot(SpotKind.Door, "WestGate", (17, .02, 131), 270).Spot(SpotKind.Door, "EastGate", (231, .02, 113), 90)
        .At((66, 0, 112), m => m.Pave(Paving, (-10, -5), (10, 5)).Pergola((-4, .02, 1))
            .Row(3, (1.25, 0, 0), (_, i) => m.Add(StreetFurniture.VendingMachine(Palette.Assorted[i * 2]), (5, 0, -4)))
            .Add(StreetFurniture.Bin, (7.3, 0, -4))
            .Activity("VendingMachine", (5, .02, -2.9), 180).Add(SchoolProps.WashTrough, (5, 0, 4.6), 180))
        .At((GateX, 0, 122), m => m
            .Mirror(_ => m.Add(StreetFurniture.Lamp, (4.5, 0, 0)).FlowerBed((8, 0, 4.6), (6, 1.4), Palette.Lavender, Palette.White)))
        .At((114, 0, 122), 180, ClubHouse);

    /// <summary>Wisteria on a frame, over two benches.</summary>
    public static Model Pergola(this Model model, Xyz at) => model.At(at, m => m
        .Corners(_ => m.Block(Palette.Oak, (2.6, 0, 1.7), (.18, 2.6, .18), 0).Solid())
        .MirrorZ(_ => m.Beam(Palette.Oak, (-3.1, 2.65, 1.7), (3.1, 2.65, 1.7), .14f))
        .Row(7, (.9, 0, 0), (_, _) => m.Beam(Palette.Wood, (0, 2.78, -2.2), (0, 2.78, 2.2), .1f))
        .Row(3, (1.9, 0, 0), (_, i) => m.Blob(Palette.Grass.With(Pattern.Leaves), (0, 3, 0), (2.8, .6, 4.2), .25f, i, 6))
        .Near(_ => m.Repeat(26, (_, i) => m.Cone(i % 2 == 0 ? Palette.Lavender : Palette.Purple.Lightened(.25f),
            (Maths.Hash(i, 5) * 5.6 - 2.8, 2.85, Maths.Hash(i, 9) * 4 - 2), .13f, .55f + i % 3 * .1f, (180, 0, 0), 4)))
        .Around(2, (_, _) => m.SeatForTwo((0, 0, -1.4))));

    /// <summary>
    /// The leaves lie .01 above the brick's top so that they show, and leave a rim of .1 on every
    /// side: a bed of 7 by 1.4 is planted over 6.8 by 1.2. Both sides of size must therefore be
    /// more than .2.
    /// </summary>
    public static Model FlowerBed(this Model model, Xyz at, Xy size, params Color[] colours) => model
        .Block(Brickwork, at, (size.X, .3, size.Y), 0).Solid().Patch(Palette.Leaf, at with { Y = at.Y + .31f }, (size.X - .2, size.Y - .2))
        .Flowers(at with { Y = at.Y + .3f }, (size.X - .2, size.Y - .2), colours);

    /// <summary>
    /// Courtyard turns this by 180, so the doors at local z = 2.5 face the main building, and the
    /// paving's outer edge falls at world z = 122 - 6.5 = 115.5, where the path across the
    /// courtyard ends.
    /// </summary>
    static void ClubHouse(Model model)
    {
        // Six clubs at 5 each fill the width of 30 that the walls, roof and paving have as plain
        // numbers. A longer list needs those widened, and it indexes Palette.Assorted without the
        // wrap at 6 used elsewhere.
        string[] clubs = ["棒球部", "篮球部", "田径部", "游泳部", "网球部", "足球部"];
        model.Mass(Stucco, default, (30, 3, 5)).GableRoof(Tiles, Stucco, (0, 3, 0), (30, 5), 1.5f, 1)
            .Pave(Palette.Concrete, (-15, 2.5), (15, 6.5))
            .Row(clubs.Length, (5, 0, 0), (m, i) => m.ShutDoor((1, 0, 2.5), Palette.Assorted[i], Palette.White)
                .Window((-1, 1.6, 2.5), (1.5, 1), Palette.White)
                .At((0, 0, -2.5), 180, _ => m.Window((0, 1.6, 0), (2, 1), Palette.White))
                .Near(_ => m.Sign(clubs[i], Palette.Navy, Palette.White, (1.95, 1.5, 2.5), (.3, .9)))
                .Activity("ClubRoom", (1, .02, 3.5), 180));
    }

    /// <summary>
    /// The kind is the bed's place in its row, 0 to 2, and anything else also gives the tall
    /// flower. The red fruits sit on the cone's skin: at height .4 it is about .20 wide from the
    /// middle, and the fruit is .22 out. The flower's brown disc is .01 in front of the petals so
    /// that it isn't hidden.
    /// </summary>
    static void Crop(Model model, int kind) => _ = kind switch
    {
        0 => model.Blob(Palette.Lime, (0, .15, 0), (.55, .4, .55), sides: 5),
        1 => model.Cone(Palette.Leaf, default, .32f, 1.1f, sides: 5).Ball(Palette.Red, (.2, .4, .1), .09f, 4)
            .Ball(Palette.Red, (-.14, .6, -.06), .08f, 4),
        _ => model.Post(Palette.Leaf, default, .05f, 1.4f, 3).At((0, 1.45, 0), (-20, 150, 0), m => m
            .Sheet(Palette.Yellow, [.. Outline.Circle(.27f, 7).Select(p => (Xyz)(p.X, p.Y, .04))])
            .Face(Palette.Brown, [.. Outline.Circle(.13f, 7).Select(p => (Xyz)(p.X, p.Y, .05))])),
    };

    /// <summary>
    /// The head is toward +z, so the caller's yaw decides where it looks: the hutch passes -60, 10
    /// and 80.
    /// </summary>
    static void Rabbit(Model model) => model
        .Ball(Palette.White, (0, .13, 0), (.22, .22, .32), sides: 6).Ball(Palette.White, (0, .26, .14), .085f, 6)
        .Mirror(m => m.Ball(Palette.Blossom, (.04, .39, .12), (.04, .17, .03), sides: 4));
}
