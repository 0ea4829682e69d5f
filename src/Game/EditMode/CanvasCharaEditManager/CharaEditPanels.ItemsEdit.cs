/*
 * Hands over the widgets for editing a placed item's transform, material, colour and motion, then
 * hides the position, rotation and scale panels. Adopt runs it directly after AdoptItems, so both
 * halves of the items panel are ready before OnShown.
 */
namespace Chimetown.Game.EditMode;

// What the overlay needs of the items panel's edits.
public sealed partial class CharaEditPanels
{
    public SceneObject[] PropsPosRotateScalePanels = [], PropsMaterialPanels = [], ButtonItemScaleAll = [], ButtonItemScaleXYZ = [];
    public SceneObject[] ButtonMaterialScaleAll = [], ButtonMaterialScaleXYZ = [], HeadAngleUIs = [], PanelMotions = [];
    public SceneObject? PanelMaterialList, ItemColorPanel, PanelSpeed, PanelDeformation;
    public Picture? ImageColor1, ImageColor2;
    public Toggle? ToggleCover1, ToggleCover2, TogglePropsAllEdit;
    public Label? RotateSpeedNum;

    /// <summary>
    /// Like the other Adopt parts this is a partial void method: without a body its call in Adopt
    /// would vanish with no compile error, leaving the overlay's fields unset.
    /// </summary>
    partial void AdoptItemsEdit(CanvasCharaEditManager overlay)
    {
        (overlay.PropsPosRotateScalePanels, overlay.PropsMaterialPanels) = (PropsPosRotateScalePanels, PropsMaterialPanels);
        (overlay.ButtonItemScaleAll, overlay.ButtonItemScaleXYZ) = (ButtonItemScaleAll, ButtonItemScaleXYZ);
        (overlay.ButtonMaterialScaleAll, overlay.ButtonMaterialScaleXYZ) = (ButtonMaterialScaleAll, ButtonMaterialScaleXYZ);
        (overlay.HeadAngleUIs, overlay.PanelMaterialList, overlay.ItemColorPanel) = (HeadAngleUIs, PanelMaterialList, ItemColorPanel);
        (overlay.PanelSpeed, overlay.PanelDeformation, overlay.RotateSpeedNum) = (PanelSpeed, PanelDeformation, RotateSpeedNum);
        (overlay.ImageColor1, overlay.ImageColor2, overlay.ToggleCover1, overlay.ToggleCover2) = (ImageColor1, ImageColor2, ToggleCover1, ToggleCover2);
        overlay.TogglePropsAllEdit = TogglePropsAllEdit;
        // Only this group is hidden here; the material, speed and deformation panels are handed
        // over as they stand.
        foreach (var part in PropsPosRotateScalePanels) part.Active = false;
    }
}
