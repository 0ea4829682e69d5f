using Chimetown.Kits;

namespace Chimetown.Content.People;

/// <summary>
/// The sway of a body's hems: the bones that carry a skirt's, a coat's or a cape's hem trail a quick turn and drift with the wind, a few
/// centimetres at most. Each turns about a point high above its joint, so that the hem moves sideways as a whole and never lifts, as
/// a tilt about the hip would lift one side.
/// </summary>
public static class Hems
{
    /// <summary>Where a hem's bone turns, above the joint that carries it.</summary>
    public static readonly Vector3 Pivot = new(0, 2.5f, 0);

    /// <summary>The furthest a hem's bone turns: about 3.5 cm of drift at a knee-length hem.</summary>
    public const float MostDegrees = .7f;

    /// <summary>From the pivot down past the joint to a knee-length hem, about.</summary>
    static readonly Vector3 Reach = new(0, -2.95f, 0);

    public static Sway Sway(Transform[] bones) => new()
    {
        Bones = Skeleton.HemBones(bones),
        EndOffset = Reach,
        MaxDegrees = MostDegrees,
        Stiffness = 200,
        Damping = 10,
    };
}
