namespace Chimetown.Workbench;

static class EveryButton
{
    static readonly string[] WaysOut = ["退出游戏", "返回标题"];

    /// <summary>Whatever a button of the HUD or the menu opens, or fails to open, Escape leads back to play.</summary>
    [Scenario("every-button")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.WaitUntil(() => player.CanClick("Button-Save"), "saving is offered");
        foreach (var button in InReach<TouchButton>(player.World.m_CanvasUserController)) ClickAndReturn(player, button);

        player.Press(Key.Escape);
        var menu = InReach<Button>(player.World.m_CanvasGameSetting!).Where(button => !WaysOut.Contains(button.Owner.Name)).ToList();
        player.Expect(menu.Count > 20, "the menu's buttons are found");
        player.Press(Key.Escape);
        foreach (var button in menu)
        {
            player.Press(Key.Escape);
            player.Frames(10);
            ClickAndReturn(player, button);
        }
    }

    static List<T> InReach<T>(SceneObject canvas) where T : Control =>
        canvas.GetAllInChildren<T>().FindAll(control => UiQuery.TryReach(control.Owner, out _));

    static void ClickAndReturn(Player player, Control button)
    {
        if (!UiQuery.TryReach(button.Owner, out var point)) return;
        player.ClickAt(point);
        player.Wait(1.5f);
        player.Shot(button.Owner.Name);
        for (var tries = 0; tries < 3 && !player.IsPlaying; tries++)
        {
            player.Press(Key.Escape);
            player.Wait(.5f);
        }

        player.Expect(player.IsPlaying, $"play goes on after {button.Owner.Name}");
    }
}
