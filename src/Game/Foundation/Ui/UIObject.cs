namespace Chimetown.Game.Foundation;

/// <summary>The receiver that <see cref="myUIObject"/> attaches. It keeps drags from a scroll view above, so that a held press lasts.</summary>
public sealed class EventTriggerListener : PointerRelay, IDraggable
{
    void IDraggable.OnDrag(PointerEvent pointer)
    {
    }
}

/// <summary>Reports presses, releases and drags on a piece of an editor's screen.</summary>
public sealed class UIObject : PointerRelay, IDraggable
{
    [Copied] Action<Vector2, PointerEvent>? dragged;

    public static void newUIObject(string uiName, SceneObject parentRoot, out UIObject uiObject) =>
        uiObject = parentRoot.Find(uiName)!.Add(new UIObject());

    public Widget getRectTransform() => Widget;

    public T addEngineComponent<T>() where T : Component, new() => Owner.Add<T>();

    public void onPointerDown(Action<PointerEvent> cb) => Pressed = cb;

    public void onPointerUp(Action<PointerEvent> cb) => Released = cb;

    /// <summary>The callback gets the movement.</summary>
    public void onDrag(Action<Vector2, PointerEvent> cb) => dragged = cb;

    void IDraggable.OnDrag(PointerEvent pointer) => dragged?.Invoke(pointer.Delta, pointer);
}

/// <summary>Lets presses and clicks on an overlay reach the UI under it too, inside one area.</summary>
public sealed class UIEventThroughArea : UiPart, IPressable, IClickable
{
    bool passing;

    /// <summary>In pixels from the middle of the screen.</summary>
    public Rect mPassOnlyRect { get; set; }

    public void setPassOnlyArea(Rect rect) => mPassOnlyRect = rect;

    public void setPassOnlyArea(Widget rectTransform)
    {
        var box = rectTransform.ScreenRect;
        mPassOnlyRect = Rect.Between(box.Min - Screen.Size / 2, box.Max - Screen.Size / 2);
    }

    void IPressable.OnPress(PointerEvent pointer) => Pass<IPressable>(pointer, static (under, passed) => under.OnPress(passed));

    void IPressable.OnRelease(PointerEvent pointer) => Pass<IPressable>(pointer, static (under, passed) => under.OnRelease(passed));

    void IClickable.OnClick(PointerEvent pointer) => Pass<IClickable>(pointer, static (under, passed) => under.OnClick(passed));

    void Pass<T>(PointerEvent pointer, Action<T, PointerEvent> deliver) where T : class
    {
        if (passing || !mPassOnlyRect.Contains(pointer.Position - Screen.Size / 2))
            return;
        passing = true;
        foreach (var hit in Ui.HitAll(pointer.Position).Where(hit => hit.Owner != pointer.Over))
            Ui.Send(hit.Owner, deliver);
        passing = false;
    }
}
