using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using System.Runtime.ExceptionServices;

namespace Chimetown.Engine;

/// <summary>
/// Readies the tiles of a wide area before anyone asks for them, ring by ring outward from a centre, so that the first way
/// into a far part of the map does not wait for them to be cut or made. The geometry is taken on the game's thread, within a
/// small slice of each frame; a worker hashes it, cuts what the cache lacks and makes the tile from its patches. Nothing joins
/// the mesh: the game's thread only keeps each tile made, and a tile that a way then needs joins the mesh as it is, to be
/// linked there. A tile kept is forgotten as soon as anything on it changes, and a tile whose ground changes while it is on
/// its way is taken again.
/// </summary>
internal static class TilesAhead
{
    /// <summary>The time a frame may spend taking geometry, in milliseconds; it takes at least one tile.</summary>
    const double SliceMilliseconds = .2;
    /// <summary>How many tiles go to the workers at once. Their geometry is kept in one list until they are made.</summary>
    const int BatchSize = 16;

    /// <summary>
    /// An eighth of the cores: one keeps up with what the frames take even where all must be cut, and each worker holds a
    /// cutter's buffers of some megabytes.
    /// </summary>
    static readonly ParallelOptions workers = new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 8) };
    static readonly Queue<TileKey> again = [];
    /// <summary>
    /// Each tile readied, made as its ground stood when its geometry was taken, and not yet linked, by its place in the area:
    /// a way takes tiles one after another as it links them, and a place is found at once.
    /// </summary>
    static NavTile?[] ready = [];
    static int readyCount, readyWidth, readyDepth;
    static TileKey readyFrom;
    /// <summary>Where each tile's geometry is taken, before it joins the others of its batch.</summary>
    static readonly TileGeometry taken = new();

    /// <summary>The batch being filled, the one at the workers, and one left over for the next to be filled.</summary>
    static Batch? filling, cutting, spare;

    // The rings walked so far: the ring's number, and the next place on it.
    static TileKey from, to, centre;
    static int ring, step, lastRing = -1;

    /// <summary>Whether every tile of the area has been readied once.</summary>
    public static bool IsDone { get; private set; }

    /// <summary>Tiles taken that the workers have not yet handed back.</summary>
    public static int Pending => (filling?.Count ?? 0) + (cutting?.Count ?? 0);

    /// <summary>Takes a slice of this frame to carry on with the area; it starts again if the area is a new one.</summary>
    public static bool Run(in Bounds area, Vector3 middle)
    {
        var (first, last, heart) = (TileKey.Of(area.Min), TileKey.Of(area.Max), TileKey.Of(middle));
        if ((first, last, heart) != (from, to, centre) || lastRing < 0) Begin(first, last, heart);
        if (IsDone) return true;

        NavTiles.Sync();
        Build(Stopwatch.GetTimestamp() + (long)(SliceMilliseconds * Stopwatch.Frequency / 1000));
        return IsDone;
    }

    /// <summary>
    /// A tile readied ahead whose ground has not changed since; it is handed over once, since it is then in the mesh. Only for
    /// the game's thread.
    /// </summary>
    public static bool TryTake(TileKey key, [NotNullWhen(true)] out NavTile? tile)
    {
        var at = PlaceOf(key);
        tile = at < 0 ? null : ready[at];
        if (tile is null) return false;
        ready[at] = null;
        readyCount--;
        return true;
    }

    /// <summary>The tile kept at a place, left there.</summary>
    public static NavTile? Peek(TileKey key)
    {
        var at = PlaceOf(key);
        return at < 0 ? null : ready[at];
    }

    /// <summary>Where a tile is kept, or -1 outside the area.</summary>
    static int PlaceOf(TileKey key)
    {
        var (x, z) = (key.X - readyFrom.X, key.Z - readyFrom.Z);
        return (uint)x < (uint)readyWidth && (uint)z < (uint)readyDepth ? z * readyWidth + x : -1;
    }

    static void Keep(TileKey key, NavTile tile)
    {
        var at = PlaceOf(key);
        if (at < 0) return;
        Forget(at);
        readyCount++;
        ready[at] = tile;
    }

    /// <summary>
    /// Lets go of the tile kept at a place. Tiles kept aside are linked to each other as they wait, and a way may have walked
    /// this one without taking it, so it is dropped, and whatever is linked to it lets go of it.
    /// </summary>
    static void Forget(int at)
    {
        if (ready[at] is not { } gone) return;
        ready[at] = null;
        readyCount--;
        gone.Drop();
        for (var side = 0; side < 4; side++) NavTiles.Peek(gone.Key.Beside(side))?.LetGoOf(gone);
    }

    /// <summary>
    /// Links the areas of the tiles just kept, and of those beside them that now have all their neighbours, so that a first
    /// way over the country finds them linked. It is done here, a batch at a time, rather than while a way waits.
    /// </summary>
    static void LinkAhead(Batch batch)
    {
        for (var i = 0; i < batch.Count; i++)
        {
            if (Peek(batch.Keys[i]) is not { } tile || tile != batch.Tiles[i]) continue;
            tile.LinkAreasAhead();
            for (var side = 0; side < 4; side++) Peek(tile.Key.Beside(side))?.LinkAreasAhead();
        }
    }

    /// <summary>Keeps the tiles that the workers have made. Only for the game's thread, once the colliders are in.</summary>
    public static void Adopt()
    {
        if (cutting is not { IsCut: true } batch) return;
        cutting = null;
        if (filling is { Count: > 0 }) StartCutting();

        // Should the making have failed, its tiles are left to be built when they are needed, and the failure is told.
        batch.Failure?.Throw();
        for (var i = 0; i < batch.Count; i++)
        {
            if (batch.Spoiled[i]) again.Enqueue(batch.Keys[i]);
            else if (!NavTiles.Has(batch.Keys[i])) Keep(batch.Keys[i], batch.Tiles[i]!);
        }
        LinkAhead(batch);
        batch.Clear();
        if (filling is null) filling = batch;
        else spare = batch;
    }

    /// <summary>Notes that the ground changed over some tiles: those on their way, and those kept for them, are out of date.</summary>
    public static void Spoil(TileKey low, TileKey high)
    {
        filling?.Spoil(low, high);
        cutting?.Spoil(low, high);
        if (readyCount == 0) return;
        var (fromX, untilX) = (Math.Max(low.X - readyFrom.X, 0), Math.Min(high.X - readyFrom.X, readyWidth - 1));
        var (fromZ, untilZ) = (Math.Max(low.Z - readyFrom.Z, 0), Math.Min(high.Z - readyFrom.Z, readyDepth - 1));
        for (var z = fromZ; z <= untilZ; z++)
        {
            for (var x = fromX; x <= untilX; x++) Forget(z * readyWidth + x);
        }
    }

    public static void Reset()
    {
        // Its tiles are of no more use, but the workers must be out of the cache before it is cleared.
        while (cutting is { IsCut: false }) Thread.Yield();
        (filling, cutting, spare) = (null, null, null);
        again.Clear();
        (ready, readyCount, readyWidth, readyDepth) = ([], 0, 0, 0);
        (IsDone, lastRing) = (false, -1);
    }

    static void Begin(TileKey first, TileKey last, TileKey heart)
    {
        (from, to, centre) = (first, last, heart);
        (ring, step, IsDone) = (0, 0, false);
        Cover(first, last);
        NavTiles.Expect(ready.Length);
        lastRing = Math.Max(Math.Max(heart.X - first.X, last.X - heart.X), Math.Max(heart.Z - first.Z, last.Z - heart.Z));
    }

    /// <summary>Makes room for the tiles of an area, keeping those readied before that lie within it.</summary>
    static void Cover(TileKey first, TileKey last)
    {
        var (width, depth) = (last.X - first.X + 1, last.Z - first.Z + 1);
        if ((first, width, depth) == (readyFrom, readyWidth, readyDepth)) return;
        // Those that fall outside are let go of first, while their neighbours can still be found.
        for (var at = 0; at < ready.Length; at++)
        {
            if (ready[at] is { Key: var key } && (key.X < first.X || key.X > last.X || key.Z < first.Z || key.Z > last.Z)) Forget(at);
        }
        var (before, beforeFrom, beforeWidth) = (ready, readyFrom, readyWidth);
        (ready, readyCount, readyFrom, readyWidth, readyDepth) = (new NavTile?[width * depth], 0, first, width, depth);
        for (var at = 0; at < before.Length; at++)
        {
            if (before[at] is { } tile) Keep(new(beforeFrom.X + at % beforeWidth, beforeFrom.Z + at / beforeWidth), tile);
        }
    }

    /// <summary>Takes the geometry of the tiles that are neither in the mesh nor readied, and hands it to the workers.</summary>
    static void Build(long endAt)
    {
        if (filling is null) (filling, spare) = (spare ?? new(), null);
        while (filling.Count < BatchSize && NextMissing() is { } key)
        {
            filling.Take(key);
            if (Stopwatch.GetTimestamp() >= endAt) break;
        }
        if (cutting is null && filling.Count > 0) StartCutting();
        if (cutting is null && ring > lastRing && again.Count == 0) Finish();
    }

    /// <summary>The next tile of the area still to be readied: round each ring in turn, then those that were spoiled.</summary>
    static TileKey? NextMissing()
    {
        while (NextOnRings() is { } key)
        {
            if (!NavTiles.Has(key)) return key;
        }

        while (again.TryDequeue(out var key))
        {
            if (!NavTiles.Has(key)) return key;
        }
        return null;
    }

    /// <summary>The next tile of the area round each ring in turn; none once all rings are walked.</summary>
    static TileKey? NextOnRings()
    {
        while (ring <= lastRing)
        {
            var key = OnRing();
            if (++step >= Math.Max(1, 8 * ring)) (ring, step) = (ring + 1, 0);
            if (key.X >= from.X && key.X <= to.X && key.Z >= from.Z && key.Z <= to.Z) return key;
        }
        return null;
    }

    /// <summary>The place <see cref="step"/> on the square ring <see cref="ring"/> tiles from the centre, going round anticlockwise.</summary>
    static TileKey OnRing()
    {
        if (ring == 0) return centre;
        var (side, along) = Math.DivRem(step, 2 * ring);
        return side switch
        {
            0 => new(centre.X - ring + along, centre.Z - ring),
            1 => new(centre.X + ring, centre.Z - ring + along),
            2 => new(centre.X + ring - along, centre.Z + ring),
            _ => new(centre.X - ring, centre.Z + ring - along),
        };
    }

    static void StartCutting()
    {
        (cutting, filling) = (filling, null);
        cutting!.Start();
    }

    /// <summary>Lets go of the buffers.</summary>
    static void Finish()
    {
        IsDone = true;
        (filling, cutting, spare) = (null, null, null);
        TileCutter.KeepOneSpare();
    }

    /// <summary>
    /// Tiles on their way. While the workers make them, the game's thread touches only <see cref="Spoiled"/>. The same few
    /// batches go round and round, and each keeps the triangles of all its tiles in one list, so that after the first few
    /// nothing new is allocated for them.
    /// </summary>
    sealed class Batch : IThreadPoolWorkItem
    {
        public readonly TileKey[] Keys = new TileKey[BatchSize];
        public readonly NavTile?[] Tiles = new NavTile?[BatchSize];
        public readonly bool[] Spoiled = new bool[BatchSize];
        readonly List<NavTriangle> triangles = [];
        readonly (int Start, int Count, bool HasDetail)[] parts = new (int, int, bool)[BatchSize];

        readonly Action<int> makeOne;
        volatile bool isCut;

        public Batch() => makeOne = i =>
        {
            var (start, count, hasDetail) = parts[i];
            var patches = TileCache.PatchesOf(CollectionsMarshal.AsSpan(triangles).Slice(start, count), hasDetail, out var shape);
            Tiles[i] = new NavTile(Keys[i], patches, shape);
            Tiles[i]!.Pack();
        };

        public int Count { get; private set; }

        public bool IsCut => isCut;

        public ExceptionDispatchInfo? Failure { get; private set; }

        public void Take(TileKey key)
        {
            taken.Gather(key);
            parts[Count] = (triangles.Count, taken.Triangles.Length, taken.HasDetail);
            triangles.AddRange(taken.Triangles);
            (Keys[Count], Spoiled[Count]) = (key, false);
            Count++;
        }

        public void Start()
        {
            (isCut, Failure) = (false, null);
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        public void Execute()
        {
            try
            {
                Parallel.For(0, Count, workers, makeOne);
            }
            catch (Exception exception)
            {
                Failure = ExceptionDispatchInfo.Capture(exception);
            }
            finally
            {
                isCut = true;
            }
        }

        public void Clear()
        {
            triangles.Clear();
            Array.Clear(Tiles);
            Count = 0;
        }

        public void Spoil(TileKey low, TileKey high)
        {
            for (var i = 0; i < Count; i++)
                Spoiled[i] |= Keys[i].X >= low.X && Keys[i].X <= high.X && Keys[i].Z >= low.Z && Keys[i].Z <= high.Z;
        }
    }
}
