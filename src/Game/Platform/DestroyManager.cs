using System.Collections.Concurrent;

namespace Chimetown.Game.Platform;

/// <summary>The game's bridge to the platform: analytics, videos, blocked words, and the way back to the main thread from an SDK's.</summary>
public sealed partial class DestroyManager : Component
{
    static readonly string[] sensitiveWords = DataTable.ReadText(typeof(DestroyManager), "BlockedWords.txt")
        .Split('\n', StringSplitOptions.RemoveEmptyEntries);

    readonly ConcurrentQueue<Action> mainThreadActions = [];
    readonly List<SceneObject> doomedAtTitle = [];

    /// <summary>Videos are switched off for this run.</summary>
    public static bool AdsFlase;

    /// <summary>For developers: rewards come without a video, and the C key forgets the outfits that videos unlocked.</summary>
    public bool isDebug;

    /// <summary>The reward action of the video that is pending, and how many videos have been rewarded.</summary>
    public string? ActionName;
    public int AdRewardNum;

    /// <summary>Game time since the window was last put away.</summary>
    public float AlwaysGameTime;

    /// <summary>Costume numbers that load as <see cref="tempNum"/> instead, and that the changing room does not offer, while <see cref="isSkin"/> is on.</summary>
    public int[] SkinsArray = [];
    public bool isSkin = true;
    public int tempNum;

    public static DestroyManager? Instance { get => field.OrNull(); private set; }

    public bool IsShowTreasureBoxBtn => AppearanceInfoManager.instance is { HasLockedAppearanceForCurCharaNum: true };

    public bool IsSensitiveWord(string word) => Array.Exists(sensitiveWords, word.Contains);

    public int Getclnum(int clnum) => isSkin && SkinsArray.Contains(clnum) ? tempNum : clnum;

    /// <summary>Safe from any thread.</summary>
    public void ExecuteOnMainThread(Action? action)
    {
        if (action is not null) mainThreadActions.Enqueue(action);
    }

    public void AddDestroyObj(SceneObject obj) => doomedAtTitle.Add(obj);

    public void DestoryAll()
    {
        foreach (var doomed in doomedAtTitle) doomed.Destroy();
        doomedAtTitle.Clear();
    }

    /// <summary>Asks for a rewarded video. Only the action's name is used; empty means no reward.</summary>
    public void JavaShowAd(string name, string methodName, int index) => PavikDemo.instance?.HandleLoadAdButtonClick(methodName);

    public void isActionName(string? AcName) => ActionName = AcName;

    /// <summary>Sends one analytics event. Safe from any thread, and it never fails.</summary>
    /// <param name="properties">Items of the form key=value, set apart by commas.</param>
    public void JavaSendZarnLog(string kind, string type, string properties)
    {
        Dictionary<string, string> map = [];
        foreach (var item in properties.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (item.Split('=') is [var key, var value, ..]) map[key] = value;
        }

        try
        {
            Sdks.Platform.Track(kind, type, map);
        }
        catch (Exception exception)
        {
            Log.Info($"The analytics event {kind} was lost: {exception.Message}");
        }
    }

    public static void Send(SendZarnLogKind kind, string type, string properties = "") => Instance?.JavaSendZarnLog($"{kind}", type, properties);

    public void TreasureChestUnlockAppearance()
    {
        TreasureBoxUnlockAppearancePanel.Instance?.Show(AppearanceInfoManager.instance?.GetRandomLockedAppearance());
        SendVideoSuccess(1);
    }

    public void ButtonDoubleCollectHandle() => SendVideoSuccess(2);

    public void ShowDoubleMoneyBox() => SendVideoSuccess(3);

    public void ButtonDoubleCollectBoxHandle() => SendVideoSuccess(4);

    public void OnClickWarpTrm() => SendVideoSuccess(5);

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }

        Instance = this;
        Owner.KeepAcrossScenes();
        AdRewardNum = Preferences.GetInt(nameof(AdRewardNum));
    }

    protected override void OnUpdate()
    {
        AlwaysGameTime += Clock.Delta;
        if (isDebug && Input.Pressed(Key.C) && !Ui.IsTyping) Customdress.ForgetProgress();
        while (mainThreadActions.TryDequeue(out var action)) action();
    }

    protected override void OnPause(bool paused)
    {
        if (!paused) return;
        SendPlayTime();
        AlwaysGameTime = 0;
    }

    protected override void OnQuit() => SendPlayTime();

    static void SendVideoSuccess(int position) => Send(SendZarnLogKind.vo_ad_show_success, "广告播放成功", $"posextra={position}");

    void SendPlayTime() => Send(SendZarnLogKind.vo_pq_play_time, "Voranepq版时长", $"playtime={AlwaysGameTime * 1000},channel=pavik,lock=1");
}
