/*
 * Removes downloaded content: all of it, one bundle by name, or a group listed in
 * DownloadGroups.csv. The buttons hand their removal to RemoveDownloads, which runs it inside
 * SettingManager.Guarded and shows the message only once the removal has returned.
 */
namespace Chimetown.Game.Settings;

// The title's buttons that remove downloaded content.
public sealed partial class ButtonSetting
{
    public void ShowRemoveDLDataWindow() => Title.CanvasRemoveDLAssets?.Active = true;

    public void RemoveAllDLData() => RemoveDownloads(Localize.FindMessage("全てのダウンロードデータを削除しました"), () =>
    {
        LocalContentService.Current?.ClearCache();
        // The record of loaded assets is emptied and saved along with the cache, so that the two
        // agree.
        SettingManager.loadedAssets.Clear();
        SettingManager.SaveLoadedAssets();
    });

    public void RemoveDLData(string name) =>
        RemoveDownloads(Localize.FindMessage("ダウンロードデータを削除しました"), () => LocalContentService.Current?.ClearCache(name));

    public void RemoveDLDatas(string groupName)
    {
        var group = DataTable.Read<ButtonSetting>("DownloadGroups.csv").Find(row => row["group"] == groupName);
        // An unknown group gets no message and clears no bundle, but its loaded flags are still
        // removed and saved.
        RemoveDownloads(group is null ? null : Localize.FindMessage("ダウンロードデータを削除しました"), () =>
        {
            // Empty entries are dropped, so "a;;b" clears a and b.
            foreach (var bundle in group?["bundles"].Split(';', StringSplitOptions.RemoveEmptyEntries)
                ?? []) LocalContentService.Current?.ClearCache(bundle);
            SettingManager.RemoveLoadedFlagAssets(groupName);
            SettingManager.SaveLoadedAssets();
        });
    }

    static void RemoveDownloads(string? doneMessage, Action remove)
    {
        PlayButtonSoundEnter();
        SettingManager.Guarded(() =>
        {
            remove();
            if (doneMessage is not null) CanvasSerihuLongManager.Instance?.Show("", doneMessage);
        });
    }
}
