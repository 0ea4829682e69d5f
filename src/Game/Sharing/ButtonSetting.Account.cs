namespace Chimetown.Game.Settings;

/// <summary>The account window's buttons.</summary>
public sealed partial class ButtonSetting
{
    const float HudSeconds = 5;

    /// <summary>The language that sharing requests name: the one the game is shown in.</summary>
    public static string Language => Localize.Instance.OrNull() is { } words ? $"{words.CurrentLanguageKey}" : "ChineseSimplified";

    public void MakeLoginID()
    {
        if (AcceptedHandleName(FindObjManager.Instance?.InputHandleNameF) is { } name) Settings.Run(Settings.MakeLoginID(name, Language));
    }

    /// <summary>A handle name as typed, or nothing, said why, when it is blank or holds a blocked word: others see it.</summary>
    string? AcceptedHandleName(TextField? field)
    {
        var name = field?.Text.Trim() ?? "";
        if (name.Length == 0)
        {
            Hud(Localize.FindMessage("The name is blank."));
            PlayButtonSoundBu();
            return null;
        }

        if (DestroyManager.Instance?.IsSensitiveWord(name) == true)
        {
            ShareWindows.Say("您输入的文字包含敏感词汇，请修改后重新提交！");
            return null;
        }
        return name;
    }

    public void Login() => Settings.Run(Settings.Login());

    // Others see the name, so a new one is tested as a first one is.
    public void ChangeNameLoginID()
    {
        if (AcceptedHandleName(FindObjManager.Instance?.InputHandleName) is { } name) Settings.Run(Settings.ChangeNameID(name, Language));
    }

    public void CloseThisAccountWindow() => ShareWindows.CloseAccount();

    public void ShowLoginID() => ShareWindows.OpenAccount(FindObjManager.Instance?.PanelLogin);

    public void ShowMakeLoginID() => ShareWindows.OpenAccount(FindObjManager.Instance?.PanelMakeLoginID);

    public void ShowChangeNameLoginID()
    {
        SettingManager.RefreshSharePropsLoginUI();
        ShareWindows.OpenAccount(FindObjManager.Instance?.PanelChangeNameLoginID);
    }

    /// <summary>The window opens where the player stands: renaming with an account, making one without.</summary>
    public void ShowAccountWindow()
    {
        if (string.IsNullOrEmpty(SettingManager.yuaidhi)) ShowMakeLoginID();
        else ShowChangeNameLoginID();
    }

    public void CopyIDpass()
    {
        Host.WriteClipboard($"ID&PASS:{SettingManager.yuaidhi},{SettingManager.pasu},");
        Hud(Localize.FindMessage("Copied the ID"));
    }

    public void PasteIDpass()
    {
        const string Mark = "ID&PASS:";
        var text = Host.ReadClipboard() ?? "";
        var at = text.IndexOf(Mark, StringComparison.Ordinal);
        if (at < 0 || FindObjManager.Instance is not { } directory)
        {
            PlayButtonSoundBu();
            return;
        }

        var fields = text[(at + Mark.Length)..].Split(',');
        directory.IDInput?.Text = fields[0].Trim();
        directory.PassInput?.Text = fields.Length > 1 ? fields[1].Trim() : "";
    }

    /// <summary>Forgets the account on this machine; the handle name stays for the next one.</summary>
    public void ResetID()
    {
        SettingManager.SetAccount("", "", null, SettingManager.handlename);
        ShareWindows.RefreshShareUIs();
        SettingManager.RefreshSharePropsLoginUI();
        Owner.Active = false;
    }

    static void Hud(string text)
    {
        if (SystemManager.Instance.OrNull() is { } world) world.AddSystemMessage(text, HudSeconds);
        else CanvasSystemMassageManager.Instance?.Show(text, HudSeconds);
    }
}
