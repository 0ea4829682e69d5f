namespace Chimetown.Kits;

/// <summary>
/// Plays a section of music and tells, once a frame, which bar, beat and unit is sounding. The place is read from the playback
/// itself, and the clip only starts once its samples are made, so whatever follows the clock never runs ahead of the sound. It
/// keeps the same time without a sound device. At its exit point it stops, or with <see cref="Loops"/> goes back to the start.
/// </summary>
public sealed class MusicClock : Component
{
    public enum State { Stopped, Waiting, Playing }

    AudioSource? source;
    int refreshedFrame = -1;

    /// <summary>Only the first section plays.</summary>
    public List<MusicSection> Sections { get; } = [new()];

    public bool Loops { get; set; }

    public AudioBus Bus { get; set; } = AudioBus.Music;

    public float Volume
    {
        get;
        set
        {
            field = value;
            source?.Volume = value;
        }
    } = 1;

    public State PlayState { get; private set; }

    public bool IsPlaying => PlayState != State.Stopped;

    /// <summary>Where the music is, as of this frame's update.</summary>
    public MusicPosition Current { get; private set; } = MusicPosition.BeforeStart;

    /// <summary>Where it was before the last change.</summary>
    public MusicPosition Previous { get; private set; } = MusicPosition.BeforeStart;

    /// <summary>This frame's update moved the position.</summary>
    public bool Changed { get; private set; }

    /// <summary>This frame's update went back past the start.</summary>
    public bool Wrapped { get; private set; }

    /// <summary>How far into the clip the sound is.</summary>
    public float Seconds => PlayState == State.Playing && source is not null ? source.Seconds : 0;

    MusicSection Section => Sections[0];

    /// <summary>Starts from the beginning, as soon as the clip's samples are ready; asking for them begins their making.</summary>
    public void Play()
    {
        Stop();
        Section.Validate(AudioClip.SampleRate);
        if (Section.Clip is not { } clip) return;
        _ = clip.IsReady;
        PlayState = State.Waiting;
        refreshedFrame = -1;
    }

    public void Stop()
    {
        source?.Stop();
        PlayState = State.Stopped;
        (Current, Previous, Changed, Wrapped) = (MusicPosition.BeforeStart, MusicPosition.BeforeStart, false, false);
    }

    /// <summary>Brings the position up to date; later calls in the same frame change nothing.</summary>
    public void Refresh()
    {
        if (refreshedFrame == Clock.Frame) return;
        refreshedFrame = Clock.Frame;
        (Changed, Wrapped) = (false, false);
        if (PlayState == State.Waiting) Begin();
        if (PlayState != State.Playing || source is null) return;

        var sample = (double)source.Seconds * AudioClip.SampleRate;
        if (sample >= Section.ExitSample || !source.IsPlaying)
        {
            if (!Loops)
            {
                source.Stop();
                PlayState = State.Stopped;
                return;
            }
            sample = Section.ExitSample > 0 ? sample % Section.ExitSample : 0;
            source.Play((float)(sample / AudioClip.SampleRate));
        }

        var now = Section.PositionAt(sample);
        if (now == Current) return;
        (Previous, Current, Changed, Wrapped) = (Current, now, true, now < Current);
    }

    protected override void OnCreate() => source = Owner.Add(new AudioSource { Bus = Bus, Volume = Volume });

    protected override void OnUpdate() => Refresh();

    protected override void OnDisable() => Stop();

    void Begin()
    {
        if (Section.Clip is not { } clip || source is null)
        {
            PlayState = State.Stopped;
            return;
        }
        if (!clip.IsReady) return;

        (source.Clip, source.Bus, source.Volume) = (clip, Bus, Volume);
        source.Play();
        PlayState = source.IsPlaying ? State.Playing : State.Stopped;
    }
}
