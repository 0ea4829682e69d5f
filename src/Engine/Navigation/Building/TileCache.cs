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

    static readonly ConcurrentDictionary<UInt128, (FloorPatch[] Patches, bool Used)> tiles = [];
    static bool loaded;
    static int cutCount, savedCutCount;

    /// <summary>How many tiles had to be cut afresh.</summary>
    public static int CutCount => cutCount;

    /// <summary>Safe on any thread.</summary>
    public static FloorPatch[] PatchesOf(TileGeometry geometry)
    {
        var hash = geometry.Hash();
        var isKnown = tiles.TryGetValue(hash, out var known);
        if (!isKnown) Interlocked.Increment(ref cutCount);
        return (tiles[hash] = (isKnown ? known.Patches : TileCutter.Cut(geometry), true)).Patches;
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
        foreach (var (hash, (patches, used)) in tiles)
        {
            if (!used && !keepsUnused) continue;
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
        (loaded, cutCount, savedCutCount) = (false, 0, 0);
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
            tiles.TryAdd(MemoryMarshal.Read<UInt128>(rest), (all[..count].ToArray(), false));
            rest = rest[(HeaderSize + MemoryMarshal.AsBytes(all[..count]).Length)..];
        }
    }
}
