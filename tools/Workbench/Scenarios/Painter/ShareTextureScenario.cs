/*
 * Tests sharing from end to end through the painter's windows: accounts, uploads, paging, likes,
 * collecting, editing and downloads. ShareATexture is the long run, in which later parts depend on
 * what earlier ones left on the server and on disk; SecondWindow, for one, expects a file
 * downloaded before it. Answers from the server arrive at their own pace, so steps wait through
 * Answer for the list data to change before they go on. Cells and rows are looked up again by name
 * for each click, since the lists are laid out anew as pages and pictures arrive. MakeAccount and
 * PaintAndUpload can also be called from outside.
 */
using Chimetown.Game.TexturePainter;

namespace Chimetown.Workbench;

/// <summary>Sharing textures through the painter's list, against the server the game hosts, with two accounts.</summary>
static class ShareTextureScenario
{
    static EditorTextureScene Painter => EditorTextureScene.Instance;

    static EditorTextureHttpLayout List => Painter.mEditorTextureHttpLayout;

    /// <summary>
    /// For conditions that depend on work on other threads, such as a server call; the limit of 30
    /// leaves room for a slow answer.
    /// </summary>
    static void Answer(Player player, Func<bool> condition, string what) => player.WaitForThreads(condition, what, 30);

    /// <summary>Makes an account through the settings' account window.</summary>
    internal static void MakeAccount(Player player, string name)
    {
        // After ForgetAccount the account window is still open with this button showing, and
        // opening the menu again would get in the way.
        if (!player.CanClick("创建账号")) OpenAccountWindow(player);

        player.WaitToSee("起一个昵称");
        player.Click("Field");
        player.Type(name);
        player.Click("创建账号");
        player.WaitForThreads(() => player.Sees("账号创建好了！"), "the account is made", 30);
        player.Click("知道了");
        player.Frames(2);
        // The account window may lie above one or more menus, so Escape is pressed only while a
        // menu button can still be clicked, three times at the most. A press too many would open
        // the menu again.
        for (var i = 0; i < 3 && (player.CanClick("返回游戏") || player.CanClick("继续游戏")); i++) player.Press(Key.Escape);
        player.WaitUntil(() => player.IsPlaying, "back in the world");
    }

    static void OpenAccountWindow(Player player)
    {
        player.Press(Key.Escape);
        player.WaitUntil(() => player.CanClick("系统设置") || player.CanClick("分享账号"), "the menu opens");
        // The account button may be on the menu itself or one level down in the settings, so the
        // settings are opened only when it isn't there yet.
        if (!player.CanClick("分享账号")) player.Click("系统设置");
        player.Frames(3);
        AccountButton(player);
    }

    static void AccountButton(Player player) => player.Click("分享账号");

    /// <summary>
    /// Leaves the account window open, and MakeAccount goes on from there.
    /// </summary>
    static void ForgetAccount(Player player)
    {
        OpenAccountWindow(player);
        player.Click("在这台设备上忘掉账号");
        player.WaitUntil(() => string.IsNullOrEmpty(SettingManager.yuaidhi), "the account is forgotten");
    }

    static void OpenList(Player player)
    {
        player.Press(Key.F7);
        player.WaitToSee("贴图列表");
        // An empty list is a valid result for a player with no textures, so it is accepted once no
        // page is pending; a list with any entry is accepted at once.
        Answer(player, () => List.mDataList.Count > 0 || player.Sees("我画的贴图") && !List.PagePending, "the first lists come");
        player.Frames(3);
    }

    /// <summary>
    /// Draws a line across one row from 10 to 90 percent of the width, which is column 3 to column
    /// 28 of 32. The colour follows the row, wrapping at 24, so different rows below 24 use
    /// different swatches.
    /// </summary>
    static void Paint(Player player, int row)
    {
        var rect = Painter.mEditorTextureLayout.mTemporaryAreaImage.Widget.ScreenRect;
        var (from, to) = (rect.Min + new Vector2(.1f, (row + .5f) / 32) * rect.Size, rect.Min + new Vector2(.9f, (row + .5f) / 32) * rect.Size);
        player.Click($"Color{row % 24}");
        player.Drag(from, to, frames: 6);
    }

    static void Save(Player player, string name)
    {
        player.Click("保存");
        player.WaitToSee("给这张贴图起个名字");
        // Replaces whatever name the field holds, which matters when the same picture is saved
        // several times under new names.
        player.TypeInto("NameInput", name);
        player.Click("SaveTexture");
        player.WaitToSee("保存成功");
        player.Click("确定");
        player.WaitUntil(() => !player.Sees("保存成功"), "the message closes");
    }

    /// <summary>
    /// Searches the list's data and not what is on the screen, so it also finds cells that are
    /// scrolled out of view. A missing name fails the run.
    /// </summary>
    static TextureCellData Cell(string name) => List.mDataList.Find(cell => cell.mFileName == name)
        ?? throw new WorkbenchFailure($"no cell named {name} is in the list");

    /// <summary>
    /// Clicks the cell of the list that shows a name, until it is chosen: a page or picture that arrives lays the cells out
    /// again, and a click in that frame meets none.
    /// </summary>
    static void Choose(Player player, string name)
    {
        for (var attempt = 0; attempt < 20 && List.getSelectData()?.mFileName != name; attempt++)
        {
            // The item is looked up afresh on each attempt, because a new layout may have moved it
            // or given it to another texture.
            player.WaitUntil(() => FindItem(name) is not null, $"the cell of {name} is in view");
            player.ClickAt(FindItem(name)!.Widget.ScreenRect.Center + new Vector2(0, 30));
            player.Frames(2);
        }

        player.Expect(List.getSelectData()?.mFileName == name, $"{name} is chosen");
    }

    /// <summary>
    /// Finds only items that are on the screen and active; null means that the name is scrolled
    /// away or not laid out yet, and callers wait or scroll.
    /// </summary>
    static TextureItemBase? FindItem(string name)
    {
        foreach (var item in UiQuery.Showing<TextureItemBase>())
            if (item.Owner.Active && item.getData()?.mFileName == name) return item;
        return null;
    }

    static void ClickInCell(Player player, string name, string button)
    {
        Answer(player, () => FindItem(name)?.Owner.FindDeep(button) is { Active: true }, $"the {button} of {name} shows");
        player.Frames(2);
        // Looked up a second time after the two frames, since the place found while waiting may no
        // longer be right.
        player.ClickAt(FindItem(name)!.Owner.FindDeep(button)!.Require<Widget>().ScreenRect.Center);
    }

    static EditorTextureFrontLayout Front => Painter.mEditorTextureFrontLayout!;

    /// <summary>Clicks the row of the second window that shows a name, until it is the selection.</summary>
    static void ChooseRow(Player player, string name)
    {
        TextureScrollerViewBase[] views = [Front.mScrollerViewLocal, Front.mScrollerViewUpload, Front.mScrollerViewCollect, Front.mScrollerViewWorld];
        // The window has four lists and shows them in turn. Rows of inactive lists are left out,
        // so a texture that is in several of them is found only in the one now open.
        TextureCellViewBase? Row() => views.Where(view => view.Owner.Active).SelectMany(view => view.mScroller.Showing)
            .Select(shown => shown.Row.Get<TextureCellViewBase>()).FirstOrDefault(row => row?.getData()?.mFileName == name);
        for (var attempt = 0; attempt < 20 && Front.getSelectData()?.mFileName != name; attempt++)
        {
            player.WaitUntil(() => Row() is not null, $"the row of {name} is in view");
            // Aims left of the row's middle, and tries again as long as the selection hasn't
            // changed, up to 20 times.
            player.ClickAt(Row()!.Owner.Require<Widget>().ScreenRect.Center - new Vector2(120, 0));
            player.Frames(2);
        }

        player.Expect(Front.getSelectData()?.mFileName == name, $"{name} is chosen in the second window");
    }

    static bool PreviewShows(Func<PackedColor, bool> pixel) => Front.mShowTexture!.Pixels.Any(pixel);

    /// <summary>The 我的贴图 window: a local texture previewed, uploaded and edited; a published one previewed and kept as a file.</summary>
    static void SecondWindow(Player player, string published)
    {
        // Nothing is painted on this picture. A new canvas already carries the dashed cross, and
        // that is what gives the preview below its pixels that are not white.
        player.Click("新建贴图");
        Save(player, "小林的新画");
        player.Click("我的贴图");
        Answer(player, () => Front.IsShown && Front.mScrollerViewLocal.mDataList.Exists(cell => cell.mFileName == "小林的新画"), "the second window lists the local texture");
        ChooseRow(player, "小林的新画");
        Answer(player, () => PreviewShows(static pixel => pixel != new PackedColor(255, 255, 255)), "the preview shows the chosen picture");
        player.Shot("second-window-local");
        player.Click("UploadButton");
        player.WaitToSee("上传后无法修改");
        player.Click("确定");
        player.WaitToSee("上传成功");
        player.Click("确定");
        // An upload moves the texture from the local list to the uploads, so both lists are
        // checked, this one for its absence.
        Answer(player, () => !Front.mScrollerViewLocal.mDataList.Exists(cell => cell.mFileName == "小林的新画"), "the uploaded texture leaves the local list");

        player.Click("我的上传");
        Answer(player, () => Front.mScrollerViewUpload.mDataList.Exists(cell => cell.mFileName == "小林的新画"), "the upload is among the player's uploads");
        player.Frames(10);
        player.Shot("second-window-uploads");

        player.Click("HttpListButton");
        // The first page holds ten entries; waiting until none is pending keeps the scrolling
        // below from running into a page still on its way.
        Answer(player, () => Front.mScrollerViewWorld.mDataList.Count >= 10 && !Front.mScrollerViewWorld.PagePending, "the published list in the second window");
        player.Expect(player.CanClick("下载到文件") && !player.CanClick("开始编辑"), "a shared texture offers a file, not editing");
        // The wheel acts on what is under the pointer, so the pointer must be over the list before
        // it scrolls.
        player.PointAt(Front.mScrollerViewWorld.mScroller.View.Owner.Require<Widget>().ScreenRect.Center);
        for (var i = 0; i < 6 && Front.mScrollerViewWorld.mDataList.Count <= 10; i++)
        {
            player.Scroll(-6);
            player.Frames(3);
        }

        Answer(player, () => Front.mScrollerViewWorld.mDataList.Count > 10 && !Front.mScrollerViewWorld.PagePending, "the last row brings the next page");
        // Scrolls back to the top, because ChooseRow waits for the row to be in view and doesn't
        // scroll by itself.
        player.Scroll(30);
        ChooseRow(player, published);
        Answer(player, () => PreviewShows(static pixel => pixel != new PackedColor(255, 255, 255)), "the preview shows the published picture");
        player.Frames(10);
        player.Shot("second-window-published");
        player.Click("下载到文件");
        // ShareATexture has already downloaded this texture, so the question about a file of the
        // same name is certain to come. Called without that download, this wait would fail.
        player.WaitToSee("检测到本地有同名文件，是否覆盖？");
        player.Click("确定");
        player.WaitToSee("下载成功");
        player.Click("确定");

        player.Click("SelfListButton");
        player.Click("Close");
        player.WaitUntil(() => !Front.IsShown, "the second window closes");
    }

    /// <summary>Paints a texture, saves it and uploads it from the 我的贴图 window; its texture id on the server.</summary>
    internal static int PaintAndUpload(Player player, string name)
    {
        // Needs a player in the town with an account. It ends in the town again, so it can be
        // called several times.
        OpenList(player);
        player.Click("新建贴图");
        // Paints rows 4, 10, 16 and 22.
        for (var row = 4; row < 28; row += 6) Paint(player, row);
        Save(player, name);
        player.Click("我的贴图");
        ChooseRow(player, name);
        player.Click("UploadButton");
        player.WaitToSee("上传后无法修改");
        player.Click("确定");
        Answer(player, () => player.Sees("上传成功"), "the painted texture is uploaded");
        player.Click("确定");
        player.Click("我的上传");
        Answer(player, () => Front.mScrollerViewUpload.mDataList.Exists(cell => cell.mFileName == name), "the upload is listed");
        // The id is given by the server and is read from the upload list, which must therefore
        // hold the new entry and still be open.
        var id = Front.mScrollerViewUpload.mDataList.Find(cell => cell.mFileName == name)!.mTextureResources!.textureId;
        player.Click("Close");
        player.Click("返回");
        // The question about unsaved changes may or may not come up here, so it is answered only
        // if it shows.
        if (player.CanClick("确定")) player.Click("确定");
        player.WaitUntil(() => !Scenes.IsLoaded("EditorTexture") && player.IsPlaying, "the painter closes");
        return id;
    }

    [Scenario("share-a-texture")]
    static void ShareATexture(Player player)
    {
        player.StartNewGame();
        MakeAccount(player, "画画的小林");
        OpenList(player);
        player.Click("新建贴图");
        // One more than a page of ten, so that the published list needs a second page.
        const int Count = 11;
        for (var i = 0; i < Count; i++)
        {
            // Rows 2, 4 and so on up to 22. The picture isn't cleared in between, so each saved
            // texture has one line more than the one before.
            Paint(player, i * 2 + 2);
            Save(player, $"小林的画{i + 1}");
        }

        player.Click("TextureList");
        player.Click("我画的贴图");
        Answer(player, () => List.mDataList.Count == Count, "the own list shows the local textures");
        player.Shot("own-local");
        for (var i = 0; i < Count; i++)
        {
            var name = $"小林的画{i + 1}";
            // From the seventh cell on the list has to be scrolled, because ClickInCell can reach
            // only a cell that is on the screen.
            if (i >= 6) player.Scroll(-3);
            ClickInCell(player, name, "UploadBtn");
            // The cell stays in this list after the upload but changes its kind, and that change
            // is the sign that the server has answered.
            Answer(player, () => Cell(name).mEnum == TEXTURECELLDATATYPE.LOCALUPLOAD, $"{name} is uploaded");
            player.WaitToSee("上传成功");
            player.Click("确定");
        }

        player.Expect(Cell("小林的画1").mTextureResources is { likeNumber: 0, collectNumber: 0 }, "an upload starts with counts of 0");
        player.Expect(!DataFolder.Exists(GameDefine.TEXTURE_SAVE_PATH + "小林的画1.png"), "an uploaded texture's local files go");
        player.Shot("own-uploaded");

        player.Click("全部贴图");
        Answer(player, () => List.mDataList.Count == 10 && !List.PagePending, "the first page of ten");
        // Scrolls only until the second page has begun to arrive, six times at the most; the wait
        // below then requires all eleven.
        for (var i = 0; i < 6 && List.mDataList.Count <= 10; i++)
        {
            player.Scroll(-6);
            player.Frames(3);
        }

        Answer(player, () => List.mDataList.Count == Count, "scrolling to the end brings the next page");
        player.Shot("published");

        var first = List.mDataList[0].mFileName;
        // The count is remembered and compared relatively, one up and then back to the same
        // number, so the check doesn't depend on where it starts.
        var likes = List.mDataList[0].mTexturePublishes!.likeNumber;
        player.Scroll(20);
        ClickInCell(player, first, "LikeBtn");
        Answer(player, () => List.mDataList[0].mTexturePublishes!.likeNumber == likes + 1, "a like counts one more");
        ClickInCell(player, first, "LikeCancelBtn");
        Answer(player, () => List.mDataList[0].mTexturePublishes!.likeNumber == likes, "taking it back counts one less");
        ClickInCell(player, first, "CollectBtn");
        Answer(player, () => Painter.hasCollectData(List.mDataList[0].mTexturePublishes!), "collected");
        player.Shot("liked-and-collected");

        player.Click("我的收藏");
        // Exactly one is expected because this new account has collected nothing else; cancelling
        // must then empty the list.
        Answer(player, () => List.mDataList.Count == 1, "the collected list holds it");
        ClickInCell(player, first, "CollectCancelBtn");
        Answer(player, () => List.mDataList.Count == 0, "cancelling in the collected list removes the cell");

        player.Click("全部贴图");
        Answer(player, () => List.mDataList.Count == 10, "the published list again");
        Choose(player, first);
        player.Click("开始编辑");
        // A published texture counts as unsaved as soon as it is opened, before any stroke. The
        // save window is then looked at for its name and closed without saving.
        Answer(player, () => Painter.mSave && !List.IsShown, "a published texture opens to edit");
        player.Click("保存");
        player.WaitToSee(first);
        player.Click("CloseSave");
        player.Shot("editing-published");

        player.Click("TextureList");
        player.Click("全部贴图");
        Answer(player, () => List.mDataList.Count == 10, "the published list once more");
        Choose(player, first);
        player.Click("下载到文件");
        player.WaitToSee("下载成功");
        player.Click("确定");
        // The file name comes from the cell's data and not from the title alone, so the check asks
        // the painter for the same name that the download uses.
        var file = EditorTextureScene.DownloadName(Cell(first))!;
        player.Expect(DataFolder.Exists(GameDefine.TEXTURE_DOWNLOAD_PATH + file + ".png") && DataFolder.Exists(GameDefine.TEXTURE_DOWNLOAD_PATH_LARGE + file + ".png"),
            "both pictures are kept as files");
        player.Click("下载到文件");
        player.WaitToSee("检测到本地有同名文件，是否覆盖？");
        player.Shot("download-over");
        player.Click("确定");
        player.WaitToSee("下载成功");
        player.Click("确定");
        // Must follow the download above, whose file it expects to find, and adds a twelfth
        // texture to the published list.
        SecondWindow(player, first);
        player.Click("返回");
        if (player.CanClick("确定")) player.Click("确定");
        player.WaitUntil(() => !Scenes.IsLoaded("EditorTexture"), "the painter closes");

        // Another player sees the same gallery and keeps a copy of its own.
        ForgetAccount(player);
        MakeAccount(player, "看画的小美");
        OpenList(player);
        // Twelve textures are published by now, but the list still opens with one page of ten.
        Answer(player, () => List.mDataList.Count == 10, "the other player's gallery");
        Choose(player, first);
        player.Click("下载到文件");

        // The first player's copy is on this same machine, so the painter asks before it replaces it.
        player.WaitToSee("检测到本地有同名文件，是否覆盖？");
        player.Click("确定");
        player.WaitToSee("下载成功");
        player.Click("确定");
        player.Expect(DataFolder.Exists(GameDefine.TEXTURE_DOWNLOAD_PATH + EditorTextureScene.DownloadName(Cell(first)) + ".png"), "downloaded into the other account");
    }
}
