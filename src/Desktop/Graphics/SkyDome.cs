namespace Chimetown.Desktop;

/// <summary>The dome that the sky is painted on. It is drawn after the solids, so only what shows is paid for.</summary>
sealed class SkyDome(Device device)
{
    const int Columns = 40;

    /// <summary>Degrees above the horizon; closest where the colour changes fastest.</summary>
    static readonly float[] Rings = [-1, 0, 2, 4, 7, 10, 14, 19, 25, 32, 40, 50, 62, 75, 90];

    readonly Mesh dome = Build();
    readonly Task<Texture> clouds = Task.Run(CloudPainting.Make);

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

    public void Draw(ShaderProgram program, in Daylight daylight)
    {
        var sky = daylight.Sky;
        program.Set(Uniform.SunGlow, sky.SunGlow.Rgb, 1 - daylight.Overcast);
        program.Set(Uniform.SunPlace, daylight.ToSun, 0);
        program.Set(Uniform.CloudLit, sky.CloudLit.Rgb, sky.Stars * (1 - daylight.Overcast));
        program.Set(Uniform.CloudShade, sky.CloudShade.Rgb, daylight.Overcast);
        device.Bind(TextureUnit.Main, clouds.Result, mipmapped: false);
        Device.SetState(Blending.Off, Faces.Both);
        Device.SetDepthBias(0);
        device.Draw(dome, dome.Section(0));
    }

    static Mesh Build()
    {
        List<Vector3> positions = [];
        List<Vector2> uvs = [];
        List<int> indices = [];
        foreach (var height in Rings)
        {
            for (var column = 0; column <= Columns; column++)
            {
                var (here, below) = (positions.Count, positions.Count - Columns - 1);
                if (column > 0 && below > 0) indices.AddRange(below - 1, here - 1, here, below - 1, here, below);
                positions.Add(Vector3.FromYaw(column * 360f / Columns) * Maths.CosDegrees(height) + Vector3.Up * Maths.SinDegrees(height));
                uvs.Add(new(column / (float)Columns, Maths.Clamp(height / CloudPainting.DegreesHigh, .002f, .998f)));
            }
        }

        return new() { Positions = [.. positions], Uvs = [.. uvs], Indices = [.. indices] };
    }
}
