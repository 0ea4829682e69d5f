using System.IO.Compression;

namespace Chimetown.Game.Sharing;

/// <summary>Gzip for the layouts and save files that travel to the form server, inflated only up to a limit.</summary>
public static class GZipCompressor
{
    /// <summary>What a shared layout, and a bug report's file, may inflate to.</summary>
    public const int MostLayoutBytes = 8 << 20, MostBugDataBytes = 16 << 20;

    public static byte[] Compress(byte[] bytes)
    {
        using MemoryStream packed = new();
        using (GZipStream gzip = new(packed, CompressionLevel.Optimal)) gzip.Write(bytes);
        return packed.ToArray();
    }

    /// <summary>The content of a gzip stream, or nothing when it is none or would inflate past <paramref name="most"/> bytes.</summary>
    public static byte[]? DecompressByte(byte[] bytes, int most = MostLayoutBytes)
    {
        try
        {
            using GZipStream gzip = new(new MemoryStream(bytes), CompressionMode.Decompress);
            using MemoryStream inflated = new();
            var buffer = new byte[81920];
            int read;
            while ((read = gzip.Read(buffer)) > 0)
            {
                if (inflated.Length + read > most) return null;
                inflated.Write(buffer, 0, read);
            }

            return inflated.ToArray();
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
