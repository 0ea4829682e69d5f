/*
 * Fixes the town's plots as rectangles on the ground, x growing to the east and z to the north,
 * with a height for each. Many edges follow from Road.All: a road's centre line plus or minus
 * RoadKind.Reach gives the back of its pavement, and the plot starts there. The two tables hold
 * separate numbers, so moving a road or changing its width means changing the plots beside it by
 * hand. Smaller plots often lie inside a larger one, so one point can belong to several. All
 * gathers the fields by reflection for code that needs the whole list.
 */
using System.Reflection;

namespace Chimetown.Content.Town;

/// <summary>
/// The plan of the town: every named place with its west, east, south and north edges, its ground height and its front.
/// The game's rules and saved layouts hold world positions, so a plot does not move.
/// </summary>
public static class Plots
{
    /// <summary>The height of the pavements in town.</summary>
    public const float Street = .12f;

    // The school. Its gate is on the south side, on Main Street.
    public static readonly Plot School = new("铃音学园", 16.5f, 231.3f, 12.5f, 335.2f, 0, Facing.South, Cover.Level);
    /// <summary>
    /// From here to BicyclePark the plots are parts of the school: they lie within School's edges,
    /// share its ground height of 0 and do not overlap one another. A part that grows has to keep
    /// clear of its neighbours as well as of the outer edge.
    /// </summary>
    public static readonly Plot SchoolMain = new("教学楼", 20.03f, 143.36f, 87.97f, 103.3f, 0, Facing.South, Cover.AsItLies);
    public static readonly Plot SchoolGym = new("体育馆", 28.9f, 58.7f, 139.24f, 194.1f, 0, Facing.South, Cover.AsItLies);
    public static readonly Plot SchoolGround = new("操场", 17, 228, 210, 332, 0, Facing.South, Cover.AsItLies);
    /// <summary>
    /// Its north edge, 210, is also the south edge of SchoolGround, so the two fields meet without
    /// a gap and that line has to move in both.
    /// </summary>
    public static readonly Plot SchoolBaseball = new("棒球场", 139, 228, 116, 210, 0, Facing.West, Cover.AsItLies);
    public static readonly Plot SchoolPool = new("游泳池", 68, 102, 140, 195, 0, Facing.South, Cover.AsItLies);
    public static readonly Plot TennisCourts = new("网球场", 108, 134, 140, 195, 0, Facing.South, Cover.AsItLies);
    public static readonly Plot ArcheryRange = new("弓道场", 152, 228, 88, 110, 0, Facing.West, Cover.AsItLies);
    public static readonly Plot RidingClub = new("马术部", 160, 228, 20, 80, 0, Facing.West, Cover.AsItLies);
    public static readonly Plot SchoolCarPark = new("停车场", 96, 132, 18, 36, 0, Facing.South, Cover.AsItLies);
    public static readonly Plot BicyclePark = new("自行车棚", 24, 60, 20, 36, 0, Facing.East, Cover.AsItLies);

    // Homes
    public static readonly Plot BoyHome = new("男孩的家", 15, 42, -112, -77, Street, Facing.North, Cover.Lawn);
    /// <summary>
    /// Blossom Lane runs along z = -74 with a reach of 2.6 + .4 = 3, so this plot starts at -71 on
    /// its north side and BoyHome ends at -77 on its south side.
    /// </summary>
    public static readonly Plot GirlHome = new("女孩的家", 36, 60, -71, -33, Street, Facing.South, Cover.Lawn);
    public static readonly Plot ChildrenHome = new("孩子们的家", 71, 104.5f, -120, -94, Street, Facing.East, Cover.Lawn);
    public static readonly Plot Apartments = new("樱花公寓", 18, 60, -158, -135, Street, Facing.North);
    public static readonly Plot MobHouseWest = new("西边的人家", 18, 36, -217, -195, Street, Facing.North, Cover.Lawn);
    public static readonly Plot MobHouse2 = new("邻居家", 38, 56, -217, -195, Street, Facing.North, Cover.Lawn);

    // West Avenue and the west end of Main Street
    public static readonly Plot Convenience = new("便利店", -21, 1.5f, -44, -.5f, Street, Facing.East);
    /// <summary>
    /// West Avenue lies on x = 8 and reaches 4 + 2.5 = 6.5 to each side, which puts the east edge
    /// of the plots facing it from the west at 1.5.
    /// </summary>
    public static readonly Plot FlowerShop = new("花店", -12, 1.5f, -59, -47, Street, Facing.East);
    public static readonly Plot Cafe = new("咖啡馆", -20, 1.5f, -79, -62, Street, Facing.East);
    public static readonly Plot CarRepair = new("汽车修理厂", -47, -23, -30, -.5f, Street, Facing.North);
    public static readonly Plot PaintShop = new("喷漆店", -48, -24, -58, -34, Street, Facing.West);
    /// <summary>
    /// Stands across West Avenue from the shops, so its west edge is 8 + 6.5 = 14.5.
    /// </summary>
    public static readonly Plot Clinic = new("诊所", 14.5f, 32, -28, -10, Street, Facing.West);
    public static readonly Plot WeaponShop = new("武器店", -43, -23, 12.5f, 27, Street, Facing.South);
    public static readonly Plot TownPark = new("小镇公园", -46, 1.5f, -124, -84, Street, Facing.East, Cover.Lawn);
    public static readonly Plot FestivalGround = new("庙会广场", -46, 1.5f, -171.5f, -135, Street, Facing.East);
    /// <summary>
    /// Its north edge, -171.5, is the south edge of FestivalGround, while its ground is nearly 3.8
    /// higher; ShrineSteps lies in between.
    /// </summary>
    public static readonly Plot Shrine = new("铃音神社", -45.5f, -2, -218.5f, -171.5f, 3.905f, Facing.North, Cover.Terrace);
    /// <summary>
    /// Cut into the shrine's own rectangle: it starts at the same north edge and runs 11.5 to the
    /// south, at height 0 and not at the shrine's 3.905. It has to stay within the shrine's edges
    /// when either changes.
    /// </summary>
    public static readonly Plot ShrineSteps = new("神社石阶", -14.6f, -8.65f, -183, -171.5f, 0, Facing.North, Cover.Hollow);

    // The shopping street, north side and then south
    public static readonly Plot Noodles = new("拉面馆", 71, 83, -34.5f, -19, Street, Facing.South);
    /// <summary>
    /// Shopping Street is centred on z = -41.5 and reaches 3.5 + 3.5 = 7, so the shops on its north
    /// side have their south edge at -34.5. Their depths differ; that front line does not.
    /// </summary>
    public static readonly Plot Takoyaki = new("章鱼烧", 84, 91, -34.5f, -25, Street, Facing.South);
    public static readonly Plot Sushi = new("寿司店", 92, 109, -34.5f, -19, Street, Facing.South);
    public static readonly Plot EelRestaurant = new("鳗鱼屋", 110, 126, -34.5f, -18, Street, Facing.South);
    public static readonly Plot SteakRestaurant = new("牛排馆", 127, 144, -34.5f, -18, Street, Facing.South);
    public static readonly Plot CharmShop = new("护身符店", 145, 155, -34.5f, -22, Street, Facing.South);
    public static readonly Plot CramSchool = new("补习班", 156, 171, -34.5f, -18, Street, Facing.South);
    public static readonly Plot Vuruzi = new("小酒窝食堂", 179, 194, -34.5f, -18, Street, Facing.South);
    public static readonly Plot ClothesShop = new("服装店", 195, 212, -34.5f, -18, Street, Facing.South);
    /// <summary>
    /// The south side of the same street: -41.5 - 7 = -48.5 is the north edge of the plots that
    /// face it from here.
    /// </summary>
    public static readonly Plot KickBoxingGym = new("搏击俱乐部", 112, 130, -68, -48.5f, Street, Facing.North);
    public static readonly Plot CompanyOffice = new("铃音商事", 154, 171, -66, -48.5f, Street, Facing.North);
    public static readonly Plot CakeShop = new("蛋糕店", 179.5f, 192, -61, -48.5f, Street, Facing.North);

    // Public buildings
    public static readonly Plot BeautySalon = new("美容院", 110.5f, 126, -103, -85, Street, Facing.West);
    /// <summary>
    /// Hospital Street is centred on z = -129.5 with a reach of 5.5, so plots to its north begin at
    /// -124 and plots to its south, such as PoliceBox, end at -135.
    /// </summary>
    public static readonly Plot TaxOffice = new("税务局", 127, 169, -124, -84, Street, Facing.South);
    public static readonly Plot Kindergarten = new("幼儿园", 182, 230, -120, -77, Street, Facing.North, Cover.Lawn);
    public static readonly Plot PoliceBox = new("派出所", 76, 99, -156, -135, Street, Facing.North);
    /// <summary>
    /// Raised to 2.7 and set back: its north edge is 13 short of the pavement's back at -135, which
    /// leaves that depth for the climb from the street.
    /// </summary>
    public static readonly Plot Hospital = new("综合医院", 101, 229, -184.5f, -148, 2.7f, Facing.North, Cover.Terrace);
    public static readonly Plot CarDealer = new("汽车专卖店", 250, 294, -36, -.5f, Street, Facing.North);
    public static readonly Plot Helipad = new("停机坪", 298, 324, -28, -.5f, Street, Facing.North);

    // West of the school
    public static readonly Plot GangCarPark = new("桃子组停车场", -48, -24, 108, 132, 0, Facing.West);
    public static readonly Plot SignboardBuilding = new("招牌大楼", -21, 1.5f, 116, 139, Street, Facing.East);
    public static readonly Plot GangBuilding = new("桃子组", -47, 1.5f, 156, 184, Street, Facing.East);
    public static readonly Plot MotorbikeLot = new("摩托车场", -22, 1.5f, 190, 207, Street, Facing.East);
    public static readonly Plot Tower = new("铃音大厦", -46, 1.5f, 240, 275, Street, Facing.East);
    public static readonly Plot DanceGround = new("街舞广场", -40, 1.5f, 292, 320, Street, Facing.East);

    // The promenade
    public static readonly Plot Promenade = new("游步道", 260, 448, 24, 324, 4, Facing.West, Cover.Level);
    public static readonly Plot Waterway = new("水渠", 280, 304, 36, 312, 4, Facing.North, Cover.AsItLies);
    /// <summary>
    /// Buildings on the promenade stand at 4.1, a tenth above its ground of 4, whereas the open
    /// grounds there keep the 4.
    /// </summary>
    public static readonly Plot FireStation = new("消防站", 324, 362, 27, 49, 4.1f, Facing.West);
    public static readonly Plot LiveHouse = new("音乐厅", 390, 422, 28, 62, 4.1f, Facing.North);
    public static readonly Plot BuildingGround = new("空地", 312, 380, 56, 116, 4, Facing.West, Cover.AsItLies);
    public static readonly Plot BasketballCourt = new("篮球场", 398, 430, 90, 112, 4.1f, Facing.West);
    public static readonly Plot Playground = new("儿童乐园", 316, 356, 136, 170, 4, Facing.West, Cover.AsItLies);

    // The amusement park. Its gate is on the north side; stairs climb its east wall.
    public static readonly Plot AmusementPark = new("游乐园", -276, -56.8f, -235, -4, 7.8f, Facing.North, Cover.Terrace);
    public static readonly Plot ParkGate = new("游乐园大门", -172, -140, -16, -4, 7.8f, Facing.North, Cover.AsItLies);
    /// <summary>
    /// Its east edge, -120, is the point where Main Street begins to fall from 7.8 to 0 at x = -60.
    /// Further east, the road would no longer be level with the plot.
    /// </summary>
    public static readonly Plot ParkAnnex = new("游乐园停车场", -270, -120, 12.5f, 112, 7.8f, Facing.South, Cover.Level);
    public static readonly Plot CoffeeCups = new("旋转咖啡杯", -120, -102, -161, -145, 7.8f, Facing.West, Cover.AsItLies);
    public static readonly Plot BigWheel = new("摩天轮", -150, -135, -152, -85, 7.8f, Facing.East, Cover.AsItLies);
    // The pond is only ankle-deep: its bed lies a little over 7.5, so that one wading in it stays within sight of the swans.
    public static readonly Plot SwanPond = new("天鹅湖", -228, -180, -140, -84, 7.57f, Facing.East, Cover.Hollow);
    public static readonly Plot FreeFall = new("跳楼机", -176, -156, -191, -179, 7.8f, Facing.North, Cover.AsItLies);
    public static readonly Plot BearStage = new("小熊剧场", -120, -87, -88, -46, 7.8f, Facing.West, Cover.AsItLies);
    public static readonly Plot ParkCastle = new("童话城堡", -234, -194, -62, -25, 7.8f, Facing.East, Cover.AsItLies);
    public static readonly Plot RollerCoaster = new("过山车", -273, -242, -200, -30, 7.8f, Facing.East, Cover.AsItLies);

    // By the sea
    public static readonly Plot ChapelGarden = new("教堂花园", 250, 312, -117, -62, 3.98f, Facing.North, Cover.Terrace);
    /// <summary>
    /// The chapel's ground climbs southward in steps that share their edges: 3.98 in the garden,
    /// 6.145 here from z = -117, then 8.435 under the chapel, which lies wholly inside this
    /// terrace.
    /// </summary>
    public static readonly Plot ChapelTerrace = new("教堂高台", 250, 312, -229, -117, 6.145f, Facing.North, Cover.Terrace);
    public static readonly Plot Chapel = new("婚礼教堂", 273, 288.5f, -206, -180, 8.435f, Facing.North, Cover.Plinth);
    public static readonly Plot Beach = new("海滩", -290, 177, -318, -240, -4, Facing.North, Cover.AsItLies);
    public static readonly Plot Barbecue = new("海滩烧烤", 20, 52, -284, -264, -4.2f, Facing.North, Cover.Level);
    /// <summary>
    /// Overlaps the beach by 14, from -254 to -240, yet keeps the height of the street, about 4.1
    /// above the sand. Its north edge is the back of Coast Road's pavement, -227.5 - 5.5 = -233.
    /// </summary>
    public static readonly Plot SeasideCentre = new("海滨中心", 120, 156, -254, -233, Street, Facing.North);
    public static readonly Plot UnderseaPalace = new("海底龙宫", -112, -48, -492, -440, -26, Facing.North, Cover.Level);

    // Out of town
    public static readonly Plot Castle = new("铃音城", -428, -320, 464, 574, 27.65f, Facing.South, Cover.Level);
    /// <summary>
    /// Palace Road passes through (-48, 9.3, 475), level with the middle of this plot. The road's
    /// reach of 4 ends at x = -52, 2 short of the east edge.
    /// </summary>
    public static readonly Plot HotPot = new("火锅店", -100, -54, 456, 494, 9.35f, Facing.East);
    /// <summary>
    /// Palace Road ends at (6, 61.5, 932), 2 inside the south edge and at exactly this height.
    /// Castle and Hideout meet the ends of their roads in the same way, so a new height here needs
    /// the same height at the road's last point.
    /// </summary>
    public static readonly Plot Palace = new("宫殿", -100, 113, 930, 1200, 61.5f, Facing.South, Cover.Level);
    public static readonly Plot Hideout = new("秘密据点", 256, 340, 486, 556, 27.29f, Facing.North, Cover.Level);
    /// <summary>
    /// Lake Road passes at 16.4, the height of this plot, and its verge ends 2 before the west
    /// edge. Farm, Villa and Campsite are fitted to points of that road by the same rule.
    /// </summary>
    public static readonly Plot LakePier = new("湖畔码头", 632, 660, 1030, 1070, 16.4f, Facing.East, Cover.Level);
    public static readonly Plot Farm = new("牧场", 660, 860, 1420, 1560, 22.5f, Facing.South, Cover.Level);
    public static readonly Plot FarmShop = new("牧场小店", 712, 725, 1474, 1490, 22.5f, Facing.South, Cover.AsItLies);
    public static readonly Plot FarmHouse = new("牧场餐厅", 783, 800, 1464, 1484, 23.2f, Facing.South, Cover.AsItLies);
    public static readonly Plot Villa = new("湖畔别墅", 1176, 1220, 1000, 1044, 18, Facing.West, Cover.Level);
    public static readonly Plot Campsite = new("露营地", 860, 960, 530, 620, 18.6f, Facing.North, Cover.Level);
    public static readonly Plot CampLodge = new("露营小屋", 887, 898, 563, 577, 18.6f, Facing.North, Cover.AsItLies);
    public static readonly Plot CampHut = new("林间小屋", 908.5f, 914.5f, 552.5f, 559, 19.1f, Facing.North, Cover.AsItLies);
    public static readonly Plot RaceTrack = new("赛车场", 552, 792, 72, 300, 0, Facing.West, Cover.Level);
    /// <summary>
    /// Lies across Tunnel Road: the road runs along the middle line, z = 6, enters at the west edge
    /// and stops at x = 690, 10 before the east edge.
    /// </summary>
    public static readonly Plot Tunnel = new("邻镇隧道", 620, 700, -4, 16, 0, Facing.West, Cover.Level);

    /// <summary>
    /// Static initialisers run in the order they are written, so this has to stay below the plots;
    /// one declared after it would be read before it had its value. The type test drops the
    /// constant Street, which reflection also reports as a static field. Name is the field's name,
    /// such as "TennisCourts", and not the Chinese title, so renaming a field changes what callers
    /// see. Reflection promises no order, so nothing should depend on an entry's position.
    /// </summary>
    public static IReadOnlyList<(string Name, Plot Plot)> All { get; } =
    [
        .. typeof(Plots).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(entry => entry.FieldType == typeof(Plot)).Select(entry => (entry.Name, (Plot)entry.GetValue(null)!)),
    ];
}
