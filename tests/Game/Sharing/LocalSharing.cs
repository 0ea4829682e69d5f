using Chimetown.Services;

namespace Chimetown.Tests;

/// <summary>
/// The servers the game hosts, run in the test's own process with the game's settings pointing at them, and a scene object to
/// run the client's routines on. Each test makes one in its constructor, so that it lives in that test's scene, and disposes it.
/// </summary>
sealed class LocalSharing : IDisposable
{
    public readonly LocalServices Services;
    public readonly SceneObject Host;
    readonly Action<int> frames;

    public LocalSharing(Action<int> frames)
    {
        this.frames = frames;
        var key = LocalServices.NewKey();
        Services = new(DataFolder.PathOf("Services"), new Dictionary<string, string>(), key);
        ServiceKey.Give(() => Services.Address, LocalServices.KeyHeader, key);
        Config.SetDefault(URLManager.HostSetting, () => Services.Address);
        Config.SetDefault(ShareConfig.ContentHostSetting, () => Services.Address);
        Host = new SceneObject().Spawn();
        Host.Add<FindObjManager>();
        SettingManager.SetAccount(null, null, null, null);
        EditorNet.ForgetTokens();
    }

    public void Dispose()
    {
        Config.SetDefault(URLManager.HostSetting, () => "");
        Config.SetDefault(ShareConfig.ContentHostSetting, () => "");
        ServiceKey.Forget();
        Services.Dispose();
        WebCall.NetworkReachable = true;
        SettingManager.SetAccount(null, null, null, null);
        EditorNet.ForgetTokens();
    }

    /// <summary>Runs a routine to its end, letting the frames go by as its requests travel.</summary>
    public void Finish(IEnumerator<Wait> steps, int frameLimit = 2000)
    {
        var routine = Host.Require<FindObjManager>().Run(steps);
        for (var i = 0; i < frameLimit && !routine.IsDone; i++)
        {
            frames(1);
            Thread.Sleep(2);
        }

        Assert.True(routine.IsDone, "The routine did not end.");
    }
}
