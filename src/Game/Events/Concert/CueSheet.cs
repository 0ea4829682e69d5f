using System.Globalization;
using Mouth = Chimetown.Game.Character.LipSyncScript.Mouth;

namespace Chimetown.Game.Events;

/// <summary>What a cue does.</summary>
public enum CueAction
{
    Clock, Title, Clear, Line, Mouth, Singer, Band, Member, DrumKept, Crowd, Colour, Cone, Noise, Divide, Subs, End,
}

/// <summary>The band's instruments, in the order a member's cue names them.</summary>
public enum BandSlot { Drum, Guitar, Bass, Synthe }

/// <summary>A speed: a constant, or the singer's speed of the moment times a factor.</summary>
public readonly record struct CueSpeed(float Value, bool OfSinger)
{
    public float Of(float singer) => OfSinger ? singer * Value : Value;

    /// <summary>Reads "0.7", "singer" or "singer*1.4".</summary>
    public static CueSpeed Parse(string text)
    {
        if (!text.StartsWith("singer", StringComparison.Ordinal)) return new(float.Parse(text, CultureInfo.InvariantCulture), false);
        var times = text.IndexOf('*');
        return new(times < 0 ? 1 : float.Parse(text.AsSpan(times + 1), CultureInfo.InvariantCulture), true);
    }
}

/// <summary>
/// One step of a cue. <see cref="Target"/> is the light (0 or 1) or the band slot; <see cref="Numbers"/> hold a colour, a tempo
/// and units a bar, or a mouth's speed; <see cref="Setting"/> is a cone's width, a noise, a divide or the sub lights' switch.
/// </summary>
public sealed record CueStep(CueAction Action, int Target, float[] Numbers, CueSpeed Speed, string Setting, string Text)
{
    /// <summary>The sung syllables, as pinyin, and the mouth for each.</summary>
    public string[] Syllables { get; init; } = [];

    public Mouth[] Mouths { get; init; } = [];
}

/// <summary>Steps taken together when the music reaches any of the cue's places.</summary>
public sealed record Cue(MusicPosition[] At, CueStep[] Steps)
{
    /// <summary>
    /// The last update moved the music from <paramref name="old"/> to <paramref name="now"/>: a cue between them fires, or after a
    /// wrap back to the start, one after the old place or up to the new one.
    /// </summary>
    public bool Fires(MusicPosition old, MusicPosition now, bool wrapped)
    {
        foreach (var at in At)
        {
            if (wrapped ? at > old || at <= now : old < at && at <= now) return true;
        }
        return false;
    }
}

/// <summary>Where a cue sheet's steps land: the stage of a concert.</summary>
public interface ICueStage
{
    void Take(CueStep step);
}

/// <summary>
/// A song's cues, in order, read from a table of its own beside this reader. A row is a place "bar.beat.unit" (several set
/// apart by spaces), an action, its target, its value and its text; rows in a run with the same places make one cue.
/// </summary>
public sealed class CueSheet(string name, Cue[] cues)
{
    static readonly Dictionary<string, CueSheet> read = [];

    public string Name => name;

    public IReadOnlyList<Cue> Cues => cues;

    /// <summary>The sheet of that name, read once.</summary>
    public static CueSheet Named(string name)
    {
        if (!read.TryGetValue(name, out var sheet)) read[name] = sheet = Parse(name, DataTable.Read<CueSheet>(name + ".csv"));
        return sheet;
    }

    /// <summary>Runs every cue that the clock's last update passed, in the sheet's order.</summary>
    public void Run(MusicClock clock, ICueStage stage)
    {
        if (clock.Changed) Run(clock.Previous, clock.Current, clock.Wrapped, stage);
    }

    public void Run(MusicPosition old, MusicPosition now, bool wrapped, ICueStage stage)
    {
        foreach (var cue in cues)
        {
            if (!cue.Fires(old, now, wrapped)) continue;
            foreach (var step in cue.Steps) stage.Take(step);
        }
    }

    public int Count(CueAction action)
    {
        var count = 0;
        foreach (var cue in cues) count += cue.Steps.Count(step => step.Action == action);
        return count;
    }

    /// <summary>Every place a cue waits for, the end's among them.</summary>
    public int Places => cues.Sum(cue => cue.At.Length);

    public static CueSheet Parse(string name, List<DataRow> rows)
    {
        List<Cue> cues = [];
        List<CueStep> steps = [];
        var at = "";
        foreach (var row in rows)
        {
            if (row["at"] != at && steps.Count > 0) Close();
            at = row["at"];
            try
            {
                steps.Add(Step(row));
            }
            catch (Exception error) when (error is FormatException or ArgumentException or IndexOutOfRangeException)
            {
                throw new FormatException($"{name}: the cue at {at} cannot be read ({error.Message}).", error);
            }
        }
        if (steps.Count > 0) Close();
        return new(name, [.. cues]);

        void Close()
        {
            cues.Add(new([.. at.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(place => MusicPosition.Parse(place))], [.. steps]));
            steps.Clear();
        }
    }

    static CueStep Step(DataRow row)
    {
        var action = Enum.Parse<CueAction>(row["action"], ignoreCase: true);
        var (target, value, text) = (row["target"], row["value"], row["text"]);
        var numbers = action is CueAction.Clock or CueAction.Colour or CueAction.Mouth
            ? Array.ConvertAll(value.Split(';'), number => float.Parse(number, CultureInfo.InvariantCulture))
            : [];
        var speed = action is CueAction.Singer or CueAction.Band or CueAction.Member or CueAction.DrumKept or CueAction.Crowd
            ? CueSpeed.Parse(value)
            : default;
        var slot = action == CueAction.Member ? (int)Enum.Parse<BandSlot>(target, ignoreCase: true) : target is "" ? 0 : int.Parse(target, CultureInfo.InvariantCulture);
        var step = new CueStep(action, slot, numbers, speed, action is CueAction.Cone or CueAction.Noise or CueAction.Divide or CueAction.Subs ? value : "", text);
        if (action != CueAction.Mouth) return step;
        var syllables = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return step with { Syllables = syllables, Mouths = Array.ConvertAll(syllables, PinyinMouths.Of) };
    }
}
