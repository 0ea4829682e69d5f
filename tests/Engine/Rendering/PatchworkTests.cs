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
        Assert.Equal(triangles, Kept(new Model().Box(Palette.Red, (x, 0, z), (side, side, side), bevel: 0), twoSided).Count);

    /// <summary>A slope of 60° below the eye, seen from its front or from behind: only the front is sent.</summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void ASlopeTurnedAwayIsLeftOut(bool fromBehind, int triangles)
    {
        Xyz[] corners = [(-1, -2, 10), (-1, -1.134, 9.5), (1, -1.134, 9.5), (1, -2, 10)];
        if (fromBehind) Array.Reverse(corners);

        Assert.Equal(triangles, Kept(new Model().Face(Palette.Red, corners)).Count);
    }

    /// <summary>Triangles that shared corners go or stay together by their size, so the ball keeps every triangle that faces the eye.</summary>
    [Theory]
    [InlineData(0, 0, 120)]
    [InlineData(3, 1, 8)]
    public void ABallKeepsEveryTriangleThatFacesTheEye(float x, float y, float z)
    {
        var ball = new Model().Ball(Palette.Red, (x, y, z), .25f);
        var mesh = ball.ToMesh().Mesh;
        var facing = mesh.Indices.Chunk(3).Where(corners => Vector3.Dot(Normal(mesh, corners), -mesh.Positions[corners[0]]) > 0).ToList();

        var kept = Kept(ball);

        Assert.InRange(kept.Count, facing.Count, mesh.TriangleCount - 1);
        Assert.All(facing, corners => Assert.Contains(kept, triangle => triangle.SequenceEqual(corners)));
    }

    static Vector3 Normal(Mesh mesh, int[] corners) =>
        Vector3.Cross(mesh.Positions[corners[1]] - mesh.Positions[corners[0]], mesh.Positions[corners[2]] - mesh.Positions[corners[0]]);

    List<int[]> Kept(Model model, bool twoSided = false)
    {
        var (mesh, _) = model.ToMesh();
        var sorted = new int[mesh.Indices.Length];
        List<MeshSection> runs = [];
        new Patchwork(mesh, mesh.Section(0), sorted).Select(Eye.Viewpoint, twoSided, runs);
        Assert.Equal(mesh.Indices.Order(), sorted.Order());
        return [.. runs.SelectMany(run => sorted[run.FirstIndex..(run.FirstIndex + run.IndexCount)].Chunk(3))];
    }
}
