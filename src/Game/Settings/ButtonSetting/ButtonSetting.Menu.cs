/*
 * Handles the buttons that move between the in-game panels and those that act on the world at
 * once, such as warping, advancing the time, changing character or repairing cars. The game
 * settings, status, weather and trophy buttons start with LeavePanel, which saves the options
 * before another panel comes up; two of the warps share WarpTo. Many managers are reached through
 * a nullable Instance, so where one is absent that step is skipped and the rest of the handler
 * still runs.
 */
namespace Chimetown.Game.Settings;

// Getting about the world's menus, and what they do to the world.
public sealed partial class ButtonSetting
{
    public void OnClickBack()
    {
        PlayButtonSound();
        World.SettingBack();
        SettingManager.SaveOptions();
    }

    public void OnClickSystem()
    {
        PlayButtonSound();
        World.ShowSystemSetting();
    }

    public void OnClickGameSetting()
    {
        LeavePanel();
        World.ShowGameSetting();
    }

    /// <summary>
    /// Without a StatusManager this stops after LeavePanel: the options are saved, but no panel is
    /// switched. Whether the game settings are open has to be tested before HideGameSetting, since
    /// the controls canvas is turned off only when the press came with that panel open.
    /// </summary>
    public void OnClickStatus()
    {
        LeavePanel();
        if (StatusManager.Instance is not { } status) return;
        if (CanvasGameSettingManager.Instance is { Owner.Active: true }) World.SousaCanvasActive(false);
        World.HideGameSetting();
        status.ShowStatus(World.m_Character);
    }

    public void OnClickWeather()
    {
        LeavePanel();
        World.HideGameSetting();
        World.SousaCanvasActive(true);
        CanvasWeatherManager.Instance?.Show();
    }

    public void OnClickTrophy()
    {
        LeavePanel();
        World.HideGameSetting();
        CanvasTrophyManager.Instance?.Show();
    }

    public void ShowCanvasCallFriend()
    {
        PlayButtonSound();
        CanvasCallFriendManager.Instance?.Owner.Active = true;
        World.SettingBack();
        World.SetDragThreshold_ScrollView();
    }

    /// <summary>
    /// The friend called is the one whose number is in this button's num field, so it must be set
    /// per button.
    /// </summary>
    public void CallFriend() => StudentManager.Instance?.CallFriend(num);

    public void ButtonCloseRadar()
    {
        MapCamera.Instance.Show(false);
        // Fog is only ever turned on here; when FogBU is false the current fog state is left as it
        // stands.
        if (World.FogBU) Atmosphere.Fog = true;
    }

    public void ButtonHelp()
    {
        Clock.Scale = 0;
        CanvasHelpManager.Instance.Show();
    }

    public void Help_PrevPage() => CanvasHelpManager.Instance.PrevPage();

    public void Help_NextPage() => CanvasHelpManager.Instance.NextPage();

    public void ButtonSaveGame()
    {
        PlayButtonSoundEnter();
        SaveGameManager.Instance?.Save(true);
    }

    public void ButtonBackToTitleOnSystenSetting()
    {
        PlayButtonSound();
        CanvasBackToTitle.Instance?.Owner.Active = true;
    }

    public void ButtonTitle()
    {
        PlayButtonSoundEnter();
        SettingManager.SaveOptions();
        CloseThisWindow();
        World.Title();
        ShowVideoAd();
    }

    public void CanvasJoystickSlide() => ChooseLookControl(stick: false);

    public void CanvasJoystickJoy() => ChooseLookControl(stick: true);

    public void FriendlyFireON() => CloseThisWindow_AndShowTPC();

    public void CarButtonVisible()
    {
        if (!World.DriveModeNow) return;
        World.SetDragThreshold_Game();
        World.Tpad_ChangeButtonVisible_Car();
        // Puts back the camera mode held in modeBU; with no vehicle camera the buttons still
        // change.
        if (World.m_VehicleCameracontroller is { } view) view.mode = view.modeBU;
    }

    public void OnClickWarpHome() => WarpTo(World.WarpPointHome);

    /// <summary>
    /// The target is this button's own trm field, which must be assigned on a button wired to this
    /// method.
    /// </summary>
    public void OnClickWarpTrm() => WarpTo(trm!);

    public void OnClickWarpRadoravoInside()
    {
        SentakuManager.Instance?.GotoRadoravoInside();
        World.SettingBack();
    }

    public void OnClickNextTime()
    {
        PlayButtonSound();
        World.NextTime();
        SystemManager.FrameCnt = 0;
        World.AItime_UpdateFlagON();
    }

    public void OnClickCharaChange(int n)
    {
        DestroyManager.Instance?.JavaSendZarnLog("vo_change_role_success", "角色更改成功", "");
        // Can raise World.ShowAds but not lower it: with AdsFlase set, the flag keeps the value it
        // had.
        ShowVideoAd();
        PlayButtonSoundEnter();
        ChangeClothCanvasManager.Instance?.Owner.Active = false;
        World.ChangeSelectCharacter(n, true);
        World.SettingBack();
    }

    /// <summary>Starts the pause between videos; it shows none itself.</summary>
    public void ShowVideoAd() => World.ShowAds |= !DestroyManager.AdsFlase;

    public void OnClick_CarRepair(int n)
    {
        PlayButtonSound();
        CarManager.Instance?.ResetMyCars(n);
    }

    /// <summary>
    /// Only 2 and 3 bring up a start prompt, each with its own Sentaku value that tells the answer
    /// apart. For another number, such as 1, the trophy canvas still closes and CanvasAllOFF is
    /// still activated, but nothing is asked.
    /// </summary>
    public void UFOmissionShow(int n)
    {
        CanvasTrophyManager.Instance?.Owner.Active = false;
        UFOMissionManager.Instance?.CanvasAllOFF.Active = true;
        string[] start = [Localize.FindButton("START")];
        if (n == 2) World.ShowSentakusi($"{Localize.FindKey("UFO MISSION")} {n}", start, null, null, SentakuManager.Sentaku.UFOmission);
        if (n == 3) World.ShowSentakusi($"{Localize.FindKey("OCTOPUS MISSION")} ", start, null, null, SentakuManager.Sentaku.OctopusMission);
    }

    static void LeavePanel()
    {
        PlayButtonSound();
        SettingManager.SaveOptions();
        CanvasSystemMassageManager.Instance?.Hide();
    }

    /// <summary>
    /// Stores the choice, then copies it to the settings panel's toggle if there is a panel, so
    /// that the two agree. SaveOptions is not called here.
    /// </summary>
    static void ChooseLookControl(bool stick)
    {
        Settings.JoystickON = stick;
        Panel?.LookJoyStickToggle.IsOn = stick;
        CanvasJoystickManager.Instance?.Owner.Active = false;
    }

    static void WarpTo(Transform point)
    {
        PlayButtonSound();
        World.Warp(point);
        World.SettingBack();
    }
}
