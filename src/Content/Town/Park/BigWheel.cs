/*
 * Models the big wheel as a fixed stand and a separate part that can turn about the hub. Draw sets
 * up the legs, railings and signs and places Wheel at Hub; Wheel and Bulbs both take their points
 * from OnRim, which measures from the hub. Bulbs is not added by Draw, so whoever uses it must
 * place it at Hub.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The big wheel. Its rim is the part "Wheel", which carries the cabins, each hung by its origin.</summary>
static class BigWheel
{
    const float Radius = 28;
    const int Cabins = 18;

    /// <summary>
    /// High enough for the lowest cabin to pass: 31.4 less the radius of 28 and the cabin's 3.1
    /// leaves .3 above the ground.
    /// </summary>
    public static readonly Xyz Hub = (0, 31.4, 0);

    /// <summary>The strings of bulbs that shine at night, about the hub.</summary>
    public static Model Bulbs => new Model().Repeat(Cabins, (m, i) => m.MirrorZ(side => side
        .Beam(Palette.Assorted[i % 6].Glowing, OnRim(i, 3, 1.7f), OnRim(i, Radius, 1.7f), .3f)
        .Beam(Palette.Lamplight.Glowing, OnRim(i, Radius, 1.7f), OnRim(i + 1, Radius, 1.7f), .35f)));

    /// <summary>
    /// Made on first use and then handed out again, unlike Bulbs, which makes a new Model at each
    /// call.
    /// </summary>
    static Model Wheel => field ??= new Model()
        .Repeat(Cabins, (m, i) => m
            .MirrorZ(side => side.Beam(Palette.White, OnRim(i, 0, 1.4f), OnRim(i, Radius, 1.4f), .26f)
                .Beam(Palette.Rose, OnRim(i, Radius, 1.4f), OnRim(i + 1, Radius, 1.4f), .45f)
                .Beam(Palette.Sky, OnRim(i, Radius * .62f, 1.4f), OnRim(i + 1, Radius * .62f, 1.4f), .32f))
            .Beam(Palette.White, OnRim(i, Radius, -1.4f), OnRim(i, Radius, 1.4f), .2f)
            .Part($"Cabin{i}", Cabin(Palette.Assorted[i % 6]), OnRim(i, Radius, 0)));

    /// <summary>
    /// The cross beam joins the legs at their midpoints: half of 14, of 31.4, and of 5.5 + 2.4 give
    /// 7, 15.7 and 3.95. These are typed in, so they must follow if the hub or feet move.
    /// </summary>
    public static void Draw(Model model) => model
        .Corners(m => m.Rod(Palette.White, (14, 0, 5.5), (0, Hub.Y, 2.4), .7f, .5f, 8).Block(Palette.Sky, (14, 0, 5.5), (2.4, 1.2, 2.4)).Solid())
        .MirrorZ(m => m.Beam(Palette.White, (-7, 15.7, 3.95), (7, 15.7, 3.95), .5f)
            .Disc(Palette.Rose, (0, Hub.Y, 2.6), 3.2f, .8f, sides: 16).Extrude(Palette.Yellow, Outline.Star(2.7f), .4f, (0, Hub.Y, 3.1)))
        .Part("Wheel", Wheel, Hub)
        .Mirror(m => m.Railing(Palette.Rose, (2, 0, 4), (11, 0, 4)).Railing(Palette.Rose, (2, 0, -4), (11, 0, -4)))
        .MirrorZ(m => m.Mirror(post => post.Post(Palette.White, (2, 0, 4), .2f, 3.4f)))
        .Sign(Plots.BigWheel.Title, Palette.White, Palette.Rose, (0, 3.5, 4.1), (4.4, 1.1))
        .Sign(Plots.BigWheel.Title, Palette.White, Palette.Rose, (0, 3.5, -4.1), (4.4, 1.1), 180);

    /// <summary>
    /// Spoke 0 points straight down and each next one is 20 degrees on, so spoke 1 at radius 28 is
    /// about (9.6, -26.3). Spoke 18 falls on spoke 0, which lets i + 1 close the rim.
    /// </summary>
    static Xyz OnRim(int spoke, float radius, float z)
    {
        var (sin, cos) = MathF.SinCos(spoke * MathF.Tau / Cabins);
        return (sin * radius, -cos * radius, z);
    }

    static Model Cabin(Color colour) => new Model()
        .Lathe(colour, default, [(0, -3.1), (.95, -3.1), (1.25, -2.6), (1.25, -2.1), (0, -2.1)], sides: 8)
        .Lathe(colour, default, [(0, -1), (1.35, -1), (.8, -.5), (.1, -.3), (.1, 0)], sides: 8)
        .Around(4, (m, _) => m.Post(Palette.White, (.8, -2.1, .8), .12f, 1.1f));
}
