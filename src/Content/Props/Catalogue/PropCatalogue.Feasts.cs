/*
 * Registers full meals, stews, platters and festive food, along with the empty bowls. SetMeal,
 * Stew and the Plated and Dish calls supply the tray, pot or plate, and the recipe passed in draws
 * only the food, measured from the middle of its plate. Skewers, Joint and NewYearBox are shapes
 * shared by several entries. Each priced entry passes its price next to its recipe, while the
 * empty bowls are registered as tableware instead.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using static Chimetown.Content.Modelling.Palette;
using static Chimetown.Game.Objects.DeskObjManager.Type;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Content.Props;

// Set meals, pots and platters.
public static partial class PropCatalogue
{
    static void Feasts()
    {
        // SetMeal moves to (-.07, .008, 0) on the tray before it draws the plate and runs this
        // recipe, so 0 here is the centre of the plate and not of the tray. Rice and soup stand to
        // the right at x = .115.
        SetMeal(UnagiTeisyoku, "鳗鱼定食", 2200, m => m
            .Row(2, (0, 0, .05), (n, _) => n.Cushion(Cookery.Gravy.Glossy, (0, .018, 0), (.14, .018, .044))));
        SetMeal(UnagiKusiyakiTeisyoku, "鳗鱼串定食", 1800, m => Skewers(m, Cookery.Gravy));
        SetMeal(UnagiYakitoriTeisyoku, "烤鸡串定食", 1200, m => Skewers(m, Cookery.Crust));
        SetMeal(Shiro_TenpuraUnagiSashimi, "天妇罗刺身定食", 3000, m => Slices(Prawns(m, Cookery.Sponge), Red, (0, .014, .075)));
        SetMeal(FarmYakinikuSet, "烤肉定食", 1500, m => Slices(m, Cookery.Roast, (0, .012, 0)).Greens((0, .018, -.05), .05f));
        Stew(Shiro_SisiNabe, "野猪肉锅", 2500, Cookery.Crust, Rose);
        Stew(Shiro_Yudohu, "汤豆腐", 1000, Ice, White);
        Stew(UnagiYanagawa, "鳗鱼蛋锅", 1800, Yellow, Cookery.Gravy);
        Plated(WagyuRossiniSteak, "鹅肝牛排", 6000, m => m.Cylinder(Cookery.Gravy, (0, .008, 0), .05f, .036f)
            .Cushion(Cookery.Crust, (0, .052, 0), (.07, .02, .055))
            .Ring(Wine, .075f, (0, .009, 0), .007f).Bits(Black, (0, .064, 0), .014f, 3));
        Plated(WagyuSiromiKosoyaki, "香草烤鱼", 2400, m => Fish(m, Cream).Bits(Green, (-.01, .034, 0), .022f, 10, .005f)
            .At((0, .01, .06), LemonSlice));
        Plated(FarmYakinikuDake, "烤肉", 1000, m => m.Row(2, (0, 0, .07), (n, _) => Slices(n, Cookery.Roast, (0, .012, 0))));
        // Four layers, each .02 higher and turned 50 degrees further than the last: 0, 50, 100 and
        // 150. The turn keeps the slices from lying in straight stacks.
        Plated(FarmYakinikuYamamori, "大份烤肉", 2000, m => m
            .Repeat(4, (n, i) => n.At(default, i * 50f, o => Slices(o, Cookery.Roast, (0, .012 + i * .02, 0)))));
        Plated(FarmYasai, "烤蔬菜", 600, m => m
            .Around(9, (n, i) => n.Cylinder(i % 3 == 0 ? Orange : i % 3 == 1 ? Yellow : Leaf, (.062, .01, 0), .02f, .014f)).Greens((0, .02, 0)));
        Plated(FarmCheese, "奶酪", 700, m => Wedge(m, Yellow, Yellow).Bits(Amber, (0, .057, -.015), .018f, 4));
        // Each cheese is .044 high but only .042 above the one below, so they sink .002 into each
        // other and leave no gap. The widths shrink from .17 to .065.
        Plated(FarmCheeseTower, "奶酪塔", 2000, m => m
            .Repeat(4, (n, i) => n.Cushion(i % 2 == 0 ? Yellow : Amber, (0, .03 + i * .042, 0), (.17 - i * .035, .044, .17 - i * .035), .7f)));
        // Joint is drawn upright from 0 to about .23. Turned by 90 degrees about Z from x = .12,
        // it lies across the plate from .12 to -.11, close to centred.
        Plated(FarmBoneSteak, "带骨肉", 1800, m => m.At((.12, .05, 0), (0, 0, 90), n => Joint(n)));
        Add(FarmBoneSteak1, "带骨肉", Hold.Fist, m => Joint(m), Food(1800));
        Plated(FoodPanPalace, "宫廷面包", 900, m => m
            .Around(5, (n, _) => n.Ball(Cookery.Crust, (.055, .028, 0), (.075, .045, .055)).Box(Cream, (.055, .049, 0), (.04, .004, .006), 0)));
        Plated(FoodChickenPorkPalace, "宫廷烤肉拼盘", 3000, m => Slices(m, Peach, (0, .014, .045))
            .At((.07, .035, -.04), (0, 0, 90), n => n.Drumstick()));
        Plated(FoodCutFruits, "水果切盘", 800, m => m
            .Strewn(14, (0, .02, 0), .08f, (n, i) => n.Box(FairyLights[i % 2 * 3], default, (.026, .022, .026))).Berry((0, .03, 0)));
        Plated(FoodCutFuitsSetPalace, "宫廷水果切盘", 2100, m => m
            .Around(6, (n, _) => n.At((0, .008, .06), o => MelonSlice(o)).Berry((.09, .012, 0))));
        Dish(FoodFruitsSetPalace, "宫廷果篮", 2100, m => m.Add(SchoolProps.FruitBowl));
        // Tiers are .12 apart and shrink together: plates of .14, .11 and .08 carry 7, 6 and 5
        // sweets. The ring of sweets moves in by .02 a tier to stay on its plate, and i + j shifts
        // the flavours from one tier to the next.
        Dish(FoodTower, "点心塔", 3000, m => m.Rod(Gold, default, (0, .36, 0), .006f).Ring(Gold, .025f, (0, .38, 0), .006f, (90, 0, 0))
            .Repeat(3, (n, i) => n.At((0, i * .12, 0), o => o.Plate(.14f - i * .03f, Gold)
                .Around(7 - i, (p, j) => p.Swirl(ShopGoods.Flavour(i + j), (.085 - i * .02, .01, 0), .018f)))));
        Dish(Table_OsechiSet, "年菜", 5000, m => NewYearBox(m));
        Stand(Obj_OsechiAll, "年菜食盒", m => m.Row(3, (.23, 0, 0), (n, _) => NewYearBox(n)));
        Add(RamenShop_DonburiEmpty, "空面碗", Hold.Palm, m => EmptyBowl(m, Red, .11f), Tableware);
        Add(RamenShop_BowlEmpty, "空饭碗", Hold.Palm, m => EmptyBowl(m, Navy, .055f), Tableware);
    }

    /// <summary>A main dish on a tray, with rice and soup.</summary>
    static void SetMeal(Ware ware, string name, int price, Action<Model> main) => Dish(ware, name, price, m => m.Tray(Wine, .38f, .26f)
        .At((-.07, .008, 0), n => n.Plate(.105f).With(main)).Bowl(Navy, White, .055f, (.115, .008, .06))
        .Dome(White, (.115, .042, .06), .045f, .025f)
        .Bowl(Black, Cookery.Crust, .052f, (.115, .008, -.06)).Mark(Steam, (.115, .06, -.06)));

    /// <summary>
    /// Of the eight pieces, those with i % 4 == 3, numbers 3 and 7, are leaves; the other six take
    /// the stew's own colour.
    /// </summary>
    static void Stew(Ware ware, string name, int price, Color broth, Color pieces) => Dish(ware, name, price, m => m.Bowl(Charcoal, broth, .12f)
        .Mirror(n => n.Box(Charcoal, (.13, .08, 0), (.04, .012, .06))).Mark(Steam, (0, .1, 0))
        .Strewn(8, (0, .078, 0), .085f, (n, i) => n.Box(i % 4 == 3 ? Leaf : pieces, default, (.042, .02, .034))));

    /// <summary>
    /// A skewer is built standing along Y and laid down by the -90 degree turn, so it runs from z =
    /// .09 to -.08. The four pieces are .025 long at steps of .026, nearly touching.
    /// </summary>
    static Model Skewers(Model m, Color meat) => m.Row(3, (.045, 0, 0), (n, _) => n.At((0, .022, .09), (-90, 0, 0), o => o.Stick(.17f)
        .Row(4, (0, .026, 0), (p, _) => p.Cushion(meat.Glossy, (0, .11, 0), (.034, .025, .02)))));

    static Model Joint(Model m) => m.Rod(Ivory, (0, .01, 0), (0, .23, 0), .01f)
        .Cushion(Cookery.Roast.Glossy, (0, .13, 0), (.085, .13, .085), .6f)
        .Mirror(n => n.Ball(Ivory, (.01, .01, 0), .014f).Ball(Ivory, (.01, .23, 0), .014f));

    /// <summary>
    /// i * 3 + j numbers the nine compartments from 0 to 8, so each asks for its own flavour index.
    /// Three steps of .066 make .198, which fits the tray's .21.
    /// </summary>
    static Model NewYearBox(Model m) => m.Tray(Crimson, .21f, .21f, .05f).Row(3, (.066, 0, 0), (n, i) => n.Row(3, (0, 0, .066), (o, j) => o
        .Blob(ShopGoods.Flavour(i * 3 + j), (0, .034, 0), (.058, .05, .058), .2f, i + j)));

    /// <summary>
    /// The profiles are drawn for a rim radius of 1 and scaled, so a radius of .11 puts the rim at
    /// .75 * .11 = .0825. The china and the cream lining share the rim point (1, .75), which leaves
    /// no slit between them.
    /// </summary>
    static Model EmptyBowl(Model m, Color china, float radius) => m.Scaled(new Vector3(radius), n => n
        .Lathe(china.Glossy, default, [(.45, 0), (.85, .4), (1, .75)], sides: 16)
        .Lathe(Cream, default, [(1, .75), (.8, .42), (.4, .1), (0, .08)], sides: 16));
}
