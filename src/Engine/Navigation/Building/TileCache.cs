using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Chimetown.Engine;

/// <summary>Finished tiles under the hash of their own geometry, so that a changed town recuts only what changed.</summary>
internal static class TileCache
{
    /// <summary>The number rises whenever the same geometry would be cut differently.</summary>
    public const string File = "Cache/navigation-1.bin";

    /// <summary>Beyond this many tiles, the file keeps only those used in this run.</summary>
    const int RoomyCount = 30000;

    /// <summary>Whenever this share of the limit is passed, the tiles least lately used are let go of down to it.</summary>
    const float KeptAfterTrim = .75f;

    /// <summary>Each tile's patches, and the count of uses when it was last used; 0 if it came from the file and was not.</summary>
    static readonly ConcurrentDictionary<UInt128, (FloorPatch[] Patches, long LastUse)> tiles = [];
    static readonly Lock trimming = new();
    static bool loaded;
    static int cutCount, savedCutCount, tileCount;
    static long uses, patchCount;

    /// <summary>
    /// How many tiles are kept in memory: the whole country at rest, some 17,500 tiles, with room to spare, so that the next
    /// run finds all of it on disk. Props that move and doors that open leave ever new shapes behind them, and a long game would
    /// otherwise hold every one it ever met.
    /// </summary>
    public static int MostKept { get; set; } = 24576;

    /// <summary>
    /// How many patches the kept tiles may hold between them, 8 MB. The town at rest needs less than one, but a tile that
    /// people and props crowd has hundreds, and a game day leaves some thousands of such shapes that seldom come again.
    /// </summary>
    public static long MostPatchesKept { get; set; } = 400_000;

    /// <summary>How many patches the kept tiles hold now.</summary>
    public static long PatchCount => Interlocked.Read(ref patchCount);

    /// <summary>How many tiles had to be cut afresh.</summary>
    public static int CutCount => cutCount;

    /// <summary>How many tiles are kept now. Counted apart: the dictionary counts by taking every one of its locks.</summary>
    public static int Count => Volatile.Read(ref tileCount);

    /// <summary>Safe on any thread. The shape is the hash that the patches are kept under.</summary>
    public static FloorPatch[] PatchesOf(TileGeometry geometry, out UInt128 shape) => PatchesOf(geometry.Triangles, geometry.HasDetail, out shape);

    /// <summary>The same for a tile's triangles kept elsewhere.</summary>
    public static FloorPatch[] PatchesOf(ReadOnlySpan<NavTriangle> triangles, bool hasDetail, out UInt128 shape)
    {
        shape = TileGeometry.Hash(triangles);
        if (TryRecall(shape, out var patches)) return patches;
        Interlocked.Increment(ref cutCount);
        patches = TileCutter.Cut(triangles, hasDetail);
        Keep(shape, patches, Interlocked.Increment(ref uses));
        return patches;
    }

    /// <summary>The patches kept under a shape, if they still are. Safe on any thread.</summary>
    public static bool TryRecall(UInt128 shape, out FloorPatch[] patches)
    {
        var isKnown = tiles.TryGetValue(shape, out var known);
        patches = isKnown ? known.Patches : [];

        // Only the time of use changes; should the tile be let go of meanwhile, it stays gone.
        if (isKnown) tiles.TryUpdate(shape, (patches, Interlocked.Increment(ref uses)), known);
        return isKnown;
    }

    /// <summary>
    /// Lets go of tiles down to within the limits: first those that the mesh does not stand on now, the least lately used
    /// first. The town as it stood at the start is what a new game and the next run ask for, and outlives the passing shapes.
    /// Tiles in the mesh keep their own patches, so only a later recut can notice.
    /// </summary>
    public static void Trim(IEnumerable<UInt128> inUse)
    {
        lock (trimming)
        {
            if (!IsFull) return;
            HashSet<UInt128> live = [.. inUse];
            var byUse = tiles.ToArray();
            Array.Sort(byUse, (a, b) => (live.Contains(a.Key), a.Value.LastUse).CompareTo((live.Contains(b.Key), b.Value.LastUse)));
            var (tilesLeft, patchesLeft) = (byUse.Length, PatchCount);
            for (var i = 0; i < byUse.Length && (tilesLeft > MostKept * KeptAfterTrim || patchesLeft > MostPatchesKept * KeptAfterTrim); i++)
            {
                if (!tiles.TryRemove(byUse[i])) continue;
                Interlocked.Decrement(ref tileCount);
                (tilesLeft, patchesLeft) = (tilesLeft - 1, patchesLeft - byUse[i].Value.Patches.Length);
                Interlocked.Add(ref patchCount, -byUse[i].Value.Patches.Length);
            }
        }
    }

    public static void Load()
    {
        if (loaded) return;
        loaded = true;
        try
        {
            if (DataFolder.Read(File) is { } bytes) Read(bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"{File} could not be read, and will be made anew: {exception.Message}");
        }
    }

    public static void Save()
    {
        if (cutCount == savedCutCount) return;
        savedCutCount = cutCount;
        using var stream = new MemoryStream();
        var keepsUnused = Count <= RoomyCount;
        foreach (var (hash, (patches, lastUse)) in tiles)
        {
            if (lastUse == 0 && !keepsUnused) continue;
            stream.Write(MemoryMarshal.AsBytes([hash]));
            stream.Write(MemoryMarshal.AsBytes([patches.Length]));
            stream.Write(MemoryMarshal.AsBytes(patches.AsSpan()));
        }

        stream.Write(SHA256.HashData(stream.GetBuffer().AsSpan(0, (int)stream.Length)));
        try
        {
            DataFolder.Write(File, stream.GetBuffer().AsSpan(0, (int)stream.Length));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{File} could not be written: {exception.Message}");
        }
    }

    public static void Reset()
    {
        tiles.Clear();
        (loaded, cutCount, savedCutCount, uses, patchCount, tileCount) = (false, 0, 0, 0, 0, 0);
    }

    /// <summary>More is kept than the limits allow.</summary>
    public static bool IsFull => Count > MostKept || PatchCount > MostPatchesKept;

    /// <summary>Files a tile's patches. Of the calls to the two makers, the last is the one that took, and so says what was added.</summary>
    static void Keep(UInt128 hash, FloorPatch[] patches, long lastUse)
    {
        var (added, isNew) = (0, false);
        tiles.AddOrUpdate(hash, _ =>
        {
            (added, isNew) = (patches.Length, true);
            return (patches, lastUse);
        }, (_, old) =>
        {
            (added, isNew) = (patches.Length - old.Patches.Length, false);
            return (patches, lastUse);
        });
        Interlocked.Add(ref patchCount, added);
        if (isNew) Interlocked.Increment(ref tileCount);
    }

    static void Read(ReadOnlySpan<byte> bytes)
    {
        const int HashSize = 16, HeaderSize = HashSize + sizeof(int);
        var rest = bytes[..Math.Max(0, bytes.Length - SHA256.HashSizeInBytes)];
        if (!bytes[rest.Length..].SequenceEqual(SHA256.HashData(rest))) throw new InvalidDataException("Its checksum is wrong.");
        while (rest.Length >= HeaderSize)
        {
            var all = MemoryMarshal.Cast<byte, FloorPatch>(rest[HeaderSize..]);
            var count = MemoryMarshal.Read<int>(rest[HashSize..]);
            if ((uint)count > all.Length) throw new InvalidDataException("A tile runs past its end.");
            if (tiles.TryAdd(MemoryMarshal.Read<UInt128>(rest), (all[..count].ToArray(), 0)))
            {
                Interlocked.Add(ref patchCount, count);
                Interlocked.Increment(ref tileCount);
            }
            rest = rest[(HeaderSize + MemoryMarshal.AsBytes(all[..count]).Length)..];
        }
    }
}
