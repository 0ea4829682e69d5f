/*
 * Lets the player browse four texture lists and previews the chosen texture by copying its pixels
 * into one texture that the window holds. Opening binds the buttons, makes that texture and shows
 * the local list. A server list is first shown and its selection cleared; the scene later hands
 * its reply to a generate method, which fills the rows and takes their pictures from the scene's
 * cache or asks for them. The selection drives editing, upload and download, and the remembered
 * collect or world cell decides which list a later collect reply changes.
 */
namespace Chimetown.Game.TexturePainter;

/// <summary>
/// The painter's second texture window, behind its 我的贴图 button: a large preview and four lists, of the local textures, the
/// player's uploads, the collected and everyone's published textures. A local texture can be previewed, edited or uploaded; a
/// shared one previewed and kept as a file. Every server call goes through the painter scene, whose replies feed this window
/// while it shows.
/// </summary>
public sealed class EditorTextureFrontLayout : Component
{
    public required EditorTextureScene mScene { get; set; }
    public required SceneObject mTextureListWindow { get; set; }
    public required Picture mRawImage { get; set; }
    public required SceneObject mStartEditorButton { get; set; }
    public required SceneObject mUploadButton { get; set; }
    public required SceneObject mDownloadButton { get; set; }
    public required Button mSelfListButton { get; set; }
    public required Button mUploadListButton { get; set; }
    public required Button mCollectListButton { get; set; }
    public required Button mHttpListButton { get; set; }
    public required Button mCloseButton { get; set; }
    public required TextureScrollerViewLocal mScrollerViewLocal { get; set; }
    public required TextureScrollerViewUpload mScrollerViewUpload { get; set; }
    public required TextureScrollerViewCollect mScrollerViewCollect { get; set; }
    public required TextureScrollerViewWorld mScrollerViewWorld { get; set; }
    public required Label mListTitle { get; set; }

    public TextureCellData? mSelectData;
    /// <summary>
    /// The preview's sprite is built on this texture, so pictures are copied into it rather than
    /// put in its place.
    /// </summary>
    public Texture? mShowTexture;
    /// <summary>
    /// A copy of the blank preview's pixels, written back whenever the preview is cleared.
    /// </summary>
    public PackedColor[] mEmptyPixels = [];
    /// <summary>
    /// This and mWorldCellView record where the last collect or like came from. The handlers set
    /// one and null the other, so that a reply is applied to one list.
    /// </summary>
    public TextureCellViewCollect? mCollectCellView;
    public TextureCellViewWorld? mWorldCellView;

    public bool IsShown => Owner.Active;

    bool bound;

    void Bind()
    {
        if (bound) return;
        bound = true;
        mCloseButton.Clicked = closeTextureListWindow;
        mSelfListButton.Clicked = onClickSelfList;
        mUploadListButton.Clicked = onClickUploadList;
        mCollectListButton.Clicked = onClickCollectList;
        mHttpListButton.Clicked = onClickHttpList;
        mStartEditorButton.Require<Button>().Clicked = onClickStartEditor;
        mUploadButton.Require<Button>().Clicked = onClickUpload;
        mDownloadButton.Require<Button>().Clicked = onClickDownload;
    }

    public void openTextureListWindow()
    {
        Bind();
        // Clears the choice from an earlier visit before anything can act on it.
        mSelectData = null;
        Owner.Active = true;
        mScene.closeTipCanvas();
        mTextureListWindow.Active = true;
        mShowTexture = GameUtility.createEmptyTexture(GameDefine.TEXTURE_SIZE, Color.White);
        // Copied while the texture is still white; taken later, it would hold a picture and
        // clearing would bring that picture back.
        mEmptyPixels = [.. mShowTexture.Pixels];
        mRawImage.Sprite = new TextureSprite(mShowTexture, keepShape: true);
        // Comes last because it clears the preview, which needs the texture and the blank pixels
        // made above.
        onClickSelfList();
    }

    public void closeTextureListWindow()
    {
        // Dropping the selection also makes a preview download still under way fail its check, so
        // it does not draw after closing.
        mSelectData = null;
        mTextureListWindow.Active = false;
        Owner.Active = false;
    }

    /// <summary>One list shows at a time.</summary>
    void ShowView(TextureScrollerViewBase view, string title)
    {
        foreach (var each in (ReadOnlySpan<TextureScrollerViewBase>)[mScrollerViewLocal, mScrollerViewUpload, mScrollerViewCollect, mScrollerViewWorld])
            each.Owner.Active = each == view;
        mListTitle.Text = title;
    }

    public void onClickSelfList()
    {
        ShowView(mScrollerViewLocal, "本地贴图");
        mStartEditorButton.Active = true;
        // Uploading needs an account, so the button is hidden rather than left to fail; the local
        // list itself works without signing in.
        mUploadButton.Active = EditorTextureScene.checkLogin();
        mDownloadButton.Active = false;
        // This class's own version, which also enables the three server buttons that an earlier
        // click may have disabled.
        closeTipCanvas();
        reloadSelfList();
        resetSelectData();
    }

    bool SignedIn()
    {
        if (EditorTextureScene.checkLogin()) return true;
        mScene.setTip("请先登录", null);
        return false;
    }

    public void onClickUploadList()
    {
        if (!SignedIn()) return;
        // Stays disabled until openButtonInteractable runs, so the same list is not requested
        // again by repeated clicks.
        mUploadListButton.Interactable = false;
        ShowView(mScrollerViewUpload, "我的上传");
        showServerList();
        mScene.generateUploadList();
    }

    public void onClickCollectList()
    {
        if (!SignedIn()) return;
        mCollectListButton.Interactable = false;
        ShowView(mScrollerViewCollect, "我的收藏");
        showServerList();
        mScene.generateCollectList();
    }

    public void onClickHttpList()
    {
        if (!SignedIn()) return;
        mHttpListButton.Interactable = false;
        ShowView(mScrollerViewWorld, "全部贴图");
        showServerList();
        // Makes no request here, unlike the upload and collect lists; rows arrive through
        // generatePublishList and addPublishList.
        mScrollerViewWorld.Init(onWorldCellSelected, onWorldCellCollected, onWorldCellLiked);
    }

    public void showUploadList() => showServerList();

    public void showCollectList() => showServerList();

    public void showHttpList() => showServerList();

    /// <summary>A server list: its textures can be kept as files, not edited or uploaded from here.</summary>
    void showServerList()
    {
        mStartEditorButton.Active = false;
        mUploadButton.Active = false;
        mDownloadButton.Active = true;
        // Calls the scene directly, because this class's closeTipCanvas would enable again the
        // button the caller has just disabled.
        mScene.closeTipCanvas();
        resetSelectData();
    }

    /// <summary>Closes the tips and lets the server lists be asked for again.</summary>
    public void closeTipCanvas()
    {
        mScene.closeTipCanvas();
        openButtonInteractable();
    }

    public void openButtonInteractable() =>
        (mUploadListButton.Interactable, mCollectListButton.Interactable, mHttpListButton.Interactable) = (true, true, true);

    public void reloadSelfList()
    {
        mScrollerViewLocal.Init(onLocalCellSelected);
        mScrollerViewLocal.reloadSelfList();
    }

    public void generateUploadList(SCHttpUserSearch reply)
    {
        mScrollerViewUpload.Init(onUploadCellSelected);
        mScrollerViewUpload.generateUploadList(reply);
        foreach (var cell in mScrollerViewUpload.mDataList)
        {
            // Uploads are looked up by textureId, while collected and published textures use their
            // publish id; the kind passed along says which is meant.
            cell.mTexture = mScene.getTexDic(TEXTURECELLDATATYPE.LOCALUPLOAD, cell.mTextureResources!.textureId);
            if (cell.mTexture is null) mScene.addUploadTexDic(cell);
        }
    }

    public void generateCollectList(List<SCHttpTexturePublishes> records)
    {
        mScrollerViewCollect.init(onCollectCellSelected, onCollectCellCollectCancel);
        mScrollerViewCollect.generateCollectList(records);
        FetchPictures(mScrollerViewCollect.mDataList, TEXTURECELLDATATYPE.COLLECT, 0);
    }

    public void generatePublishList(SCHttpPublishSearch reply)
    {
        // A reply without data counts as an empty list, so the old rows give way instead of a null
        // being read.
        mScrollerViewWorld.generateCollectList(reply.data?.texturePublishList ?? []);
        FetchPictures(mScrollerViewWorld.mDataList, TEXTURECELLDATATYPE.WORLD, 0);
    }

    public void addPublishList(SCHttpPublishSearch reply)
    {
        // Counted before the page is added: with 10 rows held, the picture search starts at index
        // 10 and leaves the earlier rows alone.
        var from = mScrollerViewWorld.mDataList.Count;
        mScrollerViewWorld.addPublishList(reply.data?.texturePublishList ?? []);
        FetchPictures(mScrollerViewWorld.mDataList, TEXTURECELLDATATYPE.WORLD, from);
    }

    public void PageFailed() => mScrollerViewWorld.PageFailed();

    // The rows show the large pictures the painter's cache holds, or fetches.
    void FetchPictures(List<TextureCellData> cells, TEXTURECELLDATATYPE type, int from)
    {
        for (var i = from; i < cells.Count; i++)
        {
            var cell = cells[i];
            cell.mTexture = mScene.getTexDic(type, cell.PublishId);
            // A cache hit fills the row at once; a miss hands the cell itself to the scene to
            // fetch its picture.
            if (cell.mTexture is null) mScene.addPublishTexDic(cell);
        }
    }

    public void onLocalCellSelected(TextureCellViewBase cellView)
    {
        mSelectData = cellView.getData();
        // A local cell already carries its picture, so nothing is downloaded.
        if (mSelectData?.mTexture is { } texture) setShowTexture(texture);
    }

    public void onUploadCellSelected(TextureCellViewBase cellView) => ShowServerPicture(cellView.getData(), cellView.getData()?.mTextureResources?.imageUrl);

    public void onCollectCellSelected(TextureCellViewBase cellView) => ShowServerPicture(cellView.getData(), cellView.getData()?.mTexturePublishes?.imageUrl);

    public void onWorldCellSelected(TextureCellViewBase cellView) => ShowServerPicture(cellView.getData(), cellView.getData()?.mTexturePublishes?.imageUrl);

    // A shared texture shows in the preview; the picture being painted is left as it is.
    void ShowServerPicture(TextureCellData? cell, string? imageUrl)
    {
        mSelectData = cell;
        // Blanks the preview first, so the previous texture is not taken for the new choice while
        // it loads, or when there is no address to load from.
        setShowTextureEmpty();
        // Downloads can finish out of order. If A is clicked and then B, A's late picture finds B
        // selected and is dropped.
        if (imageUrl is { Length: > 0 }) mScene.startDownloadPreview(imageUrl, shown => { if (mSelectData == cell) setShowTexture(shown); });
    }

    public void onCollectCellCollectCancel(TextureCellViewBase cellView, COLLECT_TYPE type)
    {
        (mCollectCellView, mWorldCellView) = (cellView as TextureCellViewCollect, null);
        var publishId = cellView.getData()?.PublishId ?? 0;
        mScene.startCollect(publishId, type);
        // Clears the preview when the texture being uncollected is the one chosen, since its row
        // is about to leave the list.
        if (mSelectData is { } chosen && chosen.PublishId == publishId) resetSelectData();
    }

    public void onWorldCellCollected(TextureCellViewBase cellView, COLLECT_TYPE type)
    {
        (mWorldCellView, mCollectCellView) = (cellView as TextureCellViewWorld, null);
        mScene.startCollect(cellView.getData()?.PublishId ?? 0, type);
    }

    public void onWorldCellLiked(TextureCellViewBase cellView, LIKE_TYPE type)
    {
        (mWorldCellView, mCollectCellView) = (cellView as TextureCellViewWorld, null);
        mScene.startLike(cellView.getData()?.PublishId ?? 0, type);
    }

    public void removeScrollerData(SCHttpTexturePublishes record)
    {
        // Rows are removed from the collect list alone; uncollecting in the world list leaves the
        // texture published and its row in place.
        if (mCollectCellView is not null) mScrollerViewCollect.removeScrollerData(record);
    }

    public void reloadScrollerData()
    {
        if (mCollectCellView is not null) mScrollerViewCollect.reloadScrollerData();
        else if (mWorldCellView is not null) mScrollerViewWorld.reloadScrollerData();
    }

    public void changeDataCollectNum(int publishId, int delta)
    {
        // Applies when the last action came from a world cell; after a cancel in the collect list,
        // that field is null and no count changes.
        if (mWorldCellView is not null) mScrollerViewWorld.changeDataCollectNum(publishId, delta);
    }

    public void changeLikeStatus(int publishId, int delta)
    {
        // Needs no check of the remembered cell, because likes are sent from world cells in this
        // window.
        mScrollerViewWorld.changeDataLikeNum(publishId, delta);
        mScrollerViewWorld.reloadScrollerData();
    }

    public void onClickStartEditor()
    {
        if (mSelectData is null || mShowTexture is null)
        {
            mScene.setTip("没有选中任何图片", null);
            return;
        }

        // The name must be read before closing, which sets mSelectData to null. mShowTexture
        // outlives the closing and is handed over last, after both list windows are hidden.
        mScene.setSaveInputString(mSelectData.mFileName);
        closeTextureListWindow();
        mScene.mEditorTextureHttpLayout.mTextureListWindow.Active = false;
        mScene.setDrawTexture(mShowTexture);
    }

    public void onClickUpload()
    {
        if (mSelectData is null)
        {
            mScene.setTip("请先选中图片", null);
            return;
        }

        // Uploads nothing yet: startUploadTexture is passed as the tip's action, to run when the
        // player confirms.
        mScene.setTip("上传后无法修改", startUploadTexture);
    }

    void startUploadTexture()
    {
        // Looks at the selection again, since it may have been cleared between the question and
        // the answer.
        if (mSelectData is { } cell) mScene.startUploadTexture(cell.mFileName);
    }

    public void onClickDownload()
    {
        if (mSelectData is not { } cell)
        {
            mScene.setTip("请先选中图片", null);
            return;
        }

        mScene.askSaveTexture(cell);
    }

    public void setShowTexture(Texture texture)
    {
        // Sizes must match in both directions: a longer source would make CopyTo throw, and one
        // with another width would land with its rows shifted.
        if (mShowTexture is null || texture.Width != mShowTexture.Width || texture.Height != mShowTexture.Height) return;
        // Copying keeps the cached picture apart from the preview, so clearing the preview does
        // not wipe the picture in the list.
        texture.Pixels.AsSpan().CopyTo(mShowTexture.Pixels);
        mShowTexture.Apply();
    }

    public void setShowTextureEmpty()
    {
        // Before the first opening there is no texture and the blank array is empty, so a reset
        // then does nothing.
        if (mShowTexture is null || mEmptyPixels.Length != mShowTexture.Pixels.Length) return;
        mEmptyPixels.AsSpan().CopyTo(mShowTexture.Pixels);
        mShowTexture.Apply();
    }

    public void resetSelectData()
    {
        mSelectData = null;
        setShowTextureEmpty();
    }

    public TextureCellData? getSelectData() => mSelectData;

    /// <summary>
    /// Changes the selection without touching the preview; resetSelectData is the one that clears
    /// both.
    /// </summary>
    public void setSelectData(TextureCellData? cell) => mSelectData = cell;

    public void setTextureListTip(string text, Action? action) => mScene.setTip(text, action);
}
