/*
 * Builds a shop or a block of flats on a lot, with the look drawn from a Variety seeded by the
 * lot, so a seed and a plot size settle the building. Both methods work out the measures first,
 * then lay the ground and the main mass, dress the sides, and add the roof and the front. Side 0
 * is the front and side 2 the back. FlatTop serves all flats and the shops with more than one
 * storey above, and ShopWindows paints what the shops display.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The taller ordinary buildings: shops with rooms above, and blocks of flats.</summary>
static class TownBlocks
{
    const float ShopHeight = 3.7f, StoreyHeight = 2.8f;

    /// <summary>
    /// Shop steps through these by seven. Seven and the 17 entries share no factor, so 17 seeds in
    /// a row meet every trade: seeds 0, 1, 2 and 3 give entries 0, 7, 14 and 4. A count divisible
    /// by seven would leave some trades out. Names need more than two characters, because the
    /// hanging sign drops the first two.
    /// </summary>
    static readonly (string Name, Color Colour, Wares Wares)[] Trades =
    [
        ("青空书店", Palette.Blue, Wares.Books), ("麦香面包", Palette.Orange, Wares.Loaves), ("山田蔬果", Palette.Leaf, Wares.Fruit),
        ("平安药房", Palette.Teal, Wares.Jars), ("海风鲜鱼", Palette.Denim, Wares.Fish), ("月光照相馆", Palette.Purple, Wares.Frames),
        ("白云洗衣", Palette.Water, Wares.Shirts), ("小熊玩具", Palette.Red, Wares.Bears), ("一叶茶庄", Palette.Pine, Wares.Jars),
        ("滴答钟表", Palette.Brown, Wares.Clocks), ("彩虹文具", Palette.Rose, Wares.Books), ("丰收米店", Palette.Mustard, Wares.Loaves),
        ("童趣衣橱", Palette.Navy, Wares.Shirts), ("星星电器", Palette.Vermilion, Wares.Frames), ("甜甜糖果", Palette.Pink, Wares.Jars),
        ("四季水果", Palette.Coral, Wares.Fruit), ("叮咚钟行", Palette.Wine, Wares.Clocks),
    ];

    static readonly Color[] WallColours =
        [Palette.Cream, Palette.Plaster, Palette.Beige, Palette.Peach, Palette.Celadon.Lightened(.3f), Palette.Ice,
            Palette.Brick.Lightened(.25f)];

    static readonly string[] FlatNames = ["晴空公寓", "海风庄", "若叶公寓", "向阳庄", "铃兰公寓"];

    public static void Shop(Model model, Lot lot)
    {
        // The order of draws matters: one put in or taken out changes the choices that follow it.
        // Seeds must not be negative, or the index into Trades would be too.
        Variety variety = new(lot.Seed * 17 + 3);
        var (name, colour, wares) = Trades[lot.Seed * 7 % Trades.Length];
        var (width, depth, above) = (lot.Plot.Width - .7f, lot.Plot.Depth - 2, variety.Pick(1, 1, 2, 2, 3));
        // The front wall stands 1.4 inside the plot's front edge and the back wall .6 inside its
        // rear edge, so the foot's z comes to -.4 whatever the depth. Heights are 6.5, 9.3 or 12.1
        // for one, two or three storeys above.
        var (height, front, wall) = (ShopHeight + above * StoreyHeight, lot.Plot.Depth / 2 - 1.4f, variety.Pick<Color>(WallColours));
        var paint = variety.Chance(.5f) ? wall.With(Pattern.Bricks) : wall;
        Xyz foot = (0, 0, front - depth / 2);
        Gardens.Base(model, lot, Palette.Pavement.With(Pattern.Paving)).Mass(paint, foot, (width, height, depth));
        model.EachSide(foot, (width, depth), (m, side, across) =>
            m.Repeat(above, (_, storey) => m.Row(side == 0 ? 3 : 2, (across / 3.2, 0, 0), (_, _) =>
            m.Window((0, ShopHeight + 1.5 + storey * StoreyHeight, 0), (1.4, 1.3), Palette.White, variety.Chance(.6f),
                side == 0 ? Palette.Cream : null))));
        model.EachSide(foot, (width, depth), (m, side, across) =>
        {
            m.Panel(colour.Lightened(.3f), (0, ShopHeight + .3, .012), (across, .25));
            // The front has only the band from this pass; its ground floor is built further down,
            // in the front wall's own frame.
            if (side == 0) return;
            m.AirConditioner((-across / 4, 0, 0)).Window((across / 5, 1.7, 0), (1.5, 1), Palette.White);
            m.Near(_ => m.Post(Palette.Ivory, (across / 2 - .4, 0, .06), .1f, height));
        });
        if (above == 1) model.GableRoof(variety.Pick(Palette.RoofTile, Palette.Terracotta, Palette.Verdigris), paint,
            foot with { Y = height }, (width, depth), 2.1f, .35f, yaw: 90);
        else FlatTop(model, foot with { Y = height }, (width, depth), colour.Lightened(.3f));

        // Here z = 0 is the face of the front wall. Each layer stands a little further out than
        // the one behind, from .015 for the panel to .06 for the window bars, so that no two share
        // a plane.
        model.At((0, 0, front), m =>
        {
            m.Panel(colour.Darker(.3f), (0, 1.3, .015), (width - .5, 2.6)).ShutDoor((width / 2 - 1.3, 0, .02), colour, Palette.White);
            // The window stops 2.4 short of the right corner to leave room for the door: at width
            // 8 it runs from -3.4 to 1.6, and the door is centred on 2.7.
            m.Poster(ShopWindows.Of(wares), (-.9, 1.45, .04), (width - 3, 1.8), finish: Finish.Glow);
            m.Near(_ => m.Ledge(Palette.White, (-.9, .55, 0), width - 2.8f, .2f, .08f)
                .At((-.9, 1.45, .06), _ => m.Row(2, ((width - 3) / 3, 0, 0), (_, _) => m.Panel(Palette.White, default, (.07, 1.8)))));
            m.Awning((0, 2.95, 0), width - .4f, colour, variety.Chance(.6f) ? Palette.White : colour.Lightened(.15f), reach: 1.2f);
            m.Sign(name, Palette.White, colour, (0, 3.55, 0), (width * .62, .9), rim: Palette.White);
            // The hanging sign reaches from 4.6 to 6.8, which is higher than the 6.5 wall of a
            // shop with one storey above.
            if (above > 1)
            {
                m.Sign(name[2..], colour, Palette.White.Glowing, (width / 2 - .3, ShopHeight + 2, .55), (.8, 2.2), 90, colour, bothSides: true);
            }

            if (variety.Chance(.35f)) m.Add(StreetFurniture.VendingMachine(colour), (-width / 2 + .8, 0, .5));
            else m.Add(StreetFurniture.Planter, (-width / 2 + 1.4, 0, .5));
        });
    }

    public static void Flats(Model model, Lot lot)
    {
        const int Homes = 4;
        Variety variety = new(lot.Seed * 13 + 1);
        var (width, depth, storeys) = (lot.Plot.Width - 2.4f, lot.Plot.Depth - 5.5f, variety.Pick(3, 3, 4));
        // Leaves 4.5 free before the front for the hedge, canopy and bicycles, and 1 behind the
        // back, so the foot's z comes to -1.75. The extra .3 of height matches the raised ground
        // floor.
        var (height, front, accent) = (storeys * StoreyHeight + .3f, depth - lot.Plot.Depth / 2 + 1,
            variety.Pick(Palette.Coral, Palette.Sky, Palette.Celadon, Palette.Amber));
        Xyz foot = (0, 0, front - depth / 2);
        Gardens.Base(model, lot, Palette.Pavement.With(Pattern.Paving))
            .Mass(variety.Pick(Palette.Cream, Palette.Plaster, Palette.Beige), foot, (width, height, depth));
        FlatTop(model, foot with { Y = height }, (width, depth), accent);
        // Front and back get one bay for each home, the other sides a single window. side / 2 is a
        // whole-number division, so the front's bays are .3 wider apart than the back's: 4.3
        // against 4 when the block is 16 wide.
        model.EachSide(foot, (width, depth), (m, side, across) => m.Repeat(storeys, (_, storey) =>
            m.Row(side % 2 == 0 ? Homes : 1, (across / Homes + .3 * (1 - side / 2), 0, 0), (_, _) =>
            {
                var y = storey * StoreyHeight + .3f;
                m.Window((0, y + 1.35, 0), side == 0 ? (2.3, 1.7) : (1.4, 1.1), Palette.Silver, variety.Chance(.6f),
                    side == 0 ? variety.Pick(Palette.Cream, Palette.Blossom) : null);
                if (side == 0 && storey > 0) m.Balcony((0, y, 0), 3.4f, accent.Lightened(.35f), Palette.White);
                if (side == 2) m.ShutDoor((1.5, y, 0), accent.Darker(), Palette.White, .9f);
            })));
        // Galleries along the back give the upper doors a floor. Their heights, 3.1 and 5.9 for
        // three storeys, must equal y for the same storeys above; the ground floor needs none,
        // hence storeys - 1.
        model.At(foot.V - new Vector3(0, 0, depth / 2), 180, m =>
            m.Repeat(storeys - 1, (_, i) =>
                m.Balcony((0, (i + 1) * StoreyHeight + .3, 0), width, accent.Lightened(.35f), Palette.White, reach: .9f)));
        model.ShutDoor((0, 0, front + .02), Palette.Slate, accent, 1.6f).Slab(accent, (-1.3, 2.4, front), (1.3, 2.55, front + 1.6));
        // The line of the front boundary. Walls begin 1.8 from the middle on both sides, leaving a
        // way in 3.6 wide, and hedges carry on from 4.2.
        var z = lot.Plot.Depth / 2 - .5f;
        model.Mirror(m => m.Hedge((4.2, 0, z), (width / 2 + .8, 0, z), .9f)
            .GardenWall(Palette.Brick.With(Pattern.Bricks), (1.8, 0, z), (4.2, 0, z), 1.2f));
        model.Sign(FlatNames[lot.Seed % FlatNames.Length], Palette.Walnut, Palette.Cream, (3, .75, z + .09), (1.6, .4));
        model.At((-5.5, 0, z - 1.7), m => m.Row(3, (.8, 0, 0), (_, i) => m.Add(StreetFurniture.Bicycle(Palette.Assorted[(i + lot.Seed) % 6]))));
    }

    /// <summary>A flat roof with a water tank and the head of the stairs.</summary>
    static void FlatTop(Model model, Xyz at, Xy size, Color rim) => model.FlatRoof(rim, at, size).At(at, m => m
        .Block(Palette.Ivory, (-size.X / 4, 0, -size.Y / 5), (2.4, 2.1, 2.6), bevel: 0)
        .Lathe(Palette.Ice, (size.X / 4, 0, -size.Y / 5), [(.5, 0), (.5, .5), (.85, .6), (.85, 1.7), (0, 2)], sides: 8));
}
