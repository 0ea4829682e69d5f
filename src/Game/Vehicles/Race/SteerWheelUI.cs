namespace Chimetown.Game.Vehicles;

/// <summary>
/// The on-screen steering wheel: dragged round by the pointer up to <see cref="maximumSteeringAngle"/> each way, it springs back
/// to straight ahead when let go. Its angle as a share of its range is the car's steer.
/// </summary>
public sealed class SteerWheelUI : Component, IPressable, IDraggable
{
    /// <summary>Pixels round the centre within which the pointer turns nothing, since its angle there means little.</summary>
    const float DeadRadius = 20;

    public Widget? UI_Element;
    public Widget? rectT;

    /// <summary>The wheel's centre in screen pixels.</summary>
    public Vector2 centerPoint;

    public float maximumSteeringAngle = 270;

    /// <summary>Degrees a second of the spring back.</summary>
    public float wheelReleasedSpeed = 1000;

    /// <summary>Degrees, clockwise positive.</summary>
    public float wheelAngle;

    public float wheelPrevAngle;
    public bool wheelBeingHeld;

    // The window's size when the centre was taken: a resized window moves the wheel, so its centre is taken again.
    Vector2 centreTakenAt = new(-1);

    protected override void OnEnable()
    {
        UI_Element ??= Get<Widget>();
        rectT = UI_Element;
        // The wheel takes its own presses and drags.
        UI_Element?.Owner.Get<Visual>()?.TakesPointer = true;
    }

    public float GetClampedValue() => maximumSteeringAngle == 0 ? 0 : wheelAngle / maximumSteeringAngle;

    public float GetAngle() => wheelAngle;

    /// <summary>The centre of the wheel's rectangle on the screen, taken again whenever the window has changed size.</summary>
    void TakeCentre()
    {
        if (centreTakenAt == Screen.Size || rectT is null) return;
        centreTakenAt = Screen.Size;
        rectT.GetInParents<Canvas>()?.Widget.ArrangeNow();
        var rect = rectT.ScreenRect;
        centerPoint = (rect.Min + rect.Max) / 2;
    }

    /// <summary>Degrees, 0 to 180, between straight up and the pointer, seen from the centre.</summary>
    float FingerAngle(Vector2 pointer)
    {
        var from = pointer - centerPoint;
        if (from.Length() < 1e-15f) return 0;
        var cos = Maths.Clamp(from.Y / from.Length(), -1, 1);
        return MathF.Acos(cos) * Maths.ToDegrees;
    }

    public void PressEvent(Vector2 pointer)
    {
        TakeCentre();
        wheelBeingHeld = true;
        wheelPrevAngle = FingerAngle(pointer);
    }

    public void DragEvent(Vector2 pointer)
    {
        TakeCentre();
        var angle = FingerAngle(pointer);
        if (Vector2.Distance(pointer, centerPoint) > DeadRadius)
            wheelAngle += pointer.X > centerPoint.X ? angle - wheelPrevAngle : -(angle - wheelPrevAngle);
        wheelAngle = Maths.Clamp(wheelAngle, -maximumSteeringAngle, maximumSteeringAngle);
        wheelPrevAngle = angle;
    }

    public void ReleaseEvent(Vector2 pointer)
    {
        DragEvent(pointer);
        wheelBeingHeld = false;
    }

    void IPressable.OnPress(PointerEvent pointer) => PressEvent(pointer.Position);

    void IPressable.OnRelease(PointerEvent pointer) => ReleaseEvent(pointer.Position);

    void IDraggable.OnDrag(PointerEvent pointer) => DragEvent(pointer.Position);

    protected override void OnUpdate()
    {
        TakeCentre();
        if (!wheelBeingHeld && MathF.Abs(wheelAngle) > 1e-4f)
        {
            var step = wheelReleasedSpeed * Clock.Delta;
            wheelAngle = step >= MathF.Abs(wheelAngle) ? 0 : wheelAngle - MathF.Sign(wheelAngle) * step;
        }
        else if (!wheelBeingHeld) wheelAngle = 0;
        if (UI_Element is { } image) image.Transform.LocalRotation = Quaternion.Euler(0, 0, -wheelAngle);
    }
}
