/*
 * On each submit, casts a ray down to the floor and lays one tinted quad there, smaller and
 * fainter with height; without a hit nothing is drawn.
 */
namespace Chimetown.Engine;

/// <summary>A soft round shadow on the floor under its object, which shrinks as the object rises. It grounds a figure in shade and indoors.</summary>
public sealed class BlobShadow : Renderer
{
    const float ProbeHeight = .5f, FadeHeight = 3, Lift = .015f;

    static readonly Material Shade =
        ParticleLooks.Make("Blob shadow", Shaders.UnlitSeeThrough, point => ParticleLooks.Soft(1 - point.Length(), .65f));

    QuadMesh? quad;

    public BlobShadow() => (Material, MaxDistance) = (Shade, 45);

    public float Radius { get; set; } = .4f;

    public Color Color { get; set; } = new(.1f, .1f, .28f, .3f);

    /// <summary>
    /// Reaches down the full fade height, because the quad lies on the floor below and not at the
    /// object.
    /// </summary>
    public override Bounds Bounds =>
        new Bounds(Transform.Position + Vector3.Down * FadeHeight, Transform.Position).Grown(Radius * Transform.WorldScale.Length());

    internal override void Submit(DrawList list, in Bounds bounds, float distance)
    {
        // Starts above the origin, so a floor level with or slightly over it is still hit.
        Ray probe = new(Transform.Position + Vector3.Up * ProbeHeight, Vector3.Down);
        if (!IsRunning || !Physics.CastRay(probe, out var floor, ProbeHeight + FadeHeight, Layers.FloorMask, except: Transform)) return;
        // 1 when standing on the floor, 0 at three metres up; at 1.5 the distance is 2, giving .5,
        // so .8 of the radius and half the alpha.
        var nearness = Maths.Fraction(ProbeHeight + FadeHeight, ProbeHeight, floor.Distance);
        var radius = Radius * MathF.Abs(Transform.WorldScale.X) * Maths.Lerp(.6f, 1, nearness);
        var slope = Quaternion.Between(Vector3.Up, floor.Normal);
        (quad ??= new()).Begin(1);
        var color = Color.WithAlpha(Color.A * nearness);
        quad.AddQuad(floor.Point + floor.Normal * Lift, slope * Vector3.Right * radius, slope * Vector3.Forward * radius, color);
        // Identity, since the corners are already in world space.
        list.Add(this, quad.End(), Matrix4x4.Identity, bounds, distance);
    }
}
