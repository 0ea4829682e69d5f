namespace Chimetown.Game.Save;

/// <summary>One thing that a treasure box can unlock.</summary>
/// <param name="Num">Its entry in its lock table.</param>
/// <param name="Text">Its name, as a key of the table <paramref name="LocalizeType"/>.</param>
[Shared]
public sealed record AppearanceInfo(AppearanceInfo.AppearanceType Type, int Num, string Text, Localize.LocalizeDataType LocalizeType = default,
    Sprite? sprite = null)
{
    /// <summary>Named for the lock tables. The four of clothing are in the order of the kinds of character.</summary>
    public enum AppearanceType
    {
        LockClothingBoy, LockClothingGirl, LockClothingChildBoy, LockClothingChildGirl, LockHairBoy, LockHairGirl,
        LockGlasses, LockHairAcce, LockMask, LockEquipItem, LockWings, LockTail, LockEars,
    }

    /// <summary>The lock category of each type.</summary>
    static readonly int[] categories = [3, 4, 8, 9, 1, 2, 6, 5, 7, 10, 11, 12, 13];

    public bool isLock => Table.ElementAtOrDefault(Num);

    bool[] Table => Enum.IsDefined(Type) ? SettingManager.LockTable(categories[(int)Type]) : [];

    public void Unlock()
    {
        SettingManager.Open(Table, Num);
        SettingManager.Guarded(CharaMakeManager.SaveUnlock);
    }

    public void PutOn()
    {
        var world = SystemManager.Instance;
        switch (Type)
        {
            case <= AppearanceType.LockClothingChildGirl: ChangeInto(world); break;
            case AppearanceType.LockGlasses: CharaMakeManager.ChangeGlasses(world.m_Character, Num, true); break;
            case AppearanceType.LockHairAcce: CharaMakeManager.ChangeHairAcce(world.m_Character, Num, true); break;
            case AppearanceType.LockMask: CharaMakeManager.ChangeMask(world.m_Character, Num, true); break;
            case AppearanceType.LockEquipItem: break;
            default: world.MessageAdd("已经给您放进衣柜啦", 3); break;
        }
    }

    void ChangeInto(SystemManager world)
    {
        string?[][] costumes = [CharaMakeManager.ClothStrBoy, CharaMakeManager.ClothStrGirl, CharaMakeManager.ClothStrChildBoy,
            CharaMakeManager.ClothStrChildGirl];
        world.ClothObjFileName = Array.ConvertAll(costumes, paths => paths.ElementAtOrDefault(Num)?.Replace("Make", "Player") ?? "");
        world.VisibleObjChangeCloth = null;
        world.ChangeClothPlayer(world.m_Character, false, true, null);
    }
}
