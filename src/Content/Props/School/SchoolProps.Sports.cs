/*
 * Models the gear for sports and the things that stand about the grounds, mostly as cached
 * properties whose first read builds them. Table supplies the base for the pieces with a flat top,
 * and those inherit its collider. The flagpoles differ by colour or design, so they are methods
 * that build a new model at each call, sharing Pole for the mast and Flag for the shape of the
 * cloth. The dribbled ball goes another way: a factory given to Assets wraps the shared Basketball
 * model in a scene object with its own component.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Content.Props;

// Sports gear, and what stands about the grounds.
public static partial class SchoolProps
{
    /// <summary>Its length runs along z.</summary>
    public static Model PingPongTable => field ??= Table(Palette.Blue, Palette.Charcoal, 1.52f, 2.74f, .76f)
        .Row(3, (.72, 0, 0), (m, _) => m.Patch(Palette.White, (0, .763, 0), (.025, 2.64)))
        .Slab(Palette.White, (-.82, .89, -.006), (.82, .91, .006)).Slab(Palette.Navy, (-.82, .76, -.003), (.82, .89, .003))
        .Cylinder(Palette.Red, (.4, .763, 1), .08f, .012f, sides: 7).Block(Palette.Birch, (.4, .763, 1.12), (.03, .015, .12), 0)
        .Ball(Palette.Orange, (.2, .785, .9), .022f, 4);

    /// <summary>A basket on a padded stand; the ring hangs 1.6 m ahead of the origin.</summary>
    public static Model BasketballGoal => field ??= new Model()
        .Taper(Palette.Blue, (0, 0, -.3), (1, 1.4), (.5, .6), 1.1f).Solid()
        .Beam(Palette.White, (0, 1, -.3), (0, 3.1, .1), .16f).Beam(Palette.White, (0, 3.05, .05), (0, 3.3, 1.2), .14f)
        .Box(Palette.White, (0, 3.4, 1.22), (1.8, 1.05, .05), 0).Solid()
        .Panel(Palette.Red, (0, 3.3, 1.25), (.62, .48)).Panel(Palette.White, (0, 3.3, 1.255), (.52, .38))
        .Ring(Palette.Vermilion, .24f, (0, 3.05, 1.52), .035f, sides: 8)
        .Lathe(Palette.White.SeeThrough(.6f), (0, 2.65, 1.52), [(.13, 0), (.23, .4)], sides: 8);

    /// <summary>An orange ball with its black seams: round the middle, over the top both ways.</summary>
    public static Model Basketball => field ??= new Model().Ball(Palette.Orange, default, BasketballRadius, 8)
        .Ring(Palette.Charcoal, BasketballRadius, default, .008f, sides: 16)
        .Ring(Palette.Charcoal, BasketballRadius, default, .008f, (90, 0, 0), 16)
        .Ring(Palette.Charcoal, BasketballRadius, default, .008f, (0, 0, 90), 16);

    /// <summary>
    /// Used for the ball, its three seams and the DribbledBall component, so that look and
    /// behaviour agree on one size. The goal's ring has a radius of .24, twice this. BallCart's
    /// balls have their own .125 and do not follow it.
    /// </summary>
    public const float BasketballRadius = .12f;

    /// <summary>The ball that a dribbling player bounces.</summary>
    public static void RegisterDribbledBall() => Assets.RegisterTemplate(DribbledBall.TemplatePath, () =>
    {
        // Built inside the lambda so that each run makes a separate object, while the Basketball
        // model behind it is shared.
        var ball = new SceneObject("Basketball");
        // The visible ball is a child apart from the root, which gives the component its own
        // handle on the look.
        var look = ball.Adopt(Basketball.ToObject("Look"));
        // This comes after Adopt because the component is handed the adopted child.
        ball.Add(new DribbledBall { Radius = BasketballRadius, Look = look });
        return ball;
    });

    /// <summary>
    /// The balls sit .22 from the middle at 72 degree steps, so neighbours are 2 * .22 * sin 36 =
    /// .259 apart, just over their .25 diameter. A sixth ball would bring that down to .22 and make
    /// them overlap.
    /// </summary>
    public static Model BallCart => field ??= new Model()
        .Taper(Palette.Navy, (0, .25, 0), (.7, .7), (.85, .85), .5f).Solid().Corners(m => m.Post(Palette.Steel, (.33, 0, .33), .04f, .3f))
        .Around(5, (m, i) => m.Ball(i % 2 == 0 ? Palette.Orange : Palette.White, (.22, .8, 0), .125f, 6));

    /// <summary>
    /// Each tier's top is as wide as the next one's bottom, so the sides run in one slope: tier 1
    /// goes from .72 to .64 and tier 2 starts at .64. Tiers are .165 high on a step of .17, which
    /// leaves a 5 mm slit. The pad ends at .99, close to the collider's height of 1.
    /// </summary>
    public static Model VaultingBox => field ??= new Model()
        .Repeat(5, (m, i) => m.Taper(i % 2 == 0 ? Palette.Wood : Palette.Birch, (0, i * .17, 0), (.8 - i * .08, 1.2),
            (.72 - i * .08, 1.2), .165f))
        .Block(Palette.Ivory, (0, .85, 0), (.44, .14, 1.22), .05f).SolidBox((0, .5, 0), (.7, 1, 1.2));

    /// <summary>
    /// The lines fall at z -.78, -.26, .26 and .78, which divides the 2.6 m length into five equal
    /// folds.
    /// </summary>
    public static Model GymMat => field ??= new Model().Block(Palette.Sky, default, (1.4, .08, 2.6), .03f)
        .Row(4, (0, 0, .52), (m, _) => m.Patch(Palette.Blue, (0, .083, 0), (1.3, .02)));

    public static Model WallBars => field ??= new Model()
        .Row(3, (.9, 0, 0), (m, _) => m.Slab(Palette.Oak, (-.03, 0, 0), (.03, 2.7, .16)))
        .Repeat(10, (m, i) => m.Ledge(Palette.Birch, (0, .3 + i * .25, .08), 1.8f, .05f, .04f));

    /// <summary>
    /// The weights have a radius of .07 and are centred at .62, so they rest on the rack's top at
    /// .55. If the height passed to Table changes, both .62 and the bars' ends must move with it.
    /// </summary>
    public static Model DumbbellRack => field ??= Table(Palette.Charcoal, Palette.Steel, 1.4f, .45f, .55f)
        .Row(4, (.32, 0, 0), (m, i) => m.Beam(Palette.Steel, (0, .62, -.14), (0, .62, .14), .03f)
            .MirrorZ(_ => m.Cylinder(Palette.Assorted[i], (0, .62, .08), .07f, .08f, turn: (90, 0, 0), sides: 6)));

    /// <summary>
    /// The origin is on the floor under the bag, with the stand .8 behind it. The collider
    /// surrounds the bag down to the floor and does not reach the stand. The profile starts and
    /// ends at radius 0, which closes the bag at both ends.
    /// </summary>
    public static Model Sandbag => field ??= new Model()
        .Post(Palette.Steel, (0, 0, -.8), .1f, 2.5f).Beam(Palette.Steel, (0, 2.45, -.8), (0, 2.45, .05), .08f)
        .Post(Palette.Iron, (0, 1.9, 0), .02f, .55f)
        .Lathe(Palette.Red, default, [(0, .65), (.22, .72), (.22, 1.85), (0, 1.95)], sides: 8).SolidBox((0, 1, 0), (.4, 2, .4));

    /// <summary>Its mouth faces +z.</summary>
    public static Model FootballGoal => field ??= new Model()
        .Beam(Palette.White, (-3.7, 2.4, 0), (3.7, 2.4, 0), .13f)
        .Mirror(m => m.Block(Palette.White, (3.65, 0, 0), (.13, 2.4, .13), 0).Solid()
            .Beam(Palette.White, (3.65, 2.4, 0), (3.65, 0, -1.8), .06f)
            .Sheet(Palette.White.SeeThrough(.3f), (3.65, 0, 0), (3.65, 2.4, 0), (3.65, 0, -1.8)))
        .Sheet(Palette.White.SeeThrough(.3f), (-3.65, 2.4, 0), (3.65, 2.4, 0), (3.65, 0, -1.8), (-3.65, 0, -1.8));

    /// <summary>
    /// The red blocks are .104 high and .03 deep against the bar's .1 and .024, so they stand proud
    /// on each side instead of being buried in it. The feet point to -z only.
    /// </summary>
    public static Model Hurdle => field ??= new Model()
        .Slab(Palette.White, (-.55, .68, -.012), (.55, .78, .012))
        .Row(2, (.5, 0, 0), (m, _) => m.Box(Palette.Red, (0, .73, 0), (.16, .104, .03), 0))
        .Mirror(m => m.Post(Palette.Steel, (.52, 0, 0), .035f, .7f).Beam(Palette.Steel, (.52, .02, 0), (.52, .02, -.5), .035f));

    /// <summary>Strung along x.</summary>
    public static Model TennisNet => field ??= new Model()
        .Mirror(m => m.Post(Palette.Pine, (5.4, 0, 0), .09f, 1.07f)).Beam(Palette.White, (-5.4, .98, 0), (5.4, .98, 0), .02f, .07f)
        .Sheet(Palette.Charcoal.SeeThrough(.5f), (-5.4, 0, 0), (-5.4, .95, 0), (5.4, .95, 0), (5.4, 0, 0))
        .SolidBox((0, .5, 0), (10.8, 1, .08));

    /// <summary>
    /// The rungs follow the lean of the legs by fixed steps: rung 1 is at height .78 with its ends
    /// at x .33 and z .36, where the leg's line passes x .346 and z .354. If the legs' slant
    /// changes, the .05 and .07 steps must change too.
    /// </summary>
    public static Model UmpireChair => field ??= new Model()
        .Corners(m => m.Beam(Palette.White, (.45, 0, .5), (.25, 1.5, .22), .05f))
        .Repeat(3, (m, i) => m.Beam(Palette.White, (-.38 + i * .05, .4 + i * .38, .43 - i * .07),
            (.38 - i * .05, .4 + i * .38, .43 - i * .07), .04f))
        .Block(Palette.Coral, (0, 1.5, 0), (.56, .05, .5), 0).Block(Palette.Coral, (0, 1.55, -.24), (.56, .45, .04), 0)
        .SolidBox((0, .8, 0), (.8, 1.6, .9));

    /// <summary>About its centre.</summary>
    public static Model ArcheryTarget => field ??= new Model()
        .Disc(Palette.Straw, default, .62f, .2f, sides: 12)
        .Repeat(4, (m, i) => m.Face(new[] { Palette.White, Palette.Blue, Palette.Red, Palette.Yellow }[i],
            [.. Outline.Circle(.52f - i * .13f, 12).Select(p => (Xyz)(p.X, p.Y, .11 + i * .008))]))
        .Mirror(m => m.Beam(Palette.Oak, (.5, -1.2, .1), (.2, .4, -.14), .07f));

    /// <summary>
    /// The string's ends repeat the first and last points of the bow's sweep, (0, .2, .12) and (0,
    /// 2.2, .1). Change them together or the string comes off the tips.
    /// </summary>
    public static Model BowRack => field ??= new Model()
        .Slab(Palette.Oak, (-.8, 0, 0), (.8, .2, .3)).Slab(Palette.Oak, (-.8, 1.3, 0), (.8, 1.36, .12))
        .Row(5, (.3, 0, 0), (m, i) => m
            .Sweep(i % 2 == 0 ? Palette.Walnut : Palette.Crimson,
                [new(0, .2f, .12f), new(0, .7f, .28f), new(0, 1.6f, .28f), new(0, 2.2f, .1f)], _ => .018f, sides: 3)
            .Beam(Palette.White, (0, .2, .12), (0, 2.2, .1), .006f));

    /// <summary>
    /// Six lengths of .55 make a pole 3.3 long, whose ends run 2 cm into the posts. Adding bar to i
    /// staggers the colours, so the lower pole starts red and the upper one white.
    /// </summary>
    public static Model HorseJump => field ??= new Model()
        .Mirror(m => m.Block(Palette.White, (1.7, 0, 0), (.14, 1.4, .14), 0).Block(Palette.White, (1.7, 0, 0), (.14, .08, .8), 0))
        .Repeat(2, (m, bar) => m.Row(6, (.55, 0, 0), (_, i) => m
            .Box((i + bar) % 2 == 0 ? Palette.Red : Palette.White, (0, .4 + bar * .4, 0), (.55, .09, .09), 0)))
        .SolidBox((0, .42, 0), (3.4, .84, .12));

    /// <summary>
    /// The bands are 1 cm higher and deeper than the bale, so that they show on its top, front and
    /// back.
    /// </summary>
    public static Model HayBale => field ??= new Model().Block(Palette.Straw, default, (1.1, .55, .6), .08f).Solid()
        .Mirror(m => m.Block(Palette.Oak, (.28, 0, 0), (.03, .56, .61), 0));

    /// <summary>A canopy for sports day, 5 m by 3.</summary>
    public static Model Marquee => field ??= new Model()
        .Corners(m => m.Post(Palette.Steel, (2.4, 0, 1.4), .06f, 2.3f)).Taper(Palette.White, (0, 2.45, 0), (5, 3), (3.4, .05), .9f)
        .Block(Palette.Blue, (0, 2.2, 0), (5, .25, 3), 0).Text("铃音学园", Palette.White, (0, 2.32, 1.51), (1.3, .24));

    /// <summary>The great bell, hung by its top.</summary>
    public static Model Bell => field ??= new Model()
        .Lathe(Palette.Gold.Glossy, default, [(0, -1.4), (.95, -1.7), (.68, -1.25), (.56, -.6), (.36, -.25), (.08, -.18), (.08, 0)],
            sides: 10)
        .Ball(Palette.Bronze, (0, -1.75, 0), .17f, 6);

    /// <summary>
    /// The cloth takes its shape from Flag, where u runs out from the pole and v runs up. At u = 0
    /// both x and z are 0, so that edge stays on the pole. The far upper corner, u = v = 1, lands
    /// at x 1.9 and y 7.6 + 1.2 - .25 = 8.55.
    /// </summary>
    public static Model Flagpole(Color flag) => Pole().Drape(flag, 4, 1, Flag);

    /// <summary>A flagpole whose flag carries a painted design.</summary>
    public static Model Flagpole(Painting design) => Pole().PaintedCloth(design, 4, 1, Flag);

    /// <summary>
    /// Returns a new model each time, since both flagpoles add their own cloth to it. The mast ends
    /// at 9, above the cloth's highest point of 8.8, so a shorter mast would need Flag's heights
    /// lowered.
    /// </summary>
    static Model Pole() => new Model()
        .Block(Palette.Stone, default, (.6, .35, .6), 0).Solid().Post(Palette.White, default, .09f, 9)
        .Ball(Palette.Gold, (0, 9.05, 0), .11f, 5);

    /// <summary>A flag 1.9 m by 1.2 at the pole's head, drooping a little away from it and waving.</summary>
    static Xyz Flag(float u, float v) => (u * 1.9, 7.6 + v * 1.2 - u * u * .25, MathF.Sin(u * 7) * .16);
}
