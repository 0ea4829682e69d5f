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
public partial class ColorChangedScript : Component { public bool Changed, MateChanged; public Color color; public int mateType; }
public partial class ColorChanged2Script : ColorChangedScript { public bool hasColor2; public Color color2; }
public partial class CanvasCharaEditManager { public void RefreshItemRotateSpeedNum() { } }
public partial class CanvasCharaEditManager { public int ChangeLightShaft(Material shaft, int kind) => kind; }
public partial class CanvasCharaEditManager { public void ChangeMaterial(int mateType, bool TakeOverTheColor, bool AllSelected) { } }
public partial class CanvasCharaEditManager { public void ChangeMaterialUV(SceneObject? gobj, float x, float y, bool Add) { } }
public partial class CanvasCharaEditManager { public void ChangeMaterialUVoffset(SceneObject? gobj, float x, float y, bool Add) { } }
public partial class CanvasCharaEditManager { public void SetItemColor(SceneObject? gobj, Color color, bool ColorAlphaSet, bool onlyOne) { } }
public partial class CanvasCharaEditManager { public void SetItemScaleXYZ(int XYZ, bool bl, bool FitOnly, SceneObject? FitObject) { } }
