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

    /// <summary>
    /// A row of boxes, in one patch for each side, some of whose sides face the eye and some away: exactly those that face it are
    /// sent, placed as they are or turned, grown and moved as a whole.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(30, 1)]
    [InlineData(-20, 3)]
    public void OfARowOfBoxesOnlyTheSidesThatFaceTheEyeAreSent(float yaw, float scale)
    {
        var row = new Model().Repeat(5, (m, i) => m.Box(Palette.Red, (i * 1.5 - 3, i * .4 - .8, 10), (1, 1, 1), bevel: 0));
        var matrix = Matrix4x4.CreateTranslation(0, 0, -10) * Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw * MathF.PI / 180)
            * Matrix4x4.CreateTranslation(0, 0, 10 * scale);
        var mesh = row.ToMesh().Mesh;
        var facing = mesh.Indices.Chunk(3).Count(corners =>
            Vector3.Dot(Normal(mesh, corners), Vector3.Transform(Eye.Transform.Position, Inverse(matrix)) - mesh.Positions[corners[0]]) > 0);

        Assert.Equal(facing, Kept(row, matrix: matrix).Count);
    }

    /// <summary>
    /// Copies of one box drawn together, turned and placed apart below the eye: the runs they share hold every triangle that faces
    /// any of them, once, and leave out what all of them turn away, such as the bottom.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0, 0 })]
    [InlineData(new float[] { 0, 90 })]
    [InlineData(new float[] { 0, 30, -20, 60 })]
    public void CopiesDrawnTogetherSendWhatAnyOfThemFaces(float[] yaws)
    {
        var mesh = new Model().Box(Palette.Red, (0, 0, 0), (1, 1, 1), bevel: 0).ToMesh().Mesh;
        var sorted = new int[mesh.Indices.Length];
        var patchwork = new Patchwork(mesh, mesh.Section(0), sorted);
        List<MeshSection> all = [], one = [];
        HashSet<(int, int, int)> facing = [];
        for (var i = 0; i < yaws.Length; i++)
        {
            var matrix = Matrix4x4.CreateRotationY(yaws[i] * MathF.PI / 180) * Matrix4x4.CreateTranslation(i * 1.5f - 1, -.8f, 8);
            patchwork.Select(Eye.Viewpoint, matrix, false, one);
            all.AddRange(one);
            foreach (var run in one) facing.UnionWith(sorted[run.FirstIndex..(run.FirstIndex + run.IndexCount)].Chunk(3).Select(c => (c[0], c[1], c[2])));
        }

        var united = Patchwork.Unite(all);
        var sent = united.SelectMany(run => sorted[run.FirstIndex..(run.FirstIndex + run.IndexCount)].Chunk(3).Select(c => (c[0], c[1], c[2]))).ToList();
        Assert.Equal(sent.Count, sent.Distinct().Count());
        Assert.True(facing.SetEquals(sent));
        Assert.InRange(sent.Count, 2, mesh.Indices.Length / 3 - 2);
        Assert.All(united.Zip(united.Skip(1)), pair => Assert.True(pair.First.FirstIndex + pair.First.IndexCount < pair.Second.FirstIndex));
    }

    static Matrix4x4 Inverse(Matrix4x4 matrix) => Matrix4x4.Invert(matrix, out var inverse) ? inverse : throw new ArgumentException("not invertible");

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

    /// <summary>The facings that an eye sees lie together in the mesh, so a ball seen from any side comes out in a few runs.</summary>
    [Theory]
    [InlineData(0, 0, 6)]
    [InlineData(2, 0, 6)]
    [InlineData(-1, 2, 5)]
    [InlineData(0, -2, 4)]
    public void WhatABallShowsComesOutInFewRuns(float x, float y, float z)
    {
        var (mesh, _) = new Model().Ball(Palette.Red, (x, y, z), 1).ToMesh();
        var sorted = new int[mesh.Indices.Length];
        List<MeshSection> runs = [];

        new Patchwork(mesh, mesh.Section(0), sorted).Select(Eye.Viewpoint, twoSided: false, runs);

        Assert.InRange(runs.Count, 1, 8);
    }

    /// <summary>
    /// A room's furniture, a grid of boxes 24 m across, of which the eye sees one corner: the boxes standing well beyond the edge of
    /// the view are not sent, nor is the back of the room behind the eye.
    /// </summary>
    [Theory]
    [InlineData(-20, -8)]
    [InlineData(8, -14)]
    public void OfARoomSeenInPartTheFurnitureOutOfViewIsNotSent(float x, float z)
    {
        var room = new Model().Repeat(12, (m, i) => m.Repeat(12, (_, j) =>
            m.Box(Palette.Red, (x + i * 2, .5, z + j * 2), (1, 1, 1), bevel: 0)));

        var positions = room.ToMesh().Mesh.Positions;
        var kept = Kept(room, twoSided: true);

        Assert.NotEmpty(kept);
        Assert.All(kept, corners => Assert.True(Eye.Viewpoint.Touches(Bounds.Around(Centre(corners), default).Grown(7))));

        Vector3 Centre(int[] corners) => (positions[corners[0]] + positions[corners[1]] + positions[corners[2]]) / 3;
    }

    /// <summary>A few things far apart, as a cell's odd trees are, are culled one by one however few their triangles.</summary>
    [Fact]
    public void OfAFewThingsFarApartOnlyThoseInViewAreSent() =>
        Assert.Equal(12, Kept(new Model().Box(Palette.Red, (0, 0, 10), (1, 1, 1), bevel: 0).Box(Palette.Red, (60, 0, 10), (1, 1, 1), bevel: 0),
            twoSided: true).Count);

    /// <summary>
    /// A wheel standing before the eye and placed by a matrix, as something that turns is: the rim and spokes high above the view
    /// are not sent, however far it has turned, and nothing in view is left out.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public void OfATallWheelBeforeTheEyeWhatIsAboveTheViewIsNotSent(float turned)
    {
        var wheel = new Model().Repeat(24, (m, i) =>
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / 24);
            m.Box(Palette.Red, (sin * 28, cos * 28, 0), (2, 2, 2), bevel: 0).Box(Palette.Red, (sin * 14, cos * 14, 0), (1, 1, 1), bevel: 0);
        });
        var matrix = Matrix4x4.CreateRotationZ(turned * MathF.PI / 180) * Matrix4x4.CreateTranslation(0, 27, 40);
        var mesh = wheel.ToMesh().Mesh;

        var kept = Kept(wheel, twoSided: true, matrix: matrix);

        var inView = mesh.Indices.Chunk(3).Count(corners => Eye.Viewpoint.Touches(Bounds.Of(PlacedCorners(corners))));
        Assert.InRange(kept.Count, inView, mesh.TriangleCount / 2);
        Assert.All(mesh.Indices.Chunk(3).Where(corners => Eye.Viewpoint.Touches(Bounds.Of(PlacedCorners(corners)))),
            corners => Assert.Contains(kept, triangle => triangle.Order().SequenceEqual(corners.Order())));

        Vector3[] PlacedCorners(int[] corners) => Array.ConvertAll(corners, corner => Vector3.Transform(mesh.Positions[corner], matrix));
    }

    /// <summary>A box modelled about its own middle, then turned, grown and moved before the eye, shows the same sides as one modelled there.</summary>
    [Theory]
    [InlineData(0, 10, 1, 2)]
    [InlineData(45, 10, 1, 4)]
    [InlineData(45, 10, 2, 4)]
    [InlineData(0, 200, 1, 0)]
    [InlineData(0, 200, 20, 2)]
    public void APlacedBoxShowsOnlyTheSidesThatCanBeSeen(float yaw, float z, float scale, int triangles)
    {
        var matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw * MathF.PI / 180) * Matrix4x4.CreateTranslation(0, 0, z);

        Assert.Equal(triangles, Kept(new Model().Box(Palette.Red, default, (.1, .1, .1), bevel: 0), matrix: matrix).Count);
    }

    [Theory]
    [InlineData(1, 1, 1, true)]
    [InlineData(2, 2, 2, true)]
    [InlineData(1, 2, 1, false)]
    [InlineData(-1, 1, 1, false)]
    public void OnlyMatricesThatKeepShapesArePlacedInPatches(float x, float y, float z, bool suits) =>
        Assert.Equal(suits, Patchwork.Suits(Matrix4x4.CreateScale(x, y, z) * Matrix4x4.CreateRotationY(.3f) * Matrix4x4.CreateTranslation(1, 2, 3)));

    /// <summary>
    /// Merged scenery is cut into patches, which puts its triangles in another order. Water lies in one sheet, so that is safe;
    /// of panes one behind another, the one drawn last would come out in front, so glass keeps the order it was made in.
    /// </summary>
    [Theory]
    [InlineData(Shaders.Toon, true)]
    [InlineData(Shaders.Water, true)]
    [InlineData(Shaders.SeeThrough, false)]
    public void MergedSceneryIsCutIntoPatchesUnlessItsOrderShows(string shader, bool inPatches)
    {
        Material look = new(shader);
        var pieces = Enumerable.Range(0, 8).Select(i => Put(new(i * 3, 0, 10), isStatic: true, Board)).ToList();
        foreach (var piece in pieces) piece.Material = look;

        var merged = Assert.Single(StaticBatch.Build(StaticBatch.Gather(pieces), sortsIntoPatches: true)).Mesh;

        Assert.Equal(inPatches, merged.Patches is not null);
    }

    static Vector3 Normal(Mesh mesh, int[] corners) =>
        Vector3.Cross(mesh.Positions[corners[1]] - mesh.Positions[corners[0]], mesh.Positions[corners[2]] - mesh.Positions[corners[0]]);

    List<int[]> Kept(Model model, bool twoSided = false, Matrix4x4? matrix = null)
    {
        var (mesh, _) = model.ToMesh();
        var sorted = new int[mesh.Indices.Length];
        List<MeshSection> runs = [];
        new Patchwork(mesh, mesh.Section(0), sorted).Select(Eye.Viewpoint, matrix ?? Matrix4x4.Identity, twoSided, runs);
        Assert.Equal(mesh.Indices.Order(), sorted.Order());
        return [.. runs.SelectMany(run => sorted[run.FirstIndex..(run.FirstIndex + run.IndexCount)].Chunk(3))];
    }
}
