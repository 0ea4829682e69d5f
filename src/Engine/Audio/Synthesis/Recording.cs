namespace Chimetown.Engine;

/// <summary>Stereo samples being added up. In a loop, whatever rings past the end wraps round to the start, so there is no seam.</summary>
internal sealed class Recording(float seconds, bool loops)
{
    static readonly float[] echoSeconds = [.0437f, .0571f, .0731f, .0893f];

    readonly float[] samples = new float[2 * Math.Max(1, (int)(seconds * AudioClip.SampleRate))];

    public void Add(int at, float sample, float pan)
    {
        var index = 2 * at;
        if (index >= samples.Length)
        {
            if (!loops) return;
            index %= samples.Length;
        }

        samples[index] += sample * (1 - pan);
        samples[index + 1] += sample * (1 + pan);
    }

    /// <summary>Adds the sound of a room, and scales the loudest sample to <paramref name="peak"/>.</summary>
    public float[] Finish(float room, float peak)
    {
        if (room > 0) AddRoom(room);
        if (!loops) FadeOut();
        var scale = peak / MathF.Max(1e-6f, samples.Max(MathF.Abs));
        foreach (ref var sample in samples.AsSpan()) sample *= scale;
        return samples;
    }

    void AddRoom(float amount)
    {
        var dry = (float[])samples.Clone();
        var length = samples.Length / 2;

        // In a loop the room is already ringing with the tune's end when it starts.
        var leadIn = loops ? Math.Min(length, 2 * AudioClip.SampleRate) : 0;
        for (var side = 0; side < 2; side++)
        {
            foreach (var delay in echoSeconds)
            {
                var line = new float[(int)(delay * (1 + side * .037f) * AudioClip.SampleRate)];
                var dulled = 0f;
                for (var n = -leadIn; n < length; n++)
                {
                    var index = 2 * (n < 0 ? n + length : n) + side;
                    ref var slot = ref line[(n + leadIn) % line.Length];
                    dulled += (slot - dulled) * .45f + 1e-20f;
                    slot = dry[index] + dulled * .7f;
                    if (n >= 0) samples[index] += dulled * amount / echoSeconds.Length;
                }
            }
        }
    }

    void FadeOut()
    {
        var count = Math.Min(samples.Length / 4, AudioClip.SampleRate / 10);
        for (var i = 0; i < count; i++) samples[^(i + 1)] *= i / (float)count;
    }
}
