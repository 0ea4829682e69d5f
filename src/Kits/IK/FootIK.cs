using static Chimetown.Engine.HumanBone;

namespace Chimetown.Kits;

/// <summary>Sets each foot on the stair or slope beneath it, lowering the hips for the lower one.</summary>
public class FootIK : PoseSolver
{
    const float Sharpness = 14;
    const float SteepestSoleDegrees = 30;

    // Of the hip height: how far a foot will reach up or down.
    const float ReachShare = .4f;

    // Each foot's ground above the body's own, eased.
    float leftRise, rightRise;

    /// <summary>1 on the ground; 0 in the air, on a seat or in water.</summary>
    public float Weight { get; set; } = 1;

    public int GroundMask { get; set; } = Layers.FloorMask;

    /// <summary>Nobody sees the feet of a figure further than this from the camera, so no rays are cast for it.</summary>
    public float MaxDistance { get; set; } = 15;

    protected override int SolveOrder => 10;

    protected override void Solve()
    {
        if (Animator?.Rig is not { } rig || rig[Hips] is not { } hips || rig[LeftFoot] is not { } left || rig[RightFoot] is not { } right) return;
        var isNear = Camera.Main is not { } camera || Vector3.Distance(camera.Transform.Position, Transform.Position) < MaxDistance;
        var reach = Weight > 0 && isNear ? rig.Rest.Pelvis.Y * rig.Transform.WorldScale.Y * ReachShare : 0;
        var leftSlope = Feel(left, reach, ref leftRise);
        var rightSlope = Feel(right, reach, ref rightRise);
        if (MathF.Abs(leftRise) + MathF.Abs(rightRise) < .002f) return;

        var leftGoal = (left.Position + Vector3.Up * leftRise, leftSlope * left.Rotation);
        var rightGoal = (right.Position + Vector3.Up * rightRise, rightSlope * right.Rotation);
        hips.Position += Vector3.Up * MathF.Min(0, MathF.Min(leftRise, rightRise));
        Plant(rig[LeftUpperLeg]!, rig[LeftLowerLeg]!, left, leftGoal);
        Plant(rig[RightUpperLeg]!, rig[RightLowerLeg]!, right, rightGoal);
    }

    /// <summary>Eases a foot's rise toward its ground, and returns the tilt of that ground.</summary>
    Quaternion Feel(Transform foot, float reach, ref float rise)
    {
        var floor = Transform.Position.Y;
        Hit hit = default;
        var above = foot.Position with { Y = floor + reach };
        var found = reach > 0 && Physics.CastRay(above, Vector3.Down, out hit, reach * 2, GroundMask, except: Transform);
        rise = float.Lerp(rise, found ? (hit.Point.Y - floor) * Weight : 0, Maths.Damp(Sharpness, Clock.Delta));
        var slope = found ? Quaternion.Between(Vector3.Up, hit.Normal) : Quaternion.Identity;
        return Quaternion.TurnTowards(Quaternion.Identity, slope, SteepestSoleDegrees * Weight);
    }

    void Plant(Transform thigh, Transform shin, Transform foot, (Vector3 Position, Quaternion Rotation) goal)
    {
        TwoBone.Reach(thigh, shin, foot, goal.Position, Transform.Forward);
        foot.Rotation = goal.Rotation;
    }
}
