/*
 * Switches snow on, raises its level and switches it off, checking which shader a road and a hedge
 * carry at each step.
 */
namespace Chimetown.Tests;

public sealed class SnowCoverTests : WorldTest
{
    [Fact]
    public void HedgesTakeSnowWhateverTheSwitchesAndEveryShaderComesBack()
    {
        var snow = MaterialManager.Instance!;
        var road = new Material(Shaders.Toon) { Name = "Road" };
        var hedge = new Material(Shaders.Dyed) { Name = "Hedge" };
        (snow.SnowMaterials, snow.SnowHedges) = ([[road]], [hedge]);
        // With its switch off the road keeps its shader; the hedge has none and takes snow anyway.
        snow.Snows = [false];

        snow.ChangeSnow(true);
        Assert.Equal((Shaders.Toon, Shaders.Snow), (road.Shader, hedge.Shader));
        Assert.True(hedge.GetFloat(MaterialProperty.SnowLevel) > .3f, "a hedge holds a little more snow than the ground");

        snow.Snows = [true];
        // Called twice, so a repeat must not record the snow shader as the one to restore.
        snow.ChangeSnowLevel();
        snow.ChangeSnowLevel();
        Assert.Equal((Shaders.Snow, Shaders.Snow), (road.Shader, hedge.Shader));

        snow.ChangeSnow(false);
        Assert.Equal((Shaders.Toon, Shaders.Dyed), (road.Shader, hedge.Shader));
    }
}
