namespace Chimetown.Engine;

/// <summary>Where a picture is taken from, and so what can be in it. Clip space has z from -1 to 1.</summary>
public sealed class Viewpoint
{
    /// <summary>The tangent of half of 60 degrees, the field of view that detail distances are meant for.</summary>
    const float OrdinarySpread = .57735f;

    readonly Vector4[] planes = new Vector4[6];

    public Vector3 Position { get; private set; }
    public Quaternion Rotation { get; private set; }
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>The distance of the far clipping plane.</summary>
    public float Far { get; private set; }

    /// <summary>How much larger than ordinary things appear. A flat view has 0.</summary>
    public float Zoom { get; private set; }

    /// <summary>Distances are measured from here. A shadow's view borrows the camera's place.</summary>
    public Vector3 Observer { get; set; }

    /// <summary>What hides things in the picture now being drawn, if anything does. <see cref="Sees"/> takes no account of it.</summary>
    public OcclusionBuffer? Occlusion { get; set; }

    public int Mask { get; set; } = ~0;

    /// <summary>Metres from the observer within which figures are not drawn in a picture; see <see cref="Camera.FigureClearance"/>.</summary>
    public float FigureClearance { get; set; }

    /// <summary>For each layer, the distance beyond which it is not drawn; 0 for no limit.</summary>
    public float[]? LayerDistances { get; set; }

    public void SetPerspective(Vector3 position, Quaternion rotation, float fieldOfView, float aspect, float near, float far)
    {
        var spread = MathF.Tan(Maths.Clamp(fieldOfView, .1f, 179) * Maths.ToRadians / 2);
        (Zoom, Far) = (OrdinarySpread / spread, far);
        Set(position, rotation, new Matrix4x4
        {
            M11 = 1 / (spread * aspect), M22 = 1 / spread,
            M33 = (far + near) / (far - near), M34 = 1, M43 = -2 * far * near / (far - near),
        });
    }

    public void SetFlat(Vector3 position, Quaternion rotation, float halfHeight, float aspect, float near, float far)
    {
        (Zoom, Far) = (0, far);
        Set(position, rotation, new Matrix4x4
        {
            M11 = 1 / (halfHeight * aspect), M22 = 1 / halfHeight,
            M33 = 2 / (far - near), M43 = -(far + near) / (far - near), M44 = 1,
        });
    }

    public bool Shows(int layer) => (Mask >> layer & 1) != 0;

    /// <summary>How far away a layer is still drawn.</summary>
    public float Reach(int layer) => LayerDistances is { } limits && limits[layer] > 0 ? limits[layer] : float.PositiveInfinity;

    public bool Sees(in Bounds bounds, int layer, float maxDistance, out float distance)
    {
        distance = MathF.Sqrt(bounds.DistanceSquared(Observer));
        return Shows(layer) && distance <= MathF.Min(maxDistance, Reach(layer)) && Touches(bounds);
    }

    /// <summary>Whether the picture's occluders stand in front of the whole box.</summary>
    public bool Hides(in Bounds bounds) => Occlusion is { } occlusion && occlusion.Hides(bounds);

    public bool Touches(in Bounds bounds)
    {
        if (bounds.IsEmpty) return false;
        Vector4 center = new(bounds.Center, 1), half = new(bounds.HalfSize, 0);
        foreach (var plane in planes)
        {
            if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), half) < 0) return false;
        }

        return true;
    }

    /// <summary>Whether the box lies wholly within the view, so that nothing inside it need be tested again.</summary>
    public bool Encloses(in Bounds bounds)
    {
        if (bounds.IsEmpty) return false;
        Vector4 center = new(bounds.Center, 1), half = new(bounds.HalfSize, 0);
        foreach (var plane in planes)
        {
            if (Vector4.Dot(plane, center) - Vector4.Dot(Vector4.Abs(plane), half) < 0) return false;
        }

        return true;
    }

    void Set(Vector3 position, Quaternion rotation, in Matrix4x4 projection)
    {
        (Position, Observer, Rotation) = (position, position, rotation);
        ViewProjection = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(rotation.Inverted) * projection;
        var columns = Matrix4x4.Transpose(ViewProjection);
        for (var axis = 0; axis < 3; axis++)
        {
            planes[axis * 2] = columns.W + columns[axis];
            planes[axis * 2 + 1] = columns.W - columns[axis];
        }
    }
}
