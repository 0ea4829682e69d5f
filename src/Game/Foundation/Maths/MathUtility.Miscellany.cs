/*
 * Gathers helpers for chance, unit conversion, sound level, colour conversion and list order.
 * Weighted picks roll between 0 and the sum of the weights, and PickByWeight then walks the list
 * to the entry the roll lands on. Colours go from RGBtoHSL to HSLtoRGB with hue as a fraction of a
 * full turn, which WrapHue keeps in range. The quickSort overloads all end in the one that takes a
 * range and a comparison. Shuffles, swaps and sorts change the caller's list or variables in
 * place.
 */
namespace Chimetown.Game.Foundation;

// Chance, units, colour and lists.
public partial class MathUtility
{
    const float SecondsPerFrame = .0333f;
    const int SilenceDecibels = -96;

    /// <summary>
    /// Odds of 1 or more always hit and odds of 0 or less never do, both without drawing a number.
    /// </summary>
    public static bool randomHit(float odds) => odds >= 1 || (odds > 0 && odds > randomFloat(0, 1));
    public static float randomFloat(float min, float max) => Dice.Range(min, max);

    /// <summary>Both ends included.</summary>
    public static int randomInt(int min, int max) => Dice.Range(min, max + 1);

    /// <summary>An index picked by weight; 0 without weights. The first usable one has one chance extra.</summary>
    public static int randomHit(List<int>? weights) => weights is null ? 0 : PickByWeight(weights, randomInt(0, weights.Sum()));

    public static int randomHit(List<ushort>? weights) => randomHit(weights?.ConvertAll(weight => (int)weight));
    public static int randomHit(List<float>? weights) => weights is null ? 0 : PickByWeight(weights, randomFloat(0, weights.Sum()));

    public static void randomOrder(List<int> list)
    {
        // Each position from the end down takes a random entry from those not yet placed. The draw
        // includes i itself, so an entry may stay where it is; leaving it out would rule out some
        // orders.
        for (var i = list.Count - 1; i > 0; i--)
            swapIndex(list, i, randomInt(0, i));
    }

    /// <summary>
    /// The difference can be negative; the cast, unless checked, then wraps it into the upper part
    /// of uint.
    /// </summary>
    public static uint generateGUID() => (uint)(UIUtility.ConvertDateTimeInt(Clock.Now.LocalDateTime) % int.MaxValue - Dice.Range(0, int.MaxValue));

    /// <summary>
    /// The factor is cut short, so a round trip is slightly off: 100 km/h gives 27.777 m/s, and
    /// MStoKMH turns that into 99.9972.
    /// </summary>
    public static float KMHtoMS(float kmh) => kmh * .27777f;
    public static float MStoKMH(float ms) => ms * 3.6f;
    public static float MtoKM(float m) => m * .001f;
    public static void secondToMinuteSecond(int seconds, out int outMin, out int outSec) => (outMin, outSec) = Math.DivRem(seconds, 60);
    public static void minuteToHourMinute(int minute, out int outHour, out int outMinute) => (outHour, outMinute) = Math.DivRem(minute, 60);

    /// <summary>
    /// 3725 seconds give 1, 2 and 5: the remainder 125 after the hour holds 2 whole minutes, and
    /// 3725 % 60 is 5.
    /// </summary>
    public static void secondToHourMinuteSecond(int seconds, out int outHour, out int outMin, out int outSec) =>
        (outHour, outMin, outSec) = (seconds / 3600, seconds % 3600 / 60, seconds % 60);

    public static float frameToSecond(float frame) => frame * SecondsPerFrame;
    public static float speedToInterval(float speed) => isFloatZero(speed) ? 0 : SecondsPerFrame / speed;
    /// <summary>
    /// Speed and interval are each SecondsPerFrame divided by the other, so one formula serves both
    /// ways: .5 gives .0666, which gives .5 again. Zero maps to zero.
    /// </summary>
    public static float intervalToSpeed(float interval) => speedToInterval(interval);

    /// <summary>The level of the first samples, in decibels.</summary>
    public static int pcm_db_count(short[] samples, int size)
    {
        // Widening to long lets -32768 have an absolute value and keeps the sum from overflowing.
        // The division is whole, so a mean below 1 becomes 0.
        var mean = size == 0 ? 0 : samples.Take(size).Sum(sample => Math.Abs((long)sample)) / size;
        // The logarithm of 0 is minus infinity, so silence gets a fixed floor. A mean of 1 gives
        // about -96.3, cut to the same -96, and the largest mean, 32768, gives -6.
        return mean == 0 ? SilenceDecibels : (int)(20 * Math.Log10(mean / 65535.0));
    }

    /// <summary>Hue, saturation and lightness, each 0..1.</summary>
    public static Vector3 RGBtoHSL(Vector3 rgb)
    {
        var max = MathF.Max(rgb.X, MathF.Max(rgb.Y, rgb.Z));
        var min = MathF.Min(rgb.X, MathF.Min(rgb.Y, rgb.Z));
        var (delta, lightness) = (max - min, (max + min) * .5f);
        // Grey has no hue, and delta is a divisor further down.
        if (!(delta > 0))
            return new Vector3(0, 0, lightness);
        var saturation = delta / (lightness < .5f ? max + min : 2 - max - min);
        var lack = ((new Vector3(max) - rgb) * .1667f + new Vector3(delta / 2)) / delta;
        // The strongest channel picks the third of the circle and the other two shift the hue
        // inside it. Magenta (1, 0, 1) takes the red case with .5 - .6667 = -.1667, which WrapHue
        // turns into .8333.
        var hue = isFloatEqual(rgb.X, max) ? lack.Z - lack.Y : isFloatEqual(rgb.Y, max) ? .333f + lack.X - lack.Z : .6667f + lack.Y - lack.X;
        return new Vector3(WrapHue(hue), saturation, lightness);
    }

    public static Vector3 HSLtoRGB(Vector3 hsl)
    {
        var (hue, saturation, lightness) = (hsl.X, hsl.Y, hsl.Z);
        if (saturation == 0)
            return new Vector3(lightness);
        var high = lightness < .5f ? lightness * (1 + saturation) : lightness + saturation - saturation * lightness;
        // high and low lie equally far from the lightness, and each channel lands between them.
        // For hue 0, saturation 1 and lightness .5 they are 1 and 0, which gives pure red.
        var low = 2 * lightness - high;
        return new Vector3(HueToRGB(low, high, hue + .333f), HueToRGB(low, high, hue), HueToRGB(low, high, hue - .333f));
    }

    /// <summary>
    /// Over one turn a channel climbs from v1 to v2 in the first sixth, holds v2 until a half,
    /// falls back until two thirds, then rests at v1. The cases must stay in this order, as each
    /// relies on the earlier ones having failed.
    /// </summary>
    public static float HueToRGB(float v1, float v2, float vH) => WrapHue(vH) switch
    {
        var hue when 6 * hue < 1 => v1 + (v2 - v1) * 6 * hue,
        var hue when 2 * hue < 1 => v2,
        var hue when 3 * hue < 2 => v1 + (v2 - v1) * (.667f - hue) * 6,
        _ => v1,
    };

    public static void quickSort<T>(List<T> list, bool ascend = true) where T : IComparable<T> => quickSort(list, 0, list.Count - 1, ascend);
    public static void quickSort<T>(List<T> list, Comparison<T> comparison) => quickSort(list, 0, list.Count - 1, comparison);

    public static void quickSort<T>(List<T> list, int low, int high, bool ascend = true) where T : IComparable<T> =>
        quickSort(list, low, high, (a, b) => ascend ? a.CompareTo(b) : b.CompareTo(a));

    /// <summary>Sorts the positions from low to high, both included.</summary>
    public static void quickSort<T>(List<T> list, int low, int high, Comparison<T> comparison)
    {
        // Ranges of fewer than two entries are skipped, which covers the high of -1 from an empty
        // list. List.Sort is not stable, so entries that compare equal may change places.
        if (low < high)
            list.Sort(low, high - low + 1, Comparer<T>.Create(comparison));
    }

    public static void swap<T>(ref T a, ref T b) => (a, b) = (b, a);
    public static void swapIndex<T>(List<T> list, int index0, int index1) => (list[index0], list[index1]) = (list[index1], list[index0]);

    /// <summary>
    /// Corrects by a single turn, which is enough for values from -1 to 2. Exactly 1 stays 1.
    /// </summary>
    static float WrapHue(float hue) => hue < 0 ? hue + 1 : hue > 1 ? hue - 1 : hue;

    static int PickByWeight<T>(List<T> weights, T roll) where T : INumber<T>
    {
        var total = T.Zero;
        // The sum must come before the zero check, since the test itself advances the total. With
        // weights 2, 0, 3, rolls 0 to 2 give index 0 and rolls 3 to 5 give index 2. If nothing
        // matches, the -1 becomes 0.
        return Math.Max(0, weights.FindIndex(weight => (total += weight) >= roll && weight > T.Zero));
    }
}
