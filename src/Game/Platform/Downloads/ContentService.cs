namespace Chimetown.Game.Platform;

/// <summary>Fetches content that is not installed with the game, by key, and keeps it in a cache that outlives the run.</summary>
public interface IContentService
{
    /// <summary>Calls back on the main thread, never in the asking frame, with null if there is no such key. Offline, what is not cached never comes.</summary>
    void Load<T>(string key, Action<T?> done) where T : Asset;

    void Release(Asset asset);

    /// <summary>Forgets one bundle, or with no name all of them.</summary>
    void ClearCache(string? bundle = null);
}

/// <summary>Serves the assets registered under "Download/". Its cache notes which of them have been fetched, and so work offline.</summary>
public sealed class LocalContentService : Component, IContentService
{
    public const string Folder = "Download/";

    const string CacheFolder = "Downloads";
    const float FetchSeconds = .3f;

    public static IContentService? Current { get => field is Component local && !local.Exists() ? null : field; set; }

    /// <summary>Nothing that is asked for arrives, so that the game's time-outs can be tried.</summary>
    public bool Stalls { get; set; }

    public void Load<T>(string key, Action<T?> done) where T : Asset => Run(Fetch(key, done));

    public void Release(Asset asset) => (asset as AudioClip)?.Unload();

    public void ClearCache(string? bundle = null) => DataFolder.Delete(bundle is null ? CacheFolder : CacheFile(bundle));

    protected override void OnCreate() => Current = this;

    static string CacheFile(string key) => $"{CacheFolder}/{Uri.EscapeDataString(key)}.cached";

    IEnumerator<Wait> Fetch<T>(string key, Action<T?> done) where T : Asset
    {
        var cached = DataFolder.Exists(CacheFile(key));
        yield return cached ? Wait.Frame : Wait.RealSeconds(FetchSeconds);
        while (Stalls || !(cached || WebCall.NetworkReachable)) yield return Wait.Frame;

        var asset = Assets.Has<T>(Folder + key) ? Assets.Load<T>(Folder + key) : null;
        if (asset is not null && !cached) SettingManager.Guarded(() => DataFolder.WriteText(CacheFile(key), key));
        done(asset);
    }
}
