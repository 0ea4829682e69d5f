using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>
/// Motorbikes left three to a painted bay, each leaning on its side stand: near, the whole bike; from afar its body and wheels alone,
/// in plain paint.
/// </summary>
static class ParkedMotorbikes
{
    /// <summary>How many bikes stand side by side in a bay, and how far apart, in metres.</summary>
    const int PerBay = 3;

    const float Apart = .86f;

    static readonly Color[] Paints = [Palette.Red, Palette.Navy, Palette.Sky, Palette.Charcoal, Palette.Orange, Palette.Silver, Palette.Mint];

    // From the tail to the nose, along z: the seat's cowl, the tank and the headlamp's shroud.
    static readonly Xy[] Body = [(-.86, .62), (-.9, .74), (-.15, .78), (.12, .95), (.44, .93), (.56, .78), (.32, .5), (-.3, .46)];

    static Model[] Bikes => field ??= [.. Paints.Select(Motorbike)];

    /// <summary>A small road bike on its side stand, its nose toward +z, leaning toward -x.</summary>
    public static Model Motorbike(Color paint) => new Model()
        .SolidBox((0, .55, 0), (.7, 1.1, 1.9))
        .At(default, (0, 0, 5), m => m
            .Near(_ => Whole(m, paint))
            .Far(_ => m.Profile(paint, Body, .3f)
                .MirrorZ(_ => m.Disc(Palette.Charcoal, (0, .3, .65), .3f, .12f, (0, 90, 0), 6))));

    static void Whole(Model model, Color paint) => model
        .Profile(paint.Glossy, Body, .3f, bevel: .04f)
        .Box(Palette.Charcoal, (0, .84, -.45), (.3, .1, .74), .04f)
        .Box(Palette.Steel, (0, .42, .02), (.26, .3, .5), .03f)
        .MirrorZ(_ => model.Disc(Palette.Charcoal, (0, .3, .65), .3f, .12f, (0, 90, 0), 12)
            .Disc(Palette.Silver, (0, .3, .65), .14f, .14f, (0, 90, 0), 8))
        .Box(paint.Glossy, (0, .66, .68), (.15, .04, .42), .015f)
        .Mirror(m => m
            .Rod(Palette.Silver, (.08, .3, .65), (.08, .98, .43), .024f, sides: 4)
            .Rod(Palette.Charcoal, (.06, 1.02, .4), (.36, 1.04, .34), .018f, sides: 4)
            .Rod(Palette.Charcoal, (.27, 1.03, .36), (.31, 1.22, .37), .01f, sides: 3)
            .Disc(Palette.Silver, (.31, 1.24, .37), .05f, .02f, sides: 6))
        .Ball(Palette.Lemon, (0, .9, .57), .085f, 6)
        .Panel(Palette.Red, (0, .72, -.905), (-.16, .06))
        .Rod(Palette.Silver, (.17, .3, .12), (.19, .46, -.78), .045f, .055f, sides: 6)
        .Rod(Palette.Charcoal, (-.12, .28, -.05), (-.27, .01, -.02), .016f, sides: 3);

    /// <summary>
    /// Fills some of a row of bays centred on the origin, a step apart along x, three bikes to a bay, nose first toward -z. The seed
    /// picks which places are taken and each bike's paint, so a row draws the same every time; bays in <paramref name="free"/> stay
    /// empty.
    /// </summary>
    public static Model ParkedMotorbikeRow(this Model model, int bays, float step, int seed, params int[] free) =>
        model.Row(bays, (step, 0, 0), (m, bay) =>
        {
            if (Array.IndexOf(free, bay) >= 0) return;
            for (var place = 0; place < PerBay; place++)
            {
                var hash = (int)((uint)(bay * 7 + place * 5 + seed * 13) % 11);
                if (hash < 9) m.Add(Bikes[(hash + bay + place) % Bikes.Length], ((place - (PerBay - 1) / 2f) * Apart, 0, hash % 3 * .12), 180 + hash % 5 - 2);
            }
        });
}
