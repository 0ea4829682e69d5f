namespace Chimetown.Engine;

/// <summary>
/// A soft shine round its object that always faces the camera: a lit lamp seen through its shade, and the warmth it spreads about
/// it. One that shines only at night comes and goes with <see cref="Atmosphere.NightGlow"/>.
/// </summary>
public sealed class Halo : Renderer
{
    // The spread is a wide faint shine round the bright one.
    const float SpreadScale = 4, SpreadShare = .3f;

    readonly QuadMesh quad = new();

    public Halo() => (Material, MaxDistance, CastsShadows, ReceivesShadows) = (ParticleLooks.Glow, 30, false, false);

    /// <summary>Metres of the bright middle.</summary>
    public float Radius { get; set; } = .3f;

    public Color Color { get; set; } = Color.Hex(0xFFD9A0);

    public bool NightOnly { get; set; }

    public override Bounds Bounds => Bounds.Around(Transform.Position, new(Radius * SpreadScale * 2 * MathF.Abs(Transform.WorldScale.X)));

    internal override void Submit(DrawList list, in Bounds bounds, float distance)
    {
        var strength = NightOnly ? Atmosphere.NightGlow ?? 0 : 1;
        if (!IsRunning || strength <= 0 || Camera.Main is not { } eye) return;
        var radius = Radius * MathF.Abs(Transform.WorldScale.X);
        var (right, up, centre) = (eye.Transform.Right, eye.Transform.Up, Transform.Position);
        quad.Begin(2);
        var spread = radius * SpreadScale;
        quad.AddQuad(centre, right * spread, up * spread, Color.WithAlpha(Color.A * strength * SpreadShare));
        quad.AddQuad(centre, right * radius, up * radius, Color.WithAlpha(Color.A * strength));
        list.Add(this, quad.End(), Matrix4x4.Identity, bounds, distance);
    }
}
