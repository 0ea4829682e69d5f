using System.Text.RegularExpressions;

namespace Chimetown.Desktop;

/// <summary>Runs a camera's full-screen filters. See <see cref="ScreenFilters"/> for how one is written.</summary>
sealed unsafe partial class FilterPass(Device device)
{
    readonly Dictionary<string, Filter> known = [];

    /// <summary>Filters a scene target's picture into an area of the output.</summary>
    /// <param name="depthRange">The camera's near and far planes, and 1 for a flat view: how the filters read the scene's depth.</param>
    public void Apply(List<Material> filters, RenderTarget scene, RenderTarget output, Rect area, Vector4 depthRange)
    {
        var source = scene;
        for (var i = 0; i < filters.Count - 1; i++)
        {
            var next = source == scene ? device.Scratch(scene.Width, scene.Height, TargetPurpose.Filtered) : scene;
            next.Open(next.Whole);
            Run(filters[i], source, scene, depthRange);
            source = next;
        }

        output.Open(area);
        Run(filters[^1], source, scene, depthRange);
    }

    // Every filter of a chain reads the scene's own depth, since none of them moves what stands where.
    void Run(Material filter, RenderTarget source, RenderTarget scene, Vector4 depthRange)
    {
        if (!known.TryGetValue(filter.Shader, out var shader)) known[filter.Shader] = shader = Learn(filter.Shader.Replace('/', '.'));
        var program = device.Use("Screen", shader.File);
        shader.LocateIn(program);
        program.Set(Uniform.Eye, Vector3.Zero, Clock.RealTime);
        program.Set(Uniform.PixelSize, new Vector4(1f / source.Width, 1f / source.Height, source.Width, source.Height));
        program.Set(Uniform.DepthRange, depthRange);
        for (var i = 0; i < shader.Names.Length; i++)
        {
            var value = filter.GetColor(shader.Names[i]).Vector;
            Gl.Uniform4fv(shader.Locations[i], 1, &value);
        }

        if (filter.Texture is { } extra) device.Bind(TextureUnit.Extra, extra, mipmapped: false);
        if (scene.DepthTexture != 0) Device.Bind(TextureUnit.Depth, scene.DepthTexture);
        Device.Bind(TextureUnit.Main, source.ColorTexture);
        device.DrawFullScreen();
    }

    static Filter Learn(string file)
    {
        string[] names = [.. MaterialValue().Matches(ShaderProgram.Source(ShaderProgram.Variant(file + ".frag").File)).Select(match => match.Groups[1].Value)];
        return new(file, names, new int[names.Length]);
    }

    /// <summary>A filter's shader and its material's values, found again in each program made from it, since programs long unused are freed.</summary>
    sealed class Filter(string file, string[] names, int[] locations)
    {
        ShaderProgram? locatedIn;

        public string File => file;

        public string[] Names => names;

        public int[] Locations => locations;

        public void LocateIn(ShaderProgram program)
        {
            if (program == locatedIn) return;
            locatedIn = program;
            for (var i = 0; i < names.Length; i++) locations[i] = program.Locate(names[i]);
        }
    }

    [GeneratedRegex(@"uniform vec4 (_\w+)")]
    private static partial Regex MaterialValue();
}
