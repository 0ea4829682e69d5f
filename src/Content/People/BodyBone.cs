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

/// <summary>Left and right of the paired joints.</summary>
public static class BodyBones
{
    const int Paired = BodyBone.FingersTip - BodyBone.Shoulder + 1;

    public const int Count = (int)BodyBone.Shoulder + 2 * Paired;

    public static bool IsLeft(this BodyBone joint) => joint > BodyBone.FingersTip;

    /// <summary>The same joint on the other side; a joint of the trunk is its own mirror.</summary>
    public static BodyBone Mirror(this BodyBone joint) => joint < BodyBone.Shoulder ? joint : joint.IsLeft() ? joint - Paired : joint + Paired;
}
