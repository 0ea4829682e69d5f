namespace Chimetown.Game.Platform;

/// <summary>What the game asks of the distribution platform's SDK. Callbacks come on another thread.</summary>
public interface IPlatformSdk
{
    /// <summary>0 for test, 1 for pre-release, 2 for online.</summary>
    int Environment { get; }

    void StartAnalytics(string appKey);

    void Track(string kind, string type, IReadOnlyDictionary<string, string> properties);

    /// <summary>Null if the platform cannot be reached.</summary>
    (string UserId, string SessionId)? OpenSession();

    void CheckRealName(Action<bool> done);

    /// <summary>The files are given by their paths in the data folder.</summary>
    void SaveToCloud(NimbraSaveInfo save, Action<bool, string> done);

    void LoadFromCloud(string archiveId, Action<NimbraSaveInfo> loaded, Action<int, string> failed);
}

public sealed record NimbraSaveInfo(string cover, string gameFile, string extra, string archiveId = "");

/// <summary>What the game asks of the phone maker's SDKs. Callbacks come on another thread.</summary>
public interface IPhoneMakerSdk
{
    void AgreeToPrivacy();

    /// <summary>Calls back with the user's name, or with null if the login was cancelled.</summary>
    void LogIn(Action<string?> done);

    /// <summary>Calls back with null, or with why it failed.</summary>
    void StartAds(string mediaId, Action<AdError?> done);

    /// <summary>Leads to <see cref="IVideoListener.OnAdReady"/> or to a failure.</summary>
    void LoadVideo(string positionId, IVideoListener listener);

    void ShowVideo();

    void AskToExit(Action<bool> done);
}

public sealed record AdError(int Code, string Message);

public interface IVideoListener
{
    void OnAdReady();

    void OnAdFailed(AdError error);

    void OnRewardVerify();

    void OnAdClose();
}

/// <summary>The SDKs in use. On a desktop they are local stand-ins, and nothing leaves the machine.</summary>
public static class Sdks
{
    public static IPlatformSdk Platform { get; set; } = new LocalPlatformSdk();

    public static IPhoneMakerSdk PhoneMaker { get; set; } = new LocalPhoneMakerSdk();

    /// <summary>Calls back from another thread, as a real SDK would, but waits for it, so that a scripted run replays exactly.</summary>
    internal static void CallBack(Action callback)
    {
        Thread thread = new(() => callback());
        thread.Start();
        thread.Join();
    }
}
