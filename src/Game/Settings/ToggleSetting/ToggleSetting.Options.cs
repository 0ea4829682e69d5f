/*
 * Handlers that a switch calls with its new state. Each passes it on to the settings, to the save
 * manager, to the running world, or to several of these at once. Those that go through Store, and
 * a few that call a save themselves, write it out straight away; the rest change memory only.
 * World and Panel may be null, as on the title screen, so the scene calls are null-conditional and
 * the option is kept even when there is nothing to show it on. Where a scene call depends on the
 * option, the option is set first.
 */
namespace Chimetown.Game.Settings;

// The switches of the settings panels. Those that do not save at once are saved when their panel closes.
public sealed partial class ToggleSetting
{
    // The HUD

    public void CameraButton(bool on) => ShowButton(World?.Tpad_ButtonCamera, Settings.CameraButton = on);

    public void HelpButton(bool on) => ShowButton(World?.Tpad_ButtonHelp, Settings.HelpButton = on);

    public void RadarButton(bool on) => ShowButton(World?.Tpad_ButtonRadar, Settings.RadarButton = on);

    public void MissionButton(bool on) => ShowButton(World?.Tpad_ButtonMission, Settings.MissionButton = on);

    public void SaveButton(bool on) => ShowButton(World?.Tpad_ButtonSave, Settings.SaveButton = on);

    public void UITransparent(bool on)
    {
        // FadeButtons is passed the hide flag and not the new transparency, so the option has to
        // be in Settings before the call.
        Settings.UITransparent = on;
        World?.FadeButtons(Settings.HideUIFlag);
    }

    public void OnToggleSmallAttackButtonON(bool on) => Store(out Settings.SmallAttackButton, on);

    public void OnToggleHideAttackButton(bool on)
    {
        Store(out Settings.HideAttackButton, on);
        // Hiding takes effect at once, but showing needs a world that is not in drive mode:
        // switched off while driving, this saves the option and leaves the fire button as it is.
        if (on || World is { DriveModeNow: false }) ShowButton(World?.Tpad_ButtonFire, !on);
    }

    public void HideUI(bool on)
    {
        // The flag is kept even without a world; UITransparent also passes it on when it fades the
        // buttons.
        Settings.HideUIFlag = on;
        World?.HideUI(on);
    }

    public void OnToggleEventNotice(bool on) => SaveGameManager.EventNotice = on;

    public void OnToggleFPS_Visible(bool on) => World?.FPS_Visible(on);

    // Controls and camera

    public void OnToggleViewJoyStickON(bool on)
    {
        SystemManager.Tpad_LookJoyStickON = on;
        World?.Tpad_LookJoySickONOFF(on);
    }

    public void OnToggleSmoothCameraON(bool on)
    {
        Store(out Settings.SmoothCamera, on);
        Panel?.SetSmoothCamera(on);
    }

    public void OnToggleWalkMode(bool on) => Settings.WalkMode = on;

    // Characters

    public void OnToggleBlushON(bool on)
    {
        Store(out Settings.Blush, on);
        // Only switching off touches the scene. Without a world the count is null, and null > 0 is
        // false, so the call after it is reached only with a world.
        if (!on && World?.GetLoversCnt(false) > 0) World.RemoveLoversBlush();
    }

    public void OnToggleGreeting(bool on) => Store(out Settings.ChatGreeting, on);

    public void OnToggleLipSync(bool on) => Store(out Settings.LipSync, on);

    public void OnToggleParticleChara(bool on) => Store(out Settings.ParticleChara, on);

    public void OnToggleLookAtNearbyCharacter(bool on) => Settings.LookAtNearCharacter = on;

    public void ActionHoldHandsEnd(bool on) => Settings.ActionHoldHandsEnd = on;

    public void LoverFollowMe(bool on) => Settings.LoverFollowMe = on;

    /// <summary>
    /// The world itself holds this one, so with no world the assignment is skipped and the choice
    /// is not kept.
    /// </summary>
    public void OnTogglePlayCharacterAION(bool on) => World?.ChangeCharaAION = on;

    public void ZZZVisible(bool on) => SaveGameManager.ZZZVisible = on;

    public void KyukyuTankaKotei(bool on) => Settings.KyukyusyaTankaFreeze = on;

    public void OnToggleHairPhysics(bool on)
    {
        Settings.HairPhysics = on;
        World?.HairPhysicsONOFF(on, false);
    }

    // Fights

    public void OnToggleViolenceON(bool on) => Store(out Settings.Violence, on);

    public void OnToggleFriendlyFireON(bool on) => SaveGameManager.FriendlyFire = on;

    public void ViolentLanguageAtCar(bool _) => SaveGameManager.CarInsult = false;

    public void WeaponColorChange(bool on)
    {
        SaveGameManager.WeaponColorChange = on;
        Panel?.SetWeaponColorMaterial(on);
    }

    public void SetFunnyMode(bool on)
    {
        // The click is heard only while the settings panel is active.
        if (Panel is { Owner.Active: true }) PlayButtonSound();
        // Compares with the stored mode, so it must come before the assignment below; the other
        // way round the two would be equal and the weapons would never change.
        if (on != Settings.FunnyMode) WeaponManager.Instance?.ChangeFunnyModeWeapon(on, null);
        Settings.FunnyMode = on;
    }

    // The picture

    public void OutlineCharaONOFF(bool on)
    {
        MaterialManager.Instance?.OutlineCharaONOFF(on, false);
        Store(out Settings.CharaOutline, on);
    }

    public void ChangeFaceShadowType(bool on)
    {
        // 1 is the smooth shade, the value that SilentState tests for when it sets the switch
        // again.
        Settings.FaceShadeTypeNum = (byte)(on ? 1 : 0);
        MaterialManager.Instance?.ChangeFaceShadowType(Settings.FaceShadeTypeNum);
    }

    public void OnToggleShadow(bool on) => Settings.ShadowONOFF(on);

    public void OnToggleRoomLight(bool on) => Settings.RoomLight = on;

    public void TransitionEffect(bool on) => Settings.TransitionEffect = on;

    public void StopTheClock(bool on) => Settings.StopTheClock = on;

    /// <summary>The fog is black, so by day the switch only says what the coming night will bring.</summary>
    public void OnToggleNightFog(bool on)
    {
        SaveGameManager.MidnightFog = on;
        if (World is not { } world || !world.isMidnight()) return;
        // One assignment both records the state on the world and passes it to the fog; the lamps
        // then follow the same value, and those that are gone are skipped.
        world.NightFog(world.isMidnightOn = on);
        foreach (var lamp in world.Lights_Midnight) lamp.OrNull()?.Active = on;
    }

    public void TreeONOFF(bool on)
    {
        // With no world the list is empty and nothing happens. The choice is not stored in the
        // settings here.
        foreach (var trees in World?.Trees ?? []) trees.Active = on;
    }

    // Speed

    public void OnToggleFPS30(bool on) => (Settings.Fps30limit, Clock.FrameCap) = (on, on ? 30 : 60);

    public void TexutureImageSizeSetFull(bool on)
    {
        // The switch asks for full size and the setting holds half size, so the value is inverted:
        // on gives TextureHalf = false.
        Settings.TextureHalf = !on;
        Settings.ApplyTextureSize();
    }

    public void OnToggleReleaseMaterial(bool on) => Settings.ReleaseMaterialCostume = on;

    public void OnToggleAutoDistance_Visible(bool on) => World?.AutoDistance = on;

    public void OnToggleSkipAION(bool on)
    {
        SaveGameManager.Instance?.SkipAI = on;
        // Switching on also acts on the students at once; switching off only clears the flag.
        if (on) StudentManager.Instance?.SetAISkip();
    }

    /// <summary>On a slow machine the game keeps its pace and drops frames, or with this off slows down.</summary>
    public void OnToggleSlow(bool on)
    {
        PlayButtonSound();
        // The longest time one frame may count for. At 10 frames a second each lasts .1 s: on, all
        // of it counts; off, only .04 s does, so the game runs at 40% of its pace.
        Clock.LongestFrameSeconds = on ? .2f : .04f;
    }

    public void OnToggleDebug_AnimatorOFF(bool on)
    {
        // Despite the name, on enables the animator and its monitor, and off stops both.
        World?.m_Character.Get<Animator>()?.Enabled = on;
        World?.m_CharacterAnimatorMonitor.Enabled = on;
    }

    public void MemorySave(bool on)
    {
        Settings.SetMemorySave(on);
        Settings.ApplyTextureSize();
        // The memory window opens only on switching on, and only once the title has loaded.
        if (on && TitleManager.Instance is { TitleLoaded: true } title) title.CanvasMemorySaveSetting.Active = true;
    }

    public void MemorySaveModelOFF(bool on)
    {
        // A num outside VehicleTags changes no vehicle, though the save below still runs.
        if (num >= 0 && num < SettingManager.VehicleTags.Length) Settings.SetLoadsVehicle(num, on);
        SettingManager.Guarded(Settings.SaveMemorySaveModelSetting);
    }

    /// <summary>
    /// The reverse of MemorySaveModelOFF: reads the stored state into the switch. It goes through
    /// IsOn, so a change is told to the bound handler.
    /// </summary>
    public void SetValueModelOFF() => Toggle.IsOn = Settings.LoadsVehicle(num);

    // Slots. In a group the switch that goes off is told too, and has nothing to choose.

    public void SelectSlot(bool on)
    {
        if (!on) return;
        // Set before the title shows the chosen slot and before the save, as both come after the
        // choice.
        Settings.Slot = num;
        TitleManager.Instance?.ShowChosenSlot();
        SettingManager.Guarded(() => Settings.SaveSystem(false));
    }

    /// <summary>
    /// Unlike SelectSlot, only picks the slot in memory: the title is not redrawn and nothing is
    /// saved.
    /// </summary>
    public void SelectSaveSlot(bool on)
    {
        if (!on) return;
        PlayButtonSound();
        Settings.Slot = num;
    }

    /// <summary>
    /// Callers write the setting inside the argument, which is evaluated before the call, so the
    /// option is stored even when the button is null.
    /// </summary>
    static void ShowButton(SceneObject? button, bool shown) => button?.Active = shown;

    /// <summary>
    /// The out parameter is the setting's own field, so the new value is already in place when the
    /// save runs. It takes fields only; a property cannot be passed.
    /// </summary>
    static void Store(out bool option, bool on)
    {
        option = on;
        SaveSystem();
    }
}
