namespace Chimetown.Game.Save;

/// <summary>
/// The sharing account: made from a handle name, renamed at most once in ten seconds, logged into with its id and password,
/// moved through the clipboard and forgotten. The system save and the protected password store change together, and a
/// change of account drops every token of the old one.
/// </summary>
public partial class SettingManager
{
    /// <summary>Seconds between two renames.</summary>
    const float RenameSeconds = 10;

    /// <summary>The shortest id or password a login takes is one character more than this.</summary>
    const int ShortestLoginText = 7;

    float renameAllowedAt = float.NegativeInfinity;

    /// <summary>Sets every field of the account at once, saving it and dropping the tokens of another account.</summary>
    public static void SetAccount(string? id, string? openId, string? password, string? name)
    {
        var changed = yuaidhi != id;
        (yuaidhi, opnyuaidhi, handlename) = (id, openId, name);
        Guarded(() =>
        {
            SavePassword(password);
            Instance.OrNull()?.SaveSystem(false);
        });
        if (changed) EditorNet.ForgetTokens();
    }

    public IEnumerator<Wait> MakeLoginID(string name, string language)
    {
        SaveStoreWeb web = new(URLManager.LoginBaseURL + URLManager.LoginURL);
        if (!ShareWindows.Connecting(true)) yield break;
        yield return Wait.For(web.LoginMake(name, language));
        ShareWindows.Connecting(false);
        if (ShareWindows.Failed(web, showsConnection: true)) yield break;

        var reply = web.text;
        if (reply.Contains("isMente"))
        {
            ShareWindows.Say(Localize.FindMessage("メンテナンス中です。終了までお待ちください。"));
            ShareWindows.CloseAccount();
            yield break;
        }

        if (reply.Contains("Error"))
        {
            ShareWindows.Say(Localize.FindMessage(reply));
            yield break;
        }

        var fields = reply.Split(',');
        if (fields.Length < 4 || fields[1].Length == 0 || fields[3].Length == 0)
        {
            ShareWindows.Say(Localize.FindMessage("データが異常です。"));
            yield break;
        }

        SetAccount(fields[1], fields[2], fields[3], name);
        ShareWindows.Say(Localize.FindMessage("アカウント作成完了。"));
        RefreshSharePropsLoginUI();
        ShareWindows.RefreshShareUIs();
        ShareWindows.CloseAccount();
    }

    public IEnumerator<Wait> Login()
    {
        SaveStoreWeb web = new(URLManager.LoginBaseURL + URLManager.LoginURL);
        var directory = FindObjManager.Instance;
        var (id, password) = (directory?.IDInput?.Text.Trim() ?? "", directory?.PassInput?.Text.Trim() ?? "");
        if (id.Length == 0 || password.Length == 0)
        {
            ButtonSetting.PlayButtonSoundBu();
            ShareWindows.Say(Localize.FindMessage("内容が書かれていません。"));
            yield break;
        }

        if (id.Length <= ShortestLoginText || password.Length <= ShortestLoginText)
        {
            ButtonSetting.PlayButtonSoundBu();
            ShareWindows.Say(Localize.FindMessage("入力内容に異常があります。"));
            yield break;
        }

        if (!ShareWindows.Connecting(true)) yield break;
        yield return Wait.For(web.Login("", "", id, password));
        ShareWindows.Connecting(false);
        if (ShareWindows.Failed(web, showsConnection: true)) yield break;

        var reply = web.text;
        if (reply.Contains("Error"))
        {
            ShareWindows.Say(Localize.FindMessage(reply));
            ShareWindows.CloseAccount();
            yield break;
        }

        // Nothing changes, not even the id, unless the reply is whole.
        var fields = reply.Split(',');
        if (fields.Length < 3 || fields[1].Length == 0)
        {
            ShareWindows.Say(Localize.FindMessage("データが異常です。"));
            yield break;
        }

        SetAccount(id, fields[1], password, fields[2]);
        RefreshSharePropsLoginUI();
        ShareWindows.Say(Localize.FindMessage("ログイン完了しました。"));
        ShareWindows.RefreshShareUIs();
        ShareWindows.CloseAccount();
    }

    public IEnumerator<Wait> ChangeNameID(string cname, string language)
    {
        SaveStoreWeb web = new(URLManager.LoginBaseURL + URLManager.LoginURL);
        if (Clock.RealTime < renameAllowedAt)
        {
            ShareWindows.Say(Localize.FindMessage("You cannot post continuously. Please wait for a while."));
            yield break;
        }

        // The wait counts real time, which goes on while the overlay stops the world.
        (LoginNameChangeCnt, renameAllowedAt) = (1, Clock.RealTime + RenameSeconds);
        if (!ShareWindows.Connecting(true)) yield break;
        yield return Wait.For(web.LoginChangeIDName(cname, language, yuaidhi ?? "", pasu ?? ""));
        ShareWindows.Connecting(false);
        if (web.isTimeout)
        {
            ShareWindows.Say(Localize.FindMessage("Timeout"));
            yield break;
        }

        if (web.isError)
        {
            Log.Warning($"{web.errorCode}:{web.error}");
            if (web.errorCode == "00")
            {
                ShareWindows.Say(Localize.FindMessage("Unable to connect to the server."));
                yield break;
            }
        }

        var reply = web.text;
        if (reply.Contains("Error")) ShareWindows.Say(Localize.FindMessage(reply));
        else if (reply.Contains("OK") && !web.isError)
        {
            SetAccount(yuaidhi, opnyuaidhi, pasu, cname);
            ShareWindows.Say(Localize.FindMessage("名前変更完了しました。"));
            RefreshSharePropsLoginUI();
        }
        else
        {
            ShareWindows.Say(Localize.FindMessage("Error"));
        }

        ShareWindows.CloseAccount();
    }

    /// <summary>One step of the rename wait.</summary>
    public void LoginNameChangeCntMinusInvoke()
    {
        if (LoginNameChangeCnt > 0) LoginNameChangeCnt--;
    }

    /// <summary>Puts the account into the rename panel, the password masked.</summary>
    public static void RefreshSharePropsLoginUI()
    {
        if (FindObjManager.Instance is not { } directory) return;
        directory.IDCheckText?.Text = yuaidhi ?? "";
        directory.PassCheckText?.Text = new string('●', (pasu ?? "").Length);
        directory.InputHandleName?.Text = handlename ?? "";
    }
}
