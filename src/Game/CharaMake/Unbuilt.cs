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
public partial class CharaMakeManager { public static CharaMakeManager? Instance; }
public partial class CharaMakeManager { public static int[] MaskNum = new int[6]; }
public partial class CharaMakeManager { public static bool RecoverCostumeUnlockDataFlag; }
public partial class CharaMakeManager { public void ChangeGender() { } }
public partial class CharaMakeManager { public void MakeTPC_Ready() { } }
public partial class CharaMakeManager { public static void LoadUnLock() { } }
public partial class CharaMakeManager { public static void SaveUnlock() { } }
public partial class CharaMakeManager { public static void DeleteSaveData(int kind) { } }
public partial class CharaMakeManager { public static bool HasOldCostumeUnlockData() => false; }
public partial class CharaMakeManager { public static void VisibleHairSentai(SceneObject chara, bool visible, int kind) { } }
public partial class CharaMakeManager { public static void ChangeHairAcce(SceneObject chara, int num, int kind, int faceType, bool Reset, bool force) { } }
public partial class CharaMakeManager { public static void ChangeMask(SceneObject chara, int num, int kind, int faceType, bool Reset) { } }
public partial class ChangeClothCanvasManager { public bool All, NowPlayer; }
public partial class ChangeClothCanvasManager { public int Cate; }
public partial class ChangeClothCanvasManager { public void ButtonAdsMarkRefresh(string category, int kind, SceneObject? button) { } }
public partial class BoushiScript : Component;
public partial class MaskScript : Component;
public partial class WingsScript : Component;
public partial class TailScript : Component;
public partial class MaterialChangeColorInfo : Component { public SceneObject? HairAcce; }
public partial class CharaMakeManager { public static string[] ClothNameBoy = [], ClothNameGirl = [], ClothNameChildBoy = [], ClothNameChildGirl = []; }
public partial class CharaMakeManager { public CanvasAdsUnlockManager? CanvasPlayMovieUnlock; }
public partial class CharaMakeManager { public static void ChangeGlasses(SceneObject chara, int num, int kind, int faceType, bool Reset) { } }
public partial class ChangeClothCanvasManager { public SceneObject? MobObj; }
