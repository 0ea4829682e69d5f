using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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

/// <summary>
/// All the floors, on every storey, over one square of the map. A tile is made while a way waits for it, so it is a handful of
/// arrays of plain values, with nothing in them for the collector to follow: its cells, its areas, the numbers of the cells of
/// each area, and its gates, which name what they lead into by number and, out of the tile, by side.
/// </summary>
internal sealed class NavTile
{
    public const int Size = 16;
    /// <summary>The finest detail of the mesh, in metres.</summary>
    public const float Unit = .125f;

    /// <summary>Floors keep clear of drops, so two that meet edge to edge are either one floor or a storey apart.</summary>
    const float SameFloor = .9f;

    [ThreadStatic] static List<Gate>? found;
    /// <summary>The gates of one cell into one tile beside, as they are found, and the numbers of the cells there that face it.</summary>
    [ThreadStatic] static List<Gate>? crossings;
    [ThreadStatic] static int[]? near;
    [ThreadStatic] static Gate[]? walked;
    [ThreadStatic] static List<Gate>? reached;

    /// <summary>
    /// The numbers of the cells along each side, side after side, each side's in the order they begin along it; where each
    /// side's begin; and, a bit a side, the sides where some of them overlap.
    /// </summary>
    readonly int[] rims;
    readonly RimStarts rimStarts;
    readonly byte overlappingRims;

    [InlineArray(5)]
    struct RimStarts
    {
        int first;
    }

    [InlineArray(4)]
    struct Neighbours
    {
        NavTile? first;
    }

    /// <summary>The tiles beside, on the sides that have gates into them.</summary>
    Neighbours beside;

    /// <summary>
    /// The gates of the cells within the tile, unless packed; of those on the rim, once linked; and of the areas.
    /// </summary>
    Gate[]? cellGates;
    Gate[] rimGates = [], areaGates = [];
    /// <summary>
    /// How many of <see cref="rimGates"/> are taken, as a way walks the rim's cells one by one; and whether some of them have
    /// been cut short since, when a tile beside was dropped, so that only linking the whole rim again makes them whole.
    /// </summary>
    int rimGateCount;
    bool isRimCut;

    /// <summary>
    /// The gates within the tile while it waits to be needed, in their order, by the cells they join alone, the one they lead
    /// out of in the high half: a sixth of their size. Their places follow from the cells'. Linking lays out those of the
    /// rim's cells alone, the first way over the tile those of each cell it walks, and the next way to walk it all of them.
    /// </summary>
    uint[]? packedGates;
    /// <summary>The search in whose round a way first walked the tile while its gates were packed, or 0.</summary>
    int walkedIn;

    /// <summary>The cells of each area, area after area.</summary>
    readonly int[] areaCells;

    /// <summary>The areas of a tile as they are found, so that its own array is made once.</summary>
    [ThreadStatic] static List<NavArea>? areasFound;

    public NavTile(TileKey key, FloorPatch[] patches, UInt128 shape)
    {
        (Key, Shape) = (key, shape);
        var cells = Cells = KeptArrays.Make<NavCell>(patches.Length);
        var corner = key.Corner.XZ;
        for (var i = 0; i < cells.Length; i++) cells[i] = new NavCell(corner, patches[i]);
        cellGates = EdgeBuckets.Join(patches, cells);
        (rims, rimStarts, overlappingRims) = RimsOf(cells, key);

        var areas = areasFound ??= [];
        areaCells = KeptArrays.Make<int>(cells.Length);
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i].Area < 0) areas.Add(AreaAround(i, areas.Count, areas.Count == 0 ? 0 : areas[^1].FirstCell + areas[^1].CellCount));
        }
        Areas = KeptArrays.Copy<NavArea>(CollectionsMarshal.AsSpan(areas));
        areas.Clear();
    }

    /// <summary>
    /// The cells along each side, each side's in the order they begin along it, each cell marked with the sides it lies
    /// along; and the sides along which some cells overlap, as floors on several storeys do. Tiles are made while a way is
    /// being found, so this stays lean.
    /// </summary>
    static (int[], RimStarts, byte) RimsOf(NavCell[] cells, TileKey key)
    {
        var (min, max, starts) = (key.Corner.XZ, key.Corner.XZ + new Vector2(Size), default(RimStarts));
        for (var side = 0; side < 4; side++)
        {
            var count = 0;
            foreach (ref var cell in cells.AsSpan())
            {
                if (!IsOnRim(cell, side, min, max)) continue;
                cell.RimSides |= (byte)(1 << side);
                count++;
            }
            starts[side + 1] = starts[side] + count;
        }
        if (starts[4] == 0) return ([], starts, 0);

        var (rims, at, overlapping) = (KeptArrays.Make<int>(starts[4]), 0, (byte)0);
        for (var side = 0; side < 4; side++)
        {
            for (var i = 0; i < cells.Length; i++)
            {
                if (IsOnRim(cells[i], side, min, max)) rims[at++] = i;
            }
            var rim = rims.AsSpan(starts[side], starts[side + 1] - starts[side]);
            if (SortAlong(cells, rim, side)) overlapping |= (byte)(1 << side);
        }
        return (rims, starts, overlapping);
    }

    /// <summary>
    /// Orders a side's cells by where they begin along it, those that begin together by number, and tells whether any two
    /// overlap. The few cells of a side are sorted in place.
    /// </summary>
    static bool SortAlong(NavCell[] cells, Span<int> rim, int side)
    {
        for (var i = 1; i < rim.Length; i++)
        {
            var (number, j) = (rim[i], i - 1);
            var start = Start(cells[number], side);
            for (; j >= 0 && Start(cells[rim[j]], side) > start; j--) rim[j + 1] = rim[j];
            rim[j + 1] = number;
        }
        for (var i = 1; i < rim.Length; i++)
        {
            if (Start(cells[rim[i]], side) < End(cells[rim[i - 1]], side)) return true;
        }
        return false;
    }

    /// <summary>Where a cell on a side's rim begins and ends along that side.</summary>
    static float Start(in NavCell cell, int side) => side <= FloorGrid.East ? cell.Min.Y : cell.Min.X;

    static float End(in NavCell cell, int side) => side <= FloorGrid.East ? cell.Max.Y : cell.Max.X;

    ReadOnlySpan<int> Rim(int side) => rims.AsSpan(rimStarts[side], rimStarts[side + 1] - rimStarts[side]);

    static bool IsOnRim(in NavCell cell, int side, Vector2 min, Vector2 max) => side switch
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
    public NavArea[] Areas { get; }

    /// <summary>Whether its gates into the four neighbours are up to date.</summary>
    public bool IsLinked { get; set; }

    /// <summary>Whether its areas' gates into the four neighbours are up to date; its cells' may not be.</summary>
    public bool AreAreasLinked { get; private set; }

    public bool IsDropped { get; private set; }

    /// <summary>
    /// Where the search of the moment keeps what it knows of this tile's areas and of its cells, the numbers of those runs,
    /// and which search that is: a way over areas crosses many tiles whose cells it never needs.
    /// </summary>
    internal int AreaRound, AreaBase, AreaRun, CellRound, CellBase, CellRun;

    /// <summary>
    /// A search visits cells and areas alike: a node is a cell's number, or an area's after all the cells.
    /// </summary>
    public int NodeCount => Cells.Length + Areas.Length;

    public bool IsArea(int node) => node >= Cells.Length;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ReadOnlySpan<Gate> GatesOf(int node) => node < Cells.Length ? CellGates(node) : AreaGates(node - Cells.Length);

    /// <summary>Complete only once the tile is linked.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ReadOnlySpan<Gate> CellGates(int cell)
    {
        ref readonly var it = ref Cells[cell];
        return new(it.GatesOnRim ? rimGates : cellGates ?? Unpack(), it.FirstGate, it.GateCount);
    }

    /// <summary>
    /// Keeps the gates within the tile by the cells they join alone, for a tile made ahead of need that may wait long, or never
    /// be needed. Only before the tile is linked or searched.
    /// </summary>
    public void Pack()
    {
        if (cellGates is null || Cells.Length > ushort.MaxValue + 1) return;
        var (gates, packed, cells) = (cellGates, KeptArrays.Make<uint>(cellGates.Length), Cells);
        for (var from = 0; from < cells.Length; from++)
        {
            for (var i = cells[from].FirstGate; i < cells[from].FirstGate + cells[from].GateCount; i++) packed[i] = (uint)from << 16 | (uint)gates[i].To;
        }
        (packedGates, cellGates) = (packed, null);
    }

    /// <summary>
    /// The gates of a cell as <see cref="CellGates"/> gives them, but laid out for this cell alone where the tile keeps them
    /// packed: a way over the country walks some of the cells of many tiles, and laying all of theirs out would cost it more
    /// than it saves. A tile that a later way walks again is laid out whole. They hold until the next call.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ReadOnlySpan<Gate> WalkGates(int cell)
    {
        ref readonly var it = ref Cells[cell];
        if (packedGates is null || it.GatesOnRim) return CellGates(cell);
        return WalkPacked(cell);
    }

    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    ReadOnlySpan<Gate> WalkPacked(int cell)
    {
        var round = WaySearch.Round;
        if (walkedIn != 0 && walkedIn != round) return new(Unpack(), Cells[cell].FirstGate, Cells[cell].GateCount);
        walkedIn = round;
        return LayOut(Cells[cell].FirstGate, Cells[cell].GateCount);
    }

    /// <summary>
    /// All the gates out of a cell, as <see cref="WalkGates"/> gives them and, for a cell on the rim, in the order that linking
    /// the tile would give them: a way walks only some of the cells of the tiles it crosses, so a cell on the rim is linked
    /// to the tiles beside on its own, the first time it is walked, rather than the whole rim at once.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ReadOnlySpan<Gate> ReachGates(int cell)
    {
        ref readonly var it = ref Cells[cell];
        if (it.GatesOnRim && !isRimCut) return new(rimGates, it.FirstGate, it.GateCount);
        return it.RimSides == 0 ? WalkGates(cell) : LinkOne(cell);
    }

    /// <summary>Links one cell on the rim to the tiles beside, its gates joining those of the rim's cells linked before it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    ReadOnlySpan<Gate> LinkOne(int number)
    {
        LinkAreas();
        ref var cell = ref Cells[number];
        if (isRimCut) Link();
        if (cell.GatesOnRim) return new(rimGates, cell.FirstGate, cell.GateCount);

        var gates = reached ??= [];
        gates.Clear();
        AddGatesOutOf(number, gates);
        var first = rimGateCount;
        if (first + gates.Count > rimGates.Length)
        {
            // Room for about as many as the whole rim has, at first, so that it seldom grows.
            var more = KeptArrays.Make<Gate>(Math.Max(first + gates.Count, rimGates.Length == 0 ? 3 * rims.Length : 2 * rimGates.Length));
            rimGates.AsSpan(0, first).CopyTo(more);
            rimGates = more;
        }
        CollectionsMarshal.AsSpan(gates).CopyTo(rimGates.AsSpan(first));
        rimGateCount += gates.Count;
        (cell.FirstGate, cell.GateCount, cell.GatesOnRim) = (first, gates.Count, true);
        return new(rimGates, first, gates.Count);
    }

    /// <summary>
    /// Adds the gates of a cell on the rim, those within the tile first and then those across each side it lies on. Where the
    /// tile keeps its gates packed, only this cell's are laid out.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddGatesOutOf(int number, List<Gate> gates)
    {
        ref readonly var cell = ref Cells[number];
        int sides = cell.RimSides;
        if (cellGates is null && !cell.GatesOnRim)
        {
            for (var i = cell.FirstGate; i < cell.FirstGate + cell.GateCount; i++)
            {
                var gate = PackedGate(i);
                if ((sides & (1 << gate.Side)) == 0) gates.Add(gate);
            }
        }
        else
        {
            foreach (var gate in CellGates(number))
            {
                if ((sides & (1 << gate.Side)) == 0) gates.Add(gate);
            }
        }
        for (var side = 0; side < 4; side++)
        {
            if ((sides & (1 << side)) != 0) FindGates(cell, beside[side]!, side ^ 1, gates);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    ReadOnlySpan<Gate> LayOut(int first, int count)
    {
        var gates = walked ??= new Gate[16];
        if (gates.Length < count) walked = gates = new Gate[Math.Max(count, 2 * gates.Length)];
        for (var i = 0; i < count; i++) gates[i] = PackedGate(first + i);
        return gates.AsSpan(0, count);
    }

    /// <summary>Lays the packed gates out again: each was found between its two cells, which give its place as before.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    Gate[] Unpack()
    {
        var gates = KeptArrays.Make<Gate>(packedGates!.Length);
        for (var i = 0; i < gates.Length; i++) gates[i] = PackedGate(i);
        (cellGates, packedGates) = (gates, null);
        return gates;
    }

    Gate PackedGate(int i)
    {
        var (from, to) = ((int)(packedGates![i] >> 16), (int)(packedGates[i] & ushort.MaxValue));
        ref readonly var cell = ref Cells[from];
        return GateAlong(cell, Vector2.MaxNative(cell.Min, Cells[to].Min), Vector2.MinNative(cell.Max, Cells[to].Max), to, leaves: false);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ReadOnlySpan<Gate> AreaGates(int area) => new(areaGates, Areas[area].FirstGate, Areas[area].GateCount);

    public ReadOnlySpan<int> CellsOf(int area) => areaCells.AsSpan(Areas[area].FirstCell, Areas[area].CellCount);

    /// <summary>The tile that a gate of this one leads into.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public NavTile Beyond(in Gate gate) => gate.Leaves ? beside[gate.Side]! : this;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float HeightAt(int node, Vector2 point) => node < Cells.Length ? Cells[node].HeightAt(point) : Areas[node - Cells.Length].MeanHeight;

    /// <summary>The distance from a node's nearest point, or a good guess at it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float DistanceTo(int node, Vector3 point)
    {
        var cells = Cells;
        if (node < cells.Length) return cells[node].DistanceTo(point);

        // The nearest by its square, which gives the same as the least of the distances, with one root.
        var nearest = float.MaxValue;
        foreach (var cell in CellsOf(node - cells.Length)) nearest = MathF.Min(nearest, Vector3.DistanceSquared(point, cells[cell].Nearest(point.XZ)));
        return MathF.Sqrt(nearest);
    }

    /// <summary>Makes sure of the gates that lead out of this tile, building its neighbours if need be.</summary>
    public void Link()
    {
        if (!IsLinked) LinkAfresh();
    }

    /// <summary>
    /// Makes sure of the gates out of its areas alone. A way over areas passes over many more tiles than it walks the cells
    /// of, and these need nothing else.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void LinkAreas()
    {
        if (!AreAreasLinked) LinkAreasAfresh();
    }

    /// <summary>
    /// Gives each cell on the rim its gates within the tile, but for those along the rim, and then those into the cells that
    /// face it, side by side. The cells on the rim share one new array.
    /// </summary>
    void LinkAfresh()
    {
        LinkAreas();
        IsLinked = true;
        var gates = found ??= [];
        var cells = Cells;
        for (var number = 0; number < cells.Length; number++)
        {
            ref var cell = ref cells[number];
            if (cell.RimSides == 0) continue;
            var first = gates.Count;
            AddGatesOutOf(number, gates);
            (cell.FirstGate, cell.GateCount, cell.GatesOnRim) = (first, gates.Count - first, true);
        }
        rimGates = KeptArrays.Copy<Gate>(CollectionsMarshal.AsSpan(gates));
        (rimGateCount, isRimCut) = (rimGates.Length, false);
        gates.Clear();
    }

    /// <summary>
    /// Finds the tiles beside, and gives each area one gate for each area beyond, spanning all its cells' gates into it. The
    /// areas share one new array.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void LinkAreasAfresh()
    {
        for (var side = 0; side < 4; side++) beside[side] = Rim(side).Length == 0 ? null : NavTiles.At(Key.Beside(side));
        LinkAreasBeside();
    }

    /// <summary>
    /// Links the areas of a tile kept aside while it waits, if every tile it has a rim toward is there, in the mesh or
    /// kept aside too; none is made or taken for it. A first way over it then only walks it.
    /// </summary>
    public void LinkAreasAhead()
    {
        if (AreAreasLinked || IsDropped) return;
        for (var side = 0; side < 4; side++)
        {
            if (Rim(side).Length > 0 && NavTiles.Peek(Key.Beside(side)) is null) return;
        }
        for (var side = 0; side < 4; side++) beside[side] = Rim(side).Length == 0 ? null : NavTiles.Peek(Key.Beside(side));
        LinkAreasBeside();
    }

    /// <summary>
    /// The gates of a cell among which a straight walk out of one of its sides finds the one it takes: those across the rim
    /// are found as linking would find them, where the cell is not linked yet. They hold until the next call.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ReadOnlySpan<Gate> GatesToward(int cell, int side)
    {
        ref readonly var it = ref Cells[cell];
        if ((it.RimSides & (1 << side)) == 0 || IsLinked || (it.GatesOnRim && !isRimCut)) return WalkGates(cell);
        return GatesAcross(cell, side);
    }

    /// <summary>
    /// The gates from a cell on the rim into the tile beside on that side, as linking would give them, without linking; they
    /// hold until the next call.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ReadOnlySpan<Gate> GatesAcross(int cell, int side)
    {
        LinkAreas();
        var gates = crossings ??= [];
        gates.Clear();
        if (beside[side] is { } other) FindGates(Cells[cell], other, side ^ 1, gates);
        return CollectionsMarshal.AsSpan(gates);
    }

    /// <summary>Lets go of a tile beside that is gone, on whichever side it lies, if this one was linked to it.</summary>
    public void LetGoOf(NavTile gone)
    {
        for (var side = 0; side < 4; side++)
        {
            if (beside[side] == gone) Unlink(side);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void LinkAreasBeside()
    {
        AreAreasLinked = true;
        var (gates, across) = (found ??= [], crossings ??= []);
        var areas = Areas;
        for (var i = 0; i < areas.Length; i++)
        {
            var first = gates.Count;
            foreach (var number in CellsOf(i))
            {
                ref readonly var cell = ref Cells[number];
                for (var side = 0; side < 4; side++)
                {
                    if ((cell.RimSides & (1 << side)) == 0) continue;
                    across.Clear();
                    FindGates(cell, beside[side]!, side ^ 1, across);
                    foreach (var gate in across) Widen(gates, first, gate, beside[side]!.Cells[gate.To].Area);
                }
            }
            (areas[i].FirstGate, areas[i].GateCount) = (first, gates.Count - first);
        }
        areaGates = KeptArrays.Copy<Gate>(CollectionsMarshal.AsSpan(gates));
        gates.Clear();
    }

    /// <summary>Adds a cell's gate to its area's gate into the area beyond on the same side, the first such making it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Widen(List<Gate> gates, int first, in Gate gate, int beyond)
    {
        var index = first;
        while (index < gates.Count && (gates[index].To != beyond || gates[index].Side != gate.Side)) index++;
        if (index == gates.Count) gates.Add(gate with { To = beyond });
        var known = gates[index];
        gates[index] = known with { From = MathF.Min(known.From, gate.From), Until = MathF.Max(known.Until, gate.Until) };
    }

    /// <summary>
    /// Lets go of the neighbour on one side, which has been dropped, and of every gate into it: its cells' numbers would mean
    /// nothing in the tile built in its place.
    /// </summary>
    public void Unlink(int side)
    {
        (IsLinked, AreAreasLinked) = (false, false);
        beside[side] = null;

        // Every gate across the side is a cell's on that rim, or an area's into the tile beyond.
        foreach (var number in Rim(side))
        {
            ref var cell = ref Cells[number];
            if (!cell.GatesOnRim) continue;
            cell.GateCount = Cut(rimGates.AsSpan(cell.FirstGate, cell.GateCount), side);
            isRimCut = true;
        }
        foreach (ref var area in Areas.AsSpan()) area.GateCount = Cut(areaGates.AsSpan(area.FirstGate, area.GateCount), side);
    }

    /// <summary>Moves the gates that stay to the front of their run, and gives how many there are.</summary>
    static int Cut(Span<Gate> run, int side)
    {
        var kept = 0;
        foreach (var gate in run)
        {
            if (!gate.Leaves || gate.Side != side) run[kept++] = gate;
        }
        return kept;
    }

    /// <summary>Marks the tile as gone, and lets go of its neighbours, so that whatever still holds it holds only this tile.</summary>
    public void Drop()
    {
        IsDropped = true;
        for (var side = 0; side < 4; side++) Unlink(side);
    }

    /// <summary>
    /// Adds the gates from a cell on the rim into the cells of the tile beyond that face it, in the order of their numbers.
    /// Only those that overlap it along the side can share a gate; that side's rim is ordered by where its cells begin, so
    /// they are found by halving it, and, where its cells do not overlap, by walking back only as far as they reach.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void FindGates(in NavCell cell, NavTile other, int side, List<Gate> gates)
    {
        var rim = other.Rim(side);
        var (cells, own) = (other.Cells, side ^ 1);
        var (low, high) = (Start(cell, own), End(cell, own));
        var (from, until) = (0, rim.Length);
        while (from < until)
        {
            var middle = (from + until) >> 1;
            if (Start(cells[rim[middle]], side) < high) from = middle + 1;
            else until = middle;
        }

        // The cells that begin before this one ends, last first; those that also end after it begins are tried.
        var facing = near ??= new int[16];
        var (count, overlaps) = (0, (other.overlappingRims & (1 << side)) != 0);
        for (var i = from - 1; i >= 0; i--)
        {
            var number = rim[i];
            if (End(cells[number], side) <= low)
            {
                if (overlaps) continue;
                break;
            }
            if (count == facing.Length)
            {
                Array.Resize(ref facing, 2 * count);
                near = facing;
            }
            facing[count++] = number;
        }
        facing.AsSpan(0, count).Sort();
        foreach (var number in facing.AsSpan(0, count)) AddGate(cell, cells[number], number, gates, leaves: true);
    }

    /// <summary>Adds the gate from one cell into another, if they meet along an edge on the same floor.</summary>
    internal static void AddGate(in NavCell cell, in NavCell other, int to, List<Gate> gates, bool leaves = false)
    {
        if (TryGate(cell, other, to, leaves, out var gate)) gates.Add(gate);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static bool TryGate(in NavCell cell, in NavCell other, int to, bool leaves, out Gate gate)
    {
        gate = default;
        Vector2 from = Vector2.MaxNative(cell.Min, other.Min), until = Vector2.MinNative(cell.Max, other.Max);
        if (from.X > until.X || from.Y > until.Y || (from.X == until.X) == (from.Y == until.Y)) return false;
        var middle = (from + until) / 2;
        if (MathF.Abs(cell.HeightAt(middle) - other.HeightAt(middle)) > SameFloor) return false;
        gate = GateAlong(cell, from, until, to, leaves);
        return true;
    }

    /// <summary>The gate out of a cell along the edge that it shares with another, from one end of it to the other.</summary>
    static Gate GateAlong(in NavCell cell, Vector2 from, Vector2 until, int to, bool leaves) => from.X == until.X
        ? new Gate(to, from.X == cell.Min.X ? FloorGrid.West : FloorGrid.East, from.X, from.Y, until.Y, leaves)
        : new Gate(to, from.Y == cell.Min.Y ? FloorGrid.South : FloorGrid.North, from.Y, from.X, until.X, leaves);

    /// <summary>Numbers the cells that one can reach from a seed, without leaving the tile, as one area.</summary>
    NavArea AreaAround(int seed, int area, int first)
    {
        var (cells, members) = (Cells, areaCells);
        cells[seed].Area = area;
        members[first] = seed;
        var (size, heightSum, count) = (0f, 0f, 1);
        for (var i = first; i < first + count; i++)
        {
            ref readonly var cell = ref cells[members[i]];
            var span = cell.Max - cell.Min;
            (size, heightSum) = (size + span.X * span.Y, heightSum + span.X * span.Y * cell.HeightAt(cell.Min + span / 2));
            foreach (var gate in CellGates(members[i]))
            {
                if (gate.Leaves || cells[gate.To].Area >= 0) continue;
                cells[gate.To].Area = area;
                members[first + count++] = gate.To;
            }
        }
        return new NavArea { FirstCell = first, CellCount = count, MeanHeight = heightSum / size };
    }
}
