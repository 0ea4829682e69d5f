/*
 * Lays out the approach to the chapel. Build calls Avenue once for each terrace to pave the walk
 * and line it with arches, trees and lamps, then sets beds, tables, the bower and benches about
 * it. Positions are measured from WalkX, with z falling toward the south; RoseArch and Bower draw
 * about their own origin and are placed by their callers.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The way to the chapel: a paved walk under rose arches, over two terraces, with a bower and tables for the guests.</summary>
static class WeddingGarden
{
    const float WalkX = 281, WalkWidth = 6, Stretch = 11;

    static readonly Paint Paving = Palette.Ivory.With(Pattern.Paving);

    [Site]
    static void Build(TownBuilder town)
    {
        var (low, high) = (Plots.ChapelGarden.Y, Plots.ChapelTerrace.Y);
        Avenue(town, low, -62, -110);
        Avenue(town, high, -117, -173);
        foreach (var side in (int[])[-1, 1])
        {
            town.Outside((WalkX + side * 19, low, -78), 0, m => m.RoundBed(default, Palette.Rose));
            town.Outside((WalkX + side * 19, low, -96), 0, m => m.RoundBed(default, Palette.Lavender));
            town.Outside((WalkX + side * 13, high, -176), 0, m => m.RoundBed(default, Palette.Pink));
            // z runs from -128 to -219, eight trees a side; -180 itself fails the test, so five
            // are ginkgos and three palms.
            for (var z = -128; z > -228; z -= 13) town.Plant(z < -180 ? TreeKind.Palm : TreeKind.Ginkgo, (WalkX + side * 26, high - .05, z), 1.2f);
        }

        for (var i = 0; i < 5; i++)
        {
            var canvas = i % 2 == 0 ? Palette.White : Palette.Pink;
            town.Outside((WalkX - 15 - i % 2 * 4, high, -132 - i * 7), i * 40, m => m.GardenTable(default, canvas));
        }

        // Turned 270, the bower's +z points at the walk: its path ends 8.7 + 5.3 = 14 out, and 17
        // - 14 = 3 is the walk's edge.
        town.Outside((WalkX + 17, high, -145), 270, Bower);
        town.Outside((WalkX, high, -221), 180, m => m.Row(3, (7, 0, 0), (_, _) => m.Add(StreetFurniture.Bench)));
        town.Outside((WalkX + 5.5, low, -64), 0, m => m.Mirror(_ => m.Post(Palette.White, (1.4, 0, -.06), .12f, 1.9f))
            .Sign(Plots.Chapel.Title, Palette.Rose, Palette.White, (0, 1.5, 0), (2.8, .8), rim: Palette.Gold));
    }

    /// <summary>
    /// The north end has to be the greater z, since both loops count down from it and would
    /// otherwise place nothing.
    /// </summary>
    static void Avenue(TownBuilder town, float y, float north, float south)
    {
        var walk = Rect.Between(new(WalkX - WalkWidth / 2, south), new(WalkX + WalkWidth / 2, north));
        town.Outside(walk, m => m.Patch(Paving, walk.Center.AtHeight(y), walk.Size));
        // From -62 to -110 the arches stand at -69.7, -80.7, -91.7 and -102.7; the margin of 4
        // keeps the last one off the walk's end.
        for (var z = north - Stretch * .7f; z > south + 4; z -= Stretch)
        {
            town.Outside((WalkX, y, z), 0, RoseArch);
            foreach (var side in (int[])[-1, 1]) town.Plant(TreeKind.Blossom, (WalkX + side * 9, y - .05, z), 1.05f);
        }

        // Starting 13 in and skipping every other stretch sets each lamp about midway between two
        // arches, as -75 is between -69.7 and -80.7.
        for (var z = north - 13; z > south; z -= Stretch * 2) Roadside.AddLamp(town, new Vector3(WalkX - 5.2f, y, z));
    }

    /// <summary>
    /// Posts at 3.3 clear the walk's half width of 3. Thirteen blobs at 15 degrees run from 0 to
    /// 180, so both ends of the arc are covered.
    /// </summary>
    static void RoseArch(Model model) => model
        .Arc(Palette.White, 3.3f, (0, 2, 0), .16f)
        .Mirror(m => m.Post(Palette.White, (3.3, 0, 0), .16f, 2).SolidPost((3.3, 0, 0), .1f, 2)
            .Bush((3.9, 0, 0), 1.2f, Palette.Rose).Flowers((3.8, 0, -4.5), (1.2, 6), Palette.Pink, Palette.White, Palette.Rose))
        .Repeat(13, (m, i) => m.Blob(new Paint(i % 2 == 0 ? Palette.Leaf : Palette.Pink, Finish.Foliage),
            (3.3 * Maths.CosDegrees(i * 15), 2 + 3.3 * Maths.SinDegrees(i * 15), 0), (.75, .65, .55), seed: i, sides: 5));

    /// <summary>
    /// The six columns start on the x axis, so the path along +z enters midway between two of them,
    /// through a gap 3 wide between centres.
    /// </summary>
    static void Bower(Model model) => model
        .Cylinder(Paving, default, 3.6f, .04f, sides: 12).Patch(Paving, (0, .01, 8.7), (2.4, 10.6))
        .Around(6, (m, _) => m.Cylinder(Palette.White, (3, 0, 0), .18f, 3.2f, sides: 8).SolidPost((3, 0, 0), .2f, 3.2f))
        .Cylinder(Palette.White, (0, 3.2, 0), 3.4f, .35f, sides: 12).Dome(Palette.Sky, (0, 3.55, 0), 3.1f, 2, sides: 12)
        .Extrude(Palette.Gold, Outline.Heart(.9f), .15f, (0, 5.9, 0))
        .Vase(Palette.Gold.Glossy, (0, 2.5, 0), (0, .05), (.4, 0), (.27, .25), (.22, .55), (0, .75))
        .Add(StreetFurniture.Bench, (0, 0, -1.8));
}
