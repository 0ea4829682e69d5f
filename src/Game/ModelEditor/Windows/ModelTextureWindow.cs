namespace Chimetown.Game.ModelEditor;

/// <summary>
/// The texture window: the player's uploaded textures and the textures they collected, each cell a picture to put on the
/// selected shapes (every member of a group too). A pick shows large here and at once on the shapes; submit keeps it as one
/// undo record with the texture's kind and id, close takes the preview back, material and all.
/// </summary>
public sealed class ModelTextureWindow : Component
{
    public const string TemplatePath = "NewResources/UIItem/ModwlTextureWindow";

    public EditorModelLayoutEditorModel? mEditorModelLayout;
    public Texture? mShowTexture;
    public PackedColor[] mEmptyPixels = [];
    public Picture? mRawImage;
    public TEXTURECELLDATATYPE mTextureType = TEXTURECELLDATATYPE.LOCALUPLOAD;
    public int mUrlId;
    public readonly List<ModelTextureData> mSelectObjectDataList = [];
    public Material? mTextureMaterial;
    public SelecItemData? mCurrentSelectData;
    public Transform? mContent, mCellTemplate;
    public Label? mEmptyText;
    public SceneObject? mUploadMark, mCollectMark;

    /// <summary>Whether a picture was delivered since the window opened; a submit without one changes nothing.</summary>
    public bool mPictureChosen;

    readonly List<SceneObject> cells = [];

    public bool IsShown => Owner.Active;

    public void Init(EditorModelLayoutEditorModel layout)
    {
        mEditorModelLayout = layout;
        mRawImage = Owner.Find("ShowImage/RawImage")?.Get<Picture>();
        Owner.Find("CloseButton")?.Get<Button>()?.Clicked = onClickCloseButton;
        Owner.Find("UploadList")?.Get<Button>()?.Clicked = onClickUploadList;
        Owner.Find("CollectList")?.Get<Button>()?.Clicked = onClickCollectList;
        Owner.Find("Submit")?.Get<Button>()?.Clicked = onClickSubmitButton;
        mUploadMark = Owner.Find("UploadList/Chosen");
        mCollectMark = Owner.Find("CollectList/Chosen");
        mContent = Owner.FindDeep("TextureContent")?.Transform;
        mCellTemplate = mContent?.Owner.Find("TextureCell")?.Transform;
        mCellTemplate?.Owner.Active = false;
        mEmptyText = Owner.Find("EmptyText")?.Get<Label>();
        var (width, height) = GameDefine.TEXTURE_SIZE_LARGE;
        mShowTexture = new(width, height) { Smooth = false };
        mShowTexture.Fill(Color.White);
        mShowTexture.Apply();
        mEmptyPixels = [.. mShowTexture.Pixels];
        mRawImage?.Sprite = new TextureSprite(mShowTexture, keepShape: true);
        mTextureMaterial = Assets.Load<Material>(GameDefine.MODEL_ICON_MATERIAL_PATH_DIC[0].Value);
    }

    public void showWindow()
    {
        refreshItemList();
        mCurrentSelectData = mEditorModelLayout?.getCurrentSelectData();
        mPictureChosen = false;
        Owner.Active = true;
        onClickUploadList();
    }

    public void hideWindow() => Owner.Active = false;

    /// <summary>Takes the selected shapes and what each wears now.</summary>
    public void refreshItemList()
    {
        mSelectObjectDataList.Clear();
        if (mEditorModelLayout is null) return;
        foreach (var row in mEditorModelLayout.getSelectItemList())
        {
            if (row.mTarget.Get<MeshRenderer>() is not { } renderer) continue;
            mSelectObjectDataList.Add(new(row, renderer));
        }
    }

    /// <summary>After a change of the selection while shown, the preview leaves the former shapes.</summary>
    public void refreshSelect()
    {
        var current = mEditorModelLayout?.getCurrentSelectData();
        if (current == mCurrentSelectData) return;
        if (IsShown) resetCurrentTexture();
        mCurrentSelectData = current;
        refreshItemList();
        mPictureChosen = false;
    }

    public void onClickUploadList()
    {
        mTextureType = TEXTURECELLDATATYPE.LOCALUPLOAD;
        List<(int, string?, string?, string?)> entries = [];
        foreach (var texture in mEditorModelLayout?.mEditorModelDataManager.getUploadData()?.data?.textureResources ?? [])
            entries.Add((texture.textureId, texture.name, texture.imageUrl, texture.url));
        Fill(entries);
        setShowTextureEmpty();
    }

    public void onClickCollectList()
    {
        mTextureType = TEXTURECELLDATATYPE.COLLECT;
        List<(int, string?, string?, string?)> entries = [];
        foreach (var texture in mEditorModelLayout?.mEditorModelDataManager.getCollectData()?.data?.textureCollectList ?? [])
            entries.Add((texture.publishId, texture.name, texture.imageUrl, texture.url));
        Fill(entries);
        setShowTextureEmpty();
    }

    /// <summary>One cell per texture of the open list, each fetching its small picture.</summary>
    void Fill(List<(int Id, string? Name, string? ImageUrl, string? Url)> entries)
    {
        mUploadMark?.Active = mTextureType == TEXTURECELLDATATYPE.LOCALUPLOAD;
        mCollectMark?.Active = mTextureType == TEXTURECELLDATATYPE.COLLECT;
        foreach (var cell in cells) cell.Destroy();
        cells.Clear();
        mEmptyText?.Text = entries.Count > 0 ? ""
            : mTextureType == TEXTURECELLDATATYPE.LOCALUPLOAD ? "还没有上传过贴图。\n在画贴图（F7）里画好后上传，就会出现在这里。"
            : "还没有收藏的贴图。\n在画贴图（F7）的贴图广场里点收藏。";
        if (mCellTemplate is null || mContent is null) return;
        foreach (var (id, name, imageUrl, url) in entries)
        {
            var cell = mCellTemplate.Owner.Copy(mContent);
            cell.Active = true;
            var data = cell.GetOrAdd<ModelTextureCell>();
            (data.Id, data.Url, data.Window) = (id, url, this);
            cell.Find("Name")?.Get<Label>()?.Text = name ?? "";
            cell.Get<Button>()?.Clicked = data.Picked;
            if (!string.IsNullOrEmpty(imageUrl)) Run(EditorModelNet.loadPreviewImageByWWW(imageUrl, cell.Find("Icon")?.Get<Picture>()));
            cells.Add(cell);
        }
    }

    public void onCellSelected(ModelTextureCell cell)
    {
        mUrlId = cell.Id;
        if (mTextureType == TEXTURECELLDATATYPE.LOCALUPLOAD) mEditorModelLayout?.showUploadTexture(cell.Id, cell.Url);
        else mEditorModelLayout?.showCollectTexture(cell.Id, cell.Url);
    }

    /// <summary>A delivered picture: shown large, and on every selected shape.</summary>
    public void setShowTexture(Texture texture)
    {
        if (mShowTexture is null || texture.Width != mShowTexture.Width || texture.Height != mShowTexture.Height) return;
        texture.Pixels.CopyTo(mShowTexture.Pixels, 0);
        mShowTexture.Apply();
        mPictureChosen = true;
        setSelectObjectTexture();
    }

    public void setSelectObjectTexture()
    {
        if (mShowTexture is null) return;
        var copy = Copy(mShowTexture);
        foreach (var item in mSelectObjectDataList)
        {
            if (!item.mMeshRenderer.Exists()) continue;
            if (mTextureMaterial is not null) item.mMeshRenderer.Material = mTextureMaterial;
            item.mMeshRenderer.TextureOverride = copy;
        }
    }

    static Texture Copy(Texture source)
    {
        Texture copy = new(source.Width, source.Height) { Smooth = false };
        source.Pixels.CopyTo(copy.Pixels, 0);
        copy.Apply();
        return copy;
    }

    public void resetCurrentTexture()
    {
        foreach (var item in mSelectObjectDataList) item.reset();
    }

    public void setShowTextureEmpty()
    {
        if (mShowTexture is null) return;
        mEmptyPixels.CopyTo(mShowTexture.Pixels, 0);
        mShowTexture.Apply();
    }

    public void onClickCloseButton()
    {
        resetCurrentTexture();
        hideWindow();
    }

    /// <summary>Keeps the previewed picture with its kind and id as one undo record; without a picture chosen nothing changes.</summary>
    public void onClickSubmitButton()
    {
        if (!mPictureChosen || mShowTexture is null)
        {
            resetCurrentTexture();
            hideWindow();
            return;
        }

        var copy = Copy(mShowTexture);
        var record = new UndoModelTexture();
        foreach (var item in mSelectObjectDataList)
        {
            var row = item.mItemData;
            record.addData(new(item.mItemData.mViewItem?.mID ?? GameDefine.INVALID_ID, item.mOrigionTexture, item.mOrigionTextureType, item.mOrigionId, copy,
                mTextureType, mUrlId, item.mOrigionMaterial, mTextureMaterial ?? item.mOrigionMaterial));
            (row.mTextureType, row.mId) = (mTextureType, mUrlId);
            if (item.mMeshRenderer.Exists())
            {
                if (mTextureMaterial is not null) item.mMeshRenderer.Material = mTextureMaterial;
                item.mMeshRenderer.TextureOverride = copy;
            }

            item.Kept();
        }

        UndoSystem.getInstance().addUndo(record);
        if (EditorModelScene.Current is { } scene)
        {
            scene.refreshUndoUI();
            scene.mSave = true;
        }

        hideWindow();
    }
}

/// <summary>A selected shape the texture window acts on, and what it wore when it was taken.</summary>
public sealed class ModelTextureData
{
    public SelecItemData mItemData;
    public MeshRenderer mMeshRenderer;
    public Texture? mOrigionTexture;
    public Material? mOrigionMaterial;
    public TEXTURECELLDATATYPE mOrigionTextureType;
    public int mOrigionId;

    public ModelTextureData(SelecItemData item, MeshRenderer renderer)
    {
        (mItemData, mMeshRenderer) = (item, renderer);
        Kept();
    }

    /// <summary>What the shape wears now becomes what a close puts back.</summary>
    public void Kept() => (mOrigionTexture, mOrigionMaterial, mOrigionTextureType, mOrigionId) =
        (mMeshRenderer.TextureOverride, mMeshRenderer.Material, mItemData.mTextureType, mItemData.mId);

    public void reset()
    {
        if (mMeshRenderer.Exists())
        {
            mMeshRenderer.Material = mOrigionMaterial;
            mMeshRenderer.TextureOverride = mOrigionTexture;
        }

        (mItemData.mTextureType, mItemData.mId) = (mOrigionTextureType, mOrigionId);
    }
}

/// <summary>A cell of the texture window: the texture's id (texture id or publish id) and where its large picture is.</summary>
public sealed class ModelTextureCell : Component
{
    public int Id;
    public string? Url;
    public ModelTextureWindow? Window;

    public void Picked() => Window?.onCellSelected(this);
}
