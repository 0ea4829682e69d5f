using System.Runtime.CompilerServices;

namespace Chimetown.Engine;

internal readonly record struct TileKey(int X, int Z)
{
    public Vector3 Corner => new(X * NavTile.Size, 0, Z * NavTile.Size);

    public static TileKey Of(Vector3 point) => new(Index(point.X), Index(point.Z));

    public TileKey Beside(int side) => side switch
    {
        FloorGrid.West => new(X - 1, Z),
        FloorGrid.East => new(X + 1, Z),
        FloorGrid.South => new(X, Z - 1),
        _ => new(X, Z + 1),
    };

    static int Index(float place) => (int)MathF.Floor(Math.Clamp(place, -Navigation.Reach, Navigation.Reach) / NavTile.Size);
}

/// <summary>All the floors, on every storey, over one square of the map.</summary>
internal sealed class NavTile
{
    public const int Size = 16;
    /// <summary>The finest detail of the mesh, in metres.</summary>
    public const float Unit = .125f;

    /// <summary>Floors keep clear of drops, so two that meet edge to edge are either one floor or a storey apart.</summary>
    const float SameFloor = .9f;

    [ThreadStatic] static List<Gate>? found;

    /// <summary>The cells along each side, side after side, and where each side's begin.</summary>
    readonly NavCell[] rims;
    readonly RimStarts rimStarts;

    [InlineArray(5)]
    struct RimStarts
    {
        int first;
    }

    /// <summary>The areas of a tile as they are found, so that its own array is made once.</summary>
    [ThreadStatic] static List<NavArea>? areasFound;

    public NavTile(TileKey key, FloorPatch[] patches, UInt128 shape)
    {
        (Key, Shape) = (key, shape);
        var cells = Cells = new NavCell[patches.Length];
        for (var i = 0; i < cells.Length; i++) cells[i] = new NavCell(this, patches[i]);
        EdgeBuckets.Join(patches, cells);
        (rims, rimStarts) = RimsOf(cells, key);

        var areas = areasFound ??= [];
        foreach (var cell in Cells)
        {
            if (cell.Area is null) areas.Add(AreaAround(cell));
        }
        Areas = [.. areas];
        areas.Clear();
    }

    /// <summary>The cells along each side, in their own order. Tiles are made while a way is being found, so this stays lean.</summary>
    static (NavCell[], RimStarts) RimsOf(NavCell[] cells, TileKey key)
    {
        var (min, max, starts) = (key.Corner.XZ, key.Corner.XZ + new Vector2(Size), default(RimStarts));
        for (var side = 0; side < 4; side++)
        {
            var count = 0;
            foreach (var cell in cells) count += IsOnRim(cell, side, min, max) ? 1 : 0;
            starts[side + 1] = starts[side] + count;
        }
        if (starts[4] == 0) return ([], starts);

        var (rims, at) = (new NavCell[starts[4]], 0);
        for (var side = 0; side < 4; side++)
        {
            foreach (var cell in cells)
            {
                if (IsOnRim(cell, side, min, max)) rims[at++] = cell;
            }
        }
        return (rims, starts);
    }

    ReadOnlySpan<NavCell> Rim(int side) => rims.AsSpan(rimStarts[side], rimStarts[side + 1] - rimStarts[side]);

    static bool IsOnRim(NavCell cell, int side, Vector2 min, Vector2 max) => side switch
    {
        FloorGrid.West => cell.Min.X == min.X,
        FloorGrid.East => cell.Max.X == max.X,
        FloorGrid.South => cell.Min.Y == min.Y,
        _ => cell.Max.Y == max.Y,
    };

    /// <summary>The sides whose rims a cell lies on, one bit each.</summary>
    int RimSides(NavCell cell)
    {
        var (min, max, sides) = (Key.Corner.XZ, Key.Corner.XZ + new Vector2(Size), 0);
        for (var side = 0; side < 4; side++) sides |= IsOnRim(cell, side, min, max) ? 1 << side : 0;
        return sides;
    }

    public TileKey Key { get; }

    /// <summary>The hash of the geometry that the tile was cut from.</summary>
    public UInt128 Shape { get; }
    public NavCell[] Cells { get; }
    public NavArea[] Areas { get; }

    /// <summary>Whether its gates into the four neighbours are up to date.</summary>
    public bool IsLinked { get; set; }

    public bool IsDropped { get; private set; }

    /// <summary>Makes sure of the gates that lead out of this tile, building its neighbours if need be.</summary>
    public void Link()
    {
        if (!IsLinked) LinkAfresh();
    }

    /// <summary>The nodes being given their gates, each with the run of them in <see cref="found"/>.</summary>
    [ThreadStatic] static List<(NavNode Node, int First, int Count)>? runs;
    [ThreadStatic] static NavTile?[]? facingTiles;

    /// <summary>
    /// Gives each cell on the rim its gates within the tile, but for those along the rim, and then those into the cells that
    /// face it, side by side; and each area its gates into the areas beyond. The cells on the rim share one new array, and
    /// the areas another.
    /// </summary>
    void LinkAfresh()
    {
        IsLinked = true;
        var (gates, rimRuns, beside) = (found ??= [], runs ??= [], facingTiles ??= new NavTile?[4]);
        for (var side = 0; side < 4; side++) beside[side] = Rim(side).Length == 0 ? null : NavTiles.At(Key.Beside(side));

        foreach (var cell in Cells)
        {
            var sides = RimSides(cell);
            if (sides == 0) continue;
            var first = gates.Count;
            foreach (var gate in cell.Gates)
            {
                if ((sides & (1 << gate.Side)) == 0) gates.Add(gate);
            }
            for (var side = 0; side < 4; side++)
            {
                if ((sides & (1 << side)) != 0) FindGates(cell, beside[side]!.Rim(side ^ 1), gates);
            }
            rimRuns.Add((cell, first, gates.Count - first));
        }
        Hand(gates, rimRuns);

        foreach (var area in Areas)
        {
            var first = gates.Count;
            GatesOutOf(area, gates);
            rimRuns.Add((area, first, gates.Count - first));
        }
        Hand(gates, rimRuns);
        Array.Clear(beside);
    }

    /// <summary>Gives each node its run of the gates in one array, and empties the lists, which outlive the tile on their thread.</summary>
    static void Hand(List<Gate> gates, List<(NavNode Node, int First, int Count)> nodeRuns)
    {
        var all = gates.Count == 0 ? [] : gates.ToArray();
        foreach (var (node, first, count) in nodeRuns) node.SetGates(all, first, count);
        gates.Clear();
        nodeRuns.Clear();
    }

    /// <summary>
    /// Lets go of the neighbour on one side, which has been dropped. Gates left pointing into it would keep the old tile and
    /// all that it links to alive, one more each time that part of the town changes.
    /// </summary>
    public void Unlink(int side)
    {
        IsLinked = false;

        // Every gate across the side is a cell's on that rim, or an area's into the tile beyond.
        foreach (var cell in Rim(side)) cell.CutGates(side);
        foreach (var area in Areas) area.CutGates(side);
    }

    /// <summary>
    /// Marks the tile as gone, and cuts its gates into its neighbours: whatever still holds it, such as an agent standing on
    /// it, then holds only this tile and not, through it, the tiles that have been dropped around it since.
    /// </summary>
    public void Drop()
    {
        IsDropped = true;
        for (var side = 0; side < 4; side++) Unlink(side);
    }

    /// <summary>Adds one gate for each area beyond, spanning all the cells' gates into it.</summary>
    void GatesOutOf(NavArea area, List<Gate> gates)
    {
        var first = gates.Count;
        foreach (var cell in area.Cells)
        {
            foreach (var gate in cell.Gates)
            {
                if (gate.To.Tile == this) continue;
                var (beyond, index) = (((NavCell)gate.To).Area, first);
                while (index < gates.Count && gates[index].To != beyond) index++;
                if (index == gates.Count) gates.Add(gate with { To = beyond });
                var known = gates[index];
                gates[index] = known with { From = MathF.Min(known.From, gate.From), Until = MathF.Max(known.Until, gate.Until) };
            }
        }
    }

    static void FindGates(NavCell cell, ReadOnlySpan<NavCell> others, List<Gate> gates)
    {
        foreach (var other in others) AddGate(cell, other, gates);
    }

    /// <summary>Adds the gate from one cell into another, if they meet along an edge on the same floor.</summary>
    internal static void AddGate(NavCell cell, NavCell other, List<Gate> gates)
    {
        if (TryGate(cell, other, out var gate)) gates.Add(gate);
    }

    internal static bool TryGate(NavCell cell, NavCell other, out Gate gate)
    {
        gate = default;
        Vector2 from = Vector2.MaxNative(cell.Min, other.Min), until = Vector2.MinNative(cell.Max, other.Max);
        if (from.X > until.X || from.Y > until.Y || (from.X == until.X) == (from.Y == until.Y)) return false;
        var middle = (from + until) / 2;
        if (MathF.Abs(cell.HeightAt(middle) - other.HeightAt(middle)) > SameFloor) return false;
        gate = from.X == until.X
            ? new Gate(other, from.X == cell.Min.X ? FloorGrid.West : FloorGrid.East, from.X, from.Y, until.Y)
            : new Gate(other, from.Y == cell.Min.Y ? FloorGrid.South : FloorGrid.North, from.Y, from.X, until.X);
        return true;
    }

    /// <summary>The cells of an area as it is found, so that the area's own array is made once.</summary>
    [ThreadStatic] static List<NavCell>? flood;

    NavArea AreaAround(NavCell seed)
    {
        var (area, cells) = (seed.Area = new NavArea(this), flood ??= []);
        cells.Add(seed);
        var (size, heightSum) = (0f, 0f);
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            var span = cell.Max - cell.Min;
            (size, heightSum) = (size + span.X * span.Y, heightSum + span.X * span.Y * cell.HeightAt(cell.Min + span / 2));
            foreach (var gate in cell.Gates)
            {
                if (gate.To is not NavCell { Area: null } next) continue;
                next.Area = area;
                cells.Add(next);
            }
        }

        area.Cells = [.. cells];
        area.MeanHeight = heightSum / size;

        // Like the gates, the list outlives the tile on its thread.
        cells.Clear();
        return area;
    }
}
