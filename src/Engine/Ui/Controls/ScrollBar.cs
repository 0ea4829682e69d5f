/*
 * Maps a scroll view's position onto a handle's place along a track, and pointer positions back
 * onto the view. It keeps no position of its own: Value reads and writes the view, so scrolling by
 * other means moves the handle at the next Arrange. A press sets grip, which the drags after it
 * rely on.
 */
namespace Chimetown.Engine;

/// <summary>Shows and sets a scroll view's position. It vanishes while everything fits.</summary>
public sealed class ScrollBar : Control, IDraggable
{
    const float SmallestHandle = .1f;

    float grip;

    public required ScrollView View { get; set; }

    /// <summary>Stretched over its share of this widget.</summary>
    public required Widget Handle { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>1 at the top or the right.</summary>
    public float Value
    {
        get => Vertical ? View.VerticalPosition : View.HorizontalPosition;
        set
        {
            if (Vertical)
                View.VerticalPosition = value;
            else
                View.HorizontalPosition = value;
        }
    }

    public override bool HasHandler => true;

    protected override bool LooksPressed => IsPressed;

    int Axis => Vertical ? 1 : 0;

    /// <summary>
    /// A view of 250 with a range of 750 gives 250 / 1000 = .25 of the track. Very long content
    /// stops at .1, so that the handle can still be grasped.
    /// </summary>
    float Share => MathF.Max(SmallestHandle, Maths.Fraction(0, View.ViewSize[Axis] + View.Range[Axis], View.ViewSize[Axis]));

    float HandleStart => Value * (1 - Share);

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        // Keeping the distance from the handle's start lets a press on the handle move nothing; a
        // press elsewhere centres the handle on the pointer.
        grip = Along(pointer) - HandleStart;
        if (grip < 0 || grip > Share)
            grip = Share / 2;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer) => Value = Maths.Fraction(0, 1 - Share, Along(pointer) - grip);

    protected internal override void Arrange()
    {
        base.Arrange();
        var needed = View.Range[Axis] >= 1;
        (Widget.Alpha, Widget.IgnoresPointer) = (needed ? 1 : 0, !needed);
        Handle.AnchorMin = Vector2.Zero.WithElement(Axis, HandleStart);
        Handle.AnchorMax = Vector2.One.WithElement(Axis, HandleStart + Share);
    }

    float Along(PointerEvent pointer) => ((Widget.FromScreen(pointer.Position) - Widget.Rect.Min) / Widget.Size)[Axis];
}
