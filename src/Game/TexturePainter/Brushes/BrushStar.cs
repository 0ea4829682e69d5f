/*
 * Supplies the star masks and preview sizes, leaving the building of the footprint to MaskBrush.
 * The size given to the constructor decides both the preview, set at once, and the mask, fetched
 * later when init calls generatePixelList. The masks are static, so star brushes share one
 * expanded copy of each.
 */
namespace Chimetown.Game.TexturePainter;

/// <summary>Five-pointed stars in three sizes, stamped where the pointer lets go.</summary>
public sealed class BrushStar : MaskBrush
{
    /// <summary>
    /// The preview must be at least as large as the mask in both directions, or MaskBrush leaves
    /// the footprint empty; the middle star's 11 × 10 cells fit 16 × 16.
    /// </summary>
    public BrushStar(BRUSH_TYPE type, BRUSH_SIZE size) : base(type, size) =>
        mTextureSize = size switch { BRUSH_SIZE.SMALL => (12, 12), BRUSH_SIZE.MIDDLE => (16, 16), _ => (24, 24) };

    protected override string[]? Mask(BRUSH_SIZE size) => size switch
    {
        BRUSH_SIZE.SMALL => starSmall,
        BRUSH_SIZE.MIDDLE => starMiddle,
        BRUSH_SIZE.BIG => starBig,
        _ => null,
    };

    static readonly string[] starSmall = Rows(
        ("□□■□□", 1),
        ("■■■■■", 1),
        ("□■■■□", 1),
        ("□■□■□", 1));

    static readonly string[] starMiddle = Rows(
        ("□□□□□■□□□□□", 1),
        ("□□□□□■□□□□□", 1),
        ("□□□□■■■□□□□", 1),
        ("■■■■■■■■■■■", 1),
        ("□■■■■■■■■■□", 1),
        ("□□■■■■■■■□□", 1),
        ("□□□■■■■■□□□", 1),
        ("□□■■■□■■■□□", 1),
        ("□□■■□□□■■□□", 1),
        ("□■■□□□□□■■□", 1));

    /// <summary>
    /// The repeats make 21 rows of 21 cells, inside the 24 × 24 preview. Widening a row means
    /// widening the others too, since the first row's length is passed on as the width.
    /// </summary>
    static readonly string[] starBig = Rows(
        ("□□□□□□□□□□■□□□□□□□□□□", 2),
        ("□□□□□□□□□■■■□□□□□□□□□", 2),
        ("□□□□□□□□■■■■■□□□□□□□□", 2),
        ("□□□□□□□■■■■■■■□□□□□□□", 1),
        ("■■■■■■■■■■■■■■■■■■■■■", 1),
        ("□■■■■■■■■■■■■■■■■■■■□", 1),
        ("□□■■■■■■■■■■■■■■■■■□□", 1),
        ("□□□■■■■■■■■■■■■■■■□□□", 1),
        ("□□□□■■■■■■■■■■■■■□□□□", 1),
        ("□□□□□■■■■■■■■■■■□□□□□", 3),
        ("□□□□■■■■■■■■■■■■■□□□□", 2),
        ("□□□■■■■■■■□■■■■■■■□□□", 1),
        ("□□□■■■■■□□□□□■■■■■□□□", 1),
        ("□□■■■■□□□□□□□□□■■■■□□", 1),
        ("□□■■□□□□□□□□□□□□□■■□□", 1));
}
