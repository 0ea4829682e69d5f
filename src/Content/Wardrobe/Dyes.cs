/*
 * Keeps the palette as 0xRRGGBB constants and finds a colour by its name, so a constant added here
 * can be named in a recipe at once.
 */
namespace Chimetown.Content.Wardrobe;

/// <summary>The colours that clothes and trinkets are made in. The pale ones are kept well away from any complexion.</summary>
public static class Dyes
{
    public const uint White = 0xFBFAF6, Cream = 0xF1EFC6, Silver = 0xC9CCD8, Grey = 0x8A8F9F, Slate = 0x565B70, Ink = 0x34344A;
    public const uint Red = 0xDC4A52, Wine = 0x96344E, Coral = 0xF58A78, Pink = 0xFFA6BC, Rose = 0xE8679A, Blush = 0xFAC6E6;
    public const uint Orange = 0xF0913E, Amber = 0xE0A030, Gold = 0xF2C458, Yellow = 0xFFE066, Straw = 0xE8CC86;
    public const uint Lime = 0xA8D45E, Green = 0x5CAE62, Forest = 0x37704E, Olive = 0x87904E, Mint = 0xA8E6CC, Teal = 0x3E9C8F;
    public const uint Ice = 0xCDEBFA, Sky = 0x6CBDE8, Blue = 0x4A7CD0, Denim = 0x54749F, Navy = 0x414F86;
    public const uint Lilac = 0xCDB6F0, Violet = 0x8A64C8, Plum = 0x5E3F7E;
    public const uint Khaki = 0xB5A574, Brown = 0x9A6238, Leather = 0x70462F, Sole = 0x3E2E2C;

    /// <summary>
    /// GetFields returns public fields only, which leaves this one out. Each public field here must
    /// be a uint constant, and no two names may differ only in case, or building the table throws.
    /// </summary>
    static readonly Dictionary<string, uint> ByName = typeof(Dyes).GetFields()
        .ToDictionary(dye => dye.Name, dye => (uint)dye.GetRawConstantValue()!, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Case is ignored, so "red" finds Red, 0xDC4A52.
    /// </summary>
    public static uint Named(string name) => ByName.TryGetValue(name, out var dye) ? dye : throw new FormatException($"There is no dye \"{name}\".");
}
