namespace Chimetown.Engine;

/// <summary>What a shader does beyond plain, opaque, toon-lit paint.</summary>
[Flags]
public enum ShaderTraits
{
    None = 0,
    Unlit = 1 << 0,
    TwoSided = 1 << 1,
    Cutout = 1 << 2,
    SeeThrough = 1 << 3,
    Additive = 1 << 4,
    Outline = 1 << 5,
    Hue = 1 << 6,
    HueInDegrees = 1 << 7,
    Snow = 1 << 8,
    Water = 1 << 9,
    Decal = 1 << 10,
    OnTop = 1 << 11,
    Iris = 1 << 12,
    Sunless = 1 << 13,
    Shaft = 1 << 14,

    /// <summary>A shaft whose divide power splits it into separate beams, rather than fading it.</summary>
    SplitBeams = 1 << 15,
}

/// <summary>The shaders a <see cref="Material"/> can name. Their properties are listed in <see cref="MaterialProperty"/>.</summary>
public static class Shaders
{
    public const string Toon = "Toon/Lit";
    public const string ToonOutlined = "Toon/Lit Outline";

    /// <summary>Turns the hue by 0..1 and scales saturation and value, so that paint in pure red takes exactly the colour asked for.</summary>
    public const string Dyed = "Toon/LitHSV";

    public const string DyedOutlined = "Toon/Lit OutlineHSV";

    /// <summary>Like <see cref="Dyed"/>, with the hue in degrees.</summary>
    public const string HueTurned = "Toon/HueDegrees";

    public const string TwoSided = "StandardCullOff";
    public const string TwoSidedOutlined = "StandardOutline";

    /// <summary>Two-sided, with holes where the alpha is under the cut-off: leaves, netting.</summary>
    public const string Cutout = "Toon/Alpha Cutout";

    public const string SeeThrough = "Toon/Transparent";

    /// <summary>Blended paint that lies on another surface: road markings, eyes, skid marks.</summary>
    public const string Decal = "Toon/Transparent Decal";

    public const string Snow = "Toon/Snow";

    /// <summary>Needs no texture or normals. Foam forms where the vertex alpha falls below a half.</summary>
    public const string Water = "Transparent/Water";

    public const string Unlit = "Unlit";
    public const string UnlitSeeThrough = "Unlit/Transparent";

    /// <summary>Unlit and never hidden by the scene: gizmos and markers.</summary>
    public const string OnTop = "Unlit/Transparent OnTop";

    public const string Particle = "Particle/Alpha";

    /// <summary>Particles that darken at night: petals, smoke, rain.</summary>
    public const string LitParticle = "Particle/Lit";

    public const string Additive = "Particle/Additive";

    /// <summary>
    /// The beam of a stage lamp: a glowing cone, added to what lies behind it, brightest at the lamp and softest at its edges. Its
    /// mesh runs along y, with "uv.y" 0 at the lamp and 1 at the far end and its normals pointing out from the axis, and is made as
    /// the widest cone, which the shader narrows by up to 1.9 m at the far end for a 5 m beam: see
    /// <see cref="MaterialProperty.ConeWidth"/> and the two after it.
    /// </summary>
    public const string LightShaft = "Effect/LightShaft";

    /// <summary>
    /// A stage spotlight's cone: drawn as <see cref="LightShaft"/>, but <see cref="MaterialProperty.DividePower"/> splits it from a
    /// whole cone (0) into separate beams (1), and a main colour above 1 glows.
    /// </summary>
    public const string StageCone = "Effect/StageCone";

    public const string UiHue = "Custom/HsvUI";

    /// <summary>For a full-screen image: a round hole that "_Value" opens from 0 (shut) to 1 (the whole screen).</summary>
    public const string UiIris = "Custom/IrisUI";

    public const string Sky = "Shader/SkyboxCubemapImage";
    public const string SkyWithoutSun = "Skybox/Cubemap";

    const ShaderTraits Sprite = ShaderTraits.SeeThrough | ShaderTraits.TwoSided;

    static readonly Dictionary<string, ShaderTraits> Traits = new()
    {
        [Toon] = ShaderTraits.None,
        [ToonOutlined] = ShaderTraits.Outline,
        [Dyed] = ShaderTraits.Hue,
        [DyedOutlined] = ShaderTraits.Hue | ShaderTraits.Outline,
        [HueTurned] = ShaderTraits.Hue | ShaderTraits.HueInDegrees,
        [TwoSided] = ShaderTraits.TwoSided,
        [TwoSidedOutlined] = ShaderTraits.TwoSided | ShaderTraits.Outline,
        [Cutout] = ShaderTraits.Cutout | ShaderTraits.TwoSided,
        [SeeThrough] = ShaderTraits.SeeThrough,
        [Decal] = ShaderTraits.SeeThrough | ShaderTraits.Decal,
        [Snow] = ShaderTraits.Snow,
        [Water] = ShaderTraits.Water | Sprite,
        [Unlit] = ShaderTraits.Unlit,
        [UnlitSeeThrough] = ShaderTraits.Unlit | Sprite | ShaderTraits.Decal,
        [OnTop] = ShaderTraits.Unlit | ShaderTraits.SeeThrough | ShaderTraits.OnTop,
        [Particle] = ShaderTraits.Unlit | Sprite,
        [LitParticle] = Sprite,
        [Additive] = ShaderTraits.Unlit | Sprite | ShaderTraits.Additive,
        [LightShaft] = ShaderTraits.Unlit | Sprite | ShaderTraits.Additive | ShaderTraits.Shaft,
        [StageCone] = ShaderTraits.Unlit | Sprite | ShaderTraits.Additive | ShaderTraits.Shaft | ShaderTraits.SplitBeams,
        [UiHue] = ShaderTraits.Hue,
        [UiIris] = ShaderTraits.Iris,
        [Sky] = ShaderTraits.None,
        [SkyWithoutSun] = ShaderTraits.Sunless,
    };

    public static bool Exists(string name) => Traits.ContainsKey(name);

    /// <summary>An unknown name draws as <see cref="Toon"/>.</summary>
    public static ShaderTraits TraitsOf(string name) => Traits.GetValueOrDefault(name);
}
