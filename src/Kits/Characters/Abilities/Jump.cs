namespace Chimetown.Kits;

/// <summary>The rising half of a jump; <see cref="Fall"/> takes over at the top.</summary>
public sealed class Jump : Ability
{
    const float NormalForce = 6;

    // A press this soon after running off an edge still counts.
    const float GraceSeconds = .12f;

    public Jump() => (InputName, StartType, StopType) = (Buttons.Jump, AbilityStartType.Press, AbilityStopType.Automatic);

    /// <summary>The take-off speed in metres a second.</summary>
    public float Force { get; set; } = NormalForce;

    /// <summary>The force to return to after a change of size.</summary>
    public float OriginalForce { get; set; } = NormalForce;

    public bool BigFlag { get; set; }

    public override bool CanStartAbility() =>
        Motor.IsFree && !Motor.Coasting && (Motor.Grounded || (Motor.SecondsAirborne < GraceSeconds && Motor.Velocity.Y <= 0));

    public override bool IsFinished() => Motor.Grounded || Motor.Velocity.Y <= 0;

    public override bool CanUseIK(int layer) => layer != AnimatorLayers.Base;

    public override string GetDestinationState(int layer) => layer == AnimatorLayers.Base ? States.Jump : "";

    protected override void AbilityStarted()
    {
        base.AbilityStarted();
        Motor.Launch(Force * MathF.Sqrt(Math.Min(1, Motor.Scale)));
    }
}
