/*
 * Sets the motor's Pace to Multiplier while the sprint button is held, beside other abilities, and
 * puts it back to 1 on stopping.
 */
namespace Chimetown.Kits;

/// <summary>Sprinting.</summary>
public sealed class SpeedChange : Ability
{
    public SpeedChange() => (InputName, StartType, StopType) = (Buttons.Sprint, AbilityStartType.Press, AbilityStopType.Release);

    public float Multiplier { get; set; } = 1.6f;

    public override bool IsConcurrentAbility() => true;

    protected override void AbilityStarted()
    {
        base.AbilityStarted();
        Motor.Pace = Multiplier;
    }

    protected override void AbilityStopped()
    {
        base.AbilityStopped();
        Motor.Pace = 1;
    }

    /// <summary>
    /// Stopping here keeps a disabled sprint from leaving its Pace behind.
    /// </summary>
    protected override void OnDisable() => StopAbility();
}
