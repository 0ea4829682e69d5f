namespace Chimetown.Game.Settings;

/// <summary>The problem-report form's buttons.</summary>
public sealed partial class ButtonSetting
{
    /// <summary>Opens the form on a kind of file.</summary>
    public void ShowBugSendCanvas(int dtype)
    {
        if (CanvasBugReportDataManager.Instance is not { } form) return;
        PlayButtonSoundEnter();
        form.dtype = (CanvasBugReportDataManager.DataType)Math.Clamp(dtype, 0, 2);
        // A props report is most likely about the layout that the edit overlay has open.
        if (form.dtype == CanvasBugReportDataManager.DataType.Props && EditMode.CanvasCharaEditManager.Instance is { SaveSlotNum: >= 0 } overlay)
            form.SlotNum = overlay.SaveSlotNum;
        form.Show();
    }

    /// <summary>The settings' button: the form as it was left, on the chosen save slot the first time.</summary>
    public void ShowProblemReport()
    {
        if (CanvasBugReportDataManager.Instance is { compliteflag: false, SlotNum: 0 } form) form.SlotNum = Settings.Slot;
        ShowBugSendCanvas((int)(CanvasBugReportDataManager.Instance?.dtype ?? 0));
    }

    public void CloseBugReport() => CanvasBugReportDataManager.Instance?.Hide();

    public void ChangeSlotBug(bool up)
    {
        PlayButtonSound();
        CanvasBugReportDataManager.Instance?.ChangeSlot(up);
    }

    public void SendBugData()
    {
        PlayButtonSoundEnter();
        CanvasBugReportDataManager.Instance?.SendData();
    }
}
