namespace Chimetown.Game.EditMode;

/// <summary>
/// The world's directory of the objects that the edit overlay works with but does not own: the roots that placed props hang
/// from, and the windows of shared layouts and of the sharing login. The overlay takes them over on its first frame.
/// </summary>
public sealed class FindObjManager : Component
{
    public static FindObjManager? Instance { get => field.OrNull(); private set; }

    public Transform? PropsParent, SharePropsParent, MultiParent;
    public SceneObject? SharePropsListScroll, SharePropsListWindow, SharePropsButtonLeft, SharePropsButtonRight, SharePropsOpenListPanel;
    public SceneObject? SharePropsEnterPropsNumPanel, SharePropsWindowSampleToggle, LoginWindow, PanelMakeLoginID, PanelLogin;
    public SceneObject? PanelChangeNameLoginID, SharePropsNowConnectingWindow;
    public Label? SharePropsWindowTitleText, SharePropsWindowTitleMyPropsText, SharePropsWindowTitleBookmarkText, IDCheckText, PassCheckText;
    public TextField? InputHandleNameF, InputHandleName, IDInput, PassInput;
    public SceneObject[] PropsSortUIs = [];

    protected override void OnCreate() => Instance = this;
}
