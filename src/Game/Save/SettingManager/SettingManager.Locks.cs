namespace Chimetown.Game.Save;

// What is locked until a video has been watched for it, and the job that a video pays for.
public partial class SettingManager
{
    public const int LockCategories = 13;

    const int UnfinishedJobPay = 200;

    /// <summary>By category, the entries that are open from the start.</summary>
    static readonly int[][] openAtStart =
    [
        [], [0, 1], [0, 1, 21], [0, 1, 2, 7, 8, 18, 20, 23, 27], [0, 1, 2, 7, 8, 16, 19, 20, 22, 26, 92],
        [0], [0], [0, 1], [0, 1, 2, 3], [0, 1, 2, 3], [], [0, 1], [0], [],
    ];

    string UnlockedCharactersKey => "Unlock_Chara" + SlotStr();

    /// <summary>The lock table of a category, 1 to <see cref="LockCategories"/>.</summary>
    public static ref bool[] LockTable(int category)
    {
        switch (category)
        {
            case 1: return ref LockHairBoy;
            case 2: return ref LockHairGirl;
            case 3: return ref LockClothingBoy;
            case 4: return ref LockClothingGirl;
            case 5: return ref LockHairAcce;
            case 6: return ref LockGlasses;
            case 7: return ref LockMask;
            case 8: return ref LockClothingChildBoy;
            case 9: return ref LockClothingChildGirl;
            case 10: return ref LockEquipItem;
            case 11: return ref LockWings;
            case 12: return ref LockTail;
            case 13: return ref LockEars;
            default: throw new ArgumentOutOfRangeException(nameof(category));
        }
    }

    /// <summary>The costume lock table of a kind of character; the cat butler has none.</summary>
    public static bool[]? ClothingLocks(int kind) => kind switch
    {
        0 => LockClothingBoy,
        1 => LockClothingGirl,
        2 => LockClothingChildBoy,
        3 => LockClothingChildGirl,
        _ => null,
    };

    /// <summary>Locks all of one category, or with 0 of all, and then opens what is free from the start.</summary>
    public static void UnLockCostumeInit(int category)
    {
        for (var each = 1; each <= LockCategories; each++)
        {
            if (category == 0 || category == each) Array.Fill(LockTable(each), true);
        }

        UnLockInit();
    }

    /// <summary>Opens what is free from the start, and what comes with something already open. It never locks.</summary>
    public static void UnLockInit()
    {
        for (var category = 1; category <= LockCategories; category++)
        {
            foreach (var entry in openAtStart[category]) Open(LockTable(category), entry);
        }

        if (IsOpen(LockClothingGirl, 48)) Open(LockClothingGirl, 91);
        for (var pair = 0; pair < 6; pair++)
        {
            if (IsOpen(LockHairAcce, 10 + pair)) Open(LockEquipItem, 3 + pair);
        }
    }

    /// <summary>Remakes empty tables, and grows the short ones of older files with open entries.</summary>
    public static void LoadUnLockRepair()
    {
        for (var category = 1; category <= LockCategories; category++)
        {
            ref var table = ref LockTable(category);
            var wasEmpty = table.Length == 0;
            if (table.Length < LockArrayNum) Array.Resize(ref table, LockArrayNum);
            if (wasEmpty) UnLockCostumeInit(category);
        }
    }

    /// <summary>Opens a costume of the played character's kind.</summary>
    public void UnlockCloth(int cnum)
    {
        var kind = SystemManager.Instance.m_CharaNum;
        Open(ClothingLocks(kind) ?? [], cnum);
        CharaMakeManager.SaveUnlock();
        ChangeClothCanvasManager.Instance?.ButtonAdsMarkRefresh();
    }

    public void UnlockChara(int cnum)
    {
        SaveGameManager.Unlock_Chara[cnum] = true;
        SaveUnlockChara();
    }

    /// <summary>Never locks anyone again: the slot may have been chosen since the list was loaded, and hold unlocks of its own.</summary>
    public void SaveUnlockChara()
    {
        var stored = SaveStore.Load<bool[]>(UnlockedCharactersKey, []);
        SaveStore.Save(UnlockedCharactersKey, SaveGameManager.Unlock_Chara.Select((open, i) => open || stored.ElementAtOrDefault(i)).ToArray());
    }

    public void LoadUnlockChara() => CopyCommon(SaveStore.Load<bool[]>(UnlockedCharactersKey, []), SaveGameManager.Unlock_Chara);

    /// <summary>Pays the repair shop's part-time job: in full if its video was watched to the end.</summary>
    public void AdsPlayComplete(bool bl)
    {
        if (bl && CanvasCharaEditManager.Instance is
            {
                Owner.Active: true,
                PanelItemSelect.Active: true
            }) CanvasAdsUnlockManager.Instance?.RefreshUnlockMark();
        if (adsType != AdsType.RepairShopPartTimeJob || !AdsEventChara.Exists()) return;

        SystemManager.Instance.MoneyAddPay(bl ? AdsMissionMoney : UnfinishedJobPay, true, SystemManager.Instance.m_Character);
        AdsEventChara.Get<ChatEvent>()?.Chat(bl ? Localize.FindChat("おう！") : Localize.FindChat("時給安くてごめんな！経営苦しいんだ！"), 5, 5, 0, true);
        AdsEventChara.Get<RigidbodyCharacterController>()?.TryStopGenericAnime();
        if (bl) ButtonSetting.PlayButtonSoundEnter();
        AdsResetObj();
    }

    public void AdsResetObj() => (AdsEventChara, adsType, AdsMissionMoney) = (null, AdsType.None, 0);

    /// <summary>Copies as much of a stored array as fits, whatever length it was stored with.</summary>
    public static void CopyCommon<T>(T[] stored, T[] into) => Array.Copy(stored, into, Math.Min(stored.Length, into.Length));

    static void MakeLockTables()
    {
        for (var category = 1; category <= LockCategories; category++) LockTable(category) = new bool[LockArrayNum];
        (LockFaceGirl, LockFaceBoy) = (new bool[LockArrayNum], new bool[LockArrayNum]);
    }

    static bool IsOpen(bool[] table, int entry) => entry < table.Length && !table[entry];

    /// <summary>An entry outside the table is ignored.</summary>
    public static void Open(bool[] table, int entry)
    {
        if (entry >= 0 && entry < table.Length) table[entry] = false;
    }
}
