using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Tests;

public class TownDistanceTests : EngineTest
{
    [Fact]
    public void TheTownSeenFromAfarIsDrawnCoarserWithDistance()
    {
        SceneObject root = new("Town");
        TownBuilder town = new(root);
        town.Build("Site", builder => builder.Outside(new Rect(0, 0, 8, 8), model => model
            .Block(Palette.Stone, (0, 0, 0), (6, 4, 6), 0)
            .Repeat(20, (m, i) => m.Box(Palette.White, (i * .3, 4.2, 0), (.2, .2, .2)))));
        town.Finish();
        root.Require<TownStreamer>().ShowAll();

        var mesh = root.GetAllInChildren<MeshRenderer>(includeInactive: true).Single(renderer => renderer.Owner.Name == "Always").Mesh!;
        List<(float, int)> chain = [];
        for (var far = mesh; far.Far is { } next; far = next) chain.Add((far.FarDistance, next.TriangleCount));
        Assert.Equal([40f, 100, 250, 600], chain.Select(level => level.Item1));
        Assert.True(chain.Zip(chain.Skip(1)).All(pair => pair.Second.Item2 <= pair.First.Item2), string.Join(", ", chain));
        // The building keeps its corners; of the trim along its top, little is left.
        var last = mesh.At(300);
        Assert.True(last.TriangleCount * 10 < mesh.TriangleCount, $"{last.TriangleCount} of {mesh.TriangleCount}");
        Assert.All((Vector3[])[new(-3, 0, -3), new(3, 4, 3), new(-3, 4, 3)], corner => Assert.Contains(corner, last.Positions));
    }
}
