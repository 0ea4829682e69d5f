namespace Chimetown.Engine;

/// <summary>A ball. It stays round, growing with the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set => Reshape(ref field, value); }

    public float Radius { get; set => Reshape(ref field, value); } = .5f;

    private protected override Bounds Measure(Vector3 scale, out Convex shape)
    {
        var radii = Vector3.Abs(scale * Radius);
        shape = Convex.Sphere(Transform.ToWorldPoint(Center), MathF.Max(MathF.Max(radii.X, radii.Y), MathF.Max(radii.Z, Physics.SmallestSize)));
        return shape.Bounds;
    }
}
