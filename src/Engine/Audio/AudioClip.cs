using System.Runtime.InteropServices;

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

    /// <summary>
    /// A clip of known length whose making, of the notes as well as of their samples, waits until it is first asked for, and then
    /// runs in the background: <paramref name="make"/> gives the clip whose samples these are.
    /// </summary>
    public static AudioClip Later(float seconds, Func<AudioClip> make) => new(seconds, () => make().render());

    public float Seconds => seconds;

    /// <summary>Waits for the samples, and gives a copy of them as they sound.</summary>
    public float[] Samples
    {
        get
        {
            // Samples let go while this waited are made again.
            for (var attempt = 0; ; attempt++)
            {
                var copy = Prepare().Result.ToFloats();
                if (copy.Length > 0 || attempt > 0) return copy;
            }
        }
    }

    /// <summary>The samples if they are ready; asking starts the work in the background.</summary>
    internal ClipSamples? ReadySamples => Prepare() is { IsCompletedSuccessfully: true } done ? done.Result : null;

    /// <summary>The samples are made, so a device would sound the clip at once; asking starts the work in the background.</summary>
    public bool IsReady => ReadySamples is not null;

    /// <summary>The samples are made or being made, and so take memory.</summary>
    internal bool HoldsSamples => rendering is not null;

    /// <summary>Frees the samples, at once or as soon as their making is done. They are made again when needed.</summary>
    public void Unload()
    {
        var held = rendering;
        rendering = null;
        if (held is null) return;
        if (held.IsCompleted) Release(held);
        else held.ContinueWith(Release, TaskScheduler.Default);
    }

    static void Release(Task<ClipSamples> made)
    {
        if (made.IsCompletedSuccessfully) made.Result.Release();
    }

    Task<ClipSamples> Prepare() => rendering ??= Task.Run(render);
}

/// <summary>
/// A clip's samples as kept while it may play: 16 bits each, scaled to the clip's loudest, which is finer than anyone hears and
/// half the memory of floats. A song of two minutes held some 30 MB as floats. They are kept outside the collected heap, so that
/// letting a song go hands its memory back at once and costs the frame no collection; the device's thread reads them between
/// <see cref="Enter"/> and <see cref="Exit"/>, and the last reader out after <see cref="Release"/> frees them.
/// </summary>
internal sealed unsafe class ClipSamples
{
    const float Steps = short.MaxValue;

    /// <summary>Set in <see cref="state"/> once the samples are let go; the bits below count the readers.</summary>
    const int Released = 1 << 30;

    readonly int length;
    short* values;
    int state;

    ClipSamples(int length, float scale)
    {
        (this.length, Scale) = (length, scale);
        values = (short*)NativeMemory.AllocZeroed((nuint)Math.Max(1, length), sizeof(short));
    }

    ~ClipSamples() => Free();

    /// <summary>Left and right in turn; each times <see cref="Scale"/> is the sample. Read only between <see cref="Enter"/> and <see cref="Exit"/>.</summary>
    public ReadOnlySpan<short> Values => new(values, length);

    public float Scale { get; }

    public int Length => length;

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
        if (float.IsNaN(step)) return new(samples.Length, step);
        ClipSamples made = new(samples.Length, step * gain);
        var values = new Span<short>(made.values, samples.Length);
        for (var i = 0; i < samples.Length; i++) values[i] = (short)MathF.Round(samples[i] / step);
        return made;
    }

    /// <summary>Begins a read; false once the samples have been let go.</summary>
    public bool Enter()
    {
        var seen = Volatile.Read(ref state);
        while (true)
        {
            if ((seen & Released) != 0) return false;
            var before = Interlocked.CompareExchange(ref state, seen + 1, seen);
            if (before == seen) return true;
            seen = before;
        }
    }

    public void Exit()
    {
        if (Interlocked.Decrement(ref state) == Released) Free();
    }

    /// <summary>Lets the samples go: at once, or when the read under way ends.</summary>
    public void Release()
    {
        var seen = Volatile.Read(ref state);
        while (true)
        {
            if ((seen & Released) != 0) return;
            var before = Interlocked.CompareExchange(ref state, seen | Released, seen);
            if (before != seen)
            {
                seen = before;
                continue;
            }
            if (seen == 0) Free();
            return;
        }
    }

    /// <summary>A copy as they sound; empty once they have been let go.</summary>
    public float[] ToFloats()
    {
        if (!Enter()) return [];
        try
        {
            var samples = new float[length];
            var values = Values;
            for (var i = 0; i < samples.Length; i++) samples[i] = values[i] * Scale;
            return samples;
        }
        finally
        {
            Exit();
        }
    }

    /// <summary>Handing a song's worth of memory back to the system took the frame some milliseconds, so that is done beside it.</summary>
    const int LargeLength = 1 << 20;

    void Free()
    {
        var held = (nint)values;
        values = null;
        GC.SuppressFinalize(this);
        if (length < LargeLength) NativeMemory.Free((void*)held);
        else ThreadPool.UnsafeQueueUserWorkItem(static held => NativeMemory.Free((void*)held), held, preferLocal: false);
    }
}
