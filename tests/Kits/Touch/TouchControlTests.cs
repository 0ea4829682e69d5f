/*
 * Tests the on-screen walking controls by way of what TouchInput reports. The constructor spawns
 * the controls for each test, which then sets keys or drags the mouse, lets a frame pass and reads
 * the result. The state of keys carries over from step to step, so the order matters.
 */
using Chimetown.Content.Screens;

namespace Chimetown.Tests;

public class TouchControlTests : UiTest
{
    readonly SceneObject hud;

    public TouchControlTests() => hud = Kit.WalkingControls().Owner.Spawn();

    static (bool, bool, bool) Jump => (TouchInput.Pressed("Jump"), TouchInput.Held("Jump"), TouchInput.Released("Jump"));

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.MouseLeft)]
    public void AButtonIsPressedThenHeldThenReleased(Key key)
    {
        Keyboard.Pointer = Middle(hud.Find("Button-Jump")!.Require<Widget>());
        // Pressed and Released are true for one frame only: the second frame with the key down
        // reports Held alone, and letting go reports Released alone.
        foreach (var (down, expected) in new[] { (true, (true, true, false)), (true, (false, true, false)), (false, (false, false, true)) })
        {
            Keyboard[key] = down;
            Frames();
            Assert.Equal(expected, Jump);
        }
    }

    [Fact]
    public void HiddenCoveredAndTypedKeysDoNotPlay()
    {
        Keyboard[Key.W] = Keyboard[Key.Space] = true;
        Frames();
        Assert.Equal(Vector2.UnitY, TouchInput.Move);

        hud.Active = false;
        Frames();
        // Space is still down, yet hiding the controls must not count as letting go, so Released
        // is false too.
        Assert.Equal((Vector2.Zero, (false, false, false)), (TouchInput.Move, Jump));
        hud.Active = true;
        Frames();
        // A key held since before the controls came back doesn't count as held.
        Assert.False(TouchInput.Held("Jump"));

        var field = Page.Field("", null);
        field.BeginEditing();
        Frames();
        Assert.Equal(Vector2.Zero, TouchInput.Move);
        // Editing ends before the modal opens, so that only the modal can be what stops W.
        field.EndEditing();
        Page.Modal();
        Frames();
        Assert.Equal(Vector2.Zero, TouchInput.Move);
    }

    [Fact]
    public void DragsTiltTheStickAndTurnTheViewByItsScale()
    {
        var stick = Middle(hud.GetInChildren<TouchStick>()!);
        Mouse(stick, true);
        Mouse(stick + new Vector2(400, 0), true);
        // A drag of 400 goes far beyond the stick, so the tilt is cut to length 1, and a drag
        // begun on the stick leaves the view alone.
        Assert.Equal((Vector2.UnitX, Vector2.Zero), (TouchInput.Move, TouchInput.Look));

        Mouse(new Vector2(600, 400), false);
        // Pressing only sets where the drag starts, so the view turns by the 50 moved after it.
        Mouse(new Vector2(600, 400), true);
        Mouse(new Vector2(650, 400), true);
        Assert.Equal(50 * TouchInput.ScaleOf(TouchInput.LookX), TouchInput.Look.X, .001f);
    }
}
