/*
 * Checks which chains of points a way between two positions is made of, and that an empty slot in
 * the manager's list does no harm.
 */
namespace Chimetown.Tests;

public sealed class MovePointTests : EngineTest
{
    static MovePoints Chain(params Vector3[] points)
    {
        var chain = new SceneObject("Chain").Spawn();
        return chain.Add(new MovePoints { MovePoint = [.. points.Select(at => (Transform?)chain.Child("Point", at).Transform)] });
    }

    [Fact]
    public void TheSearchTakesTheChainThatBeginsThereThenTheFirstThatEndsThere()
    {
        Vector3 a = new(1, 0, 0), b = new(2, 0, 0), c = new(3, 0, 0);
        var (ab, bc, cb) = (Chain(a, b), Chain(b, c), Chain(c, Vector3.Zero, b));
        var manager = new SceneObject("AI_MovePointManager").Spawn().Add<AI_MovePointManager>();
        manager.m_movePoints = [ab, bc, cb, null];
        Frames();

        // Chain ab both begins at a and ends at b, so it is listed twice. From b to b, bc begins
        // there, and ab comes before cb among those ending there. Nothing ends at a, so the third
        // search gives cb alone.
        Assert.Equal([ab, ab], manager.SearchWayPoint(a, b));
        Assert.Equal([bc, ab], manager.SearchWayPoint(b, b));
        Assert.Equal([cb], manager.SearchWayPoint(c, a));
        Assert.Empty(manager.SearchWayPoint(Vector3.One, Vector3.One));
        Assert.Equal(1 << Layers.MovePoint, manager.layerMask);
    }
}
