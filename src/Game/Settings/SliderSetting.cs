namespace Chimetown.Game.Settings;

/// <summary>The handlers of the three volume sliders. The volumes are stored when their panel closes.</summary>
public static class SliderSetting
{
    static SoundVolume Volume => SoundManager.Instance.volume;

    /// <param name="sliders">Music, effects and voices.</param>
    public static void ShowVolumes(Slider[] sliders)
    {
        sliders[0].SetSilently(Volume.bgm);
        sliders[1].SetSilently(Volume.se);
        sliders[2].SetSilently(Volume.voice);
    }

    public static void OnSlideBGM(float v)
    {
        if (v > 0) Volume.mute = false;
        Set(out Volume.bgm, v);
    }

    public static void OnSlideSE(float v) => Set(out Volume.se, v);

    public static void OnSlideVoice(float v) => Set(out Volume.voice, v);

    static void Set(out float level, float value)
    {
        level = Maths.Clamp01(value);
        SoundManager.Instance.ApplyVolumes();
    }
}
