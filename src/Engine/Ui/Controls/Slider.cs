namespace Chimetown.Engine;

/// <summary>Picks a number from a range by dragging along a track.</summary>
public sealed class Slider : Control, IDraggable
{
    [Copied] float current;

    public Action<float>? Changed { get; set; }

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    public bool Vertical { get; set; }

    /// <summary>Stretched from the start of its parent to the value.</summary>
    public Widget? Fill { get; set; }

    /// <summary>Moved along its parent, which is the track the pointer is measured against.</summary>
    public Widget? Handle { get; set; }

    /// <summary>Setting it calls <see cref="Changed"/> if the value changes; see <see cref="SetSilently"/>.</summary>
    public float Value
    {
        get => Maths.Clamp(current, Min, Max);
        set
        {
            var before = Value;
            SetSilently(value);
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    public float Fraction => Maths.Fraction(Min, Max, Value);

    public override bool HasHandler => Changed is not null;

    protected override bool LooksPressed => IsPressed;

    int Axis => Vertical ? 1 : 0;

    public void SetSilently(float value)
    {
        if (float.IsFinite(value))
            current = Maths.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!Interactable)
            return;
        var track = Handle?.Container ?? Widget;
        var rect = track.Rect;
        Value = Maths.Lerp(Min, Max, Maths.Fraction(rect.Min[Axis], rect.Max[Axis], track.FromScreen(pointer.Position)[Axis]));
    }

    protected internal override void Arrange()
    {
        base.Arrange();
        Fill?.AnchorMax = Fill.AnchorMax.WithElement(Axis, Fraction);
        Handle?.AnchorMin = Handle.AnchorMin.WithElement(Axis, Fraction);
        Handle?.AnchorMax = Handle.AnchorMax.WithElement(Axis, Fraction);
    }
}
