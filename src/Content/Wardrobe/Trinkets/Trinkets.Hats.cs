/*
 * Supplies the hats, hoods, earrings and other head ornaments of the catalogue as recipes: a name,
 * a way of being worn, two colours, and a lambda that shapes the thing with a Milliner.
 * HairAccessories joins six lists into one array, and the order of that array gives each thing its
 * number. A recipe chains calls on a single Milliner, m. Tipped, At, Pet, Both and Around take an
 * inner lambda, and whatever it draws is placed in the frame they set up. The helpers at the end
 * share one body between similar entries, which name only Main and Second so that the caller
 * chooses the colours.
 */
using Chimetown.Content.People;
using static Chimetown.Content.People.Cloth;
using static Chimetown.Content.Wardrobe.Dyes;
using static Chimetown.Content.Wardrobe.Milliner;

namespace Chimetown.Content.Wardrobe;

/// <summary>Every worn thing that is not a garment. The lists of the catalogue are in the order of their numbers, from 1.</summary>
public static partial class Trinkets
{
    /// <summary>
    /// Joined on first read and kept in the backing field, so later reads return the same array,
    /// and writing to an element would show to every reader. WardrobeContent looks a thing up as
    /// HairAccessories[number - 1], so position is identity: TownHats holds numbers 1 to 20, which
    /// makes FlatCap, first in SeasonalHats, number 21, and FinEars the last at 86. An entry put in
    /// or taken out anywhere but at the end of Seaside shifts the number of everything after it,
    /// and the catalogue's paths would then build the wrong things.
    /// </summary>
    public static Trinket[] HairAccessories => field ??= [.. TownHats(), .. SeasonalHats(), .. FancyOrnaments(), .. Mascots(), .. Helmets(),
        .. Seaside()];

    /// <summary>
    /// Numbers 1 to 20. Points are (x, y, z) with y up and z towards the face, so SunHat's bow at z
    /// -.17 is at the back. Both takes a part for one side and adds its mirror image; a centred
    /// part such as CatSlide's nose stays outside it, or it would be drawn twice in one place.
    /// Around passes an index from 0: Tiara's middle leaf, i = 3, reaches .295, and the outermost,
    /// i = 0 and 6, reach .295 - 3 * .016 = .247. TwistedHeadband needs an even count, here 22, for
    /// its colours to alternate right round.
    /// </summary>
    static Trinket[] TownHats() =>
    [
        new("StrawHat", Worn.Hat, Straw, Red, m => m.Tipped(-9, 0, _ => m.Dome(Main).Brim(Main, .265, .018).HatBand(Second)
            .Circlet(Main.Shaded(.8f), .215, .162, .003))),
        new("SunHat", Worn.Hat, Ice, Blue, m => m.Tipped(-12, 0, _ => m.Dome(Main, .275).Brim(Main, .28, .03, 7, .016).HatBand(Second)
            .Bow(Second, (0, .19, -.17), .08, 180))),
        new("MorningGloryHat", Worn.Hat, Cream, Violet, m => m.Tipped(-10, 0, _ => m.Dome(Main).Brim(Main, .235, .035).HatBand(Green, .014)
            .Flower(Second, White, (.11, .21, .115), .05, 40, 8).Flower(Sky, White, (.155, .2, .04), .04, 75, 8)
            .Leaf(Green, .022, (.08, .2, .135), (.02, .225, .155)))),
        new("RoseHat", Worn.Hat, Navy, Pink, m => m.Tipped(-8, -8, _ => m.Drum(Main, .262, .135).Brim(Main, .25, 0, 2, .02).HatBand(White)
            .Around(3, i => m.Ball(Second, (.1, .205, .12), .03).Hoop(Second.Shaded(.75f), (.112, .21, .138), (.012, .012), .004, (0, 40, 0)), 50))),
        new("Fedora", Worn.Hat, Brown, Ink, m => m.Tipped(-5, 6,
            _ => m.Turn(Main, (.13, HatLine), (HatSize, HatLine), (.14, .25), (.11, .29), (.06, .29), (0, .268))
            .Brim(Main, .22, -.008, 2, -.014).HatBand(Second).Leaf(Red, .02, (.152, .19, .01), (.165, .25, -.04), (.16, .3, -.09)))),
        new("CatEars", Worn.Hat, Ink, Pink, m => m.Alice(Main).PointedEars(Main, Second)),
        new("CatSlide", Worn.Ornament, White, Pink, m => m.At((-.095, .19, .108), (-25, -35, 10), 1, _ => m.Ball(Main, default, (.04, .032, .014))
            .Both(_ => m.Tube(Main, .016, 0, (.02, .015, 0), (.034, .05, 0)).Ball(Ink, (.016, .003, .013), .004)
            .Tube(Ink, .001, .001, (.022, -.008, .012), (.05, -.004, .008)))
            .Ball(Second, (0, -.006, .014), .005))),
        new("TopHat", Worn.Hat, Ink, Red, m => m.Tipped(-6, 0, _ => m.Drum(Main, .38, .16).Brim(Main, .215, -.016, 2, -.014).HatBand(Second, .04))),
        new("Headphones", Worn.Ornament, Red, Ink, m => m.Tube(Main, .012, .012, (-.165, .07, 0), (-.155, .18, 0), (-.09, .25, 0), (0, .272, 0),
            (.09, .25, 0), (.155, .18, 0), (.165, .07, 0))
            .Both(_ => m.Ball(Second, (.142, .06, 0), (.022, .056, .05)).Ball(Main, (.165, .06, 0), (.022, .046, .042))
            .Ball(White, (.186, .06, 0), (.005, .02, .02)))),
        new("Tiara", Worn.Hat, Silver, Sky, m => m.Around(7, i => m.Ball(Main, (0, .218, .11), .011)
            .Leaf(Main, .013, (0, .21, .11), (0, .295 - Math.Abs(i - 3) * .016, .116)), 110)
            .Ball(Second, (0, .245, .118), (.012, .018, .008))),
        new("StarTiara", Worn.Hat, Gold, Rose, m => m.Around(5, i => m.Hoop(Main, (0, .232, .11), (.024, .022), .004)
            .Ball(White, (0, .26, .11), .007), 105)
            .Star(Second, (0, .285, .106), .028)),
        new("Crown", Worn.Hat, Gold, Red, m => m.Turn(Main, (.085, .225), (.095, .228), (.1, .27), (.088, .27))
            .Around(8, _ => m.Shaped(Main, [.036f, 0], .25f, (0, .265, .096), (0, .33, .115)).Ball(Main, (0, .33, .115), .009)
            .Ball(Second, (0, .25, .1), .01))),
        new("RoyalCrown", Worn.Hat, Gold, Wine, m => m.Ball(Second, (0, .275, -.007), (.1, .065, .1)).Circlet(White, .108, .228, .02)
            .Star(Main, (0, .385, -.007), .028, 4)
            .Around(6, _ => m.Tube(Main, .011, .007, (0, .235, .105), (0, .305, .11), (0, .35, .05), (0, .345, 0)).Ball(Sky, (0, .27, .118), .01))),
        new("Headband", Worn.Ornament, White, Red, m => m.HatBand(Main, .034, .125).Bow(Main, (0, .14, -.165), .04, 180, 3)
            .Ball(Second, (0, .143, .15), (.015, .014, .004))),
        new("TwistedHeadband", Worn.Ornament, White, Blue,
            m => m.Around(22, i => m.Ball(i % 2 == 0 ? Main : Second, (0, .15, .152), (.032, .012, .012), (0, 0, 28)))
            .Bow(Main, (.12, .17, .11), .04, 45, 0)),
        new("DevilHorns", Worn.Hat, Red, Ink, m => m.Both(_ => m.Shaped(Main, [.028f, .024f, .014f, 0], 1, (.07, .205, .055), (.115, .26, .06),
            (.1, .32, .06)))),
        new("Beret", Worn.Hat, Red, Ink, m => m.Tipped(-12, -12,
            _ => m.Turn(Main, (.13, .185), (.15, .185), (.185, .215), (.17, .255), (.09, .278), (0, .282))
            .Tube(Main, .007, .005, (0, .275, 0), (.005, .305, 0)).Circlet(Second, .146, .187, .005))),
        new("KnitHat", Worn.Hat, Teal, White, m => m.Tipped(-10, 0, _ => m.Dome(Main, .305).Ball(Second, (0, .33, -.007), .04)
            .Around(24, _ => m.Ball(Main.Shaded(.86f), (0, .178, .153), (.021, .028, .013))).Circlet(Second, .142, .235, .006))),
        new("Cap", Worn.Hat, Blue, White, m => m.Tipped(-8, 0, _ => m.Dome(Main).Peak(Second).Ball(Second, (0, .285, -.007), .011)
            .At((0, .222, .135), (-22, 0, 0), 1, _ => m.Star(Second, default, .028)))),
        new("BackwardCap", Worn.Hat, Orange, Ink, m => m.Tipped(-8, 0,
            _ => m.At((0, 0, -.014), (0, 165, 0), 1, _ => m.Dome(Main).Peak(Second, .095)).Ball(Second, (0, .285, -.007), .011)
            .Ball(Second, (-.04, .185, .141), (.04, .009, .006), (0, -15, 0)))),
    ];

    /// <summary>
    /// Numbers 21 to 35. BakerCap's 1 - i % 2 * .12f groups as (i % 2) * .12f, so odd puffs are
    /// shaded to .88 and even ones stay at 1. FrogBonnet layers its eye so that each ball shows in
    /// front of the last: .06 + .042 = .102, then .082 + .028 = .11, then .102 + .014 = .116;
    /// enlarging one alone can bury the next. TomatoCap turns its star 90 degrees about x because a
    /// star is drawn facing forward and has to lie flat on the crown. LuckyKnot calls Both inside
    /// At, which mirrors about the knot's own middle, not the head's.
    /// </summary>
    static Trinket[] SeasonalHats() =>
    [
        new("FlatCap", Worn.Hat, Khaki, Leather, m => m.Ball(Main, (0, .215, .01), (.162, .062, .185), (8, 0, 0)).HatBand(Main.Shaded(.8f), .016)
            .Peak(Second, .07)),
        new("Cloche", Worn.Hat, Wine, Cream, m => m.Tipped(-14, 0, _ => m.Dome(Main).Brim(Main, .19, .035).HatBand(Second, .022)
            .Bow(Second, (.14, .185, .07), .045, 60, 0))),
        new("BakerCap", Worn.Hat, Amber, Leather, m => m.Tipped(-10, 5,
            _ => m.Around(8, i => m.Ball(Main.Shaded(1 - i % 2 * .12f), (0, .232, .085), (.075, .052, .095)))
            .HatBand(Second, .018).Peak(Second, .06).Ball(Second, (0, .282, -.007), .018))),
        new("Halo", Worn.Hat, Yellow, White, m => m.Tipped(-12, 0, _ => m.Circlet(Main, .1, .325, .011))),
        Wreath("AcornWreath", Brown, Amber, (m, at) => m.Ball(Second, at, (.014, .02, .014))
            .Ball(Main, (at.X, at.Y + .014, at.Z), (.017, .01, .017))),
        Wreath("DaisyWreath", Green, White, (m, at) => m.Flower(Second, Gold, at, .03, 0, 9)),
        Wreath("SunflowerWreath", Forest, Yellow, (m, at) => m.Flower(Second, Leather, at, .042, 0, 12)),
        Wreath("BlossomWreath", Lime, Pink, (m, at) => m.Flower(Second, Rose, at, .028).Flower(White, Gold, (at.X + .035, at.Y - .018, at.Z), .018)),
        new("LuckyKnot", Worn.Ornament, Red, Gold, m => m.At((-.128, .175, .09), (-10, -50, 0), 1, _ => m.Star(Main, default, .028, 4, .72)
            .Ball(Second, (0, 0, .006), .008)
            .Hoop(Main, (0, .034, 0), (.011, .013), .004).Both(_ => m.Hoop(Main, (.033, 0, 0), (.014, .01), .004)
                .Tube(Second, .002, .002, (0, -.02, 0), (.01, -.05, 0)).Tube(Main, .005, .009, (.01, -.05, 0), (.013, -.11, 0))))),
        new("BearBonnet", Worn.Hat, Brown, Cream, m => m.Dome(Main).Circlet(Second, HatSize, HatLine, .011).RoundEars(Main, Second)
            .Ball(Second, (0, .21, .138), (.036, .026, .02))
            .Ball(Ink, (0, .22, .157), .009).Both(_ => m.Ball(Ink, (.06, .238, .108), .01))),
        new("FrogBonnet", Worn.Hat, Lime, White, m => m.Dome(Main).Brim(Main, .185, .025).Both(_ => m.Ball(Main, (.07, .278, .06), .042)
            .Ball(Second, (.07, .282, .082), .028).Ball(Ink, (.068, .282, .102), .014)
            .Ball(Pink, (.095, .205, .108), (.02, .012, .008), (0, 40, 0)))),
        new("TomatoCap", Worn.Hat, Red, Green, m => m.Dome(Main, .295, .012)
            .At((0, .298, -.007), (90, 0, 0), 1, _ => m.Star(Second, default, .085, 6, .35))
            .Tube(Second, .012, .008, (0, .29, 0), (.004, .325, 0), (.022, .345, 0))),
        new("BucketHat", Worn.Hat, Mint, White, m => m.Tipped(-12, 0, _ => m.Drum(Main, .272, .128).Brim(Main, .208, .04, 5, .005)
            .HatBand(Second, .012))),
        new("EarflapHat", Worn.Hat, Navy, Cream, m => m.Dome(Main).Ball(Second, (0, .195, .13), (.115, .038, .035))
            .Both(_ => m.Ball(Main, (.158, .11, 0), (.018, .08, .06))
            .Ball(Second, (.148, .1, .004), (.018, .088, .068)).Tube(Main, .004, .004, (.16, .04, 0), (.15, -.05, .04))
            .Ball(Second, (.15, -.06, .042), .018))),
        new("LopEarHat", Worn.Hat, White, Pink, m => m.Dome(Main).Circlet(Second, HatSize, HatLine, .012).Both(_ => m
            .Shaped(Main, [.025f, .042f, .052f, .04f, 0], .5f, (.09, .255, 0), (.18, .22, 0), (.205, .08, .01), (.2, 0, .02))
            .Bow(Second, (.135, .25, .035), .03, 20, 0))),
    ];

    /// <summary>
    /// Numbers 36 to 56. FrilledBand turns its ring of frills -90 degrees about x, which stands the
    /// ring up so that the frills arch over the head from side to side; the middle one lands at
    /// height .118 + .168 = .286. TinyTopHat draws a hat of full size inside At with a lift of .17
    /// and a scale of .45, so the top at .37 comes down to .17 + .45 * .37, about .34; its inner
    /// numbers are therefore to be changed at full size. Earrings are drawn once around the origin,
    /// and the Earrings call puts them in place.
    /// </summary>
    static Trinket[] FancyOrnaments() =>
    [
        new("RabbitEars", Worn.Hat, White, Pink, m => m.Alice(Main).Both(_ => m.Leaf(Main, .036, (.05, .235, .03), (.07, .34, .03), (.11, .44, .04))
            .Leaf(Second, .02, (.052, .26, .04), (.07, .34, .041), (.1, .415, .045)))),
        new("Bowler", Worn.Hat, Slate, Gold, m => m.Tipped(-8, 0, _ => m.Dome(Main, .305).Brim(Main, .198, -.018).HatBand(Second, .018))),
        new("Bandana", Worn.Ornament, Blue, White, m => m.HatBand(Main, .05, .128).Around(12, _ => m.Star(Second, (0, .153, .157), .012, 4))
            .Bow(Main, (.1, .16, -.13), .05, 140, 1.6f)),
        new("Coronet", Worn.Hat, Gold, Pink, m => m.Tipped(0, -18, _ => m.Turn(Main, (.045, .24), (.055, .242), (.06, .272), (.05, .272))
            .Around(5, _ => m.Shaped(Main, [.032f, 0], .25f, (0, .268, .056), (0, .32, .072)).Ball(Second, (0, .322, .072), .011)))),
        new("StarBeret", Worn.Hat, Ink, Gold, m => m.Tipped(-6, 14, _ => m.Turn(Main, (.13, .18), (.15, .18), (.178, .22), (.15, .262), (0, .275))
            .Circlet(Second, .15, .182, .004)
            .At((.06, .222, .158), (0, 20, 0), 1, _ => m.Star(Second, default, .024)))),
        new("CatEarrings", Worn.Ornament, Ink, Gold, m => m.Earrings(_ => m.Ball(Main, (0, -.014, 0), (.019, .016, .008))
            .Both(_ => m.Tube(Main, .008, 0, (.009, -.006, 0), (.016, .012, 0)).Ball(Second, (.007, -.013, .007), .003)))),
        new("AntlerBand", Worn.Hat, Brown, Red, m => m.Alice(Second).Antlers(Main, (.07, .235, .03), 1.15)
            .Both(_ => m.Leaf(Main, .024, (.11, .21, .03), (.2, .235, .03)))),
        new("Shako", Worn.Hat, Ink, Red, m => m.Drum(Main, .36, .165).HatBand(Gold, .014).Peak(Main, .06).Star(Gold, (0, .275, .156), .04, 8)
            .Circlet(Gold, .163, .345, .005)
            .Shaped(Second, [.01f, .03f, .028f, 0], 1, (0, .34, .15), (0, .47, .15))),
        new("BiscuitHat", Worn.Hat, Leather, White, m => m.Tipped(-8, -22, _ => m.Turn(Main, 8, .002, (0, .245), (.09, .245), (.09, .262), (0, .264))
            .Turn(Second, (.08, .26), (.085, .27), (.08, .282)).Turn(Main, 8, .002, (0, .28), (.09, .28), (.09, .297), (0, .3))
            .Ball(Red, (0, .315, 0), .018))),
        new("LionDanceHead", Worn.Hood, Red, Gold, m => m.Hood(Main, White).Ball(Second, (0, .2, .135), (.034, .024, .024))
            .Tube(Second, .026, 0, (0, .26, .05), (0, .34, .06))
            .Both(_ => m.Ball(White, (.074, .232, .1), .04).Ball(Ink, (.078, .234, .128), .02)
            .Tube(White, .016, .01, (.025, .262, .11), (.08, .288, .1), (.13, .25, .08))
                .Leaf(Second, .036, (.14, .19, 0), (.23, .25, 0)).Ball(Green, (.15, .03, .07), .026))),
        new("AerialEars", Worn.Ornament, Silver, Sky, m => m.Both(_ => m.Ball(Main, (.15, .08, 0), (.022, .045, .045))
            .Hoop(Second, (.168, .08, 0), (.028, .028), .005, (0, 90, 0))
            .Leaf(Main, .028, (.155, .11, 0), (.185, .38, -.06)).Leaf(Second, .012, (.16, .17, -.002), (.183, .35, -.044)))),
        new("HeadWrap", Worn.Hat, Ink, White, m => m.Tipped(-14, 0, _ => m.Dome(Main, .268, .002, .15).Circlet(Second, .154, .156, .006)
            .Both(_ => m.Leaf(Main, .03, (.01, .16, -.16), (.04, .08, -.19), (.05, -.02, -.17))))),
        new("FrilledBand", Worn.Hat, White, Ink, m => m.Alice(Second)
            .At((0, .118, .03), (-90, 0, 0), 1, _ => m.Around(9, _ => m.Ball(Main, (0, 0, .168), (.027, .007, .026)), 130))
            .Both(_ => m.Bow(Second, (.15, .15, .04), .036, 60))),
        new("ButterflySlide", Worn.Ornament, Sky, Violet,
            m => m.At((.115, .205, .085), (-25, 45, -15), 1, _ => m.Tube(Ink, .005, .004, (0, -.022, .004), (0, .022, .004))
            .Both(_ => m.Ball(Main, (.032, .018, .008), (.034, .023, .003), (0, -15, 30))
            .Ball(Second, (.024, -.02, .006), (.023, .016, .003), (0, -15, -35))
                .Ball(White, (.042, .024, .015), (.009, .009, .002))))),
        Kitten("SleepyKitten", White, Pink),
        new("Deerstalker", Worn.Hat, Khaki, Brown, m => m.Dome(Main).Peak(Main, .07).At((0, 0, -.014), (0, 180, 0), 1, _ => m.Peak(Main, .07))
            .Bow(Second, (0, .296, 0), .032, 0, 0)
            .Both(_ => m.Ball(Second, (.12, .228, -.007), (.022, .066, .062), (0, 0, 35)))),
        new("TinyTopHat", Worn.Hat, Plum, Pink, m => m.Tipped(-4, 24,
            _ => m.At((0, .17, 0), default, .45, _ => m.Drum(Main, .37, .17).Brim(Main, .23, -.02).HatBand(Second, .06)
            .Bow(Second, (0, .2, .17), .12)))),
        new("PearlEarrings", Worn.Ornament, White, Gold, m => m.Earrings(_ => m.Ball(Main, default, .008).Ball(Main, (0, -.02, 0), .013))),
        new("LionCub", Worn.Hat, Gold, Orange, m => m.Pet(Main, Cream, _ => m.Star(Second, (0, .05, .02), .085, 12, .8)
            .Both(_ => m.Ball(Main, (.04, .088, .04), (.015, .015, .008))))),
        Bunny("SleepyBunny", White, Pink, .03, .17),
        Bunny("LopBunny", Straw, Brown, .095, .02),
    ];

    /// <summary>
    /// Numbers 57 to 70. In FestiveHat and ElfHat the ball is placed separately from the tip that
    /// Point leads to: ElfHat's tip is (-.08, .46, -.1) and its ball (-.08, .465, -.1), so whoever
    /// moves one must move the other. CourierCap shrinks everything in its At to .68 and lifts it
    /// by .11, which brings the wing tips from height .29 to about .307. The two fawns take their
    /// antlers from fixed colours, Leather and Gold, so those do not follow the pair of colours
    /// given to the entry.
    /// </summary>
    static Trinket[] Mascots() =>
    [
        Kitten("GingerKitten", Orange, White, m => m.Both(_ => m.Tube(Brown, .003, .002, (.012, .09, .045), (.01, .072, .073)))),
        Kitten("BlackKitten", Slate, White, m => m.Bow(Red, (0, .004, .085), .026, 0, 0)),
        Bunny("BerryBunny", Pink, White, .06, .14, m => m.Flower(White, Gold, (.03, .088, .06), .02)),
        new("FestiveHat", Worn.Hat, Red, White, m => m.Point(Main, (.2, .27, -.04)).Circlet(Second, HatSize, HatLine, .026)
            .Ball(Second, (.205, .255, -.04), .036)),
        new("SleepyFawn", Worn.Hat, Brown, Cream, m => m.Pet(Main, Second, _ => m.Antlers(Leather, (.022, .082, .03), .5)
            .Both(_ => m.Leaf(Main, .014, (.04, .07, .03), (.092, .08, .03))))),
        new("SnowFawn", Worn.Hat, White, Red, m => m.Pet(Main, Brown, _ => m.Antlers(Gold, (.022, .082, .03), .62).Ball(Second, (0, .038, .084), .011)
            .Hoop(Green, (0, .03, .005), (.05, .04), .012))),
        new("ElfHat", Worn.Hat, Green, Red, m => m.Point(Main, (-.08, .46, -.1))
            .Around(10, _ => m.Shaped(Second, [.046f, 0], .25f, (0, .165, .153), (0, .235, .158)))
            .Ball(Gold, (-.08, .465, -.1), .02)),
        new("TasselEarrings", Worn.Ornament, Red, Teal,
            m => m.Earrings(_ => m.Hoop(Second, (0, -.008, 0), (.01, .01), .004).Tube(Main, .005, .011, (0, -.018, 0), (0, -.075, 0)))),
        new("DragonHorns", Worn.Hat, Mint, Gold, m => m.Antlers(Main, (.06, .215, .06), .85)
            .Both(_ => m.Ball(Second, (.061, .226, .062), (.019, .01, .019)))),
        Dragon("RedDragonet", Red, Gold),
        Dragon("PeachDragonet", Pink, Mint, m => m.Ball(Coral, (0, .105, .035), .016).Leaf(Green, .008, (0, .11, .04), (.03, .122, .04))),
        new("CourierCap", Worn.Hat, Forest, Gold, m => m.Tipped(-8, -12,
            _ => m.At((0, .11, 0), default, .68, _ => m.Drum(Main, .27, .17).HatBand(Second, .016).Peak(Ink, .07)
            .Both(_ => m.Leaf(White, .035, (.155, .2, 0), (.25, .29, -.04)))))),
        Bird("Sparrow", Brown, Cream, -1),
        Bird("SnowTit", White, Sky, 1),
    ];

    /// <summary>
    /// Numbers 71 to 79. RacingHelmet stacks solids: the dark visor comes forward to .085 + .078 =
    /// .163 and the chin piece to .08 + .088 = .168, so the chin stands just proud of the visor.
    /// The pale glint starts at z .15, barely off the visor's curve, and has to move with it.
    /// DinosaurHood nests two At calls because its turns must come in this order: 135 degrees about
    /// y swings the fan of spikes round, then 90 about z stands it upright, so that the spikes run
    /// down the middle of the crown and back.
    /// </summary>
    static Trinket[] Helmets() =>
    [
        new("Headscarf", Worn.Helmet, Lilac, White, m => m.Hood(Main, Second)
            .Turn(Main, 6, .008, (.07, -.02), (.1, -.06), (.135, -.125), (.05, -.11)).Ball(Second, (0, .165, .075), (.105, .04, .055))),
        new("ScooterHelmet", Worn.Hood, Sky, White, m => m.Hood(Main, Ink).Peak(Second, .06)
            .Tube(Second, .014, .014, (0, .23, .1), (0, .275, .02), (0, .272, -.08), (0, .2, -.15))),
        new("RacingHelmet", Worn.Helmet, Red, White, m => m.Hood(Main, Main).Ball(Ink, (0, .085, .085), (.128, .08, .078))
            .Ball(Main, (0, -.012, .08), (.122, .056, .088))
            .Tube(Second, .016, .016, (0, .2, .12), (0, .272, .03), (0, .272, -.08), (0, .2, -.15))
            .Tube(Ice, .004, .002, (.04, .125, .15), (.08, .1, .146))),
        new("ChickHood", Worn.Hood, Yellow, Orange, m => m.Hood(Main, Main.Shaded(.85f)).HoodEyes().Ball(Second, (0, .195, .14), (.036, .014, .036))
            .Both(_ => m.Leaf(Main, .014, (0, .27, 0), (.03, .33, 0)))),
        new("HenHood", Worn.Hood, White, Red, m => m.Hood(Main, Silver).HoodEyes().Tube(Gold, .026, 0, (0, .2, .12), (0, .19, .19))
            .Ball(Second, (0, .29, .05), (.016, .04, .034))
            .Ball(Second, (0, .305, -.005), (.016, .045, .036)).Ball(Second, (0, .29, -.06), (.016, .036, .032))
            .Both(_ => m.Ball(Second, (.014, -.075, .09), (.014, .028, .012)))),
        DogHood("DogHood", Straw, Brown),
        new("CyclopsHood", Worn.Hood, Lime, Violet, m => m.Hood(Main, Second).Ball(White, (0, .235, .095), .05).Ball(Ink, (0, .238, .135), .02)
            .Both(_ => m
            .Tube(Second, .024, 0, (.11, .22, 0), (.17, .27, 0), (.16, .33, 0)).Tube(White, .014, 0, (.05, .165, .128), (.05, .13, .135)))),
        new("DinosaurHood", Worn.Hood, Teal, Yellow, m => m.Hood(Main, Main.Shaded(.8f)).HoodEyes()
            .Around(5, _ => m.Tube(White, .013, 0, (0, .165, .13), (0, .135, .138)), 60)
            .At((0, .1, -.005), (0, 0, 90), 1, _ => m.At(default, (0, 135, 0), 1,
            _ => m.Around(5, _ => m.Tube(Second, .032, 0, (0, 0, .16), (0, 0, .235)), 130)))),
        new("PenguinHood", Worn.Hood, Navy, White, m => m.Hood(Main, Second)
            .Both(_ => m.Ball(Second, (.06, .2, .092), (.045, .036, .018), (-35, 20, 0))).HoodEyes()
            .Ball(Orange, (0, .19, .14), (.028, .013, .038)).Both(_ => m.Leaf(Main, .03, (.15, .1, 0), (.22, 0, 0)))),
    ];

    /// <summary>
    /// Numbers 80 to 86, the end of the catalogue's list and so the place where a new entry
    /// disturbs no other number. ShellCrown sizes its five shells by distance from the middle: i =
    /// 2 gets 1.3, its neighbours 1.05, and the ends .8. Even places are shallow stars of 9 points
    /// in Main and odd ones deep stars of 5 in Second, so both ends match. SleepySeal gives Pet the
    /// same colour twice, which leaves Second for the muzzle alone.
    /// </summary>
    static Trinket[] Seaside() =>
    [
        new("SleepySeal", Worn.Hat, Ice, White, m => m.Pet(Main, Main,
            _ => m.Both(_ => m.Leaf(Main, .018, (0, .03, -.1), (.04, .07, -.14)).Ball(Second, (.01, .03, .078), .011)))),
        new("SleepyPanda", Worn.Hat, White, Ink, m => m.Pet(Main, Second, _ => m.Both(_ => m.Ball(Second, (.04, .085, .03), (.018, .018, .01))
            .Ball(Second, (.023, .049, .072), (.013, .016, .006), (0, 20, 25))))),
        new("ChilliEarrings", Worn.Ornament, Red, Green,
            m => m.Earrings(_ => m.Ball(Second, default, (.01, .006, .01)).Tube(Main, .01, 0, default, (0, -.03, 0), (.014, -.055, 0)))),
        new("SailorCap", Worn.Hat, White, Navy, m => m.Tipped(-14, 8,
            _ => m.Turn(Main, (.13, .19), (.148, .2), (.182, .24), (.17, .258), (0, .27)).HatBand(Second, .03, .175)
            .Star(Gold, (0, .192, .152), .014).Both(_ => m.Leaf(Second, .016, (.01, .19, -.16), (.04, .05, -.2))))),
        new("FinSlide", Worn.Ornament, Sky, White, m => m.At((-.135, .17, .06), (0, -50, 25), 1, _ => m.Ball(Second, default, .013)
            .Both(_ => m.Leaf(Main, .022, default, (.025, .05, 0), (.065, .075, 0)).Leaf(Main.Shaded(.85f), .014, default, (.012, .07, 0))))),
        new("ShellCrown", Worn.Hat, Blush, Teal, m => m.Around(5, i => m.At((0, .235, .105), default, 1.3 - Math.Abs(i - 2) * .25, _ => m
            .Star(i % 2 == 0 ? Main : Second, (0, .012, 0), .03, i % 2 == 0 ? 9 : 5, i % 2 == 0 ? .86 : .45).Ball(White, (0, -.012, .008), .009)),
            110)),
        new("FinEars", Worn.Ornament, Teal, Ice, m => m.Both(_ => m.Plate(Second, .01, .004, (.125, .04), (.2, .02), (.185, .06), (.225, .085),
            (.19, .1), (.205, .15), (.125, .08))
            .Tube(Main, .006, .001, (.125, .07, .012), (.21, .155, .012)).Tube(Main, .005, .001, (.125, .06, .012), (.23, .086, .012))
            .Tube(Main, .005, .001, (.125, .05, .012), (.205, .018, .012)))),
    ];

    /// <summary>
    /// Runs a tilted ring round the head and sets nine leaves on it, each with an ornament. Leaf is
    /// evaluated first and returns the Milliner that the ornament then draws with. The point passed
    /// along lies .152 in front of the axis, which is the ring's radius .143 plus its thickness
    /// .009, so ornaments rest on the outer edge. It is the same point each time, because Around
    /// does the turning; an ornament should work from that point, as BlossomWreath does when it
    /// puts a second flower .035 to the side.
    /// </summary>
    static Trinket Wreath(string name, uint stem, uint bloom, Action<Milliner, Modelling.Xyz> ornament) => new(name, Worn.Hat, stem, bloom, m =>
        m.Tipped(-8, 0, _ => m.Circlet(Main, .143, .19, .009)
            .Around(9, _ => ornament(m.Leaf(Main, .014, (.02, .19, .148), (.07, .212, .135)), (0, .197, .152)))));

    /// <summary>
    /// Turns Pet's animal into a cat. The coat and paws reach the shape as Main and Second, and
    /// extra adds what sets one kitten apart; null leaves it plain. The whole lambda runs inside
    /// Pet, so its points are measured on the animal and not on the wearer's head.
    /// </summary>
    static Trinket Kitten(string name, uint coat, uint paws, Action<Milliner>? extra = null) => new(name, Worn.Hat, coat, paws,
        m => m.Pet(Main, Second, _ =>
    {
        // Only the ear goes into Both: its width runs from .022 to 0 as the path climbs from
        // height .072 to .118, which gives a pointed tip. The tail follows outside, since it curls
        // towards +x alone; inside Both the cat would have two.
        m.Both(_ => m.Shaped(Main, [.022f, 0], .5f, (.03, .072, .035), (.048, .118, .035)))
            .Tube(Main, .011, .009, (0, .03, -.1), (.03, .07, -.13), (.05, .11, -.1));
        // Has to run before Pet's lambda ends, while the animal's frame still holds. BlackKitten's
        // bow at (0, .004, .085) is at the animal's front there; in the frame of the head the same
        // point would fall far below the crown.
        extra?.Invoke(m);
    }));

    /// <summary>
    /// The pair earX and earY is the tip of the ear on the animal, and it decides how the ears are
    /// carried: SleepyBunny's (.03, .17) stand up, while LopBunny's (.095, .02) hang out to the
    /// sides. The values describe the ear at +x and Both supplies the other, so a negative earX
    /// would make the two cross over the middle.
    /// </summary>
    static Trinket Bunny(string name, uint coat, uint paws, double earX, double earY, Action<Milliner>? extra = null) =>
        new(name, Worn.Hat, coat, paws, m => m.Pet(Main, Second, _ =>
        {
            // The ear bends through a middle point at .8 of earX and .75 of earY, but never lower
            // than .085, just above the root at .08. SleepyBunny's middle is (.024, .1275). For
            // LopBunny .02 * .75 = .015 is raised to .085, so the ear first goes outwards and then
            // drops to .02, instead of cutting down through the head. The floor takes effect when
            // earY is under about .113.
            m.Both(_ => m.Leaf(Main, .018, (.02, .08, .03), (earX * .8, Math.Max(earY * .75, .085), .03), (earX, earY, .03)))
                .Ball(White, (0, .045, -.115), .019);
            // Runs last but still inside Pet, so the caller's points count from the animal:
            // BerryBunny's flower at height .088 sits close to the ear, whose root is at .08.
            extra?.Invoke(m);
        }));

    /// <summary>
    /// Turns Pet's animal into a small dragon. The horns colour serves as Second both for the horns
    /// and for the part that Pet itself draws in it, so a caller cannot colour the two apart except
    /// through extra, which may be null.
    /// </summary>
    static Trinket Dragon(string name, uint scales, uint horns, Action<Milliner>? extra = null) => new(name, Worn.Hat, scales, horns,
        m => m.Pet(Main, Second, _ =>
    {
        // Antlers gets the root at +x and is called once, outside Both, as in the other entries
        // that use it. The tail thins from .024 to .003 and bends to one side, so it too stays out
        // of Both. The muzzle is Cream whatever the scales are.
        m.Antlers(Second, (.025, .08, .025), .45).Tube(Main, .024, .003, (0, .02, -.09), (.06, .02, -.14), (.1, .08, -.11))
            .Ball(Cream, (0, .028, .07), (.028, .016, .016));
        // Inside Pet for the same reason as in Kitten: PeachDragonet's ball at height .105 and its
        // leaf are meant for the top of the animal's head.
        extra?.Invoke(m);
    }));

    /// <summary>
    /// Sets a whole bird, drawn around its own origin, on one side of the head. The sign of side
    /// chooses both place and turn: -1 puts Sparrow at x -.075 turned by -20 degrees, 1 puts
    /// SnowTit at .075 turned by 20, so each looks outwards. The breast reaches .014 + .036 = .05
    /// forward against the body's .046, which lets its colour show in front. Eyes and wings are
    /// mirrored within the bird's frame. Unlike the other animals it does not use Pet, so it has no
    /// paws.
    /// </summary>
    static Trinket Bird(string name, uint back, uint breast, int side) => new(name, Worn.Hat, back, breast,
        m => m.At((side * .075, .262, .03), (0, side * 20, 0), 1, _ => m
        .Ball(Main, default, (.042, .04, .046)).Ball(Second, (0, -.012, .014), (.034, .026, .036))
        .Tube(Orange, .007, 0, (0, .01, .04), (0, .008, .06))
        .Leaf(Second, .016, (0, 0, -.03), (0, .04, -.09))
        .Both(_ => m.Ball(Ink, (.017, .017, .037), .005).Ball(Second, (.04, -.002, -.008), (.008, .02, .03)))));

    /// <summary>
    /// Ears take the second colour, while lining, muzzle and nose are fixed. The nose reaches z
    /// .155 + .01 = .165 and the muzzle .128 + .03 = .158, so the nose stays visible; a larger
    /// muzzle needs the nose moved forward too.
    /// </summary>
    static Trinket DogHood(string name, uint coat, uint ears) => new(name, Worn.Hood, coat, ears, m => m
        .Hood(Main, White).HoodEyes().FloppyEars(Second).Ball(White, (0, .192, .128), (.042, .026, .03))
        .Ball(Ink, (0, .205, .155), (.015, .01, .01)));
}
