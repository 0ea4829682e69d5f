// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.CharaMake;

public partial class MajoHoukiScript : Component;
public partial class CharaMakeManager { public static void SetUpperBodytItemPos(SceneObject? cobj) { } }
public partial class CharaMakeManager { public static void SetLowerBodytItemPos(SceneObject? cobj) { } }
