namespace Chimetown.Content.People;

/// <summary>
/// The materials of people. Those with a colour are made anew for each figure, so recolouring one person leaves the rest alone.
/// </summary>
public static class FigureMaterials
{
    public const string SkinName = "Skin";
    public const string MainName = "ClothMain";
    public const string SecondName = "ClothSecond";

    /// <summary>Metres by which brows are drawn nearer than they are, so that a fringe never hides the mood.</summary>
    const float BrowPull = .03f;

    static readonly Color WarmShade = new(1.26f, 1.15f, 1.03f);

    /// <summary>For cloth that keeps its vertex colours.</summary>
    public static readonly Material Fixed = Cloth("ClothFixed", Color.White);

    /// <summary>For the drawn lines of a face.</summary>
    public static readonly Material Ink = Feature("FaceInk", Color.White);

    public static Material Cloth(string name, Color colour, Texture? weave = null) =>
        new Material(Shaders.ToonOutlined) { Name = name, Color = colour, Texture = weave }.SetFloat(MaterialProperty.Softness, .05f);

    public static Material Skin(Color colour, Texture? complexion = null) =>
        Cloth(SkinName, colour, complexion).SetColor(MaterialProperty.Shade, WarmShade);

    public static Material Lids(Color colour, Texture complexion)
    {
        var lids = Skin(colour, complexion);
        lids.Shader = Shaders.Toon;
        return lids.SetFloat(MaterialProperty.Outline, 0);
    }

    public static Material Brows(Color hair) =>
        Feature("Brows", Color.Lerp(hair.Shaded(.62f), Color.Hex(0x38222B), .3f)).SetFloat(MaterialProperty.Pull, BrowPull);

    public static Material Iris(Color colour) => Feature("Pupil", Color.White).SetTexture(Material.TextureProperty, FacePaint.Iris(colour));

    public static Material Hair(Color colour) =>
        Cloth("Hair", colour, HairPaint.Locks).SetFloat(MaterialProperty.Sheen, 1).SetFloat(MaterialProperty.Outline, .00075f)
            .SetColor(MaterialProperty.Shade, new(1.12f, 1.06f, 1.02f));

    static Material Feature(string name, Color colour) =>
        new Material(Shaders.Toon) { Name = name, Color = colour }.SetFloat(MaterialProperty.Softness, .05f)
            .SetFloat(MaterialProperty.Outline, 0).SetColor(MaterialProperty.Shade, new(1.32f, 1.27f, 1.14f));
}
