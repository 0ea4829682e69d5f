namespace Chimetown.Game.Foundation;

/// <summary>Tells the player of a failure in the long message window, and the developer in the log.</summary>
public static class ErrorWindow
{
    /// <summary>Each damaged file with the data folder it was found in, and the line that names it.</summary>
    static readonly List<(string Folder, string Line)> damagedFiles = [];

    static ErrorWindow() => DataFolder.Damaged += damage =>
    {
        lock (damagedFiles) damagedFiles.Add((DataFolder.Root, $"{damage.File}（已另存为 {damage.KeptAs}）"));
    };

    /// <param name="context">What was being done, and at which step: it goes to the log and the report, not on the screen.</param>
    public static void Show(string context, Exception error)
    {
        // A file that the system refuses is no fault of the program.
        if (error is IOException or UnauthorizedAccessException) Log.Warning($"{context}: {error.Message}");
        else Log.Error($"{context}: {error}");
        CanvasSerihuLongManager.Instance?.ShowFailure(context, error.ToString());
    }

    /// <summary>A full disk is said plainly, with nothing to report.</summary>
    public static void ShowSaveFailure(string context, Exception error)
    {
        if (error.Message.Contains("Disk full")) CanvasSerihuLongManager.Instance?.Show(Localize.FindMessage("The disk is full."), "");
        else Show(context, error);
    }

    /// <summary>Names the files that were found damaged since the last time, once there is a free window to do it in.</summary>
    public static void ShowDamagedFiles()
    {
        lock (damagedFiles)
        {
            // Damage in a folder that is no longer in use, as one that a tool or an earlier test worked in, is no news for this one.
            damagedFiles.RemoveAll(static damage => damage.Folder != DataFolder.Root);
            if (damagedFiles.Count == 0 || CanvasSerihuLongManager.Instance is not { Owner.Active: false } window) return;
            window.Show("有文件损坏了", $"下面的文件无法读取。它们没有被删除，其他存档不受影响。\n\n{string.Join('\n', damagedFiles.Select(damage => damage.Line))}");
            damagedFiles.Clear();
        }
    }
}

/// <summary>Keeps watch for damaged files for the whole run, since they can be found before any window exists.</summary>
public sealed class DamagedFileWatch : Component
{
    protected override void OnCreate() => ErrorWindow.ShowDamagedFiles();

    protected override void OnUpdate()
    {
        // A loading screen would take the message away with it.
        if (Scenes.Active.Name is not (SceneNames.LoadGameLaunch or SceneNames.Launch)) ErrorWindow.ShowDamagedFiles();
    }
}
