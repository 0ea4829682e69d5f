namespace Chimetown.Kits;

/// <summary>A round stick that feeds two axes, dragged by the pointer or pushed by four keys.</summary>
public sealed class TouchStick : TouchControl
{
    const float DeadZone = .12f;

    /// <summary>A look stick at full tilt counts as this much pointer travel a second.</summary>
    const float LookTravelPerSecond = 700;

    /// <summary>Feeds the look axes instead of the movement axes. The right mouse button then looks too.</summary>
    public bool Looks { get; set; }

    public (Key Up, Key Left, Key Down, Key Right) Keys { get; set; } = (Key.W, Key.A, Key.S, Key.D);

    /// <summary>A centred child that follows the tilt.</summary>
    public Widget? Knob { get; set; }

    /// <summary>Each axis -1 to 1.</summary>
    public Vector2 Tilt { get; private set; }

    protected override bool LooksPressed => Tilt != default;

    float Reach => (Widget.Width - (Knob?.Width ?? 0) / 2) / 2 * .8f;

    internal static Vector2 Direction((Key Up, Key Left, Key Down, Key Right) keys) =>
        new((IsDown(keys.Right) ? 1 : 0) - (IsDown(keys.Left) ? 1 : 0), (IsDown(keys.Up) ? 1 : 0) - (IsDown(keys.Down) ? 1 : 0));

    internal override void Feed()
    {
        Tilt = IsPressed ? ((Widget.FromScreen(Input.Pointer) - Widget.Rect.Center) / Reach).LimitedTo(1) : Direction(Keys);
        if (Tilt.Length() < DeadZone)
            Tilt = default;
        Knob?.Position = Tilt.LimitedTo(1) * Reach;
        if (Looks)
        {
            LookPad.Turn(Tilt * LookTravelPerSecond * Clock.RealDelta, Input.Held(Key.MouseRight));
            return;
        }

        TouchInput.Push(TouchInput.Horizontal, Tilt.X);
        TouchInput.Push(TouchInput.Vertical, Tilt.Y);
    }
}
