/*
 * Registers the meals, cakes, drinks-shop ices and tableware that can be set on a table. Meals and
 * Desserts list the entries; Plated, Sweet, FriedRice, Ramen and HotPot add what a group has in
 * common and end in Dish, which passes the recipe and price to Add. The small helpers at the end,
 * such as Patty or Wedge, append shapes to the model they are given and return it, so calls can be
 * chained or nested. Sizes and heights are plain numbers that must agree between a helper and the
 * toppings its callers put on it.
 */
using Chimetown.Content.Modelling;
using static Chimetown.Content.Modelling.Palette;
using static Chimetown.Game.Objects.DeskObjManager.Type;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Content.Props;

// What restaurants and homes put on the table.
public static partial class PropCatalogue
{
    /// <summary>
    /// Entries differ in key, name, price and recipe. The price also affects the look of those made
    /// through Plated, since it picks the colour of the rim.
    /// </summary>
    static void Meals()
    {
        // Even a recipe that only calls one helper is written as a lambda: the helpers return a
        // Model, and a method group with a return value does not convert to Action<Model>.
        Plated(Hamburg, "汉堡肉排", 900, m => Patty(m).Greens((.06, .02, .04)));
        Plated(Yuen_Hamburg, "乐园汉堡排", 1100, m => Flag(Patty(m)).Bits(Yellow, (.06, .015, .04), .025f, 12));
        Plated(FoodHamburgPalace, "宫廷汉堡排", 2400, m => Patty(m).Prism(Yellow, Outline.Star(.03f), .044f, .048f).Greens((.06, .02, .04)));
        Plated(Napori, "番茄意面", 800, m => m.Noodles(Orange, (0, .008, 0), .085f).Bits(Green, (0, .045, 0), .04f, 6, .012f));
        Plated(Curry, "咖喱饭", 500, m => CurryRice(m));
        Plated(Yuen_RoastBeefCurry, "烤牛肉咖喱", 1300, m => Slices(CurryRice(m), Rose, (.02, .03, 0)));
        Plated(Pizza, "比萨", 1200, m => m.Cylinder(Yellow, (0, .008, 0), .105f, .01f, sides: 18).Ring(Cookery.Crust, .105f, (0, .018, 0), .018f)
            .Strewn(9, (0, .018, 0), .085f, (n, _) => n.Cylinder(Red, default, .015f, .003f)).Bits(Green, (0, .022, 0), .07f, 7));
        Plated(Table_OmeletteRice, "蛋包饭", 700, m => Omelette(m));
        Plated(Yuen_Omurice, "乐园蛋包饭", 1000, m => Flag(Omelette(m)));
        // Nested calls build from the inside out: toast, then bacon, then egg. The egg's height of
        // .03 is the bacon's base at .026 plus its thickness of .004, so a thicker strip needs a
        // higher egg.
        Plated(Table_BaconEggToast, "培根蛋吐司", 450, m => FriedEgg(Toast(m).Block(Rose, (0, .026, .03), (.12, .004, .025)), .03));
        Plated(Table_PizzaToast, "比萨吐司", 450, m => Toast(m).Block(Yellow, (0, .026, 0), (.09, .004, .09))
            .Bits(Red, (0, .032, 0), .035f, 5, .016f));
        Plated(Shiro_Medamayaki, "煎蛋", 400, m => FriedEgg(m, .01).Greens((.07, .02, 0)));
        Plated(Table_PorkGinger, "姜汁猪肉", 700, m => Slices(m, Cookery.Roast, (-.02, .012, 0)).Greens((.06, .02, -.03), .08f));
        Plated(Table_GrilledFish, "烤鱼", 600, m => Fish(m, Steel).Greens((0, .016, .06), .035f));
        Plated(Shiro_Ajihurai, "炸竹荚鱼", 800, m => Fish(m, Cookery.Crust).Greens((0, .02, -.06)));
        Plated(Shiro_Tonkatu, "炸猪排", 1000, m => Slices(m, Cookery.Crust, (0, .016, .02)).Greens((0, .025, -.05), .09f));
        Plated(Table_Karaage, "炸鸡块", 600, m => m
            .Strewn(7, (0, .028, 0), .06f, (n, i) => n.Blob(Cookery.Crust, default, (.05, .042, .045), .25f, i)));
        Plated(Shiro_Ebihurai, "炸虾", 1000, m => Prawns(m, Cookery.Crust).Greens((0, .02, -.06)));
        Plated(FoodEbiFlyPalace, "宫廷炸虾", 2200, m => Prawns(m, Cookery.Crust).Swirl(Cream, (.08, .01, 0), .018f));
        Plated(FoodShrinpPalace, "宫廷大虾", 2600, m => Prawns(m, Coral).Greens((0, .02, -.06)));
        Plated(Shiro_Tenpura, "天妇罗", 1200, m => Prawns(m, Cookery.Sponge).Cone(White, (.08, .01, .02), .02f, .03f));
        // The inner call lays the red row at z -.035 and returns the same model, on which the
        // outer call lays the salmon row at z .04.
        Plated(Shiro_Sashimi, "刺身", 1500, m => Slices(Slices(m, Red, (0, .012, -.035)), Cookery.Salmon, (0, .012, .04))
            .Swirl(Lime, (.085, .01, 0), .01f));
        Plated(Table_Turkey, "烤火鸡", 3000, m => Bird(m, 1.1f));
        // The greens are added outside Bird's scaling, so they keep their distance of .09 from the
        // centre whatever size the bird has.
        Plated(FoodChickenPalace, "宫廷烤鸡", 2800, m => Bird(m, .85f).Around(6, (n, _) => n.Greens((.09, .018, 0), .04f)));
        Plated(Table_RoastChickens, "烤鸡腿", 1500, m => m.Row(3, (.06, 0, 0), (n, _) => n.At((0, .03, .075), (-90, 0, 0), o => o.Drumstick())));
        Plated(WagyuSarad, "沙拉", 800, m => m.Strewn(6, (0, .025, 0), .06f, (n, _) => n.Greens(default, .07f)));
        (Ware, string, int, Color)[] steaks =
        [
            (Shiro_Wagyu, "和牛", 3000, Cookery.Roast), (WagyuSaroinSteak, "西冷牛排", 4500, Cookery.Gravy),
            (WagyuSamonSteak, "三文鱼排", 2500, Cookery.Salmon),
            (WagyuTofuSteak, "豆腐排", 1500, Cream), (Shiro_Yakizake, "烤鲑鱼", 800, Coral),
        ];
        // Each pass of foreach has its own variables, so a recipe captures the meat of its own row
        // and not that of the last one.
        foreach (var (ware, name, price, meat) in steaks)
        {
            Plated(ware, name, price, m => m.Cushion(meat, (0, .022, .015), (.15, .028, .08), .5f).Greens((-.03, .02, -.06), .05f)
                .Row(4, (.026, 0, 0), (n, _) => n.Box(Chocolate, (0, .035, .015), (.005, .003, .056), 0, (0, 25, 0)))
                .Bits(Orange, (.04, .016, -.06), .02f, 3, .018f));
        }

        (Ware, string, int, Color)[] carvings =
        [
            (WagyuLoastBeef, "烤牛肉", 3000, Rose), (FoodRoastBeefPalace, "宫廷烤牛肉", 3200, Wine), (WagyuKamoOrange, "香橙鸭胸", 3200, Amber),
            (FoodSalmonPalace, "宫廷三文鱼", 2600, Cookery.Salmon), (WagyuBeefWerinton, "酥皮牛排", 5000, Cookery.Crust),
        ];
        // These prices are above 2000, so the plates get gold rims; a carving priced at 2000 or
        // less would get a blue one.
        foreach (var (ware, name, price, meat) in carvings)
            Plated(ware, name, price, m => Slices(m, meat, (0, .014, 0)).Drizzle(Cookery.Gravy, (0, .012, .06), .1f, .02f)
                .Greens((0, .02, -.06), .045f));
        // Dumplings brings no plate. Here Plated supplies it, while the Stand entry below has to
        // call Plate itself.
        Plated(Gyoza_table, "饺子", 400, m => Dumplings(m));
        Plated(RamenShop_GyozaSet, "饺子套餐", 700, m => Dumplings(m).Bowl(Navy, White, .055f, (.19, 0, 0)));
        Stand(Gyoza_props, "饺子", m => Dumplings(m.Plate()));
        FriedRice(RamenShop_EbiChahan, "虾仁炒饭", Coral);
        FriedRice(RamenShop_GomokuChahan, "什锦炒饭", Orange);
        FriedRice(RamenShop_TamagoChahan, "蛋炒饭", Yellow);
        FriedRice(RamenShop_YakibutaChahan, "叉烧炒饭", Cookery.Roast);
        Ramen(RamenShop_Ramen, "拉面", 600, pork: 1);
        Ramen(Ramen_table, "家常拉面", 500, pork: 1, eggs: 1);
        Ramen(Ramen_props, "拉面", 500, pork: 2, eggs: 1);
        Ramen(RamenShop_ChasyuMen, "叉烧面", 850, pork: 4);
        // Nine slices at steps of 38 degrees run from 0 to 304, almost round the bowl. A tenth
        // would sit at 342, only 18 degrees from the first.
        Ramen(RamenShop_MegaChasyuRamen, "超大叉烧面", 1200, pork: 9, heap: Cookery.Roast);
        Ramen(RamenShop_NitamagoRamen, "卤蛋拉面", 700, eggs: 3);
        Ramen(RamenShop_NegiRamen, "葱花拉面", 700, heap: Leaf);
        Ramen(RamenShop_MoyashiRamen, "豆芽拉面", 700, heap: Ivory);
        Ramen(RamenShop_FukahireRamen, "海味拉面", 2000, heap: Amber);
        Ramen(RamenShop_NitamagoSet, "卤蛋面套餐", 950, eggs: 3, withRice: true);
        Ramen(RamenShop_ChasyuSet, "叉烧面套餐", 1100, pork: 4, withRice: true);
        // Empty plates go straight to Add with Tableware, since Dish would give them a price as
        // food.
        Add(Table_Dish1, "盘子", Hold.Palm, m => m.Plate(), Tableware);
        Add(RamenShop_PlateEmpty, "空盘", Hold.Palm, m => m.Plate(.12f, Red), Tableware);
        HotPot(HotPot_MuttonSet, "羊肉火锅", Rose);
        HotPot(HotPot_BeefSet, "牛肉火锅", Crimson);
        HotPot(HotPot_FishSet, "鱼片火锅", Ivory);
        HotPot(HotPot_SeafoodSet, "海鲜火锅", Coral);
        HotPot(HotPot_VegeSet, "蔬菜火锅", Leaf);
        HotPot(HotPot_ChopsSet, "排骨火锅", Cookery.Roast);
        // Uses Dish and not Plated, because the box is itself the container and needs no plate
        // beneath it.
        Dish(UnagiUnajuu, "鳗鱼饭", 2500, m => Town.ShopGoods.EelBox(m));
    }

    static void Desserts()
    {
        Sweet(ShortCake, "草莓蛋糕", 450, m => Wedge(m, White, Pink).Berry((0, .058, -.02)));
        Sweet(Table_ShortCake, "奶油蛋糕", 400, m => Wedge(m, Ivory, Red).Swirl(White, (0, .058, .01), .01f).Berry((0, .058, -.025)));
        Sweet(CheeseCake, "芝士蛋糕", 450, m => Wedge(m, Cookery.Sponge, Cookery.Crust));
        Sweet(WagyuBerryCake, "莓果蛋糕", 900, m => Wedge(m, Lavender, Plum).Bits(Indigo, (0, .063, -.015), .018f, 5, .01f));
        Sweet(WagyuOrangeCake, "香橙蛋糕", 900, m => Wedge(m, Amber, Cream).Disc(Orange, (0, .066, -.02), .018f, .006f));
        Sweet(WagyuVoraneCake, "樱花蛋糕", 900, m => Wedge(m, Blossom, Lime).At((0, .058, -.015), n => Bloom(n, Rose, .018f)));
        Sweet(Yuen_Chocolat, "巧克力蛋糕", 700, m => Wedge(m, Chocolate, Brown).Swirl(White, (.05, .008, .02), .014f));
        Sweet(Food_CafeApplePie, "苹果派", 550, m => Wedge(m, Cookery.Crust, Lemon).Drizzle(Cookery.Roast, (0, .06, -.02), .05f, .03f));
        Sweet(WagyuPanCake, "松饼", 900, m => Pancakes(m).Block(Lemon, (0, .056, 0), (.022, .012, .022)));
        Sweet(Yuen_Pancake, "乐园松饼", 800, m => Pancakes(m).Swirl(White, (0, .056, 0), .02f).Berry((.035, .056, 0)));
        // The caramel starts at .047, inside the pudding that ends at .053, and rises to .056, so
        // no gap shows between them.
        Sweet(Yuen_Pudding, "布丁", 500, m => m.Cylinder(Cookery.Sponge.Glossy, (0, .008, 0), .045f, .045f, .033f)
            .Cylinder(Cookery.Gravy.Glossy, (0, .047, 0), .035f, .009f, .032f).Ball(Red, (0, .065, 0), .01f));
        Sweet(Yuen_StrawberryPlate, "草莓拼盘", 800, m => m.Swirl(White, (0, .008, 0), .024f).Around(8, (n, _) => n.Berry((.05, .008, 0))));
        Sweet(Macaron, "马卡龙", 500, m => m.Around(5, (n, i) => n.Cylinder(White, (.04, .018, 0), .019f, .005f)
            .Row(2, (0, .014, 0), (o, _) => o.Cushion(Town.ShopGoods.Flavour(i), (.04, .021, 0), (.042, .012, .042), .9f))));
        Sweet(WagyuCookie, "曲奇", 600, m => m
            .Around(4, (n, _) => n.Cylinder(Cookery.Crust, (.038, .008, 0), .026f, .008f).Bits(Chocolate, (.038, .017, 0), .018f, 5, .005f)));
        // The skewer is modelled upright and laid down by the -90 turn, which points it to -z.
        // From z .08 the balls at .075, .105 and .135 land at .005, -.025 and -.055, within the
        // plate's radius of .09. The lift of .024 keeps balls of radius .017 at plate level.
        Sweet(Shiro_Dango, "三色团子", 300, m => m.Row(3, (.04, 0, 0), (n, _) => n.At((0, .024, .08), (-90, 0, 0), o => Dango(o))));
        Sweet(Shiro_VoraneMochi, "樱饼", 300, m => m.Row(2, (.06, 0, 0), (n, _) => n.At((0, .008, 0), o => Mochi(o))));
        Sweet(Table_Sandwich, "三明治拼盘", 450, m => m
            .Row(2, (0, 0, .05), (n, i) => n.At((0, .008, 0), o => o.Sandwiches(i == 0 ? Rose : Yellow, Lime))));
        Sweet(Yuen_Katsusand, "猪排三明治", 700, m => m.At((0, .008, 0), n => n.Sandwiches(Cookery.Crust, Cookery.Roast)));
        Sweet(Yuen_RoastBeefSand, "烤牛肉三明治", 900, m => m.At((0, .008, 0), n => Flag(n.Sandwiches(Wine, Lime))));
        Sweet(Yuen_TeriyakiBurger, "照烧汉堡", 800, m => m.At((0, .008, 0), n => Flag(n.Burger(Cookery.Roast))));
        Sweet(Table_WatermelonCut, "切片西瓜", 300, m => m.Row(3, (0, 0, .035), (n, _) => n.At((0, .008, 0), o => MelonSlice(o))));
        // The single skewer and rice cake reuse the helpers of the plated versions, so a change to
        // Dango or Mochi shows in both.
        Add(Shiro_dango1, "团子", Hold.Fist, m => Dango(m), Food(100));
        Add(Shiro_voranemochi1, "樱饼", Hold.Fist, m => Mochi(m), Food(150));
        Dish(Table_XmasCake, "圣诞蛋糕", 3000, m => m.Cake(White, Red, (n, _) => n.Berry(default)).Cone(Green, (0, .08, 0), .03f, .07f)
            .Extrude(Gold, Outline.Star(.015f), .004f, (0, .155, 0)));
        (Ware, string, Color, bool)[] ices =
        [
            (Pafe_Mango, "芒果芭菲", Amber, true), (Pafe_Itigo, "草莓芭菲", Rose, true), (Pafe_Choco, "巧克力芭菲", Chocolate, true),
            (Vuruzi_IceCreamChoco, "巧克力冰淇淋", Brown, false), (Vuruzi_IceCreamMacha, "抹茶冰淇淋", Lime, false),
            (Vuruzi_IceCreamVorane, "樱花冰淇淋", Blossom, false), (Vuruzi_IceCreamVanilla, "香草冰淇淋", Cream, false),
        ];
        foreach (var (ware, name, flavour, isTall) in ices)
        {
            // The rim height drives the rest: glass, scoop, cream, wafer and berry are placed from
            // it, at .14 for a tall parfait and .06 for a cup. It must stay above .035, where the
            // glass begins to flare, or the profile would fold back on itself.
            var top = isTall ? .14 : .06;
            Dish(ware, name, isTall ? 800 : 450, m => m
                .Lathe(Ice.Glossy, (.035, 0), (.006, .008), (.006, .03), (.02, .035), (.046, top), (0, top))
                .Ball(flavour, (0, top + .012, 0), .038f).Swirl(White, (0, top + .04, 0), .015f)
                .Rod(Cookery.Crust, (.02, top, 0), (.05, top + .08, 0), .005f).Berry((-.03, top + .015, .015)));
        }
    }

    /// <summary>
    /// The common end of the food helpers: it fixes the open-palm hold and turns the price into the
    /// Food argument.
    /// </summary>
    static void Dish(Ware ware, string name, int price, Action<Model> recipe) => Add(ware, name, Hold.Palm, recipe, Food(price));

    /// <summary>
    /// Lays the plate before the food, on the same model. The test is strict: a dish at 2000 has a
    /// blue rim, one at 2200 a gold one.
    /// </summary>
    static void Plated(Ware ware, string name, int price, Action<Model> food) =>
        Dish(ware, name, price, m => m.Plate(rim: price > 2000 ? Gold : Sky).With(food));

    /// <summary>
    /// Same as Plated but with a fixed plate of radius .09 and a pink rim, so the price does not
    /// change its look.
    /// </summary>
    static void Sweet(Ware ware, string name, int price, Action<Model> food) => Dish(ware, name, price, m => m.Plate(.09f, Pink).With(food));

    /// <summary>
    /// Sets 22 bits on the dome's surface in a spiral, turning 137 degrees and stepping .06 radians
    /// down from the top. The first lies .0075 out and .05 up, the last .073 out and .01 up. Beyond
    /// 25 bits the angle would pass a quarter turn and put them below the dome's base. Bits whose
    /// index divides by three are leaf green, 8 of the 22.
    /// </summary>
    static void FriedRice(Ware ware, string name, Color bits) => Plated(ware, name, 650, m => m.Dome(Cookery.Sponge, (0, .008, 0), .075f, .05f)
        .Repeat(22, (n, i) => n.At((0, .008, 0), i * 137f, o => o
            .Ball(i % 3 == 0 ? Leaf : bits, (.075 * Math.Sin(i * .06 + .1), .05 * Math.Cos(i * .06 + .1), 0), .007f, 5))));

    /// <summary>
    /// Builds a bowl from optional toppings; whatever a call leaves out keeps its default of 0,
    /// null or false and adds nothing.
    /// </summary>
    static void Ramen(Ware ware, string name, int price, int pork = 0, int eggs = 0, Color? heap = null, bool withRice = false) =>
        Dish(ware, name, price, m =>
        {
            // Pork starts at 0 degrees in steps of 38, eggs at 200 in steps of 36. Up to five
            // slices end at 152 and stay clear of the eggs; from the sixth, at 190, the two would
            // collide in a bowl that has both.
            m.Bowl(Red, Amber, .11f).Noodles(Cookery.Sponge, (0, .055, 0), .07f).Mark(Steam, (0, .1, 0))
                .Box(Cookery.Nori, (0, .095, -.085), (.055, .06, .002), 0, (-20, 0, 0))
                .Repeat(pork, (n, i) => n.At(default, i * 38f, o => o.Disc(Peach, (.066, .082, 0), .027f, .006f, (75, 0, 0))))
                .Repeat(eggs, (n, i) => n
                    .At(default, 200 + i * 36f, o => o.Ball(White, (.068, .076, 0), (.046, .02, .036)).Ball(Orange, (.068, .08, 0), .011f)));
            // The pattern matches only when a colour was passed, and unwraps it into topping.
            if (heap is { } topping) m.Blob(topping, (0, .095, 0), (.08, .06, .08), .35f);
            // The side bowl spans .125 to .235 along x, which leaves .015 between it and the
            // noodle bowl of radius .11.
            if (withRice) m.Bowl(Navy, White, .055f, (.18, 0, 0)).Dome(White, (.18, .034, 0), .045f, .025f);
        });

    /// <summary>
    /// Builds the stove, the pot and a chimney through its middle, then ten pieces in a ring around
    /// the chimney. Indices 0, 3, 6 and 9 are cream in every variety, and the other six take the
    /// colour passed in.
    /// </summary>
    static void HotPot(Ware ware, string name, Color food) => Dish(ware, name, 3000, m => m.Cylinder(Charcoal, default, .09f, .03f)
        .Bowl(Copper, Vermilion, .14f, (0, .02, 0)).Cylinder(Copper.Glossy, (0, .1, 0), .04f, .11f, .022f).Mark(Steam, (0, .2, 0))
        .Around(10, (n, i) => n.Cushion(i % 3 == 0 ? Cream : food, (.085, .112, 0), (.05, .02, .03)))
        .Mirror(n => n.Ring(Brass, .022f, (.15, .11, 0), .007f)));

    /// <summary>
    /// Sits .02 to the left of centre, which leaves room for the garnish its callers put at x .06.
    /// </summary>
    static Model Patty(Model m) => m.Ball(Cookery.Roast, (-.02, .024, 0), (.12, .04, .09))
        .Ball(Cookery.Gravy.Glossy, (-.02, .035, 0), (.08, .024, .06));

    /// <summary>
    /// The cloth is .036 wide and centred at x .018, so its inner edge meets the stick. The stick
    /// stands on the model's origin, and its foot is hidden in the food.
    /// </summary>
    static Model Flag(Model m) => m.Stick(.13f).Box(Sky, (.018, .118, 0), (.036, .024, .001), 0);

    /// <summary>
    /// Also used for the camping curry, so it must fit a tray as well as a plate and brings no dish
    /// of its own.
    /// </summary>
    static Model CurryRice(Model m) => m.Ball(Cookery.Roast.Glossy, (.02, .014, 0), (.16, .022, .17))
        .Blob(White, (-.04, .026, 0), (.1, .05, .14), .08f)
        .Bits(Orange, (.05, .026, 0), .04f, 4, .016f);

    /// <summary>
    /// The whole row moves with at. Slices .04 wide at steps of .024 overlap, and the tilt of 30
    /// degrees makes them lean on one another like carved meat.
    /// </summary>
    static Model Slices(Model m, Color meat, Xyz at) =>
        m.At(at, n => n.Row(5, (.024, 0, 0), (o, _) => o.Cushion(meat, (0, .008, 0), (.04, .012, .065), .4f, (0, 0, 30))));

    static Model Omelette(Model m) => m.Ball(Yellow, (0, .02, 0), (.18, .055, .1)).Drizzle(Red, (0, .047, 0), .08f, .03f)
        .Greens((0, .016, -.07), .04f);

    /// <summary>
    /// The crumb is narrower than the crust but ends at .027 against .025, so it shows on top with
    /// a border of crust around it.
    /// </summary>
    static Model Toast(Model m) => m.Block(Cookery.Crust, (0, .008, 0), (.115, .017, .115))
        .Block(Cookery.Sponge, (0, .009, 0), (.1, .018, .1), 0);

    /// <summary>
    /// The height y is that of the surface below, .01 on a plate and .03 on bacon. The yolk starts
    /// at y + .005, inside the white, so it does not float.
    /// </summary>
    static Model FriedEgg(Model m, double y) => m.Blob(White, (0, y + .003, 0), (.09, .01, .08), .2f)
        .Dome(Amber.Glossy, (0, y + .005, 0), .018f, .012f);

    /// <summary>
    /// The body runs from x -.1 to .07 and the tail starts at .055, so they overlap and look
    /// joined; the eye marks the other end.
    /// </summary>
    static Model Fish(Model m, Color skin) => m.Ball(skin, (-.015, .02, 0), (.17, .028, .06)).Ball(Black, (-.075, .029, 0), .005f)
        .Prism(skin, [(.055, 0), (.105, -.028), (.095, 0), (.105, .028)], .016f, .024f);

    /// <summary>
    /// The mirrored red tail fins are inside the row, so each prawn gets its own pair. They stay
    /// red whatever the coat.
    /// </summary>
    static Model Prawns(Model m, Color coat) => m
        .Row(3, (.04, 0, 0), (n, _) => n.Horn(coat, .017f, .009f, (0, .022, .06), (.006, .03, .01), (0, .045, -.04))
        .Mirror(o => o.Ball(Red, (.007, .052, -.052), (.012, .005, .03), (25, -20, 0))));

    /// <summary>
    /// Body and legs are scaled together, so their joints hold at any size: 1.1 for the turkey, .85
    /// for the chicken.
    /// </summary>
    static Model Bird(Model m, float size) => m.Scaled(new Vector3(size), n => n.Ball(Cookery.Roast.Glossy, (0, .048, 0), (.12, .09, .16))
        .Mirror(o => o.At((.045, .12, .11), (-125, 0, 0), p => p.Drumstick())));

    /// <summary>
    /// The inner row puts five small browned bumps along the top of a dumpling. Dumplings .03 wide
    /// at steps of .032 stay just apart.
    /// </summary>
    static Model Dumplings(Model m) => m.Row(5, (.032, 0, 0), (n, _) => n.Ball(Cream, (0, .02, 0), (.03, .03, .085))
        .Row(5, (0, 0, .012), (o, _) => o.Ball(Cookery.Crust, (0, .033, 0), (.012, .012, .01), sides: 5)));

    /// <summary>
    /// The slice reaches from .008, the plate's surface, to .058, where the callers place their
    /// toppings. The filling's outline is slightly larger than the icing's, so that it shows as a
    /// band; at equal size the two faces would coincide and flicker.
    /// </summary>
    static Model Wedge(Model m, Color icing, Color layer) => m.Prism(icing, [(-.035, -.045), (.035, -.045), (0, .055)], .008f, .058f, .002f)
        .Prism(layer, [(-.036, -.046), (.036, -.046), (0, .058)], .026f, .038f);

    /// <summary>
    /// The step of .016 is the cake's .012 plus the crust's .004. The third crust therefore ends at
    /// .04 + .012 + .004 = .056, the height the callers use for butter, cream and berries; another
    /// layer would bury them.
    /// </summary>
    static Model Pancakes(Model m) => m.Repeat(3, (n, i) => n.Cylinder(Cookery.Sponge, (0, .008 + i * .016, 0), .06f, .012f)
        .Cylinder(Cookery.Crust, (0, .02 + i * .016, 0), .056f, .004f));

    /// <summary>
    /// Balls of radius .017 stand .03 apart, so they press into each other by .004.
    /// </summary>
    static Model Dango(Model m) => m.Stick().Ball(Lime, (0, .075, 0), .017f).Ball(White, (0, .105, 0), .017f).Ball(Pink, (0, .135, 0), .017f);

    /// <summary>
    /// The leaf is a little wider and taller than the rice cake but much shorter along z, so it
    /// wraps the middle and leaves both ends pink.
    /// </summary>
    static Model Mochi(Model m) => m.Ball(Pink, (0, .018, 0), (.05, .036, .06)).Ball(Moss, (0, .021, -.005), (.054, .038, .036));
}
