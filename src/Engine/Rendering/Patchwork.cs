namespace Chimetown.Engine;

/// <summary>
/// One section of a merged scenery mesh, its triangles sorted into patches by place, by the way they face and by size. A view then
/// leaves out the patches that are off screen, turned away, or made of pieces too small to see.
/// </summary>
public sealed class Patchwork
{
    /// <summary>Below this, sorting saves less than it costs.</summary>
    public const int FewestTriangles = 12;

    /// <summary>
    /// A mesh is cut into tiles of about a quarter of its size, but of no more than the largest tile unless it is very large. A room's
    /// furniture, a street's trimmings or a square of scenery is mostly seen in part, at the edge of the view or through a window,
    /// and the tiles are small enough for the part out of sight to be passed over: runs of one draw cost the driver next to
    /// nothing, triangles sent off screen do not.
    /// </summary>
    const float SmallestTile = 3, LargestTile = 6, TilesAcross = 4, MostTilesAcross = 24, TrianglesWorthTiling = 160;

    /// <summary>Seen square on, a piece of this many square metres for each square metre of distance fills 3 pixels of 720 rows.</summary>
    const float FaintestShare = 8e-6f;

    /// <summary>Each class of size holds pieces of up to four times the area of the one before.</summary>
    const int SizeClasses = 7;

    const float SmallestClassArea = .001f;

    /// <summary>Metres, for each metre of the distance, by which a triangle may lie above the eye and still be sent, for rounding.</summary>
    const float HeightSlack = 1e-4f;

    /// <summary>Facings point at a grid of this many steps each way from the middle of each face of a cube, 98 in all.</summary>
    const int FacingSteps = 2, FacingGrid = FacingSteps * 2 + 1;

    /// <summary>
    /// The first stands for triangles without area; the rest are ways from the middle of a cube to points spread evenly over its
    /// surface. Each triangle is filed under the one its own normal points at, so that pieces turned away are left out however
    /// they lie.
    /// </summary>
    static readonly Vector3[] Facings;

    /// <summary>For each point of the grid through the cube, the facing that points at it, or 0 inside the cube.</summary>
    static readonly int[] FacingAt = new int[FacingGrid * FacingGrid * FacingGrid];

    /// <summary>
    /// The order in which a tile's facings lie: straight up, then round the compass with each column swept the opposite way to
    /// the one before, then straight down. The facings that an eye sees make a band round the compass, so they come out as
    /// few stretches of the mesh.
    /// </summary>
    static readonly int[] FacingInPlace, PlaceOfFacing;

    static Patchwork()
    {
        List<Vector3> ways = [default];
        for (var x = -FacingSteps; x <= FacingSteps; x++)
        {
            for (var y = -FacingSteps; y <= FacingSteps; y++)
            {
                for (var z = -FacingSteps; z <= FacingSteps; z++)
                {
                    if (Math.Max(Math.Abs(x), Math.Max(Math.Abs(y), Math.Abs(z))) != FacingSteps) continue;
                    FacingAt[GridPlace(x, y, z)] = ways.Count;
                    ways.Add(new Vector3(x, y, z).Normalized);
                }
            }
        }

        Facings = [.. ways];
        (FacingInPlace, PlaceOfFacing) = (new int[Facings.Length], new int[Facings.Length]);
        List<(float Longitude, float Height, int Facing)> round = [];
        for (var facing = 1; facing < Facings.Length; facing++)
        {
            var way = Facings[facing];
            var isStraight = MathF.Abs(way.X) < 1e-4f && MathF.Abs(way.Z) < 1e-4f;
            var longitude = isStraight ? (way.Y > 0 ? -10 : 10) : MathF.Round(MathF.Atan2(way.Z, way.X), 3);
            round.Add((longitude, way.Y, facing));
        }

        round.Sort((a, b) => a.Longitude != b.Longitude ? a.Longitude.CompareTo(b.Longitude) : b.Height.CompareTo(a.Height));
        var (column, place) = (0, 1);
        for (var start = 0; start < round.Count; column++)
        {
            var end = start;
            while (end < round.Count && round[end].Longitude == round[start].Longitude) end++;
            for (var i = 0; i < end - start; i++) FacingInPlace[place + i] = round[column % 2 == 0 ? start + i : end - 1 - i].Facing;
            (place, start) = (place + end - start, end);
        }

        for (var i = 0; i < Facings.Length; i++) PlaceOfFacing[FacingInPlace[i]] = i;
    }

    readonly Patch[] patches;

    /// <summary>The patches of each tile, which lie together, and the box round them all: a tile out of sight is passed over whole.</summary>
    readonly Tile[] tiles;

    /// <param name="sorted">Receives the section's indices in the order that the runs of <see cref="Select"/> refer to.</param>
    public Patchwork(Mesh mesh, MeshSection section, Span<int> sorted)
    {
        var indices = mesh.Indices.AsSpan(section.FirstIndex, section.IndexCount);
        var order = Sort(mesh, indices);
        List<Patch> made = [];
        List<Tile> tiled = [];
        for (var place = 0; place < order.Length; place++)
        {
            var (key, triangle) = ((int)(order[place] >> 32), (int)order[place]);
            if (place == 0 || key != (int)(order[place - 1] >> 32))
            {
                var (facing, size) = (FacingInPlace[key / SizeClasses % Facings.Length], SizeInPlace(key / SizeClasses % Facings.Length, key % SizeClasses));
                if (place == 0 || TileOf(key) != TileOf((int)(order[place - 1] >> 32))) tiled.Add(new(Bounds.Empty, made.Count, 0, 0));
                made.Add(new(new(section.FirstIndex + place * 3, 0), Bounds.Empty, Facings[facing], 0, ReachOf(size)));
                tiled[^1] = tiled[^1] with { Count = tiled[^1].Count + 1, Reach = MathF.Max(tiled[^1].Reach, made[^1].Reach) };
            }

            var corners = indices.Slice(triangle * 3, 3);
            corners.CopyTo(sorted[(place * 3)..]);
            var (run, box, way, spread, _) = made[^1];
            foreach (var corner in corners) box = box.Including(mesh.Positions[corner]);
            if (way != default) spread = MathF.Max(spread, Vector3.Distance(way, AreaVector(mesh.Positions, indices, triangle).Normalized));
            made[^1] = made[^1] with { Run = run with { IndexCount = run.IndexCount + 3 }, Bounds = box, Spread = spread };
            tiled[^1] = tiled[^1] with { Bounds = tiled[^1].Bounds.Including(box) };
        }

        heights = new float[order.Length];
        Scratch scratch = new(made.Count == 0 ? 0 : made.Max(patch => patch.Run.IndexCount / 3));
        for (var i = 0; i < made.Count; i++)
        {
            var (box, facing) = (made[i].Bounds, made[i].Facing);
            made[i] = made[i] with { Middle = box.Center, Lean = Vector3.Dot(Vector3.Abs(facing), box.HalfSize), Radius = box.HalfSize.Length() };
            made[i] = StackByHeight(mesh, made[i], section.FirstIndex, sorted, descending: i % 2 == 1, scratch);
        }

        (patches, tiles) = ([.. made], [.. tiled]);
    }

    /// <summary>
    /// For each sorted triangle, how far its plane passes from its patch's middle, along its own normal. A patch's triangles are
    /// stacked by it, so that those an eye may see from their front make one stretch at one end of the patch.
    /// </summary>
    readonly float[] heights;

    /// <summary>
    /// Orders a patch's triangles by how far their planes pass from its middle, rising or falling, and notes how far their normals
    /// stray from the mean one. A triangle's front faces the eye only if the eye lies above its plane; measured along the mean
    /// normal from the middle, the eye may be lower than that by at most the stray times its distance from the middle.
    /// </summary>
    Patch StackByHeight(Mesh mesh, Patch patch, int sectionStart, Span<int> sorted, bool descending, in Scratch scratch)
    {
        if (patch.Facing == default) return patch;
        var (first, count) = ((patch.Run.FirstIndex - sectionStart) / 3, patch.Run.IndexCount / 3);
        var positions = mesh.Positions;
        var normals = scratch.Normals.AsSpan(0, count);
        var stack = scratch.Stack.AsSpan(0, count);
        var corners = scratch.Corners.AsSpan(0, count * 3);
        var upright = Vector3.Zero;
        for (var i = 0; i < count; i++) upright += normals[i] = AreaVector(positions, sorted, first + i).Normalized;
        if (!(upright.LengthSquared() > 1e-12f)) return patch;
        upright = upright.Normalized;

        var stray = 0f;
        for (var i = 0; i < count; i++)
        {
            stray = MathF.Max(stray, Vector3.Distance(upright, normals[i]));
            var height = Vector3.Dot(normals[i], positions[sorted[(first + i) * 3]] - patch.Middle);
            // The height in the upper half, as a number that sorts as the height does; of as high, the triangles keep their
            // order, which keeps the corners that they share together.
            var bits = BitConverter.SingleToUInt32Bits(descending ? -height : height);
            stack[i] = (ulong)((bits & 0x8000_0000) != 0 ? ~bits : bits | 0x8000_0000) << 32 | (uint)i;
        }

        stack.Sort();
        sorted.Slice(first * 3, count * 3).CopyTo(corners);
        for (var i = 0; i < count; i++)
        {
            var place = (int)(uint)stack[i];
            corners.Slice(place * 3, 3).CopyTo(sorted[((first + i) * 3)..]);
            heights[first + i] = Vector3.Dot(normals[place], positions[corners[place * 3]] - patch.Middle);
        }

        return patch with { Upright = upright, Stray = stray, Descending = descending, FirstPlace = first };
    }

    /// <summary>Room for the largest patch, shared by all of a mesh's patches while they are stacked.</summary>
    readonly record struct Scratch(Vector3[] Normals, ulong[] Stack, int[] Corners)
    {
        public Scratch(int triangles)
            : this(new Vector3[triangles], new ulong[triangles], new int[triangles * 3])
        {
        }
    }

    readonly record struct Tile(Bounds Bounds, int First, int Count, float Reach);

    /// <param name="Spread">How far, at most, the unit normals of its triangles lie from <paramref name="Facing"/>.</param>
    readonly record struct Patch(MeshSection Run, Bounds Bounds, Vector3 Facing, float Spread, float Reach)
    {
        public Vector3 Middle { get; init; }

        /// <summary>The mean of its triangles' unit normals, along which they are stacked; zero if they are not.</summary>
        public Vector3 Upright { get; init; }

        /// <summary>How far, at most, the unit normals of its triangles lie from <see cref="Upright"/>.</summary>
        public float Stray { get; init; }

        /// <summary>Stacked from the highest down, so that what an eye sees the front of lies at the end of the run.</summary>
        public bool Descending { get; init; }

        /// <summary>The place of its first triangle among the sorted ones.</summary>
        public int FirstPlace { get; init; }

        /// <summary>How far the box reaches along the facing from its middle.</summary>
        public float Lean { get; init; }

        public float Radius { get; init; }
    }

    /// <summary>Whether <see cref="Select"/> can place the mesh so: turned, moved and scaled alike along every axis.</summary>
    public static bool Suits(in Matrix4x4 matrix)
    {
        if (matrix.IsIdentity) return true;
        Vector3 x = matrix.X.AsVector3(), y = matrix.Y.AsVector3(), z = matrix.Z.AsVector3();
        var scale = x.LengthSquared();
        const float Tolerance = 1e-4f;
        return scale > 0 && MathF.Abs(y.LengthSquared() - scale) < scale * Tolerance && MathF.Abs(z.LengthSquared() - scale) < scale * Tolerance
            && MathF.Abs(Vector3.Dot(x, y)) < scale * Tolerance && MathF.Abs(Vector3.Dot(y, z)) < scale * Tolerance
            && MathF.Abs(Vector3.Dot(z, x)) < scale * Tolerance && matrix.GetDeterminant() > 0 && matrix.M14 == 0 && matrix.M24 == 0
            && matrix.M34 == 0 && matrix.M44 == 1;
    }

    /// <summary>
    /// Lists the runs of sorted indices that a view in perspective may see of the mesh placed by a matrix that it <see cref="Suits"/>.
    /// A mesh in world space is culled by the view and what hides, patch by patch. One placed elsewhere is culled by its facing and
    /// size, and if it spreads over several tiles, as a big wheel does, tile by tile by the view and what hides: its box is in view,
    /// but much of it may not be.
    /// </summary>
    public void Select(Viewpoint view, in Matrix4x4 matrix, bool twoSided, List<MeshSection> runs)
    {
        if (matrix.IsIdentity)
        {
            Select(view, twoSided, runs);
            return;
        }

        runs.Clear();
        _ = Matrix4x4.Invert(matrix, out var toMesh);
        // Both the distance and the size of a piece grow with the scale, so its reach in the mesh's own space is the same.
        var (eye, zoom, isTiled) = (Vector3.Transform(view.Position, toMesh), MathF.Max(view.Zoom, 1), tiles.Length > 1);
        foreach (ref readonly var tile in tiles.AsSpan())
        {
            var tileReach = tile.Reach * zoom;
            if (tile.Bounds.DistanceSquared(eye) > tileReach * tileReach) continue;
            var placed = isTiled ? tile.Bounds.Transformed(matrix) : default;
            if (isTiled && (!view.Touches(placed) || view.Hides(placed))) continue;
            var isWhollyInView = !isTiled || view.Encloses(placed);
            foreach (ref readonly var patch in patches.AsSpan(tile.First, tile.Count))
            {
                var reach = patch.Reach * zoom;
                if ((!twoSided && IsTurnedAway(patch, eye)) || patch.Bounds.DistanceSquared(eye) > reach * reach) continue;
                if (!isWhollyInView && !view.Touches(patch.Bounds.Transformed(matrix))) continue;
                Keep(runs, twoSided ? patch.Run : FacingPart(patch, eye));
            }
        }
    }

    /// <summary>Lists the runs of sorted indices that a view in perspective may see. The mesh must be in world space.</summary>
    public void Select(Viewpoint view, bool twoSided, List<MeshSection> runs)
    {
        runs.Clear();
        var (eye, zoom) = (view.Position, MathF.Max(view.Zoom, 1));
        foreach (ref readonly var tile in tiles.AsSpan())
        {
            var tileReach = tile.Reach * zoom;
            if (tile.Bounds.DistanceSquared(eye) > tileReach * tileReach || !view.Touches(tile.Bounds) || view.Hides(tile.Bounds)) continue;
            var isWhollyInView = view.Encloses(tile.Bounds);
            foreach (ref readonly var patch in patches.AsSpan(tile.First, tile.Count))
            {
                var (reach, box) = (patch.Reach * zoom, patch.Bounds);
                if ((!twoSided && IsTurnedAway(patch, eye)) || box.DistanceSquared(eye) > reach * reach) continue;
                if ((!isWhollyInView && !view.Touches(box)) || (tile.Count > 1 && view.Hides(box))) continue;
                Keep(runs, twoSided ? patch.Run : FacingPart(patch, eye));
            }
        }
    }

    /// <summary>
    /// The stretch of a patch's run whose triangles may show the eye their front: those no higher along the patch's upright than
    /// the eye, with room for how far their normals stray over the distance, and for rounding.
    /// </summary>
    MeshSection FacingPart(in Patch patch, Vector3 eye)
    {
        var count = patch.Run.IndexCount / 3;
        if (patch.Upright == default || count == 0) return patch.Run;
        var reach = Vector3.Distance(eye, patch.Middle);
        var limit = Vector3.Dot(patch.Upright, eye - patch.Middle) + patch.Stray * reach + HeightSlack * (1 + reach + patch.Radius);
        var stack = heights.AsSpan(patch.FirstPlace, count);
        var (low, high) = (0, count);
        // The first place past those that may show their front, rising; or past those that show only their back, falling.
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (stack[middle] <= limit != patch.Descending) low = middle + 1;
            else high = middle;
        }

        var facing = patch.Descending ? count - low : low;
        return patch.Descending
            ? new(patch.Run.FirstIndex + (count - facing) * 3, facing * 3)
            : new(patch.Run.FirstIndex, facing * 3);
    }

    /// <summary>
    /// The runs that several placements chose, as the fewest that hold every triangle of any of them: sorted, and joined where they
    /// overlap or touch, in place.
    /// </summary>
    public static List<MeshSection> Unite(List<MeshSection> runs)
    {
        runs.Sort(static (a, b) => a.FirstIndex.CompareTo(b.FirstIndex));
        var kept = 0;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.IndexCount == 0) continue;
            if (kept > 0 && runs[kept - 1] is var last && run.FirstIndex <= last.FirstIndex + last.IndexCount)
            {
                var end = Math.Max(last.FirstIndex + last.IndexCount, run.FirstIndex + run.IndexCount);
                runs[kept - 1] = last with { IndexCount = end - last.FirstIndex };
            }
            else runs[kept++] = run;
        }

        runs.RemoveRange(kept, runs.Count - kept);
        return runs;
    }

    /// <summary>Joins a run to the last when they touch.</summary>
    static void Keep(List<MeshSection> runs, MeshSection run)
    {
        if (run.IndexCount == 0) return;
        if (runs.Count > 0 && runs[^1].FirstIndex + runs[^1].IndexCount == run.FirstIndex)
        {
            runs[^1] = runs[^1] with { IndexCount = runs[^1].IndexCount + run.IndexCount };
        }
        else
        {
            runs.Add(run);
        }
    }

    /// <summary>
    /// Whether every triangle shows the eye its back, wherever in the box it lies: the eye is behind the plane through the box's
    /// nearest corner, by more than the spread of the normals can make up over the distance.
    /// </summary>
    static bool IsTurnedAway(in Patch patch, Vector3 eye)
    {
        var facing = patch.Facing;
        if (facing == default) return false;
        var clearance = Vector3.Dot(facing, eye - patch.Middle) + patch.Lean;
        return clearance < 0 && clearance + patch.Spread * (Vector3.Distance(eye, patch.Middle) + patch.Radius) < 0;
    }

    /// <summary>
    /// Sizes rise in the facings of even places and fall in the others. What is too small to see is left out at the small end, so
    /// what is kept of two neighbouring facings lies together.
    /// </summary>
    static int SizeInPlace(int place, int size) => place % 2 == 0 ? size : SizeClasses - 1 - size;

    static int TileOf(int key) => key / (2 * Facings.Length * SizeClasses);

    static float ReachOf(int size) =>
        size == SizeClasses - 1 ? float.PositiveInfinity : MathF.Sqrt(SmallestClassArea * MathF.Pow(4, size - .5f) / FaintestShare);

    /// <summary>Each triangle's patch in the upper half of a number, and the triangle in the lower, in rising order.</summary>
    static long[] Sort(Mesh mesh, ReadOnlySpan<int> indices)
    {
        var (positions, order) = (mesh.Positions, new long[indices.Length / 3]);
        var areas = MeasurePieces(positions, indices);
        var extent = mesh.Bounds;
        // A mesh of few triangles is cut up only if it spreads wider than a tile: a cell's few far trees are culled tree by tree.
        var tile = order.Length < TrianglesWorthTiling && MathF.Max(extent.Size.X, extent.Size.Z) < LargestTile
            ? new(float.MaxValue)
            : Vector3.Max(Vector3.Clamp(extent.Size / TilesAcross, new(SmallestTile), new(LargestTile)), extent.Size / MostTilesAcross);
        // Scenery spreads over the land, and is cut up across it only; something tall and thin, such as a wheel standing on its
        // rim, is cut up in layers too, for its top is often above the view while its foot is in it.
        var isUpright = tile.Y < float.MaxValue && extent.Size.Y > LargestTile * 2 && MathF.Min(extent.Size.X, extent.Size.Z) * 4 < extent.Size.Y;
        if (!isUpright) tile.Y = float.MaxValue;
        var (tilesInRow, layers) = ((int)(extent.Size.Z / tile.Z) + 1, (int)(extent.Size.Y / tile.Y) + 1);
        for (var triangle = 0; triangle < order.Length; triangle++)
        {
            var first = indices[triangle * 3];
            var at = (positions[first] - extent.Min) / tile;
            var size = (int)Math.Clamp(MathF.Ceiling(MathF.Log2(areas[first] / SmallestClassArea) / 2), 0, SizeClasses - 1);

            var facing = FacingOf(AreaVector(positions, indices, triangle));
            // Within a tile the largest pieces go last, for walls and floors are what the small things stand before.
            var isLargest = size == SizeClasses - 1 ? 1 : 0;
            var place = PlaceOfFacing[facing];
            var key = (((((int)at.X * tilesInRow + (int)at.Z) * layers + (int)at.Y) * 2 + isLargest) * Facings.Length + place) * SizeClasses + SizeInPlace(place, size);
            order[triangle] = (long)key << 32 | (uint)triangle;
        }

        Array.Sort(order);
        return order;
    }

    /// <summary>The facing whose point on the cube lies nearest where the normal meets it.</summary>
    static int FacingOf(Vector3 area)
    {
        var longest = MathF.Max(MathF.Abs(area.X), MathF.Max(MathF.Abs(area.Y), MathF.Abs(area.Z)));
        if (!(longest > 1e-12f)) return 0;
        var onCube = area / longest * FacingSteps;
        return FacingAt[GridPlace((int)MathF.Round(onCube.X), (int)MathF.Round(onCube.Y), (int)MathF.Round(onCube.Z))];
    }

    static int GridPlace(int x, int y, int z) => ((x + FacingSteps) * FacingGrid + y + FacingSteps) * FacingGrid + z + FacingSteps;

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
