namespace Chimetown.Game.Save;

/// <summary>The world's owner of the slot: the queue of records to save, the save itself, and the load on continuing.</summary>
public sealed partial class SaveGameManager : Component
{
    const float LongPopupSeconds = 10;

    // Options that the system save keeps.
    public static bool FriendlyFire, ZZZVisible;
    public static bool MidnightFog = true, EventNotice = true, CarInsult = true, WeaponColorChange = true;
    public static float CameraSpeedX = .14f, CameraSpeedY = .1f;

    /// <summary>Which of the switchable characters can be played.</summary>
    public static bool[] Unlock_Chara = [true, true, false, false, false, false];

    /// <summary>The records that the next save writes.</summary>
    public List<CharacterStatus> CStatusList = new(SystemManager.MaxCharacter + 1);

    /// <summary>For each switchable character, whether the player has renamed it.</summary>
    public List<bool> ChangedNameSaveFlag = [];

    /// <summary>This game continues a save.</summary>
    public bool LoadFlag;

    /// <summary>A save has been completed, so its explanation (setumei) has been seen.</summary>
    public bool DisplayedSaveSetumei;

    public bool SkipAI;
    public int KillCnt;

    /// <summary>Null away from the world.</summary>
    public static SaveGameManager? Instance { get => field.OrNull(); private set; }

    static SettingManager Settings => SettingManager.Instance;
    static SystemManager World => SystemManager.Instance;
    static IEnumerable<CharacterStatus> MainRecords =>
        World.ChangeCharacter.Where(main => main.Exists()).Select(main => main.Require<CharacterStatus>());

    public static bool isLowSpec() =>
        Host.DeviceModel is "SHARP SH-01H" or "LGE Q6" or "LG Q6" || Settings.MemorySave || Settings.LowSpec70
            || Host.MemoryMegabytes is > 0 and < 2049;

    /// <summary>Queues a record for the next save. The two main pupils are only queued by force (kyousei), by the save itself.</summary>
    public void AddWaitSaveStatus(CharacterStatus cst, bool kyousei = false)
    {
        if (cst.ID == -1 || (!kyousei && IsMainPupil(cst))) return;
        if (Queued(cst.ID) is { } queued)
        {
            // Only a live character takes the place of a stand-in.
            if (cst.Get<CharacterAI>() is null || queued.Get<CharacterAI>() is not null) return;
            CStatusList.Remove(queued);
            if (queued.HasOwner) queued.Owner.Destroy();
        }

        // A main character's new body may have inherited the mark from its old one, and must be saved all the same.
        if (!cst.AddedSaveTarget || kyousei) CStatusList.Add(cst);
        cst.AddedSaveTarget = true;
    }

    public void DeleteSaveStatus(CharacterStatus cst)
    {
        if (cst.ID != -1 && Queued(cst.ID) is { } queued) CStatusList.Remove(queued);
    }

    /// <summary>Puts a swapped body's record in the place of the one with its id.</summary>
    public void ChangeMobSaveStatus(CharacterStatus cstatus)
    {
        var place = CStatusList.FindIndex(queued => queued.ID == cstatus.ID);
        if (place >= 0 && !IsMainPupil(cstatus)) CStatusList[place] = cstatus;
    }

    /// <param name="TimeReturn">Unpauses the game afterwards.</param>
    public void Save(bool TimeReturn) => Run(SaveStart(TimeReturn));

    public void Load()
    {
        SettingManager.CopyCommon(SaveStore.Load<bool[]>("Saved", []), Settings.Saved);
        List<CharacterStatus> records = [.. MainRecords];
        foreach (var id in SaveStore.Load<int[]>(SettingManager.SavedIdsKey(Settings.Slot), []).Distinct())
        {
            if (id is SettingManager.MainBoyId or SettingManager.MainGirlId) continue;
            var record = GetCharacterStatusFromID(id, false) ?? SaveRecords.Blank();
            if (!records.Contains(record)) records.Add(record);
            CStatusList.Add(record);
        }

        Settings.LoadStatusAll(records, Settings.Slot);
        TrophyManager.Instance?.Load();
        LoadGameStatus();
    }

    public void SaveGameStatus() => SaveStore.Save(SettingManager.DayKey(Settings.Slot), World.day);

    public void LoadGameStatus() => World.day = SettingManager.LoadDay(Settings.Slot, World.day);

    protected override void OnCreate() => (Instance, SettingManager.BackupStatus) = (this, false);

    protected override void OnStart()
    {
        ChangedNameSaveFlag.AddRange(new bool[World.ChangeCharacter.Length]);
        if (Settings.JoystickSetFlag && Settings.JoystickON) World.Tpad_LookJoySickONOFF(true);
        LoadFlag = LoadGameManager.Instance.LoadFlag;
        if (LoadFlag)
        {
            Load();
            World.AddSystemMessage(ContinueNotice(World.day), LongPopupSeconds / 2);
        }

        Settings.LoadSystem();
        Settings.LoadSystemExe();
        StartHints();
        SkipAI = true;
        CanvasCharaEditManager.Instance?.ClothUVOffsetSet(World.ChangeCharacter[BodyKind.CatButler], true);
    }

    /// <summary>A save keeps the day but not its hour or who was played, so a continued day begins afresh, as the girl.</summary>
    public static string ContinueNotice(int day) => $"继续第{day + 1}天：早上由女生出发";

    static bool IsMainPupil(CharacterStatus record) => record.ID is SettingManager.MainBoyId or SettingManager.MainGirlId;

    CharacterStatus? Queued(int id)
    {
        foreach (var record in CStatusList)
        {
            if (record.Exists() && record.ID == id) return record;
        }

        return null;
    }

    IEnumerator<Wait> SaveStart(bool unpause)
    {
        var popup = CanvasSystemMassageManager.Instance;
        var saving = Localize.FindKey("セーブ中");
        popup?.Show(saving, LongPopupSeconds);
        yield return Wait.Frame;

        var saved = TryWriteSlot();
        if (unpause) Clock.Scale = 1;
        if (!saved)
        {
            // The popup may now be telling why.
            if (popup?.textMes.Text == saving) popup.Hide();
            yield break;
        }

        popup?.SetumeiObj.Active = !Settings.SaveSetumei;
        popup?.Show(Localize.FindKey("セーブ完了"), Settings.SaveSetumei ? 1 : LongPopupSeconds);
        Settings.SaveSetumei = DisplayedSaveSetumei = true;
    }

    /// <summary>
    /// The slot's files reach the disk as one whole save, or, if anything fails, not at all: the save before stays as it was.
    /// The slot is marked as used last.
    /// </summary>
    bool TryWriteSlot()
    {
        try
        {
            using var whole = SaveStore.BeginWhole();
            foreach (var main in MainRecords)
            {
                CStatusList.RemoveAll(queued => queued.ID == main.ID && queued != main);
                AddWaitSaveStatus(main, kyousei: true);
            }

            if (Settings.SaveStatusAll(CStatusList) is not { } ids) return false;
            SaveStore.Save(SettingManager.SavedIdsKey(Settings.Slot), ids);
            MoneyActiveManager.Instance?.Save();
            PickupItemActiveManager.Instance?.Save();
            TrophyManager.Instance?.Save();
            SaveWeapons();
            Settings.SaveSystem(true);
            SaveGameStatus();
            CarManager.Instance?.SaveColor(false);
            SaveChangedNames();

            var used = Settings.Saved.ToArray();
            used[Settings.Slot] = true;
            SaveStore.Save("Saved", used);
            whole.Commit();
            Settings.Saved = used;
            return true;
        }
        catch (Exception exception)
        {
            ErrorWindow.ShowSaveFailure("Save 0", exception);
            return false;
        }
    }

    void SaveChangedNames()
    {
        foreach (var (index, character) in World.ChangeCharacter.Index())
        {
            if (!ChangedNameSaveFlag[index]) continue;
            SaveStore.Save(Settings.GetKeyOption(index) + "Cname", character.Require<CharacterStatus>().Name);
            SaveStore.Save(Settings.GetKeyOption(index) + "CnameChange", true);
        }
    }
}
