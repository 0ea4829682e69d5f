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
public partial class SpringManager : Sway;
public partial class SpringManager { public void StopYure(bool pause) { } }
public partial class SpringManager { public bool CheckDisable() => true; }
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
public partial class RigidbodyCharacterController : CharacterMotor;
public partial class RigidbodyCharacterController { public void TryStartGenericAnime(string BaseAnimeName, string UpperAnimeName) { } }
public partial class AnimatorMonitor : MotionDriver;
public partial class AnimatorMonitor { public void setHammerAttack() { } }
public partial class Health : Vitals;
public partial class CharacterHealth : Health;
public partial class CharacterHealth { public bool showedRobotMessage; }
public partial class CharacterHealth { public IEnumerator<Wait> InvincibleOff() { yield break; } }
public partial class CharacterRespawner : Respawner;
public partial class CharacterRespawner { public void SpawnThere() { } }
public partial class CharacterFootsteps : Component;
public partial class CharacterFootsteps { public void ActiveTrigger(bool on) { } }
public partial class GenericAnime : Ability;
public partial class GenericAction : Ability;
public partial class GenericAction { public SceneObject? m_TextIndicator; }
public partial class GenericAction { public void IndicatorInit() { } }
public partial class GenericAction { public void ResetTired() { } }
public partial class Sit : Ability;
public partial class Sit { public enum CharacterHeightTypeID { Small1 = 5 } }
public partial class Sit { public SitObject? m_SitObject; }
public partial class Sit { public void SetSitObject(SitObject seat) { } }
public partial class Sit { public void CameraSet() { } }
public partial class Sit { public void SetSmall(bool bl) { } }
public partial class Sit { public void SetHeight(CharacterHeightTypeID tID, bool ChangeOriginal) { } }
public partial class Sleep : Ability;
public partial class Sleep { public void CameraSet() { } }
public partial class Fly : Ability;
public partial class Fly { public bool BigFlag; }
public partial class Fly { public void Jump() { } }
public partial class Fly { public void JumpOFF() { } }
public partial class Fly { public void Boost(bool on) { } }
public partial class Ride : Riding;
public partial class Carry : Ability;
public partial class Carry { public int AnimeNum; }
public partial class Carry { public SceneObject? CarryCharacter; }
