using Chimetown.Content.Modelling;
using Chimetown.Content.Props;

namespace Chimetown.Content.Town;

// What fills the north block round the throne and the banquet: candle stands, banners, benches for those who wait, and sideboards.
static partial class Palace
{
    /// <summary>A gilt stand as tall as a person, with five candles alight from dusk to dawn.</summary>
    static Model CandleStand => field ??= new Model()
        .Lathe(Palette.Gold, default, [(.28, 0), (.24, .06), (.06, .16), (.04, 1.5), (.07, 1.56), (0, 1.6)], sides: 8)
        .Around(4, (m, _) => m.Beam(Palette.Gold, (0, 1.5, 0), (0, 1.62, .26), .025f).Post(Palette.White, (0, 1.62, .26), .05f, .2f)
            .Cone(Palette.Cream.LitAtNight, (0, 1.82, .26), .035f, .09f, sides: 4))
        .Post(Palette.White, (0, 1.6, 0), .05f, .26f).Cone(Palette.Cream.LitAtNight, (0, 1.86, 0), .035f, .09f, sides: 4)
        .SolidPost(default, .2f, 1.6f);

    /// <summary>A long crimson banner edged in gold with the palace's star, hung from a gilt rod by its top.</summary>
    static Model StarBanner => field ??= new Model()
        .Rod(Palette.Gold, (-.8, 0, .05), (.8, 0, .05), .035f, sides: 6)
        .Panel(Palette.Gold, (0, -2.1, .015), (1.3, 4.2)).Panel(Palette.Crimson, (0, -2.05, .02), (1.14, 4))
        .Extrude(Palette.Gold, Outline.Star(.4f), .02f, (0, -1.3, .025))
        .Repeat(2, (m, i) => m.Panel(Palette.Gold, (0, -2.6 - i * .3, .025), (1.14, .08)));

    /// <summary>A long gilt bench with a crimson cushion, for those waiting on the throne.</summary>
    static Model CourtBench => field ??= new Model()
        .Corners(m => m.Post(Palette.Gold, (.8, 0, .2), .07f, .42f)).Block(Palette.Gold, (0, .36, 0), (1.8, .06, .5), .02f)
        .Block(Palette.Crimson, (0, .42, 0), (1.72, .09, .44), .04f).SolidBox((0, .25, 0), (1.8, .5, .5));

    /// <summary>A sideboard under a white cloth, set with fruit, a cake under glass and jugs of juice for the tables.</summary>
    static Model Sideboard => field ??= new Model()
        .Block(Palette.Walnut, default, (2.6, .86, .7), .02f).Solid().Block(Palette.White, (0, .66, 0), (2.66, .22, .74), .01f)
        .Add(SchoolProps.FruitBowl, (-.85, .88, 0)).Add(SchoolProps.FruitBowl, (.85, .88, 0))
        .Cylinder(Palette.Gold, (0, .88, 0), .18f, .08f, sides: 8).Cylinder(Palette.Pink, (0, .96, 0), .15f, .16f, sides: 8)
        .Dome(Palette.Ice.Glossy, (0, .96, 0), .2f, .3f, sides: 8)
        .Repeat(2, (m, i) => m.Cylinder(i == 0 ? Palette.Orange.Glossy : Palette.Purple.Glossy, (.4 + i * .9 - .9, .88, .12), .06f, .24f, .05f, sides: 6));

    /// <summary>A gilt post with a ball on top, from which the crimson ropes along the carpet hang.</summary>
    static Model RopePost => field ??= new Model()
        .Lathe(Palette.Gold, default, [(.16, 0), (.14, .04), (.035, .1), (.03, .9), (.05, .93)], sides: 6).Ball(Palette.Gold.Glossy, (0, .98, 0), .06f, 5);

    /// <summary>Ropes on posts down each side of the carpet, open between the middle columns so that one can cross.</summary>
    static void Ropes(Model model, float from, float to)
    {
        const float Spacing = 2, X = 2.95f;
        var posts = (int)MathF.Round((to - from) / Spacing);
        for (var i = 0; i <= posts; i++)
        {
            var z = from + i * Spacing;
            model.Add(RopePost, (X, 0, z));
            if (i < posts) model.Tube(Palette.Crimson, .025f, (X, .9, z), (X, .72, z + Spacing / 2), (X, .9, z + Spacing));
        }
    }

    /// <summary>
    /// Round the throne: candle stands on the dais, banners beside its hanging, benches in the aisles behind the columns with a
    /// stand between each pair, ropes along the carpet, and palms in the corners and by the door. The ways across the hall stay clear.
    /// </summary>
    static void ThroneHallDressing(Model model) => model.Mirror(m => m
        .With(_ => Ropes(m, -9, -3)).With(_ => Ropes(m, 3, 11))
        .Add(CandleStand, (4.1, .25, -10.5)).Add(StarBanner, (5.4, 6.6, -14.03))
        .Row(3, (0, 0, 6), (_, _) => m.Add(CourtBench, (8.6, 0, 0), 270)).Row(2, (0, 0, 6), (_, _) => m.Add(CandleStand, (8.6, 0, 0)))
        .Add(SchoolProps.PottedPlant, (10.6, 0, -13), 0, 1.8f).Add(SchoolProps.PottedPlant, (3.2, 0, 13.4), 0, 1.6f));

    /// <summary>
    /// Candles and fruit down the banquet table, sideboards against the back wall, stands and palms about the rug,
    /// and a piano with music stands at the west end for the band.
    /// </summary>
    static void BanquetDressing(Model model) => model
        .Mirror(m => m.Add(CandleStand, (7.9, 0, -3.9)).Add(Sideboard, (4, 0, -11.75))
            .Add(SchoolProps.FruitBowl, (4.6, .72, 0)).Post(Palette.Gold, (1.6, .72, 0), .06f, .24f)
            .Cone(Palette.Cream.LitAtNight, (1.6, .96, 0), .03f, .08f, sides: 4))
        .Add(SchoolProps.PottedPlant, (-13.2, 0, -11.6), 0, 1.8f).Add(SchoolProps.PottedPlant, (-13.2, 0, 12), 0, 1.8f)
        .Add(SchoolProps.Piano, (-11, 0, 6.5), 120).Row(3, (0, 0, 1.1), (m, _) => m.Add(SchoolProps.MusicStand, (-9.6, 0, 8.6), 300));
}
