using Chimetown.Content.Modelling;

namespace Chimetown.Tests;

public class FacingTrianglesTests : RenderingTest
{
    static readonly Vector2 Size = new(1280, 720);
    static readonly Vector4 Pen = new(2 / Size.X, 2 / Size.Y, 6.5f, 1.7f);

    /// <summary>
    /// A ball before the eye, placed as it is, turned or mirrored: the surface keeps every triangle that faces the eye, the outline
    /// every one that faces away, together they hold them all, and only triangles nearly edge-on are sent to both.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4, 1)]
    [InlineData(1.5f, -.5f, 3, 1)]
    [InlineData(0, 1, 6, -1)]
    [InlineData(-2, 0, 2.5f, -1)]
    public void EachPassKeepsExactlyWhatItCanShow(float x, float y, float z, float mirror)
    {
        var (mesh, matrix, triangles, eye) = BallAt(x, y, z, mirror);
        var facing = triangles.Where(corners => Facing(mesh, corners, eye) > 0).ToList();

        var surface = Kept(mesh, matrix, pen: null);
        var outline = Kept(mesh, matrix, Pen);

        Assert.All(facing, corners => Assert.Contains(surface, kept => kept.SequenceEqual(corners)));
        Assert.All(triangles.Except(facing), corners => Assert.Contains(outline, kept => kept.SequenceEqual(corners)));
        Assert.Equal(triangles.Count, surface.Concat(outline).DistinctBy(Key).Count());
        Assert.All(surface.IntersectBy(outline.Select(Key), Key), corners => Assert.InRange(Facing(mesh, corners, eye), -.25f, .25f));
    }

    [Theory]
    [InlineData(0, 0, -4)]
    [InlineData(30, 0, 4)]
    [InlineData(0, 20, 4)]
    public void NothingIsSentOfABallOutOfTheView(float x, float y, float z)
    {
        var (mesh, _) = new Model().Ball(Palette.Red, default, .3f).ToMesh();

        Assert.Empty(Kept(mesh, Matrix4x4.CreateTranslation(x, y, z), pen: null));
    }

    static (Mesh, Matrix4x4, List<int[]>, Vector3 Eye) BallAt(float x, float y, float z, float mirror)
    {
        var (mesh, _) = new Model().Ball(Palette.Red, default, .3f).ToMesh();
        var matrix = Matrix4x4.CreateScale(mirror, 1, 1) * Matrix4x4.CreateRotationY(.7f) * Matrix4x4.CreateTranslation(x, y, z);
        var eye = Vector3.Transform(Vector3.Zero, Matrix4x4.Invert(matrix, out var inverse) ? inverse : default);
        return (mesh, matrix, mesh.Indices.Chunk(3).ToList(), eye);
    }

    static (int, int, int) Key(int[] corners) => (corners[0], corners[1], corners[2]);

    /// <summary>The cosine between the triangle's normal and the way to the eye, both in mesh space.</summary>
    static float Facing(Mesh mesh, int[] corners, Vector3 eye)
    {
        var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        return Vector3.Dot(normal, Vector3.Normalize(eye - (a + b + c) / 3));
    }

    List<int[]> Kept(Mesh mesh, Matrix4x4 matrix, Vector4? pen)
    {
        var chooser = new FacingTriangles();
        chooser.Choose(mesh, mesh.Section(0), matrix, matrix.GetDeterminant() < 0, Eye.Viewpoint.ViewProjection, Size, pen, 1);
        return [.. chooser.Indices.Take(chooser.Count).Chunk(3)];
    }
}
