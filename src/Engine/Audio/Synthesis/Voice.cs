namespace Chimetown.Engine;

/// <summary>How a sung syllable begins before its vowel.</summary>
public enum Onset { Soft, Hiss, Tap, Hum }

/// <summary>One sung syllable: when it starts and how long it is held, in seconds, its pitch (60 is middle C) and its vowel.</summary>
/// <param name="Vowel">'a', 'e', 'i', 'o', 'u', or 'n' for a hum.</param>
public readonly record struct SungNote(float Start, float Seconds, int Pitch, char Vowel, Onset Onset = Onset.Soft, float Volume = 1);

/// <summary>
/// A soft singing voice: a buzz of harmonics shaped by the three resonances of the vowel being sung, which glide from one
/// syllable's vowel to the next, with a breath of noise for a hissed or tapped consonant and a gentle vibrato on held notes.
/// </summary>
[Shared]
public sealed record Voice
{
    const float Tick = 1f / AudioClip.SampleRate, Highest = 5200, TieSeconds = .06f;

    /// <summary>The three resonances of each vowel, in hertz, for a grown voice.</summary>
    static readonly Dictionary<char, (float F1, float F2, float F3)> vowels = new()
    {
        ['a'] = (780, 1250, 2600),
        ['e'] = (480, 1350, 2500),
        ['i'] = (300, 2250, 2950),
        ['o'] = (500, 880, 2500),
        ['u'] = (330, 780, 2300),
        ['n'] = (260, 1500, 2500),
    };

    /// <summary>The resonances are raised by this share for a lighter voice.</summary>
    public float Brightness { get; init; } = 1;

    public float Vibrato { get; init; } = .012f;
    public float Breath { get; init; } = .04f;
    public float GlideSeconds { get; init; } = .035f;
    public float AttackSeconds { get; init; } = .025f;
    public float ReleaseSeconds { get; init; } = .09f;

    /// <summary>
    /// Adds the syllables that start from <paramref name="from"/> and before <paramref name="to"/> (in seconds) to a recording, each
    /// gliding into the next.
    /// </summary>
    internal void Sing(Recording recording, IReadOnlyList<SungNote> notes, float volume, float pan, float from = 0, float to = float.PositiveInfinity)
    {
        Span<float> weights = stackalloc float[64];
        var (lastPitch, lastShape, lastEnd) = (0f, vowels['a'], float.NegativeInfinity);
        var cycles = 0d;
        NoiseBand breath = new(notes.Count);
        for (var i = 0; i < notes.Count; i++)
        {
            var note = notes[i];
            var shape = vowels.GetValueOrDefault(note.Vowel, vowels['a']);
            var hertz = Tune.Hertz(note.Pitch);
            var tied = note.Start - lastEnd < TieSeconds;

            // A syllable that runs into the next is held up to it, so the two join without a break in the sound.
            var next = i + 1 < notes.Count ? notes[i + 1].Start : float.PositiveInfinity;
            var joins = next - (note.Start + note.Seconds) < TieSeconds;
            var length = joins ? MathF.Max(Tick, next - note.Start) : note.Seconds + ReleaseSeconds;
            var (fromPitch, fromShape) = tied ? (lastPitch, lastShape) : (hertz, shape);
            if (!tied) cycles = 0;
            var first = (int)MathF.Round(note.Start / Tick);
            var count = note.Start < from || note.Start >= to ? 0 : (int)(length / Tick);
            for (var n = 0; n < count; n++)
            {
                var time = n * Tick;
                var glide = Maths.Clamp01(time / GlideSeconds);
                var pitch = float.Lerp(fromPitch, hertz, Maths.Smooth(glide));
                pitch *= 1 + Vibrato * Maths.Clamp01(time * 4 - .6f) * Waves.Sine(time * 5.4);
                cycles += pitch * Tick;
                if (n == 0 || glide < 1 || n % 64 == 0) Shape(weights, pitch, Lerp(fromShape, shape, glide));

                var sample = 0f;
                for (var k = 1; k <= weights.Length && k * pitch < Highest; k++) sample += Waves.Sine(cycles * k) * weights[k - 1];
                sample += Consonant(note.Onset, time, breath) + breath.Next(.6f) * Breath;

                var attack = tied ? 1 : Maths.Clamp01(time / AttackSeconds);
                var release = joins ? 1 : Maths.Clamp01(1 - (time - note.Seconds) / ReleaseSeconds);
                recording.Add(first + n, sample * attack * release * release * volume * note.Volume, pan);
            }
            (lastPitch, lastShape, lastEnd) = (hertz, shape, joins ? next : note.Start + note.Seconds);
        }
    }

    static (float, float, float) Lerp((float A, float B, float C) from, (float A, float B, float C) to, float t) =>
        (float.Lerp(from.A, to.A, t), float.Lerp(from.B, to.B, t), float.Lerp(from.C, to.C, t));

    void Shape(Span<float> weights, float pitch, (float F1, float F2, float F3) shape)
    {
        var (f1, f2, f3) = (shape.F1 * Brightness, shape.F2 * Brightness, shape.F3 * Brightness);
        for (var k = 1; k <= weights.Length; k++)
        {
            var h = k * pitch;
            weights[k - 1] = .5f / (k + 1) * (Peak(h, f1, 90) + .6f * Peak(h, f2, 130) + .25f * Peak(h, f3, 200) + .04f);
        }
    }

    static float Peak(float hertz, float centre, float width) => 1 / (1 + ((hertz - centre) * (hertz - centre) / (width * width)));

    static float Consonant(Onset onset, float time, NoiseBand noise) => onset switch
    {
        Onset.Hiss when time < .05f => noise.Next(.95f) * .25f * (1 - time / .05f),
        Onset.Tap when time < .015f => noise.Next(.5f) * .35f * (1 - time / .015f),
        _ => 0,
    };
}
