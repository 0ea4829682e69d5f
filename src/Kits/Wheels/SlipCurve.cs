namespace Chimetown.Kits;

/// <summary>
/// How much grip a tyre has as it slips: the most at <see cref="ExtremumSlip"/>, falling to <see cref="AsymptoteValue"/> once it
/// slides past <see cref="AsymptoteSlip"/>. Values are shares of the load on the wheel; slip is in metres a second.
/// </summary>
public sealed record SlipCurve(float ExtremumSlip, float ExtremumValue, float AsymptoteSlip, float AsymptoteValue, float Stiffness = 1)
{
    public static readonly SlipCurve Forward = new(.4f, 1, .8f, .5f, 1.1f);
    public static readonly SlipCurve Sideways = new(.2f, 1, .5f, .75f, 1.2f);

    /// <summary>
    /// The grip the tyre can give at this slip. Below the extremum the tyre has not used its grip up, so the whole extremum is on
    /// offer: a tyre that barely slips still holds the car.
    /// </summary>
    public float Limit(float slip)
    {
        slip = MathF.Abs(slip);
        if (slip <= ExtremumSlip) return ExtremumValue * Stiffness;
        if (slip >= AsymptoteSlip) return AsymptoteValue * Stiffness;
        var t = (slip - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
        var eased = t * t * (3 - 2 * t);
        return (ExtremumValue + (AsymptoteValue - ExtremumValue) * eased) * Stiffness;
    }

    public SlipCurve Scaled(float stiffness) => this with { Stiffness = Stiffness * stiffness };
}
