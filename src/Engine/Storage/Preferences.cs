/*
 * Keeps one store file in memory, opened on first use, where a missing or damaged one starts
 * empty. Getters read it; setters and Delete change it and mark it for Save. Forget drops it with
 * its unsaved changes, so the next call opens the file under the current data folder.
 */
namespace Chimetown.Engine;

/// <summary>Small values under any key. Changes reach the disk at the end of the frame.</summary>
public static class Preferences
{
    const string FileName = "Preferences.dat";

    static StoreFile? file;
    static bool changed;

    static StoreFile Values => file ??= SaveStore.Edit(FileName);

    public static bool Has(string key) => Values.Has(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void Delete(string key) => changed |= Values.Remove(key);

    /// <summary>Writes the changes now.</summary>
    public static void Save()
    {
        if (!changed) return;
        // Cleared before the write, so a save that throws is tried again only after another
        // change.
        changed = false;
        Values.Save();
    }

    internal static void SaveQuietly()
    {
        try
        {
            Save();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences could not be saved: {error.Message}");
        }
    }

    internal static void Forget() => (file, changed) = (null, false);

    /// <summary>
    /// Holds also compares types: a key of another type gives the fallback, where StoreFile.Get
    /// would treat the file as damaged.
    /// </summary>
    static T Get<T>(string key, T fallback) => Values.Holds<T>(key) ? Values.Get<T>(key) : fallback;

    static void Set<T>(string key, T value)
    {
        if (Values.Holds<T>(key) && EqualityComparer<T>.Default.Equals(Values.Get<T>(key), value)) return;
        Values.Set(key, value);
        changed = true;
    }
}
