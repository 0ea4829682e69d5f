/*
 * Opens the edit overlay, switches its panels and puts it away again. Opening hides the game
 * settings first and shows the overlay after its panel is right. Hiding and closing share
 * LeaveCharaEdit and differ only in whether Tpad_PoseMode is left active.
 */
namespace Chimetown.Game.Settings;

// Opening the edit overlay, switching its panels, hiding and closing it.
public sealed partial class ButtonSetting
{
    static CanvasCharaEditManager? Overlay => CanvasCharaEditManager.Instance;

    public void OnClickCharaEdit()
    {
        PlayButtonSound();
        DestroyManager.Instance?.JavaSendZarnLog(nameof(DestroyManager.SendZarnLogKind.vo_role_prop_edit_page_show), "角色道具编辑按钮点击", "source=角色道具编辑");
        World.HideGameSetting();
        World.SousaCanvasActive(true);
        if (Overlay is not { } overlay) return;
        // An overlay last left on the item panel goes back to the main panel before it is shown.
        if (overlay.PanelItemSelect is { Active: true }) overlay.CharaEditChangePanel(CanvasCharaEditManager.PanelMain);
        overlay.Show(true);
        SoundManager.Instance.SaveVolumeAll();
        CanvasSystemMassageManager.Instance?.Hide();
    }

    public void CharaEditChangePanel(int i)
    {
        PlayButtonSound();
        Overlay?.CharaEditChangePanel(i);
    }

    /// <summary>Hides the overlay and leaves the HUD's button that brings it back.</summary>
    public void HideCharaEditWindow() => LeaveCharaEdit(reopenable: true);

    public void CloseCharaEdit() => LeaveCharaEdit(reopenable: false);

    static void LeaveCharaEdit(bool reopenable)
    {
        if (Overlay is not { } overlay) return;
        // Leaving is refused while the overlay loads: the buzzer sounds and nothing is switched
        // off.
        if (overlay.isLoading)
        {
            PlayButtonSoundBu();
            return;
        }

        overlay.Owner.Active = false;
        World.Tpad_PoseMode.Active = reopenable;
        World.SousaCanvasActive(true);
    }
}
