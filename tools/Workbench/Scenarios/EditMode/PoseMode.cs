using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>Opening the edit overlay from the menu, posing in it, and hiding, reopening and closing it.</summary>
static class PoseMode
{
    [Scenario("pose-mode")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.PlaceAt(Landmarks.BuildingGround.Position, 180);
        player.Press(Key.Escape);
        player.Click("编辑角色");
        player.WaitUntil(() => CanvasCharaEditManager.isActive, "the overlay opens");
        player.Expect(player.IsPlaying, "the world goes on under the overlay");
        player.Shot("appearance-tab");

        player.Click("隐藏");
        player.WaitUntil(() => !CanvasCharaEditManager.isActive && player.World.Tpad_PoseMode.IsLive, "hiding leaves the HUD's edit button");
        player.Shot("hidden");
        player.Press(Key.Tab);
        player.WaitUntil(() => CanvasCharaEditManager.isActive, "Tab brings the overlay back");
        player.Press(Key.Escape);
        player.WaitUntil(() => !CanvasCharaEditManager.isActive, "Escape closes the overlay");
        player.Expect(!player.World.Tpad_PoseMode.IsLive, "closing takes the HUD's edit button away too");
    }
}
