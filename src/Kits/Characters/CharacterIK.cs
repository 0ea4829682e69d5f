namespace Chimetown.Kits;

/// <summary>Plants a walking character's feet on stairs and slopes, and lets go of them whenever the legs are doing something else.</summary>
public sealed class CharacterIK : FootIK
{
    public bool FootIKON { get; set; } = true;

    CharacterMotor? motor;

    protected override void Solve()
    {
        motor ??= Require<CharacterMotor>();
        Weight = FootIKON && motor is { Enabled: true, Grounded: true } && motor.CanUseIK(AnimatorLayers.Base) ? 1 : 0;
        base.Solve();
    }
}
