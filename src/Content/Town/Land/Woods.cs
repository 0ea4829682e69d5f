using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The trees of the open country: woods on the hills, blossom by the water, and the odd tree in the meadows.</summary>
static class Woods
{
    const float Spacing = 12.8f, SeenFromMetres = 450, MergedBeyondMetres = 150, MeadowOdds = .035f;

    /// <summary>How thickly trees grow, from 0 to 1: in patches, and more so on hills.</summary>
    public static float Density(float x, float z) => Maths.Fraction(.52f, .7f,
        Maths.Noise(x / 130 + 3, z / 130) * .75f + Maths.Noise(x / 40, z / 40) * .25f + MathF.Min(Landform.Rise(x, z) / 60, .2f));

    [Site]
    static void Build(TownBuilder town)
    {
        foreach (var block in Terrain.Squares(Landform.Country.Grown(130), TownBuilder.CellSide * 2))
        {
            // ToList runs Plant once here; without it the lazy query would plant again on each
            // pass. Empty cells are dropped so that a treeless block registers nothing.
            var cells = Terrain.Squares(block, TownBuilder.CellSide).Select(cell => (Area: cell, Trees: Plant(cell)))
                .Where(cell => cell.Trees.Count > 0).ToList();
            if (cells.Count == 0) continue;
            town.Trees.Adopt(town.StandIn("DistantWood", block, MergedBeyondMetres, model =>
            {
                foreach (var (kind, at, scale) in cells.SelectMany(cell => cell.Trees)) model.DistantTree(kind, at, scale);
            }, () => cells.ForEach(cell => AddCell(town, cell.Area, cell.Trees)), SeenFromMetres - TownBuilder.CellSide / 2));
        }
    }

    static void AddCell(TownBuilder town, Rect cell, List<(TreeKind Kind, Vector3 At, float Scale)> trees) =>
        town.Trees.Adopt(town.Skyline("Wood", cell, model =>
        {
            foreach (var (kind, at, scale) in trees)
            {
                // The unseen model gets crossed boards in place of the full tree. They start 1 m
                // below the ground, so a slope leaves no gap under a trunk.
                if (model.Unseen) Trunk(model, at);
                else model.Tree(kind, at, scale);
            }

            if (!model.Unseen) model.Near(_ => Undergrowth(model, cell));
        }, SeenFromMetres, nearReach: 22));

    // There are thousands, so the trunks of a cell share one mesh collider, each as two crossed boards.
    static void Trunk(Model model, Vector3 at) => model.At(at, m => m
        .SolidFace((-.28, -1, 0), (-.28, 4, 0), (.28, 4, 0), (.28, -1, 0))
        .SolidFace((0, -1, -.28), (0, 4, -.28), (0, 4, .28), (0, -1, .28)));

    /// <summary>Bushes, and drifts of wild flowers.</summary>
    static void Undergrowth(Model model, Rect cell)
    {
        Variety variety = new((int)(cell.X * 5 + cell.Y * 977));
        for (var i = 0; i < 16; i++)
        {
            var (x, z) = (cell.X + variety.Range(0, cell.Width), cell.Y + variety.Range(0, cell.Height));
            if (!IsOpenLand(x, z)) continue;
            if (i % 3 == 0) model.Bush((x, Ground.TerrainAt(x, z), z), variety.Range(1.2f, 2.6f));
            var colour = variety.Pick(Palette.White, Palette.Yellow, Palette.Pink, Palette.Lavender);
            for (var flower = 0; flower < 9; flower++)
            {
                var (u, v) = (x + variety.Range(-2.5f, 2.5f), z + variety.Range(-2.5f, 2.5f));
                model.At((u, Ground.TerrainAt(u, v), v), flower * 50, m => m
                    .Sheet(Palette.Leaf, (-.07, -.1, 0), (0, .3, 0), (.07, -.1, 0))
                    .Sheet(colour, (-.1, .3, 0), (0, .35, .1), (.1, .3, 0), (0, .25, -.1)));
            }
        }
    }

    static List<(TreeKind Kind, Vector3 At, float Scale)> Plant(Rect cell)
    {
        List<(TreeKind, Vector3, float)> trees = [];
        Variety variety = new((int)(cell.X * 3 + cell.Y * 4099));
        foreach (var square in Terrain.Squares(cell, Spacing))
        {
            // The jitter stays between .1 and .9 of a square, so trees in side-by-side squares
            // keep at least .2 * 12.8 = 2.56 m between them.
            var (x, z) = (square.X + variety.Range(.1f, .9f) * Spacing, square.Y + variety.Range(.1f, .9f) * Spacing);
            var (density, luck, scale) = (Density(x, z), variety.Range(0, 1), variety.Range(1.25f, 2));
            // At density 1 a tree grows when luck is at most .85, and at density 0 when it is at
            // most .035. The land tests come second, so they run just for squares that pass the
            // odds.
            if (luck > MathF.Max(density * .85f, MeadowOdds) || !IsOpenLand(x, z)) continue;
            var stand = Maths.Noise(x / 60 + 40, z / 60) + variety.Range(-.2f, .2f);
            var kind = stand > .62f && density > .5f ? TreeKind.Cedar : stand < .24f ? TreeKind.Blossom : TreeKind.Broadleaf;
            trees.Add((kind, new Vector3(x, Ground.TerrainAt(x, z), z), scale));
        }

        return trees;
    }

    /// <summary>
    /// Asking Lots makes its static constructor parcel out the town first, so trees keep about 4 m
    /// clear of finished lots.
    /// </summary>
    static bool IsOpenLand(float x, float z) =>
        !Ground.IsBuiltOn(x, z) && !Ground.IsSandy(x, z) && !Waters.Covers(x, z) && !Lots.IsTaken(new Rect(x, z, 0, 0).Grown(4));
}
