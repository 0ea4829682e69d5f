/*
 * Computes repeating textures in code, as brightness patterns that tint a cloth. Each pattern
 * field gives Make a function from a point to a light level; Dim turns that level into a colour,
 * and Repeating marks the texture to tile. Designs skips Dim and carries its own colours.
 */
using Chimetown.Content.People;

namespace Chimetown.Content.Wardrobe;

/// <summary>Pale repeating patterns that multiply a cloth's colour, so they survive recolouring.</summary>
public static class Weave
{
    /// <summary>
    /// Bands add up where they cross: two broad ones give 1 - .4 = .6, the darkest point.
    /// </summary>
    public static readonly Texture Tartan = Make("Tartan", uv =>
        1 - .2f * (Bar(uv.X, .3f, .2f) + Bar(uv.Y, .3f, .2f)) - .16f * (Bar(uv.X, .75f, .03f) + Bar(uv.Y, .75f, .03f)));
    public static readonly Texture Gingham = Make("Gingham", uv => 1 - .15f * (Bar(uv.X * 2 % 1, .5f, .25f) + Bar(uv.Y * 2 % 1, .5f, .25f)));
    public static readonly Texture Hoops = Make("Hoops", uv => 1 - .3f * Bar(uv.Y * 2 % 1, .5f, .22f));
    public static readonly Texture Knit = Make("Knit", uv => 1 - .09f * Bar(uv.X * 4 % 1, .5f, .14f));
    public static readonly Texture Dots = Make("Dots", uv => .84f + .16f * Math.Max(Dot(uv, .25f), Dot(uv, .75f)));
    public static readonly Texture Scales = Make("Scales",
        uv => 1 - .26f * Bar(Vector2.Distance(new(uv.X * 2 % 1, uv.Y * 2 % 1), new(.5f, 1)), .6f, .07f));

    /// <summary>Three prints of coloured hoops, side by side. A material picks one by its offset; see <see cref="DesignOffsets"/>.</summary>
    public static readonly Texture Designs = Repeating(Texture.Compute("Designs", 64, uv => (int)(uv.X * 3) switch
    {
        0 => Color.Hex(uv.Y * 2 % 1 < .4f ? Dyes.Navy : Dyes.White),
        1 => Color.Hex(uv.Y < .33f ? Dyes.Coral : uv.Y < .66f ? Dyes.Yellow : Dyes.Mint),
        _ => Color.Hex(uv.Y < .14f ? Dyes.White : uv.Y is > .5f and < .6f ? Dyes.Gold : Dyes.Teal),
    }));

    /// <summary>
    /// Each offset is the middle of a third, in the order of the switch above: 3/6 gives (int)1.5 =
    /// 1, the coral, yellow and mint print.
    /// </summary>
    public static readonly Vector2[] DesignOffsets = [new(1 / 6f, 0), new(3 / 6f, 0), new(5 / 6f, 0)];

    /// <summary>
    /// The edge blends over .04: a half of .25 runs between distances .27 and .23 from the centre.
    /// </summary>
    static float Bar(float at, float centre, float half) => Curve.Smooth(half + .02f, half - .02f, MathF.Abs(at - centre));

    static float Dot(Vector2 uv, float centre) => Curve.Smooth(.14f, .11f, Vector2.Distance(uv, new(centre)));

    // Green fades fastest, which keeps yellows and pinks from turning muddy.
    static Color Dim(float light) => new(1 - (1 - light) * .7f, light, 1 - (1 - light) * .85f);

    /// <summary>
    /// A light of .6 comes out as red .72, green .6, blue .66.
    /// </summary>
    static Texture Make(string name, Func<Vector2, float> light) => Repeating(Texture.Compute(name, 64, uv => Dim(light(uv))));

    static Texture Repeating(Texture texture)
    {
        texture.Repeats = true;
        return texture;
    }
}
