namespace Chimetown.Game.Platform;

/// <summary>The window that offers a video for a locked thing. It remembers what that video will unlock.</summary>
public sealed class CanvasAdsUnlockManager : Component
{
    public enum Type { Cloth, Face, Hair, Acce, Glasses, CharaChange, EquipItem, Mask, Wings, Tail, None }

    static readonly (SettingManager.AdsType Ad, Type Unlock)[] pairs =
    [
        (SettingManager.AdsType.Character, Type.CharaChange), (SettingManager.AdsType.Cloth, Type.Cloth), (SettingManager.AdsType.Hair, Type.Hair),
        (SettingManager.AdsType.Glasses, Type.Glasses), (SettingManager.AdsType.HairAcce, Type.Acce),
            (SettingManager.AdsType.EquipItem, Type.EquipItem),
        (SettingManager.AdsType.Mask, Type.Mask), (SettingManager.AdsType.Wings, Type.Wings), (SettingManager.AdsType.Tail, Type.Tail),
    ];

    public Type Unlocktype = Type.None;

    /// <summary>The entry in its lock table, or the character's number.</summary>
    public int UnlockNum;

    /// <summary>The lock mark to refresh afterwards, and the button that was clicked.</summary>
    public SceneObject? ReActiveObj, mClickObj;

    /// <summary>The video is one of several that an outfit takes.</summary>
    public bool isBelvixCloth;

    public static CanvasAdsUnlockManager? Instance { get => field.OrNull(); private set; }

    /// <param name="sAdstype">Where it names a kind of thing, it is used in place of <paramref name="type"/>.</param>
    public void SetUnlockItem(Type type, int num, SceneObject? gobj = null, SceneObject? clickObj = null, bool isBelvix = false,
        SettingManager.AdsType sAdstype = default)
    {
        Unlocktype = pairs.Where(pair => pair.Ad == sAdstype).Select(pair => pair.Unlock).FirstOrDefault(type);
        (UnlockNum, ReActiveObj, mClickObj, isBelvixCloth) = (num, gobj, clickObj, isBelvix);
        SettingManager.Instance.AdsCnum = num;
        if (Unlocktype is Type.CharaChange or Type.Tail or Type.Face or Type.None) return;
        SettingManager.Instance.adsType = pairs.First(pair => pair.Unlock == Unlocktype).Ad;
    }

    public void ReActiveObjVisible(bool bl) => ReActiveObj.OrNull()?.Active = bl;

    public void RefreshUnlockMark()
    {
        if (ReActiveObj.OrNull()?.Get<VisibleObjUnlock>() is { } mark) mark.Check();
        else ReActiveObjVisible(false);
    }

    protected override void OnCreate() => (Instance, Owner.Active) = (this, false);
}

/// <summary>The mark on a button whose thing is still locked behind a video.</summary>
public sealed class ButtonAdsPlay : Component
{
    public SceneObject? PlayMark;

    /// <summary>The number of the item that the mark stands for.</summary>
    public int Num;

    public void SetPlayMark(bool bl) => PlayMark?.Active = bl;

    public bool GetPlayMarkEnable() => PlayMark.Exists();

    public bool GetPlayMarkActive() => PlayMark is { Active: true };
}
