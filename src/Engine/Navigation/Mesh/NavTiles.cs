using System.Runtime.CompilerServices;

namespace Chimetown.Engine;

/// <summary>The mesh: tiles that are built when first needed and dropped when what stands on them changes.</summary>
internal static class NavTiles
{
    /// <summary>Something that moves must rest this long before its tiles are rebuilt.</summary>
    const float RestSeconds = .25f;
    const int BatchSize = 128;

    static readonly Dictionary<TileKey, NavTile> tiles = [];
    /// <summary>The real time at which each outdated tile is dropped.</summary>
    static readonly Dictionary<NavTile, float> outdated = [];
    static readonly TileGeometry geometry = new();

    /// <summary>How many tiles the mesh has now.</summary>
    public static int Count => tiles.Count;

    /// <summary>How many cells its tiles have, all told.</summary>
    public static int CellCount => tiles.Values.Sum(tile => tile.Cells.Length);

    /// <summary>Rises whenever tiles are dropped.</summary>
    public static int Version { get; private set; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static NavTile At(TileKey key)
    {
        if (tiles.TryGetValue(key, out var tile)) return tile;
        if (TilesAhead.TryTake(key, out tile)) return tiles[key] = tile;
        tiles[key] = tile = new NavTile(key, TileCache.PatchesOf(geometry.Gather(key), out var shape), shape);
        TileCutter.KeepOneSpare();
        if (TileCache.IsFull) TileCache.Trim(ShapesInUse);
        return tile;
    }

    static IEnumerable<UInt128> ShapesInUse => tiles.Values.Select(tile => tile.Shape);

    public static bool Has(TileKey key) => tiles.ContainsKey(key);

    /// <summary>The tile in the mesh at a place, or else the one kept aside there, without building or taking either.</summary>
    public static NavTile? Peek(TileKey key) => tiles.TryGetValue(key, out var tile) ? tile : TilesAhead.Peek(key);

    /// <summary>Makes room for as many tiles as the mesh may come to hold, so that no way waits while the room grows.</summary>
    public static void Expect(int count) => tiles.EnsureCapacity(count);

    /// <summary>
    /// Builds an area's missing tiles on all cores. The geometry is taken on this thread, a batch ahead of the cutting, and the
    /// tiles inside the area are linked side by side once all are there: none of them then builds another.
    /// </summary>
    public static void Build(in Bounds area)
    {
        var (from, to) = (TileKey.Of(area.Min), TileKey.Of(area.Max));
        var keys = Enumerable.Range(from.Z, to.Z - from.Z + 1)
            .SelectMany(z => Enumerable.Range(from.X, to.X - from.X + 1).Select(x => new TileKey(x, z)))
            .Where(key => !tiles.ContainsKey(key)).ToArray();
        var batches = keys.Chunk(BatchSize).ToArray();
        var (geometries, next) = (new TileGeometry[BatchSize], new TileGeometry[BatchSize]);
        var built = new NavTile[BatchSize];
        if (batches.Length > 0) Gather(batches[0], geometries);
        for (var b = 0; b < batches.Length; b++)
        {
            var (batch, shapes) = (batches[b], geometries);
            var cutting = Task.Run(() => Parallel.For(0, batch.Length, i => built[i] = new NavTile(batch[i], TileCache.PatchesOf(shapes[i], out var shape), shape)));
            if (b + 1 < batches.Length) Gather(batches[b + 1], next);
            cutting.Wait();
            for (var i = 0; i < batch.Length; i++) tiles[batch[i]] = built[i];
            (geometries, next) = (next, geometries);
        }

        TileCutter.KeepOneSpare();
        if (TileCache.IsFull) TileCache.Trim(ShapesInUse);

        var inside = Array.FindAll(keys, key => key.X > from.X && key.X < to.X && key.Z > from.Z && key.Z < to.Z);
        Parallel.ForEach(inside, key => tiles[key].Link());
    }

    static void Gather(TileKey[] batch, TileGeometry[] geometries)
    {
        for (var i = 0; i < batch.Length; i++) (geometries[i] ??= new()).Gather(batch[i]);
    }

    /// <summary>Notes that something came, went or moved within a box.</summary>
    public static void Outdate(in Bounds box, bool isMoving)
    {
        var (from, to) = (TileKey.Of(box.Grown(TileGeometry.Border).Min), TileKey.Of(box.Grown(TileGeometry.Border).Max));
        TilesAhead.Spoil(from, to);
        if (tiles.Count == 0) return;
        var due = isMoving ? Clock.RealTime + RestSeconds : 0;
        for (var z = from.Z; z <= to.Z; z++)
        {
            for (var x = from.X; x <= to.X; x++)
            {
                if (tiles.TryGetValue(new(x, z), out var tile) && outdated.GetValueOrDefault(tile, 1) != 0) outdated[tile] = due;
            }
        }
    }

    /// <summary>Catches up with the colliders. Called before anything reads the mesh.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Sync(bool waitForRest = true)
    {
        ColliderIndex.Sync();
        NavObstacle.Sync();
        TilesAhead.Adopt();
        if (outdated.Count == 0) return;
        foreach (var (tile, due) in outdated)
        {
            if (waitForRest && due > Clock.RealTime) continue;
            outdated.Remove(tile);
            tiles.Remove(tile.Key);
            tile.Drop();
            for (var side = 0; side < 4; side++)
            {
                // A tile kept aside may have been linked to it while it waited.
                if (tiles.TryGetValue(tile.Key.Beside(side), out var beside)) beside.Unlink(side ^ 1);
                else TilesAhead.Peek(tile.Key.Beside(side))?.LetGoOf(tile);
            }
            Version++;
        }
    }

    /// <summary>The nearest place within a distance; not valid if there is none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static NavSpot Nearest(Vector3 point, float within)
    {
        var (best, own) = (default(NavSpot), TileKey.Of(point));
        Search(own);
        var (from, to) = (TileKey.Of(point - new Vector3(within)), TileKey.Of(point + new Vector3(within)));
        for (var z = from.Z; z <= to.Z; z++)
        {
            for (var x = from.X; x <= to.X; x++)
            {
                var key = new TileKey(x, z);
                var nearest = Vector2.Clamp(point.XZ, key.Corner.XZ, key.Corner.XZ + new Vector2(NavTile.Size));
                if (key != own && Vector2.Distance(nearest, point.XZ) < within) Search(key);
            }
        }
        return best;

        void Search(TileKey key)
        {
            var tile = At(key);
            var cells = tile.Cells;
            for (var i = 0; i < cells.Length; i++)
            {
                var distance = cells[i].DistanceTo(point);
                if (distance <= within) (best, within) = (new NavSpot(tile, i, cells[i].Nearest(point.XZ)), distance);
            }
        }
    }

    public static void Reset()
    {
        TilesAhead.Reset();
        tiles.Clear();
        outdated.Clear();
    }
}
