namespace Chimetown.Content.Props;

/// <summary>The glowing shafts that stage lamps throw: an open cone along y from the lens, drawn by <see cref="Shaders.LightShaft"/>.</summary>
public static class StageBeams
{
    /// <summary>Metres from the lens to where the beam has faded away, and its radius at the lens.</summary>
    const float Length = 5, LensRadius = .1f;

    /// <summary>
    /// Metres that the radius grows along each metre at the widest cone the shader draws, cone width 0.062; it narrows narrower
    /// ones, so that the mesh's box holds every kind.
    /// </summary>
    const float Spread = .436f;

    const int Sides = 16, Rings = 6;

    static Mesh Cone => field ??= MakeCone();

    /// <summary>A beam as a child object, with its type's look; <paramref name="colour"/> is the light's.</summary>
    public static SceneObject Beam(Color colour, int type, Vector3 lens)
    {
        var shaft = new SceneObject("Cover");
        shaft.Transform.LocalPosition = lens;
        var material = new Material(Shaders.LightShaft) { Name = "LightShaft", Color = colour };
        LightShaft.Apply(material, type);
        shaft.Add(new MeshRenderer { Mesh = Cone, Materials = [material], CastsShadows = false, ReceivesShadows = false });
        shaft.Add<BeamShaft>();
        return shaft;
    }

    /// <summary>A beam in a material shared with others, so that one change of it lights them all alike.</summary>
    public static SceneObject Beam(Material shared, Vector3 lens)
    {
        var shaft = new SceneObject("Cover");
        shaft.Transform.LocalPosition = lens;
        shaft.Add(new MeshRenderer { Mesh = Cone, Materials = [shared], CastsShadows = false, ReceivesShadows = false });
        return shaft;
    }

    static Mesh MakeCone()
    {
        List<Vector3> positions = [], normals = [];
        List<Vector2> uvs = [];
        List<int> indices = [];
        for (var ring = 0; ring <= Rings; ring++)
        {
            var along = (float)ring / Rings;
            var radius = LensRadius + Spread * Length * along;
            for (var side = 0; side <= Sides; side++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * side / Sides);
                positions.Add(new(cos * radius, along * Length, sin * radius));
                normals.Add(new(cos, 0, sin));
                uvs.Add(new((float)side / Sides, along));
            }
        }

        for (var ring = 0; ring < Rings; ring++)
        {
            for (var side = 0; side < Sides; side++)
            {
                var (a, b) = (ring * (Sides + 1) + side, (ring + 1) * (Sides + 1) + side);
                indices.AddRange([a, b, a + 1, a + 1, b, b + 1]);
            }
        }

        return new() { Name = "LightShaft", Positions = [.. positions], Normals = [.. normals], Uvs = [.. uvs], Indices = [.. indices] };
    }
}
