using System.Text;

namespace Chimetown.Desktop;

/// <summary>The uniforms of our shaders, by their names in GLSL.</summary>
enum Uniform
{
    ViewProjection, Eye, ToSun, LitColor, ShadeColor, Zenith, Horizon, FogColor, FogRange,
    Model, NormalMatrix, Tint, ShadeTint, Tiling, Finish, HueShift, Glow, Portrait, Shaft, Ink, Pen, Iris, IrisRim, IrisCover,
    ShadowMatrix, ShadowShape, LampPlaces, LampColors, LampCones, StreetlightFrame,
    SunGlow, SunPlace, CloudLit, CloudShade, PixelSize,
    MainTexture, ShadowTexture, ExtraTexture, StreetlightTexture, DepthTexture, DepthRange,
}

/// <summary>Switches in the shaders; each becomes a #define in capitals.</summary>
[Flags]
enum Feature
{
    None = 0,
    Textured = 1 << 0,
    Cutout = 1 << 1,
    Hue = 1 << 2,
    Snow = 1 << 3,
    Ramp = 1 << 4,
    Unlit = 1 << 5,
    Shadowed = 1 << 6,
    Lamps = 1 << 7,
    Shiny = 1 << 8,
    Glowing = 1 << 9,
    Blended = 1 << 10,
    Additive = 1 << 11,
    Stars = 1 << 12,
    Iris = 1 << 13,
    SoftShadows = 1 << 15,
    Sun = 1 << 16,
    Moon = 1 << 17,
    Fog = 1 << 18,
    Streetlight = 1 << 19,
    Sheen = 1 << 20,

    /// <summary>Drawn nearer the eye than it lies, as brows are, to show through the hair before them.</summary>
    Pulled = 1 << 21,
}

/// <summary>One compiled variant of a pair of shaders. It skips values that it already has or does not use.</summary>
sealed unsafe class ShaderProgram : IDisposable
{
    static readonly string[] UniformNames = Enum.GetNames<Uniform>();

    readonly int[] locations;
    readonly Matrix4x4?[] matrices = new Matrix4x4?[UniformNames.Length];
    readonly Vector4[] vectors = new Vector4[UniformNames.Length];
    readonly Vector4[]?[] arrays = new Vector4[UniformNames.Length][];

    public ShaderProgram(string vertex, string fragment, Feature features)
    {
        Id = Gl.CreateProgram();
        var (vertexShader, vertexLog) = Attach(Gl.VertexStage, vertex + ".vert", features);
        var (fragmentShader, fragmentLog) = Attach(Gl.FragmentStage, fragment + ".frag", features);
        var log = vertexLog + fragmentLog;
        Gl.LinkProgram(Id);

        // A shader marked for deletion lives, with its compiled form, for as long as it stays attached; the linked program no
        // longer needs it.
        Gl.DetachShader(Id, vertexShader);
        Gl.DetachShader(Id, fragmentShader);
        int linked;
        Gl.GetProgramiv(Id, Gl.LinkStatus, &linked);
        if (linked == 0) throw new InvalidOperationException($"The shader {fragment} ({features}) failed: {log}{ReadLog(Gl.GetProgramInfoLog, Id)}");

        locations = Array.ConvertAll(UniformNames, Locate);
        Gl.UseProgram(Id);
        Set(Uniform.ShadowTexture, (int)TextureUnit.Shadow);
        Set(Uniform.ExtraTexture, (int)TextureUnit.Extra);
        Set(Uniform.StreetlightTexture, (int)TextureUnit.Streetlight);
        Set(Uniform.DepthTexture, (int)TextureUnit.Depth);
    }

    public uint Id { get; }

    public int LastUsed { get; set; }

    /// <summary>Whether only pictures and captures have used it, which light and sharpen what they draw in ways of their own.</summary>
    public bool ForPictures { get; set; }

    /// <summary>The pass whose shared values this program was last given.</summary>
    public int Pass { get; set; }

    public static string Source(string file) => DataTable.ReadText(typeof(ShaderProgram), file);

    /// <summary>
    /// "Name#3.frag" is the file Name.frag compiled with VARIANT defined as 3, so that one file can hold several filters and each
    /// program pays only for its own: a software renderer runs both sides of a branch.
    /// </summary>
    public static (string File, string? Variant) Variant(string file)
    {
        var mark = file.IndexOf('#');
        if (mark < 0) return (file, null);
        var dot = file.IndexOf('.', mark);
        return dot < 0 ? (file[..mark], file[(mark + 1)..]) : (file[..mark] + file[dot..], file[(mark + 1)..dot]);
    }

    public int Locate(string name)
    {
        fixed (byte* text = Gl.Terminated(name)) return Gl.GetUniformLocation(Id, text);
    }

    public bool Uses(Uniform uniform) => locations[(int)uniform] >= 0;

    public void Set(Uniform uniform, int value)
    {
        Device.CountUniform();
        Gl.Uniform1i(locations[(int)uniform], value);
    }

    public void Set(Uniform uniform, Color value) => Set(uniform, value.Vector);

    public void Set(Uniform uniform, Vector3 xyz, float w) => Set(uniform, new Vector4(xyz, w));

    public void Set(Uniform uniform, Vector4 value)
    {
        if (!Uses(uniform) || vectors[(int)uniform] == value) return;
        vectors[(int)uniform] = value;
        Device.CountUniform();
        Gl.Uniform4fv(locations[(int)uniform], 1, &value);
    }

    public void Set(Uniform uniform, ReadOnlySpan<Vector4> values)
    {
        ref var known = ref arrays[(int)uniform];
        if (!Uses(uniform) || known is not null && values.SequenceEqual(known)) return;
        if (known?.Length != values.Length) known = new Vector4[values.Length];
        values.CopyTo(known);
        Device.CountUniform();
        fixed (Vector4* first = values) Gl.Uniform4fv(locations[(int)uniform], values.Length, first);
    }

    /// <summary>Our row vectors and GLSL's column vectors lie alike in memory, so nothing is transposed.</summary>
    public void Set(Uniform uniform, Matrix4x4 value)
    {
        if (!Uses(uniform) || matrices[(int)uniform] == value) return;
        matrices[(int)uniform] = value;
        Device.CountUniform();
        Gl.UniformMatrix4fv(locations[(int)uniform], 1, 0, &value);
    }

    public void Dispose() => Gl.DeleteProgram(Id);

    (uint Shader, string Log) Attach(uint stage, string file, Feature features)
    {
        var defines = Enum.GetValues<Feature>().Where(feature => (features & feature) != 0)
            .Select(feature => $"#define {$"{feature}".ToUpperInvariant()}\n");
        var (source, variant) = Variant(file);
        if (variant is not null) defines = defines.Append($"#define VARIANT {variant}\n");
        var shader = Gl.CreateShader(stage);
        fixed (byte* text = Gl.Terminated($"#version 330 core\n{string.Concat(defines)}{Source("Common.glsl")}#line 1\n{Source(source)}"))
        {
            var start = text;
            Gl.ShaderSource(shader, 1, &start, null);
        }

        Gl.CompileShader(shader);
        Gl.AttachShader(Id, shader);
        var log = ReadLog(Gl.GetShaderInfoLog, shader);
        Gl.DeleteShader(shader);
        return (shader, log);
    }

    static string ReadLog(delegate* unmanaged<uint, int, int*, byte*, void> read, uint id)
    {
        const int Capacity = 4096;
        var text = stackalloc byte[Capacity];
        var length = 0;
        read(id, Capacity, &length, text);
        return Encoding.UTF8.GetString(text, length);
    }
}
