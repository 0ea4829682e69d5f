using System.Text.RegularExpressions;

namespace Chimetown.Desktop;

/// <summary>Runs a camera's full-screen filters. See <see cref="ScreenFilters"/> for how one is written.</summary>
sealed unsafe partial class FilterPass(Device device)
{
    readonly Dictionary<string, (string File, (string Name, int Location)[] Values)> known = [];

    /// <summary>Filters a scene target's picture into an area of the output.</summary>
    public void Apply(List<Material> filters, RenderTarget scene, RenderTarget output, Rect area)
    {
        var source = scene;
        for (var i = 0; i < filters.Count - 1; i++)
        {
            var next = source == scene ? device.Scratch(scene.Width, scene.Height, TargetPurpose.Filtered) : scene;
            next.Open(next.Whole);
            Run(filters[i], source);
            source = next;
        }

        output.Open(area);
        Run(filters[^1], source);
    }

    void Run(Material filter, RenderTarget source)
    {
        if (!known.TryGetValue(filter.Shader, out var shader)) known[filter.Shader] = shader = Learn(filter.Shader.Replace('/', '.'));
        var program = device.Use("Screen", shader.File);
        program.Set(Uniform.Eye, Vector3.Zero, Clock.RealTime);
        program.Set(Uniform.PixelSize, new Vector4(1f / source.Width, 1f / source.Height, source.Width, source.Height));
        foreach (var (name, location) in shader.Values)
        {
            var value = filter.GetColor(name).Vector;
            Gl.Uniform4fv(location, 1, &value);
        }

        if (filter.Texture is { } extra) device.Bind(TextureUnit.Extra, extra, mipmapped: false);
        Device.Bind(TextureUnit.Main, source.ColorTexture);
        device.DrawFullScreen();
    }

    (string, (string, int)[]) Learn(string file)
    {
        var program = device.Use("Screen", file);
        var names = MaterialValue().Matches(ShaderProgram.Source(file + ".frag")).Select(match => match.Groups[1].Value);
        return (file, [.. names.Select(name => (name, program.Locate(name)))]);
    }

    [GeneratedRegex(@"uniform vec4 (_\w+)")]
    private static partial Regex MaterialValue();
}
