/*
 * Copies each of two garland templates and holds its meshes to their look at two distances: at 5
 * the mesh itself, at 40 another with under three quarters of its triangles.
 */
namespace Chimetown.Tests;

public sealed class GarlandTests : WorldTest
{
    [Theory]
    [InlineData(SystemManager.LightsObjRes)]
    [InlineData(SystemManager.LightsLineYuenchiRes)]
    public void GarlandsDownTheStreetAreDrawnWithFewerTrianglesInTheSameSpace(string garlands)
    {
        var strings = Assets.Require<Template>(garlands).CopyDetached();
        var meshes = strings.GetAllInChildren<MeshRenderer>(includeInactive: true).Select(renderer => renderer.Mesh!).ToList();

        Assert.True(meshes.Count > 1, "The swags are drawn in pieces, so that each piece far off can be drawn plainer.");
        Assert.All(meshes, mesh =>
        {
            var far = mesh.At(40);
            Assert.Same(mesh, mesh.At(5));
            // Multiplied out to stay in whole numbers: of 1000 triangles at most 749 may be left.
            Assert.True(far.TriangleCount * 4 < mesh.TriangleCount * 3, $"{far.TriangleCount} of {mesh.TriangleCount}");
            // Materials go by section, so the far mesh must keep as many.
            Assert.Equal(mesh.SectionCount, far.SectionCount);
            // A far bulb is pointed, and so a little larger than the near one, to cover as many pixels.
            Assert.True(Vector3.Distance(mesh.Bounds.Size, far.Bounds.Size) < .1f, $"{mesh.Bounds.Size} against {far.Bounds.Size}");
        });
    }
}
