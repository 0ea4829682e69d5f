namespace Chimetown.Game.Vehicles;

/// <summary>
/// The simplest car there is: a push along its nose from the move keys and its front wheels turned by the steering. The kart
/// corner's test car is one, and the playground's pedal car is built on it.
/// </summary>
public class Controller : Component
{
    public Body? rb;
    public Transform? FL, FR, BL, BR;

    /// <summary>Newtons of push at full throttle.</summary>
    public float torque = 100;

    /// <summary>Degrees the front wheels turn at full lock.</summary>
    public float maxAngle = 30;

    /// <summary>The braking part of the move keys, 0 to 1.</summary>
    public float BrakeInput { get; set; }

    protected override void OnStart()
    {
        rb ??= Get<Body>();
        rb?.CenterOfMass = new(0, -.5f, 0);
    }

    protected override void OnDisable() => BrakeInput = 0;

    protected override void OnStep()
    {
        var (v, h) = (TouchInput.Axis(TouchInput.Vertical), TouchInput.Axis(TouchInput.Horizontal));
        BrakeInput = -Math.Clamp(v, -1, 0);
        rb?.AddLocalForce(Vector3.Forward * (torque * v));
        if (FL is null || FR is null) return;
        FL.LocalRotation = FR.LocalRotation = Quaternion.Euler(0, h * maxAngle, 0);
    }
}
