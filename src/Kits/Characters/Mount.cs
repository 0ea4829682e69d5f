namespace Chimetown.Kits;

/// <summary>Something to ride. It hears the player's controls only while the player is on it.</summary>
public class Mount : Component
{
    /// <summary>Where a rider stands to get on, facing the way the mount does.</summary>
    public Transform? LeftMountPoint { get; set; }

    /// <inheritdoc cref="LeftMountPoint"/>
    public Transform? RightMountPoint { get; set; }

    /// <summary>What the rider hangs from.</summary>
    public Transform? MountParent { get; set; }

    public Transform NearestMountPoint(Vector3 to)
    {
        var left = LeftMountPoint ?? RightMountPoint ?? Transform;
        var right = RightMountPoint ?? left;
        return Vector3.DistanceSquared(to, left.Position) <= Vector3.DistanceSquared(to, right.Position) ? left : right;
    }

    /// <summary>Hands the steering to the player or takes it back.</summary>
    public void PlayerInput(bool on) => Owner.Raise(CharacterEvents.AllowInput, on);

    protected override void OnStart() => PlayerInput(false);
}
