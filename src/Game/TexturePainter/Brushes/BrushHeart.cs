/*
 * Supplies the heart masks and preview sizes that MaskBrush turns into a footprint when init runs.
 * The constructor picks a preview larger than the mask, since MaskBrush rejects one that does not
 * fit, and Mask then picks the rows by the same size value. The masks are static, expanded once by
 * Rows and shared between heart brushes.
 */
namespace Chimetown.Game.TexturePainter;

/// <summary>Hearts in three sizes, stamped where the pointer lets go.</summary>
public sealed class BrushHeart : MaskBrush
{
    /// <summary>
    /// Any other size also gets 25 × 25, but Mask returns null for it, so its footprint stays
    /// empty.
    /// </summary>
    public BrushHeart(BRUSH_TYPE type, BRUSH_SIZE size) : base(type, size) =>
        mTextureSize = size switch { BRUSH_SIZE.SMALL => (12, 12), BRUSH_SIZE.MIDDLE => (16, 16), _ => (25, 25) };

    protected override string[]? Mask(BRUSH_SIZE size) => size switch
    {
        BRUSH_SIZE.SMALL => heartSmall,
        BRUSH_SIZE.MIDDLE => heartMiddle,
        BRUSH_SIZE.BIG => heartBig,
        _ => null,
    };

    static readonly string[] heartSmall = Rows(
        ("■■□■■", 1),
        ("■■■■■", 2),
        ("□■■■□", 1),
        ("□□■□□", 1));

    static readonly string[] heartMiddle = Rows(
        ("□■■■□□□■■■□", 1),
        ("■■■■■□■■■■■", 1),
        ("■■■■■■■■■■■", 3),
        ("□■■■■■■■■■□", 1),
        ("□□■■■■■■■□□", 1),
        ("□□□■■■■■□□□", 1),
        ("□□□□□■□□□□□", 1));

    /// <summary>
    /// The counts add up to 21 rows of 23 cells, which fit the 25 × 25 preview; a changed count or
    /// width must stay within it.
    /// </summary>
    static readonly string[] heartBig = Rows(
        ("□□□■■■■■□□□□□□□■■■■■□□□", 1),
        ("□□■■■■■■■□□□□□■■■■■■■□□", 1),
        ("□■■■■■■■■■□□□■■■■■■■■■□", 1),
        ("□■■■■■■■■■■□■■■■■■■■■■□", 1),
        ("■■■■■■■■■■■■■■■■■■■■■■■", 6),
        ("□■■■■■■■■■■■■■■■■■■■■■□", 2),
        ("□□■■■■■■■■■■■■■■■■■■■□□", 1),
        ("□□□■■■■■■■■■■■■■■■■■□□□", 1),
        ("□□□□■■■■■■■■■■■■■■■□□□□", 1),
        ("□□□□□■■■■■■■■■■■■■□□□□□", 1),
        ("□□□□□□■■■■■■■■■■■□□□□□□", 1),
        ("□□□□□□□■■■■■■■■■□□□□□□□", 1),
        ("□□□□□□□□■■■■■■■□□□□□□□□", 1),
        ("□□□□□□□□□□■■■□□□□□□□□□□", 1),
        ("□□□□□□□□□□□■□□□□□□□□□□□", 1));
}
