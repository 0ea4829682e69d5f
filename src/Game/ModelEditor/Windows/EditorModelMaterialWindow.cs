namespace Chimetown.Game.ModelEditor;

/// <summary>
/// The material window: the 22 surfaces as icons, each previewed at once on every selected shape (all of a group's). Close puts
/// the shapes' own materials back; submit keeps the preview as one undo record.
/// </summary>
public sealed class EditorModelMaterialWindow : Component
{
    public const string TemplatePath = "NewResources/UIItem/ModelMaterialWindow";

    public EditorModelLayoutEditorModel? mLayout;
    public Button? mCloseButton, mSubmitButton;
    public Picture? mShowMaterialImage;
    public Transform? mMaterialContent, mMaterialTemplateItem;
    public readonly Dictionary<int, SelectMaterialData> mSelectDic = [];
    public readonly List<EditorModelMaterialData> mSelectObjectList = [];
    public SelecItemData? mCurrentSelectData;
    public int mCreateItemIndex;

    public bool IsShown => Owner.Active;

    public void init(EditorModelLayoutEditorModel layout)
    {
        mLayout = layout;
        mCloseButton = Owner.Find("CloseButton")?.Get<Button>();
        mSubmitButton = Owner.Find("SubmitButton")?.Get<Button>();
        mShowMaterialImage = Owner.Find("ShowImage/ShowMaterialImage")?.Get<Picture>();
        mMaterialContent = Owner.Find("MaterialView/MaterialViewport/MaterialContent")?.Transform;
        mMaterialTemplateItem = mMaterialContent?.Owner.Find("MaterialTemplateItem")?.Transform;
        mMaterialTemplateItem?.Owner.Active = false;
        mCloseButton?.Clicked = onClickCloseButton;
        mSubmitButton?.Clicked = onClickSubmitButton;
    }

    public void showWindow()
    {
        ShowPicture(null);
        if (EditorModelScene.Current?.getMultipleSelectList().Count is null or <= 1) refreshShowImage();
        generateItemList();
        refreSelectItemDic();
        mCurrentSelectData = mLayout?.getCurrentSelectData();
        Owner.Active = true;
    }

    public void hideWindow() => Owner.Active = false;

    public void onClickCloseButton()
    {
        resetCurrentMaterial();
        hideWindow();
    }

    /// <summary>Keeps what the shapes wear now as one record, even when nothing was picked.</summary>
    public void onClickSubmitButton()
    {
        var record = new UndoModelMaterial();
        foreach (var item in mSelectObjectList) record.addData(new(item.mObjectID, item.mStartMaterial, item.mMeshrenderer?.Material));
        UndoSystem.getInstance().addUndo(record);
        if (EditorModelScene.Current is { } scene)
        {
            scene.refreshUndoUI();
            scene.mSave = true;
        }

        // What was submitted is the shapes' own material from now on, so a later close keeps it.
        foreach (var item in mSelectObjectList) item.mStartMaterial = item.mMeshrenderer?.Material;
        hideWindow();
    }

    /// <summary>After every change of the selection: a preview on the former selection goes, and the new one is taken.</summary>
    public void refreshSelect()
    {
        var current = mLayout?.getCurrentSelectData();
        if (current == mCurrentSelectData) return;
        if (IsShown) resetCurrentMaterial();
        mCurrentSelectData = current;
        refreSelectItemDic();
        if (IsShown)
        {
            ShowPicture(null);
            refreshShowImage();
        }
    }

    public void notifySelectMaterialClick(int id)
    {
        if (!mSelectDic.TryGetValue(id, out var entry)) return;
        var material = Assets.Load<Material>(entry.mMaterialLoadPath);
        foreach (var item in mSelectObjectList) item.mMeshrenderer?.Material = material;
        ShowPicture(Assets.Load<Texture>(entry.mIconLoadPath));
    }

    public void generateItemList()
    {
        foreach (var entry in mSelectDic.Values) entry.mViewItem.destory();
        mSelectDic.Clear();
        if (mMaterialTemplateItem is null || mMaterialContent is null) return;
        foreach (var (icon, material) in GameDefine.MODEL_ICON_MATERIAL_PATH_DIC)
        {
            var item = mMaterialTemplateItem.Owner.Copy(mMaterialContent);
            item.Name = Assets.LastPart(icon);
            item.Active = true;
            SelectMaterialViewItem view = new();
            view.init(item, this, mCreateItemIndex, Assets.Load<Texture>(icon));
            mSelectDic[mCreateItemIndex] = new(icon, material, view);
            mCreateItemIndex++;
        }
    }

    /// <summary>Takes the selected shapes and what each wears now.</summary>
    public void refreSelectItemDic()
    {
        mSelectObjectList.Clear();
        if (mLayout is null) return;
        foreach (var row in mLayout.getSelectItemList())
        {
            var renderer = row.mTarget.Get<MeshRenderer>();
            mSelectObjectList.Add(new() { mObjectID = IdOf(row), mMeshrenderer = renderer, mStartMaterial = renderer?.Material });
        }
    }

    int IdOf(SelecItemData row)
    {
        foreach (var (id, each) in mLayout!.getSelectModeItemlMap())
        {
            if (each == row) return id;
        }

        return GameDefine.INVALID_ID;
    }

    /// <summary>What the current shape wears; a shape that never got a surface wears the first, plain one.</summary>
    public void refreshShowImage()
    {
        if (mLayout?.getCurrentSelectData() is not { } row || !row.mTarget.Exists()) return;
        var worn = row.mTarget.Get<MeshRenderer>()?.Material?.Texture ?? Assets.Load<Texture>(GameDefine.MODEL_ICON_MATERIAL_PATH_DIC[0].Key);
        ShowPicture(worn);
    }

    public void resetCurrentMaterial()
    {
        foreach (var item in mSelectObjectList)
        {
            if (item.mMeshrenderer.Exists()) item.mMeshrenderer!.Material = item.mStartMaterial;
        }
    }

    void ShowPicture(Texture? picture)
    {
        if (mShowMaterialImage is null) return;
        mShowMaterialImage.Sprite = picture is null ? null : new TextureSprite(picture, keepShape: true);
        mShowMaterialImage.Owner.Active = picture is not null;
    }
}

/// <summary>A selected shape the material window acts on, and what it wore when it was taken.</summary>
public sealed class EditorModelMaterialData
{
    public int mObjectID;
    public MeshRenderer? mMeshrenderer;
    public Material? mStartMaterial;
}

/// <summary>A surface of the window's list: its icon, its material and the icon's widgets.</summary>
public sealed class SelectMaterialData(string iconLoadPath, string materialLoadPath, SelectMaterialViewItem viewItem)
{
    public string mIconLoadPath = iconLoadPath, mMaterialLoadPath = materialLoadPath;
    public SelectMaterialViewItem mViewItem = viewItem;
}

/// <summary>One icon of the material window.</summary>
public sealed class SelectMaterialViewItem
{
    public EditorModelMaterialWindow? mLayout;
    public SceneObject? mObject;
    public Button? mSelectButton;
    public Picture? mIcon;
    public int mId;

    public void init(SceneObject item, EditorModelMaterialWindow window, int id, Texture? icon)
    {
        (mObject, mLayout, mId) = (item, window, id);
        mSelectButton = item.Get<Button>();
        mSelectButton?.Clicked = Handlers.Bind(Picked, this);
        mIcon = item.Find("Icon")?.Get<Picture>();
        if (mIcon is not null && icon is not null) mIcon.Sprite = new TextureSprite(icon, keepShape: false);
    }

    static void Picked(SelectMaterialViewItem item) => item.onSelectButtonClick();

    public void onSelectButtonClick() => mLayout?.notifySelectMaterialClick(mId);

    public void destory() => mObject?.Destroy();
}
