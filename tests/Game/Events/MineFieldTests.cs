/*
 * Tests the trophy for clearing a minefield and what sets off a single mine. Field builds a
 * manager whose mines are its own children, and Won asks the shared trophy manager for the result.
 */
namespace Chimetown.Tests;

public sealed class MineFieldTests : WorldTest
{
    static (JiraiEventManager, SceneObject[]) Field(int mines)
    {
        var area = new SceneObject("Mines");
        var field = area.Add<JiraiEventManager>();
        var all = Enumerable.Range(0, mines).Select(i =>
        {
            var mine = area.Child($"Mine{i}", new(i * 3, 0, 0));
            mine.Add<JiraiEventCheck>();
            return mine;
        }).ToArray();
        field.Jirais1 = all;
        area.Spawn();
        return (field, all);
    }

    static bool Won => TrophyManager.Instance!.MissionCheck(Trophy.ID.JiraiJokyo);

    [Fact]
    public void TheTrophyComesWithTheLastMineAndNotBefore()
    {
        var (_, mines) = Field(3);
        // Switching a mine off and destroying it both count as gone, so after these two steps one
        // mine is left and the trophy must still wait.
        mines[0].Active = false;
        mines[2].DestroyNow();
        Assert.False(Won);
        mines[1].Active = false;
        Assert.True(Won);
    }

    [Fact]
    public void MinesLeavingWithTheirFieldAndAnEmptyListWinNothing()
    {
        var (field, _) = Field(2);
        // The mines are children of the field, so they go inactive along with it. That must not
        // pass for a cleared field, even when the check is called by hand.
        field.Owner.Active = false;
        field.CheckTrophy();
        Assert.False(Won);
        var (empty, _) = Field(0);
        empty.CheckTrophy();
        Assert.False(Won);
    }

    [Fact]
    public void ThePlayerSetsAMineOffButAZoneDoesNot()
    {
        var mine = new SceneObject("Mine").Spawn();
        mine.Add(new SphereCollider { Radius = .5f, IsZone = true });
        mine.Add<PrankMine>();
        var sense = new SceneObject("Sense").Spawn();
        sense.Tag = SystemManager.PlayerTag;
        // This sphere carries the player's tag and covers the mine completely, so being a zone is
        // what keeps the mine from going off.
        sense.Add(new SphereCollider { Radius = 3, IsZone = true });
        Frames(2);
        Assert.True(mine.Active);
        var walker = new SceneObject("Walker").Spawn();
        walker.Tag = SystemManager.PlayerTag;
        // The walker starts 3 units away and the radii add up to .9, so at 6 units a second it
        // touches the mine after about .35 seconds, well within the second allowed.
        walker.Transform.Position = new(0, 0, -3);
        walker.Add(new SphereCollider { Radius = .4f });
        var body = walker.Add(new Body { HasGravity = false });
        Frames(2);
        body.Velocity = new(0, 0, 6);
        Seconds(1);
        Assert.False(mine.Active);
    }
}
