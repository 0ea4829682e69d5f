using Chimetown.Content.Sounds;
using Chimetown.Game.Events;
using static Chimetown.Content.Sounds.Band;

namespace Chimetown.Content.Songs;

/// <summary>
/// The live house's seven songs. Each is played by the band through the sections of its form, and sung by a soft voice that
/// follows the song's cue sheet: every syllable that the singer's mouth shapes is a sung note, on the vowel of its pinyin,
/// at the moment and for as long as the mouth holds it.
/// </summary>
public static class ConcertSongs
{
    /// <summary>Where the songs are kept among the content that is fetched on demand.</summary>
    public const string Folder = "LiveHouse/";

    public const string HallTrack = Folder + "track_livehouse";

    /// <summary>The boys' list, then the girls', with their titles' labels.</summary>
    public static readonly (string Sheet, string Title, bool Male)[] Songs =
    [
        ("MaleSong0", "sergggde100", true), ("MaleSong1", "100", true), ("MaleSong2", "9", true), ("MaleSong3", "8", true),
        ("FemaleSong0", "100ncxfgnb", false), ("FemaleSong1", "65001", false), ("FemaleSong2", "10", false),
    ];

    static readonly Voice Low = new() { Brightness = 1, Vibrato = .011f };
    static readonly Voice High = new() { Brightness = 1.14f, Vibrato = .013f, Breath = .05f };

    /// <summary>Seconds the last syllable of a line may ring on after the mouth has closed, at most.</summary>
    const float HoldSeconds = .45f;

    public static string PathOf(string sheet) => Folder + sheet;

    public static void Register()
    {
        foreach (var (sheet, _, male) in Songs) Assets.Register(LocalContentService.Folder + PathOf(sheet), () => Song(sheet, male));
        Assets.Register(LocalContentService.Folder + HallTrack, () => HallMusic().ToClip(.35f));
    }

    /// <summary>Seconds that the last chord rings on after the last bar.</summary>
    const float RingSeconds = 2.5f;

    /// <summary>
    /// A song's clip. Its notes are written out only when its samples are first asked for, on the thread that makes them, so that
    /// choosing a song costs the frame no more than reading its sheet and form.
    /// </summary>
    public static AudioClip Song(string sheetName, bool male)
    {
        var sheet = CueSheet.Named(sheetName);
        var form = SongForm.Of(sheetName);
        var (tempo, unitsPerBar) = Meter(sheet);
        var barSeconds = unitsPerBar / 4 * 60 / tempo;
        return AudioClip.Later((form.Chords.Length * barSeconds) + RingSeconds, () => Arranged(sheet, form, male));
    }

    static AudioClip Arranged(CueSheet sheet, SongForm form, bool male)
    {
        var (tempo, unitsPerBar) = Meter(sheet);
        var beats = unitsPerBar / 4;
        var arrangement = new Arrangement(tempo, string.Join(' ', form.Chords), beats);
        Band(arrangement, form, beats);
        var barSeconds = beats * 60 / tempo;
        // The voice leads: it sits a few decibels under the whole band, not lost beneath it.
        arrangement.Sing(male ? Low : High, Sung(sheet, arrangement, barSeconds, unitsPerBar, male), 2.4f);
        return arrangement.ToSong(RingSeconds, .5f);
    }

    static (float Tempo, int UnitsPerBar) Meter(CueSheet sheet)
    {
        foreach (var step in sheet.Cues[0].Steps)
        {
            if (step.Action == CueAction.Clock) return (step.Numbers[0], (int)step.Numbers[1]);
        }
        throw new FormatException($"{sheet.Name} does not set the clock in its first cue.");
    }

    /// <summary>Every syllable of the sheet's mouths, on a melody that keeps to the bar's chord and the key.</summary>
    static List<SungNote> Sung(CueSheet sheet, Arrangement arrangement, float barSeconds, int unitsPerBar, bool male)
    {
        var unitSeconds = barSeconds / unitsPerBar;
        var key = Arrangement.ChordPitches(arrangement.ChordOf(0))[0] % 12;
        var (low, high) = male ? (Tune.Pitch("A3"), Tune.Pitch("D5")) : (Tune.Pitch("C4"), Tune.Pitch("G5"));
        var scale = Scale(key, low, high);
        List<(float Start, CueStep Step)> lines = [];
        foreach (var cue in sheet.Cues)
        {
            var at = cue.At[0];
            if (at.Bar < 0) continue;
            var start = ((at.Bar * unitsPerBar) + (at.Beat * 4) + at.Unit) * unitSeconds;
            foreach (var step in cue.Steps)
            {
                if (step.Action == CueAction.Mouth) lines.Add((start, step));
            }
        }

        List<SungNote> notes = [];
        for (var i = 0; i < lines.Count; i++)
        {
            var (start, step) = lines[i];
            var syllable = 1 / (30 * step.Numbers[0]);
            var next = i + 1 < lines.Count ? lines[i + 1].Start : float.MaxValue;
            var pitches = Melody(step, start, syllable, barSeconds, arrangement, scale);
            for (var k = 0; k < step.Syllables.Length; k++)
            {
                var last = k == step.Syllables.Length - 1;
                var seconds = last ? MathF.Min(syllable + HoldSeconds, MathF.Max(syllable, next - (start + (k * syllable)) - .08f)) : syllable;
                var spelling = step.Syllables[k];
                notes.Add(new(start + (k * syllable), seconds, pitches[k], PinyinMouths.Vowel(spelling), OnsetOf(spelling), k % 3 == 0 ? 1 : .85f));
            }
        }
        return notes;
    }

    /// <summary>
    /// A line's tune: a shape chosen by its words, so that a line sung again is sung alike, walking the key's scale and landing on a
    /// note of the chord on every beat and at its end.
    /// </summary>
    static int[] Melody(CueStep step, float start, float syllable, float barSeconds, Arrangement arrangement, int[] scale)
    {
        var count = step.Syllables.Length;
        var seed = Hash(step.Syllables);
        var middle = scale.Length / 2;
        var (lift, shape) = ((int)(seed % 5) - 2, (int)(seed / 5 % 4));
        var result = new int[count];
        var place = middle + lift;
        for (var k = 0; k < count; k++)
        {
            var progress = count > 1 ? (float)k / (count - 1) : 0;
            var curve = shape switch
            {
                0 => MathF.Sin(progress * MathF.PI) * 3,
                1 => 2 - (progress * 4),
                2 => (progress * 4) - 1,
                _ => MathF.Sin(progress * MathF.Tau) * 2,
            };
            var wanted = Math.Clamp(middle + lift + (int)MathF.Round(curve), 0, scale.Length - 1);
            place += Math.Clamp(wanted - place, -2, 2);
            var pitch = scale[Math.Clamp(place, 0, scale.Length - 1)];
            if (k % 3 == 0 || k == count - 1)
            {
                var chord = Arrangement.ChordPitches(arrangement.ChordOf((int)((start + (k * syllable)) / barSeconds)));
                pitch = NearestOf(pitch, chord, scale[0], scale[^1]);
                place = Array.IndexOf(scale, pitch) is var found and >= 0 ? found : place;
            }
            result[k] = pitch;
        }
        return result;
    }

    static int NearestOf(int pitch, int[] chord, int low, int high)
    {
        var best = pitch;
        var distance = int.MaxValue;
        foreach (var tone in chord)
        {
            for (var octave = -3; octave <= 3; octave++)
            {
                var candidate = tone + (12 * octave);
                if (candidate < low || candidate > high || Math.Abs(candidate - pitch) >= distance) continue;
                (best, distance) = (candidate, Math.Abs(candidate - pitch));
            }
        }
        return best;
    }

    static int[] Scale(int key, int low, int high)
    {
        int[] steps = [0, 2, 4, 5, 7, 9, 11];
        List<int> pitches = [];
        for (var pitch = low; pitch <= high; pitch++)
        {
            if (Array.IndexOf(steps, ((pitch - key) % 12 + 12) % 12) >= 0) pitches.Add(pitch);
        }
        return [.. pitches];
    }

    static uint Hash(string[] words)
    {
        var hash = 2166136261u;
        foreach (var word in words)
        {
            foreach (var letter in word) hash = (hash ^ letter) * 16777619;
            hash = (hash ^ ' ') * 16777619;
        }
        return hash;
    }

    static Onset OnsetOf(string syllable) => syllable[0] switch
    {
        's' or 'x' or 'c' or 'z' or 'q' or 'j' or 'f' or 'h' => Onset.Hiss,
        't' or 'd' or 'k' or 'g' or 'p' or 'b' => Onset.Tap,
        'm' or 'n' or 'l' or 'r' => Onset.Hum,
        _ => Onset.Soft,
    };

    // The band, section by section: each feel is a row of figures for the bass, the keys, the guitar, the strings and the drums.
    static void Band(Arrangement song, SongForm form, int beats)
    {
        var feels = beats == 3 ? Feels3 : Feels4;
        Feel At(int bar) => feels.GetValueOrDefault(form.FeelOf(bar)) ?? feels["outro"];
        song.Follow(Bass, bar => At(bar).Bass, "E2", .6f, 0)
            .Follow(Piano, bar => At(bar).Keys, "F3", .24f, -.25f)
            .Follow(Guitar, bar => At(bar).Guitar, "G3", .18f, .35f)
            .Follow(Strings, bar => At(bar).Strings, "F3", .13f, -.4f)
            .Drum(Kick, bar => At(bar).Kick, .55f)
            .Drum(Snare, bar => At(bar).Snare, .3f)
            .Drum(Shaker, bar => At(bar).Shaker, .13f, .4f);
    }

    sealed record Feel(string Name, string? Bass, string? Keys, string? Guitar, string? Strings, string? Kick, string? Snare, string? Shaker);

    static readonly Dictionary<string, Feel> Feels4 = new Feel[]
    {
        new("intro", "1 - - - 5 - - -", "1+3+5 - - 5 8 - 5 -", null, "3+5+8 -", "x.......", null, "..x...x."),
        new("keys", null, "1 5 8 10 8 5 3 5", null, null, null, null, null),
        new("drums", "1 - - - - - - -", "1 5 8 10 8 5 3 5", null, null, "x...x...", "....x.xx", "xxxxxxxx"),
        new("verse", "1 - . 1 5 - . 5", "1+5 - 8+10 - 1+5 - 8+10 -", ". 3+5+8 . 3+5+8 . 3+5+8 . 3+5+8", null, "x...x...", "....x...", "xxxxxxxx"),
        new("pre", "1 1 1 1 5 5 5 5", "3+5+8 - 3+5+8 - 3+5+8 - 3+5+8 -", ". 3+5 . 3+5", "1+5 -", "x...x...", "....x...", "xxxxxxxx"),
        new("chorus", "1 - 1 5 8 - 5 1", "1+3+5 - - - 1+3+5 - 5 -", ". 3+5+8 . 3+5+8 . 3+5+8 . 3+5+8", "3+5+8 -",
            "x..xx...", "....x...", "xxxxxxxx"),
        new("break", "1 - 5 - 8 - 5 -", "1 3 5 8 10 8 5 3", "3+5+8 - . 3+5+8", "1+5 -", "x..x..x.", "....x..x", "xxxxxxxx"),
        new("bridge", "1 - - - 5 - - -", "1 5 8 10 8 5 8 5", null, "3+5+8 -", "x.......", "........", "..x...x."),
        new("outro", "1 - - - - - - -", "1+3+5 - - - 5 - 3 -", null, "3+5+8 -", "x.......", null, null),
    }.ToDictionary(feel => feel.Name);

    static readonly Dictionary<string, Feel> Feels3 = new Feel[]
    {
        new("intro", "1 - - - - -", "1 5 8 10 8 5", null, "3+5+8 -", null, null, null),
        new("verse", "1 - - - 5 -", "1 5 8 10 8 5", null, "3+5+8 -", "x.....", null, "..x.x."),
        new("pre", "1 - 5 - 8 -", "1 5 8 10 8 5", ". . 3+5+8 . 3+5+8 .", "3+5+8 -", "x.....", "....x.", "..x.x."),
        new("chorus", "1 - 5 - 8 -", "1+3+5 - 5 8 10 8", ". . 3+5+8 . 3+5+8 .", "3+5+8 -", "x.....", "....x.", "xxxxxx"),
        new("break", "1 - 5 - 8 -", "1 5 8 10 8 5", ". . 3+5+8 . 3+5+8 .", "3+5+8 -", "x.....", "....x.", "..x.x."),
        new("bridge", "1 - - - - -", "1 5 8 10 8 5", null, "3+5+8 -", null, null, null),
        new("outro", "1 - - - - -", "1+3+5 - - - - -", null, "3+5+8 -", null, null, null),
    }.ToDictionary(feel => feel.Name);

    /// <summary>What the hall plays between songs: a slow, warm groove that loops.</summary>
    static Arrangement HallMusic() => new Arrangement(92, "Fmaj7 Em7 Dm7 G7 Fmaj7 Em7 Am7 G7")
        .Bass("1 - . 5 8 - 5 -").Chords(Keys, "3+5+7 - . 3+5+7 - . 3+5+7 .", .22f).Pad(.12f)
        .Drum(Kick, "x...x...", .35f).Drum(Snare, "....x...", .14f).Drum(Shaker, "xxxxxxxx", .1f, .4f);
}
