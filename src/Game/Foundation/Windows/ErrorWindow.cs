namespace Chimetown.Game.Foundation;

/// <summary>Tells the player of a failure in the long message window, and the developer in the log.</summary>
public static class ErrorWindow
{
    const string SaveFailedTitle = "存档失败", SaveFailedLine = "这次没有存档成功，上一次的存档原样保留。";
    const float RepeatNoticeSeconds = 4;

    /// <summary>Each damaged file with the data folder it was found in, and the line that names it.</summary>
    static readonly List<(string Folder, string File, string Line)> damagedFiles = [];

    /// <summary>
    /// The kinds of file trouble that the player has been told of in this run, with the data folder they came from; each is
    /// explained once.
    /// </summary>
    static readonly HashSet<(string Folder, FileTrouble Trouble)> explained = [];

    static ErrorWindow() => DataFolder.Damaged += damage =>
    {
        var kept = damage.KeptAs is null ? "无法另存，它留在原处，游戏不再读取它" : $"已另存为 {damage.KeptAs}";
        lock (damagedFiles) damagedFiles.Add((DataFolder.Root, damage.File, $"{damage.File}（{kept}）"));
    };

    /// <param name="context">What was being done, and at which step: it goes to the log and the report, not on the screen.</param>
    public static void Show(string context, Exception error)
    {
        // A damaged file has been named in the window for damaged files, where it was kept aside.
        if (error is DamagedFileException)
        {
            Log.Warning($"{context}: {error.Message}");
            return;
        }

        if (FileTroubles.Of(error) is { } trouble)
        {
            Explain(context, error, trouble, title: "文件读写失败", firstLine: "");
            return;
        }

        Log.Error($"{context}: {error}");
        CanvasSerihuLongManager.Instance?.ShowFailure(context, error.ToString());
    }

    /// <summary>A save that the system refused is said plainly, with nothing to report; a fault of the program can be reported.</summary>
    public static void ShowSaveFailure(string context, Exception error)
    {
        if (FileTroubles.Of(error) is { } trouble) Explain(context, error, trouble, SaveFailedTitle, SaveFailedLine);
        else Show(context, error);
    }

    /// <summary>
    /// The system refused a file: the player reads what happened and what to do, the first time in a run; after that a short
    /// line says that it happened again. The log gets the whole story every time.
    /// </summary>
    static void Explain(string context, Exception error, FileTrouble trouble, string title, string firstLine)
    {
        Log.Warning($"{context}: {error}");
        bool first;
        lock (explained) first = explained.Add((DataFolder.Root, trouble));
        if (first && CanvasSerihuLongManager.Instance is { } window)
        {
            // A refusal of a kind that the game does not know may be a fault worth a report, which then carries the trace.
            if (trouble == FileTrouble.Other)
            {
                window.ShowFailure(context, error.ToString());
                window.Schat.Text = firstLine + FileTroubles.Sentence(trouble) + window.Schat.Text;
                if (firstLine is not "") window.Sname.Text = title;
            }
            else
            {
                window.Show(trouble == FileTrouble.DiskFull ? Localize.FindMessage("The disk is full.") : title, firstLine + FileTroubles.Sentence(trouble));
            }
        }
        else if (!first && firstLine is not "")
        {
            CanvasSystemMassageManager.Instance?.Show($"{SaveFailedTitle}：{FileTroubles.Short(trouble)}", RepeatNoticeSeconds);
        }
    }

    /// <summary>
    /// A damaged file that its reader has already told the player of, in its own words, is not named again in the window for
    /// damaged files, which would follow the first as a second notice of the same thing.
    /// </summary>
    public static void AlreadyTold(string file)
    {
        lock (damagedFiles) damagedFiles.RemoveAll(damage => damage.Folder == DataFolder.Root && damage.File == file);
    }

    /// <summary>Names the files that were found damaged since the last time, once there is a free window to do it in.</summary>
    public static void ShowDamagedFiles()
    {
        lock (damagedFiles)
        {
            // Damage in a folder that is no longer in use, as one that a tool or an earlier test worked in, is no news for this one.
            damagedFiles.RemoveAll(static damage => damage.Folder != DataFolder.Root);
            if (damagedFiles.Count == 0 || CanvasSerihuLongManager.Instance is not { Owner.Active: false } window) return;
            window.Show("有文件损坏了", $"下面的文件已损坏，游戏没有采用其中有问题的内容。它们没有被删除，其他存档不受影响。\n\n{string.Join('\n', damagedFiles.Select(damage => damage.Line))}");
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
