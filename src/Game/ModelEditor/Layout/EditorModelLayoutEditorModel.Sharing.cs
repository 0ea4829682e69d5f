/*
 * Connects the layout with the model client, whose calls are coroutines started through Run that
 * report back by callback. When the token arrives, the player's lists are requested and the
 * texture window is made; after that the windows call in here to upload, publish, like, collect
 * and download. Answers end up in the lists kept here, or in the data manager for textures.
 * Because an answer can come long after its request, the callbacks check what is still there
 * before they show anything.
 */
namespace Chimetown.Game.ModelEditor;

/// <summary>
/// The layout's side of sharing: once the token arrives it fetches the player's collected and liked models and textures; it
/// uploads and publishes, keeps the lists of files in the download folder up to date and runs every call of the model client.
/// </summary>
public sealed partial class EditorModelLayoutEditorModel
{
    public const string LoginFirst = "请先登录后再上传文件!";

    EditorModelNet? modelNet;
    EditorModelDataManager? dataManager;

    /// <summary>
    /// Made at first use and then kept, so later calls share the same client.
    /// </summary>
    public EditorModelNet mEditorModelNet => modelNet ??= new(this);

    public EditorModelDataManager mEditorModelDataManager => dataManager ??= new(this);

    public List<EditorModelPublicData> mCollectionDataList = [], mLikeDataList = [];
    /// <summary>
    /// Marks by publish id, filled from the fetched lists; likeFile and collectFile change only
    /// these and not the record lists above.
    /// </summary>
    public readonly List<int> mCollectionPublishIdList = [], mLikePublishIdList = [];
    public ModelTextureWindow? mModelTextureWindow;

    /// <summary>With the token the marks of the player's models are fetched, and the texture window gets its lists.</summary>
    void onTokenArrived()
    {
        // The requests are started one after another without waiting, so the texture window below
        // can exist before its lists have come.
        Run(mEditorModelNet.getCollectionData(CollectionArrived, null));
        Run(mEditorModelNet.getLikeDataList(LikesArrived, null));
        Run(mEditorModelNet.loadSelfUploadList(mEditorModelDataManager.generateSelfUploadList));
        Run(mEditorModelNet.loadCollectList(mEditorModelDataManager.generateSelfCollectList));
        makeTextureWindow();
    }

    void CollectionArrived(List<EditorModelPublicData> list)
    {
        mCollectionDataList = list;
        // The answer replaces the marks; without the clearing, a second answer would list its ids
        // twice.
        mCollectionPublishIdList.Clear();
        foreach (var record in list) mCollectionPublishIdList.Add(record.publishId);
    }

    void LikesArrived(List<EditorModelPublicData> list)
    {
        mLikeDataList = list;
        mLikePublishIdList.Clear();
        foreach (var record in list) mLikePublishIdList.Add(record.publishId);
    }

    /// <summary>The texture window, made once the lists it offers can come, and its button.</summary>
    public void makeTextureWindow()
    {
        // A second call leaves the existing window as it is.
        if (mModelTextureWindow.Exists()) return;
        mModelTextureWindow = Assets.Require<Template>(ModelTextureWindow.TemplatePath).Copy(Owner.Transform).Require<ModelTextureWindow>();
        // Over the object list and the edit buttons, as the material window stands.
        mModelTextureWindow.Owner.Transform.SiblingIndex = int.MaxValue;
        mModelTextureWindow.Init(this);
        mModelTextureWindow.hideWindow();
        // Bound only now, so the button cannot be used before there is a window to open.
        mSelectTexture?.Clicked = onSelectTextureClick;
        // While objects are being picked for a group the button stays hidden;
        // setCombinButtonActive(false) shows it afterwards.
        mSelectTexture?.Owner.Active = !Scene.mMultipleSelect;
        // The texture window has just been moved to the end, so the message window is put back
        // over it.
        mTipWindow?.Owner.Transform.SiblingIndex = int.MaxValue;
    }

    public void onSelectTextureClick()
    {
        if (getSelectItemList().Count == 0) return;
        // The material window gives way, so the two do not stand open together.
        mMaterialWindow?.hideWindow();
        mModelTextureWindow?.showWindow();
    }

    /// <summary>The save window's yes: the model goes up, and its record joins the private list.</summary>
    public void uploadAndPublishFile(string fileName) => uploadAndPublishFile(fileName, UploadedFromSave, null);

    /// <summary>
    /// The upload may end after the button group is gone; the record is then not shown.
    /// </summary>
    void UploadedFromSave(EditorModelPrivateData record) => mBtnGroupWindow.OrNull()?.addDataToPrivateView(record);

    public void uploadAndPublishFile(string fileName, Action<EditorModelPrivateData>? uploadCallBack, Action<SCHttpPublishModelData>? publishCallBack)
    {
        // Without a login the player gets the message and no upload is started.
        if (!EditorModelNet.checkLogin())
        {
            loadTipWindow(LoginFirst);
            return;
        }

        Run(mEditorModelNet.uploadFiles(fileName, uploadCallBack, publishCallBack));
    }

    public void publishFiles(EditorModelFileDataBase jsonData, EditorModelFileDataBase pngData, Action<SCHttpPublishModelData>? callBack) =>
        Run(mEditorModelNet.publishFiles(jsonData, pngData, callBack));

    /// <summary>
    /// Anything that is not JSON counts as a picture, so a third format would land in the PNG list.
    /// </summary>
    List<EditorModelFileDataBase> ListOf(EditorModelFileDataBase data) => data.mFormat == GameDefine.JSON ? mLocalJsonFileNameList : mLocalPNGFileNameList;

    public string moveFileToDownloadFile(string filePath, EditorModelFileDataBase newData) =>
        EditorModelUtility.moveFileToDownloadFile(filePath, newData, ListOf(newData).Add);

    public string renameFileAtDownloadFile(EditorModelFileDataBase oldData, EditorModelFileDataBase newData) =>
        EditorModelUtility.moveFileToDownloadFile(oldData, newData, Renamed);

    void Renamed(EditorModelFileDataBase oldData, EditorModelFileDataBase newData)
    {
        // Both steps use the new file's list, so a rename must keep the format: a.json to b.json
        // works, but an entry changed to PNG would leave the old one in the JSON list.
        var list = ListOf(newData);
        list.Remove(oldData);
        list.Add(newData);
    }

    public void getPublishListData(int beginIndex, int length, Action<List<EditorModelPublicData>> endCallBack, Action? loadingCallBack) =>
        Run(mEditorModelNet.getPublishList(beginIndex, length, endCallBack, loadingCallBack));

    public void getPrivateListData(List<EditorModelPrivateData> list, Action? loadingCallBack, Action<List<EditorModelPrivateData>>? endCallBack) =>
        Run(mEditorModelNet.getPrivateMenuData(list, endCallBack, loadingCallBack));

    public void getCollectionListData(Action<List<EditorModelPublicData>>? endCallBack, Action? loadingCallBack) =>
        Run(mEditorModelNet.getCollectionData(endCallBack, loadingCallBack));

    public void likeFile(int publishId, bool like)
    {
        // The mark changes before the server is told, so the windows can show it at once. Each id
        // is held only once, so liking 12 twice still needs just one removal.
        if (like && !mLikePublishIdList.Contains(publishId)) mLikePublishIdList.Add(publishId);
        if (!like) mLikePublishIdList.Remove(publishId);
        Run(mEditorModelNet.likeFile(publishId, like));
    }

    public void collectFile(int publishId, bool collected)
    {
        if (collected && !mCollectionPublishIdList.Contains(publishId)) mCollectionPublishIdList.Add(publishId);
        if (!collected) mCollectionPublishIdList.Remove(publishId);
        Run(mEditorModelNet.collectFile(publishId, collected));
    }

    public void downloadJsonFile(string url, EditorModelFileDataBase jsonData, Action? callBack) => Run(Download(url, jsonData, callBack));

    public void downloadPNGFile(string url, EditorModelFileDataBase pngData, Action? callBack) => Run(Download(url, pngData, callBack));

    IEnumerator<Wait> Download(string url, EditorModelFileDataBase data, Action? callBack)
    {
        var done = false;
        yield return Wait.For(EditorModelNet.downloadFile(url, GameDefine.MODEL_DOWNLOAD_PATH, data, () => done = true));
        // Only the client's callback sets done; if it never ran, the file is not listed and the
        // caller hears nothing.
        if (!done) yield break;
        var list = ListOf(data);
        // Fetching a file again under the same full name must not give it a second entry.
        if (!list.Exists(each => each.mFullFileName == data.mFullFileName)) list.Add(data);
        callBack?.Invoke();
    }

    public void loadPreviewImageByWWW(string path, Picture? image) => Run(EditorModelNet.loadPreviewImageByWWW(path, image));

    /// <summary>An own upload's picture for the texture window: from what was fetched before, or fetched now.</summary>
    public void showUploadTexture(int textureId, string? url)
    {
        // A held picture is shown at once; otherwise FetchTexture shows it later, and with no
        // address nothing happens.
        if (mEditorModelDataManager.getUploadTexture(textureId) is { } held) mModelTextureWindow?.setShowTexture(held);
        else if (!string.IsNullOrEmpty(url)) Run(FetchTexture(url, textureId, upload: true));
    }

    /// <summary>
    /// Works like showUploadTexture, but the key is the publish id and the pictures are held
    /// separately, so an upload and a collected texture may share a number.
    /// </summary>
    public void showCollectTexture(int publishId, string? url)
    {
        if (mEditorModelDataManager.getCollectTexture(publishId) is { } held) mModelTextureWindow?.setShowTexture(held);
        else if (!string.IsNullOrEmpty(url)) Run(FetchTexture(url, publishId, upload: false));
    }

    IEnumerator<Wait> FetchTexture(string url, int id, bool upload)
    {
        Texture? fetched = null;
        yield return Wait.For(EditorModelNet.downloadTexture(url, picture => fetched = picture));
        // A failed fetch leaves no picture, so nothing is stored and a later request tries again.
        if (fetched is null) yield break;
        if (upload) mEditorModelDataManager.addUploadTextureDic(id, fetched);
        else mEditorModelDataManager.addCollectTextureDic(id, fetched);
        // Read back from the manager, so the window shows the picture that is held there under
        // this id.
        var kept = upload ? mEditorModelDataManager.getUploadTexture(id) : mEditorModelDataManager.getCollectTexture(id);
        // The player may have closed the window or gone on meanwhile: if 7 was asked for and 9 is
        // now chosen, 7 is stored but not shown.
        if (mModelTextureWindow.Exists() && mModelTextureWindow!.IsShown && mModelTextureWindow.mUrlId == id) mModelTextureWindow.setShowTexture(kept!);
    }

    /// <summary>The picture of a user texture by kind and id, when the texture window fetched it; for undo and redo of a texture.</summary>
    public Texture? TextureOf(TEXTURECELLDATATYPE type, int id) => type switch
    {
        TEXTURECELLDATATYPE.LOCALUPLOAD => mEditorModelDataManager.getUploadTexture(id),
        TEXTURECELLDATATYPE.COLLECT => mEditorModelDataManager.getCollectTexture(id),
        _ => null,
    };
}
