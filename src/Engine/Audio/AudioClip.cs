namespace Chimetown.Engine;

/// <summary>A sound of known length, whose samples are only worked out when a device is about to play it.</summary>
public sealed class AudioClip : Asset
{
    public const int SampleRate = 32000;

    readonly float seconds;
    readonly Func<ClipSamples> render;
    Task<ClipSamples>? rendering;

    /// <param name="render">Gives left and right samples in turn, at <see cref="SampleRate"/>.</param>
    public AudioClip(float seconds, Func<float[]> render)
        : this(seconds, () => ClipSamples.Of(render()))
    {
    }

    internal AudioClip(float seconds, Func<ClipSamples> render) => (this.seconds, this.render) = (seconds, render);

    public float Seconds => seconds;

    /// <summary>Waits for the samples, and gives a copy of them as they sound.</summary>
    public float[] Samples => Prepare().Result.ToFloats();

    /// <summary>The samples if they are ready; asking starts the work in the background.</summary>
    internal ClipSamples? ReadySamples => Prepare() is { IsCompletedSuccessfully: true } done ? done.Result : null;

    /// <summary>The samples are made, so a device would sound the clip at once; asking starts the work in the background.</summary>
    public bool IsReady => ReadySamples is not null;

    /// <summary>The samples are made or being made, and so take memory.</summary>
    internal bool HoldsSamples => rendering is not null;

    /// <summary>
    /// Samples of this many bytes or more are handed back to the system as soon as they are let go, by a full collection in the
    /// background. Large arrays are otherwise found only by the collector's next full collection, and choosing the live house's
    /// seven songs in a row left each song's samples, and the floats that they were added up in, behind until then: some 200 MB.
    /// </summary>
    const long LargeBytes = 4 << 20;

    /// <summary>Frees the samples. They are made again when needed.</summary>
    public void Unload()
    {
        var held = rendering;
        rendering = null;
        if (held is { IsCompletedSuccessfully: true } && IsLarge(held.Result)) CollectSoon();
    }

    static bool IsLarge(ClipSamples samples) => samples.Length * (long)sizeof(short) >= LargeBytes;

    static void CollectSoon() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    Task<ClipSamples> Prepare() => rendering ??= Task.Run(Render);

    /// <summary>A long sound is added up in floats, twice the size of what is kept, and those are handed back at once too.</summary>
    ClipSamples Render()
    {
        var made = render();
        if (IsLarge(made)) CollectSoon();
        return made;
    }
}

/// <summary>
/// A clip's samples as kept while it may play: 16 bits each, scaled to the clip's loudest, which is finer than anyone hears and
/// half the memory of floats. A song of two minutes held some 30 MB as floats.
/// </summary>
internal sealed class ClipSamples
{
    const float Steps = short.MaxValue;

    ClipSamples(short[] values, float scale) => (Values, Scale) = (values, scale);

    /// <summary>Left and right in turn; each times <see cref="Scale"/> is the sample.</summary>
    public short[] Values { get; }

    public float Scale { get; }

    public int Length => Values.Length;

    /// <summary>A sound with a sample that is not a number keeps none as a number, so that the content check still finds it.</summary>
    /// <param name="gain">What each sample is multiplied by.</param>
    public static ClipSamples Of(ReadOnlySpan<float> samples, float gain = 1)
    {
        var (loudest, broken) = (0f, false);
        foreach (var sample in samples)
        {
            if (float.IsFinite(sample)) loudest = MathF.Max(loudest, MathF.Abs(sample));
            else broken = true;
        }

        var step = broken || !float.IsFinite(gain) ? float.NaN : loudest > 0 ? loudest / Steps : 1 / Steps;
        var values = new short[samples.Length];
        if (float.IsNaN(step)) return new(values, step);
        for (var i = 0; i < samples.Length; i++) values[i] = (short)MathF.Round(samples[i] / step);
        return new(values, step * gain);
    }

    public float[] ToFloats()
    {
        var samples = new float[Values.Length];
        for (var i = 0; i < samples.Length; i++) samples[i] = Values[i] * Scale;
        return samples;
    }
}
