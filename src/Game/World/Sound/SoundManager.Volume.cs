namespace Chimetown.Game.World;

/// <summary>The levels of music (bgm), effects (se) and voices, each 0..1.</summary>
public sealed class SoundVolume
{
    public float bgm = .7f, se = 1, voice = 1;

    /// <summary>Silences music and effects, but not voices.</summary>
    public bool mute;

    public void Reset() => (bgm, se, voice, mute) = (.7f, 1, 1, false);
}

public sealed partial class SoundManager
{
    public SoundVolume volume = new();

    public void SaveVolumeAll()
    {
        SaveStore.Save("VolumeBGM", volume.bgm);
        SaveStore.Save("VolumeSE", volume.se);
        SaveStore.Save("VolumeVoice", volume.voice);
    }

    public void LoadVolumeAll()
    {
        volume.bgm = StoredFields.LoadNumber("VolumeBGM", volume.bgm, new(0, 1, volume.bgm));
        volume.se = StoredFields.LoadNumber("VolumeSE", volume.se, new(0, 1, volume.se));
        volume.voice = StoredFields.LoadNumber("VolumeVoice", volume.voice, new(0, 1, volume.voice));
        ApplyVolumes();
    }

    /// <summary>Sets the mixer, which levels the sounds placed in the world, from <see cref="volume"/>.</summary>
    public void ApplyVolumes()
    {
        AudioMixer.SetDecibels(AudioBus.Music, Decibels(volume.bgm));
        AudioMixer.SetDecibels(AudioBus.Effects, Decibels(volume.se));
        AudioMixer.SetDecibels(AudioBus.Voices, Decibels(volume.voice));
    }

    static float Decibels(float level) => Maths.Lerp(AudioMixer.SilentDecibels, 0, level);
}
