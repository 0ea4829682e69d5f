/*
 * Carries an element through three forms that share this one type. HtmlMachine creates it with the
 * raw tag text as its name, ToPropNode replaces that with the parsed name and attributes, and
 * ToEngineRichNode turns tag name, classes, styles and href into the properties that the two
 * markup writers understand. The steps must run in that order, and each builds new element nodes
 * instead of changing the old ones. Unsupported words only log a warning and are left out.
 */
using System.Text.RegularExpressions;

namespace Chimetown.Game.Foundation;

/// <summary>An element: first its raw tag text, then its name and attributes, then its rich-text properties.</summary>
public sealed partial class HtmlTagNode(string name, int depth) : HtmlNode(depth)
{
    /// <summary>
    /// Property becomes the key in propKV. Value is the size to write or, for br and p, the line
    /// breaks put in front of the content.
    /// </summary>
    static readonly Dictionary<string, (string Property, string Value)> ByTag = new()
    {
        ["em"] = ("i", ""),
        ["strong"] = ("b", ""),
        ["br"] = ("br", "\n"),
        ["p"] = ("p", "\n\n"),
        ["h1"] = ("size", "26"),
        ["h2"] = ("size", "24"),
        ["h3"] = ("size", "22"),
        ["h4"] = ("size", "20"),
        ["h5"] = ("size", "18"),
        ["h6"] = ("size", "16"),
    };

    /// <summary>
    /// Shares the size key with the headings, and classes are read after the tag name, so an h1
    /// with ql-size-small ends at 16, not 26.
    /// </summary>
    static readonly Dictionary<string, (string Property, string Value)> ByClass = new()
    {
        ["ql-size-small"] = ("size", "16"),
        ["ql-size-large"] = ("size", "20"),
        ["ql-size-huge"] = ("size", "22"),
        ["ql-align-left"] = ("ql-align-left", ""),
        ["ql-align-center"] = ("ql-align-center", ""),
        ["ql-align-right"] = ("ql-align-right", ""),
    };

    public string tagStartName => name;

    public OrderedDictionary<string, string> propKV { get; init; } = [];

    public List<HtmlNode> childs { get; init; } = [];

    public override OrderedDictionary<string, string> GetProp() => propKV;

    public override List<HtmlNode> GetChilds() => childs;

    public override HtmlNode ToPropNode()
    {
        // The root's empty name parses to an empty name without attributes, so the root needs no
        // special case.
        var (tagName, attributes) = TagPropMachine.Parse(name);
        return new HtmlTagNode(tagName, Depth) { propKV = attributes, childs = childs.ConvertAll(child => child.ToPropNode()) };
    }

    public override HtmlNode ToEngineRichNode()
    {
        // The order of insertion becomes the order of nesting: the writers wrap the first property
        // innermost and href outermost. Overwriting a key changes its value but keeps its place.
        OrderedDictionary<string, string> rich = [];
        // These names carry no formatting of their own; only their attributes count, so they must
        // not raise the warning.
        if (name is not ("span" or "a" or ""))
            Take(ByTag, name, "Not support html tag name", rich);
        foreach (var className in Items("class"))
            Take(ByClass, className, "Not support class name", rich);
        // Spaces are removed first, so that "color: rgb(230, 0, 0)" splits into exactly "color"
        // and "rgb(230,0,0)".
        foreach (var declaration in Items("style").Select(item => item.Replace(" ", "")).Where(item => item != ""))
            TakeStyle(declaration, rich);
        if (propKV.TryGetValue("href", out var address))
            rich["href"] = address;
        return new HtmlTagNode(name, Depth) { propKV = rich, childs = childs.ConvertAll(child => child.ToEngineRichNode()) };
    }

    /// <summary>
    /// Joins the children's markup, then wraps it once per property. A paragraph directly under the
    /// root gets one line break, a deeper one the two from ByTag.
    /// </summary>
    public override string ToUIRichText() =>
        propKV.Aggregate(string.Concat(childs.Select(child => child.ToUIRichText())), (text, rich) => rich.Key switch
        {
            "href" => $"<a href=\"{rich.Value}\"><color=blue>{text}</color></a>",
            "p" when Depth == 1 => "\n" + text,
            _ when IsAlignment(rich.Key) => Skip(text, "UI不支持富文本对齐标签,可以使用多Text来实现对齐"),
            _ => Wrap(text, rich.Key, rich.Value) ?? Skip(text, $"Not support ui tag name [{rich.Key}]"),
        });

    /// <summary>
    /// The last part of the property name is the alignment, so ql-align-center writes align=center.
    /// </summary>
    public override string ToTextProRichText() =>
        propKV.Aggregate(string.Concat(childs.Select(child => child.ToTextProRichText())), (text, rich) => rich.Key switch
        {
            "href" => $"<color=blue><u><link={rich.Value}>{text}</link></u></color>",
            _ when IsAlignment(rich.Key) => $"<align={rich.Key.Split('-')[^1]}>{text}</align>",
            _ => Wrap(text, rich.Key, rich.Value) ?? Skip(text, $"Not support engine tag name [{rich.Key}]"),
        });

    internal override object Dump() => new { depth = Depth, tagStartName, propKV, childs = childs.ConvertAll(child => child.Dump()) };

    static bool IsAlignment(string property) => property is "ql-align-left" or "ql-align-center" or "ql-align-right";

    static void Take(Dictionary<string, (string Property, string Value)> known, string word, string complaint, OrderedDictionary<string, string> rich)
    {
        if (known.TryGetValue(word, out var meaning))
            rich[meaning.Property] = meaning.Value;
        else
            Log.Warning($"{complaint} [{word}]");
    }

    /// <summary>
    /// The colour is read from its runs of digits: rgb(255,0,10) becomes #FF000A. An rgba value
    /// with alpha 0.5 has five runs and is refused with a warning. TryParse screens out runs too
    /// long for an int, on which int.Parse would throw.
    /// </summary>
    static void TakeStyle(string declaration, OrderedDictionary<string, string> rich)
    {
        if (declaration.Split(':') is not [var style, var value])
            Log.Warning($"Style format error [{declaration}]");
        else if (style != "color")
            Log.Warning($"Not support style name [{style}]");
        else if (Digits().Matches(value) is { Count: 3 } runs && runs.All(run => int.TryParse(run.Value, out _)))
            rich["color"] = "#" + string.Concat(runs.Select(run => $"{int.Parse(run.Value):X2}"));
        else
            Log.Warning($"Color format error [{value}]");
    }

    static string Skip(string text, string complaint)
    {
        Log.Warning(complaint);
        return text;
    }

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();

    /// <summary>
    /// A missing attribute yields an empty array, so callers can loop without a check.
    /// </summary>
    string[] Items(string attribute) => propKV.GetValueOrDefault(attribute, "").Split(';', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The properties that both markups write alike.</summary>
    static string? Wrap(string text, string property, string value) => property switch
    {
        "size" or "color" => $"<{property}={value}>{text}</{property}>",
        "b" or "i" => $"<{property}>{text}</{property}>",
        "br" or "p" => value + text,
        _ => null,
    };
}
