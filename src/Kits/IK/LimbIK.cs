using static Chimetown.Engine.HumanBone;

namespace Chimetown.Kits;

/// <summary>Pins hands and feet to points in the world: handlebars, a swim ring, a partner's hand. It can be added at any time.</summary>
public class LimbIK : PoseSolver
{
    public LimbGoal LeftHandGoal { get; set; } = new();
    public LimbGoal RightHandGoal { get; set; } = new();
    public LimbGoal LeftFootGoal { get; set; } = new();
    public LimbGoal RightFootGoal { get; set; } = new();

    protected override int SolveOrder => 30;

    /// <summary>Runs in the IK phase just before the limbs move, for goals that are worked out from the frame's pose.</summary>
    protected virtual void UpdateGoals()
    {
    }

    protected override void Solve()
    {
        if (Animator?.Rig is not { } rig) return;
        UpdateGoals();
        var forward = rig.Transform.Forward;
        Pin(LeftHandGoal, rig[LeftUpperArm], rig[LeftLowerArm], rig[LeftHand], -forward);
        Pin(RightHandGoal, rig[RightUpperArm], rig[RightLowerArm], rig[RightHand], -forward);
        Pin(LeftFootGoal, rig[LeftUpperLeg], rig[LeftLowerLeg], rig[LeftFoot], forward);
        Pin(RightFootGoal, rig[RightUpperLeg], rig[RightLowerLeg], rig[RightFoot], forward);
    }

    static void Pin(LimbGoal goal, Transform? upper, Transform? lower, Transform? end, Vector3 pole)
    {
        if (upper == null || lower == null || end == null) return;
        if (goal.Target != null && !goal.Target.Owner.Exists()) return;
        if (goal.PositionWeight > 0)
            TwoBone.Reach(upper, lower, end, Vector3.Lerp(end.Position, goal.Target?.Position ?? goal.Position, goal.PositionWeight), pole);
        if (goal.RotationWeight > 0)
            end.Rotation = Quaternion.Slerp(end.Rotation, goal.Target?.Rotation ?? goal.Rotation, goal.RotationWeight);
    }
}
