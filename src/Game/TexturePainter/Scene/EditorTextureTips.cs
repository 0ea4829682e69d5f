/*
 * Runs two windows that share one owner object: setTip and openSaveWindow switch the owner on,
 * raise their own window and lower the other, and closing either one switches the owner off. Each
 * change of the name line goes through checkInputStr, which only sets the hint. A click on save or
 * a committed name ends in onClickSaveTexture, which hands the name to the scene.
 */
namespace Chimetown.Game.TexturePainter;

/// <summary>
/// The painter's one message box, with an OK that may carry an action, and its save window: a name line that warns before an
/// overwrite and says what is wrong with a name it cannot take.
/// </summary>
public sealed class EditorTextureTips : Component
{
    public required EditorTextureScene mScene { get; set; }
    public required SceneObject mTipWindow { get; set; }
    public required Label mTipText { get; set; }
    public required SceneObject mSaveWindow { get; set; }
    public required TextField mSaveNameInput { get; set; }
    public required Label mNameInputTip { get; set; }
    public required Button OkButton { get; set; }
    public required Button CloseButton { get; set; }
    public required Button SaveTexture { get; set; }
    public required Button CloseSave { get; set; }

    /// <summary>
    /// What OK will run. Each setTip replaces it, with null for a plain message, so an action left
    /// behind by CloseButton does not carry over to the next message.
    /// </summary>
    public Action? onClickTipOkButtonAC;

    protected override void OnCreate()
    {
        OkButton.Clicked = onClickTipOkButton;
        CloseButton.Clicked = closeTipCanvas;
        SaveTexture.Clicked = onClickSaveTexture;
        CloseSave.Clicked = onClickCloseSaveButton;
        mSaveNameInput.Changed = onInputValueChanged;
        mSaveNameInput.Committed = OnNameCommitted;
    }

    protected override void OnStart()
    {
        mSaveNameInput.SetSilently("");
        // A window already raised by the time this runs keeps the owner showing; without the test
        // it would be hidden at once.
        if (!mTipWindow.Active && !mSaveWindow.Active) Owner.Active = false;
    }

    public bool IsOpen => Owner.Active;

    public void setTip(string text, Action? action)
    {
        Owner.Active = true;
        (mTipWindow.Active, mSaveWindow.Active) = (true, false);
        mTipText.Text = text;
        onClickTipOkButtonAC = action;
    }

    public void closeTipCanvas()
    {
        mTipWindow.Active = false;
        Owner.Active = false;
    }

    public void openSaveWindow()
    {
        Owner.Active = true;
        (mTipWindow.Active, mSaveWindow.Active) = (false, true);
        // The line may hold a name put there by setSaveInputString, so the hint is worked out
        // afresh on opening.
        checkInputStr(mSaveNameInput.Text);
    }

    public void setSaveInputString(string name) => mSaveNameInput.SetSilently(name);

    public void setNameInputTip(string text) => mNameInputTip.Text = text;

    public void checkInputStr(string name)
    {
        // An empty name gets an empty hint, and a problem wins over the overwrite warning: the
        // disk is asked only about a name that has none.
        var problem = name.Length == 0 ? null : TextureNames.Problem(name);
        setNameInputTip(problem ?? (name.Length > 0 && GameUtility.checkHasFile(GameDefine.TEXTURE_SAVE_PATH + name + GameDefine.PNG)
            ? "已存在该文件，保存后覆盖" : ""));
    }

    public void onInputValueChanged(string name) => checkInputStr(name);

    void OnNameCommitted(string name) => onClickSaveTexture();

    public void onClickSaveTexture()
    {
        var name = mSaveNameInput.Text;
        if (name.Length == 0)
        {
            setNameInputTip("请输入名字");
            return;
        }

        mScene.createTextureFile(name);
    }

    public void onClickCloseSaveButton()
    {
        mSaveWindow.Active = false;
        Owner.Active = false;
    }

    public void onClickTipOkButton()
    {
        var action = onClickTipOkButtonAC;
        // Emptied before the call, so that the action runs once per setTip even if it leads back
        // here.
        onClickTipOkButtonAC = null;
        action?.Invoke();
        closeTipCanvas();
    }
}
