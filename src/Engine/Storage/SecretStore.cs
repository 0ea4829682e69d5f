using System.Security.Cryptography;
using System.Text;

namespace Chimetown.Engine;

/// <summary>
/// Keeps a password encrypted, under a key made from a random file that only its owner can read and from the names of
/// machine and user. A copied save folder does not give the password away; a program run by the same user could work it out.
/// </summary>
public static class SecretStore
{
    const string SeedFile = "Private/seed";
    const int NonceBytes = 12, TagBytes = 16;

    public static void Save(string name, string secret)
    {
        var plain = Encoding.UTF8.GetBytes(secret);
        var box = new byte[NonceBytes + TagBytes + plain.Length];
        RandomNumberGenerator.Fill(box.AsSpan(0, NonceBytes));
        using var cipher = Cipher();
        cipher.Encrypt(box.AsSpan(0, NonceBytes), plain, box.AsSpan(NonceBytes + TagBytes), box.AsSpan(NonceBytes, TagBytes));
        AtomicFile.Write(DataFolder.PathOf(FileOf(name)), box, ownerOnly: true);
    }

    /// <summary>Null if there is none, or if it cannot be read here, in which case it is kept aside and reported.</summary>
    public static string? Load(string name)
    {
        if (DataFolder.Read(FileOf(name)) is not { } box) return null;
        try
        {
            if (box.Length < NonceBytes + TagBytes) throw new CryptographicException();
            var plain = new byte[box.Length - NonceBytes - TagBytes];
            using var cipher = Cipher();
            cipher.Decrypt(box.AsSpan(0, NonceBytes), box.AsSpan(NonceBytes + TagBytes), box.AsSpan(NonceBytes, TagBytes), plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (CryptographicException)
        {
            DataFolder.KeepAside(FileOf(name), "it is garbled, or was written on another computer.");
            return null;
        }
    }

    public static void Delete(string name) => DataFolder.Delete(FileOf(name));

    static string FileOf(string name) => $"Private/{name}.secret";

    static AesGcm Cipher()
    {
        if (!DataFolder.Exists(SeedFile)) AtomicFile.Write(DataFolder.PathOf(SeedFile), RandomNumberGenerator.GetBytes(32), ownerOnly: true);
        var device = Encoding.UTF8.GetBytes($"{Environment.MachineName}/{Environment.UserName}");
        return new(HMACSHA256.HashData(DataFolder.Read(SeedFile)!, device), TagBytes);
    }
}
