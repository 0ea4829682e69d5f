/*
 * Tests boxes against a standing or moving box, as the collider trees do at their nodes and
 * leaves. The constructor prepares the inverse of the travel once, and Meets then needs only a few
 * multiplications per box.
 */
namespace Chimetown.Engine;

/// <summary>The space a search covers: a box, standing still or dragged along a line.</summary>
internal readonly struct Region
{
    const float Slack = 2e-3f;

    public readonly Vector3 Centre, Reach, Travel;
    readonly Vector3 perTravel;
    readonly bool moves;

    public Region(Vector3 centre, Vector3 reach, Vector3 travel = default)
    {
        (Centre, Reach, Travel) = (centre, reach + new Vector3(Slack), travel);
        moves = travel != Vector3.Zero;
        // The floor keeps the inverse finite on an axis without travel, where zero times infinity
        // would otherwise not be a number.
        if (moves) perTravel = Vector3.One / Vector3.CopySign(Vector3.MaxNative(Vector3.Abs(travel), new Vector3(1e-12f)), travel);
    }

    public Region(in Bounds bounds, Vector3 travel = default) : this(bounds.Center, bounds.HalfSize, travel) { }

    public bool Meets(Vector3 min, Vector3 max)
    {
        // Growing the other box by the reach leaves only a point to test, moving from zero.
        Vector3 low = min - Reach - Centre, high = max + Reach - Centre;
        if (!moves) return Vector3.LessThanOrEqualAll(low, Vector3.Zero) && Vector3.GreaterThanOrEqualAll(high, Vector3.Zero);

        // These are fractions of the travel: with 10 along X and a grown box from 4 to 6, it
        // enters at 0.4 and leaves at 0.6. The boxes meet if the last entry, at least 0, is no
        // later than the first exit, at most 1.
        Vector3 near = Vector3.MinNative(low * perTravel, high * perTravel), far = Vector3.MaxNative(low * perTravel, high * perTravel);
        var enter = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0));
        return enter <= float.MinNative(float.MinNative(far.X, far.Y), float.MinNative(far.Z, 1));
    }

    /// <summary>A region that covers this one in another space.</summary>
    public Region In(in Matrix4x4 space) => new(
        Vector3.Transform(Centre, space),
        Vector3.Abs(space.X.AsVector3()) * Reach.X + Vector3.Abs(space.Y.AsVector3()) * Reach.Y + Vector3.Abs(space.Z.AsVector3()) * Reach.Z,
        Vector3.TransformNormal(Travel, space));
}
