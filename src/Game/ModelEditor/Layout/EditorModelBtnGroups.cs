/*
 * Binds the editor's two button groups to their actions and keeps what they show in step with the
 * editor's state. The base class holds the layout and finds buttons by path below its own object;
 * each group does its binding in onInitDo. The layout has to be set before onInitDo runs, because
 * the window group hands it on to its windows. After a mode or undo click the group reads the
 * state back from EditorSystem or UndoSystem to set its marks or buttons, so it keeps no copy that
 * could go stale.
 */
namespace Chimetown.Game.ModelEditor;

/// <summary>A group of the main layout's buttons, set up by the layout.</summary>
public abstract class EditorModelBtnGroupBase : Component
{
    public EditorModelLayoutEditorModel? mLayout;

    public void init(EditorModelLayoutEditorModel layout)
    {
        mLayout = layout;
        onInitDo();
    }

    public void destroy()
    {
        onDestroyDo();
        mLayout = null;
    }

    /// <summary>
    /// An explicit destroy() followed by the component's own end runs onDestroyDo twice, so an
    /// override has to bear being repeated.
    /// </summary>
    protected override void OnDestroy()
    {
        onDestroyDo();
        mLayout = null;
    }

    public abstract void onInitDo();

    public abstract void onDestroyDo();

    /// <summary>
    /// Gives null when the path or its Button is missing, and the group works on without it. The
    /// handler is assigned, not added, so binding again leaves one handler.
    /// </summary>
    protected Button? BindButton(string path, Action handler)
    {
        var button = Owner.Find(path)?.Get<Button>();
        button?.Clicked = handler;
        return button;
    }
}

/// <summary>The four gizmo modes with a mark on the current one, and the palette of the twelve shapes.</summary>
public sealed class EditorModelBtnGroupEditorModel : EditorModelBtnGroupBase
{
    public Button? mLocalMove, mGlobalMove, mRotate, mScale;
    public SceneObject? mLocalMoveSelected, mGlobalMoveSelected, mRotateSelected, mScaleSelected;
    public readonly List<SceneObject> mSelectedMarkGOList = [];

    public override void onInitDo()
    {
        // findSelectGO appends to this list, so without the clearing a second set-up would hold
        // old marks beside the new.
        mSelectedMarkGOList.Clear();
        mLocalMove = BindButton("Modes/ModeType/LocalMove", onLocalMoveClick);
        mGlobalMove = BindButton("Modes/ModeType/GlobalMove", onGlobalMoveClick);
        mRotate = BindButton("Modes/ModeType/Rotate", onRotateClick);
        mScale = BindButton("Modes/ModeType/Scale", onScaleClick);
        mLocalMoveSelected = findSelectGO("Modes/ModeType/LocalMove/LocalMoveSelected");
        mGlobalMoveSelected = findSelectGO("Modes/ModeType/GlobalMove/GlobalMoveSelected");
        mRotateSelected = findSelectGO("Modes/ModeType/Rotate/RotateSelected");
        mScaleSelected = findSelectGO("Modes/ModeType/Scale/ScaleSelected");
        // Comes after the marks are found, since it can only switch those already in the list.
        setModelSelectMark();
        generatePreviewItemList();
    }

    public override void onDestroyDo() => mSelectedMarkGOList.Clear();

    SceneObject? findSelectGO(string path)
    {
        var mark = Owner.Find(path);
        if (mark is not null) mSelectedMarkGOList.Add(mark);
        return mark;
    }

    public void onLocalMoveClick() => selecteditorSystemMode(EDITOR_TYPE.LOCAL_MOVE);

    public void onGlobalMoveClick() => selecteditorSystemMode(EDITOR_TYPE.GLOBAL_MOVE);

    public void onRotateClick() => selecteditorSystemMode(EDITOR_TYPE.ROTATION);

    public void onScaleClick() => selecteditorSystemMode(EDITOR_TYPE.SCALE);

    public void selecteditorSystemMode(EDITOR_TYPE type)
    {
        EditorSystem.Instance.setEditorType(type);
        // The mark follows the mode EditorSystem reports, so the mode has to be set first.
        setModelSelectMark();
    }

    public void setModelSelectMark()
    {
        switch (EditorSystem.Instance.getEditorType())
        {
            // Null equals none of the listed marks, so all of them go off.
            case EDITOR_TYPE.NONE: setSelectGOActive(null); break;
            case EDITOR_TYPE.LOCAL_MOVE: setSelectGOActive(mLocalMoveSelected); break;
            case EDITOR_TYPE.GLOBAL_MOVE: setSelectGOActive(mGlobalMoveSelected); break;
            case EDITOR_TYPE.ROTATION: setSelectGOActive(mRotateSelected); break;
            case EDITOR_TYPE.SCALE: setSelectGOActive(mScaleSelected); break;
        }
    }

    public void setSelectGOActive(SceneObject? mark)
    {
        // Switches every mark, not just the new one, so at most one stays lit: choosing ROTATION
        // turns on RotateSelected and turns off the other three.
        foreach (var each in mSelectedMarkGOList) each.Active = each == mark;
    }

    /// <summary>One button for each shape, cube first, each with its picture and name.</summary>
    void generatePreviewItemList()
    {
        var template = Owner.Find("Shapes/ModelList/ModelItem");
        if (template is null) return;
        // The template stays in the list only to be copied; it is hidden here, which is why each
        // copy is switched on below.
        template.Active = false;
        foreach (var (type, path) in GameDefine.MODEL_ICON_PATH_DIC)
        {
            var button = template.Copy(template.Transform.Parent);
            var model = EditorSystem.Instance.getModelName(type) ?? "";
            button.Name = model;
            button.Active = true;
            // The shape's type is bound to the click here, so one handler serves all the buttons.
            button.Get<Button>()?.Clicked = Handlers.Bind(PlaceShape, type);
            // If the icon or its texture is missing, the copy keeps the picture it got from the
            // template.
            if (button.Find("Icon")?.Get<Picture>() is { } icon && Assets.Load<Texture>(path) is { } picture) icon.Sprite = new TextureSprite(picture, keepShape: true);
            button.Find("Name")?.Get<Label>()?.Text = EditorSystem.Instance.getObjectName(model) ?? model;
        }
    }

    /// <summary>
    /// Looks the layout up at the moment of the click; with no current scene the click does
    /// nothing.
    /// </summary>
    static void PlaceShape(EDITOR_MODEL_TYPE type) => EditorModelScene.Current?.mLayoutEditorModel?.SelectEditorSystemModel(type);
}

/// <summary>
/// The buttons that only an account with a token gets: save, the published models and the player's own, and undo and redo,
/// each shown only while there is something to undo or redo; and the windows they open.
/// </summary>
public sealed partial class EditorModelBtnGroupWindow : EditorModelBtnGroupBase
{
    public EditorModelWindowSave? mSaveWindow;
    public Button? mOpenSave, mOpenPublicWindow, mOpenPrivateWindow, mUndoBtn, mRedoBtn;

    public override void onInitDo()
    {
        mSaveWindow = Owner.Find("SaveWindow")?.Get<EditorModelWindowSave>();
        mOpenSave = BindButton("Bar/OpenSave", onOpenSaveWindowClick);
        mOpenPublicWindow = BindButton("Bar/OpenPublicWindow", onOpenPublicWindowClick);
        mOpenPrivateWindow = BindButton("Bar/OpenPrivateWindow", onOpenPrivateWindowClick);
        mUndoBtn = BindButton("Bar/UndoBtn", onUndoBtnClick);
        mRedoBtn = BindButton("Bar/RedoBtn", onRedoBtnClick);
        mPublicMenuWindow = Owner.Find("PublicMenuWindow")?.Get<EditorModelWindowPublicMenu>();
        mPrivateMenuWindow = Owner.Find("PrivateMenuWindow")?.Get<EditorModelWindowPrivateMenu>();
        mDataPreviewWindow = Owner.Find("DataPreviewWindow")?.Get<EditorModelWindowDataPreview>();
        // Without a layout the windows are found but not set up, so mLayout must be assigned
        // before this method is called.
        if (mLayout is not null)
        {
            mSaveWindow?.init(mLayout, this);
            mPublicMenuWindow?.init(mLayout, this);
            mPrivateMenuWindow?.init(mLayout, this);
            mDataPreviewWindow?.init(mLayout, this);
        }

        // The lists were emptied when the editor opened; edits made while the token was on its way keep their records.
        checkUndoRedo();
    }

    public override void onDestroyDo()
    {
    }

    public void onOpenSaveWindowClick() => mSaveWindow?.showWindow();

    public void onUndoBtnClick()
    {
        UndoSystem.getInstance().undo();
        // One undo can change both answers: the last record undone hides this button and may bring
        // up the redo button.
        checkUndoRedo();
    }

    public void onRedoBtnClick()
    {
        UndoSystem.getInstance().redo();
        checkUndoRedo();
    }

    /// <summary>
    /// Switches the buttons' whole objects, so an unusable button vanishes instead of turning grey.
    /// The layout also calls this after adding a record.
    /// </summary>
    public void checkUndoRedo()
    {
        var undo = UndoSystem.getInstance();
        mUndoBtn?.Owner.Active = undo.canUndo();
        mRedoBtn?.Owner.Active = undo.canRedo();
    }

    // The keys undo and redo without a press of the buttons, which then follow in the same frame.
    protected override void OnLateUpdate() => checkUndoRedo();
}
