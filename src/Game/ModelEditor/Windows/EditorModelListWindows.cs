/*
 * Builds the editor's list windows and the details window on the shared window base. A list
 * window's onInitDo finds its view components and hands them the layout, the button group and
 * itself, onShowDo opens the first view, and onHideDo hides every view held in mViewsList. The
 * private menu switches tabs by hiding one view and showing the other. The details window holds no
 * views: its own showWindow overload fills the labels from a record, and hiding blanks them.
 */
using System.Globalization;

namespace Chimetown.Game.ModelEditor;

/// <summary>A window that hosts model lists: it shows its first list when it opens and hides them all when it closes.</summary>
public abstract class EditorModelWindowWithView : EditorModelWindowBase
{
    public Button? mCloseWindow;
    public readonly List<EditorModelViewBase> mViewsList = [];

    protected override void onInitDo()
    {
        mCloseWindow = BindButton("CloseWindow", onCloseWindowClick);
        // Derived windows call this base method before they initialise their views, so a view
        // added from then on is not lost to this Clear, and a repeated init starts from an empty
        // list.
        mViewsList.Clear();
    }

    protected override void onDestroyDo() => mViewsList.Clear();

    protected override void onHideDo()
    {
        // The base init ends in hideWindow, so this also runs once before the window was ever
        // shown, over whatever views were added by then.
        foreach (var view in mViewsList) view.hideView();
    }

    public void addToViewList(EditorModelViewBase view)
    {
        if (!mViewsList.Contains(view)) mViewsList.Add(view);
    }
}

/// <summary>The player's own models and, on its second tab, the models they collected.</summary>
public sealed class EditorModelWindowPrivateMenu : EditorModelWindowWithView
{
    public EditorModelViewPrivate? mPrivateView;
    public EditorModelViewCollection? mCollectionView;
    public Button? mOpenPrivateView, mOpenCollectionView;

    protected override void onInitDo()
    {
        base.onInitDo();
        mOpenPrivateView = BindButton("ViewsBG/OpenPrivateView", onOpenPrivateViewClick);
        mOpenCollectionView = BindButton("ViewsBG/OpenCollectionView", onOpenCollectionViewCick);
        mPrivateView = Owner.Find("ViewsBG/PrivateView")?.Get<EditorModelViewPrivate>();
        mCollectionView = Owner.Find("ViewsBG/CollectionView")?.Get<EditorModelViewCollection>();
        // The base init sets both before onInitDo, yet it accepts a null button group; the views
        // are then found but not initialised.
        if (mLayout is null || mBtnGroup is null) return;
        mPrivateView?.init(mLayout, mBtnGroup, this);
        mCollectionView?.init(mLayout, mBtnGroup, this);
    }

    /// <summary>
    /// Every show starts on the private tab, whichever tab was open when the window was hidden.
    /// </summary>
    protected override void onShowDo() => onOpenPrivateViewClick();

    public void onOpenPrivateViewClick()
    {
        mCollectionView?.hideView();
        mPrivateView?.showView();
        Tabs(privateShown: true);
    }

    public void onOpenCollectionViewCick()
    {
        mPrivateView?.hideView();
        mCollectionView?.showView();
        Tabs(privateShown: false);
    }

    void Tabs(bool privateShown)
    {
        Owner.Find("ViewsBG/OpenPrivateView/Chosen")?.Active = privateShown;
        Owner.Find("ViewsBG/OpenCollectionView/Chosen")?.Active = !privateShown;
    }

    protected override void onDestroyDo()
    {
        base.onDestroyDo();
        (mPrivateView, mCollectionView) = (null, null);
    }
}

/// <summary>Every player's published models.</summary>
public sealed class EditorModelWindowPublicMenu : EditorModelWindowWithView
{
    public EditorModelViewPublish? mPublishView;

    protected override void onInitDo()
    {
        base.onInitDo();
        mPublishView = Owner.Find("ViewsBG/PublishView")?.Get<EditorModelViewPublish>();
        if (mLayout is not null && mBtnGroup is not null) mPublishView?.init(mLayout, mBtnGroup, this);
    }

    protected override void onShowDo() => mPublishView?.showView();

    protected override void onDestroyDo()
    {
        base.onDestroyDo();
        mPublishView = null;
    }
}

/// <summary>A published model's details: its name, who made it, its title and when it was made and last changed.</summary>
public sealed class EditorModelWindowDataPreview : EditorModelWindowBase
{
    public SceneObject? mWindowBG;
    public Button? mMask;
    public Label? mName, mFramerId, mTitle, mUpdateTime, mCreateTime;
    public Picture? mPreview;

    protected override void onInitDo()
    {
        mWindowBG = Owner.Find("WindowBG");
        mMask = BindButton("Mask", onCloseWindowClick);
        BindButton("WindowBG/CloseWindow", onCloseWindowClick);
        mName = Text("NameTitle/Name");
        mFramerId = Text("FramerIdTitle/FramerId");
        mTitle = Text("TitleTitle/Title");
        mUpdateTime = Text("UpdateTimeTitle/UpdateTime");
        mCreateTime = Text("CreateTimeTitle/CreateTime");
        mPreview = Owner.Find("WindowBG/Preview")?.Get<Picture>();
    }

    Label? Text(string path) => Owner.Find("WindowBG/" + path)?.Get<Label>();

    /// <summary>
    /// An overload beside the base showWindow(): it activates the owner itself, so onShowDo does
    /// not run on this path.
    /// </summary>
    public void showWindow(EditorModelPublicData data)
    {
        mName?.Text = data.name ?? "";
        mFramerId?.Text = data.framerId ?? "";
        mTitle?.Text = data.title ?? "";
        // getTime clamps the seconds to a range DateTimeOffset accepts, because a value beyond it
        // would throw. A negative stamp counts as 0, and 0 reads 1970-01-01 08:00 for a player at
        // UTC+8.
        mUpdateTime?.Text = getTime(data.updateTime);
        mCreateTime?.Text = getTime(data.createTime);
        // Hiding blanks the labels but not the picture, so the preview of the last model is
        // dropped here; a new one is requested only when the local list yields an entry for the
        // publish id.
        mPreview?.Sprite = null;
        if (mLayout is not null && EditorModelUtility.getDataWithFileId(data.publishId, mLayout.mLocalPNGFileNameList, true) is { } held)
            mLayout.loadPreviewImageByWWW(GameDefine.MODEL_DOWNLOAD_PATH + held.mFullFileName, mPreview);
        Owner.Active = true;
    }

    /// <summary>Seconds since 1970 as the date and time where the player is.</summary>
    public static string getTime(long timeStamp) =>
        DateTimeOffset.FromUnixTimeSeconds(Math.Clamp(timeStamp, 0, 253_402_300_799)).ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    protected override void onHideDo()
    {
        foreach (var label in (ReadOnlySpan<Label?>)[mName, mFramerId, mTitle, mUpdateTime, mCreateTime]) label?.Text = "";
    }

    protected override void onDestroyDo() => (mMask, mWindowBG) = (null, null);
}
