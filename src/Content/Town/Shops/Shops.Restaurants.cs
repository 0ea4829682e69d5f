/*
 * Describes each restaurant as a Shop that is made on first use and then kept, so later readers of
 * the property get the same object. Shops.All gathers the public static properties of type Shop by
 * reflection and Shops.Build builds from that list, so a new restaurant needs only such a property
 * to appear in town. Outside and Room are callbacks that draw on a Model handed to them together
 * with the shop. Positions are local: the front lies at about z = 0, the street is at positive z
 * and the room at negative z. The private methods draw signs and fittings around their own origin,
 * for the callbacks to place and scale.
 */
using Chimetown.Content.Modelling;
using static Chimetown.Content.Modelling.Palette;
using static Chimetown.Content.Town.ShopFurniture;

namespace Chimetown.Content.Town;

// The places to eat on the north side of the shopping street.
public static partial class Shops
{
    /// <summary>
    /// Both the sushi shop and the eel restaurant give this to MatDais as the platform's height and
    /// to KneelingTable as y, so that the low tables stand on the mats. A separate number in either
    /// place would leave the tables floating or sunk.
    /// </summary>
    const float DaisHeight = .16f;

    /// <summary>
    /// The side walls are 82.4 - 71.6 = 10.8 apart, and Glazed repeats that width by hand, so the
    /// two must change together. Many nested callbacks ignore their argument and draw through the
    /// outer m: At and Row shift that same model while the callback runs, so offsets add up. The
    /// stools, at .8 inside a counter at 1.3, have their origin at x = 2.1. TableTop sets the
    /// height of the counter and till and is also the y of the bowls and cruets, so a counter of
    /// another height needs all of them changed.
    /// </summary>
    public static Shop Noodles => field ??= new(nameof(Noodles), On(Plots.Noodles, 71.6f, 82.4f, -32, -23.5f),
        new(Cream, Cream, Crimson), Terracotta.Lightened(.25f).With(Pattern.Tiles))
    {
        Front = ShopFronts.Glazed(10.8f, sill: .9f),
        Outside = (model, shop) => model.RoomsAbove(shop, Cream, Crimson).UpperRoof(shop, Crimson, Cream)
            .TimberFront(shop, Red, "拉面馆", Red).NameBoard("热腾腾拉面", White, Red, 4.3f, 4.6f).BladeSign("拉面", Red, Yellow, 5.2f, 4.8f)
            .EmblemShelf((0, 5.7, 0), Crimson).Giant((0, 5.7, 1.1), 10, m => m.NoodleBowl())
            .ShopBanner((-4.4, 0, 1.6), "豚骨拉面", Red).ShopBanner((3.4, 0, 1.6), "煎饺", Orange),
        Room = (model, shop) => model.Lined(shop, Wood.With(Pattern.Planks), Crimson)
            .OnBack(shop, 1.4f, m => m.ShopKitchen(7).At((.9, 0, 0), _ => m.MenuTags(2.4f, "酱油面", "味噌面", "豚骨面", "盐味面", "叉烧面", "煎饺", "炒饭")))
            .OnBack(shop, -3.8f, m => m.Shelving(2, 4, Wood, .3f, (_, shelf, _) => m.Bottle(ShopGoods.Bright(shelf))))
            .At((1.3, 0, -5.7), m => m.ServingCounter(7.6f, Wood.With(Pattern.Planks), Red, TableTop).Till(-3.2f, TableTop)
                .At((.8, 0, 0), _ => m.CounterStools(5, .7f, Red).Row(3, (2.1, 0, 0), (_, _) => m
                    .At((.5, TableTop, -.1), _ => m.Cruets()).At((0, TableTop, -.2), _ => m.NoodleBowl())
                    .HangingLantern((0, 2.8, 0), Red, .6f))))
            .Mirror(m => m.TableForFour((2.9, 0, -2.4), Red, Oak, Wood, top => top.Cruets()))
            .Add(StreetFurniture.VendingMachine(Amber), (-4.8, 0, -4.1), 90)
            .OnLeft(shop, -2.6f, m => m.Notice("加面免费\n汤头熬足十小时", Crimson, Lemon, 1.9f, (1.9, .9)))
            .OnRight(shop, -2.6f, m => m.Notice("一碗入魂", White, Crimson, 2, (2, .6))),
    };

    /// <summary>
    /// Customers are served through the front wall, so the hatch's centre, x = .75, comes back in
    /// the lettering below it, the counter behind it and HatchShelf above it; move them together.
    /// HatchShelf is turned 180 degrees and set back by the wall's thickness, which hangs it on the
    /// inner face of the front wall, facing the room. The counter is given no height of its own, so
    /// the griddles stand at CounterTop and not at TableTop as the dishes in the noodle bar do.
    /// </summary>
    public static Shop Takoyaki => field ??= new(nameof(Takoyaki), On(Plots.Takoyaki, 84.6f, 90.4f, -31.2f, -27),
        new(Lemon.With(Pattern.Siding), Cream, Vermilion), Stone.With(Pattern.Tiles))
    {
        // The flat roof follows this through shop.Top, but the awning at 2.95, the name board at
        // 3.5 and the octopus at 3.4 are plain numbers. A taller or lower stall needs those moved
        // by hand, or the octopus sinks into the roof or hovers over it.
        Height = 3.2f,
        Front = [Opening.Gap(-1.95f, 1.2f, 2.3f), Opening.Gap(.75f, 3.6f, 2.3f, .84f)],
        Outside = (model, shop) => model.FlatRoof(Vermilion, shop.Top, shop.Size).Awning((0, 2.95, 0), 5.8f, Vermilion, reach: 1.1f)
            .NameBoard("章鱼烧", White, Vermilion, 3.5f, 3.2f).At((0, 3.4, -1.5), Octopus)
            .Near(m => m.Mirror(_ => m.Lantern((2.75, 1.9, .9), Red, .55f))).Text("现烤 一盒六个", Vermilion, (.75, .48, .01), (3, .44))
            .ShopBanner((2.6, 0, 2.4), "章鱼烧", Vermilion).Add(StreetFurniture.Bench, (-2.9, 0, 2), 90),
        Room = (model, shop) => model.Lined(shop, Birch.With(Pattern.Planks), Vermilion)
            .OnBack(shop, .4f, m => m.ShopKitchen(4).At((.9, 0, 0), _ => m.MenuTags(2.3f, "原味", "芝士", "葱香")))
            .OnRight(shop, -2.2f, m => m.Shelving(1.6f, 4, Steel, .3f, (_, shelf, _) => m.Packet(ShopGoods.Bright(shelf)))
                .Notice("外酥里嫩\n一口一个", Vermilion, Paper, 2.4f, (1.5, .62)))
            .OnRight(shop, -3.55f, StockCorner)
            .OnLeft(shop, -2.1f, TakoyakiWall).At((.75, 0, -shop.Style.Thickness), 180, HatchShelf)
            .At((.75, 0, -.3), m => m.ServingCounter(3.5f, Steel, Silver).Till(-1.3f)
                .Row(2, (.85, 0, 0), (_, _) => m.At((.5, CounterTop, .05), Griddle))),
    };

    /// <summary>
    /// The counter has three settings of three boards each, and SushiBoard(i + k) shifts the choice
    /// by one per setting: 0, 1, 2, then 1, 2, 3, then 2, 3, 4, so neighbours differ. The platform
    /// is 5.9 deep around z = -6.6, so its front edge is at -3.65, and the partition at -3.55
    /// stands just clear of it. The fish tank's y of .8 is the height of the block beneath it. The
    /// counter stools carry SushiCounterChair, which sets them apart by name from the table seats.
    /// </summary>
    public static Shop Sushi => field ??= new(nameof(Sushi), On(Plots.Sushi, 93.4f, 107.4f, -30.75f, -20.95f),
        new(Plaster, Ivory, Walnut), Stone.With(Pattern.Paving))
    {
        Front = [Opening.Door(0, 2), Opening.Window(4.2f, 4, 1), Opening.Window(-4.2f, 4, 1)],
        Outside = (model, shop) => model.RoomsAbove(shop, Plaster, Walnut).UpperRoof(shop, RoofTile, Plaster, yaw: 0)
            .TimberFront(shop, Navy, "寿司店", Cream).WorkingDoor((0, 0, -.1), 0, 2, 2.25f, DoorKind.Paper)
            .NameBoard("海铃寿司", Navy, Birch, 4.2f, 4.2f).BladeSign("寿司", White, Navy, 6.8f, 4.8f)
            .Mirror(m => m.Giant((1.1, 5, .45), 19, _ => m.Nigiri(0))).Ledge(Birch, (0, 5, 0), 4.4f, .9f, .12f)
            .Tree(TreeKind.Pine, (-5.6, 0, 2.2), .5f).Rocks((-4, 0, 1.6), .8f).ShopBanner((4.6, 0, 2.6), "今日鲜鱼", Navy),
        Room = (model, shop) => model.Lined(shop, Birch.With(Pattern.Planks), Walnut).Rafters(shop)
            .OnBack(shop, 2.6f, m => m.ShopKitchen(7.6f)
                .At((1, 0, 0), _ => m.MenuTags(2.35f, "金枪鱼", "三文鱼", "甜虾", "玉子", "鲷鱼", "海胆", "鱿鱼", "扇贝")))
            .At((2.6, 0, -6.9), m => m.ServingCounter(8.2f, Birch.With(Pattern.Ribs), Birch, TableTop).Till(-3.6f, TableTop)
                .At((.7, 0, 0), _ => m.CounterStools(6, .7f, Navy, SushiCounterChair).Row(3, (2.1, 0, 0), (_, i) => m.At((0, TableTop, -.16), _ => m
                    .Row(3, (.48, 0, 0), (_, k) => m.SushiBoard(i + k)).Block(Ice.SeeThrough(.25f), default, (1.6, .22, .28), 0)
                    .At((1, 0, .1), _ => m.Cruets())).HangingLantern((0, 2.8, .3), Cream))))
            .Row(2, (2.9, 0, 0), (m, _) => m.TableForFour((3.9, 0, -3.2), Birch, Walnut, Navy, top => top.Cruets()))
            .TableForTwo((-1.9, 0, -3.6), Birch, Walnut, Navy, top => top.SushiBoard(0)).ShopRug(.2f, -3, (1.4, 3), Denim)
            .OnRight(shop, -3.5f, m => m.Notice("大渔", Red, White, 2, (1.8, 1)))
            .Wall(shop.Style.Partition, (-6.8, -3.55), (-3.75, -3.55), 0, 3.3f).MatDais((-5.3, 0, -6.6), (3, 5.9), DaisHeight)
            .Row(2, (0, 0, 2.8), (m, _) => m.KneelingTable((-5.3, DaisHeight, -6.6), Navy, top => top.Cruets()))
            .OnLeft(shop, -6.6f, m => m.Notice("一期一会", Black, Paper, 1.9f, (.5, 1.5)))
            .At((-5.3, 0, -3.05), m => m.Block(Walnut, default, (2, .8, .8), 0).Solid()
                .Add(Props.SchoolProps.FishTank, (0, .8, 0), scale: 2.6f))
            .CornerPlant(-6.2f, -.8f),
    };

    /// <summary>The stools at the sushi counter, where the chef behind it serves; the tables have a chef of their own.</summary>
    internal const string SushiCounterChair = "SusiyaCounterChair";

    /// <summary>The stools at the eel grill's high counter. The rules know them by this name, and a diner there eats as at a high table.</summary>
    internal const string EelCounterChair = "UnagiyaChair";

    /// <summary>
    /// The temple roof keeps the x and z of shop.Top but is lifted to the top of the upper storey,
    /// less .1 so that it overlaps the walls. The platform, the kneeling tables and the wall
    /// notices share the centre z = -4.75, and tables and notices share the 2.9 spacing, which puts
    /// a notice beside each table. The notices are picked from an array of three by the row's
    /// index, so a longer row needs more texts or it runs off the end.
    /// </summary>
    public static Shop EelRestaurant => field ??= new(nameof(EelRestaurant), On(Plots.EelRestaurant, 111.5f, 124.5f, -31.5f, -22),
        new(Straw.Lightened(.3f), Beige, Chocolate), Slate.Lightened(.35f).With(Pattern.Paving))
    {
        // The walls are 13 apart, so the corners are at x = 6.5 either way. The door takes -1 to 1
        // and the right window 2.3 to 5.7, which leaves 1.3 of wall beside the door and .8 at the
        // corner; the left side is the same. WorkingDoor in Outside repeats the centre 0 and width
        // 2, and must go on matching this opening.
        Front = [Opening.Door(0, 2), Opening.Window(4, 3.4f, 1), Opening.Window(-4, 3.4f, 1)],
        Outside = (model, shop) => model.RoomsAbove(shop, shop.Style.Outside, Chocolate)
            .TempleRoof(Verdigris, shop.Top with { Y = shop.Height + ShopFronts.UpperHeight - .1f }, shop.Size, 2.6f, .9f)
            .TimberFront(shop, Pine, "鳗鱼屋", Amber).WorkingDoor((0, 0, -.1), 0, 2, 2.25f, DoorKind.Paper)
            .NameBoard("炭火鳗鱼屋", Cream, Chocolate, 4.15f, 4.8f).BladeSign("鳗鱼", Cream, Pine, 6.3f, 4.8f).At((0, 5.4, .35), Eel)
            .Mirror(m => m.Bush((5.2, 0, 1), 1.1f, Blossom)).ShopBanner((3, 0, 2.2), "蒲烧鳗鱼", Pine),
        Room = (model, shop) => model.Lined(shop, Bamboo.With(Pattern.Ribs), Chocolate).Rafters(shop)
            .OnBack(shop, 3.3f, m => m.ShopKitchen(5.6f).At((1, 0, 0), _ => m.MenuTags(2.35f, "鳗鱼饭", "蒲烧", "白烧", "鳗鱼卷", "清汤")))
            .At((3.4, 0, -6.7), m => m.ServingCounter(5.6f, Walnut.With(Pattern.Ribs), Wood).Till(-2.1f)
                .At((.8, CounterTop, 0), CharcoalGrill).At((.8, 0, 0), _ => m.CounterStools(4, .7f, Crimson, EelCounterChair)))
            .MatDais((-4.5, 0, -4.75), (3.6, 9.05), DaisHeight)
            .Row(3, (0, 0, 2.9), (m, _) => m.KneelingTable((-4.6, DaisHeight, -4.75), Crimson, top => top.Cruets())
                .HangingLantern((-4.6, 2.8, -4.75), Amber))
            .OnLeft(shop, -4.75f, m => m.Row(3, (2.9, 0, 0), (_, i) =>
                m.Notice(((string[])["炭香", "秘传酱汁", "川风"])[i], Black, Paper, 1.9f, (.5, 1.4))))
            .Row(2, (0, 0, 2.3), (m, _) => m.TableForFour((4.2, 0, -2.9), Wood, Chocolate, Pine, top => top.EelBox()))
            .TableForFour((0, 0, -4.4), Wood, Chocolate, Pine, top => top.Cruets()).HangingLantern((0, 2.8, -4.4), Amber)
            .OnRight(shop, -3, m => m.Notice("百年老店", Gold, Chocolate, 2.1f, (2.2, .6))).CornerPlant(-1.9f, -8.7f),
    };

    /// <summary>
    /// Mirror repeats its contents on the other side of x = 0, so a row of two booths inside it
    /// makes four, and one shelf, notice and plant make pairs. Move one side and the other follows.
    /// On the counter the steel plate is .015 thick and lies at TableTop, so the steaks are raised
    /// to TableTop + .015 to rest on it; three at 1.3 apart span 2.6 of its 4.
    /// </summary>
    public static Shop SteakRestaurant => field ??= new(nameof(SteakRestaurant), On(Plots.SteakRestaurant, 128.5f, 142.5f, -32, -22),
        new(Brick.With(Pattern.Bricks), Peach.Lightened(.3f), Chocolate), Oak.With(Pattern.Planks))
    {
        // This is the full width between the side walls, 142.5 - 128.5 = 14. It isn't worked out
        // from the plot, so moving either wall means changing it here too.
        Front = ShopFronts.Glazed(14, sill: .9f),
        Outside = (model, shop) => model.RoomsAbove(shop, shop.Style.Outside, Cream, Red).UpperRoof(shop, Charcoal, Cream)
            .Mirror(m => m.Awning((4, 3.1, 0), 5.2f, Wine, Wine.Lightened(.15f), 1).Add(StreetFurniture.Planter, (4, 0, .6)))
            .NameBoard("红砖牛排馆", Gold, Wine, 4.15f, 5.2f).BladeSign("牛排", Gold, Wine, 6.8f, 4.8f).At((0, 6, .3), BullHead)
            .ChalkBoard((1.9, 0, 1.4), "今日推荐\n和牛牛排\n汉堡排"),
        Room = (model, shop) => model.Lined(shop, Brick.With(Pattern.Bricks), Chocolate).Rafters(shop)
            .OnBack(shop, 0, m => m.ShopKitchen(6).At((1, 0, 0), _ => m.Notice("西冷 · 菲力 · 肋眼\n铁板现煎", Cream, Charcoal, 2.4f, (2.8, .9))))
            .Mirror(m => m.OnBack(shop, 5.2f, _ => m.Shelving(2.4f, 5, Walnut, .3f, (_, shelf, _) => m.Bottle(shelf % 2 == 0 ? Plum : Amber)))
                .Row(2, (0, 0, 3.2), (_, _) => m.DinerBooth((5.2, 0, -3.6), White, Walnut, Wine, top => top.Cruets())
                    .HangingLamp((5.2, 0, -3.6), Brass))
                .OnRight(shop, -3.6f, _ => m.Notice("炭烤和牛", Gold, Chocolate, 2.1f, (1.8, .55))).CornerPlant(2.6f, -.7f))
            .Mirror(m => m.TableForTwo((1.9, 0, -4), White, Walnut, Wine, top => top.Add(Props.SchoolProps.Vase)))
            .ShopRug(0, -4, (6.6, 2.6), Beige)
            .At((0, 0, -7.2), m => m.ServingCounter(6.4f, Brick.With(Pattern.Bricks), Walnut, TableTop).Till(-2.7f, TableTop)
                .At((.8, 0, 0), _ => m.CounterStools(4, .7f, Wine).Block(Steel, (0, TableTop, -.1), (4, .015, .4), 0)
                    .Row(3, (1.3, 0, 0), (_, _) => m.At((0, TableTop + .015, -.1), _ => m.Steak())))),
    };

    /// <summary>
    /// The stall's side wall: the menu with its hours, a shelf of sauce, mayonnaise, flakes and paper boats, and a poster of the
    /// shop's octopus.
    /// </summary>
    static void TakoyakiWall(Model model) => model
        .Sign("菜单\n章鱼烧  大阪烧\n炒面  绿茶\n营业 10:00-21:00", White, Vermilion, (0, 1.45, 0), (1.5, .95), rim: Chocolate)
        .At((1.45, 0, 0), m => m.Ledge(Birch, (0, 1.5, 0), .9f, .24f, .04f)
            .Row(2, (.16, 0, 0), (_, i) => m.At((-.36, 1.5, .12), _ => m.Bottle(i == 0 ? Chocolate : Cream)))
            .At((.02, 1.5, .12), _ => m.Packet(Amber, .18f)).Row(4, (0, .012, 0), (_, _) => m.Block(Birch, (.27, 1.5, .12), (.2, .012, .14), 0)))
        .At((-1.35, 0, 0), m => m.Sign("外带OK", Vermilion, Paper, (0, 1.35, 0), (.62, .22), rim: Vermilion)
            .Panel(Sky, (0, 1.85, .012), (.62, .7)).Giant((0, 1.63, .03), .13f, Octopus));

    /// <summary>The corner beyond the stock shelves: sacks of batter flour on the floor, and the clock and the day's rota over them.</summary>
    static void StockCorner(Model model) => model
        .Row(2, (0, .24, 0), (m, i) => m.Block(i == 0 ? Paper : Cream, (0, 0, .26), (.62, .24, .42), .06f))
        .Text("面粉", Chocolate, (0, .36, .475), (.34, .16))
        .Add(Props.SchoolProps.WallClock, (0, 2.45, .02), 0, .2f)
        .Sign("值日\n早 阿海\n晚 小敏", Chocolate, White, (0, 1.55, .01), (.5, .62), rim: Birch);

    /// <summary>Over the serving hatch, within reach of the griddles: flour, boats and boxes for the next batch.</summary>
    static void HatchShelf(Model model) => model.Ledge(Birch, (0, 2.62, 0), 3.3f, .24f, .04f)
        .Row(7, (.47, 0, 0), (m, i) => m.At((-1.41, 2.62, .12), _ =>
            _ = i % 2 == 0 ? m.Packet(i % 4 == 0 ? Paper : Vermilion, .3f) : m.Row(8, (0, .014, 0), (_, _) => m.Block(Birch, default, (.22, .012, .15), 0))));

    /// <summary>An iron plate of browning dumplings.</summary>
    static void Griddle(Model model) => model.Block(Charcoal, default, (.75, .06, .5), 0)
        .Row(3, (0, 0, .14), (m, row) => m.Row(5, (.14, 0, 0), (_, i) => m.Ball((row + i) % 3 == 0 ? Copper : Amber, (0, .07, 0), .05f, 5)));

    /// <summary>
    /// Skewers over a bed of coals, with y = 0 at the counter top. The glowing patch lies at .143,
    /// a hair above the block's top at .14, because two surfaces at one height would flicker. The
    /// fish starts at .16 and the sticks reach .162, so they touch. Each stick is .56 long around z
    /// = .05 and ends at .33, which is .12 past the grill's edge at .21, as a handle.
    /// </summary>
    static void CharcoalGrill(Model model) => model.Block(Charcoal, default, (2, .14, .42), 0).Patch(Flame.Glowing, (0, .143, 0), (1.9, .32))
        .Row(6, (.3, 0, 0), (m, _) => m.Block(Copper, (0, .16, 0), (.17, .025, .3), 0).Block(Birch, (0, .15, .05), (.012, .012, .56), 0));

    /// <summary>
    /// Drawn at full size for the roof and at .13 for the poster in TakoyakiWall, so a change here
    /// shows in both. The arms begin .4 from the axis at y = .9, inside the body, which hides their
    /// roots, and thin from .3 to .08 at the tip. The pupils reach z = 1.12 and the whites 1.07;
    /// pulled back by more than .05, the pupils would vanish inside the whites.
    /// </summary>
    static void Octopus(Model model) => model
        .Ball(Coral, (0, 1.6, 0), (2.1, 2, 2), sides: 12).Ring(White, .9f, (0, 2.1, 0), .2f, sides: 12)
        .Ring(Red, .17f, (0, 1.2, .98), .16f, (90, 0, 0), 8)
        .Mirror(m => m.Ball(White, (.38, 1.65, .85), .22f, 6).Ball(Black, (.38, 1.65, 1.02), .1f, 5))
        .Around(8, (m, _) => m.Sweep(Coral, [new(.4f, .9f, .2f), new(1, .45f, .4f), new(1.5f, .6f, .6f), new(1.6f, 1.1f, .7f)], along =>
            .3f - along * .22f, 5));

    /// <summary>
    /// The body is one tapering curve that starts at x = 2.2, inside the head, so no seam shows.
    /// Eye and fin are only on the side of positive z, the one turned to the street. The head is
    /// .31 deep behind its centre, and the sign hangs at z = .35, so its back stays .04 in front of
    /// z = 0; a thicker head needs more room.
    /// </summary>
    static void Eel(Model model) => model
        .Horn(Denim.Darker(.3f), .3f, .06f, (2.2, .1, 0), (1.3, .35, 0), (.3, -.2, 0), (-.8, .3, 0), (-1.8, -.15, 0), (-2.7, .3, 0))
        .Ball(Denim.Darker(.3f), (2.4, .05, 0), (1, .62, .62), sides: 8).Ball(White, (2.55, .17, .24), .11f, 6)
        .Ball(Black, (2.57, .17, .32), .055f, 5)
        .Ball(Amber, (1.9, -.08, .3), (.4, .22, .08), (0, 0, 30), 5);

    /// <summary>
    /// The origin is the middle of the skull, which is .5 deep to the back, so hung at z = .3 it
    /// reaches .2 behind the front plane and looks mounted on the wall. Eyes and nostrils are
    /// centred almost exactly on the curved surfaces, at z = .44 and .67, so about half of each
    /// shows. Resizing the skull or muzzle buries them or sets them adrift. The horns and ears also
    /// begin inside the skull to hide the joins.
    /// </summary>
    static void BullHead(Model model) => model
        .Ball(Brown, default, (1.5, 1.6, 1), sides: 10).Ball(Peach, (0, -.45, .35), (1.15, .75, .7), sides: 8)
        .Mirror(m => m.Horn(Cream, .16f, .02f, (.5, .55, 0), (1.05, .7, 0), (1.2, 1.25, 0)).Ball(Brown, (.9, .2, 0), (.6, .3, .2), sides: 6)
            .Ball(Black, (.32, .2, .44), .09f, 5).Ball(Chocolate, (.22, -.4, .67), .07f, 4));
}
