using Mouth = Chimetown.Game.Character.LipSyncScript.Mouth;

namespace Chimetown.Game.Events;

/// <summary>Turns a sung syllable's pinyin (tone marks by number or none, "v" or "ü" for ü) into the mouth that sings it.</summary>
public static class PinyinMouths
{
    static readonly List<DataRow> rows = DataTable.Read(typeof(PinyinMouths), "PinyinMouths.csv");
    static readonly Dictionary<string, string> initials = Part("initial"), finals = Part("final"), alone = Part("alone");

    /// <summary>The vowel a syllable is sung on: a, i, u, e or o, or n for a hum.</summary>
    public static char Vowel(string syllable)
    {
        var spelling = Plain(syllable);
        if (alone.ContainsKey(spelling)) return 'n';
        var (_, final) = Split(spelling);
        return finals.TryGetValue(final, out var vowel) ? vowel[0] : final.Length > 0 && "aeiou".Contains(final[0]) ? final[0] : 'a';
    }

    public static Mouth Of(string syllable)
    {
        var spelling = Plain(syllable);
        if (alone.TryGetValue(spelling, out var hum)) return Enum.Parse<Mouth>(hum);
        var (initial, final) = Split(spelling);
        var vowel = Vowel(spelling);
        if (initial is "" && final.EndsWith("ng", StringComparison.Ordinal)) return Mouth.ng;
        var row = initials.GetValueOrDefault(initial, "");
        var name = row + vowel;
        if (name == "do") name = "do_";
        return Enum.TryParse<Mouth>(name, out var mouth) && row is not "" ? mouth : Enum.Parse<Mouth>(vowel.ToString());
    }

    static Dictionary<string, string> Part(string part) =>
        rows.Where(row => row["part"] == part).ToDictionary(row => row["spelling"], row => row["mouth"]);

    static string Plain(string syllable) => syllable.ToLowerInvariant().Replace('ü', 'v').TrimEnd('0', '1', '2', '3', '4', '5');

    /// <summary>The longest initial that leaves a known final; j, q, x and y make a following u an ü.</summary>
    static (string Initial, string Final) Split(string spelling)
    {
        foreach (var length in (int[])[2, 1])
        {
            if (spelling.Length <= length || !initials.ContainsKey(spelling[..length])) continue;
            var (initial, final) = (spelling[..length], spelling[length..]);
            if (initial is "j" or "q" or "x" or "y" && final.StartsWith('u')) final = "v" + final[1..];
            if (initial is "y" && !finals.ContainsKey(final) && finals.ContainsKey("i" + final)) final = "i" + final;
            if (initial is "w" && !finals.ContainsKey(final) && finals.ContainsKey("u" + final)) final = "u" + final;
            return (initial, final);
        }
        return ("", spelling);
    }
}
