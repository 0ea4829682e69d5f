/*
 * Turns a label's markup into a flat list of letters, each with its own style, and a list of link
 * values that styles refer to by index. Read walks the text once; TryApply changes the running
 * style at an opening tag and saves the old one in Open, and TryClose brings it back. Open is
 * shared, so two reads must not overlap. TextLayout.Flow later fills in each letter's Pen, Size
 * and Advance.
 */
using System.Globalization;
using System.Text;

namespace Chimetown.Engine;

/// <summary>How a stretch of text looks. Unset values fall back on the label's.</summary>
readonly record struct TextStyle(float Size, bool Bold, bool Italic = false, bool Underline = false, Color? Color = null, float? Align = null,
    int Link = -1);

/// <summary>One shown character, and where <see cref="TextLayout"/> put it.</summary>
struct Letter
{
    public int Character;
    public TextStyle Style;
    public Glyph Glyph;

    /// <summary>The start of its baseline, from the top-left of the text.</summary>
    public Vector2 Pen;

    public float Size;
    public float Advance;
}

/// <summary>Reads the tags b, i, u, size, color, align and link. Anything else in angle brackets is shown as it stands.</summary>
static class Markup
{
    static readonly Dictionary<string, string> ColorNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = "#E0433C", ["green"] = "#2E9E5B", ["blue"] = "#2F6FD6", ["yellow"] = "#FFD84A", ["orange"] = "#F58A2E",
        ["white"] = "#FFFFFF", ["black"] = "#000000", ["grey"] = "#808080", ["gray"] = "#808080", ["cyan"] = "#3CD0E0",
        ["magenta"] = "#E04AC0", ["purple"] = "#9059C8", ["pink"] = "#FF8FB1", ["lime"] = "#7EDB4C", ["brown"] = "#99633A",
    };

    static readonly List<(string Tag, TextStyle Before)> Open = [];

    public static void Read(string text, bool rich, TextStyle style, List<Letter> letters, List<string> links)
    {
        letters.Clear();
        links.Clear();
        Open.Clear();
        for (var at = 0; at < text.Length;)
        {
            var end = rich && text[at] == '<' ? text.IndexOf('>', at) : -1;
            if (end > 0 && TryApply(text[(at + 1)..end], ref style, links))
            {
                at = end + 1;
                continue;
            }

            // An unknown tag shows only its opening bracket here and reading resumes right after
            // it, so a real tag that starts before the same closing bracket is still found.
            Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out var length);
            at += length;
            // Dropping carriage returns makes CR LF a single break. The line feed stays as a
            // letter, with a space's glyph, because TextLayout ends lines at it.
            if (rune.Value != '\r')
                letters.Add(new Letter
                {
                    Character = rune.Value, Style = style,
                    Glyph = Glyph.Of(Rune.IsControl(rune) ? ' ' : rune.Value, style.Bold)
                });
        }
    }

    static bool TryApply(string tag, ref TextStyle style, List<string> links)
    {
        if (tag.StartsWith('/'))
            return TryClose(tag[1..], ref style);
        // At most two pieces, so further equals signs stay in the value: link=a=b gives a=b.
        var parts = tag.Split('=', 2);
        var value = parts.Length > 1 ? parts[1].Trim('"') : "";
        TextStyle? changed = parts[0] switch
        {
            "b" => style with { Bold = true },
            "i" => style with { Italic = true },
            "u" => style with { Underline = true },
            "size" when TryReadSize(value, style.Size, out var size) => style with { Size = size },
            "color" when Color.TryParse(ColorNames.GetValueOrDefault(value, value), out var color) => style with { Color = color },
            "align" => style with { Align = value == "center" ? .5f : value == "right" ? 1 : 0 },
            "link" => style with { Link = links.Count },
            _ => null,
        };
        if (changed is null)
            return false;
        // The style took links.Count before this addition, so its Link is this value's index.
        if (parts[0] == "link")
            links.Add(value);
        Open.Add((parts[0], style));
        style = changed.Value;
        return true;
    }

    static bool TryClose(string tag, ref TextStyle style)
    {
        // Closing an outer tag also ends those opened inside it: with b then i open, closing b
        // restores the style from before b, and a later closing i is swallowed without effect.
        var index = Open.FindLastIndex(open => open.Tag == tag);
        if (index < 0)
            return tag is "b" or "i" or "u" or "size" or "color" or "align" or "link";
        style = Open[index].Before;
        Open.RemoveRange(index, Open.Count - index);
        return true;
    }

    static bool TryReadSize(string value, float current, out float size)
    {
        const float Largest = 300;
        // A percentage is of the enclosing size: at 22, 150% gives 33, and 50% inside that gives
        // 16.5. Larger results are held at 300, and zero or less leaves the tag shown as text.
        var valid = float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out size);
        size = MathF.Min(Largest, value.EndsWith('%') ? current * size / 100 : size);
        return valid && size > 0;
    }
}
