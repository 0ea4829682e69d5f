using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The palace from outside: wings round a court that opens south, with a dome over the north block.</summary>
static class Palace
{
    const float Height = 9;

    [Site]
    static void Build(TownBuilder town) => town.Skyline("Wings", Plots.Palace.Area, m => m.At((-7.9, 61.4, 1053), 180, Draw));

    static void Draw(Model model) => model
        .Patch(Palette.Ivory.With(Pattern.Paving), (0, .1, 53), (12, 136))
        .With(m => Wing(m, (0, 0, -29), (66, 29)))
        .Mirror(m => Wing(Wing(m, (22.7, 0, 0), (8.6, 29)), (22.9, 0, 29), (20.2, 29))
            .Repeat(3, (_, i) => m.Cylinder(Palette.White, (2 + i * 3, 0, -12), .5f, Height, sides: 8).SolidPost((2 + i * 3, 0, -12), .5f, Height))
            .Hedge((7, 0, 48), (7, 0, 118)))
        .GableRoof(Palette.Denim, Palette.White, (0, Height, -14), (18, 6), 3, yaw: 90)
        .Cylinder(Palette.Cream, (0, Height, -29), 7, 8, sides: 16).Dome(Palette.Gold.Glossy, (0, Height + 8, -29), 7.3f, 8)
        .Cone(Palette.Gold, (0, Height + 15.8, -29), .7f, 4);

    static Model Wing(Model model, Xyz foot, Xy size) => model
        .Mass(Palette.Cream, foot, (size.X, Height, size.Y)).HipRoof(Palette.Denim, (foot.X, Height, foot.Z), size, 4)
        .EachSide(foot, size, (side, _, width) => side.Row((int)(width / 4), (3.8, 0, 0), (bay, _) => bay
            .Repeat(2, (m, storey) => m.Panel(Palette.White, (0, 2.6 + storey * 4, .04), (2, 3))
                .Panel(Facades.PaneColour.Pane, (0, 2.6 + storey * 4, .1), (1.5, 2.5)))));
}
