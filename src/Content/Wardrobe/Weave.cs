using Chimetown.Content.People;

namespace Chimetown.Content.Wardrobe;

/// <summary>Pale repeating patterns that multiply a cloth's colour, so they survive recolouring.</summary>
public static class Weave
{
    public static readonly Texture Tartan = Make("Tartan", uv =>
        1 - .2f * (Bar(uv.X, .3f, .2f) + Bar(uv.Y, .3f, .2f)) - .16f * (Bar(uv.X, .75f, .03f) + Bar(uv.Y, .75f, .03f)));
    public static readonly Texture Gingham = Make("Gingham", uv => 1 - .15f * (Bar(uv.X * 2 % 1, .5f, .25f) + Bar(uv.Y * 2 % 1, .5f, .25f)));
    public static readonly Texture Hoops = Make("Hoops", uv => 1 - .3f * Bar(uv.Y * 2 % 1, .5f, .22f));
    public static readonly Texture Knit = Make("Knit", uv => 1 - .09f * Bar(uv.X * 4 % 1, .5f, .14f));
    public static readonly Texture Dots = Make("Dots", uv => .84f + .16f * Math.Max(Dot(uv, .25f), Dot(uv, .75f)));

    static float Bar(float at, float centre, float half) => Curve.Smooth(half + .02f, half - .02f, MathF.Abs(at - centre));

    static float Dot(Vector2 uv, float centre) => Curve.Smooth(.14f, .11f, Vector2.Distance(uv, new(centre)));

    // Green fades fastest, which keeps yellows and pinks from turning muddy.
    static Color Dim(float light) => new(1 - (1 - light) * .7f, light, 1 - (1 - light) * .85f);

    static Texture Make(string name, Func<Vector2, float> light)
    {
        var texture = Texture.Compute(name, 64, uv => Dim(light(uv)));
        texture.Repeats = true;
        return texture;
    }
}
