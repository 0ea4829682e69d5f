namespace Chimetown.Game.EditMode;

/// <summary>
/// Sits on the root of the window that publishes the current slot, which is made the first time it opens, and hands its parts to
/// the overlay: what the slot holds, the switches that go with the upload, and the agreement without which nothing is sent.
/// </summary>
public sealed class SharePropsUploadParts : Component
{
    public required SceneObject Window;
    public required Label Count, Slot, Title, Language;
    public required Toggle CanEdit, OpenList, Agree;

    public void Adopt(CanvasCharaEditManager overlay)
    {
        overlay.SharePropsUploadWindow = Window;
        (overlay.SharePropsCntText, overlay.SharePropsSlotNumText, overlay.SharePropsTitleText, overlay.SharePropsLanguageText) = (Count, Slot, Title, Language);
        (overlay.SharePropsCanEditToggle, overlay.SharePropsOpenListToggle, overlay.SharePropsAgreeToggle) = (CanEdit, OpenList, Agree);
    }
}
