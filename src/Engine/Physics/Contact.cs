namespace Chimetown.Engine;

/// <summary>A touch between two solids, as one of them feels it.</summary>
/// <param name="Normal">Points from the other toward the one that is told.</param>
/// <param name="RelativeVelocity">The other's velocity less its own, just before they met.</param>
public readonly record struct Contact(Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    /// <summary>Which of its own colliders was touched.</summary>
    public Collider Own { get; init; } = null!;

    /// <summary>The object of the other's body, or of the other collider when it has none.</summary>
    public SceneObject OtherObject => Other.Body?.Owner ?? Other.Owner;
}
