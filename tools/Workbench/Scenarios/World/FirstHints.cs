namespace Chimetown.Workbench;

static class FirstHints
{
    const string WeaponHint = "如果您需要武器，请去【桃子组】！ [菜单]→[移动位置]";

    /// <summary>A newcomer learns to walk, talk and find the school before being told where weapons are sold.</summary>
    [Scenario("first-hints")]
    static void Play(Player player)
    {
        player.StartNewGame();
        List<string> seen = [];
        player.WaitUntil(() =>
        {
            if (player.World.m_Message.Active && player.World.messtr is [.., var last] && !seen.Contains(last)) seen.Add(last);
            return seen.Contains(WeaponHint);
        }, "the weapon-shop hint", 30);
        player.Shot("weapon-hint");
        player.ExpectEqual(string.Join(" / ", [.. SaveGameManager.NewcomerHints, WeaponHint]), string.Join(" / ", seen), "the first hints, in order");
        player.Expect(player.World.messtr.Count == 1, "each hint has taken the place of the last");
        player.SaveGame();
        player.Restart(WelcomedBack);
    }

    /// <summary>Continuing greets the girl by her name as the town writes it, in Chinese.</summary>
    static void WelcomedBack(Player player)
    {
        player.ContinueGame();
        player.WaitUntil(() => player.World.messtr.Count > 0, "the first line on continuing", 5);
        player.ExpectEqual("欢迎回来，白石美月！", player.World.messtr[0], "the welcome");
        player.Shot("welcome-back");
    }
}
