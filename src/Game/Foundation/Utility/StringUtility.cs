using System.Globalization;

namespace Chimetown.Game.Foundation;

/// <summary>Text tests and number formatting.</summary>
public class StringUtility
{
    public static bool isEmpty(string? str) => string.IsNullOrEmpty(str);

    public static bool endWith(string oriString, string pattern, bool sensitive = true) =>
        oriString.EndsWith(pattern, sensitive ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);

    /// <summary>Where a character stands for the <paramref name="number"/>th time, counting from 1; or -1.</summary>
    public static int getIndexOfCharAppearTimes(string oriString, char str, int number)
    {
        for (var i = 0; i < oriString.Length; i++)
        {
            if (oriString[i] == str && --number == 0)
                return i;
        }

        return -1;
    }

    /// <summary>With 0 to 7 decimals; none cuts the fraction off rather than rounding.</summary>
    public static string FToS(float value, int precision = 4, bool removeTailZero = true)
    {
        MathUtility.checkInt(ref value);
        if (precision == 0 || (removeTailZero && MathUtility.frac(value) == 0))
            return IToS((int)value);
        var text = value.ToString($"f{precision}", CultureInfo.InvariantCulture);
        return removeTailZero ? text.TrimEnd('0').TrimEnd('.') : text;
    }

    /// <summary>Padded with zeros to a length, in which a minus sign counts.</summary>
    public static string IToS(int value, int minLength = 0) => value.ToString($"D{Math.Max(0, value < 0 ? minLength - 1 : minLength)}", CultureInfo.InvariantCulture);

    public static string vector3ToString(Vector3 value, int precision = 4) =>
        $"{FToS(value.X, precision)},{FToS(value.Y, precision)},{FToS(value.Z, precision)}";
}

/// <summary>The base library already splits at one text.</summary>
public static class StringExtensions
{
    public static string[] Split(this string self, string[] separator) => self.Split(separator, StringSplitOptions.None);
}
