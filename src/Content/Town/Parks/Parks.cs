/*
 * Lays out two parks, each drawn in its plot's own frame with the plot's middle as origin. Build
 * hands the drawing methods to the town and then adds lamps and trees itself, turning plot points
 * into world points with ToWorld. The drawing methods put together hedges, gravel and play
 * equipment, with small helpers for the bell, fountain and rainbow. The landmarks at the end give
 * standing points in the same frames, so they must be kept in step with what is drawn.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The town park on West Avenue, and the playground on the promenade.</summary>
static class Parks
{
    /// <summary>
    /// Shared by both parks, so a change of colour or grit shows in each.
    /// </summary>
    static readonly Paint Gravel = Palette.Sand.Darker(.05f).With(Pattern.Grit);

    [Site]
    static void Build(TownBuilder town)
    {
        town.Outside(Plots.TownPark, TownPark);
        town.Outside(Plots.Playground, Playground);
        // Side is the sign of x: everything in the loop is set once to the left and once to the
        // right, except the single tree at its end.
        foreach (var side in (int[])[-1, 1])
        {
            Roadside.AddLamp(town, Plots.TownPark.ToWorld((side * 3.2, 0, 14)));
            Roadside.AddLamp(town, Plots.TownPark.ToWorld((side * 11, 0, -9)));
            Roadside.AddLamp(town, Plots.Playground.ToWorld((side * 4, 0, 16)));
            // Six trees in a row, at z = -20, -12, -4, 4, 12 and 20.
            for (var z = -20; z <= 20; z += 8)
            {
                // A remainder keeps the sign of z in C#, so only 4 and 20 give 4 and become
                // broadleaf; -12 gives -12 and is a blossom tree like the rest.
                town.Plant(z % 16 == 4 ? TreeKind.Broadleaf : TreeKind.Blossom, Plots.TownPark.ToWorld((side * 17, 0, z)), 1.15f);
                town.Plant(TreeKind.Ginkgo, Plots.Playground.ToWorld((side * 16.5, -.1, z * .9)));
            }

            // The hero stage takes the place of the second tree.
            if (side < 0) town.Plant(TreeKind.Broadleaf, Plots.TownPark.ToWorld((side * 8, 0, -20.5)), 1.4f);
        }
    }

    /// <summary>A hedged lawn round an open gravel ring, with a stage and a bell at its back and a corner for children.</summary>
    static void TownPark(Model model)
    {
        // The hedges' centre line, .6 inside the plot's edges. Corners repeats a quarter of the
        // plan four times, so the side hedges start at z = 0 and meet there.
        var (x, z) = (Plots.TownPark.Width / 2 - .6f, Plots.TownPark.Depth / 2 - .6f);
        // The ring's top is at .022 and the path's at .012, so the two don't share a plane where
        // they cross. At both ends the path reaches 2.3 from the middle, the pillars fill 2.45 to
        // 3.35, and the hedges begin at 3.4; widening one means moving the others.
        model.Patch(Gravel, (0, .012, 0), (4.6, Plots.TownPark.Depth))
            .At((0, 0, -2), m => m.Prism(Gravel, Outline.Oval(25, 22, 28), -.1f, .022f))
            .Corners(m => m.Hedge((3.4, 0, z), (x, 0, z)).Hedge((x, 0, 0), (x, 0, z)))
            .Corners(m => m.Block(Palette.Brick.With(Pattern.Bricks), (2.9, 0, z), (.9, 1.5, .9), 0).Solid()
                .Taper(Palette.Ivory, (2.9, 1.5, z), (1.1, 1.1), (.3, .3), .3f))
            .Sign(Plots.TownPark.Title, Palette.Cream, Palette.Pine, (5.2, 1.3, z + .45), (2.6, .7), rim: Palette.Oak)
            .Mirror(m => m
                .Add(StreetFurniture.Bench, (13.2, 0, -2), 270).Add(StreetFurniture.Bench, (9.4, 0, -11), 320)
                .Flowers((3.3, 0, 18), (1.2, 6), Palette.Red, Palette.Yellow, Palette.White)
                .Bush((14.5, 0, -14), 2, Palette.Rose).Bush((12.8, 0, -16), 1.4f).Bush((14.8, 0, 4), 1.6f, Palette.White))
            .Add(StreetFurniture.Bin, (13.2, 0, -.4), 270)
            .At((.5, 0, -15.5), BellPost)
            .At((-4.2, 0, 11), DrinkingFountain)
            .Add(PlayEquipment.Swings, (10, 0, 15)).Add(PlayEquipment.Sandpit, (-10, 0, 16)).Add(PlayEquipment.SpringRider, (-11, 0, 11), 70);
    }

    /// <summary>
    /// The gravel's top is at .02, and everything on it is drawn in a frame raised by the same
    /// amount. If the gravel's height changes, that frame must change too, as must the playground's
    /// star pad, whose landmark also uses .02.
    /// </summary>
    static void Playground(Model model) => model
        .Prism(Gravel, Outline.Rounded(30, 38, 6), -.3f, .02f).Solid()
        .At((0, .02, 0), m => m
            .Prism(Palette.Coral.Lightened(.25f), Outline.Circle(4.5f, 20), -.05f, .012f)
            .Add(PlayEquipment.ClimbingFrame).Add(PlayEquipment.Slide, (-9, 0, 6)).Add(PlayEquipment.Swings, (9, 0, 9))
            .Add(PlayEquipment.SeeSaw, (9, 0, 0)).Add(PlayEquipment.Bars, (8, 0, -9)).Add(PlayEquipment.ClimbingPole, (1, 0, -9))
            .Add(PlayEquipment.Sandpit, (-9, 0, -4)).Add(PlayEquipment.SpringRider, (-4, 0, 11), 20)
            .Add(PlayEquipment.SpringRider, (3.5, 0, 11), -15)
            .Row(3, (6, 0, 0), (_, _) => m.Add(StreetFurniture.Bench, (0, 0, -17)))
            .At((-9, 0, -12), DrinkingFountain)
            .At((0, 0, 18), Rainbow));

    /// <summary>
    /// Radii go from 3.6 down to 2.8 in steps of .2, a little less than the .22 thickness, so the
    /// bands overlap and leave no gaps. The clouds and solid posts stand at 3.2, the middle band,
    /// where the arcs meet the ground.
    /// </summary>
    static void Rainbow(Model model) => model
        .Repeat(5, (m, i) => m.Arc(Palette.Assorted[i], 3.6f - i * .2f, default, .22f))
        .Mirror(m => m.Blob(Palette.White, (3.2, .3, 0), (1.9, 1.2, 1.1), sides: 10).SolidPost((3.2, 0, 0), .6f, 1.4f))
        .Sign(Plots.Playground.Title, Palette.Rose, Palette.White, (0, 3.95, 0), (2.6, .7), rim: Palette.Pink, bothSides: true);

    /// <summary>A post with a bell on it, the town's emblem, and a board that bears the town's name.</summary>
    static void BellPost(Model model) => model
        .Cylinder(Palette.Stone, default, .9f, .3f, sides: 8).Solid()
        .Mirror(m => m.Block(Palette.Ivory, (.55, .3, 0), (.22, 3.4, .3)))
        .SolidBox((0, 1.5, 0), (1.3, 3, .3))
        .GableRoof(Palette.Verdigris, Palette.Ivory, (0, 3.7, 0), (1.3, .7), .55f, eave: .25f, yaw: 90)
        .Near(m => m.Vase(Palette.Gold.Glossy, (0, 2.95, 0), (0, .05), (.34, 0), (.25, .2), (.2, .5), (0, .68)))
        .Far(m => m.Lathe(Palette.Gold.Glossy, (0, 2.95, 0), [(0, .05), (.34, 0), (.27, .12), (.22, .33), (.17, .58), (0, .68)], sides: 8))
        .Sign("铃音", Palette.Walnut, Palette.Cream, (0, 1.7, .1), (.6, 1.2));

    /// <summary>
    /// Only the pedestal is drawn at every distance; the bowl and spout are near detail, resting on
    /// its top at .75.
    /// </summary>
    static void DrinkingFountain(Model model) => model
        .Taper(Palette.Concrete, default, (.5, .5), (.36, .36), .75f).Solid()
        .Near(m => m.Lathe(Palette.Steel, (0, .75, 0), [(.12, 0), (.26, .1), (.22, .1), (0, .03)], sides: 10)
            .Post(Palette.Silver, (0, .78, 0), .04f, .14f));
}

public static partial class Landmarks
{
    /// <summary>The middle of the town park's open ring.</summary>
    public static Landmark TownParkRing => Plots.TownPark.Mark((0, 0, -2));

    /// <summary>
    /// Taken from the plot's entrance, so it and the guide placed beside it move with the plot.
    /// </summary>
    public static Landmark TownParkGate => Plots.TownPark.Entrance;
    /// <summary>
    /// This and the landmarks below repeat by hand the positions used in Playground: the slide is
    /// at z = 6 and its steps are reached from z = 2, and the swings at z = 9 from 10.5. Moving a
    /// piece there means moving its landmark here.
    /// </summary>
    public static Landmark PlaygroundSlideSteps => Plots.Playground.Mark((-9, 0, 2));
    public static Landmark PlaygroundSwings => Plots.Playground.Mark((9, 0, 10.5), 180);
    public static Landmark PlaygroundSeeSaw => Plots.Playground.Mark((8, 0, 0), 90);
    public static Landmark PlaygroundBars => Plots.Playground.Mark((8, 0, -8.4), 180);
    public static Landmark PlaygroundPole => Plots.Playground.Mark((1, 0, -8.5), 180);
}
