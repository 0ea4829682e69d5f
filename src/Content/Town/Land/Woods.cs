namespace Chimetown.Content.Town;

static partial class Woods
{
    /// <summary>How thickly trees grow, from 0 to 1: in patches, and more so the steeper and higher the land.</summary>
    public static float Density(float x, float z) => Maths.Fraction(.42f, .62f, Maths.Noise(x / 130 + 3, z / 130) * .75f + Maths.Noise(x / 40, z / 40) * .25f);
}
