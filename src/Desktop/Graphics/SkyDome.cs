namespace Chimetown.Desktop;

/// <summary>
/// The sphere that the sky is painted on. It is drawn after the solids, so only what shows is paid for, and it reaches down to
/// the point under the eye: with every direction covered by it or by what stands before it, a view need not clear its colour.
/// </summary>
sealed class SkyDome(Device device)
{
    const int Columns = 40, Sectors = 8, SectorColumns = Columns / Sectors;

    /// <summary>
    /// Degrees above the horizon; closest where the colour changes fastest. Under the lowest ring of the painted sky a skirt
    /// runs down to the point under the eye, in the colour under the horizon (<see cref="Below"/>).
    /// </summary>
    static readonly float[] Rings = [-90, -1, 0, 2, 4, 7, 10, 14, 19, 25, 32, 40, 50, 62, 75, 90];

    /// <summary>The skirt meets in one point, so it has one triangle a column; each ring above it has two.</summary>
    static readonly int SectorIndices = ((Rings.Length - 2) * 6 + 3) * SectorColumns;

    readonly Mesh dome = Build();
    readonly Task<Texture> clouds = Task.Run(CloudPainting.Make);
    readonly List<MeshSection> runs = [];

    /// <summary>The colour under the horizon.</summary>
    public static Color Below(in Daylight daylight) =>
        daylight.Outdoors && Atmosphere.Fog ? daylight.FogColor : daylight.Sky.Horizon;

    /// <summary>What the sky's shader needs for this view: sun and moon are left out when they are behind the camera.</summary>
    public static Feature FeaturesFor(Viewpoint view, in Daylight daylight)
    {
        const float Far = 10, HaloWidth = .5f * Far;
        var starry = daylight.Sky.Stars > 0;
        var sunInView = daylight.ShowsSun && view.Touches(Bounds.Around(view.Position + daylight.ToSun * Far, new(HaloWidth)));
        var moonInView = starry && view.Touches(Bounds.Around(view.Position + daylight.ToLight * Far, new(HaloWidth)));
        return (starry ? Feature.Stars : 0) | (sunInView ? Feature.Sun : 0) | (moonInView ? Feature.Moon : 0);
    }

    /// <summary>Draws the parts of the dome that the view can see: of the eight round the eye, mostly three or four.</summary>
    public void Draw(ShaderProgram program, in Daylight daylight, Viewpoint view)
    {
        var sky = daylight.Sky;
        program.Set(Uniform.SunGlow, sky.SunGlow.Rgb, 1 - daylight.Overcast);
        program.Set(Uniform.SunPlace, daylight.ToSun, 0);
        program.Set(Uniform.CloudLit, sky.CloudLit.Rgb, sky.Stars * (1 - daylight.Overcast));
        program.Set(Uniform.CloudShade, sky.CloudShade.Rgb, daylight.Overcast);
        device.Bind(TextureUnit.Main, clouds.Result, mipmapped: false);
        Device.SetState(Blending.Off, Faces.Both);
        Device.SetDepthBias(0);
        runs.Clear();
        for (var sector = 0; sector < Sectors; sector++)
        {
            if (!view.Touches(SectorBounds(sector, view.Position))) continue;
            var (first, count) = (sector * SectorIndices, SectorIndices);
            if (runs.Count > 0 && runs[^1].FirstIndex + runs[^1].IndexCount == first) runs[^1] = new(runs[^1].FirstIndex, runs[^1].IndexCount + count);
            else runs.Add(new(first, count));
        }

        if (runs.Count > 0) _ = device.Draw(dome, runs);
    }

    /// <summary>
    /// The box round a sector of the dome, placed this far from the eye. The dome is drawn at the far plane, but its corners lie in
    /// the directions that the box's do, and the sides of the view meet at the eye: the box is in view wherever the sector is.
    /// </summary>
    static Bounds SectorBounds(int sector, Vector3 eye)
    {
        const float Far = 10;
        var (from, to) = (sector * SectorColumns * 360f / Columns, (sector + 1) * SectorColumns * 360f / Columns);
        var box = Bounds.Empty;
        foreach (var height in (ReadOnlySpan<float>)[Rings[0], 0, Rings[^1]])
        {
            for (var column = 0; column <= SectorColumns; column++)
            {
                var yaw = Maths.Lerp(from, to, column / (float)SectorColumns);
                box = box.Including(eye + (Vector3.FromYaw(yaw) * Maths.CosDegrees(height) + Vector3.Up * Maths.SinDegrees(height)) * Far);
            }
        }

        return box;
    }

    /// <summary>Sector by sector round the horizon, and in each ring by ring, so that each sector is one run of the indices.</summary>
    static Mesh Build()
    {
        List<Vector3> positions = [];
        List<Vector2> uvs = [];
        List<int> indices = [];
        foreach (var height in Rings)
        {
            for (var column = 0; column <= Columns; column++)
            {
                positions.Add(Vector3.FromYaw(column * 360f / Columns) * Maths.CosDegrees(height) + Vector3.Up * Maths.SinDegrees(height));
                uvs.Add(new(column / (float)Columns, Maths.Clamp(height / CloudPainting.DegreesHigh, .002f, .998f)));
            }
        }

        for (var sector = 0; sector < Sectors; sector++)
        {
            for (var ring = 1; ring < Rings.Length; ring++)
            {
                for (var column = sector * SectorColumns + 1; column <= (sector + 1) * SectorColumns; column++)
                {
                    var (here, below) = (ring * (Columns + 1) + column, (ring - 1) * (Columns + 1) + column);
                    if (ring == 1) indices.AddRange(below - 1, here - 1, here);
                    else indices.AddRange(below - 1, here - 1, here, below - 1, here, below);
                }
            }
        }

        return new() { Positions = [.. positions], Uvs = [.. uvs], Indices = [.. indices] };
    }
}
