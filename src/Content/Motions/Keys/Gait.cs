namespace Chimetown.Content.Motions;

/// <summary>
/// How feet step. A foot sweeps <paramref name="Sweep"/> backward at a steady pace while it is down, which is the share
/// <paramref name="Duty"/> of a cycle, and rises by <paramref name="Lift"/> on its way forward. Lengths are hundredths of hip height.
/// </summary>
readonly record struct Gait(float Sweep, float Lift, float Duty, float Cycles = 1)
{
    public static readonly Gait Standing = new(0, 0, .64f);

    const float HeelStrikeDegrees = -16, PushOffDegrees = 42, TrailDegreesPerLift = 3.8f;
    const float FullStride = 80;
    const float SideStepShare = .45f;

    /// <summary>How far one cycle carries the body, in hip heights.</summary>
    public float Distance => Sweep / Duty / 100;

    public static Gait From(float[] numbers) => new(numbers[0], numbers[1], numbers[2] / 100, numbers.Length > 3 ? numbers[3] : 1);

    public static Gait Lerp(Gait from, Gait to, float t) =>
        new(float.Lerp(from.Sweep, to.Sweep, t), float.Lerp(from.Lift, to.Lift, t), float.Lerp(from.Duty, to.Duty, t));

    /// <summary>Side steps are shorter, or the legs would cross.</summary>
    public Gait Toward(float heading) => this with { Sweep = Sweep * float.Lerp(1, SideStepShare, MathF.Abs(Maths.SinDegrees(heading))) };

    /// <summary>The right foot lands at phase 0.</summary>
    public void Apply(float phase, Span<float> stance, float heading = 0)
    {
        var way = Vector3.FromYaw(heading);
        Step(Maths.Wrap(phase * Cycles, 1), stance.Slice(Channel.Right, Channel.SideSize), way.X, way.Z);
        Step(Maths.Wrap(phase * Cycles + .5f, 1), stance.Slice(Channel.Left, Channel.SideSize), -way.X, way.Z);
    }

    /// <summary>One foot's place along its sweep (0.5 in front to -0.5 behind) and its height (0 to 1).</summary>
    public (float Along, float Height) FootAt(float phase)
    {
        if (phase < Duty) return (.5f - phase / Duty, 0);
        var t = (phase - Duty) / (1 - Duty);

        // The foot leaves and meets the ground still moving backward, and a runner's heel comes up early.
        var trail = MathF.Min(1.7f, (1 - Duty) / Duty) * t * (1 - t) * (1 - 2 * t);
        return (Maths.Smooth(t) - .5f - trail, MathF.Sin(MathF.PI * MathF.Pow(t, .78f)));
    }

    void Step(float phase, Span<float> limb, float outward, float forward)
    {
        var (along, height) = FootAt(phase);
        limb[Channel.FootShift] += along * Sweep * outward;
        limb[Channel.FootShift + 1] += height * Lift;
        limb[Channel.FootShift + 2] += along * Sweep * forward;
        limb[Channel.Toe] += FootRoll(phase) * Maths.Clamp01(Sweep * forward / FullStride);
    }

    float FootRoll(float phase)
    {
        if (phase < Duty)
            return HeelStrikeDegrees * (1 - Maths.Smooth(phase / Duty * 4)) + PushOffDegrees * MathF.Pow(Maths.Fraction(.5f, 1, phase / Duty), 2);
        var t = (phase - Duty) / (1 - Duty);

        // The higher a foot is lifted, the more its toe trails on the way up.
        var trailing = Lift * TrailDegreesPerLift * MathF.Sin(MathF.PI * t) * (1 - t) * (1 - t);
        return float.Lerp(PushOffDegrees, HeelStrikeDegrees, Maths.Smooth(t)) + trailing;
    }
}
