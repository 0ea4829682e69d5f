using System.Runtime;

namespace Chimetown.Game.World;

// Leaving for the title, taking a photo, and giving memory back.
public sealed partial class SystemManager
{
    /// <summary>Something large was loaded or destroyed; the next pause or teleport tidies up.</summary>
    public bool FreeMemoryFlag;

    public void Title()
    {
        NowBackToTheTitle = true;
        CanvasCharaEditManager.Instance?.IgnoreCollision(false);
        Enabled = false;
        FPS_Visible(false);
        Clock.Scale = 1;
        foreach (var character in ChangeCharacter)
        {
            SetEnabled(character.OrNull()?.Get<ControllerHandler>(), false);
            DestroyManager.Instance?.AddDestroyObj(character);
        }
        FadeManager.Instance?.LoadScene("Title", 1);
        Settings.EnemyOFF = false;
    }

    /// <summary>
    /// Free gaps among the large arrays (pixels, vertices, tiles) past which opening the menu closes them. Left alone, a round of
    /// the town's places left some 30 MB more of them each time, held from the system.
    /// </summary>
    const long LargeGapsToClose = 24 << 20;

    /// <summary>
    /// After a change of clothes, a warp or the lamps going out, asks for a full collection in the background, so that what was
    /// let go is found before the next wave of making fills the heap further. An optimized request leaves the choice to the
    /// collector, which declines it unless most of its budget is spent, and the garbage of those moments, large arrays among it,
    /// could still be held at the long day's peak.
    /// </summary>
    public void MemoryFreeInvoke()
    {
        FreeMemoryFlag = false;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    public void MemoryFreeCheckInvoke()
    {
        if (FreeMemoryFlag) After(.01f, MemoryFreeInvoke);
    }

    /// <summary>
    /// While the menu holds the game still, closes the gaps among the large arrays once they are many. That takes a tenth of a
    /// second or so, which would show anywhere else.
    /// </summary>
    void TidyWhilePaused()
    {
        if (!HasLargeGaps)
        {
            MemoryFreeInvoke();
            return;
        }

        FreeMemoryFlag = false;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect();
    }

    /// <summary>
    /// For a moment that already waits on a set being made or put away, behind a fade or as an editor opens or closes: the
    /// collector compacts and hands back all that it holds free, in a tenth of a second or so. Otherwise it keeps the free space
    /// of each wave of building committed for the next, and the editors and the race stood some 70 MB higher for it.
    /// </summary>
    public void GiveBackFreeMemory()
    {
        FreeMemoryFlag = false;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    static bool HasLargeGaps => GC.GetGCMemoryInfo().GenerationInfo[3].FragmentationAfterBytes >= LargeGapsToClose;

    /// <summary>Saves a picture of the world without the HUD among the player's photos, and gives the controls back.</summary>
    public void StartScreenShot()
    {
        var saved = PhotoAlbum.TrySave(Pictures.OfScreen(withUi: false), out var path);
        TPC_Canvas.Active = true;
        SousaCanvasActive(true);
        AddSystemMessage(saved ? $"{Localize.FindMessage("Photo saved")}\n{path}" : Localize.FindMessage("Photo not saved"), 4);
    }

    void BeginScreenShot()
    {
        PlaySound("camerashutterm");
        SousaCanvasActive(false);
        TPC_Canvas.Active = false;
        After(.1f, StartScreenShot);
    }

    /// <summary>The sky and the static lists would otherwise outlive the scene.</summary>
    protected override void OnDestroy()
    {
        YureManagers.Clear();
        SpringManagers.Clear();
        Atmosphere.Fog = Atmosphere.LampsLit = false;
        Atmosphere.Sky.SetColor(Atmosphere.SkyTint, SkyboxColor0700);
    }
}
