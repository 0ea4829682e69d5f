using System.Runtime.InteropServices;

namespace Chimetown.Engine;

/// <summary>
/// Breaks letters into lines: between words in Latin text, anywhere in Chinese and Japanese bar next to punctuation, and never
/// inside square brackets, which hold names such as a key's or a button's. Only a bracketed name wider than the line is split.
/// </summary>
sealed class TextLayout
{
    const string NeverFirst = "，。、．！？：；）」』】》〉”’…～ー々ぁぃぅぇぉっゃゅょァィゥェォッャュョ,.!?:;)]%";
    const string NeverLast = "（「『【《〈“‘([￥¥";
    const int FirstWideCharacter = 0x2E80;

    /// <summary>From the middle of a line down to its baseline, as a fraction of the font size.</summary>
    const float BaselineDrop = .38f;

    public List<Letter> Letters { get; } = [];

    public List<string> Links { get; } = [];

    public Vector2 Size { get; private set; }

    /// <summary>Places the letters in a column <paramref name="width"/> wide, with every font size multiplied by <paramref name="scale"/>.</summary>
    public void Flow(float width, bool wrap, float scale, float lineSpacing, float align)
    {
        var letters = CollectionsMarshal.AsSpan(Letters);
        foreach (ref var letter in letters)
        {
            letter.Size = letter.Style.Size * scale;
            letter.Advance = letter.Character == '\n' ? 0 : letter.Glyph.Advance * letter.Size;
        }

        Size = default;
        while (!letters.IsEmpty)
        {
            var count = LineLength(letters, wrap ? width : float.MaxValue);
            PlaceLine(letters[..count], width, lineSpacing, align);
            letters = letters[count..];
        }
    }

    static int LineLength(ReadOnlySpan<Letter> letters, float width)
    {
        const float Slack = .05f;
        var (used, lastBreak, bracketed) = (0f, 0, false);
        for (var i = 0; i < letters.Length; i++)
        {
            var character = letters[i].Character;
            if (character == '\n')
                return i + 1;
            if (i > 0 && !bracketed && CanBreak(letters[i - 1].Character, character))
                lastBreak = i;
            bracketed = character is '[' or '【' || (bracketed && character is not (']' or '】'));
            used += letters[i].Advance;
            if (used > width + Slack && i > 0 && character != ' ')
                return lastBreak > 0 ? lastBreak : i;
        }

        return letters.Length;
    }

    static bool CanBreak(int before, int after) =>
        after != ' ' && !NeverFirst.Contains((char)after) && !NeverLast.Contains((char)before)
        && (before is ' ' or '-' or '/' || before >= FirstWideCharacter || after >= FirstWideCharacter);

    void PlaceLine(Span<Letter> line, float width, float lineSpacing, float align)
    {
        var (length, tallest) = (0f, 0f);
        foreach (ref var letter in line)
        {
            length += letter.Advance;
            tallest = MathF.Max(tallest, letter.Size);
        }

        var height = tallest * lineSpacing;
        var pen = new Vector2((width - length) * (line[0].Style.Align ?? align), -Size.Y - height / 2 - tallest * BaselineDrop);
        foreach (ref var letter in line)
        {
            letter.Pen = pen;
            pen.X += letter.Advance;
        }

        Size = new Vector2(MathF.Max(Size.X, length), Size.Y + height);
    }
}
