namespace Chimetown.Engine;

public enum AudioBus { Effects, Music, Voices }

/// <summary>Adds the playing sources up. The game's side runs once a frame; <see cref="Mix"/> runs on the device's thread.</summary>
public static class AudioMixer
{
    public const float SilentDecibels = -80;

    static readonly float[] decibels = new float[Enum.GetValues<AudioBus>().Length];
    static readonly List<AudioSource> sources = [];
    static volatile Playback[] playing = [];

    /// <summary>Raised whenever a source starts a clip.</summary>
    public static event Action<AudioClip>? Started;

    /// <summary>Where positional sounds are heard from.</summary>
    public static Transform? Listener { get; set; }

    public static float GetDecibels(AudioBus bus) => decibels[(int)bus];

    public static void SetDecibels(AudioBus bus, float level) => decibels[(int)bus] = Maths.Clamp(level, SilentDecibels, 20);

    /// <summary>Fills a block of left and right samples.</summary>
    public static void Mix(Span<float> block)
    {
        block.Clear();
        foreach (var playback in playing) playback.AddTo(block);

        // Rounds loud peaks off instead of clipping them.
        foreach (ref var sample in block) sample = MathF.Tanh(sample);
    }

    internal static float Gain(AudioBus bus) => GetDecibels(bus) <= SilentDecibels ? 0 : MathF.Pow(10, GetDecibels(bus) / 20);

    internal static void Add(AudioSource source, Playback playback)
    {
        if (!sources.Contains(source)) sources.Add(source);
        playing = [.. playing.Where(other => !other.IsOver), playback];
        Started?.Invoke(playback.Clip);
    }

    internal static void Update() => sources.RemoveAll(static source => !source.Advance(Clock.RealDelta));

    internal static void Reset()
    {
        sources.Clear();
        Array.Clear(decibels);
        (playing, Listener) = ([], null);
    }
}
