namespace Chimetown.Engine;

/// <summary>A rod with round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set => Reshape(ref field, value); }

    public float Radius { get; set => Reshape(ref field, value); } = .5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set => Reshape(ref field, value); } = 2;

    /// <summary>The direction of the rod in its object's space.</summary>
    public Vector3 Axis { get; set => Reshape(ref field, value); } = Vector3.UnitY;

    /// <summary>
    /// Metres at the low end that fixed and kinematic things pass through, so that steps go under a walker.
    /// Free bodies, zones and queries still meet the whole capsule.
    /// </summary>
    public float Clearance { get; set; }

    /// <summary>The centres of the two round ends and their radius, in the world.</summary>
    public (Vector3 Low, Vector3 High, float Radius) InWorld
    {
        get
        {
            Measure(Transform.WorldScale, out var shape);
            return (shape.Origin - shape.U, shape.Origin + shape.U, shape.Radius);
        }
    }

    internal override Convex ShapeAgainst(Collider other)
    {
        if (Clearance == 0 || other.Carrier is { Kinematic: false }) return Shape;
        var up = Transform.Rotation * Axis.Normalized;
        var halfSpine = MathF.Max(0, Shape.U.Length() - Clearance / 2);
        return Shape with { Origin = Shape.Origin - Shape.U + up * (Clearance + halfSpine), U = up * halfSpine };
    }

    private protected override Bounds Measure(Vector3 scale, out Convex shape)
    {
        var axis = Axis.Normalized;
        var across = Vector3.Abs(scale * Radius) * Vector3.SquareRoot(Vector3.Abs(Vector3.One - axis * axis));
        var radius = MathF.Max(MathF.Max(across.X, across.Y), MathF.Max(across.Z, Physics.SmallestSize));
        var along = axis * scale;
        var halfSpine = MathF.Max(0, along.Length() * MathF.Abs(Height) / 2 - radius);
        shape = Convex.Sphere(Transform.ToWorldPoint(Center), radius) with { U = Transform.Rotation * along.Normalized * halfSpine };
        return shape.Bounds;
    }
}
