/*
 * Carries a video reward from the button that asks for it to the method that pays it out. InitSDK
 * logs the player in and, given a user, starts the ads. HandleLoadAdButtonClick stores an action
 * name and loads a video with this component as its listener; OnAdReady shows it, and
 * OnRewardVerify or OnAdFailed brings the result. These callbacks arrive on another thread, so
 * Reward and ShowFailure are queued for the main thread.
 */
using static Chimetown.Game.Platform.DestroyManager.SendZarnLogKind;

namespace Chimetown.Game.Platform;

/// <summary>The game's side of the phone maker's SDKs: starts them, shows rewarded videos, and hands out their rewards.</summary>
public sealed class PavikDemo : Component, IVideoListener
{
    const float FailureSeconds = 5;

    /// <summary>The reward action of the latest video that was asked for.</summary>
    public string ActionName = "";

    public static PavikDemo? instance { get => field.OrNull(); private set; }

    static string AdProperties => $"ad={PlatformWeb.GetAppVersionCode()},channel=pavik,lock=1";

    /// <summary>
    /// The ranges include both ends: 402120 gives the advice to refresh, as 402119 and 402121 do,
    /// while 402122 has no case and is shown as a number in the last message.
    /// </summary>
    public static string FailureMessage(int code) => code switch
    {
        40217 or 40218 => "广告请求失败，操作频繁请稍后重试！",
        402114 or 402116 or (>= 402119 and <= 402121) or (>= 402128 and <= 402131) or 402133 or 4014 or 4015 or 40219 => "广告请求异常,建议刷新重试！",
        40213 or 40214 or 40216 or 402117 => "广告请求失败，请检查网络后重新打开游戏",
        _ => $"广告播放失败：错误码[{code}]",
    };

    /// <summary>Only once the player has agreed to the privacy terms. The videos start only after a login.</summary>
    public void InitSDK()
    {
        Log.Info("初始化 Pavik SDK");
        // Also lets RealNameSystem open its account session, which reads as null until this has
        // run.
        RealNameSystem.Instance?.InitZarnLogSend();
        Sdks.PhoneMaker.AgreeToPrivacy();
        Sdks.PhoneMaker.LogIn(user =>
        {
            Log.Info(user is null ? "cancel login" : $"login success = {user}");
            if (user is not null) HandleInitAdButtonClick();
        });
    }

    public void HandleInitAdButtonClick() => Sdks.PhoneMaker.StartAds(
        Config.Get("AdMediaId", "9fb08a3d17c64e5b0f2a8c93d6e1b704"),
        error => Log.Info(error is null ? "广告初始化成功" : $"广告初始化失败: {error.Code}, msg={error.Message}"));

    public void HandleLoadAdButtonClick(string methodname)
    {
        // Set before the load, because Reward picks the payout by this name once the video is
        // verified.
        ActionName = methodname;
        Sdks.PhoneMaker.LoadVideo(Config.Get("AdPositionId", "b47c2e90d15a6f38c0e9a2b7d4f1863c"), this);
    }

    public static void HandleExitButtonClick()
    {
        ButtonSetting.PlayButtonSound();
        Sdks.PhoneMaker.AskToExit(confirmed =>
        {
            if (confirmed) OnMainThread(GameLoop.RequestQuit);
            else Log.Info("取消退出游戏");
        });
    }

    public void OnAdReady() => Sdks.PhoneMaker.ShowVideo();

    public void OnAdClose() => Log.Info("---OnAdClose-");

    public void OnRewardVerify()
    {
        DestroyManager.Send(vo_pq_ad_show_success, "Voranepq版广告展示成功", AdProperties);
        OnMainThread(Reward);
    }

    public void OnAdFailed(AdError error)
    {
        Log.Warning($"--OnAdFailed-{error.Code} {error.Message}");
        DestroyManager.Send(vo_pq_ad_load_fail, "Voranepq版广告请求失败", $"{AdProperties},code={error.Code}");
        OnMainThread(() => ShowFailure(FailureMessage(error.Code)));
    }

    protected override void OnCreate() => instance ??= this;

    static void OnMainThread(Action action) => DestroyManager.Instance?.ExecuteOnMainThread(action);

    // The HUD's line waits for game time and lies under the menus, where most videos are asked for, so the popup says it there.
    static void ShowFailure(string message)
    {
        // The character maker comes first whatever the clock does; a world at Clock.Scale 0 falls
        // through to the last branch.
        if (Scenes.Active.Name == SceneNames.CharaMake) CanvasSerihuLongManager.Instance?.Show("", message);
        else if (SystemManager.Instance.OrNull() is { } world && Clock.Scale > 0) world.AddSystemMessage(message, FailureSeconds);
        else CanvasSystemMassageManager.Instance?.Show(message, FailureSeconds);
    }

    void Reward()
    {
        var bridge = DestroyManager.Instance!;
        // The count is raised before it is stored, so 4 becomes 5 in both places. The key is the
        // member's own name, so renaming AdRewardNum would lose sight of the saved count.
        Preferences.SetInt(nameof(bridge.AdRewardNum), ++bridge.AdRewardNum);
        bridge.isActionName(ActionName);
        // The labels are method names, so callers of HandleLoadAdButtonClick must pass the exact
        // name. One without a case is still counted but runs no handler here.
        switch (ActionName)
        {
            case nameof(ButtonSetting.ButtonHandle): ButtonSetting.Instance?.ButtonHandle(); break;
            case nameof(ButtonSetting.ButtonPlayMovieAndUnLockHandle): ButtonSetting.ButtonPlayMovieAndUnLockHandle(); break;
            case nameof(SentakuManager.ButtonCarPartTimeJobHandle): SentakuManager.Instance?.ButtonCarPartTimeJobHandle(); break;
            case nameof(ButtonSetting.ButtonPlayMovieAndRespawnHandle): ButtonSetting.ButtonPlayMovieAndRespawnHandle(); break;
        }
    }
}
