namespace Chimetown.Kits;

/// <summary>Feeds the look axes from a drag on its area, from a drag anywhere with the right button, and from the arrow keys.</summary>
public sealed class LookPad : TouchControl
{
    const float ReferenceHeight = 720;
    const float KeyTravelPerSecond = 600;

    /// <summary>Adds the pointer's own travel, when it is <paramref name="dragging"/>, to that of a stick or keys.</summary>
    internal static void Turn(Vector2 travel, bool dragging)
    {
        // The jump to where a press begins is no part of the drag.
        if (dragging && !Input.Pressed(Key.MouseLeft) && !Input.Pressed(Key.MouseRight))
            travel += Input.PointerDelta * ReferenceHeight / Screen.Height;
        TouchInput.Push(TouchInput.LookX, travel.X);
        TouchInput.Push(TouchInput.LookY, travel.Y);
    }

    internal override void Feed()
    {
        var keys = TouchStick.Direction((Key.Up, Key.Left, Key.Down, Key.Right));
        Turn(keys * KeyTravelPerSecond * Clock.RealDelta, IsPressed || Input.Held(Key.MouseRight));
    }
}
