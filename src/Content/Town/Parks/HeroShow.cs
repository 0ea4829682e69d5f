using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>
/// The open-air stage at the back of the town park, where the costumed heroines play on summer evenings. It faces the gravel
/// ring, which is the audience's ground, and its villains spread over the ring from the stage's foot.
/// </summary>
static class HeroShow
{
    const float DeckHeight = .75f, DeckWidth = 8, DeckDepth = 4.5f, BackdropHeight = 4.2f;

    /// <summary>The middle of the deck's front edge, in the park's frame: beside the lookout, at the back of the gravel ring.</summary>
    internal static readonly Xyz Front = (9, 0, -17);

    static readonly Paint Boards = Palette.Birch.With(Pattern.Planks);

    [Site]
    static void Build(TownBuilder town)
    {
        town.Outside(Plots.TownPark, m => m.At(Front, Stage));
        town.NightLight(Plots.TownPark.ToWorld(Front.V + new Vector3(0, 4, 1.5f)), 12);
    }

    static void Stage(Model model) => model
        .Mass(Palette.Navy, (0, 0, -DeckDepth / 2), (DeckWidth, DeckHeight, DeckDepth))
        .Patch(Boards, (0, DeckHeight + .005, -DeckDepth / 2), (DeckWidth, DeckDepth))
        .Sign("英雄秀 17:00-21:00", Palette.White, Palette.Red, (0, DeckHeight / 2, .01), (2.6, .5), rim: Palette.Gold)
        .Mirror(m => m
            .Row(2, (1.1, 0, 0), (_, _) => m.Extrude(Palette.Yellow, Outline.Star(.2f), .04f, (2.85, DeckHeight / 2, .02)))
            .Stairs(Palette.Birch, (DeckWidth / 2 + 1.4, 0, -DeckDepth / 2), (DeckWidth / 2, DeckHeight, -DeckDepth / 2), 1.3f, Palette.Red)
            .At((DeckWidth / 2 - .55, DeckHeight, -DeckDepth + .75), Speaker)
            .Post(Palette.Silver, (DeckWidth / 2 + .2, 0, -DeckDepth - .1), .14f, DeckHeight + BackdropHeight + 1.5f)
            .SolidPost((DeckWidth / 2 + .2, 0, -DeckDepth - .1), .1f, 6))
        .At((0, DeckHeight, -DeckDepth + .15), Backdrop);

    /// <summary>A painted town at dusk under a great star, with the show's name across a truss above it.</summary>
    static void Backdrop(Model model) => model
        .Block(Palette.Lavender, (0, 0, -.15), (DeckWidth, BackdropHeight, .3)).Solid()
        .Panel(Palette.Peach, (0, BackdropHeight * .3, .01), (DeckWidth - .3, BackdropHeight * .6))
        .Repeat(9, (m, i) => m.At((0, BackdropHeight * .62, .02), (0, 0, i * 40f), _ => m
            .Box(Palette.Yellow.Lightened(.3f), (0, 1.5, 0), (.18, 3, .01), 0)))
        .Extrude(Palette.Yellow, Outline.Star(1.05f), .08f, (0, BackdropHeight * .62, .06))
        .Extrude(Palette.Orange, Outline.Star(.55f), .04f, (0, BackdropHeight * .62, .11))
        .Row(8, (1, 0, 0), (m, i) => m
            .Block(i % 2 == 0 ? Palette.Denim : Palette.Indigo, (0, 0, .08), (.9, .7 + (i * 7 % 5) * .32, .06), 0)
            .Repeat(1 + i * 7 % 5, (_, floor) => m.Panel(Palette.Lamplight.LitAtNight, (0, .3 + floor * .32, .115), (.22, .16))))
        .Beam(Palette.Silver, (-DeckWidth / 2 - .2, BackdropHeight + 1.3, .1), (DeckWidth / 2 + .2, BackdropHeight + 1.3, .1), .14f)
        .Row(5, (1.7, 0, 0), (m, i) => m.Near(n => n.Ball(Palette.Assorted[i].Glowing, (0, BackdropHeight + 1.1, .2), .14f, 8))
            .Far(n => n.Ball(Palette.Assorted[i].Glowing, (0, BackdropHeight + 1.1, .2), .14f, 4)))
        .Row(4, (2.3, 0, 0), (m, _) => m.At((0, BackdropHeight + 1.16, .32), (-55, 0, 0), can => can.Near(n => Spotlight(n, 10, afar: false)).Far(n => Spotlight(n, 5, afar: true))))
        .Sign("正义战队 英雄秀", Palette.White, Palette.Red, (0, BackdropHeight + .45, .2), (4.8, .8), rim: Palette.Gold);

    /// <summary>
    /// A can with so many sides that hangs from the truss, its lens lit once the sun is down. From afar the lens's bevel, a fifth of
    /// its thickness, is under a pixel, and the lens is a plain round.
    /// </summary>
    static void Spotlight(Model model, int sides, bool afar) => model
        .Box(Palette.Silver, (0, -.04, 0), (.05, .1, .05))
        .Cylinder(Palette.Charcoal, (0, -.42, 0), .13f, .34f, sides: sides)
        .With(m => Round(m, afar, Palette.Lemon.LitAtNight, (0, -.43, 0), .11f, .02f, (180, 0, 0), sides));

    static void Speaker(Model model) => model
        .Block(Palette.Charcoal, default, (.8, 1.5, .7), .04f).Solid()
        .Near(m => Cones(m, 12, afar: false)).Far(m => Cones(m, 6, afar: true));

    /// <summary>A speaker's two cones, rounded with about so many sides; from afar without their bevels, which are under a pixel there.</summary>
    static void Cones(Model model, int sides, bool afar) => model
        .With(m => Round(m, afar, Palette.Slate, (0, 1.05, .36), .22f, .03f, (90, 0, 0), sides))
        .With(m => Round(m, afar, Palette.Black, (0, 1.05, .38), .1f, .02f, (90, 0, 0), sides * 5 / 6))
        .With(m => Round(m, afar, Palette.Slate, (0, .45, .36), .3f, .03f, (90, 0, 0), sides))
        .With(m => Round(m, afar, Palette.Black, (0, .45, .38), .13f, .02f, (90, 0, 0), sides * 5 / 6));

    /// <summary>A bevelled disc near by; from afar, the same round with square edges.</summary>
    static void Round(Model model, bool afar, Paint paint, Xyz at, float radius, float thickness, Xyz turn, int sides)
    {
        if (afar) model.Extrude(paint, Outline.Circle(radius, sides), thickness, at, turn);
        else model.Disc(paint, at, radius, thickness, turn, sides);
    }
}

public static partial class Landmarks
{
    /// <summary>The middle of the hero stage's deck, facing the audience.</summary>
    public static Landmark HeroStage => Plots.TownPark.Mark(HeroShow.Front.V + new Vector3(0, .75f, -2.2f));

    /// <summary>Where the two heroines stand on the stage, white and then yellow.</summary>
    public static Landmark[] HeroStageHeroines => [Plots.TownPark.Mark((7.4, .75, -18.4)), Plots.TownPark.Mark((10.6, .75, -18.4))];

    /// <summary>The villains' stand points, spread over the gravel ring before the stage and turned to it.</summary>
    public static Landmark[] HeroStageVillains =>
    [
        Plots.TownPark.Mark((3, 0, -11), 160), Plots.TownPark.Mark((6, 0, -13), 180), Plots.TownPark.Mark((12, 0, -13), 180),
        Plots.TownPark.Mark((4, 0, -7), 170), Plots.TownPark.Mark((8, 0, -7), 180), Plots.TownPark.Mark((12, 0, -8), 200),
    ];

    /// <summary>The park's way out to West Avenue: a lost heroine brought here is safe.</summary>
    public static Landmark HeroStageExit => Plots.TownPark.Mark((0, 0, 22), 0);
}
