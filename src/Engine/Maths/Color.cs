/*
 * Holds colours as four floats for arithmetic, and as four bytes for storage, with implicit
 * conversions between the two. The float form may leave 0..1, as shading or adding can make it do;
 * packing clamps and rounds it, so that step loses information. Parsing, hue conversion and
 * blending all work on the float form, while its text form goes through the packed one.
 */
using System.Globalization;

namespace Chimetown.Engine;

/// <summary>A display colour with unclamped channels. <c>==</c> is approximate, so that a fade can reach its end.</summary>
public struct Color(float r, float g, float b, float a = 1) : IEquatable<Color>
{
    public float R = r, G = g, B = b, A = a;

    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Grey => new(.5f, .5f, .5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, .92f, .02f);
    public static Color Cyan => new(0, 1, 1);
    public static Color Magenta => new(1, 0, 1);

    public readonly Vector4 Vector => new(R, G, B, A);

    public readonly Vector3 Rgb => new(R, G, B);

    public readonly float Luminance => .299f * R + .587f * G + .114f * B;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Color Bytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "RGB", "RRGGBB" or "RRGGBBAA", with or without a leading '#'.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Strips every leading '#', not just one.
        text = text.TrimStart('#');
        // A failed parse returns false and leaves white in the result.
        color = White;
        if (text.Length is not (3 or 6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var bits)) return false;
        // Three digits are scaled by 15, so "F80" gives 1, 8/15 and 0. With eight digits the
        // lowest byte is the opacity, and the shift leaves RRGGBB for Hex.
        color = text.Length switch
        {
            3 => new((bits >> 8) / 15f, (bits >> 4 & 15) / 15f, (bits & 15) / 15f),
            6 => Hex(bits),
            _ => Hex(bits >> 8, (bits & 255) / 255f),
        };
        return true;
    }

    /// <summary>Hue, saturation and value, each in 0..1.</summary>
    public static Color FromHsv(float hue, float saturation, float value, float alpha = 1)
    {
        float Channel(float offset)
        {
            // The hue circle has six sectors, and each channel dips by up to value * saturation
            // over part of it. For hue 0, red has sector 5, where the minimum is -1 and clamps to
            // no dip; green at 3 and blue at 1 both get 1, the full dip. Wrapping lets a hue
            // outside 0..1 go round.
            var sector = Maths.Wrap(offset + hue * 6, 6);
            return value - value * saturation * Maths.Clamp01(MathF.Min(sector, 4 - sector));
        }

        return new(Channel(5), Channel(3), Channel(1), alpha);
    }

    public readonly (float Hue, float Saturation, float Value) ToHsv()
    {
        var max = MathF.Max(R, MathF.Max(G, B));
        var range = max - MathF.Min(R, MathF.Min(G, B));
        // Greys have no hue, and returning here avoids dividing by a zero range.
        if (range <= 0) return (0, 0, max);
        // Sectors are centred on 0 for red, 2 for green and 4 for blue. Magenta gives -1, which
        // wraps to a hue of 5/6.
        var sector = max == R ? (G - B) / range : max == G ? 2 + (B - R) / range : 4 + (R - G) / range;
        return (Maths.Wrap(sector / 6, 1), range / max, max);
    }

    public static Color Lerp(Color from, Color to, float t) => from + (to - from) * Maths.Clamp01(t);

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>Scales the brightness and keeps the opacity.</summary>
    public readonly Color Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    /// <summary>
    /// White takes on this colour's alpha, so the blend leaves opacity as it was.
    /// </summary>
    public readonly Color Lightened(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>
    /// Scales alpha as well, unlike Shaded.
    /// </summary>
    public static Color operator *(Color a, float factor) => new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);
    /// <summary>
    /// The limit is on the squared distance, so colours closer than about 1e-5 are equal.
    /// </summary>
    public static bool operator ==(Color a, Color b) => Vector4.DistanceSquared(a.Vector, b.Vector) < 1e-10f;
    public static bool operator !=(Color a, Color b) => !(a == b);

    /// <summary>
    /// Exact, unlike ==, so that equal colours have equal hash codes, as dictionaries and sets
    /// require.
    /// </summary>
    public readonly bool Equals(Color other) => Vector.Equals(other.Vector);

    public override readonly bool Equals(object? other) => other is Color color && Equals(color);

    public override readonly int GetHashCode() => Vector.GetHashCode();

    /// <summary>"#RRGGBBAA".</summary>
    public override readonly string ToString()
    {
        PackedColor packed = this;
        return $"#{packed.R:X2}{packed.G:X2}{packed.B:X2}{packed.A:X2}";
    }
}

/// <summary>A colour in four bytes, as textures and vertices store it.</summary>
public record struct PackedColor(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator PackedColor(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static implicit operator Color(PackedColor color) => Color.Bytes(color.R, color.G, color.B, color.A);

    /// <summary>
    /// Adding a half makes the cast round to nearest: .5 gives 128. Clamping first keeps the result
    /// within a byte, and a byte turned into a Color and back is unchanged.
    /// </summary>
    static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + .5f);
}
