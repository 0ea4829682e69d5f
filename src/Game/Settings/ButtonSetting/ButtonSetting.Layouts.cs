namespace Chimetown.Game.Settings;

// The layout slot's buttons: save into it, load from it, copy and paste props, and bookmark a shared layout.
public sealed partial class ButtonSetting
{
    const string ReplaceOrAppend = "置いた小道具を全部消しますか？", OverLimit = "(Additional loading is not possible because it exceeds the limit)",
        Append = "Additional load";

    /// <summary>Save opens the save window; load loads the slot, asking first whether to replace or add to the props placed.</summary>
    public void ItemPropsSaveLoad(bool bl)
    {
        if (Overlay is not { isLoading: false } overlay) return;
        if (bl)
        {
            PlayButtonSound();
            if (overlay.OpenPropsSaveWindow() is { } window) window.ShowMessage(overlay.CheckHasPropsSaveData(false, false, false));
            return;
        }

        if (overlay.PropslistObjs.Count == 0)
        {
            PlayButtonSoundEnter();
            overlay.ItemPropsSaveLoad(false, true);
            return;
        }

        PlayButtonSound();
        overlay.CheckHasPropsSaveData(false, false, true);
        var tooMany = overlay.PropslistObjs.Count + overlay.NowPropsCnt > CanvasCharaEditManager.MostAfterAppend;
        var title = Localize.FindKey(ReplaceOrAppend) + (tooMany ? "\n" + Localize.FindKey(OverLimit) : "");
        World.ShowSentakusi(title, [Localize.FindKey(ClearAll), tooMany ? "" : Localize.FindKey(Append), Localize.FindKey(No)], null, null,
            SentakuManager.Sentaku.CharaEditPropsLoad);
    }

    /// <summary>The save window's last step: the typed title becomes the slot's, the layout is written and the window closes.</summary>
    public void ItemPropsSaveForce() => PropsSaveWindowManager.Instance?.SaveForce();

    /// <summary>Bookmarks the shared layout that is shown.</summary>
    public void AddToBookmark()
    {
        if (Overlay?.AddToBookmark() != true) return;
        PlayButtonSoundEnter();
        World.AddSystemMessage(Localize.FindButton("Added to bookmark."), 5);
    }

    /// <summary>The selected props go into the copy buffer, and the paste button shows what it holds.</summary>
    public void ItemDuplicate()
    {
        PlayButtonSound();
        Overlay?.DuplicatePropsItem();
    }

    public void ItemPutPropsCopy()
    {
        PlayButtonSoundEnter();
        Overlay?.PutPropsCopy();
    }
}
