/*
 * Turns a key into the short text drawn on key caps and touch controls, using the enum's own name
 * for keys without an entry.
 */
namespace Chimetown.Content.Screens;

/// <summary>What each key is called on screen.</summary>
public static class KeyNames
{
    /// <summary>
    /// Subtracting Digit0 leaves a number, so Digit3 gives "3"; this needs the digit keys to be
    /// consecutive.
    /// </summary>
    public static string Of(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => $"{key - Key.Digit0}",
        Key.Space => "空格",
        Key.Backspace => "退格",
        Key.Escape => "Esc",
        Key.Control => "Ctrl",
        Key.Delete => "Del",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Left => "←",
        Key.Right => "→",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.Comma => ",",
        Key.Period => ".",
        Key.MouseLeft => "左键",
        Key.MouseRight => "右键",
        Key.MouseMiddle => "中键",
        _ => key.ToString(),
    };
}
