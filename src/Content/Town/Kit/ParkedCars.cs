using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>
/// Cars left in a row of painted bays: the whole hatchback near, and from afar its body and glass alone, in plain paint so that
/// the far look shares the street's materials and adds no draw.
/// </summary>
static class ParkedCars
{
    static readonly Color[] Paints = [Palette.White, Palette.Silver, Palette.Sky, Palette.Red, Palette.Mint, Palette.Charcoal, Palette.Yellow];

    static Model[] Cars => field ??= [.. Paints.Select(paint => new Model()
        .SolidBox(Shops.HatchbackFoot, Shops.HatchbackSize)
        .Near(m => Shops.Hatchback(m, paint))
        .Far(m => m.Profile(paint, [(-1.9, .2), (-1.9, .8), (-1.75, .95), (.9, .95), (1.75, .8), (1.9, .55), (1.9, .2)], 1.7f)
            .Taper(Facades.PaneColour, (0, .93, -.4), (1.54, 2.6), (1.3, 1.6), .52f, (0, -.15))))];

    /// <summary>
    /// Fills some of a row of bays centred on the origin, a step apart along x, each car nose first toward -z. The seed picks
    /// which bays are taken and each car's paint, so a row draws the same every time; bays in <paramref name="free"/> stay empty
    /// for the cars that drive in.
    /// </summary>
    public static Model ParkedRow(this Model model, int bays, float step, int seed, params int[] free) =>
        model.Row(bays, (step, 0, 0), (m, bay) =>
        {
            var hash = (int)((uint)(bay * 7 + seed * 13) % 11);
            if (hash < 5 && Array.IndexOf(free, bay) < 0) m.Add(Cars[(hash + bay) % Cars.Length], (0, 0, hash % 2 * .15), 180 + hash % 3 - 1);
        });
}
