using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>
/// Where the game of tag is played: its host waits by a board on the lawn west of the promenade's playground, beside a ring
/// where the game begins, and the gold bars to be gathered lie about the playground and, at the higher levels, further off.
/// </summary>
static class TagGround
{
    [Site]
    static void Build(TownBuilder town)
    {
        town.Outside(Landmarks.TagStart.At, 270, StartRing);
        town.Outside(Landmarks.TagHost.At, 270, m => m.At((1.3, 0, -.4), Board));
    }

    static void StartRing(Model model) => model
        .Prism(Palette.Sand.With(Pattern.Grit), Outline.Circle(1.9f, 20), -.1f, .015f)
        .Flat(Palette.Coral, .02f, Outline.Circle(1.7f, 20)).Flat(Palette.Sand.With(Pattern.Grit), .025f, Outline.Circle(1.45f, 20))
        .Extrude(Palette.Yellow, Outline.Star(.6f), .02f, (0, .03, 0), (90, 0, 0))
        .At((1.9, 0, 0), m => m.Post(Palette.White, default, .06f, 1.7f)
            .Sheet(Palette.Coral, (0, 1.7, 0), (0, 1.45, .55), (0, 1.2, 0)));

    /// <summary>A painted board on two legs, inviting passers-by to play.</summary>
    static void Board(Model model) => model
        .Mirror(m => m.Post(Palette.Oak, (.55, 0, 0), .07f, 1.5f)).SolidBox((0, .75, 0), (1.2, 1.5, .1))
        .Sign("抓人游戏\n集合点", Palette.White, Palette.Coral, (0, 1.15, .04), (1.2, .7), rim: Palette.Cream)
        .Extrude(Palette.Gold, Outline.Rounded(.5f, .22f, .06f), .06f, (0, .55, .06));
}

public static partial class Landmarks
{
    /// <summary>Where the host of the game of tag waits, facing the waterway walk.</summary>
    public static Landmark TagHost => new(Ground.At(311.5f, 141), 270);

    /// <summary>The middle of the ring where the game begins: walking into it starts the game.</summary>
    public static Landmark TagStart => new(Ground.At(311.5f, 147.5f));

    /// <summary>The gold bars of every level, about the playground.</summary>
    public static Landmark[] TagGoldBars =>
    [
        new(Ground.At(322, 140.5f)), new(Ground.At(333, 139.5f)), new(Ground.At(351, 139.5f)), new(Ground.At(359, 150)),
        new(Ground.At(350, 168)), new(Ground.At(336, 167.5f)), new(Ground.At(321, 167)), new(Ground.At(313, 158)),
    ];

    /// <summary>The bars added at level 2, along the paths toward the fountain and the waterway.</summary>
    public static Landmark[] TagGoldBarsLevel2 =>
        [new(Ground.At(345, 128)), new(Ground.At(384, 150)), new(Ground.At(372, 200)), new(Ground.At(304, 196))];

    /// <summary>The bars of level 3 in place of those of level 2, at the promenade's far corners.</summary>
    public static Landmark[] TagGoldBarsLevel3 =>
        [new(Ground.At(344, 229)), new(Ground.At(424, 257)), new(Ground.At(346, 86)), new(Ground.At(414, 116))];
}
