namespace Chimetown.Engine;

/// <summary>One run of a clip. The game sets its gains and pace; the device's thread moves through the samples.</summary>
internal sealed class Playback(AudioClip clip, float fromSeconds)
{
    double cursor = fromSeconds * AudioClip.SampleRate;
    Vector2? lastGain;

    public AudioClip Clip => clip;
    public Vector2 Gain { get; set; }

    /// <summary>0 holds the sound where it is.</summary>
    public float Pace { get; set; }

    public bool Loops { get; set; }
    public bool IsOver { get; set; }

    public void AddTo(Span<float> block)
    {
        var (pace, target) = (Pace, Gain);
        if (IsOver || pace <= 0 || clip.ReadySamples is not { Length: >= 2 } ready || !ready.Enter()) return;
        try
        {
            AddTo(block, ready, pace, target);
        }
        finally
        {
            ready.Exit();
        }
    }

    void AddTo(Span<float> block, ClipSamples ready, float pace, Vector2 target)
    {
        // Gliding to the new gain keeps a change of volume from clicking. The samples' scale is part of the gain.
        var samples = ready.Values;
        var scale = ready.Scale;
        var gain = (lastGain ?? target) * scale;
        var glide = (target * scale - gain) / (block.Length / 2);
        var length = samples.Length / 2;
        lastGain = target;

        for (var i = 0; i < block.Length; i += 2, cursor += pace, gain += glide)
        {
            if (cursor >= length && !Loops) return;
            cursor %= length;
            var at = (int)cursor;
            var next = at + 1 < length ? at + 1 : Loops ? 0 : at;
            block[i] += float.Lerp(samples[2 * at], samples[2 * next], (float)(cursor - at)) * gain.X;
            block[i + 1] += float.Lerp(samples[2 * at + 1], samples[2 * next + 1], (float)(cursor - at)) * gain.Y;
        }
    }
}
