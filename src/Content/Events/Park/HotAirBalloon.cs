using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Content.Events;

/// <summary>
/// The park's hot-air balloon, tethered on the lawn east of the coffee cups: a striped envelope over a wicker basket for ten, with
/// a burner under the mouth. Stepping in through the basket's gap sets it off on a slow round over the park and back to its mat.
/// </summary>
public static class HotAirBalloon
{
    /// <summary>Inside the basket, and its wall's height; the gap in the wall faces the walk.</summary>
    const float Half = 1.35f, Wall = 1, Floor = .15f, Gap = .55f;

    const float EnvelopeRadius = 4.6f, EnvelopeLift = 9.2f;

    /// <summary>The round, from the mat and back to it, in the balloon's frame: up, over the cups and the wheel, and down again.</summary>
    static readonly Xyz[] Route = [(0, 6, 0), (4, 16, -10), (-6, 24, -24), (-26, 27, -14), (-30, 22, 8), (-12, 14, 12), (-2, 5, 3), (0, .02, 0)];

    public static Landmark Mat => new((-92, 7.8, -168), 270);

    static Model Basket => field ??= new Model()
        .Block(Palette.Walnut, (0, 0, 0), (Half * 2 + .1, Floor, Half * 2 + .1), .04f)
        .Mirror(m => m.Block(Palette.Straw.With(Pattern.Ribs), (Half, Floor, 0), (.1, Wall, Half * 2), .03f))
        .Block(Palette.Straw.With(Pattern.Ribs), (0, Floor, -Half), (Half * 2, Wall, .1), .03f)
        .Mirror(m => m.Block(Palette.Straw.With(Pattern.Ribs), (Half - ((Half - Gap) / 2), Floor, Half), (Half - Gap, Wall, .1), .03f))
        .Mirror(m => m.MirrorZ(n => n.Rod(Palette.Walnut, (Half, Floor + Wall, Half), (Half, Floor + Wall + .05, Half), .07f)))
        .Mirror(m => m.Rod(Palette.Walnut, (Half, Floor + Wall + .04, -Half), (Half, Floor + Wall + .04, Half), .05f))
        .Rod(Palette.Walnut, (-Half, Floor + Wall + .04, -Half), (Half, Floor + Wall + .04, -Half), .05f)
        .SolidBox((0, Floor / 2, 0), (Half * 2 + .1, Floor, Half * 2 + .1))
        .Mirror(m => m.SolidBox((Half, Floor + (Wall / 2), 0), (.1, Wall, Half * 2)))
        .SolidBox((0, Floor + (Wall / 2), -Half), (Half * 2, Wall, .1))
        .Mirror(m => m.SolidBox((Half - ((Half - Gap) / 2), Floor + (Wall / 2), Half), (Half - Gap, Wall, .1)));

    /// <summary>The envelope in bands of red and cream, its gold girdle, its mouth, the ropes down to the basket and the burner's frame.</summary>
    static Model Envelope => field ??= new Model()
        .Lathe(Palette.Red.Glossy, (0, EnvelopeLift, 0), Band(0, 3), sides: 20)
        .Lathe(Palette.Cream.Glossy, (0, EnvelopeLift, 0), Band(3, 5), sides: 20)
        .Lathe(Palette.Red.Glossy, (0, EnvelopeLift, 0), Band(5, 8), sides: 20)
        .Lathe(Palette.Cream.Glossy, (0, EnvelopeLift, 0), Band(8, 10), sides: 20)
        .Ring(Palette.Gold, EnvelopeRadius * 1.005f, (0, EnvelopeLift, 0), .16f, sides: 24)
        .Ring(Palette.Walnut, .95f, (0, EnvelopeLift - (EnvelopeRadius * .98f), 0), .06f, sides: 12)
        .Corners(m => m.Rod(Palette.Walnut, (Half, Floor + Wall + .05, Half), (.8, EnvelopeLift - (EnvelopeRadius * .98), .8), .02f, sides: 4))
        .Corners(m => m.Rod(Palette.Silver, (Half - .05, Floor + Wall + .05, Half - .05), (.35, 2.65, .35), .025f, sides: 4))
        .Block(Palette.Silver, (0, 2.6, 0), (.8, .08, .8), .02f)
        .Cylinder(Palette.Charcoal, (0, 2.68, 0), .22f, .35f, sides: 8)
        .Cylinder(Palette.Silver, (0, 3.03, 0), .16f, .12f, .1f, sides: 8);

    /// <summary>The envelope's outline from its mouth to its crown, as radius and height from its middle.</summary>
    static readonly (float Radius, float Height)[] Outline =
    [
        (.95f, -.98f), (2.2f, -.82f), (3.3f, -.6f), (4.1f, -.33f), (4.6f, 0), (4.55f, .25f), (4.2f, .52f), (3.5f, .75f), (2.4f, .92f), (1.2f, .99f), (0, 1),
    ];

    static Xy[] Band(int from, int to) =>
        [.. Outline[from..(to + 1)].Select(point => new Xy(point.Radius / 4.6f * EnvelopeRadius, point.Height * EnvelopeRadius))];

    static Model Tether => field ??= new Model()
        .Cylinder(Palette.Rose.With(Pattern.Checks), default, 3.4f, .03f, sides: 20)
        .Mirror(m => m.Post(Palette.White, (3.6, 0, 2.6), .08f, 1.3f, 6).Ball(Palette.Gold, (3.6, 1.35, 2.6), .12f, 6))
        .Sign("热气球", Palette.White, Palette.Red, (3.6, 1.6, 2.6), (.9, .3), 270, bothSides: true);

    public static void Add(SceneObject root)
    {
        var mat = Mat.Place(root, "Balloon mat");
        Tether.AddTo(mat);
        var route = root.Child("BalloonRoute");
        var stops = Route.Select((at, i) => Mat.Beside(at, 0, Use.Point).Place(route, $"MovePoint{i}").Transform).ToArray();

        var balloon = Mat.Place(root, "HotAirBalloon");
        // The basket's body is its own, so that those who ride, hung from the balloon, keep bodies of their own.
        var basket = balloon.Child("Basket");
        basket.Add(new Body { Kinematic = true });
        Basket.AddTo(basket);
        Envelope.AddTo(balloon.Child("Envelope"));
        var burner = balloon.Child("Burner", new(0, 3.1f, 0));
        Zones.Box(balloon, new(Half * 2 - .1f, 1.8f, Half * 2 - .1f), new(0, Floor + .9f, 0))
            .Add(new YuenchiKikyuMove { MovePoints = stops, FireTrm = burner.Transform });
    }
}
