namespace Chimetown.Game.Vehicles;

/// <summary>
/// Feeds the on-screen controls to the player's car: the steering wheel and the pedals, or the tilt and the pedals, whichever the
/// player chose. On the desktop the tilt is where the pointer stands across the window.
/// </summary>
public sealed class SendUIInput : Component
{
    /// <summary>The first moments of throttle are eased in at this rate a second.</summary>
    const float RampPerSecond = 5;

    /// <summary>A full tilt is this much steer.</summary>
    const float TiltSteer = 1.5f;

    public AICarDriver? to;
    public SteerWheelUI? steerWheel;

    /// <summary>The pedals with the tilt, and the pedals with the wheel.</summary>
    public SceneObject? UI_Tap_Acc, UI_Steer_BTNS;

    public float toY;
    public float yCounter;

    bool shown;

    public void GiveDriver(AICarDriver driver) => to = driver;

    /// <summary>Bound to the pedals: 1 is the accelerator, -1 the brake and reverse, 0 neither.</summary>
    public void SetInputY(float newY) => toY = newY;

    /// <summary>The control layout the player chose; a stored value that is none of them is the keyboard.</summary>
    public static AICarDriver.ControlTypes ChosenControls()
    {
        var stored = Preferences.GetInt(AICarDriver.InputTypePreference, 0);
        return stored is >= 0 and <= 2 ? (AICarDriver.ControlTypes)stored : AICarDriver.ControlTypes.Keyboard;
    }

    protected override void OnUpdate()
    {
        if (!shown)
        {
            shown = true;
            var chosen = ChosenControls();
            UI_Steer_BTNS?.Active = chosen == AICarDriver.ControlTypes.UI_SteerWheel_BTNS;
            UI_Tap_Acc?.Active = chosen == AICarDriver.ControlTypes.UI_Tap_and_Acc_Control;
        }
        yCounter = MathF.Min(1, yCounter + RampPerSecond * Clock.Delta);
        if (to is not { } driver) return;
        var throttle = Maths.Clamp(Maths.Lerp(0, toY, yCounter), -1, 1);
        if (driver.controlType == AICarDriver.ControlTypes.UI_SteerWheel_BTNS)
        {
            if (steerWheel is not null) driver.SetInputX(steerWheel.GetClampedValue());
            driver.SetInputY(throttle);
        }
        else if (driver.controlType == AICarDriver.ControlTypes.UI_Tap_and_Acc_Control)
        {
            driver.SetInputY(throttle);
            driver.SetInputX(Maths.Clamp(AICarDriver.Tilt * TiltSteer, -1, 1));
        }
    }
}
