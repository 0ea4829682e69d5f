using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Tests;

public sealed class FarLookTests : EngineTest
{
    /// <summary>
    /// From afar each tile of road draws its verges with far fewer triangles, yet covers just the ground that they cover close
    /// by: a run drawn whole that strayed from its pieces, or a corner fanned wrongly, would leave a gap or a step at the kerb.
    /// </summary>
    [Fact]
    public void FarVergesCoverTheSameGroundWithFewerTriangles()
    {
        SceneObject root = new("Town");
        TownBuilder town = new(root);
        town.Build("Roadway", Roadway.Build);
        var tiles = town.Chunks.Where(chunk => chunk.Holder.Name == "Road").ToList();
        Assert.NotEmpty(tiles);
        var (near, far, solid) = (0, 0, 0);
        foreach (var tile in tiles)
        {
            var model = tile.Draw(0, 1000)!;
            var (nearSurfaces, farSurfaces) = (Of(model, Sight.Near), Of(model, Sight.Far));
            (near, far) = (near + Triangles(nearSurfaces), far + Triangles(farSurfaces));
            solid += Triangles(Of(model, Sight.Always)) + Triangles(nearSurfaces);
            var (close, afar) = (BoundsOf(nearSurfaces), BoundsOf(farSurfaces));
            Assert.True(MathF.Abs(GroundCovered(nearSurfaces) - GroundCovered(farSurfaces)) < .001f * GroundCovered(nearSurfaces),
                $"tile at {close.Center}: {GroundCovered(nearSurfaces)} m² close by, {GroundCovered(farSurfaces)} from afar");
            Assert.True(Vector3.Distance(close.Min, afar.Min) + Vector3.Distance(close.Max, afar.Max) < .01f, $"{close} against {afar}");
        }

        Assert.True(far * 3 <= near * 2, $"{far} triangles from afar against {near} close by");

        // One walks on the road as it is drawn close by, and on nothing else.
        town.Finish();
        Assert.Equal(solid, tiles.Sum(tile => tile.Holder.GetAll<MeshCollider>().Sum(collider => collider.Mesh!.TriangleCount)));
    }

    /// <summary>
    /// The glass lift's shaft is drawn from afar with at most half its triangles in the same space, and its door jambs collide as
    /// before, though from afar they are only their faces.
    /// </summary>
    [Fact]
    public void LiftShaftIsPlainerFromAfarAndStillSolid()
    {
        float[] floors = [0, 3.8f, 7.6f, 11.4f];
        var lift = Lifts.Build(floors);
        var mesh = lift.Require<MeshRenderer>().Mesh!;
        var far = mesh.At(1000);
        Assert.Same(mesh, mesh.At(30));
        Assert.True(far.TriangleCount * 2 <= mesh.TriangleCount, $"{far.TriangleCount} of {mesh.TriangleCount}");
        Assert.True(Vector3.Distance(mesh.Bounds.Min, far.Bounds.Min) + Vector3.Distance(mesh.Bounds.Max, far.Bounds.Max) < .01f,
            $"{mesh.Bounds} against {far.Bounds}");

        // Each landing has a jamb either side of its doors and a sill under them, besides the panes above.
        var jambs = lift.GetAll<BoxCollider>().Count(box => box.Size.Y is > 2 and < 2.3f && box.Size.X < .7f);
        Assert.Equal(floors.Length * 2, jambs);
    }

    /// <summary>
    /// Deep water is drawn in large faces, but the sea still lies over every point once: a gap would show the sea bed, and
    /// two faces over one point would darken the see-through water there.
    /// </summary>
    [Fact]
    public void SeaCoversEachPointOnce()
    {
        var tile = Terrain.Squares(Waters.Sea, 384).First(square => Ground.TerrainAt(square.Center.X, square.Center.Y) < Landform.SeaLevel - 20);
        var model = new Model().With(m => Waters.DrawOpenWater(m, tile, Landform.SeaLevel));
        var triangles = model.Surfaces.SelectMany(surface => surface.Indices.Chunk(3)
            .Select(corners => corners.Select(i => surface.Corners[i].Position.XZ).ToArray())).ToList();
        // Points off the faces' edges and diagonals, which would count twice.
        for (var x = tile.X + 3.3f; x < tile.Max.X; x += 11)
        {
            for (var z = tile.Y + 7.1f; z < tile.Max.Y; z += 13)
            {
                var covering = triangles.Count(triangle => Inside(new(x, z), triangle));
                Assert.True(covering <= 1, $"{covering} faces over ({x}, {z})");
                if (Ground.TerrainAt(x, z) < Landform.SeaLevel - 1) Assert.True(covering == 1, $"no water over ({x}, {z})");
            }
        }
    }

    static bool Inside(Vector2 point, Vector2[] triangle)
    {
        static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        var (d1, d2, d3) = (Side(triangle[0], triangle[1], point), Side(triangle[1], triangle[2], point), Side(triangle[2], triangle[0], point));
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
    }

    static List<Surface> Of(Model model, Sight sight) => [.. model.Surfaces.Where(surface => surface.Sight == sight)];

    static Bounds BoundsOf(List<Surface> surfaces) => Bounds.Of([.. surfaces.SelectMany(surface => surface.Corners).Select(corner => corner.Position)]);

    static int Triangles(List<Surface> surfaces) => surfaces.Sum(surface => surface.Indices.Count / 3);

    /// <summary>The area that the upward faces cover, seen from above.</summary>
    static float GroundCovered(List<Surface> surfaces) => surfaces.Sum(surface =>
    {
        var area = 0f;
        for (var i = 0; i < surface.Indices.Count; i += 3)
        {
            var (a, b, c) = (surface.Corners[surface.Indices[i]].Position, surface.Corners[surface.Indices[i + 1]].Position,
                surface.Corners[surface.Indices[i + 2]].Position);
            area += MathF.Max(0, Vector3.Cross(b - a, c - a).Y / 2);
        }

        return area;
    });
}
