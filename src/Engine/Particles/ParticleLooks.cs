namespace Chimetown.Engine;

/// <summary>White sprites for emitters to tint, each drawn from a formula of the point from -1 to 1 across it.</summary>
public static class ParticleLooks
{
    const int Size = 64;

    public static Material Dot => field ??= Make("Dot", Shaders.Particle, point => Soft(1 - point.Length(), .6f));

    /// <summary>Adds light: flames, sparks, halos.</summary>
    public static Material Glow => field ??= Make("Glow", Shaders.Additive, point => MathF.Pow(Soft(1 - point.Length(), 1), 1.5f));

    /// <summary>A four-pointed twinkle.</summary>
    public static Material Sparkle => field ??= Make("Sparkle", Shaders.Particle, point =>
        Soft(1 - MathF.Sqrt(MathF.Abs(point.X)) - MathF.Sqrt(MathF.Abs(point.Y)) + .06f, .1f));

    public static Material Ring => field ??= Make("Ring", Shaders.Particle, point => Soft(.09f - MathF.Abs(point.Length() - .86f), .06f));

    /// <summary>A lumpy ball with a shaded underside, for smoke, dust and spray.</summary>
    public static Material Puff => field ??= Make("Puff", Shaders.LitParticle,
        point => Soft(.78f + .14f * MathF.Abs(MathF.Sin(MathF.Atan2(point.Y, point.X) * 3)) - point.Length(), .08f),
        point => .84f + .16f * Soft(.85f - Vector2.Distance(point, new(-.15f, .25f)), .1f));

    /// <summary>A blossom petal with its notch.</summary>
    public static Material Petal => field ??= Make("Petal", Shaders.LitParticle, point => MathF.Min(
        Soft(.92f - new Vector2(point.X / (.62f + .2f * point.Y), point.Y).Length(), .08f),
        Soft(.6f + MathF.Abs(point.X) * 1.6f - point.Y, .08f)));

    /// <param name="cover">How opaque a point is.</param>
    /// <param name="brightness">How light a point is; white if not given.</param>
    public static Material Make(string name, string shader, Func<Vector2, float> cover, Func<Vector2, float>? brightness = null)
    {
        Texture texture = new(Size, Size) { Name = name };
        for (var i = 0; i < Size * Size; i++)
        {
            var point = new Vector2(i % Size, i / Size) / (Size - 1) * 2 - Vector2.One;
            texture.Pixels[i] = Color.White.Shaded(brightness?.Invoke(point) ?? 1).WithAlpha(cover(point));
        }

        return new(shader) { Name = name, Texture = texture };
    }

    /// <summary>0 at and outside an edge, easing to 1 that far inside it.</summary>
    public static float Soft(float inside, float width) => Maths.Smooth(Maths.Clamp01(inside / width));
}
