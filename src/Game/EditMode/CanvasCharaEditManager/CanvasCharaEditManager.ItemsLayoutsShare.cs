using System.Globalization;

namespace Chimetown.Game.EditMode;

// The window of shared layouts on this side of the server: its panels, its rows and page buttons, the bookmarks, the request
// back-off, the connecting line, and the marker that shows where a loaded layout stands.
public sealed partial class CanvasCharaEditManager
{
    public const int PanelOpenList = 0, PanelEnterNumber = 1, PanelMine = 2, PanelBookmarks = 3;

    /// <summary>The layout whose fifth prop, not its first, is the one to point at: its first props stand far from the rest.</summary>
    const long FifthPropLayout = 83161485707610;

    const int FifthProp = 4, MarkerLayer = Layers.Marker;
    const float MarkerSeconds5 = 5, FlyNearMetres = 30, FlyRise = 25, ArrowScale = .25f;
    /// <summary>
    /// Where the arrow rides in the camera's space: high in the picture, between the clock and the player's head, for the camera
    /// looks at the player over the shoulder and anything lower would be lost in the figure.
    /// </summary>
    static readonly Vector3 ArrowOffset = new(0, .3f, 1.5f), PillarScale = new(2, 200, 2);

    public static List<long> PropsBookMarkNum = [];
    public static List<string> PropsBookMarkTitle = [], PropsBookMarkAuthor = [];
    public static List<bool> PropsBookMarkEditable = [];
    public static List<short> PropsBookMarkPropsCnt = [];

    public SharedListScroller.SimpleDemo? SharePropsListScroll;
    public SceneObject? SharePropsListWindow, SharePropsButtonLeft, SharePropsButtonRight, SharePropsNowConnectingWindow, PropsLikeButton;
    public SceneObject? ResetNonEditableSharePropsButtonObj;
    public SceneObject[] SharePropsPanels = [];
    public Toggle? SharePropsCanEditToggle, SharePropsOpenListToggle, SharePropsAgreeToggle;

    public int SharePropsListOffset, SharePropsListGetLength = 30, SharePropsListWindowPanelNum, SharePropsNowSortNum;
    public bool SameLanuguageOnly, ShowSample, OnlyMyProps;

    /// <summary>Uploads made or refused within the last ten-second spells; above 0 no upload is sent.</summary>
    public int SharePropsUpCnt;

    /// <summary>The layout picked for deletion: one of one's own uploads, or a bookmark.</summary>
    public long DeletePID;

    /// <summary>The arrow that points at the shown layout, while it shows.</summary>
    public SceneObject? Yaji;

    /// <summary>The pillar that marks where the shown layout stands, while it shows.</summary>
    public SceneObject? SharePropsPillar;

    /// <summary>The template of the shared layouts' window, which the screens name.</summary>
    public static string SharePropsWindowPath = "";

    /// <summary>The shared layouts' window, once made.</summary>
    public SharePropsWindowParts? SharePropsWindow;

    /// <summary>The template of the window that publishes the current slot, which the screens name.</summary>
    public static string SharePropsUploadWindowPath = "";

    /// <summary>The window that publishes the current slot, once made, and what it shows of the slot.</summary>
    public SceneObject? SharePropsUploadWindow;

    public Label? SharePropsCntText, SharePropsSlotNumText, SharePropsTitleText, SharePropsLanguageText;

    /// <summary>Makes the window that publishes the current slot the first time it is wanted; null where the screens have none.</summary>
    public SceneObject? MakeSharePropsUploadWindow()
    {
        if (!SharePropsUploadWindow.Exists() && Assets.Load<Template>(SharePropsUploadWindowPath) is { } template)
            template.Copy(Transform).Require<SharePropsUploadParts>().Adopt(this);
        return SharePropsUploadWindow.OrNull();
    }

    /// <summary>Opens the shared layouts' window, making it the first time.</summary>
    public SceneObject? OpenSharePropsWindow()
    {
        if (!SharePropsWindow.Exists() && Assets.Load<Template>(SharePropsWindowPath) is { } template)
            template.Copy(Transform).Require<SharePropsWindowParts>().Adopt(this);
        SharePropsListWindow?.Active = true;
        return SharePropsListWindow;
    }

    public void ShowSharePropsPanel(int panel) => SharePropsWindow?.ShowPanel(panel);

    /// <summary>Rebuilds the list from the bookmarks, on their panel; any other panel asks the server for a page.</summary>
    public void SharePropsGetList(int sortnum)
    {
        if (SharePropsListWindowPanelNum == PanelBookmarks)
        {
            RefreshBookmarkList();
            return;
        }

        Run(SharePropsListRequest(sortnum), true);
    }

    /// <summary>One step of the back-off: half a second off the wait, each second of real time, down to none.</summary>
    public void ConnectWaitMinusInvoke()
    {
        if (SettingManager.ConnectWait > 0)
        {
            SettingManager.ConnectWait -= .5f;
            Run(RealTimeAfter(1, ConnectWaitMinusInvoke), true);
        }

        if (SettingManager.ConnectWait < 0) SettingManager.ConnectWait = 0;
    }

    /// <summary>One step of the upload limit: one off the count each ten seconds of real time while any is left.</summary>
    public void SharePropsUpCntMinusInvoke()
    {
        if (SharePropsUpCnt > 0) SharePropsUpCnt--;
        if (SharePropsUpCnt > 0) Run(RealTimeAfter(10, SharePropsUpCntMinusInvoke), true);
    }

    // The world may stand still while the overlay is open, so these waits are counted in real time.
    static IEnumerator<Wait> RealTimeAfter(float seconds, Action then)
    {
        yield return Wait.RealSeconds(seconds);
        then();
    }

    /// <summary>The page buttons: back while not on the first page, on while the server sent more than a page; neither for bookmarks.</summary>
    public void RefreshSharePropsListLeftRightButton(int offset, int leng)
    {
        var paged = SharePropsListWindowPanelNum != PanelBookmarks;
        SharePropsButtonLeft?.Active = paged && offset != 0;
        SharePropsButtonRight?.Active = paged && leng > SharePropsListGetLength;
    }

    /// <summary>Takes a page reply apart: at most a page of rows, each a JSON object between "&lt;split&gt;"s. Unreadable parts are skipped.</summary>
    public List<SharedListScroller.Data> ReadListReply(string reply, out int parts)
    {
        var pieces = reply.Split("<split>");
        parts = pieces.Length;
        var rows = new List<SharedListScroller.Data>();
        for (var i = 0; i < pieces.Length && i < SharePropsListGetLength; i++)
        {
            if (pieces[i].Length > 0 && SharedListScroller.Data.FromJson(pieces[i]) is { } row) rows.Add(row);
        }

        return rows;
    }

    public void SharePropsListSetData(List<SharedListScroller.Data> mdata) => SharePropsListScroll?.LoadItemListData(mdata);

    public bool SharePropsListIsSetData() => SharePropsListScroll?.isSetData() ?? false;

    public void SharePropsListClear() => SharePropsListScroll?.DataClear();

    public void SharePropsListRefresh() => SharePropsListScroll?.ReloadAll();

    public void SharePropsListReload() => SharePropsListScroll?.Reload();

    public void SharePropsListAddData(SharedListScroller.Data mdata, bool Reload) => SharePropsListScroll?.AddItemListData(mdata, Reload);

    /// <summary>
    /// Shows the connecting line, or hides it. Without a network it says so instead and answers false, and the caller sends nothing.
    /// </summary>
    public bool ShowNowConnecting(bool bl)
    {
        if (bl && !WebCall.NetworkReachable && CanvasSerihuLongManager.Instance is { } window)
        {
            window.Show(Localize.FindMessage("Offline : Can't connect"), "");
            return false;
        }

        SharePropsNowConnectingWindow?.Active = bl;
        return true;
    }

    /// <summary>Bookmarks the shared layout that is shown; a second time it only says so.</summary>
    /// <summary>Bookmarks the shown layout; false, and says so, when it already is.</summary>
    public bool AddToBookmark()
    {
        if (PropsBookMarkNum.Contains(NowPID))
        {
            World?.AddSystemMessage(Localize.FindMessage("Already bookmarked."), 5);
            ButtonSetting.PlayButtonSoundBu();
            return false;
        }

        PropsBookMarkNum.Add(NowPID);
        PropsBookMarkTitle.Add(NowDLPropsTitleText?.Text ?? "");
        PropsBookMarkAuthor.Add(NowDLPropsAuthorText?.Text ?? "");
        PropsBookMarkPropsCnt.Add((short)Math.Clamp(NowDLPropsCnt, 0, short.MaxValue));
        PropsBookMarkEditable.Add(NowCanEdit);
        SettingManager.Instance.SaveSystem(true);
        return true;
    }

    public void RefreshBookmarkListInvoke() => After(.001f, RefreshBookmarkList);

    /// <summary>The list shows the bookmarks: oldest first with sort 1, else newest first.</summary>
    public void RefreshBookmarkList()
    {
        SharePropsListScroll?.DataClear();
        var count = BookmarkCount;
        for (var k = 0; k < count; k++) BookMarkListRefresh(SharePropsNowSortNum == 1 ? k : count - 1 - k);
        if (count == 0) SharePropsListScroll?.ReloadAll();
        SharePropsListScroll?.Reload();
    }

    /// <summary>The five lists are read from a save that may have been cut short; only entries that all five hold count.</summary>
    static int BookmarkCount => Math.Min(Math.Min(PropsBookMarkNum.Count, PropsBookMarkTitle.Count), Math.Min(Math.Min(PropsBookMarkAuthor.Count,
        PropsBookMarkPropsCnt.Count), PropsBookMarkEditable.Count));

    public void BookMarkListRefresh(int i) => SharePropsListScroll?.AddItemListData(new()
    {
        name = PropsBookMarkAuthor[i], title = PropsBookMarkTitle[i], pid = PropsBookMarkNum[i], ver = 0,
        PropsCnt = PropsBookMarkPropsCnt[i].ToString(CultureInfo.InvariantCulture), canedit = PropsBookMarkEditable[i],
    }, false);

    /// <summary>Removes the bookmark picked for deletion, saves, and lists the rest.</summary>
    public void SharePropsDeleteBookmark()
    {
        var index = PropsBookMarkNum.IndexOf(DeletePID);
        if (index < 0 || index >= BookmarkCount) return;
        PropsBookMarkNum.RemoveAt(index);
        PropsBookMarkTitle.RemoveAt(index);
        PropsBookMarkAuthor.RemoveAt(index);
        PropsBookMarkPropsCnt.RemoveAt(index);
        PropsBookMarkEditable.RemoveAt(index);
        SettingManager.Instance.SaveSystem(true);
        RefreshBookmarkList();
    }

    /// <summary>
    /// Points at where the shown layout stands: a tall pillar there unless <paramref name="YajiOnly"/>, a flight to within 30 m of it
    /// when farther, and the arrow before the camera, which a second call takes away.
    /// </summary>
    public void SharePropsShowPosition(bool YajiOnly, float DestroyTime)
    {
        if (NowCanEdit && PropslistObjs.Count == 0) return;
        if (MarkedProp() is not { } target)
        {
            ButtonSetting.PlayButtonSoundBu();
            return;
        }

        if (!YajiOnly) MakePillar(target.Position);
        FlyNear(target);
        if (Yaji.OrNull() is { } arrow)
        {
            arrow.Destroy();
            Yaji = null;
            return;
        }

        MakeArrow(target, DestroyTime);
    }

    /// <summary>The prop to point at: the selected one, else the first, or the fifth of one layout; for a locked layout, its first.</summary>
    Transform? MarkedProp()
    {
        if (!NowCanEdit)
        {
            return SharePropsParent?.Owner.GetInChildren<ItemEquipPosemode>(true) is { } locked && locked.Transform.Parent == SharePropsParent
                ? locked.Transform
                : null;
        }

        var index = SelectedPropsNum.Count > 0 && SelectedPropsNum[0] >= 0 && SelectedPropsNum[0] < PropslistObjs.Count ? SelectedPropsNum[0]
            : NowPID == FifthPropLayout && PropslistObjs.Count > FifthProp ? FifthProp : 0;
        return PropslistObjs[index].OrNull()?.Transform;
    }

    void MakePillar(Vector3 at)
    {
        if (DeskObjManager.Instance?.GetObj(null, DeskObjManager.Type.Obj_Cylinder, false, 0, null, null, false, true) is not { } pillar) return;
        foreach (var collider in pillar.GetAllInChildren<Collider>(true)) collider.Enabled = false;
        foreach (var part in pillar.GetAllInChildren<Transform>(true)) part.Owner.Layer = MarkerLayer;
        pillar.Transform.Position = at;
        pillar.Transform.LocalScale = PillarScale;
        pillar.GetOrAdd<DestroyTimer>().SetTime(MarkerSeconds5, true);
        SharePropsPillar = pillar;
    }

    void FlyNear(Transform target)
    {
        if (World is not { } world || world.m_Character.OrNull() is not { } player) return;
        var distance = MathF.Round(Vector3.Distance(player.Transform.Position, target.Position));
        if (distance <= FlyNearMetres) return;
        var toward = Vector3.Normalize(target.Position - player.Transform.Position);
        var at = player.Transform.Position + toward * (distance - FlyNearMetres) + Vector3.Up * FlyRise;
        var facing = Quaternion.Look((target.Position - at).Flat);
        world.Teleport(at, facing);
        world.mainCamera.Transform.LookAt(target.Position);
        if (player.Get<Fly>() is { IsActive: false } fly) fly.StartAbility();
    }

    /// <summary>The arrow rides before the camera in a holder that turns to the layout; the model, drawn pointing down, is laid tip forward.</summary>
    void MakeArrow(Transform target, float seconds)
    {
        if (World is not { } world || DeskObjManager.Instance is not { } catalogue) return;
        var holder = new SceneObject("Yaji");
        holder.Transform.SetParent(world.mainCamera.Transform, false);
        holder.Transform.SetLocalPose(ArrowOffset, Quaternion.Identity);
        holder.Transform.LocalScale = Vector3.One * ArrowScale;
        if (catalogue.GetObj(holder.Transform, DeskObjManager.Type.YajirusiP, true, 0, null, null, false, true) is { } arrow)
        {
            foreach (var collider in arrow.GetAllInChildren<Collider>(true)) collider.Enabled = false;
            arrow.Transform.SetLocalPose(Vector3.Forward * ArrowHalfLength, Quaternion.Euler(-90, 0, 0));

            // Hung on the holder, the arrow keeps the size it had in the world; it takes the holder's.
            arrow.Transform.LocalScale = Vector3.One;
        }

        holder.Add(new LookAtUpdate { Target = target, ShowDistance = true, DestroyTimerNear = true, DestroyTime = seconds });
        Yaji = holder;
    }

    /// <summary>Half the arrow model's length, so that it turns about its middle.</summary>
    const float ArrowHalfLength = .5f;
}
