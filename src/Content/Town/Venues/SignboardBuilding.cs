using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>A block of small businesses, each shouting louder than the last. The world manager hangs its blade sign before the middle pier.</summary>
static class SignboardBuilding
{
    const float StoreyHeight = 3.3f, Front = 3.9f;

    static readonly Vector2 Size = new(20, 14);

    /// <summary>Two to a storey, from the street up.</summary>
    static readonly (string Name, Color Colour)[] Tenants =
    [
        ("铃音书店", Palette.Green), ("滴答钟表", Palette.Navy), ("欢唱歌厅", Palette.Rose), ("围棋教室", Palette.Teal),
        ("彩虹旅行社", Palette.Orange), ("星星占卜", Palette.Purple), ("侦探事务所", Palette.Denim), ("算盘学堂", Palette.Red),
    ];

    [Site]
    static void Build(TownBuilder town) => town.Outside(Plots.SignboardBuilding, model => model
        .At((0, 0, Front - Size.Y / 2), m => m.With(Block).At((0, StoreyHeight * 4 + .3, 0), Roof))
        .At((0, 0, Front), Frontage));

    static void Block(Model model) => model
        .Mass(Palette.Peach.With(Pattern.Tiles), default, Size.AtHeight(StoreyHeight * 4 + .3f))
        .EachSide(default, Size, (side, number, width) => side.Repeat(3, (m, storey) => m.At((0, (storey + 1) * StoreyHeight + 2.1, 0), _ => m
            .Row(4, (width / 4, 0, 0), (_, i) => m.Window(default, (width / 4 - 1.5, 1.3), Palette.White, (i + storey + number) % 3 > 0)))));

    static void Roof(Model model) => model
        .FlatRoof(Palette.Ivory, default, Size)
        .Row(4, (4, 0, 0), (m, _) => m.Post(Palette.Steel, (0, 0, 5), .2f, 5.5f).Beam(Palette.Steel, (0, 0, 2), (0, 5, 5), .12f))
        .Sign("铃音汽水", Palette.White, Palette.Teal.LitAtNight, (0, 3.6, 5.15), (14, 4.2), rim: Palette.White, bothSides: true)
        .Near(m => Bottle(m, steps: 3, sides: 16)).Far(m => Bottle(m, steps: 2, sides: 12))
        .Cylinder(Palette.Cream, (-5, 0, -3), 1.4f, 2.4f, sides: 10);

    /// <summary>
    /// The giant bottle of soda on the roof, its shoulders bent in so many steps. From across the street or further, two thirds of
    /// the bends and three quarters of the sides draw the same outline to a pixel.
    /// </summary>
    static void Bottle(Model model, int steps, int sides) => model.At((8.4, 0, 5), m => m
        .Lathe(Palette.Aqua.Glossy, default, [.. Model.Curve(BottleOutline, steps).Select(p => new Xy(MathF.Max(0, p.X), p.Y))], sides: sides)
        .Cylinder(Palette.Red, (0, 6.4, 0), .5f, .4f, sides: sides).Cylinder(Palette.Lemon, (0, 1.6, 0), 1.16f, 1.4f, sides: sides));

    static readonly Xyz[] BottleOutline = [(1, 0, 0), (1.1, 3, 0), (.9, 4.2, 0), (.4, 5.4, 0), (.4, 6.4, 0)];

    static void Frontage(Model model) => model
        .Slab(Palette.Terracotta, (-.7, 0, 0), (.7, StoreyHeight * 4 + .9, .08))
        .Repeat(Tenants.Length, (m, i) => m.Sign(Tenants[i].Name, Palette.White, Tenants[i].Colour.LitAtNight,
            (i % 2 * 10.4 - 5.2, i < 2 ? 3.05 : i / 2 * StoreyHeight + .75, .02), (8, .95), rim: Palette.White))
        .Row(2, (10.4, 0, 0), (m, i) => m
            .Panel(Palette.White, (-1, 1.3, .02), (5.8, 2)).Poster(ShopWindows.Of(i == 0 ? Wares.Books : Wares.Clocks), (-1, 1.3, .04),
                (5.5, 1.8))
            .ShutDoor((3, 0, 0), Tenants[i].Colour, Palette.White).Awning((0, 2.55, 0), 8, Tenants[i].Colour, reach: .9f))
        .Add(StreetFurniture.VendingMachine(Palette.Teal), (10.6, 0, -.6)).Add(StreetFurniture.Bench, (-6, 0, 4.5))
        .Mirror(m => m.Add(StreetFurniture.Planter, (9, 0, 6)));
}

public static partial class Landmarks
{
    public static Landmark SignboardForecourt => Plots.SignboardBuilding.Mark((0, 0, 8), 180);
}
