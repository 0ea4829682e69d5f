namespace Chimetown.Game.World;

/// <summary>A recent single click, which a second one can make a double click.</summary>
public readonly record struct DeadClick(float mClickTime, Vector3 mClickPosition);

/// <summary>One pointer as the editors see it. Positions are in pixels, times in real seconds.</summary>
public sealed class TouchPoint(int id)
{
    const float ClickRadius = 15, DoubleClickSeconds = .3f;

    Vector3 downPosition, lastPosition, position;
    float downTime, upTime;
    bool down, wentDown, wentUp, click, doubleClick;

    public int getTouchID() => id;
    public bool isDown() => down;
    public bool isCurrentDown() => wentDown;
    public bool isCurrentUp() => wentUp;
    public bool isClick() => click;
    public bool isDoubleClick() => doubleClick;
    public Vector3 getDownPosition() => downPosition;
    public Vector3 getLastPosition() => lastPosition;
    public Vector3 getCurPosition() => position;
    public Vector3 getMoveDelta() => position - lastPosition;
    public float getDownTime() => downTime;
    public float getUpTime() => upTime;

    public void pointDown(Vector3 pos)
    {
        downPosition = lastPosition = position = pos;
        downTime = Clock.RealTime;
        down = wentDown = true;
    }

    public void pointUp(Vector3 pos, List<DeadClick> recentClicks)
    {
        (down, wentUp, upTime, position) = (false, true, Clock.RealTime, pos);
        click = IsNear(downPosition);
        doubleClick = click && recentClicks.Exists(earlier => upTime - earlier.mClickTime < DoubleClickSeconds && IsNear(earlier.mClickPosition));
    }

    public void update(Vector3 newPosition) => (lastPosition, position) = (position, newPosition);

    /// <summary>Clears what is only true for one frame.</summary>
    public void lateUpdate() => wentDown = wentUp = click = doubleClick = false;

    bool IsNear(Vector3 point) => Vector2.DistanceSquared(point.XY, position.XY) < ClickRadius * ClickRadius;
}
