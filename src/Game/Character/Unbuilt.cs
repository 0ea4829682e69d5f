// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Character;

public partial class CharacterStatus { public bool AddItem(ItemSub item) => false; }
public partial class CharacterStatus { public void Put(bool force) { } }
public partial class CharacterStatus { public bool hasPutableItem() => false; }
public partial class CharacterStatus { public void ChangeSizeSmall() { } }
public partial class CharacterStatus { public void ChangeSizeBig(bool force) { } }
public partial class CharacterStatus { public void SetMuteki(bool on) { } }
public partial class CharacterStatus { public bool CheckFaceMeshShape(bool getShape) => false; }
public partial class CharacterStatus { public void GetFaceNum() { } }
public partial class CharacterBaseManager : Component;
public partial class DanceTrigger : Component { public static DanceTrigger? Instance; }
public partial class DanceTrigger { public void BGMPause() { } }
public partial class DanceTrigger { public void BGMResume() { } }
public partial class DrapeCloth : Sway;
public partial class YureManager : Sway;
public partial class YureManager { public void StopYure(bool disable) { } }
public partial class YureManager { public bool CheckDisable() => true; }
public partial class LipSync : Component;
public partial class LimbIKManager : Component { public static LimbIKManager? Instance; }
public partial class LimbIKManager { public void EndHoldHands() { } }
public partial class ItemIK : Component;
public partial class ItemIK { public void Init(SceneObject character, bool fromEditMode) { } }
public partial class ItemEquipPosemode : Component;
public partial class ItemEquipPosemode { public bool ByProps; }
public partial class ItemListManager : Component { public static ItemListManager? Instance; }
public partial class ItemListManager { public enum ItemAction { Use } }
public partial class ItemListManager { public void ShowCharacterItem(ItemAction action, bool show) { } }
public partial class RagdollGenerater : Component;
public partial class RagdollGenerater { public bool isRagDoll; }
public partial class RagdollGenerater { public void RagdollON(float OffTimer, bool CarryArmON, bool RagdollMode) { } }
public partial class RagdollGenerater { public IEnumerator<Wait> RagdollONtimer(float start, float end, bool RagdollMode) { yield break; } }
public partial class RagdollGenerater { public void RagdollOFF() { } }
public partial class RagdollGenerater { public bool isRagdollCheck() => false; }
public partial class RagdollGenerater { public bool isCarriedCheck() => false; }
public partial class RagdollGenerater { public void IsNAN_and_IsInfinityReset() { } }
public partial class Health : Vitals;
public partial class CharacterHealth : Health;
public partial class CharacterHealth { public bool showedRobotMessage; }
public partial class CharacterHealth { public IEnumerator<Wait> InvincibleOff() { yield break; } }
public partial class CharacterStatus { public bool PoseMode, PoseModeFaceEffect, PoseFaceSaveFlag; }
public partial class CharacterStatus { public void SaveFaceShape() { } }
public partial class CharacterStatus { public void LoadFaceShape() { } }
public partial class CharacterStatus { public void SetShapeReset(bool ResetEffect, bool ResetAnimeStart, bool ResetInvoke) { } }
public partial class CharacterStatus { public void SetShapeSmile(float ResetTime) { } }
public partial class CharacterStatus { public void SetShapeEyeClose() { } }
public partial class CharacterStatus { public void SetShapeSkirtReset() { } }
public partial class CharacterStatus { public void DeleteAllItem() { } }
public partial class CharacterStatus { public void EatDrinkChatFlagReset() { } }
public partial class CharacterStatus { public void KissEnd() { } }
public partial class CharacterStatus { public void HugEnd() { } }
public partial class CharacterStatus { public void AddLike(int id, int like) { } }
public partial class CharacterStatus { public void AddArmStrength(float num, bool MessageON) { } }
public partial class CharacterStatus { public void AddLegStrength(float num, bool MessageON) { } }
public partial class CharacterStatus { public void AddIntelligence(float num, bool MessageON) { } }
public partial class RagdollGenerater { public bool isRagdollMode; }
public partial class RagdollGenerater { public List<Body>? m_Rigidbodies; }
public partial class RagdollGenerater { public void RagdollFreeze() { } }
public partial class RagdollGenerater { public void UpdateOffScreenON() { } }
public partial class RagdollGenerater { public void ResetVelocity() { } }
public partial class RagdollGenerater { public void ResetTransform() { } }
public partial class RagdollGenerater { public void ZeroHipTransform() { } }
public partial class RagdollGenerater { public void FistColOFF() { } }
public partial class RagdollGenerater { public void HeadRB_ONOFF(bool bl) { } }
public partial class DanceGeneric : Component;
public partial class DanceGeneric { public bool CheckHumanoid() => false; }
public partial class YureManager { public bool ON, isSkirt; }
public partial class ItemEquipGame : Component;
public partial class StatusManager { public static StatusManager? Instance; }
public partial class StatusManager { public void ShowStatus(SceneObject character) { } }
public partial class ItemManager : Component { public static ItemManager? Instance; }
public partial class ItemManager { public List<ItemSub> itemsubs = []; }
public partial class CharacterHealth { public void SetMaxShield(float value) { } }
public partial class RagdollGenerater { public void HipTrmTo0() { } }
public partial class CharacterStatus { public void TimeCharmStart(CharmType type, int ctime) { } }
public partial class ItemManager { public ItemSub? GetItemSubFromType(DeskObjManager.Type type) => null; }
