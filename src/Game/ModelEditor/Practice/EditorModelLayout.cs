/*
 * Connects the practice panel's buttons to the shared EditorSystem and EditorModelScene. OnStart
 * looks up the controls by path under its owner and hides the save window; after that everything
 * runs from clicks. Shape and mode clicks pass straight to the shared editor, while the save
 * window only checks its input and closes. Opening and closing that window also switch the
 * camera's keyboard control off and on, so the two have to stay paired.
 */
namespace Chimetown.Game.ModelEditor;

/// <summary>
/// Practice: five shapes, three gizmo modes, and a save window that checks the name and says that practice keeps nothing. Its
/// shapes have no rows and no undo records, and leaving puts the whole model away.
/// </summary>
public sealed class EditorModelLayout : Component
{
    public const string KeepsNothing = "练习模式不会保存模型，想保存请退出练习后在正式模式里制作。";

    public Button? mCube, mCone, mCylinder, mSphere, mCapsule, mMove, mRotate, mScale, mExit, mOpenSave, mCloseSave, mSaveModel;
    public TextField? mNameInput;
    public Label? mNameInputTip;
    public SceneObject? mSaveWindow;

    protected override void OnStart()
    {
        mCube = Bind("Shapes/ModelType/Cube", onCubeClick);
        mCone = Bind("Shapes/ModelType/Cone", onConeClick);
        mCylinder = Bind("Shapes/ModelType/Cylinder", onCylinderClick);
        mSphere = Bind("Shapes/ModelType/Sphere", onSphereClick);
        mCapsule = Bind("Shapes/ModelType/Capsule", onCapsuleClick);
        mMove = Bind("Modes/ModeType/Move", onMoveClick);
        mRotate = Bind("Modes/ModeType/Rotate", onRotateClick);
        mScale = Bind("Modes/ModeType/Scale", onScaleClick);
        mExit = Bind("Exit", onExitClick);
        mOpenSave = Bind("OpenSave", onOpenSaveClick);
        mSaveModel = Bind("SaveWindow/Main/SaveModel", onSaveModelClick);
        mCloseSave = Bind("SaveWindow/Main/CloseSave", onCloseSaveClick);
        mNameInput = Owner.Find("SaveWindow/Main/NameInput")?.Get<TextField>();
        mNameInputTip = Owner.Find("SaveWindow/Main/NameInputTip")?.Get<Label>();
        mSaveWindow = Owner.Find("SaveWindow");
        mSaveWindow?.Active = false;
    }

    /// <summary>
    /// Assigns the handler instead of adding it, so binding the same button again replaces the old
    /// one. A path that finds no button gives null and leaves that control without effect.
    /// </summary>
    Button? Bind(string path, Action handler)
    {
        var button = Owner.Find(path)?.Get<Button>();
        button?.Clicked = handler;
        return button;
    }

    public void onCubeClick() => SelecteditorSystemModel(EDITOR_MODEL_TYPE.CUBE);

    public void onConeClick() => SelecteditorSystemModel(EDITOR_MODEL_TYPE.CONE);

    public void onCylinderClick() => SelecteditorSystemModel(EDITOR_MODEL_TYPE.CYLINDER);

    public void onSphereClick() => SelecteditorSystemModel(EDITOR_MODEL_TYPE.SPHERE);

    public void onCapsuleClick() => SelecteditorSystemModel(EDITOR_MODEL_TYPE.CAPSULE);

    // Moving shows the move handle: the bare position mode would show none.
    public void onMoveClick() => SelecteditorSystemMode(EDITOR_TYPE.GLOBAL_MOVE);

    public void onRotateClick() => SelecteditorSystemMode(EDITOR_TYPE.ROTATION);

    public void onScaleClick() => SelecteditorSystemMode(EDITOR_TYPE.SCALE);

    public static void SelecteditorSystemModel(EDITOR_MODEL_TYPE type)
    {
        // A type whose name is null or empty creates nothing.
        if (EditorSystem.Instance.getModelName(type) is { Length: > 0 } name) EditorModelScene.Instance.createModelObject(name);
    }

    public static void SelecteditorSystemMode(EDITOR_TYPE type) => EditorSystem.Instance.setEditorType(type);

    /// <summary>Leaves the editor and the world goes on; practice keeps nothing, so there is nothing to ask.</summary>
    public void onExitClick() => EditorModelScene.Instance.closeScene();

    public void onOpenSaveClick()
    {
        // Set at each opening, so a refusal left from an earlier attempt, such as NoName, does not
        // greet the player again.
        setNameInputTip(KeepsNothing);
        mSaveWindow?.Active = true;
        // Keyboard control stays off until onCloseSaveClick turns it on again; hiding the window
        // any other way would leave it off.
        EditorModelScene.Instance.mLayoutCameraController?.closeKeyBoardController();
    }

    public void onSaveModelClick()
    {
        // Checked before the name: with no shapes and no name, the player reads NothingMade and
        // not NoName. Both refusals leave the window open.
        if (EditorModelScene.Instance.getCreateObjectList().Count == 0)
        {
            setNameInputTip(EditorModelWindowSave.NothingMade);
            return;
        }

        // A missing input field reads as null here and is refused like an empty name.
        if (string.IsNullOrEmpty(mNameInput?.Text))
        {
            setNameInputTip(EditorModelWindowSave.NoName);
            return;
        }

        // Passing both checks writes nothing; it ends exactly as the close button does, clearing
        // the typed name too.
        onCloseSaveClick();
    }

    public void onCloseSaveClick()
    {
        // Emptied on closing, so the next opening starts without a name and saving is refused
        // until one is typed.
        mNameInput?.SetSilently("");
        mSaveWindow?.Active = false;
        EditorModelScene.Instance.mLayoutCameraController?.openKeyBoardController();
    }

    public void setNameInputTip(string msg) => mNameInputTip?.Text = msg;
}
