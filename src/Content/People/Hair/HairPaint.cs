namespace Chimetown.Content.People;

/// <summary>
/// The one texture that all hair shares: across it runs a lock, up it the height on the head. Low alpha marks the ring of light.
/// </summary>
static class HairPaint
{
    const float LowestY = -.05f, Span = .32f, SheenY = .176f;

    /// <summary>A place with nothing painted on it.</summary>
    public static readonly Vector2 Plain = new(.5f, .02f);

    public static readonly Texture Locks = Texture.Compute("Hair", 128, uv =>
    {
        var (across, y) = (uv.X * 2 - 1, LowestY + uv.Y * Span);
        var edge = Curve.Smooth(.72f, 1, MathF.Abs(across)) * Curve.Smooth(.25f, .15f, y);
        var strand = Curve.Bump(across, .3f, .07f) * Curve.Bump(y, .1f, .07f);
        var reach = .005f + .011f * MathF.Pow(Maths.PingPong(across * 2.6f + .7f, 1), 2);
        var sheen = Curve.Smooth(reach + .002f, reach - .002f, MathF.Abs(y - SheenY)) * Curve.Smooth(.86f, .7f, MathF.Abs(across));
        var light = 1 - .26f * edge - .14f * strand;
        return new(light, light * (1 - .05f * edge), light, 1 - sheen);
    });

    /// <summary><paramref name="across"/> runs from -1 to 1 over the width of a lock.</summary>
    public static Vector2 Uv(float across, float y) => new((across + 1) / 2, (y - LowestY) / Span);
}
