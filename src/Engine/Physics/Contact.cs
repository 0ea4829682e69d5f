namespace Chimetown.Engine;

/// <summary>A touch between two solids, as one of them feels it.</summary>
public readonly record struct Contact(Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
