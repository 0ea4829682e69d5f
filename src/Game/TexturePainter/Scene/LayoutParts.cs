namespace Chimetown.Game.TexturePainter;

/// <summary>The undo and redo buttons, each shown only while it has something to do.</summary>
public sealed class EditorTextureUndoCtrl : Component
{
    public required SceneObject mUndoBtnObj { get; set; }
    public required SceneObject mRedoBtnObj { get; set; }

    public void init()
    {
        mUndoBtnObj.Require<Button>().Clicked = onClickUndoBtn;
        mRedoBtnObj.Require<Button>().Clicked = onClickRedoBtn;
        UndoSystem.getInstance().reset();
        checkUndoRedo();
    }

    public void addUndo(Texture texture, PackedColor[] startPixels, PackedColor[] endPixels)
    {
        UndoTextureDraw record = new();
        record.setData(texture, startPixels, endPixels);
        UndoSystem.getInstance().addUndo(record);
        checkUndoRedo();
    }

    public void checkUndoRedo()
    {
        var undo = UndoSystem.getInstance();
        if (mUndoBtnObj.Active != undo.canUndo()) mUndoBtnObj.Active = undo.canUndo();
        if (mRedoBtnObj.Active != undo.canRedo()) mRedoBtnObj.Active = undo.canRedo();
    }

    public void onClickUndoBtn()
    {
        UndoSystem.getInstance().undo();
        checkUndoRedo();
    }

    public void onClickRedoBtn()
    {
        UndoSystem.getInstance().redo();
        checkUndoRedo();
    }

    // Control + Z and Control + Y act without a click; the buttons follow them.
    protected override void OnLateUpdate() => checkUndoRedo();
}

/// <summary>The three mirror buttons: none, up-down and left-right.</summary>
public sealed class EditorTextureSymmetryCtrl : Component
{
    public EditorTextureLayout mTextureLayout = null!;

    public void onClickNoSymmetryBtn() => mTextureLayout.setSymmetryType(EDITOR_TEXTURE_SYMMETRY_TYPE.NONE);

    public void onClickVerticalSymmetryBtn() => mTextureLayout.setSymmetryType(EDITOR_TEXTURE_SYMMETRY_TYPE.VERTICAL);

    public void onClickHorizontalSymmetryBtn() => mTextureLayout.setSymmetryType(EDITOR_TEXTURE_SYMMETRY_TYPE.HORZONTICAL);

    // The buttons are a group of choices, so that the one in force shows; each acts as it comes on.
    public void OnNoSymmetry(bool on)
    {
        if (on) onClickNoSymmetryBtn();
    }

    public void OnVerticalSymmetry(bool on)
    {
        if (on) onClickVerticalSymmetryBtn();
    }

    public void OnHorizontalSymmetry(bool on)
    {
        if (on) onClickHorizontalSymmetryBtn();
    }
}

/// <summary>One round swatch of the palette; its child "Image" shows the colour and takes the click.</summary>
public sealed class ColorItem : Component
{
    public Picture? mImage;
    public EditorTextureLayout? mEditorTexture;

    public void setColor(EditorTextureLayout layout, Color colour)
    {
        mEditorTexture = layout;
        mImage = Owner.FindDeep("Image")!.Require<Picture>();
        mImage.Color = colour;
        Owner.Require<Button>().Clicked = onImageClick;
    }

    public Sprite? getSprite() => mImage?.Sprite;

    public void onImageClick() => mEditorTexture?.setCurrentColor(mImage!.Color, mImage.Sprite);
}

/// <summary>One brush of the picker: its picture, and a warning sign that blocks it where a colour rules it out.</summary>
public sealed class BrushItem : Component
{
    public Picture? mRawImage;
    public SceneObject? mWarningImage;
    public BRUSH_TYPE mBrushType = BRUSH_TYPE.NORMAL;
    public BRUSH_SIZE mBrushSize = BRUSH_SIZE.SMALL;
    public EditorTextureLayout? mEditorTexture;

    public void setTexture(EditorTextureLayout layout, Texture texture, BRUSH_TYPE type, BRUSH_SIZE size)
    {
        mEditorTexture = layout;
        mRawImage = Owner.FindDeep("RawImage")!.Require<Picture>();
        mRawImage.Sprite = new TextureSprite(texture, keepShape: true);
        (mBrushType, mBrushSize) = (type, size);
        mWarningImage = Owner.FindDeep("WarningImage");
        closeWarning();
        Owner.Require<Button>().Clicked = onImageClick;
    }

    public void openWarning(BRUSH_TYPE type) => mWarningImage?.Active = type != mBrushType;

    public void closeWarning() => mWarningImage?.Active = false;

    public void onImageClick()
    {
        if (mWarningImage is { Active: true }) return;
        mEditorTexture?.setBrush(mBrushType, mBrushSize);
    }
}

/// <summary>Passes presses on the picture's overlay to the painter, which follows the pointer until it lets go.</summary>
public sealed class TemporaryArea : UiPart, IPressable
{
    public EditorTextureLayout? mEditorTexture;

    public void setEditorTexture(EditorTextureLayout editorTexture) => mEditorTexture = editorTexture;

    public void OnPress(PointerEvent pointer) => mEditorTexture?.onDrawMouseDown(pointer);

    public void OnRelease(PointerEvent pointer) => mEditorTexture?.onDrawMouseUp(pointer);
}

/// <summary>The area over the preview that turns the shape while dragged.</summary>
public sealed class DragMouseArea : UiPart, IPressable
{
    public EditorTextureLayout? mEditorTexture;

    public void setEditorTexture(EditorTextureLayout editorTexture) => mEditorTexture = editorTexture;

    public void OnPress(PointerEvent pointer) => mEditorTexture?.setDraging(true);

    public void OnRelease(PointerEvent pointer) => mEditorTexture?.setDraging(false);
}
