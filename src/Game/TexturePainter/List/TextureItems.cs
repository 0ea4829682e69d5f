/*
 * Shows one TextureCellData in a grid cell that can be handed another datum later. OnCreate looks
 * up the cell's parts; OnRenderer then compares the current datum with what the cell last showed
 * and writes only the differences, first the name, picture and rim, then whatever the subclass
 * adds in Show. Clicks in the subclasses go to EditorTextureScene.Instance, which does the
 * uploading, liking and collecting. The remembered values have to stay in step with the parts they
 * stand for, because a part is rewritten only when the two differ.
 */
namespace Chimetown.Game.TexturePainter;

/// <summary>A cell of the painter's texture grids: its picture, name and a rim while it is chosen.</summary>
public abstract class TextureItemBase : DynamicInfinityItem
{
    public TextureCellData? mItemData;
    public SceneObject? mSelectRim;
    protected Picture? mRawImage;
    protected Label? mFileName;
    /// <summary>
    /// The texture the picture was last built from, kept so that a new TextureSprite is made only
    /// when the datum's texture changes.
    /// </summary>
    Texture? shown;

    protected override void OnCreate()
    {
        mRawImage = Owner.FindDeep("RawImage")?.Get<Picture>();
        mFileName = Owner.FindDeep("Name")?.Get<Label>();
        mSelectRim = Owner.FindDeep("SelectRim");
        Owner.Get<Button>()?.Clicked = onClickSelectButton;
    }

    public void onClickSelectButton() => OnSelectHandler?.Invoke(this);

    public void selectedChanged(bool isOn) => mSelectRim?.Active = isOn;

    public TextureCellData? getData() => mItemData;

    /// <summary>
    /// With no TextureCellData to show it returns early and leaves the parts as they were.
    /// </summary>
    protected override void OnRenderer()
    {
        if (GetData() is not TextureCellData data) return;
        if (mItemData != data)
        {
            // The cell stops listening to the datum it leaves; otherwise a later change of that
            // datum's Selected would still switch this cell's rim.
            mItemData?.selectedChanged = null;
            mItemData = data;
            mFileName?.Text = data.mFileName;
            data.selectedChanged = selectedChanged;
        }

        // The callback reports only changes made after it is hooked up, so the rim is also
        // compared here; a cell that takes over an already chosen datum gets its rim this way.
        if (mSelectRim is not null && mSelectRim.Active != data.Selected) mSelectRim.Active = data.Selected;
        // Checked apart from the change of datum, since a texture may be set on the same datum
        // later. While both are null the Sprite is not touched.
        if (mRawImage is not null && shown != data.mTexture)
        {
            shown = data.mTexture;
            mRawImage.Sprite = shown is null ? null : new TextureSprite(shown, keepShape: true);
        }

        Show(data);
    }

    /// <summary>
    /// Called at the end of each OnRenderer that has a datum, changed or not, so an implementation
    /// should write only what differs.
    /// </summary>
    protected abstract void Show(TextureCellData data);

    /// <summary>
    /// Writes the number only when it differs from shownNumber, which the caller keeps per label.
    /// The callers start at -1, so a first count of 0 is still written: -1 differs from 0, the text
    /// becomes "0", and the next call with 0 returns early.
    /// </summary>
    protected static void SetText(Label? label, int number, ref int shownNumber)
    {
        if (label is null || shownNumber == number) return;
        shownNumber = number;
        label.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

/// <summary>A local texture, with its upload button, or one of the player's uploads with its counts.</summary>
public sealed class TextureLocalItem : TextureItemBase
{
    public SceneObject? mHttpInfo, mUploadBtn, mWaiting;
    Label? mLikeNum, mCollectNum;
    int likes = -1, collects = -1;

    protected override void OnCreate()
    {
        base.OnCreate();
        (mHttpInfo, mUploadBtn, mWaiting) = (Owner.FindDeep("HttpInfo"), Owner.FindDeep("UploadBtn"), Owner.FindDeep("Waiting"));
        mLikeNum = mHttpInfo?.FindDeep("LikeNum")?.Find("Text")?.Get<Label>();
        mCollectNum = mHttpInfo?.FindDeep("CollectNum")?.Find("Text")?.Get<Label>();
        mUploadBtn?.Get<Button>()?.Clicked = onClickUploadBtn;
    }

    protected override void Show(TextureCellData data)
    {
        var uploaded = data.mEnum == TEXTURECELLDATATYPE.LOCALUPLOAD;
        SetActive(mHttpInfo, uploaded);
        // While the waiting mark is up on a local texture the button is left alone, so the one
        // hidden by onClickUploadBtn does not come back at the next render. Otherwise it shows
        // only for a texture not yet uploaded and a player who is logged in.
        if (!(mWaiting?.Active ?? false) || uploaded) SetActive(mUploadBtn, !uploaded && EditorTextureScene.checkLogin());
        if (uploaded) SetActive(mWaiting, false);
        if (data.mTextureResources is { } record)
        {
            SetText(mLikeNum, record.likeNumber, ref likes);
            SetText(mCollectNum, record.collectNumber, ref collects);
        }
    }

    static void SetActive(SceneObject? part, bool active)
    {
        if (part is not null && part.Active != active) part.Active = active;
    }

    public void onClickUploadBtn()
    {
        if (mItemData is null) return;
        // A refused start returns before the button and the waiting mark change, so the player can
        // press again.
        if (!EditorTextureScene.Instance.startUploadTexture(mItemData.mFileName)) return;
        SetActive(mUploadBtn, false);
        SetActive(mWaiting, true);
    }
}

/// <summary>A published or collected texture, with its id, counts, and like and collect buttons.</summary>
public sealed class TexturePublicItem : TextureItemBase
{
    Label? mID, mLikeNum, mCollectNum;
    SceneObject? mCollectBtn, mCollectCancelBtn, mLikeBtn, mLikeCancelBtn;
    int id = -1, likes = -1, collects = -1;

    protected override void OnCreate()
    {
        base.OnCreate();
        mID = Owner.FindDeep("Id")?.Get<Label>();
        mLikeNum = Owner.FindDeep("LikeNum")?.Find("Text")?.Get<Label>();
        mCollectNum = Owner.FindDeep("CollectNum")?.Find("Text")?.Get<Label>();
        (mCollectBtn, mCollectCancelBtn) = (Owner.FindDeep("CollectBtn"), Owner.FindDeep("CollectCancelBtn"));
        (mLikeBtn, mLikeCancelBtn) = (Owner.FindDeep("LikeBtn"), Owner.FindDeep("LikeCancelBtn"));
        mCollectBtn?.Get<Button>()?.Clicked = onClickCollect;
        mCollectCancelBtn?.Get<Button>()?.Clicked = onClickCollectCancel;
        mLikeBtn?.Get<Button>()?.Clicked = onClickLike;
        mLikeCancelBtn?.Get<Button>()?.Clicked = onClickLikeCancel;
    }

    protected override void Show(TextureCellData data)
    {
        if (data.mTexturePublishes is not { } record) return;
        SetText(mID, record.publishId, ref id);
        SetText(mLikeNum, record.likeNumber, ref likes);
        SetText(mCollectNum, record.collectNumber, ref collects);
        var scene = EditorTextureScene.Instance;
        // In the world list the scene is asked whether the player holds this texture; a cell of
        // the COLLECT kind counts as collected by its kind alone, and other kinds as not
        // collected.
        var collected = data.mEnum == TEXTURECELLDATATYPE.WORLD ? scene.hasCollectData(record) : data.mEnum == TEXTURECELLDATATYPE.COLLECT;
        var liked = scene.hasLikeData(record.publishId);
        // Each pair is driven by one flag and its opposite, so either the button or its cancel
        // button shows, not both.
        Show(mCollectBtn, !collected);
        Show(mCollectCancelBtn, collected);
        Show(mLikeBtn, !liked);
        Show(mLikeCancelBtn, liked);
    }

    static void Show(SceneObject? part, bool active)
    {
        if (part is not null && part.Active != active) part.Active = active;
    }

    /// <summary>
    /// Read at the moment of the click, so it follows the datum the cell holds then; 0 when there
    /// is no datum or no published record.
    /// </summary>
    int PublishId => mItemData?.PublishId ?? 0;

    public void onClickCollect() => EditorTextureScene.Instance.startCollect(PublishId, COLLECT_TYPE.COLLECT);

    public void onClickCollectCancel() => EditorTextureScene.Instance.startCollect(PublishId, COLLECT_TYPE.CANCEL);

    public void onClickLike() => EditorTextureScene.Instance.startLike(PublishId, LIKE_TYPE.LIKE);

    public void onClickLikeCancel() => EditorTextureScene.Instance.startLike(PublishId, LIKE_TYPE.CANCEL);
}
