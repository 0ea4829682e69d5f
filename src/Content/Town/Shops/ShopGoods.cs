/*
 * Builds small shop goods out of a few primitives each, as extension methods that draw into the
 * model they are given and hand it back, so calls chain. Callers pass a colour, or a running
 * number that is wrapped round a short colour list, so a shelf of any length gets varied stock.
 * Standing goods have their base at y 0 and their labels toward +z; things that hang or are held
 * are drawn about a grip or a centre, so the caller must lift them clear. Labels and trims lie a
 * few millimetres outside the surface they cover, or the two would flicker through each other.
 * Nothing is stored but the read-only colour lists.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>What shops sell, at true size and standing on the origin. They come by the dozen, so each is a few triangles.</summary>
static class ShopGoods
{
    /// <summary>
    /// Order matters, since callers pick by number: stepping by two gives red, sky, mint, blue and
    /// lavender before any repeats.
    /// </summary>
    static readonly Color[] Brights =
        [Palette.Red, Palette.Yellow, Palette.Sky, Palette.Orange, Palette.Mint, Palette.Rose, Palette.Blue, Palette.Lime, Palette.Lavender];

    static readonly Color[] Flavours = [Palette.Pink, Palette.Cream, Palette.Brown, Palette.Lime, Palette.Lemon, Palette.Lavender];
    /// <summary>
    /// Nigiri tests for index 2, the yellow topping, to choose its dark band, so keep yellow third
    /// when changing this list.
    /// </summary>
    static readonly Color[] Toppings = [Palette.Coral, Palette.Crimson, Palette.Yellow, Palette.Peach];

    /// <summary>
    /// Wraps after nine, so 10 gives yellow again. The number must not be negative, as the
    /// remainder would be too and the lookup would throw.
    /// </summary>
    public static Color Bright(int number) => Brights[number % Brights.Length];

    /// <summary>
    /// Wraps after six, so 7 gives cream; like Bright, it needs a number of zero or more.
    /// </summary>
    public static Color Flavour(int number) => Flavours[number % Flavours.Length];

    /// <summary>
    /// Only the height varies. The label scales with it: at .26 it is about .07 tall and centred at
    /// .16. The front face is at z .1, so the label at .103 just clears it.
    /// </summary>
    public static Model Packet(this Model model, Color colour, float height = .26f) => model
        .Block(colour, default, (.2, height, .2), 0).Panel(Palette.White, (0, height * .62, .103), (.14, height * .26));

    /// <summary>
    /// The profile is pairs of radius and height. The label spans heights .065 to .135, within the
    /// straight wall that ends at .18, so it doesn't stick out past the shoulder.
    /// </summary>
    public static Model Bottle(this Model model, Color colour) => model
        .Lathe(colour, default, [(.055, 0), (.055, .18), (.018, .26), (.018, .3)], sides: 4).Panel(Palette.White, (0, .1, .057), (.06, .07));

    /// <summary>
    /// One profile makes saucer and cup: it runs in from the .075 rim to the .03 foot, then out to
    /// the lip. The drink is a flat disc at height .066, where the cup's wall is also about .047 in
    /// radius, so no gap shows.
    /// </summary>
    public static Model TeaCup(this Model model, Color china, Color drink) => model
        .Lathe(china, default, [(.075, 0), (.03, .012), (.05, .075)], sides: 8).Lathe(drink, default, [(.047, .066), (0, .066)], sides: 8)
        .Arc(china, .022f, (.048, .045, 0), .011f, -90, 90);

    /// <summary>Sauce, spice and a pot of chopsticks.</summary>
    public static Model Cruets(this Model model) => model
        .Cylinder(Palette.Chocolate, (-.08, 0, 0), .03f, .1f, .015f, sides: 5).Cylinder(Palette.Red, (0, 0, .03), .022f, .07f, sides: 5)
        .Block(Palette.Bamboo, (.08, 0, 0), (.06, .1, .06), 0).Taper(Palette.Birch, (.08, .1, 0), (.03, .03), (.07, .05), .1f);

    /// <summary>
    /// The three profiles share edges: the rim starts where the bowl ends, and the soup starts at
    /// .1, just wider than the rim's inner .098, to leave no gap. The noodles rise to .215, about
    /// where the chopsticks pass at that x, so they look lifted.
    /// </summary>
    public static Model NoodleBowl(this Model model) => model
        .Lathe(Palette.Red, default, [(.04, 0), (.085, .04), (.105, .09)], sides: 10)
        .Lathe(Palette.White, default, [(.105, .09), (.108, .105), (.098, .095)], sides: 10)
        .Lathe(Palette.Amber, default, [(.1, .095), (.06, .11), (0, .125)], sides: 10)
        .Ball(Palette.White, (.04, .115, .04), (.05, .03, .04), sides: 5).Ball(Palette.Orange, (.04, .126, .045), .012f, 4)
        .Box(Palette.Pine, (-.04, .14, -.05), (.06, .07, .004), 0)
        .Row(2, (0, .012, .012), (m, _) => m.Beam(Palette.Walnut, (-.1, .2, 0), (.14, .23, 0), .007f))
        .Row(3, (.016, 0, 0), (m, _) => m.Beam(Palette.Lemon, (-.02, .11, .02), (-.02, .215, .01), .009f));

    /// <summary>
    /// The band reaches .051, a millimetre above the topping's top at .05, so it shows as a strip.
    /// It is dark when the wrapped kind is 2, as for 2 or 6.
    /// </summary>
    public static Model Nigiri(this Model model, int kind) => model
        .Ball(Palette.White, (0, .018, 0), (.08, .04, .04), sides: 6)
        .Ball(Toppings[kind % Toppings.Length], (0, .038, 0), (.105, .024, .048), sides: 6)
        .Block(kind % Toppings.Length == 2 ? Palette.Pine : Palette.Cream, (0, .03, 0), (.012, .021, .046), 0);

    /// <summary>
    /// Takes three kinds in a row: first 2 gives yellow, peach and coral. The pitch of .115 leaves
    /// .01 between toppings .105 long.
    /// </summary>
    public static Model SushiBoard(this Model model, int first) => model.Block(Palette.Birch, default, (.38, .03, .16), 0)
        .Row(3, (.115, 0, 0), (m, i) => m.At((0, .03, 0), _ => m.Nigiri(first + i)));

    /// <summary>Grilled eel on rice, in a lacquered box.</summary>
    public static Model EelBox(this Model model) => model.Block(Palette.Crimson, default, (.24, .06, .17), 0)
        .Patch(Palette.White, (0, .062, 0), (.21, .14))
        .Row(2, (0, 0, .06), (m, _) => m.Block(Palette.Copper, (0, .06, 0), (.18, .016, .05), 0));

    /// <summary>
    /// The meat's top is at .0575, so the sear marks lie flat at .059, just over its highest point.
    /// </summary>
    public static Model Steak(this Model model) => model.Cylinder(Palette.Charcoal, default, .15f, .02f, sides: 10)
        .Ball(Palette.Brown, (-.02, .035, 0), (.19, .045, .13), sides: 7).Ball(Palette.Leaf, (.1, .04, .04), .028f, 4)
        .Ball(Palette.Orange, (.1, .035, -.03), .024f, 4)
        .Row(3, (.04, 0, 0), (m, _) => m.Patch(Palette.Chocolate, (-.02, .059, 0), (.01, .07)));

    /// <summary>
    /// The cream band is only .003 wider than the cake, so both need the same nine sides; with
    /// another count the corners of one would cut through the faces of the other.
    /// </summary>
    public static Model Gateau(this Model model, Color icing) => model
        .Cylinder(icing, default, .13f, .11f, sides: 9).Lathe(Palette.White, default, [(.133, .045), (.133, .065)], sides: 9)
        .Around(5, (m, _) => m.Cone(Palette.Red, (.085, .11, 0), .025f, .05f, sides: 4));

    /// <summary>
    /// Scoops rise by .06 and shrink by .004, so they overlap. Colours step by three through six
    /// flavours, which alternates pink and lime. The cherry's height follows the count: two scoops
    /// put it at .265.
    /// </summary>
    public static Model IceCone(this Model model, int scoops) => model
        .Lathe(Palette.Amber, default, [(0, 0), (.042, .13)], sides: 8)
        .Repeat(scoops, (m, i) => m.Ball(Flavour(i * 3), (0, .15 + i * .06, 0), .05f - i * .004f, 8))
        .Ball(Palette.Red, (0, .145 + scoops * .06, 0), .014f, 5);

    /// <summary>
    /// Odd blooms are paler and .04 higher than even ones, which breaks up the ring.
    /// </summary>
    public static Model FlowerBucket(this Model model, Color bloom) => model
        .Lathe(Palette.Steel, default, [(.08, 0), (.11, .18)], sides: 5)
        .Lathe(Palette.Leaf, default, [(.1, .18), (.16, .3), (0, .32)], sides: 5)
        .Around(4, (m, i) => m.Ball(i % 2 == 0 ? bloom : bloom.Lightened(.3f), (.09, .33 + i % 2 * .04, 0), .07f, 4));

    /// <summary>A brocade pouch on a looped cord, about its centre.</summary>
    /// <param name="emblem">Drawn on the front in place of the gold band, about the middle of the pouch.</param>
    public static Model Amulet(this Model model, Color cloth, Action<Model>? emblem = null)
    {
        // The outline gives one half, from bottom to top, and is mirrored. The result of the chain
        // is dropped because the calls draw into the model itself.
        model.Extrude(cloth, Outline.Symmetric((.05, -.08), (.05, .05), (.025, .08)), .015f)
            .Sheet(Palette.White, (0, .06, .01), (-.022, .11, .01), (0, .14, .01), (.022, .11, .01));
        // The pouch is .015 thick about its centre, so its front is at .0075 and either decoration
        // sits at .009.
        return emblem is null ? model.Panel(Palette.Gold, (0, -.015, .009), (.035, .09)) : model.At((0, -.01, .009), emblem);
    }

    /// <summary>A shirt hung by the middle of its shoulders.</summary>
    public static Model HungShirt(this Model model, Color cloth) => model
        .Extrude(cloth, Outline.Symmetric((.19, -.64), (.18, -.24), (.27, -.3), (.35, -.17), (.19, -.02), (.06, 0)), .04f)
        .Face(Palette.White, (.07, 0, .023), (-.07, 0, .023), (0, -.09, .023));

    /// <summary>A foam sword, point up, about its hilt.</summary>
    public static Model ToySword(this Model model, Color blade) => model
        .Extrude(blade, Outline.Symmetric((.05, 0), (.055, .62), (0, .72)), .03f)
        .Box(Palette.Yellow, default, (.26, .05, .06), 0).Block(Palette.Navy, (0, -.2, 0), (.04, .18, .04), 0)
        .Ball(Palette.Yellow, (0, -.21, 0), .04f, 4);

    /// <summary>A water pistol seen from the side, about its middle.</summary>
    public static Model WaterPistol(this Model model, Color body) => model
        .Box(body, default, (.34, .08, .06), 0).Box(body.Darker(), (-.11, -.09, 0), (.07, .14, .05), 0, (0, 0, -14))
        .Ball(Palette.Lemon, (-.04, .075, 0), (.2, .09, .09), sides: 5).Box(Palette.Orange, (.2, 0, 0), (.07, .045, .045), 0);

    /// <summary>A squeaky mallet, about the end of its handle.</summary>
    public static Model ToyMallet(this Model model, Color head) => model
        .Post(Palette.Yellow, default, .04f, .5f).Rod(head, (-.15, .52, 0), (.15, .52, 0), .09f, sides: 6);

    /// <summary>
    /// The outline starts and ends at x 0, so its mirrored halves meet in a point below and a peak
    /// above.
    /// </summary>
    public static Model ToyShield(this Model model, Color face) => model
        .Extrude(face, Outline.Symmetric((0, -.34), (.2, -.18), (.27, .05), (.27, .26), (0, .32)), .04f)
        .Extrude(Palette.Yellow, Outline.Star(.16f), .02f, (0, .02, .025));

    /// <summary>
    /// The label and lid share the tin's seven sides so that their faces line up. The lid starts
    /// .005 below the rim and rises to it at the centre.
    /// </summary>
    public static Model PaintTin(this Model model, Color paint) => model
        .Lathe(Palette.Silver, default, [(.12, 0), (.12, .26)], sides: 7).Lathe(paint, default, [(.124, .06), (.124, .19)], sides: 7)
        .Lathe(paint, default, [(.12, .255), (0, .26)], sides: 7);
}
