/*
 * Checks what a save slot keeps and when it counts as one to continue, how failed saves and bad
 * stored values are handled, and how the settings buttons step their values. Settings.Slot chooses
 * the slot that a save goes to; loading takes the slot as an argument or uses the current one.
 * Tests either save through the game or write single keys with SaveStore, then change or clear
 * what is in memory so that a right answer can only come from the files.
 */
namespace Chimetown.Tests;

public sealed class SaveSlotTests : WorldTest
{
    static SettingManager Settings => SettingManager.Instance;
    static SaveGameManager Saves => SaveGameManager.Instance!;

    public override void Dispose()
    {
        // The hook is static, and the full-disk test leaves it throwing.
        AtomicFile.AfterStep = null;
        base.Dispose();
    }

    void Save()
    {
        Saves.Save(TimeReturn: true);
        Frames(2);
    }

    [Fact]
    public void RecordsAndItemsComeBackUnderTheirOwnIds()
    {
        var (first, second) = (SaveRecords.Blank(7), SaveRecords.Blank(112));
        (first.Money, first.JoinedClub, first.StoredLikability[112]) = (42, CharacterStatus.Club.Kyudo, -30);
        second.items.Add(new() { Name = "Keepsake", value = 300, type = ItemSub.Type.Treasures });
        // The record without an id and the null are passed over, and the ids that were written
        // come back in order.
        Assert.Equal([7, 112], Settings.SaveStatusAll([first, SaveRecords.Blank(), null, second])!);

        Settings.LoadStatusAllCopy();
        List<CharacterStatus> loaded = [];
        // With AddListF the empty list is filled with a record for each one saved.
        Assert.True(Settings.LoadStatusAll(loaded, 0, AddListF: true));
        Assert.Equal((42, CharacterStatus.Club.Kyudo, -30, 0), (loaded[0].Money, loaded[0].JoinedClub, loaded[0].Likability[112], loaded[0].items.Count));
        Assert.Equal(("Keepsake", 300), (loaded[1].items[0].Name, loaded[1].items[0].value));
        // Slot 1 was never written, so loading from it reports false.
        Assert.False(Settings.LoadStatusAll([SaveRecords.Blank(7)], 1));
    }

    [Fact]
    public void OnlyAGameSaveMakesASlotToContinue()
    {
        // The maker keeps a new player's names in the slot's records.
        Settings.SaveStatusAll([SaveRecords.Blank(SettingManager.MainGirlId)]);
        // Records alone are not enough, or a player who left the maker early would be offered a
        // game to continue.
        Assert.False(Settings.StatusSaveDataExists(0));

        Save();
        Assert.True(Settings.StatusSaveDataExists(0));
        // Losing the list of ids changes nothing, while losing the day does: the stored day is
        // what marks a game save.
        SaveStore.Delete(SettingManager.SavedIdsKey(0));
        Assert.True(Settings.StatusSaveDataExists(0));
        SaveStore.Delete(SettingManager.DayKey(0));
        Assert.False(Settings.StatusSaveDataExists(0));

        // A CharacterStatus8 key also makes the slot count, with no day stored beside it.
        SaveStore.Save("CharacterStatus8_Slot1", "");
        Assert.True(Settings.StatusSaveDataExists(1));
    }

    [Fact]
    public void TheSaveWindowTellsTheDayEachSlotHasReached()
    {
        // Days count from zero and are shown from one, so 1 reads 第2天. Slot 2 exists without a
        // stored day and reads 第1天, and slot 1 has nothing and reads 空.
        World.day = 1;
        Save();
        SaveStore.Save("CharacterStatus8_Slot2", "");
        World.m_CanvasSelectSaveSlot!.Active = true;
        Frames();
        Assert.Equal(["第2天", "空", "第1天"], Enumerable.Range(0, SettingManager.OfferedSlots).Select(Settings.SlotDayText));
        Assert.True(UiQuery.Shows("第2天") && UiQuery.Shows("空") && UiQuery.Shows("第1天"));
    }

    [Fact]
    public void AFullDiskFailsTheSaveAndLeavesTheLastOneLoadable()
    {
        Player.Money = 111;
        Save();
        (Player.Money, Settings.SaveSetumei) = (222, false);
        AtomicFile.AfterStep = _ => throw new IOException("no space", 28);
        Save();
        // The second failing save goes to a slot never used before, which must not end up marked
        // as saved.
        Settings.Slot = 1;
        Save();

        Assert.True(UiQuery.Shows("磁盘空间已满"));
        Assert.False(UiQuery.Shows("保存完成") || Settings.Saved[1]);
        var girl = SaveRecords.Blank(SettingManager.MainGirlId);
        Settings.LoadStatusAll([girl], 0);
        // The 222 never reached the disk, so the slot still gives the first save's money.
        Assert.Equal(111, girl.Money);
    }

    [Fact]
    public void AStandInKeepsAnAbsentCharactersRecordFromSaveToSave()
    {
        var absent = Saves.GetCharacterStatusFromID(98, Deep: false)!;
        absent.Money = 77;
        Saves.AddWaitSaveStatus(absent);
        // A second, blank record with the same id must not push out the one holding 77.
        Saves.AddWaitSaveStatus(SaveRecords.Blank(98));
        Save();
        // With the object destroyed and the list emptied, the record can only come back from the
        // save.
        absent.Owner.DestroyNow();
        Saves.CStatusList.Clear();

        Saves.Load();
        // Single also fails if the id was stored twice.
        Assert.Equal(77, Saves.CStatusList.Single(record => record.ID == 98).Money);
    }

    [Fact]
    public void AFirstStartShowsNoOutlinesAndAChosenOneIsKept()
    {
        Settings.LoadSystem();
        Assert.False(Settings.CharaOutline);

        Settings.CharaOutline = true;
        SettingManager.SaveOptions();
        // Set to the opposite of what was saved, so that the load has to bring it back.
        Settings.CharaOutline = false;
        Settings.LoadSystem();
        Assert.True(Settings.CharaOutline);
    }

    [Fact]
    public void StoredValuesOutOfRangeAreMadeSafe()
    {
        // Holds a slot beyond those offered and a password in plain text. Loading falls back to
        // slot 0 and moves the password into SecretStore, out of the settings file.
        SaveStore.Edit("SystemSave.txt").Set("Slot", 4).Set("pasu", "old secret").Save();
        SaveStore.Save("Saved", new bool[9]);
        // Two entries are fewer than there are characters; the table must still have six after
        // loading, or looking up a later one would run past its end.
        SaveStore.Save("Unlock_Chara_Slot0", new[] { true, true });
        Settings.LoadSystem();
        Settings.LoadUnlockChara();
        Saves.Load();

        Assert.Equal((0, 6), (Settings.Slot, SaveGameManager.Unlock_Chara.Length));
        Assert.Equal("old secret", SecretStore.Load("pasu"));
        Assert.DoesNotContain("old secret", DataFolder.ReadText("Saves/SystemSave.txt"));
        SettingManager.SavePassword(null);
    }

    [Fact]
    public void SavingOptionsUnderANewlyChosenSlotKeepsThatSlotsUnlockedCharacters()
    {
        SaveStore.Save("Unlock_Chara_Slot1", new[] { true, true, false, false, true, false });
        // The slot changes without its unlocks being loaded, so the table in memory belongs to
        // another slot and must not be written over this one.
        Settings.Slot = 1;
        SettingManager.SaveOptions();
        Assert.True(SaveStore.Load<bool[]>("Unlock_Chara_Slot1")[BodyKind.CatButler]);
    }

    [Fact]
    public void LockTablesStartMostlyLockedAndAreRepaired()
    {
        (SettingManager.LockWings, SettingManager.LockHairBoy) = ([], [false, false, true]);
        SettingManager.LockHairAcce[12] = false;
        SettingManager.LoadUnLockRepair();

        // False in a lock table means open, so this lists the indexes that can be used.
        static int[] Open(bool[] table) => [.. table.Index().Where(entry => !entry.Item).Select(entry => entry.Index)];
        // The table was emptied above; the repair builds it again with only the first two entries
        // open.
        Assert.Equal([0, 1], Open(SettingManager.LockWings));
        Assert.Equal([5], Open(SettingManager.LockEquipItem));
        Assert.Equal(349, Open(SettingManager.LockHairBoy).Length);
    }

    /// <summary>
    /// The range is checked before rounding: .298 and 10.002 are refused, although rounding would
    /// make them .30 and 10.00. A refused step is dropped, not cut to the limit. In range, 1.734
    /// becomes 1.73.
    /// </summary>
    [Theory]
    [InlineData(.7f, -.5f, .7f)]
    [InlineData(10f, .5f, 10f)]
    [InlineData(1.234f, .5f, 1.73f)]
    [InlineData(.302f, -.004f, .302f)]
    [InlineData(9.996f, .006f, 9.996f)]
    public void AFollowDistanceStepLeavingItsRangeChangesNothingAndOneInItIsRounded(float from, float delta, float expected)
    {
        Settings.FollowDistance = from;
        new ButtonSetting().Button_FollowDistanceSet(delta);
        Assert.Equal(expected, Settings.FollowDistance, 1e-5f);
    }

    [Fact]
    public void TheChatSizeStepsWithNoFloor()
    {
        var button = new SceneObject("ChatSize").Spawn().Add<ButtonSetting>();
        // Two steps down from 1 give -1, and a chat line is then shown at that size to see that
        // drawing copes with it.
        Settings.ChatSize = 1;
        button.SetChatSize(false);
        button.SetChatSize(false);
        World.ChatNewText(World.m_Character, "你好", 0, 10, 5);
        Frames(2);
        Assert.Equal(-1, Settings.ChatSize);
        button.ReSetChatSize();
        Assert.Equal(20, Settings.ChatSize);
    }

    /// <summary>
    /// A value between stops behaves differently each way: from 120 a step farther does nothing,
    /// while a step nearer goes to 70. At 280 and 50 there is no further stop in that direction.
    /// </summary>
    [Theory]
    [InlineData(140, true, 210)]
    [InlineData(280, true, 280)]
    [InlineData(120, true, 120)]
    [InlineData(120, false, 70)]
    [InlineData(50, false, 50)]
    public void TheDrawDistanceStepsThroughItsStops(float from, bool farther, float expected)
    {
        SystemManager.DisplayDistance = from;
        if (farther) new ButtonSetting().OnClick_FarAway();
        else new ButtonSetting().OnClick_FarNear();
        Assert.Equal(expected, SystemManager.DisplayDistance);
        // The distance is static and would carry over into later tests.
        SystemManager.DisplayDistance = 140;
    }
}
