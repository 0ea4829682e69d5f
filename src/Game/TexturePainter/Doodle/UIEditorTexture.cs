namespace Chimetown.Game.TexturePainter;

/// <summary>
/// The doodle cube: a second, simpler painter reached from the texture list's 涂鸦方块. One colour and one square pen paint a
/// 32 × 32 picture that the cube beside it wears at once; dragging the cube's view turns it. The eraser paints transparent, the
/// black pen paints again. Nothing is kept: leaving wipes the picture.
/// </summary>
public sealed class UIEditorTexture : Component
{
    public static readonly (int x, int y) TEXTURE_SIZE = GameDefine.TEXTURE_SIZE;

    const float TurnPerPixel = .1f;

    public readonly List<Cell> mLastDrawPointList = [];
    public Color mColor = Color.Black;
    public readonly Color mTransparentColor = new(1, 1, 1, 0);
    public BRUSH_TYPE mCurBrushType = BRUSH_TYPE.NORMAL;
    public BRUSH_SIZE mCurBrushSize = BRUSH_SIZE.SMALL;
    public Vector3 mLastMousePosition;
    public Vector2 mPixelSize;
    public Vector3 mLastDragP;
    public bool mDrawing, mDraging;
    public Texture? mDrawTexture, mTemporaryTexture;

    public required Camera mCamera;
    public required Picture mShowCurrentColor;
    public required Picture mDrawAreaImage, mTemporaryArea, mDrawAreaGrid;
    public required Transform mCubeT;
    public required SceneObject mTransparentWarning;

    /// <summary>The list window the doodle was opened from, shown again when it closes.</summary>
    public SceneObject? mListWindow;

    public bool IsOpen => Owner.Active;

    /// <summary>Opens the doodle over the painter: a white picture on the cube, and the pen black.</summary>
    public void open()
    {
        mDrawTexture ??= Blank(Color.White);
        mTemporaryTexture ??= Blank(mTransparentColor);
        mDrawAreaImage.Sprite = new TextureSprite(mDrawTexture);
        mTemporaryArea.Sprite = new TextureSprite(mTemporaryTexture);
        mDrawAreaGrid.Sprite ??= new TextureSprite(Grid(TEXTURE_SIZE.x * 8));
        foreach (var renderer in mCubeT.Owner.GetAllInChildren<Renderer>(true)) renderer.TextureOverride = mDrawTexture;
        setCurrentColor(Color.Black);
        mTransparentWarning.Active = false;
        (mDrawing, mDraging) = (false, false);
        mCamera.Owner.Active = true;
        mCubeT.Owner.Active = true;
        mListWindow?.Active = false;
        Owner.Active = true;
    }

    static Texture Blank(Color colour)
    {
        Texture texture = new(TEXTURE_SIZE.x, TEXTURE_SIZE.y) { Smooth = false };
        texture.Fill(colour);
        texture.Apply();
        return texture;
    }

    /// <summary>Thin dark lines between the cells, on a picture with a clear middle.</summary>
    static Texture Grid(int side)
    {
        Texture grid = new(side, side) { Smooth = false };
        var step = side / TEXTURE_SIZE.x;
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
                grid[x, y] = x % step == 0 || y % step == 0 ? new PackedColor(0, 0, 0, 40) : new PackedColor(0, 0, 0, 0);
        }

        grid.Apply();
        return grid;
    }

    protected override void OnUpdate()
    {
        if (mDrawing) onDrawMouseMove(Input.Pointer);
        if (mDraging) onDragMouseMove();
    }

    /// <summary>A cell of the picture under a screen point, or none outside the draw area.</summary>
    Cell? CellAt(Vector2 screen)
    {
        var rect = mDrawAreaImage.Widget.ScreenRect;
        if (!rect.Contains(screen)) return null;
        mPixelSize = rect.Size / new Vector2(TEXTURE_SIZE.x, TEXTURE_SIZE.y);
        return windowToPixel(screen - rect.Min);
    }

    public Cell windowToPixel(Vector2 position) => new((int)(position.X / mPixelSize.X), (int)(position.Y / mPixelSize.Y));

    public void onDrawMouseDown(PointerEvent eventData) => onDrawMouseDown(eventData.Position);

    public void onDrawMouseUp(PointerEvent eventData) => onDrawMouseUp();

    public void onTurnPress(PointerEvent eventData) => setDraging(true);

    public void onTurnRelease(PointerEvent eventData) => setDraging(false);

    public void onDrawMouseDown(Vector2 position)
    {
        mDrawing = true;
        if (CellAt(position) is null) return;
        mLastDrawPointList.Clear();
        mLastMousePosition = new(position, 0);
        Add(windowToPixel(position - mDrawAreaImage.Widget.ScreenRect.Min));
    }

    /// <summary>Every cell that the pointer's path touches joins the stroke, shown on the overlay until the stroke ends.</summary>
    public void onDrawMouseMove(Vector2 position)
    {
        if (CellAt(position) is not { } to) return;
        var origin = mDrawAreaImage.Widget.ScreenRect.Min;
        var from = windowToPixel(new Vector2(mLastMousePosition.X, mLastMousePosition.Y) - origin);
        if (from == to) return;
        var (a, b) = (new Vector2(mLastMousePosition.X, mLastMousePosition.Y) - origin, position - origin);
        for (var x = Math.Min(from.x, to.x); x <= Math.Max(from.x, to.x); x++)
        {
            for (var y = Math.Min(from.y, to.y); y <= Math.Max(from.y, to.y); y++)
            {
                var min = new Vector2(x * mPixelSize.X, y * mPixelSize.Y);
                if (Touches(a, b, min, min + mPixelSize)) Add(new(x, y));
            }
        }

        mLastMousePosition = new(position, 0);
    }

    void Add(Cell cell)
    {
        if (cell.x < 0 || cell.y < 0 || cell.x >= TEXTURE_SIZE.x || cell.y >= TEXTURE_SIZE.y || mLastDrawPointList.Contains(cell)) return;
        mLastDrawPointList.Add(cell);

        // The stroke shows on the overlay as it is drawn; an eraser's stroke shows as a light mark.
        mTemporaryTexture![cell.x, cell.y] = mColor.A > 0 ? mColor : new Color(1, .55f, .5f, .6f);
        mTemporaryTexture.Apply();
    }

    /// <summary>Whether the segment from a to b touches the box, its edges included.</summary>
    static bool Touches(Vector2 a, Vector2 b, Vector2 min, Vector2 max)
    {
        var (t0, t1) = (0f, 1f);
        var d = b - a;
        for (var axis = 0; axis < 2; axis++)
        {
            var (start, delta, low, high) = axis == 0 ? (a.X, d.X, min.X, max.X) : (a.Y, d.Y, min.Y, max.Y);
            if (MathF.Abs(delta) < 1e-6f)
            {
                if (start < low || start > high) return false;
                continue;
            }

            var (near, far) = ((low - start) / delta, (high - start) / delta);
            if (near > far) (near, far) = (far, near);
            (t0, t1) = (MathF.Max(t0, near), MathF.Min(t1, far));
            if (t0 > t1) return false;
        }

        return true;
    }

    public void onDrawMouseUp()
    {
        if (!mDrawing) return;
        mDrawing = false;
        foreach (var cell in mLastDrawPointList)
        {
            mDrawTexture![cell.x, cell.y] = mColor;
            mTemporaryTexture![cell.x, cell.y] = mTransparentColor;
        }

        mDrawTexture?.Apply();
        mTemporaryTexture?.Apply();
    }

    public void setDraging(bool drag)
    {
        mDraging = drag;
        if (drag) mLastDragP = new(Input.Pointer, 0);
    }

    /// <summary>Turns the cube by the pointer's move: sideways about the world's up, up and down about the world's right.</summary>
    public void onDragMouseMove()
    {
        var (dx, dy) = ((Input.Pointer.X - mLastDragP.X) * TurnPerPixel, (Input.Pointer.Y - mLastDragP.Y) * TurnPerPixel);
        var turn = MathF.Abs(dx) >= MathF.Abs(dy)
            ? Quaternion.Around(mCubeT.Rotation.Inverted * Vector3.Up, -dx)
            : Quaternion.Around(mCubeT.Rotation.Inverted * Vector3.Right, dy);
        mCubeT.Rotation *= turn;
        mLastDragP = new(Input.Pointer, 0);
    }

    public void setCurrentColor(Color colour)
    {
        mColor = colour;
        mShowCurrentColor.Color = colour.A > 0 ? colour : Color.White;
        mTransparentWarning.Active = false;
    }

    public void onBlackPenClick() => setCurrentColor(Color.Black);

    /// <summary>The eraser works with the square pen only, which is the only pen the doodle has.</summary>
    public void onTransparentImageClick()
    {
        if (mCurBrushType != BRUSH_TYPE.NORMAL) return;
        mColor = mTransparentColor;
        mShowCurrentColor.Color = Color.White;
        mTransparentWarning.Active = true;
    }

    public void setBrush(BRUSH_TYPE type, BRUSH_SIZE size)
    {
        (mCurBrushType, mCurBrushSize) = (type, size);
        mTransparentWarning.Active = type != BRUSH_TYPE.NORMAL && mColor.A == 0;
    }

    public void onCleanClick()
    {
        if (mDrawTexture is null) return;
        mDrawTexture.Fill(Color.White);
        mDrawTexture.Apply();
    }

    /// <summary>Leaves: the picture is wiped, not kept, and the painter's list is back.</summary>
    public void onClickExit()
    {
        onCleanClick();
        (mDrawing, mDraging) = (false, false);
        mCamera.Owner.Active = false;
        mCubeT.Rotation = Quaternion.Identity;
        Owner.Active = false;
        mListWindow?.Active = true;
    }
}
