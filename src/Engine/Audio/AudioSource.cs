namespace Chimetown.Engine;

/// <summary>Plays one clip at a time, in real time, so sound goes on while the game is paused. It keeps time with or without a device.</summary>
public sealed class AudioSource : Component
{
    // A clip may start late on the device while its samples are made, so its end is not cut off at once.
    const float TailSeconds = 1;

    Playback? playback;
    float seconds;
    bool paused;

    public AudioClip? Clip { get; set; }
    public AudioBus Bus { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnEnable { get; set; }

    /// <summary>0 sounds the same everywhere; 1 fades with distance and comes from a side.</summary>
    public float Spatial { get; set; }

    /// <summary>The sound fades evenly from full here to nothing at <see cref="FarDistance"/>.</summary>
    public float NearDistance { get; set; } = 1;

    public float FarDistance { get; set; } = 70;

    public bool IsPlaying => playback is not null && !paused && seconds < playback.Clip.Seconds;

    /// <summary>How far into the clip it is.</summary>
    public float Seconds => MathF.Min(seconds, playback?.Clip.Seconds ?? 0);

    public void Play(float fromSeconds = 0)
    {
        Stop();
        if (Clip is null || !IsRunning) return;
        (playback, seconds) = (new(Clip, fromSeconds), fromSeconds);
        Advance(0);
        if (playback is not null) AudioMixer.Add(this, playback);
    }

    /// <summary>Plays a clip beside this source's own, with the same settings.</summary>
    public void PlayOnce(AudioClip clip, float volume = 1)
    {
        if (!IsRunning) return;
        var extra = Owner.Add(new AudioSource
        {
            Clip = clip, Bus = Bus, Volume = Volume * volume, Pitch = Pitch, Mute = Mute,
            Spatial = Spatial, NearDistance = NearDistance, FarDistance = FarDistance,
        });
        extra.Play();
        extra.Destroy(clip.Seconds / MathF.Max(Pitch, .1f) + TailSeconds);
    }

    public void Stop()
    {
        playback?.IsOver = true;
        (playback, seconds, paused) = (null, 0, false);
    }

    public void Pause() => paused = true;

    public void Resume() => paused = false;

    /// <summary>Moves on by real time, and tells whether there is still something to play.</summary>
    internal bool Advance(float elapsed)
    {
        if (playback is null) return false;
        var pace = paused ? 0 : MathF.Max(0, Pitch);
        var wasPlaying = seconds < playback.Clip.Seconds;
        seconds += elapsed * pace;
        if (Loop && wasPlaying) seconds = Maths.Wrap(seconds, playback.Clip.Seconds);
        (playback.Pace, playback.Loops, playback.Gain) = (pace, Loop && wasPlaying, Gains());
        if (seconds > playback.Clip.Seconds + TailSeconds) Stop();
        return playback is not null;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    Vector2 Gains()
    {
        var gain = Mute ? 0 : Volume * AudioMixer.Gain(Bus);
        if (Spatial <= 0 || AudioMixer.Listener.OrNull() is not { } ear) return new(gain);

        var offset = Transform.Position - ear.Position;
        var side = Vector3.Dot(offset.LimitedTo(1), ear.Right) * .7f;
        var placed = new Vector2(MathF.Min(1, 1 - side), MathF.Min(1, 1 + side)) * (1 - Maths.Fraction(NearDistance, FarDistance, offset.Length()));
        return Vector2.Lerp(Vector2.One, placed, Spatial) * gain;
    }
}
