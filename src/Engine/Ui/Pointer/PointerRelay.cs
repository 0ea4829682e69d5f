/*
 * Passes the pointer events that Ui sends to this widget on to optional delegates. A kind of event
 * whose delegate is null is still taken here, because Ui looks for the interface, so it goes no
 * further up.
 */
namespace Chimetown.Engine;

/// <summary>Hands presses, clicks and hovering on a widget to methods elsewhere.</summary>
public class PointerRelay : UiPart, IPressable, IClickable, IHoverable
{
    public Action<PointerEvent>? Pressed { get; set; }

    public Action<PointerEvent>? Released { get; set; }

    public Action<PointerEvent>? Clicked { get; set; }

    public Action<PointerEvent>? Entered { get; set; }

    public Action<PointerEvent>? Left { get; set; }

    void IPressable.OnPress(PointerEvent pointer) => Pressed?.Invoke(pointer);

    void IPressable.OnRelease(PointerEvent pointer) => Released?.Invoke(pointer);

    void IClickable.OnClick(PointerEvent pointer) => Clicked?.Invoke(pointer);

    void IHoverable.OnHover(PointerEvent pointer, bool inside) => (inside ? Entered : Left)?.Invoke(pointer);
}
