/*
 * Maps each type to a codec, which names the type in the file and writes and reads its values. The
 * static constructor and Register put codecs in a shared table; For builds those of enums, arrays,
 * lists and grids on first use, from the codecs of their elements. StoreWriter and StoreReader
 * call For for each value, and codecs call back into them for nested ones.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Chimetown.Engine;

/// <summary>What the save store can hold: numbers, text, vectors, colours, enums, registered records, and arrays, lists and grids of those.</summary>
public static class StoreTypes
{
    /// <summary>
    /// Name is stored beside each tag and compared on reading, so changing one makes existing
    /// values unreadable. ReadInto is set only for registered records.
    /// </summary>
    internal sealed record Codec(string Name, Action<StoreWriter, object?> Write, Func<StoreReader, object> Read, Action<StoreReader,
        object>? ReadInto = null);

    static readonly ConcurrentDictionary<Type, Codec> codecs = [];

    static StoreTypes()
    {
        Plain<byte>("byte");
        Plain<short>("short");
        Plain<int>("int");
        Plain<long>("long");
        Plain<float>("float");
        Plain<double>("double");
        Plain<Vector2>("vector2");
        Plain<Vector3>("vector3");
        Plain<Vector4>("vector4");
        Plain<Quaternion>("rotation");
        Plain<Color>("color");
        codecs[typeof(bool)] = new("bool", (writer, value) => writer.Put([(bool)value! ? (byte)1 : (byte)0]), reader => reader.Take(1)[0] != 0);
        // Null text is written as empty and reads back as "".
        codecs[typeof(string)] = new("text", (writer, value) => writer.PutText((string?)value ?? ""), reader => reader.ReadText());
        codecs[typeof(StoredPose)] = new("pose", (writer, value) => ((StoredPose)value!).Write(writer), reader => StoredPose.Read(reader));
    }

    /// <summary>Adds a record type. Its name and the order of its fields are part of the file format.</summary>
    public static void Register<T>(string name, Func<T> make, Action<StoreWriter, T> write, Action<StoreReader, T> readInto) where T : class =>
        codecs[typeof(T)] = new(name, (writer, record) => write(writer, (T)record!), reader =>
        {
            var record = make();
            readInto(reader, record);
            return record;
        }, (reader, record) => readInto(reader, (T)record));

    /// <summary>
    /// An enum shares the name "int", so a tag written as one can be read as the other. A type that
    /// throws is not cached and can still be registered later.
    /// </summary>
    internal static Codec For(Type type) => codecs.GetOrAdd(type, static type => type switch
    {
        { IsEnum: true } => new("int", (writer, value) => writer.Write(Convert.ToInt32(value)), reader => Enum.ToObject(type, reader.Read<int>())),
        { IsSZArray: true } => Sequence(type, type.GetElementType()!),
        { IsArray: true } when type.GetArrayRank() == 2 => Grid(type.GetElementType()!),
        { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(List<>) => Sequence(type, type.GenericTypeArguments[0]),
        _ => throw new NotSupportedException($"The save store cannot hold a {type.Name}; register it as a record."),
    });

    /// <summary>
    /// Copies the value's memory as it stands, with no length before it, so T's size and field
    /// layout are part of the file format.
    /// </summary>
    static void Plain<T>(string name) where T : unmanaged => codecs[typeof(T)] = new(
        name,
        (writer, value) => writer.Put(MemoryMarshal.AsBytes([(T)value!])),
        reader => MemoryMarshal.Read<T>(reader.Take(Unsafe.SizeOf<T>())));

    /// <summary>
    /// The name comes from the element alone, so int[] and List&lt;int&gt; are both "int[]" and
    /// read each other's values. Null is written as a count of 0 and reads back empty.
    /// </summary>
    static Codec Sequence(Type type, Type elementType)
    {
        var element = For(elementType);
        return new($"{element.Name}[]", (writer, value) =>
        {
            var items = (IList?)value ?? Array.Empty<object>();
            writer.Write(items.Count);
            foreach (var item in items) element.Write(writer, item);
        }, reader =>
        {
            // ReadLength refuses a count above the bytes left, before the array is allocated.
            var items = Array.CreateInstance(elementType, reader.ReadLength());
            for (var i = 0; i < items.Length; i++) items.SetValue(element.Read(reader), i);
            return type.IsArray ? items : Activator.CreateInstance(type, [items])!;
        });
    }

    static Codec Grid(Type elementType)
    {
        var element = For(elementType);
        return new($"{element.Name}[,]", (writer, value) =>
        {
            var grid = (Array)value!;
            writer.Write(grid.GetLength(0)).Write(grid.GetLength(1));
            foreach (var item in grid) element.Write(writer, item);
        }, reader =>
        {
            int rows = reader.Read<int>(), columns = reader.Read<int>();
            // Multiplied as long, since 65536 x 65536 would wrap to 0 as int. A negative side
            // becomes -1, which Fitting refuses; two negative sides would otherwise give a
            // positive count.
            var count = reader.Fitting(rows < 0 || columns < 0 ? -1 : (long)rows * columns);
            var grid = Array.CreateInstance(elementType, rows, columns);
            // Items were written row by row: with 3 columns, item 4 goes to row 1, column 1.
            for (var i = 0; i < count; i++) grid.SetValue(element.Read(reader), i / columns, i % columns);
            return grid;
        });
    }
}

/// <summary>An object's local pose and tag, as the save store keeps them.</summary>
public readonly record struct StoredPose(Vector3 Position, Quaternion Rotation, Vector3 Scale, string Tag)
{
    public static StoredPose Of(Transform transform) =>
        new(transform.LocalPosition, transform.LocalRotation, transform.LocalScale, transform.Owner.Tag);

    /// <summary>
    /// Arguments are evaluated left to right, so this order must match Write; nothing in the bytes
    /// marks the fields.
    /// </summary>
    internal static StoredPose Read(StoreReader reader) =>
        new(reader.Read<Vector3>(), reader.Read<Quaternion>(), reader.Read<Vector3>(), reader.Read<string>());

    internal void Write(StoreWriter writer) => writer.Write(Position).Write(Rotation).Write(Scale).Write(Tag);
}
