/*
 * Lends the account window's panels, fields and labels to the shared directory once at start, so
 * that the account routines in SettingManager can read what was typed and fill in the rename panel
 * without knowing this component. From then on it only refreshes two visibility flags each frame,
 * from the connection state and the stored account id.
 */
namespace Chimetown.Game.Sharing;

/// <summary>The account window's parts, which it hands to the world's directory, and its connecting line.</summary>
public sealed class ShareAccountScreen : Component
{
    public required SceneObject LoginWindow { get; set; }
    public required SceneObject PanelMakeLoginID { get; set; }
    public required SceneObject PanelLogin { get; set; }
    public required SceneObject PanelChangeNameLoginID { get; set; }
    public required SceneObject Connecting { get; set; }

    /// <summary>Forgetting needs an account to forget.</summary>
    public required SceneObject ResetButton { get; set; }

    public required TextField InputHandleNameF { get; set; }
    public required TextField InputHandleName { get; set; }
    public required TextField IDInput { get; set; }
    public required TextField PassInput { get; set; }
    public required Label IDCheckText { get; set; }
    public required Label PassCheckText { get; set; }

    protected override void OnStart()
    {
        // Without a directory nothing is handed over, and Login then reads both inputs as empty
        // and reports missing text.
        if (FindObjManager.Instance is not { } directory) return;
        (directory.LoginWindow, directory.PanelMakeLoginID, directory.PanelLogin, directory.PanelChangeNameLoginID) =
            (LoginWindow, PanelMakeLoginID, PanelLogin, PanelChangeNameLoginID);
        (directory.InputHandleNameF, directory.InputHandleName, directory.IDInput, directory.PassInput) = (InputHandleNameF, InputHandleName, IDInput, PassInput);
        (directory.IDCheckText, directory.PassCheckText) = (IDCheckText, PassCheckText);
    }

    protected override void OnUpdate()
    {
        // While the window is closed both flags keep their last values; the next update with it
        // open corrects them.
        if (!LoginWindow.Active) return;
        Connecting.Active = ShareWindows.IsConnecting;
        ResetButton.Active = !string.IsNullOrEmpty(SettingManager.yuaidhi);
    }
}
