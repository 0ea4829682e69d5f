/*
 * Drives the running game through the sharing windows and judges each step by what the screen, the
 * overlay and the saved account settings then hold. Play carries the owner's credentials, the
 * published id and a locked layout's id from step to step. The steps depend on their order: the
 * second like is refused because the first was given earlier, and deletion comes last because the
 * download steps need the layout. Several helpers also start from the window that the step before
 * left open. The account, overlay and waiting helpers serve the seeds scenario too.
 */
using Chimetown.Content.Town;
using Chimetown.Desktop;
using Chimetown.Services.Sharing;

namespace Chimetown.Workbench;

/// <summary>
/// Shared layouts against the servers the game hosts: one account saves and publishes a slot with its thumbnail; a second pages
/// through everyone's, downloads it, likes it twice, bookmarks it twice, fetches it and a locked one by typed id, and has one
/// named at launch; the first logs back in and deletes it from its own uploads.
/// </summary>
static class ShareProps
{
    /// <summary>
    /// Typed when the slot is published, then looked for in the second account's list to recognise
    /// the row.
    /// </summary>
    const string Title = "分享用的小花园";
    const int Slot = 5;

    /// <summary>
    /// Looked up at each use, so no step holds on to an overlay while Launch goes back to the title
    /// and starts another world.
    /// </summary>
    static CanvasCharaEditManager Overlay => CanvasCharaEditManager.Instance!;

    /// <summary>
    /// Polls the condition for up to 30 seconds, as the servers answer in their own time and not
    /// after a set number of frames.
    /// </summary>
    internal static void Answer(Player player, Func<bool> condition, string what) => player.WaitForThreads(condition, what, 30);

    static void Dismiss(Player player)
    {
        player.Click("知道了");
        player.Frames(2);
    }


    /// <summary>
    /// Reaches the account window from the world or from the props overlay, which takes an Escape
    /// of its own before the one for the menu.
    /// </summary>
    static void OpenAccount(Player player)
    {
        if (CanvasCharaEditManager.isActive) player.Press(Key.Escape);
        player.Press(Key.Escape);
        // The settings page may already be the current one, and then the account button can be
        // clicked directly.
        if (!player.CanClick("分享账号")) player.Click("系统设置");
        player.Click("分享账号");
    }

    /// <summary>
    /// Leaves the device with a new account under this name and the windows closed. An account
    /// already in use is forgotten first, because the creation form is needed.
    /// </summary>
    internal static void MakeAccount(Player player, string name)
    {
        OpenAccount(player);
        // Skipped on a device without an account. In Play the first call passes it by and the
        // second one enters, since the owner's account is still stored.
        if (player.CanClick("在这台设备上忘掉账号"))
        {
            player.Click("在这台设备上忘掉账号");
            player.Frames(3);
            if (player.CanClick("知道了")) Dismiss(player);
            // Forgetting may leave the creation form on screen or not, so the window is opened
            // again only if the button is missing.
            if (!player.CanClick("创建账号")) OpenAccount(player);
        }

        player.TypeInto("Field", name);
        player.Click("创建账号");
        Answer(player, () => player.Sees("账号创建好了！"), "the account is made");
        Dismiss(player);
        player.Press(Key.Escape);
        player.Frames(3);
    }

    /// <summary>
    /// Does nothing when the overlay is already active, so a step may call it without knowing what
    /// the one before left open.
    /// </summary>
    internal static void OpenProps(Player player)
    {
        if (CanvasCharaEditManager.isActive) return;
        if (!player.CanClick("小道具")) player.Press(Key.Escape);
        player.Click("小道具");
        player.WaitUntil(() => CanvasCharaEditManager.isActive, "the overlay opens");
        player.Wait(.5f);
    }

    [Scenario("share-layouts")]
    static void Play(Player player)
    {
        // The townsfolk's layouts fill more than one page.
        ShareSeed.Plant(Stage.Services!.Database, HostedServices.Seed, DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        player.StartNewGame();
        player.PlaceAt(Landmarks.BuildingGround.Position, 0);
        MakeAccount(player, "花园主人");
        // Copied before the second MakeAccount replaces the stored account; the login at the end
        // needs both values.
        var (ownerId, ownerPassword) = (SettingManager.yuaidhi!, SettingManager.pasu!);
        Publish(player);
        var pid = Overlay.LastUploadedPID;

        MakeAccount(player, "路过的同学");
        player.Expect(SettingManager.yuaidhi != ownerId, "a second account is in use");
        var locked = Pages(player);
        DownloadLikeAndBookmark(player, pid);
        ByTypedId(player, pid, locked);
        Launch(player, pid);

        // The owner's id and password, as the account window's copy button would have put them on the clipboard.
        Host.WriteClipboard($"ID&PASS:{ownerId},{ownerPassword},");
        OpenAccount(player);
        player.Click("在这台设备上忘掉账号");
        player.Frames(3);
        if (player.CanClick("知道了")) Dismiss(player);
        if (!player.CanClick("已有账号，去登录")) OpenAccount(player);
        player.Click("已有账号，去登录");
        player.Click("粘贴 ID 和密码");
        player.Click("登录");
        // The stored id changing back to the owner's proves the login, whichever message is on
        // screen.
        Answer(player, () => SettingManager.yuaidhi == ownerId, "the owner logs back in");
        if (player.CanClick("知道了")) Dismiss(player);
        player.Press(Key.Escape);
        DeleteOwn(player, pid);
    }

    /// <summary>
    /// Leaves LastUploadedPID set for Play to read, and needs an account, without which the publish
    /// button is not expected.
    /// </summary>
    static void Publish(Player player)
    {
        OpenProps(player);
        player.OnPage("形状");
        player.Pick("方块");
        // The player moves two units between the two uses of the block, so the pieces stand apart.
        // Later downloads of this layout expect exactly two objects.
        player.PlaceAt(Landmarks.BuildingGround.Position + new Vector3(2, 0, 0), 0);
        player.Click("方块");
        while (Overlay.SaveSlotNum != Slot) player.OnPage("下一个");
        player.OnPage("保存");
        player.WaitToSee("给这个存档位的布置起个名字：");
        player.Click("InputPropsTitle");
        player.Type(Title);
        player.Expect(player.CanClick("SaveAndPublishBtn"), "with an account the window offers to publish");
        player.Shot("save-and-publish");
        player.Click("SaveAndPublishBtn");
        // Both are required: the id shows that the server accepted the layout, the text that the
        // window has finished.
        Answer(player, () => Overlay.LastUploadedPID > 0 && player.Sees("上传完成"), "the upload is given an id");
        player.Expect(Overlay.LastUploadedPID >= 10_000_000, "the id has eight digits or more");
        player.Expect(player.Sees(Overlay.LastUploadedPID.ToString(System.Globalization.CultureInfo.InvariantCulture)), "the id is shown");
        player.Shot("published");
        Dismiss(player);

        // The thumbnail's address is awaited separately from the id, since the upload can report
        // completion before it is set.
        Answer(player, () => Overlay.LastThumbnailUrl is not null, "the thumbnail is stored");
        using HttpClient client = new(new SocketsHttpHandler { UseProxy = false });
        using HttpRequestMessage request = new(HttpMethod.Get, Overlay.LastThumbnailUrl);
        ServiceKey.Sign(request);
        using var reply = client.Send(request);
        var png = reply.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult();
        // The one-pixel size is only a start; a successful decode has to bring the width to 1024.
        Texture thumbnail = new(1, 1);
        player.Expect(thumbnail.TryDecode(png) && thumbnail.Width == 1024, "the thumbnail is a picture 1024 wide");
    }

    /// <summary>Everyone's list, 30 a page, and the next page past them; the id of a locked layout that one of them lists.</summary>
    static long Pages(Player player)
    {
        OpenProps(player);
        player.OnPage("形状");
        player.OnPage("分享的布置");
        Answer(player, () => Overlay.SharePropsListScroll is { } list && list._data.Count == 30, "the first page holds 30 layouts");
        // The ids are gathered into a set before paging, because the list's rows are about to
        // change.
        var first = Overlay.SharePropsListScroll!._data.Select(row => row.pid).ToHashSet();
        // Zero stands for no locked layout on this page; the second page is then searched as well.
        var locked = Overlay.SharePropsListScroll._data.Find(row => !row.canedit)?.pid ?? 0;
        player.Click("下一页");
        // A single id from the first page keeps this false, so neither the old rows nor an
        // overlapping page can pass for the next one.
        Answer(player, () => Overlay.SharePropsListScroll is { } list && list._data.Count > 0 && !list._data.Exists(row => first.Contains(row.pid)),
            "the next page shows the layouts past the thirtieth");
        player.Wait(.5f);
        player.Shot("second-page");
        if (locked == 0) locked = Overlay.SharePropsListScroll._data.Find(row => !row.canedit)?.pid ?? 0;
        player.Expect(locked > 0, "the lists show a locked layout");
        player.Expect(player.Sees(SharedListScroller.CellView.NGstr) && player.Sees(SharedListScroller.CellView.OKstr), "rows say whether they may be edited");
        player.Click("上一页");
        // The next step looks for the published layout without paging, so the list has to be back
        // on its first page.
        Answer(player, () => Overlay.SharePropsListScroll is { } list && list._data.Count == 30, "back on the first page");
        return locked;
    }

    /// <summary>
    /// Expects the shared list to be open on the page that holds the layout, as Pages leaves it.
    /// </summary>
    static void DownloadLikeAndBookmark(Player player, long pid)
    {
        Answer(player, () => Overlay.SharePropsListScroll is { } list && list._data.Exists(row => row.pid == pid), "the list shows the published layout");
        player.Wait(.5f);
        player.Shot("listed");
        player.Expect(player.Sees(Title) && player.Sees("花园主人"), "the row shows its title and author");
        // Rows are reused as the list scrolls, so the button is the one of the row that shows the layout.
        var download = UiQuery.Showing<Button>()
            .First(button => button.GetInParents<SharedListScroller.CellView>(true) is { } cell && cell.DLB == button && cell.longs?.longnum == pid);
        // Clicked by position because every row has a download button with the same label, and the
        // label alone could pick another layout.
        player.ClickAt(download.Widget.ScreenRect.Center);
        // The id alone is not enough: loading must have ended and both published blocks must stand
        // in the world.
        Answer(player, () => !Overlay.isLoading && Overlay.NowPID == pid && Overlay.PropslistObjs.Count == 2, "the layout is downloaded and placed");
        player.Expect(Overlay.SharePropsListWindow is not { Active: true }, "the list closes once the layout is placed");
        player.Wait(.5f);
        player.OnPage("点赞");
        Answer(player, () => player.Sees("点赞成功！"), "the like is counted");
        // The pattern accepts a missing button as well as an inactive one.
        player.Expect(Overlay.PropsLikeButton is not { Active: true }, "the like button goes once it has been used");
        player.Shot("liked");

        player.Click("收藏");
        player.WaitToSee("已加入收藏。");
        player.Click("收藏");
        player.WaitToSee("已经收藏过了。");
        // Counts this id's entries in the stored bookmarks, so a duplicate gives 2 and fails even
        // if the message was right.
        player.Expect(CanvasCharaEditManager.PropsBookMarkNum.Count(each => each == pid) == 1, "a repeated bookmark is not kept twice");
        player.Shot("bookmarked-twice");
        player.OnPage("分享的布置");
        // The path singles out the list panel's bookmark tab from the button of the same label
        // that was clicked above to add a bookmark.
        player.Click("SharePropsPanelButtons/收藏");
        Answer(player, () => Overlay.SharePropsListScroll is { } list && list._data.Count == 1 && list._data[0].pid == pid, "the bookmarks list the layout");
        player.Wait(.5f);
        player.Shot("bookmarks");
    }

    /// <summary>The id panel: the same layout again, where a second like is refused, and a locked one from the seeds.</summary>
    static void ByTypedId(Player player, long pid, long locked)
    {
        Download(player, pid);
        player.OnPage("点赞");
        // Refused because this same account liked the layout in DownloadLikeAndBookmark.
        Answer(player, () => player.Sees("你已经给这个布置点过赞了。"), "a second like is refused");
        player.Shot("liked-twice");
        Dismiss(player);

        Download(player, locked);
        player.Expect(!Overlay.NowCanEdit, "a layout shared as not editable loads locked");
        player.Shot("locked");
        player.OnPage("收起");
        player.WaitUntil(() => Overlay.NowCanEdit, "putting the locked layout away frees the props");
    }

    /// <summary>
    /// Works from the world, the overlay or the open list: each window is opened only if the next
    /// button cannot be clicked yet.
    /// </summary>
    static void Download(Player player, long pid)
    {
        if (!player.CanClick("输入编号"))
        {
            OpenProps(player);
            if (!player.CanClick("分享的布置")) player.OnPage("形状");
            player.OnPage("分享的布置");
        }

        player.Click("输入编号");
        player.TypeInto("InputPID", pid.ToString(System.Globalization.CultureInfo.InvariantCulture));
        player.Click("查看");
        Answer(player, () => player.CanClick("下载"), "the typed id is looked up");
        // NowPID still names the layout loaded before. Typing the published id again gives
        // "typed-again", while the locked one gives "typed-id".
        player.Shot("typed-" + (pid == Overlay.NowPID ? "again" : "id"));
        player.Click("下载");
        // Any number of objects above zero will do, since a seeded layout need not have the two
        // blocks of the published one.
        Answer(player, () => !Overlay.isLoading && Overlay.NowPID == pid && Overlay.PropslistObjs.Count > 0, $"layout {pid} is downloaded by its id");
        player.Wait(.5f);
    }

    /// <summary>What "--props" on the command line sets: the next world fetches the layout by itself.</summary>
    static void Launch(Player player, long pid)
    {
        // Set before the new game starts, because the world reads it as it comes up.
        SettingManager.LaunchProps = pid;
        player.Press(Key.Escape);
        player.WaitUntil(() => !player.Sees("分享的布置"), "the edit window closes first");
        player.ReturnToTitle();
        player.StartNewGame();
        // The pattern is false while no overlay exists, so the wait can run through the change of
        // worlds without touching a null instance.
        Answer(player, () => Overlay is { isLoading: false, NowPID: var shown } && shown == pid && Overlay.PropslistObjs.Count == 2,
            "a layout named at launch is downloaded in the new world");
        player.WaitUntil(() => player.IsPlaying, "the new world shows");
        player.Wait(1);
        player.Shot("launch-download");
    }

    /// <summary>
    /// Needs the owner logged in, since the list it opens holds the current account's uploads.
    /// </summary>
    static void DeleteOwn(Player player, long pid)
    {
        OpenProps(player);
        player.OnPage("分享的布置");
        player.Frames(5);
        player.Click("我分享的");
        Answer(player, () => Overlay.SharePropsListScroll is { } list && list._data.Exists(row => row.pid == pid), "the owner's list shows the layout");
        player.Wait(.5f);
        player.Shot("mine");
        player.Click("删除");
        player.Click(Localize.FindButton("OK"));
        // An empty list could also be one that is still loading, so the connecting message must be
        // gone too.
        Answer(player, () => Overlay.SharePropsListScroll is { } list && list._data.Count == 0 && !player.Sees("正在连接"), "the deleted layout leaves the list");
        player.Shot("deleted");
    }
}
