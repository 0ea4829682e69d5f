namespace Chimetown.Game.Vehicles;

/// <summary>Pins a character's hands and feet to points on what it rides or carries.</summary>
public sealed class VehicleBaseIK : LimbIK
{
    public IKPointsClass? IKPoints;
    public bool ikActive;

    /// <summary>Lets go of each foot that has no point to stand on.</summary>
    public void FootIKignore()
    {
        if (IKPoints?.leftFoot is null) LeftFootGoal.Follow(null);
        if (IKPoints?.rightFoot is null) RightFootGoal.Follow(null);
    }

    protected override void UpdateGoals()
    {
        var points = ikActive ? IKPoints : null;
        RightHandGoal.Follow(points?.rightHand);
        LeftHandGoal.Follow(points?.leftHand);
        RightFootGoal.Follow(points?.rightFoot);
        LeftFootGoal.Follow(points?.leftFoot);
    }

    /// <summary>A limb without a point is left to its motion.</summary>
    public sealed class IKPointsClass
    {
        public Transform? rightHand, leftHand, rightFoot, leftFoot;
    }
}
