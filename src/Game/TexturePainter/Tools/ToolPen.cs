/*
 * Collects the cells of a pencil stroke and passes them to the paint system, as a preview while
 * dragging and for painting on release. init must run first, as it builds the brushes that
 * getBrush looks up. The square brush adds to mLastDrawPointList along the path, while any other
 * brush clears it and stamps again at each move. inStroke mirrors that list as a set, and the two
 * have to be changed together.
 */
namespace Chimetown.Game.TexturePainter;

/// <summary>
/// The pencil. With the square brush a drag paints every cell the pointer's path touches; the other brushes are stamps that follow
/// the pointer and land where it lets go.
/// </summary>
public sealed class ToolPen : ToolBase
{
    static readonly BRUSH_SIZE[] sizes = [BRUSH_SIZE.SMALL, BRUSH_SIZE.MIDDLE, BRUSH_SIZE.BIG];

    public readonly List<(BRUSH_TYPE type, Func<BRUSH_TYPE, BRUSH_SIZE, BrushBase> make)> mBrushRegisterList = [];
    public readonly Dictionary<BRUSH_TYPE, Dictionary<BRUSH_SIZE, BrushBase>> mBrushDic = [];

    /// <summary>The brushes in the picker's order: each shape, small to big.</summary>
    public readonly List<BrushBase> brushOrder = [];

    public BRUSH_TYPE mCurBrushType = BRUSH_TYPE.NORMAL;
    public BRUSH_SIZE mCurBrushSize = BRUSH_SIZE.SMALL;
    public Vector2 mPixelSize = Vector2.One;
    public Cell mLastPixelPos;
    public readonly List<Cell> mLastDrawPointList = [];
    /// <summary>
    /// The cells of mLastDrawPointList again, for a quick test of whether a cell is already in the
    /// stroke.
    /// </summary>
    readonly HashSet<Cell> inStroke = [];

    public override void init(PaintSystem paintSystem)
    {
        base.init(paintSystem);
        registeBrush(BRUSH_TYPE.NORMAL, static (t, s) => new BrushNormal(t, s));
        registeBrush(BRUSH_TYPE.CROSS, static (t, s) => new BrushCross(t, s));
        registeBrush(BRUSH_TYPE.CIRCLE, static (t, s) => new BrushCircle(t, s));
        registeBrush(BRUSH_TYPE.STAR, static (t, s) => new BrushStar(t, s));
        registeBrush(BRUSH_TYPE.HEART, static (t, s) => new BrushHeart(t, s));
        // Registration only stores the makers; this loop builds a brush per shape and size, 5 × 3
        // = 15 in all, so a shape registered after it would have no entry in mBrushDic.
        foreach (var (type, make) in mBrushRegisterList)
        {
            Dictionary<BRUSH_SIZE, BrushBase> bySize = [];
            foreach (var size in sizes)
            {
                var brush = make(type, size);
                brush.init();
                bySize[size] = brush;
                brushOrder.Add(brush);
            }

            mBrushDic[type] = bySize;
        }

        setBrush(BRUSH_TYPE.NORMAL, BRUSH_SIZE.SMALL);
    }

    public void registeBrush(BRUSH_TYPE type, Func<BRUSH_TYPE, BRUSH_SIZE, BrushBase> make) => mBrushRegisterList.Add((type, make));

    public override void leave()
    {
    }

    public override void cleanData()
    {
        mLastDrawPointList.Clear();
        inStroke.Clear();
    }

    public void setBrush(BRUSH_TYPE type, BRUSH_SIZE size) => (mCurBrushType, mCurBrushSize) = (type, size);

    public void setPixelSize(Vector2 pixelSize) => mPixelSize = pixelSize;

    public List<Cell> getPixelList((int x, int y) textureSize, Cell point, BRUSH_TYPE brushType, BRUSH_SIZE brushSize) =>
        getBrush(brushType, brushSize).getPixelList(textureSize, point);

    /// <summary>
    /// Throws KeyNotFoundException for a shape that was not registered, or for any shape before
    /// init.
    /// </summary>
    public BrushBase getBrush(BRUSH_TYPE brushType, BRUSH_SIZE brushSize) => mBrushDic[brushType][brushSize];

    public Texture? getBrushTexture(BRUSH_TYPE brushType, BRUSH_SIZE size) => getBrush(brushType, size).getPreviewTexture();

    public Dictionary<BRUSH_TYPE, Dictionary<BRUSH_SIZE, BrushBase>> getBrushDic() => mBrushDic;

    public Vector2 pixelToWindow(Cell pixelP) => new Vector2(pixelP.x, pixelP.y) * mPixelSize;

    public override void drawStart((int x, int y) textureSize, Cell startP)
    {
        // The stroke before is still in the list after drawEnd, so it is cleared here.
        cleanData();
        Stamp(textureSize, startP);
        mLastPixelPos = startP;
        Paint.drawTemporaryTexture(mLastDrawPointList);
    }

    public override void drawMove((int x, int y) textureSize, Cell currentP, EDITOR_TEXTURE_SYMMETRY_TYPE type)
    {
        // Joins the last cell to this one, because a quick pointer can skip cells between two
        // moves.
        if (mCurBrushType == BRUSH_TYPE.NORMAL) AddPath(textureSize, mLastPixelPos, currentP);
        else
        {
            cleanData();
            Stamp(textureSize, currentP);
        }

        mLastPixelPos = currentP;
        if (type != EDITOR_TEXTURE_SYMMETRY_TYPE.NONE)
        {
            // Mirrors the whole stroke so far, which includes the stamp of drawStart, where no
            // symmetry type is given.
            MirrorInPlace(mLastDrawPointList, type);
            // The mirrored cells join the set too, or a path that later crosses the middle would
            // add them to the list twice.
            inStroke.UnionWith(mLastDrawPointList);
        }

        Paint.drawTemporaryTexture(mLastDrawPointList);
    }

    public override void drawEnd() => Paint.drawTexture(mLastDrawPointList);

    void Stamp((int x, int y) textureSize, Cell at)
    {
        getBrush(mCurBrushType, mCurBrushSize).AddPixels(mLastDrawPointList, textureSize, at);
        inStroke.UnionWith(mLastDrawPointList);
    }

    // Every cell whose square the segment between the two cells' lower-left corners touches, corners included.
    void AddPath((int x, int y) textureSize, Cell last, Cell cur)
    {
        var (w, h) = (mPixelSize.X, mPixelSize.Y);
        Vector2 from = new(last.x * w, last.y * h), to = new(cur.x * w, cur.y * h);
        // Tries each cell of the box the two cells span, in either drag direction. A step from (0,
        // 0) to (1, 1) takes in all four cells, since (1, 0) and (0, 1) touch the segment at the
        // corner (1, 1).
        for (var x = Math.Min(last.x, cur.x); x <= Math.Max(last.x, cur.x); x++)
        {
            for (var y = Math.Min(last.y, cur.y); y <= Math.Max(last.y, cur.y); y++)
            {
                Cell cell = new(x, y);
                if (!cell.Inside(textureSize) || inStroke.Contains(cell)) continue;
                if (SegmentTouchesBox(from, to, new(x * w, y * h), new(x * w + w, y * h + h)) && inStroke.Add(cell)) mLastDrawPointList.Add(cell);
            }
        }
    }

    /// <summary>Whether a segment meets a closed box: its edges and corners count.</summary>
    public static bool SegmentTouchesBox(Vector2 from, Vector2 to, Vector2 min, Vector2 max)
    {
        // The part of the segment still inside, as fractions of its length; each Clip narrows it
        // by one side of the box, and the first failure ends the test.
        var (enter, leave) = (0f, 1f);
        var delta = to - from;
        return Clip(-delta.X, from.X - min.X) && Clip(delta.X, max.X - from.X) && Clip(-delta.Y, from.Y - min.Y) && Clip(delta.Y, max.Y - from.Y);

        bool Clip(float p, float q)
        {
            // The segment runs parallel to this side, or is a single point, so it is either wholly
            // within the side or wholly beyond it; this also avoids dividing by zero.
            if (p == 0) return q >= 0;
            var r = q / p;
            if (p < 0)
            {
                // A negative p means the segment is crossing inward, so r can only raise enter.
                // The strict comparison lets a mere touch count: from (0, 0) to (1, 1) against the
                // box (1, 0) to (2, 1), enter and leave both end at 1 and the answer is true.
                if (r > leave) return false;
                enter = Math.Max(enter, r);
            }
            else
            {
                if (r < enter) return false;
                leave = Math.Min(leave, r);
            }

            return true;
        }
    }
}
