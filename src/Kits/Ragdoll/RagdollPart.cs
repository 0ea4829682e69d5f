namespace Chimetown.Kits;

/// <summary>One of a ragdoll's eleven bodies. Sizes come from the rig's own proportions, so they fit anyone at any scale.</summary>
/// <param name="Parent">The bone it hangs from; the hips name themselves.</param>
/// <param name="End">The bone at a limb's far end.</param>
/// <param name="Share">Its share of the whole mass. Limbs are heavier than in life, because like masses make steady joints.</param>
/// <param name="Middle">The Euler angles, from the T-pose, of the middle of its range.</param>
/// <param name="Range">How far it may swing from there, in degrees.</param>
/// <param name="Hinge">The one axis of an elbow or a knee.</param>
sealed record RagdollPart(
    HumanBone Bone, HumanBone Parent, HumanBone End, float Share, Vector3 Middle, float Range, float Twist = 0, Vector3? Hinge = null)
{
    const float ArmThickness = .11f, LegThickness = .09f;
    /// <summary>How far a hand and a foot reach beyond their joints, as a share of the bone before them.</summary>
    const float HandReach = .55f, FootReach = .18f;

    /// <summary>In the order that the game numbers them.</summary>
    public static readonly RagdollPart[] All =
    [
        new(HumanBone.Head, HumanBone.Spine, HumanBone.Head, .09f, new(5, 0, 0), 35, 45),
        new(HumanBone.Spine, HumanBone.Hips, HumanBone.Neck, .19f, new(12, 0, 0), 25, 20),
        new(HumanBone.Hips, HumanBone.Hips, HumanBone.Spine, .18f, default, 0),
        new(HumanBone.LeftUpperArm, HumanBone.Spine, HumanBone.LeftLowerArm, .055f, new(0, 25, 25), 80, 60),
        new(HumanBone.LeftLowerArm, HumanBone.LeftUpperArm, HumanBone.LeftHand, .045f, new(0, 65, 0), 65, Hinge: Vector3.UnitY),
        new(HumanBone.RightUpperArm, HumanBone.Spine, HumanBone.RightLowerArm, .055f, new(0, -25, -25), 80, 60),
        new(HumanBone.RightLowerArm, HumanBone.RightUpperArm, HumanBone.RightHand, .045f, new(0, -65, 0), 65, Hinge: Vector3.UnitY),
        new(HumanBone.LeftUpperLeg, HumanBone.Hips, HumanBone.LeftLowerLeg, .1f, new(-25, 0, 0), 35, 15),
        new(HumanBone.LeftLowerLeg, HumanBone.LeftUpperLeg, HumanBone.LeftFoot, .07f, new(55, 0, 0), 55, Hinge: Vector3.UnitX),
        new(HumanBone.RightUpperLeg, HumanBone.Hips, HumanBone.RightLowerLeg, .1f, new(-25, 0, 0), 35, 15),
        new(HumanBone.RightLowerLeg, HumanBone.RightUpperLeg, HumanBone.RightFoot, .07f, new(55, 0, 0), 55, Hinge: Vector3.UnitX),
    ];

    public Collider NewCollider(Rig rig)
    {
        var rest = rig.Rest;
        if (Bone == HumanBone.Head) return new SphereCollider { Center = rest.SkullCentre, Radius = rest.SkullRadius };

        var toBone = Upright(rig, Bone).Inverted;
        var shoulders = rest.Span(HumanBone.LeftUpperArm, HumanBone.RightUpperArm);
        if (Bone is HumanBone.Spine or HumanBone.Hips)
        {
            var low = Bone == HumanBone.Hips ? rest.Pelvis + Vector3.Down * shoulders / 4 : rest[Bone];
            var high = rig[End] is null ? rest[HumanBone.Head] : rest[End];
            var size = new Vector3(shoulders * .9f, MathF.Max(high.Y - low.Y, shoulders / 3), shoulders * .7f);
            return new BoxCollider { Center = toBone * ((low + high) / 2 - rest[Bone]), Size = Vector3.Abs(toBone * size) };
        }

        var isArm = Bone >= HumanBone.LeftUpperArm;
        var limb = toBone * (rest[End] - rest[Bone]) * (Hinge is null ? 1 : 1 + (isArm ? HandReach : FootReach));
        var radius = MathF.Max(isArm ? rest.ArmLength * ArmThickness : rest.LegLength * LegThickness, shoulders * (isArm ? .17f : .24f));
        return new CapsuleCollider { Axis = limb, Center = limb / 2, Height = limb.Length(), Radius = radius };
    }

    public Joint NewJoint(Rig rig, Body parent)
    {
        var toBone = Upright(rig, Bone).Inverted;
        var along = Bone == HumanBone.Head || rig[End] is null ? Vector3.Up : rig.Rest[End] - rig.Rest[Bone];
        Joint joint = Hinge is { } axis
            ? new HingeJoint { Axis = toBone * axis, Limits = (-Range, Range) }
            : new SwingJoint { Axis = toBone * along, Swing = Range, Twist = Twist };
        joint.Connected = parent;
        joint.Neutral = Upright(rig, Parent).Inverted * Quaternion.Euler(Middle) * toBone.Inverted;
        return joint;
    }

    static Quaternion Upright(Rig rig, HumanBone bone) => rig.UprightTurns?[(int)bone] ?? Quaternion.Identity;
}
