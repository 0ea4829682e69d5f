/*
 * Takes the items tab from an empty list of props to a full one in a single pass. Play calls the
 * steps in a fixed order, because each relies on the props, the selection and the open overlay
 * that the step before left behind. New props join the end of PropslistObjs, so [^1] is the one
 * just placed, and SelectedPropsNum holds indexes into that list. Steps that need the player to
 * walk or be moved close the overlay with Escape and get it back through Open. DeleteAll must come
 * before TheLimit, whose count starts from nothing.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>
/// Props from the items tab: placed ahead and turned to the nearest eighth, selected by placing, by the list and by a tap with an
/// outline and a puff, with the panels that suit them; deleted one at a time or all after the question; a bed taken from under its
/// sleeper wakes them; and the 341st prop is refused.
/// </summary>
static partial class PlaceProps
{
    const int Limit = 340;

    /// <summary>
    /// Looked up at each use and not kept. It must exist by then, so Open has to run before
    /// anything reads it.
    /// </summary>
    static CanvasCharaEditManager Overlay => CanvasCharaEditManager.Instance!;

    [Scenario("place-props")]
    static void Play(Player player)
    {
        var ground = Landmarks.BuildingGround.Position;
        player.StartNewGame();
        // 112.5 lies exactly between two eighths: divided by 45 it is 2.5, and the tie has to go
        // down to 2, which is 90 degrees. The 113 used further on is 2.51 eighths and has to go up
        // to 3, which is 135.
        player.PlaceAt(ground, 112.5f);
        Open(player);
        player.OnPage("小道具");
        player.OnPage("形状");
        player.Pick("方块");
        player.Frames(3);
        var cube = Overlay.PropslistObjs[^1];
        player.Expect(Overlay.PropslistObjs.Count == 1 && Overlay.SelectedPropsNum[0] == 0, "the cube is placed and selected");
        player.Expect(cube.Get<SelectionOutline>() is not null, "the new prop is outlined");
        player.Expect(MathF.Abs(cube.Transform.EulerAngles.Y - 90) < .5f, "a yaw of 112.5 is snapped to 90");
        // Heights are left out, so only the place on the ground is compared.
        player.Expect(Vector3.Distance(cube.Transform.Position.Flat, player.Status.Transform.ToWorldPoint(Vector3.Forward).Flat) < .05f, "it stands 1 m ahead");
        player.Shot("placed-outlined");

        player.Press(Key.Escape);
        // Three metres from the first spot, so that the two cubes stand apart for the tap later.
        player.PlaceAt(ground + new Vector3(0, 0, 3), 113);
        Open(player);
        player.Pick("方块");
        player.Frames(3);
        var turned = Overlay.PropslistObjs[^1];
        player.Expect(MathF.Abs(turned.Transform.EulerAngles.Y - 135) < .5f, "a yaw of 113 is snapped to 135");
        player.Expect(cube.Get<SelectionOutline>() is null && turned.Get<SelectionOutline>() is not null, "the outline moves to the new prop");

        SelectFromList(player, cube, turned);
        SelectByTap(player, turned);
        Panels(player);
        DeleteOne(player);
        BedWakesItsSleeper(player, ground);
        Sign(player);
        Edits(player, ground);
        DeleteAll(player);
        TheLimit(player);
    }

    /// <summary>
    /// Works whether the overlay is open or shut. With it open, the Escape is skipped, as that
    /// would close it, and only the items tab is chosen.
    /// </summary>
    static void Open(Player player)
    {
        if (!CanvasCharaEditManager.isActive)
        {
            player.Press(Key.Escape);
            player.Click("编辑角色");
        }

        player.WaitUntil(() => CanvasCharaEditManager.isActive, "the overlay opens");
        player.Click("道具");
        player.Frames(2);
    }

    static void SelectFromList(Player player, SceneObject cube, SceneObject turned)
    {
        // Rows are numbered from 1 with two spaces before the name, while the selection counts
        // from 0.
        player.PickPlaced("1  方块");
        player.Frames(2);
        player.Expect(Overlay.SelectedPropsNum is [0], "the list's first row selects the first prop");
        player.Expect(cube.Get<SelectionOutline>() is not null && turned.Get<SelectionOutline>() is null, "only the chosen one is outlined");
    }

    static void SelectByTap(Player player, SceneObject turned)
    {
        // Tapping is a switch: it is pressed here and once more at the end, so that later steps
        // start with it off.
        player.OnPage("在画面上点选");
        player.WaitToSee(Localize.FindMessage("当たり判定がないものは選択できません。"));
        player.Frames(2);
        var point = player.World.mainCamera.ToScreen(turned.Transform.Position + (Vector3.Up * .5f));
        // A point behind the camera also projects to screen coordinates, so a positive depth is
        // needed before the click means anything.
        player.Expect(point.Z > 0, "the second cube is in view");
        player.ClickAt(point.XY);
        player.Frames(3);
        // The pattern asks for exactly one selected index, not just for 1 being among them.
        player.Expect(Overlay.SelectedPropsNum is [1], "a tap on the second cube selects it");
        player.Expect(turned.Get<SelectionOutline>() is not null, "the tapped cube is outlined");
        player.Shot("tapped");
        player.OnPage("在画面上点选");
    }

    /// <summary>A bag has a body, so its physics switches show; a fire has none.</summary>
    static void Panels(Player player)
    {
        player.OnPage("其他");
        player.Pick("运动包");
        player.Frames(3);
        player.Expect(Overlay.PropsColPanel is { Active: true }, "a bag shows its physics switches");
        // Gives the bag a second to fall before its height is compared with the player's.
        player.Wait(1);
        var bag = Overlay.PropslistObjs[^1];
        player.Expect(bag.Transform.Position.Y < player.Position.Y + 1, "the bag has fallen from where it appeared");
        player.OnPage("特效");
        player.Pick("火焰");
        player.Frames(3);
        // Passes when the panel is hidden and also when there is none.
        player.Expect(Overlay.PropsColPanel is not { Active: true }, "a fire has no physics switches");
        player.Shot("fire-selected");
    }

    /// <summary>
    /// Counts on Panels having left the fire last in the list and selected.
    /// </summary>
    static void DeleteOne(Player player)
    {
        var count = Overlay.PropslistObjs.Count;
        var fire = Overlay.PropslistObjs[^1];
        player.OnPage("删除选中");
        player.Frames(2);
        player.Expect(Overlay.PropslistObjs.Count == count - 1 && !fire.Exists(), "the selected fire is deleted");
        // Two cubes, the bag and the fire make 4; with the fire gone 3 are left, and the last of
        // them, the bag, has index 2.
        player.Expect(Overlay.SelectedPropsNum[0] == count - 2, "the prop before it is selected in its place");
    }

    /// <summary>The player lies down on a placed bed; deleting the bed gets them up.</summary>
    static void BedWakesItsSleeper(Player player, Vector3 ground)
    {
        player.Press(Key.Escape);
        player.PlaceAt(ground + new Vector3(6, 0, 0), 0);
        Open(player);
        player.OnPage("家具");
        player.Pick("双人床");
        player.Frames(3);
        var bed = Overlay.PropslistObjs[^1];
        player.Press(Key.Escape);
        player.WaitUntil(() => !CanvasCharaEditManager.isActive, "the overlay closes");
        var sleep = player.Status.Require<Sleep>();
        var mattress = bed.GetInChildren<SleepObject>(true)!.Transform;
        // Walks to the mattress's right side, 1.3 m from its middle, then faces it, so that E is
        // pressed beside the bed and towards it.
        player.WalkTo(mattress.Position + mattress.Right * 1.3f, .3f);
        player.Face(mattress.Position);
        player.Wait(.3f);
        player.Press(Key.E);
        player.WaitUntil(() => sleep.IsActive, "the player lies down on the new bed");
        player.Wait(1.5f);
        player.Shot("asleep");

        Open(player);
        // The selection must outlast closing and reopening the overlay, because the delete button
        // below acts on it.
        player.Expect(Overlay.SelectedPropsNum[0] == Overlay.PropslistObjs.IndexOf(bed), "the bed, placed last, is still selected");
        player.OnPage("删除选中");
        player.WaitUntil(() => !sleep.IsActive, "deleting the bed wakes the player", 3);
        player.Expect(!bed.Exists(), "the bed is gone");
        player.Wait(.5f);
        player.Shot("woken");
    }

    /// <summary>A text prop takes the words typed for it.</summary>
    static void Sign(Player player)
    {
        player.OnPage("形状");
        player.Pick("文字");
        player.Frames(3);
        var sign = Overlay.PropslistObjs[^1];
        player.OnPage("写点什么");
        player.Expect(Overlay.PropsTextInput!.Text == "你好", "the field shows the sign's own words");
        // The field holds two characters, so two presses empty it; otherwise the new words would
        // join the old.
        player.Press(Key.Backspace);
        player.Press(Key.Backspace);
        player.Type("欢迎光临");
        player.Press(Key.Enter);
        player.OnPage("换上这些字");
        player.Frames(2);
        // Each label under the sign must carry the words, inactive ones included.
        player.Expect(sign.GetAllInChildren<Label>(true).TrueForAll(words => words.Text == "欢迎光临"), "the sign shows the typed words");
        player.OnPage("文字描边");
        player.Expect(sign.Get<TextOutline>() is not null, "the words are outlined");
        player.Press(Key.Escape);
        player.WaitUntil(() => !CanvasCharaEditManager.isActive, "the overlay closes");
        player.Face(sign.Transform.Position);
        player.Wait(.5f);
        player.Shot("sign");
        // Edits starts with an Escape meant to close the overlay, so it is left open here.
        Open(player);
    }

    static void DeleteAll(Player player)
    {
        player.OnPage("全部删除");
        player.WaitToSee(Localize.FindKey("置いた小道具を全部消しますか？"));
        player.Shot("clear-all-question");
        // The question and its button are looked up through Localize, so the step follows the text
        // in use.
        player.Click(Localize.FindKey("全部消す"));
        player.WaitUntil(() => Overlay.PropslistObjs.Count == 0, "every prop is deleted after the question");
        player.Expect(CanvasCharaEditManager.isActive, "the overlay stays open after the answer");
        // An empty selection is one entry of -1, not an empty list, so reading SelectedPropsNum[0]
        // still works.
        player.Expect(Overlay.SelectedPropsNum is [-1], "nothing is selected");
    }

    static void TheLimit(Player player)
    {
        Open(player);
        player.OnPage("小道具");
        player.OnPage("形状");
        player.Pick("方块");
        // Pick has placed the first cube and scrolled it into view, so plain clicks do for the
        // other 339; that is why the count starts at 1.
        for (var placed = 1; placed < Limit; placed++) player.Click("方块");
        player.ExpectEqual(Limit, Overlay.PropslistObjs.Count, "340 props are placed");
        player.Click("方块");
        player.WaitToSee(Localize.FindKey("これ以上置けません"));
        player.ExpectEqual(Limit, Overlay.PropslistObjs.Count, "the 341st is refused");
        player.Shot("limit");
    }
}
