/*
 * Turns a brush type and size into a list of cell offsets, then stamps that list onto textures or
 * returns it as cells. A constructor sets the preview size, and init must follow before the brush
 * is used: it runs the subclass's generatePixelList and paints the preview through the same brush
 * method that marks a picture. Painting and cell queries share mPixelList and drop cells outside
 * the texture. An invalid size leaves the list empty, so such a brush paints nothing.
 */
namespace Chimetown.Game.TexturePainter;

/// <summary>The footprint the pencil puts down, as offsets from the cell under the pointer, with a small picture of it for the picker.</summary>
public abstract class BrushBase(BRUSH_TYPE type, BRUSH_SIZE size)
{
    /// <summary>
    /// Filled by generatePixelList, which appends in the subclasses that compute their shape, so
    /// building twice without a clear would hold the offsets twice.
    /// </summary>
    public readonly List<Cell> mPixelList = [];
    /// <summary>
    /// Shifts the preview stamp alone; painting and cell queries ignore it.
    /// </summary>
    public Cell mPreviewOffset;
    public (int x, int y) mTextureSize;
    public Texture? mPreviewTexture;
    public BRUSH_TYPE mBrushType = type;
    public BRUSH_SIZE mBrushSize = size;

    /// <summary>Builds the footprint and draws it in black, centred on a white preview.</summary>
    public virtual void init()
    {
        // The offsets must exist before brush runs, or the preview stays plain white. This cannot
        // move into the base constructor, since subclasses set mTextureSize after it has run.
        generatePixelList();
        mPreviewTexture = GameUtility.createEmptyTexture(mTextureSize, Color.White);
        brush(mPreviewTexture, mPreviewOffset.x + mTextureSize.x / 2, mPreviewOffset.y + mTextureSize.y / 2, Color.Black);
        mPreviewTexture.Apply();
    }

    public abstract void generatePixelList();

    /// <summary>
    /// Writes pixels without calling Apply, so a caller can stamp many times and apply once;
    /// drawPixel is the form that applies at once.
    /// </summary>
    public void brush(Texture texture2D, int pixelX, int pixelY, Color color)
    {
        PackedColor packed = color;
        foreach (var (dx, dy) in mPixelList)
        {
            var (x, y) = (pixelX + dx, pixelY + dy);
            // Clips cell by cell, so a stamp over an edge keeps its inner part instead of indexing
            // outside the texture.
            if (x >= 0 && x <= texture2D.Width - 1 && y >= 0 && y <= texture2D.Height - 1) texture2D[x, y] = packed;
        }
    }

    public void drawPixel(Texture texture2D, int inputPixelPointX, int inputPixelPointY, Color color)
    {
        brush(texture2D, inputPixelPointX, inputPixelPointY, color);
        texture2D.Apply();
    }

    public List<Cell> getPixelList((int x, int y) textureSize, Cell point)
    {
        List<Cell> list = new(mPixelList.Count);
        AddPixels(list, textureSize, point);
        return list;
    }

    /// <summary>The footprint at a cell, clipped to the texture, added to a list the caller keeps.</summary>
    public void AddPixels(List<Cell> list, (int x, int y) textureSize, Cell point)
    {
        // Appends without clearing or looking for duplicates, so overlapping stamps along a stroke
        // can put the same cell in the list twice.
        foreach (var offset in mPixelList)
        {
            var cell = point + offset;
            if (cell.Inside(textureSize)) list.Add(cell);
        }
    }

    /// <summary>
    /// Leaves the size at NONE, for which the generators here give no cells; type, size and texture
    /// size must be set again before another init.
    /// </summary>
    public void resetProperty()
    {
        (mTextureSize, mPreviewOffset, mPreviewTexture) = ((0, 0), default, null);
        (mBrushType, mBrushSize) = (BRUSH_TYPE.NONE, BRUSH_SIZE.NONE);
        mPixelList.Clear();
    }

    public BRUSH_TYPE getBrushType() => mBrushType;

    public BRUSH_SIZE getBrushSize() => mBrushSize;

    public (int x, int y) getBrushTextureSize() => mTextureSize;

    public Texture? getPreviewTexture() => mPreviewTexture;
}

/// <summary>Squares of one, four and nine cells.</summary>
public sealed class BrushNormal : BrushBase
{
    public BrushNormal(BRUSH_TYPE type, BRUSH_SIZE size) : base(type, size)
    {
        mTextureSize = size == BRUSH_SIZE.MIDDLE ? (6, 6) : (5, 5);
        // The two-cell square covers offsets 0 to 1, so it has no middle cell. On the 6 × 6
        // preview the centre 3 moves to 2, and the stamp fills 2 to 3 with two blank cells on
        // either side.
        mPreviewOffset = size == BRUSH_SIZE.MIDDLE ? new(-1, -1) : default;
    }

    public override void generatePixelList()
    {
        if (mBrushSize is not (BRUSH_SIZE.SMALL or BRUSH_SIZE.MIDDLE or BRUSH_SIZE.BIG)) return;
        var n = (int)mBrushSize - 1;
        // BIG starts at -1 to surround the pointer's cell: with a size value of 3, n is 2 and both
        // axes run from -1 to 1. With MIDDLE as 2, they run from 0 to 1.
        var s = mBrushSize == BRUSH_SIZE.BIG ? -1 : 0;
        for (var x = s; x <= s + n; x++)
            for (var y = s; y <= s + n; y++) mPixelList.Add(new(x, y));
    }
}

/// <summary>Plus signs of arm 1, 2 and 3, without their centre cell.</summary>
public sealed class BrushCross : BrushBase
{
    public BrushCross(BRUSH_TYPE type, BRUSH_SIZE size) : base(type, size) => mTextureSize = (7, 7);

    public override void generatePixelList()
    {
        if (mBrushSize is not (BRUSH_SIZE.SMALL or BRUSH_SIZE.MIDDLE or BRUSH_SIZE.BIG)) return;
        var n = (int)mBrushSize;
        for (var k = -n; k <= n; k++)
        {
            // Both arms meet at zero, so without this skip the centre would be added twice. An arm
            // of n gives 4n cells.
            if (k == 0) continue;
            mPixelList.Add(new(k, 0));
            mPixelList.Add(new(0, k));
        }
    }
}

/// <summary>Discs of 21, 97 and 421 cells.</summary>
public sealed class BrushCircle : BrushBase
{
    public BrushCircle(BRUSH_TYPE type, BRUSH_SIZE size) : base(type, size) => mTextureSize = (32, 32);

    public override void generatePixelList()
    {
        float r;
        switch (mBrushSize)
        {
            // Half-cell radii round the outline: at 2.5 the offset (2, 1), about 2.24 long, is in,
            // while (2, 2), about 2.83, is out.
            case BRUSH_SIZE.SMALL: r = 2.5f; break;
            case BRUSH_SIZE.MIDDLE: r = 5.5f; break;
            case BRUSH_SIZE.BIG: r = 11.5f; break;
            default:
                Log.Warning("圆形笔刷mBrushSize是无效值：" + mBrushSize);
                return;
        }

        // Walks the 32 × 32 preview grid with cell 16 as its centre, giving offsets from -16 to
        // 15, which hold the largest radius of 11.5.
        for (var i = 0; i < 32; i++)
            for (var j = 0; j < 32; j++)
                if (new Vector2(i - 16, j - 16).Length() < r) mPixelList.Add(new(i - 16, j - 16));
    }
}

/// <summary>A brush drawn as a mask of rows, top row first.</summary>
public abstract class MaskBrush(BRUSH_TYPE type, BRUSH_SIZE size) : BrushBase(type, size)
{
    /// <summary>
    /// Returns null for a size that has no mask; generatePixelList then logs a warning and adds
    /// nothing.
    /// </summary>
    protected abstract string[]? Mask(BRUSH_SIZE size);

    public override void generatePixelList()
    {
        var mask = Mask(mBrushSize);
        if (mask is null)
        {
            Log.Warning("无效值");
            return;
        }

        // The first row stands for the width of the whole mask, so rows must be equally long. A
        // mask larger than the preview is refused whole, not cropped.
        if (mTextureSize.x < mask[0].Length || mTextureSize.y < mask.Length)
        {
            Log.Warning("设置的数组长度，超过了mTextureSize的长度");
            return;
        }

        GameUtility.generateStringListToPixelList(mPixelList, mask, mask[0].Length);
    }

    /// <summary>Spells out a mask written with repeats: each row and how many times it stands.</summary>
    protected static string[] Rows(params (string row, int times)[] rows)
    {
        // Repeats keep their order: one row once and a second twice give three rows, the second
        // standing at indexes 1 and 2.
        List<string> list = [];
        foreach (var (row, times) in rows)
            for (var i = 0; i < times; i++) list.Add(row);
        return [.. list];
    }
}
