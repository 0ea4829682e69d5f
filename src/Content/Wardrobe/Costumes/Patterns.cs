/*
 * Turns the words of a recipe into sewing on a Tailor. Sew takes the entries in order, looks each
 * word up in Words and runs its lambda with the cloth named after the colon, or else the usual
 * one. The lambdas work by changing the tailor, and Sew ignores what they return. Later words
 * build on earlier ones, since necks are sewn to t.Front and trimmings measure the garments
 * already made, so the order of a recipe matters.
 */
using Chimetown.Content.People;
using static Chimetown.Content.People.Cloth;
using static Chimetown.Content.Wardrobe.Dyes;

namespace Chimetown.Content.Wardrobe;

/// <summary>
/// The words of a costume's recipe. A word may be followed by a cloth, as in "tie:red": a dye, M or S for the two colours that the player
/// can change, or m or s for a darker shade of them. A recipe names a top, sleeves and something for the legs, in that order, then the rest.
/// </summary>
static partial class Patterns
{
    /// <summary>
    /// Built once, when the class is first used. A word must be unique across the eight lists,
    /// because a duplicate makes ToDictionary throw and then no recipe can be sewn. Lambdas may
    /// look up other words here, as they run later; a list method that did so while building its
    /// rows would find this field still null. Case counts in a word.
    /// </summary>
    static readonly Dictionary<string, Pattern> Words =
        new[] { Tops(), Sleeves(), Legs(), Necks(), Fronts(), Hems(), Extras(), HandsAndFeet() }.SelectMany(list => list)
            .ToDictionary(word => word.Word);

    /// <summary>A word, the cloth it takes when none is named, and how it is sewn.</summary>
    readonly record struct Pattern(string Word, Cloth Usual, Func<Tailor, Cloth, object> Sew);

    /// <summary>
    /// An empty recipe sews nothing. The same word may appear twice and is then sewn twice.
    /// </summary>
    public static void Sew(Tailor tailor, string[] recipe)
    {
        // Entries are split one at a time as the loop reaches them, so "tie:red" becomes "tie" and
        // "red" just before it is sewn.
        foreach (var entry in recipe.Select(entry => entry.Split(':')))
        {
            // An unknown word throws, but the entries before it are already on the tailor by then.
            // Only an entry of exactly two parts names a cloth; any other number of parts gets the
            // usual one.
            var pattern = Words.TryGetValue(entry[0], out var known) ? known : throw new FormatException($"There is no pattern \"{entry[0]}\".");
            pattern.Sew(tailor, entry is [_, var cloth] ? ClothNamed(cloth) : pattern.Usual);
        }
    }

    /// <summary>
    /// Case matters for the four letters: "M" is the main colour itself and "m" is that colour
    /// shaded by .78. They are matched before the dyes, whose names ignore case and throw when
    /// unknown.
    /// </summary>
    static Cloth ClothNamed(string name) => name switch
    {
        "M" => Main,
        "S" => Second,
        "m" => Main.Shaded(.78f),
        "s" => Second.Shaded(.78f),
        _ => Named(name),
    };

    /// <summary>
    /// The number after the cloth is the level at which the top ends below, so a shirt stops at the
    /// waist and "longcoat", at -1.15, goes past the knee. "puffer" has its Top written last but
    /// sewn first, and its bands need that, as they go on t.Front.
    /// </summary>
    static Pattern[] Tops() =>
    [
        new("shirt", Main, (t, c) => t.Top(c, Level.Waist)),
        new("bodice", Main, (t, c) => t.Top(c, Level.Waist, .1f)),
        new("blouse", Main, (t, c) => t.Top(c, .19f, .35f, .006f)),
        new("tee", Main, (t, c) => t.Top(c, 0, 1)),
        new("jumper", Main, (t, c) => t.Top(c, -.05f, 1, 0, .012f)),
        new("jacket", Main, (t, c) => t.Top(c, -.1f, .4f, .01f)),
        new("peplum", Main, (t, c) => t.Top(c, .04f, .1f, .045f)),
        new("tunic", Main, (t, c) => t.Top(c, -.38f, .8f, .028f)),
        new("coat", Main, (t, c) => t.Top(c, -.66f, .5f, .04f, .011f)),
        new("longcoat", Main, (t, c) => t.Top(c, -1.15f, .4f, .07f, .011f)),
        new("puffer", Main, (t, c) => Each([.04f, .26f, .48f, .7f], level => t.Front.Band(c.Shaded(.75f), level, level + .015f),
            t.Top(c, -.14f, 1, 0, .026f))),
        new("barrel", Main, (t, c) => t.Top(c, -.3f, 1, .02f, .034f)),
    ];

    /// <summary>
    /// The second argument is how far the sleeve reaches, with 1 at the elbow and 2 at the wrist:
    /// .66 ends two thirds of the way down the upper arm. "rolled" uses Reach.Rolled twice so that
    /// the roll sits on the sleeve's end.
    /// </summary>
    static Pattern[] Sleeves() =>
    [
        new("long", Main, (t, c) => t.Sleeves(c)),
        new("fitted", Main, (t, c) => t.Sleeves(c, 1.97f, 0, 0, .003f)),
        new("short", Main, (t, c) => t.Sleeves(c, .66f)),
        new("elbow", Main, (t, c) => t.Sleeves(c, 1.05f, .018f)),
        new("puff", Main, (t, c) => t.Sleeves(c, .55f, -.002f, .018f)),
        new("mutton", Main, (t, c) => t.Sleeves(c, 1.94f, 0, .022f, .004f)),
        new("rolled", Main, (t, c) => t.Sleeves(c, Reach.Rolled).Arms.Roll(c.Shaded(.88f), Reach.Rolled, .01f)),
        new("bell", Main, (t, c) => t.Sleeves(c, 1.9f, .036f)),
        new("padded", Main, (t, c) => t.Sleeves(c, 1.94f, -.006f, .006f, .018f)),
        new("kimono", Main, (t, c) => t.Sleeves(c, 1.8f, .014f).HangingSleeves(c)),
        new("trailing", Main, (t, c) => t.Sleeves(c, 1.85f, .018f).HangingSleeves(c, .25f)),
    ];

    /// <summary>
    /// The long dresses and "bellskirt" are usually cut from Main, like the tops, so the two match
    /// as one dress unless the recipe names a cloth. In "fishtail" the frill's -1.55 belongs to the
    /// hem's -1.62; change them together.
    /// </summary>
    static Pattern[] Legs() =>
    [
        new("trousers", Second, (t, c) => t.Trousers(c)),
        new("slim", Second, (t, c) => t.Trousers(c, -1.96f, .005f)),
        new("baggy", Second, (t, c) => t.Trousers(c, -1.94f, .01f, .026f)),
        new("flares", Second, (t, c) => t.Trousers(c, -2, .052f)),
        new("cropped", Second, (t, c) => t.Trousers(c, -1.6f, .022f)),
        new("shorts", Second, (t, c) => t.Trousers(c, -.98f, .022f)),
        new("breeches", Second, (t, c) => t.Trousers(c, -1.3f, .004f, .028f)),
        new("hakama", Second, (t, c) => t.Skirt(c, -1.9f, .085f, 9)),
        new("skirt", Second, (t, c) => t.Skirt(c, -1.04f, .075f)),
        new("pleats", Second, (t, c) => t.Skirt(c, pleats: 15)),
        new("midi", Second, (t, c) => t.Skirt(c, -1.45f, .09f, 10)),
        new("pencil", Second, (t, c) => t.Skirt(c, -1.2f, .016f)),
        new("robe", Main, (t, c) => t.Skirt(c, -1.87f, .02f)),
        new("maxi", Main, (t, c) => t.Skirt(c, -1.88f, .12f)),
        new("bellskirt", Main, (t, c) => t.Skirt(c, -1.05f, .135f, dome: .8f)),
        new("teadress", Main, (t, c) => t.Skirt(c, -1.45f, .16f, dome: .55f)),
        new("gown", Main, (t, c) => t.Skirt(c, -1.95f, .26f, dome: .7f)),
        new("fishtail", Second, (t, c) => t.Skirt(c, -1.62f, .006f).Lower.Frill(c.Shaded(.9f), -1.55f, .17f)),
    ];

    /// <summary>
    /// These go on t.Front, so they need a top. "beads" follow a curve that hangs lowest in the
    /// middle: .82 at 0, and .82 + .16 × .8 = .948 at .4 to either side. The bows of "cravat"
    /// shrink downwards, from .035 at .94 to .028 at .8.
    /// </summary>
    static Pattern[] Necks() =>
    [
        new("collar", White, (t, c) => t.Collar(c)),
        new("round", White, (t, c) => t.Collar(c, round: true)),
        new("crew", White, (t, c) => t.Neckband(c)),
        new("stand", Main, (t, c) => t.Neckband(c, .028f)),
        new("vneck", White, (t, c) => t.VNeck(c, t.Front.Cloth.Shaded(.8f))),
        new("lapels", Main, (t, c) => t.Lapels(c, White, .46f)),
        new("sailor", Second, (t, c) => t.SailorCollar(c, White)),
        new("crossed", Main, (t, c) => t.CrossedCollar(c, White)),
        new("hood", Main, (t, c) => t.Hood(c, White)),
        new("scarf", Second, (t, c) => t.Scarf(c, White)),
        new("tie", Red, (t, c) => t.Tie(c, .48f)),
        new("bowtie", Red, (t, c) => t.Front.Bow(c, .93f, .034f, ends: 0)),
        new("ribbon", Red, (t, c) => t.Front.Bow(c, .86f, .052f, ends: 1.3f)),
        new("ruff", White, (t, c) => t.Front.Frill(c, 1, .04f).Frill(c, .96f, .045f)),
        new("fur", White, (t, c) => t.Front.Roll(c, .97f, .028f)),
        new("capelet", Second, (t, c) => t.Front.Band(c, .74f, 1, 3).Frill(c, .75f, .05f)),
        new("cravat", White, (t, c) => Each([.94f, .87f, .8f], level => t.Front.Bow(c, level, level * .05f - .012f, ends: .6f), t)),
        new("beads", White, (t, c) => Each([-.4f, -.28f, -.14f, 0, .14f, .28f, .4f], x => t.Front.Spot(c, x, .82f + x * x * .8f, .008f, 5), t)),
        new("bib", White, (t, c) => t.Front.Panel(c, 2, Sewn.Edged | Sewn.Bold, (1, -.45f, .45f), (.78f, -.6f, .6f), (.64f, -.46f, .46f),
            (.57f, -.2f, .2f))),
    ];

    /// <summary>Sews something at each of several places. <paramref name="first"/> is whatever had to be sewn beforehand.</summary>
    static object Each(float[] places, Func<float, object> sew, object first)
    {
        // The caller has already worked out the last argument, so a corset's band is down before
        // its laces are sewn here.
        foreach (var place in places) sew(place);
        return first;
    }
}
