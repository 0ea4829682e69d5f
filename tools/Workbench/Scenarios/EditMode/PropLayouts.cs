/*
 * Runs in two halves joined by Restart: Play builds and saves a layout, and AfterRestart, in a new
 * game, can get it back only from the saved slot. The checks after that share the overlay's prop
 * list and hand it on: 4 props loaded, 299 after the append, the same 299 past the damaged slot,
 * then 4 again from Copies, which TeleportPoint saves. FarLayout loads slot 7 once more, so
 * nothing in between may overwrite it. Open and ToSlot are the common way into the overlay and to
 * a slot.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>
/// Layouts of props: slot 7 saved with a title, brought back after a restart three props a frame; an append offered up to 299 props
/// and not beyond; a damaged slot refused with nothing touched; a teleport point, and a far layout that brings the player near;
/// and several copies pasted as a group before the player.
/// </summary>
static class PropLayouts
{
    /// <summary>
    /// The three slots must differ, because slot 7 is read again at the very end. Slot 7 holds the
    /// cubes and one text prop, hence the Cubes + 1 in the counts.
    /// </summary>
    const int Slot = 7, DamagedSlot = 8, TeleportSlot = 9, Cubes = 3;

    /// <summary>
    /// Looked up at each use, so no reference to an overlay from before the restart is kept.
    /// </summary>
    static CanvasCharaEditManager Overlay => CanvasCharaEditManager.Instance!;

    static Vector3 Ground => Landmarks.BuildingGround.Position;

    [Scenario("prop-layouts")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.PlaceAt(Ground, 0);
        Open(player);
        player.OnPage("形状");
        for (var i = 0; i < Cubes; i++)
        {
            // A prop lands about 1 m ahead of the player, so moving 2 m along X each time sets the
            // cubes in a row at x = 0, 2 and 4, with z = 1.
            player.PlaceAt(Ground + new Vector3(i * 2, 0, 0), 0);
            player.Pick("方块");
            player.Frames(2);
        }

        player.Pick("文字");
        player.Frames(3);
        ToSlot(player, Slot);
        player.OnPage("保存");
        player.WaitToSee("给这个存档位的布置起个名字：");
        // The field needs the click first so that the typing goes into it.
        player.Click("InputPropsTitle");
        player.Type("工地上的方块");
        player.Shot("save-window");
        player.Click("SaveBtn");
        player.WaitToSee(Localize.FindKey("セーブ完了"));
        player.Expect(Overlay.PropsTitles[Slot] == "工地上的方块", "the slot takes the typed title");
        player.Restart(AfterRestart);
    }

    static void AfterRestart(Player player)
    {
        player.StartNewGame();
        // Stands 6 m back from the row so that the loaded props come up in view.
        player.PlaceAt(Ground + new Vector3(0, 0, -6), 0);
        Open(player);
        player.OnPage("形状");
        player.Wait(.5f);
        player.Shot("reopened");
        ToSlot(player, Slot);
        player.Expect(Overlay.NowPropsTitleText!.Text == "工地上的方块", "the slot shows its title after the restart");
        player.OnPage("读取");
        player.WaitToSee(Localize.FindMessage("Loading..."), 3);
        // Props arrive over several frames, so both the end of loading and the full count are
        // awaited before any prop is read by index.
        player.WaitUntil(() => !Overlay.isLoading && Overlay.PropslistObjs.Count == Cubes + 1, "the saved props come back");
        // Index 1 is the second cube, set down from x = 2 and 1 m ahead. This also shows that the
        // order of the list survives saving; Flat leaves the height out.
        player.Expect(Vector3.Distance(Overlay.PropslistObjs[1].Transform.Position.Flat, (Ground + new Vector3(2, 0, 1)).Flat) < .1f,
            "each stands where it was saved");
        player.Wait(1);
        player.Shot("loaded");

        AppendUpTo299(player);
        DamagedSlotIsRefused(player);
        Copies(player);
        TeleportPoint(player);
        FarLayout(player);
    }

    /// <summary>
    /// Does nothing but wait if the overlay is already open, because Escape would then close it
    /// instead of bringing up the menu.
    /// </summary>
    internal static void Open(Player player)
    {
        if (!CanvasCharaEditManager.isActive)
        {
            player.Press(Key.Escape);
            player.Click("小道具");
        }

        player.WaitUntil(() => CanvasCharaEditManager.isActive, "the overlay opens");
        player.Frames(2);
    }

    /// <summary>
    /// Reads the slot number again before each click and moves one slot towards the goal, so it
    /// works from either side: from 9 to 7 it clicks back twice. It ends only once the overlay
    /// reports the wanted slot.
    /// </summary>
    internal static void ToSlot(Player player, int slot)
    {
        while (Overlay.SaveSlotNum != slot) player.OnPage(Overlay.SaveSlotNum < slot ? "下一个" : "上一个");
        player.Frames(2);
    }

    /// <summary>
    /// Fills the world until the 4 props of slot 7 just fit: 299 - 4 = 295 placed, and the append
    /// makes 299. It relies on slot 7 still being the chosen one.
    /// </summary>
    static void AppendUpTo299(Player player)
    {
        player.OnPage("形状");
        player.Pick("方块");
        while (Overlay.PropslistObjs.Count < CanvasCharaEditManager.MostAfterAppend - (Cubes + 1)) player.Click("方块");
        player.OnPage("读取");
        player.WaitToSee(Localize.FindKey("Additional load"));
        player.Shot("append-offered");
        player.Click(Localize.FindKey("Additional load"));
        player.WaitUntil(() => !Overlay.isLoading && Overlay.PropslistObjs.Count == CanvasCharaEditManager.MostAfterAppend, "the append brings 299 props");

        // With 299 props in place the same 4 no longer fit, so the window gives the reason instead
        // of the button. Declining keeps all 299 for the next check.
        player.OnPage("读取");
        player.WaitToSee(Localize.FindKey("(Additional loading is not possible because it exceeds the limit)"));
        player.Expect(!player.CanClick(Localize.FindKey("Additional load")), "a 300th prop is not offered");
        player.Shot("append-refused");
        player.Click(Localize.FindKey("いいえ"));
        player.Frames(3);
    }

    static void DamagedSlotIsRefused(Player player)
    {
        // Written straight to the slot's file, past the overlay, since saving through it would
        // produce a valid layout.
        var file = Path.Combine(DataFolder.Root, "Saves", "ItemProps" + DamagedSlot);
        ToolFiles.WriteAllBytes(file, "这不是布置"u8.ToArray());
        ToSlot(player, DamagedSlot);
        var before = Overlay.PropslistObjs.Count;
        player.OnPage("读取");
        // Chooses the load that clears the world first. An unchanged count then shows that the
        // file was judged before any prop was removed.
        player.Click(Localize.FindKey("全部消す"));
        player.WaitToSee(Localize.FindMessage("データが異常です。"));
        player.Shot("damaged");
        player.Expect(Overlay.PropslistObjs.Count == before, "a damaged slot removes nothing and places nothing");
        player.Expect(ToolFiles.Exists(file + ".damaged") && !ToolFiles.Exists(file), "the damaged slot is kept aside");
        player.Click("知道了");

        // That notice was the whole of it: the window for damaged files does not name the slot a second time.
        player.Frames(30);
        player.Expect(!player.Sees("有文件损坏了"), "a damaged slot is told of once");
        Open(player);
    }

    /// <summary>
    /// Starts from an empty list so that the indices are known: the originals are 0 and 1, the
    /// pasted copies 2 and 3.
    /// </summary>
    static void Copies(Player player)
    {
        player.OnPage("全部删除");
        player.Click(Localize.FindKey("全部消す"));
        player.WaitUntil(() => Overlay.PropslistObjs.Count == 0, "the props are cleared");
        player.PlaceAt(Ground + new Vector3(-10, 0, 0), 90);
        player.OnPage("形状");
        player.Pick("方块");
        // Both cubes are placed facing the same way from spots 2 m apart, which gives the distance
        // the copies must keep.
        player.PlaceAt(Ground + new Vector3(-10, 0, 2), 90);
        player.Click("方块");
        player.OnPage("多选");
        // The label carries the prop's number in the list, counted from 1, then two spaces and the
        // name.
        player.PickPlaced("1  方块");
        player.PickPlaced("2  方块");
        player.OnPage("复制选中");
        player.Expect(Overlay.ButtonPutCopy is { Active: true }, "the paste button shows");
        player.PlaceAt(Ground + new Vector3(-20, 0, 0), 0);
        player.OnPage("ButtonPutCopy");
        player.Wait(.5f);
        player.Expect(Overlay.PropslistObjs.Count == 4, "two copies are pasted");
        var (c, d) = (Overlay.PropslistObjs[2].Transform.Position, Overlay.PropslistObjs[3].Transform.Position);
        // Forward is one unit long, so this is the point 1 m ahead of the player, and the middle
        // of the two copies is held against it.
        var ahead = player.Status.Transform.ToWorldPoint(Vector3.Forward);
        player.Expect(Vector3.Distance(((c + d) / 2).Flat, ahead.Flat) < .2f, "the copies stand together 1 m before the player");
        player.Expect(MathF.Abs(Vector3.Distance(c, d) - 2) < .05f, "they keep their arrangement");
        player.OnPage("多选");
        player.Shot("copies");
    }

    /// <summary>
    /// Uses the 4 props that Copies left. The point is set where the player stands, so the player
    /// must be there before the button is clicked, and the save must come after it.
    /// </summary>
    static void TeleportPoint(Player player)
    {
        var point = Ground + new Vector3(6, 0, 6);
        player.PlaceAt(point, 45);
        player.OnPage("设在我站的地方");
        ToSlot(player, TeleportSlot);
        player.OnPage("保存");
        player.Click("SaveBtn");
        player.WaitToSee(Localize.FindKey("セーブ完了"));
        // About 86 m from the point, so standing within half a metre of it afterwards can only
        // come from the teleport.
        player.PlaceAt(Ground + new Vector3(-80, 0, 0), 0);
        player.OnPage("读取");
        player.Click(Localize.FindKey("全部消す"));
        player.WaitUntil(() => !Overlay.isLoading && Overlay.PropslistObjs.Count == 4, "the layout with a teleport point loads");
        player.Wait(.5f);
        player.Expect(Vector3.Distance(player.Position.Flat, point.Flat) < .5f, "the player is taken to the teleport point");
        player.Shot("teleported");
    }

    /// <summary>Slot 7 holds no teleport point: loading it from far off brings the player to 50 m of it, and the arrow points the way.</summary>
    static void FarLayout(Player player)
    {
        player.PlaceAt(Ground + new Vector3(0, 0, 200), 0);
        ToSlot(player, Slot);
        player.OnPage("读取");
        player.Click(Localize.FindKey("全部消す"));
        player.WaitUntil(() => !Overlay.isLoading && Overlay.PropslistObjs.Count == Cubes + 1, "the far layout loads");
        player.Frames(3);
        // The props stand in a row, so halfway between the first and the last is near enough to
        // the layout's middle. The limit of 60 leaves 10 m of room around the 50 m the player is
        // brought to.
        var middle = (Overlay.PropslistObjs[0].Transform.Position + Overlay.PropslistObjs[^1].Transform.Position) / 2;
        player.Expect(Vector3.Distance(player.Position, middle) < 60, "the player is brought near the far layout");
        player.Expect(Overlay.Yaji.Exists(), "an arrow points at it");
        player.Press(Key.Escape);
        player.Wait(1);
        player.Shot("arrow");
    }
}
