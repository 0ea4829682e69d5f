// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Settings;

public partial class ButtonSetting { public static void ShowSharePropsList(int panel) { } }
public partial class CanvasBugReportDataManager : Component { public static CanvasBugReportDataManager? Instance; }
public partial class CanvasBugReportDataManager { public int CharaNum; }
