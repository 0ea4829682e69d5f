/*
 * Turns the raw mouse and keyboard state into one-frame flags and callbacks. OnUpdate feeds
 * presses, releases and movement to a single TouchPoint, then calls the key listeners that match.
 * The getters only read that point or pass on to Input. After the frame is drawn a coroutine
 * remembers a single click and clears the flags, so each flag holds for one frame.
 */
using System.Diagnostics.CodeAnalysis;

namespace Chimetown.Game.World;

[Flags]
public enum COMBINATION_KEY { NONE = 0, CTRL = 1, SHIFT = 2, ALT = 4 }

/// <summary>Clicks, drags and key combinations for the editors and the build mode. The mouse is the pointer with id 0.</summary>
public sealed class InputSystem : SingletonComponent<InputSystem>
{
    const int MouseId = 0;
    const float ClickMemorySeconds = 1;

    sealed record KeyInfo(Key mKey, Action mCallback, object mListener, COMBINATION_KEY mCombinationKey);

    readonly SafeList<KeyInfo> listeners = new();
    readonly List<DeadClick> recentClicks = [];
    /// <summary>
    /// Made at the first press and kept after the release, so a point that is not null does not
    /// mean the button is down.
    /// </summary>
    TouchPoint? mouse;

    protected override int UpdateOrder => int.MinValue;

    public bool getTouchDown([NotNullWhen(true)] out TouchPoint? point) =>
        (point = mouse?.isCurrentDown() == true ? mouse : null) is not null;

    public TouchPoint? getTouchClick() => mouse?.isClick() == true ? mouse : null;

    public TouchPoint? isTouchDoubleClick() => mouse?.isDoubleClick() == true ? mouse : null;

    /// <summary>Null until the pointer has first gone down.</summary>
    public TouchPoint? getTouchPoint(int id) => id == MouseId ? mouse : null;

    public IReadOnlyList<TouchPoint> getTouchPointList() => mouse is null ? [] : [mouse];

    public bool isTouchKeepDown(int id) => getTouchPoint(id) is { } point && !point.isCurrentDown() && !point.isCurrentUp();

    public bool isTouchUp(int id) => getTouchPoint(id)?.isCurrentUp() == true;

    public bool isKeyDown(Key key) => Input.Held(key);

    public bool isKeyUp(Key key) => !Input.Held(key);

    public bool isKeyCurrentDown(Key key) => Input.Pressed(key);

    public bool isKeyCurrentUp(Key key) => Input.Released(key);

    public bool isAnyKeyDown(Key key0, Key key1) => Input.Held(key0) || Input.Held(key1);

    /// <summary>Calls back when the key goes down with exactly these modifiers held.</summary>
    public void listenKeyCurrentDown(Key key, Action callback, object listener, COMBINATION_KEY combination = COMBINATION_KEY.NONE) =>
        listeners.add(new(key, callback, listener, combination));

    public void unlistenKey(object listener)
    {
        // FindAll returns a list of its own, so removing from the listeners does not disturb this
        // loop. All keys of the listener go at once.
        foreach (var entry in listeners.getMainList().FindAll(entry => entry.mListener == listener)) listeners.remove(entry);
    }

    protected override void OnUpdate()
    {
        Vector3 pointer = new(Input.Pointer, 0);
        if (Input.Pressed(Key.MouseLeft)) (mouse ??= new(MouseId)).pointDown(pointer);
        // A release whose press was never seen is dropped, as there is no point yet.
        if (Input.Released(Key.MouseLeft)) mouse?.pointUp(pointer, recentClicks);
        // Must follow pointDown and pointUp. Both have already set the position, so getMoveDelta
        // is zero in the frame of a press or release.
        mouse?.update(pointer);
        // Only bounds the list; the shorter limit for a double click, .3 seconds, is TouchPoint's
        // own.
        recentClicks.RemoveAll(static click => Clock.RealTime - click.mClickTime > ClickMemorySeconds);

        // The sum is compared whole: Ctrl with Shift makes 3, which does not call a listener for
        // CTRL, 1.
        var modifiers = (Input.Held(Key.Control) ? COMBINATION_KEY.CTRL : 0)
            | (Input.Held(Key.Shift) ? COMBINATION_KEY.SHIFT : 0)
            | (Input.Held(Key.Alt) ? COMBINATION_KEY.ALT : 0);
        foreach (var entry in listeners.startForeach())
        {
            if (Input.Pressed(entry.mKey) && entry.mCombinationKey == modifiers) entry.mCallback();
        }
    }

    // Other components read this frame's flags in their late updates too, so they are cleared only once it is drawn.
    protected override void OnStart() => Run(ClearAfterEachFrame(), outliveDeactivation: true);

    IEnumerator<Wait> ClearAfterEachFrame()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            ClearFlags();
        }
    }

    void ClearFlags()
    {
        if (mouse is null) return;
        // Stored after pointUp has judged the click, so a click never pairs with itself. A double
        // click is not stored: clicks at 0, .2 and .4 seconds count as single, double, single.
        if (mouse.isClick() && !mouse.isDoubleClick()) recentClicks.Add(new(Clock.RealTime, mouse.getCurPosition()));
        mouse.lateUpdate();
    }
}
