/*
 * Passes the layout slot's labels and the shared layout's panels to the overlay as the last step
 * of Adopt, changing no panel's visibility.
 */
namespace Chimetown.Game.EditMode;

// What the overlay needs of the layout slot's row and of the panels of a shown shared layout.
public sealed partial class CharaEditPanels
{
    public Label? NowPropsTitleText, SaveBText, LoadBText, NowDLPropsTitleText, NowDLPropsAuthorText;
    public SceneObject? ButtonPutCopy, PropsLikeButton, ResetNonEditableSharePropsButtonObj;
    /// <summary>
    /// Single entries may be null here, unlike in DLSharePropsPanels, so a loop over them has to
    /// check each one.
    /// </summary>
    public SceneObject?[] SharePropsLogindUIs = [];
    public SceneObject[] DLSharePropsPanels = [];

    partial void AdoptLayouts(CanvasCharaEditManager overlay)
    {
        (overlay.NowPropsTitleText, overlay.SaveBText, overlay.LoadBText) = (NowPropsTitleText, SaveBText, LoadBText);
        (overlay.NowDLPropsTitleText, overlay.NowDLPropsAuthorText, overlay.ButtonPutCopy) = (NowDLPropsTitleText, NowDLPropsAuthorText, ButtonPutCopy);
        (overlay.PropsLikeButton, overlay.ResetNonEditableSharePropsButtonObj) = (PropsLikeButton, ResetNonEditableSharePropsButtonObj);
        (overlay.SharePropsLogindUIs, overlay.DLSharePropsPanels) = (SharePropsLogindUIs, DLSharePropsPanels);
    }
}
