/*
 * Checks a manager that turns checkpoint numbers into signed progress, up to 4 from one end and
 * down to -4 from the other, and completes a mission at either. One test hands the numbers
 * straight to SuiroEnter. The other sends a body through a trigger, so that the collision makes
 * the call.
 */
namespace Chimetown.Tests;

public sealed class WaterwayPassageTests : WorldTest
{
    /// <summary>
    /// Only the next number in turn counts. In 1, 3, 2, 3, 4 the early 3 is skipped and the rest
    /// give 4; in 2, 3, 4 nothing starts until the 4, which gives -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4 }, 4, true)]
    [InlineData(new[] { 4, 3, 2, 1 }, -4, true)]
    [InlineData(new[] { 1, 3, 2, 3, 4 }, 4, true)]
    [InlineData(new[] { 1, 4 }, 1, false)]
    [InlineData(new[] { 4, 1 }, -1, false)]
    [InlineData(new[] { 2, 3 }, 0, false)]
    [InlineData(new[] { 2, 3, 4 }, -1, false)]
    [InlineData(new[] { 1, 2, 3, 4, 3, 2, 1 }, 4, true)]
    [InlineData(new[] { 1, 1, 2, 2 }, 2, false)]
    public void ThePassageCountsCheckpointsInTurnFromEitherEndAndIgnoresTheRest(int[] checkpoints, int progress, bool won)
    {
        var passage = new SceneObject("SuiroManager").Add<SuiroManager>();
        passage.Owner.Spawn();
        foreach (var num in checkpoints) passage.SuiroEnter(num);
        Assert.Equal((progress, won), (passage.SuiroTuka, TrophyManager.Instance!.MissionCheck(Trophy.ID.Suiro)));
    }

    [Fact]
    public void AnythingThroughACheckpointCountsButAZone()
    {
        var passage = new SceneObject("SuiroManager").Add<SuiroManager>();
        passage.Owner.Spawn();
        var gate = new SceneObject("Gate").Spawn();
        gate.Add(new BoxCollider { Size = new(4, 4, 1), IsZone = true });
        gate.Add(new SuiroTukaTrigger { num = 1 });
        var box = new SceneObject("Crate").Spawn();
        box.Transform.Position = new(0, 1, -3);
        box.Add(new BoxCollider { Size = new(.5f) });
        var body = box.Add(new Body { HasGravity = false });
        Frames(2);
        // From z = -3 at speed 6 the crate reaches z = 3 in a second, passing the gate at 0 once.
        body.Velocity = new(0, 0, 6);
        Seconds(1);
        Assert.Equal(1, passage.SuiroTuka);

        var sense = new SceneObject("Sense").Spawn();
        sense.Transform.Position = new(0, 1, 20);
        sense.Add(new SphereCollider { Radius = 30, IsZone = true });
        Frames(2);
        Assert.Equal(1, passage.SuiroTuka);
    }
}
