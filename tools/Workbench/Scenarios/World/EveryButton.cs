namespace Chimetown.Workbench;

static class EveryButton
{
    static readonly string[] WaysOut = ["退出游戏", "返回标题"];

    /// <summary>Whatever a button of the HUD or the menu opens, or fails to open, it sounds, and Escape leads back to play.</summary>
    [Scenario("every-button")]
    static void Play(Player player)
    {
        player.StartNewGame();
        AudioMixer.Started += clip => heard.Add(clip.Name);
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

    /// <summary>The HUD's buttons that move the body rather than open or skip anything, and need no click of their own.</summary>
    static readonly string[] Quiet = ["Button-Action", "Button-Jump", "Button-Zoom", "Button-WeaponR", "Button-Sprint"];

    static readonly List<string> heard = [];

    static void ClickAndReturn(Player player, Control button)
    {
        if (!UiQuery.TryReach(button.Owner, out var point)) return;
        heard.Clear();
        player.ClickAt(point);
        player.Wait(1.5f);
        player.Expect(heard.Count > 0 || Quiet.Contains(button.Owner.Name), $"{button.Owner.Name} makes a sound");
        player.Shot(button.Owner.Name);
        for (var tries = 0; tries < 3 && !player.IsPlaying; tries++)
        {
            player.Press(Key.Escape);
            player.Wait(.5f);
        }

        player.Expect(player.IsPlaying, $"play goes on after {button.Owner.Name}");
    }
}
