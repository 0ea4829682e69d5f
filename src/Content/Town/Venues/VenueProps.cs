using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>Furniture and trimmings that the town's halls and grand rooms share.</summary>
static class VenueProps
{
    /// <summary>A gilt folding screen of six leaves with pines and a red sun.</summary>
    public static Model FoldingScreen => field ??= new Model()
        .Row(6, (.7, 0, 0), (m, i) => m.At(default, i % 2 == 0 ? 18 : -18, _ => m
            .Slab(Palette.Chocolate, (-.37, 0, -.02), (.37, 1.9, .02)).Panel(Palette.Amber.Lightened(.35f), (0, .97, .025), (.68, 1.76))
            .Extrude(i == 1 ? Palette.Red : Palette.Pine, Outline.Oval(.5f, i == 1 ? .5f : .26f, 10), .01f, (0, 1.45 - i % 3 * .3, .03))
            .Panel(Palette.Sky, (0, .26, .03), (.68, .3))))
        .SolidBox((0, .95, 0), (4.2, 1.9, .25));

    /// <summary>A suit of armour on its chest, with a crescent on the helmet.</summary>
    public static Model Armour => field ??= new Model()
        .Block(Palette.Black, default, (.7, .55, .6)).SolidBox((0, .8, 0), (.7, 1.6, .6))
        .Repeat(3, (m, i) => m.Cylinder(i == 1 ? Palette.Gold : Palette.Crimson, (0, .55 + i * .1, 0), .36f - i * .04f, .12f,
            .3f - i * .04f, sides: 8))
        .Cylinder(Palette.Crimson, (0, .85, 0), .21f, .42f, .25f, sides: 8).Disc(Palette.Gold, (0, 1.08, .23), .07f, .03f, sides: 8)
        .Mirror(m => m.Box(Palette.Crimson, (.34, 1.1, 0), (.05, .34, .28), 0, (0, 0, 22)))
        .Ball(Palette.Charcoal, (0, 1.4, .02), .13f, 8).Dome(Palette.Black, (0, 1.46, 0), .17f, sides: 8)
        .Cylinder(Palette.Crimson, (0, 1.36, -.06), .25f, .12f, .16f, sides: 8).Arc(Palette.Gold, .2f, (0, 1.8, .17), .04f, 180, 360);

    /// <summary>A paper lantern hung from an iron arm on a wall, which it faces out from along +z.</summary>
    public static Model WallLantern => field ??= new Model()
        .Block(Palette.Black, (0, -.15, .02), (.1, .3, .04), 0).Beam(Palette.Black, (0, .1, .02), (0, .1, .5), .035f)
        .HungLantern((0, .1, .46), Palette.Amber, .3f, .45f).Glow((0, -.2, .46), .3f);

    /// <summary>A crown of candles on a gilt ring round a crystal drop; the candles are alight from dusk to dawn.</summary>
    public static Model Chandelier => field ??= new Model()
        .Post(Palette.Gold, (0, -1.3, 0), .06f, 1.3f).Ring(Palette.Gold, .9f, (0, -1.5, 0), .07f, sides: 10)
        .Cone(Palette.Ice.Glowing, (0, -1.3, 0), .35f, .8f, (180, 0, 0), 6)
        .Around(8, (m, _) => m.Beam(Palette.Gold, (0, -1, 0), (0, -1.5, .9), .03f).Post(Palette.White, (0, -1.5, .9), .06f, .25f)
            .Cone(Palette.Cream.LitAtNight, (0, -1.25, .9), .07f, .18f, sides: 4));

    /// <summary>A plain wooden chair with a red pad.</summary>
    public static Model DiningChair => field ??= new Model()
        .Block(Palette.Crimson, (0, .36, 0), (.44, .06, .44), 0).Corners(m => m.Post(Palette.Walnut, (.19, 0, .19), .05f, .36f))
        .Extrude(Palette.Walnut, Outline.Arch(.44f, .6f), .04f, (0, .42, -.22)).Panel(Palette.Crimson, (0, .68, -.195), (.28, .3));

    public static Model Drum => field ??= new Model()
        .Corners(m => m.Beam(Palette.Walnut, (.5, 0, .25), (-.35, .66, .25), .08f))
        .Lathe(Palette.Brown, (0, 1, -.4), [(.42, 0), (.52, .25), (.52, .55), (.42, .8)], (90, 0, 0), 12)
        .MirrorZ(m => m.Disc(Palette.Cream, (0, 1, .4), .43f, .04f, sides: 12).Disc(Palette.Red, (0, 1, .42), .16f, .02f, sides: 10))
        .SolidBox((0, .75, 0), (1, 1.5, .85));

    /// <summary>A chair or cushion that can be sat on.</summary>
    public static Model SeatOn(this Model model, Model seat, Xyz at, float yaw = 0, SeatKind kind = SeatKind.Chair) =>
        model.Add(seat, at, yaw).WorkingSeat(at, yaw, kind);

    /// <summary>A sofa with two places that can be sat on.</summary>
    public static Model Settee(this Model model, Xyz at, float yaw) => model.At(at, yaw, m => m
        .Add(Props.SchoolProps.Sofa).Row(2, (.74, 0, 0), (_, _) => m.WorkingSeat(kind: SeatKind.Sofa)));

    /// <summary>A hanging scroll about its centre, written from the top down.</summary>
    public static Model WallScroll(this Model model, Xyz at, string text, float width = .7f) => model.At(at, m => m
        .Panel(Palette.Moss, (0, 0, .01), (width, width * (text.Length * .7f + .7f)))
        .Panel(Palette.Cream, (0, 0, .02), (width * .8f, width * (text.Length * .7f + .2f)))
        .Row(text.Length, (0, -width * .7f, 0), (_, i) => m.Text($"{text[i]}", Palette.Black, (0, 0, .03), (width * .65f, width * .65f))));

    /// <summary>A round solid column with a foot and a cap.</summary>
    public static Model Pillar(this Model model, Color shaft, Color trim, Xyz foot, float radius, float height) => model.At(foot, m => m
        .Lathe(shaft, default, [(radius, 0), (radius * .88f, height)], sides: 10).SolidPost(default, radius, height)
        .Cylinder(trim, default, radius * 1.4f, .3f, radius * 1.1f, sides: 10)
        .Cylinder(trim, (0, height - .35f, 0), radius, .35f, radius * 1.5f, sides: 10));

    /// <summary>A paper lantern on a cord from a ceiling.</summary>
    public static Model HungLantern(this Model model, Xyz hook, Color colour, float drop = .8f, float height = .55f) => model
        .Post(Palette.Black, (hook.X, hook.Y - drop, hook.Z), .02f, drop, 3).Lantern((hook.X, hook.Y - drop, hook.Z), colour, height);
}
