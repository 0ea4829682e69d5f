/*
 * Drives the edit overlay in a running test world and checks what saving, loading, copying,
 * bookmarking and the shared list do to the scene and the windows. The constructor opens the
 * overlay with the props root as target and slot 7 chosen, which is the save "ItemProps7". A
 * typical test places props, saves, destroys them and calls Load, then compares PropslistObjs with
 * what stood before. Loading is spread over frames, so results may be read only after Load has
 * seen isLoading fall. The overlay and its static bookmark lists are shared state, and tests set
 * the parts they depend on first.
 */
using Target = Chimetown.Game.EditMode.CanvasCharaEditManager.ItemParentType;

namespace Chimetown.Tests;

/// <summary>Layouts in the world: saving and loading slots, refusing damaged ones, copies, bookmarks, the list's rows and the marker.</summary>
public sealed class PropsLayoutTests : WorldTest
{
    const int Cube = 10076, Sign = 10068;

    static CanvasCharaEditManager Overlay => CanvasCharaEditManager.Instance!;

    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before each of them. The target is
    /// set because SetItemObj places for the current one.
    /// </summary>
    public PropsLayoutTests()
    {
        Overlay.Show(true);
        Frames(2);
        Overlay.ChangeItemParent((int)Target.Props);
        Overlay.SaveSlotNum = 7;
    }

    /// <summary>
    /// Relies on SetItemObj adding to the end of the list. If it added nothing, the last entry
    /// would be an older prop, or the index would throw on an empty list.
    /// </summary>
    SceneObject Place(int num, Vector3 at)
    {
        Overlay.SetItemObj(num, false);
        var prop = Overlay.PropslistObjs[^1];
        prop.Transform.Position = at;
        return prop;
    }

    /// <summary>
    /// With replace the props standing there go first, without it the loaded ones are added to
    /// them. The loop is bounded so that a stuck load fails the assertion instead of hanging the
    /// run.
    /// </summary>
    void Load(bool replace)
    {
        Overlay.ItemPropsSaveLoad(false, replace);
        for (var i = 0; i < 400 && Overlay.isLoading; i++) Frames();
        Assert.False(Overlay.isLoading);
        Frames(5);
    }

    [Fact]
    public void ASavedSlotLoadsBackInPlaceWithItsWordsAndTitle()
    {
        var cube = Place(Cube, new(3, 0, 4));
        cube.Transform.EulerAngles = new(0, 45, 0);
        var sign = Place(Sign, new(-2, 1, 5));
        // The brackets look like tags in a stored name, so they show that a sign's words survive
        // the file unchanged.
        foreach (var label in sign.GetAllInChildren<Label>(true)) label.Text = "Text里的[字]";
        sign.Add<TextOutline>();
        Overlay.PropsTitles[7] = "小舞台";
        // Tags go into the stored name only. The live ItemSub must keep its own name, or a second
        // save would start from a changed one.
        var liveName = sign.Require<ItemSub>().Name;

        Assert.True(Overlay.SaveLayout());
        Assert.Equal(liveName, sign.Require<ItemSub>().Name);
        Overlay.DestroyItemProps(true, true, false);
        // Scene and title are both wiped, so what is found after loading can only have come from
        // the file.
        Overlay.PropsTitles[7] = "---";
        Load(replace: true);

        Assert.Equal(2, Overlay.PropslistObjs.Count);
        var (cubeBack, signBack) = (Overlay.PropslistObjs[0], Overlay.PropslistObjs[1]);
        AssertNear(new(3, 0, 4), cubeBack.Transform.Position, .01f);
        Assert.Equal(45, cubeBack.Transform.EulerAngles.Y, 1);
        Assert.All(signBack.GetAllInChildren<Label>(true), label => Assert.Equal("Text里的[字]", label.Text));
        Assert.NotNull(signBack.Get<TextOutline>());
        Assert.Equal("小舞台", Overlay.PropsTitles[7]);
        // A load must not leave the game clock stopped.
        Assert.NotEqual(0, Clock.Scale);
    }

    [Fact]
    public void ASlotSavedWithoutATitleLosesItsOldOneAndAnEmptySlotHasNone()
    {
        Place(Cube, Vector3.One);
        Overlay.PropsTitles[7] = "小舞台";
        Assert.True(Overlay.SaveLayout());
        Overlay.PropsTitles[7] = "";
        Assert.True(Overlay.SaveLayout());
        // The row is given the old title again, so the check has to replace it with what the file
        // says. Otherwise the title would seem to have survived.
        Overlay.PropsTitles[7] = "小舞台";
        Overlay.CheckHasPropsSaveData(false, true, false);
        Assert.True(CanvasCharaEditManager.IsUntitled(Overlay.PropsTitles[7]));

        // Saved again as it shows, untitled, it does not take the row's words for a title.
        Assert.True(Overlay.SaveLayout());
        Overlay.CheckHasPropsSaveData(false, true, false);
        Assert.True(CanvasCharaEditManager.IsUntitled(Overlay.PropsTitles[7]));

        // Slot 9 has no file: the check returns false and puts "---" over the stale title.
        Overlay.SaveSlotNum = 9;
        Overlay.PropsTitles[9] = "旧的";
        Assert.False(Overlay.CheckHasPropsSaveData(false, true, false));
        Assert.Equal("---", Overlay.PropsTitles[9]);
    }

    [Fact]
    public void ADamagedSlotIsKeptAsideAndNothingIsPlacedOrRemoved()
    {
        Place(Cube, Vector3.One);
        Place(Cube, Vector3.One * 2);
        // Written straight into the save folder, past StoreFile, so the bytes cannot be read as a
        // layout.
        DataFolder.Write("Saves/ItemProps7", "not a layout"u8);
        Load(replace: true);
        // Even when replacing, the file must be read successfully before the old props are
        // removed. The bad file no longer stands under its slot's name afterwards.
        Assert.Equal(2, Overlay.PropslistObjs.Count);
        Assert.False(SaveStore.Exists("ItemProps7"));
        var notice = CanvasSerihuLongManager.Instance!;
        Assert.Contains("收到的数据有问题", notice.Sname.Text);
        Assert.Equal("这个存档位的布置文件坏了，已经另存起来，场上的小道具没有变动：存档位 7", notice.Schat.Text);

        // The layout's own notice is the only one: the window for damaged files does not name the slot again after it.
        notice.Owner.Active = false;
        Frames(3);
        Assert.False(notice.Owner.Active);
    }

    [Fact]
    public void ASlotWithoutAFileClearsOnReplacingAndLeavesAnAppendAlone()
    {
        Place(Cube, Vector3.One);
        // Slot 7 has no file here, which counts as an empty layout: adding it changes nothing,
        // replacing with it leaves an empty scene.
        Load(replace: false);
        Assert.Single(Overlay.PropslistObjs);
        Load(replace: true);
        Assert.Empty(Overlay.PropslistObjs);
    }

    [Fact]
    public void RecordsThatMakeNoPropAreSkippedAndCountedWhateverTheTarget()
    {
        var layout = new PropsLayout();
        // Only the two cubes can be made. The other four numbers yield no prop, which gives the
        // skipped count of 4 below.
        foreach (var number in new[] { Cube, 10013, 0, 99999, 2001, Cube })
            layout.Props.Add(new() { Number = number, Name = "x", Pose = new(new(1, 0, 1), Quaternion.Identity, Vector3.One, "") });
        var file = new StoreFile("ItemProps7");
        // The file is written directly because such records could not be placed in the scene and
        // saved from there.
        PropsLayoutFile.Write(file, "ItemProps7", layout);
        file.Save();
        // Loaded props belong under PropsParent even while the player is placing things on a
        // wrist.
        Overlay.ChangeItemParent((int)Target.WristR);
        Load(replace: true);
        Assert.Equal(2, Overlay.PropslistObjs.Count);
        Assert.All(Overlay.PropslistObjs, prop => Assert.Same(Overlay.PropsParent, prop.Transform.Parent));
        Assert.Equal(4, Overlay.LastLoadSkipped);
    }

    [Fact]
    public void AUserModelComesBackFromItsFileAndOneNoLongerOnDiskIsSkippedWithANotice()
    {
        var list = PropsItemSelectList.Instance!;
        // Both models share prefab id 5 and differ in mCollected, which decides the file: the
        // collected one is read from Public-5, the other from Private-5.
        list.mCustomItemMap[2000] = new() { mId = 2000, mPrefabId = 5 };
        list.mCustomItemMap[2001] = new() { mId = 2001, mPrefabId = 5, mCollected = true };
        EditorModeData snowman = new()
        {
            mItemName = "雪人",
            mModelMessage = [new() { mResName = "Sphere", mLocalScale = Vector3.One }, new() { mResName = "Sphere", mLocalPosition = Vector3.Up, mLocalScale = Vector3.One * .6f }],
        };
        foreach (var file in new[] { "Private-5", "Public-5" }) DataFolder.WriteText(PropsItemNet.PropModelPath + file + GameDefine.JSON, EditorModelParser.ToJson(snowman));
        foreach (var (num, at) in new[] { (2000, new Vector3(4, 0, 6)), (2001, new Vector3(-4, 0, 6)) })
        {
            var made = DeskObjManager.Instance!.createModel(snowman, Overlay.PropsParent!);
            made.Transform.Position = at;
            Overlay.setCustomPropCallBack(made, num);
        }

        Place(Cube, new(0, 0, 6));
        Assert.True(Overlay.SaveLayout());
        Overlay.DestroyItemProps(true, true, false);
        // Taking away Public-5 leaves the collected model without a source, so it is the one at
        // (4, 0, 6), from Private-5, that must return. The map is emptied so that the old item
        // numbers lead nowhere.
        DataFolder.Delete(PropsItemNet.PropModelPath + "Public-5" + GameDefine.JSON);
        list.mCustomItemMap.Clear();
        Load(replace: true);

        // Found by its file, not by its place in a list that has since changed.
        Assert.Equal(2, Overlay.PropslistObjs.Count);
        var model = Overlay.PropslistObjs.Single(prop => prop.Name == "雪人");
        AssertNear(new(4, 0, 6), model.Transform.Position, .01f);
        // The two spheres in the model's data become two children, so the model was built again
        // from its file and not just given its name.
        Assert.Equal(2, model.Transform.ChildCount);
        Assert.Equal(1, Overlay.LastLoadSkipped);
        Assert.Equal("有自己做的模型已经不在这台电脑上了，没能摆出来，数量：1", World.SystemMessageTxt.Text);

        // Saved again, it keeps its file's name.
        Assert.True(Overlay.SaveLayout());
        Overlay.DestroyItemProps(true, true, false);
        Load(replace: true);
        Assert.Contains(Overlay.PropslistObjs, prop => prop.Name == "雪人");
    }

    [Fact]
    public void ASaveUnderAMovedAndScaledRootStillKeepsWhereEachPropStands()
    {
        var cube = Place(Cube, new(2, 0, 3));
        var root = Overlay.PropsParent!;
        (root.Position, root.LocalScale) = (new(10, 0, 0), new(2, 2, 2));
        // Taken in world space after the root has changed, since this is what the player sees and
        // what the save must keep.
        var (at, size) = (cube.Transform.Position, cube.Transform.WorldScale);
        Assert.True(Overlay.SaveLayout());
        // Saving puts the root back at the origin, so the stored poses must already include its
        // offset and scale. Otherwise the cube would load nearer and smaller.
        AssertNear(Vector3.Zero, root.Position);
        Overlay.DestroyItemProps(true, true, false);
        Load(replace: true);
        AssertNear(at, Overlay.PropslistObjs[0].Transform.Position, .01f);
        AssertNear(size, Overlay.PropslistObjs[0].Transform.WorldScale, .01f);
    }

    [Fact]
    public void SeveralCopiesPasteAsAGroupThatStandsBeforeThePlayer()
    {
        var (a, b) = (Place(Cube, Player.Transform.Position + new Vector3(5, 0, 5)), Place(Cube, Player.Transform.Position + new Vector3(7, 0, 5)));
        // Selection is cleared first so that the copy holds just the two cubes chosen by their
        // index in the list.
        Overlay.ResetMultiSelectProps(false, true);
        Overlay.SetSelectedProps(0, false, true, true);
        Overlay.SetSelectedProps(1, false, true, true);
        Overlay.DuplicatePropsItem();
        // Copying remembers the scene objects themselves, in the order they were selected. New
        // props appear only on pasting, at the end of the list.
        Assert.Equal([a, b], Overlay.CopyPropsObj);
        Assert.EndsWith("\n (Clone) 2", Overlay.ButtonPutCopy!.GetInChildren<Label>(true)!.Text);
        Overlay.PutPropsCopy();
        Assert.Equal(4, Overlay.PropslistObjs.Count);
        Seconds(.3f);
        var (c, d) = (Overlay.PropslistObjs[2].Transform.Position, Overlay.PropslistObjs[3].Transform.Position);
        // The cubes stood at x offsets 5 and 7, so their copies must also be 2 apart. Their
        // midpoint, not the first copy, lies one unit ahead of the player, with height ignored.
        Assert.Equal(2, Vector3.Distance(c, d), 2);
        var ahead = Player.Transform.ToWorldPoint(Vector3.Forward);
        AssertNear(ahead.Flat, ((c + d) / 2).Flat, .05f);
    }

    [Fact]
    public void PastingAtTheLimitMakesNothing()
    {
        // Fills the scene to 340, the largest count a layout file is read back with. Pasting two
        // more must add neither of them.
        for (var i = 0; i < 340; i++) Overlay.SetItemObj(Cube, false);
        Overlay.ResetMultiSelectProps(false, true);
        Overlay.SetSelectedProps(0, false, true, true);
        Overlay.SetSelectedProps(1, false, true, true);
        Overlay.DuplicatePropsItem();
        Overlay.PutPropsCopy();
        Assert.Equal(340, Overlay.PropslistObjs.Count);
    }

    [Fact]
    public void ALayoutIsBookmarkedOnceAndSortOneListsTheOldestFirst()
    {
        // The bookmark lists are static and outlive a test, so leftovers have to go. They hold one
        // entry per bookmark in parallel and are cleared together to keep their indexes matched.
        CanvasCharaEditManager.PropsBookMarkNum.Clear();
        CanvasCharaEditManager.PropsBookMarkTitle.Clear();
        CanvasCharaEditManager.PropsBookMarkAuthor.Clear();
        CanvasCharaEditManager.PropsBookMarkPropsCnt.Clear();
        CanvasCharaEditManager.PropsBookMarkEditable.Clear();
        Overlay.OpenSharePropsWindow();
        // The repeated number stands for pressing the button twice on one layout, and the second
        // press must add nothing.
        foreach (var pid in new long[] { 11111111, 22222222, 22222222 })
        {
            Overlay.NowPID = pid;
            Overlay.AddToBookmark();
        }

        Assert.Equal([11111111, 22222222], CanvasCharaEditManager.PropsBookMarkNum);
        Overlay.SharePropsNowSortNum = 1;
        Overlay.RefreshBookmarkList();
        Assert.Equal([11111111, 22222222], Overlay.SharePropsListScroll!._data.Select(row => row.pid));
        Assert.All(Overlay.SharePropsListScroll._data, row => Assert.Equal(SharedListScroller.RowKind.Bookmark, row.Kind));
        // Deletion goes by DeletePID and not by a row's place, so the other bookmark stays.
        Overlay.DeletePID = 11111111;
        Overlay.SharePropsDeleteBookmark();
        Assert.Equal([22222222], CanvasCharaEditManager.PropsBookMarkNum);
    }

    [Fact]
    public void APageOf31PartsShowsThirtyRowsAndTheNextPageButton()
    {
        Overlay.OpenSharePropsWindow();
        // With two dollar signs only double braces are filled in, so the single ones remain as
        // JSON. The numbers run from 0 to 30, one row more than a page shows.
        var reply = string.Join("<split>", Enumerable.Range(0, 31).Select(i => $$"""{"pid":{{10000000 + i}},"title":"t{{i}}","name":"n","ver":1,"canedit":true,"filename":"ItemProps1"}"""));
        // The broken last part must not spoil the reply. The 31st good row is not shown either, it
        // only tells that another page exists.
        var rows = Overlay.ReadListReply(reply + "<split>{broken", out var parts);
        Assert.Equal(30, rows.Count);
        Overlay.RefreshSharePropsListLeftRightButton(0, parts);
        Assert.True(Overlay.SharePropsButtonRight!.Active);
        Assert.False(Overlay.SharePropsButtonLeft!.Active);
        // Bookmarks are not paged, so both buttons are hidden on that panel whatever the reply
        // held.
        Overlay.SharePropsListWindowPanelNum = CanvasCharaEditManager.PanelBookmarks;
        Overlay.RefreshSharePropsListLeftRightButton(30, parts);
        Assert.False(Overlay.SharePropsButtonRight.Active || Overlay.SharePropsButtonLeft.Active);
    }

    [Fact]
    public void ARowTooNewForThisGameCannotBeFetched()
    {
        Overlay.OpenSharePropsWindow();
        Overlay.SharePropsListSetData([new() { pid = 12345678, title = "新", name = "", date = "2026/12/31", filename = "ItemProps1", ver = 999999, openlist = true }]);
        Frames(2);
        // Inactive cells are filtered out, so Single finds the one cell showing the row.
        var cell = Overlay.SharePropsListWindow!.GetAllInChildren<SharedListScroller.CellView>().Single(view => view.Owner.Active);
        // A version above the game's own blocks fetching and copying the number, but the row can
        // still be deleted and still shows that it is listed publicly. The bookmark button is
        // hidden because this is no bookmark row.
        Assert.False(cell.DLB!.Interactable || cell.CopyPIDB!.Interactable);
        Assert.True(cell.PleaseUpdateTextObj!.Active && cell.DeleteB!.Owner.Active && cell.PubliclistText!.Owner.Active);
        Assert.False(cell.DelBookmark!.Owner.Active);
    }

    [Fact]
    public void TheArrowPointsItsTipAtTheLayoutAndGoesOnTheSecondCall()
    {
        // Off to the side and ahead of the player, so an arrow left unturned would not pass by
        // chance.
        var target = Place(Cube, Player.Transform.Position + new Vector3(12, 0, 10)).Transform.Position;
        Overlay.SharePropsShowPosition(false, 3);
        Assert.True(Overlay.Yaji.Exists());
        Frames(2);

        // The arrow's model has its tip at its origin and its tail a metre up.
        var arrow = Overlay.Yaji!.Transform.Children.ToArray().Single(child => child.Owner.Name.StartsWith("YajirusiP", StringComparison.Ordinal));
        var (tip, tail) = (arrow.Position, arrow.ToWorldPoint(Vector3.Up));
        // Comparing both ends proves the direction: the tip must be nearer the layout than the
        // tail by more than .2, which an arrow lying across the line would fail.
        Assert.True(Vector3.Distance(tip, target) < Vector3.Distance(tail, target) - .2f);
        // True as the first argument takes the arrow away. A frame passes before the check so that
        // the removal has taken effect.
        Overlay.SharePropsShowPosition(true, 3);
        Frames();
        Assert.False(Overlay.Yaji.Exists());
    }
}
