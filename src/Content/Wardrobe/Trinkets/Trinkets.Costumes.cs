/*
 * Holds the recipes of the costume-only hats, hoods, helmets and tails, and looks trinkets up by
 * name. Named reads ByName, which joins the public lists with WorkHats and CostumeHeads the first
 * time it is asked. No shape is made at that point: a Trinket keeps its lambda until its mesh is
 * first read, and then a Milliner adds the parts. Inside a recipe the nested lambdas keep drawing
 * with the outer m, so where a bracket closes decides which parts Tipped, At or Around moves.
 */
using Chimetown.Content.People;
using static Chimetown.Content.People.Cloth;
using static Chimetown.Content.Wardrobe.Dyes;
using static Chimetown.Content.Wardrobe.Milliner;

namespace Chimetown.Content.Wardrobe;

public static partial class Trinkets
{
    /// <summary>
    /// The table is kept because WorkHats and CostumeHeads make new Trinkets on every call, and a
    /// Trinket holds its own mesh; this way two costumes that name the same hat share one mesh.
    /// Names must differ across all eight lists, since ToDictionary throws on a repeat, and that
    /// would stop every lookup and not just the one for the repeated name.
    /// </summary>
    static Dictionary<string, Trinket> ByName => field ??=
        new[] { HairAccessories, Glasses, Masks, Wings, Tails, Ears, WorkHats(), CostumeHeads() }.SelectMany(list => list)
            .ToDictionary(part => part.Name);

    /// <summary>
    /// The match is exact, capitals included, and an unknown name throws KeyNotFoundException, so a
    /// trinket renamed in its list must be renamed wherever it is asked for.
    /// </summary>
    public static Trinket Named(string name) => ByName[name];

    // These come only with a costume, and take its two colours.
    static Trinket[] WorkHats() =>
    [
        Own("NurseryHat", Worn.Hat, m => m.Tipped(-12, 0, _ => m.Dome(Yellow).Brim(Yellow, .2, .022).HatBand(Amber, .01))),
        Own("PoliceCap", Worn.Hat, m => m.Tipped(-8, 0, _ => m.Turn(Main, (.13, .18), (.15, .2), (.188, .25), (.17, .268), (0, .275))
            .HatBand(Ink, .034).Peak(Ink, .07)
            .Circlet(Gold, .157, .178, .003).Star(Gold, (0, .228, .172), .024))),
        Own("NurseCap", Worn.Hat, m => m.At((0, .25, .06), (-18, 0, 0), 1,
            _ => m.Plate(White, 0, .05, (-.075, -.025), (-.09, .035), (0, .052), (.09, .035), (.075, -.025))
            .Star(Green, (0, .014, .026), .022, 4, .6))),
        Own("ChefHat", Worn.Hat, m => m.Drum(White, .3, .14).Around(7, _ => m.Ball(White, (0, .335, .095), .075)).Ball(White, (0, .36, 0), .085)),
        Own("WitchHat", Worn.Hat, m => m.Tipped(-10, 0, _ => m.Point(Main, (.12, .46, -.12)).Brim(Main, .29, .01, 3, .012).HatBand(Second, .035)
            .Star(Gold, (0, .195, .16), .028))),
        Own("HardHat", Worn.Hat, m => m.Dome(White, .295, .004).Brim(White, .172).Peak(White, .06).HatBand(Blue, .012, .195)
            .Star(Blue, (0, .235, .138), .022, 6)),
        Own("FireHelmet", Worn.Hat, m => m.Tipped(-10, 0, _ => m.Dome(Silver, .3, .004).Brim(Silver, .2, .03).Star(Gold, (0, .235, .142), .034, 8)
            .Tube(Red, .012, .012, (0, .27, .08), (0, .304, 0), (0, .27, -.1)))),
        Own("SurgeonCap", Worn.Hood, m => m.Tipped(-22, 0, _ => m.Turn(Main, (.11, .1), (.134, .105), (.142, .17), (.12, .23), (0, .25))
            .Circlet(Main.Shaded(.8f), .133, .108, .005))),
        FaceMask("SurgeonMask", White),
        Own("Topknot", Worn.Helmet, m => m.Ball(Ink, (0, .125, -.018), (.13, .11, .128))
            .Tube(Ink, .02, .015, (0, .2, -.1), (0, .255, -.07), (0, .245, .04))
            .Hoop(White, (0, .252, -.062), (.02, .02), .006)),
        Own("WarHelmet", Worn.Hat, m => m.Dome(Main).Peak(Main, .055)
            .Tipped(-24, 0, _ => m.Around(9, _ => m.At(default, (0, 180, 0), 1,
            _ => m.Ball(Second, (0, .15, .172), (.05, .05, .01), (-30, 0, 0))), 220))
            .Both(_ => m.Leaf(Gold, .018, (0, .2, .155), (.07, .26, .16), (.09, .37, .15))).Ball(Gold, (0, .205, .152), .02)),
        Own("ShrineCap", Worn.Hat, m => m.Ball(Ink, (0, .29, -.02), (.07, .13, .115), (-14, 0, 0)).Alice(White, .003)),
        Own("Wimple", Worn.Hood, m => m.Hood(Main, White).Ball(Main, (0, -.04, -.085), (.165, .19, .085))),
        Own("Veil", Worn.Hat, m => m.Around(7, _ => m.Flower(White, Gold, (0, .222, .112), .024), 130)
            .Around(5, _ => m.Leaf(White, .085, (0, .24, -.07), (0, .14, -.17), (0, -.1, -.2), (0, -.42, -.2)), 90)),
        Own("BigBow", Worn.Hat, m => m.Alice(Main).Bow(Main, (0, .275, .03), .115, 0, 0)),
        Own("NinjaBand", Worn.Ornament, m => m.HatBand(Main, .036, .125).Bow(Main, (0, .14, -.165), .035, 180, 5)
            .OnFace(.154, _ => m.Ball(Silver, (0, .144, 0), (.055, .017, .006)))),
        Own("Tricorn", Worn.Hat, m => m.Dome(Ink).Brim(Ink, .225, -.05, 3, -.035).Star(White, (0, .235, .14), .022, 4)
            .Leaf(Second, .03, (.12, .24, 0), (.2, .33, -.1))),
        Own("Stetson", Worn.Hat, m => m.Drum(Brown, .3, .115).Brim(Brown, .255, -.02, 2, -.035).HatBand(Leather, .016)),
        Own("ScholarCap", Worn.Hat, m => m.Ball(Main, (0, .275, -.03), (.055, .05, .055)).Tube(Gold, .005, .005, (-.1, .275, -.03), (.1, .28, -.03))
            .Both(_ => m.Leaf(Second, .012, (.03, .27, -.08), (.06, .15, -.18), (.06, -.05, -.18)))),
        Own("Goggles", Worn.Hat, m => m.HatBand(Leather, .02)
            .Both(_ => m.Hoop(Gold, (.045, .19, .145), (.032, .028), .008, (-20, 15, 0))
            .Ball(Ice, (.045, .19, .145), (.03, .026, .01), (-20, 15, 0)))),
    ];

    /// <summary>
    /// Shapes given to Around are made once at the front and swung into place, so they vary only
    /// through i: the mushroom's even spots sit at height .235 and depth .205, its odd ones at .285
    /// and .153, higher and nearer the axis as the cap narrows. The tree's scallops fade with the
    /// fourth power of radius: its .2 ring, the widest, waves by the full .012, the .1 ring by a
    /// sixteenth of that (.00075), and the tip, at radius 0, not at all.
    /// </summary>
    static Trinket[] CostumeHeads() =>
    [
        Own("HeroHelmet", Worn.Helmet, m => m.Hood(Main, Main).Ball(Main, (0, .06, .06), (.135, .125, .09))
            .Ball(Silver, (0, -.005, .105), (.06, .036, .038))
            .Both(_ => m.Ball(Ink, (.05, .085, .125), (.062, .032, .022), (0, 22, 16)).Leaf(Gold, .014, (0, .14, .145), (.09, .25, .11))
            .Ball(Second, (.16, .08, 0), (.018, .04, .04)))),
        Own("RobotHead", Worn.Helmet, m => m.Plate(Main, 0, .24, (-.13, -.04), (-.145, 0), (-.145, .18), (-.12, .215), (.12, .215), (.145, .18),
            (.145, 0), (.13, -.04))
            .Plate(Ink, .12, .01, (-.11, .03), (-.11, .16), (.11, .16), (.11, .03)).Tube(Silver, .005, .005, (0, .2, 0), (0, .29, 0))
            .Ball(Second, (0, .3, 0), .02)
            .Both(_ => m.Ball(Sky, (.05, .1, .126), (.018, .028, .004)).Ball(Second, (.15, .09, 0), (.022, .05, .05)))
            .Tube(Sky, .004, .004, (-.02, .06, .127), (0, .052, .127), (.02, .06, .127))),
        Own("SuitHood", Worn.Hood, m => m.Hood(Main, Second)),
        Own("CatHood", Worn.Hood, m => m.Hood(Main, Second).HoodEyes().At((0, .025, 0), default, 1, _ => m.PointedEars(Main, Pink))
            .Ball(Pink, (0, .195, .128), (.014, .01, .01))),
        Own("PandaHood", Worn.Hood, m => m.Hood(White, White).RoundEars(Ink, Ink)
            .Both(_ => m.Ball(Ink, (.062, .208, .1), (.026, .03, .016), (-35, 20, 20))).Ball(Ink, (0, .19, .13), .012)),
        Own("ReindeerHood", Worn.Hood, m => m.Hood(Main, Cream).HoodEyes().Antlers(Straw, (.07, .25, 0), 1.3).Ball(Red, (0, .195, .135), .024)
            .Both(_ => m.Leaf(Main, .028, (.14, .2, 0), (.24, .22, 0)))),
        Own("TreeHood", Worn.Hood, m => m.Hood(Main, Main).Turn(Main, 8, .012, (.1, .2), (.2, .19), (.08, .32), (.14, .31), (0, .45))
            .Star(Gold, (0, .475, 0), .045)
            .Around(6, i => m.Ball(i % 2 == 0 ? Red : Gold, (0, .235, .16), .016))),
        Own("SnowmanHood", Worn.Hood, m => m.Hood(White, White).HoodEyes().Tube(Orange, .016, 0, (0, .195, .12), (0, .2, .21))
            .Tipped(0, -12, _ => m.Turn(Second, (.1, .25), (.1, .262), (.075, .37), (0, .372)))),
        Own("MummyHood", Worn.Hood, m =>
        {
            // The hood is added outside Tipped, so it stays upright while the bands below are
            // tilted.
            m.Hood(Main, Main);
            // Three bands climb the head and shrink with it: radii .156, .132 and .108 at heights
            // .185, .217 and .249. The roll goes -12, 12, -12 degrees, so neighbouring bands slant
            // opposite ways like wound cloth. Each has its own Tipped call, which reworks only the
            // points added inside it; one call round the whole loop would give them a single tilt.
            for (var i = 0; i < 3; i++) m.Tipped(-14, i % 2 * 24 - 12, _ => m.Circlet(Main.Shaded(.8f), .156 - i * .024, .185 + i * .032, .007));
        }),
        Own("PineappleCap", Worn.Hat, m => m.Dome(Main, .3).Around(7, _ => m.Leaf(Green, .022, (0, .285, .01), (0, .35, .03), (0, .39, .075)))),
        Own("BananaCap", Worn.Hat, m => m.Point(Main, (0, .43, .07)).Ball(Leather, (0, .43, .07), .014)
            .Around(4, _ => m.Leaf(Cream, .05, (.1, .22, .09), (.15, .19, .13), (.17, .11, .14)))),
        Own("MushroomCap", Worn.Hat, m => m.Turn(Red, (.13, .18), (.235, .17), (.22, .23), (.13, .31), (0, .33))
            .Around(7, i => m.Ball(White, (0, .235 + i % 2 * .05, .205 - i % 2 * .052), (.034, .028, .012), (-45, 0, 0)))),
        Own("PumpkinCap", Worn.Hat, m => m.Around(8, i => m.Ball(Main.Shaded(1 - i % 2 * .1f), (0, .235, .085), (.07, .075, .085)))
            .Tube(Forest, .018, .01, (0, .28, 0), (.01, .33, 0), (.035, .345, 0))),
        Own("BabyBonnet", Worn.Hat, m => m.Tipped(-30, 0, _ => m.Dome(Main, .275).Brim(White, .185, 0, 10, .008))),
        Own("CatTail", Worn.Tail, m => m.Tube(Main, .018, .022, (0, 0, .02), (0, -.1, -.18), (.05, .04, -.26), (.07, .17, -.3))
            .Ball(Second, (.07, .17, -.3), .024)),
        Own("DogTail", Worn.Tail, m => m.Shaped(Second, [.018f, .034f, .03f, 0], 1, (0, 0, 0), (0, 0, -.15), (0, .13, -.17))),
    ];

    /// <summary>
    /// MatchesCostume makes Trinket.BuildFor use the costume's two materials, so the whites given
    /// here are only seen when the plain Build is called. For a hood the flag changes nothing, as
    /// BuildFor treats hoods that way already. SurgeonMask comes from FaceMask and not from here,
    /// so it lacks the flag and keeps its own white on a costume.
    /// </summary>
    static Trinket Own(string name, Worn worn, Action<Milliner> recipe) => new(name, worn, White, White, recipe) { MatchesCostume = true };
}
