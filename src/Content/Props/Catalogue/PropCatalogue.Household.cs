/*
 * Registers the contents of a house, from kitchen tools to furniture, along with incident markers,
 * floor tapes and carports. Household runs once down the list: Add takes wares with a way of
 * holding them, Stand those that are set down, and AddBuilt those that another method builds
 * whole. Forms used more than once live in helpers that take the colours or sizes that differ and
 * return the model for further chaining. Details are placed by numbers worked out from their
 * neighbours, so resizing a body usually means moving what is fixed to it.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using Chimetown.Content.Vehicles;
using static Chimetown.Content.Modelling.Palette;
using static Chimetown.Game.Objects.DeskObjManager.Type;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Content.Props;

// Appliances, kitchenware and the odds and ends of a house.
public static partial class PropCatalogue
{
    static void Household()
    {
        Add(KitchenKnife, "菜刀", Hold.Fist, m => m.Block(Walnut, default, (.022, .11, .016))
            .Extrude(Silver.Glossy, [(-.011, .11), (.035, .11), (.03, .22), (-.011, .29)], .003f));
        Add(Obj_Mesu, "手术刀", Hold.Pinch, m => Handle(m).Extrude(White.Glossy, [(-.003, .12), (.008, .13), (-.003, .16)], .002f));
        // The profile runs out along the underside, up to the rim and back down the inside, which
        // gives the pan a wall and a floor .006 thick. Turned 90 degrees, it faces forward; its
        // rim of .13 about y .29 reaches down to .16, overlapping the handle's end at .17.
        Add(FryingPan, "平底锅", Hold.Fist, m => m.Rod(Walnut, default, (0, .17, 0), .012f)
            .Lathe(Charcoal, (0, .29, -.03), [(0, 0), (.1, 0), (.13, .04), (.124, .04), (.098, .006), (0, .006)], (90, 0, 0)));
        Add(Obj_KitchenAwadate, "打蛋器", Hold.Fist, m => Whisk(m, Steel, .035f));
        // Scaling halves everything Whisk draws, so the width of .055 comes out as .0275 and the
        // length of .255 as about .13.
        Add(Cha_Maze, "茶筅", Hold.Fist, m => m.Scaled(new Vector3(.5f), n => Whisk(n, Bamboo, .055f)));
        Add(Obj_KitchenBowl, "搅拌碗", Hold.Palm, m => m.Bowl(Silver, Cookery.Sponge, .11f));
        Stand(Obj_KitchenNabe, "汤锅", m => m.Cylinder(Red.Glossy, default, .12f, .12f).Dome(Silver, (0, .12, 0), .124f, .03f)
            .Ball(Black, (0, .16, 0), .016f)
            .Mirror(n => n.Ring(Black, .025f, (.13, .1, 0), .01f)));
        Stand(Obj_KitchenManaita2, "砧板", m => m.Block(Birch, default, (.38, .02, .22)).Cone(Orange, (0, .04, 0), .02f, .15f, (0, 0, 90))
            .Row(3, (.045, 0, .01), (n, _) => n.Cylinder(Orange, (.08, .02, 0), .02f, .006f)));
        Stand(Obj_KitchenMeatTray, "肉盘", m => Slices(m.Tray(White, .2f, .13f), Rose, (0, .012, 0)));
        Stand(Yakan, "水壶", m => m.Dome(Gold.Glossy, default, .1f, .13f).Ball(Black, (0, .135, 0), .012f).Arc(Black, .075f, (0, .11, 0), .012f)
            .Horn(Gold, .02f, .009f, (.08, .04, 0), (.13, .08, 0), (.15, .12, 0)));
        Stand(Suihanki, "电饭煲", m => m.Cushion(White, (0, .11, 0), (.26, .22, .3), .4f).Cushion(Pink, (0, .2, 0), (.24, .06, .28), .6f)
            .Box(Charcoal, (0, .11, .147), (.1, .05, .01)).Text("12:00", Lime, (0, .11, .154), (.08, .035)));
        Stand(Microwave, "微波炉", m => m.Block(White, default, (.48, .28, .35)).Box(Charcoal.Glossy, (.055, .14, .175), (.32, .21, .01))
            .Row(2, (0, .09, 0), (n, _) => n.Disc(Steel, (-.17, .14, .18), .028f, .02f)));
        Stand(Printer, "打印机", m => m.Block(LightGrey, default, (.44, .17, .32)).Box(Black, (0, .06, .16), (.3, .05, .01))
            .Box(White, (0, .05, .23), (.21, .003, .2), 0).Box(White, (0, .24, -.15), (.21, .2, .003), 0, (-20, 0, 0))
            .Ball(Lime.Glowing, (.18, .14, .16), .01f));
        Stand(Aircon, "空调", m => m.Block(White, default, (.8, .28, .22), .04f)
            .Row(3, (0, .02, 0), (n, _) => n.Box(Grey, (0, .07, .11), (.68, .007, .01), 0))
            .Ball(Lime.Glowing, (.32, .16, .11), .008f));
        // The lid is drawn inside At, whose origin is the back edge of the base (.22 / 2 = .11),
        // so the tilt of 15 degrees turns it about the hinge and the picture goes with it. The
        // picture lies .005 forward, just clear of the lid's half thickness of .004.
        Stand(NotePC, "笔记本电脑", m => m.Block(Silver, default, (.32, .014, .22))
            .Row(4, (0, 0, .024), (n, _) => n.Row(11, (.025, 0, 0), (o, _) => o.Patch(Black, (0, .015, -.03), (.02, .019))))
            .At((0, .01, -.11), (-15, 0, 0), n => n.Block(Silver, default, (.32, .21, .008))
                .Poster(SchoolPaintings.Desktop, (0, .108, .005), (.29, .18))));
        // A step of .06 against a width of .055 leaves a gap of .005 between folders, and the
        // index gives each its colour.
        Stand(FileA, "文件夹", m => m.Row(4, (.06, 0, 0), (n, i) => n.Block(ShopGoods.Bright(i), default, (.055, .31, .24))
            .Panel(White, (0, .21, .121), (.035, .12)).Disc(Black, (0, .06, .12), .012f, .003f)));
        Stand(Ware.Toilet, "马桶", m => m.Cylinder(White.Glossy, default, .13f, .38f, .19f).Cushion(Mint, (0, .4, .02), (.39, .05, .46), .8f)
            .Block(White.Glossy, (0, .3, -.28), (.4, .48, .18), .03f).Box(Steel, (.13, .7, -.18), (.07, .015, .02)));
        Stand(ToiletPaperHolder, "卷纸架", m => m.Disc(White, (0, .12, 0), .055f, .11f, (0, 90, 0)).Block(White, (0, 0, .054), (.1, .12, .002), 0)
            .Rod(Steel, (-.07, .12, 0), (.07, .12, 0), .01f).Block(Steel, (0, .175, -.01), (.14, .006, .11)));
        Stand(Jaguchi, "水龙头", m => m.Pipe(Silver.Glossy, .012f, (0, .05, -.08), (0, .05, .05), (0, 0, .05))
            .Rod(Silver, (0, .05, 0), (0, .09, 0), .008f)
            .Prism(Blue, Outline.Flower(.03f, 4), .085f, .097f));
        Stand(JaguchiKitchen, "厨房水龙头", m => m.Cylinder(Silver.Glossy, default, .022f, .06f).Rod(Silver, (0, .04, 0), (.08, .07, 0), .006f)
            .Tube(Silver.Glossy, .011f, default, (0, .22, 0), (0, .3, .08), (0, .22, .16)));
        // Showering puts its zone and child at the place of this shower head, so moving the head
        // here means moving them there too.
        Stand(Ware.Shower, "花洒", m => m.Pipe(Silver.Glossy, .012f, default, (0, 1.1, 0), (0, 1.1, .3))
            .Dome(Silver.Glossy, (0, 1.04, .3), .1f, .05f)
            .Rod(Silver, (-.1, 0, 0), (.1, 0, 0), .025f).Ball(Red, (.11, 0, 0), .028f).Ball(Blue, (-.11, 0, 0), .028f), Showering);
        Stand(BathToyDuck, "玩具鸭", m => m.Ball(Yellow, (0, .03, 0), (.08, .06, .11)).Ball(Yellow, (0, .075, .03), .028f)
            .Ball(Orange, (0, .07, .06), (.028, .01, .03))
            .Mirror(n => n.Ball(Black, (.014, .084, .051), .004f)).Cone(Yellow, (0, .035, -.04), .018f, .04f, (-45, 0, 0)));
        Stand(WallLamp, "壁灯", m => m.Disc(Brass, (0, .06, -.12), .05f, .015f).Tube(Brass, .008f, (0, .06, -.12), (0, .02, -.04), (0, .1, 0))
            .Cylinder(Lamplight.Glowing, (0, .1, 0), .09f, .14f, .05f));
        Stand(TVrack, "电视柜", m => m.Block(Oak, (0, .08, 0), (1.4, .34, .4)).Corners(n => n.Cylinder(Walnut, (.62, 0, .14), .02f, .08f))
            .Panel(Charcoal, (0, .25, .201), (.44, .26))
            .Mirror(n => n.Box(Birch, (.46, .25, .2), (.42, .28, .015)).Ball(Brass, (.3, .25, .215), .014f)));
        // Adding column and row before testing for even makes neighbours differ both ways. Six by
        // four squares of .3 cover 1.8 by 1.2.
        Stand(CheckeredMat, "格子地毯", m => m.Row(6, (.3, 0, 0), (n, i) => n
            .Row(4, (0, 0, .3), (o, j) => o.Block((i + j) % 2 == 0 ? Coral : Cream, default, (.3, .012, .3), 0))));
        // Both static imports offer a Tatami, the ware and the colour, so each has to be written
        // with its type. The green borders are .002 taller than the mat and reach .005 past its
        // sides, which keeps their faces apart from it.
        Stand(Ware.Tatami, "榻榻米", m => m.Block(Palette.Tatami.With(Pattern.Ribs), default, (.9, .05, 1.8), 0)
            .Mirror(n => n.Block(Pine, (.435, 0, 0), (.04, .052, 1.8), 0)));
        Stand(PlantVaseStandA, "花架", m => m.Add(SchoolProps.Stool).Add(SchoolProps.Vase, (0, .44, 0)));
        Stand(SofaB1, "单人沙发", m => Armchair(m, Beige, Brown));
        Stand(XmasChair1, "红色圣诞椅", m => Armchair(m, Red, White));
        Stand(XmasChair2, "绿色圣诞椅", m => Armchair(m, Pine, Gold));
        AddBuilt(Wheelchair, "轮椅", Ridables.Wheelchair);
        AddBuilt(BabyCar, "婴儿车", Ridables.BabyCar);
        AddBuilt(Sanrinsya, "三轮车", Ridables.Tricycle);
        Add(BabyBottleProps, "奶瓶", Hold.Fist, m => m.Cylinder(White.Glossy, default, .028f, .11f).Cylinder(Pink, (0, .11, 0), .03f, .018f)
            .Dome(Amber, (0, .128, 0), .018f).Ball(Amber, (0, .152, 0), .008f));
        Add(Scissors, "剪刀", Hold.Pinch, m => m.Mirror(n => n.Ring(Red, .016f, (.02, .018, 0), .007f, (90, 0, 0))
            .Rod(Silver.Glossy, (.016, .034, 0), (-.018, .17, 0), .006f, .001f)));
        Add(Comb, "梳子", Hold.Fist, m => m.Block(Amber, default, (.014, .19, .005))
            .Row(14, (0, .008, 0), (n, _) => n.Box(Amber, (.018, .135, 0), (.026, .004, .003), 0)));
        Add(Hairdryer, "吹风机", Hold.Aim, m => m.Rod(White, (0, -.05, 0), (0, .08, 0), .017f).Ball(Pink.Glossy, (0, .1, -.01), .045f)
            .Rod(Pink.Glossy, (0, .1, 0), (0, .1, .12), .038f, .026f).Disc(Black, (0, .1, .12), .022f, .004f));
        // Each ball is .72 times the size of the last and the steps between them shrink by .7, so
        // the shell tapers to a point: radii .04, .029, .021, .015 and .011 at x .02, -.016,
        // -.041, -.059 and -.071. The steps stay shorter than the radii together, so the balls
        // overlap without gaps.
        Each((ware, shell) => Add(ware, "海螺", Hold.Palm, m => m.Repeat(5, (n, i) => n
                .Ball(i % 2 == 0 ? shell : Cream, (-.1 + Math.Pow(.7, i) * .12, .04, 0), .04f * MathF.Pow(.72f, i)))
                .Ball(Pink, (.03, .035, .025), (.06, .045, .04))),
            (Makigai1, Peach), (Makigai2, Lavender));
        // A single space stands for the blank plate and is tested for below, so the five plates
        // can share one recipe.
        foreach (var (ware, mark) in new[] { (JikenPlateMuji, " "), (JikenPlate1, "1"), (JikenPlate2, "2"), (JikenPlate3, "3"),
            (JikenPlateArrow, "→") })
            Stand(ware, "标记牌", m => m.Profile(Yellow, [(-.05, 0), (.05, 0), (0, .16)], .13f).With(n =>
            {
                // The tilt follows the plate's slope: half the base over the height, .05 / .16, is
                // an angle of about 17.4 degrees. At y .075 the face is about .027 from the
                // middle, so .029 puts the mark just in front. Change the triangle and both
                // numbers must be worked out again.
                if (mark != " ") n.Text(mark, Black, (0, .075, .029), (.09, .1), (-17.4, 0, 0));
            }));
        Stand(JikenCautionTapeOnly, "警戒线", m => Cordon(m, .05));
        // The posts stand at 1 and -1, where the tape of Cordon ends, and at .95 high they rise
        // past its upper edge at .89.
        Stand(JikenCautionTapePole, "警戒柱", m => Cordon(m, .85)
            .Mirror(n => n.Cylinder(Red, (1, 0, 0), .025f, .95f).Dome(Black, (1, 0, 0), .15f, .05f)));
        Stand(JikenTapeMaru, "圆形标记", m => m.Ring(White, .3f, (0, .01, 0), .025f));
        (Ware Ware, string Name, Xy[] Shape)[] tapes =
        [
            (JikenShitaiTape1, "星形地贴", Outline.Star(.45f)), (JikenShitaiTape2, "心形地贴", Outline.Heart(.8f)),
            (JikenShitaiTape3, "圆形地贴", Outline.Circle(.4f, 20)), (JikenShitaiTape4, "方形地贴", Outline.Rectangle(.8f, .8f)),
            (JikenShitaiTape5, "箭头地贴", Outline.Symmetric((0, 0), (.35, .45), (.13, .45), (.13, 1))),
            (JikenShitaiTape6, "花形地贴", Outline.Flower(.45f)), (JikenShitaiTape7, "六角地贴", Outline.Circle(.45f, 6)),
        ];
        // Each pass of the loop has its own variables, so every recipe keeps the shape of its own
        // row even if it is run after the loop has ended.
        foreach (var (ware, name, shape) in tapes) Stand(ware, name, m => FloorTape(m, shape));
        // The arm and head are drawn inside At, from the axle, so the single turn of -35 degrees
        // swings them together. The yellow core is .02 longer than the red head and .03 smaller in
        // radius, and so shows only as a disc at each end.
        Stand(HammerTrap, "玩具锤机关", m => m.Block(Sky, default, (.6, .15, .6), .03f).Block(White, (0, .15, -.2), (.16, 1.4, .16), .02f)
            .Cylinder(Red, (0, 1.45, -.2), .06f, .12f, turn: (0, 0, 90)).At((0, 1.45, -.2), (-35, 0, 0), n => n.Rod(Yellow, default, (0, 0, 1.1), .035f)
                .Cylinder(Red.Glossy, (-.2, 0, 1.2), .2f, .4f, turn: (0, 0, 90)).Cylinder(Yellow, (-.21, 0, 1.2), .17f, .42f, turn: (0, 0, 90))));
        Stand(EnemyWatermelon, "西瓜怪", m => m.Ball(Leaf.Glossy, (0, .45, 0), .38f).Around(9, (n, _) => n.Arc(Pine, .37f, (0, .45, 0), .025f, -80, 88))
            .Mirror(n => n.Ball(White, (.13, .55, .33), (.12, .14, .06)).Ball(Black, (.13, .53, .37), .04f)
                .Box(Black, (.13, .67, .35), (.12, .025, .02), 0, (0, 0, 20)).Cushion(Red, (.14, .08, .08), (.12, .1, .2), .6f))
            .Extrude(Red, [(-.12, .33), (.12, .33), (0, .25)], .02f, (0, 0, .36)).Rod(Moss, (0, .83, 0), (.05, .93, 0), .02f));
        Stand(CarportS, "单车位车棚", m => Carport(m, 2.8f));
        Stand(CarportW, "双车位车棚", m => Carport(m, 5.4f));
    }

    /// <summary>
    /// Draws a closed outline as one beam per edge, so a shape of seven points gives seven beams.
    /// </summary>
    static Model FloorTape(Model m, Xy[] shape) => m.Repeat(shape.Length, (n, i) =>
    {
        // The remainder joins the last point back to the first; without it the last edge would
        // read past the end of the array.
        var (from, to) = (shape[i], shape[(i + 1) % shape.Length]);
        // Lays the flat outline on the floor: its x stays x, while its y becomes .45 - y along z.
        // The arrow's tip at y 0 lands at z .45 and its tail at y 1 lands at -.55.
        n.Beam(White, (from.X, .005, -from.Y + .45), (to.X, .005, -to.Y + .45), .05f, .008f);
    });

    /// <summary>Water runs from the rose while the player stands under it.</summary>
    static void Showering(SceneObject shower)
    {
        // The child sits .01 below the middle of the modelled shower head, at the same distance
        // from the wall.
        var rose = shower.Child("Rose", new(0, 1.03f, .3f));
        // Half a turn about x makes the child's own up point at the floor, so the Vector3.Up given
        // to the zone leads down from the shower head and not above it.
        rose.Transform.LocalEulerAngles = new(180, 0, 0);
        Zones.Box(rose, new(.7f, 2, .7f), Vector3.Up).Add(new ParticleParentSetStartTrigger { MakeForce = true });
    }

    /// <summary>
    /// Eight half loops start at the handle's end, bulge to the given width at .2 and meet on the
    /// axis at .255, so opposite ones read as four whole wires.
    /// </summary>
    static Model Whisk(Model m, Color wire, float width) => m.Rod(wire, default, (0, .11, 0), .012f)
        .Around(8, (n, _) => n.Tube(wire, .002f, (.005, .11, 0), (width, .2, 0), (width * .7, .245, 0), (0, .255, 0)));

    /// <summary>
    /// The cushions overlap so that no gap shows: the seat reaches .3 to each side while the arms
    /// begin at .28, and the back comes forward to z -.24, past the seat's rear edge at -.31. The
    /// legs end at .1, inside the seat, which starts at .06.
    /// </summary>
    static Model Armchair(Model m, Color cloth, Color trim) => m.Cushion(cloth, (0, .24, 0), (.6, .36, .62))
        .Cushion(cloth, (0, .55, -.34), (.74, .8, .2)).Solid()
        .Mirror(n => n.Cushion(trim, (.36, .34, 0), (.16, .52, .7))).Corners(n => n.Cylinder(Walnut, (.32, 0, .27), .025f, .1f))
        .WorkingSeat(kind: SeatKind.Sofa);

    /// <summary>
    /// The wheel is drawn flat about its own centre and then turned 90 degrees about z, so it
    /// stands upright with its axle along x. Spokes take their length from the radius and always
    /// meet the tyre.
    /// </summary>
    static Model Spoked(Model m, Xyz hub, float radius) => m.At(hub, (0, 0, 90), n => n.Ring(Black, radius, default, .028f)
        .Around(8, (o, _) => o.Beam(Silver, default, (radius, 0, 0), .006f)));

    /// <summary>
    /// Sixteen pieces of .125 make a tape 2 long, from -1 to 1, with y as the height of its middle.
    /// The step equals a piece's width, so a change to one without the other opens gaps or
    /// overlaps.
    /// </summary>
    static Model Cordon(Model m, double y) => m
        .Row(16, (.125, 0, 0), (n, i) => n.Box(i % 2 == 0 ? Yellow : Black, (0, y, 0), (.125, .08, .003), 0));

    /// <summary>
    /// Only the width varies; the length is fixed at 5, with posts at z 2 and -2. Heights build on
    /// each other: posts to 2.4, rafters from there to 2.46, then the clear sheet. Six rafters one
    /// apart run from -2.5 to 2.5, the ends of the roof, which reaches .1 beyond the post centres
    /// on each side.
    /// </summary>
    static Model Carport(Model m, float width) => m.Corners(n => n.Block(Bronze, (width / 2, 0, 2), (.1, 2.4, .1)).Solid())
        .Block(Ice.SeeThrough(.6f), (0, 2.46, 0), (width + .2, .02, 5), 0)
        .Row(6, (0, 0, 1), (n, _) => n.Block(Bronze, (0, 2.4, 0), (width + .2, .06, .06), 0))
        .Mirror(n => n.Block(Bronze, (width / 2, 2.34, 0), (.1, .08, 5), 0));
}
