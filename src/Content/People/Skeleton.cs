namespace Chimetown.Content.People;

/// <summary>
/// Builds the one humanoid skeleton: a T-pose with every bone at identity and unit scale. The head, wrist and chest bones are the sockets
/// that faces, held things and back-packs are modelled for.
/// </summary>
public static class Skeleton
{
    /// <summary>The eye bones lie deep in the head, so that pupils hung on them slide along the face as they turn.</summary>
    static readonly Vector3 EyePivot = new(0, .062f, -.03f);

    static readonly (Joint Joint, Joint Parent, string Name, HumanBone? Left, HumanBone? Right)[] Limbs =
    [
        (Joint.Shoulder, Joint.Chest, "shoulder", HumanBone.LeftShoulder, HumanBone.RightShoulder),
        (Joint.Arm, Joint.Shoulder, "arm", HumanBone.LeftUpperArm, HumanBone.RightUpperArm),
        (Joint.Elbow, Joint.Arm, "elbow", HumanBone.LeftLowerArm, HumanBone.RightLowerArm),
        (Joint.Wrist, Joint.Elbow, "wrist", HumanBone.LeftHand, HumanBone.RightHand),
        (Joint.Leg, Joint.Hips, "leg", HumanBone.LeftUpperLeg, HumanBone.RightUpperLeg),
        (Joint.Knee, Joint.Leg, "knee", HumanBone.LeftLowerLeg, HumanBone.RightLowerLeg),
        (Joint.Ankle, Joint.Knee, "ankle", HumanBone.LeftFoot, HumanBone.RightFoot),
        (Joint.Thumb, Joint.Wrist, "thumb1", HumanBone.LeftThumb, HumanBone.RightThumb),
        (Joint.ThumbTip, Joint.Thumb, "thumb2", null, null),
        (Joint.Index, Joint.Wrist, "index1", HumanBone.LeftIndex, HumanBone.RightIndex),
        (Joint.IndexTip, Joint.Index, "index2", null, null),
        (Joint.Middle, Joint.Wrist, "middle1", HumanBone.LeftMiddle, HumanBone.RightMiddle),
        (Joint.MiddleTip, Joint.Middle, "middle2", null, null),
        (Joint.Fingers, Joint.Wrist, "fingers1", HumanBone.LeftFingers, HumanBone.RightFingers),
        (Joint.FingersTip, Joint.Fingers, "fingers2", null, null),
    ];

    /// <summary>Adds the bones and their <see cref="Rig"/> to <paramref name="owner"/>. Returns the bones, indexed by <see cref="Joint"/>.</summary>
    public static Transform[] Build(SceneObject owner, Physique body)
    {
        var rig = new Rig { SkullCentre = new Vector3(0, .115f, -.005f) * body.HeadScale, SkullRadius = .135f * body.HeadScale };
        var bones = new Transform[Joints.Count];

        Transform Add(Joint joint, Transform parent, Joint? origin, string name, HumanBone? mapped)
        {
            var bone = Bone(parent, name, body.RestPosition(joint) - (origin is { } from ? body.RestPosition(from) : Vector3.Zero));
            if (mapped is { } id) rig[id] = bone;
            return bones[(int)joint] = bone;
        }

        var hips = Add(Joint.Hips, Bone(owner.Transform, "root", Vector3.Zero), null, "center", HumanBone.Hips);
        var spine = Add(Joint.Spine, Bone(hips, "groove", Vector3.Zero), Joint.Hips, "upper body", HumanBone.Spine);
        var chest = Add(Joint.Chest, spine, Joint.Spine, "upper body2", HumanBone.Chest);
        var neck = Add(Joint.Neck, chest, Joint.Chest, "neck", HumanBone.Neck);
        var head = Add(Joint.Head, neck, Joint.Neck, "head", HumanBone.Head);
        rig[HumanBone.LeftEye] = Bone(head, "eyes", EyePivot);
        rig[HumanBone.RightEye] = Bone(head, "eye_R_", EyePivot with { X = .054f });
        Bone(head, "eye_L_", EyePivot with { X = -.054f });

        foreach (var (joint, parent, name, left, right) in Limbs)
        {
            Add(joint.Mirror(), bones[(int)parent.Mirror()], parent.Mirror(), name + "_L", left);
            Add(joint, bones[(int)parent], parent, name + "_R", right);
        }

        owner.Add(rig);
        return bones;
    }

    /// <summary>The bind poses of a mesh modelled on <paramref name="body"/>, indexed by <see cref="Joint"/>.</summary>
    public static Matrix4x4[] BindPoses(Physique body) =>
        [.. Enumerable.Range(0, Joints.Count).Select(joint => Matrix4x4.CreateTranslation(-body.RestPosition((Joint)joint)))];

    static Transform Bone(Transform parent, string name, Vector3 offset)
    {
        var bone = parent.Owner.Child(name).Transform;
        bone.LocalPosition = offset;
        return bone;
    }
}
