namespace Chimetown.Kits;

/// <summary>The player's hands on the wheel: the move axes drive and steer, the jump button pulls the hand brake.</summary>
public sealed class VehicleStandardInput : Component
{
    public string ThrottleAxis { get; set; } = TouchInput.Vertical;
    public string SteerAxis { get; set; } = TouchInput.Horizontal;
    public string HandBrakeButton { get; set; } = "Jump";

    VehicleController? car;

    protected override void OnEnable() => car = Get<VehicleController>();

    protected override void OnUpdate()
    {
        if (car is null) return;
        car.throttleInput = Maths.Clamp(TouchInput.Axis(ThrottleAxis), -1, 1);
        car.steerInput = Maths.Clamp(TouchInput.Axis(SteerAxis), -1, 1);
        car.handbrakeInput = TouchInput.Held(HandBrakeButton);
        car.brakeInput = 0;
    }

    protected override void OnDisable()
    {
        if (car is null) return;
        (car.throttleInput, car.steerInput, car.brakeInput, car.handbrakeInput) = (0, 0, 0, false);
    }
}
