namespace Chimetown.Game.Character;

/// <summary>A horse, a car or another character that can be ridden, with a seat point for each size of rider.</summary>
public sealed class RideableObject : Mount
{
    /// <summary>How a rider is turned under its seat point.</summary>
    public static readonly Quaternion RiderRotation = Quaternion.Euler(0, -120, 90);

    /// <summary>Without one the rider hangs from the mount parent.</summary>
    public Transform? SitPosition { get; set; }

    public SeatPoints PointsBySize { get; set; } = new();
    public bool isRiding { get; set; }

    /// <summary>Makes a seat point that is turned so that its rider sits upright and faces the parent's way.</summary>
    public static Transform NewSeatPoint(SceneObject parent, Vector3 at)
    {
        var point = parent.Child("SitPosition", at).Transform;
        point.LocalRotation = RiderRotation.Inverted;
        return point;
    }

    public Transform GetSitPosition(Sit.CharacterHeightTypeID chID) =>
        SitPosition is null ? MountParent ?? Transform : PointsBySize.For(chID) ?? SitPosition;
}
