/*
 * Describes three shops, each built when its property is first read and kept in the property's
 * backing field, so later reads get the same Shop. A Shop carries its openings and two drawing
 * callbacks, Outside and Room, which are handed the model and the shop and chain pieces onto the
 * model. In a room z is 0 at the front and falls toward the back wall; OnBack, OnLeft and OnRight
 * turn a piece that faces +z to face inward. The private helpers draw such pieces, and those
 * returning nothing are passed straight in as the drawing action. Each Room calls Till once, which
 * also leaves the marks for clerk and customer, so it is more than decoration.
 */
using Chimetown.Content.Modelling;
using static Chimetown.Content.Modelling.Palette;
using static Chimetown.Content.Town.ShopFurniture;

namespace Chimetown.Content.Town;

// Flowers, charms and toy weapons.
public static partial class Shops
{
    /// <summary>
    /// Needs at least seven entries: the round table in FlowerShop indexes it from 0 to 6 without
    /// wrapping. The other uses take the remainder by its length.
    /// </summary>
    static readonly Color[] Blooms = [Red, Yellow, Pink, Lavender, Orange, White, Rose];

    /// <summary>
    /// The name passed in comes from the property, and ShopTrade matches its table's Shop column
    /// against shop names with First, which throws if none fits, so renaming the property means
    /// changing the table too. In the shelving, even shelves hold buckets and odd ones bare pots;
    /// the discard is there because a conditional alone can't be the body of a lambda that returns
    /// nothing. On the round table, buckets stand at radius .58, between the .35 centre tier and
    /// the .8 edge.
    /// </summary>
    public static Shop FlowerShop => field ??= new(nameof(FlowerShop), On(Plots.FlowerShop, -10.5f, -2.5f, -58, -48),
        new(White.With(Pattern.Siding), Celadon.Lightened(.5f), Leaf), Terracotta.Lightened(.35f).With(Pattern.Paving))
    {
        // The 10 matches the plot's range from -58 to -48, so change both together. The awning in
        // Outside is 9.6 wide, which leaves .2 bare at each end.
        Front = ShopFronts.Glazed(10),
        Sides = [Opening.Window(-2, 2.2f, .95f)],
        Outside = (model, shop) => model.RoomsAbove(shop, Lemon.Lightened(.3f), White, Rose).UpperRoof(shop, Terracotta, Cream)
            .Awning((0, 3.25, .02), 9.6f, Leaf, reach: 1.5f).NameBoard("四季花店", White, Leaf, 4.2f, 3.8f)
            .Extrude(Rose, Outline.Flower(1.15f, 6), .2f, (0, 6.3, .2)).Disc(Yellow, (0, 6.3, .32), .42f, .16f)
            .Mirror(m => m.Ball(Leaf, (1.05, 5.25, .15), (1.3, .5, .12), (0, 0, 25), 6).Near(_ => m.At((3, 0, .2), FlowerStand))),
        Room = (model, shop) => model.Lined(shop, White.With(Pattern.Siding), Leaf)
            .OnBack(shop, 2.6f, m => m.Shelving(3.6f, 4, White, .42f, (_, shelf, i) => _ = shelf % 2 == 0
                ? m.FlowerBucket(Blooms[i % Blooms.Length]) : m.Cylinder(Terracotta, default, .09f, .16f, .13f, sides: 5)))
            .OnBack(shop, -2.2f, m => m.Notice("把心意包成一束花", Leaf, White, 2.2f, (3, .55))
                .Row(5, (.3, 0, 0), (_, i) => m.Cylinder(ShopGoods.Flavour(i), (0, 0, .15), .07f, 1.3f, sides: 5)))
            .At((-2.2, 0, -5.8), m => m.ServingCounter(3, White.With(Pattern.Siding), Birch).Till(0)
                .At((-1, CounterTop, 0), _ => m.FlowerBucket(Red)))
            .OnRight(shop, -4.9f, FlowerStand).OnLeft(shop, -2.6f, FlowerStand).CornerPlant(4.2f, -.8f)
            .At((1.7, 0, -3.4), m => m.Cylinder(Birch, default, .8f, .4f, sides: 10).Cylinder(Birch, default, .35f, .8f, sides: 8)
                .SolidPost(default, .8f, .8f).At((0, .8, 0), _ => m.FlowerBucket(Yellow))
                .Around(7, (_, i) => m.At((.58, .4, 0), _ => m.FlowerBucket(Blooms[i])))),
    };

    /// <summary>
    /// The gap for the door comes first in Front because Lined lays its mat at Front[0]. EachSide
    /// is given the top lowered to Y 0, so the corner posts stand on the ground. The back shelves
    /// hold eight items each, from (4 - .1) / .45 rounded down; odd shelves carry dolls, gold when
    /// the running number divides by three, so shelf 1 has gold at 9, 12 and 15. The charm tables
    /// sit at x 2.45 to line up with the windows and are turned 180 to face into the room.
    /// </summary>
    public static Shop CharmShop => field ??= new(nameof(CharmShop), On(Plots.CharmShop, 146.2f, 153.8f, -31, -24),
        new(White, Paper, Vermilion), Birch.With(Pattern.Planks))
    {
        Front = [Opening.Gap(0, 2.2f, 2.5f), Opening.Window(2.45f, 1.5f, 1), Opening.Window(-2.45f, 1.5f, 1)],
        Outside = (model, shop) => model.TempleRoof(Indigo, shop.Top with { Y = shop.Height - .05f }, shop.Size, 2.6f, 1.1f)
            .EachSide(shop.Top with { Y = 0 }, shop.Size, (m, _, width) => m.Ledge(Vermilion, (0, 3.4, 0), width, .06f, .25f)
                .Post(Vermilion, (width / 2, 0, 0), .3f, shop.Height, 8))
            .Sign("护身符", Gold, Indigo.LitAtNight, (0, 2.92, .08), (2.3, .66), rim: Gold)
            .Mirror(m => m.Post(Vermilion, (1.3, 0, .1), .26f, shop.Height, 8).Lantern((3.3, 2.6, .7), Cream, .7f))
            .At((2.7, 0, 2.2), m => m.Post(Walnut, default, .1f, 2.6f).SolidPost(default, .1f, 2.6f)
                .Giant((0, 1.6, .12), 8, _ => m.Amulet(Red)))
            .ShopBanner((-3, 0, 2.2), "开运招福", Indigo),
        Room = (model, shop) => model.Lined(shop, Wood.With(Pattern.Planks), Vermilion).Rafters(shop)
            .OnBack(shop, 0, m => m.Notice("心想事成", Gold, Indigo, 2.6f, (2.4, .6))
                .Shelving(4, 4, Walnut, .45f, (_, shelf, i) =>
                    _ = shelf % 2 == 0 ? m.Packet(Paper, .2f) : LuckyDoll(m, i % 3 == 0 ? Gold : Red)))
            .ShopRug(0, -2.8f, (4, 2), Indigo.Lightened(.2f))
            .OnLeft(shop, -2.6f, m => AmuletBoard(m, "学业 · 健康")).OnRight(shop, -2.6f, m => AmuletBoard(m, "平安 · 金运"))
            .At((0, 0, -4.7), m => m.ServingCounter(4.2f, Vermilion, Birch).Till(0).Mirror(_ => m.HangingLantern((1.6, 2.7, 0), Cream)
                .Row(3, (.25, 0, 0), (_, i) => m.At((1.45, CounterTop + .07, .1), (-45, 0, 0), _ => m.Amulet(ShopGoods.Bright(i * 2)))))
                .At((0, 2.62, .25), SacredRope))
            .Mirror(m => m.At((2.45, 0, -.7), 180, CharmTable).At((2.3, 0, -2.7), DollStand))
            .OnLeft(shop, -5.9f, PlaqueRack).OnRight(shop, -5.9f, FortuneStand),
    };

    /// <summary>A twisted straw rope hung over the counter, with folded paper streamers.</summary>
    static void SacredRope(Model model) => model
        .Rod(Straw, (-1.3, .06, 0), (0, -.08, 0), .08f, .06f, sides: 5).Rod(Straw, (0, -.08, 0), (1.3, .06, 0), .06f, .08f, sides: 5)
        .Mirror(m => m.Rod(Straw, (1.3, .06, 0), (1.3, .4, 0), .015f, sides: 3).Rod(Straw, (1.38, .06, 0), (1.4, -.2, 0), .04f, .01f, sides: 3))
        .Row(4, (.7, 0, 0), (m, i) => m.At((0, -.08 + float.Abs(i - 1.5f) * .04, .01), _ => m
            .Sheet(White, (-.06, 0, 0), (.06, 0, 0), (.06, -.1, 0), (-.02, -.1, 0))
            .Sheet(White, (-.02, -.1, 0), (.1, -.1, 0), (.1, -.2, 0), (-.06, -.2, 0))
            .Sheet(White, (-.06, -.2, 0), (.06, -.2, 0), (.06, -.3, 0), (-.02, -.3, 0))));

    /// <summary>A low table under a front window with lucky dolls in a row and trays of charms.</summary>
    static void CharmTable(Model model) => model
        .Block(Walnut, default, (1.4, .72, .5), .02f).Solid().Patch(Crimson, (0, .725, 0), (1.3, .42))
        .Row(4, (.3, 0, 0), (m, i) => m.At((0, .725, .1), _ => LuckyDoll(m, i % 2 == 0 ? Red : Gold)))
        .Row(2, (.62, 0, 0), (m, tray) => m.Block(Birch, (0, .725, -.1), (.5, .04, .2), 0)
            .Row(4, (.11, 0, 0), (_, i) => m.At((0, .8, -.1), (-70, 0, 0), _ => m.Amulet(ShopGoods.Bright(i + tray * 4)))));

    /// <summary>A round stand of two tiers, with lucky dolls all round each.</summary>
    static void DollStand(Model model) => model
        .Cylinder(Walnut, default, .5f, .62f, sides: 10).SolidPost(default, .5f, .62f).Cylinder(Birch, (0, .62, 0), .28f, .38f, sides: 8)
        .Around(8, (m, i) => m.At((.4, .62, 0), 90, _ => LuckyDoll(m, i % 3 == 1 ? Gold : Red)))
        .Around(4, (m, i) => m.At((.16, 1, 0), 90, _ => LuckyDoll(m, i % 2 == 0 ? White : Red)));

    /// <summary>A frame hung with wooden wishing plaques, each on a red cord.</summary>
    static void PlaqueRack(Model model) => model
        .Mirror(m => m.Post(Walnut, (.7, 0, .15), .07f, 1.75f)).SolidBox((0, .9, .15), (1.5, 1.8, .2))
        .Block(Vermilion, (0, 1.75, .15), (1.7, .08, .12), 0).Sign("许愿牌", White, Vermilion, (0, 1.95, .16), (.6, .22))
        .Row(2, (0, .45, 0), (m, row) => m.Beam(Walnut, (-.7, 1.05, .15), (.7, 1.05, .15), .03f)
            .Row(7, (.19, 0, 0), (_, i) => m.At((0, .98, .17 + i % 2 * .012), (0, 0, (i % 3 - 1) * 6), _ => m
                .Extrude(Birch, [(-.07, -.1), (.07, -.1), (.07, .03), (0, .07), (-.07, .03)], .012f)
                .Panel(Red, (0, .08, .007), (.012, .05)).Panel(Chocolate, (0, -.03, .013), (.06, .012)))));

    /// <summary>A stand with a box of fortune slips to shake, and a line where the read ones are tied.</summary>
    static void FortuneStand(Model model) => model
        .Block(Walnut, (0, 0, .3), (.8, .78, .45), .02f).Solid()
        .Cylinder(Vermilion, (.1, .78, .3), .11f, .34f, sides: 6).Cylinder(Gold, (.1, 1.12, .3), .04f, .02f, sides: 6)
        .Sign("求签", White, Vermilion, (-.22, .96, .3), (.22, .34))
        .Mirror(m => m.Post(Walnut, (.38, .78, .08), .03f, 1)).Beam(Charcoal, (-.38, 1.72, .08), (.38, 1.72, .08), .012f)
        .Row(6, (.12, 0, 0), (m, i) => m.At((0, 1.66 - i % 2 * .04, .09), (0, 0, (i % 2 - .5f) * 20), _ =>
            m.Block(White, default, (.04, .1, .01), 0)));

    /// <summary>
    /// Pieces inside Mirror are drawn on both sides, so each rack set on the right wall also
    /// appears on the left. Along that wall the two racks, 3.6 wide, cover z -9.2 to -5.6 and -5 to
    /// -1.4 and so stay apart. Water pistols are drawn about their middle with the grip hanging
    /// some .16 below, hence the lift of .16 on the counter and in the showcase. The battlements
    /// are .8 wide at a pitch of 1.6, as many as fit: a side of 17.1 gets ten.
    /// </summary>
    public static Shop WeaponShop => field ??= new(nameof(WeaponShop), On(Plots.WeaponShop, -41.55f, -24.45f, 13.6f, 24.6f),
        new(Stone.With(Pattern.Stonework), Beige, Navy), Oak.With(Pattern.Planks))
    {
        // The lamps in Room are given a ceiling of 3.6 to suit this height, as their usual 3.3
        // would leave the cords ending well short; change the two together. The door must stay
        // first in Front for the mat that Lined lays. The windows, 4 wide at 4.2, run from 2.2 to
        // 6.2, clear of the door's edge at 1.1.
        Height = 3.8f,
        Front = [Opening.Door(0, 2.2f, 2.5f), Opening.Window(4.2f, 4, .7f, 2.4f), Opening.Window(-4.2f, 4, .7f, 2.4f)],
        Outside = (model, shop) => model.FlatRoof(shop.Style.Outside, shop.Top, shop.Size, .6f)
            .EachSide(shop.Top, shop.Size, (m, _, width) =>
                m.Row((int)(width / 1.6f), (1.6, 0, 0), (_, _) => m.Slab(Stone, (-.4, .6, -.2), (.4, 1.1, .08))))
            .Mirror(m => m.Cylinder(shop.Style.Outside, (8.2, 3.4, -.3), 1, 2.2f, sides: 10).Cone(Blue, (8.2, 5.6, -.3), 1.3f, 2, sides: 10)
                .Awning((4.2, 3, 0), 4.4f, Blue, Yellow, .9f).At((1.1, 5, .2), (0, 0, 35), _ => m.Giant(default, 4.6f, _ => m.ToySword(Ice))))
            .Giant((0, 5.9, .4), 3.4f, m => m.ToyShield(Red)).NameBoard("勇者玩具武器店", Yellow, Navy, 3.6f, 5.6f),
        Room = (model, shop) => model.Lined(shop, Stone.With(Pattern.Stonework), Navy).Rafters(shop)
            .OnBack(shop, 0, m => m.Notice("软软的，打不疼！", Navy, Yellow, 3, (3.4, .5))
                .Row(5, (.9, 0, 0), (_, i) => m.At((0, 1.9, .05), _ => m.ToyShield(ShopGoods.Bright(i * 2)))))
            .At((0, 0, -8.4), m => m.ServingCounter(5, Walnut.With(Pattern.Ribs), Wood).Till(0)
                .At((-1.4, CounterTop + .16, 0), _ => m.WaterPistol(Lime)))
            .Mirror(m => m
                .OnBack(shop, 5.6f, _ => WeaponRack(m, 2, .55f, (_, i) => m.WaterPistol(ShopGoods.Bright(i))))
                .OnRight(shop, -7.4f, _ => WeaponRack(m, 1, .42f, (_, i) => m.ToySword(ShopGoods.Bright(i))))
                .OnRight(shop, -3.2f, _ => WeaponRack(m, 1, .5f, (_, i) => m.ToyMallet(ShopGoods.Bright(i + 3))))
                .At((4, 0, -5.6), _ => m.Showcase(2.6f, Navy, .6f, (_, i) => m.At((0, .16, 0), _ => m.WaterPistol(ShopGoods.Bright(i + 1)))))
                .At((3.6, 0, -2), SwordBarrel).At((5.6, 0, -1.6), PracticeDummy).HangingLamp((4, 0, -5.6), Brass, 3.6f))
            .Patch(Crimson, (0, .018, -4.6), (1.8, 6.2)),
    };

    /// <summary>Three steps of flowers in buckets.</summary>
    static void FlowerStand(Model model) => model.SolidBox((0, .35, .5), (2.8, .7, 1))
        .Repeat(3, (m, step) => m.At((0, 0, .17 + step * .33), _ => m
        .Block(Wood, default, (2.8, .66 - step * .24, .33), 0)
        .Row(6, (.45, 0, 0), (_, i) => m.At((0, .66 - step * .24, 0), _ => m.FlowerBucket(Blooms[(i + step * 3) % Blooms.Length])))));

    /// <summary>
    /// Colours advance by four from row to row instead of seven, so the first column reads red,
    /// mint, lavender. At 1.4 times its size an amulet with its cord is about .31 tall, which fits
    /// the row pitch of .36; enlarging them further needs a wider pitch and a taller board.
    /// </summary>
    static void AmuletBoard(Model model, string blessings) => model.Slab(Walnut, (-1.3, 1, 0), (1.3, 2.2, .04))
        .Notice(blessings, Vermilion, Paper, 2.5f, (1.6, .36))
        .Row(3, (0, .36, 0), (m, row) =>
            m.Row(7, (.34, 0, 0), (_, i) => m.Giant((0, 1.57, .06), 1.4f, _ => m.Amulet(ShopGoods.Bright(i + row * 4)))));

    /// <summary>
    /// The body is .28 tall and centred at .14, so the doll stands on y 0 and callers need only set
    /// it at the height of a surface. The face bulges to z .12 and the eyes lie at .122, just in
    /// front. It returns the model, unlike the stands, so that it can be one arm of the conditional
    /// in CharmShop's shelving.
    /// </summary>
    static Model LuckyDoll(Model model, Color robe) => model.Ball(robe, (0, .14, 0), (.24, .28, .22), sides: 6)
        .Ball(Cream, (0, .18, .07), (.14, .12, .1), sides: 4).Mirror(m => m.Panel(Black, (.025, .19, .122), (.02, .025)));

    /// <summary>
    /// Hangs as many weapons as the pitch allows in each row, calling back with a number that picks
    /// the colour. Numbers advance by four per row, so the second row starts at 4 and repeats some
    /// of the first row's. A single row hangs lower, at 1.42, because swords and mallets are drawn
    /// upward from the grip: a sword's tip then reaches 2.14, under the panel's top at 2.33. Two
    /// rows spread about 1.7 instead, which suits pistols drawn about their middle.
    /// </summary>
    static void WeaponRack(Model model, int rows, float pitch, Action<Model, int> weapon)
    {
        // Leaves .1 free at either end, so 3.4 is shared out: a pitch of .55 gives six weapons and
        // .42 gives eight. WeaponShop spaces its racks along the walls by this width.
        const float Width = 3.6f;
        model.Slab(Walnut, (-Width / 2, 1, 0), (Width / 2, 2.4, .04)).Panel(Cream, (0, 1.7, .045), (Width - .14, 1.26))
            .Row(rows, (0, .55, 0), (m, row) => m.Row((int)((Width - .2f) / pitch), (pitch, 0, 0), (_, i) =>
                m.At((0, rows == 1 ? 1.42 : 1.7, .14), _ => weapon(m, i + row * 4))));
    }

    /// <summary>
    /// The profile turns back to the centre at .66, closing the barrel just under its rim. Swords
    /// turned by 168 degrees point down, 12 off the vertical; from hilts at 1.1 their tips reach
    /// about .4, hidden below that lid, while the handles stand out above. The solid post takes the
    /// barrel's widest radius, .38, and its height, and leaves the hilts out.
    /// </summary>
    static void SwordBarrel(Model model) => model.Lathe(Oak, default, [(.3, 0), (.38, .35), (.32, .7), (0, .66)], sides: 8)
        .SolidPost(default, .38f, .7f)
        .Around(5, (m, i) => m.At((.22, 1.1, 0), (0, 0, 168), _ => m.ToySword(ShopGoods.Bright(i))));

    /// <summary>
    /// The target is drawn toward +z, then the whole dummy is turned 180 to show it to the room,
    /// since it stands near the front. The straw body's surface is at z .2 in the middle, so the
    /// red disc at .19 is half sunk in it and the white one sits .01 further out to stay visible.
    /// The solid post is .3 in radius, so the arms, which reach .55, don't block the way.
    /// </summary>
    static void PracticeDummy(Model model) => model.At(default, 180, m => m
        .Cone(Walnut, default, .3f, .15f, sides: 6).Post(Oak, default, .08f, 1.4f).SolidPost(default, .3f, 1.6f)
        .Ball(Straw, (0, 1, 0), (.5, .75, .4), sides: 7).Ball(Straw, (0, 1.55, 0), .18f, 6).Beam(Oak, (-.55, 1.2, 0), (.55, 1.2, 0), .06f)
        .Disc(Red, (0, 1, .19), .16f, .03f, sides: 8).Disc(White, (0, 1, .2), .08f, .03f, sides: 8));
}
