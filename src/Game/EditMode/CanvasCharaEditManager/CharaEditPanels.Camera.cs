/*
 * Hands the camera panel's labels, toggles and filter arrays to the overlay during Adopt, after
 * the items parts and before the overlay's ShownCamera step.
 */
namespace Chimetown.Game.EditMode;

// What the overlay needs of the camera panel.
public sealed partial class CharaEditPanels
{
    public Label? CameraDistanceXText, CameraDistanceYText, CameraDistanceZText;
    public SceneObject?[] CameraFilterSettingPanels = new SceneObject?[CameraFilters.Slots];
    /// <summary>
    /// Only the outer array is made here. Its rows, one per filter slot, start as null, so a row
    /// must be assigned before a label in it is reached.
    /// </summary>
    public Label?[][] CameraFilterSettingTexts = new Label?[CameraFilters.Slots][];
    public Toggle?[] CameraFilterToggles = new Toggle?[CameraFilters.Slots];
    public Label? WindPowerText, WindRotationText, voraneObjNumText, voraneCameraTargetText, TreeColorText;
    public Toggle?[] TreeColorToggles = new Toggle?[3];
    public Toggle? MeshMachiToggle;
    public SceneObject? CameraColorPanel;

    /// <summary>
    /// The three filter arrays are shared, not copied, and one slot number must mean the same
    /// filter in each of them.
    /// </summary>
    partial void AdoptCamera(CanvasCharaEditManager overlay)
    {
        (overlay.CameraDistanceXText, overlay.CameraDistanceYText, overlay.CameraDistanceZText) = (CameraDistanceXText, CameraDistanceYText, CameraDistanceZText);
        (overlay.CameraFilterSettingPanels, overlay.CameraFilterSettingTexts, overlay.CameraFilterToggles) = (CameraFilterSettingPanels, CameraFilterSettingTexts, CameraFilterToggles);
        (overlay.WindPowerText, overlay.WindRotationText, overlay.TreeColorText) = (WindPowerText, WindRotationText, TreeColorText);
        (overlay.voraneObjNumText, overlay.voraneCameraTargetText) = (voraneObjNumText, voraneCameraTargetText);
        (overlay.TreeColorToggles, overlay.MeshMachiToggle, overlay.CameraColorPanel) = (TreeColorToggles, MeshMachiToggle, CameraColorPanel);
    }
}
