/*
 * Turns a centre, a size and the object's transform into a world box, measured again after either
 * property changes.
 */
namespace Chimetown.Engine;

/// <summary>A box along its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set => Reshape(ref field, value); }

    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    private protected override Bounds Measure(Vector3 scale, out Convex shape)
    {
        // Abs accepts mirrored scales, and a size of 0 still gets SmallestSize.
        var half = Vector3.Max(Vector3.Abs(Size * scale) / 2, new Vector3(Physics.SmallestSize));
        shape = Convex.Box(Transform.ToWorldPoint(Center), half, Transform.Rotation);
        return shape.Bounds;
    }
}
