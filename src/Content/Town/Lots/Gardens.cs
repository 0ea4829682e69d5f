/*
 * Lays the slab and dresses the garden of a house lot, in the lot's own coordinates with the
 * street at positive z. House calls Round last and passes its own Variety, so the draws made here
 * continue the house's sequence, and adding or moving one changes what follows it. Round builds on
 * Base and leaves a gap in the front boundary that Gate fills; open lots use Base alone.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The ground round ordinary houses.</summary>
static class Gardens
{
    const float GateHalfWidth = 1.05f;

    static readonly Color[] Blooms = [Palette.Pink, Palette.Rose, Palette.White, Palette.Lavender, Palette.Yellow];
    static readonly string[] Surnames = ["山田", "佐藤", "铃木", "高桥", "田中", "小林", "中村", "松本", "井上", "木村", "清水", "森"];
    static readonly Model[] Bicycles = [.. Palette.Assorted.Select(StreetFurniture.Bicycle)];

    /// <summary>The lot's solid slab.</summary>
    public static Model Base(Model model, Lot lot, Paint top) =>
        Plateaus.Deck(model, top, new Rect(-lot.Plot.Width / 2, -lot.Plot.Depth / 2, lot.Plot.Width, lot.Plot.Depth), 0, .5f);

    /// <summary>Lawn, path, boundary, gate and plants for a house whose front wall is at z = <paramref name="house"/>.</summary>
    public static void Round(Model model, Lot lot, Variety variety, float house, bool isOld, bool roomForTree)
    {
        // DoorX is not 0 for a house, so side is -1 or 1: the tree goes on the side away from the
        // door and the flowering bush on the door's side.
        var (x, z, door, side) = (lot.Plot.Width / 2 - .15f, lot.Plot.Depth / 2 - .45f, lot.DoorX, MathF.Sign(lot.DoorX));
        Base(model, lot, isOld ? Palette.Sand.Darker(.05f)
            .With(Pattern.Grit) : Color.Lerp(Palette.Grass, Palette.Lime, variety.Range(0, .4f)).With(Pattern.Lawn));
        model.Near(m => m.Patch(Palette.Pavement, (door, .012, (house + z + .45) / 2), (1.7, z + .45 - house)));

        // Below(2) keeps old houses to values 0 and 1, a hedge or a cream wall; the others can
        // also get brick or pickets, and for them 1 means a wall in the picked paint.
        var (boundary, paint) = (isOld ? variety.Below(2) : variety.Below(4), variety.Pick(Palette.Concrete, Palette.Ivory, Palette.Beige));
        // The front boundary stops 1.05 + .2 = 1.25 m either side of the door, which is where Gate
        // centres its posts.
        foreach (var (from, to) in (ReadOnlySpan<(Xyz, Xyz)>)[((-x, 0, z), (door - GateHalfWidth - .2, 0, z)),
            ((door + GateHalfWidth + .2, 0, z), (x, 0, z))])
        {
            if (boundary == 0) model.Hedge(from, to, isOld ? 1.35f : 1);
            else if (boundary == 1 && isOld) model.GardenWall(Palette.Cream, from, to, 1.2f, Palette.RoofTile);
            else if (boundary == 3) model.PicketFence(Palette.White, from, to);
            else model.GardenWall((boundary == 1 ? paint : Palette.Brick.Lightened(.15f)).With(Pattern.Bricks), from, to, .9f);
        }

        model.GardenWall(paint, (x, 0, -z - .3), (x, 0, z), .9f).GardenWall(paint, (-x, 0, -z - .3), (x, 0, -z - .3), .9f);
        model.GardenWall(paint, (-x, 0, -z - .3), (-x, 0, z), .9f);
        Gate(model, (door, 0, z), paint, variety);

        var kind = isOld ? TreeKind.Pine : variety.Pick(TreeKind.Broadleaf, TreeKind.Blossom, TreeKind.Ginkgo, TreeKind.Broadleaf);
        var bloom = variety.Pick<Color>(Blooms);
        if (roomForTree) model.Tree(kind, (-side * (x - 1.6), 0, z - 1.4), variety.Range(.55f, .8f), lot.Seed);
        else model.Bush((-side * (x - .9), 0, z - 1.1), 1.4f);
        model.Bush((side * (x - 1), 0, z - 1.2), variety.Range(1.2f, 1.8f), variety.Chance(.6f) ? bloom : null);
        if (variety.Chance(.5f)) model.Flowers((door - side * 1.4, 0, z - 1.4), (.6, 1.5), bloom, Palette.White);
        // The seed is the lot's index in Lots.All, so it is not negative and the remainder is a
        // valid index.
        if (variety.Chance(.3f)) model.Add(Bicycles[lot.Seed % Bicycles.Length], (door + side * 1.7, 0, house + 1.3), 10);
    }

    static void Gate(Model model, Xyz at, Color paint, Variety variety)
    {
        // Both picks are made before the Near callback, so the sequence does not depend on when or
        // whether that callback runs.
        var (surname, box) = (variety.Pick<string>(Surnames), variety.Pick(Palette.Red, Palette.Navy, Palette.Silver, Palette.Pine));
        model.At(at, m => m.Near(_ => m
            .Mirror(_ => m.Post(paint, (GateHalfWidth + .2, 0, 0), .36f, 1.35f)
                .Cone(paint.Darker(), (GateHalfWidth + .2, 1.35, 0), .3f, .14f, sides: 4))
            .Slab(box, (GateHalfWidth + .04, .85, .1), (GateHalfWidth + .36, 1.1, .3))
            .Poster(Painting.Lettering(surname, (.3, .16), Palette.Black, Palette.Paper), (-GateHalfWidth - .2, 1.05, .24), (.3, .16))));
    }
}
