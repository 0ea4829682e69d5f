namespace Chimetown.Game.Settings;

// The build panel's switches: which handle shows, and the rows of the props in use.
public sealed partial class ToggleSetting
{
    /// <summary>A handle's button: <see cref="num"/> is its <see cref="EDITOR_TYPE"/>.</summary>
    public void BuildHandle(bool on)
    {
        if (!on) return;
        ButtonSetting.PlayButtonSound();
        CanvasBuild.Instance.OrNull()?.ChooseHandle((EDITOR_TYPE)num);
    }

    /// <summary>A row of the props in use: <see cref="num"/> is the prop's index.</summary>
    public void BuildSelectProps(bool on) => CanvasBuild.Instance.OrNull()?.SelectRow(num);
}
