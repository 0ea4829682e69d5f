/*
 * Small helpers for the settings: keeping the list of loaded assets in a file, Unix time, resizing
 * a grid and reporting a failed load.
 */
namespace Chimetown.Game.Save;

public partial class SettingManager
{
    const string LoadedAssetsFile = "SystemLoadedAssets.txt", LoadedAssetsTag = "key";

    public static void SaveLoadedAssets() => SaveStore.Edit(LoadedAssetsFile).Set(LoadedAssetsTag, loadedAssets).Save();

    public static void LoadLoadedAssets() => loadedAssets = SaveStore.Edit(LoadedAssetsFile).Get(LoadedAssetsTag, loadedAssets);

    public static void RemoveLoadedFlagAssets(string key)
    {
        // Changes only the list in memory; the file follows at the next SaveLoadedAssets.
        if (loadedAssets.Find(group => group.key == key) is { } first) loadedAssets.Remove(first);
    }

    public static long GetUnixTime(DateTimeOffset targetTime) => (long)(targetTime - DateTimeOffset.UnixEpoch).TotalSeconds;

    /// <summary>A grid of another size, with as many of the elements as fit, taken row after row.</summary>
    public static T[,] ResizeArray<T>(T[,] arr, int rows, int columns)
    {
        var resized = new T[rows, columns];
        // Copies in one run, so a new column count shifts elements: rows 1 2 3 and 4 5 6 cut to 2
        // by 2 become 1 2 and 3 4.
        Array.Copy(arr, resized, Math.Min(arr.Length, resized.Length));
        return resized;
    }

    public void FailedMes(string str) => SystemManager.Instance.OrNull()?.AddSystemMessage(Localize.FindMessage("Load failed") + str, 5);
}
