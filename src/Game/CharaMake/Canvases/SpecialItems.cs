using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Game.CharaMake;

/// <summary>An outfit or hair beyond the ordinary lists. <paramref name="Name"/> keys its count of videos; a gift hair has none.</summary>
public sealed record SpecialItem(Item Item, int Kind, int Number, string? Name);

/// <summary>The outfits and hairs that videos and gift codes unlock.</summary>
public static class SpecialItems
{
    /// <summary>This one is offered only while the platform lists it as new.</summary>
    const string NewOnlyModel = "MobMan_andi", NewOnlyName = "andi";

    /// <summary>Asks the platform what is new and what has been given. Tags that name nothing in the catalogue are ignored.</summary>
    public static List<SpecialItem> Query()
    {
        var isNew = PlatformWeb.GetNewClothInfo().Exists(listed => listed.name == NewOnlyName);
        var counted = DataTable.Read<SpecialItem>("SpecialItems.csv").Where(row => isNew || row["Model"] != NewOnlyModel)
            .Select(row => Find(row.Enum<Item>("Item"), row.Int("Kind"), row["Model"], row["Name"]));
        return [.. counted.Concat(PlatformWeb.QueryRedeemCode().SelectMany(tags => tags.Split(',')).Select(Gift)).OfType<SpecialItem>().Distinct()];
    }

    static SpecialItem? Gift(string tag)
    {
        var kind = tag.Contains("Man") ? BodyKind.Boy : BodyKind.Girl;
        if (tag.Contains("Hair")) return Find(Item.Hair, kind, tag, null);
        return Customdress.ORDER_RedeemCode.TryGetValue(tag, out var name) ? Find(Item.Cloth, kind, tag, name) : null;
    }

    static SpecialItem? Find(Item item, int kind, string model, string? name) =>
        Array.FindIndex(CharaMakeManager.PathsOf(item, kind), path => Assets.LastPart(path)
            .Replace(SystemManager.PlayerMark, "") == model) is >= 0 and var number
            ? new(item, kind, number, name)
            : null;
}

/// <summary>The cell of a hair that takes several videos.</summary>
public sealed class ChangeHair : Component
{
    static readonly HAIR[] ThreeVideoHairs =
    [
        HAIR.LILI_GIRL, HAIR.EIMI_GIRL, HAIR.XITU_GIRL, HAIR.HUTAPOJIAZI_GIRL, HAIR.AOLIAO_GIRL, HAIR.TAORUISI_GIRL, HAIR.LIDIYA_GIRL,
        HAIR.BEIQI_GIRL, HAIR.MEIRENYU_GIRL, HAIR.XITU_BOY, .. Customdress.ORDER_HairCountThree,
    ];

    /// <summary>The videos left and, after it, the total.</summary>
    public required Label SDKNum, mAdsMaxNum;

    public int mID, mAdsNum;

    SceneObject? SDKPanel;
    string? mNameStr;

    /// <summary>The counters of the two festival hairs, kept under names of their own.</summary>
    public const string GIRL_HAIR_NAME = "端午女发", BOY_HAIR_NAME = "端午男发";

    const int FestivalVideos = 3;

    public void Init(SpecialItem hair, SceneObject panel)
    {
        (mID, mNameStr, SDKPanel) = (hair.Number, hair.Name, panel);
        SDKNumInit();
        var known = Enum.TryParse<HAIR>(mNameStr, out var named);
        if (known && named is HAIR.BELVIX_GIRL or HAIR.BELVIX_BOY) mNameStr = named == HAIR.BELVIX_GIRL ? GIRL_HAIR_NAME : BOY_HAIR_NAME;
        var total = !known ? 0
            : named is HAIR.BELVIX_GIRL or HAIR.BELVIX_BOY ? FestivalVideos
            : ThreeVideoHairs.Contains(named) ? 3
            : Customdress.ORDER_HairCountOne.Contains(named) ? 1 : 2;
        if (mNameStr is not null && !Preferences.Has(mNameStr)) ButtonSetting.setPlayedCount(mNameStr, total);
        mAdsMaxNum.Text = $"/{total}";
        setAdsNum(mNameStr is null ? 0 : ButtonSetting.getPlayedCount(mNameStr));
    }

    /// <summary>The festival hairs' counters start with the first special hair shown, whichever it is.</summary>
    static void SDKNumInit()
    {
        foreach (var festival in (string[])[BOY_HAIR_NAME, GIRL_HAIR_NAME])
        {
            if (!Preferences.Has(festival)) ButtonSetting.setPlayedCount(festival, FestivalVideos);
        }
    }

    public void setAdsNum(int num) => (mAdsNum, SDKNum.Text, SDKNum.Owner.Active) = (num, $"{num}", num > 0);

    public void CountVideo()
    {
        setAdsNum(mAdsNum - 1);
        ButtonSetting.setPlayedCount(mNameStr!, mAdsNum);
    }

    public void onClickButton()
    {
        var maker = CharaMakeManager.Instance!;
        if (!maker.CanChange(Item.Hair, true)) return;
        ButtonSetting.PlayButtonSound();
        if (mAdsNum < 1)
        {
            maker.Change(Item.Hair, mID);
            return;
        }

        SDKPanel!.Active = true;
        SDKPanel.FindDeep("num")!.Require<Label>().Text = mAdsNum == 3 ? $"该特定发型需要{mAdsNum}个广告解锁" : $"仅剩{mAdsNum}个广告就能解锁成功";
        maker.CanvasPlayMovieUnlock!.SetUnlockItem(CanvasAdsUnlockManager.Type.Hair, mID, clickObj: Owner);
    }
}
