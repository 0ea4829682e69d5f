namespace Chimetown.Game.Settings;

// The items panel's switches for the edits: a prop's covers, and editing every prop at once round the player.
public sealed partial class ToggleSetting
{
    public void SetItemCoverONOFF(bool on) => Items?.SetItemCover(on);

    public void SetItemCover2ONOFF(bool on) => Items?.SetItemCover2(on);

    /// <summary>Every prop moves, turns and scales as one, round the player while it is on; a multi-selection ends first.</summary>
    public void PropsItemAllCheck(bool on)
    {
        ButtonSetting.PlayButtonSound();
        if (Items is not { } overlay) return;
        if (overlay.NowMultiSelect) overlay.ResetMultiSelectProps(true, false);
        overlay.PropsAllEdit = on;
        overlay.ResetPropsPhysicsToggle();
        if (on) overlay.PropsParentTrmSetPlayerPos();
        else overlay.PropsParentTrmReset();
    }
}
