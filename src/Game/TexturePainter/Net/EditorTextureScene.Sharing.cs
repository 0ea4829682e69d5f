/*
 * Fetches the shared texture lists, uploads, downloads, likes and collects for the painter, and
 * feeds the results to its list windows. Requests are started with Run, and their answers land
 * later in callbacks that bring mEditorTextureManager up to date and then redraw a window.
 * StartSharing opens a chain in which each reply starts the next request: token, collected list,
 * liked list, then the published list. List replies go to the second window when Front finds it
 * showing, and otherwise to the main one.
 */
namespace Chimetown.Game.TexturePainter;

// The painter's calls to the user-content server, each a routine on the painter, so that none outlives it. Without an account
// the painter works offline: the list shows the local textures and nothing is asked of the server.
public sealed partial class EditorTextureScene
{
    public required EditorTextureHttpLayout mEditorTextureHttpLayout { get; set; }

    public readonly EditorTextureNet mEditorTextureNet = new();

    /// <summary>The second list window; while it shows, the list replies are its own.</summary>
    public EditorTextureFrontLayout? mEditorTextureFrontLayout { get; set; }

    /// <summary>
    /// Worked out at each use, so a reply goes to the window that is showing when it arrives, not
    /// the one that was showing when it was asked for. Null covers both a missing window and a
    /// hidden one.
    /// </summary>
    EditorTextureFrontLayout? Front => mEditorTextureFrontLayout is { IsShown: true } front ? front : null;

    void StartSharing()
    {
        // The tip handler is set and the window shown and initialised ahead of the login check,
        // because the offline branch and the token branch both go on to use them.
        mEditorTextureNet.setTextureListTipAC(setTextureListTip);
        mEditorTextureHttpLayout.showWindow();
        mEditorTextureHttpLayout.init();
        if (!checkLogin())
        {
            mEditorTextureHttpLayout.onClickSelfList();
            return;
        }

        // A failed token ends where the offline branch does, on the player's own list, with the
        // error shown as the list's tip.
        Run(mEditorTextureNet.getToken(getTokenAC, OnNoToken));
    }

    void OnNoToken(string error)
    {
        setTextureListTip(error);
        mEditorTextureHttpLayout.onClickSelfList();
    }

    /// <summary>
    /// Each link of the opening chain is started from the callback of the one before, so the liked
    /// and published lists are not asked for until the collected list has been answered.
    /// </summary>
    void getTokenAC() => Run(mEditorTextureNet.getCollectList(generateCollectListAC));

    void generateCollectListAC(SCHttpCollectList reply)
    {
        // The reply must carry its data object; a null list inside it counts as an empty one. The
        // same holds for the other list replies unwrapped here.
        mEditorTextureManager.generateCollectList(reply.data!.textureCollectList ?? []);
        Run(mEditorTextureNet.getLikeList(generateLikeListAC));
    }

    void generateLikeListAC(SCHttpLikeList reply)
    {
        mEditorTextureManager.generateLikeList(reply.data!.texturePublishList ?? []);
        // The opening requests may answer after the player has left the list for the canvas: the message or save window they
        // have opened since is theirs, and stays.
        if (mEditorTextureHttpLayout.IsShown) mEditorTextureHttpLayout.reset();
        else
        {
            // Clears the selection and frees the buttons without the full reset, which is kept for
            // a list window still on screen.
            mEditorTextureHttpLayout.resetSelectData();
            mEditorTextureHttpLayout.openButtonInteractable();
        }
        // Runs on both branches, and last, when the collected and liked lists have already been
        // handed to the manager.
        mEditorTextureHttpLayout.onClickPublishList();
    }

    public void generateUploadList() => Run(mEditorTextureNet.requestSelfUploadFileList(generateUploadListAC));

    void generateUploadListAC(SCHttpUserSearch reply)
    {
        // The second window takes the whole reply, while the main window below takes the unwrapped
        // list, so a change to the reply's shape has to be followed in both places.
        if (Front is { } front)
        {
            front.generateUploadList(reply);
            front.showUploadList();
            front.openButtonInteractable();
            return;
        }

        mEditorTextureHttpLayout.generateUploadList(reply.data!.textureResources ?? []);
        mEditorTextureHttpLayout.reloadSelfList();
        mEditorTextureHttpLayout.openButtonInteractable();
    }

    /// <summary>
    /// Sends no request: the rows come from the manager's collected list, filled by the opening
    /// chain and kept current by collectAC. A null list is shown as an empty one.
    /// </summary>
    public void generateCollectList()
    {
        if (Front is { } front)
        {
            front.generateCollectList(mEditorTextureManager.getCollectList() ?? []);
            front.showCollectList();
            front.openButtonInteractable();
            return;
        }

        mEditorTextureHttpLayout.generateCollectList(mEditorTextureManager.getCollectList() ?? []);
        mEditorTextureHttpLayout.openButtonInteractable();
    }

    /// <summary>
    /// Starts the published list afresh, whereas requestMorePublishList appends. Both go through
    /// Paged and differ just in the callback that receives the page.
    /// </summary>
    public void generatePublishList(int beginIndex, int length) => Run(Paged(beginIndex, length, generatePublishListAC));

    public void requestMorePublishList(int beginIndex, int length) => Run(Paged(beginIndex, length, requestNewPublishListAC));

    // A page whose answer never comes lets the list ask again.
    IEnumerator<Wait> Paged(int beginIndex, int length, Action<SCHttpPublishSearch> done)
    {
        // Set by the reply callback. The wait ends when the request routine does, so a value still
        // false after it means that the callback was not called and the page failed.
        var arrived = false;
        yield return Wait.For(mEditorTextureNet.requestPublishList(beginIndex, length, reply =>
        {
            arrived = true;
            done(reply);
        }));
        // Front is read after the wait, so the failure is reported to the window showing now.
        // PageFailed and the freed buttons are what let the player try again.
        if (!arrived && Front is { } front)
        {
            front.PageFailed();
            front.openButtonInteractable();
        }
        else if (!arrived)
        {
            mEditorTextureHttpLayout.PageFailed();
            mEditorTextureHttpLayout.openButtonInteractable();
        }
    }

    void generatePublishListAC(SCHttpPublishSearch reply)
    {
        // The stored published pictures are dropped before the new rows are built.
        // requestNewPublishListAC leaves them alone, because it adds to rows that stay.
        mEditorTextureManager.cleanPublishTexDic();
        if (Front is { } front)
        {
            front.generatePublishList(reply);
            front.showHttpList();
            front.openButtonInteractable();
            return;
        }

        mEditorTextureHttpLayout.generatePublishList(reply.data!.texturePublishList ?? []);
        mEditorTextureHttpLayout.openButtonInteractable();
    }

    void requestNewPublishListAC(SCHttpPublishSearch reply)
    {
        if (Front is { } front) front.addPublishList(reply);
        else mEditorTextureHttpLayout.addPublishList(reply.data!.texturePublishList ?? []);
    }

    public Texture? getTexDic(TEXTURECELLDATATYPE type, int id) => mEditorTextureManager.getTexture(type, id);

    public void addPublishTexDic(TextureCellData cell)
    {
        // A cell without a url sends nothing and keeps the mTexture it has. The cell is bound into
        // the callback, so several downloads can be under way and each picture still reaches its
        // own cell.
        if (cell.mTexturePublishes?.url is { Length: > 0 } url) Run(mEditorTextureNet.downloadTexture(url, GameDefine.TEXTURE_SIZE_LARGE, Handlers.Bind<TextureCellData, Texture>(OnPublishImage, cell)));
    }

    void OnPublishImage(TextureCellData cell, Texture picture)
    {
        // The cell and the manager are given the same copy, not the downloaded texture itself. It
        // has to be in place before the refresh, which redraws the rows.
        cell.mTexture = GameUtility.copyTexture(picture);
        mEditorTextureManager.addPublishTexDic(cell.PublishId, cell.mTexture);
        mEditorTextureHttpLayout.refreshPublicDataItems();
    }

    public void addUploadTexDic(TextureCellData cell)
    {
        if (cell.mTextureResources?.url is { Length: > 0 } url) Run(mEditorTextureNet.downloadTexture(url, GameDefine.TEXTURE_SIZE_LARGE, Handlers.Bind<TextureCellData, Texture>(OnUploadImage, cell)));
    }

    void OnUploadImage(TextureCellData cell, Texture picture)
    {
        cell.mTexture = GameUtility.copyTexture(picture);
        // The ! relies on addUploadTexDic, which starts a download just for a cell whose
        // mTextureResources is set.
        mEditorTextureManager.addUploadTexDic(cell.mTextureResources!.textureId, cell.mTexture);
        mEditorTextureHttpLayout.refreshLocalItems();
    }

    /// <summary>
    /// Uploads a local texture and then publishes it. Its name is seen by others, so a blocked word is refused here as the server
    /// refuses it; false when nothing was sent.
    /// </summary>
    public bool startUploadTexture(string fileName)
    {
        if (!checkLogin())
        {
            setTip("请先登录", null);
            return false;
        }

        // Without a DestroyManager the left side is null and the comparison false, so the name
        // goes on to the server's own check.
        if (DestroyManager.Instance?.IsSensitiveWord(fileName) == true)
        {
            setTip("您输入的文字包含敏感词汇，请修改后重新提交！", null);
            return false;
        }

        // True means the upload was started, not that it succeeded. The name is bound here so that
        // uploadSuccessAC removes the files of the texture that was sent, whatever is selected by
        // then.
        Run(mEditorTextureNet.uploadTexture(fileName, 0, Handlers.Bind<string, SCHttpUploadTextureData>(uploadSuccessAC, fileName)));
        return true;
    }

    /// <summary>
    /// The upload is on the server under its new id: only now do the local files of the name that was sent go, and the cell turns
    /// into an upload in place.
    /// </summary>
    void uploadSuccessAC(string fileName, SCHttpUploadTextureData data)
    {
        mEditorTextureManager.deleteTextureFile(fileName);
        mEditorTextureManager.removeTextureDic(fileName);
        mEditorTextureHttpLayout.setSelectData(null);
        mEditorTextureHttpLayout.changeLocalToUpload(new() { textureId = data.textureId, name = fileName, url = data.url, imageUrl = data.imageUrl });
        mEditorTextureHttpLayout.refreshLocalItems();
        if (Front is { } front)
        {
            front.reloadSelfList();
            front.resetSelectData();
        }

        // Publishing needs the id the server has just given, so it is a second request. The list
        // already shows the texture as an upload by now, and the publish reply is merely logged.
        Run(mEditorTextureNet.publishTexture(data.textureId, 0, publishSuccessAC));
    }

    void publishSuccessAC(SCHttpPublishTexture reply) => Log.Info("发布成功");

    /// <summary>
    /// The picture fetched replaces the one being painted, through setDrawTexture; an empty url
    /// does nothing. startDownloadPreview makes the same request but hands the result to its
    /// caller.
    /// </summary>
    public void startDownloadTexture(string url)
    {
        if (url.Length > 0) Run(mEditorTextureNet.downloadTexture(url, GameDefine.TEXTURE_SIZE, downloadTextureAC));
    }

    void downloadTextureAC(Texture texture) => setDrawTexture(texture);

    /// <summary>Fetches a shared texture's picture for a preview, leaving the picture being painted alone.</summary>
    public void startDownloadPreview(string url, Action<Texture> shown)
    {
        if (url.Length > 0) Run(mEditorTextureNet.downloadTexture(url, GameDefine.TEXTURE_SIZE, shown));
    }

    /// <summary>"Public-" and the publish id, or "Private-" and the texture id, then the texture's name; null for a cell with neither.</summary>
    public static string? DownloadName(TextureCellData cell) => cell switch
    {
        { mTexturePublishes: { } published } => FormattableString.Invariant($"Public-{published.publishId}-{cell.mFileName}"),
        { mTextureResources: { } own } => FormattableString.Invariant($"Private-{own.textureId}-{cell.mFileName}"),
        _ => null,
    };

    /// <summary>Keeps a shared texture's two pictures as files, asking first before one of the same name is replaced.</summary>
    public void askSaveTexture(TextureCellData cell)
    {
        if (DownloadName(cell) is not { } name)
        {
            setTip("资源有问题，无法下载", null);
            return;
        }

        // For a published cell with id 12 and file name "cat", the file looked for is
        // "Public-12-cat" plus the PNG ending, in the download folder. If it exists, the save is
        // handed to the tip as its callback instead of being run here.
        if (GameUtility.checkHasFile(GameDefine.TEXTURE_DOWNLOAD_PATH + name + GameDefine.PNG)) setTip("检测到本地有同名文件，是否覆盖？", () => startSaveTexture(cell));
        else startSaveTexture(cell);
    }

    /// <summary>
    /// Does not ask about an existing file, so callers that want the question go through
    /// askSaveTexture. Both picture urls are needed: if either is null, nothing is requested.
    /// </summary>
    public void startSaveTexture(TextureCellData cell)
    {
        var (url, imageUrl) = cell.mTextureResources is { } own ? (own.url, own.imageUrl) : (cell.mTexturePublishes?.url, cell.mTexturePublishes?.imageUrl);
        if (DownloadName(cell) is not { } name || url is null || imageUrl is null)
        {
            setTip("下载失败", null);
            return;
        }

        // The name is fixed before the request and captured, so the files are named after the cell
        // as it was when the save began.
        Run(mEditorTextureNet.downloadTextureSave(url, imageUrl, (large, normal) => downloadTextureNormalAC(name, large, normal)));
    }

    void downloadTextureNormalAC(string name, byte[] large, Texture normal) =>
        setTip(mEditorTextureManager.createDownloadFile(name, large, normal) ? "下载成功" : "下载失败", null);

    public void startLike(int publishId, LIKE_TYPE type) => Run(mEditorTextureNet.like(publishId, type, likeAC));

    public void startCollect(int publishId, COLLECT_TYPE type) => Run(mEditorTextureNet.collect(publishId, type, collectAC));

    /// <summary>
    /// Nothing is marked until the server agrees. A like then passes a delta of 1 and an unlike -1,
    /// so the shown counts follow without the list being fetched again.
    /// </summary>
    void likeAC(int publishId, LIKE_TYPE type, bool ok)
    {
        if (!ok)
        {
            Log.Info("点赞操作失败");
            return;
        }

        var delta = type == LIKE_TYPE.LIKE ? 1 : -1;
        if (type == LIKE_TYPE.LIKE) mEditorTextureManager.addLikeList(publishId);
        else mEditorTextureManager.removeLikeList(publishId);
        // The main list is changed even while the second window covers it, so its count is not
        // behind when the player returns to it.
        mEditorTextureHttpLayout.changeDataLikeNum(publishId, delta);
        mEditorTextureHttpLayout.refreshPublicDataItems();
        Front?.changeLikeStatus(publishId, delta);
    }

    void collectAC(COLLECT_TYPE type, SCHttpCollect reply)
    {
        // The envelope alone is not enough: the mark's own status must be true and the record
        // present, or nothing changes.
        if (reply.data is not { status: true, scenePublish: { } record }) return;
        var delta = type == COLLECT_TYPE.COLLECT ? 1 : -1;
        if (type == COLLECT_TYPE.CANCEL)
        {
            // A cancelled texture leaves the manager's list, which generateCollectList reads, and
            // also the rows of both windows. Collecting one adds it to the manager without
            // inserting a row.
            mEditorTextureManager.removeCollectList(record);
            mEditorTextureHttpLayout.removeScrollerData(record);
            Front?.removeScrollerData(record);
        }
        else mEditorTextureManager.addCollectList(record);

        mEditorTextureHttpLayout.changeDataCollectNum(record.publishId, delta);
        mEditorTextureHttpLayout.refreshPublicDataItems();
        Front?.changeDataCollectNum(record.publishId, delta);
        Front?.reloadScrollerData();
    }

    /// <summary>
    /// The manager answers with a number whose negative values mean not found. Zero counts as
    /// found, hence &gt;= 0 and not &gt; 0.
    /// </summary>
    public bool hasLikeData(int publishId) => mEditorTextureManager.hasLikeData(publishId) >= 0;

    public bool hasCollectData(SCHttpTexturePublishes record) => mEditorTextureManager.hasCollectData(record) >= 0;
}
