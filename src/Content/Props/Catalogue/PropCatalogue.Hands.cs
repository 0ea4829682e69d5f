/*
 * Registers things held in one hand, bags and headwear. HandThings and Bags write their recipes in
 * place and lean on small helpers for forms that recur, while Headwear takes its wares from a
 * table and builds them from wardrobe trinkets. Bag wraps a recipe with the components and drawing
 * distances that school bags and handbags share. Moving things depend on names: a recipe makes a
 * named part and a later callback or animation track looks for that same name, so the two must
 * change together.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Vehicles;
using static Chimetown.Content.Modelling.Palette;
using static Chimetown.Game.Objects.DeskObjManager.Type;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Content.Props;

// Tools and toys for one hand, bags, and what is worn on the head.
public static partial class PropCatalogue
{
    /// <summary>Hats that otherwise take their colour from a costume.</summary>
    const string Cloth = "Cloth";

    /// <summary>
    /// A school bag is a few pixels beyond this, and the rows of them left on the desks of a classroom would cost a draw each when
    /// the school is seen from across its grounds.
    /// </summary>
    const float BagSeenMetres = 60;

    /// <summary>
    /// Keyed by the text in the table's Trinket column, matched with exact case. Headwear looks
    /// each trinket up here, and one without an entry keeps the colour it was built with.
    /// </summary>
    static readonly Dictionary<string, Color> CostumeDyes = new() { ["WitchHat"] = Plum, ["PumpkinCap"] = Orange };

    static void HandThings()
    {
        // The pieces are stacked by height: rubber to .012, body to .132, bare wood to .152. The
        // lead starts at .144, where the wooden cone has narrowed to radius .002, and its own
        // .0024 is just enough to cover the wood. Six sides throughout keep the facets in line.
        Add(Enpitu, "铅笔", Hold.Pinch, m => m.Cylinder(Pink, default, .005f, .012f, sides: 6)
            .Cylinder(Yellow, (0, .012, 0), .005f, .12f, sides: 6)
            .Cone(Birch, (0, .132, 0), .005f, .02f, sides: 6).Cone(Black, (0, .144, 0), .0024f, .009f, sides: 6));
        Add(Hasi, "筷子", Hold.Pinch, m => Chopsticks(m, Crimson));
        Add(Shiro_Hashi, "竹筷", Hold.Pinch, m => Chopsticks(m, Birch));
        Add(Spoon, "勺子", Hold.Pinch, m => Handle(m).Ball(Silver.Glossy, (0, .14, 0), (.034, .05, .008)));
        // Four tines at a pitch of .0075 span .0225 between the outer centres, and with a tine's
        // width of .0035 that makes .026, the width of the bar they grow from. A change to count
        // or pitch needs a new bar width.
        Add(Fork, "叉子", Hold.Pinch, m => Handle(m).Box(Silver, (0, .125, 0), (.026, .016, .003))
            .Row(4, (.0075, 0, 0), (n, _) => n.Block(Silver, (0, .13, 0), (.0035, .04, .003), 0)));
        Add(Knife, "餐刀", Hold.Pinch, m => Handle(m).Extrude(Silver.Glossy, [(-.005, .1), (.014, .1), (.013, .18), (-.005, .205)], .002f));
        Add(SmartPhone, "手机", Hold.Palm, m => Phone(m, Charcoal));
        Add(Obj_SmartPhoneNew, "新款手机", Hold.Palm, m => Phone(m, Pink));
        // Row spreads its copies evenly about the given place, so the two covers lie at .013 plus
        // and minus .0115. That puts them at 0 to .003 and .023 to .026, closing exactly on the
        // pages between, and the label at .0265 clears the upper cover.
        Add(Book, "书", Hold.Palm, m => m.Block(Paper, (0, .003, 0), (.125, .02, .175), 0).Block(Teal, (-.064, 0, 0), (.006, .026, .185))
            .Row(2, (0, .023, 0), (n, _) => n.Box(Teal, (0, .013, 0), (.133, .003, .185), 0))
            .Patch(Cream, (0, .0265, -.03), (.08, .04)), Served);
        Add(BookOpenNew, "翻开的书", Hold.Palm, m => m.Add(SchoolProps.OpenBook), Served);
        // Each page is .146 wide and centred at .076, so it begins .003 from the middle and the
        // pair leaves a fold of .006. The ruled lines lie at .0075, just over the page's top at
        // .007.
        Add(Note, "笔记本", Hold.Palm, m => m.Block(Sky, default, (.31, .003, .21), 0)
            .Mirror(n => n.Block(White, (.076, .003, 0), (.146, .004, .2), 0)
            .Row(8, (0, 0, .021), (o, _) => o.Patch(Denim, (.076, .0075, 0), (.12, .002)))), Served);
        // Row centres the two weights on the grip: .105 plus half of .05 is .13, the height of the
        // Grip mark, and they land .095 to either side of it.
        Add(Danberu, "哑铃", Hold.Fist, m => m.Rod(Steel, default, (0, .26, 0), .014f).Mark(Grip, (0, .13, 0))
            .Row(2, (0, .19, 0), (n, _) => n.Cylinder(Charcoal, (0, .105, 0), .06f, .05f, sides: 6)));
        Add(Umbrella, "雨伞", Hold.Fist, m => Canopy(m, Sky, White), Folding);
        Add(XIYA, "小鸭玩偶", Hold.Fist, m => m.Ball(Yellow, (0, .06, 0), (.11, .09, .13)).Ball(Yellow, (0, .13, .03), .045f)
            .Ball(Orange, (0, .125, .075), (.04, .014, .03)).Mirror(n => n.Ball(Black, (.022, .145, .063), .007f)
                .Ball(Yellow, (.055, .07, -.01), (.02, .05, .08))).Ring(Red, .03f, (0, .095, .015), .008f));
        // The blades are a part of their own so that they can turn while the stick stays still.
        // The callback finds them by the name given here; the ! only quiets the compiler, so a
        // name that no longer matches fails when the script is added.
        Add(REVAZ, "风车", Hold.Fist, m => m.Rod(White, default, (0, .32, 0), .005f).Ball(Yellow, (0, .32, .012), .009f)
            .Part("Blades", new Model().Around(4, (n, i) => n.At(default, (0, 0, i * 90), o => o.Extrude(i % 2 == 0 ? Rose : Sky, [(0, 0), (.09, .02), (.09, .09)], .002f))),
                (0, .32, .008)), wheel => wheel.Find("Blades")!.Add(new RotateScript { rotate = 30 }));
        Add(PEIJIAN, "钥匙挂件", Hold.Pinch, m => m.Ring(Silver, .015f, default, .003f, (90, 0, 0)).Rod(Silver, (0, -.015, 0), (0, -.035, 0), .002f)
            .Ball(Pink, (0, -.06, 0), (.05, .045, .02)).Mirror(n => n.Ball(Pink, (.018, -.035, 0), .012f).Ball(Black, (.01, -.058, .01), .004f)));
        // Nine strands fill a three by three grid: i % 3 picks the column and the whole-number i /
        // 3 the row, each less 1 to centre it. Strand 5 gives column 1 and row 0, so x .007 and z
        // 0. The corner strands reach about .0134 from the middle, inside the red band's .017.
        Add(GuaMian, "一把挂面", Hold.Fist, m => m.Repeat(9, (n, i) => n.Rod(Cream, ((i % 3 - 1) * .007, 0, (i / 3 - 1) * .007),
            ((i % 3 - 1) * .007, .26, (i / 3 - 1) * .007), .0035f, sides: 4)).Cylinder(Red, (0, .15, 0), .017f, .05f).Text("面", White, (0, .175, .018), (.02, .02)));
        Add(GuoChan, "锅铲", Hold.Fist, m => m.Rod(Walnut, default, (0, .15, 0), .011f).Rod(Steel, (0, .15, 0), (0, .24, .02), .005f)
            .Box(Silver.Glossy, (0, .29, .03), (.09, .1, .004), .01f, (-10, 0, 0)));
        Add(VARKEL, "玩具球棒", Hold.Fist, m => m.Lathe(Orange, (0, 0), (.016, 0), (.018, .02), (.015, .03), (.017, .2), (.032, .42), (.034, .5),
            (.02, .52), (0, .52)).Cylinder(Charcoal, (0, .035, 0), .019f, .09f).Ring(Yellow, .033f, (0, .44, 0), .004f));
        // The lace is given in the umbrella's own heights, .69 being just under the cloth's rim at
        // .70, because Canopy takes the part's offset off again before it draws the trim.
        Add(UmbrellaLolita, "花边阳伞", Hold.Fist, m => Canopy(m, Blossom, Pink, n => n
            .Around(24, (o, _) => o.Ball(White, (.47, .69, 0), (.05, .07, .13), sides: 6))), Folding);
    }

    /// <summary>
    /// Wares that go through Bag get the school-bag component and the distance limits. Those
    /// registered with Add, such as the backpack, have only what their own callback gives them, and
    /// AddBuilt takes a method that makes the whole object instead of a recipe.
    /// </summary>
    static void Bags()
    {
        Bag(KabanBoy, "男生书包", m => Case(m, Black, .38f, .27f, .09f).Box(Charcoal, (0, .2, .046), (.37, .13, .008))
            .Box(Silver, (0, .14, .052), (.04, .04, .008)));
        Bag(KabanGirl, "女生书包", m => Soft(m, Navy, Grey, .38f, .24f, .13f).Ball(Pink, (.13, .16, .075), .022f));
        Bag(Obj_Briefcase, "公文包", m => Case(m, Walnut, .42f, .3f, .08f).Mirror(n => n.Box(Gold, (.12, .27, .04), (.04, .03, .01))));
        Bag(Obj_HandBag1, "红色手提包", m => Purse(m, Red).Disc(Gold, (0, .13, .05), .016f, .01f));
        Bag(Obj_HandBag2, "米色手提包", m => Purse(m, Beige).Block(Brown, (0, .03, .05), (.14, .08, .02)));
        Bag(HandbagC, "蝴蝶结手提包", m => Purse(m, Pink).Mirror(n => n.Ball(White, (.028, .12, .055), (.056, .036, .016))));
        Bag(HandbagD, "圆形手提包", m => m.Disc(Straw, (0, .12, 0), .12f, .08f).Arc(Brown, .07f, (0, .22, 0), .012f)
            .Extrude(White, Outline.Flower(.045f), .086f, (0, .12, 0)));
        Bag(HandbagE, "链条包", m => m.Cushion(Black.Glossy, (0, .075, 0), (.24, .15, .07), .25f).Arc(Gold, .1f, (0, .14, 0), .007f)
            .Box(Gold, (0, .08, .036), (.035, .025, .008)));
        // The star is .074 deep against the bag's .07, so a single shape stands out by .002 on the
        // front and on the back.
        Bag(Totebag, "帆布袋", m => Soft(m, Cream, Denim, .32f, .33f, .07f).Extrude(Denim, Outline.Star(.06f), .074f, (0, .16, 0)));
        Bag(BagA, "运动包", m => Soft(m, Blue, White, .48f, .22f, .22f).Box(White, (0, .222, 0), (.4, .004, .012), 0));
        Bag(BagB, "旅行包", m => Soft(m, Brown, Straw, .44f, .28f, .18f).Box(Cream, (.13, .18, .092), (.04, .06, .005)));
        Bag(BagC, "工具箱", m => Case(m, Red, .38f, .17f, .16f).Box(Black, (0, .12, 0), (.384, .006, .164), 0)
            .Box(Silver, (0, .11, .082), (.04, .05, .008)));
        // The ribs are .21 deep in a case .2 deep, so each shows .005 proud on both faces without
        // being drawn twice.
        Bag(BagD_Suitcase, "行李箱", m => Case(m, Teal, .36f, .5f, .2f).Row(4, (.07, 0, 0), (n, _) => n.Box(Mint, (0, .26, 0), (.016, .4, .21)))
            .Corners(n => n.Ball(Black, (.14, 0, .07), .024f)));
        Bag(BagF, "藤篮", m => m.Taper(Straw.With(Pattern.Checks), default, (.24, .14), (.32, .2), .18f).Arc(Oak, .15f, (0, .17, 0), .016f)
            .Cushion(Coral, (0, .18, 0), (.28, .04, .17)));
        Bag(PlasticBag, "塑料袋", m => m.Cushion(White, (0, .13, 0), (.26, .26, .12), .45f)
            .Mirror(n => n.Horn(White, .03f, .008f, (.09, .22, 0), (0, .37, 0)))
            .Text("谢谢", Green, (0, .14, .062), (.12, .06)).Rod(Leaf, (.03, .22, .03), (.1, .38, .04), .012f));
        Bag(PaperBagBig, "大纸袋", m => Carrier(m, Beige, .36f));
        Bag(PaperBagSmall, "小纸袋", m => Carrier(m, Mint, .2f));
        Bag(TIBAO, "手提包", m => Purse(m, Plum).Disc(Gold, (0, .1, .062), .015f, .004f, (90, 0, 0)));
        Bag(TLSBag, "帆布袋", m => m.Block(Cream, default, (.3, .32, .05), .01f).Disc(Green, (0, .16, .026), .07f, .002f, (90, 0, 0))
            .Text("城", White, (0, .16, .03), (.07, .07)).MirrorZ(n => n.Arc(Green, .08f, (0, .32, .02), .01f)));
        // Places are relative to where Hold.Back fixes the thing, so the bag lies at negative z
        // and the strap climbs over to positive z at its far end.
        Add(Zarn_Bag, "斜挎包", Hold.Back, m => m.Cushion(Teal, (0, -.2, -.14), (.22, .17, .07), .3f).Box(Teal.Darker(.2f), (0, -.15, -.175), (.22, .08, .01))
            .Box(Gold, (0, -.17, -.182), (.03, .02, .006)).Tube(Teal.Darker(.2f), .012f, (-.1, -.15, -.12), (-.05, .1, -.12), (.1, .2, -.06), (.16, .2, .06)));
        // The microphone arm stays outside Mirror because it belongs on one side only, whereas the
        // ear cups inside it are drawn for both.
        Add(Headset, "耳麦", Hold.Head, m => m.Arc(Charcoal, .12f, (0, .06, 0), .015f, 0, 180)
            .Mirror(n => n.Cylinder(Charcoal, (.11, .06, 0), .045f, .03f, turn: (0, 0, 90)).Cylinder(Aqua.Glowing, (.142, .06, 0), .03f, .004f, turn: (0, 0, 90)))
            .Tube(Black, .006f, (.14, .03, 0), (.13, -.06, .06), (.05, -.1, .12)).Ball(Charcoal, (.04, -.1, .125), .013f));
        Add(BabyBottle, "奶瓶", Hold.Face, m => m.Ball(Amber, (0, -.01, .12), .012f).Rod(Pink, (0, -.005, .13), (0, .004, .15), .024f)
            .Rod(White.SeeThrough(.8f), (0, .005, .15), (0, .04, .27), .025f).Rod(White, (0, .02, .2), (0, .026, .22), .026f));
        // The straps run from behind, at z -.03, round to .185 and back again, leaving room for
        // the wearer's shoulders. The type is set to Backpack here because this ware does not pass
        // through Bag, which would mark it as Kaban.
        Add(BackPack_SchoolBag, "双肩书包", Hold.Back, m => m.Cushion(Red.Glossy, (0, -.05, -.085), (.24, .29, .14), .25f)
            .Cushion(Crimson.Glossy, (0, -.02, -.115), (.25, .26, .11), .3f).Mirror(n => n.Box(Gold, (.06, -.14, -.168), (.022, .04, .008))
                .Tube(Crimson, .011f, (.06, .08, -.03), (.08, .13, .07), (.09, .02, .185), (.12, -.13, .1), (.1, -.17, -.03))),
            thing => thing.Require<ItemSub>().type = ItemSub.Type.Backpack);
        AddBuilt(Ukiwa, "浮き輪", Ridables.SwimRing);
        AddBuilt(Danboru, "ダンボール", Ridables.CardboardBox);
        AddBuilt(PresentBox2, "プレゼント", Wearables.PresentBox);
    }

    /// <summary>
    /// Each table row becomes one ware. Model and Name are read while registering, but Trinket and
    /// Hold only when the callback runs, so a wrong value in either of those shows up at building
    /// time.
    /// </summary>
    static void Headwear()
    {
        foreach (var row in DataTable.Read(typeof(PropCatalogue), "WornProps.csv"))
        {
            AddBuilt(row.Enum<Ware>("Model"), row["Name"], () =>
            {
                var worn = Wardrobe.Trinkets.Named(row["Trinket"]).Build();
                // Only the first material takes the dye; a trinket made of several keeps its other
                // colours.
                if (CostumeDyes.TryGetValue(row["Trinket"], out var dye))
                    worn.Require<MeshRenderer>().Materials[0]!.SetColor(Material.ColorProperty, dye);
                // The built trinket has not been through Add with a Hold, so the fit is attached
                // here from the table.
                worn.Add(new PropFit { Hold = row.Enum<Hold>("Hold") });
                return worn;
            });
        }
    }

    /// <summary>
    /// The callback works on the finished object, once the recipe has made its renderers.
    /// BagNearMetres goes in as the last argument and governs the plainer drawing, while
    /// BagSeenMetres is set on the renderers themselves.
    /// </summary>
    static void Bag(Ware ware, string name, Action<Model> recipe) => Add(ware, name, Hold.Hang, recipe, thing =>
    {
        // Inactive renderers are included, since one that is hidden now would otherwise have no
        // limit when it is switched on later.
        foreach (var renderer in thing.GetAllInChildren<MeshRenderer>(includeInactive: true)) renderer.MaxDistance = BagSeenMetres;
        thing.Add<Kaban>();
        thing.Require<ItemSub>().type = ItemSub.Type.Kaban;
    }, BagNearMetres);

    /// <summary>
    /// Beyond this a bag is a few dozen pixels across, its handles and straps a pixel thick, and it is drawn plainer: a classroom
    /// has one hanging from every desk.
    /// </summary>
    const float BagNearMetres = 3.5f;

    /// <summary>
    /// Near has a bevelled body and a round handle, Far a plain box and a three-sided handle. Both
    /// use the same size and the same four handle points, so the outline holds still when one
    /// replaces the other. A height of .27 puts the handle's top at .315.
    /// </summary>
    static Model Case(Model m, Color hide, float width, float height, float depth)
    {
        Xyz[] handle = [(-.05, height, 0), (-.05, height + .045, 0), (.05, height + .045, 0), (.05, height, 0)];
        return m.Near(n => n.Block(hide.Glossy, default, (width, height, depth), .015f).Pipe(Charcoal, .008f, handle))
            .Far(n => n.Block(hide.Glossy, default, (width, height, depth), 0).Sweep(Charcoal, [.. handle.Select(point => point.V)], _ => .008f, sides: 3));
    }

    /// <summary>
    /// The strap climbs the front face, leans in to a peak .1 above the bag and comes down the
    /// other side; MirrorZ repeats it behind. For a height of .24 and a depth of .13 it runs at z
    /// .065, bends at .216 and peaks at .34. Near and Far share these points, with fewer sides and
    /// a coarser curve in Far.
    /// </summary>
    static Model Soft(Model m, Color cloth, Color strap, float width, float height, float depth)
    {
        Xyz[] straps = [(-.08, .03, depth / 2), (-.08, height * .9, depth / 2), (0, height + .1, .005), (.08, height * .9, depth / 2), (.08, .03, depth / 2)];
        var (at, size) = ((Xyz)(0, height / 2, 0), (Xyz)(width, height, depth));
        return m
            .Near(n => n.Cushion(cloth, at, size, .22f).MirrorZ(o => o.Tube(strap, .007f, straps)))
            .Far(n => n.Cushion(cloth, at, size, .22f, sides: 8).MirrorZ(o => o.Sweep(strap, Model.Curve(straps, 1), _ => .007f, sides: 3)));
    }

    /// <summary>
    /// Details that callers add to the front must allow for the slope: the face is at z .06 at the
    /// base but only .04 at the top, .17 up.
    /// </summary>
    static Model Purse(Model m, Color hide) => m.Taper(hide.Glossy, default, (.26, .12), (.21, .08), .17f)
        .MirrorZ(n => n.Arc(hide.Darker(.3f), .07f, (0, .17, .02), .01f));

    /// <summary>
    /// Width, depth, handles and emblem are fractions of the one size, so .36 gives a bag .324 wide
    /// and .126 deep. The dark patch that stands for the opening lies .001 above the top, since at
    /// the same height the two faces would fight.
    /// </summary>
    static Model Carrier(Model m, Color paper, float size) => m.Block(paper, default, (size * .9, size, size * .35), 0)
        .Patch(paper.Darker(.5f), (0, size + .001, 0), (size * .86, size * .31)).Disc(White, (0, size / 2, size * .175), size * .2f, .003f)
        .MirrorZ(n => n.Arc(Brown, size * .22f, (0, size, size * .16), .006f, turn: (-30, 0, 0)));

    /// <summary>
    /// One stick is drawn and mirrored. The pair closes from .018 between centres at the thick end
    /// to .006 at the tips, which with a tip radius of .002 still leaves them .002 apart.
    /// </summary>
    static Model Chopsticks(Model m, Color wood) => m.Mirror(n => n.Rod(wood, (.009, 0, 0), (.003, .2, 0), .004f, .002f, 5));

    /// <summary>
    /// The handle ends at .12, so a head must begin at or below that to join it: the spoon's bowl
    /// starts at .115 and the table knife's blade at .1.
    /// </summary>
    static Model Handle(Model m) => m.Extrude(Silver.Glossy, Outline.Symmetric((.005, 0), (.008, .012), (.003, .12)), .003f);

    /// <summary>
    /// The layers are stacked by height to stay visible: shell to .008, screen at .0085, icons at
    /// .009. The index row * 3 + i runs from 0 to 11, giving each icon its own number for a colour.
    /// </summary>
    static Model Phone(Model m, Color shell) => m.Prism(shell.Glossy, Outline.Rounded(.068f, .135f, .01f), 0, .008f)
        .Patch(Sky.Glowing, (0, .0085, 0), (.06, .118))
        .Row(4, (0, 0, .025), (n, row) => n
            .Row(3, (.018, 0, 0), (o, i) => o.Patch(Town.ShopGoods.Bright(row * 3 + i), (0, .009, 0), (.012, .012))));

    /// <summary>An umbrella's stick and handle, and its cloth as a part of its own that folds.</summary>
    static Model Canopy(Model m, Color first, Color second, Action<Model>? trim = null) => m.Rod(Steel, default, (0, .96, 0), .005f)
        .Rod(Walnut, default, (0, .12, 0), .011f).Arc(Walnut, .035f, (.035, 0, 0), .02f, 180, 360)
        .Part(Cloth, new Model().Around(8, (n, i) => n.Drape(i % 2 == 0 ? first : second, 1, 4, (u, v) =>
            (.5 * v * Math.Sin(u * Math.PI / 4), .04 - .22 * v * v, .5 * v * Math.Cos(u * Math.PI / 4)))).With(n =>
        {
            // The trim belongs to the cloth part so that it folds along with it. Moving it down by
            // .88 cancels the height at which the part is mounted, so a trim drawn at .69 ends up
            // at .69 on the umbrella.
            if (trim is not null) n.At((0, -.88, 0), trim);
        }), (0, .88, 0));

    /// <summary>Gives an umbrella the open and close that its holder's motions ask for.</summary>
    static void Folding(SceneObject umbrella)
    {
        // Scaling works from the part's origin near the top of the stick. The rim shrinks from
        // radius .5 to .09 while its drop of .18 stretches to .288, which makes the cloth hang
        // close and long.
        Vector3 shut = new(.18f, 1.6f, .18f);
        // The umbrella starts in the Open state. Open and Close use the same two scales in
        // opposite order, so each ends where the other begins.
        umbrella.Add(new Animator
        {
            Motions = new MotionSet { DefaultState = "Open" }.Add(Fold("Open", shut, Vector3.One)).Add(Fold("Close", Vector3.One, shut)),
        });
        umbrella.Add<SetToCharacterStatus>();

        // The track addresses the part by the Cloth constant that Canopy also uses to name it, and
        // so leaves the stick and handle at their own size.
        static Clip Fold(string name, Vector3 from, Vector3 to) => new() { Name = name, Length = .4f, Tracks = { Track.Scale(Cloth, (0, from), (1, to)) } };
    }
}
