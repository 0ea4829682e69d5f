/*
 * Steps frames to check that a trail carrying TrailFadeOut stays whole while its object hangs
 * under a parent, and drifts, fades and is destroyed once the parent link is cut. Both tests move
 * the parent and not the trail, so the motion to carry on is the one the trail was given by its
 * carrier.
 */
namespace Chimetown.Tests;

public sealed class TrailFadeOutTests : EngineTest
{
    const float Pace = 3, FollowRate = .5f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALetGoTrailDriftsOnAlongItsLastMotionFadesAndGoesAfterItsFadeTime(bool pausedAsItIsLetGo)
    {
        var hand = new SceneObject("Hand").Spawn();
        var thrown = hand.Child("Thrown");
        var trail = thrown.Add(new Trail());
        thrown.Add(new TrailFadeOut { forrowRate = FollowRate, fadeTime = 1 });
        Frames(3);

        // Carried one frame's way at the pace, and let go in the same frame.
        hand.Transform.Position += Vector3.Right * (Pace * FrameSeconds);
        thrown.Transform.SetParent(null);
        var letGo = thrown.Transform.Position;
        if (pausedAsItIsLetGo)
        {
            // Ten frames at zero scale must neither fade nor move the trail, nor wipe the motion
            // it drifts on with afterwards.
            Clock.Scale = 0;
            Frames(10);
            Assert.Equal((1f, letGo), (trail.Color.A, thrown.Transform.Position));
            Clock.Scale = 1;
        }

        Seconds(.5f);
        Assert.InRange(trail.Color.A, .4f, .6f);
        // Half a second at 3 * .5 units a second makes .75 to the right.
        AssertNear(letGo + (Vector3.Right * (Pace * FollowRate * .5f)), thrown.Transform.Position, .1f);
        // That makes 1.1 s since the release, just past the fade time of 1.
        Seconds(.6f);
        Assert.False(thrown.Exists());
    }

    [Fact]
    public void ACarriedTrailNeitherFadesNorDrifts()
    {
        var hand = new SceneObject("Hand").Spawn();
        var carried = hand.Child("Carried");
        var trail = carried.Add(new Trail());
        carried.Add(new TrailFadeOut { forrowRate = 1, fadeTime = .2f });
        for (var frame = 0; frame < 30; frame++)
        {
            hand.Transform.Position += Vector3.Right * .1f;
            Frames();
        }
        Assert.Equal(1f, trail.Color.A);
        Assert.True(carried.Exists());
        AssertNear(hand.Transform.Position, carried.Transform.Position);
    }
}
