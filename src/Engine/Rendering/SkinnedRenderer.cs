namespace Chimetown.Engine;

/// <summary>
/// Draws a mesh bent by bones, blend shapes or both. Vertices are posed on the processor, once a frame and only while
/// in view, and that one pose serves colour, outline and shadow.
/// </summary>
public sealed class SkinnedRenderer : MeshRenderer, IShapeWeights
{
    /// <summary>Room for limbs to leave the rest pose, as a share of the mesh's longest side.</summary>
    const float Reach = .3f;

    [Copied] float[] shapeWeights = [];

    MeshPoser? nearPoser, farPoser;
    Mesh? anchoredMesh;
    int anchorBone;

    /// <summary>In the order of the mesh's bind poses. Empty for a mesh that has only blend shapes.</summary>
    public Transform?[] Bones { get; set; } = [];

    public override Bounds Bounds
    {
        get
        {
            if (Mesh is null || !IsBoned(Mesh)) return base.Bounds;
            if (anchoredMesh != Mesh) (anchoredMesh, anchorBone) = (Mesh, MiddleBone(Mesh));
            var rest = Mesh.Bounds;
            var size = rest.Size;
            return rest.Grown(Reach * MathF.Max(size.X, MathF.Max(size.Y, size.Z))).Transformed(BoneMatrix(Mesh, anchorBone));
        }
    }

    internal override Bounds TightBounds => Mesh is not null && IsBoned(Mesh) ? Bake().Bounds : base.Bounds;

    internal override bool CanSettle => false;

    internal ReadOnlySpan<float> ShapeWeights => shapeWeights;

    public float GetShapeWeight(int shape) => (uint)shape < shapeWeights.Length ? shapeWeights[shape] : 0;

    /// <summary>100 is the whole shape; weights are not clamped. A negative index is ignored.</summary>
    public void SetShapeWeight(int shape, float weight)
    {
        if (shape < 0) return;
        if (shape >= shapeWeights.Length) Array.Resize(ref shapeWeights, Math.Max(shape + 1, Mesh?.Shapes.Count ?? 0));
        shapeWeights[shape] = weight;
    }

    /// <summary>A new mesh in the present pose: in world space if there are bones, else in this object's.</summary>
    public Mesh Bake() => Mesh is null ? new() : new MeshPoser().Pose(this, Mesh, stamp: 0);

    internal bool IsBoned(Mesh mesh) => Bones.Length > 0 && mesh.Weights.Length > 0;

    /// <summary>From mesh space to the world. What hangs on a missing bone follows the object itself.</summary>
    internal Matrix4x4 BoneMatrix(Mesh mesh, int index)
    {
        var bindPoses = mesh.BindPoses.Length > 0 ? mesh.BindPoses : Mesh!.BindPoses;
        return index < Bones.Length && index < bindPoses.Length && Bones[index] is { } bone ? bindPoses[index] * bone.Matrix : Transform.Matrix;
    }

    internal override void Submit(DrawList list, in Bounds bounds, float distance)
    {
        if (Mesh is null) return;

        // A figure grown to a giant looks as large from proportionally further off.
        var source = Mesh.At(list.DetailDistance(distance / MathF.Max(1, Transform.WorldScale.Y), isStatic: false));
        if (!IsBoned(source) && (source.Shapes.Count == 0 || !ShapeWeights.ContainsAnyExcept(0)))
        {
            list.Add(this, source, Transform.Matrix, bounds, distance);
            return;
        }

        var poser = source == Mesh ? nearPoser ??= new() : farPoser ??= new();
        var posed = poser.Pose(this, source, DrawList.Stamp);
        if (IsBoned(source)) list.Add(this, posed, Matrix4x4.Identity, bounds, distance, mirrored: Transform.Matrix.GetDeterminant() < 0);
        else list.Add(this, posed, Transform.Matrix, bounds, distance);
    }

    static int MiddleBone(Mesh mesh)
    {
        // The bone nearest the middle of the mesh strays least from it, whatever the pose.
        var nearest = 0;
        var middle = mesh.Bounds.Center;
        for (var i = 1; i < mesh.Positions.Length; i++)
        {
            if (Vector3.DistanceSquared(mesh.Positions[i], middle) < Vector3.DistanceSquared(mesh.Positions[nearest], middle)) nearest = i;
        }

        var weights = mesh.Weights[nearest];
        return weights.Weights.Y > weights.Weights.X ? weights.Bone1 : weights.Bone0;
    }
}
