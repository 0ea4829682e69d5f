using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Chimetown.Engine;

/// <summary>
/// Finished tiles under the hash of their own geometry, so that a changed town recuts only what changed. A tile cut in this run
/// whose geometry has gone from the mesh is kept a while, for what comes and goes (a door, a parked cart) comes back, but it
/// is forgotten once many others have gone after it; otherwise every passing arrangement of the town would be kept for good.
/// </summary>
internal static class TileCache
{
    /// <summary>The number rises whenever the same geometry would be cut differently.</summary>
    public const string File = "Cache/navigation-1.bin";

    /// <summary>Beyond this many tiles, the file keeps only those used in this run.</summary>
    const int RoomyCount = 20000;

    const int KeptGoneByDefault = 1024;

    static readonly ConcurrentDictionary<UInt128, Entry> tiles = [];

    /// <summary>The tiles of this run that have left the mesh, oldest first. Only the main thread touches it.</summary>
    static readonly Queue<UInt128> gone = [];
    static bool loaded;
    static int cutCount, savedCutCount;

    /// <summary>How many tiles had to be cut afresh.</summary>
    public static int CutCount => cutCount;

    /// <summary>How many gone tiles of this run are kept, newest first; tests lower it.</summary>
    public static int KeptGone { get; set; } = KeptGoneByDefault;

    /// <summary>How many tiles are held, in the mesh or not.</summary>
    public static int Count => tiles.Count;

    /// <summary>Safe on any thread. The tile that takes the patches gives the hash back to <see cref="Release"/> when it goes.</summary>
    public static FloorPatch[] PatchesOf(TileGeometry geometry, out UInt128 hash)
    {
        hash = geometry.Hash();
        if (!tiles.TryGetValue(hash, out var entry))
        {
            Interlocked.Increment(ref cutCount);
            entry = tiles.GetOrAdd(hash, new Entry(TileCutter.Cut(geometry), FromFile: false));
        }

        entry.Used = true;
        Interlocked.Increment(ref entry.Holders);
        return entry.Patches;
    }

    /// <summary>Called on the main thread when a tile leaves the mesh.</summary>
    public static void Release(UInt128 hash)
    {
        if (!tiles.TryGetValue(hash, out var entry) || Interlocked.Decrement(ref entry.Holders) > 0 || entry.FromFile) return;
        gone.Enqueue(hash);
        while (gone.Count > KeptGone)
        {
            var oldest = gone.Dequeue();
            if (tiles.TryGetValue(oldest, out var old) && old.Holders <= 0 && !old.FromFile) tiles.TryRemove(oldest, out _);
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
        var keepsUnused = tiles.Count <= RoomyCount;
        foreach (var (hash, entry) in tiles)
        {
            if (!entry.Used && !keepsUnused) continue;
            stream.Write(MemoryMarshal.AsBytes([hash]));
            stream.Write(MemoryMarshal.AsBytes([entry.Patches.Length]));
            stream.Write(MemoryMarshal.AsBytes(entry.Patches.AsSpan()));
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
        gone.Clear();
        (loaded, cutCount, savedCutCount, KeptGone) = (false, 0, 0, KeptGoneByDefault);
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
            tiles.TryAdd(MemoryMarshal.Read<UInt128>(rest), new Entry(all[..count].ToArray(), FromFile: true));
            rest = rest[(HeaderSize + MemoryMarshal.AsBytes(all[..count]).Length)..];
        }
    }

    /// <param name="FromFile">Read from the file rather than cut in this run; such a tile is never forgotten.</param>
    sealed record Entry(FloorPatch[] Patches, bool FromFile)
    {
        public bool Used;

        /// <summary>How many tiles of the mesh were made from it and are still there.</summary>
        public int Holders;
    }
}
