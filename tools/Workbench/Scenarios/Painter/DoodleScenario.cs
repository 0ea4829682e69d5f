/*
 * Drives the doodle cube through real mouse and key input and checks the result in the pixels of
 * its texture. Play must start in the town and finds the open doodle once, keeping it in a static
 * field; CellOnScreen turns picture cells into screen points from that field, so it works only
 * after the field is set.
 */
namespace Chimetown.Workbench;

/// <summary>The doodle cube, from the painter's texture list: draw black, erase, turn the cube, and leave with the picture wiped.</summary>
static class DoodleScenario
{
    static UIEditorTexture Doodle = null!;

    static Vector2 CellOnScreen(int x, int y)
    {
        var rect = Doodle.mDrawAreaImage.Widget.ScreenRect;
        // Half a cell is added to hit the middle: on the 32-cell picture, x = 2 gives 2.5 / 32,
        // about 0.078 of the width.
        return rect.Min + (new Vector2(x + .5f, y + .5f) / 32 * rect.Size);
    }

    static bool IsWhite(PackedColor pixel) => pixel == new PackedColor(255, 255, 255);

    /// <summary>From the world: the painter's list, then the doodle cube.</summary>
    internal static void Play(Player player)
    {
        player.Press(Key.F7);
        player.WaitToSee("贴图列表");
        player.Click("涂鸦方块");
        player.WaitToSee("随便画画，不会保存");
        Doodle = Scenes.Find<UIEditorTexture>()!;
        player.Expect(Doodle.IsOpen && Doodle.mDrawTexture!.Pixels.All(IsWhite), "the doodle opens on a white picture");

        player.Drag(CellOnScreen(2, 2), CellOnScreen(5, 3));
        var picture = Doodle.mDrawTexture!;
        player.Expect(picture[2, 2] == new PackedColor(0, 0, 0) && picture[5, 3] == new PackedColor(0, 0, 0), "the stroke is black from end to end");
        player.Drag(CellOnScreen(4, 20), CellOnScreen(26, 12), frames: 16);
        player.Drag(CellOnScreen(8, 26), CellOnScreen(24, 26), frames: 16);
        player.Click("橡皮");
        player.Drag(CellOnScreen(10, 26), CellOnScreen(14, 26));
        // Cell 12 lies inside both the black stroke from 8 to 24 and the erased stretch from 10 to
        // 14.
        player.Expect(picture[12, 26].A == 0, "the eraser leaves the cells transparent");
        player.Click("黑笔");

        var cube = Doodle.mCubeT;
        var before = cube.Rotation;
        var view = Doodle.Owner.FindDeep("CubeView")!.Get<Widget>()!.ScreenRect;
        player.Drag(view.Center, view.Center + new Vector2(160, 0), frames: 12);
        player.Expect(Quaternion.Dot(before, cube.Rotation) < .999f, "dragging turns the cube");
        player.Frames(3);
        player.Shot("doodle-cube");

        player.Click("ExitTextureModel");
        // The texture reference taken before the strokes is checked here, so the wipe must happen
        // in that same object.
        player.Expect(!Doodle.IsOpen && picture.Pixels.All(IsWhite), "leaving wipes the picture");
        player.WaitToSee("贴图列表");
        player.Press(Key.Escape);
        player.WaitUntil(() => !Scenes.IsLoaded("EditorTexture") && player.IsPlaying, "back in the town");
    }
}
