using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Chimetown.Content.Town;

/// <summary>
/// The shaped terrain grid as last worked out, so that a start with the same build reads it in place of a second's work. It is
/// kept under the identities of the assemblies that shape it, and anything that does not match is simply worked out again.
/// </summary>
static class TerrainCache
{
    const string File = "Cache/terrain.bin";

    /// <summary>Fills the grids from the file, and tells whether it could. Partly filled grids are worked out afresh by the caller.</summary>
    public static bool TryRead(float[] heights, float[] sand, bool[] pinned, bool[] halved)
    {
        try
        {
            if (DataFolder.Read(File) is not { } bytes || bytes.Length < SHA256.HashSizeInBytes) return false;
            var body = bytes.AsSpan(0, bytes.Length - SHA256.HashSizeInBytes);
            if (!bytes.AsSpan(body.Length).SequenceEqual(SHA256.HashData(body)) || !body.StartsWith(Key())) return false;
            ReadOnlySpan<byte> rest = body[Key().Length..];
            return Take(ref rest, heights) && Take(ref rest, sand) && Take(ref rest, pinned) && Take(ref rest, halved) && rest.IsEmpty;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{File} could not be read, and will be made anew: {exception.Message}");
            return false;
        }
    }

    public static void Write(float[] heights, float[] sand, bool[] pinned, bool[] halved)
    {
        using MemoryStream stream = new();
        stream.Write(Key());
        stream.Write(MemoryMarshal.AsBytes(heights.AsSpan()));
        stream.Write(MemoryMarshal.AsBytes(sand.AsSpan()));
        stream.Write(MemoryMarshal.AsBytes(pinned.AsSpan()));
        stream.Write(MemoryMarshal.AsBytes(halved.AsSpan()));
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

    /// <summary>Changes with every build of the content or of the engine's maths that it leans on.</summary>
    static byte[] Key() =>
        [.. typeof(TerrainCache).Assembly.ManifestModule.ModuleVersionId.ToByteArray(), .. typeof(Maths).Assembly.ManifestModule.ModuleVersionId.ToByteArray()];

    static bool Take<T>(ref ReadOnlySpan<byte> rest, T[] into) where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(into.AsSpan());
        if (rest.Length < bytes.Length) return false;
        rest[..bytes.Length].CopyTo(bytes);
        rest = rest[bytes.Length..];
        return true;
    }
}
