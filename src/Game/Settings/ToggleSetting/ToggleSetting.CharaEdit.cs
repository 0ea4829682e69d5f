namespace Chimetown.Game.Settings;

// The edit overlay's switches.
public sealed partial class ToggleSetting
{
    /// <summary>A panel tab of the overlay: <see cref="num"/> is the panel.</summary>
    public void CharaEditChangePanel(bool on)
    {
        if (!on) return;
        PlayButtonSound();
        CanvasCharaEditManager.Instance?.CharaEditChangePanel(num);
    }
}
