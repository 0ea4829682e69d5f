/*
 * Keeps the current cell of pixel mode and turns button presses into calls on the layout. init
 * must run first: it wires the buttons and works out where the rim sits for each cell. An arrow
 * goes through Step, which remembers the old cell, moves the cursor by moveRim and reports both
 * cells to the layout; the draw button passes the current cell alone. show and hide switch the
 * panel and rim without moving the cursor.
 */
namespace Chimetown.Game.TexturePainter;

/// <summary>
/// Pixel mode's cursor: a frame on one cell of the picture, stepped with the arrow pad or W, A, S, D, and a draw button or Space
/// that acts at it. The keys are the pad's buttons' own, so they rest while the save window lies over the pad: typing a name
/// neither moves the cursor nor paints.
/// </summary>
public sealed class EditorTexturePixelMove : Component
{
    public required SceneObject mPixelCtrlPanel { get; set; }
    public required Button DrawButton { get; set; }
    public required Button UpBtn { get; set; }
    public required Button DownBtn { get; set; }
    public required Button LeftBtn { get; set; }
    public required Button RightBtn { get; set; }

    public EditorTextureLayout? mEditorTextureLayout;
    /// <summary>
    /// The rim's position for each cell of the picture, 32 * 32 = 1024 entries; a cell off the
    /// picture has none.
    /// </summary>
    public readonly Dictionary<Cell, Vector2> pointList = [];
    public Cell mCurrentPoint;
    public Widget? mRim;
    public Picture? mBucketImg;
    public (int x, int y) textureSize = GameDefine.TEXTURE_SIZE;
    public Cell mLastMovePoint;

    public void init(Widget rim, Widget drawAreaRect, Vector2 pixelSize, (int x, int y) size, EditorTextureLayout layout)
    {
        (mEditorTextureLayout, mRim, textureSize) = (layout, rim, size);
        // The bucket picture is optional: without that child, the bucket methods do nothing.
        mBucketImg = rim.Owner.Find("Bucket")?.Get<Picture>();
        mBucketImg?.Enabled = false;
        DrawButton.Clicked = onDrawBtnDown;
        (UpBtn.Clicked, DownBtn.Clicked, LeftBtn.Clicked, RightBtn.Clicked) = (onClickUpBtn, onClickDownBtn, onClickLeftBtn, onClickRightBtn);
        var (anchor, area) = (drawAreaRect.Position, drawAreaRect.Size);
        // Cell centres are measured from the middle of the area. With the anchor at 0, a width of
        // 640 and cells of 20, column 0 lies at -320 + 10 = -310 and column 31 at 310.
        for (var i = 0; i < size.x; i++)
            for (var j = 0; j < size.y; j++)
                pointList[new(i, j)] = new(anchor.X - area.X / 2 + pixelSize.X * i + pixelSize.X / 2, anchor.Y - area.Y / 2 + pixelSize.Y * j + pixelSize.Y / 2);
        (mCurrentPoint, mLastMovePoint) = (default, default);
        moveRim(0, 0);
    }

    public void show()
    {
        Owner.Active = true;
        mPixelCtrlPanel.Active = true;
        setRimActive(true);
        mEditorTextureLayout?.pixelModelStart(mCurrentPoint);
    }

    public void hide()
    {
        setRimActive(false);
        mPixelCtrlPanel.Active = false;
        mEditorTextureLayout?.cleanTemporaryTexture();
    }

    public void moveRim(int dx, int dy)
    {
        // The move tool's cursor follows the shifted pixels, so it is not clamped and its rim is
        // hidden. A step right from column 31 gives 32 here, but stays at 31 with other tools.
        if (mEditorTextureLayout?.getEditType() == EDITOR_TEXTURE_EDIT_TYPE.MOVEPIXEL)
        {
            mCurrentPoint += new Cell(dx, dy);
            setRimActive(false);
            return;
        }

        mCurrentPoint = new(Math.Clamp(mCurrentPoint.x + dx, 0, textureSize.x - 1), Math.Clamp(mCurrentPoint.y + dy, 0, textureSize.y - 1));
        setRimActive(true);
        PlaceRim();
    }

    void PlaceRim()
    {
        // For a cell off the picture the lookup fails and the rim stays where it was.
        if (mRim is not null && pointList.TryGetValue(mCurrentPoint, out var at)) mRim.Position = at;
    }

    /// <summary>
    /// Takes the cell as given, without clamping, and leaves the rim's visibility to the caller.
    /// </summary>
    public void setCurrentPoint(Cell cell)
    {
        mCurrentPoint = cell;
        PlaceRim();
    }

    public Cell getCurrentPoint() => mCurrentPoint;

    public void setRimActive(bool active) => mRim?.Owner.Active = active;

    public void setBucketActive(bool active) => mBucketImg?.Enabled = active;

    public void setBucketColor(Color colour) => mBucketImg?.Color = colour;

    public void onDrawBtnDown() => mEditorTextureLayout?.pixelModelBtnDown(mCurrentPoint);

    public void onDrawBtnUp()
    {
    }

    public void pixelModelMove() => mEditorTextureLayout?.pixelModelMove(mCurrentPoint, mLastMovePoint);

    /// <summary>
    /// Up raises y, because pointList gives higher rows a larger Y.
    /// </summary>
    public void onClickUpBtn() => Step(0, 1);

    public void onClickDownBtn() => Step(0, -1);

    public void onClickLeftBtn() => Step(-1, 0);

    public void onClickRightBtn() => Step(1, 0);

    void Step(int dx, int dy)
    {
        // Saved before the move, since the move tool starts its stroke from this cell. At an edge
        // the clamped cursor stays put and both cells are equal, yet the layout is still told.
        mLastMovePoint = mCurrentPoint;
        moveRim(dx, dy);
        pixelModelMove();
    }
}
