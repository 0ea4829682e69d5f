namespace Chimetown.Workbench;

/// <summary>The name typed in the maker is the one that the town, the menu and the save slots show, also after a rename.</summary>
static class NameScenarios
{
    [Scenario("names-kept")]
    static void NamesKept(Player player)
    {
        Rename(player, "阿花");
        player.Restart(NextTime);
    }

    /// <summary>The maker's names outlast the program, before any game is saved.</summary>
    static void NextTime(Player player)
    {
        player.StartNewGame();
        player.ExpectEqual("阿花", player.Status.Name, "the town knows her by the maker's name");
        player.Press(Key.Escape);
        player.Frames(10);
        player.Expect(player.Sees("阿花") && player.Sees($"￥{player.Money}"), "the menu shows her name and purse");
        player.Shot("menu");
        player.Press(Key.Escape);
        player.SaveGame();
        player.ReturnToTitle();
        player.Wait(1);
        player.Expect(player.Sees("阿花 ￥"), "the slot is summed up under her name");

        // A rename after a save is the newer wish, and the saved game takes it.
        Rename(player, "小月");
        player.Wait(1);
        player.Expect(player.Sees("小月 ￥") && !player.Sees("阿花"), "the slot shows the new name");
        player.Shot("title-after-rename");
        player.ContinueGame();
        player.ExpectEqual("小月", player.Status.Name, "the continued game knows her by the new name");
        player.ReturnToTitle();
        player.StartNewGame();
        player.ExpectEqual("小月", player.Status.Name, "so does a new game");
    }

    static void Rename(Player player, string name)
    {
        player.OpenTitle();
        player.Click("装扮角色");
        player.WaitUntil(() => CharaMakeManager.Instance?.Preview is not null && !FadeManager.Instance.isFading, "the maker has opened");
        ((TextField)player.Click("Name")).SetSilently("");
        player.Type(name);
        player.Click("完成");
        player.WaitUntil(() => player.IsOnTitle, "the title is back");
    }
}
