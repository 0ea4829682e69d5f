namespace Chimetown.Kits;

/// <summary>A stretch of steady time: a tempo, the units in a bar and in a beat, from a sample of its clip on.</summary>
public sealed class MusicMeter
{
    /// <summary>Beats a minute.</summary>
    public float Tempo { get; set; } = 120;

    public int UnitsPerBar { get; set; } = 16;

    public int UnitsPerBeat { get; set; } = 4;

    /// <summary>Where the meter begins, in samples of the clip.</summary>
    public int StartSample { get; private set; }

    public double SamplesPerUnit { get; private set; } = 1;

    /// <summary>Works the meter out anew for a clip of this sample rate, beginning at <paramref name="startSample"/>.</summary>
    public void Validate(int sampleRate, int startSample)
    {
        (Tempo, UnitsPerBar, UnitsPerBeat) = (MathF.Max(1, Tempo), Math.Max(1, UnitsPerBar), Math.Max(1, UnitsPerBeat));
        StartSample = Math.Max(0, startSample);
        SamplesPerUnit = sampleRate * 60.0 / (Tempo * UnitsPerBeat);
    }

    /// <summary>The whole units from the meter's start to a sample.</summary>
    public long UnitAt(double sample) => (long)Math.Floor((sample - StartSample) / SamplesPerUnit + 1e-9);

    public MusicPosition PositionOf(long unit)
    {
        var bar = (int)Math.Floor((double)unit / UnitsPerBar);
        var inBar = (int)(unit - (long)bar * UnitsPerBar);
        return new(bar, inBar / UnitsPerBeat, inBar % UnitsPerBeat);
    }

    /// <summary>The sample at which a place begins. Beats and units past their bar's count run on into the next.</summary>
    public double SampleOf(MusicPosition position) =>
        StartSample + ((((double)position.Bar * UnitsPerBar) + (position.Beat * UnitsPerBeat) + position.Unit) * SamplesPerUnit);
}

/// <summary>One clip with its meters, played up to an exit point.</summary>
public sealed class MusicSection
{
    public AudioClip? Clip { get; set; }

    /// <summary>The meters in the order they begin; the first one starts the section.</summary>
    public List<MusicMeter> Meters { get; } = [new()];

    /// <summary>Where the section ends, in the first meter's bars. Validation brings it back to the clip's end when it lies beyond.</summary>
    public MusicPosition ExitPoint { get; set; } = new(1000, 0, 0);

    /// <summary>The clip's length in samples, as last validated.</summary>
    public long ClipEndSample { get; private set; }

    /// <summary>The exit point in samples, as last validated.</summary>
    public long ExitSample { get; private set; }

    public void Validate(int sampleRate)
    {
        ClipEndSample = Clip is null ? 0 : (long)(Clip.Seconds * sampleRate);
        var start = 0;
        foreach (var meter in Meters)
        {
            meter.Validate(sampleRate, Math.Max(start, meter.StartSample));
            start = meter.StartSample;
        }

        var exit = Meters[0].SampleOf(ExitPoint);
        ExitSample = (long)Math.Min(exit, ClipEndSample);
        if (exit > ClipEndSample) ExitPoint = PositionAt(ClipEndSample);
    }

    public MusicMeter MeterAt(double sample)
    {
        var found = Meters[0];
        foreach (var meter in Meters)
        {
            if (meter.StartSample <= sample) found = meter;
        }
        return found;
    }

    /// <summary>Positions run on through every meter: a later meter's bars count on from where the earlier ones left off.</summary>
    public MusicPosition PositionAt(double sample)
    {
        var meter = MeterAt(sample);
        var before = 0L;
        for (var i = 0; i < Meters.Count && Meters[i] != meter; i++)
        {
            var next = i + 1 < Meters.Count ? Meters[i + 1].StartSample : sample;
            before += (long)Math.Ceiling((double)Meters[i].UnitAt(next) / Meters[i].UnitsPerBar);
        }

        var position = meter.PositionOf(meter.UnitAt(sample));
        return position with { Bar = position.Bar + (int)before };
    }
}
