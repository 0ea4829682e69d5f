namespace Chimetown.Game.Platform;

/// <summary>A spot in the world that offers to download a group of content, puts it in place, and loads it again whenever it comes into view.</summary>
public sealed class DownloadAssetTrigger : SwitchSelectTrigger
{
    const float OfflineSeconds = 3, TimeOutSeconds = 5, MessageSeconds = 5;
    const int MeshPatienceFrames = 180, ClipPatienceFrames = 30;

    public sealed class meshFilters
    {
        public required MeshRenderer meshr;
        public required string path;
    }

    public sealed class AudioClips
    {
        public AudioClip? aclip;
        public required string path;
    }

    Routine? loading;
    int loadedCount;
    bool gaveUp;

    /// <summary>Names the group in the list of loaded ones. With ".prefab" in it, it also names an object to load and place.</summary>
    public string key = "";

    public meshFilters[] _meshRenderers = [];
    public AudioClips[] _audioClips = [];
    public SceneObject? LoadedGameObj;

    /// <summary>The areas that load the content again; they are switched on once it has been loaded.</summary>
    public SceneObject[] ReLoadTriggers = [];

    /// <summary>The content should be on this machine, so a long wait for it is a failure.</summary>
    public bool LocalOK;

    public bool CheckLoadedAssets() => SettingManager.loadedAssets.Exists(group => group.key == key && group.loaded);

    public bool Success() => Array.TrueForAll(_meshRenderers, entry => entry.meshr.Mesh is not null)
        && Array.TrueForAll(_audioClips, entry => entry.aclip is not null);

    public AudioClip? GetAudioClip(int num) => _audioClips.ElementAtOrDefault(num)?.aclip;

    public void StartDownload()
    {
        if (loading is not { IsDone: false }) loading = Run(LoadAssets(), outliveDeactivation: true);
    }

    public void FailedMes() => World.AddSystemMessage(Localize.FindMessage("Load failed"), MessageSeconds);

    /// <summary>Gives the content back, and offers the download again.</summary>
    public void ReleaseAssets()
    {
        After(.05f, DeActiveInvoke);
        foreach (var asset in _meshRenderers.Select(entry => (Asset?)entry.meshr.Mesh).Concat(_audioClips.Select(entry => entry.aclip)))
        {
            if (asset is not null) LocalContentService.Current?.Release(asset);
        }

        foreach (var entry in _meshRenderers) entry.meshr.Mesh = null;
        foreach (var entry in _audioClips) entry.aclip = null;
        Owner.Active = true;
    }

    public void DeActiveInvoke() => ShowContent(false);

    protected override void OnViewEnter()
    {
        if (CheckLoadedAssets()) StartDownload();
    }

    IEnumerator<Wait> LoadAssets()
    {
        (loadedCount, gaveUp) = (0, false);
        World.ActionCancel();
        if (key.Contains(".prefab"))
        {
            if (LoadedGameObj.Exists()) yield break;
            yield return Wait.For(Fetch<Template>(key, template => LoadedGameObj = LoadedGameObj.OrNull() ?? template.Copy()));
            loadedCount = 0;
        }

        foreach (var entry in _meshRenderers.Where(entry => entry.meshr.Mesh is null)) yield return Wait.For(Fetch<Mesh>(entry.path,
            mesh => entry.meshr.Mesh = mesh));
        foreach (var entry in _audioClips) yield return Wait.For(Fetch<AudioClip>(entry.path, clip => entry.aclip = clip));
        if (!gaveUp) Finish();
    }

    /// <summary>Waits for one asset. Giving up leaves its load running, and what arrives later is still put in place.</summary>
    IEnumerator<Wait> Fetch<T>(string path, Action<T> place) where T : Asset
    {
        if (gaveUp) yield break;
        bool? found = null;
        LocalContentService.Current?.Load<T>(path, asset =>
        {
            found = asset is not null;
            if (asset is not null && this.Exists()) place(asset);
        });

        var isClip = typeof(T) == typeof(AudioClip);
        var patience = isClip ? ClipPatienceFrames : MeshPatienceFrames;
        for (var (frames, seconds) = (0, 0f); found is null; frames++, seconds += Clock.Delta)
        {
            if (gaveUp = GivesUp(isClip ? 0 : seconds, outOfPatience: frames >= patience)) yield break;
            if (frames % patience == 0) World.AddSystemMessage($"{Localize.FindMessage("Loading...")}{loadedCount}/{_meshRenderers.Length + _audioClips.Length}", MessageSeconds);
            yield return Wait.Frame;
        }

        if (gaveUp = found == false) FailedMes();
        else loadedCount++;
        if (!gaveUp && !isClip) Get<MeshRenderer>()?.Enabled = false;
    }

    bool GivesUp(float seconds, bool outOfPatience)
    {
        if (seconds > OfflineSeconds && !WebCall.NetworkReachable) DownloadMessages.ShowOffline();
        else if (seconds > TimeOutSeconds) CanvasSerihuLongManager.Instance?.Show(Localize.FindMessage("Time out"), "");
        else if (outOfPatience && LocalOK) FailedMes();
        else return false;
        return true;
    }

    void Finish()
    {
        ShowContent(true);
        foreach (var area in ReLoadTriggers) area.Active = true;
        DownloadMessages.Show("");

        // The place's own music may be what has just arrived, and nothing was playing while it was missing.
        if (_audioClips.Length > 0 && World.mLiveMusicManager is not { Init: true, Enabled: true }) World.Play_BGM_Main(true);
        Owner.Active = false;
        if (CheckLoadedAssets()) return;
        SettingManager.loadedAssets.Add(new(key, loaded: true));
        SettingManager.Guarded(SettingManager.SaveLoadedAssets);
    }

    void ShowContent(bool shown)
    {
        foreach (var content in gobj) content.OrNull()?.Active = shown;
    }
}
