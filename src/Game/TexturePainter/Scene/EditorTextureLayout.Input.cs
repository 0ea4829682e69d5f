/*
 * Feeds pointer strokes and cursor steps to the paint tools and keeps undo in step with them. A
 * free stroke runs through onDrawMouseDown, then onDrawMouseMove from OnUpdate while mDrawing is
 * set, then onDrawMouseUp. In pixel mode those handlers stand aside, and the cursor component
 * calls pixelModelStart, pixelModelMove and pixelModelBtnDown with cells instead. On either path
 * the stroke's snapshot is taken before it paints, and addUndo follows drawEnd.
 */
namespace Chimetown.Game.TexturePainter;

// Strokes with the pointer, the preview's turning, and pixel mode, where a cursor steps over the cells.
public sealed partial class EditorTextureLayout
{
    const float TurnPerPixel = .1f;

    /// <summary>The cell under a point of the screen; cells off the picture are outside 0..31.</summary>
    public Cell windowToPixel(Vector2 screen)
    {
        var rect = mTemporaryAreaImage.Widget.ScreenRect;
        // The point becomes a fraction of the overlay's rectangle, then a cell: 45 units into a
        // 320-unit width is 45 / 320 * 32 = 4.5, so cell 4.
        var local = (screen - rect.Min) / rect.Size * new Vector2(GameDefine.TEXTURE_SIZE.x, GameDefine.TEXTURE_SIZE.y);
        // Floor, not a bare cast, keeps points just off the low edge outside the picture: -0.5
        // becomes -1, where a cast would give cell 0.
        return new((int)MathF.Floor(local.X), (int)MathF.Floor(local.Y));
    }

    public void onDrawMouseDown(PointerEvent eventData)
    {
        if (isPixelModel || !mTemporaryAreaImage.Widget.ScreenRect.Contains(eventData.Position)) return;
        mDrawing = true;
        // The snapshot has to come before drawStart, or paint laid by the first touch would
        // already be in the "before" picture.
        prepareUndo();
        mPaintSystem.drawStart(mEditType, GameDefine.TEXTURE_SIZE, windowToPixel(eventData.Position));
        mLastMousePosition = eventData.Position;
    }

    public void onDrawMouseUp(PointerEvent eventData)
    {
        // A release counts only after a press that began on the picture, since mDrawing is set
        // nowhere but in onDrawMouseDown.
        if (isPixelModel || !mDrawing) return;
        mDrawing = false;
        mPaintSystem.drawEnd(mEditType);
        cleanTemporaryTexture();
        addUndo();
    }

    public void setDraging(bool draging)
    {
        mDraging = draging;
        // Starting from the present pointer makes the first turn in OnUpdate begin at zero instead
        // of jumping from where the last drag ended.
        if (draging) mLastDragP = Input.Pointer;
    }

    protected override void OnUpdate()
    {
        if (mDraging)
        {
            mScene.rotateCube((Input.Pointer - mLastDragP) * TurnPerPixel);
            mLastDragP = Input.Pointer;
        }

        if (mDrawing && !isPixelModel) onDrawMouseMove();
    }

    void onDrawMouseMove()
    {
        var (last, current) = (windowToPixel(mLastMousePosition), windowToPixel(Input.Pointer));
        // Movement inside one cell is ignored, so the tool hears of a move when the cell changes,
        // not every frame.
        if (last == current) return;
        cleanTemporaryTexture();
        mPaintSystem.drawMove(mEditType, mSymmetricType, GameDefine.TEXTURE_SIZE, current);
        mLastMousePosition = Input.Pointer;
    }

    public void onClickPixelModelBtn()
    {
        isPixelModel = true;
        mScene.showPixelModel();
        (mPixelModelBtn.Active, mFreeModelBtn.Active) = (false, true);
        // This must follow showPixelModel, which turns the rim on whatever the tool; the move tool
        // works without it.
        mScene.setRimActive(mEditType != EDITOR_TEXTURE_EDIT_TYPE.MOVEPIXEL);
    }

    public void onClickFreeModelBtn()
    {
        isPixelModel = false;
        mScene.hidePixelModel();
        (mPixelModelBtn.Active, mFreeModelBtn.Active) = (true, false);
        // A shape with its first point placed is abandoned here, so that coming back to pixel mode
        // does not take the next press for its second point.
        if (!isTwoPointDraw()) return;
        cleanTemporaryTexture();
        mPixelModelTwoPointDown = false;
    }

    public void pixelModelStart(Cell cell)
    {
        if (mEditType == EDITOR_TEXTURE_EDIT_TYPE.MOVEPIXEL) mPaintSystem.cleanData(EDITOR_TEXTURE_EDIT_TYPE.MOVEPIXEL);
        else if (mEditType == EDITOR_TEXTURE_EDIT_TYPE.BRUSH) mPaintSystem.drawStart(EDITOR_TEXTURE_EDIT_TYPE.BRUSH, GameDefine.TEXTURE_SIZE, cell);
    }

    /// <summary>The draw button or Space: a whole action at the cursor, or a shape's first or second point.</summary>
    public void pixelModelBtnDown(Cell cell)
    {
        if (!isTwoPointDraw())
        {
            prepareUndo();
            mPaintSystem.drawStart(mEditType, GameDefine.TEXTURE_SIZE, cell);
            cleanTemporaryTexture();
            mPaintSystem.drawEnd(mEditType);
            addUndo();
            // drawEnd closed the brush's action, so the brush is started again at the same cell,
            // ready for the next step or press.
            if (mEditType == EDITOR_TEXTURE_EDIT_TYPE.BRUSH) mPaintSystem.drawStart(mEditType, GameDefine.TEXTURE_SIZE, cell);
            return;
        }

        if (!mPixelModelTwoPointDown)
        {
            // The first point takes the snapshot without the unsaved mark, which waits for the
            // second press. That press must not take another, as its undo record starts from this
            // one.
            Snapshot();
            mPaintSystem.drawStart(mEditType, GameDefine.TEXTURE_SIZE, cell);
        }
        else
        {
            cleanTemporaryTexture();
            mScene.setSaveState(true);
            mPaintSystem.drawEnd(mEditType);
            addUndo();
        }

        mPixelModelTwoPointDown = !mPixelModelTwoPointDown;
    }

    /// <summary>One step of the cursor. A step of the move tool is a stroke of its own, for undo and the unsaved mark alike.</summary>
    public void pixelModelMove(Cell current, Cell last)
    {
        cleanTemporaryTexture();
        switch (mEditType)
        {
            case EDITOR_TEXTURE_EDIT_TYPE.BRUSH when mCurBrushType == BRUSH_TYPE.NORMAL:
                mPaintSystem.cleanData(EDITOR_TEXTURE_EDIT_TYPE.BRUSH);
                mPaintSystem.drawStart(EDITOR_TEXTURE_EDIT_TYPE.BRUSH, GameDefine.TEXTURE_SIZE, current);
                break;
            case EDITOR_TEXTURE_EDIT_TYPE.MOVEPIXEL:
                // A step from (3, 3) to (4, 3) is a full start, move and end, so each press of an
                // arrow can be undone by itself.
                prepareUndo();
                mPaintSystem.drawStart(EDITOR_TEXTURE_EDIT_TYPE.MOVEPIXEL, GameDefine.TEXTURE_SIZE, last);
                mPaintSystem.drawMove(EDITOR_TEXTURE_EDIT_TYPE.MOVEPIXEL, mSymmetricType, GameDefine.TEXTURE_SIZE, current);
                mPaintSystem.drawEnd(EDITOR_TEXTURE_EDIT_TYPE.MOVEPIXEL);
                addUndo();
                break;
            // Shapes land here, and so does a brush whose type is not NORMAL: it is carried along
            // by drawMove rather than started afresh at the new cell.
            default:
                mPaintSystem.drawMove(mEditType, mSymmetricType, GameDefine.TEXTURE_SIZE, current);
                break;
        }
    }

    public void pixelModelBtnUp()
    {
    }

    public void pixelModelEnd() => cleanTemporaryTexture();
}
