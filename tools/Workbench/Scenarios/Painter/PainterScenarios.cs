/*
 * Plays the texture painter by mouse and keyboard in two scenarios and compares single pixels,
 * files and scene state with what each step should give. PaintATexture runs its steps in one
 * painter session: most begin by clearing the picture, but the chosen tool, brush and colour carry
 * over from one step to the next, so their order matters. It then restarts the game, and
 * FindsTheTexture looks for what was saved. PainterOffline covers painting without an account and
 * with a server that does not answer. Stroke and CellOnScreen turn picture cells into pointer
 * moves for both.
 */
using Chimetown.Game.TexturePainter;

namespace Chimetown.Workbench;

/// <summary>The texture painter, opened from the HUD: tools, brushes, colours, undo, pixel mode, the preview, saving and leaving.</summary>
static class PainterScenarios
{
    static readonly PackedColor White = Color.White, Black = Color.Black, Red = new Color(1, 0, 0);

    /// <summary>
    /// Looked up on each use and not kept, because PainterOffline closes the painter and opens it
    /// again within one run.
    /// </summary>
    static EditorTextureScene Painter => EditorTextureScene.Instance;

    static EditorTextureLayout Layout => Painter.mEditorTextureLayout;

    /// <summary>The middle of a cell of the picture on the screen.</summary>
    static Vector2 CellOnScreen(int x, int y)
    {
        // The rect is read on each call, and the half added to each index aims at the middle of
        // the cell: cell (15, 16) lies at 15.5 / 32 and 16.5 / 32 of the picture, about 0.484 and
        // 0.516.
        var rect = Layout.mTemporaryAreaImage.Widget.ScreenRect;
        return rect.Min + new Vector2((x + .5f) / 32, (y + .5f) / 32) * rect.Size;
    }

    /// <summary>Opens the painter and begins a new picture from the list that greets it.</summary>
    static void OpenPainter(Player player)
    {
        // Needs a player in the town, and leaves the painter with an empty picture and the list
        // out of the way, ready for Stroke.
        OpenList(player);
        player.Click("新建贴图");
        player.Frames(2);
    }

    /// <summary>
    /// Stops at the list, for callers that look at it or click in it before they begin a picture.
    /// </summary>
    static void OpenList(Player player)
    {
        player.Press(Key.F7);
        player.WaitToSee("贴图列表");
        player.Frames(3);
    }

    /// <summary>A stroke of the mouse over the picture: press on the first cell, move through the others, let go.</summary>
    static void Stroke(Player player, params (int x, int y)[] cells)
    {
        // At least one cell is needed; a single one makes a plain click. Only the cells given are
        // visited, each for a frame of its own, so a check on a cell between two of them also
        // tests that the painter joins the points: (4, 4) to (10, 4) must colour (7, 4).
        player.PointAt(CellOnScreen(cells[0].x, cells[0].y));
        player.KeysDown(Key.MouseLeft);
        player.Frames();
        foreach (var (x, y) in cells[1..])
        {
            player.PointAt(CellOnScreen(x, y));
            player.Frames();
        }

        player.KeysUp(Key.MouseLeft);
        // The frames after the release let the painter finish the stroke before a caller reads
        // pixels or clicks on.
        player.Frames(2);
    }

    static PackedColor Pixel(int x, int y) => Layout.mDrawTexture[x, y];

    /// <summary>
    /// Empties the picture only. A step that needs a certain tool, brush or colour has to choose it
    /// itself or rely on the step before.
    /// </summary>
    static void Clear(Player player)
    {
        player.Click("清空");
        player.Frames();
    }

    static void Swatch(Player player, int number) => player.Click("Color" + number);

    [Scenario("paint-a-texture")]
    static void PaintATexture(Player player)
    {
        player.StartNewGame();
        OpenPainter(player);
        player.Expect(Clock.Scale == 0, "the world is paused");
        player.Expect(Pixel(15, 16) == White && Pixel(14, 16) != White, "a white canvas with the dashed cross");
        // This has to come before the first stroke or clear, while the history is still empty.
        player.Expect(!player.CanClick("UndoBtn") && !player.CanClick("RedoBtn"), "nothing to undo or redo yet");
        player.Shot("opened");

        Tools(player);
        BrushesAndColours(player);
        UndoAndRedo(player);
        PixelMode(player);
        Preview(player);
        SaveAndLeave(player);
        player.Restart(FindsTheTexture);
    }

    /// <summary>
    /// Expects the painter as it opens, with the pencil and black chosen, and hands the pencil on
    /// to the later steps.
    /// </summary>
    static void Tools(Player player)
    {
        Clear(player);
        Stroke(player, (4, 4), (10, 4), (10, 10));
        player.Expect(Pixel(7, 4) == Black && Pixel(10, 8) == Black, "the pencil paints black along the drag");

        player.Click("左右对称");
        Stroke(player, (2, 28), (5, 28));
        // The mirror maps column x to 31 - x, so the stroke at column 3 must also appear at column
        // 28.
        player.Expect(Pixel(3, 28) == Black && Pixel(28, 28) == Black, "the left-right mirror paints the partner cells");
        player.Click("上下对称");
        player.Click("矩形工具");
        Stroke(player, (2, 2), (6, 8));
        // Cell (2, 5) is on the left side of the box. Row 2 mirrors to 31 - 2 = 29, which puts the
        // partner of the corner (6, 2) at (6, 29). Cell (4, 5) is inside the box and stays white
        // because only the outline is drawn.
        player.Expect(Pixel(2, 5) == Black && Pixel(6, 29) == Black && Pixel(4, 5) == White, "an up-down mirrored outline");
        player.Click("不对称");
        player.Shot("pencil-and-rectangle");

        player.Click("直线工具");
        Stroke(player, (12, 2), (20, 6));
        player.Expect(Pixel(20, 6) == Black && Pixel(12, 2) == Black, "a line");
        player.Click("圆形工具");
        Stroke(player, (18, 18), (28, 26));
        // The box from (18, 18) to (28, 26) has its middle at (23, 22), so (23, 18) is where the
        // ellipse touches the box edge, and the middle must still be white for the fill that
        // follows.
        player.Expect(Pixel(23, 18) == Black && Pixel(23, 22) == White, "the ellipse inscribed in the box");
        Swatch(player, 0);
        player.Click("填充工具");
        Stroke(player, (23, 20), (23, 22));
        // Cell (1, 1) lies outside the closed ellipse and would turn red if the fill leaked
        // through its outline.
        player.Expect(Pixel(23, 22) == Red && Pixel(1, 1) == White, "the fill stays inside the ellipse");
        player.Shot("line-ellipse-fill");

        // Read before the drag, since the scroll changes what column 31 holds. One step to the
        // right takes column 31 round to column 0, and the drag over three cells is expected to
        // count as a single step.
        var before = Pixel(31, 7);
        player.Click("移动工具");
        Stroke(player, (10, 10), (13, 10));
        player.Expect(Pixel(0, 7) == before, "the move tool scrolls the picture by one with wrap-round");
        // The strokes of the next steps are drawn with the pencil, so the move tool must not stay
        // chosen.
        player.Click("铅笔工具");
    }

    static void BrushesAndColours(Player player)
    {
        Clear(player);
        player.Click("Brush42");
        Swatch(player, 8);
        Stroke(player, (3, 3), (8, 8), (8, 24));
        // With this brush the drag leaves no trail: the first cell stays white and only the last
        // one is painted.
        player.Expect(Pixel(8, 24) != White && Pixel(3, 3) == White, "a stamp lands where the pointer lets go");
        player.Click("Brush53");
        Swatch(player, 20);
        Stroke(player, (22, 12));
        player.Expect(Pixel(22, 12) != White, "a big heart");
        // This brush stays chosen for the strokes of the later steps, which check single rows of
        // cells.
        player.Click("Brush11");
        player.Click("透明");
        Stroke(player, (22, 12), (22, 14));
        // Checked by alpha and not by colour, at a cell between the two points of the drag.
        player.Expect(Pixel(22, 13).A == 0, "the transparent colour clears pixels");
        player.Shot("brushes-and-transparent");
    }

    static void UndoAndRedo(Player player)
    {
        Clear(player);
        // Replaces the transparent colour left by the step before; the checks below need this
        // swatch to paint black, and PixelMode goes on using it.
        Swatch(player, 25);
        Stroke(player, (5, 20), (9, 20));
        Stroke(player, (5, 22), (9, 22));
        player.Click("UndoBtn");
        // Row 22 was drawn last, so one undo must empty it and leave row 20. Cell 7 lies between
        // the ends of the stroke, which shows that the whole drag is one entry in the history.
        player.Expect(Pixel(7, 22) == White && Pixel(7, 20) == Black, "undo takes back the last stroke whole");
        player.Click("RedoBtn");
        player.Expect(Pixel(7, 22) == Black, "redo brings it back");
        // Control stays down over both presses of Z and the press of Y. Two undos take away row 22
        // and then row 20.
        player.KeysDown(Key.Control);
        player.Press(Key.Z);
        player.Press(Key.Z);
        player.Expect(Pixel(7, 20) == White, "Control + Z undoes");
        player.Press(Key.Y);
        player.KeysUp(Key.Control);
        player.Frames(2);
        // One redo brings back row 20 alone; row 22 is still waiting, so the redo button must
        // remain clickable.
        player.Expect(Pixel(7, 20) == Black && Pixel(7, 22) == White && player.CanClick("RedoBtn"), "Control + Y redoes, one at a time");
    }

    static void PixelMode(Player player)
    {
        Clear(player);
        player.Click("像素模式");
        player.WaitToSee("自由模式");
        // The cursor is expected to start at (0, 0): three steps right and one up bring it to (3,
        // 1).
        for (var i = 0; i < 3; i++) player.Press(Key.D);
        player.Press(Key.W);
        player.Press(Key.Space);
        player.Expect(Pixel(3, 1) == Black, "Space paints at the cursor");
        player.Click("矩形工具");
        // The first press fixes one corner at (3, 1). The moves that follow take the cursor to (5,
        // 2), where the draw button, standing in for Space, sets the opposite corner.
        player.Press(Key.Space);
        player.Press(Key.D);
        player.Press(Key.D);
        player.Press(Key.W);
        player.Click("DrawButton");
        player.Expect(Pixel(5, 2) == Black && Pixel(4, 1) == Black, "two presses make a rectangle");
        player.Click("UndoBtn");
        // Cell (3, 1) belongs to the rectangle and to the earlier dot as well, so it must stay
        // black when only the rectangle goes.
        player.Expect(Pixel(5, 2) == White && Pixel(3, 1) == Black, "one undo takes back only the rectangle");
        player.Click("移动工具");
        player.Click("RightBtn");
        // The dot at (3, 1) moves one column to (4, 1), and the undo after it must bring it back,
        // so a scroll is an entry of its own in the history.
        player.Expect(Pixel(4, 1) == Black, "a step of the move tool scrolls the picture");
        player.Click("UndoBtn");
        player.Expect(Pixel(3, 1) == Black && Pixel(4, 1) == White, "and can be undone alone");
        player.Click("铅笔工具");
        player.ExpectEqual(new Cell(15, 16), Painter.getCurrentPoint(), "leaving the move tool puts the cursor in the middle");
        player.Shot("pixel-mode");
        // Back to drawing with the mouse, which SaveAndLeave needs for its strokes.
        player.Click("自由模式");
    }

    static void Preview(Player player)
    {
        var area = Layout.Owner.FindDeep("DragMouseArea")!.Require<Widget>().ScreenRect;
        // The dictionary's keys are the shapes, and each button is named after its key, so a shape
        // added there is tested here only if its button follows the same naming.
        foreach (var (type, _) in GameDefine.MODEL_ICON_PATH_DIC)
        {
            player.Click("Preview" + type);
            player.Expect(Painter.PreviewType == type && Painter.mPreviewModelObject.Exists(), $"the preview shows the {type}");
            // The drag turns the shape away from upright, which gives the reset after the loop
            // something to undo.
            player.Drag(area.Center, area.Center + new Vector2(60, 25));
            player.Shot("preview-" + type.ToString().ToLowerInvariant());
        }

        player.Click("ResetRotate");
        player.Expect(Painter.mModelRoot.LocalRotation == Quaternion.Identity, "the reset button stands the shape upright again");
        player.Click("PreviewCUBE");
    }

    static void SaveAndLeave(Player player)
    {
        Clear(player);
        Swatch(player, 12);
        Stroke(player, (4, 4), (27, 27));
        player.Click("保存");
        player.Click("SaveTexture");
        player.WaitToSee("请输入名字");
        player.Click("NameInput");
        // The colon makes this name one that must be refused. The flag mSave is true while the
        // picture has unsaved changes, so it has to survive the refusal.
        player.Type("a:b");
        player.Click("SaveTexture");
        player.WaitToSee("符号");
        player.Expect(Painter.mSave, "a refused name leaves the picture unsaved");
        // Puts the good name in place of the refused one still standing in the field.
        player.TypeInto("NameInput", "小草");
        player.Click("SaveTexture");
        player.WaitToSee("保存成功");
        player.Click("确定");
        player.WaitUntil(() => !player.Sees("保存成功"), "the message closes");
        player.Expect(DataFolder.Exists(GameDefine.TEXTURE_SAVE_PATH + "小草.png") && DataFolder.Exists(GameDefine.TEXTURE_SAVE_PATH_LARGE + "小草.png"),
            "the picture and its 4× copy are written");

        // Adds the second diagonal to the picture already saved, so the file written over the
        // first holds both; FindsTheTexture checks a cell of each.
        Stroke(player, (4, 27), (27, 4));
        player.Click("保存");
        player.WaitToSee("已存在该文件，保存后覆盖");
        player.Shot("overwrite-warning");
        player.Click("SaveTexture");
        player.WaitToSee("保存成功");
        player.Click("确定");
        player.WaitUntil(() => !player.Sees("保存成功"), "the message closes");

        // Makes the picture unsaved again, because the painter asks before leaving only then. This
        // stroke is given up on leaving and never reaches the file.
        Stroke(player, (14, 3), (18, 3));
        player.Click("返回");
        player.WaitToSee("当前图片未保存，是否退出");
        player.Shot("exit-question");
        player.Click("取消");
        player.Expect(Scenes.IsLoaded("EditorTexture"), "cancelling keeps the painter open");
        // Escape leaves by asking, and a second Escape answers the question as 取消.
        player.Press(Key.Escape);
        player.WaitToSee("当前图片未保存，是否退出");
        player.Press(Key.Escape);
        player.WaitUntil(() => !player.Sees("当前图片未保存，是否退出"), "a second Escape closes the question");
        player.Expect(Scenes.IsLoaded("EditorTexture"), "Escape on the question keeps the painter open");
        player.Click("返回");
        player.Click("确定");
        // Time running at full speed again is the counterpart of the pause checked when the
        // painter opened.
        player.WaitUntil(() => !Scenes.IsLoaded("EditorTexture") && Clock.Scale == 1, "the painter closes and the world goes on");
    }

    static void FindsTheTexture(Player player)
    {
        // The painter's textures are the player's own, outside any save slot.
        player.StartNewGame();
        OpenList(player);
        player.Expect(Painter.mEditorTextureHttpLayout.mDataList.Exists(cell => cell.mFileName == "小草"), "the list shows the saved texture");
        player.Click("新建贴图");
        var saved = Painter.getTextureNormal("小草");
        // Cell (26, 26) is on the first diagonal and (5, 26), where the two add up to 31, on the
        // second, so finding both coloured proves that the overwriting save was the one kept.
        player.Expect(saved is not null && saved[5, 26] != White && saved[26, 26] != White, "a restart finds the saved texture");
    }

    [Scenario("painter-offline")]
    static void PainterOffline(Player player)
    {
        player.StartNewGame();
        OpenList(player);
        player.Shot("list-offline");
        // The published list needs an account, so the click must bring up the request to log in
        // and not a list.
        player.Click("全部贴图");
        player.WaitToSee("请先登录");
        player.Click("确定");
        player.Click("新建贴图");
        Stroke(player, (3, 3), (20, 3));
        SaveAs(player, "离线");
        player.Expect(Painter.getTextureNormal("离线") is not null, "without an account the painter paints and saves");
        player.Click("我的贴图");
        player.WaitToSee("离线");
        player.Expect(!player.CanClick("UploadButton"), "without an account the second window offers no upload");
        player.Click("HttpListButton");
        player.WaitToSee("请先登录");
        player.Shot("second-window-offline");
        player.Click("确定");
        player.Click("Close");

        // A server that takes the call and never answers.
        using var stalled = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        // Port 0 lets the system pick a free port, which is known only after the start. Nothing
        // accepts a connection, so a caller can connect and then waits without an answer; the
        // listener lives until the method ends.
        stalled.Start();
        var address = $"http://127.0.0.1:{((System.Net.IPEndPoint)stalled.LocalEndpoint).Port}";
        // The host, a made-up account and the emptied tokens are all set before the painter is
        // closed and opened again, so that the reopened painter works with them from its start.
        Config.SetDefault(ShareConfig.ContentHostSetting, () => address);
        SettingManager.SetAccount("0123456789abcdef", "stalled", "pass", "");
        EditorNet.ForgetTokens();
        // Closes the scene directly, without going through the button and its question.
        Painter.closeScene();
        player.WaitUntil(() => !Scenes.IsLoaded("EditorTexture"), "the painter closes");
        OpenList(player);
        player.Click("新建贴图");
        Stroke(player, (3, 8), (20, 8));
        SaveAs(player, "等待中");
        player.Expect(Painter.getTextureNormal("等待中") is not null, "while the server stalls the painter still paints and saves");
        player.Shot("stalled");
    }

    /// <summary>
    /// For a name that has no file yet: it waits for the prompt to name the picture, and has no
    /// step for the overwrite warning.
    /// </summary>
    static void SaveAs(Player player, string name)
    {
        player.Click("保存");
        player.WaitToSee("给这张贴图起个名字");
        player.Click("NameInput");
        player.Type(name);
        player.Click("SaveTexture");
        player.WaitToSee("保存成功");
        player.Click("确定");
        player.WaitUntil(() => !player.Sees("保存成功"), "the message closes");
    }
}
