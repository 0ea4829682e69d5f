/*
 * Turns the state of the keyboard into edits of the text. ReadKeys sends typing, pasting and
 * deletion through Replace, which assigns Text, and the caret keys through MoveCaret. Both clear
 * allSelected and restart the blink, so the caret shows at once after a key.
 */
namespace Chimetown.Engine;

// What each key does to the text being edited.
public sealed partial class TextField
{
    const float RepeatAfterSeconds = .4f;

    float keyDownTime;

    internal void ReadKeys()
    {
        if (Input.AnyPressed)
            keyDownTime = Clock.RealTime;
        // Control together with Alt still types, because AltGr is commonly reported as both.
        if (Input.Held(Key.Control) && !Input.Held(Key.Alt))
            ReadClipboardKeys();
        else if (Input.Typed.Length > 0)
            Insert(Input.Typed);

        if (Repeats(Key.Backspace))
            Replace(Math.Max(0, caret - 1), caret, "");
        if (Repeats(Key.Delete))
            Replace(caret, caret + 1, "");
        if (Repeats(Key.Left) || Input.Pressed(Key.Home))
            MoveCaret(Input.Pressed(Key.Home) ? 0 : caret - 1);
        if (Repeats(Key.Right) || Input.Pressed(Key.End))
            MoveCaret(Input.Pressed(Key.End) ? Length : caret + 1);

        if (Input.Pressed(Key.Enter) && Content == Kind.Lines)
            Insert("\n");
        else if (Input.Pressed(Key.Enter) || Input.Pressed(Key.Escape) || Input.Pressed(Key.Tab))
            EndEditing();
    }

    void ReadClipboardKeys()
    {
        if (Input.Pressed(Key.A))
            allSelected = text.Length > 0;
        // Copies the whole text, selected or not; cutting removes it only when all is selected.
        if ((Input.Pressed(Key.C) || Input.Pressed(Key.X)) && Content != Kind.Password)
            Host.WriteClipboard(text);
        if (Input.Pressed(Key.X) && allSelected)
            Insert("");
        if (Input.Pressed(Key.V))
            Insert(Host.ReadClipboard());
    }

    /// <summary>
    /// The time is shared by all keys, so any new press restarts the wait. After it, a held key
    /// acts at every call.
    /// </summary>
    bool Repeats(Key key) => Input.Pressed(key) || (Input.Held(key) && Clock.RealTime - keyDownTime > RepeatAfterSeconds);

    void Insert(string typed) => Replace(caret, caret, typed);

    /// <summary>Replaces a range of characters, or everything when all is selected, with as much as fits.</summary>
    void Replace(int from, int to, string typed)
    {
        var old = text.EnumerateRunes().ToList();
        (from, to) = allSelected ? (0, old.Count) : (from, Math.Min(to, old.Count));
        // Room is what is free plus what is replaced: with MaxLength 5, "xyz" put into "abcd" at 2
        // gives "abxcd" and caret 3.
        var added = typed.EnumerateRunes().Where(Accepts).Take(MaxLength - old.Count + to - from).ToList();
        (caret, allSelected, lastEditTime) = (from + added.Count, false, Clock.RealTime);
        // Assigned last, so that a Changed handler that shortens the text finds the new caret and
        // has it clamped.
        Text = string.Concat(old[..from].Concat(added).Concat(old[to..]));
    }

    void MoveCaret(int place) => (caret, allSelected, lastEditTime) = (Math.Clamp(place, 0, Length), false, Clock.RealTime);
}
