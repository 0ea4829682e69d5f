namespace Chimetown.Game.EditMode;

// What the overlay needs of the pose panel.
public sealed partial class CharaEditPanels
{
    public Label? PoseTitleText, PoseNameText, AnimeSpeedText, PoseLoverDistanceText, PoseLoverDistanceText2, KissDistanceText;

    /// <summary>The freeze switches; the camera panel adds its own.</summary>
    public List<Toggle> FreezeToggles = [];

    partial void AdoptPose(CanvasCharaEditManager overlay)
    {
        (overlay.PoseTitleText, overlay.mtext, overlay.AnimeSpeedText) = (PoseTitleText, PoseNameText, AnimeSpeedText);
        (overlay.PoseLoverDistanceText, overlay.PoseLoverDistanceText2) = (PoseLoverDistanceText, PoseLoverDistanceText2);
        overlay.KissDistanceText = KissDistanceText;
        overlay.FreezeToggles.AddRange(FreezeToggles);
        overlay.AddNimbraPoseButton();
    }
}
