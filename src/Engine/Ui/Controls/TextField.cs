/*
 * Keeps the edited text, its caret and the one selection there is, which is all or nothing. Being
 * edited means holding Ui.Focus, so only one field is edited at a time. Changes of text pass
 * through SetSilently, which limits the length, clamps the caret and refreshes the label; Arrange
 * then scrolls the label and draws the caret from that state.
 */
using System.Text;

namespace Chimetown.Engine;

/// <summary>Text the player types or pastes. A click starts editing; Enter, Escape, Tab or a click elsewhere ends it.</summary>
public sealed partial class TextField : Control
{
    public enum Kind { Line, Lines, Number, Password }

    const string NumberCharacters = "0123456789.-";
    const float BlinkSeconds = .5f;

    [Copied] string text = "";

    /// <summary>In characters, of which a surrogate pair is one.</summary>
    int caret;
    bool allSelected;
    float lastEditTime;

    /// <summary>Shows the text, inside a masked parent that it fills.</summary>
    public required Label Label { get; set; }

    /// <summary>A child of the label.</summary>
    public required Picture Caret { get; set; }

    public Label? Placeholder { get; set; }

    public Kind Content { get; set; }

    public int MaxLength { get; set; } = 200;

    /// <summary>Called at each change of the text.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Called when editing ends.</summary>
    public Action<string>? Committed { get; set; }

    /// <summary>Setting it calls <see cref="Changed"/> if the text changes; see <see cref="SetSilently"/>.</summary>
    public string Text
    {
        get => text;
        set
        {
            var before = text;
            SetSilently(value);
            if (text != before)
                Changed?.Invoke(text);
        }
    }

    public bool IsEditing => Ui.Focus == this;

    public override bool HasHandler => Changed is not null || Committed is not null;

    protected override bool LooksPressed => IsEditing;

    int Length => text.EnumerateRunes().Count();

    public void SetSilently(string? value)
    {
        // Null counts as empty. Only the length is limited here; Accepts filters what is typed or
        // pasted, not what code assigns.
        text = string.Concat((value ?? "").EnumerateRunes().Take(MaxLength));
        caret = Math.Min(caret, Length);
        // One dot for each character keeps the caret's places in step with the label's letters.
        Label.Text = Content == Kind.Password ? new string('•', Length) : text;
    }

    public void BeginEditing()
    {
        // The field edited before commits first. Pressing again in this one must not commit it.
        if (!IsEditing)
            Ui.Focus?.EndEditing();
        Ui.Focus = this;
        MoveCaret(Length);
    }

    public void EndEditing()
    {
        // Focus is cleared before the handler runs, so a handler that disables this field returns
        // here and does not commit twice.
        if (!IsEditing)
            return;
        (Ui.Focus, allSelected) = (null, false);
        Committed?.Invoke(text);
    }

    public override void OnPress(PointerEvent pointer)
    {
        if (!Interactable)
            return;
        // Read before BeginEditing makes IsEditing true. The first press selects the whole number,
        // so that typing replaces it; the next one places the caret.
        var replacesNumber = !IsEditing && Content == Kind.Number;
        BeginEditing();
        var point = Label.Widget.FromScreen(pointer.Position);
        // Height weighs 20 times as much as width, so the nearest line wins: 1 unit off vertically
        // counts as much as 20 sideways.
        MoveCaret(Enumerable.Range(0, Length + 1).MinBy(place => ((CaretRect(place).Center - point) * new Vector2(1, 20)).Length()));
        allSelected = replacesNumber && text.Length > 0;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEditing();
    }

    protected internal override void Arrange()
    {
        base.Arrange();
        Placeholder?.Enabled = text.Length == 0;
        // Even half seconds since the last edit show the caret: at .7 it is hidden, at 1.2 shown
        // again. A selection does not blink.
        Caret.Enabled = IsEditing && (allSelected || (int)((Clock.RealTime - lastEditTime) / BlinkSeconds) % 2 == 0);
        // Scrolling is worked out afresh from zero, and text that is not being edited returns to
        // its start.
        Label.Widget.Position = default;
        if (IsEditing)
            PlaceCaret();
    }

    void PlaceCaret()
    {
        var mark = CaretRect(caret);
        var view = Label.Widget.Rect;
        // Moves the text only as far as the caret sticks out: a right edge at 130 in a view ending
        // at 100 gives -30, one at 60 gives 0. Downward overflow moves the text up.
        Label.Widget.Position = new Vector2(MathF.Min(0, view.Max.X - mark.Max.X), MathF.Max(0, view.Y - mark.Y));
        if (allSelected)
            mark = Content == Kind.Lines ? view : Rect.Between(CaretRect(0).Min, CaretRect(Label.LetterCount).Max);
        Caret.Alpha = allSelected ? .3f : 1;
        Caret.Widget.Size = mark.Size;
        Caret.Widget.LocalPosition = mark.Min + mark.Size * Caret.Widget.Pivot;
    }

    Rect CaretRect(int place)
    {
        const float Width = 2;
        var view = Label.Widget.Rect;
        var height = Label.FontSize * 1.25f;
        // From here on, a place equal to LetterCount means after the last letter.
        place = Math.Min(place, Label.LetterCount);
        if (Label.LetterCount == 0)
            return new Rect(view.X + (view.Width - Width) * Label.Align.X, view.Y + (view.Height - height) * Label.Align.Y, Width, height);
        if (place < Label.LetterCount)
            return Label.LetterRect(place) with { Width = Width };
        var last = Label.LetterRect(place - 1);
        // After a final line break the caret stands at the left, one line lower; y grows upward.
        return text.EndsWith('\n')
            ? new Rect(view.X, last.Y - Label.FontSize * Label.LineSpacing, Width, height)
            : last with { X = last.Max.X, Width = Width };
    }

    /// <summary>
    /// The ASCII test comes before the cast, which would cut a larger rune down to some other
    /// character. Pasted "\r\n" keeps only its "\n" in Lines, and neither in Line.
    /// </summary>
    bool Accepts(Rune rune) => Content switch
    {
        Kind.Number => rune.IsAscii && NumberCharacters.Contains((char)rune.Value),
        Kind.Lines when rune.Value == '\n' => true,
        _ => !Rune.IsControl(rune),
    };
}
