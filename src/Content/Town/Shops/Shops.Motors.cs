/*
 * Builds the repair shop, the paint shop and the car dealer, each created on first read and kept,
 * as are the free-standing props such as the spray rig and the stepladder. Shared helpers draw the
 * bays, shutters, tyre stacks and show cars that recur across the three. Showroom and forecourt
 * cars go through DisplayCar, which adds a collider and then calls Hatchback for the shapes. The
 * parking landmarks at the end are not read from marks: they repeat the coordinates at which the
 * bays are painted, so a bay and its landmark have to be moved together.
 */
using Chimetown.Content.Modelling;
using static Chimetown.Content.Modelling.Palette;

namespace Chimetown.Content.Town;

// Where cars are sold, mended and painted.
public static partial class Shops
{
    /// <summary>
    /// The plot is 20 wide and 12 deep, so the room spans x ±10 and z 0 to -12. The car on the lift
    /// is placed at y 2.15 because its body starts .25 above its own origin: its underside comes to
    /// 2.4, just over the arms, whose top is at 2.35. The counter at z -6 goes with the
    /// RepairCounter landmark, .9 behind it, and the painted bay at z -5.5 with RepairBay; moving
    /// either one means changing its landmark too.
    /// </summary>
    public static Shop CarRepair => field ??= new(nameof(CarRepair), On(Plots.CarRepair, -45, -25, -29, -17),
        new(Sky.Lightened(.2f).With(Pattern.Ribs), LightGrey, Orange), Concrete)
    {
        // Order matters in Front: Outside fetches entries 0 and 1 by index to hang shutters, so
        // the two gaps must come before the window. They span x -3 to 3 and -9.3 to -3.9, and the
        // window 4.4 to 8.8, which leaves wall between them. The lift stands behind the second
        // gap, both centred on x -6.6. The yard outline runs from z 3 to 14, within the
        // forecourt's 20.
        Height = 5.4f,
        Forecourt = 20,
        Front = [Opening.Gap(0, 6, 4.2f), Opening.Gap(-6.6f, 5.4f, 4.2f), Opening.Window(6.6f, 4.4f)],
        Sides = Opening.Windows(-11, -1, 3, 2.2f, 3.2f, 4.4f),
        Outside = (model, shop) => model.GableRoof(Denim, shop.Style.Outside, shop.Top, shop.Size, 2.6f, yaw: 90)
            .NameBoard(Plots.CarRepair.Title, White, Orange, 5.5f, 6.4f).At((0, 6.85, .1), Spanner)
            .With(m => Shutter(m, shop.Front[0])).With(m => Shutter(m, shop.Front[1]))
            .Sign("修理 · 保养 · 换胎", Navy, White, (6.6, 3.3, 0), (4.2, .8)).Add(StreetFurniture.VendingMachine(Orange), (9.2, 0, .5))
            .Row(3, (.8, 0, 0), (m, i) => m.At((5.4, 0, .7), _ => TyreStack(m, 2 + i % 2))).At((0, 0, 8.5), m => Bay(m, Yellow, (11, 11))),
        Room = (model, shop) => model.Lined(shop, Denim, Orange).StripLights(shop).At((0, .01, -5.5), m => Bay(m, Yellow, (4.4, 7.5)))
            .At((-6.6, 0, -6), m => m.Mirror(_ => m.Block(Red, (1.5, 0, 0), (.3, 3.4, .4), 0).Solid()
                .Block(Yellow, (.8, 2.25, 0), (1.2, .1, 2), 0))
                .At((0, 2.15, 0), _ => DisplayCar(m, Mint)))
            .OnBack(shop, 0, m => m.Notice("安全第一", White, Green, 3.4f, (3, .8)).With(Workbench))
            .OnBack(shop, -6.6f, m => m.Row(5, (.8, 0, 0), (_, i) => m.At((0, 0, .5), _ => TyreStack(m, 3 + i % 3))))
            .OnBack(shop, 6.4f, m => m.Shelving(4.4f, 5, Steel, .42f, (_, shelf, i) => m.Packet(ShopGoods.Bright(shelf + i / 3))))
            .At((6.4, 0, -6), m => m.ServingCounter(3.4f, Orange, White).Till(0))
            .OnRight(shop, -2.6f, m => m.Row(3, (.7, 0, 0), (_, _) => m.ShopChair((0, 0, .4), 0, Steel, Orange))),
    };

    /// <summary>
    /// The frontage is 18 and the depth 16. Twelve paint splashes run back from z -1.5 to -13.6.
    /// The sideways shift uses Hash(i, 1), the same for each point of one flower, so the outline
    /// moves as a whole and is not torn. Each splash lies .0005 higher than the last, which keeps
    /// overlapping ones from sharing a plane and flickering. The wall swatches index Assorted from
    /// 0 to 5, so that palette needs at least six colours; their three rows are lightened by 0, .25
    /// and .5.
    /// </summary>
    public static Shop PaintShop => field ??= new(nameof(PaintShop), On(Plots.PaintShop, -41, -25, -55, -37),
        new(White.With(Pattern.Ribs), White, Purple), LightGrey.With(Pattern.Tiles))
    {
        // The giant tins on the roof are placed at y 7, a repeat of this Height, so the two change
        // together. The opening takes 12 of the 18 frontage and leaves 3 on either side, where the
        // rainbows are centred at x ±7.5. Its shutter box fills 5.6 to 6.05, below the top of the
        // wall. Outside reads Front[0] for that shutter.
        Height = 7,
        Forecourt = 14,
        Front = [Opening.Gap(0, 12, 5.6f)],
        Sides = Opening.Windows(-15, -1, 3, 3, 4.4f, 5.8f),
        Outside = (model, shop) => model.Fascia(shop, Purple, Yellow).With(m => Shutter(m, shop.Front[0]))
            .NameBoard("彩虹喷漆店", Purple, White, 7, 6.4f).Mirror(m => m.At((7.5, 0, .02), _ => Rainbow(m, .4f, 6.2f)))
            .Row(3, (5.6, 0, 0), (m, i) => m.Giant((0, 7, -1.6), 10, _ => m.PaintTin(ShopGoods.Bright(i)))),
        Room = (model, shop) => model.Lined(shop, Lavender, Purple).StripLights(shop).At((0, .01, -7.5), m => Bay(m, Purple, (9, 10)))
            .OnBack(shop, 0, m => m.Repeat(Assorted.Length, (_, i) => m.Arc(Assorted[i], 4.6f - i * .4f, (0, .9, 0), .38f))
                .Notice("想要什么颜色？", Purple, White, 1.7f, (3.4, .7)))
            .Repeat(12, (m, i) => m.Prism(ShopGoods.Bright(i), [.. Outline.Flower(.3f + i % 3 * .15f, 6)
                .Select(p => (Xy)(p.X + Maths.Hash(i, 1) * 12 - 6, p.Y - 1.5 - i * 1.1))], 0, .02f + i * .0005f))
            .Mirror(m => m.OnRight(shop, -10.5f, _ => m.Shelving(5, 4, Steel, .5f, (_, _, i) => m.PaintTin(ShopGoods.Bright(i)))))
            .At((7, 0, -4), -90, m => m.ServingCounter(2.6f, Purple, White).Till(0))
            .OnLeft(shop, -4, m => m.Row(3, (0, .5, 0), (_, row) => m.Row(6, (.6, 0, 0), (_, i) =>
                m.Panel(Assorted[i].Lightened(row * .25f), (0, 1.9, .02), (.5, .4)))))
            .Add(SprayRig, (-6.4, 0, -4.2), 90).Add(MixingBench, (-6.8, 0, -15.3)).Add(MaskingStand, (6.6, 0, -15.4))
            .Add(Stepladder, (8.2, 0, -14.2), 270),
    };

    /// <summary>A compressor on castors, its hose running to a stand hung with spray guns and a coil of spare hose; it faces +z.</summary>
    static Model SprayRig => field ??= new Model()
        .SolidBox((0, .8, 0), (1.7, 1.6, .8))
        .Block(Red, (-.45, .1, 0), (.8, .45, .5), .04f).Rod(Red.Glossy, (-.45, .55, 0), (-.45, 1.15, 0), .22f, sides: 10)
        .Dome(Red.Glossy, (-.45, 1.15, 0), .22f, .12f, sides: 10).Disc(White, (-.45, .85, .23), .07f, .03f, sides: 8)
        .Disc(Charcoal, (-.45, .85, .25), .04f, .01f, sides: 6)
        .Repeat(4, (m, i) => m.Disc(Charcoal, (-.75 + i % 2 * .6, .08, (i / 2 - .5) * .56), .08f, .05f, sides: 8))
        .Block(Steel, (.45, 0, 0), (.55, .04, .5), 0).Post(Steel, (.45, 0, 0), .035f, 1.7f)
        .Rod(Steel, (.2, 1.58, 0), (.72, 1.58, 0), .02f, sides: 5)
        .Repeat(2, (m, i) => m.At((.27 + i * .36, 1.3, 0), _ => m.Rod(Steel, (0, .28, 0), (0, .16, 0), .01f, sides: 4)
            .Block(Silver, (0, 0, 0), (.05, .16, .16), .01f).Cylinder(White, (0, -.16, .04), .05f, .14f, sides: 7)
            .Rod(Charcoal, (0, .02, -.06), (0, -.14, -.1), .015f, sides: 4)))
        .Ring(Blue, .2f, (.45, .85, .07), .035f, (90, 0, 0), 12)
        .Tube(Blue, .018f, (-.05, .35, .15), (.1, .05, .3), (.3, .1, .25), (.43, .6, .06));

    /// <summary>A steel bench where tins are opened and mixed: tins, a mixing machine and scales on it, and stacked tins beneath.</summary>
    static Model MixingBench => field ??= new Model()
        .Block(Steel, default, (2, .88, .7), .02f).Solid().Block(Silver, (0, .88, 0), (2.06, .04, .76), 0)
        .Row(4, (.3, 0, 0), (m, i) => m.At((.45, .92, .12), _ => m.PaintTin(ShopGoods.Bright(i + 5))))
        .Block(Charcoal, (-.65, .92, -.1), (.42, .55, .38), .03f).Block(Purple, (-.65, 1.47, -.1), (.46, .08, .42), .02f)
        .Rod(Silver, (-.65, 1.2, .05), (-.65, .98, .22), .015f, sides: 4)
        .Block(White, (.35, .92, -.22), (.34, .06, .26), .01f).Block(Steel, (.35, .98, -.22), (.24, .01, .2), 0)
        .Repeat(3, (m, i) => m.At((-.5 + i * .5, .02, .38), _ => m.PaintTin(ShopGoods.Bright(i))));

    /// <summary>A frame holding a wide roll of masking paper over a narrow roll of tape, with a length of paper torn off; it faces +z.</summary>
    static Model MaskingStand => field ??= new Model()
        .SolidBox((0, .7, 0), (1.5, 1.4, .5))
        .Mirror(m => m.Block(Steel, (.7, 0, 0), (.06, .04, .5), 0).Post(Steel, (.7, 0, 0), .03f, 1.35f))
        .Rod(Cream, (-.66, 1.15, 0), (.66, 1.15, 0), .13f, sides: 10).Rod(Steel, (-.72, 1.15, 0), (.72, 1.15, 0), .03f, sides: 5)
        .Rod(Sand, (-.66, .55, 0), (.66, .55, 0), .07f, sides: 8).Panel(Cream, (0, .85, .13), (1.3, .58));

    /// <summary>A folding stepladder with four treads, its treads toward -z.</summary>
    static Model Stepladder => field ??= new Model()
        .SolidBox((0, .8, 0), (.6, 1.6, .7))
        .Mirror(m => m.Beam(Silver, (.25, 0, -.33), (.22, 1.6, 0), .04f).Beam(Silver, (.25, 0, .33), (.22, 1.6, 0), .04f))
        .Block(Orange, (0, 1.58, 0), (.5, .05, .18), .01f)
        .Repeat(4, (m, i) => m.Block(Silver, (0, .3 + i * .32, -.33 + (.3 + i * .32) / 1.6 * .33), (.46, .03, .12), 0));

    /// <summary>
    /// The hall is 24 wide and 14 deep. Row centres its copies, so two bays 4 apart about x 15 fall
    /// at 13 and 17, and Mirror adds -13 and -17: the four values in DealerBays. Six cars are on
    /// show: two on the forecourt at x ±7, two on turntables at ±4.5 and two on ramps at ±9.6. Each
    /// indoor car is lifted by the height of what it stands on, .1 or .14. The row of four price
    /// stands uses its index to read Prices, so a longer row needs more entries there.
    /// </summary>
    public static Shop CarDealer => field ??= new(nameof(CarDealer), On(Plots.CarDealer, 260, 284, -31, -17),
        new(White, White, Blue), Ice.Lightened(.4f).With(Pattern.Tiles))
    {
        Height = 5,
        Forecourt = 22,
        Front = [Opening.Door(0, 3, 2.8f), Opening.Window(6.8f, 9, .25f, 3.9f), Opening.Window(-6.8f, 9, .25f, 3.9f)],
        Sides = [Opening.Window(-4.6f, 7.8f, .95f, 3.9f)],
        Outside = (model, shop) => model.Fascia(shop, Blue, Silver).NameBoard("铃音汽车专卖店", White, Blue, 5.1f, 9)
            .Slab(Silver, (-2.2, 3.1, 0), (2.2, 3.3, 2)).Patch(Blue.Lightened(.4f), (0, .015, 8), (3, 16))
            .Mirror(m => m.Row(2, (4, 0, 0), (_, _) => m.At((15, 0, 10), _ => Bay(m, White, (3.2, 5.6))))
                .ShopBanner((2.6, 0, 14.5), "新车到店", Red)
                .Add(StreetFurniture.Planter, (4, 0, .6)))
            .Row(2, (14, 0, 0), (m, i) => m.At((0, 0, 10), 25 - i * 50, _ => DisplayCar(m, i == 0 ? Yellow : Sky)))
            .At((20, 0, 15), m => m.Mass(Silver, default, (.4, 5, .4))
                .Sign("汽车", White, Blue.LitAtNight, (0, 6.4, 0), (1.4, 3), 90, White, true)),
        Room = (model, shop) => model.Lined(shop, Blue.Lightened(.5f), Blue).StripLights(shop)
            .Row(2, (9, 0, 0), (m, i) => m.At((0, 0, -3.8), _ => m.Cylinder(Silver, default, 2.4f, .1f, sides: 20)
                .Ring(Cream.LitAtNight, 2.4f, (0, .1, 0), .06f, sides: 20)
                .At((0, .1, 0), 40 - i * 80, _ => DisplayCar(m, i == 0 ? Red : Orange))))
            .OnBack(shop, 0, m => m.Notice("载着梦想出发", White, Blue, 2.9f, (5, 1))
                .Shelving(3, 3, White, .45f, (_, _, i) => m.Packet(ShopGoods.Bright(i), .3f)))
            .ShopRug(0, -6, (3, 8), Sky)
            .At((0, 0, -11.2), m => m.ServingCounter(5, Blue, White).Till(0))
            .Mirror(m => m.TableForFour((7, 0, -11), White, Steel, Blue, Coffee).CornerPlant(11, -13).CornerPlant(3.6f, -13)
                .OnBack(shop, 7, _ => m.Notice("欢迎试驾", Blue, White, 2.4f, (2.6, .8)))
                .At((9.6, 0, -1.2), 200, _ => m.Add(BrochureStand)).At((11, 0, -2.8), _ => TyreStack(m, 2)).CornerPlant(11.2f, -1.1f))
            .Row(2, (19.2, 0, 0), (m, i) => m.At((0, 0, -6.2), 15 - i * 30, _ => m.Block(Silver, default, (2.4, .14, 4.4), .04f).Solid()
                .Patch(Blue.Lightened(.3f), (0, .145, 0), (2.1, 4.1)).At((0, .14, 0), _ => DisplayCar(m, i == 0 ? Mint : Lemon))))
            .Row(4, (4.5, 0, 0), (m, i) => m.At((0, 0, -7), _ => PriceStand(m, i)))
            .Bunting((-11.6, 4.6, -1.4), (11.6, 4.6, -1.4)).Bunting((-11.6, 4.6, -8.6), (11.6, 4.6, -8.6)),
    };

    /// <summary>What each car on the floor costs, on a stand beside it.</summary>
    static readonly string[] Prices = ["128万", "96万", "99万", "135万"];

    /// <summary>A card on a thin stand giving a car's price, its face toward +z.</summary>
    static void PriceStand(Model model, int i) => model
        .Cylinder(Silver, default, .18f, .03f, sides: 8).Post(Silver, default, .025f, 1)
        .Sign(Prices[i], Navy, White, (0, 1.12, 0), (.5, .3), rim: Blue);

    /// <summary>A rack of catalogues in three tiers on a foot, its face toward +z.</summary>
    static Model BrochureStand => field ??= new Model()
        .Block(Silver, default, (.6, .04, .4), .01f).Post(Silver, (0, 0, -.1), .03f, 1.3f).SolidBox((0, .65, 0), (.6, 1.3, .4))
        .Repeat(3, (m, tier) => m.Box(White, (0, .6 + tier * .28, -.05), (.56, .3, .03), 0, (-15, 0, 0))
            .Row(2, (.26, 0, 0), (_, i) => m.Box(Assorted[(tier * 2 + i) % 6].Lightened(.2f), (0, .62 + tier * .28, -.02), (.22, .28, .02), 0, (-15, 0, 0))))
        .Sign("新车目录", White, Blue, (0, 1.42, -.1), (.6, .2));

    /// <summary>A small hatchback that is only for show.</summary>
    static void DisplayCar(Model model, Color body) => Hatchback(model.SolidBox(HatchbackFoot, HatchbackSize), body);

    /// <summary>
    /// HatchbackFoot is the middle of the collision box, not its base: .75 ± .65 puts the box
    /// between y .1 and 1.4. Width 1.7 and length 3.8 match the body profile, which runs from z
    /// -1.9 to 1.9, so resizing the car means changing both. Keeping the box out of Hatchback lets
    /// a caller draw the shapes without a fixed collider.
    /// </summary>
    internal static readonly Xyz HatchbackFoot = (0, .75, 0), HatchbackSize = (1.7, 1.3, 3.8);

    /// <summary>The hatchback's shapes without its collider, its nose toward +z.</summary>
    internal static void Hatchback(Model model, Color body) => model
        .Profile(body.Glossy, [(-1.9, .25), (-1.9, .8), (-1.75, .95), (.9, .95), (1.75, .8), (1.9, .55), (1.9, .25)], 1.7f, bevel: .09f)
        .Taper(Facades.PaneColour.Glossy, (0, .93, -.4), (1.54, 2.6), (1.3, 1.6), .52f, (0, -.15))
        .Block(body.Glossy, (0, 1.43, -.55), (1.38, .08, 1.72), .03f)
        .Corners(m => m.Disc(Charcoal, (.78, .32, 1.2), .32f, .22f, (0, 90, 0), 10)
            .Near(_ => m.Disc(Silver, (.88, .32, 1.2), .18f, .05f, (0, 90, 0), 6)))
        .Near(m => m.MirrorZ(_ => m.Box(Silver, (0, .34, 1.9), (1.6, .14, .12), 0)).Panel(Charcoal, (0, .5, 1.905), (.7, .1)).Mirror(_ => m
            .Ball(Lemon.LitAtNight, (.58, .66, 1.78), .13f, 6).Panel(Red.LitAtNight, (.6, .7, -1.905), (-.24, .12))
            .Box(body.Darker(.3f), (.855, .6, -.1), (.02, .52, .025), 0).Box(Charcoal, (.865, .74, -.32), (.03, .04, .18), 0).Box(body, (.9, 1.02, .6), (.16, .1, .06), 0)
            .Beam(body, (.77, .94, .88), (.65, 1.45, .25), .07f).Beam(body, (.77, .94, -.45), (.65, 1.45, -.5), .08f)
            .Beam(body, (.76, .94, -1.68), (.64, 1.45, -1.35), .12f)));

    /// <summary>A painted outline on the ground.</summary>
    static void Bay(Model model, Color line, Xy size) => model
        .Mirror(m => m.Patch(line, (size.X / 2, .015, 0), (.14, size.Y + .14)))
        .MirrorZ(m => m.Patch(line, (0, .015, size.Y / 2), (size.X, .14)));

    /// <summary>A rolled-up shutter over an opening.</summary>
    static void Shutter(Model model, Opening hole) => model.At((hole.At, 0, 0), m => m
        .Slab(Silver, (-hole.Width / 2 - .2, hole.Top, 0), (hole.Width / 2 + .2, hole.Top + .45, .35))
        .Mirror(_ => m.Repeat(6, (_, i) => m.Panel(i % 2 == 0 ? Yellow : Charcoal, (hole.Width / 2 + .13, .15 + i * .3, .03), (.24, .3)))));

    /// <summary>
    /// Each tyre is .22 high and is set .22 above the one before, so the stack has no gaps and the
    /// collider's height is simply count * .22, for example .66 for three. The profile starts and
    /// ends at radius .16, which leaves the hole in the middle. The collider is added outside Near
    /// and so does not depend on it.
    /// </summary>
    static void TyreStack(Model model, int count) => model.SolidPost(default, .34f, count * .22f).Near(m => m.Repeat(count, (_, i) =>
        m.Lathe(Charcoal, (0, i * .22, 0), [(.26, 0), (.35, .11), (.26, .22), (.16, .2), (.16, 0)], sides: 8)));

    /// <summary>
    /// Each jaw is an arc from 45 to 315 degrees, which leaves a 90-degree mouth facing outward;
    /// Mirror makes the other end. The arc comes in to 1.6 - .32 = 1.28 while the handle ends at
    /// 1.3, so they overlap and join. It is drawn at the size of the shop sign, and the workbench
    /// scales it down.
    /// </summary>
    static void Spanner(Model model) => model.Box(Yellow, default, (2.6, .3, .12), 0)
        .Mirror(m => m.Arc(Yellow, .32f, (1.6, 0, 0), .26f, 45, 315));

    /// <summary>
    /// Stands against the back wall, with the table brought .45 forward. Seven spanners at .38
    /// spread to x ±1.14 on a board that reaches ±1.5, turned 90 degrees to hang upright. Their
    /// scale grows from .1 to .22; the largest is about .9 long and still fits the board's 1.2 to
    /// 2.4. Drawer handles sit at z .655, just clear of the chest front at .35 + .3 = .65, or they
    /// would be lost in it.
    /// </summary>
    static void Workbench(Model model) =>
        model.At((0, 0, .45), m => m.ShopTable(Wood, Slate, (3, .8), .9f).Block(Blue, (.9, .9, 0), (.6, .25, .3)))
        .Slab(Slate, (-1.5, 1.2, 0), (1.5, 2.4, .04))
        .Row(7, (.38, 0, 0), (m, i) => m.At((0, 1.8, .06), (0, 0, 90), _ => m.Giant(default, .1f + i * .02f, Spanner)))
        .Mirror(m => m.Block(Red, (2.3, 0, .35), (1, 1.1, .6)).Solid()
            .Row(4, (0, .22, 0), (_, _) => m.Panel(Silver, (2.3, .6, .655), (.8, .04))));

    /// <summary>
    /// Stripes are as wide as the step between them, so they touch, and the whole is
    /// Assorted.Length * stripe wide, centred on the caller's position. Panels are placed by their
    /// middle, hence height / 2 to stand them on the ground. The paint shop has 3 of wall on each
    /// side of its opening, so at .4 a stripe there is room for seven colours.
    /// </summary>
    static void Rainbow(Model model, float stripe, float height) =>
        model.Row(Assorted.Length, (stripe, 0, 0), (m, i) => m.Panel(Assorted[i], (0, height / 2, 0), (stripe, height)));
}

public static partial class Landmarks
{
    /// <summary>Inside the repair shop's open bay, facing in.</summary>
    public static Landmark RepairBay => Shops.CarRepair.Mark((0, 0, -5.5), 180, Use.Parking);

    /// <summary>The repair shop's yard, under open sky and wide enough for a helicopter.</summary>
    public static Landmark RepairYard => Shops.CarRepair.Mark((0, 0, 8.5), 0, Use.Parking);

    /// <summary>The middle of the spray hall, facing in.</summary>
    public static Landmark PaintBay => Shops.PaintShop.Mark((0, 0, -7.5), 180, Use.Parking);

    /// <summary>The free spaces in the dealer's forecourt.</summary>
    public static Landmark[] DealerBays => [.. ((double[])[-17, -13, 13, 17]).Select(x => Shops.CarDealer.Mark((x, 0, 10), 0, Use.Parking))];
}
