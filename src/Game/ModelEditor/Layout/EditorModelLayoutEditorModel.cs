namespace Chimetown.Game.ModelEditor;

/// <summary>
/// The model editor's main layout: the object list with one row per shape under an id that is never given twice, the edit
/// buttons (copy, delete, set on the ground, the two resets, grouping), the two button groups and the message window. Every
/// edit here leaves one undo record.
/// </summary>
public sealed partial class EditorModelLayoutEditorModel : Component
{
    public Button? mExit, mAlignGround, mCopy, mDelete, mResetScale, mResetRotation, mCombineModel, mCombineConfirm, mCombineCancel, mCombineRemove,
        mSelectMaterial, mSelectTexture, mPractice;

    public SceneObject? mSelectModelContent, mSelectModelItem;
    public readonly Dictionary<int, SelecItemData> mSelectModeItemlMap = [];
    public List<EditorModelFileDataBase> mLocalJsonFileNameList = [], mLocalPNGFileNameList = [];
    public EditorModelBtnGroupEditorModel? mBtnGroupEditorModel;
    public EditorModelBtnGroupWindow? mBtnGroupWindow;
    public EditorModelWindowTip? mTipWindow;
    public EditorModelMaterialWindow? mMaterialWindow;
    public int mCurrentSelectID;
    public int mCreateObjectIndex;

    /// <summary>The answer of the token request, once it came; the tip window says what it means.</summary>
    public bool? HasToken { get; private set; }

    readonly EditorNet net = new();

    static EditorModelScene Scene => EditorModelScene.Instance;

    public void init()
    {
        mTipWindow = Assets.Require<Template>(GameDefine.WINDOW_PATH + "WindowTip").Copy(Owner.Transform).Require<EditorModelWindowTip>();
        mTipWindow.init(this, null);

        mExit = Bind("TopLeft/Exit", onExitClick);
        mAlignGround = Bind("EditButtons/Grid/AlignGround", onAlignGroundClick);
        mCopy = Bind("EditButtons/Grid/Copy", onCopyClick);
        mDelete = Bind("EditButtons/Grid/Delete", onDeleteClick);
        mResetScale = Bind("EditButtons/Grid/ResetScale", onResetScaleClick);
        mResetRotation = Bind("EditButtons/Grid/ResetRotation", onResetRotationClick);
        mCombineModel = Bind("EditButtons/Grid/CombineModel", onCombineModelClick);
        mCombineConfirm = Bind("EditButtons/CombineGroup/CombineConfirm", onCombineConfirmClick);
        mCombineCancel = Bind("EditButtons/CombineGroup/CombineCancel", onCombineCancelClick);
        mCombineRemove = Bind("EditButtons/CombineGroup/CombineRemove", onCombineRemoveClick);
        mPractice = Bind("TopLeft/Practice", onPracticeClick);

        mSelectMaterial = Bind("EditButtons/Grid/SelectMaterial", onSelectMaterialClick);

        // The texture window comes with the shared lists; until then its button stays out of sight.
        mSelectTexture = Owner.Find("EditButtons/Grid/SelectTexture")?.Get<Button>();
        mSelectTexture?.Owner.Active = false;
        mMaterialWindow = Assets.Require<Template>(EditorModelMaterialWindow.TemplatePath).Copy(Owner.Transform).Require<EditorModelMaterialWindow>();
        mMaterialWindow.init(this);
        mMaterialWindow.hideWindow();

        mSelectModelContent = Owner.Find("ModelSelect/View/Viewport/SelectModelContent");
        mSelectModelItem = Owner.Find("ModelSelect/View/Viewport/SelectModelContent/SelectModelItem");
        mSelectModelItem?.Active = false;
        mLocalJsonFileNameList = EditorModelUtility.getFileDataToList(GameDefine.MODEL_DOWNLOAD_PATH, GameDefine.JSON);
        mLocalPNGFileNameList = EditorModelUtility.getFileDataToList(GameDefine.MODEL_DOWNLOAD_PATH, GameDefine.PNG);

        mBtnGroupEditorModel = Assets.Require<Template>(GameDefine.BUTTON_GROUP_PATH + "ButtonGroupEditorModel").Copy(Owner.Transform)
            .Require<EditorModelBtnGroupEditorModel>();
        mBtnGroupEditorModel.mLayout = this;
        mBtnGroupEditorModel.onInitDo();
        setCombinButtonActive(false);
        mCombineRemove?.Owner.Active = false;

        // Only once every panel is made: a token already held answers at once, and the list windows it brings stand over them.
        if (checkLogin()) Run(net.getToken(getTokenSucceedCallBack, getTokenFailCallBack));
        else loadTipWindow(NoAccountTip);

        // The message window stands over everything else of the layout.
        mTipWindow.Owner.Transform.SiblingIndex = int.MaxValue;
    }

    Button? Bind(string path, Action handler)
    {
        var button = Owner.Find(path)?.Get<Button>();
        button?.Clicked = handler;
        return button;
    }

    public void destroy()
    {
        mSelectModeItemlMap.Clear();
        mCurrentSelectID = mCreateObjectIndex = 0;
    }

    public static bool checkLogin() => !string.IsNullOrEmpty(SettingManager.yuaidhi);

    public const string NoAccountTip =
        "还没有登录分享账号，所以没有保存、撤销和模型列表的按钮。\n登录方法：退出捏模型，按 Esc 打开菜单，点「系统设置」，再点「分享账号」。";

    public const string NoServerTip = "连不上服务器，所以没有保存、撤销和模型列表的按钮。\n请稍后退出捏模型再进来试试。";

    void getTokenSucceedCallBack()
    {
        HasToken = true;
        mBtnGroupWindow = Assets.Require<Template>(GameDefine.BUTTON_GROUP_PATH + "ButtonGroupOpreation").Copy(Owner.Transform)
            .Require<EditorModelBtnGroupWindow>();
        mBtnGroupWindow.mLayout = this;
        mBtnGroupWindow.onInitDo();
        onTokenArrived();
        mTipWindow!.Owner.Transform.SiblingIndex = int.MaxValue;
    }

    void getTokenFailCallBack(string error)
    {
        HasToken = false;
        Log.Warning($"没有拿到令牌: {error}");
        loadTipWindow(NoServerTip);
    }

    void loadTipWindow(string tip) => mTipWindow?.showTip(tip, true);

    public EditorModelWindowTip? getTipWindow() => mTipWindow;

    public void checkUndoRedo() => mBtnGroupWindow.OrNull()?.checkUndoRedo();

    /// <summary>Makes a row for a shape under an id.</summary>
    public void createSelectItem(string modelName, SceneObject target, int id)
    {
        SelectModelViewItem? view = null;
        if (mSelectModelItem is not null && mSelectModelContent is not null)
        {
            var row = mSelectModelItem.Copy(mSelectModelContent.Transform);
            row.Name = modelName;
            row.Active = true;
            (row.Get<SelectModelRow>() ?? row.Add<SelectModelRow>()).Id = id;
            view = new(this, row, EditorSystem.Instance.getObjectName(modelName) ?? modelName, id);
            view.init();
        }

        mSelectModeItemlMap[id] = new(target, view);
    }

    /// <summary>A shape of the palette, placed ahead of the camera with its row and an undo record.</summary>
    public void SelectEditorSystemModel(EDITOR_MODEL_TYPE type)
    {
        var name = EditorSystem.Instance.getModelName(type);
        if (string.IsNullOrEmpty(name)) return;
        mCreateObjectIndex++;
        var shape = Scene.createModelObject(name);
        createSelectItem(name, shape, mCreateObjectIndex);
        setSelectItemActive(shape);
        mCurrentSelectID = mCreateObjectIndex;
        FileCreateRecord();
    }

    void FileCreateRecord()
    {
        var record = new UndoCreateModel();
        foreach (var item in getSelectItemList()) record.addData(IdOf(item));
        UndoSystem.getInstance().addUndo(record);
        checkUndoRedo();
    }

    int IdOf(SelecItemData item)
    {
        foreach (var (id, row) in mSelectModeItemlMap)
        {
            if (row == item) return id;
        }

        return 0;
    }

    /// <summary>Marks the rows of the selected object: all of a group's, and the last of them is current.</summary>
    public void setSelectItemActive(SceneObject? obj)
    {
        mCurrentSelectID = -1;
        var members = Scene.getCombineList(obj);
        mCombineRemove?.Owner.Active = !Scene.mMultipleSelect && members is not null;
        foreach (var (id, row) in mSelectModeItemlMap)
        {
            var marked = obj is not null && (row.mTarget == obj || (members?.Contains(row.mTarget) ?? false));
            row.mViewItem?.setMarkActive(marked);
            if (marked) mCurrentSelectID = id;
        }

        mMaterialWindow.OrNull()?.refreshSelect();
        mModelTextureWindow.OrNull()?.refreshSelect();
    }

    /// <summary>Opens the material window for the selection; with nothing selected there is nothing to dress.</summary>
    public void onSelectMaterialClick()
    {
        if (getSelectItemList().Count == 0) return;
        mMaterialWindow?.showWindow();
    }

    public void selectObjectChange(SceneObject? obj) => setSelectItemActive(obj);

    public static void OnRowClicked(SceneObject row)
    {
        if (row.Get<SelectModelRow>() is { } marker && EditorModelScene.Current?.mLayoutEditorModel is { } layout) layout.notifySelectSelectItem(marker.Id);
    }

    /// <summary>A row clicked selects its shape, or the shape's group, and stays the current row.</summary>
    public void notifySelectSelectItem(int id)
    {
        if (!mSelectModeItemlMap.TryGetValue(id, out var row)) return;
        EditorSystem.Instance.setTarget(row.mTarget);
        setSelectItemActive(Scene.getObjectRoot(row.mTarget));
        mCurrentSelectID = id;
    }

    /// <summary>The rows of the selection, in the selection's order.</summary>
    public List<SelecItemData> getSelectItemList()
    {
        List<SelecItemData> list = [];
        foreach (var shape in Scene.getAllSelectObjectList())
        {
            foreach (var row in mSelectModeItemlMap.Values)
            {
                if (row.mTarget == shape) list.Add(row);
            }
        }

        return list;
    }

    /// <summary>The row of an id, or every row of its group.</summary>
    public List<SelecItemData>? getSelecItemDataList(int id)
    {
        if (!mSelectModeItemlMap.TryGetValue(id, out var row)) return null;
        if (Scene.getCombineObject(row.mTarget) is not { } group) return [row];
        List<SelecItemData> list = [];
        foreach (var child in group.Transform.Children)
        {
            foreach (var other in mSelectModeItemlMap.Values)
            {
                if (other.mTarget == child.Owner) list.Add(other);
            }
        }

        return list;
    }

    public List<int> getTargetItemIDList(SceneObject obj)
    {
        List<int> ids = [];
        foreach (var shape in Scene.getItemAllObject(obj))
        {
            foreach (var (id, row) in mSelectModeItemlMap)
            {
                if (row.mTarget == shape) ids.Add(id);
            }
        }

        return ids;
    }

    public SceneObject? getSelectItemTarget(int id) => mSelectModeItemlMap.TryGetValue(id, out var row) && row.mTarget.Exists() ? row.mTarget : null;

    public SelecItemData? getSelectItem(int id) => mSelectModeItemlMap.GetValueOrDefault(id);

    public int getCurrentSelectID() => mCurrentSelectID;

    public SelecItemData? getCurrentSelectData() => getSelectItem(mCurrentSelectID);

    public void resetSelectID() => mCurrentSelectID = 0;

    public Dictionary<int, SelecItemData> getSelectModeItemlMap() => mSelectModeItemlMap;

    /// <summary>Takes away the rows of the object that holds an id's shape (all of a group's) and gives that object.</summary>
    public SceneObject? deleteModelItem(int id)
    {
        if (!mSelectModeItemlMap.TryGetValue(id, out var row)) return null;
        var group = Scene.getCombineObject(row.mTarget);
        var top = group ?? row.mTarget;
        if (group is not null)
        {
            foreach (var (other, data) in mSelectModeItemlMap.ToArray())
            {
                if (data.mTarget.Transform.Parent?.Owner != group) continue;
                data.mViewItem?.destory();
                mSelectModeItemlMap.Remove(other);
            }
        }

        row.mViewItem?.destory();
        mSelectModeItemlMap.Remove(id);
        return top;
    }

    /// <summary>Every row goes, for a model that is put away whole.</summary>
    public void clearRows()
    {
        foreach (var row in mSelectModeItemlMap.Values) row.mViewItem?.destory();
        mSelectModeItemlMap.Clear();
        mCurrentSelectID = 0;
    }
}
