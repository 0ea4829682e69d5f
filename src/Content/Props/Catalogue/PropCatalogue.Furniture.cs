/*
 * Registers bedding, furniture, fittings, street objects and plants, one method for each group.
 * Many entries only wrap a model made by HomeProps, SchoolProps, StreetFurniture or PlayEquipment,
 * and some add a working seat or bed; the rest are drawn in place. AddBuilt is for things that
 * come as whole scene objects, such as curtains, bicycles and swings. Plants come from tables,
 * where one row can give two wares that share a colour and a shape.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using Chimetown.Content.Vehicles;
using static Chimetown.Content.Modelling.Palette;
using static Chimetown.Game.Objects.DeskObjManager.Type;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Content.Props;

// Furniture and fittings for a home, a school or an office.
public static partial class PropCatalogue
{
    static void Bedding()
    {
        Stand(Obj_Futon1, "被褥", m => Futon(m, White));
        // A quilt's underside lies at .2 - .12 = .08, the top of the mattress. Lowering it by .1
        // here makes it wrap the futon instead of resting on it. It starts at z = -.4, so the
        // pillow, which ends at -.6, stays uncovered.
        Stand(Obj_Futon2, "花被褥", m => Futon(m, Blossom).Add(Quilt(Coral), (0, -.1, 0)));
        Stand(Obj_Kakebuton1, "被子", m => m.Add(Quilt(Sky)), Intangible);
        AddBuilt(ShowerWater, "淋浴水花", () => Effect("Shower"));
    }

    static Model Futon(Model m, Color sheet) => m.Cushion(sheet, (0, .04, 0), (1, .08, 2), .12f).Solid()
        .Cushion(Cream, (0, .1, -.75), (.5, .09, .3)).WorkingBed((0, .08, 0));

    static Model Quilt(Color cloth) => new Model().Cushion(cloth, (0, .2, .3), (1.02, .24, 1.4), .3f)
        .Cushion(White, (0, .21, -.32), (1.03, .25, .22), .3f)
        .Strewn(7, (0, .318, .35), .38f, (n, _) => n.Prism(White, Outline.Flower(.06f), 0, .004f));

    static void Furnishings()
    {
        Stand(Obj_ChairDiningA, "餐椅", m => m.Add(HomeProps.DiningChair));
        Stand(Obj_Dining4, "餐桌椅", m => m.Add(HomeProps.DiningSet));
        Stand(Obj_ChairSofaBlue, "蓝沙发", m => m.Add(HomeProps.Couch(Denim)));
        Stand(SofaBLong, "长沙发", m => m.Add(HomeProps.Couch(Beige)));
        Stand(Obj_LowTable, "矮桌", m => m.Add(HomeProps.CoffeeTable));
        Stand(BedSingleA, "单人床", m => m.Add(HomeProps.Bed(Sky, Birch)));
        Stand(Bed1, "粉色床", m => m.Add(HomeProps.Bed(Pink, White)));
        Stand(Bed2, "深木床", m => m.Add(HomeProps.Bed(Moss, Walnut)));
        Stand(DoubleBed, "双人床", m => m.Add(HomeProps.Bed(Cream, Oak, BedKind.Double)));
        Stand(BabyBed, "婴儿床", m => m.Add(HomeProps.Cot));
        Stand(Dresser1, "梳妆台", m => m.Add(HomeProps.DressingTable));
        Stand(Closet1, "衣柜", m => m.Add(HomeProps.Closet(Oak)));
        Stand(DeskC, "书桌", m => m.Add(HomeProps.StudyDesk));
        Stand(TV, "电视", m => m.Add(HomeProps.Television));
        Stand(Kitchen, "厨房台", m => m.Add(HomeProps.Kitchen(Mint)));
        Stand(BathtubA, "浴缸", m => m.Add(HomeProps.Bathtub));
        Stand(WashBasin, "洗手台", m => m.Add(HomeProps.Washstand));
        Stand(WashingMachineA, "洗衣机", m => m.Add(HomeProps.WashingMachine));
        Stand(Getabako, "鞋柜", m => m.Add(HomeProps.ShoeCupboard));
        Stand(IslandKitchen, "岛式厨房", m => m.Add(SchoolProps.CookingIsland));
        Stand(RefrigeratorA, "冰箱", m => m.Add(SchoolProps.Fridge));
        Stand(Cupboard1, "餐具柜", m => m.Add(SchoolProps.GlassCabinet));
        Stand(Bookshelf, "书架", m => m.Add(SchoolProps.Bookcase));
        Stand(Shelf1, "格子架", m => m.Add(SchoolProps.Cubbies));
        Stand(OfficeDesk, "办公桌", m => m.Add(SchoolProps.OfficeDesk));
        Stand(WhiteBoard, "白板", m => m.Add(SchoolProps.Whiteboard));
        Stand(Kyoutaku, "讲台", m => m.Add(SchoolProps.Lectern));
        Stand(Piano, "钢琴", m => m.Add(SchoolProps.Piano));
        Stand(VaseA, "花瓶", m => m.Add(SchoolProps.Vase));
        Stand(PlantA, "盆栽", m => m.Add(SchoolProps.PottedPlant));
        // The chair model is only the shape; WorkingSeat is added here to make a seat of it. Its
        // kind changes for a cushion on the floor or a chair at a desk.
        Stand(OfficeChair, "办公椅", m => m.Add(SchoolProps.OfficeChair).WorkingSeat());
        Stand(ChairC, "高背椅", m => m.Add(SchoolProps.HeadmasterChair).WorkingSeat());
        Stand(SchoolChair, "课椅", m => m.Add(SchoolProps.Chair).WorkingSeat());
        Stand(Obj_Zabuton, "坐垫", m => m.Add(SchoolProps.FloorCushion).WorkingSeat(kind: SeatKind.Floor));
        Stand(SchoolDeskChair, "课桌椅", m => m.Add(SchoolProps.Chair).Add(SchoolProps.Desk, (0, 0, .5)).WorkingSeat(kind: SeatKind.Desk));
        AddBuilt(Obj_Kotatsu, "被炉", Furniture.Kotatsu);
        AddBuilt(Tansu1, "五斗柜", Furniture.Drawers);
        // The solid box goes from 0 to .5, about the top of the cushion, so the back above it is
        // not covered by that box. The back posts lean from z = -.18 to -.2.
        Stand(DiningChairB, "木椅", m => m.Cushion(Red, (0, .46, .02), (.42, .05, .4)).Block(Oak, (0, .4, 0), (.44, .04, .42), .01f)
            .Corners(n => n.Rod(Oak, (.19, 0, .18), (.19, .4, .18), .02f)).Mirror(n => n.Rod(Oak, (.19, .4, -.18), (.19, .95, -.2), .022f))
            .Row(3, (0, .17, 0), (n, _) => n.Box(Oak, (0, .58, -.19), (.38, .05, .025), .008f)).SolidBox((0, .25, 0), (.44, .5, .42)).WorkingSeat());
        Stand(BathtubB, "猫脚浴缸", m => m.Cushion(White.Glossy, (0, .45, 0), (.8, .5, 1.6), .45f).Cushion(Water.SeeThrough(.7f), (0, .66, 0), (.64, .06, 1.42), .5f)
            .Ring(White.Glossy, .06f, (0, .68, .78), .03f).Corners(n => n.Ball(Gold, (.3, .1, .62), (.09, .2, .09))).SolidBox((0, .35, 0), (.8, .7, 1.6)));
        // The ring of toys is a part of its own, drawn around zero and then placed at (0, .95, .3)
        // under the tip of the arm. Spins turns it about that point; drawn in the stand's own
        // frame it would swing around the pole.
        Stand(BedMerry, "床铃", m => m.Block(White, default, (.12, .04, .12)).Rod(White, default, (0, .9, 0), .012f)
            .Tube(White, .012f, (0, .9, 0), (0, 1, .1), (0, 1, .3)).Part(Spinning, new Model().Ring(Sky, .18f, default, .01f)
                .Around(5, (n, i) => n.At((.18, 0, 0), o => o.Rod(White, default, (0, -.15, 0), .002f).With(p =>
                {
                    // Needs as many colours as Around has copies, five, because i is used as the
                    // index directly. Copies 0, 2 and 4 become stars and 1 and 3 balls.
                    Color[] toys = [Yellow, Pink, Mint, Sky, Lavender];
                    if (i % 2 == 0) p.Extrude(toys[i], Outline.Star(.05f), .02f, (0, -.21, 0));
                    else p.Ball(toys[i], (0, -.19, 0), .04f);
                }))).Extrude(Lemon, Outline.Star(.06f), .02f, (0, .07, 0)), (0, .95, .3)), Spins(.25f));
        // Three by two gives six places. The seat repeats the chair's offset, (-.9, 0, -.25), so
        // the two have to be moved together.
        Stand(ClassroomSet, "教室桌椅", m => m.Row(3, (.9, 0, 0), (n, _) => n.Row(2, (0, 0, 1.1), (o, _) => o
            .Add(SchoolProps.Desk, (-.9, 0, .2)).Add(SchoolProps.Chair, (-.9, 0, -.25)).WorkingSeat((-.9, 0, -.25), kind: SeatKind.Desk))));
        // The navy disc lies .01 further out than the gold one and is smaller, so the gold shows
        // as a rim around it.
        Stand(Koendai, "演讲台", m => m.Taper(Walnut, default, (.7, .5), (.6, .42), 1.05f).Profile(Oak, [(-.25, 1.05), (.25, 1.05), (.25, 1.18)], .66f)
            .Disc(Gold, (0, .7, .23), .14f, .02f, (90, 0, 0)).Disc(Navy, (0, .7, .24), .1f, .02f, (90, 0, 0))
            .Tube(Black, .006f, (.2, 1.16, .1), (.2, 1.3, .05), (.15, 1.38, -.05)).Rod(Black, (.15, 1.38, -.05), (.13, 1.4, -.1), .012f)
            .SolidBox((0, .55, 0), (.7, 1.1, .5)));
        Stand(Syobenki, "小便池", m => m.Block(Sky.With(Pattern.Tiles), default, (.6, 1.4, .04), 0)
            .Cushion(White.Glossy, (0, .62, .16), (.38, .62, .26), .6f).Ball(LightGrey, (0, .62, .29), (.24, .42, .02), sides: 16)
            .Rod(Silver.Glossy, (0, .92, .12), (0, 1.15, .12), .015f).Box(Silver.Glossy, (0, 1.18, .1), (.07, .08, .07), .01f)
            .Block(Sky, (0, 0, .45), (.6, .01, .4), 0));
        AddBuilt(Obj_CurtainL, "左窗帘", () => Furniture.Curtain(1.6f, 2.2f, .3f));
        // The right curtain is the left one mirrored by a scale of -1 on X inside a holder. The
        // two match only as long as both calls pass the same 1.6, 2.2 and .3.
        AddBuilt(Obj_CurtainR, "右窗帘", () =>
        {
            SceneObject holder = new("CurtainR");
            holder.Adopt(Furniture.Curtain(1.6f, 2.2f, .3f)).Transform.LocalScale = new(-1, 1, 1);
            return holder;
        });
    }

    static void Outdoors()
    {
        Stand(ChairBenchPark, "公园长椅", m => m.Add(StreetFurniture.Bench));
        Stand(OutsideLight, "路灯", m => m.Add(StreetFurniture.Lamp));
        Stand(UtilityPole, "电线杆", m => m.Add(StreetFurniture.Pole), Bendable);
        Stand(CurveMirror, "转角镜", m => m.Add(StreetFurniture.CornerMirror));
        Stand(Gomibako, "垃圾桶", m => m.Add(StreetFurniture.Bin));
        AddBuilt(Bicycle1, "红色自行车", () => Ridables.Bicycle(Red));
        AddBuilt(Bicycle2, "蓝色自行车", () => Ridables.Bicycle(Blue));
        Stand(Tetsubou, "单杠", m => m.Add(PlayEquipment.Bars));
        Stand(Pole, "爬杆", m => m.Add(PlayEquipment.ClimbingPole));
        AddBuilt(Camp_Swing, "秋千", Ridables.SwingSet);
        AddBuilt(Camp_SwingShort, "单人秋千", Ridables.CampSwing);
        // The lantern is stacked from the bottom up: foot at 1.7, light from 1.73 to 1.89, and a
        // roof .06 high that ends at 1.95, exactly where the rod from the arm comes down. Moving
        // one part means moving the rest. The solid post covers the pole but not the lantern.
        Stand(Camp_Pole, "营灯杆", m => m.Cone(Iron, default, .1f, .04f, sides: 8).Rod(Iron, default, (0, 2, 0), .02f).Tube(Iron, .012f, (0, 2, 0), (0, 2.15, .1), (0, 2.1, .3))
            .Rod(Iron, (0, 2.1, .3), (0, 1.95, .3), .003f).Cylinder(Iron, (0, 1.7, .3), .07f, .03f).Cylinder(Lamplight.Glowing, (0, 1.73, .3), .06f, .16f)
            .Dome(Iron, (0, 1.89, .3), .08f, .06f).SolidPost(default, .03f, 2));
        // The recipe draws the pole and its knob alone, both sized from FlagPole, and marks where
        // the hand grips it. Flies is handed over separately.
        Add(Obj_Hata, "旗子", Hold.Fist, m => m.Rod(White, default, (0, FlagPole, 0), .012f).Ball(Gold, (0, FlagPole + .02, 0), .025f)
            .Mark(Grip, (0, .45, 0)), Flies);
        // The white band follows the cone's taper a little outside it. At .3 the cone is .14 -
        // .115 * .3 / .7 = .091 wide against .094 for the band, and at .44 it is .068 against
        // .071.
        Stand(SafetyCone, "路锥", m => m.Block(Orange, default, (.38, .03, .38)).Cylinder(Orange, default, .14f, .7f, .025f)
            .Cylinder(White, (0, .3, 0), .094f, .14f, .071f));
        (Ware, string, TreeKind)[] trees =
        [
            (Obj_CherryBlossoms, "樱花树", TreeKind.Blossom), (Obj_TreeA, "阔叶树", TreeKind.Broadleaf), (Obj_Tree2, "杉树", TreeKind.Cedar),
            (Obj_Tree3, "松树", TreeKind.Pine), (Obj_TreeYashi, "椰子树", TreeKind.Palm), (TreeLowPoly1, "银杏树", TreeKind.Ginkgo),
        ];
        foreach (var (ware, name, kind) in trees) Stand(ware, name, m => m.Tree(kind, default));
        Stand(TreeLowPoly2, "圆圆小树", m => m.Cylinder(Bark, default, .12f, 1.4f, .08f, sides: 6).Ball(Leaf, (0, 2, 0), .9f, 5)
            .Ball(Grass, (.45, 1.7, .3), .5f, 5).Ball(Green, (-.4, 2.5, -.2), .45f, 5).SolidPost(default, .12f, 1.4f));
        // Three cones start at .6, 1.3 and 2 with radii of 1.1, .82 and .54. Each is 1.3 high at
        // steps of .7, so the upper ones sink into those below and hide the joints.
        Stand(TreeLowPoly3, "尖尖小树", m => m.Cylinder(Bark, default, .1f, .8f, sides: 6)
            .Repeat(3, (n, i) => n.Cone(i % 2 == 0 ? Pine : Moss, (0, .6 + i * .7, 0), 1.1f - i * .28f, 1.3f, sides: 6)).SolidPost(default, .1f, .8f));
        (Ware, Ware, string, Color)[] flowers =
        [
            (FlowerRedOne, FlowerRedLine, "红花", Red), (FlowerPinkOne, FlowerPinkLine, "粉花", Pink),
            (FlowerPink2One, FlowerPink2Line, "玫红花", Rose),
            (FlowerPurpleOne, FlowerPurpleLine, "紫花", Purple), (FlowerYellowOne, FlowerYellowLine, "黄花", Yellow),
            (FlowerYellow2One, FlowerYellow2Line, "橙花", Orange), (FlowerWhiteOne, FlowerWhiteLine, "白花", White),
        ];
        // One row yields a single flower and a line of six of the same colour, the second with a
        // prefix on its name.
        foreach (var (one, line, name, petals) in flowers)
        {
            Stand(one, name, m => Stalk(m, petals));
            Stand(line, "一排" + name, m => m.Row(6, (.18, 0, 0), (n, _) => Stalk(n, petals)));
        }

        // Colours are taken from the table above in turn. With seven rows and fourteen stalks each
        // colour comes twice, on opposite sides, so adding or removing a row changes this ring
        // too.
        Stand(FlowerCircle, "花环", m => m.Around(14, (n, i) => n.At((.45, 0, 0), o => Stalk(o, flowers[i % flowers.Length].Item4))));
        (Ware, Ware, string, Color, float)[] mushrooms =
        [
            (KinokoMatsutake1, GardenKinokoMatsutake1, "松茸", Brown, .025f), (KinokoMatsutake2, GardenKinokoMatsutake2, "大松茸", Oak, .045f),
            (KinokoMaitake, GardenKinokoMaitake, "舞茸", Beige, .07f), (KinokoBlue, GardenKinokoBlue, "蓝蘑菇", Blue, .05f),
            (KinokoAmigasatake, GardenKinokoAmigasatake, "羊肚菌", Mustard, .02f), (KinokoRed, GardenKinokoRed, "红蘑菇", Red, .055f),
            (KinokoGreen, GardenKinokoGreen, "绿蘑菇", Leaf, .04f),
        ];
        // The picked mushroom and the patch of five share cap and radius, so the held one looks
        // like those growing.
        foreach (var (one, patch, name, cap, radius) in mushrooms)
        {
            Add(one, name, Hold.Fist, m => Mushroom(m, cap, radius));
            Stand(patch, name + "丛", m => m.Dome(Moss, default, .2f, .025f).Strewn(5, (0, .01, 0), .14f, (n, _) => Mushroom(n, cap, radius)));
        }
    }

    /// <summary>
    /// The bloom is drawn flat around zero, then moved to the top of the stem at .28 and tipped by
    /// 50 degrees, so it faces outwards rather than straight up.
    /// </summary>
    static Model Stalk(Model m, Color petals) => m.Rod(Leaf, default, (0, .28, 0), .006f, sides: 5)
        .Mirror(n => n.Ball(Leaf, (.04, .1, 0), (.1, .008, .04), (0, 0, 35), 6)).At((0, .28, 0), (50, 0, 0), n => Bloom(n, petals, .075f));

    /// <summary>
    /// The cap's height is .085 - radius, so wide caps come out flat: .02 gives .065 and .07 gives
    /// .015. A radius of .085 or more would leave no height. Spots sit at .7 of the radius, where a
    /// dome has about .71 of its height; placing them at .68 sinks them slightly into the cap. For
    /// radius .05 that is x = .035, y = .094.
    /// </summary>
    static Model Mushroom(Model m, Color cap, float radius) => m.Cylinder(Ivory, default, .016f, .08f, .012f)
        .Dome(cap, (0, .07, 0), radius, .085f - radius)
        .Around(5, (n, _) => n.Ball(Cream, (radius * .7, .07 + (.085 - radius) * .68, 0), radius * .14f, 5));
}
