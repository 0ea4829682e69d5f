namespace Chimetown.Engine;

/// <summary>A short sound laid up from gliding tones, bands of noise and instrument notes. Times are in seconds, pitches in hertz.</summary>
public sealed class SoundEffect
{
    const float Tick = 1f / AudioClip.SampleRate;

    readonly List<Action<Recording>> layers = [];
    float length;

    /// <summary>A tone that glides through the pitches and dies away. For <see cref="Wave.Noise"/> they are the middle of the band.</summary>
    /// <param name="swell">The share of its length over which it grows.</param>
    /// <param name="flutter">How many times a second it trembles.</param>
    public SoundEffect Glide(Wave wave, float seconds, float[] hertz, float volume = 1, float at = 0, float swell = .02f, float flutter = 0)
    {
        return Lay(at + seconds, recording =>
        {
            NoiseBand noise = new(layers.Count);
            var cycles = 0d;
            for (int n = 0, count = (int)(seconds / Tick); n < count; n++)
            {
                var progress = (float)n / count;
                var pitch = Along(hertz, progress);
                cycles += pitch * Tick;
                var sample = wave == Wave.Noise ? noise.Next(pitch * Tick * MathF.Tau) : Waves.Sample(wave, cycles);
                var level = progress < swell ? progress / swell : MathF.Pow((1 - progress) / (1 - swell), 1.6f);
                var tremble = flutter > 0 ? .6f + .4f * Waves.Sine(n * Tick * flutter) : 1;
                recording.Add((int)(at / Tick) + n, sample * level * tremble * volume, 0);
            }
        });
    }

    /// <summary>A sung or cried vowel: a buzz that glides through the pitches, coloured by two resonances that glide too.</summary>
    public SoundEffect Cry(float seconds, float[] hertz, float[] lowResonance, float[] highResonance, float at = 0, float flutter = 0)
    {
        return Lay(at + seconds, recording =>
        {
            var cycles = 0d;
            for (int n = 0, count = (int)(seconds / Tick); n < count; n++)
            {
                var progress = (float)n / count;
                var tremble = Waves.Sine(n * Tick * flutter);
                var (pitch, low, high) = (Along(hertz, progress), Along(lowResonance, progress), Along(highResonance, progress));
                cycles += pitch * (1 + .04f * tremble) * Tick;
                var sample = 0f;
                for (var k = 1; k * pitch < 4500; k++)
                {
                    sample += Waves.Sine(cycles * k) * (.3f / k + Resonance(k * pitch, low) + .5f * Resonance(k * pitch, high));
                }

                var level = Maths.Smooth(progress * 10) * Maths.Smooth((1 - progress) * 3) * (1 + .3f * tremble);
                recording.Add((int)(at / Tick) + n, sample * level * .5f, 0);
            }
        });
    }

    /// <summary>Notes set apart by spaces, one every <paramref name="step"/>.</summary>
    public SoundEffect Notes(Instrument instrument, string notes, float step, float volume = 1, float at = 0)
    {
        var pitches = Array.ConvertAll(notes.Split(' '), note => Tune.Pitch(note));
        return Lay(at + step * pitches.Length + instrument.ReleaseSeconds, recording =>
        {
            for (var i = 0; i < pitches.Length; i++) instrument.Play(recording, at + i * step, step, Tune.Hertz(pitches[i]), volume, 0);
        });
    }

    public AudioClip ToClip(float peak = .5f, float room = 0) => ToClip(length + room, loops: false, peak, room);

    /// <summary>A loop of the given length; layers that run past it wrap round.</summary>
    public AudioClip ToLoop(float seconds, float peak = .3f) => ToClip(seconds, loops: true, peak, 0);

    AudioClip ToClip(float seconds, bool loops, float peak, float room) => new(seconds, () =>
    {
        Recording recording = new(seconds, loops);
        foreach (var layer in layers) layer(recording);
        return recording.Finish(room, peak);
    });

    static float Along(float[] stops, float progress)
    {
        var place = progress * (stops.Length - 1);
        return float.Lerp(stops[(int)place], stops[Math.Min((int)place + 1, stops.Length - 1)], place - (int)place);
    }

    static float Resonance(float hertz, float center) => 1 / (1 + (hertz - center) * (hertz - center) / (160 * 160));

    SoundEffect Lay(float end, Action<Recording> layer)
    {
        length = MathF.Max(length, end);
        layers.Add(layer);
        return this;
    }
}
