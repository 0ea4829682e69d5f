/*
 * Holds the catalogue of outfits, each a name, two default colours and a recipe that dresses a
 * Tailor. A recipe is only stored here; Outfit runs it while building a mesh, with a new Tailor
 * for each sculpt. Its chain starts with the large garments and then steps to one of them through
 * Front, Arms or Lower, whose trimmings return that garment and not the tailor. Work on another
 * garment therefore goes into a With call before that step. Where trimmings overlap, the higher
 * layer number stands further off the cloth.
 */
using Chimetown.Content.People;
using static Chimetown.Content.People.Cloth;
using static Chimetown.Content.Wardrobe.Dyes;

namespace Chimetown.Content.Wardrobe;

/// <summary>School uniforms and everyday clothes. Any outfit fits any physique.</summary>
public static class Outfits
{
    public static readonly Outfit Blazer = new("Blazer", Navy, 0x8A8F9F, t => t
        .Top(Main, -.04f, .35f, .01f).Sleeves(Main).Trousers(Second).Lapels(Main, White).Collar(White).Tie(Red, .5f)
        .Shoes(Leather, Sole, 0x553323).With(SchoolJacket));

    /// <summary>
    /// Shares SchoolJacket with Blazer, so a change to that trim shows on both.
    /// </summary>
    public static readonly Outfit BlazerAndSkirt = new("BlazerAndSkirt", Navy, 0xC0606A, t => t
        .Top(Main, .1f, .1f, .012f).Sleeves(Main).Skirt(Second, pleats: 14).Lapels(Main, White).Collar(White).Socks(Ink, -1.36f)
        .Shoes(Leather, Sole, 0x553323).With(SchoolJacket).Front.Bow(Red, .92f, .042f))
    { SecondWeave = Weave.Tartan };

    /// <summary>
    /// The cuff band is .2 high, so it stays on the far model, where Band drops those under .1.
    /// </summary>
    public static readonly Outfit Sailor = new("Sailor", 0x44589A, White, t => t
        .Top(Second, .19f, .35f, .006f).Sleeves(Second, bell: .002f, puff: .003f).Skirt(Main, pleats: 16).SailorCollar(Main, White)
        .Socks(Navy, -1.38f).Shoes(Leather, Sole, 0x553323)
        .With(_ => t.Arms.Band(Main, 1.74f, 1.94f)).Front.Bow(Red, .7f, .052f, ends: 1.3f));

    /// <summary>
    /// Sewn.Plain replaces the pocket's usual mirroring, leaving one on the left of the chest, from
    /// -.67 to -.37 across. Pocket adds the darker edge itself, which makes it show on its own
    /// cloth.
    /// </summary>
    public static readonly Outfit SummerShirt = new("SummerShirt", White, Navy, t => t
        .Top(Main, Level.Waist).Sleeves(Main, Reach.Short).Trousers(Second).Collar(Main).Tie(0x4F86C6, .45f).Shoes(Leather, Sole).With(Belt)
        .Front.Pocket(Main, -.52f, .74f, .3f, .11f, Sewn.Plain));

    public static readonly Outfit SchoolVest = new("SchoolVest", 0xF0DDB0, 0x5E74B4, t => t
        .Top(Main, .1f, .25f, .004f).Sleeves(White, Reach.Short, puff: .005f).Skirt(Second, pleats: 14).VNeck(White, Navy).Collar(White)
        .Socks(White, -1.5f).Shoes(Leather, Sole, 0x553323).Front.Band(Navy, .14f, .165f).Bow(Red, .92f, .04f))
    {
        MainWeave = Weave.Knit,
        SecondWeave = Weave.Tartan
    };

    /// <summary>
    /// The zip is on layer 2 so that it stays above the hem band on layer 1, though the band is
    /// sewn later.
    /// </summary>
    public static readonly Outfit Tracksuit = new("Tracksuit", 0x3E9C8F, White, t => t
        .Top(Main, .02f, 1, 0).Sleeves(Main, puff: .004f).Trousers(Main, -1.94f, .008f, .01f).Socks(White).Neckband(Main, .026f)
        .Shoes(White, 0xC9CCD8, Red, 1.1f).With(_ => t.Arms.SideStripe(Second, 24)).With(_ => t.Lower.SideStripe(Second))
        .Front.Strip(Second, 0, .05f, .02f, 1.02f, 2).Band(Main.Shaded(.75f), .02f, .1f));

    /// <summary>
    /// The front pocket is cut from the hoodie's own cloth and needs Edged to be seen. Its sides
    /// slant from .4 at the top to .62, then run straight down.
    /// </summary>
    public static readonly Outfit Hoodie = new("Hoodie", 0xF0A04B, 0x4E6FA3, t => t
        .Top(Main, -.05f, 1, 0, .012f).Sleeves(Main, puff: .004f, ease: .01f).Trousers(Second).Hood(Main, White)
        .Shoes(Red, White, White, 1.12f).With(Ribbing)
        .Front.Panel(Main, 1, Sewn.Edged, (.36f, -.4f, .4f), (.2f, -.62f, .62f), (.1f, -.62f, .62f)));

    /// <summary>
    /// Five points make a ten-sided star, whose radius alternates between .042 and .021.
    /// </summary>
    public static readonly Outfit TeeAndShorts = new("TeeAndShorts", 0x6CBDE8, 0xC9A36A, t => t
        .Top(Main, 0, 1).Sleeves(Main, .68f).Trousers(Second, -.98f, .02f).Neckband(White).Socks(White, -1.72f).Shoes(Navy, White, White, 1.12f)
        .With(_ => t.Arms.Band(White, .58f, .68f)).Front.Spot(Gold, 0, .62f, .042f, 2, points: 5));

    /// <summary>
    /// The bow's 180 is its angle, which puts it on the back. The buttons land at .52, .66 and .8.
    /// </summary>
    public static readonly Outfit Dress = new("Dress", 0xFFA6BC, White, t => t
        .Top(Main, Level.Waist, .1f).Sleeves(Main, .55f, -.002f, .014f).Skirt(Main, -1.02f, .1f, dome: .6f).Collar(Second, round: true)
        .Socks(White, -1.66f).Shoes(Red, Sole, White).With(_ => t.Arms.Band(Second, .46f, .55f)).With(_ => t.Lower.Frill(Second, -1))
        .Front.Band(Second, .31f, .41f, 3).Bow(Second, .36f, .07f, 180).Buttons(Second, .52f, .8f, 3))
    { MainWeave = Weave.Dots };

    /// <summary>
    /// The last strip lies on one side only, from -.73 to -.51 across, while the pocket flaps keep
    /// the default mirroring.
    /// </summary>
    public static readonly Outfit Suit = new("Suit", 0x565B70, 0x3F8F8A, t => t
        .Top(Main, -.16f).Sleeves(Main).Trousers(Main).Lapels(Main, White, .44f).Collar(White).Tie(Second, .44f).Shoes(Ink, Sole)
        .With(_ => t.Arms.Band(White, 1.9f, 1.94f)).Front.Buttons(Ink, .24f, .38f, 2, .05f).Pocket(Main, .62f, .16f, depth: .05f)
        .Strip(White, -.62f, .22f, .7f, .73f));

    public static readonly Outfit Cardigan = new("Cardigan", 0xF2C9A0, 0x6E9A86, t => t
        .Top(Main, .06f, .35f, .002f).Sleeves(Main, puff: .003f).Skirt(Second, -1.42f, .085f, 10).VNeck(White, Main.Shaded(.85f), .6f)
        .Collar(White, round: true).Shoes(0xA85A48, Sole).With(Ribbing).With(Buttoned))
    { MainWeave = Weave.Knit };

    /// <summary>
    /// The V-neck is given .58, the same level at which Buttoned ends its strip, so change the two
    /// together.
    /// </summary>
    public static readonly Outfit OldCardigan = new("OldCardigan", 0xB08A5A, 0x6A6A72, t => t
        .Top(Main, -.04f, 1, 0).Sleeves(Main).Trousers(Second).VNeck(Cream, Main.Shaded(.8f), .58f).Collar(Cream).Shoes(Leather, Sole)
        .With(Ribbing).With(Buttoned).Front.Pocket(Main, .58f, .26f))
    { MainWeave = Weave.Knit };

    /// <summary>
    /// The roll sits at Reach.Rolled, the length given to the sleeves, and has to move with it.
    /// </summary>
    public static readonly Outfit Shopkeeper = new("Shopkeeper", 0x7FAF6E, Cream, t => t
        .Top(Main, Level.Waist, .3f).Sleeves(Main, Reach.Rolled).Skirt(0x8A5A48, -1.25f, .06f).Collar(White, round: true).Apron(Second)
        .Socks(White, -1.7f).Shoes(Leather, Sole).Arms.Roll(White, Reach.Rolled, .01f))
    { MainWeave = Weave.Gingham };

    /// <summary>
    /// The buttons stand at .1, .3, .5 and .7, to one side of the dark seam down the middle.
    /// </summary>
    public static readonly Outfit WinterCoat = new("WinterCoat", 0xC9965E, Red, t => t
        .Top(Main, -.62f, .5f, .035f, .011f).Sleeves(Main, ease: .01f).Trousers(Ink, -1.6f, .002f).Scarf(Second, White)
        .Boots(Leather, Sole, cuff: Cream).Gloves(Second, mittens: true)
        .Front.Strip(Main.Shaded(.6f), 0, .025f, -.62f, .9f).Buttons(Cream, .1f, .7f, 4, -.14f, .009f).Pocket(Main, .7f, .04f, depth: .3f));

    /// <summary>
    /// The strip starts at -1.85, the level given to the skirt, so a new skirt length needs both
    /// numbers changed.
    /// </summary>
    public static readonly Outfit Yukata = new("Yukata", 0x7E94E0, 0xFFD166, t => t
        .Top(Main, Level.Waist).Sleeves(Main, 1.8f, .014f).Skirt(Main, -1.85f, .012f).HangingSleeves(Main).CrossedCollar(Main, White)
        .Sash(Second, Red).Socks(White, -1.7f).Shoes(White, Leather, Red).Lower.Strip(Main.Shaded(.65f), .55f, .025f, -1.85f, .28f))
    { MainWeave = Weave.Dots };

    public static readonly Outfit RainCape = new("RainCape", 0xFFD84E, 0x6CBDE8, t => t
        .Top(Main, -.35f, 1, .03f).Sleeves(Main).Trousers(Navy, -1.45f, .004f).Cape(Main, Second).Hood(Main, White).Boots(Second, White, -1.42f)
        .Front.Buttons(Second, .1f, .62f, 3, radius: .011f));

    /// <summary>
    /// The pieces overlap so that no gap opens: the bib starts at .4 inside a waistband that
    /// reaches .46, and the front straps start at .7 under a bib top of .74. Only the bib is Bold,
    /// so the far model loses the straps and pocket. Spot has no mirroring of its own on the trunk,
    /// hence two calls for the gold studs.
    /// </summary>
    public static readonly Outfit Dungarees = new("Dungarees", 0x5B87C4, 0xFFE07A, t => t
        .Top(Second, Level.Waist, 0).Sleeves(Second, .7f).Trousers(Main, -1.3f, .016f).Neckband(White).Socks(White, -1.68f)
        .Shoes(Red, White, White, 1.15f).With(_ => t.Lower.Roll(Main.Shaded(.8f), -1.3f, .008f))
        .Front.Band(Main, .3f, .46f, 2).Strip(Main, 0, 1, .4f, .74f, 2, Sewn.Bold).Strip(Main, .42f, .18f, .7f, 1, 2, Sewn.Mirrored)
        .Strip(Main, .42f, .18f, .44f, 1, 2, Sewn.Mirrored | Sewn.OnBack).Pocket(Main, 0, .64f, .5f, .14f, Sewn.Plain, 4)
        .Spot(Gold, .41f, .71f, .008f, 5).Spot(Gold, -.41f, .71f, .008f, 5))
    { SecondWeave = Weave.Hoops };

    /// <summary>
    /// Bold keeps the tummy patch on the far model, where its layer doubles from 2 to 4; the star
    /// is dropped there.
    /// </summary>
    public static readonly Outfit Romper = new("Romper", 0xB4E6F6, White, t => t
        .Top(Main, Level.Waist, 1).Sleeves(Main, 1.85f, 0).Trousers(Main, -1.9f, .002f, .006f).Neckband(Second)
        .Shoes(Second, Second, chunky: 1.2f).With(_ => t.Arms.Roll(Second, 1.85f, .006f))
        .Front.Panel(Second, 2, Sewn.Edged | Sewn.Bold, (1, -.45f, .45f), (.78f, -.62f, .62f), (.62f, -.48f, .48f), (.54f, -.2f, .2f))
        .Spot(Gold, 0, .74f, .02f, 5, points: 5))
    { MainWeave = Weave.Dots };

    public static readonly Outfit Butler = new("Butler", 0x3A3850, 0xB8404E, t => t
        .Top(Main, -.12f).Sleeves(Main).Trousers(0x77778A, wide: .006f).Lapels(Main.Shaded(.8f), White, .36f).Collar(White).Gloves(White)
        .Shoes(Ink, Sole).With(CatTail)
        .Front.Bow(Second, .9f, .05f, ends: 0).Buttons(Ink, .52f, .72f, 3, radius: .005f).Buttons(Gold, .14f, .28f, 2, .06f));

    /// <summary>A teddy's own fur, which takes its skin colour, and a ribbon.</summary>
    public static readonly Outfit Plush = new("Plush", Red, 0xF6E2C0, t => t
        .Top(Skin, Level.Waist, 1, ease: .003f).Sleeves(Skin, 2.1f, 0, ease: 0).Trousers(Skin, -2.05f, 0).Shoes(Skin, Second, chunky: 1.1f)
        .With(_ => t.Sculpt.Ball(Skin, t.Lower.At(.05f, 180).Position, new(.045f), BodyBone.Hips))
        .Front.Panel(Second, 2, Sewn.Bold, (.76f, -.2f, .2f), (.7f, -.44f, .44f), (.55f, -.62f, .62f), (.36f, -.66f, .66f),
            (.2f, -.55f, .55f), (.1f, -.25f, .25f))
        .Roll(Main, .98f, .012f).Bow(Main, .9f, .075f));

    /// <summary>
    /// Must stay below the outfits: static fields are set in textual order, so an outfit declared
    /// later would still be null here. A new outfit has to be added by hand.
    /// </summary>
    public static readonly Outfit[] All =
    [
        Blazer, BlazerAndSkirt, Sailor, SummerShirt, SchoolVest, Tracksuit, Hoodie,
            TeeAndShorts, Dress, Suit, Cardigan, OldCardigan, Shopkeeper,
        WinterCoat, Yukata, RainCape, Dungarees, Romper, Butler, Plush,
    ];

    static void SchoolJacket(Tailor t)
    {
        // The flaps are mirrored but the badge is not. Its last row has equal edges at -.63, which
        // draws the bottom in to a point like a shield.
        t.Front.Buttons(Gold, .28f, .43f, 2, .06f).Pocket(Main, .62f, .22f, depth: .045f)
            .Panel(Gold, 1, Sewn.Plain, (.72f, -.74f, -.52f), (.67f, -.74f, -.52f), (.635f, -.63f, -.63f));
        // At .04 high, this cuff is left off the far model.
        t.Arms.Band(White, 1.9f, 1.94f);
    }

    /// <summary>
    /// The buckle is one layer above the belt and reaches .005 past it at top and bottom.
    /// </summary>
    static void Belt(Tailor t) => t.Front.Band(Leather, .31f, .37f, 3).Strip(Gold, 0, .2f, .305f, .375f, 4);

    /// <summary>
    /// Measures from each garment's own ends, so it fits any hem or sleeve length. The hem is the
    /// low end of the top, but the cuff is the high end of a sleeve, as arm levels grow toward the
    /// hand.
    /// </summary>
    static void Ribbing(Tailor t)
    {
        t.Front.Band(Main.Shaded(.84f), t.Front.From, t.Front.From + .08f);
        t.Arms.Band(Main.Shaded(.84f), t.Arms.To - .16f, t.Arms.To);
    }

    /// <summary>
    /// Runs from the hem up to .58, so the top must start well below that. The strip's layer 2
    /// covers the ribbing and layer 4 lifts the buttons off the strip.
    /// </summary>
    static void Buttoned(Tailor t) =>
        t.Front.Strip(Main.Shaded(.82f), 0, .14f, t.Front.From, .58f, 2).Buttons(Leather, t.Front.From + .1f, .52f, 4, layer: 4);

    static void CatTail(Tailor t)
    {
        // Taken from the body's own hip height and depth, so the tail starts at the back of any
        // physique.
        var root = new Vector3(0, t.Body.HipY, -t.Body.Depth);
        // Eight points, with i / 7 running from 0 to 1 so that both ends of the curve are
        // included. It leaves the root downward and ends .24 above and .24 behind it.
        Vector3[] path = [.. Enumerable.Range(0, 8)
            .Select(i => root + Curve.Bezier(default, new(0, -.14f, -.2f), new(.05f, .1f, -.16f), new(.07f, .24f, -.24f), i / 7f))];
        // Needs one radius for each point: eight on the curve and one added just beyond, whose
        // radius of 0 closes the tip.
        t.Sculpt.Tube(Skin, [.. path, path[^1] + new Vector3(0, .014f, -.008f)],
            [.018f, .02f, .022f, .024f, .025f, .026f, .026f, .022f, 0], BodyBone.Hips);
    }
}
