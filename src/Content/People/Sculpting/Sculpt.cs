namespace Chimetown.Content.People;

/// <summary>One vertex of a figure.</summary>
public record struct Point(Vector3 Position, Vector3 Normal, Vector3 Tint, Weights Weights = default, Vector2 Uv = default)
{
    public Vector3 Position = Position, Normal = Normal;
}

/// <summary>How finely a model is made, by the distance it is seen from.</summary>
public enum Detail
{
    Close,
    Middle,
    Far,
}

/// <summary>A body, face or head of hair while it is being shaped: skinned, smooth grids of points, sorted by material slot.</summary>
public sealed partial class Sculpt(Detail detail)
{
    readonly List<int>[] triangles = [[], [], [], []];

    /// <summary>Whether this is the coarse version that is drawn in the distance.</summary>
    public bool Far => detail == Detail.Far;

    /// <summary>Whether this is the fine version, with fingers, creases and stitching.</summary>
    public bool Close => detail == Detail.Close;

    public List<Point> Points { get; } = [];

    public IReadOnlyList<int> Triangles(Slot slot) => triangles[(int)slot];

    /// <summary>
    /// Adds a sheet of points, facing the way their normals do, or always toward <paramref name="facing"/> (1 or -1) times rows cross
    /// columns.
    /// </summary>
    public void Grid(Slot slot, Point[,] grid, int facing = 0)
    {
        int rows = grid.GetLength(0), columns = grid.GetLength(1), first = Points.Count;
        foreach (var point in grid)
            Points.Add(point);

        var agreement = 0f;
        for (var row = 0; row < rows - 1; row++)
        {
            for (var column = 0; column < columns - 1; column++)
            {
                Point a = grid[row, column], b = grid[row, column + 1], c = grid[row + 1, column + 1], d = grid[row + 1, column];
                agreement += Vector3.Dot(Vector3.Cross(c.Position - a.Position, d.Position - b.Position),
                    a.Normal + b.Normal + c.Normal + d.Normal);
            }
        }

        for (var row = 0; row < rows - 1; row++)
        {
            for (var column = 0; column < columns - 1; column++)
            {
                int a = first + row * columns + column, c = a + columns + 1;
                var (b, d) = (facing == 0 ? agreement >= 0 : facing < 0) ? (a + 1, a + columns) : (a + columns, a + 1);
                Triangle(slot, a, b, c, facing != 0);
                Triangle(slot, a, c, d, facing != 0);
            }
        }
    }

    /// <summary>Adds the inside of a sheet that can be seen from behind.</summary>
    public void Lining(Cloth cloth, Point[,] sheet)
    {
        const float Thickness = .003f;
        var inside = new Point[sheet.GetLength(0), sheet.GetLength(1)];
        for (var i = 0; i < sheet.Length; i++)
        {
            var (row, column) = Math.DivRem(i, sheet.GetLength(1));
            var point = sheet[row, column];
            inside[row, column] = point with
            {
                Position = point.Position - point.Normal * Thickness,
                Normal = -point.Normal,
                Tint = cloth.Tint,
            };
        }

        Grid(cloth.Slot, inside);
    }

    /// <summary>Adds whatever <paramref name="shape"/> adds, and its mirror image on the left.</summary>
    public void BothSides(Action shape)
    {
        var first = Points.Count;
        var starts = Array.ConvertAll(triangles, list => list.Count);
        shape();

        var count = Points.Count - first;
        var flip = new Vector3(-1, 1, 1);
        for (var i = first; i < first + count; i++)
        {
            var point = Points[i];
            Points.Add(point with { Position = point.Position * flip, Normal = point.Normal * flip, Weights = point.Weights.Mirror() });
        }

        foreach (var (list, start) in triangles.Zip(starts))
        {
            for (int i = start, end = list.Count; i < end; i += 3)
                list.AddRange([list[i] + count, list[i + 2] + count, list[i + 1] + count]);
        }
    }

    /// <summary>Changes every point added since <see cref="Points"/> held <paramref name="first"/>.</summary>
    public void Rework(int first, Func<Point, Point> change)
    {
        for (var i = first; i < Points.Count; i++)
            Points[i] = change(Points[i]);
    }

    // Rings that close to a point leave slivers, which would only cost time to draw. Those of a face may open with its expression.
    void Triangle(Slot slot, int a, int b, int c, bool mayOpen)
    {
        Vector3 p = Points[a].Position, q = Points[b].Position, r = Points[c].Position;
        if (mayOpen || (p != q && q != r && r != p))
            triangles[(int)slot].AddRange([a, b, c]);
    }
}
