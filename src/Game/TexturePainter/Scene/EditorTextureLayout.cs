/*
 * Owns the picture and the overlay, and ties tools, buttons, preview and undo to them. OnCreate
 * hands this canvas to the paint system; OnStart then builds the buttons, creates the textures,
 * and passes them to the preview and the pixel cursor before it selects the brush. Painting goes
 * through drawTexture or drawTextureAllPixel, which raise needUndo, while previews go to the
 * overlay through drawTemporaryTexture. Snapshot lowers needUndo and keeps the earlier pixels, and
 * addUndo files them with the later ones if the flag was raised in between.
 */
namespace Chimetown.Game.TexturePainter;

/// <summary>
/// The painter's own screen: the 32 × 32 picture and the clear overlay the tools preview on, the current tool, brush, colour
/// and mirror, and the pointer turned into cells. Each stroke is bracketed for undo. The buttons are copies of templates that
/// the scene gives, made when the screen starts.
/// </summary>
public sealed partial class EditorTextureLayout : Component, IPaintCanvas
{
    public static readonly Color TransparentColor = new(1, 1, 1, 0);
    /// <summary>
    /// Stands in on the overlay for white and for the transparent colour, which would hardly show
    /// there.
    /// </summary>
    static readonly Color PreviewOfPale = new(0, 0, 0, .2f);

    // The scene's parts, given by its builder.
    public required EditorTextureScene mScene { get; set; }
    public required Picture mDrawAreaImage { get; set; }
    public required Picture mTemporaryAreaImage { get; set; }
    public required Picture mGridImage { get; set; }
    public required Widget mRim { get; set; }
    public required SceneObject mUndoBtnObj { get; set; }
    public required SceneObject mRedoBtnObj { get; set; }
    public required Picture mShowCurrentColor { get; set; }
    public required Picture mBrushPreview { get; set; }
    public required Picture mTransparentImage { get; set; }
    public required SceneObject mTransparentWarning { get; set; }
    public required Label mToolTypeName { get; set; }
    public required SceneObject mPixelModelBtn { get; set; }
    public required SceneObject mFreeModelBtn { get; set; }
    public required SceneObject mBrushRoot { get; set; }

    /// <summary>Templates of one tool button (children "Text" and "Icon"), brush, swatch (child "Image") and preview shape.</summary>
    public required SceneObject ToolTemplate { get; set; }
    public required SceneObject BrushTemplate { get; set; }
    public required SceneObject ColorTemplate { get; set; }
    public required SceneObject PreviewTemplate { get; set; }

    /// <summary>The icons of the six tools and of the twelve shapes, in their buttons' order.</summary>
    public required Sprite[] ToolIcons { get; set; }
    public required Func<EDITOR_MODEL_TYPE, Sprite?> ShapeIcon { get; set; }

    public readonly PaintSystem mPaintSystem = new();
    public readonly List<Cell> mLastDrawPointList = [];
    public readonly List<BrushItem> mBrushItemList = [];
    public readonly List<ColorItem> ColorItems = [];
    public Color mColor = Color.Black;
    public readonly Color mTransparentColor = TransparentColor;
    /// <summary>
    /// The blank overlay's pixels, kept from OnStart as the source that cleanTemporaryTexture
    /// copies from; nothing may write to it.
    /// </summary>
    public PackedColor[] mTransparentColorList = [];
    /// <summary>
    /// Red stands at both ends so that the last pair of anchors leads back to the first and closes
    /// the wheel.
    /// </summary>
    public readonly Color[] mColors = [new(1, 0, 0), new(1, 0, 1), new(0, 0, 1), new(0, 1, 1), new(0, 1, 0), new(1, 235f / 255, 4f / 255), new(1, 0, 0)];
    public BRUSH_TYPE mCurBrushType = BRUSH_TYPE.NORMAL;
    public BRUSH_SIZE mCurBrushSize = BRUSH_SIZE.SMALL;
    /// <summary>
    /// The screen point last handed to a tool. It moves on when the pointer enters another cell, so
    /// it can lag behind the pointer within one cell.
    /// </summary>
    public Vector2 mLastMousePosition;
    public Vector2 mPixelSize;
    public Vector2 mLastDragP;
    public bool mDrawing;
    public bool mDraging;
    /// <summary>
    /// Null until OnStart. After that the same object stays in use and its pixels are changed in
    /// place, because the sprite, the preview and the undo records hold on to it.
    /// </summary>
    public Texture mDrawTexture = null!;
    public Texture mTemporaryTexture = null!;
    public bool isPixelModel;
    public EDITOR_TEXTURE_EDIT_TYPE mEditType = EDITOR_TEXTURE_EDIT_TYPE.NONE;
    public EditorTextureUndoCtrl mEditorTextureUndoCtrl = null!;
    public EditorTextureSymmetryCtrl mEditorTextureSymmetryCtrl = null!;
    /// <summary>
    /// The picture before the current stroke. Snapshot replaces the array instead of refilling it,
    /// since undo records already filed may share the old one.
    /// </summary>
    public PackedColor[] mDrawStartPixelData = [];
    /// <summary>
    /// Tells whether paint was laid since the last Snapshot; without it, strokes that painted
    /// nothing would still file undo records.
    /// </summary>
    public bool needUndo;
    /// <summary>
    /// True while a rectangle, line or circle has its first point in pixel mode and waits for its
    /// second.
    /// </summary>
    public bool mPixelModelTwoPointDown;
    public Cell mCenterPoint;
    public EDITOR_TEXTURE_SYMMETRY_TYPE mSymmetricType = EDITOR_TEXTURE_SYMMETRY_TYPE.NONE;

    /// <summary>
    /// Indexed by the tool's number, so the order must follow the enum's values 1 to 6; entry 0 is
    /// an empty filler.
    /// </summary>
    static readonly string[] toolNames = ["", "铅笔工具", "矩形工具", "填充工具", "直线工具", "圆形工具", "移动工具"];

    protected override void OnCreate()
    {
        // Done here because OnStart already asks the paint system for its tools and brushes.
        mPaintSystem.init(this);
        var size = GameDefine.TEXTURE_SIZE;
        // For the 32-wide picture this gives cell (15, 16), where setEditorType puts the cursor on
        // leaving the move tool.
        mCenterPoint = new(size.x / 2 - 1, size.x / 2);
    }

    protected override void OnStart()
    {
        mTransparentWarning.Active = false;
        (mColor, mCurBrushType, mCurBrushSize) = (Color.Black, BRUSH_TYPE.NORMAL, BRUSH_SIZE.SMALL);
        BuildBrushItems();
        BuildSwatches();
        ShowBrushPicture();
        BuildToolButtons();

        mDrawTexture = GameUtility.createEmptyTexture(GameDefine.TEXTURE_SIZE, Color.White);
        GameUtility.createCrossTexture(mDrawTexture, GameUtility.CrossColor);
        mDrawAreaImage.Sprite = new TextureSprite(mDrawTexture);
        mTemporaryTexture = GameUtility.createEmptyTexture(GameDefine.TEXTURE_SIZE, mTransparentColor);
        // Has to be copied while the overlay is still untouched, or every later clearing would
        // bring back what was drawn on it.
        mTransparentColorList = (PackedColor[])mTemporaryTexture.Pixels.Clone();
        mTemporaryAreaImage.Sprite = new TextureSprite(mTemporaryTexture);

        var area = mDrawAreaImage.Widget.Size;
        // One cell's size in the widget's units: an area 640 wide gives 640 / 32 = 20.
        mPixelSize = new(area.X / GameDefine.TEXTURE_SIZE.x, area.Y / GameDefine.TEXTURE_SIZE.y);
        mPaintSystem.setPenPixelSize(mPixelSize);
        var grid = mGridImage.Widget.Size;
        mGridImage.Sprite = new TextureSprite(GameUtility.createTextureGrid(grid.X, grid.Y, GameDefine.TEXTURE_SIZE, new(.5f, .5f, .5f)));

        mScene.initEditorSystem(mDrawTexture);
        mTransparentWarning.Active = false;
        mShowCurrentColor.Color = mColor;

        // Comes before the two calls below, which reach the rim and this layout through fields
        // that initPixelModel sets.
        mScene.initPixelModel(mRim, mDrawAreaImage.Widget, mPixelSize, GameDefine.TEXTURE_SIZE);
        onClickFreeModelBtn();
        // mEditType still holds NONE at this point, so setEditorType does not return early and the
        // brush really is selected.
        setEditorType(EDITOR_TEXTURE_EDIT_TYPE.BRUSH);

        mEditorTextureUndoCtrl = Owner.Add(new EditorTextureUndoCtrl { mUndoBtnObj = mUndoBtnObj, mRedoBtnObj = mRedoBtnObj });
        mEditorTextureUndoCtrl.init();
        mEditorTextureSymmetryCtrl = Owner.GetOrAdd<EditorTextureSymmetryCtrl>();
        mEditorTextureSymmetryCtrl.mTextureLayout = this;
        BuildPreviewButtons();
    }

    void BuildToolButtons()
    {
        var tools = mPaintSystem.toolOrder;
        for (var i = 0; i < tools.Count; i++)
        {
            var button = ToolTemplate.Copy(ToolTemplate.Parent!.Transform);
            button.Name = "Tool" + (int)tools[i];
            button.Active = true;
            button.Find("Text")!.Require<Label>().Text = getToolName(tools[i]);
            // Icons are matched to tools by position alone: reordering toolOrder without ToolIcons
            // would put the wrong picture on a button.
            if (button.FindDeep("Icon")?.Get<Picture>() is { } icon) icon.Sprite = ToolIcons[i];
            button.Require<Button>().Clicked = Handlers.Bind<EDITOR_TEXTURE_EDIT_TYPE>(setEditorType, tools[i]);
        }
    }

    void BuildBrushItems()
    {
        // The cast requires the tool registered for BRUSH to be a ToolPen; another type would
        // throw while the screen starts.
        foreach (var brush in ((ToolPen)mPaintSystem.getTool(EDITOR_TEXTURE_EDIT_TYPE.BRUSH)).brushOrder)
        {
            var copy = BrushTemplate.Copy(BrushTemplate.Parent!.Transform);
            copy.Name = $"Brush{(int)brush.mBrushType}{(int)brush.mBrushSize}";
            copy.Active = true;
            var item = copy.GetOrAdd<BrushItem>();
            item.setTexture(this, brush.getPreviewTexture()!, brush.mBrushType, brush.mBrushSize);
            mBrushItemList.Add(item);
        }
    }

    /// <summary>Four steps between each pair of neighbouring colours round the wheel, then white and black: 26 in all.</summary>
    public static List<Color> PaletteColours(Color[] anchors)
    {
        List<Color> colours = [];
        // Each pair adds fractions 0, .25, .5 and .75 and leaves its end anchor to the next pair.
        // Seven anchors make 6 * 4 = 24 colours, and the closing red is not added twice. Fewer
        // than two anchors give just white and black.
        for (var i = 1; i < anchors.Length; i++)
            for (var step = 0; step < 4; step++) colours.Add(MathUtility.lerpSimple(anchors[i - 1], anchors[i], step * .25f));
        colours.Add(Color.White);
        colours.Add(Color.Black);
        return colours;
    }

    void BuildSwatches()
    {
        var colours = PaletteColours(mColors);
        for (var i = 0; i < colours.Count; i++)
        {
            var copy = ColorTemplate.Copy(ColorTemplate.Parent!.Transform);
            copy.Name = "Color" + i;
            copy.Active = true;
            var item = copy.GetOrAdd<ColorItem>();
            item.setColor(this, colours[i]);
            ColorItems.Add(item);
        }
    }

    void BuildPreviewButtons()
    {
        foreach (var (type, _) in GameDefine.MODEL_ICON_PATH_DIC)
        {
            var copy = PreviewTemplate.Copy(PreviewTemplate.Parent!.Transform);
            copy.Name = "Preview" + type;
            copy.Active = true;
            if (copy.FindDeep("Image")?.Get<Picture>() is { } image) image.Sprite = ShapeIcon(type);
            copy.Require<Button>().Clicked = Handlers.Bind<EDITOR_MODEL_TYPE>(setPreviewType, type);
        }
    }

    void ShowBrushPicture()
    {
        // A brush without a picture leaves the previous preview in place.
        if (mPaintSystem.getPenBrushTexture(mCurBrushType, mCurBrushSize) is { } picture) mBrushPreview.Sprite = new TextureSprite(picture, keepShape: true);
    }

    /// <summary>
    /// The range check turns a number outside 1 to 6 into an empty name instead of an index out of
    /// range.
    /// </summary>
    public static string getToolName(EDITOR_TEXTURE_EDIT_TYPE type) => (int)type is >= 1 and <= 6 ? toolNames[(int)type] : "";

    public EDITOR_TEXTURE_EDIT_TYPE getEditType() => mEditType;

    public Texture getDrawTexture() => mDrawTexture;

    public void drawTexture(List<Cell>? cells)
    {
        // A null or empty list returns before needUndo is raised, so a stroke that covers no cells
        // leaves no undo record.
        if (cells is not { Count: > 0 }) return;
        needUndo = true;
        GameUtility.drawTexture(cells, mDrawTexture, mColor);
        mDrawTexture.Apply();
    }

    /// <summary>
    /// Draws on the overlay alone, leaving the picture and needUndo as they were; the result lasts
    /// until cleanTemporaryTexture.
    /// </summary>
    public void drawTemporaryTexture(List<Cell>? cells)
    {
        if (cells is not { Count: > 0 }) return;
        var colour = mColor == mTransparentColor || mColor == Color.White ? PreviewOfPale : mColor;
        GameUtility.drawTexture(cells, mTemporaryTexture, colour);
        mTemporaryTexture.Apply();
    }

    /// <summary>
    /// Gives each cell its own colour, where drawTexture lays mColor on them all. An empty
    /// dictionary still raises needUndo.
    /// </summary>
    public void drawTextureAllPixel(Dictionary<Cell, PackedColor> pixelColorDic)
    {
        foreach (var (cell, colour) in pixelColorDic) mDrawTexture[cell.x, cell.y] = colour;
        mDrawTexture.Apply();
        needUndo = true;
    }

    public void cleanTemporaryTexture()
    {
        mTransparentColorList.AsSpan().CopyTo(mTemporaryTexture.Pixels);
        mTemporaryTexture.Apply();
    }

    /// <summary>
    /// Sets the unsaved mark as well as taking the snapshot, so the mark stands from the start of
    /// the stroke, before it is known whether paint will be laid.
    /// </summary>
    public void prepareUndo()
    {
        mScene.setSaveState(true);
        Snapshot();
    }

    public void addUndo()
    {
        if (!needUndo) return;
        // The later pixels are cloned because the record keeps the array it is given, and the live
        // one changes with the next stroke. needUndo stays raised until the next Snapshot.
        mEditorTextureUndoCtrl.addUndo(mDrawTexture, mDrawStartPixelData, (PackedColor[])mDrawTexture.Pixels.Clone());
    }

    public void startDraw() => prepareUndo();

    public void endDraw() => addUndo();

    public void openBrushPanel(bool isOn) => mBrushRoot.Active = isOn;

    /// <summary>Copies a picture of the canvas's size into it; false, changing nothing, for one of another size.</summary>
    public bool setDrawTexture(Texture texture)
    {
        // Checked before any pixel is written, so a refusal leaves the canvas whole. The scene
        // relies on the false result to leave its unsaved mark alone.
        if (texture.Width != mDrawTexture.Width || texture.Height != mDrawTexture.Height || texture.PixelsReleased) return false;
        texture.Pixels.AsSpan().CopyTo(mDrawTexture.Pixels);
        mDrawTexture.Apply();
        return true;
    }

    public void onCleanClick()
    {
        mDrawTexture.Pixels.AsSpan().Fill(Color.White);
        GameUtility.createCrossTexture(mDrawTexture, GameUtility.CrossColor);
        // A blank canvas holds nothing to save, so exit will close without asking.
        mScene.setSaveState(false);
    }

    public void onClickExit() => mScene.exit();

    /// <summary>Opens the texture list again, on the player's own textures.</summary>
    public void onClickTextureList()
    {
        mScene.mEditorTextureHttpLayout.showWindow();
        mScene.mEditorTextureHttpLayout.onClickSelfList();
    }

    /// <summary>Opens the second list window, on the local textures.</summary>
    public void onClickMyTextures() => mScene.mEditorTextureFrontLayout?.openTextureListWindow();

    public void openSaveWindow() => mScene.openSaveWindow();

    public void onClickResetRotateBtn() => mScene.resetPreviewModelRotation();

    public void setPreviewType(EDITOR_MODEL_TYPE type) => mScene.updatePreviewModel(type);

    public void setSymmetryType(EDITOR_TEXTURE_SYMMETRY_TYPE type) => mSymmetricType = type;

    public void setEditorType(EDITOR_TEXTURE_EDIT_TYPE type)
    {
        if (type == mEditType) return;
        // Runs while mEditType is still the old tool, which isTwoPointDraw reads. It drops a
        // half-placed shape along with its preview.
        if (isTwoPointDraw())
        {
            cleanTemporaryTexture();
            mPixelModelTwoPointDown = false;
        }

        // The move tool's cursor is not held to the picture and may stand at a cell such as (35,
        // 10), so the other tools get it back at the centre.
        if (mEditType == EDITOR_TEXTURE_EDIT_TYPE.MOVEPIXEL && isPixelModel) mScene.setCurrentDrawPoint(mCenterPoint);
        mScene.setRimActive(isPixelModel && type != EDITOR_TEXTURE_EDIT_TYPE.MOVEPIXEL);
        mEditType = type;
        mPaintSystem.selectTool(type);
        mToolTypeName.Text = getToolName(type);
        // Must come after the cursor has been recentred and the tool selected, as it starts the
        // brush at the cursor's present cell.
        if (type == EDITOR_TEXTURE_EDIT_TYPE.BRUSH && isPixelModel) mPaintSystem.drawStart(type, GameDefine.TEXTURE_SIZE, mScene.getCurrentPoint());
    }

    public void setCurrentColor(Color colour, Sprite? picture)
    {
        mColor = colour;
        mShowCurrentColor.Color = colour;
        if (!isPixelModel) return;
        cleanTemporaryTexture();
        BeginAtCursor();
    }

    public void onTransparentImageClick()
    {
        mColor = mTransparentColor;
        // The chosen colour has zero alpha and would leave the colour display empty, so a faint
        // white is shown in its place.
        mShowCurrentColor.Color = Color.White.WithAlpha(.35f);
        if (!isPixelModel) return;
        cleanTemporaryTexture();
        // Unlike a swatch, the transparent button leaves a shape's first point as it was: placed or not.
        mPaintSystem.drawStart(mEditType, GameDefine.TEXTURE_SIZE, mScene.getCurrentPoint());
        if (mPixelModelTwoPointDown) Snapshot();
    }

    public void setBrush(BRUSH_TYPE type, BRUSH_SIZE size)
    {
        // Goes through setEditorType so that the old tool's half-placed shape is dropped and its
        // cursor recentred.
        if (mEditType != EDITOR_TEXTURE_EDIT_TYPE.BRUSH) setEditorType(EDITOR_TEXTURE_EDIT_TYPE.BRUSH);
        mPaintSystem.setPenBrush(type, size);
        (mCurBrushType, mCurBrushSize) = (type, size);
        ShowBrushPicture();
        mEditType = EDITOR_TEXTURE_EDIT_TYPE.BRUSH;
        if (!isPixelModel) return;
        // In pixel mode the switch above may already have started the brush with its former shape,
        // so the overlay is cleared and the tool started again.
        cleanTemporaryTexture();
        BeginAtCursor();
    }

    // In pixel mode a choice of colour or brush starts the tool at the cursor again. For a shape that places its first point, so
    // the picture is taken there and then: its undo starts from this picture, not from the stroke before.
    void BeginAtCursor()
    {
        mPaintSystem.drawStart(mEditType, GameDefine.TEXTURE_SIZE, mScene.getCurrentPoint());
        // With the rectangle tool at (5, 7), picking a colour makes (5, 7) the first corner, and
        // the next draw press completes the shape. Other tools leave the flag false.
        mPixelModelTwoPointDown = isTwoPointDraw();
        if (mPixelModelTwoPointDown) Snapshot();
    }

    /// <summary>The picture as a stroke begins, for its undo record; marks nothing unsaved until paint is laid.</summary>
    void Snapshot()
    {
        mDrawStartPixelData = (PackedColor[])mDrawTexture.Pixels.Clone();
        needUndo = false;
    }

    public bool isTwoPointDraw() => mEditType is EDITOR_TEXTURE_EDIT_TYPE.RECTANGLE or EDITOR_TEXTURE_EDIT_TYPE.LINE or EDITOR_TEXTURE_EDIT_TYPE.CIRCLE;
}
