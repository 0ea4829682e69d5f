using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>
/// Shared layouts against the servers the game hosts: one account saves and publishes a slot; a second lists it, downloads it and
/// likes it; the first logs back in and deletes it from its own uploads.
/// </summary>
static class ShareProps
{
    const string Title = "分享用的小花园";
    const int Slot = 5;

    static CanvasCharaEditManager Overlay => CanvasCharaEditManager.Instance!;

    internal static void Answer(Player player, Func<bool> condition, string what) => player.WaitForThreads(condition, what, 30);

    static void Dismiss(Player player)
    {
        player.Click("知道了");
        player.Frames(2);
    }

    static void TypeInto(Player player, string field, string text)
    {
        player.Click(field);
        player.KeysDown(Key.Control);
        player.Press(Key.A);
        player.KeysUp(Key.Control);
        player.Type(text);
    }

    static void OpenAccount(Player player)
    {
        if (CanvasCharaEditManager.isActive) player.Press(Key.Escape);
        player.Press(Key.Escape);
        if (!player.CanClick("分享账号")) player.Click("系统设置");
        player.Click("分享账号");
    }

    internal static void MakeAccount(Player player, string name)
    {
        OpenAccount(player);
        if (player.CanClick("在这台设备上忘掉账号"))
        {
            player.Click("在这台设备上忘掉账号");
            player.Frames(3);
            if (player.CanClick("知道了")) Dismiss(player);
            if (!player.CanClick("创建账号")) OpenAccount(player);
        }

        TypeInto(player, "Field", name);
        player.Click("创建账号");
        Answer(player, () => player.Sees("账号创建好了！"), "the account is made");
        Dismiss(player);
        player.Press(Key.Escape);
        player.Frames(3);
    }

    internal static void OpenProps(Player player)
    {
        if (CanvasCharaEditManager.isActive) return;
        if (!player.CanClick("小道具")) player.Press(Key.Escape);
        player.Click("小道具");
        player.WaitUntil(() => CanvasCharaEditManager.isActive, "the overlay opens");
        player.Wait(.5f);
    }

    [Scenario("share-props")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.PlaceAt(Landmarks.BuildingGround.Position, 0);
        MakeAccount(player, "花园主人");
        var (ownerId, ownerPassword) = (SettingManager.yuaidhi!, SettingManager.pasu!);
        Publish(player);
        var pid = Overlay.LastUploadedPID;

        MakeAccount(player, "路过的同学");
        player.Expect(SettingManager.yuaidhi != ownerId, "a second account is in use");
        DownloadAndLike(player, pid);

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
        Answer(player, () => SettingManager.yuaidhi == ownerId, "the owner logs back in");
        if (player.CanClick("知道了")) Dismiss(player);
        player.Press(Key.Escape);
        DeleteOwn(player, pid);
    }

    static void Publish(Player player)
    {
        OpenProps(player);
        player.OnPage("形状");
        player.Pick("方块");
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
        Answer(player, () => Overlay.LastUploadedPID > 0 && player.Sees("上传完成"), "the upload is given an id");
        player.Expect(Overlay.LastUploadedPID >= 10_000_000, "the id has eight digits or more");
        player.Shot("published");
        Dismiss(player);
    }

    static void DownloadAndLike(Player player, long pid)
    {
        OpenProps(player);
        player.OnPage("形状");
        player.OnPage("分享的布置");
        Answer(player, () => Overlay.SharePropsListScroll is { } list && list._data.Exists(row => row.pid == pid), "the list shows the published layout");
        player.Wait(.5f);
        player.Shot("listed");
        player.Expect(player.Sees(Title) && player.Sees("花园主人"), "the row shows its title and author");
        player.Click("下载");
        Answer(player, () => !Overlay.isLoading && Overlay.NowPID == pid && Overlay.PropslistObjs.Count == 2, "the layout is downloaded and placed");
        player.Expect(Overlay.SharePropsListWindow is not { Active: true }, "the list closes once the layout is placed");
        player.Wait(.5f);
        player.OnPage("点赞");
        Answer(player, () => player.Sees("点赞成功！"), "the like is counted");
        player.Expect(Overlay.PropsLikeButton is not { Active: true }, "the like button goes once it has been used");
        player.Shot("liked");

        // What "--props" on the command line sets: the next world fetches the layout by itself.
        SettingManager.LaunchProps = pid;
        player.Press(Key.Escape);
        player.WaitUntil(() => !player.Sees("分享的布置"), "the edit window closes first");
        player.ReturnToTitle();
        player.StartNewGame();
        Answer(player, () => Overlay is { isLoading: false, NowPID: var shown } && shown == pid && Overlay.PropslistObjs.Count == 2,
            "a layout named at launch is downloaded in the new world");
        player.Shot("launch-download");
    }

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
        Answer(player, () => Overlay.SharePropsListScroll is { } list && list._data.Count == 0 && !player.Sees("正在连接"), "the deleted layout leaves the list");
        player.Shot("deleted");
    }
}
