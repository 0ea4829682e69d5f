using System.Globalization;
using System.Text;

namespace Chimetown.Game.Settings;

// The buttons of the shared layouts' window: its panels and pages, a row's buttons, the id field, the like and the reset.
public sealed partial class ButtonSetting
{
    const int ShortestPid = 8, PidGroup = 4;

    const string EmptySlot = "内容がカラです。小道具が何も置かれていません。", NoSaveData = "No Save Data.", SlotWord = "Slot",
        NotAgreed = "同意がない場合、ご利用できません。";

    /// <summary>
    /// Opens the window that publishes the current slot, showing what the slot holds; a slot without a file, or with no props in
    /// it, is refused and said to be so.
    /// </summary>
    public void ShowShareUploadWindow()
    {
        if (Overlay is not { } overlay) return;
        var slot = overlay.SaveSlotNum.ToString(CultureInfo.InvariantCulture);
        if (!overlay.CheckHasPropsSaveData(false, false, true) || overlay.NowPropsCnt <= 0)
        {
            PlayButtonSoundBu();
            var said = SaveStore.Exists(overlay.GetItemPropsSaveFileName()) ? EmptySlot : NoSaveData;
            CanvasSerihuLongManager.Instance?.Show(Localize.FindMessage(said), Localize.FindMessage(SlotWord) + " " + slot);
            return;
        }

        if (overlay.MakeSharePropsUploadWindow() is not { } window) return;
        PlayButtonSound();
        overlay.SharePropsCntText?.Text = overlay.NowPropsCnt.ToString(CultureInfo.InvariantCulture);
        overlay.SharePropsSlotNumText?.Text = slot;
        overlay.SharePropsTitleText?.Text = overlay.NowPropsTitleText?.Text ?? overlay.PropsTitles[overlay.SaveSlotNum];
        overlay.SharePropsLanguageText?.Text = Localize.FindKey(Language);
        window.Active = true;
    }

    /// <summary>The publishing window's send button: nothing is sent until the player has agreed to the sharing rules.</summary>
    public void SendShareProps()
    {
        if (Overlay is not { } overlay) return;
        if (overlay.SharePropsAgreeToggle?.IsOn != true)
        {
            PlayButtonSoundBu();
            CanvasSerihuLongManager.Instance?.Show(Localize.FindMessage(NotAgreed), "");
            return;
        }

        PlayButtonSoundEnter();
        overlay.ItemPropsUploadStart();
    }

    /// <summary>Opens the window on a panel: 0 the open list, 1 an id, 2 one's own uploads, 3 the bookmarks.</summary>
    public static void ShowSharePropsList(int panelnum)
    {
        if (Overlay is not { } overlay || overlay.OpenSharePropsWindow() is null) return;
        var changed = overlay.SharePropsListWindowPanelNum != panelnum;
        overlay.OnlyMyProps = panelnum == CanvasCharaEditManager.PanelMine;
        overlay.SharePropsListWindowPanelNum = panelnum;
        if (panelnum == CanvasCharaEditManager.PanelBookmarks) overlay.RefreshSharePropsListLeftRightButton(0, 0);
        if (changed) overlay.SharePropsListRefresh();
        overlay.ShowSharePropsPanel(panelnum);
        if (panelnum is CanvasCharaEditManager.PanelOpenList or CanvasCharaEditManager.PanelMine && (changed || !overlay.SharePropsListIsSetData()))
        {
            overlay.SharePropsListOffset = 0;
            overlay.SharePropsGetList(0);
        }

        if (panelnum == CanvasCharaEditManager.PanelBookmarks) overlay.RefreshBookmarkListInvoke();
    }

    /// <summary>The window's panel buttons, and the buttons that open it.</summary>
    public void ShowSharePropsPanel(int panel)
    {
        PlayButtonSound();
        ShowSharePropsList(panel);
    }

    public void CloseSharePropsList()
    {
        PlayButtonSound();
        Overlay?.SharePropsListWindow?.Active = false;
    }

    public void SharePropsListNextPrev(bool next)
    {
        PlayButtonSound();
        if (Overlay is not { } overlay) return;
        overlay.SharePropsListOffset = Math.Max(0, overlay.SharePropsListOffset + (next ? overlay.SharePropsListGetLength : -overlay.SharePropsListGetLength));
        overlay.SharePropsGetList(overlay.SharePropsNowSortNum);
    }

    public void SharePropsLike()
    {
        PlayButtonSound();
        if (Overlay is { } overlay) overlay.Run(overlay.SharePropsLike(), true);
    }

    /// <summary>A row's delete button, for one's own upload: asks first.</summary>
    public void SharePropsDeleteMyProps()
    {
        if (Overlay is not { } overlay || RowId() is not { } pid) return;
        PlayButtonSound();
        overlay.DeletePID = pid;
        World.ShowSentakusi(Localize.FindMessage("Delete the prop data on the server.Is it OK?"), [Localize.FindButton("OK"), Localize.FindButton("キャンセル")],
            null, null, SentakuManager.Sentaku.CharaEditDeleteMyProps);
    }

    public void SharePropsDeleteBookmark()
    {
        if (Overlay is not { } overlay || RowId() is not { } pid) return;
        PlayButtonSound();
        overlay.DeletePID = pid;
        World.ShowSentakusi(Localize.FindMessage("Do you want to delete this bookmark?"), [Localize.FindButton("OK"), Localize.FindButton("キャンセル")],
            null, null, SentakuManager.Sentaku.CharaEditDeleteBookmark);
    }

    /// <summary>A row's download button: its id, the name it was sent under, and its author as the row shows it.</summary>
    public void SharePropsDownload()
    {
        if (Overlay is not { } overlay || Row() is not { } row) return;
        PlayButtonSound();
        var author = GetInParents<SharedListScroller.CellView>(true)?.nameText?.Text ?? "";
        overlay.ItemPropsDownloadStart(row.longnum, row.str, author);
    }

    /// <summary>The id typed in the field beside the button: at least eight digits, or the buzzer.</summary>
    public void SharePropsDownloadNum()
    {
        if (Overlay is not { } overlay) return;
        var typed = IdField()?.Text.Trim() ?? "";
        if (typed.Length < ShortestPid || !long.TryParse(typed, NumberStyles.None, CultureInfo.InvariantCulture, out var pid))
        {
            PlayButtonSoundBu();
            return;
        }

        PlayButtonSound();
        overlay.Run(overlay.ItemPropsDLCheck(pid, Settings.PropsVerInt), true);
    }

    public void SharePropsLockReset()
    {
        PlayButtonSoundEnter();
        Overlay?.SharePropsLockReset();
    }

    public void SharePropsShowPosition()
    {
        PlayButtonSound();
        Overlay?.SharePropsShowPosition(false, 3);
    }

    public void CopyPID()
    {
        if (Row() is not { } row) return;
        PlayButtonSound();
        Host.WriteClipboard("PID:" + GroupedPid(row.longnum));
        World.AddSystemMessage(Localize.FindMessage("Copied the ID"), 5);
    }

    public void ShowPID()
    {
        if (Row() is not { } row) return;
        PlayButtonSound();
        var grouped = GroupedPid(row.longnum);
        Host.WriteClipboard(grouped);
        CanvasSerihuLongManager.Instance?.Show(grouped, "", true, false, true);
    }

    /// <summary>Pastes an id into the field, from "PID: 1234 5678 …" as copied or from the bare digits.</summary>
    public void PastePID()
    {
        PlayButtonSound();
        if (IdField() is { } field) field.Text = PastedPid(Host.ReadClipboard());
    }

    /// <summary>An id in groups of four digits with a blank between them.</summary>
    public static string GroupedPid(long pid)
    {
        var digits = pid.ToString(CultureInfo.InvariantCulture);
        var text = new StringBuilder();
        for (var i = 0; i < digits.Length; i++)
        {
            if (i > 0 && i % PidGroup == 0) text.Append(' ');
            text.Append(digits[i]);
        }

        return text.ToString();
    }

    public static string PastedPid(string pasted)
    {
        var clean = pasted.Replace(" ", "").Replace("-", "").Replace("\u3000", "");
        if (clean.IndexOf("PID:", StringComparison.Ordinal) is >= 0 and var at)
        {
            clean = clean[(at + 4)..];
            if (clean.IndexOf(',') is >= 0 and var comma) clean = clean[..comma];
        }

        return clean.Trim();
    }

    longScript? Row() => GetInParents<SharedListScroller.CellView>(true)?.longs ?? Transform.Parent?.Owner.GetInChildren<longScript>(true);

    long? RowId() => Row()?.longnum;

    TextField? IdField() => Transform.Parent?.Owner.GetInChildren<TextField>(true);
}
