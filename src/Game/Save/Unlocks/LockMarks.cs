using Ads = Chimetown.Game.Save.SettingManager.AdsType;

namespace Chimetown.Game.Save;

/// <summary>A mark that shows while its item is locked.</summary>
public sealed class VisibleObjUnlock : Component
{
    public Ads unlockType = Ads.EquipItem;
    public int num;

    /// <summary>Another mark to check after this one.</summary>
    public VisibleObjUnlock? AdsMarkSub;

    public void Check()
    {
        var table = unlockType switch
        {
            Ads.None => [],
            Ads.Mask => SettingManager.LockMask,
            Ads.Glasses => SettingManager.LockGlasses,
            Ads.HairAcce => SettingManager.LockHairAcce,
            Ads.Wings => SettingManager.LockWings,
            Ads.Tail => SettingManager.LockTail,
            Ads.EquipItem => SettingManager.LockEquipItem,
            _ => null,
        };
        if (table is null) return;
        Owner.Active = table.ElementAtOrDefault(num);
        if (unlockType is not (Ads.None or Ads.EquipItem) && AdsMarkSub.OrNull() is { Owner.Active: true } other) other.Check();
    }

    protected override void OnStart() => Check();
}

/// <summary>Shows its object only once its costume is unlocked.</summary>
public sealed class VisibleObjOnUnlockCloth : Component
{
    /// <summary>The costume's number for each kind of character; -1 where that kind has none.</summary>
    public int[] LockNums = [-1, -1];

    public bool Check()
    {
        var costumes = LockNums.Index().Where(entry => entry.Item != -1 && SettingManager.ClothingLocks(entry.Index) is not null).ToList();
        return costumes.Count > 0 && costumes.TrueForAll(entry => !SettingManager.ClothingLocks(entry.Index)!.ElementAtOrDefault(entry.Item));
    }

    /// <param name="add">While still locked, asks to be checked again after each unlock.</param>
    public void CheckStart(bool add)
    {
        Owner.Active = Check();
        if (add && !Owner.Active) SystemManager.Instance.visibleObjOnUnlockCloth.Add(this);
    }

    public void CheckInvoke() => CheckStart(true);

    protected override void OnStart() => After(2, CheckInvoke);
}
