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

    public static StoredFields Writing(StoreFile file) => new(file, writes: true, "");

    public static StoredFields Reading(StoreFile file) => new(file, writes: false, "");

    public static StoredFields ReadingBareKeys(string suffix) => new(null, writes: false, suffix);

    public StoredFields Field<T>(ref T value, [CallerArgumentExpression(nameof(value))] string name = "")
    {
        var tag = name[(name.LastIndexOf('.') + 1)..] + suffix;
        if (writes) file!.Set(tag, value);
        else value = file is null ? SaveStore.Load(tag, value) : file.Get(tag, value);
        return this;
    }

    /// <summary>For text that may be absent, which is stored as empty.</summary>
    public StoredFields Text(ref string? value, [CallerArgumentExpression(nameof(value))] string name = "")
    {
        Field(ref value, name);
        if (value is "") value = null;
        return this;
    }
}
