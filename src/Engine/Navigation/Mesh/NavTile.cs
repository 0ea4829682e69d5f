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

    /// <summary>The cells along each side.</summary>
    readonly NavCell[][] rims = new NavCell[4][];

    public NavTile(TileKey key, FloorPatch[] patches, UInt128 shape)
    {
        (Key, Shape) = (key, shape);
        var cells = Cells = new NavCell[patches.Length];
        for (var i = 0; i < cells.Length; i++) cells[i] = new NavCell(this, patches[i]);
        EdgeBuckets.Join(patches, cells);
        var (min, max) = (key.Corner.XZ, key.Corner.XZ + new Vector2(Size));
        for (var side = 0; side < 4; side++) rims[side] = Rim(cells, side, min, max);
        foreach (var cell in Cells)
        {
            if (cell.Area is null) Areas.Add(AreaAround(cell));
        }
    }

    /// <summary>The cells along one side, in their own order. Tiles are made while a way is being found, so this stays lean.</summary>
    static NavCell[] Rim(NavCell[] cells, int side, Vector2 min, Vector2 max)
    {
        var count = 0;
        foreach (var cell in cells) count += IsOnRim(cell, side, min, max) ? 1 : 0;
        if (count == 0) return [];
        var rim = new NavCell[count];
        count = 0;
        foreach (var cell in cells)
        {
            if (IsOnRim(cell, side, min, max)) rim[count++] = cell;
        }
        return rim;
    }

    static bool IsOnRim(NavCell cell, int side, Vector2 min, Vector2 max) => side switch
    {
        FloorGrid.West => cell.Min.X == min.X,
        FloorGrid.East => cell.Max.X == max.X,
        FloorGrid.South => cell.Min.Y == min.Y,
        _ => cell.Max.Y == max.Y,
    };

    public TileKey Key { get; }

    /// <summary>The hash of the geometry that the tile was cut from.</summary>
    public UInt128 Shape { get; }
    public NavCell[] Cells { get; }
    public List<NavArea> Areas { get; } = [];

    /// <summary>Whether its gates into the four neighbours are up to date.</summary>
    public bool IsLinked { get; set; }

    public bool IsDropped { get; private set; }

    /// <summary>Makes sure of the gates that lead out of this tile, building its neighbours if need be.</summary>
    public void Link()
    {
        if (!IsLinked) LinkAfresh();
    }

    void LinkAfresh()
    {
        IsLinked = true;
        var facing = new NavCell[4][];
        for (var side = 0; side < 4; side++) facing[side] = rims[side].Length == 0 ? [] : NavTiles.At(Key.Beside(side)).rims[side ^ 1];

        var gates = found ??= [];
        for (var side = 0; side < 4; side++) LinkSide(side, facing[side], gates);
        foreach (var area in Areas) area.SetGates(GatesOutOf(area, gates));
        gates.Clear();
    }

    /// <summary>
    /// Lets go of the neighbour on one side, which has been dropped. Gates left pointing into it would keep the old tile and
    /// all that it links to alive, one more each time that part of the town changes.
    /// </summary>
    public void Unlink(int side)
    {
        IsLinked = false;
        var gates = found ??= [];
        LinkSide(side, [], gates);
        foreach (var area in Areas) area.SetGates(GatesOutOf(area, gates));
        gates.Clear();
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

    void LinkSide(int side, NavCell[] facing, List<Gate> gates)
    {
        foreach (var cell in rims[side])
        {
            gates.Clear();
            foreach (var gate in cell.Gates)
            {
                if (gate.Side != side) gates.Add(gate);
            }
            FindGates(cell, facing, gates);
            cell.SetGates([.. gates]);
        }
    }

    /// <summary>One gate for each area beyond, spanning all the cells' gates into it.</summary>
    Gate[] GatesOutOf(NavArea area, List<Gate> gates)
    {
        gates.Clear();
        foreach (var cell in area.Cells)
        {
            foreach (var gate in cell.Gates)
            {
                if (gate.To.Tile == this) continue;
                var (beyond, index) = (((NavCell)gate.To).Area, 0);
                while (index < gates.Count && gates[index].To != beyond) index++;
                if (index == gates.Count) gates.Add(gate with { To = beyond });
                var known = gates[index];
                gates[index] = known with { From = MathF.Min(known.From, gate.From), Until = MathF.Max(known.Until, gate.Until) };
            }
        }
        return [.. gates];
    }

    static void FindGates(NavCell cell, NavCell[] others, List<Gate> gates)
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
