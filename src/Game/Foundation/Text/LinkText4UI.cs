using System.Text.RegularExpressions;

namespace Chimetown.Game.Foundation;

/// <summary>A label that understands &lt;a href=…&gt; and opens a clicked link, if it is a web address.</summary>
public sealed partial class LinkText4UI : Label, IClickable
{
    (string? Source, string Shown) rewritten;

    public LinkText4UI() => TakesPointer = true;

    protected override string ShownText
    {
        get
        {
            if (rewritten.Source != Text)
                rewritten = (Text, Href().Replace(Text, "<link=$1>$2</link>"));
            return rewritten.Shown;
        }
    }

    public void OnClick(PointerEvent pointer)
    {
        if (LinkAt(pointer.Position) is >= 0 and var link)
            Host.OpenLink(Links[link].Trim('"', '\''));
    }

    [GeneratedRegex(@"<a href=([^>\n\s]+)>(.*?)</a>", RegexOptions.Singleline)]
    private static partial Regex Href();
}
