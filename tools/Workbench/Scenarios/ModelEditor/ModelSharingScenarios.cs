/*
 * Plays model sharing through keys and clicks as a player would, then checks the lists and objects
 * behind the screens. Both scenarios plant the seed, start a new game and make an account, then go
 * through OpenEditor, OpenPublished and Leave in that order, since each helper waits for the state
 * that the next one reads. ModelLists stays with the editor's lists and ends with a second
 * account; PlaceAModel goes on through OpenCustomTab and Place, then restarts into FromCache,
 * which lives on what the first run left behind. The editor's objects are looked up through static
 * properties, not held.
 */
using Chimetown.Desktop;
using Chimetown.Services.Sharing;

namespace Chimetown.Workbench;

/// <summary>The model editor's lists, likes and collects, and the player's own and collected models placed in build mode.</summary>
static class ModelSharingScenarios
{
    /// <summary>
    /// Looked up on each use, because ModelLists opens the editor twice and a kept reference would
    /// still point to the first one.
    /// </summary>
    static EditorModelScene Scene => EditorModelScene.Instance;

    /// <summary>
    /// Use it after OpenEditor, whose first wait ends when mLayoutEditorModel is set; before that
    /// the null is merely silenced here.
    /// </summary>
    static EditorModelLayoutEditorModel Layout => Scene.mLayoutEditorModel!;

    static EditorModelBtnGroupWindow Windows => Layout.mBtnGroupWindow!;

    static void OpenEditor(Player player)
    {
        player.Press(Key.F6);
        player.WaitUntil(() => EditorModelScene.Current is { mLayoutEditorModel: not null }, "the model editor opens");
        // Must follow the wait above, as the condition itself goes through Layout.
        player.WaitForThreads(() => Layout.HasToken == true, "the token comes", 30);
        player.WaitToSee("保存");
    }

    static EditorModelViewPublish Published => Windows.mPublicMenuWindow!.mPublishView!;

    static void OpenPublished(Player player)
    {
        player.Click("模型广场");
        // Ten items make a full page, so this wait cannot end on servers without the seed.
        player.WaitForThreads(() => Published.mItemDataList.Count >= 10, "the first page of published models comes", 30);
        player.Frames(3);
    }

    static void Leave(Player player)
    {
        // The question about leaving does not come every time, so two frames pass for it to show
        // and it is answered only if seen.
        player.Click("返回");
        player.Frames(2);
        if (player.Sees(EditorModelLayoutEditorModel.ExitQuestion)) player.Click("TipChoiceYes");
        player.WaitUntil(() => EditorModelScene.Current is null && player.IsPlaying, "back in the town");
    }

    // The scenario's servers start empty; these plant the seed, whose published models fill more than a page.
    static void Seed() => ShareSeed.Plant(Stage.Services!.Database, HostedServices.Seed, DateTimeOffset.UtcNow.ToUnixTimeSeconds());

    [Scenario("model-lists")]
    static void ModelLists(Player player)
    {
        // Planted before the editor opens, because the published list is first read there.
        Seed();
        player.StartNewGame();
        ShareTextureScenario.MakeAccount(player, "看模型的阿光");
        var uploaded = ShareTextureScenario.PaintAndUpload(player, "阿光的格子");
        OpenEditor(player);
        OpenPublished(player);
        player.ExpectEqual(10, Published.mItemDataList.Count, "ten models a page");
        player.Shot("published-page");

        // Scrolled to its end, the list asks for the next page, once.
        var window = Windows.mPublicMenuWindow!.Owner.Find("ViewsBG")!.Get<Widget>()!.ScreenRect;
        // The pointer goes over the list first, so that the wheel turns that list.
        player.PointAt(window.Center);
        player.Scroll(-30);
        player.WaitForThreads(() => Published.mItemDataList.Count > 10, "the second page comes", 30);
        player.Frames(3);
        player.Shot("second-page");
        player.Scroll(30);
        player.Frames(3);

        // Like and collect the first model: the buttons and counts change at once.
        player.Click("Like");
        player.Click("Collect");
        // The account is new and has no marks, so a count of one in both lists means that these
        // two clicks arrived.
        player.WaitForThreads(() => Layout.mCollectionPublishIdList.Count == 1 && Layout.mLikePublishIdList.Count == 1, "the marks are sent", 30);
        // The model is found by the id that was recorded, not by its place in the list, so the
        // later check of the collection tab follows the model really clicked.
        var first = Published.mItemDataList.Find(item => item.mData.publishId == Layout.mCollectionPublishIdList[0])!.mData;
        player.Frames(3);
        player.Shot("liked-and-collected");

        // A row opens the model's details.
        var row = Published.mScroller!.Showing.OrderBy(shown => shown.Index).First().Row;
        player.ClickAt(row.Find("PreviewImage")!.Get<Widget>()!.ScreenRect.Center);
        player.WaitToSee("模型详情");
        player.Shot("details");
        player.Press(Key.Escape);
        player.Frames(2);
        player.Press(Key.Escape);
        player.Frames(2);

        // The collected model is in the collection tab.
        player.Click("我的模型");
        player.Click("收藏的模型");
        player.Frames(3);
        player.Expect(Windows.mPrivateMenuWindow!.mCollectionView!.mItemDataList.Exists(item => item.mData.publishId == first.publishId), "the collected model is listed");
        player.Shot("collection");
        player.Press(Key.Escape);
        player.Frames(2);

        // A model saved and uploaded shows in the private list with its id.
        player.Click("方块");
        player.Click("贴图");
        var textures = Layout.mModelTextureWindow!;
        player.WaitUntil(() => textures.IsShown, "the texture window opens");
        // Searches again at each call and gives null until an active cell carries the uploaded id,
        // so the wait below can poll it.
        ModelTextureCell? Uploaded() => textures.Owner.GetAllInChildren<ModelTextureCell>(false).FirstOrDefault(cell => cell.Id == uploaded && cell.Owner.Active);
        player.WaitForThreads(() => Uploaded() is not null, "the texture window lists the painted upload", 30);
        // The cells are laid out the frame after they come.
        for (var attempt = 0; attempt < 10 && textures.mUrlId != uploaded; attempt++)
        {
            // Each try looks up the cell's position anew, since a click before the layout settles
            // can miss. The loop ends once mUrlId is the upload; ten misses throw nothing here and
            // leave it to the wait on the shape's texture to fail.
            player.Frames(3);
            player.ClickAt(Uploaded()!.Owner.Require<Widget>().ScreenRect.Center);
        }

        // The last object in the list is the block just added by the click on "方块".
        var shape = Scene.mCreateObjectList[^1].Get<MeshRenderer>()!;
        player.WaitForThreads(() => shape.TextureOverride is { Width: 128 }, "the pick shows on the shape", 30);
        player.Frames(3);
        player.Shot("texture-window");
        player.Click("Submit");
        player.WaitUntil(() => !textures.IsShown, "the texture window closes");
        // The wait above proves only the look of the shape; this checks the kind and id stored for
        // it.
        player.Expect(Layout.getSelectModeItemlMap().Values.Any(row => row.mTextureType == TEXTURECELLDATATYPE.LOCALUPLOAD && row.mId == uploaded),
            "the shape keeps the upload's kind and id");
        player.Frames(3);
        player.Shot("textured-shape");
        player.Click("OpenSave");
        player.Click("NameInput");
        player.Type("阿光的方块");
        player.Click("Save");
        player.WaitToSee("是否上传并发布该文件?");
        player.Click("TipChoiceYes");
        player.WaitForThreads(() => player.Sees(EditorModelNet.Published), "the model is published", 30);
        player.Click("知道了");
        player.Click("我的模型");
        player.Frames(3);
        // An item may have no mData; it then counts as no match instead of throwing.
        player.Expect(Windows.mPrivateMenuWindow!.mPrivateView!.mItemDataList.Exists(item => item.mData?.name == "阿光的方块"), "the upload is listed");
        player.Shot("private-list");
        player.Press(Key.Escape);
        Leave(player);

        // A second account finds the first one's model among the published ones.
        player.Press(Key.Escape);
        // The menu may open with the account entry already in reach or with it behind the
        // settings, so either button ends the wait and the settings are clicked only when needed.
        player.WaitUntil(() => player.CanClick("系统设置") || player.CanClick("分享账号"), "the menu opens");
        if (!player.CanClick("分享账号")) player.Click("系统设置");
        player.Click("分享账号");
        player.Click("在这台设备上忘掉账号");
        // The new account is made only after the old one's setting is empty, so that the two do
        // not mix.
        player.WaitUntil(() => string.IsNullOrEmpty(SettingManager.yuaidhi), "the first account is forgotten here");
        ShareTextureScenario.MakeAccount(player, "第二个账号");
        OpenEditor(player);
        OpenPublished(player);
        // Nothing is scrolled here, so the model has to be among the items that come first.
        player.Expect(Published.mItemDataList.Exists(item => item.mData.name == "阿光的方块"), "the second account sees the first one's model");
        player.Shot("second-account");
        player.Press(Key.Escape);
        Leave(player);
    }

    static DownloadModelTexture? Downloader => DeskObjManager.Instance?.mDownloadModelTexture;

    /// <summary>
    /// Needs the player in play, with the editor left. The wait on the map matters because Place
    /// and its callers take names from it.
    /// </summary>
    static void OpenCustomTab(Player player)
    {
        player.Press(Key.K);
        player.WaitUntil(() => CanvasBuild.Instance is { Owner.Active: true }, "the build mode opens");
        player.ScrollToAndClick("我的模型");
        player.WaitForThreads(() => PropsItemSelectList.Instance!.mCustomItemMap.Count >= 2, "the player's models are listed", 30);
        player.Frames(5);
    }

    /// <summary>
    /// One renderer without an override makes the whole model untextured: with two of three loaded
    /// it is false. A model with no renderers counts as textured.
    /// </summary>
    static bool Textured(SceneObject model)
    {
        foreach (var renderer in model.GetAllInChildren<Renderer>(true))
        {
            if (renderer.TextureOverride is null) return false;
        }

        return true;
    }

    /// <summary>
    /// Compares the count with that before the click and returns the last object, so it relies on
    /// new objects being added at the end. With one object placed before, it waits for two and
    /// returns the second.
    /// </summary>
    static SceneObject Place(Player player, string name)
    {
        var before = CanvasCharaEditManager.Instance!.PropslistObjs.Count;
        player.ScrollToAndClick(name);
        player.WaitForThreads(() => CanvasCharaEditManager.Instance!.PropslistObjs.Count > before, $"{name} is placed", 30);
        return CanvasCharaEditManager.Instance!.PropslistObjs[^1];
    }

    [Scenario("place-a-model")]
    static void PlaceAModel(Player player)
    {
        Seed();
        player.StartNewGame();
        ShareTextureScenario.MakeAccount(player, "搭模型的小周");
        OpenEditor(player);
        OpenPublished(player);
        player.Click("Collect");
        player.Click("Collect");
        // Two ids are needed, so the two clicks have to mark different models.
        player.WaitForThreads(() => Layout.mCollectionPublishIdList.Count == 2, "two models are collected", 30);
        player.Press(Key.Escape);
        player.Click("方块");
        player.Click("OpenSave");
        player.Click("NameInput");
        player.Type("小周的塔");
        player.Click("Save");
        player.WaitToSee("是否上传并发布该文件?");
        player.Click("TipChoiceYes");
        player.WaitForThreads(() => player.Sees(EditorModelNet.Published), "the model is published", 30);
        player.Click("知道了");
        Leave(player);

        OpenCustomTab(player);
        player.ExpectEqual(3, PropsItemSelectList.Instance!.mCustomItemMap.Count, "the upload and the two collected models");
        player.Shot("custom-tab");
        var own = Place(player, "小周的塔");
        player.Expect(own.Name == "小周的塔" && own.Transform.Children.Length == 1, "the own model is built of its one shape");
        // The key after FirstCustomId is taken for a collected model, with the upload before it.
        // FromCache uses the same key, so a change in the numbering affects both.
        var collected = PropsItemSelectList.Instance.mCustomItemMap[PropsItemSelectList.FirstCustomId + 1].mName;
        var model = Place(player, collected);
        player.WaitForThreads(() => Textured(model), "the collected model's textures arrive", 30);
        // Proves that this run fetched the textures, which gives the zero expected after the
        // restart its meaning.
        player.Expect(Downloader!.RequestsSent > 0, "the textures were fetched");
        player.Frames(5);
        player.Shot("placed-with-textures");
        player.Restart(FromCache, collected);
    }

    /// <summary>
    /// Plants no seed and makes no account: it needs the account, the collected models and the
    /// cached textures from PlaceAModel, so it cannot run alone.
    /// </summary>
    static void FromCache(Player player)
    {
        player.StartNewGame();
        OpenCustomTab(player);
        var model = Place(player, PropsItemSelectList.Instance!.mCustomItemMap[PropsItemSelectList.FirstCustomId + 1].mName);
        player.WaitUntil(() => Textured(model), "the textures come from the cache");
        // Read after the textures have shown, so zero means that they came without a request and
        // not that the requests were still to come.
        player.ExpectEqual(0, Downloader!.RequestsSent, "requests for cached textures");
        player.Frames(5);
        player.Shot("from-cache");
    }
}
