/*
 * Makes writes fail through the AtomicFile.AfterStep hook, or plants impossible values through
 * SaveStore, and then checks what loading gives. Values that had to be corrected are reported
 * through DataFolder.Damaged, which the constructor ties to the told list; its count shows whether
 * a second load complains again. Save runs a game save and Continued reads slot 0 back. The hook,
 * the event and the camera speeds are static, so Dispose restores them before the base class
 * cleans up.
 */
namespace Chimetown.Tests;

/// <summary>Saves cut off anywhere, and files that hold what play cannot give them.</summary>
public sealed class SaveFileTroubleTests : WorldTest
{
    static SettingManager Settings => SettingManager.Instance;
    static SaveGameManager Saves => SaveGameManager.Instance!;

    readonly List<DamagedFileException> told = [];

    public SaveFileTroubleTests() => DataFolder.Damaged += told.Add;

    public override void Dispose()
    {
        // Cleared first, so that a hook left behind by a failed assertion cannot throw into later
        // writes.
        AtomicFile.AfterStep = null;
        // This removes the handler although told.Add is written out anew, because delegates with
        // the same target and method are equal.
        DataFolder.Damaged -= told.Add;
        (SaveGameManager.CameraSpeedX, SaveGameManager.CameraSpeedY) = (.14f, .1f);
        base.Dispose();
    }

    void Save()
    {
        Saves.Save(TimeReturn: true);
        // Gives the message windows time to appear before a test looks for their text.
        Frames(2);
    }

    /// <summary>The money and day that continuing the slot would give, as read by a new start.</summary>
    static (int Money, int Day) Continued()
    {
        // Assigned for the sake of the setter: the reads below then start over from the files, as
        // after a launch.
        DataFolder.Root = DataFolder.Root;
        var girl = SaveRecords.Blank(SettingManager.MainGirlId);
        Settings.LoadStatusAll([girl], 0);
        return (girl.Money, SettingManager.LoadDay(0, -1));
    }

    [Fact]
    public void AWriteThatFailsAtAnyStepOfASaveLeavesTheSaveBeforeOrTheWholeNewOne()
    {
        (Player.Money, World.day) = (100, 1);
        Save();
        var (failed, madeWhole) = (0, 0);
        // Pass n lets the save fail at its nth step. If a save had 14 steps, passes 1 to 14 would
        // each fail once and pass 15 would run through and end the loop.
        for (var failAt = 1; ; failAt++)
        {
            (Player.Money, World.day) = (200, 2);
            var steps = 0;
            AtomicFile.AfterStep = _ =>
            {
                if (++steps == failAt) throw new IOException("refused");
            };
            Save();
            AtomicFile.AfterStep = null;
            // Fewer steps than failAt means that the hook never threw, so every step has had its
            // turn.
            if (steps < failAt) break;

            var (savedToo, continued) = (!UiQuery.Shows("存档失败"), Continued());
            // Money and day must come from the same save. A mixture such as (200, 1) fails, and so
            // does a result that contradicts what the player was told.
            Assert.True((savedToo ? (200, 2) : (100, 1)) == continued, $"step {failAt} of {steps}: {savedToo} {continued}");
            (failed, madeWhole) = (failed + (savedToo ? 0 : 1), madeWhole + (savedToo ? 1 : 0));

            (Player.Money, World.day) = (100, 1);
            // The window is closed and the old values are saved again, or the next pass would read
            // this pass's message and start from the wrong save.
            CanvasSerihuLongManager.Instance!.Owner.Active = false;
            Save();
        }

        // The journal's three steps fail the save; after them, a file that could not be written in place is read from it.
        Assert.Equal(3, failed);
        Assert.True(madeWhole > 10, $"only {madeWhole} later steps");
        // The loop ended on a save that nothing interrupted, so the new values are the ones
        // stored.
        Assert.Equal((200, 2), Continued());
    }

    [Fact]
    public void ARefusedSaveIsExplainedOnceInChineseAndThenBriefly()
    {
        AtomicFile.AfterStep = _ => throw new UnauthorizedAccessException("Access to the path is denied.");
        Save();
        Assert.True(UiQuery.Shows("这次没有存档成功，上一次的存档原样保留。") && UiQuery.Shows("没有写入它的权限"));
        // Neither the exception's English message nor a piece of a stack trace may reach the
        // player.
        Assert.False(UiQuery.Shows("Access to the path") || UiQuery.Shows(" at "));

        // Closed by hand, so that the check below can tell whether the second failure opens it
        // again. It must not: a short line is enough then.
        CanvasSerihuLongManager.Instance!.Owner.Active = false;
        Save();
        Assert.False(CanvasSerihuLongManager.Instance.Owner.Active);
        Assert.True(UiQuery.Shows("存档失败：数据文件夹无法写入"));
    }

    [Fact]
    public void LookSpeedsThatAreNoNumbersTakeTheirDefaultsAndTheFileIsMended()
    {
        // Shadow is a good value beside two bad ones and has to survive the repair.
        SaveStore.Edit("SystemSave.txt").Set("CameraSpeedX", float.NaN).Set("CameraSpeedY", float.PositiveInfinity).Set("Shadow", true).Save();
        Settings.LoadSystem();

        Assert.Equal((.14f, .1f, true), (SaveGameManager.CameraSpeedX, SaveGameManager.CameraSpeedY, Settings.Shadow));
        Assert.Contains("CameraSpeedX = NaN", Assert.Single(told).Reason);
        // The file as it was is kept under the name in KeptAs, still with its NaN, while the live
        // file now holds the default.
        Assert.True(float.IsNaN(StoreFile.FromBytes(DataFolder.Read(told[0].KeptAs!)!, "kept").Get<float>("CameraSpeedX")));
        Assert.Equal(.14f, SaveStore.Open("SystemSave.txt").Get<float>("CameraSpeedX"));

        // The first load mended the file, so this one finds nothing to report.
        Settings.LoadSystem();
        Assert.Single(told);
    }

    [Fact]
    public void ALookSpeedButtonNeverStepsToNaN()
    {
        SaveGameManager.CameraSpeedX = float.NaN;
        // NaN plus .01 is still NaN, and comparisons with NaN are false, so a plain step with a
        // range check would not get rid of it.
        new ButtonSetting().Button_CameraXSpeedSet(.01f);
        Assert.False(float.IsNaN(TouchInput.ScaleOf(TouchInput.LookX)));
    }

    [Fact]
    public void MoneyLikabilityAndDayBeyondWhatPlayGivesAreClampedOnReading()
    {
        // One record goes over the upper limits and the other below the lower ones; likability is
        // cut at 999 in both directions.
        var (rich, poor) = (SaveRecords.Blank(7), SaveRecords.Blank(9));
        (rich.Money, rich.StoredLikability[3], rich.StoredLikability[4]) = (int.MaxValue, 5000, -5000);
        (poor.Money, poor.Stature) = (-5, float.NaN);
        Settings.SaveStatusAll([rich, poor]);
        SaveStore.Save(SettingManager.DayKey(0), int.MaxValue);

        List<CharacterStatus> loaded = [];
        Settings.LoadStatusAll(loaded, 0, AddListF: true);
        Assert.Equal((999_999_999, 999, -999), (loaded[0].Money, loaded[0].StoredLikability[3], loaded[0].StoredLikability[4]));
        Assert.Equal((0, 165f), (loaded[1].Money, loaded[1].Stature));
        Assert.Equal(SettingManager.DayText(SettingManager.MostDays), Settings.SlotDayText(0));

        Assert.Equal(2, told.Count);
        // Reading the records and the day again adds no report, so the count stays at two.
        Settings.LoadStatusAll([SaveRecords.Blank(7)], 0);
        Assert.Equal(SettingManager.MostDays, SettingManager.LoadDay(0, 0));
        Assert.Equal(2, told.Count);
    }

    [Fact]
    public void AVolumeThatIsNoNumberAndAmmunitionBelowNoneAreResetAndReported()
    {
        var volumes = SoundManager.Instance.volume;
        // Remembered before loading, because a stored NaN leaves the volume as it was.
        var music = volumes.bgm;
        SaveStore.Save("VolumeBGM", float.NaN);
        SaveStore.Edit("Buki.txt").Set($"HasPistol_Chara{BodyKind.Girl}_Slot0", -7).Save();
        SoundManager.Instance.LoadVolumeAll();
        Saves.LoadHasWeapon(BodyKind.Girl);

        Assert.Equal((music, -1), (volumes.bgm, Saves.HasPistol[BodyKind.Girl]));
        // The reports come in the order of the two loads above.
        Assert.Equal(["Saves/VolumeBGM", "Saves/Buki.txt"], told.Select(damage => damage.File));
        Assert.Equal(-1, SaveStore.Open("Buki.txt").Get<int>($"HasPistol_Chara{BodyKind.Girl}_Slot0"));
    }
}
