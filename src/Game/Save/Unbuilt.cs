// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Save;

public partial class SettingManager { public void StartLoadAssetMesh(DownloadMeshScript mesh, SceneObject character, bool overwrite) { } }
public partial class SaveGameManager : Component { public static SaveGameManager? Instance; }
public partial class SaveGameManager { public static bool MidnightFog = true, EventNotice = true, WeaponColorChange = true, ZZZVisible; }
public partial class SaveGameManager { public static float CameraSpeedX = .14f, CameraSpeedY = .1f; }
public partial class SaveGameManager { public int KillCnt; }
public partial class SaveGameManager { public CharacterStatus? GetCharacterStatusFromID(int cid, bool Deep) => null; }
public partial class SaveGameManager { public void CheckHasWeapon(Inventory? inventory, int kind) { } }
public partial class SaveGameManager { public void ChangeMobSaveStatus(CharacterStatus status) { } }
public partial class TrophyManager : Component { public static TrophyManager? Instance; }
public partial class TrophyManager { public bool ScrubCollectRunning, GoutouRunning, UFOmission1Running, UFOmission2Running; }
public partial class TrophyManager { public bool MissionClear(Trophy.ID tid) => false; }
public partial class TrophyManager { public bool MissionCheck(Trophy.ID tid) => false; }
public partial class CanvasTrophyManager : Component { public static CanvasTrophyManager? Instance; }
public partial class CanvasTrophyManager { public void Show() { } }
public partial class ShopManager : Component { public static ShopManager? Instance; }
public partial class ShopManager { public void CheckAllShopOpenClose() { } }
public partial class ShoppingSentakuManager : Component { public static ShoppingSentakuManager? Instance; }
public partial class ShoppingTrigger : Component;
public partial class ShoppingTrigger { public void ShoppingCanvasShow() { } }
public partial class CanvasGameSettingManager : Component { public static CanvasGameSettingManager? Instance; }
public partial class CanvasGameSettingManager { public SceneObject?[] MarkDown = []; }
public partial class CanvasGameSettingManager { public void UnlockRedraw() { } }
public partial class SystemSettingManager : Component { public static SystemSettingManager? Instance; }
public partial class SystemSettingManager { public void Redraw() { } }
public partial class SystemSettingManager { public void SetCameraSpeedText(float x, float y) { } }
public partial class SystemSettingManager { public void LockFixedSettings() { } } // sleep marks and funny mode on, weapon colour off, all three read-only; hide-attack off
public partial class ButtonSetting : Component;
public partial class ButtonSetting { public static void ShowSharePropsList(int panel) { } }
public partial class VisibleObjOnUnlockCloth : Component;
public partial class TrophyManager { public void SitAreaCheckAll(SitObject seat) { } }
public partial class ToggleSetting : Component { public int num; }
public partial class SaveGameManager { public bool DisplayedSaveSetumei; }
