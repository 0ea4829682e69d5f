namespace Chimetown.Game.Settings;

// The buttons of the weather window.
public sealed partial class ButtonSetting
{
    static CanvasWeatherManager Weather => CanvasWeatherManager.Instance!;

    public void RainSet(int r) => Click(() => Weather.SetRain(r));

    public void SnowSet(int r) => Click(() => Weather.SetSnow(r));

    public void RainbowONOFF(int rtype) => Click(() => Weather.SetRainbow(rtype));

    public void RainbowMove(Vector3 by) => Click(() => Weather.SetRainbowPos(by, true));

    public void RainbowResetPos() => Click(() => Weather.SetRainbowPos(World.m_Charactertransform.Position + CanvasWeatherManager.RainbowPlace,
        false));

    public void FogOFF() => Click(Weather.FogOFF);

    public void FogSet(float r) => Click(() => Weather.SetFogDistance(r));

    public void FogColorChange(bool bl) => Click(() => Weather.SetFogColorChange(bl));

    public void RealFogSetDistance(float r) => Click(() => Weather.SetRealFogDistance(r));

    public void RealFogColorChange(bool bl) => Click(() => Weather.SetRealFogColorChange(bl));

    public void RealFogSpeedPlusMinus(bool bl) => Click(() => Weather.ReafFogSpeed(bl));

    public void SetDistanceFilter(bool bl) => Click(() => Weather.StepFilterDistance(bl ? .1f : -.1f));

    public void ChangeSnowLevel() => MaterialManager.Instance?.ChangeSnowLevel();
}

// The switches of the weather window.
public sealed partial class ToggleSetting
{
    public void ChangeSnow(bool on)
    {
        ButtonSetting.PlayButtonSound();
        MaterialManager.Instance?.ChangeSnow(on);
    }

    /// <summary>Lets snow settle on the category that <see cref="num"/> names, or not, and lays it.</summary>
    public void ChangeSnowCate(bool on)
    {
        MaterialManager.Instance?.Snows[num] = on;
        ChangeSnow(true);
    }
}
