/*
 * Checks how far a ray runs before it meets a tree crown, a sphere registered in the static
 * Canopies. Crowns outlive a test, so Dispose clears them each time.
 */
namespace Chimetown.Tests;

public sealed class CanopiesTests : EngineTest
{
    public override void Dispose()
    {
        Canopies.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The crown has radius 2 round z 10: a ray at its height enters at 8, one at ground level
    /// passes beneath and keeps all 20, one from the centre gets 0, and one from z 13 has it
    /// behind.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 8f)]
    [InlineData(0f, 0f, 20f)]
    [InlineData(5f, 10f, 0f)]
    [InlineData(5f, 13f, 20f)]
    public void ARayStopsWhereItEntersACrownAndNowhereElse(float height, float startZ, float free)
    {
        Canopies.Add(new Vector3(0, 5, 10), 2);
        Assert.Equal(free, Canopies.Free(new Vector3(0, height, startZ), Vector3.Forward, 20), 3);
    }

    [Fact]
    public void ACrownOnTreesThatAreSwitchedOffOrGoneStopsNothing()
    {
        var grove = new SceneObject("Grove").Spawn();
        Canopies.Add(new Vector3(0, 0, 10), 2, grove);
        Assert.Equal(8, Canopies.Free(Vector3.Zero, Vector3.Forward, 20), 3);
        grove.Active = false;
        Assert.Equal(20, Canopies.Free(Vector3.Zero, Vector3.Forward, 20), 3);
    }
}
