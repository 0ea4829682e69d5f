using System.Security.Cryptography;

namespace Chimetown.Engine;

/// <summary>
/// The tags of one save file, in the order first written. On disk: a signature, then for each tag its name in plain
/// UTF-8, its type's name and its value, then a checksum of all that.
/// </summary>
public sealed class StoreFile(string name)
{
    const int ChecksumBytes = 8;

    readonly OrderedDictionary<string, (string Type, byte[] Value)> entries = [];

    DamagedFileException? keptAside;

    public string Name => name;

    /// <summary>These tags are what the store's file of this name holds, so a tag that cannot be read makes that file a damaged one.</summary>
    internal bool IsOnDisk { get; set; }

    public IEnumerable<string> Tags => entries.Keys;

    static ReadOnlySpan<byte> Signature => "CHIME\u0001"u8;

    /// <exception cref="DamagedFileException">The bytes are no whole store file.</exception>
    public static StoreFile FromBytes(byte[] bytes, string name)
    {
        var length = bytes.Length - ChecksumBytes;
        if (length < Signature.Length || !bytes.AsSpan().StartsWith(Signature)) throw new DamagedFileException(name, "it is no save file.");
        if (!Checksum(bytes.AsSpan(0, length)).SequenceEqual(bytes.AsSpan(length))) throw new DamagedFileException(name,
            "it is cut short or garbled.");

        StoreFile file = new(name);
        StoreReader reader = new(bytes.AsMemory(Signature.Length..length), name);
        while (!reader.AtEnd)
        {
            // A tag written twice makes it unclear which one was meant: the writer never does that.
            var tag = reader.ReadText();
            if (!file.entries.TryAdd(tag, (reader.ReadText(), reader.Take(reader.ReadLength()).ToArray()))) throw new DamagedFileException(name,
                $"the tag \"{tag}\" appears twice.");
        }

        return file;
    }

    public bool Has(string tag) => entries.ContainsKey(tag);

    /// <summary>Whether the tag is there with a value of this type. Lists and arrays count as the same.</summary>
    public bool Holds<T>(string tag) => entries.TryGetValue(tag, out var entry) && entry.Type == StoreTypes.For(typeof(T)).Name;

    /// <exception cref="DamagedFileException">The tag holds something else. A file of the store has been kept aside and reported.</exception>
    public T Get<T>(string tag) => Read(tag, () => ReaderOf<T>(tag).Read<T>());

    /// <summary>Gives the fallback for a missing tag, and for an unreadable one once its file has been kept aside and reported.</summary>
    public T Get<T>(string tag, T fallback)
    {
        try
        {
            return Has(tag) ? Get<T>(tag) : fallback;
        }
        catch (DamagedFileException) when (keptAside is not null)
        {
            return fallback;
        }
    }

    /// <summary>Fills a record that already exists.</summary>
    public void ReadInto<T>(string tag, T record) where T : class => Read(tag, () =>
    {
        ReaderOf<T>(tag).ReadInto(record);
        return record;
    });

    /// <summary>Takes the value as it is now. Nothing reaches the disk before <see cref="Save"/>.</summary>
    public StoreFile Set<T>(string tag, T value)
    {
        StoreWriter writer = new();
        writer.Write(value);
        entries[tag] = (StoreTypes.For(typeof(T)).Name, writer.Bytes.ToArray());
        return this;
    }

    public bool Remove(string tag) => entries.Remove(tag);

    /// <summary>Writes the file, or hands it to the whole save that is open on this thread.</summary>
    public void Save() => SaveStore.Write(name, ToBytes());

    /// <summary>
    /// For a file whose values were read and found out of bounds, then set right: keeps a copy of the file on disk aside,
    /// reports it, and writes the mended one in its place.
    /// </summary>
    public void SaveMended(string reason)
    {
        if (IsOnDisk && keptAside is null) keptAside = DataFolder.KeepCopyAside(SaveStore.PathOf(name), reason);
        try
        {
            Save();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The values are mended in play all the same, and the next save writes them.
            Log.Warning($"The mended file \"{name}\" could not be written: {error.Message}");
        }
    }

    internal StoreFile SetRaw(string tag, string type, byte[] value)
    {
        entries[tag] = (type, value);
        return this;
    }

    internal (string Type, byte[] Value) Raw(string tag) => entries[tag];

    public byte[] ToBytes()
    {
        StoreWriter writer = new();
        writer.Put(Signature);
        foreach (var (tag, (type, value)) in entries) writer.Write(tag).Write(type).Write(value.Length).Put(value);
        writer.Put(Checksum(writer.Bytes));
        return writer.Bytes.ToArray();
    }

    static ReadOnlySpan<byte> Checksum(ReadOnlySpan<byte> bytes) => SHA256.HashData(bytes).AsSpan(0, ChecksumBytes);

    T Read<T>(string tag, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (DamagedFileException damage) when (IsOnDisk)
        {
            entries.Remove(tag);
            throw keptAside ??= DataFolder.KeepAside(SaveStore.PathOf(name), damage.Reason);
        }
    }

    StoreReader ReaderOf<T>(string tag)
    {
        if (!entries.TryGetValue(tag, out var entry)) throw new KeyNotFoundException($"The file \"{name}\" has no tag \"{tag}\".");
        if (!Holds<T>(tag)) throw new DamagedFileException(name, $"\"{tag}\" holds {entry.Type}, not {StoreTypes.For(typeof(T)).Name}.");
        return new(entry.Value, name);
    }
}
