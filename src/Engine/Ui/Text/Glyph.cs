using SkiaSharp;

namespace Chimetown.Engine;

/// <summary>One character in one weight: its width for layout, and its pictures in the atlas.</summary>
sealed class Glyph
{
    const float MeasuringSize = 100;

    static readonly Dictionary<(int Character, bool Bold), Glyph> Cache = [];

    readonly SKTypeface face;
    readonly string text;

    Glyph(int character, bool bold)
    {
        face = Fonts.For(character, bold);
        text = char.ConvertFromUtf32(character);
        using var font = FontOfSize(MeasuringSize);
        Advance = font.MeasureText(text) / MeasuringSize;
    }

    /// <summary>How far the pen moves, as a fraction of the font size.</summary>
    public float Advance { get; }

    public static Glyph Of(int character, bool bold)
    {
        if (!Cache.TryGetValue((character, bold), out var glyph))
            Cache[(character, bold)] = glyph = new Glyph(character, bold);
        return glyph;
    }

    /// <summary>The picture at a font size in pixels, thickened by <paramref name="outline"/> pixels all round.</summary>
    public Stamp StampAt(float size, float outline)
    {
        // Half-pixel steps keep the spacing even at small sizes without filling the atlas.
        var (halves, edgeHalves) = ((int)MathF.Round(size * 2), (int)MathF.Ceiling(outline * 2));
        var variant = (long)edgeHalves << 32 | (uint)halves;
        return UiAtlas.TryGet(this, variant, out var stamp) ? stamp : Render(variant, halves / 2f, edgeHalves / 2f);
    }

    Stamp Render(long variant, float size, float outline)
    {
        using var font = FontOfSize(size);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeWidth = 2 * outline, StrokeJoin = SKStrokeJoin.Round };
        paint.Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        font.MeasureText(text, out var ink);
        ink.Inflate(outline + 1, outline + 1);
        var box = SKRectI.Ceiling(ink, outwards: true);
        void Draw(SKCanvas canvas) => canvas.DrawText(text, -box.Left, -box.Top, SKTextAlign.Left, font, paint);
        return UiAtlas.Add(this, variant, box.Width, box.Height, Draw, new Vector2(box.Left, -box.Bottom));
    }

    SKFont FontOfSize(float size) =>
        new(face, size) { LinearMetrics = true, Subpixel = true, Hinting = SKFontHinting.Slight, Edging = SKFontEdging.Antialias };
}
