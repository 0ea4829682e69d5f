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
    const int RoomyCount = 20000;

    /// <summary>Whenever this share of the limit is passed, the tiles least lately used are let go of down to it.</summary>
    const float KeptAfterTrim = .75f;

    /// <summary>Each tile's patches, and the count of uses when it was last used; 0 if it came from the file and was not.</summary>
    static readonly ConcurrentDictionary<UInt128, (FloorPatch[] Patches, long LastUse)> tiles = [];
    static readonly Lock trimming = new();
    static bool loaded;
    static int cutCount, savedCutCount;
    static long uses;

    /// <summary>
    /// How many tiles are kept in memory. Props that move and doors that open leave ever new shapes behind them, and a long
    /// game would otherwise hold every one it ever met.
    /// </summary>
    public static int MostKept { get; set; } = 8192;

    /// <summary>How many tiles had to be cut afresh.</summary>
    public static int CutCount => cutCount;

    /// <summary>How many tiles are kept now.</summary>
    public static int Count => tiles.Count;

    /// <summary>Safe on any thread.</summary>
    public static FloorPatch[] PatchesOf(TileGeometry geometry)
    {
        var hash = geometry.Hash();
        var isKnown = tiles.TryGetValue(hash, out var known);
        if (!isKnown) Interlocked.Increment(ref cutCount);
        var patches = isKnown ? known.Patches : TileCutter.Cut(geometry);
        tiles[hash] = (patches, Interlocked.Increment(ref uses));
        if (!isKnown && tiles.Count > MostKept) Trim();
        return patches;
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
        var keepsUnused = tiles.Count <= RoomyCount;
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
        (loaded, cutCount, savedCutCount, uses) = (false, 0, 0, 0);
    }

    /// <summary>Lets go of the tiles least lately used. Tiles in the mesh keep their own patches, so only a later recut can notice.</summary>
    static void Trim()
    {
        lock (trimming)
        {
            if (tiles.Count <= MostKept) return;
            var byUse = tiles.ToArray();
            Array.Sort(byUse, static (a, b) => a.Value.LastUse.CompareTo(b.Value.LastUse));
            var surplus = byUse.Length - (int)(MostKept * KeptAfterTrim);
            for (var i = 0; i < surplus; i++) tiles.TryRemove(byUse[i]);
        }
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
            tiles.TryAdd(MemoryMarshal.Read<UInt128>(rest), (all[..count].ToArray(), 0));
            rest = rest[(HeaderSize + MemoryMarshal.AsBytes(all[..count]).Length)..];
        }
    }
}
