/*
 * Turns a pointer drag into a list of cells and hands it to Paint, for an outline, a flood fill
 * and a straight line. The outline and the line refill one list on press and on each move, show it
 * through drawTemporaryTexture, and pass that same list to drawTexture on release. Moves count for
 * them only between drawStart and drawEnd, which isStart tracks. The fill previews nothing: it
 * remembers the latest cell and searches the texture on release.
 */
namespace Chimetown.Game.TexturePainter;

/// <summary>A one-pixel outline between the press cell and the current cell; empty while either corner is off the picture.</summary>
public sealed class ToolRectangle : ToolBase
{
    public Cell mStartP;
    public readonly List<Cell> mLastDrawPointList = [];
    public bool isStart;

    public override void drawStart((int x, int y) textureSize, Cell startP)
    {
        (mStartP, isStart) = (startP, true);
        Fill(mLastDrawPointList, textureSize, startP, startP);
        Paint.drawTemporaryTexture(mLastDrawPointList);
    }

    public override void drawMove((int x, int y) textureSize, Cell currentP, EDITOR_TEXTURE_SYMMETRY_TYPE type)
    {
        if (!isStart) return;
        Fill(mLastDrawPointList, textureSize, mStartP, currentP);
        // Mirroring comes after Fill, which clears the list, so copies from an earlier move never
        // pile up.
        MirrorInPlace(mLastDrawPointList, type);
        Paint.drawTemporaryTexture(mLastDrawPointList);
    }

    public override void drawEnd()
    {
        isStart = false;
        Paint.drawTexture(mLastDrawPointList);
    }

    /// <summary>
    /// Builds the unmirrored outline in a fresh list, leaving a drag in progress untouched.
    /// </summary>
    public List<Cell> getPixelList((int x, int y) size, Cell start, Cell end)
    {
        List<Cell> list = [];
        Fill(list, size, start, end);
        return list;
    }

    static void Fill(List<Cell> list, (int x, int y) size, Cell start, Cell end)
    {
        list.Clear();
        // With both corners inside, the edges between them are inside too, so the loops need no
        // check of their own.
        if (!start.Inside(size) || !end.Inside(size)) return;
        list.Add(start);
        if (end == start) return;
        list.Add(end);
        var (sx, sy) = (end.x - start.x >= 1 ? 1 : -1, end.y - start.y >= 1 ? 1 : -1);
        var (dx, dy) = (Math.Abs(end.x - start.x), Math.Abs(end.y - start.y));
        // Corners can repeat: (0,0) to (2,1) lists eight entries for six distinct cells, with
        // (2,0) and (0,1) added again by the second loop.
        for (var k = 1; k <= dx; k++)
        {
            list.Add(new(start.x + k * sx, start.y));
            list.Add(new(end.x - k * sx, end.y));
        }

        for (var k = 1; k <= dy; k++)
        {
            list.Add(new(start.x, start.y + k * sy));
            list.Add(new(end.x, end.y - k * sy));
        }
    }
}

/// <summary>Fills the same-coloured region (4-connected, exact colour) of the cell where the pointer lets go.</summary>
public sealed class ToolFill : ToolBase
{
    public Cell mPos;
    readonly List<Cell> region = [];

    public override void drawStart((int x, int y) textureSize, Cell startP) => mPos = startP;

    /// <summary>
    /// The symmetry type is not used, so the fill is not mirrored.
    /// </summary>
    public override void drawMove((int x, int y) textureSize, Cell currentP, EDITOR_TEXTURE_SYMMETRY_TYPE type) => mPos = currentP;

    public override void drawEnd()
    {
        var texture = Paint.getDrawTexture();
        region.Clear();
        // Off the picture the region stays empty, and drawTexture still gets that empty list.
        if (mPos.Inside((texture.Width, texture.Height))) region.AddRange(GameUtility.findSameColorPixelList(mPos, texture));
        Paint.drawTexture(region);
    }
}

/// <summary>A straight line from the press cell, ending at the picture's edge if it runs off it.</summary>
public sealed class ToolLine : ToolBase
{
    public Cell mStartP;
    public readonly List<Cell> mLastDrawPointList = [];
    public bool isStart;

    public override void drawStart((int x, int y) textureSize, Cell startP)
    {
        (mStartP, isStart) = (startP, true);
        Fill(mLastDrawPointList, textureSize, startP.x, startP.y, startP.x, startP.y);
        Paint.drawTemporaryTexture(mLastDrawPointList);
    }

    public override void drawMove((int x, int y) textureSize, Cell currentP, EDITOR_TEXTURE_SYMMETRY_TYPE type)
    {
        if (!isStart) return;
        Fill(mLastDrawPointList, textureSize, mStartP.x, mStartP.y, currentP.x, currentP.y);
        MirrorInPlace(mLastDrawPointList, type);
        Paint.drawTemporaryTexture(mLastDrawPointList);
    }

    public override void drawEnd()
    {
        isStart = false;
        Paint.drawTexture(mLastDrawPointList);
    }

    public List<Cell> getPixelList((int x, int y) size, int startX, int startY, int endX, int endY)
    {
        List<Cell> list = [];
        Fill(list, size, startX, startY, endX, endY);
        return list;
    }

    /// <summary>
    /// Steps cell by cell with an integer error term. From (0,0) to (3,1), err starts at 1 and the
    /// cells are (0,0), (1,0), (2,1), (3,1).
    /// </summary>
    static void Fill(List<Cell> list, (int x, int y) size, int x0, int y0, int x1, int y1)
    {
        list.Clear();
        var (dx, dy) = (Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        var (sx, sy) = (x0 < x1 ? 1 : -1, y0 < y1 ? 1 : -1);
        var err = (dx > dy ? dx : -dy) / 2;
        var (x, y) = (x0, y0);
        while (true)
        {
            Cell cell = new(x, y);
            // Cells gathered before the edge are kept; a start off the picture gives an empty
            // list.
            if (!cell.Inside(size)) return;
            list.Add(cell);
            if (x == x1 && y == y1) return;
            // Both tests need the error from before this step, as the first one changes err; when
            // both pass, the step is diagonal.
            var e = err;
            if (e > -dx)
            {
                err -= dy;
                x += sx;
            }

            if (e < dy)
            {
                err += dx;
                y += sy;
            }
        }
    }
}
