/*
 * Lays out a sign and a grid of mines in the school ground's own coordinates, all under one
 * manager object. Each mine carries its own zone and components, and the manager gets the finished
 * set as an array at the end.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Content.Events;

/// <summary>The field of prank mines at the west end of the sports ground: a sign, and rows of toy mines on the grass.</summary>
static class MineField
{
    const int Rows = 2, PerRow = 5;

    const float Spacing = 3.5f;

    static Model Mine => field ??= new Model()
        .Cylinder(Palette.Olive, default, .22f, .06f, .14f).Dome(Palette.Red.Glossy, (0, .06, 0), .07f, .05f)
        .Ring(Palette.Yellow, .18f, (0, .061, 0), .015f);

    static Model Sign => field ??= new Model()
        .Post(Palette.White, default, .05f, 1.1f)
        .Sign("恶作剧地雷区", Palette.Charcoal, Palette.Yellow, (0, 1.3, 0), (1, .3), bothSides: true);

    public static void Add(SceneObject root)
    {
        var area = root.Child(nameof(JiraiEventManager));
        var field = area.Add<JiraiEventManager>();
        Sign.AddTo(Plots.SchoolGround.Mark((-92, 0, -12), 90).Place(area, "MineSign"));
        var mines = new List<SceneObject>();
        for (var row = 0; row < Rows; row++)
            for (var i = 0; i < PerRow; i++)
            {
                // Subtracting (PerRow - 1) / 2f centres a row on z = 0: five mines stand at -7,
                // -3.5, 0, 3.5 and 7. Rows lie at x = -97 and -93.5, and mines.Count carries the
                // numbering across them, from PrankBomb0 to PrankBomb9.
                var mine = Mine.AddTo(Plots.SchoolGround.Mark((-97 + row * Spacing, 0, (i - (PerRow - 1) / 2f) * Spacing), i * 37).Place(area, $"PrankBomb{mines.Count}"));
                mine.Layer = Layers.IgnoreRaycast;
                Zones.Ball(mine, .45f, new(0, .3f, 0));
                mine.Add<PrankMine>();
                mine.Add<JiraiEventCheck>();
                mines.Add(mine);
            }
        // Copied only after both loops, since the array would not pick up mines added later.
        field.Jirais1 = [.. mines];
    }
}
