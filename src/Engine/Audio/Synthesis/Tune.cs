namespace Chimetown.Engine;

/// <summary>
/// Music from note lists. A list is bars set apart by '|', and the words of a bar share it evenly: a note ("C4", "F#5", "Bb3"),
/// several joined by '+', '-' to hold the last one, or '.' for a rest. A list shorter than the tune repeats.
/// </summary>
public sealed class Tune(float beatsPerMinute, int beatsPerBar = 4)
{
    sealed record Line(Instrument Instrument, string[] Bars, float Volume, float Pan);

    sealed record Sung(Voice Voice, IReadOnlyList<SungNote> Notes, float Volume, float Pan);

    readonly List<Line> lines = [];
    readonly List<Sung> sung = [];

    public float BarSeconds => beatsPerBar * 60 / beatsPerMinute;

    /// <summary>The number of semitones above C-1 (middle C, "C4", is 60).</summary>
    public static int Pitch(ReadOnlySpan<char> note)
    {
        var letter = note.Length >= 2 && note[0] != ' ' ? "C D EF G A B".IndexOf(note[0]) : -1;
        var accidental = letter < 0 ? 0 : note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        if (letter < 0 || !int.TryParse(note[(accidental == 0 ? 1 : 2)..], out var octave)) throw new FormatException($"\"{note}\" is no note.");
        return letter + accidental + 12 * (octave + 1);
    }

    public static string Note(int pitch) => $"{"C C#D D#E F F#G G#A A#B ".Substring(pitch % 12 * 2, 2).TrimEnd()}{pitch / 12 - 1}";

    public static float Hertz(int pitch) => 440 * MathF.Pow(2, (pitch - 69) / 12f);

    public Tune Add(Instrument instrument, string notes, float volume = 1, float pan = 0)
    {
        lines.Add(new(instrument, notes.Split(['|', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries), volume, pan));
        return this;
    }

    /// <summary>A voice sings syllables at times of their own, in seconds from the tune's start.</summary>
    public Tune Sing(Voice voice, IReadOnlyList<SungNote> notes, float volume = 1, float pan = 0)
    {
        sung.Add(new(voice, notes, volume, pan));
        return this;
    }

    /// <summary>A seamless loop.</summary>
    public AudioClip ToLoop(float peak = .8f, float room = .5f) => ToClip(0, loops: true, peak, room);

    /// <summary>A piece that is played once and left to ring out.</summary>
    public AudioClip ToJingle(float ringSeconds = 1, float peak = .6f, float room = .4f) => ToClip(ringSeconds, loops: false, peak, room);

    AudioClip ToClip(float ringSeconds, bool loops, float peak, float room)
    {
        var bars = lines.Max(line => line.Bars.Length);
        var seconds = bars * BarSeconds + ringSeconds;
        return new(seconds, () =>
        {
            Recording recording = new(seconds, loops);

            // A long piece is played in stretches on several threads. Notes ring on past their stretch, but never as far as the end of
            // the next one, so the even stretches are played together and then the odd ones, and no two threads ever add to the same
            // samples. A loop rings round into its start, so it is played in one piece.
            var stretches = loops ? 1 : Math.Clamp((int)(seconds / ShortestStretchSeconds), 1, MostStretches);
            var length = seconds / stretches;

            // Every stretch reads the same notes, so each line is read into them once, not once a stretch.
            var notes = lines.ConvertAll(line => Notes(line, bars));
            for (var phase = 0; phase < Math.Min(2, stretches); phase++)
            {
                OnOwnThreads((stretches - phase + 1) / 2, k =>
                {
                    var stretch = (2 * k) + phase;
                    var (from, to) = (stretch * length, stretch == stretches - 1 ? float.PositiveInfinity : (stretch + 1) * length);
                    for (var i = 0; i < lines.Count; i++) Play(lines[i], notes[i], bars, recording, from, to);
                    foreach (var voice in sung) voice.Voice.Sing(recording, voice.Notes, voice.Volume, voice.Pan, from, to);
                });
            }
            return recording.Finish(room, peak);
        });
    }

    /// <summary>
    /// Runs the work for 0 to <paramref name="count"/> - 1 at once, each on a thread of its own, and waits for all of it. The
    /// shared pool is left to the frame, whose drawing and streaming lean on it, and the threads give way to the game's own, so a
    /// song being made never keeps a frame waiting.
    /// </summary>
    static void OnOwnThreads(int count, Action<int> work)
    {
        var errors = new Exception?[count];
        var threads = new Thread[count];
        for (var i = 0; i < threads.Length; i++)
        {
            var k = i;
            threads[i] = new Thread(() =>
            {
                try
                {
                    GiveWay();
                    work(k);
                }
                catch (Exception error)
                {
                    errors[k] = error;
                }
            })
            {
                IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Tune stretch",
            };
            threads[i].Start();
        }
        foreach (var thread in threads) thread.Join();
        if (Array.Find(errors, error => error is not null) is { } first) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(first);
    }

    /// <summary>
    /// A thread's priority is only a hint, which Linux does not take: there the thread that calls this is made nicer by the
    /// system's own means, so that the game's thread has a core whenever it wants one. Elsewhere the hint stands.
    /// </summary>
    static void GiveWay()
    {
        const int OneThread = 0, Nicer = 10;
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = SetPriority(OneThread, GetThreadId(), Nicer);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "gettid")]
    static extern int GetThreadId();

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "setpriority")]
    static extern int SetPriority(int which, int who, int priority);

    /// <summary>Seconds of a stretch at least, longer than any note rings; and how many stretches a piece is played in at most.</summary>
    const float ShortestStretchSeconds = 20;
    const int MostStretches = 8;

    /// <summary>A line's words through the whole tune, held notes left out, each with its start in bars.</summary>
    static List<(string Text, float Start)> Notes(Line line, int bars) =>
        Enumerable.Range(0, bars).SelectMany(bar => Words(line.Bars[bar % line.Bars.Length], bar)).Where(word => word.Text != "-").ToList();

    /// <summary>Plays the notes of a line that start from <paramref name="from"/> and before <paramref name="to"/>, in seconds.</summary>
    void Play(Line line, List<(string Text, float Start)> words, int bars, Recording recording, float from, float to)
    {
        for (var i = 0; i < words.Count; i++)
        {
            var (text, start) = words[i];
            if (text == "." || start * BarSeconds < from || start * BarSeconds >= to) continue;
            var end = i + 1 < words.Count ? words[i + 1].Start : bars;

            // Leaning on the beat, and never playing twice alike, keeps it from sounding like a machine.
            var onBeat = MathF.Abs(start * beatsPerBar - MathF.Round(start * beatsPerBar)) < .01f;
            var touch = (onBeat ? 1 : .82f) * (.92f + .16f * Maths.Hash(i, line.Bars.Length));
            foreach (var note in text.Split('+'))
            {
                line.Instrument.Play(recording, start * BarSeconds, (end - start) * BarSeconds * .95f, Hertz(Pitch(note)), line.Volume * touch,
                    line.Pan);
            }
        }
    }

    static IEnumerable<(string Text, float Start)> Words(string bar, int number)
    {
        var words = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words.Select((word, i) => (word, number + (float)i / words.Length));
    }
}
