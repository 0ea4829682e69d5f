namespace Chimetown.Game.Settings;

/// <summary>The title's four resolution buttons: hides those that the display cannot show, marks the chosen one and applies it.</summary>
public sealed class ResolutionManager : Component
{
    static readonly int[] widths = [800, 1024, 1280, 1920];
    static readonly Color chosenTint = new(1, .8f, .8f);

    public required Picture bLow, bMiddle, bHigh, bVhigh;

    public static ResolutionManager? Instance { get => field.OrNull(); private set; }

    static SettingManager Settings => SettingManager.Instance;

    public static int WidthOf(SettingManager.ResolutionQualityType quality) => widths[(int)quality];

    /// <summary>Scales the display's size to about the given width, keeping its shape. Only the four widths of the buttons choose a quality.</summary>
    public void SetResolution(float reso)
    {
        var quality = Array.FindIndex(widths, width => width == reso);
        if (quality >= 0) Settings.mResolutionQuality = (SettingManager.ResolutionQualityType)quality;
        Mark(quality);

        var (width, height) = Settings.cResolution;
        var scale = reso / width;
        Screen.Requested = ((int)(width * scale), (int)(height * scale));
        Settings.ApplyTextureSize(reso);
        SettingManager.Guarded(() => SaveStore.Save(nameof(Settings.mResolutionQuality), Settings.mResolutionQuality));
    }

    public void HideButtonVHigh() => bVhigh.Owner.Active = false;

    public void HideButtonHigh() => bHigh.Owner.Active = false;

    public void ButtonRefresh() => Mark((int)Settings.mResolutionQuality);

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        var longSide = Math.Max(Settings.cResolution.Width, Settings.cResolution.Height);
        if (longSide < widths[3] || Settings.LowSpec100 || Settings.LowSpec70) HideButtonVHigh();
        if (longSide < widths[2]) HideButtonHigh();
        ButtonRefresh();
    }

    void Mark(int quality)
    {
        foreach (var (index, button) in new[] { bLow, bMiddle, bHigh, bVhigh }.Index()) button.Color = index == quality ? chosenTint : Color.White;
    }
}
