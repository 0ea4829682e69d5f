namespace Chimetown.Engine;

/// <summary>One sine of an instrument: its multiple of the note's pitch, its strength, and the seconds in which it falls to a third.</summary>
public readonly record struct Overtone(float Multiple, float Strength, float FadeSeconds = float.PositiveInfinity);

/// <summary>A soft voice made of sines, with a breath of noise.</summary>
[Shared]
public sealed record Instrument(params Overtone[] Overtones)
{
    public float AttackSeconds { get; init; } = .004f;

    /// <summary>How long it rings on after the note's end.</summary>
    public float ReleaseSeconds { get; init; } = .12f;

    /// <summary>The swing of the pitch on held notes, as a fraction of it.</summary>
    public float Vibrato { get; init; }

    public float Noise { get; init; }
    public float NoiseFadeSeconds { get; init; } = .03f;

    /// <summary>0 is a rumble, 1 a hiss.</summary>
    public float NoiseBrightness { get; init; } = .3f;

    /// <summary>How many times too high the pitch starts before it drops into place, as a drum's does.</summary>
    public float Thump { get; init; }

    /// <summary>Adds one note to a recording.</summary>
    internal void Play(Recording recording, float start, float seconds, float hertz, float volume, float pan)
    {
        const float Tick = 1f / AudioClip.SampleRate;
        Span<float> levels = stackalloc float[Overtones.Length], fades = stackalloc float[Overtones.Length];
        for (var i = 0; i < Overtones.Length; i++)
        {
            levels[i] = hertz * Overtones[i].Multiple < AudioClip.SampleRate * .45f ? Overtones[i].Strength : 0;
            fades[i] = MathF.Exp(-Tick / Overtones[i].FadeSeconds);
        }

        NoiseBand noise = new((int)(start * 1000));
        float noiseLevel = Noise, noiseFade = MathF.Exp(-Tick / NoiseFadeSeconds), thump = Thump, thumpFade = MathF.Exp(-Tick / .025f);
        var cycles = 0d;
        for (int n = 0, first = (int)(start / Tick), count = (int)((seconds + ReleaseSeconds) / Tick); n < count; n++)
        {
            var time = n * Tick;
            cycles += hertz * Tick * (1 + (thump *= thumpFade) + Vibrato * Maths.Clamp01(time * 3 - .4f) * Waves.Sine(time * 5.2));
            var sample = noiseLevel > 1e-4f ? noise.Next(NoiseBrightness) * (noiseLevel *= noiseFade) : 0;
            for (var i = 0; i < levels.Length; i++)
            {
                if (levels[i] > 1e-4f) sample += Waves.Sine(cycles * Overtones[i].Multiple) * (levels[i] *= fades[i]);
            }

            var release = Maths.Clamp01(1 - (time - seconds) / ReleaseSeconds);
            recording.Add(first + n, sample * volume * Maths.Clamp01(time / AttackSeconds) * release * release, pan);
        }
    }
}
