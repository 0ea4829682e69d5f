using System.Diagnostics;

namespace Chimetown.Engine;

/// <summary>
/// Builds the tiles of a wide area before anyone asks for them, ring by ring outward from a centre, so that the first way
/// into a far part of the map finds its mesh there. The geometry is taken on the game's thread, within a small slice of each
/// frame; a few workers cut it, and the finished tiles join the mesh only on the game's thread, when it catches up with the
/// colliders. Until then nothing that the game reads has changed. A tile whose ground changes while it is on its way is
/// thrown away and taken again later.
/// </summary>
internal static class TilesAhead
{
    /// <summary>The time a frame may spend taking geometry or linking, in milliseconds; it does at least one tile.</summary>
    const double SliceMilliseconds = .5;
    /// <summary>How many tiles go to the workers at once. Each keeps its geometry until it is cut.</summary>
    const int BatchSize = 16;

    /// <summary>A quarter of the cores, so that the game and its drawing keep the rest.</summary>
    static readonly ParallelOptions workers = new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 4) };
    static readonly Queue<TileKey> again = [];

    static Batch? filling, cutting;
    static Task? work;

    // The rings walked so far: the ring's number, and the next place on it.
    static TileKey from, to, centre;
    static int ring, step, lastRing = -1;
    static bool isLinking;

    /// <summary>Whether every tile of the area is in the mesh, and linked to its neighbours.</summary>
    public static bool IsDone { get; private set; }

    /// <summary>Tiles taken whose cutting has not yet joined the mesh.</summary>
    public static int Pending => (filling?.Count ?? 0) + (cutting?.Count ?? 0);

    /// <summary>Takes a slice of this frame to carry on with the area; it starts again if the area is a new one.</summary>
    public static bool Run(in Bounds area, Vector3 middle)
    {
        var (first, last, heart) = (TileKey.Of(area.Min), TileKey.Of(area.Max), TileKey.Of(middle));
        if ((first, last, heart) != (from, to, centre) || lastRing < 0) Begin(first, last, heart);
        if (IsDone) return true;

        NavTiles.Sync();
        var endAt = Stopwatch.GetTimestamp() + (long)(SliceMilliseconds * Stopwatch.Frequency / 1000);
        if (isLinking) Link(endAt);
        else Build(endAt);
        return IsDone;
    }

    /// <summary>Brings the tiles that the workers have finished into the mesh. Only for the game's thread, once the colliders are in.</summary>
    public static void Adopt()
    {
        if (work is not { IsCompleted: true } || cutting is null) return;
        var (done, batch) = (work, cutting);
        (work, cutting) = (null, null);
        if (filling is { Count: > 0 }) StartCutting();

        // Should the cutting have failed, its tiles are left to be built when they are needed, and the failure is told.
        done.Wait();
        for (var i = 0; i < batch.Count; i++)
        {
            if (batch.Spoiled[i]) again.Enqueue(batch.Keys[i]);
            else NavTiles.Adopt(batch.Built[i]!);
        }
        batch.Clear();
        filling ??= batch;
    }

    /// <summary>Notes that the ground changed over some tiles: any of them on their way are out of date.</summary>
    public static void Spoil(TileKey low, TileKey high)
    {
        filling?.Spoil(low, high);
        cutting?.Spoil(low, high);
    }

    public static void Reset()
    {
        // Its tiles are of no more use, but the workers must be out of the cache before it is cleared.
        if (work is not null) Task.WaitAny(work);
        (filling, cutting, work) = (null, null, null);
        again.Clear();
        (IsDone, lastRing) = (false, -1);
    }

    static void Begin(TileKey first, TileKey last, TileKey heart)
    {
        (from, to, centre) = (first, last, heart);
        (ring, step, IsDone, isLinking) = (0, 0, false, false);
        lastRing = Math.Max(Math.Max(heart.X - first.X, last.X - heart.X), Math.Max(heart.Z - first.Z, last.Z - heart.Z));
    }

    /// <summary>Takes the geometry of the tiles that the mesh lacks, and hands it to the workers; then sets about linking.</summary>
    static void Build(long endAt)
    {
        filling ??= new();
        while (filling.Count < BatchSize && NextMissing() is { } key)
        {
            filling.Take(key);
            if (Stopwatch.GetTimestamp() >= endAt) break;
        }
        if (work is null && filling.Count > 0) StartCutting();
        if (work is null && ring > lastRing && again.Count == 0) (isLinking, ring, step) = (true, 0, 0);
    }

    /// <summary>
    /// Finds the gates between the tiles, which a way would otherwise do as it first crosses them. The tiles at the area's edge
    /// are left, as their neighbours outside may not be there.
    /// </summary>
    static void Link(long endAt)
    {
        while (NextOnRings() is { } key)
        {
            if (key.X > from.X && key.X < to.X && key.Z > from.Z && key.Z < to.Z && NavTiles.HasAllSides(key)) NavTiles.At(key).Link();
            if (Stopwatch.GetTimestamp() >= endAt) break;
        }
        if (ring > lastRing) Finish();
    }

    /// <summary>The next tile of the area that the mesh lacks: round each ring in turn, then those that were spoiled.</summary>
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
        work = Task.Run(cutting!.Cut);
    }

    /// <summary>Lets go of the buffers.</summary>
    static void Finish()
    {
        IsDone = true;
        (filling, cutting) = (null, null);
        TileCutter.KeepOneSpare();
    }

    /// <summary>Tiles on their way. While the workers cut them, the game's thread touches only <see cref="Spoiled"/>.</summary>
    sealed class Batch
    {
        public readonly TileKey[] Keys = new TileKey[BatchSize];
        public readonly NavTile?[] Built = new NavTile?[BatchSize];
        public readonly bool[] Spoiled = new bool[BatchSize];
        readonly TileGeometry[] geometries = new TileGeometry[BatchSize];

        public int Count { get; private set; }

        public void Take(TileKey key)
        {
            (geometries[Count] ??= new()).Gather(key);
            (Keys[Count], Spoiled[Count]) = (key, false);
            Count++;
        }

        public void Cut() => Parallel.For(0, Count, workers, i => Built[i] = new NavTile(Keys[i], TileCache.PatchesOf(geometries[i], out var shape), shape));

        public void Spoil(TileKey low, TileKey high)
        {
            for (var i = 0; i < Count; i++)
                Spoiled[i] |= Keys[i].X >= low.X && Keys[i].X <= high.X && Keys[i].Z >= low.Z && Keys[i].Z <= high.Z;
        }

        public void Clear()
        {
            Array.Clear(Built);
            Count = 0;
        }
    }
}
