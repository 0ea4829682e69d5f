/*
 * Runs the title screen's buttons: starting or continuing a game, the character maker, the offer
 * window before play, and the tools for slots and old saves. Button_ShowCanvasVideoAd stores the
 * player's choice in CanvasPlayVideoAd.num, and the window's two buttons read it back to pick the
 * route. New game and continue load the same scene, so LoadGameManager.LoadFlag must be set before
 * LeaveTitle starts the load. Settings.Slot is shared state that the slot window reads and the
 * status recovery changes for a while.
 */
namespace Chimetown.Game.Settings;

// The title's buttons.
public sealed partial class ButtonSetting
{
    /// <summary>
    /// Values of CanvasPlayVideoAd.num. Button_PlayAdsWindowOnStart acts on all three, while the
    /// button without an ad starts a game only for 0 and 1.
    /// </summary>
    const int OfferNewGame = 0, OfferContinue = 1, OfferAvatar = 2;

    /// <summary>
    /// Assumes that a TitleManager exists; HideTitleCanvas goes to the Instance directly because it
    /// tolerates a missing one.
    /// </summary>
    static TitleManager Title => TitleManager.Instance!;

    public void ButtonAvator()
    {
        LeaveTitle(SceneNames.CharaMake, .5f);
        HideTitleCanvas();
    }

    public void ButtonStart()
    {
        LoadGameManager.Instance.LoadFlag = false;
        LeaveTitle(SceneNames.LoadGameLaunch, .5f);
    }

    public void ButtonLoad1GameOnTitle()
    {
        // Continuing raises both flags, whereas ButtonStart lowers LoadFlag alone;
        // ButtonNewGamePlayAds clears ContinueFlag before calling it.
        LoadGameManager.Instance.LoadFlag = Settings.ContinueFlag = true;
        LeaveTitle(SceneNames.LoadGameLaunch, 1);
    }

    public void HideTitleCanvas() => TitleManager.Instance?.HideTitleCanvas();

    public void ButtonShowSystemSettingOnTitle(bool bl)
    {
        PlayButtonSound();
        Title.ShowSystemSetting(bl);
    }

    /// <summary>Opens the offer that precedes a new game (0) or continuing (1).</summary>
    public void Button_ShowCanvasVideoAd(int i)
    {
        PlayButtonSound();
        // Set on every call, so the canvas left over from a new-game offer is hidden again when
        // continuing is offered. It shows only for offer 0 with at least one slot saved.
        Title.CanvasHajimekara.Active = i == OfferNewGame && Settings.AnySlotSaved;
        Title.adText.Text = i == OfferNewGame ? "开始游戏" : "播放广告后开始游戏";
        var offer = CanvasPlayVideoAd.Instance!;
        offer.TitleText?.Text = $"存档位 {Settings.Slot}";
        (offer.num, offer.Owner.Active) = (i, true);
    }

    public void Button_PlayAdsWindowOnStart()
    {
        try
        {
            // The choice is read before the window closes. A missing window instance throws here,
            // inside the try, and so ends up in the error window like a failure in any of the
            // routes below.
            var offer = CanvasPlayVideoAd.Instance!.num;
            CloseThisWindow();
            if (offer == OfferNewGame) ButtonNewGamePlayAds();
            if (offer == OfferContinue) ButtonLoadGameTitlePlayAds();
            if (offer == OfferAvatar) ButtonLoadGameAvatorPlayAds();
        }
        catch (Exception exception)
        {
            ErrorWindow.Show("0", exception);
        }
    }

    public void Button_PlayAdsWindowOnStartWithoutAd()
    {
        var offer = CanvasPlayVideoAd.Instance!.num;
        CloseThisWindow();
        if (offer == OfferNewGame) ButtonStart();
        if (offer == OfferContinue) ButtonLoad1GameOnTitle();
        // Counted for whichever offer was open, after the scene load has been requested.
        Settings.StartAdViewCount++;
        SettingManager.Guarded(Settings.SaveStartAdViewCount);
    }

    /// <summary>
    /// Makes no ad call itself; it resets the flags and goes straight to ButtonStart.
    /// </summary>
    public void ButtonNewGamePlayAds()
    {
        (Settings.ContinueFlag, Settings.adsType) = (false, SettingManager.AdsType.None);
        ButtonStart();
    }

    /// <summary>
    /// Requests the ad first and then goes on to load the game, without checking a result from the
    /// ad call.
    /// </summary>
    public void ButtonLoadGameTitlePlayAds()
    {
        ButtonLoadGameAvatorPlayAds();
        ButtonLoad1GameOnTitle();
    }

    public void ButtonLoadGameAvatorPlayAds()
    {
        Settings.adsType = SettingManager.AdsType.None;
        DestroyManager.Instance?.JavaShowAd("DestroyManager", "", 0);
    }

    public void ShowCredit()
    {
        PlayButtonSoundEnter();
        Panel?.CanvasCredit.Active = true;
    }

    public void ButtonOpenURL(string url)
    {
        PlayButtonSoundEnter();
        URLManager.OpenURL(url);
    }

    public void ButtonReview() => ButtonOpenURL(URLManager.ReviewAndroidURL);

    /// <summary>Opens the players' chat group, and tells the player when it cannot.</summary>
    public void ButtonOpenURLBugReport()
    {
        PlayButtonSoundEnter();
        var opened = URLManager.JoinChatGroup();
        Log.Info(opened ? "跳转聊天群成功" : "跳转聊天群失败");
        if (!opened) ToastManager.ShowToast("暂时打不开玩家交流群，请稍后再试。");
    }

    public void ShowMemorySaveSetting() => Title.CanvasMemorySaveSetting.Active = true;

    public void MemorySaveSet(int level)
    {
        PlayButtonSound();
        Title.MemorySaveSet(level);
        // Read back from Settings rather than taken from level, so the control shows the value
        // that is actually held.
        Panel?.MemorySave?.SetSilently(Settings.MemorySave);
    }

    public void MemorySaveWindowClose()
    {
        // Changing the level does not save the options here; closing the window does.
        SettingManager.SaveOptions();
        CloseThisWindow();
    }

    /// <summary>Shows a window of slot switches with the current slot's switch on.</summary>
    public void ShowSelectSlotWindow(SceneObject window)
    {
        window.Active = true;
        // Indexes the switches by slot, so they must stand in slot order under the window: slot 2
        // turns on the third one. A window with too few switches throws.
        window.GetAllInChildren<Toggle>()[Settings.Slot].IsOn = true;
    }

    public void RecoverStatusData()
    {
        PlayButtonSound();
        Title.CanvasOldStatusCheck.Active = true;
    }

    /// <summary>Rewrites slot 0's characters from the older save layout.</summary>
    public void RecoverStatusDataStart()
    {
        PlayButtonSoundEnter();
        var chosen = Settings.Slot;
        // Loading and saving below run with slot 0 selected, and the player's slot is put back at
        // the end. An early return added in between would have to restore it too.
        Settings.Slot = 0;
        List<CharacterStatus> records = [];
        // A failed load is refused with a message and nothing is written. After a successful one,
        // the slot display is refreshed only if SaveStatusAll returns something other than null.
        if (!Settings.LoadStatusAll(records, 0, AddListF: true, LoadOld: true)) RefuseForNoSave();
        else if (Settings.SaveStatusAll(records) is not null) Title.ViewSlotDataInvoke();
        Settings.Slot = chosen;
    }

    public void DeleteSaveData(int kind)
    {
        PlayButtonSoundEnter();
        // Kind 0 passes false; any other number passes true.
        CharaMakeManager.DeleteSaveData(kind != 0);
    }

    public void RecoverCostumeUnlockData()
    {
        if (!CharaMakeManager.HasOldCostumeUnlockData())
        {
            RefuseForNoSave();
            return;
        }

        PlayButtonSoundEnter();
        // Only raises a flag; no unlock data is rewritten in this method. Without old data the
        // flag keeps its value and the player gets the refusal.
        CharaMakeManager.RecoverCostumeUnlockDataFlag = true;
    }

    static void LeaveTitle(string scene, float fadeSeconds)
    {
        PlayButtonSoundEnter();
        FadeManager.Instance.LoadScene(scene, fadeSeconds);
    }

    static void RefuseForNoSave()
    {
        PlayButtonSoundBu();
        CanvasSerihuLongManager.Instance?.Show("", Localize.FindMessage("No Save Data."));
    }
}
