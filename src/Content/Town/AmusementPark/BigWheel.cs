using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>
/// The big wheel. Its rim is the part "Wheel", which carries the cabins, each hung by its origin with a bench on either side of its
/// floor. Riders board from the deck on the +z side, through the part "Gate".
/// </summary>
static class BigWheel
{
    /// <summary>Where a cabin's floor and benches are, below the point it hangs by.</summary>
    public const float CabinFloor = -2.72f, BenchTop = CabinFloor + .42f, BenchOut = .62f;

    public const float Radius = 28, Deck = .62f;
    public const int Cabins = 18;

    public static readonly Xyz Hub = (0, 31.4, 0);

    /// <summary>The strings of bulbs that shine at night, about the hub.</summary>
    public static Model Bulbs => new Model().Repeat(Cabins, (m, i) => m.MirrorZ(side => side
        .Beam(Palette.Assorted[i % 6].Glowing, OnRim(i, 3, 1.7f), OnRim(i, Radius, 1.7f), .3f)
        .Beam(Palette.Lamplight.Glowing, OnRim(i, Radius, 1.7f), OnRim(i + 1, Radius, 1.7f), .35f)));

    /// <summary>
    /// The rim with its spokes and cabins. From afar the wheel is seen nearly face on over the roofs, where the spokes and inner
    /// ring of one face hide those of the other and the cross bars are dots, so one set of spokes and rings down the middle, in
    /// three-sided bars, draws the same wheel.
    /// </summary>
    static Model Wheel => field ??= new Model { NearReach = 100 }
        .Repeat(Cabins, (m, i) => m
            .Near(near => near.MirrorZ(side => side.Beam(Palette.White, OnRim(i, 0, 1.4f), OnRim(i, Radius, 1.4f), .26f)
                    .Beam(Palette.Rose, OnRim(i, Radius, 1.4f), OnRim(i + 1, Radius, 1.4f), .45f)
                    .Beam(Palette.Sky, OnRim(i, Radius * .62f, 1.4f), OnRim(i + 1, Radius * .62f, 1.4f), .32f))
                .Beam(Palette.White, OnRim(i, Radius, -1.4f), OnRim(i, Radius, 1.4f), .2f))
            .Far(far => far.MirrorZ(side => Bar(side, Palette.Rose, OnRim(i, Radius, 1.4f), OnRim(i + 1, Radius, 1.4f), .45f))
                .With(middle => Bar(middle, Palette.White, OnRim(i, 0, 0), OnRim(i, Radius, 0), .3f))
                .With(middle => Bar(middle, Palette.Sky, OnRim(i, Radius * .62f, 0), OnRim(i + 1, Radius * .62f, 0), .36f)))
            .Part($"Cabin{i}", Cabin(Palette.Assorted[i % 6]), OnRim(i, Radius, 0)));

    /// <summary>A bar of three faces and open ends, about as wide as a square beam of the width given.</summary>
    static void Bar(Model model, Paint paint, Xyz from, Xyz to, float width) => model.Within(Placement.Aim(from, to.V - from.V),
        bar => bar.Lathe(paint, default, [(width * .6f, 0), (width * .6f, Vector3.Distance(from, to))], (90, 0, 0), sides: 3));

    public static void Draw(Model model) => model
        .Corners(m => m.Rod(Palette.White, (14, 0, 5.5), (0, Hub.Y, 2.4), .7f, .5f, 8).Block(Palette.Sky, (14, 0, 5.5), (2.4, 1.2, 2.4)).Solid())
        .MirrorZ(m => m.Beam(Palette.White, (-7, 15.7, 3.95), (7, 15.7, 3.95), .5f)
            .Disc(Palette.Rose, (0, Hub.Y, 2.6), 3.2f, .8f, sides: 16).Extrude(Palette.Yellow, Outline.Star(2.7f), .4f, (0, Hub.Y, 3.1)))
        .Part("Wheel", Wheel, Hub)
        .MirrorZ(m => m.Mirror(post => post.Post(Palette.White, (2, 0, 4), .2f, 3.4f)))
        .With(BoardingDeck)
        .With(Signs);

    /// <summary>
    /// The frame that the wheel turns on, as the town sees it: legs without their ends, and the deck a plain block and a wedge of
    /// steps, without the posts and rails that are under a pixel there.
    /// </summary>
    public static void DrawAfar(Model model) => model
        .Corners(m => m.OpenRod(Palette.White, (14, 0, 5.5), (0, Hub.Y, 2.4), .7f, .5f, 8).Block(Palette.Sky, (14, 0, 5.5), (2.4, 1.2, 2.4)))
        .MirrorZ(m => m.Beam(Palette.White, (-7, 15.7, 3.95), (7, 15.7, 3.95), .5f)
            .Disc(Palette.Rose, (0, Hub.Y, 2.6), 3.2f, .8f, sides: 16)
            .Extrude(Palette.Yellow, Outline.Star(2.7f), .4f, (0, Hub.Y, 3.1)))
        .Block(Palette.Cream.With(Pattern.Planks), (0, 0, 2.75), (5, Deck, 2.6), 0)
        .Profile(Palette.Cream, [(5.8, 0), (4.05, 0), (4.05, Deck)], 2.4f)
        .With(Signs);

    static void Signs(Model model) => model
        .Sign(Plots.BigWheel.Title, Palette.White, Palette.Rose, (0, 3.5, 4.1), (4.4, 1.1))
        .Sign(Plots.BigWheel.Title, Palette.White, Palette.Rose, (0, 3.5, -4.1), (4.4, 1.1), 180);

    static Xyz OnRim(int spoke, float radius, float z)
    {
        var (sin, cos) = MathF.SinCos(spoke * MathF.Tau / Cabins);
        return (sin * radius, -cos * radius, z);
    }

    /// <summary>
    /// An open cabin: a tub waist-high about a floor with two benches face to face, and a roof on four posts. From afar the benches
    /// sink below the rim and the rail round it is thinner than a pixel, so they are left out there; the tub is closed at its rim,
    /// the roof is a plain cone and the posts have three sides. Seen from the town, a cabin is some nine pixels across: there the
    /// tub's foot and side are one slope, the knob on the roof, all but buried in its tip, is left out, and the tub has no gloss,
    /// whose glint is smaller than a pixel there, so that a cabin is one draw rather than two.
    /// </summary>
    static Model Cabin(Color colour) => new Model { NearReach = 60, Farther = Plainest(colour) }
        .Near(near => near
            .Lathe(colour.Glossy, default, [(0, -3.1), (.95, -3.1), (1.25, -2.75), (1.25, -2.2), (1.14, -2.2), (1.12, CabinFloor), (0, CabinFloor)], sides: 8)
            .Ring(Palette.White, 1.2f, (0, -2.2, 0), .05f, sides: 8)
            .Mirror(m => m.Block(Palette.Cream, (BenchOut, CabinFloor, 0), (.42, .42, 1.3), .05f)
                .Block(Palette.Cream, (BenchOut + .3, BenchTop, 0), (.12, .5, 1.3), .04f))
            .Lathe(colour, default, [(0, -1), (1.35, -1), (.8, -.5), (.1, -.3), (.1, 0)], sides: 8)
            .Ball(Palette.Gold, (0, -.28, 0), .14f, 6)
            .Around(4, (m, _) => m.Post(Palette.White, (.8, -2.2, .8), .06f, 1.2f)))
        .Far(far => far
            .Lathe(colour.Glossy, default, [(0, -3.1), (.95, -3.1), (1.25, -2.75), (1.25, -2.2), (0, -2.2)], sides: 8)
            .Lathe(colour, default, [(0, -1), (1.35, -1), (.8, -.5), (0, -.2)], sides: 8)
            .Ball(Palette.Gold, (0, -.28, 0), .14f, 3)
            .Around(4, (m, _) => m.Post(Palette.White, (.8, -2.2, .8), .06f, 1.2f, 3)));

    static Model Plainest(Color colour) => new Model { NearReach = AmusementPark.PlainerBeyond }
        .Lathe(colour, default, [(0, -3.1), (.95, -3.1), (1.25, -2.2), (0, -2.2)], sides: 8)
        .Lathe(colour, default, [(0, -1), (1.35, -1), (.8, -.5), (0, -.2)], sides: 8)
        .Around(4, (m, _) => m.Post(Palette.White, (.8, -2.2, .8), .06f, 1.2f, 3));

    /// <summary>A low deck beside the bottom cabin, with a swinging gate at its end. Riders step in from its edge.</summary>
    static void BoardingDeck(Model model) => model
        .Block(Palette.Cream.With(Pattern.Planks), (0, 0, 2.75), (5, Deck, 2.6), .04f).Solid()
        .Stairs(Palette.Cream, (0, 0, 5.8), (0, Deck, 4.05), 2.4f, Palette.Rose, closed: false)
        .Mirror(m => m.Railing(Palette.Rose, (2.5, Deck, 1.5), (2.5, Deck, 4)).Railing(Palette.Rose, (1.2, Deck, 4), (2.5, Deck, 4)))
        .Post(Palette.White, (-1.2, Deck, 4), .08f, 1.1f)
        .Part("Gate", new Model().Beam(Palette.Rose, (0, .8, 0), (2.3, .8, 0), .08f).Beam(Palette.Rose, (0, .4, 0), (2.3, .4, 0), .06f)
            .Ball(Palette.Gold, (2.3, .8, 0), .07f, 6), (-1.15, Deck, 4));
}

public static partial class Landmarks
{
    /// <summary>On the deck, at the foot of the wheel, where riders step into a passing cabin.</summary>
    public static Landmark BigWheelStep => Plots.BigWheel.Mark((0, BigWheel.Deck, 1.9), 180);
}
