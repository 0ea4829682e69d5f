namespace Chimetown.Content.People;

/// <summary>
/// Builds the one humanoid skeleton: a T-pose with every bone at identity and unit scale. The head, wrist and chest bones are the sockets
/// that faces, held things and back-packs are modelled for.
/// </summary>
public static class Skeleton
{
    /// <summary>The eye bones lie deep in the head, so that pupils hung on them slide along the face as they turn.</summary>
    static readonly Vector3 EyePivot = new(0, .062f, -.03f);

    static readonly (BodyBone Joint, BodyBone Parent, string Name, HumanBone? Left, HumanBone? Right)[] Limbs =
    [
        (BodyBone.Shoulder, BodyBone.Chest, "shoulder", HumanBone.LeftShoulder, HumanBone.RightShoulder),
        (BodyBone.Arm, BodyBone.Shoulder, "arm", HumanBone.LeftUpperArm, HumanBone.RightUpperArm),
        (BodyBone.Elbow, BodyBone.Arm, "elbow", HumanBone.LeftLowerArm, HumanBone.RightLowerArm),
        (BodyBone.Wrist, BodyBone.Elbow, "wrist", HumanBone.LeftHand, HumanBone.RightHand),
        (BodyBone.Leg, BodyBone.Hips, "leg", HumanBone.LeftUpperLeg, HumanBone.RightUpperLeg),
        (BodyBone.Knee, BodyBone.Leg, "knee", HumanBone.LeftLowerLeg, HumanBone.RightLowerLeg),
        (BodyBone.Ankle, BodyBone.Knee, "ankle", HumanBone.LeftFoot, HumanBone.RightFoot),
        (BodyBone.Thumb, BodyBone.Wrist, "thumb1", HumanBone.LeftThumb, HumanBone.RightThumb),
        (BodyBone.ThumbTip, BodyBone.Thumb, "thumb2", null, null),
        (BodyBone.Index, BodyBone.Wrist, "index1", HumanBone.LeftIndex, HumanBone.RightIndex),
        (BodyBone.IndexTip, BodyBone.Index, "index2", null, null),
        (BodyBone.Middle, BodyBone.Wrist, "middle1", HumanBone.LeftMiddle, HumanBone.RightMiddle),
        (BodyBone.MiddleTip, BodyBone.Middle, "middle2", null, null),
        (BodyBone.Fingers, BodyBone.Wrist, "fingers1", HumanBone.LeftFingers, HumanBone.RightFingers),
        (BodyBone.FingersTip, BodyBone.Fingers, "fingers2", null, null),
    ];

    /// <summary>
    /// Adds the bones and their <see cref="Rig"/> to <paramref name="owner"/>. Returns the bones, indexed by <see cref="BodyBone"/>.
    /// </summary>
    public static Transform[] Build(SceneObject owner, Physique body)
    {
        var rig = new Rig { SkullCentre = new Vector3(0, .105f, -.005f) * body.HeadScale, SkullRadius = .135f * body.HeadScale, BellyRadius = body.Depth + body.ArmRadius };
        var bones = new Transform[BodyBones.WithHems];

        Transform Add(BodyBone joint, Transform parent, BodyBone? origin, string name, HumanBone? mapped)
        {
            var bone = NewBone(parent, name, body.RestPosition(joint) - (origin is { } from ? body.RestPosition(from) : Vector3.Zero));
            if (mapped is { } id) rig[id] = bone;
            return bones[(int)joint] = bone;
        }

        var hips = Add(BodyBone.Hips, NewBone(owner.Transform, "root", Vector3.Zero), null, "center", HumanBone.Hips);
        var spine = Add(BodyBone.Spine, NewBone(hips, "groove", Vector3.Zero), BodyBone.Hips, "upper body", HumanBone.Spine);
        var chest = Add(BodyBone.Chest, spine, BodyBone.Spine, "upper body2", HumanBone.Chest);
        var neck = Add(BodyBone.Neck, chest, BodyBone.Chest, "neck", HumanBone.Neck);
        var head = Add(BodyBone.Head, neck, BodyBone.Neck, "head", HumanBone.Head);
        rig[HumanBone.LeftEye] = NewBone(head, "eyes", EyePivot);
        rig[HumanBone.RightEye] = NewBone(head, "eye_R_", EyePivot with { X = .054f });
        NewBone(head, "eye_L_", EyePivot with { X = -.054f });

        foreach (var (joint, parent, name, left, right) in Limbs)
        {
            Add(joint.Mirror(), bones[(int)parent.Mirror()], parent.Mirror(), name + "_L", left);
            Add(joint, bones[(int)parent], parent, name + "_R", right);
        }

        foreach (var hem in (ReadOnlySpan<BodyBone>)[BodyBones.HemRight, BodyBones.HemLeft, BodyBones.CapeHem])
            bones[(int)hem] = NewBone(bones[(int)hem.Carrier()], HemNames[hem - BodyBones.HemRight], Hems.Pivot);

        owner.Add(rig);
        return bones;
    }

    static readonly string[] HemNames = ["hem_R", "hem_L", "hem_back"];

    /// <summary>The bones of the hems, which <see cref="Build"/> puts at the end of its list.</summary>
    public static List<Transform> HemBones(Transform[] bones) =>
        [bones[(int)BodyBones.HemRight], bones[(int)BodyBones.HemLeft], bones[(int)BodyBones.CapeHem]];

    /// <summary>The bind poses of a mesh modelled on <paramref name="body"/>, indexed by <see cref="BodyBone"/>.</summary>
    public static Matrix4x4[] BindPoses(Physique body) =>
        [.. Enumerable.Range(0, BodyBones.WithHems).Select(joint => Matrix4x4.CreateTranslation(-RestPosition(body, (BodyBone)joint)))];

    static Vector3 RestPosition(Physique body, BodyBone joint) => body.RestPosition(joint.Carrier()) + (joint >= BodyBones.HemRight ? Hems.Pivot : Vector3.Zero);

    static Transform NewBone(Transform parent, string name, Vector3 offset)
    {
        var bone = parent.Owner.Child(name).Transform;
        bone.LocalPosition = offset;
        return bone;
    }
}
