/*
 * Shows one message at a time. Each showTip overload sets the text, chooses which buttons are
 * visible and shows the window. A yes or no goes through Answer, which takes the stored callback,
 * runs it and hides the window. Every hide, by whatever route, blanks the text and drops both
 * callbacks.
 */
namespace Chimetown.Game.ModelEditor;

/// <summary>The model editor's one message window: a message to close, or a question answered yes or no.</summary>
public sealed class EditorModelWindowTip : EditorModelWindowBase
{
    public Button? mCloseWindow, mTipChoiceYes, mTipChoiceNo;
    public Label? mTipText;
    public Action? mTipChoiceYesCallBack, mTipChoiceNoCallBack;

    protected override void onInitDo()
    {
        mTipText = Owner.Find("Main/TipText")?.Get<Label>();
        mCloseWindow = BindButton("Main/CloseWindow", onTipCloseClick);
        mTipChoiceYes = BindButton("Main/TipChoiceYes", onTipChoiceYes);
        mTipChoiceNo = BindButton("Main/TipChoiceNo", onTipChoiceNo);
    }

    protected override void onDestroyDo() => (mCloseWindow, mTipChoiceYes, mTipChoiceNo, mTipText) = (null, null, null, null);

    public string Text => mTipText?.Text ?? "";

    public void showTip(string msg, bool canClose)
    {
        mTipText?.Text = msg;
        // With canClose false none of the three buttons is visible, so the message stays until
        // code hides the window or shows another.
        SetButtons(close: canClose, choices: false);
        showWindow();
    }

    public void showTip(string msg, Action? choiceYesCallBack, Action? choiceNoCallBack)
    {
        mTipText?.Text = msg;
        SetButtons(close: false, choices: true);
        (mTipChoiceYesCallBack, mTipChoiceNoCallBack) = (choiceYesCallBack, choiceNoCallBack);
        showWindow();
    }

    public void showTip(string msg, Action? choiceCallBack)
    {
        mTipText?.Text = msg;
        SetButtons(close: false, choices: true);
        // Sets the yes callback alone; a hide leaves the no callback null, so after one No just
        // closes the window.
        mTipChoiceYesCallBack = choiceCallBack;
        showWindow();
    }

    void SetButtons(bool close, bool choices)
    {
        mCloseWindow?.Owner.Active = close;
        mTipChoiceYes?.Owner.Active = choices;
        mTipChoiceNo?.Owner.Active = choices;
    }

    public void onTipCloseClick() => hideWindow();

    public void onTipChoiceYes() => Answer(ref mTipChoiceYesCallBack);

    public void onTipChoiceNo() => Answer(ref mTipChoiceNoCallBack);

    // The answer runs first; hiding then clears the text and both callbacks, also a message the answer itself showed.
    void Answer(ref Action? callBack)
    {
        var answer = callBack;
        // Emptied before the call, so the same answer given again while the first still runs finds
        // null and invokes nothing.
        callBack = null;
        answer?.Invoke();
        hideWindow();
    }

    protected override void onHideDo()
    {
        mTipText?.Text = "";
        (mTipChoiceYesCallBack, mTipChoiceNoCallBack) = (null, null);
    }
}
