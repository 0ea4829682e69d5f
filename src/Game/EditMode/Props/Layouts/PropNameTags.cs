using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Chimetown.Game.EditMode;

/// <summary>A prop's material as a layout keeps it: its number, and its texture's tiling and offset.</summary>
public readonly record struct PropMaterialTag(int Type, Vector2 Tiling, Vector2 Offset);

/// <summary>What a layout keeps of one prop in bracket tags after its name, besides its pose, number and colours.</summary>
public sealed class PropTags
{
    public bool OutlineOn, CurtainClosed, CollisionOff, TriggerOff, CoverOff, Cover2Off, SwitchOn;
    public PropMaterialTag? Material;
    public float? HeadAngle, SpinSpeed, AnimeSpeed;

    /// <summary>Blend-shape weights by shape number; a shape whose weight could not be read is left out.</summary>
    public SortedDictionary<int, float> Deform = [];

    /// <summary>A number among the tags that is no finite number, or a material that does not exist: the layout is not to be trusted.</summary>
    public bool Unsound;
}

/// <summary>
/// Writes and reads the bracket tags that follow a prop's name in a layout, always in the same order. Reading peels only known tags
/// off the end, so that the words on a sign, which stand before the tags, may hold brackets or the tags' own words and still come
/// back as they were typed.
/// </summary>
public static partial class PropNameTags
{
    /// <summary>Materials run from 0 (the prop's own) to this.</summary>
    public const int LastMaterial = 28;

    public const string Outline = "[outlineON]", MateChanged = "[MateChanged]", CurtainClose = "[curClose]", ColOff = "[ColOFF]",
        TriOff = "[TriOFF]", CoverOff = "[CoverOFF]", Cover2Off = "[Cover2OFF]", SwitchOn = "[SwitchON]";

    /// <summary>The text prop's own name, which stands before the words on it.</summary>
    public const string TextName = "Text";

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string Compose(string name, PropTags tags)
    {
        var text = new StringBuilder(name);
        if (tags.OutlineOn) text.Append(Outline);
        if (tags.Material is { } mate)
        {
            text.Append(MateChanged).Append("[MateType]").Append(mate.Type.ToString(Invariant)).Append("[MateTypeEnd]")
                .Append("[MateUVx]").Append(Number(mate.Tiling.X)).Append("[MateUVxEnd]").Append("[MateUVy]").Append(Number(mate.Tiling.Y))
                .Append("[MateUVyEnd]").Append("[MateUVxoffset]").Append(Number(mate.Offset.X)).Append("[MateUVxoffsetEnd]")
                .Append("[MateUVyoffset]").Append(Number(mate.Offset.Y)).Append("[MateUVyoffsetEnd]");
        }

        if (tags.CurtainClosed) text.Append(CurtainClose);
        if (tags.HeadAngle is { } angle) text.Append("[IheadAngle").Append(Number(angle)).Append("IheadAngleEnd]");
        foreach (var (shape, weight) in tags.Deform)
        {
            var j = shape.ToString(Invariant);
            text.Append("[Ideform").Append(j).Append(Number(weight)).Append("Ideform").Append(j).Append("End]");
        }

        if (tags.CollisionOff) text.Append(ColOff);
        if (tags.TriggerOff) text.Append(TriOff);
        if (tags.CoverOff) text.Append(CoverOff);
        if (tags.Cover2Off) text.Append(Cover2Off);
        if (tags.SpinSpeed is { } spin) text.Append("[ArotateSpd").Append(Number(spin)).Append("ArotateSpd]");
        if (tags.AnimeSpeed is { } anime) text.Append("[AnimeSpd").Append(Number(anime)).Append("AnimeSpd]");
        if (tags.SwitchOn) text.Append(SwitchOn);
        return text.ToString();
    }

    /// <summary>The name before the tags, and the tags.</summary>
    public static (string Name, PropTags Tags) Parse(string stored)
    {
        var tags = new PropTags();
        var rest = stored;
        tags.SwitchOn = Peel(ref rest, SwitchOn);
        tags.AnimeSpeed = PeelNumber(ref rest, AnimeSpeedTag(), tags);
        tags.SpinSpeed = PeelNumber(ref rest, SpinSpeedTag(), tags);
        tags.Cover2Off = Peel(ref rest, Cover2Off);
        tags.CoverOff = Peel(ref rest, CoverOff);
        tags.TriggerOff = Peel(ref rest, TriOff);
        tags.CollisionOff = Peel(ref rest, ColOff);
        while (DeformTag().Match(rest) is { Success: true } shape)
        {
            rest = rest[..shape.Index];
            if (Value(shape.Groups["w"].Value, tags) is { } weight && int.TryParse(shape.Groups["j"].Value, NumberStyles.None, Invariant, out var j))
                tags.Deform[j] = weight;
        }

        tags.HeadAngle = PeelNumber(ref rest, HeadAngleTag(), tags);
        tags.CurtainClosed = Peel(ref rest, CurtainClose);
        if (MaterialTag().Match(rest) is { Success: true } mate)
        {
            rest = rest[..mate.Index];
            tags.Material = ReadMaterial(mate, tags);
        }

        tags.OutlineOn = Peel(ref rest, Outline);
        return (rest, tags);
    }

    /// <summary>The words on a sign from the name that is left once the tags are gone: all that follows its leading "Text".</summary>
    public static string SignWords(string name) => name.StartsWith(TextName, StringComparison.Ordinal) ? name[TextName.Length..] : name;

    /// <summary>The name that a prop is known by, without any tags that an older save may have left on it.</summary>
    public static string BareName(string name) => name.IndexOf('[') is >= 0 and var cut ? name[..cut] : name;

    static PropMaterialTag? ReadMaterial(Match mate, PropTags tags)
    {
        if (!int.TryParse(mate.Groups["t"].Value, NumberStyles.AllowLeadingSign, Invariant, out var type)) return null;
        if (type is < 0 or > LastMaterial)
        {
            tags.Unsound = true;
            return null;
        }

        var (a, b, c, d) = (Value(mate.Groups["a"].Value, tags), Value(mate.Groups["b"].Value, tags), Value(mate.Groups["c"].Value, tags),
            Value(mate.Groups["d"].Value, tags));
        return new(type, new(a ?? 1, b ?? 1), new(c ?? 0, d ?? 0));
    }

    static bool Peel(ref string rest, string tag)
    {
        if (!rest.EndsWith(tag, StringComparison.Ordinal)) return false;
        rest = rest[..^tag.Length];
        return true;
    }

    static float? PeelNumber(ref string rest, Regex tag, PropTags tags)
    {
        if (tag.Match(rest) is not { Success: true } found) return null;
        rest = rest[..found.Index];
        return Value(found.Groups["v"].Value, tags);
    }

    /// <summary>A tag whose number cannot be read is ignored; one that reads as no finite number marks the layout unsound.</summary>
    static float? Value(string text, PropTags tags)
    {
        if (!float.TryParse(text, NumberStyles.Float, Invariant, out var value)) return null;
        if (float.IsFinite(value)) return value;
        tags.Unsound = true;
        return null;
    }

    static string Number(float value) => value.ToString("R", Invariant);

    [GeneratedRegex(@"\[AnimeSpd(?<v>[^\[\]]*)AnimeSpd\]\z")]
    private static partial Regex AnimeSpeedTag();

    [GeneratedRegex(@"\[ArotateSpd(?<v>[^\[\]]*)ArotateSpd\]\z")]
    private static partial Regex SpinSpeedTag();

    [GeneratedRegex(@"\[Ideform(?<j>\d+)(?<w>[^\[\]]*)Ideform\k<j>End\]\z")]
    private static partial Regex DeformTag();

    [GeneratedRegex(@"\[IheadAngle(?<v>[^\[\]]*)IheadAngleEnd\]\z")]
    private static partial Regex HeadAngleTag();

    [GeneratedRegex(@"\[MateChanged\]\[MateType\](?<t>[^\[\]]*)\[MateTypeEnd\]\[MateUVx\](?<a>[^\[\]]*)\[MateUVxEnd\]\[MateUVy\](?<b>[^\[\]]*)\[MateUVyEnd\]" +
        @"\[MateUVxoffset\](?<c>[^\[\]]*)\[MateUVxoffsetEnd\]\[MateUVyoffset\](?<d>[^\[\]]*)\[MateUVyoffsetEnd\]\z")]
    private static partial Regex MaterialTag();
}
