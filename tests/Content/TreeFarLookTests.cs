using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Tests;

public sealed class TreeFarLookTests : EngineTest
{
    static readonly Paint Leaves = new(Palette.Leaf, Finish.Foliage);

    /// <summary>A crown of overlapping lumps, as the far trees have, and a lump that stands apart from them.</summary>
    static Model[] Crown() =>
    [
        new Model().Blob(Leaves, (0, 5, 0), (3.3, 2.9, 3.3), .1f, 1, sides: 6),
        .. Enumerable.Range(0, 3).Select(i => new Model().At(default, i * 120f, m => m.Blob(Leaves, (1.05, 4, 0), (3, 2.3, 3.7), .1f,
            2 + i, sides: 5))),
        new Model().Ball(Leaves, (9, 4, 0), 1, sides: 6),
    ];

    [Fact]
    public void FusingDropsOnlyWhatNothingOutsideCanSee()
    {
        var whole = Crown().Aggregate(new Model(), (all, part) => all.Add(part));
        var fused = Trees.Fused(Crown());
        Assert.InRange(fused.TriangleCount, whole.TriangleCount / 3, whole.TriangleCount - 8);

        // Rays from all round, aimed anywhere at the crown, meet the fused crown where they met the whole one.
        var (wholeMesh, _) = whole.ToMesh();
        var (fusedMesh, _) = fused.ToMesh();
        Variety variety = new(7);
        for (var i = 0; i < 4000; i++)
        {
            var from = Vector3.Normalize(new Vector3(variety.Range(-1, 1), variety.Range(-.6f, 1), variety.Range(-1, 1))) * 40;
            var to = new Vector3(variety.Range(-3, 10), variety.Range(1, 7), variety.Range(-3, 3));
            var ray = Vector3.Normalize(to - from);
            Assert.Equal(NearestHit(wholeMesh, from, ray), NearestHit(fusedMesh, from, ray), 3);
        }
    }

    /// <summary>
    /// A face set into a board, as the bear stage's is, loses the backs sunk in the board, and only those: seen from in front, from
    /// behind and from the sides, board and face show where they did. Its round nose and a disc that overhangs the board's edge keep
    /// what stands clear of it.
    /// </summary>
    [Fact]
    public void WhatABoardBuriesIsLeftOutAndNothingElse()
    {
        static Model Board() => new Model().Extrude(Palette.Oak, Outline.Arch(4, 3), .3f);
        static Model Face() => new Model().Disc(Palette.Pink, (1, 2.2, .05), .6f, .3f, sides: 12)
            .Ball(Palette.Cream, (0, 1, 0), (1.2, .8, .6), sides: 10);
        var unburied = Trees.Unburied(Face(), Board());
        Assert.InRange(unburied.TriangleCount, Face().TriangleCount / 3, Face().TriangleCount - 12);

        var (before, _) = Board().Add(Face()).ToMesh();
        var (after, _) = Board().Add(unburied).ToMesh();
        Variety variety = new(3);
        for (var i = 0; i < 3000; i++)
        {
            var from = Vector3.Normalize(new Vector3(variety.Range(-1, 1), variety.Range(-1, 1), variety.Range(-1, 1))) * 20;
            var to = new Vector3(variety.Range(-2, 2), variety.Range(0, 3), variety.Range(-.3f, .3f));
            var ray = Vector3.Normalize(to - from);
            Assert.Equal(NearestHit(before, from, ray), NearestHit(after, from, ray), 3);
        }
    }

    /// <summary>Every tree's far look stands where its near one does, with fewer triangles.</summary>
    [Theory]
    [InlineData(TreeKind.Blossom)]
    [InlineData(TreeKind.Broadleaf)]
    [InlineData(TreeKind.Cedar)]
    [InlineData(TreeKind.Pine)]
    [InlineData(TreeKind.Palm)]
    public void FarLooksKeepTheTreesPlace(TreeKind kind)
    {
        var near = new Model { Sights = [Sight.Always, Sight.Near] }.Tree(kind, (3, 0, 5));
        var far = new Model { Sights = [Sight.Always, Sight.Far] }.Tree(kind, (3, 0, 5));
        Assert.InRange(far.TriangleCount, 1, near.TriangleCount - 1);
        Assert.True(Vector3.Distance(near.Bounds.Min, far.Bounds.Min) < 1.2f, $"{near.Bounds.Min} against {far.Bounds.Min}");
        Assert.True(Vector3.Distance(near.Bounds.Max, far.Bounds.Max) < 1.2f, $"{near.Bounds.Max} against {far.Bounds.Max}");
    }

    static float NearestHit(Mesh mesh, Vector3 from, Vector3 ray)
    {
        var nearest = 1000f;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var (ab, ac) = (mesh.Positions[mesh.Indices[t + 1]] - a, mesh.Positions[mesh.Indices[t + 2]] - a);
            var p = Vector3.Cross(ray, ac);
            var det = Vector3.Dot(ab, p);
            if (MathF.Abs(det) < 1e-9f) continue;
            var (s, q) = (from - a, Vector3.Cross(from - a, ab));
            var (u, v, d) = (Vector3.Dot(s, p) / det, Vector3.Dot(ray, q) / det, Vector3.Dot(ac, q) / det);
            if (u >= 0 && v >= 0 && u + v <= 1 && d > 0) nearest = MathF.Min(nearest, d);
        }

        return nearest;
    }
}
