/*
 * Draws an ellipse by dragging: drawStart fixes one corner and the clipping size, each drawMove
 * computes the whole outline again from that corner, mirrors it and previews it, and drawEnd
 * paints the last outline. The preview can therefore shrink as well as grow.
 */
namespace Chimetown.Game.TexturePainter;

/// <summary>The ellipse inscribed in the box that the press cell and the current cell span, both corners included.</summary>
public sealed class ToolCircle : ToolBase
{
    public List<Cell> mLastDrawPointList = [];
    public Cell mStartP;
    public (int x, int y) mTextureSize = GameDefine.TEXTURE_SIZE;
    public bool isStart;
    readonly HashSet<Cell> inResult = [];

    public override void enter()
    {
        base.enter();
        mLastDrawPointList.Clear();
    }

    public override void drawStart((int x, int y) textureSize, Cell startP)
    {
        mStartP = startP;
        mLastDrawPointList.Clear();
        isStart = true;
        mTextureSize = textureSize;
    }

    public override void drawMove((int x, int y) textureSize, Cell currentP, EDITOR_TEXTURE_SYMMETRY_TYPE type)
    {
        if (!isStart) return;
        drawEllipse(mStartP, currentP, mLastDrawPointList);
        MirrorInPlace(mLastDrawPointList, type);
        Paint.drawTemporaryTexture(mLastDrawPointList);
    }

    public override void drawEnd()
    {
        Paint.drawTexture(mLastDrawPointList);
        isStart = false;
    }

    public void addResult(Cell pos, List<Cell> result)
    {
        // Clips to the size kept by drawStart and drops repeats, which arise because mirrored
        // points meet on the axes.
        if (pos.Inside(mTextureSize) && inResult.Add(pos)) result.Add(pos);
    }

    /// <summary>A midpoint ellipse; an even side is drawn from both of its middle columns (or rows), so that it stays symmetric.</summary>
    public void drawEllipse(Cell startP, Cell endP, List<Cell> result)
    {
        result.Clear();
        inResult.Clear();
        var (sdx, sdy) = (endP.x - startP.x, endP.y - startP.y);
        var oddW = Math.Abs(sdx + 1) % 2 == 1;
        var oddH = Math.Abs(sdy + 1) % 2 == 1;
        // An even side is stretched by one cell away from the start so that it halves exactly: x
        // from 2 to 5 gives ex = 6, hx = 2 and cx = 4.
        var ex = oddW ? endP.x : sdx >= 0 ? endP.x + 1 : endP.x - 1;
        var ey = oddH ? endP.y : sdy >= 0 ? endP.y + 1 : endP.y - 1;
        var (hx, hy) = ((ex - startP.x) / 2, (ey - startP.y) / 2);
        var (cx, cy) = (startP.x + hx, startP.y + hy);
        var (a, b) = (Math.Abs(hx), Math.Abs(hy));
        float a2 = a * a, b2 = b * b;
        // Takes the stretch back on the far side: for x from 2 to 5, px = 1 plots columns 4 and 3,
        // and px = 2 plots 5 and 2.
        var (oxp, oxm) = oddW ? (0, 0) : sdx >= 0 ? (-1, 0) : (0, 1);
        var (oyp, oym) = oddH ? (0, 0) : sdy >= 0 ? (-1, 0) : (0, 1);

        void Plot(int x, int y)
        {
            addResult(new(cx + x + oxp, cy + y + oyp), result);
            addResult(new(cx - x + oxm, cy - y + oym), result);
            addResult(new(cx - x + oxm, cy + y + oyp), result);
            addResult(new(cx + x + oxp, cy - y + oym), result);
        }

        // Plot begins at px = 1, so the single middle column of an odd width needs its top and
        // bottom cells here.
        if (oddW)
        {
            addResult(new(cx, cy + b + oyp), result);
            addResult(new(cx, cy - b + oym), result);
        }

        int px = 0, py = b;
        if ((b - .5) * a2 > b2)
        {
            // The ellipse equation at the midpoint (1, b − 0.5). Above zero the midpoint lies
            // outside, so the row steps inward; this part advances one column at a time while the
            // curve is flat.
            var p = (.25f - py) * a2 + b2;
            do
            {
                float delta;
                if (p > 0)
                {
                    delta = b2 * (2 * px + 3) + a2 * (2 - 2 * py);
                    py--;
                }
                else delta = b2 * (2 * px + 3);

                px++;
                Plot(px, py);
                p += delta;
            }
            while ((py - .5) * a2 > b2 * (px + 1.0));
        }

        if (py >= 1)
        {
            // The steep part goes row by row, testing (px + 0.5, py − 1); below zero is inside, so
            // the column moves outward.
            var p = b2 * (px + .5f) * (px + .5f) + a2 * (py - 1) * (py - 1) - a2 * b2;
            for (var n = py - 1; n >= 0; n--)
            {
                var yPrime = n + 1;
                float delta;
                if (p < 0)
                {
                    delta = b2 * (2 * px + 2) + a2 * (3 - 2 * yPrime);
                    px++;
                }
                else delta = a2 * (3 - 2 * yPrime);

                // With an even height, row 0 lands on the same two texture rows as row 1, so it is
                // left out.
                if (!(n == 0 && !oddH)) Plot(px, n);
                p += delta;
            }
        }
    }
}
