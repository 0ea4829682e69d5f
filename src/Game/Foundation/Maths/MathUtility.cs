/*
 * Supplies the scalar work the rest of the class leans on: tolerant comparison, clamping,
 * wrapping, rounding, powers, trigonometry and interpolation. Float comparisons fall back on one
 * shared Tolerance when no precision is given. Vector forms of rounding and saturating send each
 * component through Each to the scalar form. The lerp methods hold t to 0..1 with saturate, while
 * lerpSimple uses it as given. Nothing is stored between calls.
 */
using System.Runtime.InteropServices;

namespace Chimetown.Game.Foundation;

/// <summary>The unit an angle is given back in.</summary>
public enum ANGLE { RADIAN, DEGREE }

/// <summary>
/// The editors' library of numbers and geometry; this file has the scalars. Angles are radians unless a name says degrees,
/// tolerances are inclusive, and a <c>ref</c> form overwrites its argument.
/// </summary>
public partial class MathUtility : StringUtility
{
    public const float PI_RADIAN = 3.1415927f, HALF_PI_RADIAN = 1.5707964f, TWO_PI_RADIAN = 6.2831855f;
    public const float PI_DEGREE = 180, HALF_PI_DEGREE = 90, TWO_PI_DEGREE = 360;
    /// <summary>
    /// An absolute margin, not a relative one. Neighbouring floats above 1024 are already farther
    /// apart than this, so there the equality test passes only for identical values.
    /// </summary>
    public const float Tolerance = 1e-4f;

    public static bool isFloatZero(float value, float precision = Tolerance) => MathF.Abs(value) <= precision;
    public static bool isFloatEqual(float value1, float value2, float precision = Tolerance) => isFloatZero(value1 - value2, precision);
    /// <summary>
    /// 1 once value1 has reached value0, equality included.
    /// </summary>
    public static int step(float value0, float value1) => value0 <= value1 ? 1 : 0;
    public static float sign(float value) => value < 0 ? -1 : value > 0 ? 1 : 0;
    public static int sign(long value) => Math.Sign(value);
    /// <summary>
    /// Compares two values instead of giving the sign of one. Subtracting unsigned numbers would
    /// wrap round when the second is larger.
    /// </summary>
    public static int sign(ulong value0, ulong value1) => value0.CompareTo(value1);
    public static T abs<T>(T value) where T : INumber<T> => value >= T.Zero ? value : -value;
    public static T getMin<T>(T a, T b) where T : INumber<T> => T.Min(a, b);
    public static T getMax<T>(T a, T b) where T : INumber<T> => T.Max(a, b);
    /// <summary>
    /// On a tie both this and getFarthest give p1: for 5 between 0 and 10, each returns 10.
    /// </summary>
    public static float getNearest(float value, float p0, float p1) => abs(value - p0) < abs(value - p1) ? p0 : p1;
    public static float getFarthest(float value, float p0, float p1) => abs(value - p0) > abs(value - p1) ? p0 : p1;
    public static bool isEven(int value) => (value & 1) == 0;
    /// <summary>
    /// One shared bit is enough: 6 and 3 share only bit 2, and the answer is true.
    /// </summary>
    public static bool hasMask(int value, int mask) => (value & mask) != 0;
    /// <summary>
    /// Subtracting 1 flips the lowest set bit and those below it, so nothing is left if that was
    /// the sole bit: 8 &amp; 7 is 0, but 6 &amp; 5 is 4. Zero gives true as well.
    /// </summary>
    public static bool isPow2(int value) => (value & (value - 1)) == 0;
    /// <summary>
    /// A null text counts as empty and gives 0.
    /// </summary>
    public static int getCharCount(string text, char character) => text.AsSpan().Count(character);

    /// <summary>An empty or crossed range gives its minimum.</summary>
    public static float clamp(float value, float min, float max) => min > max || isFloatEqual(min, max) ? min : Math.Clamp(value, min, max);

    /// <summary>A crossed range leaves the value alone.</summary>
    public static long clamp(long value, long min, long max) => max < min ? value : Math.Clamp(value, min, max);

    /// <summary>
    /// The cast to long selects the long overload; without it the method would call itself. The
    /// result is the value or one of the bounds, so it fits an int again.
    /// </summary>
    public static int clamp(int value, int min, int max) => (int)clamp((long)value, min, max);
    public static void clamp(ref float value, float min, float max) => value = clamp(value, min, max);
    public static void clamp(ref int value, int min, int max) => value = clamp(value, min, max);
    public static void clamp(ref long value, long min, long max) => value = clamp(value, min, max);
    public static float saturate(float value) => clamp(value, 0, 1);
    public static void saturate(ref float value) => value = saturate(value);
    public static void saturate(ref Vector3 value) => value = Each(value, saturate);
    public static T clampMin<T>(T value, T min) where T : INumber<T> => T.Max(value, min);
    public static T clampMax<T>(T value, T max) where T : INumber<T> => T.Min(value, max);
    public static void clampMin<T>(ref T value, T min) where T : INumber<T> => value = T.Max(value, min);
    public static void clampMax<T>(ref T value, T max) where T : INumber<T> => value = T.Min(value, max);

    /// <summary>Adds or takes away whole cycles until the value is in range.</summary>
    public static void clampCycle<T>(ref T value, T min, T max, T cycle, bool includeMax = true) where T : INumber<T>
    {
        // lack is what remains below min after whole cycles. For 0..360 with cycle 360, -30 gives
        // lack 30 and becomes 330, while -360 lands on min. The cycle must be above zero.
        if (value < min)
            value = (min - value) % cycle is var lack && lack == T.Zero ? min : min + cycle - lack;
        // With the same range, 750 has an excess of 30 and becomes 30. A value whole cycles above
        // max, such as 720, becomes 360 if max is included and 0 if not.
        if (includeMax ? value > max : value >= max)
            value = (value - max) % cycle is var excess && excess == T.Zero && includeMax ? max : max - cycle + excess;
    }

    /// <summary>Halves go away from zero.</summary>
    public static int round(float value) => (int)(value > 0 ? value + .5f : value - .5f);

    public static Vector3 round(Vector3 value) => Each(value, static part => round(part));
    public static void round(ref Vector3 value) => value = round(value);
    /// <summary>
    /// The result passes through int, so the value must fit one; the vector forms share that limit.
    /// </summary>
    public static int ceil(float value) => (int)MathF.Ceiling(value);
    public static Vector2 ceil(Vector2 value) => new(ceil(value.X), ceil(value.Y));
    public static Vector3 ceil(Vector3 value) => Each(value, static part => ceil(part));
    public static void ceil(ref Vector2 value) => value = ceil(value);
    public static void ceil(ref Vector3 value) => value = ceil(value);
    /// <summary>
    /// Goes down for negatives too: -1.5 gives -2, where a plain cast would give -1.
    /// </summary>
    public static int floor(double value) => (int)Math.Floor(value);

    /// <summary>Keeps the sign.</summary>
    public static float frac(float value) => value - (int)value;

    /// <summary>
    /// The quotient is cut towards zero, so the result takes the sign of value0: for -7 and 3 it is
    /// -7 + 2 * 3 = -1. The quotient must fit an int.
    /// </summary>
    public static float fmod(float value0, float value1) => value0 - (int)(value0 / value1) * value1;

    /// <summary>Snaps to a whole number that is within the precision.</summary>
    public static float checkInt(float value, float precision = Tolerance) => isFloatEqual(value, round(value), precision) ? round(value) : value;

    public static void checkInt(ref float value, float precision = Tolerance) => value = checkInt(value, precision);

    public static void checkInt(ref Vector3 value, float precision = Tolerance) =>
        value = new Vector3(checkInt(value.X, precision), checkInt(value.Y, precision), checkInt(value.Z, precision));

    /// <summary>Rounds to so many decimals; halves go up.</summary>
    public static void checkFloat(ref float value, int precision = 4) => value = MathF.Floor(value * pow10(precision) + .5f) / pow10(precision);

    public static void checkFloat(ref Vector3 value, int precision = 4)
    {
        // Each component is passed by reference, so the caller's vector changes in place.
        checkFloat(ref value.X, precision);
        checkFloat(ref value.Y, precision);
        checkFloat(ref value.Z, precision);
    }

    public static float pow(float value, float power) => MathF.Pow(value, power);
    /// <summary>
    /// A power below 1 gives 1, so a negative power does not make a fraction. pow10 takes this
    /// overload, so rounding to 0 or fewer decimals rounds to whole numbers.
    /// </summary>
    public static float pow(float value, int power) => power < 1 ? 1 : MathF.Pow(value, power);
    public static float pow10(int power) => pow(10, power);
    /// <summary>
    /// Meant for powers 0 to 30: the shift is done on an int, where 31 reaches the sign bit and the
    /// count repeats after 32.
    /// </summary>
    public static float pow2(int power) => 1 << power;

    /// <summary>The first power of <paramref name="pow"/> that is at least the value.</summary>
    public static int getGreaterPowValue(int value, int pow)
    {
        var product = 1;
        // The step limit ends the loop when pow is 1 and the product cannot grow. For value 10 and
        // pow 3 the product runs 1, 3, 9, 27; a value of 1 or less gives 1 at once.
        for (var i = 0; i < 31 && product < value; i++)
            product *= pow;
        return product;
    }

    /// <summary>The smallest power of two, from 2 up, that is at least the value.</summary>
    public static int getGreaterPow2(int value)
    {
        // 1 << 30 is the largest power of two an int holds. Raising the value to 2 first also
        // keeps negatives from turning into huge unsigned numbers. 5 gives 8, and 8 stays 8.
        if (value <= 1 << 30)
            return (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(2, value));
        Log.Error($"无法获取大于指定数的第一个2的n次方的数:{value}");
        // 0 is not a power of two, so callers can tell this failure from a result.
        return 0;
    }

    public static float sin(float radian) => MathF.Sin(radian);
    public static float cos(float radian) => MathF.Cos(radian);
    public static float tan(float radian) => MathF.Tan(radian);
    public static float atan(float value) => MathF.Atan(value);
    public static float atan2(float y, float x) => MathF.Atan2(y, x);
    /// <summary>
    /// Rounding can push a computed sine just past 1, where MathF.Asin returns NaN; the clamp
    /// prevents that, and acos does the same.
    /// </summary>
    public static float asin(float value) => MathF.Asin(clamp(value, -1, 1));
    public static float acos(float value) => MathF.Acos(clamp(value, -1, 1));
    public static float sqrt(float value) => MathF.Sqrt(value);

    /// <summary>
    /// t is not held, so 1.5 between 0 and 10 gives 15.
    /// </summary>
    public static float lerpSimple(float start, float end, float t) => start + (end - start) * t;
    public static Vector3 lerpSimple(Vector3 start, Vector3 end, float t) => start + (end - start) * t;
    public static Color lerpSimple(Color start, Color end, float t) => start + (end - start) * t;

    /// <summary>With t held to 0..1, and snapping to the end from within <paramref name="minRange"/> of it.</summary>
    public static float lerp(float start, float end, float t, float minRange = 0) =>
        lerpSimple(start, end, saturate(t)) is var value && abs(value - end) <= minRange ? end : value;

    /// <summary>
    /// Goes through the Vector4 form with W at 0 on both sides, so W adds nothing to the snapping
    /// distance.
    /// </summary>
    public static Vector3 lerp(Vector3 start, Vector3 end, float t, float minRange = 0) =>
        lerp(new Vector4(start, 0), new Vector4(end, 0), t, minRange);

    /// <summary>
    /// W counts towards the snapping distance but is dropped from the result. The comparison is
    /// strict, so a distance of exactly minRange does not snap here, unlike in the float form.
    /// </summary>
    public static Vector3 lerp(Vector4 start, Vector4 end, float t, float minRange = 0) =>
        (start + (end - start) * saturate(t) is var value && lengthLess(value - end, minRange) ? end : value).AsVector3();

    public static Color lerp(Color start, Color end, float t, float minRange = 0) =>
        lerpSimple(start, end, saturate(t)) is var value && (value - end).Vector.LengthSquared() <= minRange * minRange ? end : value;

    public static Quaternion lerp(Quaternion start, Quaternion end, float t) => Quaternion.Lerp(start, end, saturate(t));
    /// <summary>
    /// An empty range gives 0 instead of dividing by zero. The result is not held to 0..1: 15
    /// between 0 and 10 gives 1.5.
    /// </summary>
    public static float inverseLerp(float a, float b, float value) => isFloatEqual(a, b) ? 0 : (value - a) / (b - a);
    /// <summary>
    /// Compares distances from a and ignores direction, so value should lie on the way from a to b.
    /// With a at (0, 0) and b at (10, 0), the point (0, 5) also gives .5.
    /// </summary>
    public static float inverseLerp(Vector2 a, Vector2 b, Vector2 value) => inverseLerp(0, (b - a).Length(), (value - a).Length());
    public static float inverseLerp(Vector3 a, Vector3 b, Vector3 value) => inverseLerp(0, (b - a).Length(), (value - a).Length());

    /// <summary>Whether a value is at its target, or has just crossed it in the direction of its speed.</summary>
    public static bool isReachTarget(float lastValue, float curValue, float target, float speed) =>
        isFloatEqual(curValue, target) || (sign(target - lastValue) != sign(target - curValue) && sign(target - lastValue) == sign(speed));

    /// <summary>The last index, in a range of ascending distances, whose distance is not above the given one.</summary>
    public static int findPointIndex(List<float> distanceListFromStart, float curDistance, int startIndex, int endIndex)
    {
        // endIndex is included, hence the + 1. The slice must be in ascending order, or the binary
        // search has no meaning.
        var found = CollectionsMarshal.AsSpan(distanceListFromStart)[startIndex..(endIndex + 1)].BinarySearch(curDistance);
        // On a miss, BinarySearch returns the complement of the first larger entry's index, and
        // the one before it is wanted. In 0, 5, 9 from startIndex 0, distance 6 gives ~found = 2,
        // so index 1. A distance below the first entry gives startIndex - 1, which callers must
        // expect.
        return startIndex + (found >= 0 ? found : ~found - 1);
    }

    static Vector3 Each(Vector3 value, Func<float, float> change) => new(change(value.X), change(value.Y), change(value.Z));
}
