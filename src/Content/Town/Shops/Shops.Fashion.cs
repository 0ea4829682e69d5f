/*
 * Builds the clothes shop and the beauty salon, each made on first read and then kept, and
 * furnishes them from small helpers that draw at the origin while the caller places them. Booths
 * and salon chairs also leave named marks as they are drawn. The landmarks at the end ask the shop
 * for the spots under those names, so the number of places follows from the furniture and needs no
 * separate list. The hairdresser's places are worked out in turn from the chairs.
 */
using Chimetown.Content.Modelling;
using static Chimetown.Content.Modelling.Palette;

namespace Chimetown.Content.Town;

// Clothes and hair.
public static partial class Shops
{
    /// <summary>
    /// Each name is written while drawing and read back through Spots, so both ends must use the
    /// same constant. The rooms set two Changing marks, five SalonChair marks (three along the
    /// wall, two at the island) and two WashChair marks. WashChair is kept apart because those
    /// seats recline and stand at basins.
    /// </summary>
    internal const string ChangingMark = "Changing", SalonChairMark = "SalonChair", WashChairMark = "WashChair";

    /// <summary>
    /// The footprint is 14 wide and 10 deep, so fittings belong within x ±7 and z 0 to -10. The two
    /// booths are 2.1 apart and their side walls reach 1.05 from the centre, so they meet without a
    /// gap. Clothes on the table start at y .7 because that is the height given to ShopTable.
    /// </summary>
    public static Shop ClothesShop => field ??= new(nameof(ClothesShop), On(Plots.ClothesShop, 196.5f, 210.5f, -32.5f, -22.5f),
        new(Lavender.Lightened(.35f), White, Plum), Birch.With(Pattern.Planks))
    {
        // Glazed is given the frontage as a plain number, 210.5 - 196.5 = 14, so a change to the
        // plot's width has to be repeated here. The roof keeps the x and z of shop.Top but is
        // lifted by UpperHeight, to sit on the storey that RoomsAbove draws.
        Front = ShopFronts.Glazed(14, sill: .3f),
        Outside = (model, shop) => model.RoomsAbove(shop, shop.Style.Outside, White, Purple)
            .FlatRoof(Plum, shop.Top with { Y = shop.Height + ShopFronts.UpperHeight }, shop.Size)
            .Mirror(m => m.Awning((4, 3.15, 0), 5.2f, Plum, reach: .9f)).BladeSign("服装", White, Plum, -6.8f, 4.8f)
            .NameBoard("彩衣服装店", White, Plum, 4.1f, 5.2f).ChalkBoard((1.9, 0, 1.1), "新款上架\n欢迎试穿")
            .Row(3, (2.1, 0, 0), (m, i) => m.Giant((0, 6.5, .1), 2.7f, _ => m.HungShirt(ShopGoods.Bright(i)))),
        Room = (model, shop) => model.Lined(shop, Lavender.Lightened(.4f), Plum).StripLights(shop)
            .Mirror(m => m.Row(3, (1.5, 0, 0), (_, i) => m.At((4, 0, -1), _ => DressForm(m, ShopGoods.Bright(i * 3 + 2)))))
            .Row(2, (0, 0, 2.3), (m, i) => m.At((3.6, 0, -4.5), _ => ClothesRail(m, i * 4)))
            .OnRight(shop, -4.6f, FoldedClothes).OnLeft(shop, -4.2f, FoldedClothes)
            .At((-3.2, 0, -4.2), m => m.ShopTable(White, Plum, (2.2, 1.1), .7f)
                .Row(2, (0, 0, .5), (_, row) => m.Row(4, (.5, 0, 0), (_, i) => m.At((0, .7, 0), _ => Folded(m, i + row * 4)))))
            .OnBack(shop, 3.8f, m => m.Row(6, (.85, 0, 0), (_, i) => m.At((0, 2.5, .05), _ => m.HungShirt(ShopGoods.Bright(i + 3)))))
            .At((3.8, 0, -8.2), m => m.ServingCounter(3.4f, Plum, White).Till(0).At((-1.05, ShopFurniture.CounterTop, .12), (-12, 0, 0), _ => m
                .Block(Walnut, default, (.56, .03, .16), .01f).Sign("试衣间 →", White, Plum, (0, .17, 0), (.52, .18), rim: White)
                .Sign("换装请到试衣间", Plum, Cream, (0, .05, 0), (.52, .07))))
            .ShopRug(-.2f, -5, (2.6, 5.6), Lavender)
            .OnBack(shop, -.8f, m => m.LookingGlass(1.15f, (.9, 1.8), Gold))
            .OnBack(shop, -4.6f, m => m.Row(2, (2.1, 0, 0), (_, i) => ChangingBooth(m, i == 0 ? Rose : Sky)))
            .At((0, 0, -4.6), m => m.Cylinder(White, default, .75f, .16f, sides: 12).SolidPost(default, .75f, .16f)
                .Row(2, (.62, 0, 0), (_, i) => m.At((0, .16, 0), (i - .5f) * 50, _ => DressForm(m, i == 0 ? Coral : Teal))))
            .At((-3.6, 0, -6.7), m => m.Block(Walnut, default, (1.3, .3, .42), 0).Solid().Block(Lavender, (0, .3, 0), (1.36, .14, .46), .05f))
            .At((6.1, 0, -9.2), HatStand).At((1.7, 0, -.7), BasketStack),
    };

    /// <summary>A stand of hats and bags on pegs, for the back corner.</summary>
    static void HatStand(Model model) => model
        .Cone(Walnut, default, .3f, .06f, sides: 6).Post(Walnut, default, .06f, 1.8f, 6).SolidPost(default, .3f, 1.8f)
        .Around(4, (m, i) => m.Rod(Walnut, (0, 1.5 - i % 2 * .35, 0), (.22, 1.58 - i % 2 * .35, 0), .015f, sides: 3)
            .At((.24, 1.5 - i % 2 * .35, 0), _ => _ = i % 2 == 0
                ? m.Cylinder(ShopGoods.Bright(i + 2), (0, -.04, 0), .11f, .09f, .09f, sides: 8).Cylinder(ShopGoods.Bright(i + 2), (0, -.05, 0), .19f, .015f, sides: 8)
                : m.Block(ShopGoods.Bright(i + 5), (0, -.3, 0), (.26, .22, .08), .02f).Arc(Chocolate, .09f, (0, -.08, 0), .01f, 0, 180)))
        .Cylinder(Straw, (0, 1.8, 0), .13f, .1f, .1f, sides: 8).Cylinder(Straw, (0, 1.79, 0), .24f, .015f, sides: 8);

    /// <summary>Shopping baskets stacked inside the door.</summary>
    static void BasketStack(Model model) => model.Repeat(4, (m, i) => m
        .Taper(Plum, (0, i * .07, 0), (.36, .26), (.44, .32), .24f).Arc(Silver, .17f, (0, .24 + i * .07, 0), .012f, 0, 180));

    /// <summary>
    /// Inner lambdas often ignore their own argument and draw with the outer m, which relies on Row
    /// and At placing things on that same model. Wall chairs stand 1.5 out and are turned 180 to
    /// face the glass. The island chairs need no turn, since a chair faces +z and these sit 1.3 to
    /// the -z side of their mirror.
    /// </summary>
    public static Shop BeautySalon => field ??= new(nameof(BeautySalon), On(Plots.BeautySalon, 112.95f, 124.65f, -101.35f, -86.7f),
        new(White.With(Pattern.Tiles), Ice.Lightened(.5f), Teal), Ivory.With(Pattern.Tiles))
    {
        // This is the longer side of the bounds, -86.7 + 101.35 = 14.65; the depth is 11.7. As
        // with the clothes shop, the roof height counts the upper storey.
        Front = ShopFronts.Glazed(14.65f),
        Outside = (model, shop) => model.RoomsAbove(shop, Aqua.Lightened(.45f), White, Pink)
            .HipRoof(Teal, shop.Top with { Y = shop.Height + ShopFronts.UpperHeight }, shop.Size, 2)
            .Mirror(m => m.Awning((4.2, 3.15, 0), 5.4f, Teal, reach: 1).Add(StreetFurniture.Planter, (4.2, 0, .5)))
            .NameBoard("微风美容院", White, Teal, 4.1f, 5).At((1.3, 1, .25), BarberPole).At((-.3, 5.55, .1), Scissors),
        Room = (model, shop) => model.Lined(shop, Aqua.Lightened(.4f), Teal).StripLights(shop)
            .OnRight(shop, -5.6f, m => m.Row(3, (2.4, 0, 0), (_, _) => m.LookingGlass(1.55f, (1, 1.2), Gold)
                .Slab(White, (-.8, 0, 0), (.8, .76, .4)).Solid().Ledge(Birch, (0, .8, 0), 1.7f, .45f, .04f)
                .Row(3, (.14, 0, 0), (_, i) => m.At((.5, .8, .2), _ => m.Bottle(ShopGoods.Flavour(i * 5))))
                .At((0, 0, 1.5), 180, _ => SalonChair(m, SalonChairMark, Coral))))
            .OnBack(shop, 1.6f, m => m.Row(2, (2.2, 0, 0), (_, _) => m.At((0, 0, 1.9), _ => SalonChair(m, WashChairMark, Teal, reclines: true)
                .Lathe(White, (0, 0, -.62), [(.16, 0), (.12, .6), (.32, .78), (.34, .92), (.28, .9), (0, .76)], sides: 9)
                .Arc(Silver, .1f, (0, .95, -.85), turn: (0, 90, 0)))).Notice("剪发 · 染发 · 烫发", White, Teal, 2.3f, (3.2, .6)))
            .OnBack(shop, -4.4f, m => m.Shelving(3.6f, 5, White, .32f, (_, shelf, i) => m.Bottle(ShopGoods.Bright(shelf * 2 + i / 4))))
            .At((-4.4, 0, -7.6), m => m.ServingCounter(3, Teal, White).Till(0).Add(Props.SchoolProps.Vase, (-1, ShopFurniture.CounterTop, 0)))
            .OnLeft(shop, -3.4f, m => m.Add(Props.SchoolProps.Sofa, (0, 0, .5)).Mirror(_ => m.WorkingSeat((.36, 0, .55), 0, SeatKind.Sofa))
                .Notice("换个发型\n换个心情", Teal, White, 1.9f, (1.6, 1))
                .At((0, 0, 1.9), _ => m.ShopTable(Birch, White, (1.1, .6), .4f).Add(Props.SchoolProps.BookPile, (0, .4, 0))))
            .Row(2, (0, 0, 2.4), (m, _) => m.At((2.6, 0, -5.2), 90, _ => m.Block(White, default, (1.7, .8, .5)).Solid()
                .Block(Teal, (0, .8, 0), (1.3, 1.4, .08)).Around(2, (_, _) => m.At((0, 0, .02), _ => m.LookingGlass(1.5f, (.9, 1.1), Gold)))
                .At((0, 0, -1.3), _ => SalonChair(m, SalonChairMark, Coral))))
            .ShopRug(-5.4f, -3.4f, (3, 3), Blossom).Mirror(m => m.CornerPlant(6.6f, -.8f)),
    };

    /// <summary>
    /// Squeezing z to .7 makes the round lathe shape an oval torso. The white belt must stay wider
    /// than the cloth beneath it: at height 1.06 the cloth's radius is about .164 against the
    /// belt's .18, and at 1.14 about .156 against .165. Reshaping the dress means checking both.
    /// </summary>
    static void DressForm(Model model, Color cloth) => model
        .Cylinder(White, default, .4f, .15f, sides: 8).Post(Brass, default, .04f, 1.6f).SolidPost(default, .35f, 1.6f)
        .Ball(Birch, (0, 1.66, 0), .1f, 5)
        .Scaled((1, 1, .7), m => m.Lathe(cloth, default, [(0, .5), (.36, .5), (.15, 1.1), (.2, 1.45), (.05, 1.54)], sides: 8)
            .Lathe(White, default, [(.18, 1.06), (.165, 1.14)], sides: 8))
        .Mirror(m => m.Beam(cloth, (.16, 1.44, 0), (.3, 1.15, 0), .11f));

    /// <summary>
    /// One box from the floor to 1.5 blocks the whole rail, so the shirts need no colliders. Eight
    /// shirts at .29 spread to about x ±1.02, inside the posts at ±1.3. The two rails are called
    /// with 0 and 4, giving colours 0 to 7 and 4 to 11.
    /// </summary>
    static void ClothesRail(Model model, int firstColour) => model.SolidBox((0, .75, 0), (2.6, 1.5, .6))
        .Beam(Brass, (-1.3, 1.5, 0), (1.3, 1.5, 0), .03f)
        .Mirror(m => m.Post(Brass, (1.3, 0, 0), .04f, 1.52f).Block(Brass, (1.3, 0, 0), (.05, .04, .55), 0))
        .Row(8, (.29, 0, 0), (m, i) => m.At((0, 1.47, 0), 55, _ => m.HungShirt(ShopGoods.Bright(firstColour + i))));

    /// <summary>
    /// The shelf number is dropped, so a colour repeats straight up the unit in columns. Taking
    /// just a model lets OnRight and OnLeft accept the method by name.
    /// </summary>
    static void FoldedClothes(Model model) => model.Shelving(3.6f, 5, White, .55f, (m, _, i) => Folded(m, i));

    /// <summary>
    /// Two layers, .08 and .07 thick, make a pile .15 high that rests on the origin, so callers
    /// place it at the height of the surface. The paler top is slightly smaller so that its sides
    /// do not coincide with the lower one's.
    /// </summary>
    static void Folded(Model model, int colour) => model.Block(ShopGoods.Bright(colour), default, (.36, .08, .28), 0)
        .Block(ShopGoods.Bright(colour).Lightened(.4f), (0, .08, 0), (.34, .07, .26), 0);

    /// <summary>A cubicle with its curtain drawn aside.</summary>
    static void ChangingBooth(Model model, Color curtain) => model.Mark(ChangingMark, (0, 0, 1))
        .Mirror(m => m.Slab(White, (.97, 0, 0), (1.05, 2.7, 1.9)).Solid()).Slab(Plum, (-1.05, 2.4, 1.84), (1.05, 2.8, 1.92))
        .Text("试衣间", White, (0, 2.6, 1.925), (1.1, .32)).LookingGlass(1.25f, (.7, 1.5), Plum)
        .Patch(curtain.Lightened(.4f), (0, .02, 1), (1.7, 1.6))
        .Row(3, (.12, 0, 0), (m, i) => m.Post(curtain.Darker(i % 2 * .12f), (.78, .2, 1.85), .13f, 2.2f, 5));

    /// <summary>A reclining chair's back is not drawn here: it moves, with the seat.</summary>
    static Model SalonChair(Model model, string mark, Color leather, bool reclines = false) => model.WorkingSeat().Mark(mark, default)
        .Lathe(Silver, default, [(.3, 0), (.06, .06), (.06, .3)], sides: 8).Block(leather, (0, .3, 0), (.54, .12, .5), .04f)
        .With(m =>
        {
            // With lets an if statement sit inside the call chain. The WashChair call passes
            // reclines: true and skips this back; chairs at the mirrors get it. Its lower edge,
            // .66 - .25 = .41, dips just under the seat's top at .42, which closes the joint.
            if (!reclines) m.Box(leather, (0, .66, -.28), (.52, .5, .11), .04f, (-8, 0, 0));
        })
        .Block(Silver, (0, .06, .42), (.4, .03, .2), 0)
        .Mirror(m => m.Block(Charcoal, (.31, .36, -.02), (.07, .25, .44), 0));

    /// <summary>
    /// Bands of radius .125 stand proud of the .11 pole, or they would be hidden inside it. Their
    /// centres run from .18 to .98 in steps of .2, red first and last. The foot is at the origin,
    /// so the caller lifts the pole to y 1.
    /// </summary>
    static void BarberPole(Model model) => model.Mirror(m => m.Ball(White.LitAtNight, (0, 1.3, 0), .16f, 6))
        .Cylinder(Silver, default, .15f, .1f, sides: 8)
        .Cylinder(White, default, .11f, 1.2f, sides: 8)
        .Near(m => m.Repeat(5, (_, i) => m.Cylinder(i % 2 == 0 ? Red : Blue, (0, .18 + i * .2, 0), .125f, .08f, turn: (0, 0, 22), sides: 8)));

    /// <summary>
    /// Each half is the same outline turned about the gold pivot, by -18 and then +18 degrees. The
    /// halves lie .06 apart in z and are .05 thick, so they cross without cutting into each other.
    /// Blades reach 1.9 but handles only about -1.3, which is why the caller shifts the sign by -.3
    /// to centre it.
    /// </summary>
    static void Scissors(Model model) => model.Ball(Gold, (0, 0, .08), .1f, 5)
        .Row(2, (0, 0, .06), (m, i) => m.At(default, (0, 0, i * 36 - 18), _ => m
        .Extrude(Steel, [(-.7, -.07), (-.7, .07), (.2, .15), (1.9, 0), (.2, -.15)], .05f)
        .Ring(Rose, .28f, (-.95, 0, 0), .12f, (90, 0, 0), 10)));
}

public static partial class Landmarks
{
    /// <summary>The middle of each cubicle in the clothes shop, facing out.</summary>
    public static Landmark[] ChangingRooms => Shops.ClothesShop.Spots(Shops.ChangingMark);

    /// <summary>
    /// Takes whichever booth Spots lists first, so the shop must set at least one Changing mark or
    /// the index throws. Each read runs the lookup again, as neither property stores its result.
    /// </summary>
    public static Landmark ChangingRoom => ChangingRooms[0];

    /// <summary>The salon's chairs before the mirrors.</summary>
    public static Landmark[] SalonChairs => Shops.BeautySalon.Spots(Shops.SalonChairMark, Use.Seat);

    /// <summary>The salon's chairs at the basins.</summary>
    public static Landmark[] SalonWashChairs => Shops.BeautySalon.Spots(Shops.WashChairMark, Use.Seat);

    /// <summary>Where the hairdresser stands to work, behind each of the <see cref="SalonChairs"/>.</summary>
    public static Landmark[] SalonStands => [.. SalonChairs.Select(chair => chair.Beside((0, 0, -.75)))];
}
