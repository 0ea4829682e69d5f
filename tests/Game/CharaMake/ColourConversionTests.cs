/*
 * Checks rgb2hsv against known values, with hue, saturation and value each on a scale of 0 to 1,
 * then feeds its result to hsv2rgb and expects the first colour again.
 */
namespace Chimetown.Tests;

/// <summary>The maker's colour conversions, which need no world.</summary>
public sealed class ColourConversionTests
{
    /// <summary>
    /// In the last row green leads with .4 and the spread is .2, so hue is (2 + (.3 - .2) / .2) / 6
    /// = 5/12 and saturation .2 / .4 = .5.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 1, 1)]
    [InlineData(0, 0, 1, 2 / 3f, 1, 1)]
    [InlineData(.5f, .5f, .5f, 0, 0, .5f)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(1, 0, .5f, 11 / 12f, 1, 1)]
    [InlineData(.2f, .4f, .3f, 5 / 12f, .5f, .4f)]
    public void ColoursGoToHueSaturationAndValueAndBack(float r, float g, float b, float h, float s, float v)
    {
        // Alpha goes in as .3 but must come back as 1, because the conversion does not carry it.
        var hsv = CharaMakeManager.rgb2hsv(new(r, g, b, .3f));
        Assert.Equal((h, s, v), (hsv.X, hsv.Y, hsv.Z), new Near());
        var back = CharaMakeManager.hsv2rgb(hsv);
        Assert.Equal((r, g, b, 1f), (back.R, back.G, back.B, back.A), new Near());
    }

    sealed class Near : IEqualityComparer<(float, float, float)>, IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float) x, (float, float, float) y) =>
            Close(x.Item1, y.Item1) && Close(x.Item2, y.Item2) && Close(x.Item3, y.Item3);

        public bool Equals((float, float, float, float) x, (float, float, float, float) y) =>
            Equals((x.Item1, x.Item2, x.Item3), (y.Item1, y.Item2, y.Item3)) && Close(x.Item4, y.Item4);

        /// <summary>
        /// Values within the tolerance count as equal and so must hash alike, which a constant
        /// ensures.
        /// </summary>
        public int GetHashCode((float, float, float) value) => 0;

        public int GetHashCode((float, float, float, float) value) => 0;

        static bool Close(float a, float b) => MathF.Abs(a - b) < 1e-5f;
    }
}
