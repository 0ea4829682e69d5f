/*
 * Paints small comic pictures from SVG outlines and wraps them as particle materials. Each
 * property makes its material on first read and then returns the same one, so a change to it
 * reaches every effect that uses it. Make lays a white backing under the first stroke and then
 * paints the strokes in order, all through Draw; Flame alone is computed from a formula instead.
 */
using Chimetown.Content.Modelling;
using SkiaSharp;

namespace Chimetown.Content.Effects;

/// <summary>The comic sprites that effects are made of, each painted on a square of 100 with a white edge.</summary>
static class Stickers
{
    /// <summary>
    /// The arc ends .1 beside its start because SVG drops an arc whose two ends coincide; Z closes
    /// the gap. The circle spans 8 to 92, leaving room for the white edge.
    /// </summary>
    const string Disc = "M50 8A42 42 0 1 0 50.1 8Z";
    const string Up = "M50 10L86 50H64V88H36V50H14Z";

    public static Material Heart => field ??= Make(
        ("M50 88C10 60 6 38 14 24C24 8 44 14 50 30C56 14 76 8 86 24C94 38 90 60 50 88Z", 0xFF5C8A, 0), ("M24 36Q25 27 33 26", 0xFFE3EC, 6));

    public static Material Vein => field ??= Make(("M38 12Q42 42 12 38M62 12Q58 42 88 38M38 88Q42 58 12 62M62 88Q58 58 88 62", 0xF0384A, 12));

    public static Material Note => field ??= Make(("M42 70V22L80 14V62M42 34L80 26M26 74A7 5 0 1 0 26 73.9ZM64 66A7 5 0 1 0 64 65.9Z",
        0xFFFFFF, 11));

    public static Material Snore => field ??= Make(("M24 22H76L24 78H76", 0x5B8DEF, 14));

    public static Material ArrowUp => field ??= Make((Up, 0xFF6F91, 0));

    /// <summary>
    /// This is Up with each y turned into 100 - y, so a change of shape has to be made in both.
    /// </summary>
    public static Material ArrowDown => field ??= Make(("M50 90L86 50H64V12H36V50H14Z", 0x5B7FE0, 0));

    public static Material Smile => field ??= Make((Disc, 0xFFD54A, 0), ("M28 44Q35 32 42 44M58 44Q65 32 72 44M30 58Q50 82 70 58", 0x6B3E26, 5));

    public static Material Frown => field ??= Make(
        (Disc, 0xFF7A59, 0), ("M27 33L44 42M73 33L56 42M37 48V52M63 48V52M35 73Q50 58 65 73", 0x5B2420, 6));

    public static Material Star => field ??= Make(("M50 8L62 36L92 39L69 59L76 89L50 73L24 89L31 59L8 39L38 36Z", 0xFFFFFF, 0));

    public static Material Bang => field ??= Make(
        ("M50 6L59 30L82 16L73 41L95 50L72 60L82 84L58 71L50 95L41 71L17 83L28 59L5 50L28 40L18 16L41 29Z", 0xFFD23F, 0),
        ("M50 30L55 43L69 42L59 52L65 65L51 59L40 68L41 54L30 46L44 43Z", 0xFFFFFF, 0));

    public static Material Splat => field ??= Make(
        ("M50 22Q62 2 68 26Q94 20 80 44Q98 62 74 66Q76 92 54 78Q34 96 32 72Q6 72 22 52Q4 30 32 32Q34 10 50 22Z", 0x7FD4FF, 0));

    public static Material Drop => field ??= Make(("M50 8C60 34 76 48 76 66A26 26 0 0 1 24 66C24 48 40 34 50 8Z", 0x7CCBFF, 0),
        ("M37 64Q36 74 44 79", 0xFFFFFF, 6));

    /// <summary>
    /// The edge lies where the length reaches .9. The divisor shrinks as Y grows, so the half-width
    /// is about .6 at Y -.5, .56 at 0 and .33 at .5, which tapers the flame.
    /// </summary>
    public static Material Flame => field ??= ParticleLooks.Make("Flame", Shaders.Particle, point =>
        ParticleLooks.Soft(.9f - new Vector2(point.X / (.62f - (.36f * point.Y)), point.Y).Length(), .25f));

    /// <summary>
    /// Round caps carry an open line half its width past its ends. The path and brush hold native
    /// memory and are released here; the canvas stays the caller's.
    /// </summary>
    public static void Draw(SKCanvas canvas, string outline, Color colour, float lineWidth)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var brush = Painting.Brush(colour, lineWidth);
        (brush.StrokeCap, brush.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        canvas.DrawPath(path, brush);
    }

    /// <summary>A line width of 0 fills its outline.</summary>
    static Material Make(params (string Outline, uint Colour, float LineWidth)[] strokes) => new(Shaders.Particle)
    {
        Name = "Sticker",
        Texture = Texture.Paint(100, 100, canvas =>
        {
            // The extra 8 shows as 4 on each side: a line of 14 gets a backing of 22, and a filled
            // shape covers the inner half. Only the first stroke is backed, so it must be the base
            // shape that later ones lie on, and at least one stroke is required.
            Draw(canvas, strokes[0].Outline, Color.White, strokes[0].LineWidth + 8);
            foreach (var (outline, colour, width) in strokes) Draw(canvas, outline, Color.Hex(colour), width);
        }),
    };
}
