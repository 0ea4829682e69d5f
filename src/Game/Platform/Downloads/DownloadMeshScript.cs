namespace Chimetown.Game.Platform;

/// <summary>On the mesh object of a costume that is downloaded: fetches the mesh, and gives it back when the costume goes.</summary>
public sealed class DownloadMeshScript : Component
{
    const int CheckEveryFrames = 120;

    Routine? loading;

    /// <summary>The content key of the mesh.</summary>
    public string meshAssetName = "";

    public bool hasMesh, DL_Failed;

    /// <summary>The mesh came with the costume, so it is never given back.</summary>
    public bool DontRelease;

    SkinnedRenderer Skin => Require<SkinnedRenderer>();

    public void LoadAssetsMesh()
    {
        DL_Failed = false;
        if (Skin.Mesh is not null) (DontRelease, hasMesh) = (DontRelease || !hasMesh, true);
        else if (loading is not { IsDone: false }) loading = Run(Fetch(), outliveDeactivation: true);
    }

    protected override void OnCreate()
    {
        if (!hasMesh && (Skin.Mesh is not null || GetInParents<CharacterStatus>() is not null)) LoadAssetsMesh();
    }

    protected override void OnDestroy()
    {
        if (!DontRelease && Skin.Mesh is { } mesh) LocalContentService.Current?.Release(mesh);
    }

    IEnumerator<Wait> Fetch()
    {
        LocalContentService.Current?.Load<Mesh>(meshAssetName, mesh =>
        {
            (hasMesh, DL_Failed) = (mesh is not null, mesh is null);
            if (this.Exists()) Skin.Mesh = mesh;
        });

        for (var frames = 0; !hasMesh && !DL_Failed; frames++)
        {
            if (frames % CheckEveryFrames == 0)
            {
                if (DL_Failed = frames > 0 && !WebCall.NetworkReachable)
                {
                    DownloadMessages.ShowOffline();
                    yield break;
                }

                DownloadMessages.Show(Localize.FindMessage("Loading..."));
            }

            yield return Wait.Frame;
        }

        DownloadMessages.Show(DL_Failed ? Localize.FindMessage("Load failed") + meshAssetName : "");
    }
}
