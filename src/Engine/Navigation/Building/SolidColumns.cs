namespace Chimetown.Engine;

/// <summary>A tile and its border as a grid of columns, each a stack of the heights that are filled.</summary>
internal sealed class SolidColumns
{
    /// <summary>Squares round the tile that are worked out only so that walls just outside it push the floor back.</summary>
    public const int Pad = 3;
    public const int LargestSide = (int)(NavTile.Size / NavTile.Unit) + 2 * Pad;

    const float WaterDepth = 50;
    /// <summary>A shape that only touches the side of a square does not fill it.</summary>
    const float Graze = 1e-3f;

    static readonly float SteepestFloor = Maths.CosDegrees(Navigation.MaxSlope);

    public record struct Run(float Bottom, float Top, bool IsFloor, int Next)
    {
        /// <summary>The run above; a field, so that it can be relinked in place.</summary>
        public int Next = Next;
    }

    /// <summary>For each square, its lowest run; 0 is none.</summary>
    public readonly int[] Lowest = new int[LargestSide * LargestSide];
    public Run[] Runs = new Run[1 << 16];

    /// <summary>The heights that the convex shape in hand covers, gathered over all its faces so that its inside is filled too.</summary>
    readonly Run[] shape = new Run[LargestSide * LargestSide];
    readonly List<int> shapeSquares = [];
    int runCount;

    public int Side { get; private set; }
    public float SquareSize { get; private set; }

    /// <summary>The rise between neighbouring squares that can still be walked.</summary>
    public float Climb { get; private set; }

    public void Fill(ReadOnlySpan<NavTriangle> triangles, float squareSize)
    {
        (SquareSize, Side, runCount) = (squareSize, (int)(NavTile.Size / squareSize) + 2 * Pad, 1);
        Climb = MathF.Max(Navigation.StepHeight + .01f, squareSize * 1.1f);
        Array.Clear(Lowest, 0, Side * Side);
        for (var i = 0; i < triangles.Length; i++)
        {
            Draw(triangles[i]);
            if (i + 1 < triangles.Length && triangles[i + 1].Solid == triangles[i].Solid) continue;
            foreach (var square in shapeSquares)
            {
                Insert(square, shape[square]);
                shape[square] = default;
            }
            shapeSquares.Clear();
        }
    }

    void Draw(in NavTriangle triangle)
    {
        Vector3 scale = new(1 / SquareSize, 1, 1 / SquareSize), offset = new(Pad, 0, Pad);
        ReadOnlySpan<Vector3> corners = [triangle.A * scale + offset, triangle.B * scale + offset, triangle.C * scale + offset];
        var normal = Vector3.Cross(triangle.B - triangle.A, triangle.C - triangle.A);
        var isGentle = MathF.Abs(normal.Y) > SteepestFloor * normal.Length();
        var (riseX, riseZ) = (-normal.X / normal.Y * SquareSize, -normal.Z / normal.Y * SquareSize);
        var (low, high) = Extent(corners);
        Span<Vector3> row = stackalloc Vector3[9], piece = stackalloc Vector3[27];

        var (firstZ, lastZ) = Squares(low.Z, high.Z);
        for (var z = firstZ; z <= lastZ; z++)
        {
            var strip = Clip(corners, 2, z, row);
            if (strip.IsEmpty) continue;
            var (stripLow, stripHigh) = Extent(strip);
            var (firstX, lastX) = Squares(stripLow.X, stripHigh.X);
            var rowHeight = corners[0].Y + (z + .5f - corners[0].Z) * riseZ + (.5f - corners[0].X) * riseX;
            for (var x = firstX; x <= lastX; x++)
            {
                if (isGentle)
                {
                    var height = float.MinNative(float.MaxNative(rowHeight + x * riseX, low.Y), high.Y);
                    Mark(z * Side + x, height, height, true, triangle);
                }
                else if (Clip(strip, 0, x, piece) is { IsEmpty: false } part)
                {
                    var (bottom, top) = Extent(part);
                    Mark(z * Side + x, bottom.Y, top.Y, false, triangle);
                }
            }
        }
    }

    /// <summary>A wall that lies exactly between two squares fills one of them.</summary>
    (int First, int Last) Squares(float from, float to)
    {
        var first = (int)MathF.Floor(from + Graze);
        return (Math.Max(0, first), Math.Min(Side - 1, Math.Max(first, (int)MathF.Floor(to - Graze))));
    }

    void Mark(int square, float bottom, float top, bool isGentle, in NavTriangle triangle)
    {
        if (triangle.Stuff == NavStuff.Water) bottom -= WaterDepth;
        var run = new Run(bottom, top, isGentle && triangle.Stuff == NavStuff.Ground, Next: 1);
        if (triangle.Solid == 0)
        {
            Insert(square, run);
            return;
        }

        ref var known = ref shape[square];
        if (known.Next == 0) shapeSquares.Add(square);
        known = known.Next == 0 ? run : Merged(known, run, SquareSize);
    }

    static Run Merged(in Run a, in Run b, float levelWithin) => new(
        float.MinNative(a.Bottom, b.Bottom),
        float.MaxNative(a.Top, b.Top),
        MathF.Abs(a.Top - b.Top) <= levelWithin ? a.IsFloor || b.IsFloor : a.Top > b.Top ? a.IsFloor : b.IsFloor,
        a.Next);

    void Insert(int square, Run run)
    {
        const float Joined = .05f;
        if (runCount == Runs.Length) Array.Resize(ref Runs, runCount * 2);
        ref var link = ref Lowest[square];
        while (link != 0 && Runs[link].Top < run.Bottom - Joined) link = ref Runs[link].Next;

        var slot = 0;
        while (link != 0 && Runs[link].Bottom <= run.Top + Joined)
        {
            run = Merged(run, Runs[link], Climb);
            (slot, link) = (link, Runs[link].Next);
        }

        if (slot == 0) slot = runCount++;
        Runs[slot] = run with { Next = link };
        link = slot;
    }

    static (Vector3 Low, Vector3 High) Extent(ReadOnlySpan<Vector3> points)
    {
        Vector3 low = points[0], high = low;
        foreach (var point in points) (low, high) = (Vector3.MinNative(low, point), Vector3.MaxNative(high, point));
        return (low, high);
    }

    /// <summary>The corners of the part of a convex outline that lies in one row or column of squares.</summary>
    static Span<Vector3> Clip(scoped ReadOnlySpan<Vector3> outline, int axis, int square, Span<Vector3> result)
    {
        var (from, to, count) = (square - Graze, square + 1 + Graze, 0);
        var a = outline[^1];
        foreach (var b in outline)
        {
            float start = axis == 0 ? a.X : a.Z, end = axis == 0 ? b.X : b.Z;
            var (first, second) = start < end ? (from, to) : (to, from);
            if (start < first != end < first) result[count++] = Vector3.Lerp(a, b, (first - start) / (end - start));
            if (start < second != end < second) result[count++] = Vector3.Lerp(a, b, (second - start) / (end - start));
            if (end >= from && end < to) result[count++] = b;
            a = b;
        }
        return result[..count];
    }
}
