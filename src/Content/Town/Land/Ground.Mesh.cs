using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

// The terrain's triangles: right triangles, halved wherever the grid point in the middle of their long side matters.
// Halving one also halves all that contain it and its neighbour, so the mesh has no cracks.
public static partial class Ground
{
    /// <summary>Metres across a tile of terrain.</summary>
    public const float TileSide = TileCells * Step;

    const int TileCells = 32, LargestCells = 16;

    static readonly bool[] halved = new bool[columns * rows];

    /// <summary>Points whose triangles hold a pinned one, which would move if they did.</summary>
    static readonly bool[] bearing = new bool[columns * rows];

    /// <summary>The material of the grass that covers the land, near by.</summary>
    public static Material GrassMaterial => Finishes.Of(Finish.Matte, Pattern.Lawn.Texture);

    /// <summary>Draws the tile whose south-west corner is given.</summary>
    public static void Draw(Model model, Vector2 corner)
    {
        foreach (var group in TrianglesOf(corner).Chunk(3).GroupBy(triangle => triangle.All(i => sand[i] > .5f)))
        {
            model.Triangles(Palette.Grass.With(group.Key ? Pattern.Grit : Pattern.Lawn), [.. group.SelectMany(triangle => triangle)],
                PointOf, Shading);
        }
    }

    /// <summary>The same tile for the distance: a plain grid, with a skirt that hides the cracks beside a fine tile.</summary>
    /// <param name="piece">
    /// The side of the squares of terrain that are drawn finely or plainly as a whole: the skirts hang along their edges alone.
    /// </param>
    public static void DrawCoarsely(Model model, Vector2 corner, float piece = Terrain.ChunkSide)
    {
        const int Cells = 4, Stride = TileCells / Cells;
        const float Skirt = 8;
        var first = Index(corner.X, corner.Y);
        List<int> triangles = [];
        for (var i = 0; i < Cells * Cells; i++)
        {
            var sw = first + (i / Cells * columns + i % Cells) * Stride;
            var (se, nw, ne) = (sw + Stride, sw + Stride * columns, sw + Stride * (columns + 1));
            triangles.AddRange(sw, nw, ne, sw, ne, se);
            if (i / Cells == 0) Hang(sw, se);
            if (i % Cells == 0) Hang(nw, sw);
            if (i / Cells == Cells - 1) Hang(ne, nw);
            if (i % Cells == Cells - 1) Hang(se, ne);
        }

        // A point's complement stands for the point at the foot of the skirt under it.
        model.Triangles(Palette.Grass, [.. triangles],
            i => i < 0 ? PointOf(~i) + Vector3.Down * Skirt : PointOf(i), i => Shading(i < 0 ? ~i : i));

        void Hang(int a, int b)
        {
            if (!Landform.Country.Contains(PointOf(a).XZ) || !IsChunkEdge(PointOf(a).XZ, PointOf(b).XZ)) return;
            triangles.AddRange(~a, a, b, ~a, b, ~b);
        }

        bool IsChunkEdge(Vector2 a, Vector2 b) => (a.X == b.X ? a.X - Extent.X : a.Y - Extent.Y) % piece == 0;
    }

    public static void MakeSolid(Model model, Vector2 corner)
    {
        var triangles = TrianglesOf(corner);
        for (var i = 0; i < triangles.Count; i += 3)
        {
            model.SolidFace(PointOf(triangles[i]), PointOf(triangles[i + 1]), PointOf(triangles[i + 2]));
        }
    }

    static List<int> TrianglesOf(Vector2 corner)
    {
        var (x, z) = ((int)((corner.X - Extent.X) / Step), (int)((corner.Y - Extent.Y) / Step));
        List<int> triangles = [];
        var (sw, se, nw, ne) =
            (z * columns + x, z * columns + x + TileCells, (z + TileCells) * columns + x, (z + TileCells) * columns + x + TileCells);
        var rises = (x + z) / TileCells % 2 == 0;
        Cut(rises ? sw : nw, rises ? ne : se, rises ? se : sw, triangles);
        Cut(rises ? ne : se, rises ? sw : nw, rises ? nw : ne, triangles);
        return triangles;
    }

    static Vector3 PointOf(int i) => new(Extent.X + i % columns * Step, heights[i], Extent.Y + i / columns * Step);

    static (Vector3, Color) Shading(int i)
    {
        var at = PointOf(i);
        var slope = new Vector2(TerrainAt(at.X - Step, at.Z) - TerrainAt(at.X + Step, at.Z),
            TerrainAt(at.X, at.Z - Step) - TerrainAt(at.X, at.Z + Step));
        var normal = Vector3.Normalize(slope.AtHeight(Step * 2));
        var colour = Color.Lerp(Palette.Grass, Palette.Lime, Maths.Noise(at.X / 45, at.Z / 45) * .5f);
        colour = Color.Lerp(colour, Palette.Leaf, pinned[i] ? .1f : Woods.Density(at.X, at.Z) * .8f);
        colour = Color.Lerp(colour, Palette.Moss, Maths.Fraction(.85f, .6f, normal.Y));
        var damp = Color.Lerp(Palette.Sand, Palette.Earth, .55f * Maths.Fraction(Landform.SeaLevel + .9f, Landform.SeaLevel + .1f, at.Y));
        var shore = Color.Lerp(damp, Palette.Teal, Maths.Fraction(Landform.SeaLevel, Landform.SeaLevel - 9, at.Y));
        return (normal, Color.Lerp(colour, shore, sand[i]));
    }

    /// <summary>From a to b is the long side.</summary>
    static void Cut(int a, int b, int apex, List<int> triangles)
    {
        var middle = (a + b) / 2;
        if (Math.Abs(a % columns - apex % columns) + Math.Abs(a / columns - apex / columns) > 1 && halved[middle])
        {
            Cut(apex, a, middle, triangles);
            Cut(b, apex, middle, triangles);
        }
        else
        {
            triangles.AddRange(a, b, apex);
        }
    }

    static void Simplify()
    {
        for (var reach = 1; reach < TileCells; reach *= 2)
        {
            foreach (var centres in (bool[])[false, true])
            {
                EachMiddle(reach, centres, (i, a, b) => halved[i] = Matters(i, a, b, reach, centres));
            }
        }

        // Points that were left out take the height of the mesh, so that whatever is placed by the grid stands on it.
        for (var reach = TileCells / 2; reach >= 1; reach /= 2)
        {
            foreach (var centres in (bool[])[true, false])
            {
                EachMiddle(reach, centres, (i, a, b) => heights[i] = halved[i] ? heights[i] : (heights[a] + heights[b]) / 2);
            }
        }
    }

    static bool Matters(int i, int a, int b, int reach, bool isCentre)
    {
        var point = PointOf(i);
        bearing[i] = pinned[i] || AnyWithin(bearing);
        var tolerance = bearing[i] ? .035f : Landform.Country.Contains(point.XZ) && point.Y > Landform.SeaLevel - 8 ? .45f : 1.5f;
        return reach * 2 > LargestCells || AnyWithin(halved)
            || MathF.Abs(heights[i] - (heights[a] + heights[b]) / 2) > tolerance || MathF.Abs(sand[i] - (sand[a] + sand[b]) / 2) > .3f;

        // The four points next in size below this one.
        bool AnyWithin(bool[] flags)
        {
            var (one, other) = isCentre ? (reach, reach * columns) : (reach / 2 * (columns + 1), reach / 2 * (columns - 1));
            return one > 0 && (Has(flags, i - one) || Has(flags, i + one) || Has(flags, i - other) || Has(flags, i + other));
        }

        static bool Has(bool[] flags, int i) => (uint)i < flags.Length && flags[i];
    }

    /// <summary>Visits the centres of squares, or the middles of their sides, with the two ends of the long side that each lies on.</summary>
    static void EachMiddle(int reach, bool centres, Action<int, int, int> visit)
    {
        for (var z = 0; z < rows; z += reach)
        {
            var oddRow = z / reach % 2 == 1;
            if (centres && !oddRow) continue;
            for (var x = centres || !oddRow ? reach : 0; x < columns; x += reach * 2)
            {
                var rises = (x / (reach * 2) + z / (reach * 2)) % 2 == 0;
                var offset = reach * (centres ? columns + (rises ? 1 : -1) : oddRow ? columns : 1);
                visit(z * columns + x, z * columns + x - offset, z * columns + x + offset);
            }
        }
    }
}
