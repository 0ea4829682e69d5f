/*
 * Drives a spawned screen with a simulated mouse and keyboard: each helper writes the shared
 * Keyboard snapshot and then runs a frame, so a press and its release reach the widgets in
 * separate frames.
 */
using Chimetown.Content.Screens;

namespace Chimetown.Tests;

/// <summary>An empty screen, and a mouse to work it with.</summary>
public abstract class UiTest : EngineTest
{
    protected Widget Page { get; }

    protected UiTest() => Page = Kit.Screen("Page").Owner.Spawn().Require<Widget>();

    protected static Vector2 Middle(UiPart part)
    {
        // The rectangle is read only after the canvas is arranged, or it could predate the latest
        // layout.
        part.GetInParents<Canvas>()!.Widget.ArrangeNow();
        return part.Widget.ScreenRect.Center;
    }

    protected void Mouse(Vector2 point, bool down)
    {
        (Keyboard.Pointer, Keyboard[Key.MouseLeft]) = (point, down);
        Frames();
    }

    protected void Drag(Vector2 from, Vector2 by)
    {
        Mouse(from, true);
        Mouse(from + by, true);
        Mouse(from + by, false);
    }

    protected void Click(UiPart part) => Drag(Middle(part), default);

    protected void Tap(params Key[] keys)
    {
        foreach (var down in new[] { true, false })
        {
            Array.ForEach(keys, key => Keyboard[key] = down);
            Frames();
        }
    }
}
