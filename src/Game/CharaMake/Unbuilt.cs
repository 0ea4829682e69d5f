// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.CharaMake;

public partial class CharaMakeDummy : Component;
public partial class CharaMakeDummy { public SceneObject ChangeStart(SceneObject newBody) => Owner; }
public partial class CharaMakeManager { public static void ChangeHairColorSyujutsu(SceneObject body) { } }
public partial class ChangeClothCanvasManager : Component { public static ChangeClothCanvasManager? Instance; }
public partial class ChangeClothCanvasManager { public void Show(bool isPlayer, bool showCategory) { } }
public partial class MajoHoukiScript : Component;
public partial class CharaMakeManager { public static CharaMakeManager? Instance; }
public partial class CharaMakeManager { public static bool RecoverCostumeUnlockDataFlag; }
public partial class CharaMakeManager { public void ChangeGender() { } }
public partial class CharaMakeManager { public void MakeTPC_Ready() { } }
public partial class CharaMakeManager { public static void LoadUnLock() { } }
public partial class CharaMakeManager { public static void SaveUnlock() { } }
public partial class CharaMakeManager { public static void DeleteSaveData(int kind) { } }
public partial class CharaMakeManager { public static bool HasOldCostumeUnlockData() => false; }
public partial class ChangeClothCanvasManager { public bool All, NowPlayer; }
public partial class ChangeClothCanvasManager { public int Cate; }
public partial class ChangeClothCanvasManager { public void ButtonAdsMarkRefresh(string category, int kind, SceneObject? button) { } }
public partial class CharaMakeManager { public CanvasAdsUnlockManager? CanvasPlayMovieUnlock; }
public partial class ChangeClothCanvasManager { public SceneObject? MobObj; }
public partial class CharaMakeManager { public static void SetUpperBodytItemPos(SceneObject? cobj) { } }
public partial class CharaMakeManager { public static void SetLowerBodytItemPos(SceneObject? cobj) { } }
public partial class NowCharaMaking : Component { public static NowCharaMaking? Instance; }
