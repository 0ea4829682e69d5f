using System.Runtime.CompilerServices;

namespace Chimetown.Game.Save;

/// <summary>
/// Moves fields to or from the save store under their own names, so that one list serves both directions.
/// Renaming such a field therefore changes the file format. A missing tag leaves its field alone.
/// </summary>
public sealed class StoredFields
{
    readonly StoreFile? file;
    readonly bool writes;
    readonly string suffix;

    StoredFields(StoreFile? file, bool writes, string suffix) => (this.file, this.writes, this.suffix) = (file, writes, suffix);

    /// <summary>The tags whose numbers were outside their range when read, and were given their defaults.</summary>
    public List<string> OutOfRange { get; } = [];

    public static StoredFields Writing(StoreFile file) => new(file, writes: true, "");

    public static StoredFields Reading(StoreFile file) => new(file, writes: false, "");

    public static StoredFields ReadingBareKeys(string suffix) => new(null, writes: false, suffix);

    public StoredFields Field<T>(ref T value, [CallerArgumentExpression(nameof(value))] string name = "")
    {
        var tag = TagOf(name);
        if (writes) file!.Set(tag, value);
        else value = file is null ? SaveStore.Load(tag, value) : file.Get(tag, value);
        return this;
    }

    /// <summary>A number that must lie in a range. One read from outside it, NaN too, takes the default and is noted.</summary>
    public StoredFields Field<T>(ref T value, NumberRange<T> bounds, [CallerArgumentExpression(nameof(value))] string name = "")
        where T : INumber<T>
    {
        Field(ref value, name);
        if (writes || bounds.Holds(value)) return this;
        OutOfRange.Add($"{TagOf(name)} = {value}");
        value = bounds.Default;
        return this;
    }

    /// <summary>
    /// The number under a bare key, or the fallback if its file is missing or damaged. One outside its range takes the default,
    /// and its file is kept aside as a copy, reported and written again with the default.
    /// </summary>
    public static T LoadNumber<T>(string key, T fallback, NumberRange<T> range) where T : INumber<T>
    {
        var file = SaveStore.Edit(key);
        var value = file.Get(key, fallback);
        if (range.Holds(value)) return value;
        file.Set(key, range.Default).SaveMended($"its value {value} is out of range; it was reset.");
        return range.Default;
    }

    /// <summary>For text that may be absent, which is stored as empty.</summary>
    public StoredFields Text(ref string? value, [CallerArgumentExpression(nameof(value))] string name = "")
    {
        Field(ref value, name);
        if (value is "") value = null;
        return this;
    }

    string TagOf(string name) => name[(name.LastIndexOf('.') + 1)..] + suffix;
}

/// <summary>The values that a number may take, and the one it starts from.</summary>
public readonly record struct NumberRange<T>(T Least, T Most, T Default) where T : INumber<T>
{
    /// <summary>False for NaN, which lies in no range.</summary>
    public bool Holds(T value) => value >= Least && value <= Most;
}
