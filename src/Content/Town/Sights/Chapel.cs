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
            .Repeat(5, (_, row) => m.Add(Pew, (2.6, 0, -4 + row * 2))))
        .With(AltarDressing).At((WallMiddle, 0, 0), Walls).With(Lights));

    // The nave's walls are centred a little west of the plot's middle, so what hangs on them is placed from that line.
    const float WallMiddle = -.15f, WallFace = 4.55f, Ceiling = 4.58f, BackFace = -10.4f, FrontFace = 6.8f;

    /// <summary>A candle's flame: the tip of its wax by day, alight from dusk to dawn as the room's lamps are.</summary>
    static readonly Paint Flame = Palette.Cream.LitAtNight;

    /// <summary>A gilt stand with three candles.</summary>
    static Model Candelabrum => field ??= new Model()
        .Vase(Palette.Gold.Glossy, default, (.08, 0), (.03, .04), (.022, .3), (.04, .33))
        .Beam(Palette.Gold, (-.17, .33, 0), (.17, .33, 0), .025f)
        .Row(3, (.17, 0, 0), (m, i) => m.At((0, .34, 0), _ => m.Cylinder(Palette.Cream, default, .02f, i == 1 ? .2f : .15f, sides: 6)
            .Ball(Flame, (0, i == 1 ? .24 : .19, 0), (.02, .045, .02), sides: 5)))
        .Glow((0, .58, 0), .1f);

    /// <summary>A tall candle on an iron stand, for the floor by the altar.</summary>
    static Model CandleStand => field ??= new Model()
        .Cylinder(Palette.Charcoal, default, .16f, .04f, .05f, sides: 6).Post(Palette.Charcoal, default, .05f, 1.2f, 6)
        .Cylinder(Palette.Gold, (0, 1.2, 0), .09f, .04f, sides: 8).Cylinder(Palette.Cream, (0, 1.24, 0), .05f, .32f, sides: 8)
        .Ball(Flame, (0, 1.61, 0), (.035, .07, .035), sides: 5).Glow((0, 1.62, 0), .12f);

    /// <summary>A candle in a gilt cup on a bracket, facing +z from the wall.</summary>
    static Model Sconce => field ??= new Model()
        .Block(Palette.Gold, (0, -.14, .02), (.1, .28, .04)).Beam(Palette.Gold, (0, -.04, .03), (0, 0, .16), .025f)
        .Cylinder(Palette.Gold, (0, 0, .16), .05f, .04f, sides: 6).Cylinder(Palette.Cream, (0, .04, .16), .025f, .16f, sides: 6)
        .Ball(Flame, (0, .24, .16), (.022, .045, .022), sides: 5).Glow((0, .25, .16), .1f);

    /// <summary>A crimson banner with a gold heart, hung from a rod.</summary>
    static Model Banner => field ??= new Model()
        .Rod(Palette.Gold, (-.5, 0, .04), (.5, 0, .04), .025f, sides: 5).Panel(Palette.Gold, (0, -.85, .03), (.8, 1.7))
        .Panel(Palette.Crimson, (0, -.85, .035), (.7, 1.6)).Extrude(Palette.Gold, Outline.Heart(.4f), .02f, (0, -.75, .05))
        .Face(Palette.Crimson, (.35, -1.65, .035), (0, -1.9, .035), (-.35, -1.65, .035));

    /// <summary>The top of a nave window, in coloured glass: a sun of petals over rose and sky panes.</summary>
    static Painting StainedGlass => Painting.Paint("Chapel glass", 96, 72, canvas =>
    {
        using var lead = Painting.Brush(Palette.Walnut, 3);
        using var rose = Painting.Brush(Palette.Rose.Lightened(.2f));
        using var sky = Painting.Brush(Palette.Sky.Lightened(.15f));
        using var leaf = Painting.Brush(Palette.Leaf.Lightened(.25f));
        using var sun = Painting.Brush(Palette.Amber);
        canvas.DrawRect(0, 0, 96, 72, sky);
        for (var i = 0; i < 6; i++)
        {
            canvas.DrawRect(i * 16, 48, 16, 24, i % 2 == 0 ? rose : leaf);
        }

        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4;
            canvas.DrawCircle(48 + MathF.Cos(angle) * 17, 30 + MathF.Sin(angle) * 17, 8, rose);
        }

        canvas.DrawCircle(48, 30, 11, sun);
        canvas.DrawCircle(48, 30, 11, lead);
        canvas.DrawLine(0, 48, 96, 48, lead);
        for (var x = 16; x < 96; x += 16) canvas.DrawLine(x, 48, x, 72, lead);
        canvas.DrawRect(1.5f, 1.5f, 93, 69, lead);
    });

    static void AltarDressing(Model model) => model
        .Block(Palette.Gold, (0, 1, -8.4), (2.34, .03, .9), 0).Panel(Palette.Crimson, (0, .6, -7.99), (.9, .76))
        .Extrude(Palette.Gold, Outline.Heart(.36f), .02f, (0, .66, -7.97))
        .Mirror(m => m.Add(Candelabrum, (.75, 1.03, -8.55)).Add(CandleStand, (1.7, 0, -9.6)));

    // The walls are panelled in oak to the window sills; candles burn between the windows, and their tops are coloured glass.
    static void Walls(Model model) => model
        .Mirror(m => m
            .Slab(Palette.Oak, (WallFace - .04, 0, BackFace), (WallFace, .85, FrontFace)).Slab(Palette.Walnut, (WallFace - .06, .85, BackFace),
                (WallFace, .9, FrontFace))
            .Row(4, (0, 0, 2.8), (_, _) => m.Add(Sconce, (WallFace, 2.3, 0), 270))
            .Row(5, (0, 0, 2.8), (_, _) => m.Poster(StainedGlass, (WallFace + .06, 3.15, 0), (1.2, .9), (0, 270, 0)))
            .Add(Banner, (3.55, 4.1, BackFace), 0))
        .Slab(Palette.Oak, (-WallFace, 0, BackFace), (WallFace, .85, BackFace + .04))
        .Repeat(4, (m, i) => m.Slab(Palette.Walnut, (-WallFace, Ceiling - .2, -8 + i * 4 - .12), (WallFace, Ceiling, -8 + i * 4 + .12)));

    // Two candle crowns hang over the aisle, and the room's own lamps give the white walls a warm evening light.
    static void Lights(Model model) => model
        .Row(2, (0, 0, 6), (m, _) => m.Add(VenueProps.Chandelier, (0, Ceiling, -2), 0, .55f).Glow((0, Ceiling - .75, -2), .6f))
        .Repeat(3, (m, i) => m.Lamp((WallMiddle, Ceiling - .15 + RoomLamps.OverCeiling, -7.5 + i * 6), 11 + RoomLamps.OverCeiling, (WallMiddle - WallFace, -.2, BackFace),
            (WallMiddle + WallFace, Ceiling + .2, FrontFace)));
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
