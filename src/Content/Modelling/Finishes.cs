/*
 * Hands out materials by finish and optional texture, building each on first request and returning
 * the same instance afterwards. Callers go through Of, which looks in a shared cache and falls
 * back on Make. Since models share the result, changing a returned material changes it for every
 * holder.
 */
using System.Collections.Concurrent;

namespace Chimetown.Content.Modelling;

/// <summary>The few materials that all models share: one for each finish and texture.</summary>
public static class Finishes
{
    static readonly ConcurrentDictionary<(Finish, Texture?), Material> made = [];
    /// <summary>
    /// Built with the class and kept outside the cache, so Of must catch this pair itself or
    /// GetOrAdd would make a second plain matte.
    /// </summary>
    static readonly Material matte = Make((Finish.Matte, null));

    /// <summary>How far a lit window's glass takes the lamplight's colour at night: enough to read warm, not so much as to hide the room.</summary>
    const float NightGlassWarmth = .85f;

    /// <summary>
    /// Threads racing for a new key may each run Make, but GetOrAdd gives them all the one instance
    /// that was stored.
    /// </summary>
    public static Material Of(Finish finish, Texture? texture = null) =>
        finish == Finish.Matte && texture is null ? matte : made.GetOrAdd((finish, texture), Make);

    static Material Translucent(Color shade) =>
        new Material(Shaders.Toon).SetFloat(MaterialProperty.Softness, .3f).SetColor(MaterialProperty.Shade, shade);

    /// <summary>
    /// Without a texture the name's trailing space is trimmed, so Glow with null is named "Glow".
    /// </summary>
    static Material Make((Finish Finish, Texture? Texture) key)
    {
        // Textured Matte has no arm of its own and takes the default, as would a newly added
        // finish.
        var material = key.Finish switch
        {
            Finish.Gloss => new Material(Shaders.Toon).SetFloat(MaterialProperty.Gloss, .6f),
            Finish.Foliage => Translucent(new Color(1.14f, 1.16f, 1.06f)),
            Finish.Blossom => Translucent(new Color(1.26f, 1.14f, 1.05f)),
            Finish.Glow => new Material(Shaders.Unlit),
            Finish.Lamp => new Material(Shaders.Toon).SetColor(MaterialProperty.NightGlow, Palette.Lamplight.Lightened(.45f)),
            Finish.Pane => new Material(Shaders.Toon).SetColor(MaterialProperty.NightGlow, Palette.Lamplight),
            Finish.Glass => new Material(Shaders.SeeThrough),
            Finish.LitGlass => new Material(Shaders.SeeThrough).SetColor(MaterialProperty.NightGlow, Palette.Lamplight.WithAlpha(NightGlassWarmth)),
            Finish.CutOut => new Material(Shaders.Cutout),
            Finish.Water => new Material(Shaders.Water),
            _ => new Material(Shaders.Toon),
        };
        (material.Name, material.Color) = ($"{key.Finish} {key.Texture?.Name}".TrimEnd(), Color.White);
        if (key.Texture is not null) material.Texture = key.Texture;
        return material;
    }
}
