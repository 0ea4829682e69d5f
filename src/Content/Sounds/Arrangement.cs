namespace Chimetown.Content.Sounds;

/// <summary>
/// A tune written as a melody over chords. The chords are one word a bar ("C", "Am", "G7", "Fmaj7"; "C,G" shares a bar), and each
/// accompanying voice is a one-bar figure in chord steps (1, 3, 5, 7, 8 and 10), so it follows them by itself.
/// </summary>
sealed class Arrangement(float beatsPerMinute, string chords, int beatsPerBar = 4)
{
    static readonly Dictionary<string, (int Third, int Fifth, int Seventh)> qualities = new()
    {
        [""] = (4, 7, 12),
        ["m"] = (3, 7, 12),
        ["7"] = (4, 7, 10),
        ["m7"] = (3, 7, 10),
        ["maj7"] = (4, 7, 11),
        ["sus"] = (5, 7, 12),
        ["dim"] = (3, 6, 9),
    };

    readonly Tune tune = new(beatsPerMinute, beatsPerBar);
    readonly string[] bars = chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The melody twice over: one instrument sings it, then another takes it up.</summary>
    public Arrangement Melody(Instrument first, Instrument second, string notes)
    {
        var tacet = string.Join('|', bars.Select(_ => "."));
        tune.Add(first, $"{notes}|{tacet}", 1, -.1f).Add(second, $"{tacet}|{notes}", 1, .1f).Add(first, $"{tacet}|{notes}", .3f, -.4f);
        return this;
    }

    public Arrangement Bass(string figure) => Follow(Band.Bass, figure, "E2", .7f, 0);

    public Arrangement Chords(Instrument instrument, string figure, float volume = .3f, float pan = .35f) =>
        Follow(instrument, figure, "F3", volume, pan);

    public Arrangement Pad(float volume = .16f) => Chords(Band.Strings, "3+5+7 -", volume, -.35f);

    /// <summary>A beat is 'x' and a gap '.', with no spaces.</summary>
    public Arrangement Drum(Instrument drum, string beats, float volume, float pan = 0)
    {
        tune.Add(drum, string.Join(' ', beats.Select(beat => beat == 'x' ? "A1" : beat == '.' ? "-" : $"{beat}")), volume, pan);
        return this;
    }

    public Arrangement LightBeat() => Drum(Band.Kick, "x...x...", .5f).Drum(Band.WoodBlock, "..x...x.", .16f, -.3f)
        .Drum(Band.Shaker, "xxxxxxxx", .14f, .4f);

    public Arrangement DrivingBeat() =>
        Drum(Band.Kick, "x..xx...|x..xx.x.", .8f).Drum(Band.Snare, "..x...x.|..x...x.|..x...x.|..x..xxx", .4f)
            .Drum(Band.Shaker, "xxxxxxxx", .22f, .4f);

    public AudioClip ToClip(float peak = .4f) => tune.ToLoop(peak);

    /// <summary>A figure in chord steps for each bar, or null for a bar of rest; for music that changes from section to section.</summary>
    public Arrangement Follow(Instrument instrument, Func<int, string?> figureForBar, string lowestRoot, float volume, float pan)
    {
        string Bar(int bar)
        {
            if (figureForBar(bar) is not { } figure) return ".";
            var words = figure.Split(' ');
            var shared = bars[bar].Split(',');
            return string.Join(' ', words.Select((word, i) => Voice(word, shared[i * shared.Length / words.Length], Tune.Pitch(lowestRoot))));
        }
        tune.Add(instrument, string.Join('|', Enumerable.Range(0, bars.Length).Select(Bar)), volume, pan);
        return this;
    }

    /// <summary>A drum's beats for each bar ('x' and '.'), or null for a silent bar.</summary>
    public Arrangement Drum(Instrument drum, Func<int, string?> beatsForBar, float volume, float pan = 0)
    {
        var notes = Enumerable.Range(0, bars.Length).Select(bar => beatsForBar(bar) is { } beats ? string.Join(' ', beats.Select(beat => beat == 'x' ? "A1" : ".")) : ".");
        tune.Add(drum, string.Join('|', notes), volume, pan);
        return this;
    }

    /// <summary>A line sung over the music, at times of its own.</summary>
    public Arrangement Sing(Voice voice, IReadOnlyList<SungNote> notes, float volume = 1, float pan = 0)
    {
        tune.Sing(voice, notes, volume, pan);
        return this;
    }

    /// <summary>A piece played once through, with a little room left for its last chord to ring.</summary>
    public AudioClip ToSong(float ringSeconds = 2, float peak = .5f) => tune.ToJingle(ringSeconds, peak, .35f);

    /// <summary>The chord of a bar, as written.</summary>
    public string ChordOf(int bar) => bars[Math.Clamp(bar, 0, bars.Length - 1)].Split(',')[0];

    /// <summary>The pitches of a chord (root, third, fifth and seventh above the root in octave 4).</summary>
    public static int[] ChordPitches(string chord)
    {
        var nameLength = chord.Length > 1 && chord[1] is '#' or 'b' ? 2 : 1;
        var root = Tune.Pitch($"{chord[..nameLength]}4");
        var (third, fifth, _) = qualities[chord[nameLength..]];
        return [root, root + third, root + fifth];
    }

    Arrangement Follow(Instrument instrument, string figure, string lowestRoot, float volume, float pan)
    {
        var words = figure.Split(' ');
        string Bar(string[] shared) => string.Join(' ',
            words.Select((word, i) => Voice(word, shared[i * shared.Length / words.Length], Tune.Pitch(lowestRoot))));
        tune.Add(instrument, string.Join('|', bars.Select(bar => Bar(bar.Split(',')))), volume, pan);
        return this;
    }

    static string Voice(string steps, string chord, int lowestRoot)
    {
        if (steps is "-" or ".") return steps;
        var nameLength = chord.Length > 1 && chord[1] is '#' or 'b' ? 2 : 1;
        var root = lowestRoot + Maths.Wrap(Tune.Pitch($"{chord[..nameLength]}4") - lowestRoot, 12);
        var (third, fifth, seventh) = qualities[chord[nameLength..]];
        return string.Join('+', steps.Split('+').Select(step => Tune.Note(root + step switch
        {
            "1" => 0,
            "3" => third,
            "5" => fifth,
            "7" => seventh,
            "8" => 12,
            "10" => 12 + third,
            _ => throw new FormatException($"\"{step}\" is no chord step."),
        })));
    }
}
