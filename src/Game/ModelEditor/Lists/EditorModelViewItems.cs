using System.Globalization;

namespace Chimetown.Game.ModelEditor;

/// <summary>
/// A row of a model list, 936 × 85: the model's preview and name. The recycling list hands the same row out for one index
/// after another; each time it is set up anew, while its buttons stay bound once.
/// </summary>
public abstract class EditorModelViewItemBase : Component
{
    public static readonly Vector2 M_SIZE = new(936, 85);

    public Action<EditorModelViewItemBase>? mSelectedCallBack;
    public EditorModelLayoutEditorModel? mLayout;
    public EditorModelBtnGroupWindow? mBtnGroup;
    public EditorModelWindowWithView? mWindow;
    public EditorModelViewBase? mView;
    public object? mItemData;
    public Label? mModelName;
    public Picture? mPreviewImage;

    /// <summary>The picture this row wants now; a picture that arrives for an index the row no longer shows is dropped.</summary>
    string wantedPreview = "";

    public Vector2 Size => M_SIZE;

    protected override void OnCreate()
    {
        mModelName = Owner.Find("ModelName")?.Get<Label>();
        mPreviewImage = Owner.Find("PreviewImage")?.Get<Picture>();
        Owner.Find("Click")?.Get<Button>()?.Clicked = OnPointerClick;
        bindButtons();
    }

    public void init(EditorModelLayoutEditorModel layout, EditorModelBtnGroupWindow btnGroup, EditorModelWindowWithView window, EditorModelViewBase view, object? itemData)
    {
        (mLayout, mBtnGroup, mWindow, mView, mItemData) = (layout, btnGroup, window, view, itemData);
        onInitDo();
        setPNGStateDisplay();
    }

    public void OnPointerClick()
    {
        mSelectedCallBack?.Invoke(this);
        onPointerClick();
    }

    public T? getModelData<T>() where T : class => mItemData as T;

    protected abstract void bindButtons();

    protected abstract void onInitDo();

    protected abstract void onPointerClick();

    protected abstract void setPNGStateDisplay();

    /// <summary>Shows a preview from the data folder, or nothing when the row has none or its picture is damaged.</summary>
    protected void ShowPreview(string path)
    {
        wantedPreview = path;
        if (mPreviewImage is null) return;
        if (previews.TryGetValue(path, out var held))
        {
            mPreviewImage.Sprite = new TextureSprite(held, keepShape: true);
            mPreviewImage.Color = Color.White;
            return;
        }

        mPreviewImage.Sprite = null;
        mPreviewImage.Color = Color.Hex(0xF5E8D2);
        if (path.Length > 0 && DataFolder.Read(path) is { } bytes)
        {
            Texture picture = new(1, 1) { Smooth = false };
            if (!picture.TryDecode(bytes))
            {
                // A preview that does not decode is damaged: it is reported and kept aside, and the row shows none.
                DataFolder.KeepAside(path, "it is no picture.");
                return;
            }

            Remember(path, picture);
            ShowPreview(path);
        }
    }

    /// <summary>Fetches a preview into the download folder under its record's name, then shows it.</summary>
    protected void DownloadPreview(string? url, EditorModelFileDataBase pngData)
    {
        var path = GameDefine.MODEL_DOWNLOAD_PATH + pngData.mFullFileName;
        ShowPreview("");
        wantedPreview = path;
        if (string.IsNullOrEmpty(url) || mLayout is null) return;
        mLayout.downloadPNGFile(url, pngData, Handlers.Bind(Downloaded, path));
    }

    void Downloaded(string path)
    {
        if (wantedPreview == path && Owner.Exists()) ShowPreview(path);
    }

    /// <summary>Previews decoded once while the editor is open: a list scrolled up and down decodes nothing again.</summary>
    static readonly Dictionary<string, Texture> previews = [];

    const int MostPreviews = 200;

    static void Remember(string path, Texture picture)
    {
        if (previews.Count >= MostPreviews) previews.Clear();
        previews[path] = picture;
    }

    /// <summary>Forgets the decoded previews, when the editor closes.</summary>
    public static void ForgetPreviews() => previews.Clear();

    protected static string Hex(int id) => id.ToString("x10", CultureInfo.InvariantCulture);
}

/// <summary>A row of the private list: a local model with its upload button, or an upload with its id.</summary>
public sealed class EditorModelViewItemPrivate : EditorModelViewItemBase
{
    public EditorModelPrivateItemData? mPrivateItemData;
    public EditorModelPrivateData? mData;
    public SceneObject? mLocalMark, mSelectMask;
    public Button? mUpload;
    public Label? mPrefabId;

    protected override void bindButtons()
    {
        mLocalMark = Owner.Find("LocalMark");
        mSelectMask = Owner.Find("SelectMask");
        mUpload = Owner.Find("Upload")?.Get<Button>();
        mPrefabId = Owner.Find("PrefabId")?.Get<Label>();
        mUpload?.Clicked = onUploadClick;
    }

    protected override void onInitDo()
    {
        mPrivateItemData = getModelData<EditorModelPrivateItemData>();
        mData = null;
        if (mPrivateItemData is not { } item) return;
        var needsUpload = item.mType == EDITOR_MODEL_PRIVATE_ITEM_TYPE.LOCAL;
        if (needsUpload)
        {
            mModelName?.Text = item.mJsonFileData?.mName ?? "";
            mLocalMark?.Active = true;
        }
        else
        {
            mData = item.mData;
            mPrefabId?.Text = "ID " + Hex(mData?.prefabId ?? 0);
            mModelName?.Text = mData?.name ?? "";
            mLocalMark?.Active = mLayout is not null && item.mJsonFileData is { } json && EditorModelUtility.getDataWithFileId(json.mPrefabId, mLayout.mLocalJsonFileNameList, false) is not null;
        }

        mUpload?.Owner.Active = needsUpload;
        mPrefabId?.Owner.Active = !needsUpload;
        mSelectMask?.Active = false;
    }

    protected override void setPNGStateDisplay()
    {
        if (mPrivateItemData is not { } item || mLayout is null) return;
        if (item.mType == EDITOR_MODEL_PRIVATE_ITEM_TYPE.LOCAL)
        {
            ShowPreview(item.mPngFileData is { } png ? GameDefine.MODEL_LOCAL_PATH + png.mFullFileName : "");
            return;
        }

        if (item.mPngFileData is not { } pngData) return;
        if (EditorModelUtility.getDataWithFileId(pngData.mPrefabId, mLayout.mLocalPNGFileNameList, false) is { } held)
            ShowPreview(GameDefine.MODEL_DOWNLOAD_PATH + held.mFullFileName);
        else DownloadPreview(mData?.imageUrl, pngData);
    }

    protected override void onPointerClick()
    {
    }

    public void setSelect(EditorModelViewItemBase cell) => mSelectMask?.Active = cell == this;

    /// <summary>Uploads and publishes the local model of this row; the button goes at once.</summary>
    public void onUploadClick()
    {
        if (mPrivateItemData is not { mType: EDITOR_MODEL_PRIVATE_ITEM_TYPE.LOCAL, mJsonFileData: { } json } item || mLayout is null) return;
        mUpload?.Owner.Active = false;
        mLayout.uploadAndPublishFile(json.mName, Handlers.Bind<EditorModelPrivateItemData, EditorModelPrivateData>(Uploaded, item), null);
    }

    void Uploaded(EditorModelPrivateItemData item, EditorModelPrivateData record)
    {
        if (mPrivateItemData == item)
        {
            mData = record;
            mPrefabId?.Text = "ID " + Hex(record.prefabId);
            mPrefabId?.Owner.Active = true;
        }

        (mView as EditorModelViewPrivate)?.moveToUploaded(item, record);
    }
}

/// <summary>A row of the published or collected list: its id, like and collect buttons and counts, and a click opens its details.</summary>
public sealed class EditorModelViewItemPublic : EditorModelViewItemBase
{
    public EditorModelPublicItemData? mPublicItemData;
    public EditorModelPublicData? mData;
    public SceneObject? mLocalMark;
    public Label? mPublishId, mLikeNumText, mCollectNumText;
    public Button? mCollect, mUnCollect, mLike, mUnLike;

    protected override void bindButtons()
    {
        mLocalMark = Owner.Find("LocalMark");
        mPublishId = Owner.Find("PublishId")?.Get<Label>();
        mLikeNumText = Owner.Find("LikeNum/LikeNumText")?.Get<Label>();
        mCollectNumText = Owner.Find("CollectNum/CollectNumText")?.Get<Label>();
        mCollect = Owner.Find("Collect")?.Get<Button>();
        mUnCollect = Owner.Find("UnCollect")?.Get<Button>();
        mLike = Owner.Find("Like")?.Get<Button>();
        mUnLike = Owner.Find("UnLike")?.Get<Button>();
        mCollect?.Clicked = onCollectClick;
        mUnCollect?.Clicked = onUnCollectClick;
        mLike?.Clicked = onLikeClick;
        mUnLike?.Clicked = onUnLikeClick;
    }

    protected override void onInitDo()
    {
        mPublicItemData = getModelData<EditorModelPublicItemData>();
        mData = mPublicItemData?.mData;
        if (mData is not { } data || mLayout is null) return;
        mModelName?.Text = data.name ?? "";
        mPublishId?.Text = "ID " + Hex(data.publishId);
        var collected = mLayout.mCollectionPublishIdList.Contains(data.publishId);
        var liked = mLayout.mLikePublishIdList.Contains(data.publishId);
        ShowCollected(collected);
        ShowLiked(liked);
        mLocalMark?.Active = EditorModelUtility.getDataWithFileId(data.publishId, mLayout.mLocalJsonFileNameList, true) is not null;
    }

    /// <summary>
    /// The server's count of the loaded record, plus one while the player has it marked now and did not when the record was
    /// loaded. A record loaded already marked counts the player in.
    /// </summary>
    static string Count(string? number, bool markedNow, bool markedAtLoad)
    {
        var value = long.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        if (markedNow && !markedAtLoad) value++;
        if (!markedNow && markedAtLoad) value = Math.Max(0, value - 1);
        return value.ToString(CultureInfo.InvariantCulture);
    }

    bool CollectedAtLoad => mData is { } data && mLayout is not null && mLayout.mCollectionDataList.Exists(each => each.publishId == data.publishId);

    bool LikedAtLoad => mData is { } data && mLayout is not null && mLayout.mLikeDataList.Exists(each => each.publishId == data.publishId);

    void ShowCollected(bool collected)
    {
        mCollect?.Owner.Active = !collected;
        mUnCollect?.Owner.Active = collected;
        mCollectNumText?.Text = Count(mData?.collectNumber, collected, CollectedAtLoad);
    }

    void ShowLiked(bool liked)
    {
        mLike?.Owner.Active = !liked;
        mUnLike?.Owner.Active = liked;
        mLikeNumText?.Text = Count(mData?.likeNumber, liked, LikedAtLoad);
    }

    protected override void setPNGStateDisplay()
    {
        if (mData is not { } data || mLayout is null || EditorModelNet.PlainName(data.name) is not { } name) return;
        if (EditorModelUtility.getDataWithFileId(data.publishId, mLayout.mLocalPNGFileNameList, true) is { } held)
            ShowPreview(GameDefine.MODEL_DOWNLOAD_PATH + held.mFullFileName);
        else DownloadPreview(data.imageUrl, new EditorModelFileDataPNG(data.publishId, GameDefine.INVALID_ID, name));
    }

    protected override void onPointerClick()
    {
        if (mData is { } data) mBtnGroup?.previewData(data);
    }

    public void onCollectClick()
    {
        if (mData is not { } data || mLayout is null) return;
        mLayout.collectFile(data.publishId, true);
        ShowCollected(true);
        mBtnGroup?.addDataToCollectionView(data);
    }

    public void onUnCollectClick()
    {
        if (mData is not { } data || mLayout is null) return;
        mLayout.collectFile(data.publishId, false);
        ShowCollected(false);
        mBtnGroup?.removeDataFromCollectionView(data);
    }

    public void onLikeClick()
    {
        if (mData is not { } data || mLayout is null) return;
        mLayout.likeFile(data.publishId, true);
        ShowLiked(true);
    }

    public void onUnLikeClick()
    {
        if (mData is not { } data || mLayout is null) return;
        mLayout.likeFile(data.publishId, false);
        ShowLiked(false);
    }
}
