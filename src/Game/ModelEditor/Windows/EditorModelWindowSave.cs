namespace Chimetown.Game.ModelEditor;

/// <summary>
/// The save window: a name, checked before anything is written, and once the model and its picture are written the question
/// whether to upload and publish it.
/// </summary>
public sealed class EditorModelWindowSave : EditorModelWindowBase
{
    public const string NothingMade = "请先创建模型后保存!", NoName = "请先输入名称后保存!", Connector = "名称内不允许有$";
    public const string UploadQuestion = "是否上传并发布该文件?\n(上传发布后无法修改)";

    public TextField? mNameInput;
    public Button? mSave, mCloseWindow;

    protected override void onInitDo()
    {
        mNameInput = Owner.Find("WindowBG/NameInput")?.Get<TextField>();
        mSave = BindButton("WindowBG/Save", onSaveModelClick);
        mCloseWindow = BindButton("CloseWindow", onCloseWindowClick);
    }

    protected override void onDestroyDo()
    {
    }

    // Typing a name must not fly the camera.
    protected override void onShowDo() => EditorModelScene.Current?.getCameraController().closeKeyBoardController();

    protected override void onHideDo() => EditorModelScene.Current?.mLayoutCameraController?.openKeyBoardController();

    public void onSaveModelClick()
    {
        if (EditorModelScene.Current is not { } scene || mLayout is null) return;
        var name = mNameInput?.Text ?? "";
        var problem = scene.getCreateObjectList().Count == 0 ? NothingMade
            : name.Length == 0 ? NoName
            : name.Contains(GameDefine.NAME_CONNECTER) ? Connector
            : EditorModelParser.NameProblem(name);
        if (problem is not null)
        {
            mLayout.getTipWindow()?.showTip(problem, true);
            return;
        }

        mNameInput?.SetSilently("");
        hideWindow();
        scene.saveModelDataToFiles(name, choiceUpdate);
    }

    /// <summary>Both files are written: the player is asked whether to share the model.</summary>
    public void choiceUpdate(string fileName)
    {
        if (mLayout?.getTipWindow() is not { } tip) return;
        pendingName = fileName;
        tip.showTip(UploadQuestion, UploadChosen, KeptLocal);
    }

    string pendingName = "";

    void UploadChosen() => mLayout?.uploadAndPublishFile(pendingName);

    void KeptLocal() => mBtnGroup?.addItemToPrivateView(pendingName);
}
