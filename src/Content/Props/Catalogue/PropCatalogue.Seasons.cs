/*
 * Registers festival decorations, festive wear, camping gear and a few pure effects. Winter,
 * Festivals and Camping list the entries, while the helpers at the end append shapes to a model
 * and return it, so that variants differ only in paint, size or count. Two entries need more than
 * a mesh: Twinkling and Burning receive the finished object and add behaviour to it, relying on
 * the names and heights given in the recipe. Fire and steam are made from particle templates, and
 * Pictured registers a solid model to show for them.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using static Chimetown.Content.Modelling.Palette;
using static Chimetown.Game.Objects.DeskObjManager.Type;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Content.Props;

// Decorations for the festivals of the year, and for camping.
public static partial class PropCatalogue
{
    /// <summary>
    /// Bulb wraps its number round this list, but the snowman family and the string of hearts index
    /// it directly with up to 3, so it needs at least four colours.
    /// </summary>
    static readonly Color[] FairyLights = [Lemon, Rose, Aqua, Lime];

    static void Winter()
    {
        Stand(Obj_snowman, "雪人", m => Snowman(m, White, Red));
        Stand(Obj_Illumi_snowman, "雪人灯", m => Snowman(m, Ice.Glowing, Blue));
        Stand(Obj_Illumi_SnowmanLight, "暖光雪人灯", m => Snowman(m, Cream.Glowing, Green));
        // Each snowman is .22 smaller than the one before: 1, .78 and .56 of full size.
        Stand(SnowmanLight2020, "雪人一家灯", m => m
            .Row(3, (.75, 0, 0), (n, i) => n.Scaled(new Vector3(1 - i * .22f), o => Snowman(o, White.Glowing, FairyLights[i]))));
        Stand(XmasTree2020, "大圣诞树", m => Fir(m, Pine, 5));
        Stand(XmasTreeLowPoly, "小圣诞树", m => Fir(m, Leaf, 3));
        Stand(Obj_Illumi_greentree, "绿色树灯", m => Fir(m, Green.Glowing, 4));
        Stand(Obj_Illumi_tree01, "蓝色树灯", m => Fir(m, Sky.Glowing, 4));
        Stand(Obj_Illumi_tree02, "金色树灯", m => Fir(m, Amber.Glowing, 5));
        Stand(Obj_Xmasboots, "圣诞靴", m => Boot(m, Red));
        // The light is the ordinary boot at three times its size, so both change together with
        // Boot.
        Stand(Obj_Illumi_boots, "圣诞靴灯", m => m.Scaled(new Vector3(3), n => Boot(n, Red.Glowing)));
        Stand(Obj_Illumi_Heart, "爱心灯", m => Lit(m, Outline.Heart(1.5f), Rose, .8));
        Stand(Obj_Illumi_HeartLine, "爱心灯串", m => m.Row(4, (.6, 0, 0), (n, i) => Lit(n, Outline.Heart(.55f), FairyLights[i], .3)));
        Stand(Obj_Illumi_lightflower, "花灯", m => Lit(m, Outline.Flower(.35f), Pink, .9).Rod(Lime.Glowing, default, (0, .9, 0), .015f)
            .Ball(Lemon.Glowing, (0, .9, 0), .1f));
        Stand(Obj_Illumi_TreeBoard, "树形灯牌", m => Lit(m, Outline.Symmetric((.1, 0), (.1, .3), (.7, .3), (.25, .9), (.5, .9), (0, 1.8)), Lime, 0));
        Stand(Obj_Illumi_Mush, "蘑菇灯", m => m.Cylinder(Cream.Glowing, default, .12f, .5f, .09f).Dome(Coral.Glowing, (0, .45, 0), .4f, .28f)
            .Around(6, (n, _) => n.Ball(White.Glowing, (.27, .64, 0), .05f)));
        // Bulbs of radius .04 are strewn within .95 of the centre, so even the outermost stay on a
        // mat that reaches 1 to each side.
        Stand(Obj_Illumi_Carpet, "灯毯", m => m.Block(Navy, default, (2, .02, 2), 0).Strewn(70, (0, .03, 0), .95f, (n, i) => Bulb(n, default, i)));
        // Wires and bulbs share the start of -.96 and the step of .24, which keeps the bulbs on
        // the wires. The two named parts hold bulbs at the same places with the colours moved on
        // by one. Twinkling looks for exactly the names Lights0 and Lights1.
        Stand(Obj_Illumi_LightBoard, "灯幕", m => m.Rod(Iron, (-1, 2, 0), (1, 2, 0), .02f)
            .Row(9, (.24, 0, 0), (n, _) => n.Block(Iron, (-.96, 0, 0), (.006, 2, .006), 0))
            .Repeat(2, (n, shift) => n.Part($"Lights{shift}", new Model().Row(9, (.24, 0, 0), (o, i) => o
                .Repeat(8, (p, j) => Bulb(p, (-.96, .1 + j * .24, 0), i + j + shift))))), Twinkling);
        // The bulbs follow a parabola that is lowest at the middle one, i = 6, where the height is
        // .03. With a sag of .7, bulb 3 hangs at .7 * .25 + .03 = .205, just below the wire at
        // .225. The 6.0 matters: dividing by an integer 6 would drop the fraction and leave the
        // bulbs in steps.
        foreach (var (ware, sag) in new[] { (Obj_Illumi_Line01, 0), (Obj_Illumi_Line02, .3), (Obj_Illumi_Line03, .7) })
            Stand(ware, "彩灯串", m => m
                .Tube(Pine, .006f, (-1.5, sag + .05, 0), (-.75, sag / 4 + .05, 0), (0, .05, 0), (.75, sag / 4 + .05, 0), (1.5, sag + .05, 0))
                .Repeat(13, (n, i) => Bulb(n, (i * .25 - 1.5, sag * Math.Pow(i / 6.0 - 1, 2) + .03, 0), i)));
        // The wreath is laid out flat, where Around can turn it, then stood up by 90 degrees with
        // its centre at .3. The bow is added after that turn, at .52, the top of a ring of radius
        // .22.
        Each((ware, trim) => Stand(ware, "圣诞花环", m => m.At((0, .3, 0), (90, 0, 0), n => n.Around(12, (o, i) => o
                .Blob(Pine, (.22, 0, 0), (.14, .1, .16), .3f, i).Ball(trim.Glossy, (.2 + i % 2 * .04, .05, 0), .02f, 6)))
                .Mirror(n => n.Ball(trim, (.06, .52, .07), (.12, .08, .04)))),
            (XmasWreath1, Red), (XmasWreath2, Gold));
        // Drawn flat and stood upright like the wreath. The lift of .5 equals the length of an
        // arm, so the lowest tip touches the ground.
        Stand(SnowFlake, "雪花", m => m.At((0, .5, 0), (90, 0, 0), n => n.Around(6, (o, _) => o.Beam(White, default, (0, 0, .5), .04f)
            .Mirror(p => p.Beam(White, (0, 0, .28), (.13, 0, .41), .03f)))));
        // Twelve curved panels of 30 degrees make the dome. Panels 11, 0 and 1 are neighbours
        // across the wrap, and they start higher up to leave a doorway a quarter of the circle
        // wide.
        Shaped(Igloo, "雪屋", m => m.Around(12, (n, i) => n.Drape(White.With(Pattern.Bricks), 1, 6, (u, v) =>
        {
            // Here u sweeps 15 degrees to either side of the panel's middle and v climbs to the
            // top. A doorway panel starts at .55 of a right angle, 49.5 degrees, so the opening is
            // 2.3 * sin(49.5°), about 1.75 high.
            var (turn, rise) = ((u - .5) * Math.PI / 6, float.Lerp(i is 0 or 1 or 11 ? .55f : 0, 1, v) * Math.PI / 2);
            return (2 * Math.Cos(rise) * Math.Sin(turn), 2.3 * Math.Sin(rise), 2 * Math.Cos(rise) * Math.Cos(turn));
        })));
        // The ribbons are .005 taller and .006 longer than the box, so they lie over its faces and
        // do not coincide with them.
        Stand(Obj_PresentBox, "礼物盒", m => m.Block(Red, default, (.4, .32, .4)).Around(2, (n, _) => n.Ball(Gold, (.07, .35, 0), (.14, .07, .07)))
            .Block(Gold, default, (.06, .325, .406), 0).Block(Gold, default, (.406, .325, .06), 0));
        Add(Head_PartyHat, "派对帽", Hold.Head, m => m.Cone(Rose, (0, .235, 0), .08f, .2f).Ring(Lemon, .08f, (0, .24, 0), .02f)
            .Ball(Lemon, (0, .435, 0), .022f));
        Add(HachimakiNejiri, "扭头巾", Hold.Head, m => m.Ring(White, .102f, (0, .15, 0), .024f).Ring(Blue, .103f, (0, .15, 0), .012f)
            .Ball(White, (.035, .165, .098), .03f).Rod(White, (.04, .17, .1), (.085, .2, .12), .013f, sides: 4));
    }

    static void Festivals()
    {
        // Each bamboo is a green tube with a narrower cream one inside that is .004 longer, which
        // shows as the cut end. The lengths grow from .5 through .68 to .86.
        Stand(Obj_Gantan_Kadomatsu, "门松", m => m.Cylinder(Straw, default, .25f, .4f).Ring(Red, .25f, (0, .2, 0), .03f)
            .Blob(Pine, (0, .5, 0), (.6, .35, .6), .35f)
            .Around(3, (n, i) => n.Cylinder(Grass, (.07, .4, 0), .055f, .5f + i * .18f).Cylinder(Cream, (.07, .4, 0), .042f, .504f + i * .18f)));
        Stand(Obj_Gantan_Simenawa, "新年绳饰", m => m.Ring(Straw, .13f, (0, .36, 0), .05f, (90, 0, 0)).Ball(Orange, (0, .48, .04), .04f)
            .Row(2, (.12, 0, 0), (n, _) => Streamer(n, .24)));
        Stand(Obj_Gantan_Simenawa_Jinja, "注连绳", m => m.Row(14, (.15, 0, 0), (n, _) => n.Ball(Straw, (0, .35, 0), (.3, .14, .18), (0, 0, 35)))
            .Row(4, (.5, 0, 0), (n, _) => Streamer(n, .27)));
        Add(Obj_JinjaOonusa, "祓串", Hold.Fist, m => m.Rod(Birch, default, (0, .65, 0), .009f)
            .Around(6, (n, _) => n.At((.04, 0, 0), o => Streamer(o, .64))));
        Add(Obj_JinjaSyaku, "竹勺", Hold.Fist, m => m.Rod(Bamboo, default, (0, .36, 0), .006f)
            .Lathe(Bamboo, (0, .39, -.02), [(0, 0), (.04, 0), (.04, .05), (.036, .05), (.036, .005), (0, .005)], (90, 0, 0)));
        Stand(Obj_KagamiMochi, "镜饼", m => m.Block(Birch, default, (.14, .08, .14)).Block(Red, (0, .08, 0), (.24, .012, .24))
            .Ball(White, (0, .12, 0), (.2, .07, .2)).Ball(White, (0, .17, 0), (.14, .06, .14)).At((0, .195, 0), n => Mandarin(n)));
        Stand(Obj_Mandarins, "一篮橘子", m => m.Bowl(Straw, Oak, .12f).Around(5, (n, _) => n.At((.06, .065, 0), o => Mandarin(o)))
            .At((0, .1, 0), n => Mandarin(n)));
        // The expression i % 2 * 50 - 25 gives -25 and 25 in turn, which folds the screen in a
        // zigzag. The gold is thicker than its black frame, .03 against .025, so it shows on both
        // faces.
        Stand(Obj_KinByobu, "金屏风", m => m.Row(6, (.47, 0, 0), (n, i) => n.At(default, i % 2 * 50 - 25f, o => o
            .Block(Black, default, (.52, 1.7, .025)).Block(Gold.Glossy, (0, .03, 0), (.48, 1.64, .03), 0))));
        Stand(Obj_KouhakuMaku, "红白幕", m => m.Row(10, (.3, 0, 0), (n, i) => n.Block(i % 2 == 0 ? Red : White, default, (.3, 1.8, .02), 0))
            .Rod(Crimson, (-1.6, 1.8, 0), (1.6, 1.8, 0), .025f));
        Add(Obj_Tako1, "菱形风筝", Hold.Fist, m => Kite(m, Sky, Outline.Star(.45f, 4, .6f)));
        Add(Obj_Tako2, "方形风筝", Hold.Fist, m => Kite(m, Red, Outline.Rectangle(.5f, .7f)));
        // The ribs fan out from -58 to 59 degrees in steps of 13. Every other one is moved .003
        // along z, more than the paper's thickness of .002, so overlapping leaves do not cut into
        // each other.
        Add(Obj_Sensu, "折扇", Hold.Fist, m => m.Repeat(10, (n, i) => n.At((0, .02, i % 2 * .003), (0, 0, i * 13 - 58), o => o
            .Block(Walnut, (0, -.02, 0), (.006, .12, .003), 0)
            .Extrude(i % 2 == 0 ? Red : Gold, [(-.011, .09), (.011, .09), (.028, .24), (-.028, .24)], .002f))));
        Add(HandFan, "团扇", Hold.Fist, m => m.Rod(Bamboo, default, (0, .16, 0), .006f).Disc(Ice, (0, .22, 0), .11f, .004f)
            .Extrude(Rose, Outline.Flower(.06f), .006f, (.01, .23, 0)));
        Stand(Fuku01, "福字", m => m.Box(Red, (0, .36, 0), (.5, .5, .01), 0, (0, 0, 45)).Text("福", Gold, (0, .36, .008), (.36, .36)));
        Stand(Fuku02, "圆福字", m => m.Extrude(Gold, Outline.Flower(.33f, 12), .01f, (0, .33, 0)).Disc(Red, (0, .33, 0), .25f, .016f)
            .Text("福", Gold, (0, .33, .011), (.32, .32)));
        // The number of knots is the only difference between the two. They are stacked .32 apart
        // from .44 up, so three are centred at .44, .76 and 1.08.
        foreach (var (ware, knots) in new[] { (Chineseknot1, 1), (Chineseknot2, 3) })
            Stand(ware, "中国结", m => m.Cylinder(Red, default, .04f, .25f, .015f).Ball(Gold, (0, .26, 0), .025f).Repeat(knots, (n, k) => n
                .At((0, .44 + k * .32, 0), (0, 0, 45), o => o
                    .Row(4, (.055, 0, 0), (p, _) => p.Row(4, (0, .055, 0), (q, _) => q.Ring(Red, .028f, default, .016f, (90, 0, 0), 8))))));
        // The string runs from the rod's tip at .45 down to .1, through the lantern centred at
        // .28, and its end hangs out below as a tassel.
        Add(LANTERN, "手提灯笼", Hold.Fist, m => m.Rod(Bamboo, default, (0, .45, .3), .006f).Rod(Red, (0, .45, .3), (0, .1, .3), .003f)
            .At((0, .28, .3), n => Lantern(n, .1f)).Mark(Grip, (0, .03, .02)));
        Stand(ChouchinBashira, "灯笼柱", m => m.Block(Walnut, default, (.1, 2.8, .1)).Solid().Box(Walnut, (0, 2.6, 0), (1.1, .07, .07))
            .Mirror(n => n.At((.42, 2.36, 0), o => Lantern(o, .2f))));
        Shaped(Ware.Torii, "鸟居", m => m.Mirror(n => n.Cylinder(Vermilion, (1.2, 0, 0), .15f, 3).Cylinder(Black, (1.2, 0, 0), .18f, .35f))
            .Box(Vermilion, (0, 2.35, 0), (3.1, .18, .12)).Box(Vermilion, (0, 2.95, 0), (3.4, .2, .24))
            .Extrude(Black, Outline.Symmetric((1.7, 3.04), (1.95, 3.3), (1, 3.2)), .34f));
        Stand(LanternShrine, "石灯笼", m => m.Taper(Stone, default, (.6, .6), (.3, .3), .25f).Cylinder(Stone, default, .12f, .9f)
            .Block(Stone, (0, .9, 0), (.5, .1, .5))
            .Block(Lamplight.Glowing, (0, 1, 0), (.26, .3, .26)).Corners(n => n.Block(Stone, (.14, 1, .14), (.08, .3, .08)))
            .Taper(Stone, (0, 1.3, 0), (.72, .72), (.1, .1), .25f).Ball(Stone, (0, 1.6, 0), .07f));
        Stand(Yatai, "小吃摊", m => m.Block(Wood.With(Pattern.Planks), default, (2, .85, .8)).Solid()
            .Corners(n => n.Block(Walnut, (.97, 0, .5), (.06, 2.2, .06)))
            .Row(8, (.28, 0, 0), (n, i) => n.Profile(i % 2 == 0 ? Red : White, [(.8, 2.05), (.8, 2.2), (0, 2.55), (-.8, 2.2)], .28f))
            .Sign("小吃", Red, Cream, (0, .5, .4), (1, .4)).Mirror(n => n.At((.75, 1.85, .65), o => Lantern(o, .14f))));
        Stand(KabochaLantern, "南瓜灯", m => m.Around(8, (n, _) => n.Ball(Orange, (.09, .16, 0), (.24, .32, .2)))
            .Rod(Moss, (0, .28, 0), (.02, .38, 0), .02f)
            .Mirror(n => n.Extrude(Lemon.Glowing, [(.03, .18), (.11, .18), (.07, .24)], .06f, (0, 0, .18)))
            .Extrude(Lemon.Glowing, Outline.Symmetric((0, .07), (.07, .085), (.11, .14), (.04, .115), (0, .135)), .06f, (0, 0, .185)));
        Stand(Matsuri_Suikawari, "西瓜", m => m.Block(Blue, default, (.8, .01, .8), 0).Ball(Leaf.Glossy, (0, .16, 0), .15f)
            .Around(9, (n, _) => n.Arc(Pine, .144f, (0, .16, 0), .02f, -80, 88)));
    }

    static void Camping()
    {
        // The slab is 2.4 deep, so the end walls at z 1.18 and -1.18 sit just inside its edges. In
        // front, two mirrored flaps cover x .7 to 1.3 and leave an entrance 1.4 wide at the
        // ground; the back is one closed triangle.
        Shaped(Camp_Tent, "帐篷", m => m.Mirror(n => n.Extrude(Orange, [(1.3, 0), (1.34, 0), (0, 1.84), (0, 1.78)], 2.4f)
                .Extrude(Cream, [(.7, 0), (1.3, 0), (0, 1.78)], .02f, (0, 0, 1.18)))
            .Extrude(Cream, [(-1.3, 0), (1.3, 0), (0, 1.78)], .02f, (0, 0, -1.18)).Block(Moss, default, (2.6, .02, 2.4), 0));
        Stand(Camp_BBQ_Stove, "烧烤炉", m => m.Corners(n => n.Rod(Steel, (.38, 0, .2), (.3, .65, .14), .012f))
            .Taper(Charcoal, (0, .62, 0), (.62, .3), (.75, .42), .16f)
            .Bits(Flame, (0, .78, 0), .17f, 14, .04f).Row(12, (.06, 0, 0), (n, _) => n.Block(Silver, (0, .8, 0), (.008, .008, .42), 0)));
        // The benches stand at z -.62 and .62. The second seat is turned by 180 degrees so that
        // both sitters face the table.
        Stand(Camp_TableSet, "露营桌椅", m => m.Add(SchoolProps.Table(Wood, Walnut, 1.4f, .7f))
            .MirrorZ(n => n.Block(Wood, (0, .38, -.62), (1.4, .04, .3)).Mirror(o => o.Block(Walnut, (.55, 0, -.62), (.06, .38, .26))))
            .WorkingSeat((0, 0, -.62)).WorkingSeat((0, 0, .62), 180));
        Stand(Camp_Bonfire, "篝火", m => m.Around(10, (n, i) => n.Blob(Rock, (.42, .06, 0), (.2, .15, .22), seed: i))
            .Around(5, (n, _) => n.Rod(Bark, (.3, .04, 0), (.02, .3, 0), .04f)), Burning(.2f));
        // The flame height of 1.42 lies just under the bowl's rim at 1.25 + .18 = 1.43, so the two
        // numbers have to move together.
        Stand(Obj_Torche, "火把", m => m.Rod(Bamboo, default, (0, 1.3, 0), .025f).Cylinder(Iron, (0, 1.25, 0), .04f, .18f, .1f), Burning(1.42f));
        Stand(Camp_Hangou_Messtin, "饭盒", m => MessTin(m));
        Bag(Camp_Hangou_Messtin_Hand, "手提饭盒", m => MessTin(m));
        Stand(Camp_Hangou_MesstinPlaced, "吊着的饭盒", m => m.Around(3, (n, _) => n.Rod(Bark, (.35, 0, 0), (-.03, .8, 0), .012f))
            .Rod(Iron, (0, .72, 0), (0, .45, 0), .004f).At((0, .25, 0), n => MessTin(n)));
        // Both keys share one recipe and one price. CurryRice comes from the restaurant dishes and
        // is served here on a metal tray.
        foreach (var ware in new[] { Camp_Hangou_MesstinCurry, Camp_Hangou_MesstinCurryEatable })
            Dish(ware, "露营咖喱", 600, m => CurryRice(m.Tray(Silver, .21f, .19f, .03f)).Mark(Steam, (0, .05, 0)));
        // Effects are built from particle templates and have no solid model, hence the pictures
        // registered for them below.
        AddBuilt(Obj_Fire, "火焰", () => Effect("Fire"));
        AddBuilt(Obj_Steam, "蒸汽", () => Effect("YugeFuro"));
        Pictured(Obj_Fire, m => m.Extrude(Flame.Glowing, Tongue(.16f, .46f), .08f)
            .Extrude(Yellow.Glowing, Tongue(.09f, .28f), .1f, (0, .02, 0)).Extrude(Orange.Glowing, Tongue(.07f, .24f), .06f, (.13, 0, 0), (0, 0, -14))
            .Extrude(Orange.Glowing, Tongue(.06f, .2f), .06f, (-.12, 0, 0), (0, 0, 16)));
        Pictured(Obj_Steam, m => m.Ball(White, (0, .08, 0), (.12, .09, .1)).Ball(White, (.07, .2, 0), (.1, .08, .09))
            .Ball(White, (-.04, .32, 0), (.08, .065, .07)).Ball(White, (.03, .42, 0), (.055, .045, .05)));
        Pictured(ShowerWater, m => m.Row(5, (.07, 0, 0), (n, i) => n.Ball(Water, (-.14, .1 + (i % 2 * .12), 0), (.025, .05, .025)))
            .Row(4, (.07, 0, 0), (n, i) => n.Ball(Sky, (-.105, .28 + (i % 2 * .1), .02), (.022, .045, .022))));
    }

    /// <summary>A flame's tongue, round below and pointed above, standing on the origin.</summary>
    static Xy[] Tongue(float width, float height) => Outline.Symmetric((0, 0), (width * .7f, height * .08f), (width, height * .3f),
        (width * .75f, height * .6f), (width * .3f, height * .85f), (0, height));

    /// <summary>A model that stands for a thing of light or smoke in the pickers, which could not picture it otherwise.</summary>
    static void Pictured(Ware ware, Action<Model> recipe) =>
        Assets.RegisterTemplate(DeskObjManager.PictureFolder + ware, () =>
        {
            // The recipe changes this model in place and whatever it returns is dropped, so
            // ToObject has to come after it.
            var model = new Model();
            recipe(model);
            return model.ToObject($"{ware}");
        });

    /// <summary>Lights that change colour in turn, one set of bulbs shown at a time.</summary>
    static void Twinkling(SceneObject lights)
    {
        // The names must match the parts made for the light board, and both parts need a
        // MeshRenderer. The exclamation marks only silence the compiler; they do not guard against
        // a missing part.
        var sets = Array.ConvertAll([lights.Find("Lights0")!, lights.Find("Lights1")!], set => (Renderer)set.Require<MeshRenderer>());
        // The two sets occupy the same places, so one has to start hidden or their bulbs would
        // overlap until the first change.
        sets[1].Enabled = false;
        var twinkle = lights.Add(new AnimeMeshEnable { meshrs = sets, spd = 1.5f });
        lights.Add(new IsRenderEnableON { Decorations = [twinkle] });
    }

    /// <summary>
    /// Hands out a copy of the template, so one burning prop can switch or move its flame without
    /// touching another's.
    /// </summary>
    static SceneObject Effect(string name) => Assets.Require<Template>($"Particle/{name}").CopyDetached();

    /// <summary>
    /// A fire at a height, which the player puts out and lights again at the prop (E, 生火). Out, the switch is on, which a props
    /// layout keeps.
    /// </summary>
    static Action<SceneObject> Burning(float height) => thing =>
    {
        // The flame hangs on a child at the given height, so the recipe's model can stay on the
        // ground.
        var spot = thing.Child("FirePos", Vector3.Up * height);
        var fire = spot.Adopt(Effect("Fire"));
        // An empty object that stands for the fire being out, giving the switch something to show
        // in place of the flame. It starts inactive, so the prop begins alight.
        var cold = spot.Child("Out");
        cold.Active = false;
        // The zone sits at the prop's origin whatever the flame's height, since the player
        // approaches along the ground. The pair is ordered cold, then fire, and has to agree with
        // the starting state set above; swapping it would reverse what the stored switch means.
        thing.Zone("FireSwitch", default, new(FireReach, 2, FireReach)).Add(new SwitchSelectTrigger
        {
            Atype = SystemManager.ActionSwitchType.DoorObjChange, actionName = SwitchSelectTrigger.SwitchActionName.Fire, gobj = [cold, fire],
        });
    };

    /// <summary>Metres across the ground round a fire from which it can be lit or put out.</summary>
    const float FireReach = 1.6f;

    /// <summary>
    /// The lid overhangs the tin by .005 on each side and starts at .09, below the tin's top at
    /// .12, so it appears to close over it.
    /// </summary>
    static Model MessTin(Model m) => m.Block(Olive, default, (.18, .12, .1), .03f).Block(Moss, (0, .09, 0), (.19, .04, .11), .02f)
        .Arc(Steel, .095f, (0, .1, 0), .005f);

    /// <summary>
    /// The lower ball has radius .38 but its centre at .35, so it sinks .03 into the ground and
    /// seems to rest there. The head reaches down to .63 and the body up to .73; the scarf at .69
    /// covers that joint, and the hat starts .05 below the crown.
    /// </summary>
    static Model Snowman(Model m, Paint snow, Color scarf) => m.Ball(snow, (0, .35, 0), .38f).Ball(snow, (0, .88, 0), .25f)
        .Ring(scarf, .2f, (0, .69, 0), .08f)
        .Cylinder(scarf, (0, 1.08, 0), .14f, .2f, .1f).Cone(Orange, (0, .88, .23), .035f, .15f, (90, 0, 0))
        .Mirror(n => n.Ball(Black, (.08, .95, .22), .025f).Rod(Bark, (.3, .5, 0), (.6, .75, 0), .015f));

    /// <summary>
    /// Tiers narrow upward: with five, the radius goes from 5.6 * .17 = .95 to 1.6 * .17 = .27.
    /// Cones .6 high at steps of .35 overlap, which hides the trunk between them. The star's height
    /// follows from the number of tiers and lies .05 above the last tip, 2.35 against 2.3 for five.
    /// Adding i to the bulb number shifts the colours from tier to tier.
    /// </summary>
    static Model Fir(Model m, Paint needles, int tiers) => m.Cylinder(Red, default, .16f, .3f, .2f)
        .Repeat(tiers, (n, i) => n.Cone(needles, (0, .3 + i * .35, 0), (tiers - i + .6f) * .17f, .6f)
            .Around(7, (o, j) => Bulb(o, ((tiers - i + .6) * .16, .36 + i * .35, 0), i + j)))
        .Extrude(Yellow.Glowing, Outline.Star(.14f), .04f, (0, .6 + tiers * .35, 0));

    /// <summary>
    /// The remainder lets callers pass any running count, but it must not be negative, as the
    /// remainder would then be negative too and fall outside the array.
    /// </summary>
    static Model Bulb(Model m, Xyz at, int number) => m.Ball(FairyLights[number % FairyLights.Length].Glowing, at, .04f, 5);

    /// <summary>
    /// Traces an outline with glowing rods, one per edge, as a neon sign does; y lifts the whole
    /// figure, so an outline drawn from the ground up takes 0.
    /// </summary>
    static Model Lit(Model m, Xy[] outline, Color light, double y) => m.Repeat(outline.Length, (n, i) =>
    {
        // The remainder closes the figure: with six points, rod 5 runs from the last point back to
        // point 0.
        var (from, to) = (outline[i], outline[(i + 1) % outline.Length]);
        n.Rod(light.Glowing, (from.X, from.Y + y, 0), (to.X, to.Y + y, 0), .022f, sides: 5);
    });

    /// <summary>
    /// The foot spans x -.06 to .16, so the heel is flush with the leg of radius .06 and the toe
    /// points to +x.
    /// </summary>
    static Model Boot(Model m, Paint felt) => m.Cylinder(felt, default, .06f, .24f).Cushion(felt, (.05, .045, 0), (.22, .09, .12), .7f)
        .Ring(White, .062f, (0, .24, 0), .045f);

    /// <summary>
    /// Four paper pieces step down by .055 and sideways by turns, which makes the zigzag. The
    /// lowest is centred .195 under top, so with a top of .24 it ends about .01 above the ground; a
    /// smaller top would push it through.
    /// </summary>
    static Model Streamer(Model m, double top) => m
        .Repeat(4, (n, i) => n.Box(White, (i % 2 * .022, top - .03 - i * .055, 0), (.04, .065, .002), 0, (0, 0, 15)));

    /// <summary>
    /// The string ends at 1.2, inside or just under the paper centred at 1.4. The character lies at
    /// z .008, in front of the disc's face at .005, or the disc would hide it.
    /// </summary>
    static Model Kite(Model m, Color paper, Xy[] shape) => m.Rod(White, default, (0, 1.2, 0), .003f, sides: 4)
        .Extrude(paper, shape, .006f, (0, 1.4, 0))
        .Disc(White, (0, 1.4, 0), .15f, .01f).Text("春", paper, (0, 1.4, .008), (.2, .2))
        .Mirror(n => n.Tube(Yellow, .012f, (.05, 1.1, 0), (.2, .9, 0), (.14, .7, 0)));

    /// <summary>
    /// The origin is the lantern's centre, so callers pass the middle and not the hook. The gold
    /// cylinder is 2.1 radii long and shows as a cap at both ends, from -.105 to .105 for a radius
    /// of .1.
    /// </summary>
    static Model Lantern(Model m, float radius) => m.Ball(Red.Glowing, default, radius)
        .Cylinder(Gold, (0, -radius * 1.05, 0), radius * .42f, radius * 2.1f);
}
