namespace Chimetown.Game.Settings;

// The build mode's buttons: the picker, the handles, the free camera's speed, "Save" and "Exit".
public sealed partial class ButtonSetting
{
    /// <summary>An item of the build panel's picker: <see cref="num"/> is its number; a locked one offers its card.</summary>
    public void BuildPutProps()
    {
        PlayButtonSound();
        if (GetInChildren<VisibleObjUnlock>() is { Owner.Active: true } mark && CanvasAdsUnlockManager.Instance is { } offer)
        {
            offer.Owner.Active = true;
            offer.SetUnlockItem(CanvasAdsUnlockManager.Type.None, mark.num, mark.Owner, null, false, mark.unlockType);
            return;
        }

        CanvasBuild.Instance.OrNull()?.PutProp(num);
    }

    /// <summary>The build panel's category <paramref name="cnum"/>.</summary>
    public void BuildPropsType(int cnum)
    {
        PlayButtonSound();
        CanvasBuild.Instance.OrNull()?.showPropsType((CanvasCharaEditManager.PropsType)cnum);
    }

    public void BuildSave()
    {
        PlayButtonSoundEnter();
        CanvasBuild.Instance.OrNull()?.onSaveClick();
    }

    public void BuildExit()
    {
        PlayButtonSound();
        CanvasBuild.Instance.OrNull()?.onExitClick();
    }

    public void BuildCameraSpeed()
    {
        PlayButtonSound();
        CanvasEditorCamera.Instance.OrNull()?.onOpenSliderClick();
    }

    public void BuildCameraSpeedClose() => CanvasEditorCamera.Instance.OrNull()?.doCloseSliderClick();
}
