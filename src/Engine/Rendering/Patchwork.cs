namespace Chimetown.Engine;

/// <summary>
/// One section of a merged scenery mesh, its triangles sorted into patches by place, by the way they face and by size. A view then
/// leaves out the patches that are off screen, turned away, or made of pieces too small to see.
/// </summary>
public sealed class Patchwork
{
    /// <summary>Below this, sorting saves less than it costs.</summary>
    public const int FewestTriangles = 12;

    const float SmallestTile = 12, TilesAcross = 4, TrianglesWorthTiling = 160;

    /// <summary>Seen square on, a piece of this many square metres for each square metre of distance fills 3 pixels of 720 rows.</summary>
    const float FaintestShare = 8e-6f;

    /// <summary>Each class of size holds pieces of up to four times the area of the one before.</summary>
    const int SizeClasses = 7;

    const float SmallestClassArea = .001f;

    /// <summary>The first stands for all that faces along no axis.</summary>
    static readonly Vector3[] Facings = [default, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    readonly Patch[] patches;

    /// <param name="sorted">Receives the section's indices in the order that the runs of <see cref="Select"/> refer to.</param>
    public Patchwork(Mesh mesh, MeshSection section, Span<int> sorted)
    {
        var indices = mesh.Indices.AsSpan(section.FirstIndex, section.IndexCount);
        var order = Sort(mesh, indices);
        List<Patch> made = [];
        for (var place = 0; place < order.Length; place++)
        {
            var (key, triangle) = ((int)(order[place] >> 32), (int)order[place]);
            if (place == 0 || key != (int)(order[place - 1] >> 32))
            {
                var (facing, size) = (key / SizeClasses % Facings.Length, key % SizeClasses);
                made.Add(new(new(section.FirstIndex + place * 3, 0), Bounds.Empty, Facings[facing], ReachOf(size)));
            }

            var corners = indices.Slice(triangle * 3, 3);
            corners.CopyTo(sorted[(place * 3)..]);
            var (run, box, _, _) = made[^1];
            foreach (var corner in corners) box = box.Including(mesh.Positions[corner]);
            made[^1] = made[^1] with { Run = run with { IndexCount = run.IndexCount + 3 }, Bounds = box };
        }

        patches = [.. made];
    }

    readonly record struct Patch(MeshSection Run, Bounds Bounds, Vector3 Facing, float Reach);

    /// <summary>Lists the runs of sorted indices that a view in perspective may see. The mesh must be in world space.</summary>
    public void Select(Viewpoint view, bool twoSided, List<MeshSection> runs)
    {
        runs.Clear();
        var (eye, zoom) = (view.Position, MathF.Max(view.Zoom, 1));
        foreach (ref readonly var patch in patches.AsSpan())
        {
            var (reach, box) = (patch.Reach * zoom, patch.Bounds);
            var clearance = Vector3.Dot(patch.Facing, eye - box.Center) + Vector3.Dot(Vector3.Abs(patch.Facing), box.HalfSize);
            if ((clearance < 0 && !twoSided) || box.DistanceSquared(eye) > reach * reach || !view.Touches(box) || view.Hides(box)) continue;
            if (runs.Count > 0 && runs[^1].FirstIndex + runs[^1].IndexCount == patch.Run.FirstIndex)
            {
                runs[^1] = runs[^1] with { IndexCount = runs[^1].IndexCount + patch.Run.IndexCount };
            }
            else
            {
                runs.Add(patch.Run);
            }
        }
    }

    static float ReachOf(int size) =>
        size == SizeClasses - 1 ? float.PositiveInfinity : MathF.Sqrt(SmallestClassArea * MathF.Pow(4, size - .5f) / FaintestShare);

    /// <summary>Each triangle's patch in the upper half of a number, and the triangle in the lower, in rising order.</summary>
    static long[] Sort(Mesh mesh, ReadOnlySpan<int> indices)
    {
        const int TilesInRow = (int)TilesAcross + 1;
        var (positions, order) = (mesh.Positions, new long[indices.Length / 3]);
        var areas = MeasurePieces(positions, indices);
        var extent = mesh.Bounds;
        var tile = order.Length < TrianglesWorthTiling ? new(float.MaxValue) : Vector3.Max(extent.Size / TilesAcross, new(SmallestTile));
        for (var triangle = 0; triangle < order.Length; triangle++)
        {
            var first = indices[triangle * 3];
            var at = (positions[first] - extent.Min) / tile;
            var size = (int)Math.Clamp(MathF.Ceiling(MathF.Log2(areas[first] / SmallestClassArea) / 2), 0, SizeClasses - 1);

            // A smooth piece shares its corners, which would be worked out several times over if it were split by facing.
            var isFlat = mesh.Normals.Length == 0 || mesh.Normals[first] == mesh.Normals[indices[triangle * 3 + 1]];
            var facing = isFlat ? FacingOf(AreaVector(positions, indices, triangle).Normalized) : 0;
            // Within a tile the largest pieces go last, for walls and floors are what the small things stand before.
            var isLargest = size == SizeClasses - 1 ? 1 : 0;
            var key = ((((int)at.X * TilesInRow + (int)at.Z) * 2 + isLargest) * Facings.Length + facing) * SizeClasses + size;
            order[triangle] = (long)key << 32 | (uint)triangle;
        }

        Array.Sort(order);
        return order;
    }

    static int FacingOf(Vector3 normal)
    {
        for (var facing = 1; facing < Facings.Length; facing++)
        {
            if (Vector3.Dot(normal, Facings[facing]) > .99999f) return facing;
        }

        return 0;
    }

    static Vector3 AreaVector(Vector3[] positions, ReadOnlySpan<int> indices, int triangle)
    {
        var a = positions[indices[triangle * 3]];
        return Vector3.Cross(positions[indices[triangle * 3 + 1]] - a, positions[indices[triangle * 3 + 2]] - a) / 2;
    }

    /// <summary>Triangles that share corners are one piece, which goes or stays whole, so that a ball never gets holes.</summary>
    /// <returns>For each corner, the area of its piece.</returns>
    static float[] MeasurePieces(Vector3[] positions, ReadOnlySpan<int> indices)
    {
        var (leader, areas) = (Enumerable.Range(0, positions.Length).ToArray(), new float[positions.Length]);
        for (var i = 0; i < indices.Length; i++) leader[Find(indices[i])] = Find(indices[i - i % 3]);
        for (var i = 0; i < indices.Length; i += 3) areas[Find(indices[i])] += AreaVector(positions, indices, i / 3).Length();
        foreach (var corner in indices) areas[corner] = areas[Find(corner)];
        return areas;

        int Find(int corner)
        {
            while (leader[corner] != corner) corner = leader[corner] = leader[leader[corner]];
            return corner;
        }
    }
}
