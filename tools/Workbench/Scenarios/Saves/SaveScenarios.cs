/*
 * Checks that a saved game comes back whole, and that refused writes and damaged files are
 * reported without costing the player the save. The first half of a scenario arranges a state and
 * saves it; player.Restart then starts the program again in a second method, which reads the state
 * back. The money expected there travels as text in player.Note, while fixed values are shared
 * through the constants. Files are damaged on disk directly, between a save and the next start.
 */
namespace Chimetown.Workbench;

static class SaveScenarios
{
    /// <summary>
    /// SaveAndContinue sets these values and Continue expects them, so both follow a change here.
    /// Pocketed is added to whatever the purse holds, which is why the total goes into the note
    /// instead.
    /// </summary>
    const int Pocketed = 1234, Day = 3, Wits = 77, Liking = 42;

    [Scenario("save-and-continue")]
    static void SaveAndContinue(Player player)
    {
        player.StartNewGame();
        player.World.MoneyAddPay(Pocketed, false);
        player.World.day = Day;
        player.Status.Intelligence = Wits;
        player.Status.AddItem(new SceneObject().Add(new ItemSub { Name = "纪念品", type = ItemSub.Type.Treasures }));
        // AddLike takes a change and not a target, so the present value is subtracted: from 10,
        // for example, it adds 32 to arrive at 42.
        BoyOf(player).AddLike(SettingManager.MainGirlId, Liking - BoyOf(player).Likability[SettingManager.MainGirlId]);
        ChangeSettings(player);

        player.SaveGame(slot: 1);
        player.Shot("saved");
        // The first notice must last more than 9 seconds and be gone within 12; the second, after
        // an equal save, must go within 1.2.
        player.Expect(player.WaitUntil(() => !player.Sees("保存完成"), "the notice goes", 12) > 9, "the first save explains itself for ten seconds");
        player.SaveGame(slot: 1);
        player.WaitUntil(() => !player.Sees("保存完成"), "the second notice goes", 1.2f);
        player.Restart(Continue, $"{player.Money}");
    }

    /// <summary>
    /// A save folder that refuses every change: the save fails, says so in Chinese with what to do, once at length and then
    /// briefly, and the save before is left as it was.
    /// </summary>
    [Scenario("refused-save")]
    static void RefusedSave(Player player)
    {
        player.StartNewGame();
        player.SaveGame();
        // Both are taken right after the good save, as the state that the refused ones must leave
        // untouched.
        var (saved, before) = (player.Money, SaveStore.ReadBytes("CharacterStatusAll_Slot0.txt"));
        // Makes the running game differ from the save. Otherwise a refused save that got through
        // after all would leave the same money and go unnoticed.
        player.World.MoneyAddPay(Pocketed, false);

        // The folder refuses changes only inside this block; the next run needs it writable again
        // for its own save.
        using (Troubles.Immutable(DataFolder.PathOf("Saves")))
        {
            TrySaving(player);
            player.WaitToSee("这次没有存档成功，上一次的存档原样保留。");
            player.Expect(player.Sees("没有写入它的权限") && !player.Sees("Exception") && !player.Sees("   at "), "the window says what to do, with no trace");
            player.Shot("refused");
            // Closes the long explanation, so that the second attempt starts from play and its
            // brief message can be told from the first.
            player.Press(Key.Escape);

            TrySaving(player);
            player.WaitToSee("存档失败：数据文件夹无法写入");
            player.Expect(!player.Sees("这次没有存档成功"), "the second failure is told briefly");
            player.Shot("refused-again");
        }

        player.Expect(before.AsSpan().SequenceEqual(SaveStore.ReadBytes("CharacterStatusAll_Slot0.txt")), "the save before is as it was");
        player.Restart(ContinueRefused, $"{saved}");
    }

    /// <summary>
    /// Goes through the save window and stops at the last click, leaving it to the caller to check
    /// how the attempt ended.
    /// </summary>
    static void TrySaving(Player player)
    {
        player.WaitUntil(() => player.World.Tpad_ButtonSave.Active, "saving is offered");
        player.Press(Key.F5);
        player.Click("存档 0");
        player.Click("保存");
    }

    static void ContinueRefused(Player player)
    {
        player.OpenTitle();
        player.ContinueGame();
        player.ExpectEqual(int.Parse(player.Note, System.Globalization.CultureInfo.InvariantCulture), player.Money, "the money of the save before");
        player.SaveGame();
    }

    /// <summary>
    /// Cuts the last 20 bytes off the system file and the save in slot 1. Slot 0 is left whole, so
    /// there is still a game to continue after the reports.
    /// </summary>
    [Scenario("damaged-save")]
    static void DamagedSave(Player player)
    {
        player.StartNewGame();
        player.SaveGame(slot: 1);
        player.SaveGame(slot: 0);
        foreach (var file in new[] { "Saves/CharacterStatusAll_Slot1.txt", "Saves/SystemSave.txt" }) DataFolder.Write(file, DataFolder.Read(file).AsSpan(..^20));
        player.Restart(FindDamage);
    }

    /// <summary>Whichever file is hit, the game still starts, says so, and continues.</summary>
    [Scenario("every-file-damaged")]
    static void EveryFileDamaged(Player player)
    {
        player.StartNewGame();
        player.Press(Key.T);
        player.Press(Key.Escape);
        ChangeSettings(player);
        player.SaveGame();
        player.Restart(DamageAllButTheCharacters, $"{player.Money}");
    }

    /// <summary>
    /// Damages the other files in two ways: some stay readable but hold a colour under every tag,
    /// others are no save file at all. The character files are spared because the money checked at
    /// the end comes from them.
    /// </summary>
    static void DamageAllButTheCharacters(Player player)
    {
        // Sorting makes the choice of damage repeatable for the same set of names. The index also
        // counts the character files skipped below, so after two of those the next file has index
        // 2 and gets the colours.
        foreach (var (index, path) in Directory.GetFiles(DataFolder.PathOf("Saves")).Order().Index())
        {
            var name = Path.GetFileName(path);
            if (name.StartsWith("CharacterStatusAll", StringComparison.Ordinal)) continue;
            var foreign = SaveStore.Open(name);
            // The tags are copied to a list first, as the loop changes the file it is reading them
            // from.
            foreach (var tag in foreign.Tags.ToList()) foreign.Set(tag, Color.White);
            DataFolder.Write($"Saves/{name}", index % 2 == 0 ? foreign.ToBytes() : "scribble"u8.ToArray());
        }

        // Gives a report three frames to appear, closes it, and looks again until none is left.
        // With no report it just plays the three frames.
        void DismissReports()
        {
            for (player.Frames(3); player.Sees("有文件损坏了"); player.Frames(3)) player.Press(Key.Escape);
        }

        player.StartProgram();
        player.Shot("reported");
        DismissReports();
        player.ContinueGame();
        player.Shot("world");
        // Dismissed a second time, because entering the world can bring up reports that the title
        // did not.
        DismissReports();
        player.ExpectEqual(player.Note, $"{player.Money}", "the money");
        player.SaveGame();
    }

    static CharacterStatus BoyOf(Player player) => player.World.ChangeCharacter[BodyKind.Boy].Require<CharacterStatus>();

    /// <summary>
    /// Continue expects the results of these clicks: music at half, one step more of look speed and
    /// of draw distance, and shadows on. A click added or dropped here changes what must be
    /// expected there.
    /// </summary>
    static void ChangeSettings(Player player)
    {
        player.Press(Key.Escape);
        player.Click("系统设置");
        player.Click("音乐/Slider");
        player.Shot("settings");
        player.Click("操作");
        player.Click("左右转动速度/More");
        player.Click("画面");
        player.Click("可视距离/More");
        player.Click("实时阴影");
        player.Shot("settings-picture");
        player.Click("继续游戏");
    }

    static void Continue(Player player)
    {
        player.OpenTitle();
        player.WaitToSee($"白石美月 ￥{player.Note}");
        player.Shot("title");
        player.ContinueGame();
        player.ExpectEqual(player.Note, $"{player.Money}", "the money");
        player.ExpectEqual(Day, player.World.day, "the day");
        player.ExpectEqual((Wits, "纪念品"), (player.Status.Intelligence, player.Status.items[^1].Name), "her intelligence and her last item");
        player.ExpectEqual(Liking, BoyOf(player).Likability[SettingManager.MainGirlId], "the boy's liking for her");
        player.ExpectEqual(.15f, SaveGameManager.CameraSpeedX, "the look speed");
        player.ExpectEqual(210, SystemManager.DisplayDistance, "the draw distance");
        // Rounded because a click on the slider need not land on exactly one half.
        player.ExpectEqual(.5f, MathF.Round(SoundManager.Instance.volume.bgm, 2), "the music's volume");
        player.Expect(SettingManager.Instance.Shadow && player.World.m_light.CastsShadows, "shadows are still on");
    }

    /// <summary>
    /// Expects the system file to be reported before the character file, and a copy of either to be
    /// kept under its name with .damaged added.
    /// </summary>
    static void FindDamage(Player player)
    {
        player.StartProgram();
        foreach (var file in new[] { "SystemSave.txt", "CharacterStatusAll_Slot1.txt" })
        {
            player.WaitToSee(file);
            player.Shot($"reported-{file}");
            player.Expect(DataFolder.Exists($"Saves/{file}.damaged"), "the damaged file is kept");
            // One window may name both files. While the first is being checked, a window that also
            // shows the second is left open for the next turn; separate windows are closed one by
            // one.
            if (!player.Sees("CharacterStatusAll") || file.StartsWith('C')) player.Press(Key.Escape);
        }

        player.ContinueGame();
    }
}
