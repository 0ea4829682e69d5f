/*
 * Turns a row of the haircut table into a Haircut whose style can build its own wig. Of finds the
 * row by kind and number, splits its recipe into cuts and wraps them in a callback for HairStyle.
 * When that callback runs, Cut translates each cut, in recipe order, into calls on the wig, so a
 * misspelt word throws there and not while Of splits the recipe.
 */
using System.Globalization;
using Chimetown.Content.People;

namespace Chimetown.Content.Wardrobe;

/// <summary>One haircut of the catalogue, with the colours it first comes in.</summary>
public sealed record Haircut(HairStyle Style, Color Colour, Color Ties, float Rise, bool BareForehead);

/// <summary>
/// Reads Haircuts.csv. A recipe is a list of cuts, each a word and its numbers: lengths and heights are in centimetres of head space and
/// bearings in degrees.
/// </summary>
public static class Haircuts
{
    static readonly List<DataRow> Rows = DataTable.Read<Haircut>("Haircuts.csv");

    /// <summary>
    /// The kind and number must be in the table, as First throws when no row matches; of duplicate
    /// rows the first wins. The recipe needs at least one cut, because the first one also decides
    /// whether the forehead is bare.
    /// </summary>
    public static Haircut Of(int kind, int number)
    {
        var row = Rows.First(row => row.Int("Kind") == kind && row.Int("Number") == number);
        // "back:-10:-3" becomes "back", "-10", "-3", so the word is at index 0 and its numbers
        // start at 1.
        string[][] cuts = [.. row.Words("Recipe").Select(word => word.Split(':'))];
        // Arrays compare by reference, so only the first cut goes on top of a cap, even if a later
        // one has the same words.
        HairStyle style = new($"{kind}-{number}", wig => Array.ForEach(cuts, cut => Cut(cut == cuts[0] ? wig.Cap(.8f) : wig, cut)));
        return new(style, row.Color("Colour"), Color.Hex(Dyes.Named(row["Ties"] is "" ? "Red" : row["Ties"])), row.Float("Rise") / 100,
            cuts[0][0] is "swept" or "curls");
    }

    static Wig Cut(Wig wig, string[] cut)
    {
        // Numbers can be left off only from the end: "fringe:12" gives .12 m, then the usual 0 and
        // -.005 m. The invariant culture keeps the point a decimal sign on every machine.
        float Number(int index, float usual) => index < cut.Length ? float.Parse(cut[index], CultureInfo.InvariantCulture) : usual;
        // The usual value is in centimetres too, as it is divided along with the read one.
        float Metres(int index, float usual) => Number(index, usual) / 100;
        // Literals passed straight to the wig skip that division, so .004f stays .004.
        return cut[0] switch
        {
            "fringe" => wig.Fringe(Metres(1, 10), Number(2, 0), curl: Metres(3, -.5f)),
            "blunt" => wig.BluntFringe(Metres(1, 10)),
            "parting" => wig.Parting(Number(1, 0), Metres(2, 7.5f)),
            "swept" => wig.SweptBack(Metres(1, 2), Number(2, 0)),
            "sides" => wig.Sides(Metres(1, 4), Metres(2, -.8f)),
            "squaresides" => wig.Sides(Metres(1, -4), 0, .6f),
            "wavysides" => wig.Sides(Metres(1, -14), .004f, wave: .008f),
            "back" => wig.Back(Metres(1, -4), Metres(2, -2), volume: Metres(3, 1.2f)),
            "squareback" => wig.Back(Metres(1, -4), Metres(2, -.6f), .5f, ragged: .003f),
            "wavyback" => wig.Back(Metres(1, -24), .012f, wave: Metres(2, 1)),
            "crop" => wig.Cropped(Metres(1, 0), Metres(2, .6f)),
            "gathered" => wig.Gathered(),
            "layer" => wig.Layer(Metres(1, 10), Metres(2, 1.4f)),
            "spikes" => wig.Spikes(Metres(1, 8)),
            "crest" => wig.Crest(Metres(1, 10)),
            "curls" => wig.Curls(Metres(1, 4)),
            "pompadour" => wig.Pompadour(Metres(1, 22)),
            "bedhead" => wig.Bedhead(),
            "cowlick" => wig.Cowlick(Number(1, 1)),
            "tufts" => wig.Tufts(Metres(1, 8)),
            "tail" => wig.Tail(Number(1, 180), Metres(2, 17), Metres(3, 30), Number(4, 1.1f)),
            "twins" => wig.TwinTails(Metres(1, 17), Metres(2, 30), Number(3, 1), Number(4, 105)),
            "bun" => wig.Bun(Number(1, 180), Metres(2, 18), Metres(3, 5)),
            "buns" => wig.Bun(100, Metres(1, 19), Metres(2, 5)).Bun(-100, Metres(1, 19), Metres(2, 5)),
            "braid" => wig.Braid((int)Number(1, 1), Metres(2, 26)),
            "braids" => wig.Braid(1, Metres(1, 26)).Braid(-1, Metres(1, 26)),
            "plait" => wig.Plait(Metres(1, 36), Metres(2, 6)),
            "ringlets" => wig.Ringlets(Metres(1, 15), Metres(2, 26), Number(3, 100), Metres(4, 4)),
            "loops" => wig.Loops(Metres(1, 12), Metres(2, 5.5f), Number(3, 0)),
            "band" => wig.Headband(),
            "bow" => wig.Bow(Number(1, 62), Metres(2, 19), Metres(3, 6)),
            "bows" => wig.Bow(70, Metres(1, 18), Metres(2, 4.5f)).Bow(-70, Metres(1, 18), Metres(2, 4.5f)),
            "slides" => wig.Slides(Number(1, 44)),
            "pin" => wig.Pin(Metres(1, 19), Metres(2, 3)),
            "flower" => wig.Blossom(Number(1, 60), Metres(2, 18)),
            var unknown => throw new FormatException($"There is no cut \"{unknown}\"."),
        };
    }
}
