using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>
/// The live house: a tall dark hall with a keyboard for a canopy, loudspeakers for gateposts and a great guitar. Inside, a stage
/// under a lighting rig faces a standing floor, with a drinks bar by the door. The band's gear, the audience and the lights are added
/// with the world, since they move.
/// </summary>
static class LiveHouse
{
    const float Height = 14.2f, Front = 7.05f;

    /// <summary>The stage's height, and where its front edge and the crowd barrier stand, in the hall's frame.</summary>
    internal const float StageTop = .9f, StageFront = -3.8f, Barrier = -3.1f, RigHeight = 6.6f;

    /// <summary>Metres. The backdrop banner's middle: its top stays under the rig's lamps, its foot over a drummer's head.</summary>
    const float BannerMiddle = 4.75f;

    static readonly Vector2 Size = new(18.4f, 18.9f);
    static readonly WallStyle Style = new(Palette.Indigo.With(Pattern.Ribs), Palette.Navy, Palette.Lavender);

    /// <summary>The hall's centre on the ground, in the plot's frame.</summary>
    internal static readonly Xyz HallCentre = (-.1, 0, Front - Size.Y / 2);

    static Model Speaker => field ??= new Model().With(Loudspeaker);

    [Site]
    static void Build(TownBuilder town)
    {
        town.Outside(Plots.LiveHouse, model => model.At(HallCentre, Hall).At((-.1, 0, Front), Frontage));
        town.Inside("LiveHouseHall", Plots.LiveHouse, model => model.At(HallCentre, Auditorium));
        town.NightLight(Plots.LiveHouse.ToWorld((0, 3, Front + 4)));
    }

    static void Hall(Model model) => model
        .Storey(Style, (-Size.X / 2, -Size.Y / 2), (Size.X / 2, Size.Y / 2), 0, Height, Palette.Brown.With(Pattern.Planks), ceiling: false,
            front: [Opening.Door(0, 2.6f, 2.7f)])
        .FlatRoof(Palette.Lavender, (0, Height, 0), Size).SolidBox((0, Height - .25, 0), (Size.X, .1, Size.Y))
        .EachSide(default, Size, (m, side, width) => m
            .Ledge(Palette.Rose.Glowing, (0, Height - .5, 0), width, .1f, .2f).Panel(Palette.Navy, (0, .6, .02), (width, 1.2))
            .Repeat(side == 0 ? 0 : 5, (_, line) => m.Panel(Palette.Lavender, (0, 6 + line, .03), (width - 2, .09)))
            .Row(side == 0 ? 0 : 5, (3, 0, 0), (_, i) => Note(m, (0, 6 + i * 3 % 4 * .7, .12), Palette.Assorted[i])));

    static void Frontage(Model model) => model
        .Sign(Plots.LiveHouse.Title, Palette.White, Palette.Rose.LitAtNight, (2.4, 7.2, 0), (9, 2.8), rim: Palette.Lemon)
        .Row(3, (3, 0, 0), (m, i) => Note(m, (2.2, 9.9 + i % 2 * .7, .12), Palette.Assorted[i * 2]))
        .At((-5.4, 7, .4), (0, 0, -14), Guitar)
        .Row(14, (.8, 0, 0), (m, i) => m.Block(Palette.White.LitAtNight, (0, 3.3, 1.6), (.74, .45, 3.2), 0)
            .Repeat(i % 7 is 3 or 6 ? 0 : 1, (_, _) => m.Block(Palette.Black, (.4, 3.7, 1.3), (.45, .4, 2.6), 0)))
        .Mirror(m => m.Panel(Palette.Gold, (1.45, 1.45, .03), (.3, 2.9))).Panel(Palette.Gold, (0, 2.85, .03), (3.2, .3))
        .Patch(Palette.Crimson, (0, .015, 4.9), (3.2, 9.8))
        .Row(2, (6.6, 0, 0), (m, i) => m.Sign(i == 0 ? "今夜开唱" : "乐队招新", Palette.White, Palette.Assorted[i * 3].LitAtNight, (0, 2, .03),
            (2, 1.2)))
        .Mirror(m => m.At((6.9, 0, 1.2), Loudspeaker)
            .Railing(Palette.Gold, (2, 0, 3), (2, 0, 8), .9f).Add(StreetFurniture.Bench, (7, 0, 7))
            .Tree(TreeKind.Ginkgo, (13, 0, 6), seed: 2));

    /// <summary>The inside, about the hall's centre: stage and backdrop to the back (-z), the floor and the bar toward the door.</summary>
    static void Auditorium(Model model)
    {
        var (inner, back, door) = (Size.X / 2 - .2f, -Size.Y / 2 + .2f, Size.Y / 2 - .2f);
        var stageDepth = StageFront - back;
        model
            // A starry ceiling under the roof, and a mirror ball over the floor.
            .Face(Palette.Navy, (-inner, Height - .3, back), (inner, Height - .3, back), (inner, Height - .3, door), (-inner, Height - .3, door))
            .Repeat(40, (m, i) => m.Ball(Palette.Assorted[i % 6].Glowing,
                (-inner + 1 + Maths.Hash(i, 3) * (inner * 2 - 2), Height - .35, back + 1 + Maths.Hash(i, 7) * (door - back - 2)), .06f, 4))
            .Rod(Palette.Steel, (0, Height - .3, 1), (0, 9.4, 1), .02f).Ball(Palette.Silver.Glossy, (0, 8.9, 1), .55f, 10)

            // The stage, edged with light, with a drum riser.
            .Block(Palette.Black, (0, 0, back + stageDepth / 2), (14.4, StageTop, stageDepth)).Solid()
            .Patch(Palette.Walnut.Darker(.3f).With(Pattern.Planks), (0, StageTop + .005, back + stageDepth / 2), (14.3, stageDepth - .1))
            .Panel(Palette.Rose.Glowing, (0, StageTop - .06, StageFront + .01), (14.4, .06))
            .Panel(Palette.Aqua.Glowing, (0, .08, StageFront + .01), (14.4, .05))
            .Block(Palette.Charcoal, (0, StageTop, back + 1.6), (3.4, .35, 2.4)).Solid()
            .Stairs(Palette.Charcoal, (-8.1, 0, StageFront + .3), (-8.1, StageTop, StageFront - 1.5), 1.1f, Palette.Silver)

            // The backdrop: a great lit banner among stars and notes. The banner hangs under the rig, over the band's heads, so that
            // the lamps never cross its name from the floor; the stars fill the wall above the truss.
            .Panel(Palette.Indigo, (0, 6.2, back + .02), (16.8, 10))
            .Sign("叮咚夜现场", Palette.White, Palette.Rose.Glowing, (0, BannerMiddle, back + .06), (8.4, 2.1), rim: Palette.Lemon)
            .Row(7, (2.3, 0, 0), (m, i) => m.Extrude(Palette.Assorted[i % 6].Glowing, Outline.Star(.35f + i % 3 * .12f), .04f,
                (-6.9, 8.3 + i * 5 % 3 * .9, back + .08)))
            .Row(2, (12.6, 0, 0), (m, i) => Note(m, (-6.3, 10.6, back + .1), Palette.Assorted[i * 3 + 1]))

            // The lighting rig: a truss across the front of the stage on two towers.
            .Mirror(m => m.At((7.6, 0, StageFront - .3), _ => Tower(m)))
            .Repeat(2, (m, i) => m.Rod(Palette.Silver, (-7.6, RigHeight + i * .45, StageFront - .3), (7.6, RigHeight + i * .45, StageFront - .3), .05f))
            .Row(16, (1, 0, 0), (m, i) => m.Rod(Palette.Silver, (-7.5, RigHeight, StageFront - .3), (-7, RigHeight + .45, StageFront - .3), .025f))
            .Row(6, (2.6, 0, 0), (m, i) => m
                .Rod(Palette.Black, (-6.5, RigHeight, StageFront - .3), (-6.5, RigHeight - .35, StageFront - .3), .03f)
                .Cylinder(Palette.Black, (-6.5, RigHeight - .75, StageFront - .1), .16f, .4f, .2f, (-30, 0, 0), 10)
                .Disc(Palette.Assorted[i].Glowing, (-6.5, RigHeight - .78, StageFront + .06), .15f, .02f, (-30, 0, 0), 10))

            // Loudspeaker stacks beside the stage, and the crowd barrier.
            .Mirror(m => m.Add(Speaker, (8.1, 0, StageFront + 1.2), 0, .55f).Add(Speaker, (8.1, 2.2, StageFront + 1.2), 0, .45f))
            .Railing(Palette.Silver, (-6.8, 0, Barrier), (6.8, 0, Barrier), 1.05f)

            // Light strips down the side walls.
            .Mirror(m => m.Row(5, (0, 0, 3.4), (_, i) => m.At((inner - .01, 0, back + 3 + i * 3.4), 270, _ => m
                .Panel(Palette.Assorted[(i + 1) % 6].Glowing, (0, 5, 0), (.12, 7)).Panel(Palette.Lavender, (0, 8.8, 0), (.8, .12)))))

            // The drinks bar by the door, with its fridge of bottles.
            .Block(Palette.Wine, (6.6, 0, door - 2.6), (.7, 1.05, 3.6)).Solid().Block(Palette.Walnut, (6.6, 1.05, door - 2.6), (.9, .06, 3.8))
            .Panel(Palette.Gold.Glowing, (6.6, .85, door - 4.45), (.7, .06))
            .At((inner - .02, 0, door - 2.6), 270, m => m
                .Slab(Palette.Steel, (-1.4, 0, -.01), (1.4, 2.1, .5)).Panel(Facades.PaneColour.Lightened(.3f).Glowing, (0, 1.1, .51), (2.6, 1.8))
                .Repeat(3, (_, shelf) => m.Row(9, (.28, 0, 0), (_, i) => m.Cylinder(Palette.Assorted[(i + shelf * 2) % 6], (-1.12, .35 + shelf * .6, .25),
                    .07f, .32f, .04f, sides: 6)))
                .Sign("汽水 果汁", Palette.White, Palette.Teal.Glowing, (0, 2.55, .02), (2, .5)))
            .Row(3, (0, 0, 1.1), (m, _) => m.Cylinder(Palette.Steel, (5.7, 0, door - 3.7), .2f, .05f, sides: 8)
                .Rod(Palette.Steel, (5.7, 0, door - 3.7), (5.7, .72, door - 3.7), .03f).Cylinder(Palette.Crimson, (5.7, .72, door - 3.7), .2f, .08f, sides: 8))

            // The way out, signed over the door.
            .At((0, 0, door), 180, m => m.Sign("出口", Palette.White, Palette.Green.Glowing, (0, 3.1, .02), (1, .4))
                .Mirror(_ => m.Panel(Palette.Gold, (1.45, 1.45, .02), (.3, 2.9))));
    }

    // One leg of the rig: four posts braced into a square tower.
    static void Tower(Model model) => model
        .Corners(m => m.Rod(Palette.Silver, (.2, 0, .2), (.2, RigHeight + .6, .2), .035f))
        .Row(7, (0, 1, 0), (m, _) => m.Rod(Palette.Silver, (-.2, .2, .2), (.2, .9, .2), .02f).Rod(Palette.Silver, (-.2, .2, -.2), (.2, .9, -.2), .02f))
        .SolidBox((0, (RigHeight + .6) / 2, 0), (.5, RigHeight + .6, .5));

    static void Note(Model model, Xyz at, Color colour) => model.At(at, m => m
        .Extrude(colour.Glowing, Outline.Oval(1.1f, .8f, 10), .15f, default, (0, 0, -20))
        .Slab(colour.Glowing, (-.52, 0, -.07), (-.36, 2.3, .07)).Beam(colour.Glowing, (-.44, 2.25, 0), (-1.1, 1.6, 0), .14f, .28f));

    static void Guitar(Model model) => model
        .Disc(Palette.Orange, default, 1.9f, .6f, sides: 20).Disc(Palette.Orange, (0, 2.1, 0), 1.4f, .58f, sides: 20)
        .Disc(Palette.Chocolate, (0, 1.5, .3), .55f, .06f).Box(Palette.Chocolate, (0, -.5, .33), (1.2, .25, .1), 0)
        .Box(Palette.Walnut, (0, 4.6, .25), (.6, 5, .25), 0).Box(Palette.Cream, (0, 7.6, .25), (.9, 1.2, .25))
        .Row(4, (.13, 0, 0), (m, _) => m.Panel(Palette.White.Glowing, (0, 3.4, .4), (.035, 7.8)))
        .Mirror(m => m.Row(2, (0, .5, 0), (_, _) => m.Ball(Palette.Gold, (.6, 7.6, .25), .15f, 5)));

    static void Loudspeaker(Model model) => model
        .Block(Palette.Charcoal, default, (2.2, 4, 2)).Solid()
        .Repeat(2, (m, i) => m.Ring(Palette.Aqua.Glowing, .8f - i * .3f, (0, 1.3 + i * 1.75, 1), .12f, (90, 0, 0), 14)
            .Disc(Palette.Slate, (0, 1.3 + i * 1.75, 1), .76f - i * .3f, .06f, sides: 14)
            .Ball(Palette.Silver, (0, 1.3 + i * 1.75, 1), .2f, 6));
}

public static partial class Landmarks
{
    public static Landmark LiveHouseSteps => Plots.LiveHouse.Mark((-.1, 0, 8.5), 180);

    public static Landmark LiveHouseDoor => Plots.LiveHouse.Mark((-.1, 0, Front), 0, Use.Door);

    const float Front = 7.05f;

    /// <summary>The middle of the standing floor, facing the stage.</summary>
    public static Landmark LiveHouseFloor => Plots.LiveHouse.Mark(Hall((0, 0, 2.5)), 180);

    /// <summary>A point given in the hall's frame, in the plot's.</summary>
    internal static Xyz Hall(Xyz local) => local.V + LiveHouse.HallCentre.V;
}
