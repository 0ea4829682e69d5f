/*
 * Builds the convenience store the first time its property is read and keeps it for later reads.
 * Outside and Room are delegates that chain drawing calls onto the model they are given, passing
 * the helpers below as callbacks for shelves, counter and signs. Positions are local to the shop:
 * the front wall is at z 0, the forecourt at positive z, the room at negative z. Loose cartons and
 * steam are left as named marks, not shapes.
 */
using Chimetown.Content.Modelling;
using static Chimetown.Content.Modelling.Palette;
using static Chimetown.Content.Town.ShopFurniture;

namespace Chimetown.Content.Town;

// The convenience store, with its stock room and forecourt.
public static partial class Shops
{
    /// <summary>
    /// Pile sets one mark per carton: five rows give 5+4+3+2+1 = 15 ShelfGoods, three rows give 6
    /// BackGoods. HotPot sets the Steam mark.
    /// </summary>
    internal const string ShelfGoodsMark = "ShelfGoods", BackGoodsMark = "BackGoods", SteamMark = "Steam";

    /// <summary>
    /// The bounds span 7.9 by 15.9, and the longer side is the frontage, so furniture has to stay
    /// within about x ±7.95 and z 0 to -7.9. The partition at x 5.7 leaves the stock room some 2.25
    /// wide.
    /// </summary>
    public static Shop Convenience => field ??= new(nameof(Convenience), On(Plots.Convenience, -20.1f, -12.2f, -31.1f, -15.2f),
        new(White.With(Pattern.Tiles), White, Teal), Ivory.With(Pattern.Tiles))
    {
        // Asphalt ends at z 13.1, short of this 16. Openings give centre then width, so the last
        // window spans x 3.4 to 5.3 and stops before the partition at 5.7.
        Forecourt = 16,
        Front = [Opening.Door(1.6f, 2.6f, 2.5f), Opening.Window(-3.9f, 7.2f, .55f, 2.5f), Opening.Window(4.35f, 1.9f, .55f, 2.5f)],
        Outside = (model, shop) => model.Fascia(shop, Amber, Teal).NameBoard("叮当便利店", White, Teal, 3.65f, 5.6f)
            .Mirror(m => m.At((4.2, 3.25, .2), ShopBell)).Text("全天营业", Teal, (6.7, 2.3, .01), (1.9, .5))
            .Row(2, (1.2, 0, 0), (m, i) => m.Add(StreetFurniture.VendingMachine(i == 0 ? Red : Blue), (6.7, 0, .45)))
            .Row(3, (.5, 0, 0), (m, _) => m.Add(StreetFurniture.Bin, (-1, 0, .35))).Add(StreetFurniture.Bicycle(Coral), (-6.8, 0, 1.1), 70)
            .Patch(Asphalt, (0, .01, 7.8), (22, 10.6)).Row(8, (2.8, 0, 0), (m, _) => m.Patch(White, (0, .025, 5.2), (.12, 5)))
            .ShopBanner((3.6, 0, 1.6), "关东煮", Orange).Add(StreetFurniture.PostBox, (-9, 0, .6))
            .At((12, 0, 12.4), m => m.Mass(Silver, default, (.3, 5, .3))
                .Sign("便利店", White, Teal.LitAtNight, (0, 5.6, 0), (3, 1.3), 90, Amber, true)
                .At((0, 6.35, 0), ShopBell)),
        Room = (model, shop) => model.Lined(shop, White, Amber).StripLights(shop)
            .Wall(shop.Style.Partition, (5.7, -.2), (5.7, -7.7), 0, 3.3f, Opening.Gap(-6.7f, 1.3f, 2.2f))
            .At((3.9, 0, -3.6), -90, m => m.ServingCounter(4, Teal, White).Till(.4f).At((-1.2, CounterTop, 0), HotPot)
                .At((1.55, CounterTop, 0), _ => m.Block(Red, default, (.6, .08, .4), 0)
                    .Row(3, (.17, 0, 0), (_, _) => m.Dome(Cream, (0, .08, 0), .075f, sides: 5))
                    .Block(Ice.SeeThrough(.25f), default, (.58, .4, .38), 0)))
            .At((5.62, 0, -3.4), -90, m => m.Notice("欢迎光临", White, Teal, 2.6f, (2.4, .55)).Shelving(3.4f, 5, White, .5f, Groceries(3)))
            .OnBack(shop, -4.6f, m => m.Notice("冷饮", White, Blue, 2.55f, (1.6, .45))
                .Shelving(5.6f, 5, Ice, .46f, (_, shelf, i) =>
                    m.Facing(shelf == 0 ? Stock.Cartons : Stock.Bottles, ShopGoods.Bright(shelf + i), .42f, i))
                .Row(7, (.93, 0, 0), (_, _) => m.Panel(Slate, (0, 1.1, .4), (.05, 2.2))))
            .OnBack(shop, .8f, m => m.Notice("饭团 · 便当", White, Orange, 2.3f, (2.2, .45)).Shelving(4, 4, Cream, .34f, PackedMeals))
            .Row(3, (2.1, 0, 0), (m, aisle) => m.At((-4.1, 0, -3.9), 90, _ => m.Around(2, (_, side) =>
                m.Shelving(3.2f, 3, White, .5f, Groceries(aisle * 2 + side)))))
            .At((-4, 0, -.22), 180, m => m.Shelving(4, 2, White, .3f, (_, _, i) =>
                m.Box(ShopGoods.Bright(i), (0, .15, 0), (.24, .3, .015), 0, (-15, 0, 0))))
            .At((.3, 0, -4.4), m => Pile(m, ShelfGoodsMark, 5))
            .OnRight(shop, -2.6f, m => m.Shelving(4, 5, Steel, .6f, (_, _, _) => m.Block(Straw, default, (.46, .3, .3), 0)))
            .At((7.3, 0, -6), 90, m => Pile(m, BackGoodsMark, 3)),
    };

    /// <summary>What each shelf of a run holds, from the floor up: heavy tins low, light bags high.</summary>
    static readonly Stock[] ShelfOrder = [Stock.Tins, Stock.Cups, Stock.Boxes, Stock.Bags, Stock.Cartons, Stock.Boxes, Stock.Bags];

    /// <summary>
    /// Captures run so that neighbouring units start at different goods. The remainder wraps past
    /// the seventh entry: run 3 puts Bags on shelf 0 and, as (4+3) % 7 = 0, Tins on shelf 4.
    /// </summary>
    static Action<Model, int, int> Groceries(int run) => (model, shelf, number) =>
        model.Facing(ShelfOrder[(shelf + run) % ShelfOrder.Length], ShopGoods.Bright(number * 2 + run + shelf), .46f, number + run);

    /// <summary>
    /// The discard lets a conditional expression stand as a void body. Odd shelves get upright
    /// triangles, even ones flat trays whose patches sit at .073, just above the .07 tray.
    /// </summary>
    static void PackedMeals(Model model, int shelf, int number) => _ = shelf % 2 == 1
        ? model.Extrude(White, [(-.11, 0), (0, .18), (.11, 0)], .07f).Panel(Pine, (0, .04, .038), (.08, .08))
        : model.Block(Charcoal, default, (.28, .07, .22), 0).Patch(White, (-.06, .073, 0), (.12, .18))
            .Patch(ShopGoods.Bright(number), (.07, .073, 0), (.1, .18));

    /// <summary>
    /// The parity of i + row chequers the two rows of four. Balls centred at .17 stay half sunk in
    /// the surface at .163.
    /// </summary>
    static void HotPot(Model model) => model.Block(Steel, default, (.8, .16, .46), 0).Patch(Amber, (0, .163, 0), (.72, .38))
        .Row(2, (0, 0, .18), (m, row) => m.Row(4, (.17, 0, 0), (_, i) => m.Ball((i + row) % 2 == 0 ? Cream : Copper, (0, .17, 0), .055f, 4)))
        .Text("关东煮", Crimson, (0, .08, .235), (.5, .14)).Mark(SteamMark, (0, .2, 0));

    /// <summary>
    /// Profile points are radius, then height; radius 0 at both ends closes the shape. The clapper
    /// hangs down to -.04, which still clears the mast sign's top at 6.25 when the bell stands at
    /// 6.35.
    /// </summary>
    static void ShopBell(Model model) => model.Lathe(Yellow, default, [(0, .1), (.5, .1), (.33, .35), (.28, .7), (0, .9)], sides: 8)
        .Ball(Orange, (0, .08, 0), .12f, 5);

    /// <summary>Marks for a pyramid of loose cartons, from the floor up.</summary>
    static void Pile(Model model, string mark, int rows) =>
        model.Repeat(rows, (m, row) => m.Row(rows - row, (ShopWiring.CartonSide + .02, 0, 0),
        (_, _) => m.Mark(mark, (0, .012 + row * ShopWiring.CartonSide, 0))));
}
