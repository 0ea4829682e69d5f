/*
 * Walks the title's buttons and sizes first, then starts a game and unlocks cast members from its
 * menu. Each step runs through PlayersTour.Attempt, which catches only WorkbenchFailure; the
 * opening of the title and the start of play stand outside it.
 */
namespace Chimetown.Workbench;

/// <summary>
/// The title's side screens and window sizes, then the three cast members a card unlocks, each played after the card, with
/// a picture of each. Goes on past any step that fails, saying which.
/// </summary>
static class PlayersTourTitle
{
    [Scenario("players-tour-title")]
    static void Play(Player player)
    {
        player.OpenTitle();
        player.WaitUntil(() => player.CanClick("新的游戏"), "the title's ways on show");
        foreach (var button in (string[])["设置", "找回旧存档", "云存档", "退出"]) Step(player, button, () => Open(player, button));
        foreach (var size in (string[])["小", "特大", "大"])
            Step(player, $"size {size}", () =>
            {
                player.Click(size);
                player.Wait(1.5f);
                player.Shot($"title-size-{size}");
            });
        player.StartNewGame();
        player.WaitUntil(() => player.IsPlaying, "play begins", 20);
        foreach (var who in (string[])["小男孩", "小女孩", "猫管家"]) Step(player, who, () => Unlock(player, who));
    }

    static void Open(Player player, string button)
    {
        player.Click(button);
        player.Wait(1);
        player.Shot($"title-{button}");
        player.Press(Key.Escape);
        player.Wait(.5f);
        // One Escape may not lead back to the title, so a second is pressed only while the
        // new-game button can't be clicked.
        if (!player.CanClick("新的游戏")) player.Press(Key.Escape);
        player.Wait(.5f);
    }

    static void Unlock(Player player, string who)
    {
        player.Press(Key.Escape);
        player.Frames(3);
        player.Click(who);
        player.Click("看短片解锁");
        player.WatchVideo();
        player.Wait(.5f);
        player.Shot($"after-card-{who}");
        // Play may already have resumed after the video; the name is clicked again only if it
        // hasn't and the name can be clicked.
        if (!player.IsPlaying && player.CanClick(who)) player.Click(who);
        player.WaitUntil(() => player.IsPlaying && !FadeManager.Instance.isFading, "the new one is played", 10);
        player.Wait(1.5f);
        player.Shot($"as-{who}");
    }

    /// <summary>
    /// Unlike PlayersTour.Step, this presses no Escape afterwards, so each step closes what it
    /// opens.
    /// </summary>
    static void Step(Player player, string what, Action step) => PlayersTour.Attempt(player, "players-tour-title", what, step);
}
