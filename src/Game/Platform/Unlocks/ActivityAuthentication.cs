namespace Chimetown.Game.Platform;

/// <summary>The button of an outfit that takes several videos. What is left to watch is kept under the outfit's display name.</summary>
public sealed class ActivityAuthentication : Component
{
    const int UsualVideos = 3;

    /// <summary>Outfits that come for both boys and girls are shown without the word that tells the two apart.</summary>
    static readonly string[] sharedNames = ["雪人偶", "喜兔", "熊猫猫", "鼠鼠", "狮狮子"];

    static readonly string[] oneVideoOutfits = ["休闲装", "格子衬衫", "棕色大衣"];

    /// <summary>Tells how many videos remain, in the label named "num".</summary>
    public SceneObject? SDKPanel;

    /// <summary>The videos left, the total after it, and the shown name.</summary>
    public required Label mAdsText, mMaxAdsCount, mNameText;

    public int mClothIndex, mNeedAdsCount;
    public string mClothStr = "", mClothName = "";

    public static int VideosFor(string chineseName) =>
        oneVideoOutfits.Contains(chineseName) ? 1 : Customdress.ORDER_ADCountFive.ContainsValue(chineseName) ? 5 : UsualVideos;

    /// <summary>The videos left for an outfit, starting its counter or moving it from an older key. Gift outfits take none.</summary>
    public static int processPrefs(string chineseName, string oldName)
    {
        var left = Preferences.GetInt(chineseName, Preferences.GetInt(oldName, VideosFor(chineseName)));
        Preferences.Delete(oldName);
        Preferences.SetInt(chineseName, left);
        return Customdress.ORDER_RedeemCode.ContainsValue(chineseName) ? 0 : left;
    }

    public void setClothInfo(int index, string clothName, string chineseName, int needAdsCount)
    {
        (mClothIndex, mClothStr, mClothName) = (index, clothName, chineseName);
        mNameText.Text = sharedNames.FirstOrDefault(chineseName.Contains, chineseName);
        mMaxAdsCount.Text = $"/{VideosFor(chineseName)}";
        setNeedAdsCount(needAdsCount);
    }

    public void setNeedAdsCount(int count) => (mNeedAdsCount, mAdsText.Text, mAdsText.Owner.Active) = (count, $"{count}", count > 0);

    /// <summary>Hides the count while the real-name reward gives the same outfit.</summary>
    public void setRealNameButtonActive(bool isOn) => mAdsText.Owner.Active = !isOn && mNeedAdsCount > 0;

    /// <summary>Counts one watched video, on every button of this outfit.</summary>
    public void CountVideo()
    {
        var left = ButtonSetting.getPlayedCount(mClothName) - 1;
        ButtonSetting.setPlayedCount(mClothName, left);
        foreach (var button in Scenes.FindAll<ActivityAuthentication>(includeInactive: true))
        {
            if (button.mClothName == mClothName) button.setNeedAdsCount(left);
        }
    }

    public void onClickChangeCloth()
    {
        if (mNeedAdsCount < 1) Require<ButtonSetting>().ButtonShowUnlockClothGame();
        else OfferVideo(CanvasAdsUnlockManager.Instance);
    }

    public void charaMakeOnClick()
    {
        if (mNeedAdsCount < 1) Require<ButtonSetting>().ButtonChangeCloth(mClothIndex);
        else OfferVideo(CharaMakeManager.Instance?.CanvasPlayMovieUnlock);
    }

    public void showAdsPanel()
    {
        SDKPanel?.Active = true;
        SDKPanel?.FindDeep("num")!.Require<Label>().Text =
            mNeedAdsCount == UsualVideos ? $"该特定服饰需要{mNeedAdsCount}个广告解锁" : $"仅剩{mNeedAdsCount}个广告就能解锁成功";
    }

    void OfferVideo(CanvasAdsUnlockManager? offer)
    {
        if (mClothName == "月影") DestroyManager.Send(DestroyManager.SendZarnLogKind.vo_daunwumale_click, "Vorane端午男装按钮点击");
        if (mClothName == "清梦") DestroyManager.Send(DestroyManager.SendZarnLogKind.vo_daunwufemale_click, "Vorane端午女装按钮点击");
        showAdsPanel();
        offer?.SetUnlockItem(CanvasAdsUnlockManager.Type.Cloth, mClothIndex, clickObj: Owner, isBelvix: true);
    }
}
