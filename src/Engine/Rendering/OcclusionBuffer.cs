using System.Runtime.CompilerServices;

namespace Chimetown.Engine;

/// <summary>
/// A coarse picture of how far away the great solid faces of a view are: walls, floors, closed blocks. What lies wholly behind
/// them need not be drawn. A cell is filled only where a face covers all of it, with the farthest depth the face reaches
/// within it, so a thing is hidden only if it is farther than that over every cell its box touches.
/// </summary>
public sealed class OcclusionBuffer
{
    /// <summary>Cells across and down, with a border of one cell beyond the picture's edges.</summary>
    public const int Width = 256, Height = 144;

    /// <summary>How many cells the picture spans.</summary>
    const float Across = Width - 2, Down = Height - 2;

    /// <summary>Faces nearer than this are cut off, as the camera's near plane would.</summary>
    const float NearestDepth = .05f;

    /// <summary>An inverse depth at or below this is as good as none: the face reaches out of sight there.</summary>
    const float SmallestInverse = 1e-6f;

    /// <summary>0, 1, 2 and on, one a lane, to number the cells of a row that go together.</summary>
    static readonly Vector<float> Lanes = MakeLanes();

    const int TileSide = 16, TilesAcross = Width / TileSide, TilesDown = Height / TileSide;

    /// <summary>Each tile is also measured in blocks of this many cells square, so that a box mostly hidden is scanned only where it is not.</summary>
    const int BlockSide = 4, BlocksAcross = Width / BlockSide, BlocksDown = Height / BlockSide, BlocksInTileSide = TileSide / BlockSide;

    readonly float[] depth = new float[Width * Height];
    readonly float[] tileFarthest = new float[TilesAcross * TilesDown];
    readonly float[] blockFarthest = new float[BlocksAcross * BlocksDown];

    /// <summary>The tiles that faces have been drawn into since their farthest depth was last measured.</summary>
    readonly bool[] tileStale = new bool[TilesAcross * TilesDown];
    readonly Vector4[] clipped = new Vector4[8], corners = new Vector4[8];
    Matrix4x4 toClip;
    Vector3 eye;
    bool tilesStale;

    /// <summary>
    /// The occluders that <see cref="Occlusion"/> drew since the buffer was cleared, in order, each with the corners and pose it
    /// was drawn with.
    /// </summary>
    readonly List<(MeshRenderer Renderer, Vector3[] Corners, Matrix4x4 Matrix)> drawnFrom = [];

    /// <summary>Occluder faces drawn into it since it was cleared.</summary>
    public int Faces { get; private set; }

    /// <summary>Whether anything has been drawn since it was cleared.</summary>
    public bool IsEmpty => Faces == 0;

    public void Clear(in Matrix4x4 viewProjection, Vector3 eye)
    {
        (toClip, this.eye) = (viewProjection, eye);
        Array.Fill(depth, float.PositiveInfinity);
        Array.Fill(tileFarthest, float.PositiveInfinity);
        Array.Fill(blockFarthest, float.PositiveInfinity);
        Array.Clear(tileStale);
        (Faces, tilesStale) = (0, false);
        drawnFrom.Clear();
    }

    /// <summary>Notes an occluder about to be drawn in, or passed over as hidden, for <see cref="IsDrawnFrom"/>.</summary>
    internal void Remember(MeshRenderer renderer, Vector3[] corners, in Matrix4x4 matrix) => drawnFrom.Add((renderer, corners, matrix));

    /// <summary>
    /// Whether the buffer was cleared for this view and then drawn from these occluders, in this order, posed and shaped as they
    /// are now, and from nothing else: drawing them again would give the same buffer.
    /// </summary>
    internal bool IsDrawnFrom(in Matrix4x4 viewProjection, Vector3 from, List<(float Distance, MeshRenderer Renderer)> occluders)
    {
        if (toClip != viewProjection || eye != from || drawnFrom.Count != occluders.Count) return false;
        for (var i = 0; i < occluders.Count; i++)
        {
            var (renderer, corners, matrix) = drawnFrom[i];
            if (renderer != occluders[i].Renderer || corners != renderer.Occluders || matrix != renderer.Transform.Matrix) return false;
        }

        return true;
    }

    /// <summary>
    /// Draws a flat, convex face of four corners in world space. Like a triangle, it faces the way its corners turn, along
    /// <c>Cross(c - a, d - b)</c>, so that a triangle given with a corner twice or one in the middle of a side faces as it would,
    /// and it hides nothing from behind, where the picture may well show through it.
    /// </summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        if (Vector3.Dot(Vector3.Cross(c - a, d - b), eye - a) <= 0) return;
        Span<Vector4> face = [Project(a), Project(b), Project(c), Project(d)];
        var count = ClipNear(face, clipped);
        if (count < 3) return;
        Span<Vector3> screen = stackalloc Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var point = clipped[i];
            screen[i] = new(CellX(point), CellY(point), 1 / point.W);
        }

        if (Fill(screen)) (Faces, tilesStale) = (Faces + 1, true);
    }

    /// <summary>Measures what was drawn since the last question, so that questions may then be asked from several threads at once.</summary>
    public void Settle()
    {
        if (tilesStale) MeasureTiles();
    }

    /// <summary>Whether every part of the box is behind what has been drawn. A box that reaches behind the camera is never hidden.</summary>
    public bool Hides(in Bounds box)
    {
        if (Faces == 0 || box.IsEmpty) return false;
        if (tilesStale) MeasureTiles();

        // Most boxes asked about are in sight, which the cell under their middle usually shows at once. Depth is linear in
        // place, so its least over the box is exact, and the middle's image lies among its corners' images.
        var (middle, half) = (box.Center, box.HalfSize);
        var closest = Vector3.Dot(middle, new(toClip.M14, toClip.M24, toClip.M34)) + toClip.M44
            - Vector3.Dot(half, Vector3.Abs(new(toClip.M14, toClip.M24, toClip.M34)));
        if (closest < NearestDepth) return false;
        var centre = Project(middle);
        var (middleX, middleY) = (Math.Clamp((int)MathF.Floor(CellX(centre)), 0, Width - 1), Math.Clamp((int)MathF.Floor(CellY(centre)), 0, Height - 1));
        if (depth[middleY * Width + middleX] >= closest) return false;

        // The corners are the nearest one plus the box's edges, each projected once.
        var (first, size) = (Project(box.Min), box.Size);
        Vector4 alongX = toClip.X * size.X, alongY = toClip.Y * size.Y, alongZ = toClip.Z * size.Z;
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue, nearest = float.MaxValue;
        for (var i = 0; i < 8; i++)
        {
            var point = first;
            if ((i & 1) != 0) point += alongX;
            if ((i & 2) != 0) point += alongY;
            if ((i & 4) != 0) point += alongZ;
            if (point.W < NearestDepth) return false;
            var (x, y) = (CellX(point), CellY(point));
            (left, right, bottom, top, nearest) = (MathF.Min(left, x), MathF.Max(right, x), MathF.Min(bottom, y), MathF.Max(top, y), MathF.Min(nearest, point.W));
        }

        var (x0, x1) = (Math.Max(0, (int)MathF.Floor(left)), Math.Min(Width - 1, (int)MathF.Floor(right)));
        var (y0, y1) = (Math.Max(0, (int)MathF.Floor(bottom)), Math.Min(Height - 1, (int)MathF.Floor(top)));
        if (x0 > x1 || y0 > y1) return false;
        for (var tileY = y0 / TileSide; tileY <= y1 / TileSide; tileY++)
        {
            for (var tileX = x0 / TileSide; tileX <= x1 / TileSide; tileX++)
            {
                if (tileFarthest[tileY * TilesAcross + tileX] < nearest) continue;
                var (fromX, toX) = (Math.Max(x0, tileX * TileSide), Math.Min(x1, tileX * TileSide + TileSide - 1));
                var (fromY, toY) = (Math.Max(y0, tileY * TileSide), Math.Min(y1, tileY * TileSide + TileSide - 1));
                for (var blockY = fromY / BlockSide; blockY <= toY / BlockSide; blockY++)
                {
                    for (var blockX = fromX / BlockSide; blockX <= toX / BlockSide; blockX++)
                    {
                        if (blockFarthest[blockY * BlocksAcross + blockX] < nearest) continue;
                        var (startX, endX) = (Math.Max(fromX, blockX * BlockSide), Math.Min(toX, blockX * BlockSide + BlockSide - 1));
                        for (var y = Math.Max(fromY, blockY * BlockSide); y <= Math.Min(toY, blockY * BlockSide + BlockSide - 1); y++)
                        {
                            foreach (var farthest in depth.AsSpan(y * Width + startX, endX - startX + 1))
                            {
                                if (farthest >= nearest) return false;
                            }
                        }
                    }
                }
            }
        }

        return true;
    }

    static Vector<float> MakeLanes()
    {
        Span<float> lanes = stackalloc float[Vector<float>.Count];
        for (var i = 0; i < lanes.Length; i++) lanes[i] = i;
        return new(lanes);
    }

    /// <summary>How far away the faces are in one cell, counted from the picture's bottom-left; infinity where there are none.</summary>
    public float DepthAt(int x, int y) => depth[(y + 1) * Width + x + 1];

    static float CellX(Vector4 point) => (point.X / point.W * .5f + .5f) * Across + 1;

    static float CellY(Vector4 point) => (point.Y / point.W * .5f + .5f) * Down + 1;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Vector4 Project(Vector3 point) => Vector4.Transform(new Vector4(point, 1), toClip);

    /// <summary>Cuts the face at the near depth, keeping the part in front of the camera.</summary>
    static int ClipNear(ReadOnlySpan<Vector4> face, Vector4[] kept)
    {
        var count = 0;
        for (var i = 0; i < face.Length; i++)
        {
            var (from, to) = (face[i], face[(i + 1) % face.Length]);
            var (fromIn, toIn) = (from.W >= NearestDepth, to.W >= NearestDepth);
            if (fromIn) kept[count++] = from;
            if (fromIn != toIn) kept[count++] = Vector4.Lerp(from, to, (NearestDepth - from.W) / (to.W - from.W));
        }

        return count;
    }

    /// <summary>
    /// Fills the cells that lie wholly inside a convex polygon given in cells, with the inverse of depth as z. Each cell takes
    /// the farthest depth the face's plane reaches over the cell, so a face never hides more than it should, even through a
    /// crack narrower than a cell.
    /// </summary>
    bool Fill(ReadOnlySpan<Vector3> polygon)
    {
        var count = polygon.Length;
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        foreach (var point in polygon) (left, right, bottom, top) = (MathF.Min(left, point.X), MathF.Max(right, point.X), MathF.Min(bottom, point.Y), MathF.Max(top, point.Y));
        var (x0, x1) = (Math.Max(0, (int)MathF.Ceiling(left - .5f)), Math.Min(Width - 1, (int)MathF.Floor(right - .5f)));
        var (y0, y1) = (Math.Max(0, (int)MathF.Ceiling(bottom - .5f)), Math.Min(Height - 1, (int)MathF.Floor(top - .5f)));
        if (x0 > x1 || y0 > y1) return false;

        // The face's plane: inverse depth = a x + b y + c, from its widest triangle.
        var area = 0f;
        Vector3 plane = default;
        for (var i = 1; i + 1 < count; i++)
        {
            var (p, q, r) = (polygon[0], polygon[i], polygon[i + 1]);
            var cross = Vector3.Cross(q - p, r - p);
            if (MathF.Abs(cross.Z) <= MathF.Abs(area)) continue;
            area = cross.Z;
            plane = new(-cross.X / cross.Z, -cross.Y / cross.Z, 0);
            plane.Z = p.Z - plane.X * p.X - plane.Y * p.Y;
        }

        if (MathF.Abs(area) < 1e-3f) return false;
        var spread = (MathF.Abs(plane.X) + MathF.Abs(plane.Y)) / 2;

        // Edges as a x + b y + c, positive inside whichever way the polygon winds.
        Span<Vector3> edges = stackalloc Vector3[count];
        var sign = area > 0 ? 1 : -1;
        for (var i = 0; i < count; i++)
        {
            var (p, q) = (polygon[i], polygon[(i + 1) % count]);
            edges[i] = new Vector3(p.Y - q.Y, q.X - p.X, p.X * q.Y - p.Y * q.X) * sign;
        }

        var filled = false;
        for (var y = y0; y <= y1; y++)
        {
            var cy = y + .5f;
            var (from, to) = (x0, x1);

            // Narrow the row to where every edge is on the inside.
            var empty = false;
            foreach (var edge in edges)
            {
                var rest = edge.Y * cy + edge.Z - (MathF.Abs(edge.X) + MathF.Abs(edge.Y)) / 2;
                if (MathF.Abs(edge.X) < 1e-12f)
                {
                    if (rest < 0) empty = true;
                    continue;
                }

                var at = -rest / edge.X - .5f;
                if (edge.X > 0) from = Math.Max(from, (int)MathF.Ceiling(at));
                else to = Math.Min(to, (int)MathF.Floor(at));
            }

            if (empty || from > to) continue;
            var tileRow = y / TileSide * TilesAcross;
            for (var tile = from / TileSide; tile <= to / TileSide; tile++) tileStale[tileRow + tile] = true;
            FillRow(depth.AsSpan(y * Width), from, to, plane, plane.Y * cy, spread);

            filled = true;
        }

        return filled;
    }

    /// <summary>
    /// Lowers the cells of a row from one column to another to the farthest depth that the plane reaches over each. Cells go
    /// several at once where the processor allows, with the same arithmetic in the same order, so the depths are those that one
    /// cell at a time would give.
    /// </summary>
    /// <param name="rowPart">The plane's slope up the screen times the row's middle.</param>
    static void FillRow(Span<float> row, int from, int to, Vector3 plane, float rowPart, float spread)
    {
        var x = from;
        if (Vector.IsHardwareAccelerated)
        {
            Vector<float> slope = new(plane.X), level = new(rowPart), lift = new(plane.Z), least = new(spread);
            for (; x + Vector<float>.Count - 1 <= to; x += Vector<float>.Count)
            {
                var inverse = slope * (new Vector<float>(x) + Lanes + new Vector<float>(.5f)) + level + lift - least;
                var far = Vector.ConditionalSelect(Vector.GreaterThan(inverse, new Vector<float>(SmallestInverse)), Vector<float>.One / inverse,
                    new Vector<float>(float.PositiveInfinity));
                var cells = row.Slice(x, Vector<float>.Count);
                Vector.ConditionalSelect(Vector.LessThan(far, new Vector<float>(cells)), far, new Vector<float>(cells)).CopyTo(cells);
            }
        }

        for (; x <= to; x++)
        {
            var inverse = plane.X * (x + .5f) + rowPart + plane.Z - spread;
            var far = inverse > SmallestInverse ? 1 / inverse : float.PositiveInfinity;
            if (far < row[x]) row[x] = far;
        }
    }

    void MeasureTiles()
    {
        tilesStale = false;
        for (var tileY = 0; tileY < TilesDown; tileY++)
        {
            for (var tileX = 0; tileX < TilesAcross; tileX++)
            {
                if (!tileStale[tileY * TilesAcross + tileX]) continue;
                tileStale[tileY * TilesAcross + tileX] = false;
                var farthest = 0f;
                for (var blockY = tileY * BlocksInTileSide; blockY < (tileY + 1) * BlocksInTileSide; blockY++)
                {
                    for (var blockX = tileX * BlocksInTileSide; blockX < (tileX + 1) * BlocksInTileSide; blockX++)
                    {
                        var inBlock = 0f;
                        for (var y = blockY * BlockSide; y < blockY * BlockSide + BlockSide; y++)
                        {
                            foreach (var cell in depth.AsSpan(y * Width + blockX * BlockSide, BlockSide)) inBlock = MathF.Max(inBlock, cell);
                        }

                        blockFarthest[blockY * BlocksAcross + blockX] = inBlock;
                        farthest = MathF.Max(farthest, inBlock);
                    }
                }

                tileFarthest[tileY * TilesAcross + tileX] = farthest;
            }
        }
    }
}
