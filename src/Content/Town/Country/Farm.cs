/*
 * Lays out a farm from two tables, one of paddocks and one of fields, round a fixed group of
 * tracks and buildings. Build sends each entry through Place, which turns its position in the
 * plot's frame into an area of the world and draws the piece about its own middle. Paddocks also
 * get a Livestock component, and fields repeat one of the plant methods along their rows. Trees,
 * lamps and the marks for visitors use positions in the same plot's frame.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.People;
using Chimetown.Content.Props;

namespace Chimetown.Content.Town;

/// <summary>The farm north of the lake: paddocks either side of a track that leads to the barn, with fields and an orchard behind.</summary>
static class Farm
{
    /// <summary>
    /// Goes to Skyline for the buildings alone; paddocks and fields are placed with Outside and
    /// don't use it.
    /// </summary>
    const float SeenFromMetres = 700;

    static readonly WallStyle BarnWalls = new(Palette.Red.With(Pattern.Ribs), Rustic.Boards, Palette.White);

    /// <summary>Each about its middle, in the plot's frame.</summary>
    static readonly (Xy At, Xy Size, AnimalKind Kind, int Count)[] Paddocks =
    [
        ((17, 48), (24, 22), AnimalKind.Cow, 4), ((-17, 48), (24, 22), AnimalKind.Lamb, 6), ((-46, 48), (28, 22), AnimalKind.Horse, 2),
        ((-11, 19), (10, 9), AnimalKind.Pig, 3), ((11, 19), (10, 9), AnimalKind.Chicken, 5),
    ];

    /// <summary>
    /// Plant draws a single plant about its foot. Tint colours the plain ridges that stand for the
    /// crop from afar, so it should match the plant.
    /// </summary>
    static readonly (Xy At, Action<Model> Plant, Color Tint)[] Fields =
    [
        ((44, 48), Sunflower, Palette.Yellow), ((70, 48), Lavender, Palette.Lavender), ((-76, 48), Sunflower, Palette.Yellow),
        ((68, 16), Cabbage, Palette.Lime), ((-58, 16), Pumpkin, Palette.Orange), ((46, -24), Lavender, Palette.Lavender),
        ((70, -24), Cabbage, Palette.Lime),
    ];

    static Plot Plot => Plots.Farm;

    /// <summary>
    /// Built on first use, then shared by the gate and the barn, so a change shows in both. Each
    /// wheel's middle is as high as its radius, which rests it on y 0, and the hubs are slightly
    /// thicker than the tyres so that they show.
    /// </summary>
    static Model Tractor => field ??= new Model()
        .Block(Palette.Vermilion.Glossy, (0, .65, .75), (.85, .75, 1.6)).Block(Palette.Charcoal, (0, .5, -.5), (1, .45, 1.2))
        .Panel(Palette.Charcoal, (0, 1, 1.56), (.55, .45)).Rod(Palette.Iron, (.25, 1.3, 1.1), (.25, 2.1, 1.1), .05f)
        .Cushion(Palette.Brown, (0, 1.05, -.6), (.55, .16, .5)).Cushion(Palette.Brown, (0, 1.35, -.88), (.55, .5, .12))
        .Ring(Palette.Black, .2f, (0, 1.55, -.1), .025f, (-35, 0, 0))
        .Mirror(m => m.Disc(Palette.Black, (.78, .75, -.6), .75f, .42f, (0, 90, 0))
            .Disc(Palette.Cream, (.8, .75, -.6), .42f, .44f, (0, 90, 0))
            .Disc(Palette.Black, (.62, .42, 1.1), .42f, .26f, (0, 90, 0)).Disc(Palette.Cream, (.64, .42, 1.1), .22f, .28f, (0, 90, 0))
            .Ball(Palette.Lemon, (.32, 1.28, 1.55), .08f, 6))
        .SolidBox((0, .75, .1), (1.9, 1.5, 2.9));

    static Model Scarecrow => field ??= new Model()
        .Post(Palette.Bark, default, .08f, 1.7f).Rod(Palette.Straw, (-.85, 1.4, 0), (.85, 1.4, 0), .05f)
        .Rod(Palette.Denim, (-.65, 1.4, 0), (.65, 1.4, 0), .1f).Taper(Palette.Denim, (0, .75, 0), (.55, .25), (.42, .2), .75f)
        .Ball(Palette.Cream, (0, 1.72, 0), .2f, 8).Mirror(m => m.Ball(Palette.Black, (.07, 1.74, .18), .025f, 4))
        .Cone(Palette.Straw, (0, 1.82, 0), .42f, .25f, sides: 8);

    [Site]
    static void Build(TownBuilder town)
    {
        town.Skyline("Buildings", AreaAt((0, 0), (60, 50)), m => m.Within(Plot.Frame, Buildings), SeenFromMetres);
        town.Outside(Plot.ToWorld((0, 0, 62)), Plot.Yaw, m => m.Gateway("铃音牧场", Palette.Green).Add(Tractor, (7.5, 0, 3), -60));
        foreach (var (index, (at, size, kind, count)) in Paddocks.Index())
        {
            Place(at, size, m => Paddock(m, size, kind));
            // Taking 4 off each side of the size leaves the animals 2 m from the fence: 24 by 22
            // becomes 20 by 18. The seed is the place in the table, so reordering the paddocks
            // changes it.
            town.Site.Child($"{kind} paddock", Plot.ToWorld((at.X, -Ground.Sunk, at.Y)))
                .Add(new Livestock { Kind = kind, Count = count, Room = size.V - new Vector2(4), Seed = index });
        }

        foreach (var (at, plant, tint) in Fields) Place(at, (20, 20), m => Field(m, plant, tint));
        for (var i = 0; i < 20; i++)
        {
            // Five trees to a row and four rows, by remainder and whole division: i = 7 gives x
            // -30 - 2 * 12 = -54 and z -12 - 1 * 13 = -25. As 5 isn't a multiple of 3, the blossom
            // trees fall on slants, not in columns.
            town.Plant(i % 3 == 0 ? TreeKind.Blossom : TreeKind.Broadleaf, Plot.ToWorld((-30 - i % 5 * 12, -.1, -12 - i / 5 * 13)), .9f);
        }

        for (var x = -90; x <= 90; x += 12) town.Plant(TreeKind.Cedar, Plot.ToWorld((x, -.1, -66)), 1.7f);
        foreach (var z in (int[])[58, 34, 8])
        {
            town.Outside(Plot.ToWorld((3.8, -.05, z)), 0, m => m.Add(StreetFurniture.Lamp));
            // Goes with the lamp drawn at the same x and z just above; move both.
            town.NightLight(Plot.ToWorld((3.8, 3.7, z)));
        }

        // The model given here is in the world's frame, so the piece is moved and turned into the
        // plot's before it is drawn.
        void Place(Xy at, Xy size, Action<Model> draw) =>
            town.Outside(AreaAt(at, size), model => model.At(Plot.ToWorld((at.X, 0, at.Y)), Plot.Yaw, draw));
    }

    /// <summary>
    /// Only the middle passes through the plot's frame. The size is laid along the world's axes, so
    /// the area fits the drawn piece when the plot's yaw is 0 or 180.
    /// </summary>
    static Rect AreaAt(Xy at, Xy size)
    {
        var middle = Plot.ToWorld((at.X, 0, at.Y)).XZ;
        return Rect.Between(middle - size.V / 2, middle + size.V / 2);
    }

    /// <summary>
    /// The tracks share one height, so they meet edge to edge and don't overlap: the first ends at
    /// z 34, where the cross track begins, and that ends at 29, where the next begins. The barn's
    /// front is at z 0, the edge of the yard.
    /// </summary>
    static void Buildings(Model model) => model
        .Patch(Rustic.Track, (0, 0, 54.5), (6, 41)).Patch(Rustic.Track, (0, 0, 31.5), (170, 5)).Patch(Rustic.Track, (0, 0, 18.5), (6, 21))
        .Patch(Rustic.Track, (0, 0, 4), (34, 8)).Patch(Rustic.Track, (41.5, 0, 21), (3, 16))
        .At((0, 0, -10), Barn).At((-13, -.1, -8), Silo).At((23, -.1, -4), Windmill);

    /// <summary>
    /// The slate beams follow the gable's outline, raised to y 5.45, and run .7 past each end. The
    /// door leaves stand open: 2.6 wide about x 3.85, they start at 2.55, just beside the gap that
    /// ends at 2.5. Railings stop at x 4 on both sides, which leaves the aisle free for the tractor
    /// and the FarmBarn mark.
    /// </summary>
    static void Barn(Model model) => model
        .Storey(BarnWalls, (-8, -10), (8, 10), -.04f, 5.5f, Palette.Straw.With(Pattern.Grit), front: [Opening.Gap(0, 5, 4.2f)],
            left: Opening.Windows(-9, 9, 3, 1.4f, 2, 3.2f), right: Opening.Windows(-9, 9, 3, 1.4f, 2, 3.2f))
        .Extrude(BarnWalls.Outside, Outline.Symmetric((8, 0), (5, 3.6), (0, 5.4)), 20, (0, 5.45, 0)).Solid()
        .Mirror(m => m.Beam(Palette.Slate, (8.6, 4.9, 0), (5, 9.2, 0), 21.4f, .25f)
            .Beam(Palette.Slate, (5.1, 9.15, 0), (0, 11, 0), 21.4f, .25f)
            .Slab(Palette.White, (7.7, 0, 9.7), (8.06, 5.5, 10.06)).At((3.85, 2.1, 10.08), leaf => BracedDoor(leaf, 2.6f, 4.2f)))
        .Slab(Palette.White, (-8, 5.3, 10), (8, 5.6, 10.08)).At((0, 7.6, 10.05), m => BracedDoor(m, 2.4f, 2.4f))
        .Mass(Palette.White, (0, 10.8, 0), (1.6, 1.5, 1.6)).Taper(Palette.Slate, (0, 12.3, 0), (2.3, 2.3), (.05, .05), 1.3f)
        .Indoors(inside => inside.Mirror(side => side.Row(4, (0, 0, 4), (m, i) => m
            .Railing(Palette.Oak, (4, 0, -2), (7.7, 0, -2), 1.3f, .12f).Add(SchoolProps.HayBale, (6.5, 0, 0), i * 50)))
            .Add(Tractor, (0, 0, -6), 15).Add(Rustic.Barrel, (3.3, 0, 9)).HangingLamp((0, 5.2, 3)));

    /// <summary>
    /// Drawn about its centre. One brace runs between opposite corners, .2 in from the edges, and
    /// its mirror image completes the X.
    /// </summary>
    static void BracedDoor(Model model, float width, float height) => model
        .Box(Palette.White, default, (width, height, .1), 0).Panel(Palette.Crimson, (0, 0, .06), (width - .4, height - .4))
        .Mirror(m => m.Beam(Palette.White, (.2 - width / 2, .2 - height / 2, .06), (width / 2 - .2, height / 2 - .2, .06), .08f, .18f));

    static void Silo(Model model) => model
        .Cylinder(Palette.Ivory, default, 3, 13, sides: 14).SolidPost(default, 3, 13).Dome(Palette.Red, (0, 13, 0), 3.2f, 2.6f, sides: 14)
        .Repeat(4, (m, i) => m.Cylinder(Palette.Steel, (0, 2.5 + i * 3, 0), 3.06f, .2f, sides: 14));

    /// <summary>
    /// The sails are set at 35, 125, 215 and 305 degrees, at z 3.7 to stand clear of the tower,
    /// whose radius is 3.5 at the foot.
    /// </summary>
    static void Windmill(Model model) => model
        .Cylinder(Palette.Stone, default, 3.7f, 1.5f, sides: 8).Cylinder(Palette.Cream, default, 3.5f, 11, 2.2f, sides: 8)
        .SolidPost(default, 3.6f, 11).Cone(Palette.Terracotta, (0, 11, 0), 3, 3.4f, sides: 8)
        .Block(Palette.Stone, (0, 0, 3.2), (2, 2.7, 1.2)).ShutDoor((0, .1, 3.8), Palette.Green, Palette.White)
        .Rod(Palette.Bark, (0, 11, 0), (0, 11, 3.9), .3f)
        .Repeat(4, (sails, i) => sails.At((0, 11, 3.7), (0, 0, 35 + i * 90), m => m
            .Beam(Palette.Bark, default, (0, 7.5, 0), .2f).Slab(Palette.White, (.1, 1.6, -.03), (1.7, 7.4, .03))
            .Repeat(5, (_, slat) => m.Panel(Palette.Oak, (.9, 1.7 + slat * 1.4, .05), (1.7, .1)))));

    static void Paddock(Model model, Xy size, AnimalKind kind)
    {
        // The trough stays 1 m inside the -z fence whatever the size: z -10 in a paddock 22 deep,
        // -3.5 in one 9 deep.
        model.Pen(Palette.White, size).At((0, -.05, 1 - size.Y / 2), m => m
            .Block(Palette.Oak, default, (2.6, .45, .7)).Solid().Patch(Palette.Straw, (0, .46, 0), (2.4, .5))
            .Add(SchoolProps.HayBale, (2.6, 0, .2), 20));
        if (kind == AnimalKind.Pig) model.Prism(Palette.Soil, Outline.Oval(7, 5), -.05f, -.02f);
        // Only the coop follows, at a place that suits the chickens' 10 by 9 paddock. Anything for
        // other kinds must go above.
        if (kind != AnimalKind.Chicken) return;
        model.At((-3.4, 0, -3), m => m.Mass(Palette.Yellow.With(Pattern.Siding), (0, -.05, 0), (2, 1.6, 1.8))
            .GableRoof(Palette.Red, Palette.Yellow, (0, 1.55, 0), (1.8, 2), .7f, .25f, 90)
            .Extrude(Palette.Walnut, Outline.Arch(.6f, .8f), .04f, (0, .1, .9)));
    }

    /// <summary>
    /// Near by, each of the 8 rows has 13 plants; from afar, one tinted ridge replaces them. The
    /// turn, i * 37 % 40 - 20, stays from -20 to 19 degrees and looks uneven: -20, 17, 14, 11 for
    /// the first four.
    /// </summary>
    static void Field(Model model, Action<Model> plant, Color tint) => model
        .Patch(Palette.Earth.With(Pattern.Grit), (0, -.01, 0), (20, 20)).Add(Scarecrow, (1, 0, 8), 15)
        .Row(8, (2.4, 0, 0), (row, _) => row.Taper(Palette.Soil, (0, -.02, 0), (1.3, 19), (.7, 18.6), .14f)
            .Far(m => m.Taper(tint, (0, .1, 0), (.9, 18), (.5, 18), .45f))
            .Near(near => near.Row(13, (0, 0, 1.4), (m, i) => m.At((0, .1, 0), i * 37 % 40 - 20, plant))));

    /// <summary>
    /// A field repeats this 104 times, so any shape added here is multiplied as often.
    /// </summary>
    static void Sunflower(Model model) => model
        .Post(Palette.Leaf, default, .05f, 1.5f, 3)
        .Mirror(m => m.Sheet(Palette.Leaf, (0, .7, 0), (.25, .95, .12), (.5, .85, 0), (.25, .75, -.1)))
        .Lathe(Palette.Yellow, (0, 1.5, .05), [(0, -.08), (.33, 0), (0, .02)], (70, 0, 0), 8)
        .Lathe(Palette.Chocolate, (0, 1.5, .05), [(.16, .02), (0, .08)], (70, 0, 0), 6);

    /// <summary>
    /// The blooms are 1.5 long and Field sets plants 1.4 apart, so they close into a hedge.
    /// </summary>
    static void Lavender(Model model) => model
        .Blob(Palette.Moss, (0, .15, 0), (1, .5, 1.4), sides: 4).Blob(Palette.Lavender, (0, .45, 0), (1.1, .55, 1.5), sides: 5);

    static void Cabbage(Model model) => model
        .Lathe(Palette.Leaf, default, [(.1, 0), (.48, .22), (0, .1)], sides: 6).Ball(Palette.Lime, (0, .25, 0), .25f, 6);

    static void Pumpkin(Model model) => model
        .Ball(Palette.Orange, (0, .2, 0), (.65, .48, .65), sides: 6).Post(Palette.Pine, (0, .4, 0), .06f, .14f, 3)
        .Sheet(Palette.Leaf, (0, .05, .3), (.3, .2, .6), (0, .1, .9), (-.3, .2, .6));
}

public static partial class Landmarks
{
    public static Landmark FarmYard => Plots.Farm.Mark((0, 0, 6), 180);
    /// <summary>
    /// Inside the barn, 8 m behind its front, looking towards the tractor.
    /// </summary>
    public static Landmark FarmBarn => Plots.Farm.Mark((0, 0, -8), 180);

    /// <summary>Where visitors stand to look at the animals.</summary>
    public static Landmark[] FarmVisitors =>
        [Plots.Farm.Mark((3.6, 0, 46), 90), Plots.Farm.Mark((-3.6, 0, 50), 270), Plots.Farm.Mark((-11, 0, 25), 180)];
}
