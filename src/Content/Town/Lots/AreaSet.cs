/*
 * Answers overlap queries through a grid of 24 m cells: Add files a rectangle under each cell it
 * touches, and Overlaps looks just in the cells the query touches, so two overlapping rectangles
 * are sure to share one.
 */
namespace Chimetown.Content.Town;

/// <summary>Rectangles filed by place, so that asking whether a spot is free does not look at them all.</summary>
sealed class AreaSet
{
    const float CellSide = 24;

    readonly Dictionary<(int, int), List<Rect>> cells = [];

    public void Add(Rect area)
    {
        var (west, south, east, north) = CellsOf(area);
        for (var x = west; x <= east; x++)
        {
            for (var z = south; z <= north; z++)
            {
                if (!cells.TryAdd((x, z), [area])) cells[(x, z)].Add(area);
            }
        }
    }

    public void AddRange(IEnumerable<Rect> areas)
    {
        foreach (var area in areas) Add(area);
    }

    public bool Overlaps(Rect area)
    {
        var (west, south, east, north) = CellsOf(area);
        for (var x = west; x <= east; x++)
        {
            for (var z = south; z <= north; z++)
            {
                if (cells.TryGetValue((x, z), out var near) && near.Exists(area.Overlaps)) return true;
            }
        }

        return false;
    }

    static (int, int, int, int) CellsOf(Rect area) => (CellOf(area.X), CellOf(area.Y), CellOf(area.Max.X), CellOf(area.Max.Y));

    /// <summary>
    /// Floor, not a plain cast, keeps cells equal in size across zero: -1 m falls in cell -1, while
    /// a cast would put it in cell 0 beside +1 m.
    /// </summary>
    static int CellOf(float metres) => (int)MathF.Floor(metres / CellSide);
}
