namespace Chimetown.Game.Settings;

// The buttons of the weather window.
public sealed partial class ButtonSetting
{
    static CanvasWeatherManager Weather => CanvasWeatherManager.Instance!;

    /// <summary>Makes a change to the weather, and lets the window show it.</summary>
    static void ChangeWeather(Action change) => Click(() =>
    {
        change();
        Weather.ShowReadings();
    });

    public void RainSet(int r) => ChangeWeather(() => Weather.SetRain(r));

    public void SnowSet(int r) => ChangeWeather(() => Weather.SetSnow(r));

    public void RainbowONOFF(int rtype) => ChangeWeather(() => Weather.SetRainbow(rtype));

    public void RainbowMove(Vector3 by) => ChangeWeather(() => Weather.SetRainbowPos(by, true));

    public void RainbowResetPos() => ChangeWeather(() => Weather.SetRainbowPos(World.m_Charactertransform.Position + CanvasWeatherManager.RainbowPlace,
        false));

    public void FogOFF() => ChangeWeather(Weather.FogOFF);

    public void FogSet(float r) => ChangeWeather(() => Weather.SetFogDistance(r));

    public void FogColorChange(bool bl) => ChangeWeather(() => Weather.SetFogColorChange(bl));

    public void RealFogSetDistance(float r) => ChangeWeather(() => Weather.SetRealFogDistance(r));

    public void RealFogColorChange(bool bl) => ChangeWeather(() => Weather.SetRealFogColorChange(bl));

    public void RealFogSpeedPlusMinus(bool bl) => ChangeWeather(() => Weather.ReafFogSpeed(bl));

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
