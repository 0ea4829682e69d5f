/*
 * Turns the text of one motion into key poses and motion-wide settings. The constructor does all
 * the reading: it folds the shared words into a start pose, taking out options on the way, then
 * expands repeats, splits the keys at each | and passes them to ReadKey in order. That order
 * matters, because a key starts from the start pose, and + and & build on the keys already read.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Chimetown.Content.Motions;

/// <summary>One row of a motion table, read into evenly spaced keys and the options that hold for the whole motion.</summary>
sealed partial class MotionScript
{
    static readonly Dictionary<string, int> Spins = new()
    {
        ["spin"] = Channel.Turn, ["tumble"] = Channel.Pitch, ["wheel"] = Channel.Roll, ["barrel"] = Channel.Twirl,
    };

    public MotionScript(string shared, string keys)
    {
        var start = new KeyPose();
        // "rest" is applied first, so the shared words override it.
        foreach (var word in Words("rest " + shared))
            if (!ReadOption(word)) PoseWords.Apply(start, word);

        // "[a|b]x3" becomes "a|b|a|b|a|b" before the split, so a group can span several keys.
        var written = Repeat().Replace(keys, group => string.Join('|', Enumerable.Repeat(group.Groups[1].Value, Count(group.Groups[2].Value))));
        foreach (var key in written.Split('|')) ReadKey(start, Words(key));
    }

    public List<KeyPose> Keys { get; } = [];

    /// <summary>Degrees that each channel gains steadily over one pass.</summary>
    public float[] Drift { get; } = new float[Channel.Count];

    public Gait? Gait { get; private set; }
    public bool Loops { get; private set; } = true;
    public bool Snaps { get; private set; }
    public bool Glides { get; private set; }
    public bool Breathes { get; private set; } = true;
    public bool Travels { get; private set; }

    /// <summary>
    /// Four looping keys fall at 0, .25, .5 and .75, leaving the last quarter to lead back to the
    /// first. Played once, they fall at 0, 1/3, 2/3 and 1. The Max spares a single key a division
    /// by zero.
    /// </summary>
    public IEnumerable<ClipEvent> Events => Keys.SelectMany((key, index) =>
        key.Events.Select(mark => mark with { Phase = (float)index / (Loops ? Keys.Count : Math.Max(1, Keys.Count - 1)) }));

    static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    static int Count(string digits) => int.Parse(digits, CultureInfo.InvariantCulture);

    /// <summary>
    /// Whole numbers are tried before fractions, because "3" would parse as either. Text without
    /// exactly one colon becomes the method name as it stands.
    /// </summary>
    static ClipEvent ReadEvent(string text) => text.Split(':') switch
    {
        [var method, var number] when int.TryParse(number, out var whole) => new(0, method, whole),
        [var method, var number] when float.TryParse(number, CultureInfo.InvariantCulture, out var real) => new(0, method, real),
        [var method, var name] => new(0, method, name),
        _ => new(0, text),
    };

    [GeneratedRegex(@"\[(.*?)\]x(\d+)")]
    private static partial Regex Repeat();

    bool ReadOption(string word)
    {
        switch (word.Split('='))
        {
            case ["once"]: Loops = false; break;
            case ["snap"]: Snaps = true; break;
            case ["glide"]: Glides = true; break;
            case ["still"]: Breathes = false; break;
            case ["travel"]: Travels = true; break;
            case ["gait", var numbers]: Gait = Motions.Gait.From(PoseWords.Numbers(numbers)); break;
            // "spin=2" stores 720 degrees; numbers after the first are ignored.
            case [var name, var turns] when Spins.TryGetValue(name, out var channel): Drift[channel] = 360 * PoseWords.Numbers(turns)[0]; break;
            default: return false;
        }
        return true;
    }

    void ReadKey(KeyPose start, string[] words)
    {
        if (words is ["&"])
        {
            // Keys A, B become A, B, mirrored A, mirrored B. The copies are gathered into a list
            // first, since a list cannot grow while it is being enumerated.
            Keys.AddRange([.. Keys.Select(key => key.Mirrored())]);
            return;
        }

        // "+" needs an earlier key, or the index throws.
        var key = words is ["+", ..] ? Keys[^1].Copy() : start.Copy();
        var slots = 1;
        foreach (var word in words)
        {
            if (word[0] == '*') slots = Count(word[1..]);
            else if (word[0] == '@') key.Events.Add(ReadEvent(word[1..]));
            else if (word is not ("-" or "+")) PoseWords.Apply(key, word);
        }
        Keys.Add(key);
        // "*3" adds two copies after the key itself; "*0" still leaves one key.
        for (var held = 1; held < slots; held++) Keys.Add(key.Copy());
    }
}
