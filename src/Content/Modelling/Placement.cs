namespace Chimetown.Content.Modelling;

/// <summary>A matrix that places shapes, with what is needed to carry normals and winding through it.</summary>
public readonly struct Placement
{
    readonly Matrix4x4 forNormals;

    public Placement(Matrix4x4 matrix)
    {
        Matrix = matrix;
        Mirrors = matrix.GetDeterminant() < 0;
        forNormals = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
    }

    public static Placement None { get; } = new(Matrix4x4.Identity);

    public Matrix4x4 Matrix { get; }
    public bool Mirrors { get; }

    public Vector3 Point(Vector3 local) => Vector3.Transform(local, Matrix);
    public Vector3 Normal(Vector3 local) => Vector3.TransformNormal(local, forNormals).Normalized;

    /// <summary>Turns by Euler angles in degrees, then moves.</summary>
    public static Matrix4x4 Pose(Vector3 at, Vector3 turn = default) => turn == default
        ? Matrix4x4.CreateTranslation(at)
        : Matrix4x4.CreateFromQuaternion(Quaternion.Euler(turn.X, turn.Y, turn.Z)) * Matrix4x4.CreateTranslation(at);

    /// <summary>Stands at a point with z along a direction and y as nearly up as it can be.</summary>
    public static Matrix4x4 Aim(Vector3 at, Vector3 direction)
    {
        var z = direction.Normalized;
        var x = MathF.Abs(z.Y) > .999f ? Vector3.UnitX : Vector3.Cross(Vector3.UnitY, z).Normalized;
        return new Matrix4x4(x.X, x.Y, x.Z, 0, 0, 0, 0, 0, z.X, z.Y, z.Z, 0, at.X, at.Y, at.Z, 1) with { Y = new(Vector3.Cross(z, x), 0) };
    }
}
