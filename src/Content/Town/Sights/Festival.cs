using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>
/// The festival on the ground below the shrine: a row of stalls down each long side, the portable shrine and the drum cart at the
/// back, and the melon-splitting mat by the street. The shrine's steps and the ring round the drum tower stay clear.
/// </summary>
static class Festival
{
    const float StallWidth = 3.2f, CounterHeight = .95f, RoofHeight = 2.45f;

    /// <summary>
    /// Each stall, in the order of the staff kinds that keep them, at a place across the ground (plot x) and along it (plot z).
    /// The north row faces south and the south row north, toward the drum tower.
    /// </summary>
    static readonly (string Title, Color Cloth, Goods Goods, float Across, float Along)[] Stalls =
    [
        ("寿司", Palette.Navy, Goods.Sushi, -15, -16), ("章鱼烧", Palette.Red, Goods.Balls, -15, -11),
        ("炒面", Palette.Orange, Goods.Noodles, -15, -6), ("刨冰", Palette.Sky, Goods.Ice, -15, -1),
        ("苹果糖", Palette.Rose, Goods.Apples, -15, 4), ("冰饮", Palette.Teal, Goods.Drinks, -15, 9),
        ("棉花糖", Palette.Pink, Goods.Floss, 15, -16), ("烤玉米", Palette.Mustard, Goods.Corn, 15, -11),
        ("鲷鱼烧", Palette.Brown, Goods.Fish, 15, -6), ("水气球", Palette.Blue, Goods.Balloons, 15, -1),
        ("烟花", Palette.Purple, Goods.Fireworks, 15, 4),
    ];

    enum Goods { Sushi, Balls, Noodles, Ice, Apples, Drinks, Floss, Corn, Fish, Balloons, Fireworks }

    static Model Melon => field ??= new Model()
        .Ball(Palette.Green, (0, .2, 0), (.42, .38, .4), sides: 10)
        .Around(6, (m, _) => m.Rod(Palette.Pine, (0, .02, .2), (0, .38, .21), .03f, sides: 3));

    [Site]
    static void Build(TownBuilder town)
    {
        foreach (var (i, stall) in Stalls.Index())
        {
            var spot = StallSpot(i);
            town.Outside(spot.At, spot.Yaw, m => Stall(m, stall.Title, stall.Cloth, stall.Goods));
        }

        // The portable shrine, the drum cart and the melon stick are rides, set out by the festival's events.
        town.Outside(Landmarks.MelonGame.At, Landmarks.MelonGame.Yaw, MelonMat);
        foreach (var at in LanternStrings) town.NightLight(Plots.FestivalGround.ToWorld(at), 9);
    }

    /// <summary>Lamps over the rows of stalls, so that the festival is lit at night.</summary>
    static readonly Xyz[] LanternStrings = [(-15, 3, -11), (-15, 3, 4), (15, 3, -11), (15, 3, 1)];

    /// <summary>Where the stall stands: the middle of its floor, its counter toward the yaw.</summary>
    public static Landmark StallSpot(int index)
    {
        var (_, _, _, across, along) = Stalls[index];
        return Plots.FestivalGround.Mark((across, 0, along), across < 0 ? 90 : 270, Use.Point);
    }

    public static int StallCount => Stalls.Length;

    /// <summary>A wooden stall under a cloth roof, with its name on a banner and lanterns at the corners.</summary>
    static void Stall(Model model, string title, Color cloth, Goods goods)
    {
        var half = StallWidth / 2;
        model
            .Block(Palette.Wood.With(Pattern.Planks), (0, 0, .55), (StallWidth, CounterHeight - .06, .5)).Solid()
            .Panel(cloth, (0, .5, .81), (StallWidth - .2, .7))
            .Text(title, Palette.White, (0, .5, .82), (1.6, .42))
            .Block(Palette.Birch, (0, CounterHeight - .06, .6), (StallWidth + .1, .06, .7), 0)
            .Block(Palette.Oak, (0, 0, -.95), (StallWidth, 1.1, .4)).Solid()
            .Corners(m => m.Post(Palette.Oak, (half - .06, 0, .9), .1f, RoofHeight))
            .Slab(Palette.Oak, (-half, RoofHeight - .1, -1.1), (half, RoofHeight, 1.1))
            .Taper(cloth, (0, RoofHeight, 0), (StallWidth + .4, 2.6), (StallWidth + .2, .3), .55f)
            .Awning((0, RoofHeight, 1.25), StallWidth + .3f, cloth, reach: .5f)
            .Sign(title, cloth.Darker(.2f), Palette.Cream.LitAtNight, (0, RoofHeight + .35, 1.35), (1.8, .5))
            .Mirror(m => m.Lantern((half + .05, RoofHeight - .25, 1.2), Palette.Red, .42f))
            .Near(m => Wares(m, goods, cloth));
    }

    /// <summary>What is laid out on the counter, so that each stall says what it sells.</summary>
    static void Wares(Model model, Goods goods, Color cloth)
    {
        const float Top = CounterHeight;
        switch (goods)
        {
            case Goods.Sushi:
                model.Row(5, (.5, 0, 0), (m, i) => m.Block(Palette.White, (0, Top, .6), (.3, .06, .14), .01f)
                    .Block(i % 2 == 0 ? Palette.Coral : Palette.Vermilion, (0, Top + .06, .6), (.32, .03, .15), .01f));
                break;
            case Goods.Balls:
                model.Block(Palette.Charcoal, (0, Top, .55), (1.4, .08, .5), .01f)
                    .Row(4, (.3, 0, 0), (m, _) => m.Row(2, (0, 0, .22), (n, _) => n.Ball(Palette.Amber, (0, Top + .11, .55), .08f, 6)));
                break;
            case Goods.Noodles:
                model.Disc(Palette.Charcoal, (0, Top + .03, .55), .55f, .06f, sides: 12)
                    .Blob(Palette.Amber.With(Pattern.Grit), (0, Top + .1, .55), (.8, .1, .7), .2f, sides: 8)
                    .Blob(Palette.Leaf, (.15, Top + .16, .5), (.2, .05, .18), .3f, sides: 5);
                break;
            case Goods.Ice:
                model.Block(Palette.Silver, (-.9, Top, .5), (.45, .5, .4), .03f)
                    .Row(3, (.45, 0, 0), (m, i) => m.Cone(Palette.White, (.1, Top, .6), .1f, .14f, (180, 0, 0), 6)
                        .Dome(i == 0 ? Palette.Red : i == 1 ? Palette.Lemon : Palette.Aqua, (.1, Top + .14, .6), .13f, sides: 7));
                break;
            case Goods.Apples:
                model.Row(6, (.4, 0, 0), (m, _) => m.Ball(Palette.Red.Glossy, (0, Top + .09, .55), .09f, 7)
                    .Rod(Palette.Birch, (0, Top + .16, .55), (0, Top + .42, .55), .012f, sides: 3));
                break;
            case Goods.Drinks:
                model.Block(Palette.Sky, (0, Top, .55), (1.4, .35, .5), .04f)
                    .Row(6, (.2, 0, 0), (m, i) => m.Cylinder(Palette.Assorted[i % 6].Glossy, (0, Top + .35, .55), .05f, .22f, sides: 6));
                break;
            case Goods.Floss:
                model.Row(4, (.5, 0, 0), (m, i) => m.Rod(Palette.Birch, (0, Top, .6), (0, Top + .45, .6), .012f, sides: 3)
                    .Blob(i % 2 == 0 ? Palette.Pink : Palette.Lavender, (0, Top + .55, .6), (.22, .22, .22), .2f, sides: 6));
                break;
            case Goods.Corn:
                model.Block(Palette.Charcoal, (0, Top, .55), (1.6, .12, .45), .01f)
                    .Row(5, (.3, 0, 0), (m, _) => m.Rod(Palette.Amber, (-.12, Top + .16, .55), (.12, Top + .16, .55), .05f, sides: 6));
                break;
            case Goods.Fish:
                model.Row(5, (.35, 0, 0), (m, _) => m.Ball(Palette.Wood, (0, Top + .05, .55), (.12, .05, .2), sides: 6)
                    .Cone(Palette.Wood, (0, Top + .05, .42), .07f, .1f, (90, 0, 0), 4));
                break;
            case Goods.Balloons:
                model.Block(Palette.Ice.Glossy, (0, Top - .35, .55), (1.6, .35, .5), .04f)
                    .Row(5, (.3, 0, 0), (m, i) => m.Ball(Palette.Assorted[i % 6], (0, Top + .08, .55), .09f, 6));
                break;
            case Goods.Fireworks:
                model.Block(cloth.Lightened(.5f), (0, Top, .55), (1.6, .05, .5), 0)
                    .Row(5, (.3, 0, 0), (m, i) => m.Cylinder(Palette.Assorted[i % 6], (0, Top + .05, .55), .05f, .35f, sides: 6)
                        .Cone(Palette.Gold, (0, Top + .4, .55), .05f, .08f, sides: 6));
                break;
        }
    }

    /// <summary>The four legs of the stand that the portable shrine rests on.</summary>
    internal static void ShrineStand(Model model) => model.Corners(m => m.Post(Palette.Charcoal, (.7, 0, 1.7), .12f, .62f));

    /// <summary>A gilded shrine on poles; the bearers take the poles at either end.</summary>
    internal static void PortableShrine(Model model) => model
        .Mirror(m => m.Rod(Palette.Birch, (.45, .7, -2.6), (.45, .7, 2.6), .07f, sides: 6))
        .Block(Palette.Black, (0, .72, 0), (1.3, .18, 1.3), .02f)
        .Block(Palette.Vermilion, (0, .9, 0), (.9, .75, .9), .02f)
        .Corners(m => m.Post(Palette.Gold, (.4, .9, .4), .07f, .75f))
        .Taper(Palette.Black, (0, 1.65, 0), (1.4, 1.4), (.3, .3), .5f)
        .Mirror(m => m.Rod(Palette.Gold, (.6, 1.7, .6), (.72, 1.95, .72), .03f))
        .Ball(Palette.Gold.Glossy, (0, 2.25, 0), .15f, 8).Cone(Palette.Gold, (0, 2.35, 0), .08f, .3f, sides: 6)
        .Row(3, (.25, 0, 0), (m, _) => m.Panel(Palette.Gold, (0, 1.28, .46), (.12, .5)))
        .Tube(Palette.Purple, .03f, (-.7, 1.62, .72), (0, 1.45, .74), (.7, 1.62, .72));

    /// <summary>The pair of sticks that rest on the drum.</summary>
    internal static void DrumSticks(Model model) => model
        .Rod(Palette.Birch, (-.2, 1.75, .1), (.1, 1.3, .05), .03f, sides: 4).Rod(Palette.Birch, (.2, 1.75, .1), (-.1, 1.3, .05), .03f, sides: 4);

    /// <summary>A big drum on a two-wheeled cart with a pulling bar at the front and a push bar at the back.</summary>
    internal static void DrumCart(Model model) => model
        .Slab(Palette.Oak, (-.8, .45, -1), (.8, .55, 1))
        .Mirror(m => m.Disc(Palette.Walnut, (.85, .35, 0), .35f, .08f, (0, 0, 90), 10).Disc(Palette.Black, (.89, .35, 0), .12f, .02f, (0, 0, 90), 6))
        .Beam(Palette.Oak, (0, .5, 1), (0, .5, 2.2), .08f).Beam(Palette.Oak, (-.35, .55, 2.2), (.35, .55, 2.2), .06f)
        .Disc(Palette.Vermilion, (0, 1.1, -.45), .55f, .7f, (90, 0, 0), 12)
        .Disc(Palette.Cream, (0, 1.1, -.09), .5f, .02f, (90, 0, 0), 12).Disc(Palette.Cream, (0, 1.1, -.81), .5f, .02f, (90, 0, 0), 12)
        .Mirror(m => m.Rod(Palette.Oak, (.45, .55, -1), (.45, .95, -1.15), .035f, sides: 6))
        .Rod(Palette.Oak, (-.5, .95, -1.15), (.5, .95, -1.15), .035f, sides: 6)
        .SolidBox((0, .8, -.2), (1.6, 1.6, 2.4));

    /// <summary>A blue mat with a melon on it, and a blindfold hung on a stand beside it.</summary>
    static void MelonMat(Model model) => model
        .Patch(Palette.Blue, (0, .015, 0), (2.4, 2.4))
        .Add(Melon, (0, .02, 0))
        .Post(Palette.Oak, (-1.6, 0, -1.5), .06f, 1.1f)
        .Beam(Palette.Red, (-1.6, 1.05, -1.5), (-1.6, .75, -1.45), .12f, .02f)
        .Sign("劈西瓜", Palette.White, Palette.Green, (-1.6, 1.3, -1.5), (.9, .36), bothSides: true);
}

public static partial class Landmarks
{
    /// <summary>Behind each stall's counter, facing the customers: the stall keeper's post.</summary>
    public static IEnumerable<Landmark> FestivalStalls =>
        Enumerable.Range(0, Festival.StallCount).Select(i => Festival.StallSpot(i).Beside((0, 0, -.3), use: Use.Post));

    /// <summary>Before each stall's counter, facing it: where a customer stands to buy.</summary>
    public static IEnumerable<Landmark> FestivalStallCounters =>
        Enumerable.Range(0, Festival.StallCount).Select(i => Festival.StallSpot(i).Beside((0, 0, 1.6), 180));

    /// <summary>The portable shrine on its stand at the back of the festival ground, its poles along the ground.</summary>
    public static Landmark PortableShrine => Plots.FestivalGround.Mark((-5, 0, -19), 0, Use.Point);

    /// <summary>The drum cart beside it, its pulling bar toward the street.</summary>
    public static Landmark DrumCart => Plots.FestivalGround.Mark((5, 0, -19), 0, Use.Point);

    /// <summary>The middle of the melon-splitting mat, by the street, facing away from it.</summary>
    public static Landmark MelonGame => Plots.FestivalGround.Mark((-6, 0, 17), 180);

    /// <summary>Where the festival's fireworks go up: over the shrine's terrace and behind the ground.</summary>
    public static Landmark[] FestivalFireworks =>
        [new((-30, 40, -205), 0, Use.Point), new((-12, 44, -210), 0, Use.Point), new((-40, 42, -150), 0, Use.Point)];
}
