// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Platform;

public partial class DestroyManager : Component { public static DestroyManager? Instance; }
public partial class DestroyManager { public void JavaSendZarnLog(string kind, string type, string properties) { } }
public partial class DestroyManager { public void AddDestroyObj(SceneObject target) { } }
public partial class DownloadMeshScript : Component;
public partial class DestroyManager { public static bool AdsFlase; }
public partial class DestroyManager { public void DestoryAll() { } }
public partial class DestroyManager { public void JavaShowAd(string name, string methodName, int index) { } }
public partial class RealNameSystem : Component;
public partial class VoranePrivacyHelper { public static void ShowPrivacyAgreementDialog() { } }
public partial class URLManager { public static string ReviewAndroidURL = ""; }
public partial class URLManager { public static void OpenURL(string url) { } }
public partial class URLManager { public static bool JoinChatGroup() => false; }
public partial class ButtonAdsPlay : Component { public SceneObject? PlayMark; }
public partial class ButtonAdsPlay { public void SetPlayMark(bool show) { } }
public partial class CanvasAdsUnlockManager : Component { public static CanvasAdsUnlockManager? Instance; }
public partial class CanvasAdsUnlockManager { public void RefreshUnlockMark() { } }
public partial class CanvasBugReportDataManager : Component { public static CanvasBugReportDataManager? Instance; }
public partial class CanvasBugReportDataManager { public int CharaNum; }
