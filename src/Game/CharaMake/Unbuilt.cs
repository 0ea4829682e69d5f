// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.CharaMake;

public partial class FaceNum : Component;
public partial class FaceNum { public int num; }
public partial class CharaMakeDummy : Component;
public partial class CharaMakeDummy { public SceneObject ChangeStart(SceneObject newBody) => Owner; }
public partial class CharaMakeManager : Component;
public partial class CharaMakeManager { public static string[] ClothStrBoy = [], ClothStrGirl = [], ClothStrChildBoy = [], ClothStrChildGirl = []; }
public partial class CharaMakeManager { public static int[] ClothNum = new int[6]; }
public partial class CharaMakeManager { public static int GetClothNum_FromClothName(int kind, string bodyName) => -1; }
public partial class CharaMakeManager { public static int GetFaceType(SceneObject face) => 0; }
public partial class CharaMakeManager { public static void SetFacePos(SceneObject face, string bodyName, int index, int faceType) { } }
public partial class CharaMakeManager { public static void ChangeHairColorSyujutsu(SceneObject body) { } }
public partial class ChangeClothCanvasManager : Component { public static ChangeClothCanvasManager? Instance; }
public partial class ChangeClothCanvasManager { public void Show(bool isPlayer, bool showCategory) { } }
public partial class WingsScript : Component;
public partial class MajoHoukiScript : Component;
