namespace Chimetown.Content.People;

/// <summary>
/// The bones a body is skinned to. From <see cref="Shoulder"/> on these are the right side; the left ones follow in the same order.
/// </summary>
public enum BodyBone : byte
{
    Hips,
    Spine,
    Chest,
    Neck,
    Head,
    Shoulder,
    Arm,
    Elbow,
    Wrist,
    Leg,
    Knee,
    Ankle,
    Thumb,
    ThumbTip,
    Index,
    IndexTip,
    Middle,
    MiddleTip,
    Fingers,
    FingersTip,
}

/// <summary>Left and right of the paired joints, and the hems' bones after them.</summary>
public static class BodyBones
{
    const int Paired = BodyBone.FingersTip - BodyBone.Shoulder + 1;

    /// <summary>The joints that motions move.</summary>
    public const int Count = (int)BodyBone.Shoulder + 2 * Paired;

    /// <summary>
    /// Bones past the joints, which no motion moves: each hangs from a joint, the right or left thigh or the spine, and carries the
    /// hem of a skirt, a coat or a cape there. At rest it moves as its joint; the wind or a quick turn lets it drift a little.
    /// </summary>
    public const BodyBone HemRight = (BodyBone)Count, HemLeft = (BodyBone)(Count + 1), CapeHem = (BodyBone)(Count + 2);

    /// <summary>The joints and the hems' bones: how many bones a body's mesh is skinned to.</summary>
    public const int WithHems = Count + 3;

    public static bool IsLeft(this BodyBone joint) => joint is > BodyBone.FingersTip and < HemRight || joint == HemLeft;

    /// <summary>The same joint on the other side; a joint of the trunk is its own mirror.</summary>
    public static BodyBone Mirror(this BodyBone joint) => joint switch
    {
        < BodyBone.Shoulder or CapeHem => joint,
        HemRight => HemLeft,
        HemLeft => HemRight,
        _ => joint.IsLeft() ? joint - Paired : joint + Paired,
    };

    /// <summary>The joint that a bone sits on: itself, or for a hem's bone the joint that carries it.</summary>
    public static BodyBone Carrier(this BodyBone joint) => joint switch
    {
        HemRight => BodyBone.Leg,
        HemLeft => BodyBone.Leg.Mirror(),
        CapeHem => BodyBone.Spine,
        _ => joint,
    };
}
