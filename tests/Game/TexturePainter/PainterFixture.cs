/*
 * Takes the place of the editor's canvas: the constructor hands the fixture to the paint system,
 * whose tools then call back into it. A preview replaces the one before, while painted cells pile
 * up in a list and are also drawn on the canvas. Stroke drives a whole gesture and returns what it
 * painted. The undo and brush panel callbacks do nothing.
 */
namespace Chimetown.Tests;

/// <summary>A paint system on a plain 32 × 32 canvas that records what the tools preview and paint.</summary>
sealed class PainterFixture : IPaintCanvas
{
    public readonly PaintSystem Paint = new();
    public readonly Texture Canvas = GameUtility.createEmptyTexture(GameDefine.TEXTURE_SIZE, Color.White);
    public readonly List<Cell> Previewed = [];
    public readonly List<Cell> Painted = [];
    public Color Colour = Color.Black;

    public PainterFixture() => Paint.init(this);

    public void drawTexture(List<Cell>? cells)
    {
        // Null means there is nothing to paint, so both the record and the canvas stay as they
        // are.
        if (cells is null) return;
        Painted.AddRange(cells);
        GameUtility.drawTexture(cells, Canvas, Colour);
    }

    public void drawTemporaryTexture(List<Cell>? cells)
    {
        Previewed.Clear();
        if (cells is not null) Previewed.AddRange(cells);
    }

    public void drawTextureAllPixel(Dictionary<Cell, PackedColor> pixelColorDic)
    {
        foreach (var (cell, colour) in pixelColorDic) Canvas[cell.x, cell.y] = colour;
    }

    public void cleanTemporaryTexture() => Previewed.Clear();

    public void prepareUndo()
    {
    }

    public void addUndo()
    {
    }

    public void openBrushPanel(bool isOn)
    {
    }

    public Texture getDrawTexture() => Canvas;

    /// <summary>A stroke of one tool through the cells given: press at the first, drag through the rest, release.</summary>
    public List<Cell> Stroke(EDITOR_TEXTURE_EDIT_TYPE tool, EDITOR_TEXTURE_SYMMETRY_TYPE mirror, params Cell[] cells)
    {
        // Only the record is emptied; colour from earlier strokes stays on the canvas.
        Painted.Clear();
        Paint.selectTool(tool);
        Paint.drawStart(tool, GameDefine.TEXTURE_SIZE, cells[0]);
        foreach (var cell in cells[1..]) Paint.drawMove(tool, mirror, GameDefine.TEXTURE_SIZE, cell);
        Paint.drawEnd(tool);
        // A copy, so the next stroke's Clear does not empty a result a test still holds.
        return [.. Painted];
    }

    public static HashSet<Cell> Set(params (int x, int y)[] cells)
    {
        HashSet<Cell> set = [];
        foreach (var (x, y) in cells) set.Add(new(x, y));
        return set;
    }
}
