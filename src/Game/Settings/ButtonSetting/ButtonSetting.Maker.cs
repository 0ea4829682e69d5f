using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;
using Unlock = Chimetown.Game.Platform.CanvasAdsUnlockManager.Type;

namespace Chimetown.Game.Settings;

// The buttons of the character maker and of the changing room.
public sealed partial class ButtonSetting
{
    const float ChangingRoomPause = .4f;

    static readonly (Item Item, Unlock Request)[] unlockRequests =
    [
        (Item.Cloth, Unlock.Cloth), (Item.Hair, Unlock.Hair), (Item.Glasses, Unlock.Glasses), (Item.HairAcce, Unlock.Acce),
        (Item.Mask, Unlock.Mask), (Item.Wings, Unlock.Wings), (Item.Tail, Unlock.Tail),
    ];

    static CharaMakeManager Maker => CharaMakeManager.Instance!;

    public void ButtonChangeFace() => Click(Maker.ChangeFace);

    public void ButtonChangeGender() => Click(Maker.ChangeGender);

    public void ButtonChangeUVOffset() => Click(Maker.ChangeMaterialUVOffset);

    /// <summary>Steps the way of carrying someone through its three kinds, and shows the new one on the button.</summary>
    public void ButtonChangeCarryType()
    {
        PlayButtonSound();
        SettingManager.CarryType = SettingManager.CarryType + 1 > LastCarryType ? 0 : SettingManager.CarryType + 1;
        Owner.GetInChildren<Label>()?.Text = CarryTypeCaption;
    }

    const int LastCarryType = 2;

    public static string CarryTypeCaption => $"抱法 {SettingManager.CarryType + 1}";

    public void ButtonChangeEditingMaterial(int i) => Click(() => Maker.ChangeEditingMaterial(i));

    /// <summary>A palette colour, for the maker's item or, where no maker is open, for what the edit overlay is colouring.</summary>
    public void ButtonChangeColor(int i)
    {
        PlayButtonSound();
        if (CharaMakeManager.Instance is { } maker) maker.ChangeColor(i);
        else Overlay?.ChangeColor(i, Item.None, null, true, null);
    }

    public void ButtonChangeEyeMate(int i)
    {
        PlayButtonSound();
        if (CharaMakeManager.Instance is { } maker) maker.Change(Item.Eye, i);
        else Overlay?.ChangeEyeMate(i, true);
    }

    public void ButtonChangeCloth(int i) => Click(() => Maker.Change(Item.Cloth, i));

    /// <summary>Puts on this cell's item of the open page, or offers the video that unlocks it.</summary>
    public void ButtonShowUnlock_CharaMake()
    {
        var (page, number) = (Maker.EdittingType, Require<ButtonAdsPlay>().Num);
        if (!Maker.CanChange(page, number != 0)) return;
        PlayButtonSound();
        if (CharaMakeManager.IsLocked(page, Maker.CharaNum, number)) OfferUnlock(Maker.CanvasPlayMovieUnlock!, page, number);
        else Maker.Change(page, number);
    }

    public void ButtonShowUnlockClothGame()
    {
        var room = ChangeClothCanvasManager.Instance!;
        if (room.NowPlayer)
        {
            if (Clock.Time - World.ButtonLockTime < ChangingRoomPause) return;
            World.ButtonLockTime = (float)Clock.Time;
        }

        var counted = Get<ActivityAuthentication>();
        var number = counted?.mClothIndex ?? Require<ButtonAdsPlay>().Num;
        if (counted is null && CharaMakeManager.IsLocked(room.Cate, DressedKind, number))
        {
            Click(() => OfferUnlock(CanvasAdsUnlockManager.Instance!, room.Cate, number));
            return;
        }

        PlayButtonSoundEnter();
        room.Change(number);
    }

    public void ButtonUnlock()
    {
        Click(CloseThisWindow);
        AskForVideo(nameof(ButtonHandle));
    }

    /// <summary>A video has been watched in the maker: it counts toward the item asked for, which is put on once it is unlocked.</summary>
    public void ButtonHandle()
    {
        if (CharaMakeManager.Instance?.CanvasPlayMovieUnlock is not { } request) return;
        var item = Array.Find(unlockRequests, pair => pair.Request == request.Unlocktype).Item;
        var cell = request.mClickObj.OrNull();
        cell?.Get<ActivityAuthentication>()?.CountVideo();
        cell?.Get<ChangeHair>()?.CountVideo();
        if (item == Item.None || cell?.Get<ActivityAuthentication>()?.mNeedAdsCount > 0 || cell?.Get<ChangeHair>()?.mAdsNum > 0) return;
        SettingManager.Guarded(() => CharaMakeManager.Unlock(item, Maker.CharaNum, request.UnlockNum));
        Click(() => Maker.Change(item, request.UnlockNum));
    }

    /// <summary>Saves and leaves. After a failed save has been shown, the next press leaves whatever happens.</summary>
    public void ButtonTitleOnCharaMake()
    {
        if (CharaMakeManager.Instance is not { isFade: false } maker) return;
        PlayButtonSoundEnter();
        if (!maker.Save() && num++ == 0) return;
        maker.isFade = true;
        RecordCharacterEdit();
        FadeManager.Instance.LoadScene(SceneNames.Title, 1);
    }

    static void Click(Action action)
    {
        PlayButtonSound();
        action();
    }

    static void OfferUnlock(CanvasAdsUnlockManager offer, Item item, int number)
    {
        offer.Owner.Active = true;
        offer.SetUnlockItem(unlockRequests.First(pair => pair.Item == item).Request, number);
    }
}
