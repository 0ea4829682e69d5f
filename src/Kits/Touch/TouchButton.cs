namespace Chimetown.Kits;

/// <summary>A named button, held by the pointer or by its key. With an <see cref="Axis"/> it is also a pedal.</summary>
public sealed class TouchButton : TouchControl
{
    bool byKey;

    /// <summary>What the game asks <see cref="TouchInput"/> for.</summary>
    public string Name { get; set; } = "";

    public Key Key { get; set; }

    /// <summary>An axis to push to <see cref="AxisValue"/> while held.</summary>
    public string? Axis { get; set; }

    public float AxisValue { get; set; } = 1;

    protected override bool LooksPressed => IsPressed || byKey;

    internal override void Feed()
    {
        // A key that was already down when the button appeared, such as the one that closed a menu, does not press it. Pedals take it.
        byKey = IsDown(Key) && (byKey || Axis is not null || (Input.Pressed(Key) && !Ui.TookKeys));
        if (!LooksPressed)
            return;
        TouchInput.Hold(Name);
        if (Axis is not null)
            TouchInput.Push(Axis, AxisValue);
    }

    protected override void OnDisable()
    {
        if (LooksPressed)
            TouchInput.Drop(Name);
        byKey = false;
        base.OnDisable();
    }
}
