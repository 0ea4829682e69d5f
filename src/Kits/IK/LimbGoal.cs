namespace Chimetown.Kits;

/// <summary>Where one hand or foot is pinned, and how firmly (0 to 1).</summary>
public sealed class LimbGoal
{
    /// <summary>When set, it is followed in place of <see cref="Position"/> and <see cref="Rotation"/>.</summary>
    public Transform? Target { get; set; }

    public Vector3 Position { get; set; }

    /// <summary>The world rotation of the hand or foot bone, which is identity in the T-pose.</summary>
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public float PositionWeight { get; set; }
    public float RotationWeight { get; set; }

    /// <summary>Pins the limb wholly to a transform; null lets it go.</summary>
    public void Follow(Transform? target)
    {
        Target = target;
        PositionWeight = RotationWeight = target == null ? 0 : 1;
    }
}
