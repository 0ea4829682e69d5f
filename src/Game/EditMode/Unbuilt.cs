// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.EditMode;

public partial class CanvasBuild : Component { public static CanvasBuild? Instance; }
public partial class CanvasBuild { public void show() { } }
public partial class CanvasBuild { public void showPropsType(CanvasCharaEditManager.PropsType type) { } }
public partial class CanvasBuild { public void refreshInuseList() { } }
public partial class CanvasEditorCamera : Component { public static CanvasEditorCamera? Instance; }
public partial class CanvasEditorCamera { public void show() { } }
public partial class SceneEditorManager : Component;
public partial class SceneEditorManager { public static SceneEditorManager? getInstance() => null; }
public partial class SceneEditorManager { public void setEnable(bool on) { } }
