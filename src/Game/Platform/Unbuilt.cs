// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Platform;

public partial class CanvasBugReportDataManager : Component { public static CanvasBugReportDataManager? Instance; }
public partial class CanvasBugReportDataManager { public int CharaNum; }
