/*
 * Lists the recipe words for what is added once the main garments are on: decoration of the top,
 * edges of sleeves and skirts, things worn on the shoulders or back, and coverings for hands and
 * feet. Each row pairs a word and its usual cloth with a lambda that runs only when a recipe is
 * sewn, so its sums can read where the garments begin and end through t.Front, t.Arms and t.Lower.
 * A recipe must therefore name those garments before the words that measure them. The helpers at
 * the end share out the placing and return a tailor or a garment, so that one call can feed the
 * next.
 */
using Chimetown.Content.People;
using static Chimetown.Content.People.Cloth;
using static Chimetown.Content.Wardrobe.Dyes;

namespace Chimetown.Content.Wardrobe;

static partial class Patterns
{
    /// <summary>
    /// Limits keep a decoration on tops of different lengths: with t.Front.From at 0 the "buttons"
    /// start at .12, and with it at -.38 they are held at 0. A panel's row of three numbers is a
    /// level and then two edges, as in "diamonds"; a row of four is two points, each across and
    /// then level. Pieces that overlap take rising layers, such as 5 and 6 for the two discs of
    /// "sun". "dungarees" looks up "braces" only while it is being sewn, so renaming that word
    /// breaks such a costume then, not at start-up.
    /// </summary>
    static Pattern[] Fronts() =>
    [
        new("buttons", Gold, (t, c) => t.Front.Buttons(c, Math.Max(t.Front.From + .12f, 0), .8f, 5, layer: 5)),
        new("double", Gold, (t, c) => t.Front.Buttons(c, Low(t), .68f, 3, .28f, .009f).Buttons(c, Low(t), .68f, 3, -.28f, .009f)),
        new("pompoms", Second, (t, c) => Each([.3f, .52f, .74f], level => t.Front.Spot(c, 0, level, .02f, 5), t)),
        new("zip", White, (t, c) => t.Front.Strip(c, 0, .05f, t.Front.From, 1, 3)),
        new("placket", White, (t, c) => t.Front.Strip(c, 0, .24f, t.Front.From, .98f, 3, Sewn.Bold)),
        new("frogs", Gold, (t, c) => Each([.44f, .58f, .72f, .86f], level => t.Front.Strip(c, 0, .5f, level, level + .022f, 4)
            .Spot(c, 0, level + .01f, .008f, 5), t)),
        new("slant", Gold, (t, c) => t.Front.Panel(c, 3, Sewn.Plain, (0, .98f, 0, .95f), (.5f, .84f, .46f, .81f), (.86f, .62f, .8f, .6f))
            .Spot(c, .45f, .83f, .011f, 4)),
        new("open", Second, (t, c) => t.Front.Strip(c, 0, .56f, t.Front.From, .99f, 1, Sewn.Bold)
            .Strip(t.Front.Cloth.Shaded(.75f), .32f, .1f, t.Front.From, .98f, 2, Sewn.Mirrored)),
        new("waistcoat", Second, (t, c) => t.Front.Band(c, Math.Max(t.Front.From, .2f), .66f, 2)
            .Panel(c, 2, Sewn.Mirrored | Sewn.Bold, (.97f, .36f, .72f), (.64f, 0, .9f)).Strip(c, 0, 1.5f, .64f, .96f, 2, Sewn.OnBack | Sewn.Bold)),
        new("yoke", Second, (t, c) => t.Front.Band(c, .76f, 1.01f)),
        new("pockets", Main, (t, c) => t.Front.Pocket(c, .6f, Low(t) + .06f, depth: .16f, layer: 2)),
        new("breastpockets", Main, (t, c) => t.Front.Pocket(c, .5f, .76f, .38f, .12f, layer: 2)),
        new("pouch", Main, (t, c) => t.Front.Panel(c, 2, Sewn.Edged, (.36f, -.4f, .4f), (.2f, -.62f, .62f), (.1f, -.62f, .62f))),
        new("belt", Leather, (t, c) => t.Front.Band(c, .31f, .385f, 4).Strip(Gold, 0, .2f, .3f, .395f, 6)),
        new("obi", Second, (t, c) => t.Sash(c, Red)),
        new("girdle", Second, (t, c) => t.Front.Band(c, .3f, .44f, 5)),
        new("waistbow", Second, (t, c) => t.Front.Band(c, .31f, .41f, 4).Bow(c, .36f, .1f, 180, 1.6f)),
        new("cord", Gold, (t, c) => t.Front.Roll(c, .36f, .009f).Bow(c, .36f, .04f, 20, 3)),
        new("corset", Ink, (t, c) => Each([.38f, .45f, .52f], level => t.Front.Strip(White, 0, .3f, level, level + .014f, 5),
            t.Front.Band(c, .31f, .57f, 3))),
        new("apron", White, (t, c) => t.Apron(c)),
        new("braces", Second, (t, c) => t.Front.Strip(c, .42f, .16f, .34f, 1, 3, Sewn.Mirrored)
            .Strip(c, .42f, .16f, .34f, 1, 3, Sewn.Mirrored | Sewn.OnBack)),
        new("dungarees", Second, (t, c) => Words["braces"].Sew(t.With(_ => t.Front.Band(c, .3f, .46f, 2).Strip(c, 0, 1, .4f, .74f, 2, Sewn.Bold)
            .Pocket(c, 0, .64f, .5f, .14f, Sewn.Plain, 4).Spot(Gold, .41f, .71f, .008f, 5).Spot(Gold, -.41f, .71f, .008f, 5)), c)),
        new("baldric", Red, (t, c) => Baldric(t, c)),
        new("stripe", Second, (t, c) => t.Front.Band(c, .56f, .7f)),
        new("stripes", Second, (t, c) => t.Front.Stripes(c, Math.Max(t.Front.From, 0) + .06f, .84f, 5)),
        new("chevron", Second, (t, c) => t.Front.Panel(c, 2, Sewn.Mirrored | Sewn.Bold, (0, .62f, .9f, .84f), (0, .5f, .9f, .72f))),
        new("diamonds", Second, (t, c) => Each([-.52f, 0, .52f],
            x => t.Front.Panel(c, 2, Sewn.Plain, (.74f, x, x), (.6f, x - .25f, x + .25f), (.46f, x, x)), t)),
        new("star", Gold, (t, c) => t.Front.Spot(c, 0, .64f, .044f, 6, 5)),
        new("sun", Second, (t, c) => t.Front.Spot(c, 0, .62f, .05f, 5, 12).Spot(White, 0, .62f, .018f, 6)),
        new("heart", Rose, (t, c) => t.Front.Panel(c, 5, Sewn.Mirrored, (.74f, .1f, .26f), (.69f, 0, .38f), (.63f, 0, .32f), (.5f, 0, 0))),
        new("number", White, (t, c) => t.Front.Strip(c, 0, .5f, .71f, .755f, 3).Panel(c, 3, Sewn.Plain, (.72f, -.25f, -.1f), (.46f, -.01f, .14f))),
        new("gem", Sky, (t, c) => t.Front.Spot(Gold, 0, .76f, .024f, 6).Spot(c, 0, .76f, .017f, 7)),
        new("badge", Gold, (t, c) => t.Front.Spot(c, -.52f, .76f, .017f, 6, 5)),
        new("corsage", Pink, (t, c) => t.Front.Spot(c, -.5f, .8f, .03f, 6, 8).Spot(Gold, -.5f, .8f, .008f, 7)),
        new("belly", Second, (t, c) => t.Front.Panel(c, 2, Sewn.Bold, (.82f, -.2f, .2f), (.74f, -.5f, .5f), (.5f, -.7f, .7f), (.3f, -.7f, .7f),
            (Low(t) - .08f, -.4f, .4f))),
        new("plate", Silver, (t, c) => Each([.4f, .52f, .64f], level => t.Front.Band(c.Shaded(.65f), level, level + .016f, 6),
            t.Front.Band(c, .3f, .84f, 5))),
        new("seeds", White, (t, c) => Scatter(t.Front, c, Low(t), .8f, .011f, 0)),
        new("blooms", Second, (t, c) => Scatter(t.Front, c, Low(t), .8f, .022f, 6)),
        new("wraps", Main, (t, c) => t.With(_ => t.Front.Stripes(c, .05f, .9f, 6)).With(_ => t.Arms.Stripes(c, .3f, 1.8f, 6))
            .Lower.Stripes(c, -1.85f, -.4f, 6)),
    ];

    /// <summary>
    /// Edges are measured from the end of the garment and so move with it: "cuffs" covers the last
    /// .12 of a sleeve of any length. Levels on a skirt fall below zero, so a multiple of
    /// t.Lower.From is a share of the way down: with a hem at -1, "overskirt" has rows at -.4 and
    /// -.78. Its edges are degrees from the front, and with the mirrored half they leave an opening
    /// of 16 degrees at the top that grows to 104 at the last row.
    /// </summary>
    static Pattern[] Hems() =>
    [
        new("rib", Main.Shaded(.82f), (t, c) => t.With(_ => t.Front.Band(c, t.Front.From, t.Front.From + .08f, 3))
            .Arms.Band(c, t.Arms.To - .16f, t.Arms.To)),
        new("cuffs", White, (t, c) => t.Arms.Band(c, t.Arms.To - .12f, t.Arms.To, 2)),
        new("armbands", Second, (t, c) => t.Arms.Stripes(c, .3f, Math.Min(t.Arms.To, .62f), 2)),
        new("lacecuffs", White, (t, c) => t.Arms.Frill(c, t.Arms.To - .03f, .03f)),
        new("furtrim", White, (t, c) => t.With(_ => t.Arms.Roll(c, t.Arms.To - .03f, .016f)).Front.Roll(c, t.Front.From + .02f, .018f)),
        new("piping", Gold, (t, c) => t.With(_ => t.Arms.Band(c, t.Arms.To - .07f, t.Arms.To, 3))
            .Front.Band(c, t.Front.From, t.Front.From + .05f, 4)),
        new("racing", White, (t, c) => t.With(_ => t.Arms.SideStripe(c, 24)).Lower.SideStripe(c)),
        new("reflectors", Yellow, (t, c) => t.With(_ => t.Front.Band(c, .52f, .6f, 3)).With(_ => t.Arms.Band(c, 1.35f, 1.5f))
            .Lower.Band(c, -1.42f, -1.3f)),
        new("hem", White, (t, c) => t.Lower.Band(c, t.Lower.From + .05f, t.Lower.From + .15f, 4)),
        new("turnups", White, (t, c) => t.Lower.Roll(c, t.Lower.From + .02f, .009f)),
        new("furhem", White, (t, c) => t.Lower.Roll(c, t.Lower.From + .02f, .02f)),
        new("frill", White, (t, c) => t.Lower.Frill(c, t.Lower.From + .04f, .045f)),
        new("tiers", Second, (t, c) => Each([.22f, .5f, .8f], share => t.Lower.Frill(c, float.Lerp(t.Lower.To, t.Lower.From, share), .07f), t)),
        new("overskirt", Second, (t, c) => t.Lower.Panel(c, 3, Sewn.Round | Sewn.Mirrored | Sewn.Bold,
            (t.Lower.To, 8, 180), (t.Lower.From * .4f, 26, 180), (t.Lower.From * .78f, 52, 180))),
        new("tabard", Second, (t, c) => t.Lower.Panel(c, 4, Sewn.Round | Sewn.Bold, (t.Lower.To, -22, 22), (t.Lower.From * .72f, -22, 22),
            (t.Lower.From * .86f, 0, 0))),
        new("petals", Second, (t, c) => t.Front.Frill(c, Math.Min(t.Front.From + .04f, .34f), .13f)),
        new("skirtblooms", Second, (t, c) => Scatter(t.Lower, c, t.Lower.From + .16f, -.3f, .024f, 6)),
        new("skirtstars", Gold, (t, c) => Scatter(t.Lower, c, t.Lower.From + .16f, -.3f, .02f, 4)),
        new("skirtbows", Second, (t, c) => Each([-120, -40, 40, 120], angle => t.Lower.Bow(c, t.Lower.From * .7f, .045f, angle), t)),
        new("hoops", Second, (t, c) => t.Lower.Stripes(c, t.Lower.From + .1f, -.4f, 4)),
        new("kneepads", Ink, (t, c) => t.Lower.Strip(c, 0, 1.1f, -1.18f, -.9f, 3, Sewn.Edged)),
        new("cargo", Second, (t, c) => t.Lower.Panel(c, 3, Sewn.Round | Sewn.Edged, (-.45f, 50, 120), (-.8f, 50, 120))),
    ];

    /// <summary>
    /// A strap's lambda takes the result of Carried as its tailor, and C# works out arguments
    /// first, so the bag is made before its straps. OnShoulders sets a thick ball lower than a flat
    /// one: a height of .3 arm radii puts the centre 1.21 radii above the joint, and 1.05 puts it
    /// at .61, which keeps their tops at much the same height.
    /// </summary>
    static Pattern[] Extras() =>
    [
        new("cape", Second, (t, c) => t.Cape(c, c.Shaded(.7f))),
        new("cloak", Ink, (t, c) => t.Cape(c, Second, -1.55f)),
        new("epaulettes", Gold, (t, c) => OnShoulders(t, c, new(1.15f, .3f, 1))),
        new("pauldrons", Silver, (t, c) => OnShoulders(t, c, new(1.9f, 1.05f, 1.65f))),
        new("shoulderwings", Second, (t, c) => OnShoulders(t, c, new(2.9f, .3f, 1.8f))),
        new("backpack", Second, (t, c) => Words["braces"].Sew(Carried(t, c, t.Front.At(.6f, 180, .05f), new(.1f, .13f, .07f)), c.Shaded(.7f))),
        new("satchel", Leather, (t, c) => Baldric(Carried(t, c, t.Front.At(Math.Max(t.Front.From, .14f), 62, .03f), new(.05f, .06f, .045f)), c)),
    ];

    /// <summary>
    /// The level passed to Socks or Boots is how far up the leg they come, from -1.68 for "socks"
    /// to 0 for "tights". In "sandals" and "clogs" the recipe's cloth is the third argument of
    /// Shoes, so naming a colour leaves the shoe itself Skin or White. "boxing" adds a ball half a
    /// hand beyond the wrist along X, because the arm rests held out sideways.
    /// </summary>
    static Pattern[] HandsAndFeet() =>
    [
        new("socks", White, (t, c) => t.Socks(c, -1.68f)),
        new("kneesocks", White, (t, c) => t.Socks(c, -1.3f)),
        new("tights", Ink, (t, c) => t.Socks(c, 0)),
        new("shoes", Ink, (t, c) => t.Shoes(c, Sole)),
        new("loafers", Leather, (t, c) => t.Shoes(c, Sole, c.Shaded(.75f))),
        new("straps", Red, (t, c) => t.Shoes(c, Sole, White)),
        new("trainers", White, (t, c) => t.Shoes(c, Silver, Second, 1.14f)),
        new("slippers", White, (t, c) => t.Shoes(c, c.Shaded(.85f), chunky: .95f)),
        new("sandals", Red, (t, c) => t.Shoes(Skin, Straw, c)),
        new("clogs", Red, (t, c) => t.Socks(White, -1.7f).Shoes(White, Leather, c)),
        new("boots", Leather, (t, c) => t.Boots(c, Sole, -1.62f)),
        new("highboots", Ink, (t, c) => t.Boots(c, Sole, -1.25f)),
        new("furboots", Leather, (t, c) => t.Boots(c, Sole, -1.5f, White)),
        new("paws", Second, (t, c) => t.Gloves(c, mittens: true).Shoes(c, c, chunky: 1.4f)),
        new("gloves", White, (t, c) => t.Gloves(c)),
        new("mittens", Second, (t, c) => t.Gloves(c, mittens: true)),
        new("boxing", Red, (t, c) => t.Gloves(c, mittens: true).With(_ => t.Sculpt.BothSides(() => t.Sculpt.Ball(c,
            t.Body.RestPosition(BodyBone.Wrist) + Vector3.UnitX * t.Body.Hand * .5f, new Vector3(.62f, .42f, .46f) * t.Body.Hand, BodyBone.Wrist)))),
    ];

    /// <summary>The lowest level at which something sits well on the top.</summary>
    static float Low(Tailor t) => Math.Max(t.Front.From + .1f, .16f);

    /// <summary>
    /// Sews a slanting strap over the front and back of the top, for "baldric" and for the strap of
    /// "satchel". It measures t.Front, so the top must be there already.
    /// </summary>
    static Garment Baldric(Tailor t, Cloth cloth)
    {
        // The strap runs from one side at level .97 to the other side at .26, or at the top's
        // lower edge where that is higher: a top from -.66 gives .26, one from .3 gives .3. Front
        // and back share these rows, so both halves end at the same levels.
        Span[] rows = [(.97f, -.66f, -.44f), (Math.Max(t.Front.From, .26f), .62f, .88f)];
        return t.Front.Panel(cloth, 7, Sewn.Bold, rows).Panel(cloth, 7, Sewn.OnBack, rows);
    }

    /// <summary>
    /// Spreads eight spots over a garment in a fixed pattern that looks irregular, the same at each
    /// sewing. The levels climb evenly from low to high, both included, while the places across
    /// jump about between -.7 and .7.
    /// </summary>
    static Garment Scatter(Garment garment, Cloth cloth, float low, float high, float radius, int points)
    {
        // Stepping by 3 and wrapping at 8 visits 0, 3, 6, 1, 4, 7, 2, 5, so each spot has a column
        // of its own, starting at -.7, -.1 and .5 across. A count that is a multiple of 3 would
        // repeat columns, and a count of 1 would divide by zero.
        const int Count = 8;
        for (var i = 0; i < Count; i++)
            garment.Spot(cloth, (i * 3 % Count / (Count - 1f) - .5f) * 1.4f, float.Lerp(low, high, i / (Count - 1f)), radius, 4, points);
        // The garment comes back so that the lambdas of "seeds" and "blooms" have a result to
        // return; the spots have been sewn by then.
        return garment;
    }

    /// <param name="radii">In arm's thicknesses.</param>
    static Tailor OnShoulders(Tailor t, Cloth cloth, Vector3 radii) => t.With(_ => t.Sculpt.BothSides(() => t.Sculpt.Ball(cloth,
        t.Body.RestPosition(BodyBone.Arm) + Vector3.UnitY * t.Body.ArmRadius * (1.45f - radii.Y * .8f), radii * t.Body.ArmRadius,
            BodyBone.Shoulder, new(0, 0, -14), 10)));

    /// <summary>
    /// Hangs a ball at a point of the garment and gives it that point's weights, so that it moves
    /// with the body there. The radii are written for a body whose NeckY is 1.3 and scale with it:
    /// at .65 a radius of .13 becomes .065.
    /// </summary>
    static Tailor Carried(Tailor t, Cloth cloth, Point on, Vector3 radii) =>
        t.With(_ => t.Sculpt.Ball(cloth, on.Position, radii * (t.Body.NeckY / 1.3f), on.Weights, sides: 10));
}
