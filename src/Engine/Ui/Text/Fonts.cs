using SkiaSharp;

namespace Chimetown.Engine;

/// <summary>The system's typefaces that the game writes with.</summary>
public static class Fonts
{
    const int SampleCharacter = '们';

    static readonly string[] Families = ["Noto Sans CJK SC", "Noto Sans SC", "Source Han Sans SC", "Microsoft YaHei", "PingFang SC"];

    public static SKTypeface Regular { get; } = Find(SKFontStyle.Normal);

    public static SKTypeface Bold { get; } = Find(SKFontStyle.Bold);

    /// <summary>False when no installed font can show Chinese.</summary>
    public static bool HasChinese => Covers(Regular, SampleCharacter);

    /// <summary>The usual typeface, or any other that has a character it lacks.</summary>
    internal static SKTypeface For(int character, bool bold)
    {
        var usual = bold ? Bold : Regular;
        return Covers(usual, character) ? usual : SKFontManager.Default.MatchCharacter(character) ?? usual;
    }

    static SKTypeface Find(SKFontStyle style) =>
        Families.Select(family => SKFontManager.Default.MatchFamily(family, style))
            .FirstOrDefault(face => face is not null && Covers(face, SampleCharacter))
        ?? SKFontManager.Default.MatchCharacter(null, style, ["zh-CN"], SampleCharacter)
        ?? SKTypeface.Default;

    static bool Covers(SKTypeface face, int character)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(character);
    }
}
