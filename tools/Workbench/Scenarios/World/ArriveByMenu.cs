namespace Chimetown.Workbench;

static class ArriveByMenu
{
    static bool IsBusy => CanvasInfoManager.Instance.MessageProcessing.Active;

    /// <summary>The next period and a warp from the menu: the busy mark and the circle wipe are both gone once she has arrived.</summary>
    [Scenario("arrive-by-menu")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.SetTime(12, 50);
        player.Wait(1);
        player.Press(Key.Escape);
        player.Click("下一时段");
        player.Click("商店街");
        for (var i = 0; i < 8; i++)
        {
            Console.WriteLine($"arrive: {i * 15} frames busy {IsBusy} wipe {FadeManager.Instance.isRunning} {FadeManager.Instance.val:0.00} scale {Clock.Scale}");
            player.Shot($"arrive-{i * 15:000}");
            player.Frames(15);
        }
        player.Wait(3);
        Console.WriteLine($"arrive: later busy {IsBusy} wipe {FadeManager.Instance.isRunning} {FadeManager.Instance.val:0.00}");
        player.Shot("arrive-later");
    }
}
