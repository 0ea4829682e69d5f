namespace Chimetown.Kits;

/// <summary>Shows a character coming down, and bending its knees if it lands on the spot.</summary>
public sealed class Fall : Ability
{
    // Less than this is a step down, not a fall.
    const float ShortestFall = .25f;
    const float LandSeconds = .3f;

    public Fall() => (StartType, StopType) = (AbilityStartType.Automatic, AbilityStopType.Automatic);

    public bool BigFlag { get; set; }

    float? landedAt;

    public override bool CanStartAbility() =>
        Motor.IsFree && !Motor.Grounded && !Motor.Hovering && (Motor.Launched || Motor.FallenHeight > ShortestFall);

    public override bool IsFinished() =>
        Motor.Hovering || (Motor.Grounded && (Motor.Moving || Age - landedAt >= LandSeconds));

    public override bool CanUseIK(int layer) => layer != AnimatorLayers.Base;

    public override string GetDestinationState(int layer) =>
        layer != AnimatorLayers.Base ? "" : landedAt is null ? States.Fall : States.Land;

    public override bool Move()
    {
        if (Motor.Grounded == landedAt is null)
        {
            landedAt = Motor.Grounded ? Age : null;
            Motions?.Refresh();
        }
        return true;
    }

    protected override void AbilityStarted()
    {
        landedAt = null;
        base.AbilityStarted();
    }
}
