namespace Chimetown.Engine;

/// <summary>The pointer as a handler sees it, in screen pixels. One object serves every event, so keep values and not the event.</summary>
[Shared]
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }

    /// <summary>The movement in this frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches in this frame; positive is up.</summary>
    public float Wheel { get; internal set; }

    /// <summary>The topmost object under the pointer.</summary>
    public SceneObject? Over { get; internal set; }

    /// <summary>The topmost object under the pointer when it was last pressed.</summary>
    public SceneObject? PressedOver { get; internal set; }

    /// <summary>The object that took the current press.</summary>
    public SceneObject? Pressed { get; internal set; }

    public bool IsDragging { get; internal set; }
}

// An event goes to the nearest object, from the one hit upward, that has an enabled component with its interface.

/// <summary>The release goes to whatever took the press, wherever the pointer is by then.</summary>
public interface IPressable
{
    void OnPress(PointerEvent pointer);

    void OnRelease(PointerEvent pointer);
}

/// <summary>A press and a release on the same object, with no drag of something else between.</summary>
public interface IClickable
{
    void OnClick(PointerEvent pointer);
}

public interface IHoverable
{
    void OnHover(PointerEvent pointer, bool inside);
}

public interface IDraggable
{
    /// <summary>Every frame of the drag, from the one in which it passes <see cref="Ui.DragThreshold"/>.</summary>
    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer)
    {
    }
}

public interface IWheelable
{
    void OnWheel(PointerEvent pointer);
}
