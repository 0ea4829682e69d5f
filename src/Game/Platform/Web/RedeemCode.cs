/*
 * Sends the typed code to PlatformWeb.Exchangeprops, which holds up the click until the service
 * answers, and shows the reply in the success or the failure label. setShowHint also logs the
 * result and sets the timer that runs HideHints.
 */
using static Chimetown.Game.Platform.DestroyManager.SendZarnLogKind;

namespace Chimetown.Game.Platform;

/// <summary>The page on which a gift code is typed and exchanged.</summary>
public sealed class RedeemCode : Component
{
    const float HintSeconds = 3;

    public TextField mRedeemCode = null!;
    public Label mSucceedHint = null!, mFailHint = null!;

    public void onClickConversion()
    {
        DestroyManager.Send(event_exchange_button_in_vorane_game_page_click, "Vorane校-游戏界面兑换按钮点击");
        // An empty field is logged as a click but sends no request.
        if (mRedeemCode.Text is "") return;
        var (success, message) = PlatformWeb.Exchangeprops(mRedeemCode.Text);
        setShowHint(message, success);
    }

    public void onClickClosePanel()
    {
        Owner.Active = false;
        DestroyManager.Send(event_close_button_click_for_exchange_page, "Vorane校-兑换页面关闭按钮点击");
    }

    public void setShowHint(string info, bool isRedeemTrue)
    {
        HideHints();
        var hint = isRedeemTrue ? mSucceedHint : mFailHint;
        (hint.Text, hint.Owner.Active) = (info, true);
        DestroyManager.Send(event_exchange_button_click_in_exchange_page, "Vorane校-兑换页面兑换按钮点击",
            isRedeemTrue ? "result=success" : $"result=fail:reason={info}");
        After(HintSeconds, HideHints);
    }

    protected override void OnCreate() => HideHints();

    void HideHints()
    {
        // Drops the timer of an earlier hint: with one shown at 0 s and another at 2 s, the second
        // stays until 5 s instead of vanishing at 3 s.
        Cancel(HideHints);
        mSucceedHint.Owner.Active = mFailHint.Owner.Active = false;
    }
}
