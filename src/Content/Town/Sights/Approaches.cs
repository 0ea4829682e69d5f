using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The ways from the road's end to the castle and the palace, which are also what one sees on warping there.</summary>
static class Approaches
{
    /// <summary>The middle of the palace's avenue, which runs north from its gate.</summary>
    public const float AvenueX = -7.9f;

    static readonly Paint Gravel = Palette.Sand.Darker(.05f).With(Pattern.Grit);

    const float GateZ = 936, FountainZ = 1012, BayLength = 12;

    /// <summary>A stone lantern whose window glows after dark.</summary>
    internal static Model StoneLantern => field ??= new Model()
        .Taper(Palette.Stone, default, (.8, .8), (.5, .5), .3f).Cylinder(Palette.Stone, (0, .3, 0), .17f, .9f, sides: 6)
        .Block(Palette.Stone, (0, 1.2, 0), (.7, .12, .7), 0).Block(Palette.Cream.LitAtNight, (0, 1.32, 0), (.4, .36, .4), 0)
        .Taper(Palette.Stone, (0, 1.68, 0), (.95, .95), (.1, .1), .4f).SolidPost(default, .35f, 2);

    [Site]
    static void Build(TownBuilder town)
    {
        ToTheCastle(town, Plots.Castle);
        ToThePalace(town, Plots.Palace.Y);
    }

    static void ToTheCastle(TownBuilder town, Plot castle)
    {
        town.Outside(castle, model => model
            .Patch(Palette.Stone.With(Pattern.Paving), (0, -.01, 26), (7, 54))
            .Mirror(side => side.Repeat(5, (m, i) => m.Add(StoneLantern, (4.4, -.05, 47 - i * 10)))
                .With(CourtWalk)));
        foreach (var (x, z) in (Xy[])[(9, 47), (10, 32), (10, 21), (10, 10), (22, 28), (24, 14), (26, -6), (34, -12), (26, -20), (34, -27)])
        {
            foreach (var side in (int[])[-1, 1])
            {
                town.Plant(z is > 42 or < 0 ? TreeKind.Pine : TreeKind.Blossom, castle.ToWorld((x * side, -.1, z)), 1.15f);
            }
        }

        town.NightLight(castle.ToWorld((0, 3, 45)), 14);
    }

    /// <summary>
    /// A gravel walk that leaves the paved way short of the keep and runs back down one side of the court, to a pair of lanterns
    /// by the rear turret, with a bench halfway along it under the pines.
    /// </summary>
    static void CourtWalk(Model model) => model
        .Patch(Gravel, (17, -.005, 3), (27, 2.4)).Patch(Gravel, (30, -.005, -14.4), (2.4, 37.2))
        .Add(StoneLantern, (28.4, -.05, -32)).Add(StoneLantern, (31.6, -.05, -32))
        .Add(StreetFurniture.Bench, (32.4, -.05, -17), 90).Rocks((33.5, -.1, -6), 1.6f, 3);

    static void ToThePalace(TownBuilder town, float y)
    {
        town.Outside((AvenueX, y, GateZ), 180, PalaceGate);
        town.Outside((AvenueX, y, FountainZ), 0, Fountain);
        for (var z = GateZ + BayLength; z < FountainZ - BayLength / 2; z += BayLength)
        {
            town.Outside((AvenueX, y, z), 0, model => model.Mirror(m => m
                .Add(StreetFurniture.Lamp, (5.2, 0, 0)).Flowers((5.2, 0, 4), (1.2, 5), Palette.Red, Palette.White, Palette.Pink)));
            town.NightLight((AvenueX, y + 3.7, z));
            foreach (var side in (int[])[-1, 1]) town.Plant(TreeKind.Blossom, (AvenueX + side * 13, y - .1, z), 1.2f);
        }
    }

    static void PalaceGate(Model model) => model
        .Patch(Palette.Ivory.With(Pattern.Paving), (-4, .015, 3), (36, 6))
        .Arc(Palette.Gold.Glossy, 5.6f, (0, 4, 0), .16f).Sign(Plots.Palace.Title, Palette.Gold, Palette.Denim, (0, 8.4, .1), (3, 1.3))
        .Mirror(m => m.Mass(Palette.Cream, (6.3, -.1, 0), (1.5, 4.6, 1.5)).Dome(Palette.Gold.Glossy, (6.3, 4.5, 0), .95f)
            .GardenWall(Palette.Cream, (7, 0, 0), (40, 0, 0), 1.8f, Palette.Denim));

    static void Fountain(Model model) => model
        .Prism(Palette.Ivory.With(Pattern.Paving), Outline.Circle(9, 24), -.05f, .015f)
        .Lathe(Palette.White, default, [(3.4, 0), (3.4, .6), (3, .6), (3, .3)], sides: 16).SolidPost(default, 3.4f, .6f)
        .Prism(Palette.Aqua.Glossy, Outline.Circle(3.1f), 0, .45f)
        .Lathe(Palette.White, default, [(.7, .4), (.3, 1.4), (1.6, 1.9), (.2, 1.9), (.2, 2.8), (.8, 3.1), (0, 3.1)], sides: 10)
        .Around(8, (m, _) => m.Tube(Palette.Ice, .06f, (0, 3.1, .1), (0, 4, .9), (0, 2.8, 2), (0, .45, 2.5)));
}

public static partial class Landmarks
{
    public static Landmark WarpPalace => new((Approaches.AvenueX, Plots.Palace.Y, 992), 0, Use.Arrival);
}
