/*
 * Feeds lists of TextureCellData to recycling scrollers and draws their rows. A list's init hooks
 * GetCellView to the scroller; after mDataList is filled, a reload makes the scroller call back
 * with a row and an index, and the row's setData writes the datum into its parts. Clicks travel
 * the other way, from the row through the callbacks set at binding to the delegates given to init.
 * A row stands for a datum only until it is bound again, so what must last, such as Selected, is
 * kept in the datum. The world list also asks for its next page while its last row is being bound.
 */
using System.Globalization;

namespace Chimetown.Game.TexturePainter;

/// <summary>
/// One list of the painter's second texture window: the data behind a recycling scroller, which binds each visible row to an
/// index. The view only shows data and passes clicks to its owner; the server and the local store are the owner's business.
/// </summary>
public abstract class TextureScrollerViewBase : Component
{
    /// <summary>
    /// Row indexes point into this list, so after adding or removing data a reload is needed before
    /// the scroller's count and the rows' dataIndex agree with it again.
    /// </summary>
    public List<TextureCellData> mDataList = [];
    public float mCellSize;
    public required RecyclingList mScroller { get; set; }
    public Action<TextureCellViewBase>? mSelected;
    public Action<TextureCellViewBase, COLLECT_TYPE>? mCollected, mCollectCancel;
    public Action<TextureCellViewBase, LIKE_TYPE>? mLiked;

    /// <summary>
    /// Has to run before the first reload, since it gives the scroller its Bind. Callbacks may be
    /// null, and the clicks they would serve then do nothing. Calling it again starts with an empty
    /// list.
    /// </summary>
    public void init(Action<TextureCellViewBase>? selected, Action<TextureCellViewBase, COLLECT_TYPE>? collected,
        Action<TextureCellViewBase, COLLECT_TYPE>? collectCancel, Action<TextureCellViewBase, LIKE_TYPE>? liked)
    {
        mScroller.Bind = GetCellView;
        (mSelected, mCollected, mCollectCancel, mLiked) = (selected, collected, collectCancel, liked);
        mDataList = [];
        setCellSize();
    }

    public int GetNumberOfCells() => mDataList.Count;

    public float GetCellViewSize(int index) => mCellSize;

    void GetCellView(int index, SceneObject row)
    {
        // The scroller goes by the count of its last Reload, while the list may have shrunk since
        // then; an index past the end is passed over instead of throwing.
        if (index < mDataList.Count) getCellView(index, row.Require<TextureCellViewBase>());
    }

    /// <summary>Binds a recycled row to the datum at an index, with the callbacks this list passes on.</summary>
    protected virtual void getCellView(int index, TextureCellViewBase view)
    {
        (view.selected, view.collected, view.liked, view.dataIndex) = (onLocalCellSelected, CollectCallback, mLiked, index);
        // Comes after the callbacks and dataIndex are set, so the row is already wired to this
        // list when its datum is shown.
        view.setData(mDataList[index]);
    }

    /// <summary>
    /// One callback serves both the collect and the cancel button, with COLLECT_TYPE telling them
    /// apart. Null here, so a list that does not override it ignores both.
    /// </summary>
    protected virtual Action<TextureCellViewBase, COLLECT_TYPE>? CollectCallback => null;

    protected abstract void setCellSize();

    /// <summary>Binds the rows afresh where the list stands.</summary>
    public void reloadScrollerData() => mScroller.Reload(mDataList.Count);

    /// <summary>
    /// Passes position 0 as well, for a list whose contents were replaced and whose old place no
    /// longer means anything.
    /// </summary>
    protected void reloadTop() => mScroller.Reload(mDataList.Count, 0);

    public void onLocalCellSelected(TextureCellViewBase view)
    {
        // The owner hears of the click before the marks move, so during this call the Selected
        // flags still show the earlier choice.
        mSelected?.Invoke(view);
        // Goes through the whole list, not just the visible rows, so an earlier choice that has
        // scrolled away is cleared too. The Selected setter ignores unchanged values, so only the
        // old and the new choice raise selectedChanged.
        for (var i = 0; i < mDataList.Count; i++) mDataList[i].Selected = i == view.dataIndex;
    }

    /// <summary>
    /// Replaces the contents with new cells, so an earlier selection is gone afterwards. An empty
    /// sequence gives an empty list, which is still reloaded so that old rows go.
    /// </summary>
    protected void Fill<T>(IEnumerable<T> records, Func<T, TextureCellData> cell)
    {
        mDataList.Clear();
        foreach (var record in records) mDataList.Add(cell(record));
        reloadTop();
    }

    protected static TextureCellData Published(SCHttpTexturePublishes record) => new() { mFileName = record.name ?? "", mTexturePublishes = record };
}

/// <summary>The textures kept on this machine, by name, each with its picture.</summary>
public sealed class TextureScrollerViewLocal : TextureScrollerViewBase
{
    public void Init(Action<TextureCellViewBase> selected) => init(selected, null, null, null);

    protected override void setCellSize() => mCellSize = 80;

    public void reloadSelfList()
    {
        mDataList.Clear();
        // Only the first texture of each entry is shown, so an entry needs at least one.
        foreach (var (name, pair) in EditorTextureScene.Instance.getTextureDic()) mDataList.Add(new() { mFileName = name, mTexture = pair[0] });
        reloadTop();
    }
}

/// <summary>The player's own uploads.</summary>
public sealed class TextureScrollerViewUpload : TextureScrollerViewBase
{
    public void Init(Action<TextureCellViewBase> selected) => init(selected, null, null, null);

    protected override void setCellSize() => mCellSize = 80;

    /// <summary>
    /// A reply without data or without its list of resources counts as no uploads and empties the
    /// list.
    /// </summary>
    public void generateUploadList(SCHttpUserSearch reply) =>
        Fill(reply.data?.textureResources ?? [], static record => new TextureCellData { mFileName = record.name ?? "", mTextureResources = record });
}

/// <summary>The textures the player collected, each of which may be given back.</summary>
public sealed class TextureScrollerViewCollect : TextureScrollerViewBase
{
    /// <summary>
    /// Passes the handler in the collectCancel place, which CollectCallback below hands to the
    /// rows; the plain collected callback stays null.
    /// </summary>
    public void init(Action<TextureCellViewBase> selected, Action<TextureCellViewBase, COLLECT_TYPE> collectCancel) => init(selected, null, collectCancel, null);

    protected override void setCellSize() => mCellSize = 160;

    protected override Action<TextureCellViewBase, COLLECT_TYPE>? CollectCallback => mCollectCancel;

    public void generateCollectList(List<SCHttpTexturePublishes> list) => Fill(list, Published);

    /// <summary>
    /// Changes the data only; the rows follow at the next reloadScrollerData. A record that is not
    /// in the list is ignored.
    /// </summary>
    public void removeScrollerData(SCHttpTexturePublishes record)
    {
        var at = mDataList.FindIndex(cell => cell.PublishId == record.publishId);
        if (at >= 0) mDataList.RemoveAt(at);
    }
}

/// <summary>Everyone's published textures, a page of ten at a time, the next asked for when the last row comes into view.</summary>
public sealed class TextureScrollerViewWorld : TextureScrollerViewBase
{
    /// <summary>
    /// Where the next page starts and how many records to ask for. The start moves on only when a
    /// page arrives, so after a failure the same page is asked for again.
    /// </summary>
    public int mPublishListBeginIndex, mPublishListUpdateLength = EditorTextureHttpLayout.PageLength;

    /// <summary>A page asked for and not yet come: no other is asked for meanwhile, so none is doubled or skipped.</summary>
    public bool PagePending { get; private set; }

    public void Init(Action<TextureCellViewBase> selected, Action<TextureCellViewBase, COLLECT_TYPE> collect, Action<TextureCellViewBase, LIKE_TYPE> like)
    {
        init(selected, collect, null, like);
        (mPublishListBeginIndex, mPublishListUpdateLength) = (0, EditorTextureHttpLayout.PageLength);
        reloadTop();
        // Set before the request goes out, so that an answer that came at once would clear the
        // flag after this line and not before it.
        PagePending = true;
        EditorTextureScene.Instance.generatePublishList(0, mPublishListUpdateLength);
    }

    protected override void setCellSize() => mCellSize = 160;

    protected override Action<TextureCellViewBase, COLLECT_TYPE>? CollectCallback => mCollected;

    protected override void getCellView(int index, TextureCellViewBase view)
    {
        var count = mDataList.Count;
        // Only binding the last row can ask for more, and only if the pages so far were full. With
        // a length of 10 and a start of 20, 20 rows ask for the page at 20; 13 rows mean the
        // second page brought just 3, and 13 is below 20, so nothing is asked. A first page of 7
        // stops at the first test of the count.
        if (!PagePending && count >= mPublishListUpdateLength && index + 1 == count && count >= mPublishListBeginIndex)
        {
            PagePending = true;
            EditorTextureScene.Instance.requestMorePublishList(mPublishListBeginIndex, mPublishListUpdateLength);
        }

        base.getCellView(index, view);
    }

    /// <summary>
    /// Lets the last row ask again the next time it is bound; without this a failed page would
    /// block all later ones.
    /// </summary>
    public void PageFailed() => PagePending = false;

    /// <summary>
    /// Takes a page that replaces the list and goes back to the top, while addPublishList appends
    /// and keeps the place.
    /// </summary>
    public void generateCollectList(List<SCHttpTexturePublishes> list)
    {
        PagePending = false;
        Fill(list, Published);
        mPublishListBeginIndex += mPublishListUpdateLength;
    }

    public void addPublishList(List<SCHttpTexturePublishes> list)
    {
        PagePending = false;
        foreach (var record in list) mDataList.Add(Published(record));
        reloadScrollerData();
        // Moves by the full page length even when fewer records came, which is how getCellView
        // recognises the end: after an empty third page the start is 30 against 20 rows.
        mPublishListBeginIndex += mPublishListUpdateLength;
    }

    /// <summary>
    /// Here num is a difference, not a total: a count of 5 with -1 becomes 4. A row shows the new
    /// count when it is next bound, and an id that is not in the list is ignored.
    /// </summary>
    public void changeDataCollectNum(int publishId, int num)
    {
        if (mDataList.Find(cell => cell.PublishId == publishId)?.mTexturePublishes is { } record) record.collectNumber += num;
    }

    public void changeDataLikeNum(int publishId, int num)
    {
        if (mDataList.Find(cell => cell.PublishId == publishId)?.mTexturePublishes is { } record) record.likeNumber += num;
    }
}

/// <summary>A row of a scroller list: its name, picture and the mark it wears while chosen, and the buttons it passes on.</summary>
public abstract class TextureCellViewBase : Component
{
    public Action<TextureCellViewBase>? selected;
    public Action<TextureCellViewBase, COLLECT_TYPE>? collected;
    public Action<TextureCellViewBase, LIKE_TYPE>? liked;
    public TextureCellData? mData;
    public Label? mFileName;
    public SceneObject? mSelectImg;
    /// <summary>
    /// Place of the datum in the list at the time of binding; the list uses it to tell which datum
    /// was clicked.
    /// </summary>
    public int dataIndex;
    Picture? picture;
    /// <summary>
    /// The texture the Sprite was last made from, which lets ShowPicture run on each late update
    /// without building a new sprite each time.
    /// </summary>
    Texture? shown;

    protected override void OnCreate()
    {
        mFileName = Owner.FindDeep("Name")?.Get<Label>();
        mSelectImg = Owner.FindDeep("SelectImg");
        picture = Owner.FindDeep("RawImage")?.Get<Picture>();
        Owner.Get<Button>()?.Clicked = onClickSelectButton;
        Bind("CollectBtn", onClickCollectButton);
        Bind("CollectCancelBtn", onClickCollectCancelButton);
        Bind("LikeBtn", onClickLikeButton);
        Bind("LikeCancelBtn", onClickLikeCancelButton);
    }

    /// <summary>
    /// A part the row lacks is passed over, so the same wiring serves rows with and without like
    /// and collect buttons.
    /// </summary>
    void Bind(string part, Action clicked) => Owner.FindDeep(part)?.Get<Button>()?.Clicked = clicked;

    public virtual void setData(TextureCellData data)
    {
        // Unhooks the datum the row is leaving, which would otherwise go on switching this row's
        // mark. Binding the same datum again needs no unhooking.
        if (mData is { } before && before != data) before.selectedChanged = null;
        mData = data;
        mFileName?.Text = data.mFileName;
        data.selectedChanged = selectedChanged;
        // Selected raises its callback only on a change, so the mark is set by hand here; a reused
        // row would otherwise keep the mark of its former datum.
        selectedChanged(data.Selected);
        ShowPicture();
    }

    public void selectedChanged(bool isOn)
    {
        if (mSelectImg is not null && mSelectImg.Active != isOn) mSelectImg.Active = isOn;
    }

    public TextureCellData? getData() => mData;

    // A server picture comes after the row was bound.
    protected override void OnLateUpdate() => ShowPicture();

    void ShowPicture()
    {
        // Covers a texture that arrives late as well as one that is gone: moving from a datum with
        // a picture to one without sets the Sprite to null.
        if (picture is null || shown == mData?.mTexture) return;
        shown = mData?.mTexture;
        picture.Sprite = shown is null ? null : new TextureSprite(shown, keepShape: true);
    }

    public void onClickSelectButton() => selected?.Invoke(this);

    public void onClickCollectButton() => collected?.Invoke(this, COLLECT_TYPE.COLLECT);

    public void onClickCollectCancelButton() => collected?.Invoke(this, COLLECT_TYPE.CANCEL);

    public void onClickLikeButton() => liked?.Invoke(this, LIKE_TYPE.LIKE);

    public void onClickLikeCancelButton() => liked?.Invoke(this, LIKE_TYPE.CANCEL);

    protected static void Show(SceneObject? part, bool active)
    {
        if (part is not null && part.Active != active) part.Active = active;
    }
}

/// <summary>
/// Adds nothing to its base, which already shows the name, picture and mark.
/// </summary>
public sealed class TextureCellViewLocal : TextureCellViewBase;

public sealed class TextureCellViewUpload : TextureCellViewBase;

/// <summary>A collected texture: its author's open id and its counts.</summary>
public class TextureCellViewCollect : TextureCellViewBase
{
    public Label? mID, mLikeNum, mCollectNum;

    protected override void OnCreate()
    {
        base.OnCreate();
        mID = Owner.FindDeep("Id")?.Get<Label>();
        mLikeNum = Owner.FindDeep("LikeNum")?.Find("Text")?.Get<Label>();
        mCollectNum = Owner.FindDeep("CollectNum")?.Find("Text")?.Get<Label>();
    }

    public override void setData(TextureCellData data)
    {
        base.setData(data);
        // Without a published record only the base parts are updated, and the id and count labels
        // keep their text.
        if (data.mTexturePublishes is not { } record) return;
        mID?.Text = "作者 " + record.framerId;
        mLikeNum?.Text = record.likeNumber.ToString(CultureInfo.InvariantCulture);
        mCollectNum?.Text = record.collectNumber.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>A published texture, with its like and collect buttons showing what the player has done with it.</summary>
public sealed class TextureCellViewWorld : TextureCellViewCollect
{
    public SceneObject? mCollectButton, mCollectCancelButton, mLikeButton, mLikeCancelButton;

    protected override void OnCreate()
    {
        base.OnCreate();
        (mCollectButton, mCollectCancelButton) = (Owner.FindDeep("CollectBtn"), Owner.FindDeep("CollectCancelBtn"));
        (mLikeButton, mLikeCancelButton) = (Owner.FindDeep("LikeBtn"), Owner.FindDeep("LikeCancelBtn"));
    }

    public override void setData(TextureCellData data)
    {
        base.setData(data);
        if (data.mTexturePublishes is not { } record) return;
        var scene = EditorTextureScene.Instance;
        // Asked afresh at each binding, so a like or collect made while the row is visible shows
        // once the list is reloaded.
        var (collected, like) = (scene.hasCollectData(record), scene.hasLikeData(record.publishId));
        Show(mCollectButton, !collected);
        Show(mCollectCancelButton, collected);
        Show(mLikeButton, !like);
        Show(mLikeCancelButton, like);
    }
}
