using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The shrine on its terrace, and the festival ground below its steps. The hall faces east, so one prays toward -x.</summary>
static class Shrine
{
    const float Y = 3.905f, StepsX = -11.625f, Deck = .75f;

    /// <summary>The middle of the hall, on the ground.</summary>
    public static readonly Landmark Hall = new((-34, Y, -198), 90);

    static readonly Paint Flagstones = Palette.Concrete.With(Pattern.Stonework), Boards = Palette.Wood.With(Pattern.Planks);
    static readonly WallStyle HallWalls = new(Palette.Plaster, Palette.Birch, Palette.Vermilion);

    [Site]
    static void Build(TownBuilder town)
    {
        town.Outside(Plots.Shrine.Area, Grounds);
        town.Outside(Hall.At, Hall.Yaw, MainHall);
        town.Outside(Plots.FestivalGround, FestivalGround);
        town.Outside((StepsX, Plots.Street, -169.5), 0, Torii);
        town.NightLight(Hall.Beside((0, 3, 8)).At);
        town.NightLight(Plots.FestivalGround.ToWorld((0, 4, 0)), 18);
        for (var i = 0; i < 6; i++)
        {
            town.Plant(TreeKind.Cedar, (-43, Y, -176 - i * 7.8), 1.3f);
            town.Plant(i % 2 == 0 ? TreeKind.Blossom : TreeKind.Pine, (-36 + i * 6, Y, -214), 1.2f);
            if (i < 3) town.Plant(TreeKind.Blossom, (-36 + i * 8, Y, -179), 1.2f);
        }
    }

    static void Grounds(Model model) => model
        .Patch(Palette.Ivory.With(Pattern.Grit), (-23, Y - .015, -197), (35, 27))
        .Patch(Flagstones, (StepsX, Y, -191.5), (3.6, 17)).Patch(Flagstones, (-19.7, Y, -198), (12.55, 3.6))
        .At((StepsX, Y, -185.5), Torii)
        .At((-18, Y, -198), way => way.MirrorZ(m => m.At((0, 0, 3), StoneLantern).At((-5, 0, 3), StoneLantern)))
        .At((-6.8, Y, -192), 270, Basin)
        .At((-20, Y, -207), WishRack)
        .At((-11.6, Y, -207), CatStatue);

    static void Torii(Model model) => model
        .Mirror(m => m.Cylinder(Palette.Vermilion, (2.5, 0, 0), .28f, 4.8f, .23f, sides: 10).SolidPost((2.5, 0, 0), .3f, 4.8f)
            .Cylinder(Palette.Black, (2.5, 0, 0), .34f, .55f, sides: 10))
        .Box(Palette.Vermilion, (0, 3.8, 0), (6.4, .32, .22)).Box(Palette.Vermilion, (0, 4.8, 0), (6.9, .32, .42))
        .Extrude(Palette.Black, Outline.Symmetric((0, 4.95), (2.6, 4.95), (3.7, 5.15), (3.9, 5.55), (2.4, 5.3), (0, 5.25)), .6f)
        .Sign(Plots.Shrine.Title, Palette.Gold, Palette.Black, (0, 4.3, .22), (1.7, .55), rim: Palette.Gold);

    static void MainHall(Model model) => model
        .Mass(Palette.Stone.With(Pattern.Stonework), default, (13, Deck - .02, 12)).Patch(Boards, (0, Deck, 0), (13, 12))
        .Stairs(Boards, (0, 0, 7.6), (0, Deck, 6), 5)
        .Storey(HallWalls, (-5, -5), (5, 2.6), Deck, 3.6f, null,
            front: [Opening.Window(-3.3f), Opening.Gap(0, 3, 2.7f), Opening.Window(3.3f)], left: [Opening.Window(0)], right: [Opening.Window(0)])
        .Mirror(m =>
        {
            foreach (var (x, z) in ((float, float)[])[(5, -5), (5, 2.6f), (1.7f, 2.6f), (5, 5.4f), (2.6f, 5.4f)])
            {
                m.Cylinder(Palette.Vermilion, (x, Deck, z), .2f, 3.6f, sides: 8).SolidPost((x, Deck, z), .2f, 3.6f);
            }

            m.Railing(Palette.Vermilion, (2.6, Deck, 5.85), (6.35, Deck, 5.85), .8f, .1f)
                .Railing(Palette.Vermilion, (6.35, Deck, 5.85), (6.35, Deck, -5.85), .8f, .1f).Lantern((3.8, 3.3, 5.4), Palette.Cream, .8f);
        })
        .Block(Palette.Vermilion, (0, 3.95, .2), (10.6, .4, 11))
        .TempleRoof(Palette.Verdigris, (0, 4.35, .2), (10.6, 11), 3.6f, 1.7f, (6, .3))
        .Row(4, (1.6, 0, 0), (m, _) => m.Rod(Palette.Gold, (0, 8.2, -.5), (0, 8.2, .9), .17f, sides: 6))
        .Tube(Palette.Straw, .16f, (-2.6, 3.85, 5.7), (0, 3.45, 5.8), (2.6, 3.85, 5.7))
        .Row(4, (1.1, 0, 0), (m, _) => m.Extrude(Palette.White, Outline.Rectangle(.16f, .5f), .02f, (0, 3.15, 5.85), (0, 0, 12)))
        .Ball(Palette.Gold.Glossy, (0, 3.4, 5.1), .28f, 10).Rod(Palette.Red, (0, 3.2, 5.1), (0, 1.7, 5.1), .045f)
        .At((0, Deck, 4.3), OfferingBox)
        .At((0, Deck, 0), m => m.Indoors(Altar));

    static void OfferingBox(Model model) => model
        .Block(Palette.Brown, default, (1.5, .7, .7)).Solid().Patch(Palette.Chocolate, (0, .705, 0), (1.3, .55))
        .Row(8, (.17, 0, 0), (m, _) => m.Block(Palette.Wood, (0, .7, 0), (.07, .05, .66), 0))
        .Text("奉纳", Palette.Gold, (0, .38, .36), (.8, .4)).OfferingSpot((0, 0, .8));

    static void Altar(Model model) => model
        .Patch(Palette.Tatami.With(Pattern.Tatami), (0, .01, -1.2), (9.4, 7))
        .Repeat(3, (m, i) => m.Mass(i == 1 ? Palette.Crimson : Palette.Birch, (0, 0, -3.3 - i * .5), (3.4 - i * .6, .4 + i * .35, .5)))
        .Disc(Palette.Gold.Glossy, (0, 1.55, -4.3), .45f, .06f).Disc(Palette.Ice.Glossy, (0, 1.55, -4.26), .36f, .04f)
        .Mirror(m => m.Vase(Palette.White, (1.3, .4, -3.3), (.08, 0), (.14, .15), (.05, .35)).Blob(Palette.Pine, (1.3, 1, -3.3), (.4, .6, .4))
            .Post(Palette.Black, (2.8, 0, -3.8), .06f, 1.3f).Lantern((2.8, 1.5, -3.8), Palette.Cream)
            .Cushion(Palette.Purple, (1, .06, -1.2), (.6, .1, .6))
            .At((.75, .75, -3.8), RiceCakeStand))
        .With(HallDressing);

    /// <summary>The hall's walls' inner faces, from its middle, and the underside of its boarded ceiling, over the floor.</summary>
    const float HallSide = 4.8f, HallBack = -4.8f, HallFront = 2.4f, HallCeiling = 3.18f;

    /// <summary>
    /// The inside of the hall: a boarded ceiling on beams, a purple curtain with the shrine's flower along the back wall, a sacred rope
    /// hung with paper over the altar, a scroll on each side wall and a board of wishes by each window, and a drum in a corner; red
    /// lanterns hang from the beams over a row of cushions for worshippers, between a banner of the shrine's flower on each side.
    /// </summary>
    static void HallDressing(Model model) => model
        .Ceiling((-HallSide, HallBack), (HallSide, HallFront), HallCeiling)
        .Repeat(3, (m, i) => m.Slab(Palette.Walnut, (-HallSide, HallCeiling - .18, -3.4 + i * 2.4 - .1), (HallSide, HallCeiling, -3.4 + i * 2.4 + .1)))
        .Panel(Palette.Purple, (0, 2.75, HallBack + .01), (HallSide * 2, .7)).Panel(Palette.Gold, (0, 2.39, HallBack + .012), (HallSide * 2, .04))
        .Row(3, (3.2, 0, 0), (m, _) => m.Face(Palette.White, [.. Outline.Circle(.25f, 12).Select(p => new Xyz(p.X, p.Y + 2.75f, HallBack + .015f))])
            .Extrude(Palette.Purple, Outline.Flower(.2f, 5), .01f, (0, 2.75, HallBack + .022)))
        .Tube(Palette.Straw, .11f, (-2, 2.3, HallBack + .25), (0, 2.12, HallBack + .25), (2, 2.3, HallBack + .25))
        .Row(4, (1.2, 0, 0), (m, _) => m.Extrude(Palette.White, Outline.Rectangle(.14f, .42f), .02f, (0, 1.9, HallBack + .27), (0, 0, 10)))
        .At((HallSide - .01, 1.7, -2.6), 270, m => m.WallScroll(default, "五谷丰登", .5f))
        .At((-HallSide + .01, 1.7, -2.6), 90, m => m.WallScroll(default, "家内安全", .5f))
        .Mirror(m => m.At((HallSide - .01, 1.55, 1.5), 270, WishBoard))
        .Add(VenueProps.Drum, (-3.7, 0, -3.7), 45, .8f)
        .Mirror(m => m.HungLantern((2.2, HallCeiling - .18, -1), Palette.Red, .5f).At((HallSide - .3, 0, -1.2), 270, Banner))
        .Row(4, (1.1, 0, 0), (m, _) => m.Cushion(Palette.Purple, (0, .06, .4), (.55, .1, .55)));

    /// <summary>A purple banner with the shrine's flower in white, hung from a crossbar on a black pole at its side; it faces +z.</summary>
    static void Banner(Model model) => model
        .Post(Palette.Black, (.32, 0, 0), .03f, 2.7f).Rod(Palette.Black, (.34, 2.55, 0), (-.3, 2.55, 0), .015f, sides: 4)
        .Panel(Palette.Purple, (0, 1.7, 0), (.56, 1.7))
        .Face(Palette.White, [.. Outline.Circle(.2f, 12).Select(p => new Xyz(p.X, p.Y + 2.1f, .005f))])
        .Extrude(Palette.Purple, Outline.Flower(.16f, 5), .01f, (0, 2.1, .012));

    /// <summary>A board of wooden wishes hung on a wall, facing +z.</summary>
    static void WishBoard(Model model) => model
        .Panel(Palette.Brown, (0, 0, .02), (1.3, .8)).Rod(Palette.Vermilion, (-.7, .44, .04), (.7, .44, .04), .03f, sides: 5)
        .Repeat(2, (_, row) => model.Row(4, (.3, 0, 0), (m, i) =>
            m.Panel((i + row) % 3 == 0 ? Palette.Pink : Palette.Birch, (0, -.17 + row * .34, .03), (.24, .2))));

    /// <summary>A plain wooden stand with two round rice cakes and an orange on them, offered at the altar.</summary>
    static void RiceCakeStand(Model model) => model
        .Block(Palette.Birch, default, (.34, .14, .34)).Block(Palette.Birch, (0, .14, 0), (.4, .03, .4), 0)
        .Ball(Palette.White, (0, .24, 0), (.15, .08, .15), sides: 10).Ball(Palette.White, (0, .33, 0), (.11, .06, .11), sides: 10)
        .Ball(Palette.Orange, (0, .42, 0), .05f, 7).Ball(Palette.Leaf, (.02, .47, 0), (.03, .01, .02), sides: 4);

    static void StoneLantern(Model model) => model
        .Lathe(Palette.Stone, default, [(.5, 0), (.45, .25), (.18, .35), (.18, 1.1), (.42, 1.3), (0, 1.3)], sides: 6).SolidPost(default, .4f, 2)
        .Cylinder(Palette.Cream.LitAtNight, (0, 1.3, 0), .24f, .38f, sides: 6)
        .Lathe(Palette.Stone, (0, 1.68, 0), [(0, 0), (.6, 0), (.12, .32), (.14, .45), (0, .6)], sides: 6);

    static void Basin(Model model) => model
        .Block(Palette.Stone, default, (1.8, .75, .9)).Solid().Patch(Palette.Water.Glossy, (0, .76, 0), (1.5, .6))
        .Corners(m => m.Post(Palette.Vermilion, (1.3, 0, .9), .16f, 2.4f))
        .TempleRoof(Palette.Verdigris, (0, 2.4, 0), (2.8, 2), .9f, .5f)
        .Row(3, (.4, 0, 0), (m, _) => m.Rod(Palette.Bamboo, (0, .8, -.3), (0, .8, .5), .02f).Cylinder(Palette.Bamboo, (0, .77, -.3), .07f, .1f));

    static void WishRack(Model model) => model
        .Mirror(m => m.Post(Palette.Vermilion, (1.5, 0, 0), .14f, 2)).Box(Palette.Brown, (0, 1.3, 0), (3, 1.1, .05)).SolidBox((0, 1, 0), (3, 2, .2))
        .GableRoof(Palette.Verdigris, Palette.Vermilion, (0, 2, 0), (3.1, .4), .3f, .25f)
        .Repeat(3, (_, row) => model.Row(8, (.35, 0, 0), (m, i) =>
            m.Panel((i + row) % 4 == 0 ? Palette.Pink : Palette.Birch, (0, .97 + row * .33, .04), (.26, .2))));

    /// <summary>The cat god in stone, one paw raised, in a red bib.</summary>
    static void CatStatue(Model model) => model
        .Mass(Flagstones, default, (1.5, .8, 1.5)).Patch(Flagstones, (0, .8, 0), (1.5, 1.5)).SolidPost(default, .6f, 2.4f)
        .Sign("猫神", Palette.Gold, Palette.Black, (0, .45, .75), (.8, .36))
        .Ball(Palette.Ivory, (0, 1.3, 0), (1.05, 1.15, .95), sides: 10).Ball(Palette.Ivory, (0, 2.1, .08), (1, .8, .82), sides: 10)
        .Ring(Palette.Red, .38f, (0, 1.76, .05), .14f, sides: 10).Ball(Palette.Gold.Glossy, (0, 1.64, .5), .11f, 6)
        .Ball(Palette.Ivory, (.56, 1.9, .3), (.28, .62, .28), sides: 6).Ball(Palette.Pink, (0, 2.05, .49), .04f, 5)
        .Mirror(m => m.Cone(Palette.Ivory, (.3, 2.36, .05), .19f, .36f, sides: 4).Ball(Palette.Ivory, (.28, .9, .42), (.32, .22, .4), sides: 6)
            .Arc(Palette.Chocolate, .08f, (.2, 2.13, .46), .03f));

    /// <summary>
    /// Where the lantern strings from the drum tower come down, in the ground's frame. The one toward the shrine's steps stands
    /// beside the walk up to the gate rather than on it, so its string crosses over the walk.
    /// </summary>
    static readonly Xyz[] StringPoles = [(14, 0, 15.5), (11, 0, 11), (11, 0, 11), (11, 0, 11)];

    /// <summary>A drum tower strung with lanterns, with the dancing ring round it. The edges stay clear for stalls.</summary>
    static void FestivalGround(Model model) => model
        .Prism(Palette.Sand.With(Pattern.Grit), Outline.Circle(9, 24), -.05f, .015f)
        .Mass(Palette.White, default, (4, 1.8, 4)).Block(Boards, (0, 1.8, 0), (4.5, .12, 4.5), 0)
        .Around(4, (side, corner) => side.Row(4, (1, 0, 0), (m, _) => m.Panel(Palette.Red, (0, .9, 2.01), (.5, 1.8)))
            .Post(Palette.Oak, (2, 1.9, 2), .16f, 2.8f).Railing(Palette.Vermilion, (-2, 1.92, 2), (2, 1.92, 2), .7f)
            .With(m => LanternString(m, StringPoles[corner])))
        .TempleRoof(Palette.Crimson, (0, 4.7, 0), (4.2, 4.2), 1.4f, .7f)
        .Disc(Palette.Brown, (0, 2.7, 0), .7f, .9f).Disc(Palette.Cream, (0, 2.7, 0), .6f, .94f);

    /// <summary>A pole, and a line from the drum tower's corner down to it hung with red and white lanterns.</summary>
    static void LanternString(Model model, Xyz pole)
    {
        const float HangBelow = .26f;
        Vector3 top = new(2, 4.6f, 2), end = pole.V with { Y = 3.8f };
        model.Post(Palette.Oak, pole, .16f, 3.9f).Beam(Palette.Charcoal, top, end, .03f)
            .Repeat(7, (m, i) => m.Lantern(Vector3.Lerp(top, end, (1 + i * 1.15f) / 9) - new Vector3(0, HangBelow, 0), i % 2 == 0 ? Palette.Red : Palette.Cream));
    }
}

public static partial class Landmarks
{
    public static Landmark ShrineSteps => new((-11.625, Plots.Street, -170.6), 180);

    /// <summary>Where one stands to pray, facing the box.</summary>
    public static Landmark OfferingBox => Shrine.Hall.Beside((0, .75, 5.4), 180);

    /// <summary>Before the statue, where the cat god stands.</summary>
    public static Landmark CatGod => new((-11.6, 3.905, -204.5));

    public static Landmark ShrineAltar => Shrine.Hall.Beside((0, .75, -2), 180);
    public static Landmark FestivalRing => Plots.FestivalGround.Mark((0, 0, 6), 180);
}
