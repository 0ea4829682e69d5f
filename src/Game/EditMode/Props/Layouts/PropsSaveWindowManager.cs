namespace Chimetown.Game.EditMode;

/// <summary>
/// The small window in which the player names the current slot's layout and saves it, or saves and publishes it. Both test the
/// title for blocked words, and publishing sends the slot only once it has been written.
/// </summary>
public sealed class PropsSaveWindowManager : Component
{
    public const string Path = "UI/Panel (Save)Window (1)";
    public const string BlockedWords = "您输入的文字包含敏感词汇，请修改后重新提交！";

    public static PropsSaveWindowManager? Instance { get => field.OrNull(); private set; }

    public InputManager? mInputManager;
    public Button? SaveBtn, SaveAndPublishBtn;

    /// <summary>A tip shown only to a game started with a layout to fetch.</summary>
    public SceneObject? AppLogTip;

    /// <summary>The notice that saving overwrites what the slot holds.</summary>
    public Label? mMessageText;

    static CanvasCharaEditManager? Overlay => CanvasCharaEditManager.Instance;

    protected override void OnCreate()
    {
        Log.Info("PropsWindow Awake");
        Instance ??= this;
    }

    protected override void OnEnable()
    {
        Log.Info("PropsWindow OnEnable ");
        Show();
    }

    /// <summary>Opens on the current slot, with its title in the field; an unnamed slot shows an empty one.</summary>
    public void Show()
    {
        Instance ??= this;
        if (Overlay is not { } overlay) return;
        Owner.Active = true;
        overlay.ItemPropsSaveSlotChange(false, false);
        var title = overlay.PropsTitles[overlay.SaveSlotNum];
        mInputManager?.inputField?.SetSilently(CanvasCharaEditManager.IsUntitled(title) ? "" : title);
        AppLogTip?.Active = SettingManager.Instance.mPramas > 0;

        // Publishing needs a sharing account.
        SaveAndPublishBtn?.Owner.Active = !string.IsNullOrEmpty(SettingManager.yuaidhi);
    }

    public void ShowMessage(bool on) => mMessageText?.Owner.Active = on;

    public void Close() => Owner.Active = false;

    string Title => mInputManager?.inputField?.Text ?? "";

    /// <summary>Refuses a title with a blocked word, saying so; the window stays open to mend it.</summary>
    bool TitleRefused()
    {
        if (DestroyManager.Instance?.IsSensitiveWord(Title) != true) return false;
        CanvasSerihuLongManager.Instance?.Show("", BlockedWords);
        ButtonSetting.PlayButtonSoundBu();
        return true;
    }

    public void Save()
    {
        DestroyManager.Instance?.JavaSendZarnLog(nameof(DestroyManager.SendZarnLogKind.vo_save_save), "保存建造-仅保存按键点击", "");
        if (TitleRefused()) return;
        SaveForce();
        Overlay?.SharePropsAgreeToggle?.SetSilently(true);
        Close();
    }

    /// <summary>Publishing is tested and written as "Save" is, and sends the slot only when it was written.</summary>
    public void SaveAndPublish()
    {
        if (TitleRefused()) return;
        var written = SaveForce();
        DestroyManager.Instance?.JavaSendZarnLog(nameof(DestroyManager.SendZarnLogKind.vo_save_publish), "保存建造-保存并发布按键点击", "");
        Close();
        if (!written || Overlay is not { } overlay) return;
        overlay.SharePropsAgreeToggle?.SetSilently(true);
        overlay.CheckHasPropsSaveData(false, false, true);
        overlay.ItemPropsUploadStart();
    }

    /// <summary>The typed title becomes the slot's, and the layout is written; true once it is.</summary>
    public bool SaveForce()
    {
        ButtonSetting.PlayButtonSoundEnter();
        mInputManager?.InputPropsSaveTitleName(Title);
        var written = Overlay?.SaveLayout() == true;
        Close();
        return written;
    }
}
