namespace Chimetown.Game.Settings;

/// <summary>Sits beside a button of a menu, and has the handlers to bind it to. Each feature adds its own in a file beside it.</summary>
public sealed partial class ButtonSetting : Component
{
    /// <summary>A text that the handler keeps up to date.</summary>
    public Label? m_text;

    /// <summary>Where a warp button leads.</summary>
    public Transform? trm;

    /// <summary>For the handlers that serve several buttons.</summary>
    public int num;

    public int adNum;

    /// <summary>The first one created, for calling a handler without its button.</summary>
    public static ButtonSetting? Instance { get => field.OrNull(); private set; }

    static SettingManager Settings => SettingManager.Instance;
    static SystemManager World => SystemManager.Instance;
    static SystemSettingManager? Panel => SystemSettingManager.Instance;

    public static void PlayButtonSound() => SoundManager.Instance.PlaySe("itemmodesem");

    public static void PlayButtonSoundEnter() => SoundManager.Instance.PlaySe("se_button_enter");

    /// <summary>The buzz of a refusal.</summary>
    public static void PlayButtonSoundBu() => SoundManager.Instance.PlaySe("buis");

    public static void RecordCharacterEdit() => DestroyManager.Instance?.JavaSendZarnLog("vo_role_edit_success", "角色编辑成功", "");

    /// <summary>Hides the canvas that this button is on.</summary>
    public void CloseThisWindow()
    {
        GetInParents<Canvas>(includeInactive: true)?.Owner.Active = false;
        if (Settings.Saved.AsSpan(0, SettingManager.OfferedSlots).Contains(false)) TitleManager.Instance?.CanvasHajimekara.Active = false;
    }

    /// <summary>Closes a canvas that had paused the game, and gives the controls back.</summary>
    public void CloseThisWindow_AndShowTPC()
    {
        CloseThisWindow();
        Clock.Scale = 1;
        World.SousaCanvasActive(true);
    }

    public void ErrorCopyFromSerihuLong() => CanvasSerihuLongManager.Instance?.Copy();

    /// <summary>This edition has only Simplified Chinese, so the labels are merely looked up again.</summary>
    public void ButtonChangeLanguage()
    {
        PlayButtonSound();
        if (GetInParents<Canvas>()?.Owner is { } canvas)
        {
            canvas.Active = false;
            canvas.Active = true;
        }

        Panel?.RefreshLabels();
    }

    protected override void OnCreate() => Instance ??= this;
}
