/*
 * Registers the drinks and potions that can be picked up, drawing each from a few vessel recipes
 * such as Can, Carton, Tumbler and Phial, which take colours and a label. Entries with a price go
 * through Drink, which adds the nourishing part; those marked Listed call Add directly and carry
 * neither a name nor a price here. Cup builds on Drink and splits its model into a cup and a
 * cover. The vessel methods return the model, so toppings can be chained on after them.
 */
using Chimetown.Content.Modelling;
using static Chimetown.Content.Modelling.Palette;
using static Chimetown.Game.Objects.DeskObjManager.Type;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Content.Props;

// Cans, cartons, cups, glasses and potions.
public static partial class PropCatalogue
{
    static void Drinks()
    {
        Add(ColaCanNew, Listed, Hold.Fist, m => Can(m, Blue, Yellow, "汽水"));
        Add(GreenTeaCanNew, Listed, Hold.Fist, m => Can(m, Leaf, Cream, "绿茶"));
        Add(CoffeeCanNew, Listed, Hold.Fist, m => Can(m, Chocolate, Beige, "咖啡"));
        Drink(ColaCan, "橙味汽水", 120, m => Can(m, Orange, White, "汽水"));
        Drink(Greentea, "罐装抹茶", 110, m => Can(m, Pine, Lime, "抹茶"));
        Drink(Coffee, "罐装黑咖啡", 120, m => Can(m, Black, Gold, "咖啡"));
        Add(FruitJuiceNew, Listed, Hold.Fist, m => Carton(m, Orange, "果汁"));
        Add(VegetableJuiceNew, Listed, Hold.Fist, m => Carton(m, Leaf, "蔬菜"));
        Drink(FruitJuice, "桃汁", 140, m => Carton(m, Pink, "桃汁"));
        Drink(VegetableJuice, "番茄汁", 150, m => Carton(m, Red, "番茄"));
        Add(ConfusionMedicine, Listed, Hold.Fist, m => Phial(m, Purple, (.042, 0), (.042, .01), (.012, .08))
            .Text("?", White, (0, .032, .04), (.03, .04)));
        // With a single belly point the phial is only a neck, starting at .04. The heart, centred
        // at .045, takes the place of the body and hides the neck's lower end.
        Add(LovePotion, Listed, Hold.Fist, m => Phial(m, Rose, (.01, .04))
            .Extrude(Rose.Glossy, Outline.Heart(.09f), .036f, (0, .045, 0), bevel: .01f));
        Add(RagdollDrug, Listed, Hold.Fist, m => Phial(m, Teal, (.02, 0), (.036, .022), (.018, .046), (.026, .064), (.012, .082)));
        Add(RestorativeDrug, Listed, Hold.Fist, m => Phial(m, Amber, (.026, 0), (.026, .066), (.012, .082))
            .Cylinder(White, (0, .014, 0), .027f, .044f).Extrude(Green, Outline.Star(.018f), .004f, (0, .036, .027)));

        // Cup draws the garnish in a frame raised to the drink's surface at .053, so garnish
        // recipes measure from zero. Without a garnish the null-conditional call does nothing. The
        // whole cup is then lifted by .008 to stand on its saucer, and the steam mark belongs to
        // the model, not to the cup part.
        Cup(CoffeeBlackCup, "黑咖啡", 350, White, Cookery.Gravy);
        Cup(CaptinoCup, "卡布奇诺", 450, Cream, Beige, m => m.Swirl(Ivory, default, .016f));
        Cup(CafelatteCup, "拿铁", 420, Celadon, Cookery.Crust, m => m.Prism(Ivory, Outline.Heart(.04f), 0, .002f));
        Cup(TeaCup, "红茶", 350, Blossom, Terracotta);
        Cup(Vuruzi_Cafelatte, "花式拿铁", 500, Navy, Cookery.Crust, m => m.Prism(Ivory, Outline.Flower(.022f), 0, .002f));
        Cup(Vuruzi_Cappuccino, "花式卡布奇诺", 520, Wine, Ivory, m => m.Prism(Brown, Outline.Star(.022f), 0, .002f));
        Cup(Vuruzi_LemonTea, "香柠红茶", 450, Mint, Amber, LemonSlice);
        Cup(Table_CupCoffee, "咖啡", 300, Sky, Cookery.Gravy);
        Cup(Table_CupLemonTea, "柠檬茶", 300, White, Amber, LemonSlice);
        // Toppings are placed by the height of the drink, which ends at .008 + .092 = .1 in a
        // tumbler. The ball at .115 with radius .026 therefore dips into it.
        Drink(MeronSodaGlass, "蜜瓜苏打", 450, m => Tumbler(m, Lime).Ball(Ivory, (0, .115, 0), .026f).Ball(Red, (.01, .145, 0), .009f));
        Drink(OrangeJuiceGlass, "橙汁", 350, m => Tumbler(m, Orange).Disc(Amber, (.034, .12, 0), .022f, .006f));
        Drink(ColaGlass, "冰汽水", 300, m => Tumbler(m, Cookery.Gravy).Bits(Ice, (0, .104, 0), .018f, 3, .018f));
        Drink(Table_GlassWater, "水", 0, m => Tumbler(m, Ice, straw: false));
        Drink(Table_GlassOrangeJusu, "鲜橙汁", 200, m => Tumbler(m, Amber));
        Drink(Table_GlassMilk, "牛奶", 150, m => Tumbler(m, White, straw: false));
        Drink(Table_GreenTea, "绿茶", 100, m => Beaker(m, Celadon));
        Drink(Shiro_Ocha, "煎茶", 200, m => Beaker(m, Indigo));
        Drink(Cha_Yunomi, "抹茶", 300, m => m.Bowl(Charcoal, Leaf, .06f));
        Drink(FarmMilk, "瓶装牛奶", 200, m => m.Lathe(White.Glossy, (0, 0), (.028, 0), (.028, .085), (.018, .11), (.02, .13), (0, .13))
            .Cylinder(Blue, (0, .122, 0), .022f, .012f).Text("牛奶", Blue, (0, .05, .029), (.036, .022)));
        Drink(WineBottle, "葡萄汁", 900, m => m.Lathe(Pine.Glossy, (0, 0), (.036, 0), (.036, .16), (.013, .21), (.013, .28), (0, .28))
            .Cylinder(Wine, (0, .24, 0), .015f, .042f).Cylinder(Cream, (0, .04, 0), .037f, .08f).Text("葡萄", Plum, (0, .08, .038), (.04, .03)));
        Drink(WineGlass1, "红葡萄汁", 400, m => Goblet(m, Wine));
        Drink(WineGlass2, "白葡萄汁", 400, m => Goblet(m, Lemon));
    }

    /// <summary>
    /// The price goes into Nourishing along with the drink type, and the hold is fixed to a fist,
    /// so a drink held otherwise would have to call Add itself.
    /// </summary>
    static void Drink(Ware ware, string name, int price, Action<Model> recipe) =>
        Add(ware, name, Hold.Fist, recipe, Nourishing(ItemSub.Type.Drink, price));

    /// <summary>The saucer is the cover: it stays on the table while the cup is lifted.</summary>
    static void Cup(Ware ware, string name, int price, Color china, Color drink, Action<Model>? garnish = null) =>
        Drink(ware, name, price, m => m
        .Part("Cup", new Model().Vase(china.Glossy, default, (.02, 0), (.036, .02), (.042, .06))
            .Lathe(china, default, [(.042, .06), (.039, .061), (.037, .05)]).Lathe(drink, default, [(.039, .053), (0, .053)])
            .Arc(china, .017f, (.04, .034, 0), .007f, -100, 100).At((0, .053, 0), n => garnish?.Invoke(n)), (0, .008, 0))
        .Part(Cover, new Model().Plate(.07f, Gold)).Mark(Steam, (0, .07, 0)));

    /// <summary>
    /// Returns nothing so that it can be passed by name as an Action&lt;Model&gt;; a method
    /// returning Model would need a lambda around it. The flesh is .004 high against .003 for the
    /// rind, so it shows above it.
    /// </summary>
    static void LemonSlice(Model m) => m.Cylinder(Yellow, default, .02f, .003f).Prism(Lemon, Outline.Flower(.017f, 7), 0, .004f);

    /// <summary>
    /// The layers sit one just outside the other: metal at .03, body at .031, band at .0315 and
    /// text at .032. If two shared a radius their surfaces would flicker or hide each other.
    /// </summary>
    static Model Can(Model m, Color body, Color band, string label) => m
        .Lathe(Silver.Glossy, (0, 0), (.026, 0), (.03, .008), (.03, .106), (.026, .116), (.024, .112), (0, .112))
        .Cylinder(body.Glossy, (0, .008, 0), .031f, .098f).Cylinder(band, (0, .04, 0), .0315f, .034f)
        .Text(label, body, (0, .057, .032), (.04, .026)).Ring(Steel, .006f, (0, .114, .006), .003f);

    static Model Carton(Model m, Color fruit, string label) => m.Block(White, default, (.055, .105, .038))
        .Block(fruit, default, (.056, .03, .039)).Disc(fruit, (0, .05, .019), .015f, .004f).Ball(Green, (.006, .066, .02), (.014, .006, .003))
        .Text(label, fruit, (0, .087, .02), (.042, .022)).Pipe(Sky, .003f, (.014, .1, 0), (.014, .135, 0), (.034, .148, 0));

    /// <summary>
    /// Needs at least one belly point, since belly[0] is read; with none it throws. The profile
    /// starts on the axis at that point's height, which closes the bottom, and ends at (.01, .085),
    /// where the glass neck takes over.
    /// </summary>
    static Model Phial(Model m, Color potion, params Xy[] belly) => m
        .Lathe(potion.Glossy, default, [(0, belly[0].Y), .. belly, (.01, .085)])
        .Lathe(Ice.Glossy, (.01, .085), (.01, .102), (.015, .106), (0, .106)).Cylinder(Oak, (0, .106, 0), .008f, .016f, .011f);

    /// <summary>
    /// The drink is a solid of its own, .025 wide at the foot and .031 at the top, kept inside the
    /// clear glass of .028 to .035. The straw starts at .09, just under the surface.
    /// </summary>
    static Model Tumbler(Model m, Color drink, bool straw = true)
    {
        if (straw) m.Pipe(Coral, .003f, (0, .09, 0), (-.018, .155, 0), (-.042, .165, 0));
        return m.Cylinder(drink.Glossy, (0, .008, 0), .025f, .092f, .031f).Lathe(Ice.SeeThrough(), (0, 0), (.028, 0), (.035, .12))
            .Ring(White, .035f, (0, .12, 0), .003f);
    }

    /// <summary>
    /// The profile folds over the rim at .08 and goes down inside to .06, so the tea's disc at .068
    /// covers the open end of the inner wall.
    /// </summary>
    static Model Beaker(Model m, Color clay) => m.Lathe(clay.Glossy, (0, 0), (.022, 0), (.032, .012), (.034, .08), (.03, .08), (.029, .06))
        .Lathe(Lime, (.03, .068), (0, .068)).Ring(Cream, .033f, (0, .05, 0), .005f).Mark(Steam, (0, .08, 0));

    static Model Goblet(Model m, Color juice) => m.Lathe(Ice.Glossy, (.032, 0), (.004, .008), (.004, .08))
        .Lathe(juice.Glossy, (0, .078), (.024, .088), (.036, .12), (0, .12)).Lathe(Ice.SeeThrough(.5f), (.037, .12), (.036, .145), (.03, .17));
}
