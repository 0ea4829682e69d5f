using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Tests;

public class RoofOcclusionTests : RenderingTest
{
    /// <summary>
    /// A roof twelve metres across and rising four, its foot at the eye's height twenty metres ahead: with its gable toward the eye,
    /// the wall's triangle hides what is behind it; seen along its ridge, the near slope does. Neither hides what rises over it.
    /// </summary>
    [Theory]
    [InlineData(90f, 0f, 1.6f, 60f, false)] // behind the gable's middle
    [InlineData(90f, 0f, 20f, 60f, true)] // over the ridge
    [InlineData(90f, 20f, 1.6f, 60f, true)] // past the gable's sloping edge
    [InlineData(270f, 0f, 1.6f, 60f, false)] // behind the other gable
    [InlineData(0f, 0f, 1.6f, 60f, false)] // behind the slope facing the eye
    [InlineData(180f, 0f, 1.6f, 60f, false)] // behind the other slope
    [InlineData(0f, 0f, 1.6f, 10f, true)] // in front of the roof
    public void ARoofHidesWhatIsBehindIt(float yaw, float x, float y, float z, bool drawn)
    {
        new Model().GableRoof(Palette.RoofTile, Palette.Cream, (0, 0, 20), (12, 12), 4, yaw: yaw).ToObject().Spawn();
        Eye.Transform.Position = new(0, 1, 0);
        var thing = Put(new(x, y, z), mesh: Board);
        Frames(2);

        Assert.Equal(drawn, Drawn(3).Any(item => item.Matrix.Translation == thing.Transform.Position));
    }
}
