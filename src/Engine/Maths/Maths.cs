namespace Chimetown.Engine;

/// <summary>Scalar helpers. Angles are in degrees unless a name says otherwise.</summary>
public static class Maths
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => value < 0 ? 0 : value > 1 ? 1 : value;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, never throws on crossed limits.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>Blends with <paramref name="t"/> held to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>How far <paramref name="value"/> lies from one end to the other, held to 0..1.</summary>
    public static float Fraction(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>How far a point lies from the nearest point of the line between two others.</summary>
    public static float DistanceToSegment(Vector3 point, Vector3 start, Vector3 end)
    {
        var along = end - start;
        var length = along.LengthSquared();
        var t = length > 0 ? Clamp01(Vector3.Dot(point - start, along) / length) : 0;
        return Vector3.Distance(point, start + (along * t));
    }

    /// <summary>Eases 0..1 in and out.</summary>
    public static float Smooth(float t)
    {
        t = Clamp01(t);
        return t * t * (3 - 2 * t);
    }

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(1, to - from) * maxStep;

    /// <summary>Wraps into 0 (inclusive) to <paramref name="length"/> (exclusive).</summary>
    public static float Wrap(float value, float length)
    {
        var wrapped = value - MathF.Floor(value / length) * length;
        return wrapped >= length || wrapped < 0 ? 0 : wrapped;
    }

    public static int Wrap(int value, int length) => (value % length + length) % length;

    /// <summary>Runs from 0 up to <paramref name="length"/> and back, over and over.</summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Wrap(value, length * 2) - length);

    /// <summary>The shortest signed turn from one angle to another.</summary>
    public static float AngleDelta(float from, float to)
    {
        var delta = Wrap(to - from, 360);
        return delta > 180 ? delta - 360 : delta;
    }

    public static float LerpAngle(float from, float to, float t) => from + AngleDelta(from, to) * Clamp01(t);

    public static float TurnTowards(float from, float to, float maxStep) => MoveTowards(from, from + AngleDelta(from, to), maxStep);

    /// <summary>The blend factor that closes a gap at the same pace whatever the frame time.</summary>
    public static float Damp(float sharpness, float seconds) => 1 - MathF.Exp(-sharpness * seconds);

    /// <summary>A critically damped spring that reaches its target in about <paramref name="smoothTime"/>.</summary>
    public static float Spring(float from, float to, ref float velocity, float smoothTime, float seconds)
    {
        var stiffness = 2 / MathF.Max(smoothTime, 1e-4f);
        var decay = MathF.Exp(-stiffness * seconds);
        var gap = from - to;
        var pull = (velocity + stiffness * gap) * seconds;
        velocity = (velocity - stiffness * pull) * decay;
        return to + (gap + pull) * decay;
    }

    public static bool Near(float a, float b) => MathF.Abs(a - b) <= 1e-6f * MathF.Max(1, MathF.Max(MathF.Abs(a), MathF.Abs(b)));

    public static float SinDegrees(float angle) => MathF.Sin(angle * ToRadians);

    public static float CosDegrees(float angle) => MathF.Cos(angle * ToRadians);

    /// <summary>Smooth value noise in 0..1, the same on every run.</summary>
    public static float Noise(float x, float y)
    {
        int left = (int)MathF.Floor(x), bottom = (int)MathF.Floor(y);
        var across = Smooth(x - left);
        var low = Lerp(Hash(left, bottom), Hash(left + 1, bottom), across);
        var high = Lerp(Hash(left, bottom + 1), Hash(left + 1, bottom + 1), across);
        return Lerp(low, high, Smooth(y - bottom));
    }

    /// <summary>A fixed scatter of whole numbers over 0..1.</summary>
    public static float Hash(int x, int y = 0)
    {
        var bits = (uint)x * 0x9E3779B1u + (uint)y * 0x85EBCA77u + 0x27D4EB2Fu;
        bits = (bits ^ (bits >> 15)) * 0x2C1B3C6Du;
        bits = (bits ^ (bits >> 12)) * 0x297A2D39u;
        return ((bits ^ (bits >> 15)) >> 8) / (float)(1 << 24);
    }
}
