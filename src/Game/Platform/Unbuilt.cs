// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Platform;

public partial class DestroyManager : Component { public static DestroyManager? Instance; }
public partial class DestroyManager { public void JavaSendZarnLog(string kind, string type, string properties) { } }
public partial class DestroyManager { public void AddDestroyObj(SceneObject target) { } }
public partial class CanvasPlayVideoAd : Component { public static CanvasPlayVideoAd? Instance; }
public partial class DownloadMeshScript : Component;
