/*
 * Describes the cafe, the cake shop and the ice cream parlour as Shops made on first use and kept,
 * which Shops.All finds by reflection because they are public static properties of that type. Each
 * gives its walls and openings as values and draws itself through the Outside and Room callbacks,
 * with the front at about z = 0 and the room at negative z. Small drawing methods are shared:
 * Coffee dresses tables and CoffeeMachine stands on counters in both the cafe and the parlour.
 * Where Near and Far are paired, they hold a detailed and a cheaper drawing of the same thing,
 * which must agree in place and shape.
 */
using Chimetown.Content.Modelling;
using static Chimetown.Content.Modelling.Palette;
using static Chimetown.Content.Town.ShopFurniture;

namespace Chimetown.Content.Town;

// Coffee, cakes and ice cream.
public static partial class Shops
{
    /// <summary>
    /// The glazing of 11.6 equals the south to north span, 76.55 - 64.95; west to east is 11.75.
    /// The parasol and its table share the spot (3.8, 0, 3.6), so that the pole rises through the
    /// table top. The three wisps use the same Steam points near and far, with a coarser curve in
    /// the distance. On the shelves, even rows hold packets and odd rows bottles; assigning the
    /// result to _ is what lets a conditional expression stand as the body of a callback that
    /// returns nothing.
    /// </summary>
    public static Shop Cafe => field ??= new(nameof(Cafe), On(Plots.Cafe, -18.55f, -6.8f, -76.55f, -64.95f),
        new(Ivory.With(Pattern.Bricks), Cream, Pine), Wood.With(Pattern.Planks))
    {
        // The gable roof rises with this through shop.Top. The name board at 3.85, the cup and its
        // shelf at 4.9 and the Steam points from 6.1 up are fixed numbers, so a new height means
        // shifting all of those by the same amount.
        Height = 4,
        Front = ShopFronts.Glazed(11.6f),
        Sides = Opening.Windows(-7, -.6f, 2, 2.2f, .95f, 2.5f),
        Outside = (model, shop) => model.GableRoof(Pine, Cream.With(Pattern.Siding), shop.Top, shop.Size, 3.6f, yaw: 90)
            .Mirror(m => m.Awning((3.4, 3.15, 0), 4.2f, Pine, Cream).Add(StreetFurniture.Planter, (3.4, 0, .5))
                .TableForTwo((3.8, 0, 3.6), White, Pine, Cream).At((3.8, 0, 3.6), Parasol)
                .PicketFence(White, (2, 0, 6.4), (6.4, 0, 6.4), .7f))
            .NameBoard("风铃咖啡馆", Cream, Pine, 3.85f, 4.6f, .02f).ChalkBoard((1.5, 0, 5.4), "三明治\n冰淇淋\n果汁")
            .EmblemShelf((0, 4.9, 0), Pine).Giant((0, 4.9, 1.1), 15, m => m.TeaCup(Coral, Chocolate))
            .Row(3, (.4, 0, 0), (m, _) => m.Near(n => n.Horn(White, .07f, .02f, Steam))
                .Far(n => n.Sweep(White, Model.Curve(Steam, steps: 1), along => float.Lerp(.07f, .02f, along), sides: 5))),
        Room = (model, shop) => model.Lined(shop, Pine.With(Pattern.Ribs), Walnut).Rafters(shop)
            .OnBack(shop, 2.4f, m => m.ShopKitchen(5.6f)
                .At((.9, 0, 0), _ => m.Notice("三明治 · 甜筒冰淇淋\n罐装咖啡 · 果汁", Cream, Charcoal, 2.5f, (3.2, 1))))
            .OnBack(shop, -1.6f, m => m.Shelving(1.8f, 5, Walnut, .3f, (_, shelf, i) =>
                _ = shelf % 2 == 0 ? m.Packet(i % 2 == 0 ? Brown : Straw) : m.Bottle(Amber)))
            .At((2.3, 0, -9), m => m.ServingCounter(6.4f, Walnut.With(Pattern.Ribs), Birch, TableTop).Till(-2.6f, TableTop)
                .At((.3, 0, 0), _ => m.CounterStools(3, .7f, Pine))
                .At((2.6, TableTop, -.05), CoffeeMachine).At((.8, TableTop, -.1), _ => m.Gateau(Brown)))
            .OnBack(shop, -4.2f, m => m.Add(Props.SchoolProps.Bookcase))
            .Row(2, (0, 0, 3), (m, _) => m.DinerBooth((-4.2, 0, -4.8), Birch, Walnut, Pine, Coffee).HangingLamp((-4.2, 0, -4.8), Amber, 3.8f))
            .Row(2, (0, 0, 2.8), (m, _) => m.TableForTwo((3.8, 0, -3.7), Birch, Walnut, Mustard, Coffee))
            .TableForTwo((.4, 0, -5.2), Birch, Walnut, Mustard, top => top.Add(Props.SchoolProps.Vase))
            .Mirror(m => m.CornerPlant(5.1f, -.7f)),
    };

    /// <summary>The wisp that rises from the cafe's giant cup.</summary>
    static readonly Xyz[] Steam = [(0, 6.1, 1.1), (.1, 6.35, 1.1), (-.08, 6.6, 1.1), (.04, 6.85, 1.1)];

    /// <summary>
    /// The roof cake is a cake within a cake: the upper one is scaled .55 inside a scale of 16, so
    /// it ends up at 8.8, and its offset of .11 becomes 1.76. The candle above is not part of that
    /// scaling. It starts at y = 6.2 and is .9 tall, so it ends at 7.1, where the flame, .42 high
    /// around 7.3, begins at 7.09. Changing the cake's scale or the shop's height means moving
    /// candle and flame by hand, and all three share z = -2.4.
    /// </summary>
    public static Shop CakeShop => field ??= new(nameof(CakeShop), On(Plots.CakeShop, 181.8f, 189.7f, -58.7f, -52.25f),
        new(Blossom.With(Pattern.Siding), Blossom.Lightened(.55f), White), Cream.With(Pattern.Checks))
    {
        // Glazed takes the distance between the side walls, 189.7 - 181.8 = 7.9, and has to be
        // kept equal to it by hand. The side window is placed along the depth instead, counted
        // back from the front, so its position is negative.
        Front = ShopFronts.Glazed(7.9f),
        Sides = [Opening.Window(-1.8f, 1.8f, .95f)],
        Outside = (model, shop) => model.Fascia(shop, Pink, White).Awning((0, 3.05, .05), 7.6f, Rose, reach: 1.1f)
            .NameBoard("草莓蛋糕店", Rose, White, 3.7f, 4.4f).Mirror(m => m.Add(StreetFurniture.Planter, (2.6, 0, .5)))
            .Giant(shop.Top with { Z = -2.4f }, 16, m => m.Gateau(Cream).Giant((0, .11, 0), .55f, _ => m.Gateau(Pink)))
            .Post(Sky, (0, 6.2, -2.4), .16f, .9f, 6).Ball(Flame.Glowing, (0, 7.3, -2.4), (.24, .42, .24), sides: 6)
            .ChalkBoard((-1.8, 0, 2), "今日限定\n草莓蛋糕"),
        Room = (model, shop) => model.Lined(shop, Pink.With(Pattern.Ribs), White)
            .OnBack(shop, 0, m => m.Notice("每天新鲜出炉", Rose, White, 2.6f, (2.6, .5)).Row(2, (2.6, 0, 0), (_, _) =>
                m.Shelving(2.4f, 4, White, .36f, (_, shelf, i) => m.Packet(ShopGoods.Flavour(shelf + i % 2), .18f))))
            .At((1.9, 0, -4.1), m => m.Showcase(3.5f, Pink, .42f, (_, i) => m.Gateau(ShopGoods.Flavour(i))))
            .At((-.9, 0, -4.1), m => m.ServingCounter(2, Pink, White).Till(0).At((-.6, CounterTop, 0), _ => m.Gateau(Cream)))
            .Mirror(m => m.TableForTwo((2.4, 0, -1.4), White, White, Pink).HangingLamp((1.6, 0, -4.1), Rose))
            .At((-3, 0, -5.5), TieredCake)
            .OnLeft(shop, -4, m => m.Shelving(1.6f, 3, White, .3f, (_, shelf, i) => GiftBox(m, shelf + i))
                .Notice("生日蛋糕\n可以预订", White, Rose, 2.15f, (1.2, .55))),
    };

    /// <summary>A wedding cake of three tiers on a pedestal, for show.</summary>
    static void TieredCake(Model model) => model
        .Lathe(White, default, [(.3, 0), (.3, .06), (.12, .12), (.12, .82), (.32, .88), (.32, .92)], sides: 10).SolidPost(default, .32f, .92f)
        .Giant((0, .92, 0), 2.2f, m => m.Gateau(Cream)).Giant((0, 1.16, 0), 1.6f, m => m.Gateau(Pink)).Giant((0, 1.34, 0), 1.1f, m => m.Gateau(White))
        .Ball(Red, (0, 1.5, 0), .035f, 5);

    /// <summary>A cake box tied with a ribbon, by a running number.</summary>
    static void GiftBox(Model model, int number) => model
        .Block(ShopGoods.Flavour(number + 1).Lightened(.3f), default, (.24, .18 + number % 2 * .04, .24), 0)
        .Block(Rose, (0, 0, 0), (.04, .19 + number % 2 * .04, .245), 0).Ball(Rose, (0, .2 + number % 2 * .04, 0), (.1, .05, .05), sides: 4);

    /// <summary>The Dimple: a parlour that serves coffee and ice cream.</summary>
    public static Shop Vuruzi => field ??= new(nameof(Vuruzi), On(Plots.Vuruzi, 180, 193, -31.5f, -22.5f),
        new(Mint.With(Pattern.Tiles), Lemon.Lightened(.5f), Coral), White.With(Pattern.Checks))
    {
        // The giant cone stands at y = 3.8, which is this same number typed again, so it rests on
        // the roof only while the two agree. The name board at 4.15 and the face at 5.4 are fixed
        // in the same way.
        Height = 3.8f,
        Front = ShopFronts.Glazed(13),
        Sides = Opening.Windows(-5.6f, -.4f, 2, 1.8f, 1.1f, 2.5f),
        Outside = (model, shop) => model.Fascia(shop, Teal, White).Awning((0, 3.2, .05), 12.6f, Coral, Cream, 1.2f)
            .NameBoard(Plots.Vuruzi.Title, White, Coral, 4.15f, 5.6f).Giant((4.6, 3.8, -.8), 14, m => m.IceCone(3))
            .At((-4.6, 5.4, -.1), m => m.Near(DimpledFace).Far(PlainDimpledFace)).ChalkBoard((1.9, 0, 1.6), "冰淇淋\n柠檬茶\n卡布奇诺").Add(StreetFurniture.Bench, (-4, 0, .8)),
        Room = (model, shop) => model.Lined(shop, Mint.With(Pattern.Tiles), Coral)
            .OnBack(shop, 3, m => m.ShopKitchen(5.6f).At((1, 0, 0), _ => m.Notice("香草 · 巧克力\n抹茶 · 樱花", White, Teal, 2.5f, (2.6, 1))))
            .OnBack(shop, -3, m => m.At((0, 2.3, .06), _ => m.Giant(default, .8f, DimpledFace)))
            .At((3.4, 0, -6.2), m => m.ServingCounter(5.4f, Coral.With(Pattern.Ribs), White, TableTop).Till(-2.1f, TableTop)
                .At((.4, 0, 0), _ => m.CounterStools(3, .7f, Teal)).At((2.2, TableTop, -.05), CoffeeMachine)
                .Row(3, (.16, 0, 0), (_, i) => m.At((0, TableTop, -.15), _ => m.IceCone(i + 1))))
            .At((-1, 0, -6.2), m => m.Showcase(3.2f, Teal, .42f, (_, i) =>
                m.Block(Silver, default, (.36, .07, .26), 0).Ball(ShopGoods.Flavour(i), (0, .08, 0), (.32, .16, .22), sides: 5)))
            .Row(2, (0, 0, 2.9), (m, _) => m.DinerBooth((-4.9, 0, -3.3), White, Cream, Coral).HangingLamp((-4.9, 0, -3.3), Teal, 3.6f))
            .TableForTwo((-1.6, 0, -3.2), White, Teal, Lemon, Coffee).TableForTwo((1.9, 0, -3.2), White, Teal, Lemon, Coffee)
            .TableForFour((4.8, 0, -2), White, Teal, Lemon, Coffee).HangingLamp((4.8, 0, -2), Teal, 3.6f).CornerPlant(-5.7f, -8.2f),
    };

    /// <summary>A coffee on its saucer at each side of a table, a slice of cake on a plate between them, and the menu card.</summary>
    static void Coffee(Model model) => model
        .Mirror(m => m.Cylinder(White, (.22, 0, .05), .085f, .01f, sides: 10).At((.22, .01, .05), _ => m.TeaCup(Coral, Chocolate)))
        .Cylinder(White, (0, 0, -.14), .1f, .01f, sides: 10)
        .At((0, .01, -.14), 30, m => m.Prism(Cream, [(-.03, -.045), (.08, 0), (-.03, .045)], 0, .05f)
            .Prism(Blossom, [(-.03, -.045), (.08, 0), (-.03, .045)], .05f, .065f).Ball(Red, (-.01, .08, 0), .016f, 5))
        .Block(Cream, (0, 0, .24), (.12, .16, .03), 0);

    /// <summary>
    /// Stands with y = 0 on the counter and its working side towards negative z. The silver head
    /// begins at .3 and the drip tray ends at .04, which leaves .26 between them for a cup. The
    /// head runs .04 into the red body so that no gap shows, and the spare cups start at .46, the
    /// height of the body they stand on.
    /// </summary>
    static void CoffeeMachine(Model model) => model
        .Block(Red, (0, 0, .1), (.7, .46, .24), .03f).Block(Silver, (0, .3, -.08), (.66, .15, .2), 0)
        .Block(Charcoal, (0, 0, -.1), (.66, .04, .2), 0)
        .Row(3, (.2, 0, 0), (m, _) => m.Cylinder(White, (0, .46, .08), .035f, .07f, .05f, sides: 5));

    /// <summary>
    /// The pole ends at 2.7, below the cone's tip at 2.3 + .55 = 2.85, so it stays hidden under the
    /// canopy. The cream band hangs .14 below the rim at the same radius of 1.5, and both have 8
    /// sides; with different counts their corners would no longer meet.
    /// </summary>
    static void Parasol(Model model) => model.Post(White, default, .05f, 2.7f).Cone(Pine, (0, 2.3, 0), 1.5f, .55f, sides: 8)
        .Lathe(Cream, default, [(1.5, 2.16), (1.5, 2.3)], sides: 8);

    /// <summary>
    /// The face has a radius of 1, so the scale given to Giant is its radius, as with .8 on the
    /// parlour's back wall. The smile is the lower part of a circle, from 200 to 340 degrees: its
    /// ends lie at about y = -.2 and its lowest point at -.05 - .45 = -.5. PlainDimpledFace repeats
    /// these positions and takes half the smile's .09 width as its sweep radius, .045, so a change
    /// here belongs there too, or the face alters as one walks up to it.
    /// </summary>
    static void DimpledFace(Model model) => model.Disc(Yellow, default, 1, .16f).Arc(Chocolate, .45f, (0, -.05, .09), .09f, 200, 340)
        .Mirror(m => m.Ball(Chocolate, (.33, .25, .08), (.15, .26, .06), sides: 6).Disc(Coral, (.66, -.15, .08), .13f, .03f, sides: 8));

    /// <summary>
    /// The face over the door as it is seen from down the street, some thirty pixels across or fewer: its bevels were under a pixel
    /// there, and fewer sides draw the same rounds.
    /// </summary>
    static void PlainDimpledFace(Model model) => model.Extrude(Yellow, Outline.Circle(1, 12), .16f)
        .Sweep(Chocolate, [.. Outline.Arc((0, -.05), .45f, 200, 340, 5).Select(p => new Vector3(p.V, .09f))], _ => .045f, sides: 4)
        .Mirror(m => m.Ball(Chocolate, (.33, .25, .08), (.15, .26, .06), sides: 4).Extrude(Coral, Outline.Circle(.13f, 6), .03f, (.66, -.15, .08)));
}
