using System.Runtime.InteropServices;

namespace Chimetown.Engine;

/// <summary>Which sides of a label's rectangle follow its text.</summary>
public enum TextFit
{
    None,

    /// <summary>Wraps at its width and is as tall as it needs.</summary>
    Height,

    /// <summary>As wide and as tall as the text, wrapping only at <see cref="Label.MaxWidth"/>.</summary>
    Both,
}

/// <summary>Text, with the markup b, i, u, size, color, align and link. It shrinks rather than spill out of its rectangle.</summary>
public class Label : Visual
{
    const float ItalicSlant = .2f;
    const float ShrinkStep = .94f;

    readonly TextLayout layout = new();
    (string Text, bool Rich, float Size, bool Bold)? read;
    (Vector2 Room, bool Wrap, float Spacing, float Align, float Smallest)? flowed;

    public Label() => TakesPointer = false;

    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 22;

    public bool Bold { get; set; }

    /// <summary>False shows tags as they stand: use it for whatever a player typed.</summary>
    public bool Rich { get; set; } = true;

    /// <summary>Where the text sits in the rectangle; one of <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; set; } = Anchor.Centre;

    public bool Wrap { get; set; } = true;

    public TextFit Fit { get; set; }

    public float MaxWidth { get; set; } = 2000;

    /// <summary>How far text that does not fit may shrink; 1 never shrinks it.</summary>
    public float SmallestScale { get; set; } = .55f;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.35f;

    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The room the text takes as it is laid out now.</summary>
    public Vector2 TextSize => LayOut(Widget.Size).Size;

    /// <summary>True when even the shrunken text is larger than the rectangle.</summary>
    public bool Overflows => !Fits(LayOut(Widget.Size), RoomFor(Widget.Size));

    /// <summary>The text without its tags.</summary>
    public string PlainText => string.Concat(LayOut(Widget.Size).Letters.Select(letter => char.ConvertFromUtf32(letter.Character)));

    /// <summary>The values of the link tags, in order.</summary>
    public IReadOnlyList<string> Links => LayOut(Widget.Size).Links;

    /// <summary>How many characters are shown.</summary>
    public int LetterCount => LayOut(Widget.Size).Letters.Count;

    /// <summary>The markup to draw; a subclass may rewrite <see cref="Text"/> on its way.</summary>
    protected virtual string ShownText => Text;

    /// <summary>The most room a row can spare for a label that follows its text.</summary>
    internal Vector2 Limit { get; set; } = new(float.MaxValue);

    bool FitsWidth => Fit == TextFit.Both && !StackLayout.IsSizedByParent(Widget, 0);

    bool FitsHeight => Fit != TextFit.None && !StackLayout.IsSizedByParent(Widget, 1);

    /// <summary>The index in <see cref="Links"/> of the link under a screen point, or -1.</summary>
    public int LinkAt(Vector2 pixel)
    {
        var point = Widget.FromScreen(pixel);
        var letters = LayOut(Widget.Size).Letters;
        for (var i = 0; i < letters.Count; i++)
        {
            if (letters[i].Style.Link >= 0 && LetterRect(i).Contains(point))
                return letters[i].Style.Link;
        }

        return -1;
    }

    /// <summary>The cell of a shown character, in the widget's space.</summary>
    public Rect LetterRect(int index)
    {
        var letter = LayOut(Widget.Size).Letters[index];
        var pen = Origin(Widget.Rect) + letter.Pen;
        return new Rect(pen.X, pen.Y - letter.Size * .25f, letter.Advance, letter.Size * 1.25f);
    }

    protected internal override void Arrange()
    {
        if (FitsWidth)
            Widget.Width = TextSize.X;
        if (FitsHeight)
            Widget.Height = TextSize.Y;
    }

    protected internal override void Paint(UiPainter painter, in Rect rect, Color color)
    {
        var letters = CollectionsMarshal.AsSpan(LayOut(rect.Size).Letters);
        var origin = Origin(rect);
        if (OutlineWidth > 0)
        {
            foreach (ref var letter in letters)
                PaintLetter(painter, letter, origin, OutlineColor with { A = OutlineColor.A * color.A }, OutlineWidth);
        }

        foreach (ref var letter in letters)
            PaintLetter(painter, letter, origin, letter.Style.Color is { } own ? own with { A = own.A * color.A } : color, 0);
    }

    static void PaintLetter(UiPainter painter, in Letter letter, Vector2 origin, Color color, float outline)
    {
        var pen = origin + letter.Pen;
        if (letter.Character > ' ' && painter.Shows(pen, letter.Size))
        {
            var stamp = letter.Glyph.StampAt(letter.Size * painter.Density, outline * painter.Density);
            painter.Draw(stamp, pen, color, letter.Style.Italic ? ItalicSlant : 0);
        }

        if (letter.Style.Underline && outline == 0)
            painter.Solid(new Rect(pen.X, pen.Y - letter.Size * .2f, letter.Advance, MathF.Max(letter.Size / 16, 1 / painter.Density)), color);
    }

    Vector2 Origin(in Rect rect) => new(
        rect.X + (rect.Width - RoomFor(rect.Size).X) * Align.X,
        rect.Y + layout.Size.Y + (rect.Height - layout.Size.Y) * Align.Y);

    Vector2 RoomFor(Vector2 size) => new(FitsWidth ? MathF.Min(MaxWidth, Limit.X) : size.X, FitsHeight ? Limit.Y : size.Y);

    // The spacing above the first line and below the last may hang over the edge.
    bool Fits(TextLayout text, Vector2 room) => text.Size.X <= room.X + 1 && text.Size.Y - FontSize * (LineSpacing - 1) <= room.Y + 1;

    TextLayout LayOut(Vector2 size)
    {
        var content = (ShownText ?? "", Rich, FontSize, Bold);
        if (read != content)
        {
            Markup.Read(content.Item1, Rich, new TextStyle(FontSize, Bold), layout.Letters, layout.Links);
            (read, flowed) = (content, null);
        }

        var room = RoomFor(size);
        var frame = (room, Wrap, LineSpacing, Align.X, SmallestScale);
        if (flowed == frame)
            return layout;
        flowed = frame;
        for (var scale = 1f; ; scale *= ShrinkStep)
        {
            layout.Flow(room.X, Wrap, scale, LineSpacing, Align.X);
            if (Fits(layout, room) || scale * ShrinkStep < SmallestScale)
                return layout;
        }
    }
}
