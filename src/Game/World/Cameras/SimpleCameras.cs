namespace Chimetown.Game.World;

/// <summary>Keeps the main camera looking at an event's target while it drifts to a spot near it.</summary>
public sealed class CameraLookAtTargetFreeze : Component
{
    public Transform? target;
    public float speed = .5f;
    public Vector3 Zoom_offset;

    protected override void OnStep()
    {
        if (!target.Exists() || Camera.Main?.Transform is not { } eye) return;
        eye.LookAt(target.Position);
        eye.Position = Vector3.Lerp(eye.Position, target.Position + Zoom_offset, Maths.Clamp01(speed * Clock.Delta));
    }
}

/// <summary>Swings a camera round its parent by the look input.</summary>
public sealed class CameraRotate : Component
{
    const float DegreesPerSecond = 50;

    /// <summary>Keeps the roll that the swinging builds up.</summary>
    public bool Zrotate = true;

    protected override void OnStep()
    {
        Vector2 look = new(TouchInput.Axis("Mouse X"), TouchInput.Axis("Mouse Y"));
        if (look == Vector2.Zero || Transform.Parent is not { } pivot) return;
        look *= DegreesPerSecond * Clock.Delta;
        Transform.Orbit(pivot.Position, Vector3.Up, look.X);
        Transform.Orbit(pivot.Position, Transform.Right, -look.Y);
        if (!Zrotate) Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = 0 };
    }
}

/// <summary>Trails a target from behind and above, easing its height and heading.</summary>
public sealed class CameraScript : Component
{
    public Transform? target;
    public float distance = 10, height = 3, heightDamping = 2, rotationDamping = 3;

    protected override void OnLateUpdate()
    {
        if (!target.Exists()) return;
        var yaw = Maths.LerpAngle(Transform.EulerAngles.Y, target.EulerAngles.Y, rotationDamping * Clock.Delta);
        var level = Maths.Lerp(Transform.Position.Y, target.Position.Y + height, heightDamping * Clock.Delta);
        Transform.Position = (target.Position - Vector3.FromYaw(yaw) * distance) with { Y = level };
        Transform.LookAt(target.Position);
    }
}
