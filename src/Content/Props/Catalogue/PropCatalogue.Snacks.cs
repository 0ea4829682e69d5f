/*
 * Registers food props in the catalogue, pairing a ware with a name or Listed, a hold and a lambda
 * that builds its model by chained calls. Snacks registers its wares one call at a time, while
 * FestivalFood mostly goes through Each, which repeats one recipe over several ware and colour
 * pairs. The helpers from RiceBall down add shapes to the model they are given and return it, so a
 * row can keep chaining after them. A change to one of those helpers therefore alters the wares
 * built on it.
 */
using Chimetown.Content.Modelling;
using static Chimetown.Content.Modelling.Palette;
using static Chimetown.Game.Objects.DeskObjManager.Type;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Content.Props;

// What is eaten from the hand.
public static partial class PropCatalogue
{
    /// <summary>
    /// In this method a literal name and a Food value go together: Onigiri passes both, while
    /// OnigiriNew passes Listed and no Food.
    /// </summary>
    static void Snacks()
    {
        Add(OnigiriNew, Listed, Hold.Fist, m => RiceBall(m).Ball(Crimson, (0, .064, .012), .011f));
        Add(Onigiri, "盐饭团", Hold.Fist, m => RiceBall(m), Food(100));
        Add(SandwichNew, Listed, Hold.Fist, m => m.Sandwiches(Rose, Lime));
        Add(Sandwich, "鸡蛋三明治", Hold.Fist, m => m.Sandwiches(Yellow, Yellow), Food(200));
        Add(YakisobaPan, Listed, Hold.Fist, m => m.Cushion(Cookery.Crust, (0, .085, 0), (.06, .17, .045), .7f)
            .Row(4, (.007, 0, 0), (n, i) => n.Tube(Cookery.Roast, .005f, (0, .02, .018), (.004, .06, .025), (-.004, .11, .025), (0, .15, .018)))
            .Ball(Red, (0, .085, .03), (.022, .016, .01)));
        Add(BentouNew, Listed, Hold.Palm, m => LunchBox(m, Crimson, Black));
        Add(Bentou, "手作便当", Hold.Palm, m => LunchBox(m, Sky, Blossom), Food(400));
        Add(Food_Nikuman, Listed, Hold.Fist, m => m.Ball(Ivory, (0, .03, 0), (.095, .06, .095))
            .Around(8, (n, _) => n.Horn(Ivory, .008f, .003f, (.036, .042, 0), (.018, .058, .008), (0, .07, .003))));
        Add(Food_Oden, Listed, Hold.Fist, m => m.Stick(.24f).Cylinder(Cookery.Crust, (0, .08, 0), .02f, .045f)
            .Ball(Cookery.Sponge, (0, .15, 0), .025f).Extrude(Grey, [(-.03, 0), (.03, 0), (0, .05)], .016f, (0, .176, 0), bevel: .003f));
        Add(Food_ChickenOnePiece, Listed, Hold.Fist, m => m.Drumstick());
        Add(Hamburger, Listed, Hold.Fist, m => m.Burger(Cookery.Gravy));
        // Row and MirrorZ turn one ball into six, three on each side of the middle. The step of
        // .046 is twice the radius of .023, and the balls also lie .023 from the mirror plane, so
        // neighbours just touch both ways. A new radius needs both offsets changed with it.
        Add(TakoyakiKansei, Listed, Hold.Palm, m => m.Tray(Birch, .15f, .1f).MirrorZ(n => n.Row(3, (.046, 0, 0), (o, _) => o
            .Ball(Cookery.Crust, (0, .028, .023), .023f).Ball(Cookery.Gravy.Glossy, (0, .042, .023), (.036, .022, .036))))
            .Drizzle(Cream, (0, .053, 0), .11f, .06f).Bits(Green, (0, .056, 0), .04f, 10, .004f));
        // The red stripes run from .04 out to .055 over a height of .12, the same slope as the
        // cup's wall, so they must change with the cylinder. Of the 18 kernels, those with i
        // divisible by 3 are Lemon, and the height falls with i, from .022 at 0 to .0016 at 17.
        Add(PopCorn, Listed, Hold.Fist, m => m.Cylinder(White, default, .04f, .12f, .055f)
            .Around(8, (n, _) => n.Beam(Red, (0, 0, .04), (0, .12, .055), .016f, .003f))
            .Strewn(18, (0, .125, 0), .048f, (n, i) => n
                .Blob(i % 3 == 0 ? Lemon : Cream, (0, .022 - i * .0012, 0), (.026, .026, .026), .3f, i, 5)));
        Add(SoftCream, Listed, Hold.Fist, m => SoftCone(m, Ivory));
        Add(FarmSoftCream, "牧场冰淇淋", Hold.Fist, m => SoftCone(m, Cookery.Sponge).Berry((.02, .12, .02)), Food(350));
        // Depth grows layer by layer, .008 for the bar, .014 for the silver, .016 for the red band
        // and .018 for the heart, so that each shows in front of the one before. The silver is
        // only .08 tall, which leaves the top .06 of the bar and its squares bare.
        Add(ValentineChocolateConveni, Listed, Hold.Fist, m => m.Block(Chocolate, default, (.06, .14, .008))
            .Mirror(n => n.Row(3, (0, .022, 0), (o, _) => o.Box(Chocolate, (.015, .106, .004), (.025, .018, .008), .003f)))
            .Block(Silver.Glossy, default, (.063, .08, .014)).Block(Red, default, (.065, .068, .016))
            .Extrude(Gold, Outline.Heart(.035f), .018f, (0, .035, 0)));
        Add(ValentineChocolate, Listed, Hold.Fist, m => m.Extrude(Chocolate.Glossy, Outline.Heart(.12f), .022f, (0, .055, 0), bevel: .006f)
            .Extrude(Pink, Outline.Heart(.05f), .026f, (0, .06, 0)));
        Add(WaterMelonCut, Listed, Hold.Fist, m => MelonSlice(m));
        Add(Matsuri_Watermelon, Listed, Hold.Fist, m => m.Row(2, (.02, 0, .03), (n, _) => MelonSlice(n)));
        Add(WholeCakeIchigo, Listed, Hold.Palm, m => m.Cake(White, Pink, (n, _) => n.Berry(default)).Swirl(White, (0, .08, 0), .02f));
        Add(WholeCakeCheese, Listed, Hold.Palm, m => m.Cake(Cookery.Sponge, Lemon, (n, _) => n.Ball(Indigo, (0, .008, 0), .009f, 6))
            .Cylinder(Cookery.Crust, (0, .08, 0), .094f, .003f, sides: 20));
        Add(WholeCakeChoco, Listed, Hold.Palm, m => m.Cake(Chocolate, Beige, (n, _) => n.Swirl(Brown, default, .014f))
            .Box(Cream, (0, .1, 0), (.07, .035, .006), turn: (-20, 0, 0)));
        Add(WholeCakeMonbran, Listed, Hold.Palm, m => m.Cake(Beige, Brown, (n, _) => n.Ball(Amber.Glossy, (0, .01, 0), .014f, 7))
            .Swirl(Cookery.Crust, (0, .075, 0), .045f));
        Add(WholeCakeVorane, Listed, Hold.Palm, m => m.Cake(Blossom, Lime, (n, _) => n.Prism(Rose, Outline.Flower(.02f), 0, .008f))
            .Prism(White, Outline.Flower(.04f), .08f, .09f).Ball(Yellow, (0, .09, 0), .009f));
        // The profile points are radius and height. The last one drops to .064 on the axis, below
        // the rim at .072, which makes the hollow at the top; the stalk starts at .062 so that it
        // is rooted in that hollow.
        Add(Obj_Apple, "苹果", Hold.Fist, m => m.Vase(Red.Glossy, default, (0, .006), (.022, 0), (.042, .04), (.03, .072), (0, .064))
            .Rod(Bark, (0, .062, 0), (.004, .088, 0), .002f).Ball(Leaf, (.018, .082, 0), (.03, .004, .016), (0, 0, 25)), Food(120));
        Add(Obj_Mandarin, "橘子", Hold.Fist, m => Mandarin(m), Food(80));
    }

    static void FestivalFood()
    {
        // The sprinkles take three x positions from i % 3, namely -.006, .001 and .008, and climb
        // .01 a step. At i = 4 the sprinkle is White at x .001 and height .15.
        Each((ware, dip) => Add(ware, Listed, Hold.Fist, m => m.Stick().Horn(Cookery.Sponge, .016f, .016f, (0, .08, 0), (0, .11, 0))
                .Horn(dip.Glossy, .019f, .012f, (0, .1, 0), (.002, .17, 0), (.025, .24, 0))
                .Repeat(8, (n, i) => n.Box(i % 2 == 0 ? White : Aqua, (i % 3 * .007 - .006, .11 + i * .01, .017), (.007, .003, .004), 0))),
            (Matsuri_BananaStrawberry, Pink), (Matsuri_BananaMango, Amber), (Matsuri_BananaCharamel, Cookery.Roast),
            (Matsuri_BananaChoco, Chocolate));
        // Nine rows of eight make 72 kernels, and the radius of the ring shrinks from .016 to
        // .0112 towards the tip. Taking row * 3 + i modulo 7 shifts the roasted kernels from row
        // to row: 0 and 7 in row 0, 4 in row 1, 1 in row 2.
        Add(Matsuri_Corn, Listed, Hold.Fist, m => m.Stick().Repeat(9, (n, row) => n.Around(8, (o, i) => o
            .Ball((row * 3 + i) % 7 == 0 ? Cookery.Roast : Yellow, (.016 - row * .0006, .085 + row * .016, 0), .011f, 5))));
        // The eight points swing between x -.008 and .008 while rising from .104 to .216, giving
        // one zigzag line. Their z of .017 is half the sausage's depth of .034, which keeps the
        // line on its front.
        Each((ware, skin) => Add(ware, Listed, Hold.Fist, m => m.Stick().Cushion(skin.Glossy, (0, .16, 0), (.034, .17, .034), .6f)
                .Pipe(Yellow, .003f, [.. Enumerable.Range(0, 8).Select(i => (Xyz)(i % 2 * .016 - .008, .104 + i * .016, .017))])),
            (Matsuri_Frank, Terracotta), (Matsuri_FrankChoco, Chocolate));
        // The five legs fan out evenly about i = 2: their tips run from x -.014 to .014, while
        // their middles spread only from -.004 to .004.
        Each((ware, glaze) => Add(ware, Listed, Hold.Fist, m => m.Stick().Cushion(glaze.Glossy, (0, .17, 0), (.055, .11, .022), .5f)
                .Extrude(glaze, [(-.045, 0), (.045, 0), (0, .055)], .012f, (0, .21, 0))
                .Row(5, (.011, 0, 0), (n, i) => n
                    .Horn(glaze, .005f, .002f, (0, .12, 0), (i * .002 - .004, .095, .006), (i * .007 - .014, .07, 0)))
                .Row(3, (0, .022, 0), (n, _) => n.Box(Cream, (0, .17, .01), (.036, .004, .004), 0))),
            (Matsuri_Ikayaki, Cookery.Crust), (Matsuri_IkayakiChoco, Chocolate));
        // The syrup is narrower than the ice but centred higher, .108 against .085, so it caps the
        // top and leaves white showing below.
        Each((ware, syrup) => Add(ware, Listed, Hold.Palm, m => m.Cylinder(White, default, .032f, .07f, .048f)
                .Cylinder(Blue, (0, .012, 0), .036f, .018f, .04f).Text("冰", Red, (0, .049, .046), (.03, .03))
                .Blob(White, (0, .085, 0), (.1, .08, .1), .08f).Blob(syrup, (0, .108, 0), (.078, .06, .078), .15f, 4)),
            (Matsuri_Kori_Ichigo, Red), (Matsuri_Kori_Coffee, Brown), (Matsuri_Kori_Lemon, Yellow), (Matsuri_Kori_Melon, Lime),
            (Matsuri_Kori_Soda, Aqua), (Matsuri_Kori_Wasabi, Olive));
        Each((ware, sauce) => Add(ware, Listed, Hold.Palm, m => m.Tray(White, .17f, .15f)
            .Cushion(Cookery.Crust, (0, .02, 0), (.14, .028, .13), .8f)
                .Cylinder(sauce.Glossy, (0, .028, 0), .056f, .007f).Drizzle(Cream, (0, .037, 0), .08f, .07f)
                .Bits(Green, (0, .04, 0), .04f, 12, .004f)),
            (Matsuri_Okonomi, Cookery.Gravy), (Matsuri_Okonomi2, Purple));
        Each((ware, glaze) => Add(ware, Listed, Hold.Fist, m => m.Stick().Ball(glaze.Glossy, (0, .165, 0), (.08, .072, .08))
                .Cylinder(glaze.Glossy, (0, .196, 0), .03f, .005f).Ball(Leaf, (.016, .13, 0), (.034, .005, .018), (0, 0, -25))),
            (Matsuri_Ringoame, Red), (Matsuri_Ringoame_Syoyu, Cookery.Gravy));
        Each((ware, floss) => Add(ware, Listed, Hold.Fist, m => m.Stick().Blob(floss.Lightened(.45f), (0, .2, 0), (.14, .16, .14), .2f, 1, 10)
                .Blob(floss.Lightened(.65f), (.01, .27, 0), (.1, .09, .1), .2f, 2)),
            (Matsuri_Wata_Siro, White), (Matsuri_Wata_Coffee, Brown), (Matsuri_Wata_Grape, Purple), (Matsuri_Wata_Ichigo, Rose),
            (Matsuri_Wata_Lemon, Yellow), (Matsuri_Wata_Maccha, Leaf), (Matsuri_Wata_Cider, Aqua));
        Each((ware, sauce) => Add(ware, Listed, Hold.Palm, m => m.Tray(White, .17f, .13f).Noodles(sauce, (0, .008, 0), .068f)
                .Bits(Lime, (0, .04, 0), .035f, 5, .012f).Bits(Red, (.06, .022, .04), .012f)),
            (Matsuri_Yakisoba, Cookery.Crust), (Matsuri_Yakisoba_Choco, Chocolate));
        // The ware itself is tested inside the recipe because Negima and Momo share the same meat
        // colour. For Negima, pieces 1 and 3 become Lime and 0, 2 and 4 stay meat; the other wares
        // keep one colour throughout.
        Each((ware, meat) => Add(ware, Listed, Hold.Fist, m => m.Stick(.23f).Repeat(5, (n, i) => n
                .Cushion((ware == Matsuri_Yakitori_Negima && i % 2 == 1 ? Lime : meat)
                    .Glossy, (0, .1 + i * .026, 0), (.038, .026, .022), .5f, (0, i * 20, 8)))),
            (Matsuri_Yakitori_Pork, Peach), (Matsuri_Yakitori_Beef, Cookery.Roast), (Matsuri_Yakitori_Choco, Chocolate),
            (Matsuri_Yakitori_Momo, Cookery.Crust), (Matsuri_Yakitori_Negima, Cookery.Crust));
    }

    /// <summary>One recipe in several flavours.</summary>
    static void Each(Action<Ware, Color> add, params (Ware Ware, Color Colour)[] flavours)
    {
        // Runs in the order listed, and does nothing for an empty list. The ware and colour reach
        // the recipe as parameters, so the builder lambda made inside it holds the values of its
        // own flavour.
        foreach (var (ware, colour) in flavours) add(ware, colour);
    }

    /// <summary>
    /// The outline gives one half from the base up to the tip at .082. The seaweed is .039 deep
    /// against .036 for the rice and starts .001 below it, so it wraps the faces and the underside
    /// instead of lying level with them.
    /// </summary>
    static Model RiceBall(Model m) => m
        .Extrude(White, Outline.Symmetric((.034, 0), (.046, .01), (.044, .026), (.014, .076), (0, .082)), .036f, bevel: .009f)
        .Block(Cookery.Nori, (0, -.001, 0), (.052, .05, .039), .002f);

    /// <summary>
    /// The lid is a part of its own, named by Cover, not merged into the box. It overhangs the tray
    /// by .005 on each side and sits at .034, just under the tray's height of .035, so a change of
    /// tray size must be carried over to it. The gold band is slightly deeper and taller than the
    /// lid so that it shows.
    /// </summary>
    static Model LunchBox(Model m, Color box, Color lid) => m.Tray(box, .17f, .11f, .035f)
        .Cushion(White, (-.042, .024, 0), (.078, .03, .1), .2f).Ball(Crimson, (-.042, .038, 0), .009f)
        .Row(2, (.016, 0, 0), (n, _) => n.Cushion(Yellow, (.022, .026, -.026), (.015, .03, .04)))
        .Blob(Cookery.Roast, (.022, .026, .026), (.04, .032, .04)).Greens((.06, .026, 0), .04f)
        .Part(Cover, new Model().Block(lid.Glossy, default, (.18, .016, .12)).Block(Gold, default, (.02, .018, .122), 0), (0, .034, 0));

    /// <summary>
    /// The profile is radius and height, and its last point returns to the axis at .1 to close the
    /// cone. The swirl starts at that same height, so the two must move together.
    /// </summary>
    static Model SoftCone(Model m, Color cream) => m.Lathe(Cookery.Crust, default, [(.004, 0), (.025, .085), (.032, .088), (.032, .1), (0, .1)])
        .Swirl(cream, (0, .1, 0), .034f);

    /// <summary>
    /// The tip of the slice is the local origin, raised by .1, so the rind of radius .1 reaches
    /// down to about zero. Going inwards, each layer has a smaller radius but spans two degrees
    /// more and is .002 thicker: 76 degrees and .02 for the green, 80 degrees and .024 for the red.
    /// That lets the inner colours show on the cut faces. The seeds are .028 deep, so they stand
    /// out on both sides.
    /// </summary>
    static Model MelonSlice(Model m) => m.At((0, .1, 0), n => n
        .Extrude(Green, [(0, 0), .. Outline.Arc(default, .1f, 232, 308, 6)], .02f)
        .Extrude(Cream, [(0, .001), .. Outline.Arc(default, .091f, 231, 309, 6)], .022f)
        .Extrude(Red, [(0, .003), .. Outline.Arc(default, .083f, 230, 310, 6)], .024f)
        .Row(4, (.017, 0, 0), (o, i) => o.Ball(Black, (0, -.05 - i % 2 * .012, 0), (.005, .009, .028), sides: 5)));

    /// <summary>
    /// The ball is .052 high and centred at .026, so it rests on zero; the green star spans .05 to
    /// .054 to straddle its top.
    /// </summary>
    static Model Mandarin(Model m) => m.Ball(Orange, (0, .026, 0), (.068, .052, .068)).Prism(Green, Outline.Star(.009f), .05f, .054f);
}
