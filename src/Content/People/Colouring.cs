/*
 * Holds fixed palettes, each built once by passing packed RGB literals through Color.Hex. The
 * fields are readonly but their elements are not, so code that writes to an element changes that
 * colour for every later reader of the same array.
 */
namespace Chimetown.Content.People;

/// <summary>The skin, hair and eye colours of the townsfolk.</summary>
public static class Colouring
{
    public static readonly Color[] Skins = Of(0xFFE6D4, 0xFFDFC6, 0xF9D2B0, 0xFFEADC, 0xEBB98F, 0xFCDCC0, 0xC48E66);
    public static readonly Color[] Hair = Of(0x8A5A3E, 0x41394F, 0xC8915A, 0x5E4038, 0xEFCB82,
        0x3F4E7A, 0xB9583E, 0x9A8478, 0xE99AA6, 0x4F6A62, 0x7F62A0);
    public static readonly Color[] Eyes = Of(0xB8702E, 0x3F8FDC, 0x46AE7C, 0x8A5A40, 0x9468D8,
        0xD8556A, 0xDDA02E, 0x2FAFB8, 0x6A7694, 0xE57CB8, 0x4A58C0);
    public static readonly Color[] Ribbons = Of(0xE8505E, 0xFFD45E, 0xFFFFFF, 0x6CC4F0, 0xFF9CC0);
    public static readonly Color[] Clothes = Of(0xF0A04B, 0x6CBDE8, 0xF79BB0, 0x7FBF7E, 0xB59BE0, 0xE86A5E, 0xF5D76E, 0x5FB8B0, 0xEDE3D0);

    static Color[] Of(params uint[] colours) => Array.ConvertAll(colours, colour => Color.Hex(colour));
}
