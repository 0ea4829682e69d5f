using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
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
        Stand(OfficeChair, "办公椅", m => m.Add(SchoolProps.OfficeChair).WorkingSeat());
        Stand(ChairC, "高背椅", m => m.Add(SchoolProps.HeadmasterChair).WorkingSeat());
        Stand(SchoolChair, "课椅", m => m.Add(SchoolProps.Chair).WorkingSeat());
        Stand(Obj_Zabuton, "坐垫", m => m.Add(SchoolProps.FloorCushion).WorkingSeat(kind: SeatKind.Floor));
        Stand(SchoolDeskChair, "课桌椅", m => m.Add(SchoolProps.Chair).Add(SchoolProps.Desk, (0, 0, .5)).WorkingSeat(kind: SeatKind.Desk));
        AddBuilt(Obj_Kotatsu, "被炉", Furniture.Kotatsu);
        AddBuilt(Tansu1, "五斗柜", Furniture.Drawers);
    }

    static void Outdoors()
    {
        Stand(ChairBenchPark, "公园长椅", m => m.Add(StreetFurniture.Bench));
        Stand(OutsideLight, "路灯", m => m.Add(StreetFurniture.Lamp));
        Stand(UtilityPole, "电线杆", m => m.Add(StreetFurniture.Pole));
        Stand(CurveMirror, "转角镜", m => m.Add(StreetFurniture.CornerMirror));
        Stand(Gomibako, "垃圾桶", m => m.Add(StreetFurniture.Bin));
        Stand(Bicycle1, "红色自行车", m => m.Add(StreetFurniture.Bicycle(Red)));
        Stand(Bicycle2, "蓝色自行车", m => m.Add(StreetFurniture.Bicycle(Blue)));
        Stand(Tetsubou, "单杠", m => m.Add(PlayEquipment.Bars));
        Stand(Pole, "爬杆", m => m.Add(PlayEquipment.ClimbingPole));
        Stand(Camp_Swing, "秋千", m => m.Add(PlayEquipment.Swings));
        Stand(Obj_Hata, "旗杆", m => m.Add(SchoolProps.Flagpole(Sky)));
        Stand(SafetyCone, "路锥", m => m.Block(Orange, default, (.38, .03, .38)).Cylinder(Orange, default, .14f, .7f, .025f)
            .Cylinder(White, (0, .3, 0), .094f, .14f, .071f));
        (Ware, string, TreeKind)[] trees =
        [
            (Obj_CherryBlossoms, "樱花树", TreeKind.Blossom), (Obj_TreeA, "阔叶树", TreeKind.Broadleaf), (Obj_Tree2, "杉树", TreeKind.Cedar),
            (Obj_Tree3, "松树", TreeKind.Pine), (Obj_TreeYashi, "椰子树", TreeKind.Palm), (TreeLowPoly1, "银杏树", TreeKind.Ginkgo),
        ];
        foreach (var (ware, name, kind) in trees) Stand(ware, name, m => m.Tree(kind, default));
        (Ware, Ware, string, Color)[] flowers =
        [
            (FlowerRedOne, FlowerRedLine, "红花", Red), (FlowerPinkOne, FlowerPinkLine, "粉花", Pink),
            (FlowerPink2One, FlowerPink2Line, "玫红花", Rose),
            (FlowerPurpleOne, FlowerPurpleLine, "紫花", Purple), (FlowerYellowOne, FlowerYellowLine, "黄花", Yellow),
            (FlowerYellow2One, FlowerYellow2Line, "橙花", Orange), (FlowerWhiteOne, FlowerWhiteLine, "白花", White),
        ];
        foreach (var (one, line, name, petals) in flowers)
        {
            Stand(one, name, m => Stalk(m, petals));
            Stand(line, "一排" + name, m => m.Row(6, (.18, 0, 0), (n, _) => Stalk(n, petals)));
        }

        Stand(FlowerCircle, "花环", m => m.Around(14, (n, i) => n.At((.45, 0, 0), o => Stalk(o, flowers[i % flowers.Length].Item4))));
        (Ware, Ware, string, Color, float)[] mushrooms =
        [
            (KinokoMatsutake1, GardenKinokoMatsutake1, "松茸", Brown, .025f), (KinokoMatsutake2, GardenKinokoMatsutake2, "大松茸", Oak, .045f),
            (KinokoMaitake, GardenKinokoMaitake, "舞茸", Beige, .07f), (KinokoBlue, GardenKinokoBlue, "蓝蘑菇", Blue, .05f),
            (KinokoAmigasatake, GardenKinokoAmigasatake, "羊肚菌", Mustard, .02f), (KinokoRed, GardenKinokoRed, "红蘑菇", Red, .055f),
            (KinokoGreen, GardenKinokoGreen, "绿蘑菇", Leaf, .04f),
        ];
        foreach (var (one, patch, name, cap, radius) in mushrooms)
        {
            Add(one, name, Hold.Fist, m => Mushroom(m, cap, radius));
            Stand(patch, name + "丛", m => m.Dome(Moss, default, .2f, .025f).Strewn(5, (0, .01, 0), .14f, (n, _) => Mushroom(n, cap, radius)));
        }
    }

    static Model Stalk(Model m, Color petals) => m.Rod(Leaf, default, (0, .28, 0), .006f, sides: 5)
        .Mirror(n => n.Ball(Leaf, (.04, .1, 0), (.1, .008, .04), (0, 0, 35), 6)).At((0, .28, 0), (50, 0, 0), n => Bloom(n, petals, .075f));

    static Model Mushroom(Model m, Color cap, float radius) => m.Cylinder(Ivory, default, .016f, .08f, .012f)
        .Dome(cap, (0, .07, 0), radius, .085f - radius)
        .Around(5, (n, _) => n.Ball(Cream, (radius * .7, .07 + (.085 - radius) * .68, 0), radius * .14f, 5));
}
