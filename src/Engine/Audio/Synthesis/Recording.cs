using System.Runtime.InteropServices;

namespace Chimetown.Engine;

/// <summary>
/// Stereo samples being added up. In a loop, whatever rings past the end wraps round to the start, so there is no seam.
/// The samples are kept outside the collected heap and handed back as soon as the recording is finished: a song's are some 60 MB,
/// and made there they left the collector to find them while the game went on, stopping the frame for it.
/// </summary>
internal sealed unsafe class Recording : IDisposable
{
    static readonly float[] echoSeconds = [.0437f, .0571f, .0731f, .0893f];

    readonly int length;
    readonly bool loops;
    float* samples;

    public Recording(float seconds, bool loops)
    {
        (length, this.loops) = (2 * Math.Max(1, (int)(seconds * AudioClip.SampleRate)), loops);
        samples = (float*)NativeMemory.AllocZeroed((nuint)length, sizeof(float));
    }

    ~Recording() => Free();

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    void Free()
    {
        NativeMemory.Free(samples);
        samples = null;
    }

    Span<float> Samples => samples is null ? throw new ObjectDisposedException(nameof(Recording)) : new(samples, length);

    public void Add(int at, float sample, float pan)
    {
        // A sound begins at its start: nothing is written before the samples.
        ArgumentOutOfRangeException.ThrowIfNegative(at);
        var index = 2 * at;
        if (index >= length)
        {
            if (!loops) return;
            index %= length;
        }

        samples[index] += sample * (1 - pan);
        samples[index + 1] += sample * (1 + pan);
    }

    /// <summary>Adds the sound of a room, and scales the loudest sample to <paramref name="peak"/>. The recording is over, and its room handed back.</summary>
    public ClipSamples Finish(float room, float peak)
    {
        try
        {
            if (room > 0) AddRoom(room);
            if (!loops) FadeOut();
            var made = Samples;
            var loudest = 0f;
            foreach (var sample in made) loudest = MathF.Max(loudest, MathF.Abs(sample));
            return ClipSamples.Of(made, peak / MathF.Max(1e-6f, loudest));
        }
        finally
        {
            Dispose();
        }
    }

    // One pass per side runs all the echoes, each sample read before it is written, so no copy of the dry sound is needed.
    void AddRoom(float amount)
    {
        var frames = length / 2;
        var samples = Samples;

        // In a loop the room is already ringing with the tune's end when it starts.
        var leadIn = loops ? Math.Min(frames, 2 * AudioClip.SampleRate) : 0;
        var lines = new float[echoSeconds.Length][];
        var dulled = new float[echoSeconds.Length];
        for (var side = 0; side < 2; side++)
        {
            for (var i = 0; i < lines.Length; i++) lines[i] = new float[(int)(echoSeconds[i] * (1 + side * .037f) * AudioClip.SampleRate)];
            Array.Clear(dulled);
            for (var n = -leadIn; n < frames; n++)
            {
                var index = 2 * (n < 0 ? n + frames : n) + side;
                var dry = samples[index];
                var wet = 0f;
                for (var i = 0; i < lines.Length; i++)
                {
                    ref var slot = ref lines[i][(n + leadIn) % lines[i].Length];
                    dulled[i] += (slot - dulled[i]) * .45f + 1e-20f;
                    slot = dry + dulled[i] * .7f;
                    wet += dulled[i];
                }
                if (n >= 0) samples[index] += wet * amount / echoSeconds.Length;
            }
        }
    }

    void FadeOut()
    {
        var samples = Samples;
        var count = Math.Min(length / 4, AudioClip.SampleRate / 10);
        for (var i = 0; i < count; i++) samples[length - 1 - i] *= i / (float)count;
    }
}
