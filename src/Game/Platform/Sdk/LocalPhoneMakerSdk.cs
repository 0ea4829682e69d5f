namespace Chimetown.Game.Platform;

/// <summary>Logs in a guest, and shows a three-second card in place of a video.</summary>
public sealed class LocalPhoneMakerSdk : IPhoneMakerSdk
{
    const int NotStartedCode = 4014;

    IVideoListener? listener;
    bool adsStarted;

    /// <summary>Makes every video fail with this code, so that the game's error paths can be tried.</summary>
    public int? FailureCode { get; set; }

    public bool CancelsLogin { get; set; }

    /// <summary>A video that is asked for never becomes ready.</summary>
    public bool Stalls { get; set; }

    public void AgreeToPrivacy() => adsStarted = false;

    public void LogIn(Action<string?> done) => Sdks.CallBack(() => done(CancelsLogin ? null : "guest"));

    public void StartAds(string mediaId, Action<AdError?> done)
    {
        adsStarted = true;
        Sdks.CallBack(() => done(null));
    }

    public void LoadVideo(string positionId, IVideoListener listener)
    {
        this.listener = listener;
        if (Stalls) return;
        if ((adsStarted ? FailureCode : NotStartedCode) is { } code) Sdks.CallBack(() => listener.OnAdFailed(new(code,
            "The video could not be loaded.")));
        else Sdks.CallBack(listener.OnAdReady);
    }

    public void ShowVideo() => Prompt<VideoCard>("UI/VideoCard", watched =>
    {
        if (watched) listener?.OnRewardVerify();
        listener?.OnAdClose();
    });

    public void AskToExit(Action<bool> done) => Prompt<SdkPrompt>("UI/BackGamePanel", done);

    /// <summary>A newer prompt takes the place of one that is still showing.</summary>
    static void Prompt<T>(string template, Action<bool> done) where T : SdkPrompt => DestroyManager.Instance?.ExecuteOnMainThread(() =>
    {
        SdkPrompt.Showing?.Answer(false);
        Assets.Require<Template>(template).Copy().KeepAcrossScenes().Require<T>().Answered = answer => Sdks.CallBack(() => done(answer));
    });
}

/// <summary>A window that a stand-in SDK puts over the game, and that gives one yes or no.</summary>
public class SdkPrompt : Component
{
    public static SdkPrompt? Showing { get => field.OrNull(); private set; }

    public Action<bool>? Answered { get; set; }

    public void Answer(bool yes)
    {
        Owner.DestroyNow();
        Answered?.Invoke(yes);
    }

    protected override void OnCreate() => Showing = this;
}

/// <summary>The stand-in for a rewarded video. Closing it early gives no reward.</summary>
public sealed class VideoCard : SdkPrompt
{
    const float Seconds = 3;

    float watched;

    public required Picture Progress { get; set; }

    protected override void OnUpdate()
    {
        watched += Clock.RealDelta;
        Progress.Fill = Maths.Clamp01(watched / Seconds);
        if (watched >= Seconds) Answer(true);
    }
}
