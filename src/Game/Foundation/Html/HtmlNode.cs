using System.Text.Json;

namespace Chimetown.Game.Foundation;

/// <summary>
/// Turns the HTML of update notices into label markup:
/// <c>CreateHtmlRootNode(html).ToPropNode().ToEngineRichNode().ToTextProRichText()</c>.
/// </summary>
public static class Html2EngineRichMgr
{
    public static HtmlNode CreateHtmlRootNode(string str) => HtmlMachine.Parse(str);

    public static bool IsSingleTag(string tagStartName) => tagStartName == "br";
}

/// <summary>A piece of parsed HTML.</summary>
public abstract class HtmlNode(int depth)
{
    static readonly JsonSerializerOptions Pretty = new() { WriteIndented = true, IndentSize = 4 };

    /// <summary>0 for the root.</summary>
    public int Depth => depth;

    public virtual OrderedDictionary<string, string> GetProp() => [];

    public virtual List<HtmlNode> GetChilds() => [];

    /// <summary>The tree with each tag's raw text read into a name and attributes.</summary>
    /// <exception cref="FormatException">A tag is badly written.</exception>
    public virtual HtmlNode ToPropNode() => this;

    /// <summary>The tree with HTML's vocabulary turned into rich-text properties.</summary>
    public virtual HtmlNode ToEngineRichNode() => this;

    /// <summary>Markup for <see cref="LinkText4UI"/>, without alignment.</summary>
    public abstract string ToUIRichText();

    /// <summary>Markup for a <see cref="Label"/>.</summary>
    public abstract string ToTextProRichText();

    public override string ToString() => JsonSerializer.Serialize(Dump(), Pretty);

    internal abstract object Dump();
}

public sealed class HtmlTextNode(string text, int depth) : HtmlNode(depth)
{
    public override string ToUIRichText() => text;

    public override string ToTextProRichText() => text;

    internal override object Dump() => new { depth = Depth, text };
}
