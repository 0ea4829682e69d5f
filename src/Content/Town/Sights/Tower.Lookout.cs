using Chimetown.Content.Modelling;
using Chimetown.Content.Props;
using static Chimetown.Content.Props.HomeProps;
using static Chimetown.Content.Props.SchoolProps;

namespace Chimetown.Content.Town;

// The lookout floor, the seventeenth: benches and telescopes at the glass, tables in the middle, and on the lift's side a kiosk.
static partial class Tower
{
    /// <summary>How high the lookout's ceiling stands over its floor.</summary>
    const float LookoutCeiling = StoreyHeight - .24f;

    /// <summary>
    /// Sofas turned to the east view, benches to the south one, coin telescopes at every side's glass, tables with drinks left on
    /// them, and a map of the town to pick out the sights by. The lift's side has the kiosk that sells the drinks, with tall tables
    /// to stand at, a bench by the lift, postcards and a drinks machine.
    /// </summary>
    static void Lookout(Model model, Vector2 size) => model
        .Row(2, (0, 0, 4.4), (m, _) => m.Settee((size.X / 2 - 2, 0, 0), 90))
        .Row(3, (2.5, 0, 0), (m, i) => m.TableForTwo((-.5, 0, 1.9), Palette.White, Palette.Walnut, Palette.Sky, t => LeftDrinks(t, i)))
        .Row(2, (3.8, 0, 0), (m, _) => m.Add(CoinTelescope, (-1.2, 0, size.Y / 2 - .7)))
        .Row(3, (3.5, 0, 0), (m, _) => m.Add(CoinTelescope, (-1, 0, .7 - size.Y / 2), 180))
        .Row(2, (0, 0, 5.8), (m, _) => m.Add(CoinTelescope, (size.X / 2 - .7, 0, -3.6), 90))
        .At((4.6, 0, -3.5), 180, m => m.Add(StreetFurniture.Bench).Add(Backpack(Palette.Orange), (.45, .44, .05), 10))
        .At((1.2, 0, -2.6), 270, m => m
            .Block(Palette.Navy, (0, 0, -.08), (2.6, 2.1, .16), .03f).Solid()
            .Chart(() => SchoolPaintings.Map, (0, 1.2, .01), 2.2f, 1.3f).Sign("铃音町全景", Palette.White, Palette.Gold, (0, 2.1, .01), (1.8, .42))
            .At(default, 180, _ => m.Row(3, (.8, 0, 0), (_, i) => m.Add(Framed(SchoolPaintings.Artwork(i + 3), .7f, .5f), (0, 1.25, .17)))))
        .Add(MapTable, (-2.2, 0, -.9), 270)
        .At((-6.4, 0, 1.4), 90, SnackKiosk)
        .Row(2, (0, 0, 2.2), (m, i) => m.At((-4.2, 0, 0), _ => StandingTable(m, i)))
        .At((-6.9, 0, -1.5), 90, m => m.Add(StreetFurniture.Bench).Add(Backpack(Palette.Teal), (-.4, .44, 0), -15))
        .Add(PottedPlant, (-7.25, 0, -2.35), 0, 1.2f)
        .Add(StreetFurniture.VendingMachine(Palette.Blue), (-7.3, 0, 5), 90)
        .Add(PostcardStand, (-5, 0, 4.8), 30)
        .Add(PottedPlant, (size.X / 2 - .7, 0, -5.05), 0, 1.3f);

    /// <summary>A coin-fed pair of viewing glasses on a pillar, looking toward +z, painted to be seen across the floor.</summary>
    static Model CoinTelescope => field ??= new Model()
        .Cylinder(Palette.Steel, default, .26f, .06f, sides: 10).Post(Palette.Teal, default, .12f, .98f, 6)
        .Block(Palette.Lemon, (0, .9, 0), (.28, .3, .24), .03f).Panel(Palette.Charcoal, (0, 1.1, .121), (.08, .025))
        .Panel(Palette.White, (0, .98, .121), (.2, .09)).Text("¥100", Palette.Red, (0, .98, .123), (.16, .07))
        .Block(Palette.Steel, (0, 1.2, 0), (.1, .1, .1), 0)
        .Box(Palette.Teal, (0, 1.4, .02), (.52, .22, .3), .06f, (-8, 0, 0))
        .Mirror(m => m.Cylinder(Palette.Charcoal, (.14, 1.42, .12), .075f, .2f, turn: (82, 0, 0), sides: 8)
            .Disc(Palette.Sky.Glossy, (.14, 1.45, .33), .06f, .01f, (-8, 0, 0), 8))
        .Block(Palette.Black, (0, 1.38, -.2), (.42, .12, .08), .02f)
        .SolidBox((0, .7, 0), (.5, 1.4, .5));

    /// <summary>A cup or two and a tray left on a table top by whoever sat there, different on each table.</summary>
    static void LeftDrinks(Model model, int table)
    {
        model.Cylinder(Palette.White, (.18, 0, .1), .045f, .11f, .05f, sides: 8).Cylinder(Palette.Red, (.18, .11, .1), .052f, .02f, sides: 8);
        if (table != 1) model.Cylinder(Palette.Mint, (-.16, 0, -.12), .05f, .14f, .06f, sides: 8).Rod(Palette.White, (-.16, .12, -.12), (-.13, .22, -.12), .008f, sides: 3);
        if (table == 2) model.Block(Palette.Orange, (0, 0, .22), (.3, .015, .2), 0).Block(Palette.Paper, (0, .015, .22), (.14, .04, .1), .01f);
    }

    /// <summary>A school bag left on a seat, its straps toward -z.</summary>
    static Model Backpack(Color colour) => new Model()
        .Block(colour, default, (.32, .4, .18), .07f).Block(colour.Darker(.2f), (0, .06, .09), (.24, .18, .06), .03f)
        .Mirror(m => m.Block(Palette.Charcoal, (.09, .05, -.1), (.05, .3, .02), 0));

    /// <summary>
    /// The lookout's kiosk along x, its customers toward +z: a counter with the coffee machine, till and cakes, a striped canopy,
    /// a lit menu over a back shelf of snacks against the glass, and a chiller of bottles at its end.
    /// </summary>
    static void SnackKiosk(Model model)
    {
        const float Top = ShopFurniture.CounterTop;
        model.ServingCounter(3.2f, Palette.Gold, Palette.Birch).Panel(Palette.White, (0, .62, .285), (3.1, .1))
            .Text("瞭望小卖部", Palette.Walnut, (0, .4, .286), (1.5, .26))
            .At((1, Top, -.05), m => m.Block(Palette.Silver, default, (.5, .5, .38), .03f).Block(Palette.Charcoal, (0, .12, .1), (.36, .2, .2), 0)
                .Panel(Palette.Mint.Glowing, (0, .4, .191), (.16, .06)).Repeat(4, (_, i) => m.Cylinder(Palette.White, (-.42, i * .05, .05), .045f, .05f, .05f, sides: 8)))
            .At((-1.15, Top, 0), m => m.Block(Palette.Ivory, default, (.36, .14, .3), .02f).Block(Palette.Charcoal, (0, .14, .08), (.26, .14, .04), 0)
                .Panel(Palette.Mint.Glowing, (0, .22, .101), (.2, .08)))
            .At((.05, Top, .02), m => m.Block(Palette.Glass.Glossy, default, (.9, .34, .4), .01f)
                .Row(4, (.2, 0, 0), (_, i) => m.Cylinder(Palette.Assorted[i].Lightened(.3f), (-.3, .02, 0), .07f, .08f, sides: 8)
                    .Cylinder(Palette.Cream, (-.3, .1, 0), .07f, .03f, sides: 8)))
            .Row(3, (.35, 0, 0), (m, i) => m.Cylinder(Palette.Assorted[i * 2 + 1], (-.5, Top, .24), .045f, .13f, .055f, sides: 8)
                .Dome(Palette.White, (-.5, Top + .13, .24), .056f, .03f, sides: 8))
            .Awning((0, 2.55, .3), 3.4f, Palette.Orange, Palette.White, .8f)
            .Mirror(m => m.Rod(Palette.Steel, (1.6, 2.55, .3), (1.6, LookoutCeiling, .3), .015f, sides: 4))
            .At((0, 0, -1.3), m => m.Shelving(3, 4, Palette.Birch, .3f, (_, shelf, i) => Snack(m, shelf, i)))
            .Block(Palette.Walnut, (0, 1.95, -1.12), (3, .62, .06), .02f)
            .Sign("咖啡 · 果汁 · 冰淇淋", Palette.White, Palette.Walnut.Glowing, (0, 2.35, -1.08), (2.2, .3))
            .Row(4, (.7, 0, 0), (m, i) => m.Sign(KioskPrices[i], Palette.Walnut, Palette.Cream.Glowing, (-1.05, 2.07, -1.08), (.6, .18)))
            .At((-2.15, 0, -.55), m => m.Block(Palette.White, default, (.8, 1.9, .62), .03f).Solid().Panel(Palette.Ice.Glowing, (0, 1.05, .311), (.66, 1.5))
                .Repeat(4, (_, shelf) => m.Row(4, (.15, 0, 0), (_, i) => m.Cylinder(Palette.Assorted[(shelf + i) % 6], (-.22, .4 + shelf * .36, .25), .035f, .22f, .02f, sides: 6)))
                .Sign("冷饮", Palette.White, Palette.Blue, (0, 1.76, .312), (.5, .16)));
    }

    static readonly string[] KioskPrices = ["咖啡 ¥300", "果汁 ¥250", "冰淇淋 ¥200", "热狗 ¥350"];

    /// <summary>Packets and bottles on a shelf, by the shelf and a running number.</summary>
    static void Snack(Model model, int shelf, int i)
    {
        var colour = Palette.Assorted[(shelf * 2 + i) % 6];
        if ((shelf + i) % 3 == 0) model.Cylinder(colour, default, .06f, .24f, .03f, sides: 6);
        else model.Block(colour.Lightened(.15f), default, (.22, .28 - i % 2 * .06, .12), .02f);
    }

    /// <summary>A tall round table to stand at with a drink, a cup on it; the second has a paper bag too.</summary>
    static void StandingTable(Model model, int which) => model
        .Cylinder(Palette.White, (0, 1.06, 0), .38f, .04f, sides: 12).Lathe(Palette.Steel, default, [(.25, 0), (.04, .05), (.04, 1.06)], sides: 6)
        .SolidPost(default, .3f, 1.1f).Cylinder(Palette.White, (.12, 1.1, .08), .045f, .12f, .055f, sides: 8)
        .Cylinder(Palette.Orange, (.12, 1.22, .08), .056f, .02f, sides: 8)
        .HangingLamp((0, 0, 0), Palette.Orange, LookoutCeiling)
        .With(m => { if (which == 1) m.Block(Palette.Paper.Darker(.1f), (-.14, 1.1, -.06), (.16, .2, .1), .01f); });

    /// <summary>A slanted table with the town's map under glass, at waist height, read from the +z side.</summary>
    static Model MapTable => field ??= new Model()
        .Block(Palette.Navy, default, (1.4, .8, .5), .03f).Solid()
        .Box(Palette.Navy, (0, .9, .05), (1.5, .06, 1), .02f, (22, 0, 0))
        .At((0, .935, .05), (-68, 0, 0), m => m.Chart(() => SchoolPaintings.Map, default, 1.3f, .86f))
        .Text("你在这里 · 17F", Palette.White, (0, .45, .252), (1, .2));

    /// <summary>A turning rack of postcards and key rings, four sides of four rows.</summary>
    static Model PostcardStand => field ??= new Model()
        .Cylinder(Palette.Steel, default, .3f, .05f, sides: 8).Post(Palette.Steel, default, .05f, 1.75f)
        .Around(4, (m, side) => m.Row(4, (0, .34, 0), (_, row) => m.Row(2, (.2, 0, 0), (_, i) =>
            m.Panel(Palette.Assorted[(side + row + i) % 6].Lightened(.25f), (-.1, .55, .1), (.16, .22)))))
        .Sign("明信片", Palette.White, Palette.Red, (0, 1.9, 0), (.5, .18), bothSides: true)
        .SolidBox((0, .9, 0), (.5, 1.8, .5));
}
