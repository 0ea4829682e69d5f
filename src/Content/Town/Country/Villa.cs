using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The villa by the lake, from outside: white storeys with glass fronts, and a pool among palms behind a garden wall.</summary>
static class Villa
{
    static readonly Paint Masonry = Palette.Beige.With(Pattern.Stonework);

    static Model Lounger => field ??= new Model()
        .Block(Palette.White, (0, 0, .3), (.7, .28, 1.4)).Solid().Cushion(Palette.Aqua, (0, .32, .3), (.64, .1, 1.36))
        .Box(Palette.Aqua, (0, .55, -.65), (.66, .1, .8), turn: (38, 0, 0));

    [Site]
    static void Build(TownBuilder town)
    {
        town.Outside(Plots.Villa, m => m.At((0, -.05, -8), House).With(Garden));
        foreach (var (x, z) in (Xy[])[(-18, 12), (18, 12), (-18, -2), (18, -2), (-17, -17), (17, -17), (-5, 13)])
        {
            town.Plant(TreeKind.Palm, Plots.Villa.ToWorld((x, -.1, z)), 1.2f);
        }

        town.NightLight(Plots.Villa.ToWorld((3, 3, 3)), 14);
    }

    static void House(Model model) => model
        .Mass(Palette.White, default, (24, 3.6, 12)).Block(Palette.White, (0, 3.6, .8), (25.4, .35, 15), 0).Solid()
        .Mass(Rustic.Boards, (-3.5, 3.95, -1), (16, 3.2, 9)).HipRoof(Palette.Terracotta, (-3.5, 7.15, -1), (16, 9), 2.4f, 1.3f)
        .Mass(Masonry, (-7.5, 0, 6.2), (2, 10, 1.4)).Block(Palette.Stone, (-7.5, 10, 6.2), (2.3, .2, 1.7))
        .ShutDoor((0, .05, 6), Palette.Walnut, Palette.Charcoal, 1.7f)
        .Row(3, (3.1, 0, 0), (m, _) => m.Window((6.6, 1.7, 6), (2.9, 2.7), Palette.Charcoal, curtains: Palette.Cream)
            .Window((-1, 5.4, 3.5), (2.7, 2.3), Palette.Charcoal, curtains: Palette.Aqua))
        .Window((-3.8, 1.7, 6), (3.6, 2.7), Palette.Charcoal).Window((-10.2, 1.9, 6), (2, 1.6), Palette.Charcoal)
        .EachSide(default, (24, 12), (side, index, width) => side.Row(index == 0 ? 0 : (int)(width / 5), (5, 0, 0), (m, _) =>
            m.Window((0, 1.9, 0), (2.6, 1.6), Palette.Charcoal)))
        .Railing(Palette.Steel, (-12.5, 3.95, 8.1), (12.5, 3.95, 8.1)).Railing(Palette.Steel, (12.5, 3.95, 8.1), (12.5, 3.95, -6.5))
        .At((8.5, 3.95, 4), Parasol);

    static void Garden(Model model) => model
        .Patch(Palette.Ivory.With(Pattern.Paving), (0, 0, 12), (4, 28)).Deck((8.5, .08, 5), (13, 14))
        .At((9, .08, 7.5), pool => pool.Block(Palette.White, default, (10, .3, 6.6)).Solid()
            .Patch(Palette.Aqua.Glossy, (0, .31, 0), (9.2, 5.8))
            .Row(2, (.6, 0, 0), (m, _) => m.Arc(Palette.Steel, .4f, (-3, .4, -2.9), .03f, turn: (0, 90, 0)))
            .Ring(Palette.Pink, .42f, (1.5, .36, .6), .16f))
        .Row(3, (2, 0, 0), (m, _) => m.Add(Lounger, (8, .08, 2.2))).At((12.5, .08, 2), Parasol)
        .Flowers((-9, -.05, 8), (7, 3), Palette.Pink, Palette.White, Palette.Red).Add(StreetFurniture.Bench, (-9, -.05, 4))
        .Mirror(m => m.GardenWall(Palette.White, (3, 0, 16), (20.5, 0, 16), 1, Palette.Terracotta).Hedge((21, 0, 16), (21, 0, -21), 1.6f)
            .Mass(Masonry, (2.9, -.1, 16), (1, 2.1, 1)).Ball(Palette.Lamplight.LitAtNight, (2.9, 2.2, 16), .26f, 8))
        .Hedge((-21, 0, -21), (21, 0, -21), 1.6f).Sign(Plots.Villa.Title, Palette.White, Palette.Denim, (5, .6, 16.2), (2.2, .55));

    static void Parasol(Model model) => model
        .Post(Palette.White, default, .06f, 2.4f).Cone(Palette.Coral, (0, 2.1, 0), 1.6f, .55f, sides: 8);
}

public static partial class Landmarks
{
    public static Landmark VillaDoor => Plots.Villa.Mark((0, 0, -1), 180);
}
