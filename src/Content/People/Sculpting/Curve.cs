namespace Chimetown.Content.People;

/// <summary>The easing and interpolation that figures are shaped with.</summary>
static class Curve
{
    /// <summary>Eases from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>; the ends may be in either order.</summary>
    public static float Smooth(float from, float to, float value) => Maths.Smooth(Maths.Fraction(from, to, value));

    /// <summary>1 at the centre, fading smoothly to 0 at <paramref name="reach"/> from it.</summary>
    public static float Bump(float value, float centre, float reach) => Smooth(reach, 0, MathF.Abs(value - centre));

    /// <summary>A unit ring that squares off as <paramref name="squareness"/> rises above 2. X is the sine side, Y the cosine side.</summary>
    public static Vector2 Ring(float degrees, float squareness = 2)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.ToRadians);
        var reach = squareness == 2
            ? 1
            : MathF.Pow(MathF.Pow(MathF.Abs(sin), squareness) + MathF.Pow(MathF.Abs(cos), squareness), -1 / squareness);
        return new Vector2(sin, cos) * reach;
    }

    public static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        var s = 1 - t;
        return s * s * s * a + 3 * s * s * t * b + 3 * s * t * t * c + t * t * t * d;
    }

    /// <summary>The value at <paramref name="t"/> in 0..1 along evenly spaced keys.</summary>
    public static float Along(ReadOnlySpan<float> keys, float t)
    {
        var at = Math.Clamp(t, 0, 1) * (keys.Length - 1);
        var index = (int)at;
        return float.Lerp(keys[index], keys[Math.Min(index + 1, keys.Length - 1)], at - index);
    }

    public static Vector3 Unit(Vector3 vector, Vector3 fallback) => vector.LengthSquared() > 1e-16f ? Vector3.Normalize(vector) : fallback;
}
