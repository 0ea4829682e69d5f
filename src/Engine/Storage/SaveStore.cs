namespace Chimetown.Engine;

/// <summary>Named files of tagged values, in the folder "Saves". A bare key is a file of its own with one tag.</summary>
public static class SaveStore
{
    public static bool Exists(string file) => WholeSave.Pending(file, out var bytes) ? bytes is not null : DataFolder.Exists(PathOf(file));

    /// <summary>A missing file opens empty.</summary>
    /// <exception cref="DamagedFileException">The file cannot be read. It has been kept aside and reported.</exception>
    public static StoreFile Open(string file)
    {
        try
        {
            if (ReadBytes(file) is not { } bytes) return new(file);
            var opened = StoreFile.FromBytes(bytes, file);
            opened.IsOnDisk = true;
            return opened;
        }
        catch (DamagedFileException damage)
        {
            throw DataFolder.KeepAside(PathOf(file), damage.Reason);
        }
    }

    /// <summary>Like <see cref="Open"/>, but a damaged file, once kept aside and reported, opens empty.</summary>
    public static StoreFile Edit(string file)
    {
        try
        {
            return Open(file);
        }
        catch (DamagedFileException)
        {
            return new(file);
        }
    }

    public static void Save<T>(string key, T value) => Edit(key).Set(key, value).Save();

    /// <summary>The value of a bare key that must be there.</summary>
    public static T Load<T>(string key) => Open(key).Get<T>(key);

    /// <summary>The value of a bare key, or the fallback if its file is missing or damaged.</summary>
    public static T Load<T>(string key, T fallback) => Edit(key).Get(key, fallback);

    /// <summary>Keeps a file whose content was found unusable aside, as a damaged one is, and reports it.</summary>
    public static DamagedFileException KeepAside(string file, string reason) => DataFolder.KeepAside(PathOf(file), reason);

    public static void Delete(string file)
    {
        if (WholeSave.Current is { } whole) whole.Put(file, null);
        else DataFolder.Delete(PathOf(file));
    }

    /// <summary>The whole file as it is on disk, or as the whole save open on this thread will write it; null if there is none.</summary>
    public static byte[]? ReadBytes(string file) => WholeSave.Pending(file, out var bytes) ? bytes : DataFolder.Read(PathOf(file));

    /// <summary>Begins a group of writes that reach the disk together or not at all; see <see cref="WholeSave"/>.</summary>
    public static WholeSave BeginWhole() => WholeSave.Begin();

    internal static void Write(string file, byte[] bytes)
    {
        var path = PathOf(file);
        if (WholeSave.Current is { } whole) whole.Put(file, bytes);
        else WholeSave.WriteAlone(path, file, bytes);
    }

    /// <summary>The file of the data folder that holds save <paramref name="file"/>, as damage reports name it.</summary>
    public static string PathOf(string file) =>
        DataFolder.IsSafeName(file) ? $"Saves/{file}" : throw new ArgumentException($"\"{file}\" is not a usable file name.", nameof(file));
}
