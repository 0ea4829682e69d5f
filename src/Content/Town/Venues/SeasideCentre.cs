/*
 * Builds a seaside pavilion and marks places to stand on either side of it. Build registers the
 * outside model and a night light: Pavilion raises walls, windows and roof, Frontage and Terrace
 * dress the street side (+z) and the sea side (-z), and Whale goes on the roof. Pavilion and
 * Terrace work in the plot's frame, while Build gives Frontage and Whale origins of their own.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The seaside centre: a white and blue pavilion under a wave of a roof, with a whale on top and a terrace toward the sea.</summary>
static class SeasideCentre
{
    const float Height = 6.4f;

    /// <summary>
    /// X runs along the front and Y is the depth. The roof's 28 by 12 solid box and the wave's ends
    /// at 14 are written out for these values, so change them together.
    /// </summary>
    static readonly Vector2 Size = new(26, 10);

    [Site]
    static void Build(TownBuilder town)
    {
        // At x = -6 the wave crests near 8.2 (i = 20, sin 14 is about .99), so the whale's origin
        // at 9.3 must move if Height does.
        town.Outside(Plots.SeasideCentre, model => model.With(Pavilion).At((0, 0, Size.Y / 2), Frontage).At((-6, 9.3, 3), 90, Whale)
            .With(Terrace));
        town.NightLight(Plots.SeasideCentre.ToWorld((0, 3, 7)));
    }

    static void Pavilion(Model model)
    {
        // The points run from x = 14 down to -14, carrying on from the outline's corner at (14,
        // Height); the other direction would make it cross itself. Heights stay within 7 and 8.2.
        Xy[] wave = [.. Enumerable.Range(0, 29).Select(i => new Xy(14 - i, Height + 1.2f + MathF.Sin(i * .7f) * .6f))];
        // The front has eight bays (26 / 3.2, rounded down). Repeat with 0 or 1 acts as an if:
        // windows 3 and 4 give way to the doors, portholes 2 to 5 to the sign and the red rings.
        model.Mass(Palette.White.With(Pattern.Siding), default, Size.AtHeight(Height))
            .Extrude(Palette.Blue.Lightened(.25f), [(-14, Height), (14, Height), .. wave], Size.Y + 2)
            .SolidBox((0, Height + .6, 0), (28, 1.2, 12))
            .EachSide(default, Size, (m, side, width) => m
                .Ledge(Palette.Sky, (0, 3.4, 0), width + .3f, .15f, .3f)
                .Row((int)(width / 3.2f), (3.2, 0, 0), (_, i) => m
                    .Repeat(side == 0 && i is > 1 and < 6 ? 0 : 1, (_, _) => m.Disc(Palette.Navy, (0, 4.9, 0), .75f, .12f, sides: 12)
                        .Disc(Facades.PaneColour.Pane, (0, 4.9, .03), .6f, .12f, sides: 12))
                    .Repeat(side == 0 && i is 3 or 4 ? 0 : 1, (_, _) => m.Window((0, 1.7, 0), (2.4, 1.7), Palette.Navy))));
    }

    static void Frontage(Model model) => model
        .Sign(Plots.SeasideCentre.Title, Palette.White, Palette.Teal.LitAtNight, (0, 4.9, 0), (7, 1.7), rim: Palette.Navy)
        .Awning((0, 3.05, 0), 5.4f, Palette.Blue)
        .Mirror(m => m.ShutDoor((.65, 0, 0), Palette.Sky, Palette.Navy, 1.15f).Tree(TreeKind.Palm, (15.5, 0, 3), 1.1f, seed: 1)
            .Ring(Palette.Red, .6f, (4.8, 4.9, .12), .3f, (90, 0, 0), 12).Add(StreetFurniture.Bench, (7, 0, 3)))
        .Near(m => m.Row(4, (.75, 0, 0), (_, i) => m.At((-10.5, 1.1, .4), (-10, 0, 0), _ => m
            .Extrude(Palette.Assorted[i], Outline.Oval(.6f, 2.3f, 12), .07f).Panel(Palette.White, (0, 0, .04), (.08, 2.1)))))
        .Add(StreetFurniture.VendingMachine(Palette.Blue), (13.7, 0, -.6));

    /// <summary>
    /// The decking spans z from -10.4 to -5, meeting the back wall, and the mirrored railings leave
    /// a gap six wide in the middle.
    /// </summary>
    static void Terrace(Model model) => model
        .Patch(Palette.Birch.With(Pattern.Planks), (0, .015, -7.7), (34, 5.4))
        .At((0, 0, -Size.Y / 2), 180, m => m.Awning((0, 3.05, 0), 24, Palette.Teal))
        .Mirror(m => m.Railing(Palette.White, (3, 0, -10.3), (17, 0, -10.3)).Add(StreetFurniture.Bench, (6, 0, -8), 180)
            .Add(StreetFurniture.Bench, (12, 0, -8), 180).Add(StreetFurniture.Planter, (9, 0, -8)));

    static void Whale(Model model) => model
        .Hull(Palette.Denim, .9f, (-3.2, .4, .5, 1), (-1.5, 1.7, -.8, .9), (.6, 2.8, -1.3, 1.3), (2.2, 2.4, -1.1, 1), (2.9, 1.1, -.6, .3))
        .Ball(Palette.Ice, (0, -.55, 1), (2.5, 1.6, 3.6), sides: 10)
        .Mirror(m => m.Ball(Palette.Denim, (.6, 1.1, -3.5), (1.5, .3, .9), (20, 30, 15), 8)
            .Ball(Palette.Denim, (1.6, -.5, .4), (1.3, .25, .7), (0, 20, -25), 6)
            .Ball(Palette.Black, (1.2, .2, 1.8), .16f, 6).Horn(Palette.Aqua, .1f, .22f, (0, 1.2, 1), (0, 2.3, 1.2), (0, 2.5, 1.7),
                (0, 2.1, 2.1)))
        .Horn(Palette.Aqua, .1f, .22f, (0, 1.2, 1), (0, 2.3, .8), (0, 2.5, .3), (0, 2.1, -.1));
}

public static partial class Landmarks
{
    public static Landmark SeasideCentreSteps => Plots.SeasideCentre.Mark((0, 0, 6.5), 180);
    public static Landmark SeasideTerrace => Plots.SeasideCentre.Mark((0, 0, -8), 180);
}
