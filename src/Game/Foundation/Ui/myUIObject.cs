/*
 * Wraps a named child object so that an editor's screen can read and set its widget and receive
 * pointer callbacks; the slider and text variants reach that object's Slider or Label. newUI finds
 * the child and calls init, which sets the widget and so has to come before any other use. Setting
 * the first callback hooks the object up to an EventTriggerListener. Press and Release then track
 * one held pointer, and update turns it into move or stay callbacks until its release or
 * onLayoutHide.
 */
namespace Chimetown.Game.Foundation;

/// <summary>An editor's handle on one named piece of its screen, which turns the pointer into callbacks.</summary>
public class myUIObject
{
    Widget widget = null!;
    Action<PointerEvent, SceneObject>? onEnter, onLeave, onDown, onUp, onClick;
    Action<Vector2, Vector3>? onMove;
    Action<Vector3>? onStay;
    /// <summary>
    /// The pointer whose press is in progress, or null; moving and staying are reported only while
    /// it is set.
    /// </summary>
    PointerEvent? heldPointer;
    bool listening;

    /// <summary>Wraps the child at a path. If it is missing, logs what is there instead and gives null.</summary>
    public static T? newUI<T>(out T? uiObj, SceneObject parent, string name) where T : myUIObject, new()
    {
        if (parent.Find(name) is { } child)
        {
            uiObj = new T();
            uiObj.init(child);
            return uiObj;
        }

        foreach (var other in parent.Transform.Children)
            Log.Error($"child:{other.Owner.Name}");
        Log.Error($"找不到指定的节点:{name}, 父节点:{parent.Name}");
        return uiObj = null;
    }

    public virtual void init(SceneObject go) => (widget, heldPointer) = (go.GetOrAdd<Widget>(), null);

    /// <summary>The owning screen calls this every frame, so that a held press reports moving or staying.</summary>
    public void update(float elapsedTime)
    {
        if (heldPointer is null)
            return;
        var position = new Vector3(heldPointer.Position, 0);
        if (MathUtility.isVectorZero(heldPointer.Delta))
            onStay?.Invoke(position);
        else
            onMove?.Invoke(heldPointer.Delta, position);
    }

    /// <summary>
    /// Ends the press without calling onUp: the later release no longer matches heldPointer and is
    /// ignored.
    /// </summary>
    public void onLayoutHide() => heldPointer = null;

    public SceneObject getObject() => widget.Owner;
    public void setActive(bool active) => widget.Owner.Active = active;
    public Widget getRectTransform() => widget;
    public Vector2 getPivot() => widget.Pivot;
    public void setPivot(Vector2 pivot) => widget.Pivot = pivot;
    public Vector2 getPosition() => widget.LocalPosition;
    public Vector2 getPositionNoPivot() => widget.LocalPosition + widget.Rect.Center;
    public Vector2 getWindowSize() => widget.Size;
    public float getWindowTop() => widget.Rect.Max.Y;
    public float getWindowBottom() => widget.Rect.Y;
    public float getWindowLeft() => widget.Rect.X;
    public float getWindowRight() => widget.Rect.Max.X;
    public T? getEngineComponent<T>() where T : class => widget.Get<T>();
    public T addEngineComponent<T>() where T : Component, new() => widget.Owner.Add<T>();

    public void setUIClick(Action<PointerEvent, SceneObject>? callback) => Listen(out onClick, callback);
    public void setUIMouseDown(Action<PointerEvent, SceneObject>? callback) => Listen(out onDown, callback);
    public void setUIMouseUp(Action<PointerEvent, SceneObject>? callback) => Listen(out onUp, callback);
    public void setUIMouseEnter(Action<PointerEvent, SceneObject>? callback) => Listen(out onEnter, callback);
    public void setUIMouseExit(Action<PointerEvent, SceneObject>? callback) => Listen(out onLeave, callback);

    /// <summary>The callback gets the movement and the position.</summary>
    public void setUIMouseMove(Action<Vector2, Vector3>? callback) => Listen(out onMove, callback);

    public void setUIMouseStay(Action<Vector3>? callback) => Listen(out onStay, callback);

    /// <summary>
    /// The first call hooks up all five events, whichever callback is being set, because moving and
    /// staying depend on Press and Release tracking the pointer. The handlers read the fields when
    /// an event arrives, so a later callback replaces the earlier one and null turns it off,
    /// without a second subscription.
    /// </summary>
    void Listen<T>(out T slot, T callback)
    {
        slot = callback;
        if (listening)
            return;
        listening = true;
        var listener = widget.Owner.GetOrAdd<EventTriggerListener>();
        listener.Clicked += pointer => onClick?.Invoke(pointer, widget.Owner);
        listener.Entered += pointer => onEnter?.Invoke(pointer, widget.Owner);
        listener.Left += pointer => onLeave?.Invoke(pointer, widget.Owner);
        listener.Pressed += Press;
        listener.Released += Release;
    }

    /// <summary>
    /// Follows one pointer at a time: if a second finger presses while the first is down, neither
    /// its press nor its release is reported. Clicks, entering and leaving are not filtered this
    /// way.
    /// </summary>
    void Press(PointerEvent pointer)
    {
        if (heldPointer is not null)
            return;
        heldPointer = pointer;
        onDown?.Invoke(pointer, widget.Owner);
    }

    void Release(PointerEvent pointer)
    {
        if (heldPointer != pointer)
            return;
        // Cleared before the callback, so that the press has already ended even if onUp throws or
        // calls update.
        heldPointer = null;
        onUp?.Invoke(pointer, widget.Owner);
    }
}

public class myUISlider : myUIObject
{
    /// <summary>
    /// Adds a Slider when the object has none, so even getValue can change the object.
    /// </summary>
    public Slider getSlider() => getObject().GetOrAdd<Slider>();
    /// <summary>
    /// The maximum comes first; both are floats, so swapped arguments still compile.
    /// </summary>
    public void setRange(float max, float min) => (getSlider().Max, getSlider().Min) = (max, min);
    /// <summary>
    /// Adds to the callbacks already there, unlike the setUI methods, which replace theirs; two
    /// calls with the same callback run it twice per change.
    /// </summary>
    public void setSliderCallback(Action<float> callback) => getSlider().Changed += callback;
    public void setValue(float value) => getSlider().Value = value;
    public float getValue() => getSlider().Value;
    public void setFillRect(myUIObject obj) => getSlider().Fill = obj.getRectTransform();
    public void setHandleRect(myUIObject obj) => getSlider().Handle = obj.getRectTransform();
}

public class myUIText : myUIObject
{
    public Label getTextComponent() => getObject().GetOrAdd<Label>();
    public void setText(string text) => getTextComponent().Text = text;
    public string getText() => getTextComponent().Text;
    public float getPrefferredWidth() => getTextComponent().TextSize.X;
    public float getPrefferredHeight() => getTextComponent().TextSize.Y;
    public float getAlpha() => getTextComponent().Alpha;
    public void setAlpha(float alpha, bool fadeChild = false) => getTextComponent().Alpha = alpha;
    public Color getColor() => getTextComponent().Color;
    public void setColor(Color color) => getTextComponent().Color = color;
    /// <summary>
    /// The cast drops the fraction, so a size of 17.8 reads as 17.
    /// </summary>
    public int getFontSize() => (int)getTextComponent().FontSize;
    public void setFontSize(int fontSize) => getTextComponent().FontSize = fontSize;
    public void setAlignment(Vector2 textAnchor) => getTextComponent().Align = textAnchor;
}
