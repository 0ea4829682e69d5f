namespace Chimetown.Engine;

/// <summary>
/// The triangles of a mesh, solid from both sides. Making one costs next to nothing: they are sorted as they are first searched.
/// As a zone, or on a body that moves freely, it acts as the mesh's convex wrapping.
/// </summary>
public sealed class MeshCollider : Collider
{
    static readonly List<int> nearby = [];

    MeshShape source = MeshShape.None;
    Matrix4x4 toWorld, toLocal;

    /// <summary>Set it again after editing the mesh in place.</summary>
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            Reshape(ref source, MeshShape.Of(value));
        }
    }

    /// <summary>Uses the convex wrapping always, which suits small props.</summary>
    public bool Convex { get; set => Reshape(ref field, value); }

    internal override bool IsConvex => source.HasTriangles && (Convex || IsZone || Carrier is { Kinematic: false });

    internal override void FindPieces(in Region region, List<Piece> found)
    {
        if (IsConvex)
        {
            base.FindPieces(region, found);
            return;
        }

        nearby.Clear();
        source.Triangles.Find(region.In(toLocal), nearby);
        foreach (var index in nearby)
        {
            var (a, b, c) = source.Triangles[index];
            (a, b, c) = (Vector3.Transform(a, toWorld), Vector3.Transform(b, toWorld), Vector3.Transform(c, toWorld));
            if (Engine.Convex.TryTriangle(a, b, c, out var triangle)) found.Add(new Piece(this, index, triangle));
        }
    }

    private protected override Bounds Measure(Vector3 scale, out Convex shape)
    {
        source = MeshShape.Of(Mesh);
        toWorld = Transform.Matrix;
        var smallest = new Vector3(Physics.SmallestSize);
        if (Vector3.LessThanAny(Vector3.Abs(scale), smallest))
        {
            toWorld = Matrix4x4.CreateScale(Vector3.CopySign(Vector3.Max(Vector3.Abs(scale), smallest), scale))
                * Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
        }

        Matrix4x4.Invert(toWorld, out toLocal);
        shape = IsConvex ? source.Hull(toWorld) : default;
        return IsConvex ? shape.Bounds : source.Bounds.Transformed(toWorld);
    }
}
