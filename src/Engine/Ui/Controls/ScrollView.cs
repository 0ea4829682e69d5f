namespace Chimetown.Engine;

/// <summary>Moves its content, which hangs from the top-left of a masked viewport, by dragging and with the wheel.</summary>
public class ScrollView : UiPart, IDraggable, IWheelable
{
    const float UnitsPerNotch = 72;

    public Widget? Content { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Above 0, the view is only as tall as its content, up to this height.</summary>
    public float FitsHeightUpTo { get; set; }

    /// <summary>Called whenever the view moves, by the player or by code.</summary>
    public Action? Scrolled { get; set; }

    /// <summary>How far the view is from the content's top-left corner, rightward and downward.</summary>
    public Vector2 Offset
    {
        get => Content is null ? default : new Vector2(-Content.Position.X, Content.Position.Y);
        set
        {
            Widget.ArrangeNow();
            MoveTo(value);
        }
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => 1 - Maths.Fraction(0, Range.Y, Offset.Y);
        set
        {
            Widget.ArrangeNow();
            MoveTo(Offset with { Y = (1 - value) * Range.Y });
        }
    }

    /// <summary>0 at the left, 1 at the right.</summary>
    public float HorizontalPosition
    {
        get => Maths.Fraction(0, Range.X, Offset.X);
        set
        {
            Widget.ArrangeNow();
            MoveTo(Offset with { X = value * Range.X });
        }
    }

    public Vector2 ViewSize => (Content?.Container ?? Widget).Size;

    /// <summary>How far the content can move.</summary>
    public Vector2 Range => Vector2.Max(default, (Content?.Size ?? default) - ViewSize);

    /// <summary>Scrolls just far enough to show a widget of the content.</summary>
    public void Reveal(Widget item)
    {
        Widget.ArrangeNow();
        var viewport = Content!.Container!;
        var box = item.ScreenRect;
        var before = Vector2.Max(default, viewport.Rect.Min - viewport.FromScreen(box.Min));
        var beyond = Vector2.Max(default, viewport.FromScreen(box.Max) - viewport.Rect.Max);
        MoveTo(Offset + (beyond - before) * new Vector2(1, -1));
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        var moved = Widget.FromScreen(pointer.Position) - Widget.FromScreen(pointer.Position - pointer.Delta);
        MoveTo(Offset + new Vector2(Horizontal ? -moved.X : 0, Vertical ? moved.Y : 0));
    }

    public virtual void OnDragEnd(PointerEvent pointer)
    {
    }

    /// <summary>
    /// Scrolls by the wheel. A view that is already at its end that way, or has nothing to scroll, hands the wheel on to the view
    /// round it, so that a short list inside a long page never holds the page still under the pointer.
    /// </summary>
    public void OnWheel(PointerEvent pointer)
    {
        var direction = Vertical ? Vector2.UnitY : Horizontal ? Vector2.UnitX : default;
        if (!MoveTo(Offset - direction * pointer.Wheel * UnitsPerNotch) && Owner.Parent is { } outside)
            Ui.Send<IWheelable>(Ui.Receiver<IWheelable>(outside), static (handler, wheel) => handler.OnWheel(wheel));
    }

    protected internal override void Arrange()
    {
        if (FitsHeightUpTo > 0 && Content is not null)
        {
            Content.ArrangeNow();
            Widget.Height = MathF.Min(Content.Height, FitsHeightUpTo);
        }

        // Content that has shrunk must not stay scrolled out of sight.
        MoveTo(Offset);
    }

    /// <summary>False when the content stays where it was.</summary>
    bool MoveTo(Vector2 offset)
    {
        offset = Vector2.Clamp(offset, default, Range);
        if (Content is null || offset == Offset)
            return false;
        Content.Position = new Vector2(-offset.X, offset.Y);
        Scrolled?.Invoke();
        return true;
    }
}
