namespace Chimetown.Kits;

/// <summary>
/// Where the crowns of the town's trees stand. Leaves hold no collider, so a camera that keeps out of walls by casting would sit
/// inside a crown; it asks here instead. Each crown is a ball, filed by a grid of cells so that a look costs a few tests.
/// </summary>
public static class Canopies
{
    const float CellMetres = 16;

    /// <summary>A crown, and the object whose being switched off (the trees hidden, the town gone) takes it away.</summary>
    readonly record struct Crown(Vector3 Centre, float Radius, SceneObject? Holder);

    static readonly Dictionary<(int, int), List<Crown>> cells = [];

    public static int Count { get; private set; }

    public static void Add(Vector3 centre, float radius, SceneObject? holder = null)
    {
        var (low, high) = (Cell(centre - new Vector3(radius)), Cell(centre + new Vector3(radius)));
        var crown = new Crown(centre, radius, holder);
        for (var x = low.X; x <= high.X; x++)
        {
            for (var z = low.Z; z <= high.Z; z++)
            {
                if (!cells.TryGetValue((x, z), out var list)) cells[(x, z)] = list = [];
                list.Add(crown);
            }
        }
        Count++;
    }

    public static void Clear()
    {
        cells.Clear();
        Count = 0;
    }

    /// <summary>Metres along a ray, up to <paramref name="length"/>, before it first enters a crown; the length when it meets none.</summary>
    public static float Free(Vector3 from, Vector3 direction, float length)
    {
        if (cells.Count == 0) return length;
        var to = from + direction * length;
        var (low, high) = (Cell(Vector3.Min(from, to)), Cell(Vector3.Max(from, to)));
        var free = length;
        for (var x = low.X; x <= high.X; x++)
        {
            for (var z = low.Z; z <= high.Z; z++)
            {
                if (!cells.TryGetValue((x, z), out var list)) continue;
                foreach (var crown in list) free = MathF.Min(free, Entry(from, direction, free, crown));
            }
        }
        return free;
    }

    /// <summary>Where the ray enters the ball, or the length when it misses it; a start inside the ball counts as no way at all.</summary>
    static float Entry(Vector3 from, Vector3 direction, float length, in Crown crown)
    {
        if (crown.Holder is { IsLive: false }) return length;
        var offset = from - crown.Centre;
        var c = offset.LengthSquared() - crown.Radius * crown.Radius;
        if (c <= 0) return 0;
        var b = Vector3.Dot(offset, direction);
        if (b > 0) return length;
        var discriminant = b * b - c;
        if (discriminant < 0) return length;
        var t = -b - MathF.Sqrt(discriminant);
        return t < length ? t : length;
    }

    static (int X, int Z) Cell(Vector3 at) => ((int)MathF.Floor(at.X / CellMetres), (int)MathF.Floor(at.Z / CellMetres));
}
