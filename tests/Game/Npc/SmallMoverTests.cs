/*
 * Checks three simple movers in the full world: a hopping critter, a strolling idler and a jumping
 * giant. Each is placed relative to the player, and the last two rest on a check that schedules
 * itself again, which the tests watch through IsPending.
 */
using Chimetown.Content.People;

namespace Chimetown.Tests;

public sealed class SmallMoverTests : WorldTest
{
    static SceneObject Critter(Vector3 at, bool distantDestroy)
    {
        var critter = new SceneObject("Critter");
        critter.Transform.Position = at;
        critter.Add(new BoxCollider { Size = new(.3f), Center = new(0, .15f, 0) });
        critter.Add(new Body { Mass = 1, Frozen = Freeze.Rotation });
        critter.Add(new CharaMove { AutoJump = true, DistantDestroy = distantDestroy });
        return critter.Spawn();
    }

    /// <summary>
    /// Returned before it is spawned, so that a test can add RandomWalk or BiggerAI and have it
    /// start together with the rest.
    /// </summary>
    static SceneObject Person(Vector3 at)
    {
        var figure = Figure.BuildBody(Looks.Typical(FigureKind.Man), "Idler");
        (figure.Transform.Position, figure.Tag) = (at, "Character 1");
        figure.Add(new CharacterStatus { SieldMax = 0 });
        figure.Add<CharacterAI>();
        return CharacterKit.Equip(figure);
    }

    /// <summary>
    /// The limit lies between 16.9 and 17.7 metres. Beyond it a critter stays still, or is
    /// destroyed if DistantDestroy is set.
    /// </summary>
    [Theory]
    [InlineData(16.9f, false, true)]
    [InlineData(17.7f, false, false)]
    [InlineData(17.7f, true, false)]
    public void ACritterHopsWithinAboutSeventeenMetresOfThePlayerAndRestsOrGoesBeyond(float metres, bool distantDestroy, bool hops)
    {
        var critter = Critter(World.cPos + new Vector3(metres, 0, 0), distantDestroy);
        var heights = new List<float>();
        for (var frame = 0; frame < 75; frame++)
        {
            Frames();
            // A destroyed critter gives no more heights, and the count is tested below because Max
            // throws on an empty list.
            if (critter.Exists()) heights.Add(critter.Transform.Position.Y);
        }
        Assert.Equal(hops, heights.Count > 0 && heights.Max() - heights.Min() > .05f);
        Assert.Equal(!distantDestroy, critter.Exists());
    }

    [Fact]
    public void AnIdlerStrollsWithinFiveMetresOfHomeAndStopsChoosingOnceItGivesChase()
    {
        var idler = Person(World.cPos + new Vector3(6, 0, 6));
        var home = new SceneObject("Home").Spawn().Transform;
        home.Position = idler.Transform.Position;
        idler.Require<CharacterStatus>().DefaultPoint = home;
        var walk = idler.Add(new RandomWalk());
        idler.Spawn();
        Seconds(.3f);

        Assert.NotNull(walk.GoalTrm);
        var offset = walk.RandomPoint - home.Position;
        // The bounds are uneven: a point may lie 5 metres to the negative side of home but no more
        // than 4 to the positive side, at the same height.
        Assert.True(offset.Y == 0 && offset.X is >= -5 and <= 4 && offset.Z is >= -5 and <= 4, $"{offset}");
        Assert.True(walk.IsPending(walk.RandomCheckInvoke));

        idler.Require<CharacterAI>().isMoveMode = CharacterAI.MoveMode.Chase;
        // Eleven seconds let the pending check come due, find the idler chasing and not schedule
        // another.
        Seconds(11);
        Assert.False(walk.IsPending(walk.RandomCheckInvoke));
        // Going back to Idle does not start the choosing again by itself.
        idler.Require<CharacterAI>().isMoveMode = CharacterAI.MoveMode.Idle;
        Seconds(11);
        Assert.False(walk.IsPending(walk.RandomCheckInvoke));

        // The goal is an object of its own that must disappear along with the idler, so it is
        // fetched before the idler is destroyed.
        var goal = walk.GoalTrm!.Owner;
        idler.DestroyNow();
        Frames();
        Assert.False(goal.Exists());
    }

    /// <summary>
    /// LoopStart makes the giant jump and schedules its own next call. Once health is 0, the call
    /// that comes due within 3.2 seconds must not schedule a further one.
    /// </summary>
    [Fact]
    public void AnAngryGiantJumpsEveryThreeSecondsUntilItsHealthRunsOut()
    {
        var giant = Person(World.cPos + new Vector3(-6, 0, 6));
        var loop = giant.Add<BiggerAI>();
        giant.Spawn();
        Frames(2);
        Assert.True(giant.Require<CharacterAI>().BiggerAIFlag);

        loop.LoopStart();
        Assert.True(loop.isLoop && giant.Require<Jump>().IsActive);
        Assert.True(loop.IsPending(loop.LoopStart));

        giant.Require<Vitals>().SetHealthAmount(0);
        Seconds(3.2f);
        Assert.False(loop.IsPending(loop.LoopStart));
    }
}
