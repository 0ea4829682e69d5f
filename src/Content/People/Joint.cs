namespace Chimetown.Content.People;

/// <summary>The bones a body is skinned to. From <see cref="Shoulder"/> on these are the right side; the left ones follow in the same order.</summary>
public enum Joint : byte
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
public static class Joints
{
    const int Paired = Joint.FingersTip - Joint.Shoulder + 1;

    public const int Count = (int)Joint.Shoulder + 2 * Paired;

    public static bool IsLeft(this Joint joint) => joint > Joint.FingersTip;

    /// <summary>The same joint on the other side; a joint of the trunk is its own mirror.</summary>
    public static Joint Mirror(this Joint joint) => joint < Joint.Shoulder ? joint : joint.IsLeft() ? joint - Paired : joint + Paired;
}
