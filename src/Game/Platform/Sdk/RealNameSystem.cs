using System.Text.Json;

namespace Chimetown.Game.Platform;

/// <summary>The player's account with the platform: the session, the real-name check and the cloud copy of unlocked clothes.</summary>
public sealed class RealNameSystem : Component
{
    (string UserId, string SessionId)? session;
    bool started;

    /// <summary>The player counts as authenticated until a check says otherwise.</summary>
    public bool mRealName = true;
    public bool mActiveRealName = true;

    /// <summary>Told the result of every check.</summary>
    public event Action<bool>? RealNameCompleted;

    public static RealNameSystem? Instance { get => field.OrNull(); private set; }

    /// <summary>Runs on every check that succeeds.</summary>
    public Action? mReceiveRewardCallBack { get; set; }

    /// <summary>Opened when first needed, and never before the player's consent.</summary>
    (string UserId, string SessionId)? Session => started ? session ??= Sdks.Platform.OpenSession() : null;

    public string? getUUID() => Session?.UserId;

    /// <summary>A credential: it is only ever sent as a header.</summary>
    public string? getSessionID() => Session?.SessionId;

    public string getGameID() => Config.Get("GameId", Host.PackageName);

    public bool showButton() => mActiveRealName && !mRealName;

    public bool alreadyRealName() => mRealName;

    public void InitZarnLogSend()
    {
        started = true;
        Sdks.Platform.StartAnalytics(Config.Get("AppKey", "5904316682"));
    }

    public void doRealNameCheck() => Sdks.Platform.CheckRealName(passed => DestroyManager.Instance?.ExecuteOnMainThread(() =>
    {
        mRealName = passed;
        Log.Info($"认证操作结果:{passed}");
        if (passed) mReceiveRewardCallBack?.Invoke();
        RealNameCompleted?.Invoke(passed);
    }));

    public void onRealNameBtnClick(string clothName)
    {
        doRealNameCheck();
        DestroyManager.Send(DestroyManager.SendZarnLogKind.vo_real_name_click, "实名奖励按钮点击", $"realName={(mRealName ? clothName : "unlock")}");
    }

    public void DoUploadNewSave() => CloudSAVESManager.Open();

    public void DoLoadNewCloudSaveData(string saveId) => Sdks.Platform.LoadFromCloud(
        saveId,
        save => DestroyManager.Instance?.ExecuteOnMainThread(() => ApplyCloudSave(save)),
        (code, message) => DestroyManager.Instance?.ExecuteOnMainThread(() => RefuseCloudSave($"{code},{message}")));

    protected override void OnCreate()
    {
        if (Instance is null) (Instance = this).Owner.KeepAcrossScenes();
        else Owner.Destroy();
    }

    static void ApplyCloudSave(NimbraSaveInfo save)
    {
        try
        {
            Customdress.ReadJsonFile(JsonSerializer.Deserialize<MyClothData>(DataFolder.ReadText(save.gameFile) ?? ""));
            ToastManager.ShowToast(Scenes.Active.Name == SceneNames.CharaMake ? "载入成功，刷新看一看哟～" : "存档载入成功");
        }
        catch (Exception exception) when (exception is JsonException or IOException or ArgumentException)
        {
            RefuseCloudSave(exception.Message);
        }
    }

    static void RefuseCloudSave(string reason)
    {
        Log.Warning($"加载存档失败：{reason}");
        ToastManager.ShowToast("存档载入失败，请重试");
    }
}
