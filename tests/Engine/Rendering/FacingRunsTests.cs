/*
 * Checks which triangles of a ball FacingRuns sends when its chooser is given a placing and the
 * test camera. Kept runs the chooser and turns the runs it fills in back into triangles of three
 * indices. Without a pen the result is the surface pass, with one the outline pass. The tests
 * compare these with a plain facing test on each triangle, or expect nothing for a ball outside
 * the view.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Tests;

public class FacingRunsTests : RenderingTest
{
    static readonly Vector2 Size = new(1280, 720);

    /// <summary>
    /// A ball before the eye, placed as it is, turned or mirrored: the surface keeps every triangle that faces the eye, the outline
    /// every one that faces away, together they hold them all, and each leaves out a good part in a few runs.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4, 1)]
    [InlineData(1.5f, -.5f, 3, 1)]
    [InlineData(0, 1, 6, -1)]
    [InlineData(-2, 0, 2.5f, -1)]
    public void EachPassKeepsWhatItCanShowAndLeavesOutMuchOfTheRest(float x, float y, float z, float mirror)
    {
        var (mesh, _) = new Model().Ball(Palette.Red, default, .3f).ToMesh();
        var matrix = Matrix4x4.CreateScale(mirror, 1, 1) * Matrix4x4.CreateRotationY(.7f) * Matrix4x4.CreateTranslation(x, y, z);
        // The world origin, taken as the eye, is brought into mesh space. There the stored corner
        // order gives the same normals whether or not the placing mirrors, so one sign test serves
        // all rows.
        var eye = Vector3.Transform(Vector3.Zero, Matrix4x4.Invert(matrix, out var inverse) ? inverse : default);
        var triangles = mesh.Indices.Chunk(3).ToList();
        var facing = triangles.Where(corners => Vector3.Dot(Normal(mesh, corners), eye - mesh.Positions[corners[0]]) > 0).ToList();

        var (surface, surfaceRuns) = Kept(mesh, matrix, pen: null);
        var (outline, outlineRuns) = Kept(mesh, matrix, new Vector4(2 / Size.X, 2 / Size.Y, 6.5f, 1.7f));

        Assert.All(facing, corners => Assert.Contains(surface, kept => kept.SequenceEqual(corners)));
        Assert.All(triangles.Except(facing), corners => Assert.Contains(outline, kept => kept.SequenceEqual(corners)));
        // A triangle sent to both passes counts once here, since its corners come out in the same
        // order from either.
        Assert.Equal(triangles.Count, surface.Concat(outline).DistinctBy(corners => (corners[0], corners[1], corners[2])).Count());
        // Runs may carry along triangles the pass doesn't need, so the count may exceed those
        // facing, up to three quarters of the ball.
        Assert.InRange(surface.Count, facing.Count, triangles.Count * 3 / 4);
        Assert.InRange(outline.Count, triangles.Count - facing.Count, triangles.Count * 3 / 4);
        Assert.InRange(Math.Max(surfaceRuns, outlineRuns), 1, 24);
    }

    /// <summary>
    /// The first ball is behind the eye; the others stand 30 aside or 20 up at a depth of only 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -4)]
    [InlineData(30, 0, 4)]
    [InlineData(0, 20, 4)]
    public void NothingIsSentOfABallOutOfTheView(float x, float y, float z)
    {
        var (mesh, _) = new Model().Ball(Palette.Red, default, .3f).ToMesh();

        Assert.Empty(Kept(mesh, Matrix4x4.CreateTranslation(x, y, z), pen: null).Triangles);
    }

    static Vector3 Normal(Mesh mesh, int[] corners) =>
        Vector3.Cross(mesh.Positions[corners[1]] - mesh.Positions[corners[0]], mesh.Positions[corners[2]] - mesh.Positions[corners[0]]);

    (List<int[]> Triangles, int Runs) Kept(Mesh mesh, Matrix4x4 matrix, Vector4? pen)
    {
        List<MeshSection> runs = [];
        // A scale of -1 on one axis makes the determinant negative, which tells the chooser that
        // the placing mirrors.
        new FacingRuns().Choose(mesh, mesh.Section(0), matrix, matrix.GetDeterminant() < 0, Eye.Viewpoint.ViewProjection, Size, pen, 1, runs);
        return ([.. runs.SelectMany(run => mesh.Indices[run.FirstIndex..(run.FirstIndex + run.IndexCount)].Chunk(3))], runs.Count);
    }
}
