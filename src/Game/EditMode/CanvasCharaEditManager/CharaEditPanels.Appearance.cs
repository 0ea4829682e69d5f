/*
 * Carries the appearance panel's widget references from the copied template into the overlay's own
 * fields. CanvasCharaEditManager.MakePanels copies the template and calls Adopt, which runs
 * AdoptAppearance ahead of the other panels' parts. Show binds the character and calls OnShown
 * only after that, so both find these fields already handed over.
 */
namespace Chimetown.Game.EditMode;

// What the overlay needs of the appearance panel, and the transform window beside it.
public sealed partial class CharaEditPanels
{
    public TextField? inputField;
    public Label? HeadScaleTxt;
    public SceneObject? ColorPanelEye, ButtonHair, ButtonHairRibbon, ButtonEye, ButtonCloth, ButtonCloth2, ButtonClothUV;
    public SceneObject? ButtonAcce, ButtonAcce2, ButtonGlasses, ButtonMask;
    public SceneObject? ButtonAngerEye, ButtonSadnessEye, ButtonEyeOpen, ButtonEyeSmall, ButtonEyeWhite, ButtonAngerEyeBrows;
    public SceneObject? ButtonAfraidEyeBrows, ButtonSadMouth, ButtonSadMouth50, ButtonSmileMouth, ButtonMouthOpenBig, ButtonMouthClench;
    public SceneObject? PanelShadowFace, PanelBlush, PanelTears, PanelSweat;
    /// <summary>
    /// Unfilled arrays are empty, not null, so a loop over one does nothing. The overlay gets the
    /// same array objects: a changed element is seen on both sides, but a new array put here after
    /// Adopt is not.
    /// </summary>
    public SceneObject[] PanelTongue = [], PanelHat = [], PanelMask = [], PanelGlasses = [], PanelsHoldHand = [];

    /// <summary>
    /// Pairs match by position, and neighbours often share the type SceneObject, so two swapped
    /// names still compile and wire the wrong widget.
    /// </summary>
    partial void AdoptAppearance(CanvasCharaEditManager overlay)
    {
        (overlay.inputField, overlay.HeadScaleTxt, overlay.ColorPanelEye) = (inputField, HeadScaleTxt, ColorPanelEye);
        (overlay.ButtonHair, overlay.ButtonHairRibbon, overlay.ButtonEye, overlay.ButtonCloth) = (ButtonHair, ButtonHairRibbon, ButtonEye, ButtonCloth);
        (overlay.ButtonCloth2, overlay.ButtonClothUV, overlay.ButtonAcce, overlay.ButtonAcce2) = (ButtonCloth2, ButtonClothUV, ButtonAcce, ButtonAcce2);
        (overlay.ButtonGlasses, overlay.ButtonMask) = (ButtonGlasses, ButtonMask);
        (overlay.ButtonAngerEye, overlay.ButtonSadnessEye, overlay.ButtonEyeOpen, overlay.ButtonEyeSmall) = (ButtonAngerEye, ButtonSadnessEye, ButtonEyeOpen, ButtonEyeSmall);
        (overlay.ButtonEyeWhite, overlay.ButtonAngerEyeBrows, overlay.ButtonAfraidEyeBrows) = (ButtonEyeWhite, ButtonAngerEyeBrows, ButtonAfraidEyeBrows);
        (overlay.ButtonSadMouth, overlay.ButtonSadMouth50, overlay.ButtonSmileMouth) = (ButtonSadMouth, ButtonSadMouth50, ButtonSmileMouth);
        (overlay.ButtonMouthOpenBig, overlay.ButtonMouthClench) = (ButtonMouthOpenBig, ButtonMouthClench);
        (overlay.PanelShadowFace, overlay.PanelBlush, overlay.PanelTears, overlay.PanelSweat) = (PanelShadowFace, PanelBlush, PanelTears, PanelSweat);
        (overlay.PanelTongue, overlay.PanelHat, overlay.PanelMask, overlay.PanelGlasses) = (PanelTongue, PanelHat, PanelMask, PanelGlasses);
        overlay.PanelsHoldHand = PanelsHoldHand;
    }
}
