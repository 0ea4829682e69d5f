namespace Chimetown.Game.CharaMake;

// Which items are still locked, and the file, shared by all slots, that keeps it.
public sealed partial class CharaMakeManager
{
    const string LockFile = "Lock.txt";

    /// <summary>The tag of each of <see cref="SettingManager.LockTable"/>'s categories, from 1. Older versions kept each in a file of that name.</summary>
    static readonly string[] LockTags =
    [
        "LockHairBoy", "LockHairGirl", "LockClothingBoy", "LockClothingGirl", "LockHairAcce", "LockGlasses", "LockMask",
        "LockClothingChildBoy", "LockClothingChildGirl", "LockEquipItem", "LockWings", "LockTail", "LockEars",
    ];

    /// <summary>The next read of the lock file also takes in what the older costume files had unlocked.</summary>
    public static bool RecoverCostumeUnlockDataFlag;

    /// <summary>The lock file could not be opened, so it may hold unlocks that the tables lack.</summary>
    static bool locksUnread;

    /// <summary>A number outside the table is locked.</summary>
    public static bool IsLocked(Type type, int kind, int num) => LocksOf(type, kind) is var locks && ((uint)num >= locks.Length || locks[num]);

    public static bool GetisLockCloth(int CharaNum, int num) => IsLocked(Type.Cloth, CharaNum, num);

    /// <summary>Unlocks an item for every slot, at once and for good.</summary>
    public static void Unlock(Type type, int kind, int num)
    {
        SettingManager.Open(LocksOf(type, kind), num);
        CharaMakeCanvasManager.Instance?.ButtonAdsMarkRefresh();
        SaveUnlock();
    }

    public static void SaveUnlock()
    {
        var file = SaveStore.Edit(LockFile);
        foreach (var (index, tag) in LockTags.Index())
        {
            if (locksUnread) TakeInUnlocks(file.Get<bool[]>(tag, []), SettingManager.LockTable(index + 1));
            file.Set(tag, SettingManager.LockTable(index + 1));
        }

        file.Save();
        RecoverCostumeUnlockDataFlag = locksUnread = false;
    }

    public static void LoadUnLock() => locksUnread = !Reporting(" LoadUnLock", () =>
    {
        SettingManager.LoadUnLockRepair();
        var file = SaveStore.Exists(LockFile) ? SaveStore.Open(LockFile) : null;
        foreach (var (index, tag) in LockTags.Index())
        {
            var stored = file?.Get<bool[]>(tag, []) ?? SaveStore.Load<bool[]>(tag == "LockEquipItem" ? "EquipItem" : tag, []);
            SettingManager.CopyCommon(stored, SettingManager.LockTable(index + 1));
        }

        // The store sets a file with an unreadable tag aside, so what could be read is written back.
        if (!SaveStore.Exists(LockFile)) file?.Save();
        if (file is not null && RecoverCostumeUnlockDataFlag) RecoverCostumeUnlockData();
        SettingManager.UnLockInit();
    });

    public static bool HasOldCostumeUnlockData() => SaveStore.Exists("LockClothingBoy");

    /// <summary>Unlocks what the older costume files had unlocked. It never locks.</summary>
    public static void RecoverCostumeUnlockData()
    {
        foreach (var (index, tag) in LockTags.Index().Where(entry => entry.Item.StartsWith("LockClothing", StringComparison.Ordinal)))
            TakeInUnlocks(SaveStore.Load<bool[]>(tag, []), SettingManager.LockTable(index + 1));
    }

    static void TakeInUnlocks(bool[] stored, bool[] table)
    {
        foreach (var (number, _) in stored.Index().Where(entry => !entry.Item)) SettingManager.Open(table, number);
    }

    static void DeleteOldLocks()
    {
        foreach (var tag in LockTags.Where(tag => !tag.Contains("Child") && tag != "LockEquipItem")) SaveStore.Delete(tag);
        SettingManager.UnLockCostumeInit(0);
        LoadUnLock();
    }

    static bool[] LocksOf(Type type, int kind) => type switch
    {
        Type.Cloth => SettingManager.ClothingLocks(kind) ?? SettingManager.LockClothingBoy,
        Type.Hair => kind == BodyKind.Boy ? SettingManager.LockHairBoy : SettingManager.LockHairGirl,
        Type.Glasses => SettingManager.LockGlasses,
        Type.HairAcce => SettingManager.LockHairAcce,
        Type.Mask => SettingManager.LockMask,
        Type.Wings => SettingManager.LockWings,
        Type.Tail => SettingManager.LockTail,
        Type.Ears => SettingManager.LockEars,
        _ => [],
    };
}
