/*
 * Scrolls the picture during a drag. drawStart copies each pixel into mPixelColorDic, each
 * drawMove shifts that copy and hands all of it to the paint system, and drawEnd has only to end
 * the drag. The size must stay the same throughout a drag, since Shift looks up each cell of it in
 * the copy.
 */
namespace Chimetown.Game.TexturePainter;

/// <summary>Scrolls the whole picture one pixel per step of the pointer, in the step's direction, wrapping round the edges.</summary>
public sealed class ToolMovePixel : ToolBase
{
    public Cell mStartP;
    public Dictionary<Cell, PackedColor> mPixelColorDic = [];
    public bool isStart;
    public readonly List<Cell> pointLis = [];
    PackedColor[] shifted = [];

    public override void enter()
    {
        base.enter();
        isStart = false;
        mPixelColorDic.Clear();
    }

    public override void cleanData() => isStart = false;

    public override void drawStart((int x, int y) textureSize, Cell startP)
    {
        (isStart, mStartP) = (true, startP);
        mPixelColorDic.Clear();
        pointLis.Clear();
        var texture = Paint.getDrawTexture();
        for (var x = 0; x < textureSize.x; x++)
        {
            for (var y = 0; y < textureSize.y; y++)
            {
                Cell cell = new(x, y);
                mPixelColorDic[cell] = texture[x, y];
                pointLis.Add(cell);
            }
        }
    }

    public override void drawMove((int x, int y) textureSize, Cell currentP, EDITOR_TEXTURE_SYMMETRY_TYPE type)
    {
        if (!isStart || currentP == mStartP) return;
        // Only the direction counts, not the distance: a jump from (5, 5) to (8, 4) scrolls one
        // pixel right and one down in y. A diagonal is two shifts in a row.
        var stepX = Math.Sign(currentP.x - mStartP.x);
        var stepY = Math.Sign(currentP.y - mStartP.y);
        if (stepX != 0) Shift(textureSize, stepX, 0);
        if (stepY != 0) Shift(textureSize, 0, stepY);
        Paint.drawTextureAllPixel(mPixelColorDic);
        mStartP = currentP;
    }

    public override void drawEnd() => isStart = false;

    // new(x) = old(x − step), wrapping round.
    void Shift((int x, int y) size, int dx, int dy)
    {
        // Shift reads cells it will also overwrite, so the result is gathered here first and
        // copied back afterwards.
        if (shifted.Length != size.x * size.y) shifted = new PackedColor[size.x * size.y];
        for (var x = 0; x < size.x; x++)
            for (var y = 0; y < size.y; y++)
                shifted[y * size.x + x] = mPixelColorDic[new(Wrap(x - dx, size.x), Wrap(y - dy, size.y))];
        for (var x = 0; x < size.x; x++)
            for (var y = 0; y < size.y; y++) mPixelColorDic[new(x, y)] = shifted[y * size.x + x];
    }

    /// <summary>
    /// The remainder of a negative number is negative in C#, hence the added size: −1 with size 32
    /// gives −1, then 31.
    /// </summary>
    static int Wrap(int value, int size) => ((value % size) + size) % size;
}
