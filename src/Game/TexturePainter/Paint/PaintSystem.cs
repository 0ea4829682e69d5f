/*
 * Routes strokes from the painter's screen to six tools, and passes the tools' drawing, undo and
 * picture requests back to that screen as an IPaintCanvas. init must run first, since it stores
 * the canvas and creates the tools that the other methods look up. Strokes go to the type passed
 * in, not to mToolType, which selectTool uses to pair each leave with an enter.
 */
namespace Chimetown.Game.TexturePainter;

/// <summary>The painter's tool dispatcher: one tool per edit type, each stroke handed to the tool of the type given.</summary>
public sealed class PaintSystem
{
    public readonly Dictionary<EDITOR_TEXTURE_EDIT_TYPE, ToolBase> mToolDic = [];
    /// <summary>
    /// Keeps the order of registration, which a Dictionary does not promise when enumerated, so
    /// init reaches the tools in a fixed order.
    /// </summary>
    public readonly List<EDITOR_TEXTURE_EDIT_TYPE> toolOrder = [];
    public IPaintCanvas? mLayout;
    public EDITOR_TEXTURE_EDIT_TYPE mToolType;

    /// <summary>
    /// Call once per instance: registeTool uses Add, which throws for a type already registered.
    /// </summary>
    public void init(IPaintCanvas layout)
    {
        mLayout = layout;
        mToolType = EDITOR_TEXTURE_EDIT_TYPE.NONE;
        registeTool<ToolPen>(EDITOR_TEXTURE_EDIT_TYPE.BRUSH);
        registeTool<ToolRectangle>(EDITOR_TEXTURE_EDIT_TYPE.RECTANGLE);
        registeTool<ToolFill>(EDITOR_TEXTURE_EDIT_TYPE.FILL);
        registeTool<ToolLine>(EDITOR_TEXTURE_EDIT_TYPE.LINE);
        registeTool<ToolCircle>(EDITOR_TEXTURE_EDIT_TYPE.CIRCLE);
        registeTool<ToolMovePixel>(EDITOR_TEXTURE_EDIT_TYPE.MOVEPIXEL);
        // A second pass, so that a tool's init can already find the others through getTool.
        foreach (var type in toolOrder) mToolDic[type].init(this);
    }

    public void registeTool<T>(EDITOR_TEXTURE_EDIT_TYPE toolType) where T : ToolBase, new()
    {
        mToolDic.Add(toolType, new T());
        toolOrder.Add(toolType);
    }

    /// <summary>
    /// Choosing the current tool again does nothing, so it is not re-entered. NONE has no tool:
    /// leave is skipped for it on the first selection, and it must not be passed once a tool is
    /// selected.
    /// </summary>
    public void selectTool(EDITOR_TEXTURE_EDIT_TYPE type)
    {
        if (type == mToolType) return;
        if (mToolType != EDITOR_TEXTURE_EDIT_TYPE.NONE) mToolDic[mToolType].leave();
        mToolType = type;
        mToolDic[type].enter();
    }

    public ToolBase getTool(EDITOR_TEXTURE_EDIT_TYPE type) => mToolDic[type];

    public void cleanData(EDITOR_TEXTURE_EDIT_TYPE type) => mToolDic[type].cleanData();

    /// <summary>
    /// No stroke state is kept here, so the caller must give the same type to the start, moves and
    /// end of one stroke.
    /// </summary>
    public void drawStart(EDITOR_TEXTURE_EDIT_TYPE type, (int x, int y) textureSize, Cell startP) => mToolDic[type].drawStart(textureSize, startP);

    public void drawMove(EDITOR_TEXTURE_EDIT_TYPE type, EDITOR_TEXTURE_SYMMETRY_TYPE symmetry, (int x, int y) textureSize, Cell currentP) =>
        mToolDic[type].drawMove(textureSize, currentP, symmetry);

    public void drawEnd(EDITOR_TEXTURE_EDIT_TYPE type) => mToolDic[type].drawEnd();

    public void drawTexture(List<Cell>? drawPointList) => mLayout!.drawTexture(drawPointList);

    public void drawTemporaryTexture(List<Cell>? drawPointList) => mLayout!.drawTemporaryTexture(drawPointList);

    public void drawTextureAllPixel(Dictionary<Cell, PackedColor> pixelColorDic) => mLayout!.drawTextureAllPixel(pixelColorDic);

    public void prepareUndo() => mLayout!.prepareUndo();

    public void addUndo() => mLayout!.addUndo();

    public void cleanTemporaryTexture() => mLayout!.cleanTemporaryTexture();

    public void openBrushPanel(bool isOn) => mLayout!.openBrushPanel(isOn);

    public Texture getDrawTexture() => mLayout!.getDrawTexture();

    /// <summary>
    /// The cast holds because init registers a ToolPen under BRUSH; changing that registration
    /// breaks the pen methods below.
    /// </summary>
    ToolPen Pen => (ToolPen)mToolDic[EDITOR_TEXTURE_EDIT_TYPE.BRUSH];

    public void setPenBrush(BRUSH_TYPE type, BRUSH_SIZE size) => Pen.setBrush(type, size);

    public void setPenPixelSize(Vector2 pixelSize) => Pen.setPixelSize(pixelSize);

    public Texture? getPenBrushTexture(BRUSH_TYPE brushType, BRUSH_SIZE size) => Pen.getBrushTexture(brushType, size);

    public Dictionary<BRUSH_TYPE, Dictionary<BRUSH_SIZE, BrushBase>> getPenBrushDic() => Pen.getBrushDic();

    /// <summary>
    /// Hands out the live dictionary, not a copy, so a caller's changes affect dispatch.
    /// </summary>
    public Dictionary<EDITOR_TEXTURE_EDIT_TYPE, ToolBase> getToolDic() => mToolDic;
}
