using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The smaller rides, each in its plot's frame, with what moves as a named part.</summary>
static class Rides
{
    /// <summary>How far from the middle of the pond the swans go round, just clear of the jetty.</summary>
    public const float SwanCircle = 12.6f;

    const float DropHeight = 42;
    const int SwanCount = 4;

    /// <summary>Metres beyond which a ride's moving parts are drawn plainer: there a cup or a swan is some forty pixels across.</summary>
    const float PlainerBeyond = 60;

    static Model Turntable => field ??= new Model { NearReach = PlainerBeyond }
        .Near(m => m.Cylinder(Palette.Mint, default, 6.6f, .1f, sides: 24)
            .Vase(Palette.White.Glossy, (0, .1, 0), (.6, 0), (1.2, .9), (.8, 1.8), (0, 2))
            .Ball(Palette.Rose, (0, 2.2, 0), .22f, 8).Horn(Palette.White, .25f, .12f, (1, .9, 0), (1.6, 1.2, 0), (1.9, 1.9, 0))
            .Arc(Palette.Rose, .55f, (-1.1, 1.15, 0), .14f, 70, 290))
        .Far(m => m.Lathe(Palette.Mint, default, [(6.6, 0), (6.6, .1), (0, .1)], sides: 16)
            .Lathe(Palette.White.Glossy, (0, .1, 0), [(.6, 0), (1.15, .6), (1.1, 1.2), (.8, 1.8), (0, 2)], sides: 10)
            .Ball(Palette.Rose, (0, 2.2, 0), .22f, 4)
            .Sweep(Palette.White, Path((1, 1, 0), (1.6, 1.2, 0), (1.9, 1.9, 0)), along => float.Lerp(.25f, .12f, along), sides: 4)
            .Sweep(Palette.Rose, Path((-.91, 1.67, 0), (-1.42, 1.6, 0), (-1.65, 1.15, 0), (-1.42, .7, 0), (-.91, .63, 0)), _ => .07f, sides: 3))
        .Around(6, (m, i) => m.Part($"Cup{i}", Cup(Palette.Assorted[i]), (0, .1, 4.4)));

    static Model Cage => field ??= new Model { NearReach = PlainerBeyond }
        .Cylinder(Palette.Yellow, (0, .5, 0), 2.3f, 1.9f, sides: 8)
        .Around(8, (m, _) => m.Block(Palette.Navy, (0, .35, 2.6), (.8, .14, .7), 0).Block(Palette.Navy, (0, .45, 2.3), (.8, 1.2, .2), 0)
            .Near(near => near.Arc(Palette.Red, .3f, (0, 1.2, 2.6), .1f))
            .Far(far => far.Sweep(Palette.Red, Path((.3, 1.2, 2.6), (0, 1.5, 2.6), (-.3, 1.2, 2.6)), _ => .05f, sides: 3)));

    static Model Swan => field ??= new Model { NearReach = PlainerBeyond }
        .Near(m => m.Lathe(Palette.White, default, [(0, -.2), (1, -.2), (1.25, .55), (1.05, .55), (.95, .1), (0, .1)], sides: 10)
            .Horn(Palette.White, .36f, .18f, (0, .3, 1.1), (0, 1, 1.55), (0, 1.7, 1.3), (0, 2.1, 1.5))
            .Ball(Palette.White, (0, 2.12, 1.58), .28f, 8).Cone(Palette.Orange, (0, 2.06, 1.78), .13f, .45f, (90, 0, 0), 6)
            .Mirror(m => m.Ball(Palette.Black, (.22, 2.2, 1.7), .05f, 5).Ball(Palette.White, (1.15, .65, -.35), (.35, .9, 2), (18, 0, 0), 8))
            .Block(Palette.Pink, (0, .1, -.5), (1.4, .4, .5)))
        .Far(m => m.Lathe(Palette.White, default, [(0, -.2), (1, -.2), (1.25, .55), (1.05, .55), (.95, .1), (0, .1)], sides: 6)
            .Sweep(Palette.White, Path((0, .3, 1.1), (0, 1.05, 1.5), (0, 1.7, 1.3), (0, 2.1, 1.5)), along => float.Lerp(.36f, .18f, along), sides: 4)
            .Ball(Palette.White, (0, 2.12, 1.58), .28f, 4).Cone(Palette.Orange, (0, 2.06, 1.78), .13f, .45f, (90, 0, 0), 3)
            .Mirror(m => m.Ball(Palette.White, (1.15, .65, -.35), (.35, .9, 2), (18, 0, 0), 4))
            .Block(Palette.Pink, (0, .1, -.5), (1.4, .4, .5), 0))
        .SolidBox((0, -.05, 0), (1.9, .3, 2.1))
        .SolidPost((0, -.2, 1.3), .3f, 2.3f).Mirror(m => m.SolidBox((1.15, .4, -.35), (.5, 1.2, 1.8)));

    /// <summary>The swans, each facing the way the ring takes it round the middle of the pond.</summary>
    static Model SwanRing => field ??= new Model()
        .Repeat(SwanCount, (m, i) => m.Part($"Swan{i}", Swan, Vector3.FromYaw(i * 360f / SwanCount) * SwanCircle, (0, i * 360f / SwanCount + 90, 0)));

    public static void CoffeeCups(Model model) => model
        .Part("Turntable", Turntable)
        .At(default, 22.5f, _ => model.Around(8, (m, i) => m.Post(Palette.White, (0, 0, 7.3), .22f, 4.2f, 6).SolidPost((0, 0, 7.3), .15f, 4)))
        .Around(16, (m, i) =>
        {
            var stripe = i % 2 == 0 ? Palette.Rose : Palette.Cream;
            m.Sheet(stripe, (-1.55, 4.2, 7.8), (1.55, 4.2, 7.8), (0, 7.4, 0))
                .Sheet(stripe, (-1.55, 4.2, 7.8), (1.55, 4.2, 7.8), (.9, 3.6, 7.8), (-.9, 3.6, 7.8));
        })
        .Ball(Palette.Gold, (0, 7.5, 0), .45f, 8)
        .Sign(Plots.CoffeeCups.Title, Palette.Rose, Palette.White, (0, 4.5, 7.9), (4.6, 1), rim: Palette.Gold);

    public static void FreeFall(Model model) => model
        .Repeat(7, (m, i) => m.Cylinder(i % 2 == 0 ? Palette.Blue : Palette.White, (0, i * DropHeight / 7, 0), 1.4f, DropHeight / 7, sides: 8))
        .SolidPost(default, 2.2f, DropHeight)
        .Lathe(Palette.Red, (0, DropHeight, 0), [(1.4, -1), (3.4, .4), (3.4, 1.2), (0, 4.5)], sides: 12)
        .Extrude(Palette.Yellow.LitAtNight, Outline.Star(1.8f), .4f, (0, DropHeight + 5.6, 0))
        .Prism(Palette.Sky, Outline.Circle(5, 16), -.05f, .03f).Part("Cage", Cage)
        .Mirror(m => m.Railing(Palette.Blue, (1.8, 0, 5.2), (6, 0, 5.2)).Railing(Palette.Blue, (6, 0, 5.2), (6, 0, -5.2))
            .Post(Palette.White, (1.8, 0, 5.2), .2f, 3.4f))
        .Sign(Plots.FreeFall.Title, Palette.White, Palette.Blue, (0, 3.5, 5.3), (4, 1.1));

    /// <summary>
    /// The drop tower as the town sees it: the stripes of the mast without their ends, the pad its top alone,
    /// and no fence, which is under a pixel there.
    /// </summary>
    public static void FreeFallAfar(Model model) => model
        .Repeat(7, (m, i) => m.Lathe(i % 2 == 0 ? Palette.Blue : Palette.White, (0, i * DropHeight / 7, 0), [(1.4, 0), (1.4, DropHeight / 7)], sides: 8))
        .Lathe(Palette.Red, (0, DropHeight, 0), [(1.4, -1), (3.4, .4), (3.4, 1.2), (0, 4.5)], sides: 12)
        .Extrude(Palette.Yellow.LitAtNight, Outline.Star(1.8f), .4f, (0, DropHeight + 5.6, 0))
        .Face(Palette.Sky, [.. Outline.Circle(5, 12).Select(p => new Xyz(p.X, .03f, -p.Y))])
        .Sign(Plots.FreeFall.Title, Palette.White, Palette.Blue, (0, 3.5, 5.3), (4, 1.1));

    /// <summary>The height of the jetty's deck over the pond's bed, which is the pond plot's ground: level with the park.</summary>
    internal static float JettyTop => Plots.AmusementPark.Y - Plots.SwanPond.Y;

    /// <summary>The pond's plot lies on its bed, a step under the park. The swans go round in the part "SwanRing".</summary>
    public static void SwanJetty(Model model) => model
        .Block(Palette.Wood.With(Pattern.Planks), (0, 0, 20), (4, JettyTop, 8), 0).Solid()
        .Block(Palette.Wood.With(Pattern.Planks), (0, 0, 15), (18, JettyTop, 2), 0).Solid()
        .Mirror(m => m.Post(Palette.White, (1.9, JettyTop, 23.6), .2f, 3.2f)
            .Ramp(Palette.Stone, (24, 0, 20), (24, JettyTop - .03, 24), 4))
        .Sign(Plots.SwanPond.Title, Palette.White, Palette.Teal, (0, JettyTop + 3.2, 23.6), (4, 1), bothSides: true)
        .Part("SwanRing", SwanRing, (0, Waters.SwanPondLevel - Plots.SwanPond.Y, 0));

    /// <summary>The straight runs of a plainer bar or hoop, corner to corner.</summary>
    static Vector3[] Path(params Xyz[] corners) => [.. corners.Select(corner => corner.V)];

    static Model Cup(Color colour) => new Model { NearReach = PlainerBeyond, Farther = PlainestCup(colour) }
        .Near(m => m.Cylinder(Palette.White, default, 1.45f, .08f, sides: 12)
            .Lathe(colour.Glossy, default, [(.7, .08), (1.1, .45), (1.25, 1)], sides: 12)
            .Lathe(Palette.Cream, default, [(1.25, 1), (1.12, 1), (1.05, .5), (.6, .5), (.6, .12), (0, .12)], sides: 12)
            .Arc(colour, .3f, (1.2, .62, 0), .1f, -110, 100)
            .Post(Palette.Silver, default, .08f, .8f).Cylinder(Palette.Silver, (0, .8, 0), .25f, .04f, sides: 8))
        .Far(m => m.Lathe(Palette.White, default, [(1.45, 0), (1.45, .08), (0, .08)], sides: 8)
            .Lathe(colour.Glossy, default, [(.7, .08), (1.1, .45), (1.25, 1)], sides: 8)
            .Lathe(Palette.Cream, default, [(1.25, 1), (1.12, 1), (0, .5)], sides: 8)
            .Sweep(colour, Path((1.15, .9, 0), (1.5, .6, 0), (1.1, .35, 0)), _ => .05f, sides: 3)
            .Post(Palette.Silver, default, .08f, .8f).Lathe(Palette.Silver, (0, .8, 0), [(.25, 0), (.25, .04), (0, .04)], sides: 6));

    /// <summary>
    /// A cup as the avenue sees it from the park's gate, a dozen pixels across: its handle and the lip of its rim are thinner than
    /// a pixel there, and of the wheel inside only the top might show over the rim. Its round keeps eight sides, for it spins.
    /// </summary>
    static Model PlainestCup(Color colour) => new Model { NearReach = CupsPlainestBeyond }
        .Lathe(Palette.White, default, [(1.45, 0), (1.45, .08), (0, .08)], sides: 8)
        .Lathe(colour.Glossy, default, [(.7, .08), (1.1, .45), (1.25, 1)], sides: 8)
        .Lathe(Palette.Cream, default, [(1.25, 1), (0, .5)], sides: 8)
        .Lathe(Palette.Silver, (0, .8, 0), [(.25, .04), (0, .04)], sides: 4);

    const float CupsPlainestBeyond = 110;
}
