namespace Chimetown.Engine;

/// <summary>Each bus has a level in the mixer. <see cref="Direct"/> is for sources that follow a volume setting by themselves.</summary>
public enum AudioBus { Effects, Music, Voices, Direct }

/// <summary>Adds the playing sources up. The game's side runs once a frame; <see cref="Mix"/> runs on the device's thread.</summary>
public static class AudioMixer
{
    public const float SilentDecibels = -80;

    const float LimiterRecovery = .99999f;

    static readonly float[] decibels = new float[Enum.GetValues<AudioBus>().Length];
    static readonly List<AudioSource> sources = [];
    static volatile Playback[] playing = [];
    static float loudest = 1;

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

        // Turning the whole mix down at a loud peak, and slowly up again, keeps it from clipping.
        foreach (ref var sample in block)
        {
            loudest = MathF.Max(MathF.Max(1, MathF.Abs(sample)), loudest * LimiterRecovery);
            sample /= loudest;
        }
    }

    internal static float Gain(AudioBus bus) => GetDecibels(bus) <= SilentDecibels ? 0 : MathF.Pow(10, GetDecibels(bus) / 20);

    internal static void Add(AudioSource source, Playback playback)
    {
        if (!sources.Contains(source)) sources.Add(source);
        // The device's thread reads the list as it stands, so a new one replaces it: made at its size, in one go.
        var before = playing;
        var kept = 1;
        foreach (var other in before) kept += other.IsOver ? 0 : 1;
        var after = new Playback[kept];
        kept = 0;
        foreach (var other in before)
        {
            if (!other.IsOver) after[kept++] = other;
        }
        // One may have ended on the device's thread since it was counted.
        if (kept != after.Length - 1) Array.Resize(ref after, kept + 1);
        after[kept] = playback;
        playing = after;
        Started?.Invoke(playback.Clip);
    }

    internal static void Update() => sources.RemoveAll(static source => !source.Advance(Clock.RealDelta));

    internal static void Reset()
    {
        sources.Clear();
        Array.Clear(decibels);
        (playing, Listener, loudest) = ([], null, 1);
    }
}
