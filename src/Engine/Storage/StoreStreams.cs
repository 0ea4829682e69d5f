using System.Buffers;
using System.Text;

namespace Chimetown.Engine;

/// <summary>Writes values one after another, with no marks between them.</summary>
public sealed class StoreWriter
{
    readonly ArrayBufferWriter<byte> buffer = new();

    internal ReadOnlySpan<byte> Bytes => buffer.WrittenSpan;

    public StoreWriter Write<T>(T value)
    {
        StoreTypes.For(typeof(T)).Write(this, value);
        return this;
    }

    internal void Put(ReadOnlySpan<byte> bytes) => buffer.Write(bytes);

    internal void PutText(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        Write(bytes.Length).Put(bytes);
    }
}

/// <summary>Reads values in the order in which they were written, trusting no length that it finds.</summary>
public sealed class StoreReader
{
    readonly string file;
    ReadOnlyMemory<byte> rest;

    internal StoreReader(ReadOnlyMemory<byte> bytes, string file) => (rest, this.file) = (bytes, file);

    internal bool AtEnd => rest.IsEmpty;

    public T Read<T>() => (T)StoreTypes.For(typeof(T)).Read(this);

    public void ReadInto<T>(T record) where T : class =>
        (StoreTypes.For(typeof(T)).ReadInto ?? throw new InvalidOperationException($"{typeof(T).Name} is no registered record."))(this, record);

    internal ReadOnlySpan<byte> Take(int count)
    {
        var taken = rest.Span[..Fitting(count)];
        rest = rest[count..];
        return taken;
    }

    internal int ReadLength() => Fitting(Read<int>());

    internal string ReadText() => Encoding.UTF8.GetString(Take(ReadLength()));

    /// <summary>Every element takes at least a byte, so a count above what is left is a lie.</summary>
    internal int Fitting(long count) =>
        count >= 0 && count <= rest.Length ? (int)count : throw new DamagedFileException(file, "a length points past its end.");
}
