namespace Chimetown.Workbench;

static class FirstHints
{
    const string WeaponHint = SaveGameManager.WeaponHint;

    /// <summary>
    /// A newcomer learns to walk, talk and find the school; where (toy) weapons are sold comes beside the first of those, a second
    /// after the world opens, and goes after its own few seconds.
    /// </summary>
    [Scenario("first-hints")]
    static void Play(Player player)
    {
        player.StartNewGame();
        List<string> seen = [];
        void Note()
        {
            foreach (var line in player.World.messtr)
            {
                if (player.World.m_Message.Active && !seen.Contains(line)) seen.Add(line);
            }
        }
        var weaponAfter = player.WaitUntil(() =>
        {
            Note();
            return seen.Contains(WeaponHint);
        }, "the weapon-shop hint", 10);
        player.Expect(weaponAfter < 2.5f, $"the weapon-shop hint a second after the world opens, not {weaponAfter:0.0} s");
        player.Shot("weapon-hint");
        player.WaitUntil(() =>
        {
            Note();
            return seen.Contains(SaveGameManager.NewcomerHints[^1]);
        }, "the last newcomer hint", 30);
        player.Shot("school-hint");
        player.ExpectEqual(string.Join(" / ", [SaveGameManager.NewcomerHints[0], WeaponHint, .. SaveGameManager.NewcomerHints[1..]]),
            string.Join(" / ", seen), "the first hints, in order");
        player.ExpectEqual(SaveGameManager.NewcomerHints[^1], string.Join(" / ", player.World.messtr), "each hint has taken the place of the last");
        player.WaitUntil(() => player.World.messtr.Count == 0, "the last hint goes", 10);
        player.Expect(!player.World.m_Message.Active, "the log hides with its last line, rather than stay up as an empty plate");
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
