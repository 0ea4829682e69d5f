/*
 * Gathers keys, mouse buttons, wheel and text over one or more calls to Poll, and hands them over
 * in one Take. Poll replaces the held state but adds to the taps, wheel and text. Take merges held
 * with tapped, then empties what was added up.
 */
using System.Text;
using Raylib_cs;

namespace Chimetown.Desktop;

/// <summary>Turns the window's keyboard and mouse into snapshots. A tap between two frames still counts as held for one.</summary>
sealed class InputReader
{
    /// <summary>
    /// Several physical keys may share one game key, so Poll combines their states with "or". Pairs
    /// with Key.None are skipped.
    /// </summary>
    static readonly (KeyboardKey Physical, Key Key)[] Keys =
    [
        .. Enum.GetValues<Key>().Where(key => Enum.IsDefined(typeof(KeyboardKey), $"{key}")).Select(key => (Enum.Parse<KeyboardKey>($"{key}"), key)),
        .. Enumerable.Range(0, 10).Select(digit => (KeyboardKey.Zero + digit, Key.Digit0 + digit)),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.LeftShift, Key.Shift), (KeyboardKey.RightShift, Key.Shift),
        (KeyboardKey.LeftControl, Key.Control), (KeyboardKey.RightControl, Key.Control),
        (KeyboardKey.LeftSuper, OperatingSystem.IsMacOS() ? Key.Control : Key.None),
        (KeyboardKey.LeftAlt, Key.Alt), (KeyboardKey.RightAlt, Key.Alt),
    ];

    static readonly (MouseButton Physical, Key Key)[] Buttons =
        [(MouseButton.Left, Key.MouseLeft), (MouseButton.Right, Key.MouseRight), (MouseButton.Middle, Key.MouseMiddle)];

    readonly InputSnapshot held = new(), tapped = new(), snapshot = new();
    readonly StringBuilder typed = new();
    float wheel;

    /// <summary>Polls the window and keeps what it finds, for the window forgets it at the next poll.</summary>
    public void Poll()
    {
        // This must come before the poll, which empties the queue it searches.
        QueuedClicks.AddTo(tapped);
        Raylib.PollInputEvents();
        var before = held.Keys;
        held.Keys = 0;
        foreach (var (physical, key) in Keys) held[key] |= key != Key.None && Raylib.IsKeyDown(physical);
        foreach (var (physical, key) in Buttons) held[key] = Raylib.IsMouseButtonDown(physical);
        // Only new presses count: with 011 held now and 001 before, 010 is added.
        tapped.Keys |= held.Keys & ~before;
        // The queue of presses also holds keys already released again, which IsKeyDown misses.
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            foreach (var (physical, key) in Keys) tapped[key] |= key != Key.None && physical == pressed;
        }

        while (Raylib.GetCharPressed() is > 0 and var character)
        {
            // ConvertFromUtf32 throws on surrogates and out-of-range values.
            if (Rune.IsValid(character)) typed.Append(char.ConvertFromUtf32(character));
        }

        wheel += Raylib.GetMouseWheelMoveV().Y;
    }

    /// <summary>
    /// Returns the same object each time, so the next call overwrites it.
    /// </summary>
    public InputSnapshot Take()
    {
        // Scales window coordinates to the game's screen; the lower bound of one avoids dividing
        // by zero. Y is then flipped, so the window's top edge gives Screen.Height.
        var pointer = Raylib.GetMousePosition() * Screen.Size / Vector2.Max(new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.One);
        (snapshot.Keys, snapshot.Pointer) = (held.Keys | tapped.Keys, new(pointer.X, Screen.Height - pointer.Y));
        (snapshot.Wheel, snapshot.Typed) = (wheel, typed.ToString());
        (tapped.Keys, wheel, typed.Length) = (0, 0, 0);
        return snapshot;
    }
}
