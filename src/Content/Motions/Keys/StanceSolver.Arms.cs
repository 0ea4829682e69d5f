/*
 * Poses one arm, from the shoulder down to the fingers, once the trunk and that side's leg are
 * solved. SolveArm asks HandTarget where the hand should be, shrugs the shoulder towards it, bends
 * the elbow and passes the arm's rotations to TurnHand, which aims the hand. CurlFingers closes
 * the grip separately. Positions and directions are worked out in the body's space, while the
 * rotations written to the pose are relative to the parent bone.
 */
using Chimetown.Kits;
using static Chimetown.Engine.HumanBone;

namespace Chimetown.Content.Motions;

ref partial struct StanceSolver
{
    const float ElbowOutDegrees = 22;
    const float RaisedShoulderDegrees = 15;
    const float CurlDegrees = .88f, SpreadDegrees = .13f;

    readonly void SolveArm(Side side, Vector3 knee)
    {
        var collar = pelvis + chestJoint + chest * (rest[side[LeftShoulder]] - rest[Chest]);
        var collarBone = rest[side[LeftUpperArm]] - rest[side[LeftShoulder]];
        // Where the upper arm would start without a shrug. The target is measured from here, since
        // the shrug itself depends on the target.
        var level = collar + chest * collarBone;
        var target = HandTarget(side, level, knee);

        var raised = Maths.Clamp01((chest.Inverted * (target - level)).Y / rest.ArmLength);
        // A hand a full arm's length above the shoulder adds 15 degrees of shrug, half of that
        // adds 7.5, and a hand below it adds none.
        var shrug = Quaternion.Euler(0, 0, (stance[side.Start + Channel.Shrug] + raised * RaisedShoulderDegrees) * side.Sign);
        var shoulder = collar + chest * shrug * collarBone;
        // A hand placed from the shoulder moves along with the shrug, in proportion to that
        // place's weight. Hands held to other places stay where they are.
        var reach = target + (shoulder - level) * stance[side.Start + Channel.FromShoulder + 3] - shoulder;

        var direction = chest.Inverted * reach;
        var swivel = Quaternion.Around(direction, (ElbowOutDegrees + stance[side.Start + Channel.Elbow]) * side.Sign);
        // The elbow hangs down when the arm points forward; that direction is carried round with
        // the arm, then swung outward about it.
        var pole = chest * (swivel * (Quaternion.Between(Vector3.Forward, direction) * Vector3.Down));
        // Reach is passed by reference, so the forearm below must use the value as this call
        // leaves it.
        var elbow = TwoBone.Joint(ref reach, rest.Span(LeftUpperArm, LeftLowerArm), rest.Span(LeftLowerArm, LeftHand), pole);

        var outward = Vector3.Right * side.Sign;
        // Undoes the rest direction, in which the arm points straight out sideways, so that the
        // Look rotations can be applied to the bones.
        var atRest = Quaternion.Look(outward, Vector3.Cross(outward, Vector3.Back)).Inverted;
        var hinge = Vector3.Cross(reach, elbow).Normalized;
        var upperArm = Quaternion.Look(elbow, hinge) * atRest;
        pose[side[LeftShoulder]] = shrug;
        pose[side[LeftUpperArm]] = (chest * shrug).Inverted * upperArm;
        TurnHand(side, upperArm, Quaternion.Look(reach - elbow, hinge) * atRest);
        CurlFingers(side);
    }

    readonly Vector3 HandTarget(Side side, Vector3 shoulder, Vector3 knee)
    {
        var arm = rest.ArmLength;
        var target = From(side, Channel.FromShoulder, shoulder, chest, arm)
            + From(side, Channel.FromMidline, pelvis + midline, chest, arm)
            + From(side, Channel.FromFace, pelvis + skull, head, rest.SkullRadius)
            + From(side, Channel.FromHip, Socket(side), hips, arm)
            + From(side, Channel.FromKnee, knee, facing, arm)
            + From(side, Channel.HandOnFloor, Vector3.Zero, facing, hipHeight)
            + chest * side.Read(stance, Channel.HandShift) * (Percent * arm);

        // Eased weights need not add up to 1; what is left over counts from the shoulder.
        var weight = 0f;
        // Each place takes four channels, three for the offset and one for the weight. The loop
        // relies on the places lying back to back from FromShoulder to HandOnFloor.
        for (var place = Channel.FromShoulder; place <= Channel.HandOnFloor; place += 4) weight += stance[side.Start + place + 3];
        target += shoulder * (1 - weight);

        // The nearest point on the line from pelvis to shoulders, so the belly is kept clear as a
        // capsule. The head is cleared after it, and the floor has the last word.
        var onSpine = pelvis + midline * Maths.Clamp01(Vector3.Dot(target - pelvis, midline) / midline.LengthSquared());
        target = Outside(Outside(target, onSpine, rest.BellyRadius), pelvis + skull, rest.SkullRadius);
        return target with { Y = MathF.Max(target.Y, trunkRadius * .3f) };
    }

    static Vector3 Outside(Vector3 point, Vector3 centre, float radius) =>
        Vector3.Distance(point, centre) < radius ? centre + (point - centre).Normalized * radius : point;

    readonly Vector3 From(Side side, int place, Vector3 origin, Quaternion frame, float unit)
    {
        var weight = stance[side.Start + place + 3];
        // The origin is weighted here but the offset is not. At weight 0 any offset left in the
        // channels is dropped.
        return weight == 0 ? Vector3.Zero : origin * weight + frame * side.Read(stance, place) * (Percent * unit);
    }

    readonly void TurnHand(Side side, Quaternion upperArm, Quaternion forearm)
    {
        var outward = Vector3.Right * side.Sign;
        // As the hand settles on the floor, its directions stop following the chest and follow the
        // way the body faces.
        var frame = Quaternion.Lerp(chest, facing, Maths.Clamp01(stance[side.Start + Channel.HandOnFloor + 3]));
        var along = forearm * outward;
        var tips = Steer(along, frame * side.Read(stance, Channel.Tips));
        var bent = Quaternion.Between(along, tips) * forearm;
        // The wanted palm direction is flattened square to the fingertips, so that turning it is
        // purely a twist about them.
        var palm = Steer(bent * Vector3.Down, (frame * side.Read(stance, Channel.Palm)).OnPlane(tips));

        // The forearm takes half of the twist, or the wrist would pinch.
        var twist = Vector3.SignedAngle(bent * Vector3.Down, palm, tips);
        var flex = Quaternion.Euler(0, -stance[side.Start + Channel.Wag] * side.Sign, -stance[side.Start + Channel.Wrist] * side.Sign);
        var hand = bent * Quaternion.Around(outward, twist) * flex;
        // At a twist of 80 degrees the forearm takes 40. Its share fades to nothing between 130
        // and 180, because there the angle can flip sign, and half of it would jump from 90 to
        // -90.
        forearm *= Quaternion.Around(outward, twist * .5f * (1 - Maths.Fraction(130, 180, MathF.Abs(twist))));
        pose[side[LeftLowerArm]] = upperArm.Inverted * forearm;
        pose[side[LeftHand]] = forearm.Inverted * hand;
    }

    /// <summary>The wanted direction, as far as it has any length; the natural one makes up the rest.</summary>
    static Vector3 Steer(Vector3 natural, Vector3 wanted) => (wanted + natural * MathF.Max(.01f, 1 - wanted.Length())).Normalized;

    readonly void CurlFingers(Side side)
    {
        var grip = stance.Slice(side.Start + Channel.Grip, 4);
        // Index and middle finger part only when the other fingers are curled over 30 further than
        // both: a grip of 0, 0 and 100 spreads each by 70 * .13 = 9.1 degrees.
        var spread = MathF.Max(0, grip[3] - MathF.Max(grip[1], grip[2]) - 30) * SpreadDegrees * side.Sign;
        pose[side[LeftThumb]] = Quaternion.Euler(MathF.Max(0, grip[0]) * .5f, grip[0] * .25f * side.Sign, 0);
        pose[side[LeftIndex]] = Quaternion.Euler(0, -spread, -grip[1] * CurlDegrees * side.Sign);
        pose[side[LeftMiddle]] = Quaternion.Euler(0, spread, -grip[2] * CurlDegrees * side.Sign);
        pose[side[LeftFingers]] = Quaternion.Euler(0, 0, -grip[3] * CurlDegrees * side.Sign);
    }
}
