namespace Chimetown.Game.Platform;

/// <summary>The HUD's way to try the real-name check again. It only shows after a check has failed.</summary>
public sealed class RealNameButton : Component
{
    public void doRealNameClick()
    {
        DestroyManager.Send(DestroyManager.SendZarnLogKind.vo_real_name_click, "实名奖励按钮点击", "realName=realnamebt");
        ButtonSetting.PlayButtonSoundEnter();
        RealNameSystem.Instance?.doRealNameCheck();
    }

    protected override void OnCreate()
    {
        RealNameSystem.Instance?.RealNameCompleted += Refresh;
        Refresh(default);
    }

    protected override void OnDestroy() => RealNameSystem.Instance?.RealNameCompleted -= Refresh;

    void Refresh(bool passed) => Owner.Active = RealNameSystem.Instance?.showButton() ?? false;
}

/// <summary>The button of an outfit that is a reward for passing the real-name check.</summary>
public sealed class Authentication : Component
{
    /// <summary>The mark that says the check is still to be passed.</summary>
    public required SceneObject mRealNameImage;

    public required Label mNameText;
    public int mClothNum;
    public string mClothName = "";

    public void setClothNum(int num, string clothName, string chineseName) => (mClothNum, mClothName, mNameText.Text) = (num, clothName, chineseName);

    /// <param name="isOn">The player is authenticated.</param>
    public void setRealNameButtonActive(bool isOn) => mRealNameImage.Active = !isOn;

    public bool getRealNameImageActive() => mRealNameImage.Active;

    public void onClickChangeCloth()
    {
        if (mRealNameImage.Active) goToRealName();
        else Require<ButtonSetting>().ButtonShowUnlockClothGame();
    }

    public void charaMakeOnClick()
    {
        if (mRealNameImage.Active) goToRealName();
        else Require<ButtonSetting>().ButtonChangeCloth(mClothNum);
    }

    public void goToRealName() => RealNameSystem.Instance?.onRealNameBtnClick(mClothName);
}
