using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>What stands between the amusement park's rides: booths, flower beds, balloons, a merry-go-round and the water slide.</summary>
static class Midway
{
    /// <summary>How high the water slide's deck is, and how far along it the middle of its pool.</summary>
    public const float SlideDeck = 5, PoolMiddle = 13.5f;

    const float Y = 7.8f;

    public static readonly Landmark Slide = new((-94, Y, -106), 270), MerryGoRound = new((-108, Y, -31), 180);

    /// <summary>None has a seat, since any seat beside the drop tower would count as a ride on it.</summary>
    static readonly (string Title, Color Colour, Xy At, float Yaw)[] Booths =
    [
        ("套圈圈", Palette.Orange, (-148, -191), 0), ("打气球", Palette.Blue, (-141, -191), 0), ("捞金鱼", Palette.Teal, (-134, -191), 0),
        ("抽奖屋", Palette.Rose, (-127, -191), 0), ("投篮王", Palette.Green, (-120, -191), 0), ("玩偶屋", Palette.Purple, (-103, -170), 270),
        ("画糖人", Palette.Red, (-103, -177), 270), ("面具摊", Palette.Blue, (-178, -162), 90), ("风车摊", Palette.Green, (-178, -169), 90),
        ("纪念品", Palette.Rose, (-166.5, -28), 90), ("问讯处", Palette.Teal, (-145.5, -27), 270),
    ];

    static readonly Xy[] Beds =
        [(-164, -120), (-164, -150), (-146, -170), (-128, -174), (-129, -96), (-129, -112), (-176, -36), (-186, -52), (-212, -200), (-186, -214)];
    // The last three are a picnic lawn south of the drop tower, clear of its strip.
    static readonly Xy[] Tables =
        [(-171, -55), (-172, -64), (-178, -60), (-136, -54), (-131, -58), (-128, -50), (-199, -203), (-205, -210), (-195, -211)];
    static readonly Xy[] BalloonCarts = [(-161, -46), (-151, -82), (-124, -143), (-120, -60)];

    /// <summary>
    /// A balloon cart, beds and picnic tables on the east lawns, well off the slide. They face the town across the road, where from beyond the
    /// café they would only add to what is drawn, so they are seen from within the park alone, and leave the reach of the rides' cells
    /// behind them as it was.
    /// </summary>
    static readonly Xy[] EastBeds = [(-63, -108), (-91, -158), (-68, -184)], EastCarts = [(-80, -97)],
        EastTables = [(-62, -98), (-63, -119), (-90, -178), (-67, -147), (-66, -164)];

    static readonly Xy[] Lamps =
        [(-144.5, -186), (-123.5, -186), (-108, -166), (-124, -104), (-116, -44), (-158, -108), (-158, -134), (-155, -160), (-136, -164), (-202, -206)];

    static Model Pony => field ??= new Model()
        .Ball(Palette.White, (0, 1.15, 0), (.45, .52, 1.15), sides: 8).Rod(Palette.White, (0, 1.2, .4), (0, 1.75, .6), .14f, sides: 5)
        .Ball(Palette.White, (0, 1.76, .76), (.26, .28, .55), (25, 0, 0), 6).Rod(Palette.Rose, (0, 1.35, .3), (0, 1.92, .52), .08f, sides: 4)
        .Rod(Palette.Rose, (0, 1.3, -.52), (0, .85, -.78), .08f, sides: 4).Ball(Palette.Sky, (0, 1.35, -.05), (.5, .2, .45), sides: 6)
        .Corners(m => m.Beam(Palette.White, (.13, 1.05, .35), (.13, .5, .6), .11f));

    [Site]
    static void Build(TownBuilder town)
    {
        foreach (var (title, colour, at, yaw) in Booths) town.Outside(at.V.AtHeight(Y), yaw, m => Booth(m, title, colour));
        foreach (var (i, at) in Beds.Index()) town.Outside(at.V.AtHeight(Y), 0, m => m.RoundBed(default, Palette.Assorted[i % 6]));
        foreach (var (i, at) in Tables.Index())
            town.Outside(at.V.AtHeight(Y), i * 50, m => m.GardenTable(default, Palette.Assorted[i % Palette.Assorted.Length]));
        foreach (var at in BalloonCarts) town.Outside(at.V.AtHeight(Y), 0, BalloonCart);
        foreach (var at in EastCarts) town.Nearby(at.V.AtHeight(Y), 0, BalloonCart);
        foreach (var (i, at) in EastBeds.Index()) town.Nearby(at.V.AtHeight(Y), 0, m => m.RoundBed(default, Palette.Assorted[(i + 4) % 6]));
        foreach (var (i, at) in EastTables.Index())
            town.Nearby(at.V.AtHeight(Y), i * 70, m => m.GardenTable(default, Palette.Assorted[(i + 3) % Palette.Assorted.Length]));
        town.Outside(MerryGoRound.At, MerryGoRound.Yaw, Carousel);
        town.Outside(Slide.At, Slide.Yaw, WaterSlide);
        foreach (var at in Lamps) Roadside.AddLamp(town, at.V.AtHeight(Y));

        // The booths along the south and the sides of the midway light their counters at night, under bulbs strung to a pole
        // across the path. Drawn from near by alone, they leave what the park's gate sees from afar as it was.
        foreach (var (_, _, at, yaw) in Booths.Where(booth => booth.At.Y < -150)) town.Nearby(at.V.AtHeight(Y), yaw, BoothLights);
        foreach (var (title, colour, snack, at, yaw) in SnackCarts) town.Nearby(at.V.AtHeight(Y), yaw, m => SnackCart(m, title, colour, snack));
    }

    /// <summary>Carts out on the midway's paving between the flower beds, seen from within the park alone.</summary>
    static readonly (string Title, Color Colour, Color Snack, Xy At, float Yaw)[] SnackCarts =
        [("爆米花", Palette.Red, Palette.Lemon, (-137, -170), 20), ("棉花糖", Palette.Pink, Palette.Blossom, (-119, -168), 340)];

    /// <summary>
    /// A snack cart on two wheels under a striped canopy: a glass case heaped with its snack, its name over the canopy and a push bar
    /// behind; its counter faces +z.
    /// </summary>
    static void SnackCart(Model model, string title, Color colour, Color snack) => model
        .SolidBox((0, .7, 0), (1.6, 1.4, .9))
        .Block(colour, (0, .25, 0), (1.5, .7, .8), .04f).Panel(Palette.White, (0, .6, .405), (1.3, .12))
        .MirrorZ(m => m.Disc(Palette.Charcoal, (-.45, .25, .43), .25f, .06f, sides: 10).Disc(Palette.Silver, (-.45, .25, .47), .08f, .02f, sides: 6))
        .Block(Palette.Glass.SeeThrough(.5f), (0, .95, 0), (1.3, .55, .7), .02f).Blob(snack, (0, 1.05, 0), (.55, .22, .28), sides: 7)
        .Block(Palette.White, (0, 1.5, 0), (1.35, .04, .75), 0)
        .Mirror(m => m.Post(Palette.Silver, (.7, 1.5, -.36), .025f, .85f).Post(Palette.Silver, (.7, 1.5, .36), .025f, .45f))
        .Awning((0, 2.35, -.5), 1.8f, colour, reach: 1.1f)
        .Sign(title, colour.Darker(), Palette.White.LitAtNight, (0, 2.58, -.47), (1.3, .42), rim: Palette.Gold, bothSides: true)
        .Rod(Palette.Silver, (-.55, .9, -.45), (-.55, 1.05, -.75), .025f, sides: 5).Rod(Palette.Silver, (.55, .9, -.45), (.55, 1.05, -.75), .025f, sides: 5)
        .Rod(Palette.Silver, (-.55, 1.05, -.75), (.55, 1.05, -.75), .025f, sides: 5);

    /// <summary>A booth's lit counter and awning, and strings of bulbs from its awning to a lamp pole across the path before it.</summary>
    static void BoothLights(Model model)
    {
        const float PoleAhead = 7.5f, PoleHeight = 4.8f;
        model.Panel(Palette.Lemon.LitAtNight, (0, 2.82, 1.42), (4.4, .1)).Panel(Palette.Cream.LitAtNight, (0, 1.02, 1.43), (4.4, .08))
            .Post(Palette.Charcoal, (0, 0, PoleAhead), .07f, PoleHeight).SolidPost((0, 0, PoleAhead), .07f, PoleHeight)
            .Ball(Palette.Lemon.LitAtNight, (0, PoleHeight + .1, PoleAhead), .16f, 6)
            .Mirror(m => BulbString(m, (2.4, 3.05, 1.9), (.1, PoleHeight - .1, PoleAhead), .45f, 9));
    }

    /// <summary>A sagging wire between two points hung with bulbs in turn of the park's colours.</summary>
    static void BulbString(Model model, Xyz from, Xyz to, float sag, int bulbs)
    {
        Vector3 At(float t) => Vector3.Lerp(from, to, t) - new Vector3(0, sag * 4 * t * (1 - t), 0);
        for (var i = 0; i <= bulbs; i++)
        {
            var (a, b) = (At((float)i / (bulbs + 1)), At((float)(i + 1) / (bulbs + 1)));
            model.Beam(Palette.Charcoal, a, b, .015f);
            if (i > 0) model.Ball(Palette.Assorted[i % Palette.Assorted.Length].Lightened(.35f).LitAtNight, a - new Vector3(0, .07f, 0), .07f, 4);
        }
    }

    /// <summary>A kerbed round of flowers about a clipped tree.</summary>
    public static Model RoundBed(this Model model, Xyz at, Color flowers) => model.At(at, m => m
        .Lathe(Palette.Ivory, default, [(2.7, 0), (2.7, .4), (2.45, .4)], sides: 12).SolidBox((0, .3, 0), (3.8, .6, 3.8))
        .Dome(flowers.Lightened(.25f).With(Pattern.Leaves), (0, .3, 0), 2.5f, .45f, sides: 12)
        .Post(Palette.Bark, default, .18f, 3)
        .Blob(new Paint(Palette.Leaf, Finish.Foliage), (0, 1.9, 0), (1.9, 1.5, 1.9), .05f, sides: 8)
        .Blob(new Paint(Palette.Lime, Finish.Foliage), (0, 3.2, 0), (1.2, 1.1, 1.2), .05f, sides: 7)
        .Around(5, (_, _) => m.Flowers((0, .35, 1.6), (1.5, .9), flowers, Palette.White)));

    static void Booth(Model model, string title, Color colour) => model
        .Mass(Palette.Cream, (0, 0, -1.4), (4.6, 2.9, .2)).Mass(Palette.White, (0, 0, 1.2), (4.6, .95, .4))
        .Mirror(m => m.Mass(colour.Lightened(.5f), (2.2, 0, -.15), (.2, 2.9, 2.3)))
        .Row(5, (.9, 0, 0), (m, _) => m.Panel(colour, (0, .47, 1.41), (.45, .94))).Block(Palette.Birch, (0, .95, 1.2), (4.8, .07, .6), 0)
        .Taper(colour, (0, 2.9, -.1), (5, 3.2), (.2, .2), 1.7f).Awning((0, 2.9, 1.5), 4.8f, colour, reach: .9f)
        .Sign(title, colour.Darker(), Palette.White.LitAtNight, (0, 3.4, 1.45), (2.4, .8), rim: Palette.Gold)
        .Post(Palette.Gold, (0, 4.5, -.1), .06f, .9f).Sheet(Palette.Yellow, (0, 5.4, -.1), (.8, 5.2, -.1), (0, 5, -.1))
        .At((0, 0, -1.51), 180, BoothBack(colour))
        .Near(m => m.Repeat(2, (_, shelf) => m.At((0, 1.2 + shelf * .7, -1.3), _ => m
            .Ledge(Palette.Birch, default, 4.2f, .4f, .05f)
            .Row(6, (.65, 0, 0), (_, i) => Prize(m, Palette.Assorted[(i + shelf * 2) % 6].Lightened(.3f))))));

    /// <summary>The back, which faces a path as often as the front does: broad stripes in the booth's colour and the staff's door.</summary>
    static Action<Model> BoothBack(Color colour) => back => back
        .Row(3, (1.6, 0, 0), (m, _) => m.Panel(colour.Lightened(.25f), (0, 1.45, 0), (.8, 2.9)))
        .Panel(Palette.Walnut, (.8, 1, .01), (.95, 1.95)).Panel(Palette.Cream, (.8, 1, .02), (.75, 1.8))
        .Panel(Palette.Gold, (1.05, 1, .03), (.07, .07));

    static void Prize(Model model, Color fur) => model
        .Ball(fur, (0, .13, .2), .15f, 5).Disc(fur, (0, .36, .22), .13f, .14f, sides: 7)
        .Mirror(m => m.Disc(fur.Darker(.1f), (.1, .48, .22), .055f, .04f, sides: 4).Panel(Palette.Black, (.05, .38, .295), (.025, .035)));

    static void BalloonCart(Model model) => model
        .Block(Palette.Sky, (0, .35, 0), (1.3, .6, .8)).SolidBox((0, .5, 0), (1.3, 1, .8))
        .MirrorZ(m => m.Disc(Palette.Yellow, (0, .36, .44), .36f, .06f, sides: 10))
        .Around(7, (m, i) => m.Ball(Palette.Assorted[i % 6], (.55, 2.6 + i % 3 * .4, 0), (.55, .68, .55), sides: 7)
            .Near(_ => m.Beam(Palette.White, (0, .95, 0), (.55, 2.3 + i % 3 * .4, 0), .012f)));

    /// <summary>A plinth and the middle column stand still; the part "CarouselDeck" turns, with its canopy and a part for each pony.</summary>
    static void Carousel(Model model) => model
        .Cylinder(Palette.Cream, (0, -.02, 0), 6.6f, .1f, sides: 24).SolidPost(default, 1.3f, 4)
        .Sign("旋转木马", Palette.Blue, Palette.White, (4.2, 2.6, 7.2), (3, .8), rim: Palette.Gold).Post(Palette.Gold, (4.2, 0, 7.2), .07f, 2.2f)
        .Part("CarouselDeck", CarouselDeck);

    /// <summary>From afar the deck and its gold rim are drawn with fewer sides.</summary>
    static Model CarouselDeck => field ??= new Model { NearReach = 60 }
        .Near(m => m.Cylinder(Palette.Lavender, default, 6.4f, .25f, sides: 24).Ring(Palette.Gold, 6.4f, (0, .2, 0), .08f, sides: 24))
        .Far(m => m.Lathe(Palette.Lavender, default, [(6.4, 0), (6.4, .25), (0, .25)], sides: 16).Ring(Palette.Gold, 6.4f, (0, .2, 0), .08f, sides: 16))
        .Repeat(8, (m, i) => m.SolidBox((0, .125, 0), (12.7, .25, 2.5), (0, i * 22.5, 0)))
        .Cylinder(Palette.Cream, default, 1.3f, 4.2f, sides: 8)
        .Around(8, (m, _) => m.Panel(Palette.Rose.Lightened(.3f), (0, 2.1, 1.31), (.9, 3.2)))
        .Around(16, (m, i) => m.Sheet(i % 2 == 0 ? Palette.Sky : Palette.White, (-1.35, 4.6, 6.8), (1.35, 4.6, 6.8), (0, 7.6, 0))
            .Sheet(Palette.Gold, (-1.35, 4.6, 6.8), (1.35, 4.6, 6.8), (1.35, 4, 6.8), (0, 3.7, 6.8), (-1.35, 4, 6.8))
            .Disc(Palette.Cream.LitAtNight, (0, 4.2, 6.82), .16f, .06f, sides: 6))
        .Around(8, (m, i) => m.Post(Palette.Gold, (4.8, .25, 0), .06f, 4.4f).Part($"Pony{i}", Pony, (4.8, .25, 0)).SolidBox((4.8, 1.1, 0), (.44, 1.7, 1.4)))
        .Extrude(Palette.Yellow, Outline.Star(.7f), .2f, (0, 8.1, 0));

    /// <summary>Stairs up the side of a tower, and a chute from it toward +z into a paddling pool.</summary>
    static void WaterSlide(Model model) => model
        .Corners(m => m.Post(Palette.White, (1.4, 0, 1.4), .22f, SlideDeck + 2.6f, 6).SolidPost((1.4, 0, 1.4), .12f, SlideDeck))
        .Block(Palette.Yellow, (0, SlideDeck - .2, 0), (3, .2, 3)).Solid()
        .Taper(Palette.Rose, (0, SlideDeck + 2.6, 0), (3.8, 3.8), (.1, .1), 1.5f)
        .Railing(Palette.Blue, (-1.4, SlideDeck, -1.4), (1.4, SlideDeck, -1.4)).Railing(Palette.Blue, (-1.4, SlideDeck, -1.4), (-1.4, SlideDeck, 1.4))
        .Stairs(Palette.Sky, (11, 0, 0), (1.5, SlideDeck, 0), 2, Palette.Blue, closed: false)
        .Part("WaterChute", new Model().Scaled((1.8, 1, 1), wide => wide.SolidMesh(m => PlayEquipment.Chute(m, Palette.Aqua,
            [(0, SlideDeck, 1.5), (0, 4.3, 2.6), (0, 2.6, 4.6), (0, 1.1, 6.8), (0, .45, 8.6), (0, .3, 9.8)]))))
        .Mark("SlideStart", (0, SlideDeck, 1.45))
        .Post(Palette.White, (0, 0, 4.6), .2f, 2.55f, 6).Post(Palette.White, (0, 0, 6.8), .2f, 1.05f, 6)
        .Lathe(Palette.Yellow, (0, 0, PoolMiddle), [(4.9, 0), (4.8, .3), (4.5, .3), (4.4, 0)], sides: 20)
        .At((0, 0, PoolMiddle), m => m.Prism(Palette.Water.Glossy, Outline.Circle(4.5f, 20), 0, .18f))
        .Sign("水上滑梯", Palette.White, Palette.Blue, (0, SlideDeck + 2.3, 1.55), (2.6, .65), rim: Palette.Yellow);
}

public static partial class Landmarks
{
    public static Landmark WaterSlideTop => Midway.Slide.Beside((0, Midway.SlideDeck, 0));
    public static Landmark WaterSlidePool => Midway.Slide.Beside((0, 0, Midway.PoolMiddle));

    /// <summary>By the merry-go-round's sign, facing it: where its riders are set down.</summary>
    public static Landmark MerryGoRoundStep => Midway.MerryGoRound.Beside((2.6, 0, 7.4), 180);
}
