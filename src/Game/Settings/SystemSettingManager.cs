namespace Chimetown.Game.Settings;

/// <summary>The system-settings panel, on the title and in the world. Setting one of its switches runs that switch's handler.</summary>
public sealed class SystemSettingManager : Component
{
    public required Toggle LookJoyStickToggle, FriendlyFireToggle, EventNoticeToggle, WeaponColorChangeToggle, ZZZToggle, ViolenceToggle;
    public required Toggle SmallAttackButtonToggle, HideAttackButtonToggle, SmoothCameraToggle, BlushToggle, WalkModeToggle;
    public required Toggle GreetingToggle, LipSyncToggle, ParticleCharaToggle, ShadowToggle, CharaOutlineToggle, Fps30limitToggle;
    public required Slider[] VolumeSliders;
    public required SceneObject StudentNumPanel, CanvasCredit;
    public required Label StudentNumText;

    /// <summary>Where the two document buttons go.</summary>
    public required Transform Documents;

    // Only the title has these.
    public Toggle? MemorySave;
    public SceneObject? MemorySaveCaution;

    // Only the world has these.
    public Toggle? SkipAIToggle;
    public Label? farCliptext, CameraSpeedX, CameraSpeedY, FollowDistance, FollowSpeed;
    public ButtonSetting? PoliceButton;

    /// <summary>The traffic is on.</summary>
    public bool CarON = true;

    /// <summary>The line that the edited character, and the group around it, say in the edit overlay.</summary>
    public static string CharaEditChatStr = "";

    public static SystemSettingManager? Instance { get => field.OrNull(); private set; }

    public ToggleRefresh mToggleRefresh => Require<ToggleRefresh>();

    static SettingManager Settings => SettingManager.Instance;
    static SystemManager? World => SystemManager.Instance.OrNull();

    /// <summary>Brings the whole panel up to date; done each time it opens.</summary>
    public void Redraw()
    {
        ShowStoredSwitches();
        SetSmoothCamera(Settings.SmoothCamera);
        BlushToggle.IsOn = Settings.Blush;
        WalkModeToggle.IsOn = Settings.WalkMode;
        SetFollowDistance(Settings.FollowDistance);
        SetFollowSpeed(Settings.FollowSpeed);
        Fps30limitToggle.IsOn = Settings.Fps30limit;
        SliderSetting.ShowVolumes(VolumeSliders);
        ShowStudentLevel();
    }

    /// <summary>Applies what the system save has just given.</summary>
    public void ShowLoadedSettings()
    {
        ShowStoredSwitches();
        SetFarClip(SystemManager.DisplayDistance);
        LookJoyStickToggle.IsOn = SystemManager.Tpad_LookJoyStickON;
    }

    /// <summary>In the world, those who are knocked out always just sleep, and weapons are always pink toys.</summary>
    public void LockFixedSettings()
    {
        var funnyMode = mToggleRefresh.getToggleByName("FunnyMode_Toggle (10)")!;
        foreach (var (toggle, on) in new[] { (ZZZToggle, true), (WeaponColorChangeToggle, false), (funnyMode, true) })
        {
            toggle.SetSilently(on);
            toggle.Interactable = false;
        }

        SetWeaponColorMaterial(false);
        HideAttackButtonToggle.IsOn = false;
    }

    /// <summary>In the world the label counts the pupils in town; on the title it names the level.</summary>
    public void ShowStudentLevel()
    {
        if (StudentManager.Instance is { } school) school.RefreshNumberOfStudents();
        else StudentNumText.Text = Localize.FindKey($"{Settings.NumberOfStudents}");
    }

    public void RefreshLabels() => CanvasUIRedrawManager.Instance?.RedrawUILocalize();

    public void SetFarClip(float distance)
    {
        SystemManager.DisplayDistance = distance;
        World?.m_Camera.Far = distance;
        farCliptext?.Text = $"{distance}m";
    }

    public void SetSmoothCamera(bool on)
    {
        SmoothCameraToggle.IsOn = on;
        World?.CameraStateReset();
    }

    public void SetFriendlyFire(bool on) => (FriendlyFireToggle.Owner.Active, FriendlyFireToggle.IsOn) = (true, on);

    public void SetEventNotice(bool on) => EventNoticeToggle.IsOn = on;

    public void SetSkipAI(bool on) => SkipAIToggle?.IsOn = on;

    public void SetWalkMode(bool on) => WalkModeToggle.IsOn = on;

    public void SetMemorySave(bool on) => MemorySave?.IsOn = on;

    /// <summary>On gives the weapons their own colours; off makes them pink.</summary>
    public void SetWeaponColorMaterial(bool on)
    {
        if (on) MaterialManager.Instance?.ResetWeaponColor();
        else MaterialManager.Instance?.SetWeaponPink();
    }

    public void SetCameraSpeedText(float x, float y)
    {
        CameraSpeedX?.Text = $"{x}";
        CameraSpeedY?.Text = $"{y}";
    }

    public void SetFollowDistance(float d)
    {
        FollowDistance?.Text = $"{d}";
        foreach (var companion in Companions()) companion.SetStopDistance(d);
    }

    public void SetFollowSpeed(float s)
    {
        FollowSpeed?.Text = $"{s}";
        foreach (var companion in Companions()) companion.SetSpeed(s);
    }

    protected override void OnCreate() => (Instance, Owner.Active) = (this, false);

    protected override void OnStart()
    {
        if (Settings.MemorySave) StudentNumPanel.Active = Settings.NumberOfStudents != StudentManager.HowMany.Max;
        if (World is { } world)
        {
            ZZZToggle.Owner.Active = false;
            if (PoliceButton is not null) world.CharaOff_Police(PoliceButton.ButtonTextReplaceONOFF(true));
            (FriendlyFireToggle.IsOn, FriendlyFireToggle.Interactable) = (false, false);
        }

        Assets.Load<Template>("UI/Button_UserAgreement")?.Copy(Documents);
        Assets.Load<Template>("UI/Button_Privacy")?.Copy(Documents);
    }

    static IEnumerable<CharacterAI> Companions() =>
        (World?.m_CharacterStatus.OrNull()?.DefenderChara ?? []).Select(companion => companion.OrNull()?.Get<CharacterAI>()).OfType<CharacterAI>();

    void ShowStoredSwitches()
    {
        SetFriendlyFire(SaveGameManager.FriendlyFire);
        WeaponColorChangeToggle.IsOn = SaveGameManager.WeaponColorChange;
        EventNoticeToggle.IsOn = SaveGameManager.EventNotice;
        ZZZToggle.IsOn = SaveGameManager.ZZZVisible;
        ViolenceToggle.IsOn = Settings.Violence;
        SmallAttackButtonToggle.IsOn = Settings.SmallAttackButton;
        HideAttackButtonToggle.IsOn = Settings.HideAttackButton;
        LipSyncToggle.IsOn = Settings.LipSync;
        GreetingToggle.IsOn = Settings.ChatGreeting;
        ParticleCharaToggle.IsOn = Settings.ParticleChara;
        ShadowToggle.IsOn = Settings.Shadow;
        CharaOutlineToggle.IsOn = Settings.CharaOutline;
    }
}
