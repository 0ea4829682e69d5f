/*
 * Looks up bones through the Rig on every call, and gives null where the rig or the bone is
 * missing. RagdollSetFromType runs on creation, records the resting place of the hips and
 * registers the ragdoll with the status, the brain and Die. The repair methods use that record to
 * put displaced hips back, while the pose methods write fixed angles through LimbPoses.
 */
namespace Chimetown.Game.Character;

// The character's bones, and the fixed poses that no animator state gives.
public sealed partial class RagdollGenerater
{
    /// <summary>Where the hips rest on their parent.</summary>
    public Vector3 HipPos;

    /// <summary>The bones have been looked up.</summary>
    public bool Initialized;

    public Transform? Head_T => Bone(HumanBone.Head);
    public Transform? Hip_T => Bone(HumanBone.Hips);
    public Transform? UpperBody_T => Bone(HumanBone.Spine);

    public Transform? GetHeadTrm() => Head_T;
    public Transform? GetHipTrm() => Hip_T;
    public Transform? GetUpperBodyTrm() => UpperBody_T;
    public Transform? GetChestTrm() => Bone(HumanBone.Chest);
    public Transform? GetChest2Trm() => Bone(HumanBone.UpperChest);
    public Transform? GetNeckTrm() => Bone(HumanBone.Neck);
    public Transform? GetHandLTrm() => Bone(HumanBone.LeftHand);
    public Transform? GetHandRTrm() => Bone(HumanBone.RightHand);
    public Transform? GetLegLTrm() => Bone(HumanBone.LeftUpperLeg);
    public Transform? GetLegRTrm() => Bone(HumanBone.RightUpperLeg);
    public Transform? GetFootLTrm() => Bone(HumanBone.LeftFoot);
    public Transform? GetFootRTrm() => Bone(HumanBone.RightFoot);

    /// <summary>Introduces the ragdoll to the rest of its character.</summary>
    public void RagdollSetFromType()
    {
        // Recorded only the first time, so a repeat call after a fall cannot take displaced hips
        // for the resting place. Without hips it is zero.
        if (!Initialized) HipPos = Hip_T?.LocalPosition ?? Vector3.Zero;
        Initialized = true;
        Owner.Status?.m_RagdollG = this;
        Owner.Brain?.m_RagdollGenerater = this;
        Get<Die>()?.SetRagdollGenerater(this);
    }

    public void ZeroHipTransform() => Hip_T?.LocalPosition = HipPos;

    /// <summary>
    /// Moves the character to where its hips are; without hips it stays put.
    /// </summary>
    public void ResetTransform() => Transform.Position = (Hip_T ?? Transform).Position;

    /// <summary>Brings back hips that have sunk through the floor under a standing character.</summary>
    public void HipTrmTo0()
    {
        // With the root at Y 3 and the hips at 1.5, the gap of 1.5 exceeds 1 and they are reset; a
        // gap of exactly 1 is left. Missing hips make the comparison false.
        if (!isRagDoll && Transform.Position.Y - Hip_T?.Position.Y > 1) ZeroHipTransform();
    }

    public void IsNAN_and_IsInfinityReset()
    {
        foreach (var bone in (Transform?[])[GetHandRTrm(), GetLegRTrm(), GetFootLTrm(), GetFootRTrm()])
        {
            // One NaN or infinite component makes the squared length non-finite, so a single test
            // covers all three axes.
            if (bone is not null && !float.IsFinite(bone.LocalPosition.LengthSquared())) bone.LocalPosition = Vector3.Zero;
        }
    }

    public void PoseArmDown() => LimbPoses.Apply("ArmDown", Get<Rig>());

    public void PoseReset() => LimbPoses.Apply("Reset", Get<Rig>());

    public void PoseShoulderDown()
    {
        // ShoulderDown sets only its own bones, so the reset clears what an earlier pose left on
        // the others.
        PoseReset();
        LimbPoses.Apply("ShoulderDown", Get<Rig>());
    }

    public void PoseDrive() => LimbPoses.Apply("Drive", Get<Rig>());

    Transform? Bone(HumanBone bone) => Get<Rig>()?[bone];
}
