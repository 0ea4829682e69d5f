namespace Chimetown.Game.Character;

/// <summary>The clasp of two hands. It hangs where both arms can reach, so it suits any pair of heights.</summary>
public sealed class HoldingHands : Component
{
    const float PartingDistanceSquared = 10;

    /// <summary>From shoulder to palm, in arm lengths, with the elbow a little bent.</summary>
    const float Reach = 1.08f;

    /// <summary>The leader, who gives the right hand, and the partner.</summary>
    public HandHoldIK? rightHandChar, leftHandChar;

    /// <summary>Where the wrists go.</summary>
    public required Transform rightHandTarget, leftHandTarget;

    public void InitHand()
    {
        Pin(rightHandChar!, rightHandChar!.RightHandGoal, rightHandTarget);
        Pin(leftHandChar!, leftHandChar!.LeftHandGoal, leftHandTarget);
        Enabled = true;
    }

    internal void Clasp()
    {
        if (!rightHandChar.Exists() || !leftHandChar.Exists()) return;
        var (right, rightArm) = Shoulder(rightHandChar, HumanBone.RightUpperArm);
        var (left, leftArm) = Shoulder(leftHandChar, HumanBone.LeftUpperArm);
        var across = left - right;
        var down = rightHandChar.Transform.ToWorldDirection(new(0, -1, .18f));
        Transform.SetPose(right + TwoBone.Joint(ref across, rightArm * Reach, leftArm * Reach, down), rightHandChar.Transform.Rotation);
        rightHandTarget.Position = Vector3.Lerp(right, Transform.Position, .86f) + (Transform.Forward * .012f);
        leftHandTarget.Position = Vector3.Lerp(left, Transform.Position, .86f) - (Transform.Forward * .012f);
    }

    protected override void OnLateUpdate()
    {
        if (!rightHandChar.Exists() || !leftHandChar.Exists()
            || Vector3.DistanceSquared(rightHandChar.Transform.Position, leftHandChar.Transform.Position) > PartingDistanceSquared)
        {
            LimbIKManager.Instance?.EndHoldHands();
        }
    }

    static (Vector3 At, float Arm) Shoulder(Component who, HumanBone bone)
    {
        var rig = who.Require<Rig>();
        return (rig[bone]!.Position, rig.Rest.ArmLength * who.Transform.WorldScale.Y);
    }

    void Pin(HandHoldIK arm, LimbGoal hand, Transform target) => (arm.Link, hand.Target, hand.PositionWeight) = (this, target, 1);
}

/// <summary>Keeps one of its character's hands in a clasp.</summary>
public sealed class HandHoldIK : LimbIK
{
    internal HoldingHands? Link { get; set; }

    protected override void UpdateGoals() => Link?.Clasp();
}
