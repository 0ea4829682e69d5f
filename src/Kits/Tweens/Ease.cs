/*
 * Bends a tween's elapsed share into the progress it applies; Out, listed first, is the default.
 */
namespace Chimetown.Kits;

/// <summary>How a tween's progress follows its time.</summary>
public enum Ease { Out, Linear, In, InOut, Overshoot }

public static class Easing
{
    /// <summary>
    /// At 1.7, progress peaks near 1.1 around t = .58, then falls back to 1.
    /// </summary>
    const float OvershootAmount = 1.7f;

    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.In => t * t,
        Ease.Out => t * (2 - t),
        Ease.InOut => Maths.Smooth(t),
        Ease.Overshoot => 1 + (t - 1) * (t - 1) * ((OvershootAmount + 1) * (t - 1) + OvershootAmount),
        _ => t,
    };
}
