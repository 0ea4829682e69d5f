using static Chimetown.Game.Platform.DestroyManager.SendZarnLogKind;
using Unlock = Chimetown.Game.Platform.CanvasAdsUnlockManager.Type;

namespace Chimetown.Game.Settings;

// The buttons that ask for a rewarded video in the world, and what the reward does.
public sealed partial class ButtonSetting
{
    /// <summary>The kind of character that the changing room is dressing.</summary>
    static int DressedKind => ChangeClothCanvasManager.Instance is { NowPlayer: false, MobObj: { } partner } && partner.Exists()
        ? Math.Sign(Math.Abs(partner.Require<CharacterStatus>().Sex))
        : World.m_CharaNum;

    /// <summary>The videos still to be watched for an outfit or a hair.</summary>
    public static int getPlayedCount(string clothName) => Preferences.GetInt(clothName);

    public static void setPlayedCount(string clothName, int count) => Preferences.SetInt(clothName, count);

    /// <summary>Switches to a character, or offers the video that unlocks it.</summary>
    public void ButtonShowUnlockCharaChange(int cnum)
    {
        if (SaveGameManager.Unlock_Chara[cnum])
        {
            OnClickCharaChange(cnum);
            return;
        }

        DestroyManager.Send(vo_change_role_success, "角色更改成功");
        PlayButtonSound();
        CanvasAdsUnlockManager.Instance!.Owner.Active = true;
        CanvasAdsUnlockManager.Instance.SetUnlockItem(Unlock.CharaChange, cnum);
    }

    public void ButtonPlayMovieAndUnLock()
    {
        PlayButtonSound();
        if (DestroyManager.Instance is { isDebug: true }) ButtonPlayMovieAndUnLockHandle();
        CloseThisWindow();
        AskForVideo(nameof(ButtonPlayMovieAndUnLockHandle));
    }

    public static void ButtonPlayMovieAndUnLockHandle()
    {
        if (!World.Exists() || CanvasAdsUnlockManager.Instance is not { } pending) return;
        SettingManager.Guarded(() => Grant(pending));
        if (pending.Unlocktype is Unlock.Cloth or Unlock.Hair)
        {
            foreach (var waiting in World.visibleObjOnUnlockCloth) waiting.OrNull()?.CheckStart(false);
        }

        CanvasGameSettingManager.Instance?.UnlockRedraw();
        pending.RefreshUnlockMark();

        // The card was asked for from the cast's portrait, to play that character, so the switch follows at once.
        if (pending.Unlocktype == Unlock.CharaChange && SaveGameManager.Unlock_Chara[pending.UnlockNum]) Instance?.OnClickCharaChange(pending.UnlockNum);
    }

    /// <summary>The player gets up at once, whatever becomes of the video.</summary>
    public void ButtonPlayMovieAndRespawn()
    {
        DestroyManager.Send(vo_death_page_click, "复活界面广告按钮点击", "botton=yes");
        Settings.adsType = SettingManager.AdsType.None;
        AskForVideo(nameof(ButtonPlayMovieAndRespawnHandle));
        DestroyManager.Instance?.isActionName(null);
        CloseThisWindow();
        World.RespawnPlayer();
        World.SousaCanvasActive(true);
        World.CarRepair();
    }

    /// <summary>By the time the video's reward comes the player is already up, so there is nothing left to give.</summary>
    public static void ButtonPlayMovieAndRespawnHandle() => DestroyManager.Instance?.isActionName(null);

    public void ButtonBackToTitleOnCanvasPlayAds()
    {
        DestroyManager.Send(vo_death_page_click, "复活界面广告按钮点击", "botton=no");
        ButtonTitle();
    }

    static void AskForVideo(string rewardAction) => DestroyManager.Instance?.JavaShowAd(nameof(DestroyManager), rewardAction, 0);

    static void Grant(CanvasAdsUnlockManager pending)
    {
        var (number, kind) = (pending.UnlockNum, DressedKind);
        switch (pending.Unlocktype)
        {
            case Unlock.CharaChange: Settings.UnlockChara(number); break;
            case Unlock.Cloth when pending.isBelvixCloth: pending.mClickObj?.Require<ActivityAuthentication>().CountVideo(); break;
            case Unlock.Cloth: Open(SettingManager.ClothingLocks(kind)); break;
            case Unlock.Hair:
                Open(kind switch
                {
                    BodyKind.Boy => SettingManager.LockHairBoy,
                    BodyKind.Girl => SettingManager.LockHairGirl,
                    _ => null
                }); break;
            case Unlock.EquipItem: Open(SettingManager.LockEquipItem); break;
            case Unlock.Mask: Open(SettingManager.LockMask); break;
            case Unlock.Glasses: Open(SettingManager.LockGlasses); break;
            case Unlock.Acce: Open(SettingManager.LockHairAcce); break;
            case Unlock.Wings: Open(SettingManager.LockWings); break;
            case Unlock.Tail: Open(SettingManager.LockTail); break;
        }

        void Open(bool[]? table)
        {
            SettingManager.Open(table ?? [], number);
            CharaMakeManager.SaveUnlock();
            ChangeClothCanvasManager.Instance?.ButtonAdsMarkRefresh();
        }
    }
}
