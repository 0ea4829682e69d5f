namespace Chimetown.Content.People;

/// <summary>
/// The surface that hair lies on: a dome over the skull that carries on as a curtain. A place on it is a bearing in degrees and a fall,
/// the distance in metres that hair has run from the crown.
/// </summary>
static class Scalp
{
    /// <summary>The fall at the widest part of the head.</summary>
    public const float Brim = .186f;

    const float BrimY = .118f, DomeHeight = .11f, HalfWidth = .128f, HalfDepth = .131f, CentreZ = -.007f;

    public static float FallAt(float y) =>
        y <= BrimY ? Brim + BrimY - y : Brim * MathF.Acos(Math.Min((y - BrimY) / DomeHeight, 1)) / (MathF.PI / 2);

    public static Vector3 At(float bearing, float fall, float lift, float tuck = 0, bool beforeShoulder = false)
    {
        var (girth, height) = MathF.SinCos(Math.Min(fall / Brim, 1) * MathF.PI / 2);
        var hang = Math.Max(fall - Brim, 0);
        var y = BrimY + height * (DomeHeight + lift) - hang;
        var inward = tuck * MathF.Pow(Math.Min(hang / BrimY, 1.25f), 2);
        var round = Curve.Ring(bearing) * girth;
        var at = new Vector3(round.X * (HalfWidth * (1 - inward * .22f) + lift), y,
            CentreZ + round.Y * (HalfDepth * (1 - inward * .4f) + lift));

        // Long hair parts round the shoulders.
        var parted = Curve.Smooth(.02f, -.15f, y) * Curve.Smooth(.7f, .4f, tuck);
        at.Z = float.Lerp(at.Z, beforeShoulder ? .075f + round.Y * .05f + lift : -.088f + round.Y * .042f - lift, parted);
        at.X *= 1 - parted * (beforeShoulder ? .2f : .1f);
        return at;
    }

    public static Vector3 Normal(float bearing, float fall)
    {
        var (girth, height) = MathF.SinCos(Math.Min(fall / Brim, 1) * MathF.PI / 2);
        var round = Curve.Ring(bearing) * girth;
        return Vector3.Normalize(new(round.X, height - .25f * Curve.Smooth(Brim, Brim + .14f, fall), round.Y));
    }
}
