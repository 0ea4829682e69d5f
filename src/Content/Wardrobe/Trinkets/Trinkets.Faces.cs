/*
 * Lists the glasses, masks, wings, tails and ears, with the recipe and two starting dyes of each.
 * The lists are made on first use and then kept, so callers and the ByName table share the same
 * arrays and Trinkets, and nobody should change an array they are given. FaceMask and Lips make
 * whole trinkets from a few measures, while Spread is called inside a wing recipe to place and
 * mirror it. The second dye is offered to the player only if the recipe really uses Second,
 * because Trinket.Build looks for that section in the finished mesh.
 */
using Chimetown.Content.People;
using static Chimetown.Content.People.Cloth;
using static Chimetown.Content.Wardrobe.Dyes;

namespace Chimetown.Content.Wardrobe;

public static partial class Trinkets
{
    /// <summary>
    /// Parts inside OnFace are drawn near z = 0 and pushed back by 2.6 times x squared: at .136, a
    /// point at x = .055 lands at about .128. Parts outside it, such as the bar of the Aviators,
    /// give their real depth. Both may go inside OnFace because the bend is the same on either
    /// side. The googly pupils stay out of Both so that they can look askew, one up and one down.
    /// The swirl turns 75 degrees a step while its radius grows by .0027, ending after 13 steps at
    /// .035, inside the .042 lens.
    /// </summary>
    public static Trinket[] Glasses => field ??=
    [
        new("OvalGlasses", Worn.Glasses, Rose, White, m => m.Spectacles(Main, (.04, .028), 2.6f)),
        new("SwirlGlasses", Worn.Glasses, Ink, White, m => m.Spectacles(Main, (.042, .042), 2, White)
            .OnFace(.137, _ => m.Both(_ => m.Tube(Main, .002, .002,
            [.. Enumerable.Range(0, 14).Select(i => (Modelling.Xyz)new Vector3(new Vector2(.055f, .06f) + Curve.Ring(i * 75) * i * .0027f, 0))])))),
        new("RoundGlasses", Worn.Glasses, Gold, White, m => m.Spectacles(Main, (.042, .042), thickness: .0026)),
        new("LashGlasses", Worn.Glasses, Ink, White, m => m.Spectacles(Main, (.04, .034))
            .OnFace(.136, _ => m.Both(_ => m.Tube(Main, .004, 0, (.05, .094, 0), (.052, .122, .008))
            .Tube(Main, .004, 0, (.07, .09, 0), (.082, .118, .008)).Tube(Main, .004, 0, (.087, .08, 0), (.11, .102, .008))))),
        new("GooglyGlasses", Worn.Glasses, Ink, White, m => m.Spectacles(Main, (.041, .041))
            .OnFace(.136, _ => m.Both(_ => m.Ball(White, (.055, .06, 0), (.039, .039, .022)))
            .Ball(Ink, (.046, .07, .02), .013).Ball(Ink, (-.064, .05, .02), .013))),
        new("CatGlasses", Worn.Glasses, Orange, Pink, m => m.Spectacles(Main, (.04, .036), thickness: .0045).OnFace(.136, _ => m.Both(_ => m
            .Plate(Main, 0, .006, (.056, .097), (.096, .125), (.094, .074)).Plate(Pink, .003, .003, (.07, .098), (.091, .113), (.09, .087))))),
        new("PineappleGlasses", Worn.Glasses, Yellow, Green, m => m.Spectacles(Main, (.038, .044), 2.4f, Amber, .007).OnFace(.142, _ => m.Both(_ => m
            .Leaf(Green, .011, (.055, .104, 0), (.055, .16, .014)).Leaf(Green, .01, (.055, .104, 0), (.085, .145, .012))
            .Leaf(Green, .01, (.055, .104, 0), (.025, .145, .012))))),
        new("LipGlasses", Worn.Glasses, Red, White, m => m.Spectacles(Main, (.044, .024), 1.5f, Plum, .009)),
        new("Sunglasses", Worn.Glasses, Ink, White, m => m.Spectacles(Main, (.043, .03), 3.2f, Slate)),
        new("ButterflyMask", Worn.Glasses, Violet, Gold, m => m.Spectacles(Main, (.041, .031), 2, null, .009, 14).OnFace(.138, _ => m.Both(_ => m
            .Leaf(Main, .022, (.08, .085, 0), (.15, .145, .03)).Leaf(Main, .015, (.085, .04, 0), (.135, 0, .02))
            .Ball(Gold, (.118, .118, .022), .008)))),
        new("Eyepatch", Worn.Glasses, Ink, White, m => m.OnFace(.124, _ => m.Ball(Main, (-.055, .06, 0), (.038, .034, .008)))
            .Tipped(0, 22, _ => m.Circlet(Main, .138, .1, .003))),
        new("StarPatch", Worn.Glasses, White, Sky, m => m.OnFace(.124,
            _ => m.Plate(Main, 0, .008, (-.09, .03), (-.092, .09), (-.02, .092), (-.02, .03)).Star(Sky, (-.055, .06, .006), .018)
            .Tube(Main, .002, .002, (-.02, .085, 0), (.05, .11, 0), (.12, .09, -.03)).Tube(Main, .002, .002, (-.09, .06, 0), (-.125, .06, -.04)))),
        new("SquareGlasses", Worn.Glasses, Navy, White, m => m.Spectacles(Main, (.042, .027), 6, thickness: .0042)),
        new("Aviators", Worn.Glasses, Gold, White, m => m.Spectacles(Main, (.044, .036), 2.3f, Brown, .0024, -18)
            .Tube(Main, .002, .002, (-.03, .09, .133), (.03, .09, .133))),
        new("RoundShades", Worn.Glasses, White, White, m => m.Spectacles(Main, (.036, .036), 2, Rose, .007)),
        new("SportShades", Worn.Glasses, Lime, White, m => m.Spectacles(Main, (.053, .026), 4, Blue, .003, 8)),
        new("JokeGlasses", Worn.Glasses, Ink, White, m => m.Spectacles(Main, (.039, .036), thickness: .005)
            .Ball(Coral, (0, .036, .138), (.019, .026, .024))
            .Both(_ => m.Leaf(Main, .012, (.02, .104, .137), (.06, .114, .13), (.1, .1, .114)).Leaf(Main, .011, (0, .011, .128), (.05, .004, .12)))),
    ];

    /// <summary>
    /// Parts in Both that start at x = 0, such as the moustaches, meet their mirror image in the
    /// middle, while single parts like noses stay outside it so that they are not laid twice. Small
    /// details need a depth just in front of what they lie on: the fox's red inner ears run from
    /// .134 to .139, ahead of the white ears at .118 to .135. The goblin's nose has five radii, and
    /// the last is 0 so that the tube closes in a point.
    /// </summary>
    public static Trinket[] Masks => field ??=
    [
        FaceMask("FaceMask", White),
        new("NeatMoustache", Worn.Mask, Leather, White, m => m.Both(_ => m.Leaf(Main, .008, (0, .016, .119), (.034, .009, .114)))),
        new("CurledMoustache", Worn.Mask, Ink, White, m => m.Both(_ => m.Shaped(Main, [.005f, .01f, .006f, .002f], .6f, (0, .016, .119),
            (.03, .008, .118), (.058, .016, .111), (.05, .03, .113)))),
        new("Goatee", Worn.Mask, Grey, White, m => m.Both(_ => m.Leaf(Main, .009, (0, .016, .119), (.03, .008, .116), (.04, -.035, .1)))
            .Leaf(Main, .02, (0, -.018, .108), (0, -.1, .105))),
        Lips("SmileLips", Red, .032, .007, .008),
        Lips("PoutLips", Pink, .017, .01, 0),
        Lips("ClownLips", Coral, .05, .013, .016),
        new("CatMuzzle", Worn.Mask, White, White, m => m.Ball(Pink, (0, .026, .13), (.011, .008, .008))
            .Both(_ => m.Ball(Main, (.018, .008, .116), (.023, .018, .016))
            .Tube(Ink, .0012, .0006, (.03, .012, .128), (.1, .028, .118)).Tube(Ink, .0012, .0006, (.03, .004, .128), (.1, -.004, .118)))),
        new("DogMuzzle", Worn.Mask, Straw, White, m => m.Ball(Ink, (0, .03, .158), (.017, .012, .011))
            .Ball(Coral, (0, -.02, .134), (.013, .018, .006))
            .Both(_ => m.Ball(Main, (.017, .01, .124), (.028, .025, .036)))),
        new("DuckBill", Worn.Mask, Gold, White, m => m.Ball(Main, (0, .012, .128), (.046, .014, .052), (-8, 0, 0))
            .Ball(Main.Shaded(.8f), (0, -.006, .12), (.038, .01, .044), (8, 0, 0))
            .Both(_ => m.Ball(Brown, (.011, .026, .14), .003))),
        new("FoxMask", Worn.Mask, White, Red, m => m.FullMask(Main, 20, .005).Tube(Main, .042, .008, (0, .02, .12), (0, .01, .195))
            .Ball(Ink, (0, .011, .195), .01).Both(_ => m
            .Shaped(Main, [.04f, 0], .35f, (.06, .13, .118), (.095, .23, .135)).Shaped(Red, [.022f, 0], .3f, (.063, .145, .134), (.089, .21, .139))
            .Leaf(Red, .007, (.025, .09, .149), (.06, .112, .136)).Leaf(Red, .005, (.05, .03, .146), (.095, .04, .125)))),
        new("GhostMask", Worn.Mask, Ice, Ink, m => m.FullMask(Main, -25, .026).Ball(Ink, (0, 0, .143), (.016, .028, .005), (18, 0, 0))),
        new("JesterMask", Worn.Mask, Straw, Red, m => m.FullMask(Main, 0, .018).Tube(Main, .028, .015, (0, .005, .13), (.02, .012, .185))
            .Hoop(Red, (.02, .012, .186), (.011, .011), .006)
            .Ball(Blue, (0, .145, .095), (.09, .026, .04)).Both(_ => m.Leaf(Ink, .006, (.025, .108, .145), (.08, .09, .131)))),
        new("MerryMask", Worn.Mask, White, Red, m => m.FullMask(Main, -14, .004).Ball(Red, (0, -.002, .145), (.012, .008, .005))
            .Ball(Ink, (0, .142, .092), (.085, .03, .042))
            .Both(_ => m.Ball(Pink, (.06, .018, .125), (.034, .03, .02)).Ball(Ink, (.035, .108, .142), (.012, .007, .003)))),
        new("GoblinMask", Worn.Mask, Red, White, m => m.FullMask(Main, 16, .012)
            .Shaped(Main, [.024f, .017f, .017f, .016f, 0], 1, (0, .045, .14), (0, .065, .26))
            .Both(_ => m.Leaf(White, .012, (.015, .088, .154), (.1, .12, .125)).Leaf(White, .011, (0, .008, .152), (.07, -.012, .125)))),
        new("Dummy", Worn.Mask, Sky, White, m => m.Ball(Main, (0, 0, .114), (.032, .022, .007)).Ball(White, (0, 0, .122), .011)
            .Hoop(Yellow, (0, -.013, .131), (.015, .015), .003)),
        new("Fangs", Worn.Mask, White, White, m => m.Both(_ => m.Tube(Main, .0045, 0, (.011, .001, .112), (.011, -.016, .112)))),
        new("WhiteBeard", Worn.Mask, White, White, m => m.Ball(Main, (0, -.06, .085), (.066, .062, .042)).Ball(Main, (0, -.115, .095), .032)
            .Both(_ => m
            .Ball(Main, (.062, -.025, .078), .036).Ball(Main, (.094, .012, .055), .028)
            .Leaf(Main, .014, (0, .016, .122), (.035, .008, .124), (.068, .018, .112)))),
    ];

    /// <summary>
    /// Recipes draw only the right wing, flat near z = 0 and reaching toward +x; Spread then turns,
    /// moves and mirrors it. The bat's ribs end on or close to corners of its plate, such as (.34,
    /// -.1), so the two must be changed together. The fairy's white patches are .008 deep against
    /// .005 for the wings round them, so they show on both faces.
    /// </summary>
    public static Trinket[] Wings => field ??=
    [
        new("BatWings", Worn.Wings, Plum, Ink, m => Spread(m, () => m
            .Plate(Main, 0, .006, (.02, .02), (.2, .22), (.44, .1), (.33, .04), (.34, -.1), (.23, -.03), (.18, -.15), (.11, -.04), (.02, -.05))
            .Tube(Second, .014, .006, (0, 0, 0), (.12, .15, 0), (.2, .225, 0), (.45, .1, 0)).Tube(Second, .007, .003, (.2, .22, 0), (.34, -.1, 0))
            .Tube(Second, .007, .003, (.2, .22, 0), (.18, -.15, 0)))),
        new("AngelWings", Worn.Wings, White, Ice, m => Spread(m, () =>
        {
            // Seven pairs of feathers run from the body outward, each a long one in Second behind
            // a shorter one in Main.
            for (var i = 0; i < 7; i++)
            {
                // The root of the pair, from (.04, .03) at the body to (.28, .222) for the last.
                var (x, y) = (.04 + i * .04, .03 + i * .032);
                // The back tip's height is absolute and rises with the square of i, so the
                // feathers fan from hanging to raised: (.06, -.16) for the first, (.504, .146) for
                // the last. The front tip is measured from the root instead. The depths of -.004
                // and .004 keep the two layers from lying in one plane.
                m.Leaf(Second, .038, (x, y, -.004), (x + .02 + i * .034, -.16 + i * i * .0085, -.004))
                    .Leaf(Main, .04, (x, y + .02, .004), (x + .015 + i * .018, y - .12 + i * .014, .004));
            }

            // The arm follows the line of the roots and ends by the last pair, so it must be moved
            // if the root formula changes.
            m.Tube(Main, .03, .016, (0, 0, 0), (.1, .12, 0), (.28, .24, 0));
        })),
        new("FairyWings", Worn.Wings, Mint, Lilac, m => Spread(m, () => m.Ball(Main, (.19, .13, 0), (.22, .095, .005), (0, 0, 36))
            .Ball(White, (.21, .145, 0), (.14, .045, .008), (0, 0, 36))
            .Ball(Second, (.13, -.11, 0), (.16, .065, .005), (0, 0, -42)).Ball(White, (.15, -.128, 0), (.08, .026, .008), (0, 0, -42)))),
        new("FinWings", Worn.Wings, Sky, Ice, m => Spread(m, () =>
        {
            // Plate fans the sheet out from the average of these corners, about (.2, .01), so
            // moving one corner also shifts the middle.
            m.Plate(Second, 0, .005, (0, .03), (.3, .25), (.25, .13), (.36, .08), (.26, .01), (.3, -.1), (.18, -.08), (.16, -.2), (0, -.04));
            // The spines reach about .01 past the four outer corners of the plate, for example
            // (.31, .26) against (.3, .25), so they poke out as tips. Move a corner and its spine
            // together.
            foreach (var (x, y) in new[] { (.31, .26), (.37, .08), (.31, -.105), (.165, -.21) }) m.Tube(Main, .012, .003, (0, 0, 0), (x, y, 0));
        })),
    ];

    /// <summary>
    /// Two-part tails rely on matching ends. The devil's spade is placed at the last point of its
    /// tube, and the fox's tip starts at radius .069 just inside the end of the .068 brush, which
    /// hides the join.
    /// </summary>
    public static Trinket[] Tails => field ??=
    [
        new("DevilTail", Worn.Tail, Ink, Red, m => m.Tube(Main, .012, .008, (0, 0, .02), (0, -.12, -.14), (.05, -.08, -.3), (.07, .08, -.33))
            .At((.07, .08, -.33), (0, 50, 0), 1, _ => m.Plate(Second, 0, .014, (0, .08), (.045, -.015), (0, 0), (-.045, -.015)))),
        new("FoxTail", Worn.Tail, Orange, White, m => m.Shaped(Main, [.02f, .06f, .085f, .088f, .068f], 1, (0, 0, .02), (0, -.07, -.16),
            (.02, .03, -.31))
            .Shaped(Second, [.069f, .05f, 0], 1, (.02, .028, -.308), (.03, .17, -.39))),
        new("RaccoonTail", Worn.Tail, Brown, Sole, m =>
        {
            // Even balls take Second, so both ends of the tail match. The sine swells the radius
            // from .045 to about .081 at the fourth ball and back to .068 at the fifth. Centres
            // lie about .063 apart, less than two neighbouring radii together, so the balls
            // overlap without gaps.
            for (var i = 0; i < 5; i++) m.Ball(i % 2 == 0 ? Second : Main, (0, -.02 - i * .036, -.04 - i * .052), .045 + Math.Sin(i * .62) * .038);
        }),
        new("BunnyTail", Worn.Tail, White, White, m => m.Ball(Main, (0, -.03, -.05), .052)
            .Both(_ => m.Ball(Main, (.028, -.015, -.06), .036).Ball(Main, (.018, -.055, -.066), .034))),
    ];

    /// <summary>
    /// The only shape is cut from Skin, so neither of the two white dyes shows in it.
    /// </summary>
    public static Trinket[] Ears => field ??=
        [new("ElfEars", Worn.Ears, White, White, m => m.Both(_ => m.Leaf(Skin, .024, (.112, .05, .012), (.165, .07, .005), (.225, .115, -.01))))];

    /// <summary>
    /// Also makes the surgeon's mask, under another name. The crease is fitted to the ball: the
    /// ball's front is at z = .128 in the middle and about .12 at x = .05, and the tube passes
    /// through .129 and .12. Change the ball's radii and the crease will sink in or float.
    /// </summary>
    static Trinket FaceMask(string name, uint colour) => new(name, Worn.Mask, colour, White, m => m.Ball(Main, (0, -.002, .078), (.092, .054, .05))
        .Tube(Main.Shaded(.8f), .0015, .0015, (-.05, 0, .12), (0, 0, .129), (.05, 0, .12))
        .Both(_ => m.Tube(White, .002, .002, (.075, .015, .095), (.112, .045, .05), (.122, .07, 0))));

    /// <summary>
    /// Each lip is half a tube, from the middle to a corner at (width, smile), and Both supplies
    /// the rest. The two lips share that corner point and narrow to .003 there, so the mouth
    /// closes. Fullness sets both the thickness and the distance from the centre line. For
    /// ClownLips the upper lip runs through heights .0104, .0162 and .016, the lower through
    /// -.0117, -.0078 and .016; a smile of 0 leaves the corners level with the centre line.
    /// </summary>
    static Trinket Lips(string name, uint colour, double width, double fullness, double smile) => new(name, Worn.Mask, colour, White,
        m => m.Both(_ => m
        .Tube(Main, fullness, .003, (0, fullness * .8, .116), (width * .5, fullness + smile * .2, .115), (width, smile, .109))
        .Tube(Main.Shaded(.88f), fullness * 1.1, .003, (0, -fullness * .9, .114), (width * .55, -fullness * .6, .113), (width, smile, .109))));

    /// <summary>Sweeps a wing, drawn flat on the right, a little backward, and mirrors it.</summary>
    static void Spread(Milliner m, Action wing) => m.Both(_ => m.At((.02, 0, -.02), (0, 24, 0), 1, _ => wing()));
}
