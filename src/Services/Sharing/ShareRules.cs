using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Chimetown.Services.Sharing;

/// <summary>What the sharing servers take from outside, and how they keep what must stay secret.</summary>
static class ShareRules
{
    /// <summary>Gzip of a layout as sent, and what it may inflate to.</summary>
    public const int MostLayoutBytes = 1 << 20, MostLayoutInflated = 8 << 20;

    /// <summary>Gzip of one bug report's file as sent, and what it may inflate to.</summary>
    public const int MostBugDataBytes = 2 << 20, MostBugDataInflated = 16 << 20;

    public const int MostModelBytes = 256 << 10, MostPreviewBytes = 256 << 10, PreviewWidth = 128, MostPrimitives = 500;
    public const int NormalTextureSide = 32, LargeTextureSide = 128, MostTextureBytes = 64 << 10, MostThumbnailBytes = 2 << 20;
    public const int MostPage = 50, MostTitle = 64, MostHandle = 24, MostComment = 4000, MostModelName = 64;

    // The server makes every password itself, 16 letters of 56 (some 93 bits), so the rounds need not make up for weak ones; they
    // are kept few enough that a login answers within the servers' time budget on a busy machine.
    const int PasswordRounds = 10_000, SaltBytes = 16, HashBytes = 32;

    /// <summary>The primitives a shared model may be built of, as its file names them.</summary>
    public static readonly HashSet<string> Primitives = new(
        ["Cube", "Cone", "Cylinder", "Sphere", "Capsule", "Tetrahedron", "Torus", "Hemisphere", "Chamferbox", "TrianglePlane", "SquarePlane",
            "CircularPlane"], StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The list and download replies split rows at "&lt;split&gt;" and commas, and the game takes any reply holding "Error" for a
    /// refusal; so a shown text may hold none of them, nor a line break.
    /// </summary>
    public static bool IsFitTitle(string text) => text.Trim().Length > 0 && text.Length <= MostTitle && !Breaks(text);

    public static bool IsFitHandle(string text) => text.Trim().Length > 0 && text.Length <= MostHandle && !Breaks(text) && !text.Contains(',');

    /// <summary>A model's name also becomes part of a file name on the player's device, joined by "$".</summary>
    public static bool IsFitModelName(string text) => text.Trim().Length > 0 && text.Length <= MostModelName && !Breaks(text)
        && text.IndexOfAny(['$', '/', '\\', ':', '*', '?', '"', '<', '>', '|']) < 0 && text.Trim('.').Length > 0;

    static bool Breaks(string text) => text.Contains("Error", StringComparison.OrdinalIgnoreCase) || text.Contains("<split>")
        || text.Any(char.IsControl);

    /// <summary>A random number of exactly <paramref name="digits"/> digits, its first not 0.</summary>
    public static long RandomNumber(int digits)
    {
        var low = (long)Math.Pow(10, digits - 1);
        return RandomNumberGenerator.GetInt32(1, 10) * low + RandomLong(low);
    }

    static long RandomLong(long below)
    {
        Span<byte> bytes = stackalloc byte[8];
        RandomNumberGenerator.Fill(bytes);
        return (long)(BinaryPrimitives.ReadUInt64LittleEndian(bytes) % (ulong)below);
    }

    /// <summary>An id that fits a 32-bit field of the replies and does not look like a count.</summary>
    public static int RandomId() => RandomNumberGenerator.GetInt32(10_000_000, int.MaxValue);

    public static string RandomHex(int bytes) => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(bytes));

    public static string RandomPassword()
    {
        const string letters = "ABCDEFGHJKLMNPQRSTUVWXYZabcdefghijkmnpqrstuvwxyz23456789";
        return RandomNumberGenerator.GetString(letters, 16);
    }

    public static (byte[] Salt, byte[] Hash) HashPassword(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return (salt, Rfc2898DeriveBytes.Pbkdf2(password, salt, PasswordRounds, HashAlgorithmName.SHA256, HashBytes));
    }

    public static bool IsPassword(string password, byte[] salt, byte[] hash) =>
        CryptographicOperations.FixedTimeEquals(Rfc2898DeriveBytes.Pbkdf2(password, salt, PasswordRounds, HashAlgorithmName.SHA256, HashBytes), hash);

    /// <summary>Tokens are kept only as their digest, so a copy of the database lets nobody act as a player.</summary>
    public static string Digest(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    public static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static bool SameText(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(expected));

    /// <summary>The content of a gzip stream, or nothing when it is not one or would inflate past <paramref name="most"/> bytes.</summary>
    public static byte[]? Inflate(byte[] packed, int most)
    {
        try
        {
            using GZipStream stream = new(new MemoryStream(packed), CompressionMode.Decompress);
            using MemoryStream inflated = new();
            var buffer = new byte[81920];
            int read;
            while ((read = stream.Read(buffer)) > 0)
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

    /// <summary>The size a PNG's header gives, or nothing when the bytes are no PNG.</summary>
    public static (int Width, int Height)? PngSize(byte[] bytes)
    {
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (bytes.Length < 33 || !bytes.AsSpan(0, 8).SequenceEqual(signature) || !bytes.AsSpan(12, 4).SequenceEqual("IHDR"u8)) return null;
        var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
        return width > 0 && height > 0 ? (width, height) : null;
    }
}
