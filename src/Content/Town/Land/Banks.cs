/*
 * Lines the river and the lakes with plants while the town is built. Build walks the river's
 * reaches, planting both sides, then hands each lake to Ring, which searches outward for the
 * waterline. Both place things through Plant and Fringe, which skip ground that is built on and
 * take their height from Ground.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>What grows by fresh water: rows of blossom along the river, and reeds, rocks and trees round the lakes.</summary>
static class Banks
{
    const float TreesFromRiver = 21, ShoreSpacing = 13;

    [Site]
    static void Build(TownBuilder town)
    {
        // Tested on a reach's start alone, which leaves out the river's ends in the great lake and
        // by the sea.
        foreach (var (a, b) in Landform.River.Zip(Landform.River.Skip(1)).Where(reach => reach.First.Z is > -200 and < 780))
        {
            var across = Vector3.Cross(Vector3.Up, (b - a).Flat.Normalized);
            foreach (var side in (int[])[-1, 1])
            {
                Plant(town, TreeKind.Blossom, a + across * side * TreesFromRiver);
                Fringe(town, (a + b) / 2 + across * side * 14.5f);
            }
        }

        foreach (var lake in Landform.Lakes) Ring(town, lake);
    }

    static void Ring(TownBuilder town, Rect lake)
    {
        var count = (int)((lake.Width + lake.Height) * MathF.PI / 2 / ShoreSpacing);
        for (var i = 0; i < count; i++)
        {
            var outward = Vector3.FromYaw(360f * i / count);
            // Starts at four fifths of the way to the lake's edge, then steps outward until the
            // terrain reaches lake level.
            var shore = lake.Center.AtHeight(0) + outward * lake.Size.AtHeight(0) * .4f;
            while (Ground.TerrainAt(shore.X, shore.Z) < Landform.LakeLevel && lake.Contains(shore.XZ)) shore += outward;
            if (!lake.Contains(shore.XZ)) continue;
            // The ranges overlap: .5 gives both a fringe and a pine 16.5 further out, .3 only a
            // fringe, .8 only a blossom.
            var luck = Maths.Hash(i, count);
            if (luck < .6f) Fringe(town, shore);
            if (luck > .4f) Plant(town, luck > .7f ? TreeKind.Blossom : TreeKind.Pine, shore + outward * (12 + luck * 9));
        }
    }

    static void Plant(TownBuilder town, TreeKind kind, Vector3 at)
    {
        if (!Ground.IsBuiltOn(at.X, at.Z)) town.Plant(kind, Ground.At(at.X, at.Z), 1.4f);
    }

    static void Fringe(TownBuilder town, Vector3 at)
    {
        if (Ground.IsBuiltOn(at.X, at.Z)) return;
        // Taken from the position, so a spot gets the same rocks or reeds in each build.
        var seed = Math.Abs((int)(at.X + at.Z * 3));
        town.Outside(Ground.At(at.X, at.Z), seed * 40, model =>
        {
            if (seed % 4 == 0) model.Rocks(default, 1.2f + seed % 3 * .6f, seed);
            else if (!model.Unseen) model.Near(m => Reeds(m, new Variety(seed)));
        });
    }

    static void Reeds(Model model, Variety variety) => model.Repeat(26, (m, i) =>
        m.At((variety.Range(-1.8f, 1.8f), -.4, variety.Range(-1.8f, 1.8f)), (variety.Range(-12, 12), variety.Range(0, 360), 0), _ =>
        {
            var height = variety.Range(1.3f, 2.1f);
            m.Sheet(i % 2 == 0 ? Palette.Leaf : Palette.Lime, (-.07, 0, 0), (0, height, 0), (.07, 0, 0));
            if (i % 4 == 0) m.Post(Palette.Brown, (0, height - .35, 0), .06f, .28f, sides: 3);
        }));
}
