namespace Chimetown.Game.ModelEditor;

/// <summary>What a cell of the private list stands for: a model that never left this machine, or one of the player's uploads.</summary>
public enum EDITOR_MODEL_PRIVATE_ITEM_TYPE : byte { LOCAL, NET }

public sealed class EditorModelPrivateItemData
{
    public EDITOR_MODEL_PRIVATE_ITEM_TYPE mType;
    public EditorModelFileDataBase? mJsonFileData, mPngFileData;
    public EditorModelPrivateData? mData;
}

public sealed class EditorModelPublicItemData(EditorModelPublicData data)
{
    public EditorModelPublicData mData = data;
}

/// <summary>
/// A model list of the editor's list windows: the data behind one recycling list, which asks it for the number of cells and
/// binds each visible row to an index. A view fetches its list once, when first set up, and shows a loading mask meanwhile.
/// </summary>
public abstract class EditorModelViewBase : Component
{
    public const float CellHeight = 85;
    public const string Loading = "加载数据中... ...", Syncing = "同步数据中... ...";

    public RecyclingList? mScroller;
    public EditorModelLayoutEditorModel? mLayout;
    public EditorModelBtnGroupWindow? mBtnGroup;
    public EditorModelWindowWithView? mWindow;
    public SceneObject? mSynMask;
    public Label? mSynText;
    public int mListBeginIndex, mListUpdateLength = 10;
    public bool inited;

    public void init(EditorModelLayoutEditorModel layout, EditorModelBtnGroupWindow btnGroup, EditorModelWindowWithView window)
    {
        (mLayout, mBtnGroup, mWindow) = (layout, btnGroup, window);
        mSynMask = Owner.Find("SynMask");
        mSynText = Owner.Find("SynMask/SynText")?.Get<Label>();
        mScroller = Owner.GetInChildren<RecyclingList>(true);
        mScroller?.Bind = GetCellView;
        mScroller?.Reload(0, 0);
        (mListBeginIndex, mListUpdateLength) = (0, 10);
        onInitDo();
        hideSynMask();
        if (!inited) synData();
        window.addToViewList(this);
        Owner.Active = false;
        inited = true;
    }

    public void showView()
    {
        Owner.Active = true;
        onShowDo();
        mScroller?.Reload(getNumberOfCells(), 0);
    }

    public void hideView()
    {
        Owner.Active = false;
        onHideDo();
    }

    /// <summary>Fetches the list again and reloads it where it was scrolled.</summary>
    public void refresh()
    {
        synData();
        Reload();
    }

    protected void Reload() => mScroller?.Reload(getNumberOfCells());

    public int GetNumberOfCells() => getNumberOfCells();

    public float GetCellViewSize(int dataIndex) => CellHeight;

    /// <summary>Binds a handed-out row to the entry at an index: the common steps, then the view's own.</summary>
    public void GetCellView(int dataIndex, SceneObject row)
    {
        if (row.Get<EditorModelViewItemBase>() is not { } item || mLayout is null || mBtnGroup is null || mWindow is null) return;
        item.mSelectedCallBack = onLocalCellSelected;
        item.init(mLayout, mBtnGroup, mWindow, this, getItemData(dataIndex));
        getCellView(dataIndex, item);
    }

    public void onLocalCellSelected(EditorModelViewItemBase cell) => onLocalCellSelectedDo(cell);

    public void showSynMask(string text)
    {
        mSynMask?.Active = true;
        mSynText?.Text = text;
    }

    public void hideSynMask()
    {
        mSynMask?.Active = false;
        mSynText?.Text = "";
    }

    public abstract EDITOR_MODEL_VIEW_ITEM_TYPE getItemType();

    protected abstract void onInitDo();

    public abstract int getNumberOfCells();

    protected abstract object? getItemData(int dataIndex);

    protected virtual void getCellView(int dataIndex, EditorModelViewItemBase item)
    {
    }

    protected abstract void onLocalCellSelectedDo(EditorModelViewItemBase cell);

    protected virtual void onShowDo()
    {
    }

    protected virtual void onHideDo()
    {
    }

    protected virtual void synData()
    {
    }

    protected virtual void onLoadingData()
    {
    }
}

/// <summary>The player's models: those kept on this machine first, then those uploaded.</summary>
public sealed class EditorModelViewPrivate : EditorModelViewBase
{
    public List<EditorModelPrivateData> mDataList = [];
    public readonly List<EditorModelPrivateItemData> mItemDataList = [];
    public readonly List<EditorModelViewItemPrivate> mItemList = [];

    public override EDITOR_MODEL_VIEW_ITEM_TYPE getItemType() => EDITOR_MODEL_VIEW_ITEM_TYPE.PRIVATE;

    protected override void onInitDo()
    {
    }

    public override int getNumberOfCells() => mItemDataList.Count;

    protected override object? getItemData(int dataIndex) => dataIndex < mItemDataList.Count ? mItemDataList[dataIndex] : null;

    protected override void getCellView(int dataIndex, EditorModelViewItemBase item)
    {
        if (item is EditorModelViewItemPrivate own && !mItemList.Contains(own)) mItemList.Add(own);
    }

    protected override void onLocalCellSelectedDo(EditorModelViewItemBase cell)
    {
        foreach (var item in mItemList) item.setSelect(cell);
    }

    protected override void synData()
    {
        mItemDataList.Clear();
        var json = EditorModelUtility.getFileDataToList(GameDefine.MODEL_LOCAL_PATH, GameDefine.JSON);
        var png = EditorModelUtility.getFileDataToList(GameDefine.MODEL_LOCAL_PATH, GameDefine.PNG);
        foreach (var file in json)
        {
            // Only plain names are local models; anything else in the folder is not one the editor wrote. A model that does
            // not read is reported and kept aside, and is not listed.
            if (file.mFileName.Contains(GameDefine.NAME_CONNECTER)) continue;
            if (EditorModelParser.Read(GameDefine.MODEL_LOCAL_PATH + file.mFullFileName) is null) continue;
            mItemDataList.Add(new() { mType = EDITOR_MODEL_PRIVATE_ITEM_TYPE.LOCAL, mJsonFileData = file, mPngFileData = EditorModelUtility.getDataWithFileName(file.mName, png) });
        }

        mLayout?.getPrivateListData(mDataList, onLoadingData, onEndLoadingData);
    }

    public void onEndLoadingData(List<EditorModelPrivateData> records)
    {
        foreach (var record in records)
        {
            if (EditorModelNet.PlainName(record.name) is not { } name) continue;
            mItemDataList.Add(new()
            {
                mType = EDITOR_MODEL_PRIVATE_ITEM_TYPE.NET, mData = record, mJsonFileData = new EditorModelFileDataJson(GameDefine.INVALID_ID, record.prefabId, name),
                mPngFileData = new EditorModelFileDataPNG(GameDefine.INVALID_ID, record.prefabId, name),
            });
        }

        hideSynMask();
        if (Owner.Active) Reload();
    }

    public void addItemToItemList(string fileName)
    {
        if (EditorModelParser.NameProblem(fileName) is not null) return;
        foreach (var each in mItemDataList)
        {
            if (each.mType == EDITOR_MODEL_PRIVATE_ITEM_TYPE.LOCAL && each.mJsonFileData?.mName == fileName) return;
        }

        mItemDataList.Insert(LocalCount(), new()
        {
            mType = EDITOR_MODEL_PRIVATE_ITEM_TYPE.LOCAL, mJsonFileData = EditorModelUtility.createFileData(fileName + GameDefine.JSON, GameDefine.JSON),
            mPngFileData = EditorModelUtility.createFileData(fileName + GameDefine.PNG, GameDefine.PNG),
        });
    }

    int LocalCount()
    {
        var count = 0;
        while (count < mItemDataList.Count && mItemDataList[count].mType == EDITOR_MODEL_PRIVATE_ITEM_TYPE.LOCAL) count++;
        return count;
    }

    /// <summary>An upload joins the list at once, after the local models and the earlier uploads.</summary>
    public void addDataToDataList(EditorModelPrivateData record)
    {
        mDataList.Add(record);
        if (EditorModelNet.PlainName(record.name) is { } name && !mItemDataList.Exists(each => each.mData?.prefabId == record.prefabId))
        {
            mItemDataList.Add(new()
            {
                mType = EDITOR_MODEL_PRIVATE_ITEM_TYPE.NET, mData = record, mJsonFileData = new EditorModelFileDataJson(GameDefine.INVALID_ID, record.prefabId, name),
                mPngFileData = new EditorModelFileDataPNG(GameDefine.INVALID_ID, record.prefabId, name),
            });
        }

        if (Owner.Active) Reload();
    }

    /// <summary>A model uploaded from its cell: it leaves the local part of the list, and its upload joins the end.</summary>
    public void moveToUploaded(EditorModelPrivateItemData item, EditorModelPrivateData record)
    {
        mItemDataList.Remove(item);
        addDataToDataList(record);
    }
}

/// <summary>Every player's published models, ten a page, the next page asked for when the list is scrolled to its end.</summary>
public sealed class EditorModelViewPublish : EditorModelViewBase
{
    public readonly List<EditorModelPublicItemData> mItemDataList = [];
    public readonly List<EditorModelPublicData> mDataList = [];

    /// <summary>One page is asked for at a time; a page shorter than asked for was the last.</summary>
    bool loading, reachedEnd;

    public override EDITOR_MODEL_VIEW_ITEM_TYPE getItemType() => EDITOR_MODEL_VIEW_ITEM_TYPE.PUBLISH;

    protected override void onInitDo()
    {
    }

    public List<EditorModelPublicData> getDataList() => mDataList;

    public override int getNumberOfCells() => mItemDataList.Count;

    protected override object? getItemData(int dataIndex) => dataIndex < mItemDataList.Count ? mItemDataList[dataIndex] : null;

    protected override void getCellView(int dataIndex, EditorModelViewItemBase item)
    {
        // The next page is asked for here, not reloaded here: the list binds its rows inside a reload.
        if (dataIndex == mItemDataList.Count - 1 && mItemDataList.Count >= mListUpdateLength) synData();
    }

    protected override void onLocalCellSelectedDo(EditorModelViewItemBase cell)
    {
    }

    protected override void synData()
    {
        if (loading || reachedEnd || mLayout is null) return;
        loading = true;
        mLayout.getPublishListData(mListBeginIndex, mListUpdateLength, onEndLoadingData, onLoadingData);
    }

    protected override void onLoadingData() => showSynMask(mItemDataList.Count > 0 ? Syncing : Loading);

    public void onEndLoadingData(List<EditorModelPublicData> records)
    {
        loading = false;
        mListBeginIndex += records.Count;
        reachedEnd = records.Count < mListUpdateLength;
        foreach (var record in records)
        {
            if (mDataList.Exists(each => each.publishId == record.publishId)) continue;
            mDataList.Add(record);
            mItemDataList.Add(new(record));
        }

        hideSynMask();
        if (Owner.Active) Reload();
    }
}

/// <summary>The models the player collected: the server's list, and those collected since the editor opened.</summary>
public sealed class EditorModelViewCollection : EditorModelViewBase
{
    public readonly List<EditorModelPublicItemData> mItemDataList = [];
    public readonly List<EditorModelPublicData> mDataList = [];

    public override EDITOR_MODEL_VIEW_ITEM_TYPE getItemType() => EDITOR_MODEL_VIEW_ITEM_TYPE.PUBLISH;

    protected override void onInitDo()
    {
    }

    public override int getNumberOfCells() => mItemDataList.Count;

    protected override object? getItemData(int dataIndex) => dataIndex < mItemDataList.Count ? mItemDataList[dataIndex] : null;

    protected override void onLocalCellSelectedDo(EditorModelViewItemBase cell)
    {
    }

    protected override void synData() => mLayout?.getCollectionListData(onEndLoadingData, onLoadingData);

    protected override void onLoadingData() => showSynMask(mItemDataList.Count > 0 ? Syncing : Loading);

    public void onEndLoadingData(List<EditorModelPublicData> records)
    {
        foreach (var record in records)
        {
            if (mItemDataList.Exists(each => each.mData.publishId == record.publishId)) continue;
            mItemDataList.Add(new(record));
        }

        hideSynMask();
        if (Owner.Active) Reload();
    }

    public void addDataToDataList(EditorModelPublicData record)
    {
        if (mDataList.Exists(each => each.publishId == record.publishId)) return;
        mDataList.Add(record);
        if (!mItemDataList.Exists(each => each.mData.publishId == record.publishId)) mItemDataList.Add(new(record));
        if (Owner.Active) Reload();
    }

    public void removeDataFromList(EditorModelPublicData record)
    {
        mDataList.Remove(record);
        var index = mItemDataList.FindIndex(each => each.mData == record);
        if (index >= 0) mItemDataList.RemoveAt(index);
        if (Owner.Active) Reload();
    }
}
