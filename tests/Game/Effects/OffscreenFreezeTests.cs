/*
 * Turns the camera away from a walker and back, and checks that IsRendered stops its Animator,
 * raises its agent's speed and keeps its own pace in SpdBU until it is seen again.
 */
namespace Chimetown.Tests;

public sealed class OffscreenFreezeTests : RenderingTest
{
    /// <summary>
    /// Pace 2 gives 8, and 5 would give 20 but stops at 15. Pace .5 gives 4 and not 2, so slow
    /// walkers have a floor.
    /// </summary>
    [Theory]
    [InlineData(.5f, 4f)]
    [InlineData(2, 8)]
    [InlineData(5, 15)]
    public void AnUnseenWalkerHurriesFourfoldUpToFifteenAndGetsItsOwnPaceBackEachTimeItIsSeen(float pace, float hurried)
    {
        var walker = new SceneObject("Walker").Spawn();
        walker.Add<Animator>();
        var agent = walker.Add(new NavAgent { Speed = pace });
        var body = Put(new(0, 0, 10)).Owner;
        walker.Adopt(body);
        var seen = body.Add<IsRendered>();
        Frames(3);

        // Twice, since a second freeze must not take the hurried pace for the walker's own; the agent has no path either time.
        for (var round = 0; round < 2; round++)
        {
            Eye.Transform.EulerAngles = new(0, 180, 0);
            Frames(3);
            Assert.Equal((false, hurried, pace), (seen._isRendered, agent.Speed, seen.SpdBU));
            Assert.False(walker.Require<Animator>().Enabled);

            Eye.Transform.EulerAngles = Vector3.Zero;
            Frames(3);
            Assert.Equal((true, pace, 0f), (seen._isRendered, agent.Speed, seen.SpdBU));
            Assert.True(walker.Require<Animator>().Enabled);
        }
    }
}
