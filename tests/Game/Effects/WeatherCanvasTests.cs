/*
 * Checks the gloss and metal that the shared weather manager writes to its ground materials, read
 * back from the materials in the order of RainEffectMaterials.
 */
namespace Chimetown.Tests;

public sealed class WeatherCanvasTests : WorldTest
{
    static CanvasWeatherManager Weather => CanvasWeatherManager.Instance!;

    static (float Gloss, float Metal)[] Finishes() =>
        [.. Weather.RainEffectMaterials.Select(ground => (ground.GetFloat(MaterialProperty.Gloss), ground.GetFloat(MaterialProperty.Metallic)))];

    [Fact]
    public void TheGroundIsGlossyAndMetallicWhenWetGlossyWhenSnowyAndDryAgainWithItsOwnSheen()
    {
        var grounds = Weather.RainEffectMaterials;
        Assert.True(grounds.Length >= 2);
        Weather.GlossSetMate = [grounds[1].Name];

        Weather.SetRain(1);
        Assert.All(Finishes(), finish => Assert.Equal((.8f, .8f), finish));
        Weather.SetSnow(1);
        Assert.All(Finishes(), finish => Assert.Equal((.6f, 0f), finish));
        // Rain was not set back to 0, yet ending the snow leaves the ground dry: gloss 0, or .2
        // for the second ground, named in GlossSetMate.
        Weather.SetSnow(0);
        Assert.Equal([(0f, 0f), (.2f, 0f)], Finishes()[..2]);
    }
}
