using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The wedding chapel: a white nave with pews and an altar, under a bell tower.</summary>
static class Chapel
{
    internal const float NaveFloor = .2f;

    static readonly WallStyle Style = new(Palette.White, Palette.Cream, Palette.Gold);

    static Model Pew => field ??= new Model()
        .Block(Palette.Oak, (0, .36, 0), (2.6, .06, .45)).Block(Palette.Oak, (0, .42, .25), (2.6, .5, .06))
        .Mirror(m => m.Block(Palette.White, (1.33, 0, .04), (.07, .8, .55)).Blob(Palette.Pink, (1.36, .85, 0), (.22, .22, .22), sides: 5));

    [Site]
    static void Build(TownBuilder town)
    {
        town.Outside(Plots.Chapel, Outside);
        town.Inside("ChapelNave", Plots.Chapel, Nave);
    }

    // The nave's floor stands a step above the plinth, as the room that stays lit at night begins a little over it.
    static void Outside(Model model) => model
        .Storey(Style, (-4.9, -10.6), (4.6, 7), 0, 5, null, front: [Opening.Gap(0, 2.4f, 3)],
            left: Opening.Windows(-7, 7, 5, 1.2f, 1.2f, 3.8f), right: Opening.Windows(-7, 7, 5, 1.2f, 1.2f, 3.8f))
        .Floor(Palette.Ivory.With(Pattern.Paving), (-4.88, -10.58), (4.58, 6.98), NaveFloor)
        .GableRoof(Palette.Sky, Palette.White, (-.15, 5, -1.8), (9.5, 17.6), 3.6f, yaw: 90)
        .Mirror(m => m.Mass(Palette.White, (1.7, 0, 10), (.5, 4, .5)))
        .Block(Palette.White, (0, 4, 8.6), (4, 6, 3.4))
        .Extrude(Palette.Rose.Glossy, Outline.Flower(1.2f, 8), .15f, (0, 7, 10.3)).Disc(Palette.Yellow, (0, 7, 10.36), .45f, .15f)
        .At((0, 10, 8.6), top => top.Corners(m => m.Post(Palette.White, (1.7, 0, 1.4), .4f, 2.6f))
            .Taper(Palette.Sky, (0, 2.6, 0), (4.6, 4), (.1, .1), 5.5f).Extrude(Palette.Gold, Outline.Heart(1.2f), .2f, (0, 8.5, 0))
            .Part("Bell", new Model().Vase(Palette.Gold.Glossy, default, (0, .1), (.8, 0), (.55, .5), (.45, 1.2), (0, 1.6)), (0, 1, 0)));

    static void Nave(Model model) => model.At((0, NaveFloor, 0), nave => nave
        .Patch(Palette.Crimson, (0, .02, -.5), (1.8, 15))
        .Mass(Palette.White, (0, 0, -8.4), (2.2, 1, .8)).Arc(Palette.Leaf, 2.6f, (0, .8, -10.2), .35f)
        .Extrude(Palette.Rose.Glowing, Outline.Heart(1.8f), .1f, (0, 2.2, -10.3))
        .Mirror(m => m.Vase(Palette.Gold, (2.6, 0, -9.6), (.3, 0), (.12, .5), (.3, 1.1)).Blob(Palette.Blossom, (2.6, 1.4, -9.6), (.9, .7, .9))
            .Repeat(3, (_, row) => m.Add(Pew, (2.6, 0, -4 + row * 2)))));
}

public static partial class Landmarks
{
    public static Landmark ChapelDoor => Plots.Chapel.Mark((0, 0, 6.9), 0, Use.Door);
    public static Landmark ChapelAltar => Plots.Chapel.Mark((0, Chapel.NaveFloor, -7), 180);

    public static Landmark[] ChapelPews =>
    [
        .. from row in Enumerable.Range(0, 3)
           from x in (double[])[-3.4, -2.6, -1.8, 1.8, 2.6, 3.4]
           select Plots.Chapel.Mark((x, Chapel.NaveFloor, -4 + row * 2), 180, Use.Seat),
    ];
}
