using Kind = Chimetown.Game.Save.AppearanceInfo.AppearanceType;

namespace Chimetown.Game.Save;

/// <summary>The catalogue of what treasure boxes hold. It picks something that the played character can use and has not yet got.</summary>
public sealed class AppearanceInfoManager : Component
{
    static readonly Kind[] forEveryone = [Kind.LockGlasses, Kind.LockHairAcce, Kind.LockMask, Kind.LockEquipItem, Kind.LockWings, Kind.LockTail,
        Kind.LockEars];

    /// <summary>Asked once, when the catalogue is first needed.</summary>
    public required Func<List<AppearanceInfo>> Catalogue { get; set; }

    public static AppearanceInfoManager? instance { get => field.OrNull(); private set; }

    public List<AppearanceInfo> AppearanceInfos => field ??= Catalogue();

    public bool HasLockedAppearanceForCurCharaNum => LockedForPlayer().Any();

    public static Kind[] GetAppearanceTypeByCharaNum(int kind) => kind is >= BodyKind.Boy and <= BodyKind.ChildGirl
        ? [(Kind)kind, kind % 2 == 0 ? Kind.LockHairBoy : Kind.LockHairGirl, .. forEveryone]
        : forEveryone;

    /// <summary>Null when nothing is left. Two of the girls' costumes never come from a box.</summary>
    public AppearanceInfo? GetRandomLockedAppearance()
    {
        string?[] withheld = [CharaMakeManager.ClothNameGirl.ElementAtOrDefault(2), CharaMakeManager.ClothNameGirl.ElementAtOrDefault(7)];
        var left = LockedForPlayer().Where(item => !withheld.Contains(item.Text)).ToList();
        return left.Count == 0 ? null : Dice.Pick(left);
    }

    protected override void OnCreate() => instance ??= this;

    IEnumerable<AppearanceInfo> LockedForPlayer() =>
        GetAppearanceTypeByCharaNum(SystemManager.Instance.m_CharaNum)
            .SelectMany(type => AppearanceInfos.Where(item => item.Type == type && item.isLock));
}

/// <summary>Shows what came out of a treasure box. It is unlocked as it is shown, whichever button follows.</summary>
public sealed class TreasureBoxUnlockAppearancePanel : Component
{
    AppearanceInfo? info;

    public Label nameText = null!;
    public Picture image = null!;

    public static TreasureBoxUnlockAppearancePanel? Instance { get => field.OrNull(); private set; }

    public void Show(AppearanceInfo? item)
    {
        (info, Owner.Active) = (item, item is not null);
        if (item is null) return;
        (image.Sprite, image.Owner.Active, nameText.Owner.Active) = (item.sprite, item.sprite is not null, item.sprite is null);
        if (item.sprite is null) nameText.Text = Localize.Find(item.LocalizeType, item.Text);
        item.Unlock();
    }

    public void Close() => Show(null);

    public void OnPutOnBtn()
    {
        info?.PutOn();
        Close();
    }

    protected override void OnCreate() => (Instance, Owner.Active) = (this, false);
}
