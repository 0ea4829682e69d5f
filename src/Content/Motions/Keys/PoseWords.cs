/*
 * Interprets one pose word at a time and writes the result into a KeyPose. The private Apply
 * strips prefixes and expands library words by calling itself, carrying the chosen limbs and the
 * mirroring along, until it reaches a name with numbers. Write then picks the target channels and
 * stores either a fixed value or a wave. A word that fits nowhere throws a FormatException.
 */
using System.Globalization;

namespace Chimetown.Content.Motions;

/// <summary>Reads the words that key poses are written in. README.md beside the tables describes them.</summary>
static class PoseWords
{
    /// <summary>
    /// Loaded once, on first use of the class; a word listed twice makes ToDictionary throw.
    /// </summary>
    static readonly Dictionary<string, string[]> Library =
        DataTable.Read(typeof(PoseWords), "PoseWords.csv").ToDictionary(row => row["Word"], row => row.Words("Meaning"));

    enum Limbs { Both, Right, Left, Alternate }

    public static void Apply(KeyPose key, string word) => Apply(key, word, Limbs.Both, mirrored: false);

    public static float[] Numbers(string text) => Array.ConvertAll(text.Split('/'), part => float.Parse(part, CultureInfo.InvariantCulture));

    static void Apply(KeyPose key, string word, Limbs limbs, bool mirrored)
    {
        var split = word.AsSpan().IndexOfAny('=', '~');
        // Mirroring toggles, so a ^ inside a mirrored library word cancels the outer one. A limb
        // prefix replaces the one before it instead.
        if (word is ['^', ..]) Apply(key, word[1..], limbs, !mirrored);
        else if (word is ['R', '.', ..]) Apply(key, word[2..], Limbs.Right, mirrored);
        else if (word is ['L', '.', ..]) Apply(key, word[2..], Limbs.Left, mirrored);
        else if (word is ['A', '.', ..]) Apply(key, word[2..], Limbs.Alternate, mirrored);
        else if (split > 0) Write(key, word[..split], word[split] == '~', Numbers(word[(split + 1)..]), limbs, mirrored);
        else if (Library.TryGetValue(word, out var meaning)) Array.ForEach(meaning, part => Apply(key, part, limbs, mirrored));
        else throw new FormatException($"\"{word}\" is no pose word.");
    }

    static void Write(KeyPose key, string name, bool isWave, float[] numbers, Limbs limbs, bool mirrored)
    {
        if (Channel.OfTrunk.TryGetValue(name, out var channel))
        {
            // Trunk channels have no left or right twin, so mirroring changes the sign of the
            // first number. Limb prefixes have no effect here.
            numbers[0] *= mirrored ? Channel.MirrorSign(channel) : 1;
            Put(channel, 0);
        }
        else if (Channel.OfLimb.TryGetValue(name, out channel))
        {
            if (limbs != Limbs.Left) Put((mirrored ? Channel.Left : Channel.Right) + channel, 0);
            // Mirroring swaps the target sides. The half-cycle delay of A. reaches waves only; a
            // fixed value is set alike on both sides.
            if (limbs != Limbs.Right) Put((mirrored ? Channel.Right : Channel.Left) + channel, limbs == Limbs.Alternate ? .5f : 0);
        }
        else throw new FormatException($"\"{name}\" is no channel.");

        void Put(int target, float delay)
        {
            // Missing second and third numbers count as 0. The third is in hundredths: 25 gives
            // .25, or .75 on the delayed side.
            if (isWave) key.Waves.Add(new(target, numbers[0], numbers.ElementAtOrDefault(1), numbers.ElementAtOrDefault(2) / 100 + delay));
            else key.Set(target, numbers);
        }
    }
}
