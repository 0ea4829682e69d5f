/*
 * Holds what a surface is drawn with: numbers and colours share one dictionary of four-part
 * vectors, and textures have another. Edits go through SetColor, SetTexture or the private Set,
 * which raise Version. Look compares that number with the one it last read and reads the material
 * again only when they differ.
 */
namespace Chimetown.Engine;

/// <summary>A shader's name and the named values it draws with. The values survive a change of shader.</summary>
public sealed class Material(string shader = Shaders.Toon) : Asset
{
    public const string ColorProperty = "_Color";
    public const string TextureProperty = "_MainTex";

    readonly Dictionary<string, Vector4> values = [];
    readonly Dictionary<string, Texture?> textures = [];
    readonly MaterialLook look = new();

    public string Shader { get; set => Set(ref field, value); } = shader;

    public Vector2 TextureOffset { get; set => Set(ref field, value); }

    public Vector2 TextureScale { get; set => Set(ref field, value); } = Vector2.One;

    /// <summary>Multiplies the vertex colours and the texture.</summary>
    public Color Color { get => GetColor(ColorProperty); set => SetColor(ColorProperty, value); }

    public Texture? Texture { get => GetTexture(TextureProperty); set => SetTexture(TextureProperty, value); }

    /// <summary>Rises with each edit, so that the renderer can cache what it derives.</summary>
    public int Version { get; private set; }

    public MaterialLook Look => look.Of(this);

    /// <summary>Whether the property has been set, or is one that the shader always has.</summary>
    public bool Has(string property) => values.ContainsKey(property) || textures.ContainsKey(property) || property switch
    {
        ColorProperty or TextureProperty => true,
        MaterialProperty.Hue or MaterialProperty.Saturation or MaterialProperty.Value => Shaders.TraitsOf(Shader).HasFlag(ShaderTraits.Hue),
        _ => false,
    };

    public float GetFloat(string property, float fallback = 0) => values.TryGetValue(property, out var value) ? value.X : fallback;

    public Color GetColor(string property) => values.TryGetValue(property, out var value) ? new(value.X, value.Y, value.Z, value.W) : Color.White;

    public Texture? GetTexture(string property) => textures.GetValueOrDefault(property);

    /// <summary>
    /// Kept in the first part of a vector, so .5 is stored as (.5, 0, 0, 0); GetFloat reads that
    /// part back, and on a colour it would give the red.
    /// </summary>
    public Material SetFloat(string property, float value) => SetColor(property, new(value, 0, 0, 0));

    public Material SetColor(string property, Color value)
    {
        values[property] = value.Vector;
        Version++;
        return this;
    }

    public Material SetTexture(string property, Texture? value)
    {
        // A null is stored too, so Has then answers true while GetTexture gives null.
        textures[property] = value;
        Version++;
        return this;
    }

    public Material Copy(string? name = null)
    {
        Material copy = new(Shader) { Name = name ?? Name, TextureOffset = TextureOffset, TextureScale = TextureScale };
        // Written past SetColor, so Version does not rise; that does no harm, as the copy's own
        // look has read nothing yet. Textures are shared with the copy, not duplicated.
        foreach (var (property, value) in values) copy.values[property] = value;
        foreach (var (property, texture) in textures) copy.textures[property] = texture;
        return copy;
    }

    void Set<T>(ref T slot, T value)
    {
        // Nothing is compared, so setting an equal value still raises Version and makes the look
        // read again.
        slot = value;
        Version++;
    }
}
