namespace Chimetown.Game.World;

/// <summary>Plays music, effects and voices by clip name, for the whole run. An unknown name plays nothing.</summary>
public sealed partial class SoundManager : SingletonComponent<SoundManager>
{
    const float PositionalReach = 70;

    /// <summary>The game-wide switch for diagnostic prints.</summary>
    public static bool LogON;

    readonly SoundFolder music = new("Sound_BGM/"), effects = new("Sound_SE/"), voices = new("Sound_VOICE/");

    public AudioSource bgmSource => music.Sources[0];

    public int GetBgmIndex(string name) => music.IndexOf(name);

    public int GetSeIndex(string name) => effects.IndexOf(name);

    public int GetVoiceIndex(string name) => voices.IndexOf(name);

    public void PlayBgm(string name) => PlayBgm(GetBgmIndex(name));

    /// <summary>The track that is already on is left as it is, even when paused.</summary>
    public void PlayBgm(int index)
    {
        if (music.ClipAt(index) is { } clip && clip != bgmSource.Clip) PlayResBgm(clip);
    }

    /// <summary>Starts any clip as the music, from its beginning.</summary>
    public void PlayResBgm(AudioClip clip)
    {
        if (clip != bgmSource.Clip) StopBgm();
        bgmSource.Clip = clip;
        bgmSource.Play();
    }

    public void StopBgm()
    {
        bgmSource.Stop();
        bgmSource.Clip?.Unload();
        bgmSource.Clip = null;
    }

    /// <summary>With a name, only if that track is on.</summary>
    public void PauseBgm(string? name = null)
    {
        if (IsOn(name)) bgmSource.Pause();
    }

    /// <inheritdoc cref="PauseBgm"/>
    public void ResumeBgm(string? name = null)
    {
        if (IsOn(name)) bgmSource.Resume();
    }

    /// <summary>Queues an effect (se). One starts each frame, and a burst of the same effect plays once.</summary>
    public void PlaySe(string name) => PlaySe(GetSeIndex(name));

    public void PlaySe(int index) => effects.Request(index);

    public void PlayVoice(string name) => PlayVoice(GetVoiceIndex(name));

    public void PlayVoice(int index) => voices.Request(index);

    public void PlaySeLoop(string name) => effects.PlayNow(GetSeIndex(name), loop: true);

    public void PlaySeAtPoint(string name, Vector3 position)
    {
        if (effects.ClipAt(GetSeIndex(name)) is not { } clip || effects.IdleSource is null) return;
        SceneObject speaker = new("TempAudio") { Transform = { Position = position } };
        speaker.Add(new AudioSource { Clip = clip, Spatial = 1, FarDistance = PositionalReach, PlayOnEnable = true });
        speaker.Spawn().Destroy(clip.Seconds);
    }

    public void StopSe() => effects.Stop();

    public void StopVoice() => voices.Stop();

    public void ClearAllSeRequest() => effects.ClearRequests();

    public void ClearAllVoiceRequest() => voices.ClearRequests();

    protected override void OnCreate()
    {
        LogON = true;
        if (Instance != this)
        {
            DestroyNow();
            return;
        }

        music.Open(Owner, channels: 1);
        effects.Open(Owner, channels: 8);
        voices.Open(Owner, channels: 8);
        bgmSource.Loop = true;
    }

    protected override void OnStart() => ApplyVolumes();

    protected override void OnUpdate()
    {
        AudioMixer.Listener = Camera.Main?.Transform;
        music.Update(volume.bgm, volume.mute);
        effects.Update(volume.se, volume.mute);
        voices.Update(volume.voice, mute: false);
    }

    bool IsOn(string? track) => track is null || bgmSource.Clip?.Name == track;
}
