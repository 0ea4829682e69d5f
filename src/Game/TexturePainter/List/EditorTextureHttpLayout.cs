namespace Chimetown.Game.TexturePainter;

/// <summary>
/// The texture list that greets the painter: the textures all players published, ten a page with more at the scroll's end, the
/// ones the player collected, and the player's own uploads followed by the local textures. From it a texture is picked to edit,
/// or a new one begun. Without an account it shows the local textures, and its server lists ask the player to sign in first.
/// </summary>
public sealed class EditorTextureHttpLayout : Component
{
    public const int PageLength = 10;

    public required EditorTextureScene mScene { get; set; }
    public required SceneObject mTextureListWindow { get; set; }
    public required Button mPublishListButton { get; set; }
    public required Button mCollectListButton { get; set; }
    public required Button mSelfListButton { get; set; }
    public required Button mCloseButton { get; set; }
    public required Button mCreateTextureButton { get; set; }
    public required SceneObject mStartEditorButton { get; set; }
    public required SceneObject mDownloadButton { get; set; }
    public required SceneObject mScrollCircleViewLocal { get; set; }
    public required SceneObject mScrollCircleViewPublic { get; set; }
    public required DynamicInfinityListRenderer m_DlLocal { get; set; }
    public required DynamicInfinityListRenderer m_DlPublic { get; set; }
    public required Label mListTitle { get; set; }

    /// <summary>Says that a list is empty, rather than leave a blank window.</summary>
    public SceneObject? mEmptyNote { get; set; }

    public TextureCellData? mSelectData;
    public readonly List<TextureCellData> mDataList = [];
    public int mPublishListBeginIndex;
    public int mPublishListUpdateLength = PageLength;

    /// <summary>A page asked for and not yet come: no other is asked for meanwhile, so none is doubled or skipped.</summary>
    public bool PagePending { get; private set; }

    bool bound;

    /// <summary>Binds the window once; the grids share one data list.</summary>
    public void init()
    {
        if (bound) return;
        bound = true;
        mCloseButton.Clicked = onClickCloseLayout;
        (mPublishListButton.Clicked, mCollectListButton.Clicked, mSelfListButton.Clicked) = (onClickPublishList, onClickCollectList, onClickSelfList);
        mStartEditorButton.Require<Button>().Clicked = onClickStartEditorButton;
        mCreateTextureButton.Clicked = onClickCreateTextureButton;
        mDownloadButton.Require<Button>().Clicked = onClickDownloadButton;
        // Both grids are measured while they show, so that each makes enough cells for its view.
        (mScrollCircleViewLocal.Active, mScrollCircleViewPublic.Active) = (true, true);
        m_DlLocal.InitRendererList(setPublicSelectedItem, null);
        m_DlPublic.InitRendererList(setPublicSelectedItem, null);
        m_DlLocal.SetDataProvider(mDataList);
        m_DlPublic.SetDataProvider(mDataList);
        setSelectData(null);
    }

    public void showWindow() => mTextureListWindow.Active = true;

    public bool IsShown => mTextureListWindow.Active;

    public void reset()
    {
        mScene.closeTipCanvas();
        setSelectData(null);
        openButtonInteractable();
    }

    public void showPublishList()
    {
        reset();
        onClickPublishList();
    }

    bool SignedIn()
    {
        if (EditorTextureScene.checkLogin()) return true;
        mScene.setTip("请先登录", null);
        return false;
    }

    public void onClickPublishList()
    {
        if (!SignedIn()) return;
        setSelectData(null);
        mPublishListButton.Interactable = false;
        ShowGrid(publicGrid: true, "全部贴图");
        (mPublishListBeginIndex, mPublishListUpdateLength) = (0, PageLength);
        m_DlPublic.loopEndCallBack = requestMorePublishList;
        PagePending = true;
        mScene.generatePublishList(0, PageLength);
    }

    public void onClickCollectList()
    {
        if (!SignedIn()) return;
        setSelectData(null);
        mCollectListButton.Interactable = false;
        ShowGrid(publicGrid: true, "我的收藏");
        m_DlPublic.loopEndCallBack = null;
        mScene.generateCollectList();
    }

    public void onClickSelfList()
    {
        setSelectData(null);
        ShowGrid(publicGrid: false, "我画的贴图");
        m_DlPublic.loopEndCallBack = null;
        if (!EditorTextureScene.checkLogin())
        {
            mDataList.Clear();
            reloadSelfList();
            return;
        }

        mSelfListButton.Interactable = false;
        mScene.generateUploadList();
    }

    void ShowGrid(bool publicGrid, string title)
    {
        mScrollCircleViewPublic.Active = publicGrid;
        mScrollCircleViewLocal.Active = !publicGrid;
        mListTitle.Text = title;
    }

    /// <summary>The scroll reached the end: the next page, once the one before has come and was whole.</summary>
    public void requestMorePublishList()
    {
        if (PagePending || mDataList.Count < mPublishListUpdateLength || mDataList.Count < mPublishListBeginIndex) return;
        if (mDataList.Count > 0 && mDataList[0].mEnum != TEXTURECELLDATATYPE.WORLD) return;
        PagePending = true;
        mScene.requestMorePublishList(mPublishListBeginIndex, mPublishListUpdateLength);
    }

    /// <summary>A page's request failed: paging may be asked for again.</summary>
    public void PageFailed() => PagePending = false;

    public void generatePublishList(List<SCHttpTexturePublishes> records)
    {
        PagePending = false;
        mDataList.Clear();
        AddWorld(records);
        m_DlPublic.SetDataProvider(mDataList);
        mPublishListBeginIndex += mPublishListUpdateLength;
    }

    public void addPublishList(List<SCHttpTexturePublishes> records)
    {
        PagePending = false;
        if (!mScrollCircleViewPublic.Active || mDataList.Count > 0 && mDataList[0].mEnum != TEXTURECELLDATATYPE.WORLD) return;
        AddWorld(records);
        m_DlPublic.RefreshDataProvider();
        mPublishListBeginIndex += mPublishListUpdateLength;
    }

    void AddWorld(List<SCHttpTexturePublishes> records)
    {
        foreach (var record in records)
        {
            TextureCellData cell = new() { mFileName = record.name ?? "", mTexturePublishes = record, mEnum = TEXTURECELLDATATYPE.WORLD };
            mDataList.Add(cell);
            mScene.addPublishTexDic(cell);
        }
    }

    public void generateCollectList(List<SCHttpTexturePublishes> records)
    {
        Rebuild(records, TEXTURECELLDATATYPE.COLLECT, static record => new() { mFileName = record.name ?? "", mTexturePublishes = record },
            static record => record.publishId, mScene.addPublishTexDic);
        m_DlPublic.SetDataProvider(mDataList);
    }

    public void generateUploadList(List<SCHttpTextureResources> records) =>
        Rebuild(records, TEXTURECELLDATATYPE.LOCALUPLOAD, static record => new() { mFileName = record.name ?? "", mTextureResources = record },
            static record => record.textureId, mScene.addUploadTexDic);

    /// <summary>The list anew, one cell of a kind per record, each with the cached picture of its id or fetching it.</summary>
    void Rebuild<T>(List<T> records, TEXTURECELLDATATYPE kind, Func<T, TextureCellData> make, Func<T, int> id, Action<TextureCellData> fetch)
    {
        mDataList.Clear();
        foreach (var record in records)
        {
            var cell = make(record);
            (cell.mEnum, cell.mTexture) = (kind, mScene.getTexDic(kind, id(record)));
            mDataList.Add(cell);
            if (cell.mTexture is null) fetch(cell);
        }
    }

    /// <summary>The local textures after whatever the list holds, in the folder's order.</summary>
    public void reloadSelfList()
    {
        foreach (var name in mScene.mEditorTextureManager.Names)
        {
            var pair = mScene.getTextureDic()[name];
            mDataList.Add(new() { mFileName = name, mTexture = pair[1] ?? pair[0], mEnum = TEXTURECELLDATATYPE.LOCAL });
        }

        m_DlLocal.SetDataProvider(mDataList);
    }

    public void openButtonInteractable() =>
        (mPublishListButton.Interactable, mCollectListButton.Interactable, mSelfListButton.Interactable) = (true, true, true);

    public void setPublicSelectedItem(DynamicInfinityItem item)
    {
        setSelectData(item.GetData() as TextureCellData);
        foreach (var cell in mDataList) cell.Selected = cell == mSelectData;
    }

    public void setSelectData(TextureCellData? cell)
    {
        mSelectData = cell;
        mStartEditorButton.Active = cell is not null;
        mDownloadButton.Active = cell is { mEnum: not TEXTURECELLDATATYPE.LOCAL };
        if (cell is null)
            foreach (var each in mDataList) each.Selected = false;
    }

    public TextureCellData? getSelectData() => mSelectData;

    public void resetSelectData() => setSelectData(null);

    public void onClickStartEditorButton()
    {
        if (mSelectData is not { } cell) return;
        switch (cell.mEnum)
        {
            case TEXTURECELLDATATYPE.COLLECT or TEXTURECELLDATATYPE.WORLD:
                mScene.startDownloadTexture(cell.mTexturePublishes?.imageUrl ?? "");
                break;
            case TEXTURECELLDATATYPE.LOCALUPLOAD:
                mScene.startDownloadTexture(cell.mTextureResources?.imageUrl ?? "");
                break;
            default:
                if (mScene.getTextureNormal(cell.mFileName) is { } picture) mScene.setDrawTexture(picture);
                break;
        }

        mScene.setSaveInputString(cell.mFileName);
        mTextureListWindow.Active = false;
    }

    public void onClickCreateTextureButton()
    {
        setSelectData(null);
        mTextureListWindow.Active = false;
    }

    public void onClickCloseLayout() => mScene.exit();

    /// <summary>Keeps a shared texture's two pictures as files, asking first before one of the same name is replaced.</summary>
    public void onClickDownloadButton()
    {
        if (mSelectData is not { } cell) return;
        mScene.askSaveTexture(cell);
    }

    public void changeLocalToUpload(SCHttpUploadTextureData uploadData)
    {
        var cell = mDataList.Find(each => each.mEnum == TEXTURECELLDATATYPE.LOCAL && each.mFileName == uploadData.name);
        if (cell is null) return;
        cell.mEnum = TEXTURECELLDATATYPE.LOCALUPLOAD;
        cell.mTextureResources = new() { textureId = uploadData.textureId, name = uploadData.name, url = uploadData.url, imageUrl = uploadData.imageUrl };
        mScene.addUploadTexDic(cell);
    }

    public void removeScrollerData(SCHttpTexturePublishes record)
    {
        if (mDataList.Count == 0 || mDataList[0].mEnum == TEXTURECELLDATATYPE.WORLD) return;
        var at = mDataList.FindIndex(cell => cell.mTexturePublishes is { } published && published.publishId == record.publishId);
        if (at < 0) return;
        if (mDataList[at] == mSelectData) setSelectData(null);
        mDataList.RemoveAt(at);
        m_DlPublic.RefreshDataProvider();
    }

    public void changeDataCollectNum(int publishId, int delta)
    {
        if (mDataList.Find(cell => cell.PublishId == publishId)?.mTexturePublishes is { } record) record.collectNumber += delta;
    }

    public void changeDataLikeNum(int publishId, int delta)
    {
        if (mDataList.Find(cell => cell.PublishId == publishId)?.mTexturePublishes is { } record) record.likeNumber += delta;
    }

    // The cells in view show their data afresh every frame, so a new picture or count needs no new layout, which would blank
    // every cell for a frame.
    public void refreshPublicDataItems()
    {
    }

    public void refreshLocalItems()
    {
    }

    protected override void OnLateUpdate()
    {
        var empty = mDataList.Count == 0 && !PagePending;
        if (mEmptyNote is not null && mEmptyNote.Active != empty) mEmptyNote.Active = empty;
    }
}
