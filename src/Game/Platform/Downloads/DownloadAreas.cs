namespace Chimetown.Game.Platform;

/// <summary>Loads a group again when the camera comes back to its area.</summary>
public sealed class ReloadTriggerDownloadAsset : Component
{
    public required DownloadAssetTrigger dltrigger;

    protected override void OnZoneEnter(Collider other)
    {
        if (other.Owner.Tag == Camera.MainTag && !dltrigger.Success()) dltrigger.StartDownload();
    }
}

/// <summary>Gives a group back when the camera leaves its area, ending any concert there first.</summary>
public sealed class AssetReleaseTrigger : Component
{
    public required DownloadAssetTrigger dassetTrigger;
    public LiveMusicManager? m_LiveMusimManager;

    protected override void OnZoneExit(Collider other)
    {
        if (other.Owner.Tag != Camera.MainTag) return;
        m_LiveMusimManager?.ResetLive();
        dassetTrigger.ReleaseAssets();
    }
}

static class DownloadMessages
{
    /// <summary>On the HUD's line in the world, and in the popup elsewhere. An empty text takes the message down.</summary>
    public static void Show(string text)
    {
        if (SystemManager.Instance.OrNull() is not { } world)
        {
            CanvasSystemMassageManager.Instance?.Show(text, 2);
            return;
        }

        world.AddSystemMessage(text, 5);
        if (text is "") world.m_CanvasSystemMessage.Owner.Active = false;
    }

    public static void ShowOffline()
    {
        CanvasSerihuLongManager.Instance?.Show(Localize.FindMessage("Offline : Can't connect"), "");
        Show("");
    }
}
