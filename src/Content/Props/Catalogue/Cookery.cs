/*
 * Adds tableware and food to a Model through extension methods that return the model, so that a
 * dish can be written as one chain of calls. Methods that take a point draw round it; the others
 * draw about the model's own origin, and a caller moves them by wrapping them in At. Strewn does
 * the scattering for Bits and Noodles, and Burger reaches it through Bits for its seeds. Places
 * and turns come from the index of the morsel, not from chance, so the same call lays out the same
 * dish.
 */
using Chimetown.Content.Modelling;
using static Chimetown.Content.Modelling.Palette;

namespace Chimetown.Content.Props;

/// <summary>Crockery and morsels, from which the catalogue's dishes are put together.</summary>
public static class Cookery
{
    public static readonly Color Crust = Color.Hex(0xD99A4E), Roast = Color.Hex(0xA85F32), Gravy = Color.Hex(0x6E3B22);
    public static readonly Color Nori = Color.Hex(0x24382E), Sponge = Color.Hex(0xF7DE9A), Salmon = Color.Hex(0xF7936B);

    /// <summary>
    /// The rim is nullable because a colour can't be a constant default; null becomes Sky.
    /// </summary>
    public static Model Plate(this Model m, float radius = .13f, Color? rim = null) => m
        .Lathe(White.Glossy, default, [(radius * .5, 0), (radius, .016), (radius * .72, .008), (0, .008)], sides: 18)
        .Ring(rim ?? Sky, radius, (0, .016, 0), .006f, sides: 18);

    /// <summary>A bowl filled nearly to its brim.</summary>
    public static Model Bowl(this Model m, Color china, Color filling, float radius, Xyz at = default) => m
        .Lathe(china.Glossy, at, [(radius * .45, 0), (radius * .45, radius * .08), (radius * .85, radius * .4),
            (radius, radius * .75)], sides: 16)
        .Lathe(Cream, at, [(radius, radius * .75), (radius * .95, radius * .76), (radius * .88, radius * .6)], sides: 16)
        .Lathe(filling, at, [(radius * .9, radius * .62), (0, radius * .62)], sides: 16);

    public static Model Tray(this Model m, Color colour, float width, float depth, float height = .02f) => m
        .Block(colour, default, (width, .008, depth), .002f)
        .Mirror(n => n.Block(colour, (width / 2, 0, 0), (.006, height, depth), .002f))
        .MirrorZ(n => n.Block(colour, (0, 0, depth / 2), (width, height, .006), .002f));

    /// <summary>Draws morsels spread evenly over a disc, each turned another way.</summary>
    public static Model Strewn(this Model m, int count, Xyz at, float radius, Action<Model, int> draw) => m.Repeat(count, (n, i) =>
    {
        // A step of 2.4 radians, about 137.5 degrees, keeps neighbours from lining up in spokes,
        // and the square root gives each morsel an equal share of the area. With 9 morsels the
        // first lies at .24 of the radius and the last at .97, so centres stay inside the disc,
        // though a wide morsel can overhang it.
        var (angle, reach) = (i * 2.4f, radius * MathF.Sqrt((i + .5f) / count));
        n.At((at.X + reach * MathF.Cos(angle), at.Y, at.Z + reach * MathF.Sin(angle)), i * 67f, o => draw(o, i));
    });

    public static Model Bits(this Model m, Color colour, Xyz at, float radius, int count = 9, float size = .008f) =>
        m.Strewn(count, at, radius, (n, _) => n.Box(colour, default, (size * 1.4, size * .7, size), 0));

    public static Model Berry(this Model m, Xyz at) => m.At(at, n => n
        .Lathe(Red.Glossy, default, [(0, 0), (.012, .003), (.014, .012), (.008, .026), (0, .031)], sides: 7));

    public static Model Swirl(this Model m, Color colour, Xyz at, float radius) => m.At(at, n => n
        .Repeat(3, (o, i) => o.Ball(colour, (0, radius * (.3 + i * .55), 0), new Vector3(2 - i * .5f, .9f, 2 - i * .5f) * radius, sides: 9))
        .Cone(colour, (0, radius * 1.6, 0), radius * .35f, radius * .7f, sides: 7));

    /// <summary>
    /// Each strand is .01 of the radius lower than the one before, so that crossing strands don't
    /// share a height. The darker dome fills the gaps between them.
    /// </summary>
    public static Model Noodles(this Model m, Color colour, Xyz at, float radius) => m
        .Dome(colour.Darker(.15f), at, radius * .9f, radius * .35f)
        .Strewn(12, (at.X, at.Y + radius * .25, at.Z), radius * .6f, (n, i) => n
            .Arc(colour, radius * .38f, (0, radius * (.12 - i * .01), 0), radius * .09f, 0, 260, (75, 0, 0)));

    /// <summary>
    /// The red ball's offset grows with the size, but its radius stays .012.
    /// </summary>
    public static Model Greens(this Model m, Xyz at, float size = .06f) => m
        .Blob(Lime, at, (size, size * .55, size), .3f, 3).Ball(Red.Glossy, (at.X + size * .35, at.Y + size * .15, at.Z + size * .3), .012f, 7);

    /// <summary>
    /// Seven points run from one side of the width to the other, alternating between the two edges
    /// of the depth. Dividing by 6.0 matters: whole-number division would put the first six at one
    /// x.
    /// </summary>
    public static Model Drizzle(this Model m, Color colour, Xyz at, float width, float depth) => m
        .Pipe(colour, .003f, [.. Enumerable.Range(0, 7).Select(i => (Xyz)(at.X + width * (i / 6.0 - .5), at.Y, at.Z + depth * (i % 2 - .5)))]);

    public static Model Drumstick(this Model m) => m
        .Rod(Ivory, (0, .01, 0), (0, .07, 0), .008f).Mirror(n => n.Ball(Ivory, (.007, .009, 0), .01f, 6))
        .Blob(Crust, (0, .1, 0), (.06, .1, .055), .12f, 2, 10);

    /// <summary>
    /// Layers are stacked by hand, each on the top of the last: the meat ends at .022 + .016 =
    /// .038, the yellow slice at .042, the red at .049 and the lime at .054. Changing one thickness
    /// means moving everything above it.
    /// </summary>
    public static Model Burger(this Model m, Color meat) => m
        .Cushion(Crust, (0, .012, 0), (.1, .024, .1), .8f).Cylinder(meat, (0, .022, 0), .053f, .016f)
        .Block(Yellow, (0, .038, 0), (.085, .004, .085), 0).Cylinder(Red, (0, .042, 0), .047f, .007f)
        .Prism(Lime, Outline.Flower(.06f, 9), .049f, .054f).Dome(Crust, (0, .054, 0), .052f, .036f).Bits(Cream, (0, .087, 0), .02f, 8, .004f);

    /// <summary>
    /// The step equals the thickness, so slices touch. Odd ones are fillings, .004 taller at the
    /// tip to show between the bread.
    /// </summary>
    public static Model Sandwiches(this Model m, Color first, Color second) => m.Row(5, (0, 0, .009), (n, i) => n
        .Extrude(i == 1 ? first : i == 3 ? second : Cream, [(-.06, 0), (.06, 0), (0, .08 + i % 2 * .004)], .009f));

    /// <summary>
    /// The layer is .001 wider than the icing, or it would be hidden inside. Toppings start at .08,
    /// the top of the icing (.005 + .075), and get their index so that they can differ.
    /// </summary>
    public static Model Cake(this Model m, Color icing, Color layer, Action<Model, int> topping) => m
        .Cylinder(Gold, default, .115f, .005f, sides: 20).Cylinder(icing, (0, .005, 0), .1f, .075f, sides: 20)
        .Cylinder(layer, (0, .03, 0), .101f, .014f, sides: 20).Around(8, (n, i) => n.At((.075, .08, 0), o => topping(o, i)));

    public static Model Stick(this Model m, float length = .14f) => m.Rod(Birch, default, (0, length, 0), .004f, sides: 5);
}
