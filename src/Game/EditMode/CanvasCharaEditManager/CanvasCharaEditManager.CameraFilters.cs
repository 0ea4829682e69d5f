using System.Globalization;

namespace Chimetown.Game.EditMode;

// The camera filters: one at a time on the world's camera, each with its own settings panel where it has steps.
public sealed partial class CanvasCharaEditManager
{
    /// <summary>The filter on the camera; 0, and every number without a filter, is none.</summary>
    public short SelectedCameraFilter;

    /// <summary>The settings panel of each filter by number; the three dot filters share theirs.</summary>
    public SceneObject?[] CameraFilterSettingPanels = new SceneObject?[CameraFilters.Slots];

    /// <summary>The value labels of each filter's settings, by number and then by setting.</summary>
    public Label?[][] CameraFilterSettingTexts = new Label?[CameraFilters.Slots][];

    /// <summary>The toggle of each filter, by number.</summary>
    public Toggle?[] CameraFilterToggles = new Toggle?[CameraFilters.Slots];

    /// <summary>The toggle that the panel keeps hidden.</summary>
    public const string HiddenFilterTogglePath = "Viewport/Content/Panel_(Effect_CameraFilter (9)/Toggle (7)";

    static Camera? WorldCamera => World?.m_Camera.OrNull();

    public void ChangeCameraFilter(int cmrnum)
    {
        SelectedCameraFilter = (short)cmrnum;
        for (var i = 0; i < CameraFilterSettingPanels.Length; i++)
        {
            if (CameraFilterSettingPanels[i] is not { } panel || !panel.Exists()) continue;
            panel.Active = i == cmrnum || CameraFilters.AreDots(i, cmrnum);
        }

        if (WorldCamera is { } camera) CameraFilters.Choose(camera, cmrnum);
        if (cmrnum == 74) PaintLakeWarpPink();
        ShowFilterSettings(cmrnum);
        ShowFilterToggles();
        RevealSettings(cmrnum);
    }

    // A chosen filter's settings open below its group, often out of sight: the panel scrolls down just far enough to show them.
    void RevealSettings(int number)
    {
        if ((uint)number >= (uint)CameraFilterSettingPanels.Length || CameraFilterSettingPanels[number] is not { } panel || !panel.Exists()) return;
        if (IsShown(ScrollCamera) && ScrollCamera!.Get<ScrollView>() is { } scroll && panel.Get<Widget>() is { } settings) scroll.Reveal(settings);
    }

    /// <summary>Step <paramref name="pnum"/> of the chosen filter's settings panel; a code it has no step for changes nothing.</summary>
    public void ChangeCameraFilterPara(int pnum)
    {
        if (CameraFilters.Of(SelectedCameraFilter) is not { } filter || CameraFilters.EffectOf(SelectedCameraFilter) is not { } effect) return;
        if (filter.Take(effect, pnum)) ShowFilterSettings(SelectedCameraFilter);
    }

    /// <summary>The palette's colour for the fog, the pencil or the coloured glow; other filters have no colour.</summary>
    public void ChangeCameraFilterPara(Color cl)
    {
        if (SelectedCameraFilter is not (5 or 34 or 45) || CameraFilters.EffectOf(SelectedCameraFilter) is not { } effect) return;
        effect.SetColor(CameraFilter.TintProperty, cl with { A = 1 });
    }

    // The lake's warp point turns pink while the rainbow is on. It is not taken away as well: it would be gone for the rest of
    // the game, and the lake with it.
    void PaintLakeWarpPink()
    {
        if (World?.WarpPointLake.OrNull() is not { } lake || MaterialManager.Instance?.WeaponPink is not { } pink) return;
        foreach (var renderer in lake.Owner.GetAllInChildren<MeshRenderer>(true)) renderer.Material = pink;
    }

    void ShowFilterSettings(int number)
    {
        if (CameraFilters.Of(number) is not { } filter || CameraFilters.EffectOf(number) is not { } effect) return;
        if ((uint)number >= (uint)CameraFilterSettingTexts.Length || CameraFilterSettingTexts[number] is not { } labels) return;
        for (var i = 0; i < labels.Length && i < filter.Settings.Count; i++)
            labels[i]?.Text = SettingText(filter, i, CameraFilter.Get(effect, filter.Settings[i].Slot));
    }

    /// <summary>A setting as its panel shows it: as fine as its steps go.</summary>
    public static string SettingText(CameraFilter filter, int setting, float value)
    {
        var finest = float.MaxValue;
        foreach (var step in filter.Steps)
        {
            if (step.Setting == setting) finest = MathF.Min(finest, MathF.Abs(step.Change));
        }

        var format = finest < .001f ? "0.0000" : finest < .1f ? "0.00" : "0.0#";
        return value.ToString(format, CultureInfo.InvariantCulture);
    }

    void ShowFilterToggles()
    {
        for (var i = 0; i < CameraFilterToggles.Length; i++)
        {
            if (CameraFilterToggles[i] is { } toggle && toggle.Exists() && toggle.IsOn != (i == SelectedCameraFilter)) toggle.SetSilently(i == SelectedCameraFilter);
        }
    }

    void ShownFilters()
    {
        ScrollCamera?.Find(HiddenFilterTogglePath)?.Active = false;
        var shown = WorldCamera is { } camera && CameraFilters.EffectOf(SelectedCameraFilter) is { } effect && camera.Filters.Contains(effect);
        if (!shown) SelectedCameraFilter = 0;
        for (var i = 0; i < CameraFilterSettingPanels.Length; i++)
        {
            if (CameraFilterSettingPanels[i] is { } panel && panel.Exists()) panel.Active = false;
        }

        if (SelectedCameraFilter != 0) CameraFilterSettingPanels[SelectedCameraFilter]?.Active = true;
        ShowFilterSettings(SelectedCameraFilter);
        ShowFilterToggles();
    }
}
