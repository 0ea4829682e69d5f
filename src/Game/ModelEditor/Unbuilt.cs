// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.ModelEditor;

public partial class EditorModelScene : Component { public static EditorModelScene? Instance; }
public partial class EditorModelScene { public bool mSave; }
public partial class EditorModelScene { public void addModelMoveUndo(Vector3 startP, Vector3 endP) { } }
public partial class EditorModelScene { public void addModelRotateUndo(Quaternion startR, Quaternion endR) { } }
public partial class EditorModelScene { public void addModelScaleUndo(Vector3 startScale, Vector3 endScale) { } }
public partial class EditorModelScene { public SceneObject getObjectRoot(SceneObject go) => go; }
