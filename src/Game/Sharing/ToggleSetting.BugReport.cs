/*
 * Copies a toggle's num into the open report form when it turns on, and shows CharaNumToggles for
 * costumes alone.
 */
namespace Chimetown.Game.Settings;

// The problem-report form's choice of file.
public sealed partial class ToggleSetting
{
    public void ChangeBugReportType(bool on)
    {
        if (!on || CanvasBugReportDataManager.Instance is not { } form) return;
        form.dtype = (CanvasBugReportDataManager.DataType)num;
        form.CharaNumToggles?.Active = form.dtype == CanvasBugReportDataManager.DataType.Costume;
    }
}
