// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Objects;

public partial class SusiEatTrigger : Component;
public partial class DeskObjManager : Component { public static DeskObjManager? Instance; }
public partial class DeskObjManager { public SceneObject? GetObj(Transform? trm, Type m_type, bool ParentSet, int sex, SceneObject? mobj, SceneObject? mchara, bool NoItem, bool CoverON) => null; }
public partial class DeskObjManager { public void WarpDanbelBoku() { } }
public partial class Kaban : Component;
public partial class DeskObjManager { public Type GetObjType(SceneObject gobj) => Type.None; }
public partial class DeskObjManager { public void ShowDanbel(bool bl) { } }
public partial class MajoHoukiScript : Component;
