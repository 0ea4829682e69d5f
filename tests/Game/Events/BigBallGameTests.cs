/*
 * Checks the big ball game's scoring and the loop that sends balls back. Movers without gravity
 * are given a velocity and fly through zones, so the goal and loop triggers are driven by real
 * contacts, while one test calls Goal directly. A goal counts once until ResetObj, which also
 * clears the score.
 */
namespace Chimetown.Tests;

public sealed class BigBallGameTests : WorldTest
{
    static OodamaManager Game()
    {
        var game = new SceneObject("OodamaManager").Add<OodamaManager>();
        game.Owner.Spawn();
        return game;
    }

    static SceneObject Mover(string tag, Vector3 from)
    {
        var mover = new SceneObject(tag).Spawn();
        mover.Tag = tag;
        mover.Transform.Position = from;
        mover.Add(new SphereCollider { Radius = .5f });
        mover.Add(new Body { HasGravity = false });
        return mover;
    }

    /// <summary>
    /// Side 0 adds to the left number and side 1 to the right; both the active and the resting
    /// player tag score, the ball's tag does not.
    /// </summary>
    [Theory]
    [InlineData(SystemManager.PlayerTag, 0, "1 - 0")]
    [InlineData(SystemManager.RestingPlayerTag, 1, "0 - 1")]
    [InlineData(OodamaLoop.BallTag, 0, "0 - 0")]
    public void PlayersScoreForTheGoalsSideButABallAloneDoesNot(string tag, int side, string score)
    {
        var game = Game();
        var mouth = new SceneObject("Goal").Spawn();
        mouth.Add(new BoxCollider { Size = new(4, 4, 1), IsZone = true });
        mouth.Add(new SoccerGoalTrigger { goal = side });
        var mover = Mover(tag, new(0, 1, -3));
        Frames(2);
        // From z -3 at 6 units a second, the mover passes the mouth at z 0 and reaches about z 3
        // within the second.
        mover.Require<Body>().Velocity = new(0, 0, 6);
        Seconds(1);
        Assert.Equal(score, game.Score);
    }

    [Fact]
    public void OnlyTheFirstGoalAfterAResetCounts()
    {
        var game = Game();
        game.Goal(0);
        game.Goal(1);
        game.Goal(0);
        Assert.Equal(("1 - 0", true), (game.Score, game.Goaled));
        game.ResetObj();
        Assert.Equal(("0 - 0", false), (game.Score, game.Goaled));
        game.Goal(1);
        Assert.Equal("0 - 1", game.Score);
    }

    [Fact]
    public void ReturnedBallsShowAgainAtTheReturnPointsInTurnTheLaterFirst()
    {
        var zone = new SceneObject("Loop").Spawn();
        zone.Add(new BoxCollider { Size = new(4, 4, 4), IsZone = true });
        var points = Enumerable.Range(0, 2).Select(i => new SceneObject($"Return{i}") { Transform = { Position = new(50 + i * 10, 0, 0) } }.Spawn().Transform).ToArray();
        var loop = zone.Add(new OodamaLoop { ReturnTrm = points });
        var balls = Enumerable.Range(0, 3).Select(i => Mover(OodamaLoop.BallTag, new(0, 1, -4 - i * 3))).ToArray();
        Frames(2);
        // The zone's near face is at z -2 and the balls have radius .5, so ball 0 touches after
        // about .19 s and ball 1, from z -7, after about .56 s. Both are held by .7 s, while ball
        // 2 has not been set moving.
        foreach (var ball in balls.Take(2)) ball.Require<Body>().Velocity = new(0, 0, 8);
        Seconds(.7f);
        Assert.Equal(2, loop.Oodama.Count);
        // A held ball's collider is turned into a zone, and must be solid again once the ball is
        // returned.
        Assert.All(loop.Oodama, ball => Assert.True(ball.Require<SphereCollider>().IsZone));
        Seconds(1.2f);
        Assert.Empty(loop.Oodama);
        // Each return takes the end of the list, so the ball that came in last went to the first point; the ground holds them up.
        Assert.Equal(new Vector3(50, 0, 0), balls[1].Transform.Position.Flat);
        Assert.Equal(new Vector3(60, 0, 0), balls[0].Transform.Position.Flat);
        Assert.All(balls.Take(2), ball => Assert.True(ball.Active && !ball.Require<SphereCollider>().IsZone));

        // The third return uses the first point again.
        balls[2].Transform.Position = new(0, 1, -4);
        Frames(2);
        balls[2].Require<Body>().Velocity = new(0, 0, 8);
        Seconds(2);
        Assert.Equal(new Vector3(50, 0, 0), balls[2].Transform.Position.Flat);
    }
}
