using Chimetown.Content.Screens;

namespace Chimetown.Tests;

public sealed class FadeManagerTests : EngineTest
{
    /// <summary>The wipe takes forty frames whatever the frame rate's cap, and one asked for again goes on from its start.</summary>
    [Fact]
    public void TheCircleWipeOpensInFortyFramesAndARepeatStartsItOver()
    {
        var fades = SceneRoad.Fades().Spawn().Require<FadeManager>();
        fades.StartFadeCircle(true);
        Frames(20);
        fades.StartFadeCircle(true);
        Frames(39);
        Assert.True(fades.isRunning && fades.CanvasObj.Active);
        Frames(2);
        Assert.False(fades.isRunning || fades.CanvasObj.Active);
        Assert.Equal(1, fades.TransitionCirclMaterial.GetFloat(MaterialProperty.Progress), 3);
    }
}
