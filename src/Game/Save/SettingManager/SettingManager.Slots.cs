namespace Chimetown.Game.Save;

// The keys of a slot, and its file of character records.
public partial class SettingManager
{
    /// <summary>Ids from here up belong to passing characters, whose records are never filled from a save.</summary>
    const int FirstTransientId = 1_000_001;

    static readonly Dictionary<int, int> correctedAges = new()
    {
        [112] = 36, [113] = 27, [131] = 27, [114] = 30, [116] = 32, [122] = 29, [130] = 41, [135] = 24, [136] = 24, [137] = 24,
    };

    public bool AnySlotSaved => Saved.AsSpan(0, OfferedSlots).Contains(true);

    public static string SlotStr(int slotnum) => $"_Slot{slotnum}";

    public string SlotStr() => SlotStr(Slot);

    public string GetKeyOption(int Cnum) => $"_Chara{Cnum}{SlotStr()}";

    /// <summary>
    /// Whether the slot holds a saved game to continue. The maker keeps the names it was given in the slot's records, before
    /// any game was saved there, so the records alone make no save: the ids and the day that only a game save writes must be
    /// there too. Either will do, should one have been damaged. The older layout was written by game saves alone.
    /// </summary>
    public bool StatusSaveDataExists(int Bslot) =>
        (SaveStore.Exists(StatusFile(Bslot)) && (SaveStore.Exists(SavedIdsKey(Bslot)) || SaveStore.Exists(DayKey(Bslot))))
        || SaveStore.Exists(RecordTag(MainGirlId, Bslot));

    /// <summary>The ids of the records that a game save wrote into the slot.</summary>
    public static string SavedIdsKey(int slot) => "SavedStatus" + SlotStr(slot);

    /// <summary>The day that a game save reached in the slot.</summary>
    public static string DayKey(int slot) => "day" + SlotStr(slot);

    /// <summary>A slot's line for its label: the day that continuing it goes on from, or that it holds nothing to continue.</summary>
    public string SlotDayText(int slot) => StatusSaveDataExists(slot) ? DayText(LoadDay(slot, 0)) : EmptySlotText;

    /// <summary>The most days a game can be on; the clock would need centuries of play to reach it.</summary>
    public const int MostDays = 99_999;

    /// <summary>The day that a game save reached in the slot. One out of range is set right in the file, which is reported.</summary>
    public static int LoadDay(int slot, int fallback)
    {
        var file = SaveStore.Edit(DayKey(slot));
        var day = file.Get(DayKey(slot), fallback);
        if (day is >= 0 and <= MostDays) return day;
        var mended = Math.Clamp(day, 0, MostDays);
        file.Set(DayKey(slot), mended).SaveMended($"its day {day} is out of range; it was clamped to {mended}.");
        return mended;
    }

    public const string EmptySlotText = "空";

    public static string DayText(int day) => $"第{day + 1}天";

    public bool HasNewStatus0() => SaveStore.Exists(StatusFile(0));

    /// <summary>Corrects (hosei) what older saves got wrong about some characters.</summary>
    public CharacterStatus HoseiChara(CharacterStatus status)
    {
        if (status.ID is 1 or 108 or 139) status.Sex = 1;
        status.Age = correctedAges.GetValueOrDefault(status.ID, status.Age);
        return status;
    }

    /// <summary>Writes the records and their items into the current slot, and gives their ids. Gives null, having told the player, if that failed.</summary>
    public int[]? SaveStatusAll(IEnumerable<CharacterStatus?> CStatusList)
    {
        try
        {
            var file = SaveStore.Edit(StatusFile(Slot));
            var records = CStatusList.OfType<CharacterStatus>().Where(record => record.Exists() && record.ID >= 0).ToList();
            foreach (var record in records) file.Set(RecordTag(record.ID, Slot), record).Set(ItemsTag(record.ID, Slot), record.items);
            file.Save();
            return [.. records.Select(record => record.ID)];
        }
        catch (Exception exception)
        {
            ErrorWindow.ShowSaveFailure("All " + Localize.FindEvent("キャラステータスでセーブエラーが発生しました ") + SlotStr(), exception);
            return null;
        }
    }

    /// <summary>Reads a slot's records, and tells whether there were any to read.</summary>
    /// <param name="AddListF">Appends a new record for every saved id, instead of filling those in the list.</param>
    /// <param name="LoadOld">Reads slot 0's older layout, one file a record, even if there is a slot file.</param>
    public bool LoadStatusAll(List<CharacterStatus> CStatusList, int Slnum, bool AddListF = false, bool LoadOld = false)
    {
        if (!AddListF && CStatusList.Count == 0) return false;
        try
        {
            if (LoadOld || !SaveStore.Exists(StatusFile(Slnum))) return Slnum == 0 && LoadOlderStatuses(CStatusList, AddListF);

            var file = SaveStore.Open(StatusFile(Slnum));
            if (AddListF) CStatusList.AddRange(SavedIds(id => file.Has(RecordTag(id, Slnum))).Select(SaveRecords.Blank));
            List<string> mended = [];
            foreach (var record in CStatusList.Where(record => record.Exists() && record.ID < FirstTransientId))
            {
                if (!Fill(record, file, file, Slnum)) continue;
                var wrong = RecordBounds.Mend(record);
                if (wrong.Count == 0) continue;
                mended.Add($"{record.ID}: {string.Join(", ", wrong)}");
                file.Set(RecordTag(record.ID, Slnum), record);
            }

            if (mended.Count > 0) file.SaveMended($"records hold numbers that play cannot give them ({string.Join("; ", mended)}); they were clamped.");
            return true;
        }
        catch (DamagedFileException damage) when (damage.KeptAs is not null)
        {
            // The store has already told the player.
            return false;
        }
        catch (Exception exception)
        {
            ErrorWindow.Show((AddListF ? "AllAdd " : "All ") + Localize.FindEvent("キャラステータスでロードエラーが発生しました ") + SlotStr(Slnum), exception);
            return false;
        }
    }

    /// <summary>Rewrites the current slot's file from its own records and items.</summary>
    public void LoadStatusAllCopy()
    {
        List<CharacterStatus> records = [];
        if (LoadStatusAll(records, Slot, AddListF: true)) SaveStatusAll(records);
    }

    static string StatusFile(int slot) => $"CharacterStatusAll{SlotStr(slot)}.txt";

    static string RecordTag(int id, int slot) => $"CharacterStatus{id}{SlotStr(slot)}";

    static string ItemsTag(int id, int slot) => $"CharacterStatus_items{id}{SlotStr(slot)}";

    static IEnumerable<int> SavedIds(Func<int, bool> isSaved) => Enumerable.Range(0, SystemManager.MaxCharacter + 1).Where(isSaved);

    /// <summary>Tells whether the file held the record.</summary>
    static bool Fill(CharacterStatus record, StoreFile recordFile, StoreFile itemsFile, int slot)
    {
        var id = record.ID;
        if (!recordFile.Has(RecordTag(id, slot))) return false;
        recordFile.ReadInto(RecordTag(id, slot), record);
        record.items = itemsFile.Get<List<ItemSub>>(ItemsTag(id, slot), []).ConvertAll(FromCatalogue);
        if (record.SieldMax <= 100 || record.Get<CharacterHealth>() is not { } health) return true;
        health.SetMaxShield(record.SieldMax);
        health.SetShieldAmount(record.SieldMax);
        return true;
    }

    /// <summary>A save does not hold which model an item has; the catalogue's entry of the same name does.</summary>
    static ItemSub FromCatalogue(ItemSub stored)
    {
        var item = ItemManager.Instance?.itemsubs.FirstOrDefault(entry => entry.Name.Trim() == stored.Name.Trim()
            && !entry.Owner.Name.Contains("Cafe_"));
        if (item is null) return stored;
        if (item.objType == DeskObjManager.Type.None) item.objType = DeskObjManager.Type.Bentou;
        return item;
    }

    bool LoadOlderStatuses(List<CharacterStatus> records, bool append)
    {
        if (append) records.AddRange(SavedIds(id => SaveStore.Exists(RecordTag(id, 0))).Select(SaveRecords.Blank));
        foreach (var record in records.Where(record => record.Exists()))
        {
            if (!SaveStore.Exists(RecordTag(record.ID, 0))) return false;
            Fill(record, SaveStore.Open(RecordTag(record.ID, 0)), SaveStore.Open(ItemsTag(record.ID, 0)), 0);
            if (record is { ID: MainGirlId or MainBoyId, Sex: 0 or 1 }) LoadOlderName(record);
        }

        return !append || records.Count > 1;
    }

    void LoadOlderName(CharacterStatus record)
    {
        var key = GetKeyOption(record.Sex);
        Cname[0, record.Sex] = SaveStore.Load(key + "Cname", Cname[0, record.Sex]);
        if (!SaveStore.Exists(key + "CnameChange")) return;
        CnameChange[0, record.Sex] = SaveStore.Load(key + "CnameChange", false);
        (record.Name, record.NameChange) = (Cname[0, record.Sex], CnameChange[0, record.Sex]);
    }
}
