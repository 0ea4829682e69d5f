/*
 * Checks that LightShaft.Apply turns a number into one of nine presets, writes its width, fading
 * and brightness to the material and returns the type used.
 */
namespace Chimetown.Tests;

public sealed class LightShaftTests
{
    /// <summary>
    /// Numbers behave as if cut to a byte before the range check: 263 becomes 7 and is used, while
    /// -1 becomes 255 and falls back to 0 as 9 does.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -.066f, 0, .51f)]
    [InlineData(4, 4, .012f, 0, 1)]
    [InlineData(8, 8, .062f, 1, .51f)]
    [InlineData(9, 0, -.066f, 0, .51f)]
    [InlineData(255, 0, -.066f, 0, .51f)]
    [InlineData(-1, 0, -.066f, 0, .51f)]
    [InlineData(263, 7, .012f, 1, .51f)]
    public void ATypeSetsItsPresetAndOneBeyondEightIsTypeZero(int asked, int used, float width, float fading, float brightness)
    {
        // A width that no row expects, so the test notices if Apply leaves it unwritten.
        var shaft = new Material(Shaders.LightShaft).SetFloat(MaterialProperty.ConeWidth, 5);

        Assert.Equal(used, LightShaft.Apply(shaft, asked));
        Assert.Equal(width, shaft.GetFloat(MaterialProperty.ConeWidth));
        Assert.Equal(fading, shaft.GetFloat(MaterialProperty.DividePower));
        Assert.Equal(brightness, shaft.GetFloat(MaterialProperty.TexPower));
        Assert.Equal(new Vector4(width, fading, brightness, 0), shaft.Look.Shaft);
        Assert.True(shaft.Look.Is(ShaderTraits.Shaft | ShaderTraits.Additive));
    }
}
