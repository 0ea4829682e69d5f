/*
 * Computes face textures when they are first asked for and keeps them in static dictionaries, so
 * faces with equal keys share one texture. Iris is keyed by colour alone, while Complexion first
 * reduces a style to the few traits that show in the paint. The painting code must read only that
 * key, never the style, because the result also serves other styles with the same key. Complexion
 * marks are placed in metres of head space, within Skull.Painted.
 */
namespace Chimetown.Content.People;

/// <summary>The painted parts of a face: irises, and the complexion that is multiplied into the skin colour.</summary>
static class FacePaint
{
    static readonly Dictionary<Color, Texture> Irises = [];
    static readonly Dictionary<(int Blush, bool Freckles, bool Wrinkles, bool Fringed, bool Tabby), Texture> Complexions = [];

    static readonly Vector2[] Freckles = [new(.04f, .025f), new(.052f, .02f), new(.063f, .025f), new(.072f, .018f), new(.044f, .015f)];

    /// <summary>Dark under the lid and glowing at the bottom, with a rim, a pupil and two catchlights.</summary>
    public static Texture Iris(Color colour) => Irises.GetOrMake(colour, () => Texture.Compute("Iris", 64, uv =>
    {
        // Features.DrawIrises puts the rim .47 from the texture's middle, so here the rim has
        // length 1 and a Y of 1 is its top.
        var at = (uv - new Vector2(.5f)) / .47f;
        float Disc(float x, float y, float width, float height) =>
            Curve.Smooth(1 + .035f / width, 1 - .035f / width, new Vector2((at.X - x) / width, (at.Y - y) / height).Length());

        var deep = Color.Lerp(colour.Shaded(.3f), Color.Hex(0x1E1230), .35f);
        var paint = Color.Lerp(colour, deep, Curve.Smooth(-.35f, .6f, at.Y));
        paint = Color.Lerp(paint, colour.Shaded(1.35f).Lightened(.3f), Disc(0, -.66f, .62f, .36f) * .85f);
        paint = Color.Lerp(paint, deep.Shaded(.75f), Disc(0, .06f, .4f, .44f));
        paint = Color.Lerp(paint, deep, Curve.Smooth(.8f, .93f, at.Length()));
        return Color.Lerp(paint, Color.White, Math.Max(Disc(-.36f, .33f, .3f, .23f), Disc(.42f, -.36f, .14f, .1f) * .9f));
    }));

    /// <summary>Rosy cheeks and the warm shadow of the fringe. Only the right half is read; the left is its mirror.</summary>
    public static Texture Complexion(FaceStyle style)
    {
        // Blush is rounded to half steps so that similar styles share a texture: .6 doubles to
        // 1.2, becomes 1 and tints at .3.
        var key = (Blush: (int)MathF.Round(style.Blush * 2), style.Freckles, style.Wrinkles,
            Fringed: style is { Species: Species.Human, Jaw: < .6f, Wrinkles: false }, Tabby: style.Species == Species.Cat);
        // Fine marks need the larger size: across .28 m a texel is 4.4 mm at 64 but 1.75 mm at
        // 160, and a freckle fades out 2.6 mm from its middle.
        return Complexions.GetOrMake(key, () => Texture.Compute("Complexion", key.Freckles || key.Wrinkles || key.Tabby ? 160 : 64, uv =>
        {
            // Skull.Skin looks up by distance from the middle, so it reads from .5 up; the margin
            // down to .45 leaves painted texels for filtering.
            if (uv.X < .45f) return Color.White;
            var at = new Vector2(Skull.Painted.X, Skull.Painted.Y) + uv * Skull.Painted.Width;
            var blush = Curve.Smooth(1, .1f, ((at - new Vector2(.068f, .021f)) / new Vector2(.036f, .02f)).Length());
            var paint = Color.Lerp(Color.White, new(1, .68f, .72f), blush * key.Blush * .3f);
            paint = Color.Lerp(paint, new(.93f, .82f, .84f), key.Fringed ? Curve.Smooth(.105f, .14f, at.Y) * .6f : 0);
            if (key.Tabby) return Color.Lerp(paint, new(.66f, .64f, .7f), Tabby(at));
            var mark = key.Freckles ? Freckles.Max(spot => Curve.Smooth(.0026f, .001f, Vector2.Distance(spot, at))) : key.Wrinkles
                ? Wrinkles(at)
                : 0;
            return Color.Lerp(paint, new(.8f, .6f, .52f), mark * .8f);
        }));
    }

    static float Tabby(Vector2 at)
    {
        // Half the stripe's width grows with the square root of the height above its tip, less 2
        // mm: 4 mm at 17.5 mm up, 10 mm at 70 mm up.
        float Stripe(float x, float tip) =>
            Curve.Smooth(.001f, -.001f, MathF.Abs(at.X - x) - .012f * MathF.Sqrt(Maths.Fraction(tip, tip + .07f, at.Y)) + .002f);
        return Math.Max(Stripe(0, .112f), Stripe(.034f, .132f));
    }

    static float Wrinkles(Vector2 at)
    {
        float Arc(float x, float y, float radius, float from, float to)
        {
            // Angles are measured from straight up toward positive X, so 90 points outward and 180
            // down.
            var offset = at - new Vector2(x, y);
            return Curve.Bump(offset.Length(), radius, .002f) * Curve.Bump(MathF.Atan2(offset.X, offset.Y) * Maths.ToDegrees,
                (from + to) / 2, (to - from) * .8f);
        }

        return Arc(.004f, -.006f, .034f, 45, 100) + Arc(.052f, .072f, .03f, 130, 185)
            + Arc(0, -.05f, .18f, -14, 14) + Arc(0, -.05f, .193f, -11, 11);
    }
}
