namespace Chimetown.Game.EditMode;

/// <summary>
/// Sits on the root of the overlay's panels and holds what the overlay needs of them. Each panel's part of it lives in the
/// overlay's file for that panel, which also hands its references over in <see cref="Adopt"/>.
/// </summary>
public sealed partial class CharaEditPanels : Component
{
    public required SceneObject ScrollMain, ScrollPoseMode, ScrollItem, ScrollCamera;

    /// <summary>The tabs of the four panels, in panel order; the items tab stays hidden until props can be built.</summary>
    public required Toggle[] Tabs;

    public Label? EditCharaName;
    public SceneObject? MainPanel, ColorPanel;

    /// <summary>The window's right edge in the overlay's canvas units, which the HUD's sticks clear while the overlay shows.</summary>
    public float WindowRight;

    /// <summary>Chooses the tab of a panel that was opened some other way, without running its handler again.</summary>
    public void ShowTab(int panel)
    {
        if ((uint)panel < (uint)Tabs.Length && Tabs[panel].Exists()) Tabs[panel].SetSilently(true);
    }

    public void Adopt(CanvasCharaEditManager overlay)
    {
        (overlay.ScrollMain, overlay.ScrollPoseMode, overlay.ScrollItem, overlay.ScrollCamera) = (ScrollMain, ScrollPoseMode, ScrollItem, ScrollCamera);
        overlay.ButtonMain = Tabs[CanvasCharaEditManager.PanelMain].Owner;
        overlay.ButtonPoseMode = Tabs[CanvasCharaEditManager.PanelPose].Owner;
        overlay.ButtonCamera = Tabs[CanvasCharaEditManager.PanelCamera].Owner;
        overlay.EditCharaName = EditCharaName;
        overlay.MainPanel = MainPanel;
        overlay.ColorPanel = ColorPanel;
        AdoptAppearance(overlay);
        AdoptPose(overlay);
        AdoptItems(overlay);
        AdoptItemsEdit(overlay);
        AdoptCamera(overlay);
        AdoptLayouts(overlay);
    }

    partial void AdoptAppearance(CanvasCharaEditManager overlay);

    partial void AdoptPose(CanvasCharaEditManager overlay);

    partial void AdoptCamera(CanvasCharaEditManager overlay);

    partial void AdoptItems(CanvasCharaEditManager overlay);

    partial void AdoptItemsEdit(CanvasCharaEditManager overlay);

    partial void AdoptLayouts(CanvasCharaEditManager overlay);
}
