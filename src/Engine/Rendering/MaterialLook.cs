namespace Chimetown.Engine;

/// <summary>The named values that the shaders read. All are optional.</summary>
public static class MaterialProperty
{
    /// <summary>Colour: multiplies the light in shade; a warm one keeps skin from looking grey.</summary>
    public const string Shade = "_ShadeColor";

    /// <summary>Float: width of the edge between light and shade, 0.01 (crisp) to 1.</summary>
    public const string Softness = "_Softness";

    /// <summary>Texture: read from left (facing away) to right (facing the sun) in place of the two-tone edge.</summary>
    public const string Ramp = "_Ramp";

    /// <summary>Float, about 0.15: a light edge round the upper silhouette.</summary>
    public const string Rim = "_Rim";

    /// <summary>Float 0..1: a highlight and a hint of the sky, for glass, paintwork and wet ground.</summary>
    public const string Gloss = "_Glossiness";

    /// <summary>Float 0..1: how much the surface mirrors its surroundings, as wet ground does. Toon shading draws no metal, so it only records.</summary>
    public const string Metallic = "_Metallic";

    /// <summary>Colour: light of its own, added at all hours.</summary>
    public const string Emission = "_EmissionColor";

    /// <summary>Colour: what the surface turns into at night, for windows and lamps.</summary>
    public const string NightGlow = "_NightGlow";

    /// <summary>Float: 0.001 is the ordinary line of an outlined shader and 0 is none.</summary>
    public const string Outline = "_Outline";

    /// <summary>Colour: of the outline, in place of the surface's own colour darkened.</summary>
    public const string OutlineColor = "_OutlineColor";

    /// <summary>Float: among see-through things at about the same place, higher numbers are drawn later.</summary>
    public const string Order = "_Order";

    /// <summary>Float 0..1: where the texture's alpha is low, the colour is lightened this much, as in the ring of light on hair.</summary>
    public const string Sheen = "_Sheen";

    /// <summary>Float: metres by which a surface counts as nearer than it is, so that it shows through what lies just in front.</summary>
    public const string Pull = "_Pull";

    public const string Cutoff = "_Cutoff";
    public const string Hue = "_Hue";
    public const string Saturation = "_Sat";
    public const string Value = "_Val";
    public const string SnowLevel = "_SnowLevel";

    /// <summary>Colour: when present, it tints an unlit see-through material in place of the main colour.</summary>
    public const string TintColor = "_TintColor";

    /// <summary>Float: how far a transition has opened.</summary>
    public const string Progress = "_Value";

    /// <summary>Colour: the ring round a transition's opening; its alpha is the ring's strength.</summary>
    public const string RimColor = "_RimColor";

    /// <summary>Float, about -0.07 to 0.07: how much a light shaft narrows (below 0) or widens along its length.</summary>
    public const string ConeWidth = "_ConeWidth";

    /// <summary>Float 0..1: how much faster a light shaft fades with distance from its lamp.</summary>
    public const string DividePower = "_DividePower";

    /// <summary>Float 0..1: how bright a light shaft's streaks of light are.</summary>
    public const string TexPower = "_TexPower";
}

/// <summary>A material's named values, read once for each edit so that drawing looks nothing up.</summary>
public sealed class MaterialLook
{
    const float OrdinaryOutline = .001f;

    int version = -1;

    public ShaderTraits Traits { get; private set; }
    public Texture? Texture { get; private set; }
    public Texture? Ramp { get; private set; }
    public Color Tint { get; private set; }
    public Color Shade { get; private set; }
    public Color Emission { get; private set; }
    public Color NightGlow { get; private set; }
    public Color OutlineColor { get; private set; }

    /// <summary>Texture scale, then offset.</summary>
    public Vector4 Tiling { get; private set; }

    /// <summary>Softness, rim, gloss and cut-off.</summary>
    public Vector4 Finish { get; private set; }

    /// <summary>Hue in turns, saturation, value and snow level.</summary>
    public Vector4 HueShift { get; private set; }

    /// <summary>1 is the ordinary line.</summary>
    public float OutlineWeight { get; private set; }

    /// <summary>A light shaft's cone width, fading and brightness: see <see cref="MaterialProperty.ConeWidth"/>.</summary>
    public Vector4 Shaft { get; private set; }

    public float Sheen { get; private set; }
    public float Pull { get; private set; }
    public float Order { get; private set; }

    public bool Is(ShaderTraits traits) => (Traits & traits) != 0;

    /// <summary>
    /// Whether a mesh of this look may be drawn in any order of its triangles, as patches of it are: what is blended is drawn as
    /// it was made, where one pane shows through another, but water is one sheet over each point, so no part of it is seen
    /// through another of the same mesh.
    /// </summary>
    public bool DrawsInAnyOrder => !Is(ShaderTraits.SeeThrough) || Is(ShaderTraits.Water);

    internal MaterialLook Of(Material material)
    {
        if (version != material.Version) Read(material);
        return this;
    }

    void Read(Material material)
    {
        version = material.Version;
        Traits = Shaders.TraitsOf(material.Shader);
        Texture = material.Texture;
        Ramp = material.GetTexture(MaterialProperty.Ramp);
        Tint = Is(ShaderTraits.Unlit) ? ColorOr(material, MaterialProperty.TintColor, material.Color) : material.Color;
        Shade = material.GetColor(MaterialProperty.Shade);
        Emission = ColorOr(material, MaterialProperty.Emission, Color.Clear);
        NightGlow = ColorOr(material, MaterialProperty.NightGlow, Color.Clear);
        OutlineColor = ColorOr(material, MaterialProperty.OutlineColor, Color.Clear);
        Tiling = new(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y);
        Finish = new(
            MathF.Max(material.GetFloat(MaterialProperty.Softness, .07f), .005f),
            material.GetFloat(MaterialProperty.Rim),
            material.GetFloat(MaterialProperty.Gloss),
            material.GetFloat(MaterialProperty.Cutoff, .5f));
        HueShift = new(
            material.GetFloat(MaterialProperty.Hue) / (Is(ShaderTraits.HueInDegrees) ? 360 : 1),
            material.GetFloat(MaterialProperty.Saturation, 1),
            material.GetFloat(MaterialProperty.Value, 1),
            material.GetFloat(MaterialProperty.SnowLevel));
        OutlineWeight = Is(ShaderTraits.Outline) ? material.GetFloat(MaterialProperty.Outline, OrdinaryOutline) / OrdinaryOutline : 0;
        Shaft = new(material.GetFloat(MaterialProperty.ConeWidth), material.GetFloat(MaterialProperty.DividePower),
            material.GetFloat(MaterialProperty.TexPower, 1), Is(ShaderTraits.SplitBeams) ? 1 : 0);
        Sheen = material.GetFloat(MaterialProperty.Sheen);
        Pull = material.GetFloat(MaterialProperty.Pull);
        Order = material.GetFloat(MaterialProperty.Order);
    }

    static Color ColorOr(Material material, string property, Color fallback) => material.Has(property) ? material.GetColor(property) : fallback;
}
