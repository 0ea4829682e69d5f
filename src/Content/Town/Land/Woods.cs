using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The trees of the open country: woods on the hills, blossom by the water, and the odd tree in the meadows.</summary>
static class Woods
{
    const float Spacing = 12.8f, SeenFromMetres = 520, MeadowOdds = .035f;

    /// <summary>How thickly trees grow, from 0 to 1: in patches, and more so on hills.</summary>
    public static float Density(float x, float z) => Maths.Fraction(.52f, .7f,
        Maths.Noise(x / 130 + 3, z / 130) * .75f + Maths.Noise(x / 40, z / 40) * .25f + MathF.Min(Landform.Rise(x, z) / 60, .2f));

    [Site]
    static void Build(TownBuilder town)
    {
        foreach (var cell in Terrain.Squares(Landform.Country.Grown(130), TownBuilder.CellSide))
        {
            var trees = Plant(cell);
            if (trees.Count == 0) continue;
            town.Skyline("Wood", cell, model =>
            {
                foreach (var (kind, at, scale) in trees)
                {
                    // There are thousands, so their trunks share one mesh collider to a cell.
                    if (!model.Unseen) model.Tree(kind, at, scale);
                    else model.Barrier(at - new Vector3(.25f, .5f, 0), at + new Vector3(.25f, -.4f, 0), 4).Barrier(at - new Vector3(0, .5f, .25f), at + new Vector3(0, -.4f, .25f), 4);
                }
            }, SeenFromMetres);
        }
    }

    static List<(TreeKind Kind, Vector3 At, float Scale)> Plant(Rect cell)
    {
        List<(TreeKind, Vector3, float)> trees = [];
        Variety variety = new((int)(cell.X * 3 + cell.Y * 4099));
        foreach (var square in Terrain.Squares(cell, Spacing))
        {
            var (x, z) = (square.X + variety.Range(.1f, .9f) * Spacing, square.Y + variety.Range(.1f, .9f) * Spacing);
            var (density, luck, scale) = (Density(x, z), variety.Range(0, 1), variety.Range(1.25f, 2));
            if (luck > MathF.Max(density * .85f, MeadowOdds) || !IsOpenLand(x, z)) continue;
            var stand = Maths.Noise(x / 60 + 40, z / 60) + variety.Range(-.2f, .2f);
            var kind = stand > .62f && density > .5f ? TreeKind.Cedar : stand < .24f ? TreeKind.Blossom : TreeKind.Broadleaf;
            trees.Add((kind, new Vector3(x, Ground.TerrainAt(x, z), z), scale));
        }

        return trees;
    }

    static bool IsOpenLand(float x, float z) =>
        !Ground.IsBuiltOn(x, z) && !Ground.IsSandy(x, z) && !Waters.Covers(x, z) && !Lots.IsTaken(new Rect(x, z, 0, 0).Grown(4));
}
