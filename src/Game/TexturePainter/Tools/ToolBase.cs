namespace Chimetown.Game.TexturePainter;

/// <summary>
/// One of the painter's six tools: turns a stroke (press, drags to new cells, release) into cells to preview and to paint, which it
/// hands back through the paint system. Lists are kept and refilled, so that a drag allocates nothing.
/// </summary>
public abstract class ToolBase
{
    public EDITOR_TEXTURE_EDIT_TYPE mToolType;
    public PaintSystem? mPaintSystem;

    readonly List<Cell> mirrored = [];
    readonly HashSet<Cell> seen = [];

    protected PaintSystem Paint => mPaintSystem!;

    public virtual void init(PaintSystem paintSystem) => mPaintSystem = paintSystem;

    public virtual void enter() => Paint.cleanTemporaryTexture();

    public virtual void leave()
    {
    }

    public virtual void cleanData()
    {
    }

    public virtual void drawStart((int x, int y) textureSize, Cell startP)
    {
    }

    public virtual void drawMove((int x, int y) textureSize, Cell currentP, EDITOR_TEXTURE_SYMMETRY_TYPE type)
    {
    }

    public virtual void drawEnd()
    {
    }

    /// <summary>The list followed by the mirror image of each cell not already in it, across the middle of the texture.</summary>
    public List<Cell> getSymmetricPixelList(List<Cell> list, EDITOR_TEXTURE_SYMMETRY_TYPE type)
    {
        List<Cell> result = [];
        AddSymmetric(list, type, result);
        return result;
    }

    /// <summary>Replaces the list's content by itself and its mirror image.</summary>
    protected void MirrorInPlace(List<Cell> list, EDITOR_TEXTURE_SYMMETRY_TYPE type)
    {
        if (type == EDITOR_TEXTURE_SYMMETRY_TYPE.NONE) return;
        mirrored.Clear();
        AddSymmetric(list, type, mirrored);
        list.Clear();
        list.AddRange(mirrored);
    }

    void AddSymmetric(List<Cell> list, EDITOR_TEXTURE_SYMMETRY_TYPE type, List<Cell> result)
    {
        seen.Clear();
        foreach (var cell in list)
        {
            result.Add(cell);
            seen.Add(cell);
        }

        var size = GameDefine.TEXTURE_SIZE;
        foreach (var (x, y) in list)
        {
            var mirror = type == EDITOR_TEXTURE_SYMMETRY_TYPE.HORZONTICAL ? new Cell(size.x - 1 - x, y) : new Cell(x, size.y - 1 - y);
            if (seen.Add(mirror)) result.Add(mirror);
        }
    }

    public static bool pointOverflow((int x, int y) size, Cell pos) => !pos.Inside(size);
}
