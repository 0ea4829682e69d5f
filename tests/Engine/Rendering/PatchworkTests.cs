using Chimetown.Content.Modelling;

namespace Chimetown.Tests;

public class PatchworkTests : RenderingTest
{
    [Theory]
    [InlineData(0, 10, 1, false, 2)]
    [InlineData(3, 10, 1, false, 4)]
    [InlineData(3, 10, 1, true, 12)]
    [InlineData(0, -10, 1, true, 0)]
    [InlineData(0, 10, .1f, false, 2)]
    [InlineData(0, 120, .1f, false, 0)]
    [InlineData(0, 120, 1, false, 2)]
    public void OnlyTheSidesOfABoxThatCanBeSeenAreKept(float x, float z, float side, bool twoSided, int triangles) =>
        Assert.Equal(triangles, Seen(new Model().Box(Palette.Red, (x, 0, z), (side, side, side), bevel: 0), twoSided));

    [Fact]
    public void ADistantBallOfTinyTrianglesStaysWhole()
    {
        var ball = new Model().Ball(Palette.Red, (0, 0, 120), .25f);

        Assert.Equal(ball.ToMesh().Mesh.TriangleCount, Seen(ball));
    }

    int Seen(Model model, bool twoSided = false)
    {
        var (mesh, _) = model.ToMesh();
        var sorted = new int[mesh.Indices.Length];
        List<MeshSection> runs = [];
        new Patchwork(mesh, mesh.Section(0), sorted).Select(Eye.Viewpoint, twoSided, runs);
        Assert.Equal(mesh.Indices.Order(), sorted.Order());
        return runs.Sum(run => run.IndexCount / 3);
    }
}
