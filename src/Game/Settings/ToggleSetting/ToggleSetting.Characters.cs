/*
 * Turns a switch's new state into a choice or a visibility. The picking handlers take their value
 * from num, cast to an enum unchecked where one is needed, and all but the follow type ignore a
 * switch going off. The switches for worn things share ShowWorn.
 */
namespace Chimetown.Game.Settings;

// The switches of the changing room, the friend list and the edit overlay.
public sealed partial class ToggleSetting
{
    public void ChangeCharaNumBugReport(bool on)
    {
        if (on) CanvasBugReportDataManager.Instance?.CharaNum = num;
    }

    public void ChangeCostumeCateInGame(bool on)
    {
        if (!on || ChangeClothCanvasManager.Instance is not { } wardrobe) return;
        wardrobe.Cate = (CharaMakeManager.Type)num;
        wardrobe.Show(wardrobe.NowPlayer, true);
    }

    public void ChangeCallCharaType(bool on)
    {
        if (!on || CanvasCallFriendManager.Instance is not { } phone) return;
        phone.callCharaType = (CanvasCallFriendManager.CallCharaType)num;
        phone.RefreshList();
    }

    public void FollowTypeSelect(bool on)
    {
        DestroyManager.Instance?.JavaSendZarnLog("vo_npc_interact_success", "与NPC互动成功", "");
        // Any of these switches going off clears the follow type, even if another switch's type
        // was set.
        Settings.followType = on ? (SettingManager.FollowType)num : SettingManager.FollowType.None;
    }

    public void LipSyncONOFF(bool on) => CanvasCharaEditManager.Instance?.LipSync = on;

    public void WingsONOFF(bool on) => ShowWorn<WingsScript>(on);

    public void TailONOFF(bool on) => ShowWorn<TailScript>(on);

    public void MaskONOFF(bool on) => ShowWorn<MaskScript>(on);

    public void KabanONOFF(bool on) => ShowWorn<Kaban>(on);

    public void HatONOFF(bool on)
    {
        ShowWorn<BoushiScript>(on);
        // Gets the opposite of the hat's state, even when no hat was found.
        if (Edited is { } character) CharaMakeManager.VisibleHairSentai(character, !on);
    }

    static void ShowWorn<T>(bool shown) where T : Component
    {
        ButtonSetting.RecordCharacterEdit();
        // Only renderers are switched, so the worn object itself stays active; with no edited
        // character or no T on it, the loop is empty.
        foreach (var renderer in Edited?.GetInChildren<T>()?.Owner.GetAllInChildren<Renderer>() ?? []) renderer.Enabled = shown;
    }
}
