/*
 * Represents a box by its two corners and answers containment, overlap and distance queries, with
 * faces counted as inside. Boxes are grown point by point from Empty, whose crossed corners give
 * way to whatever is included first.
 */
namespace Chimetown.Engine;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing, so that including a point gives just that point.</summary>
    public static Bounds Empty => new(new(float.MaxValue), new(float.MinValue));

    /// <summary>
    /// Testing X is enough for Empty, which is crossed on all three axes.
    /// </summary>
    public bool IsEmpty => Min.X > Max.X;
    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;
    public Vector3 HalfSize => Size / 2;

    /// <summary>
    /// Abs keeps the corners in order when a size is negative.
    /// </summary>
    public static Bounds Around(Vector3 center, Vector3 size) => new(center - Vector3.Abs(size) / 2, center + Vector3.Abs(size) / 2);

    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        var bounds = Empty;
        foreach (var point in points) bounds = bounds.Including(point);
        return bounds;
    }

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public bool Contains(Vector3 point) => Overlaps(new(point, point));

    public bool Overlaps(Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>
    /// A point inside comes back unchanged, so its distance is 0.
    /// </summary>
    public Vector3 Nearest(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    public float DistanceSquared(Vector3 point) => Vector3.DistanceSquared(point, Nearest(point));

    /// <summary>The box round this one once it has been moved, turned and scaled.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        // The size of Empty overflows to negative infinity, which would turn the sums below into
        // NaN.
        if (IsEmpty) return this;
        var half = HalfSize;
        // Each matrix row is where one axis ends up, and absolute values add up the farthest
        // reach. Half sizes (1, 2, 3) turned 90 degrees about z reach (2, 1, 3).
        var reach = Vector3.Abs(new(matrix.M11, matrix.M12, matrix.M13)) * half.X
            + Vector3.Abs(new(matrix.M21, matrix.M22, matrix.M23)) * half.Y
            + Vector3.Abs(new(matrix.M31, matrix.M32, matrix.M33)) * half.Z;
        var center = Vector3.Transform(Center, matrix);
        return new(center - reach, center + reach);
    }
}
