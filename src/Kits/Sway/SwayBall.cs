namespace Chimetown.Kits;

/// <summary>A sphere, such as the skull or a shoulder, that swaying bones stay out of.</summary>
public sealed class SwayBall : Component
{
    public float Radius { get; set; } = .1f;
    public Vector3 Centre { get; set; }

    internal Vector3 PushOut(Vector3 point)
    {
        var centre = Transform.ToWorldPoint(Centre);
        var radius = Radius * MathF.Abs(Transform.WorldScale.X);
        return Vector3.DistanceSquared(point, centre) < radius * radius ? centre + (point - centre).Normalized * radius : point;
    }
}
