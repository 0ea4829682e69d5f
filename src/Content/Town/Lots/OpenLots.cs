/*
 * Draws the lots that carry no house, in coordinates centred on the lot with the front at positive
 * z. Neighbourhood picks one of the public methods by the lot's use. They share no changing state
 * and take their variations from the lot's seed, so a lot drawn again looks the same. Green
 * follows the terrain, while the others stand on the slab of Gardens.Base.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>Lots with no house on them.</summary>
static class OpenLots
{
    static readonly Color[] Blooms = [Palette.Pink, Palette.Yellow, Palette.Lavender, Palette.Coral];

    /// <summary>Rows of vegetables and a tool shed.</summary>
    public static void Allotment(Model model, Lot lot) => Gardens.Base(model, lot, Palette.Earth.With(Pattern.Grit))
        .Row(5, (1.9, 0, 0), (m, row) => m
            .Taper(Palette.Soil, (0, 0, 1.6), (1.2, 8.6), (.7, 8.2), .2f)
            .Near(_ => m.Row(7, (0, 0, 1.15), (_, _) =>
                m.Ball(row % 2 == 0 ? Palette.Lime : Palette.Green, (0, .34, 1.6), (.6, .45 + row % 3 * .2, .6), sides: 5))))
        .Mass(Palette.Wood.With(Pattern.Siding), (3.5, 0, -5), (2.6, 2.1, 2))
        .ShedRoof(Palette.Teal, Palette.Wood, (3.5, 2.1, -5), (2.6, 2), .4f)
        .ShutDoor((3.5, 0, -4), Palette.Oak, Palette.Brown, .8f)
        .Tree(TreeKind.Broadleaf, (-4, 0, -5), .7f, lot.Seed);

    /// <summary>A few bays with wheel stops, a sign and a drinks machine.</summary>
    public static void CarPark(Model model, Lot lot)
    {
        // The cast rounds down: a lot 11 m wide has 9 / 2.6, so 3 bays, and one 8.4 m wide has 2.
        // The bays are shifted .8 m toward positive x, which leaves room for the drinks machine at
        // the other end.
        var (x, z, bays) = (lot.Plot.Width / 2, lot.Plot.Depth / 2, (int)((lot.Plot.Width - 2) / 2.6f));
        Gardens.Base(model, lot, Palette.Asphalt.Lightened(.18f).With(Pattern.Grit))
            .GardenWall(Palette.Concrete.With(Pattern.Bricks), (-x, 0, .15 - z), (x, 0, .15 - z), 1.2f)
            .Near(m => m.At((.8, .012, 0), _ => m
                .Row(bays + 1, (2.6, 0, 0), (_, _) => m.Patch(Palette.White, default, (.1, 5)))
                .Row(bays, (2.6, 0, 0), (_, _) => m.Taper(Palette.Amber, (0, 0, -2), (1.4, .2), (1.3, .1), .11f))))
            .At((.8, 0, -.4), m => m.ParkedRow(bays, 2.6f, lot.Seed))
            .Add(StreetFurniture.VendingMachine(Palette.Assorted[lot.Seed % Palette.Assorted.Length]), (.7 - x, 0, z - 1.6))
            .Post(Palette.Steel, (x - .2, 0, z - .4), .08f, 2.6f)
            .Sign("P\n停车场", Palette.White, Palette.Blue, (x - .2, 2.6, z - .34), (.9, .9), rim: Palette.White, bothSides: true);
    }

    /// <summary>A strip of planting; where there is room, a tree with a bench under it.</summary>
    public static void Green(Model model, Lot lot)
    {
        Variety variety = new(lot.Seed);
        var (x, z, bloom) = (lot.Plot.Width / 2 - .3f, lot.Plot.Depth / 2, variety.Pick<Color>(Blooms));
        // With no slab under it, the planting has to sit on the terrain itself, so the height at
        // the lot's centre is turned into the lot's own coordinates.
        var ground = Ground.TerrainAt(lot.Plot.Centre.X, lot.Plot.Centre.Z) - lot.Plot.Y;
        model.At((0, ground, 0), m =>
        {
            // z is half the depth, so this is the strip 1.9 m deep. An odd seed gives bushes in
            // place of a hedge: a width of 12 m makes x 5.7 and so 4 bushes, and 5 m makes 1.
            if (z < 1 && lot.Seed % 2 == 0) m.Hedge((-x, 0, 0), (x, 0, 0), .85f);
            else if (z < 1) m.Row((int)(x * .8f), (2.4, 0, 0), (_, i) => m.Bush((0, 0, i * .05), 1.35f, i % 2 == 0 ? bloom : null));
            if (z < 1) return;
            m.Hedge((-x, 0, .6 - z), (x, 0, .6 - z), 1.2f).Flowers((x / 2, 0, z - .9), (x * .8, .9), bloom, Palette.White);
            m.Tree(variety.Pick(TreeKind.Blossom, TreeKind.Broadleaf, TreeKind.Ginkgo), (-x / 2, 0, -.2), variety.Range(.75f, 1), lot.Seed);
            if (variety.Chance(.5f)) m.Add(StreetFurniture.Bench, (-x / 2, 0, z - .8));
        });
    }

    /// <summary>A country field: flooded rice, rape in flower, tea bushes, tulips or an orchard.</summary>
    public static void Field(Model model, Lot lot)
    {
        // The half comes from the width but serves both directions, so the crops fill a square.
        var (half, crop) = (lot.Plot.Width / 2 - 1, lot.Seed % 5);
        Gardens.Base(model, lot, crop == 4 ? Palette.Grass.With(Pattern.Lawn) : Palette.Earth.With(Pattern.Grit));
        // An orchard is trees on lawn and returns early, so it gets no crop rows and no scarecrow.
        if (crop == 4)
        {
            model.Row(3, (9, 0, 0), (m, i) => m.Row(3, (0, 0, 9), (_, j) => m.Tree(TreeKind.Blossom, default, .75f, i * 3 + j)));
            return;
        }

        if (crop == 0) model.Patch(Palette.Celadon.Glossy, (0, .02, 0), (half * 2, half * 2));
        model.Row(12, (half / 6, 0, 0), (m, row) =>
        {
            // Crop 3 reaches the last arm, where row / 2 gives rows one colour in pairs: 12 rows
            // use indices 0 to 5.
            var (colour, width, height) = crop switch
            {
                0 => (Palette.Lime, .8f, .35f),
                1 => (Palette.Yellow, 1.9f, .7f),
                2 => (Palette.Green, 1.5f, .85f),
                _ => (Palette.Assorted[row / 2].Lightened(.2f), 1.6f, .45f),
            };
            // The leaves take .55 of the height and the coloured crop the other .45, starting
            // where the leaves end.
            m.Taper(Palette.Leaf.With(Pattern.Leaves), default, (width * .8, half * 2 - 1), (width, half * 2 - 1), height * .55f);
            m.Taper(colour.With(Pattern.Leaves), (0, height * .55, 0), (width, half * 2 - 1), (width * .5, half * 2 - 1.4), height * .45f);
        });
        model.At((half / 12, 0, half - 2), 10, Scarecrow);
    }

    static void Scarecrow(Model model) => model.Near(m => m
        .Post(Palette.Bamboo, default, .06f, 1.6f).Beam(Palette.Bamboo, (-.75, 1.35, 0), (.75, 1.35, 0), .05f)
        .Extrude(Palette.Denim, Outline.Symmetric((.28, .7), (.22, 1.15), (.6, 1.12), (.6, 1.42), (.1, 1.5)), .14f)
        .Ball(Palette.Cream, (0, 1.66, 0), .17f, sides: 8).Mirror(_ => m.Panel(Palette.Black, (.06, 1.67, .165), (.03, .045)))
        .Cone(Palette.Straw, (0, 1.75, 0), .38f, .2f, sides: 8));
}
