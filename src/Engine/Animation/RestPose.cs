/*
 * Measures a rig once, from its bones' local positions, and keeps the result for the motions. The
 * constructor first collects modelled positions and mapped parents, then stands the joints upright
 * if the rig has turns, and takes the limb lengths last. Rig caches the instance and measures
 * again after a bone is set through its indexer.
 */
namespace Chimetown.Engine;

/// <summary>Where a rig's joints lie when it stands in a T-pose, in the space of the rig's object. Motions are solved against it.</summary>
public sealed class RestPose : Asset
{
    readonly Vector3[] joints = new Vector3[Rig.BoneCount];
    readonly int[] parents = new int[Rig.BoneCount];

    internal RestPose(Rig rig)
    {
        var modelled = new Vector3[Rig.BoneCount];
        for (var bone = 0; bone < Rig.BoneCount; bone++)
        {
            modelled[bone] = ModelledPosition(rig.Bones[bone], rig.Transform);
            parents[bone] = MappedParent(rig, rig.Bones[bone]);
        }
        // Needs a second loop, because a parent can have the higher number: UpperChest is 32, Neck
        // 9.
        for (var bone = 0; bone < Rig.BoneCount; bone++) joints[bone] = Upright(bone, modelled, rig.UprightTurns);

        HipsLocal = rig[HumanBone.Hips]?.LocalPosition ?? Vector3.Zero;
        // Taken before the upright turns and the shift, so it can differ from the Hips joint.
        ModelledHips = modelled[(int)HumanBone.Hips];
        SkullCentre = rig.SkullCentre;
        SkullRadius = rig.SkullRadius;
        BellyRadius = rig.BellyRadius;
        if (rig.UprightTurns != null) StandOnFeet(modelled[(int)HumanBone.LeftFoot].Y);

        Pelvis = (this[HumanBone.LeftUpperLeg] + this[HumanBone.RightUpperLeg]) / 2;
        // The right limbs are measured for both sides.
        ArmLength = Span(HumanBone.RightUpperArm, HumanBone.RightLowerArm) + Span(HumanBone.RightLowerArm, HumanBone.RightHand);
        LegLength = Span(HumanBone.RightUpperLeg, HumanBone.RightLowerLeg) + Span(HumanBone.RightLowerLeg, HumanBone.RightFoot);
    }

    /// <summary>The point midway between the hip joints.</summary>
    public Vector3 Pelvis { get; }

    public float ArmLength { get; }
    public float LegLength { get; }
    public Vector3 SkullCentre { get; }
    public float SkullRadius { get; }
    public float BellyRadius { get; }

    internal Vector3 HipsLocal { get; }
    internal Vector3 ModelledHips { get; }

    public Vector3 this[HumanBone bone] => joints[(int)bone];

    public float Span(HumanBone from, HumanBone to) => Vector3.Distance(this[from], this[to]);

    /// <summary>The nearest mapped bone above this one, or -1.</summary>
    internal int ParentOf(int bone) => parents[bone];

    static Vector3 ModelledPosition(Transform? bone, Transform root)
    {
        var position = Vector3.Zero;
        // Adds offsets without rotation or scale, so the bones must still be at rest. An unmapped
        // bone gives zero.
        for (var step = bone; step != null && step != root; step = step.Parent) position += step.LocalPosition;
        return position;
    }

    static int MappedParent(Rig rig, Transform? bone)
    {
        for (var step = bone?.Parent; step != null; step = step.Parent)
        {
            // Unmapped bones in between are skipped.
            var index = Array.IndexOf(rig.Bones, step);
            if (index >= 0) return index;
        }
        return -1;
    }

    Vector3 Upright(int bone, Vector3[] modelled, Quaternion[]? turns)
    {
        var parent = parents[bone];
        if (turns == null || parent < 0) return modelled[bone];
        // A joint swings with its parent's turn, not its own: .3 ahead of a parent that turns
        // forward to up becomes .3 above it.
        return Upright(parent, modelled, turns) + Vector3.Transform(modelled[bone] - modelled[parent], turns[parent]);
    }

    void StandOnFeet(float ankleHeight)
    {
        var foot = this[HumanBone.LeftFoot];
        // Puts the left ankle back at its modelled height and at Z 0: from -.2 to .1, every joint
        // rises by .3.
        var shift = new Vector3(0, ankleHeight - foot.Y, -foot.Z);
        for (var bone = 0; bone < Rig.BoneCount; bone++) joints[bone] += shift;
    }
}
