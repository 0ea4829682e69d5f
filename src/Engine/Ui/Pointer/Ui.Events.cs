/*
 * Runs one frame of UI input: RunEvents copies the mouse state into the shared Pointer, then runs
 * the press, drag or release step, the wheel, and last the focused field or a shortcut. Receiver
 * finds the target of a pointer event by walking up the parents, and Send calls its handlers
 * through Guard, which logs an exception so that the rest still run. Pressed, dragged and hovered
 * carry a gesture between frames. Hover must come first, since the other steps start from
 * Pointer.Over.
 */
namespace Chimetown.Engine;

// Turns the mouse and the keyboard into presses, clicks, drags and typing.
public static partial class Ui
{
    const float UsualDragThreshold = 5;

    static readonly List<Visual> Scratch = [];
    static readonly List<Control> WithShortcuts = [];
    static SceneObject? hovered;
    static SceneObject? dragged;
    static bool hoverIsStale;
    /// <summary>
    /// Whether a field had the focus when this frame's events began, so the key that ends editing
    /// still counts as typing for the rest of the frame.
    /// </summary>
    static bool typedThisFrame;

    /// <summary>Raised every frame after the UI's own events and before any step or update.</summary>
    public static event Action? EventsRun;

    /// <summary>How many pixels a press must move to become a drag.</summary>
    public static float DragThreshold { get; set; } = UsualDragThreshold;

    public static PointerEvent Pointer { get; } = new();

    /// <summary>The text field that has the keyboard.</summary>
    public static TextField? Focus { get; internal set; }

    /// <summary>True while keys belong to a text field, and should not play the game.</summary>
    public static bool IsTyping => Focus is not null || typedThisFrame;

    /// <summary>True in a frame in which a key clicked a control, so that the same press does nothing else.</summary>
    public static bool TookKeys { get; private set; }

    /// <summary>The nearest object, from <paramref name="start"/> upward, that handles a kind of event.</summary>
    public static SceneObject? Receiver<T>(SceneObject? start) where T : class
    {
        for (var owner = start.OrNull(); owner is not null; owner = owner.Parent)
        {
            foreach (var component in owner.Components)
            {
                if (component is T && component.IsRunning)
                    return owner;
            }
        }

        return null;
    }

    /// <summary>Delivers the pointer to each enabled handler of that kind on one object.</summary>
    public static void Send<T>(SceneObject? target, Action<T, PointerEvent> deliver) where T : class
    {
        if (!target.Exists())
            return;
        foreach (var component in target.Components)
        {
            if (component is T handler && component.Enabled)
                Guard(component, handler, deliver);
        }
    }

    internal static void WatchShortcut(Control control, bool watch)
    {
        // Removing first keeps a control listed once, and adding it again moves it to the end,
        // where it wins a tie in RunShortcut.
        WithShortcuts.Remove(control);
        if (watch)
            WithShortcuts.Add(control);
    }

    internal static void RunEvents()
    {
        (typedThisFrame, TookKeys) = (Focus is not null, false);
        (Pointer.Position, Pointer.Delta, Pointer.Wheel) = (Input.Pointer, Input.PointerDelta, Input.Wheel);
        Hover();
        if (Input.Pressed(Key.MouseLeft))
            Press();
        else if (Input.Held(Key.MouseLeft))
            Drag();
        else if (Input.Released(Key.MouseLeft))
            Release();
        if (Input.Wheel != 0)
            Send<IWheelable>(Receiver<IWheelable>(Pointer.Over), static (handler, pointer) => handler.OnWheel(pointer));

        // Focus is read after the press, so a field that gains it from this frame's press already
        // reads this frame's keys.
        if (Focus is { } field)
            Guard(field, field, static (typedInto, _) => typedInto.ReadKeys());
        else if (Input.AnyPressed)
            RunShortcut();
        EventsRun?.Invoke();
    }

    /// <summary>
    /// Forgets the gesture and the focus without sending handlers a release, a leave or a drag end.
    /// </summary>
    internal static void Reset()
    {
        Shown.Clear();
        WithShortcuts.Clear();
        Pointer.Over = Pointer.Pressed = hovered = dragged = null;
        (Pointer.IsDragging, Focus, typedThisFrame, DragThreshold) = (false, null, false, UsualDragThreshold);
    }

    static void Hover()
    {
        // Input that acts on an object needs an up-to-date layout before the hit test. Otherwise
        // the test is skipped while the pointer rests, unless the last result is stale or its
        // object is no longer live.
        var acts = Input.AnyPressed || Input.Released(Key.MouseLeft) || Input.Wheel != 0;
        if (acts)
            Arrange(includeWorld: false);
        else if (!hoverIsStale && Input.PointerDelta == default && Pointer.Over is null or { IsLive: true })
            return;
        hoverIsStale = false;
        Pointer.Over = Collect(Input.Pointer, Scratch) is [var first, ..] ? first.Owner : null;

        var now = Receiver<IHoverable>(Pointer.Over);
        if (now == hovered)
            return;
        Send<IHoverable>(hovered, static (handler, pointer) => handler.OnHover(pointer, false));
        Send<IHoverable>(hovered = now, static (handler, pointer) => handler.OnHover(pointer, true));
    }

    static void Press()
    {
        var (pressable, clickable) = (Receiver<IPressable>(Pointer.Over), Receiver<IClickable>(Pointer.Over));
        // Both lie on one path upward, so they are the same object or one contains the other. A
        // clickable inside a pressable panel takes the press itself, and the panel hears neither
        // press nor release.
        var clickableIsNearer = pressable is null || (clickable?.Transform.IsWithin(pressable.Transform) ?? false);
        Pointer.Pressed = clickableIsNearer ? clickable : pressable;
        (Pointer.PressPosition, Pointer.PressedOver) = (Pointer.Position, Pointer.Over);
        // This may differ from Pressed: a button in a draggable list is pressed while the list
        // waits to be dragged.
        dragged = Receiver<IDraggable>(Pointer.Over);
        if (Focus is { } field && field.Owner != Pointer.Pressed)
            Guard(field, field, static (left, _) => left.EndEditing());
        Send<IPressable>(Pointer.Pressed, static (handler, pointer) => handler.OnPress(pointer));
    }

    static void Drag()
    {
        if (dragged is not { IsLive: true })
            return;
        if (!Pointer.IsDragging)
        {
            // With a threshold of 5, moving from (100, 100) to (103, 104) is a distance of exactly
            // 5 and starts the drag.
            if (Vector2.Distance(Pointer.Position, Pointer.PressPosition) < DragThreshold)
                return;
            Pointer.IsDragging = true;
            // Dragging something else cancels the press: Pressed becomes null, so the later
            // release clicks nothing. An object that is both pressed and dragged can still be
            // clicked.
            if (dragged != Pointer.Pressed)
                EndPress();
        }

        Send<IDraggable>(dragged, static (handler, pointer) => handler.OnDrag(pointer));
    }

    static void Release()
    {
        // Kept because EndPress clears Pointer.Pressed. Handlers hear release, click and drag end
        // in that order, and IsDragging stays true until the last is done.
        var pressed = Pointer.Pressed;
        EndPress();
        if (pressed is not null && pressed == Receiver<IClickable>(Pointer.Over))
            Send<IClickable>(pressed, static (handler, pointer) => handler.OnClick(pointer));
        if (Pointer.IsDragging)
            Send<IDraggable>(dragged, static (handler, pointer) => handler.OnDragEnd(pointer));
        (dragged, Pointer.IsDragging) = (null, false);
    }

    static void EndPress()
    {
        Send<IPressable>(Pointer.Pressed, static (handler, pointer) => handler.OnRelease(pointer));
        Pointer.Pressed = null;
    }

    /// <summary>A key works only the frontmost control that has it, and only if the pointer could reach that control too.</summary>
    static void RunShortcut()
    {
        Control? front = null;
        var frontDepth = -1;
        foreach (var control in WithShortcuts)
        {
            if (!Input.Pressed(control.Shortcut) || !control.Interactable || !UiQuery.TryReach(control.Owner, out _))
                continue;
            // A later place in Sorted counts as nearer the front, and on a tie the control added
            // last wins: depths 0, 2 and 2 pick the third.
            var depth = Sorted.IndexOf(control.GetInParents<Canvas>()!);
            if (depth >= frontDepth)
                (front, frontDepth) = (control, depth);
        }

        TookKeys = front is not null;
        Send<IClickable>(front?.Owner, static (handler, pointer) => handler.OnClick(pointer));
    }

    static void Guard<T>(Component source, T handler, Action<T, PointerEvent> deliver)
    {
        try
        {
            deliver(handler, Pointer);
        }
        catch (Exception exception)
        {
            Log.Error(exception, source);
        }
    }
}
