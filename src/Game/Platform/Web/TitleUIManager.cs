/*
 * Opens panels over the title by copying templates. OnStart restores two saved Customdress values,
 * adds the gift-code button and, while NOTICE is still null, starts GetNotice, which waits for
 * consent, fetches the notice and hands it to ShowNotice. NOTICE is static, so it outlasts this
 * component and keeps a later title from asking again.
 */
using static Chimetown.Game.Platform.DestroyManager.SendZarnLogKind;

namespace Chimetown.Game.Platform;

/// <summary>What the platform shows over the title: the privacy agreement, the current notice and the gift-code page.</summary>
public sealed class TitleUIManager : Component
{
    const int MostShowings = 3;

    SceneObject? redeemCodePanel, noticePanel;

    /// <summary>The text of the last notice, which is also the key of its count of showings.</summary>
    public static string? NOTICE;

    public static void ShowPrivacyTCPPanel() => Show("UI/PrivacyTCPPanel");

    public static void ShowPrivacyPanel() => Show("UI/PrivacyPanel");

    public static void ShowPlayerTCPPanel() => Show("UI/PlayerTCPPanel");

    /// <summary>
    /// The page is copied on the first click and reused after that, since closing it in RedeemCode
    /// only deactivates it.
    /// </summary>
    public void OnRedeemCodeBtnClick()
    {
        DestroyManager.Send(event_exchange_button_in_vorane_game_page_click, "Vorane校-游戏界面兑换按钮点击");
        DestroyManager.Send(event_exchange_page_show, "Vorane校-兑换页面展示");
        (redeemCodePanel ??= Show("UI/RedeemCodePanel")).Active = true;
    }

    public void ShowNotice(string title, string Notice)
    {
        NOTICE = Notice;
        // The count belongs to the exact text, so an edited notice starts afresh. A saved 2 still
        // shows it and stores 3; the next call finds 3 and returns.
        var showings = Preferences.GetInt(Notice);
        if (showings >= MostShowings) return;
        Preferences.SetInt(Notice, showings + 1);
        DestroyManager.Send(vo_update_page, "页面展示", $"page_name=更新公告页面,version={PlatformWeb.GetAppVersionCode()}");

        noticePanel = Show("UI/NoticePanel");
        // The swap works on the raw HTML, so it has to come before the parsing.
        var rich = Html2EngineRichMgr.CreateHtmlRootNode(Notice.Replace("&nbsp;", "<nbsp>")).ToPropNode().ToEngineRichNode().ToTextProRichText();
        noticePanel.FindDeep("Title")!.Require<Label>().Text = title;
        noticePanel.FindDeep("Notice")!.Require<Label>().Text = rich;
        // Both buttons close the notice; the bound text tells CloseNotice which one to log.
        noticePanel.FindDeep("Button_Avator")!.Require<Button>().Clicked = Handlers.Bind(CloseNotice, "cloth:服装变更按钮");
        noticePanel.FindDeep("BackButton")!.Require<Button>().Clicked = Handlers.Bind(CloseNotice, "Close:关闭");
    }

    protected override void OnStart()
    {
        (Customdress.time, Customdress.time1) = (Preferences.GetInt("time", Customdress.time), Preferences.GetInt("time1", Customdress.time1));
        var button = Assets.Require<Template>("UI/Button-RedeemCode").Copy(Transform.Find("Panel"));
        (button.Name, button.Active, button.Require<Button>().Clicked) = ("Button-RedeemCode", false, OnRedeemCodeBtnClick);
        if (NOTICE is null) Run(GetNotice());
    }

    static SceneObject Show(string template) => Assets.Require<Template>(template).Copy();

    /// <summary>Once a run, and not before the player has agreed to the terms.</summary>
    IEnumerator<Wait> GetNotice()
    {
        yield return Wait.Until(() => Preferences.Has(VoranePrivacyHelper.AgreedKey));
        // Set before the request, so that a missing or unreadable reply still counts as asked and
        // OnStart does not try again in this run.
        NOTICE = "";
        if (PlatformWeb.GetNotice() is var (title, html)) ShowNotice(title, html);
    }

    void CloseNotice(string button)
    {
        ButtonSetting.PlayButtonSoundEnter();
        noticePanel?.Active = false;
        DestroyManager.Send(vo_update_click, "按钮点击", $"button={button},version={PlatformWeb.GetAppVersionCode()}");
    }
}
