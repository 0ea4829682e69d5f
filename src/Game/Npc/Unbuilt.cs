// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Npc;

public partial class CharacterAI { public static bool FallOverCheck(Transform character, bool isPlayer) => false; }
public partial class CharacterAI { public void ResetRigidbody() { } }
public partial class CharacterAI { public void StopMove(bool play) { } }
public partial class CharacterAI { public void ResetAI(bool resetSit) { } }
public partial class CharacterAI { public void ResetAim() { } }
public partial class CharacterAI { public void NavMeshOFF() { } }
public partial class CharacterAI { public void VisibleMesh(bool on) { } }
public partial class CharacterAI { public bool isAttacker() => false; }
public partial class CharacterAI { public void AttackerReset(bool check) { } }
public partial class CharacterAI { public void SetAttacker0(SceneObject target) { } }
public partial class CharacterAI { public void ChangeMoveMode(MoveMode mode, bool sitOff, bool force) { } }
public partial class CharacterAI { public void RemoveLoveFaceHot() { } }
public partial class AIManager : Component;
public partial class StudentManager : Component { public static StudentManager? Instance; }
public partial class StudentManager { public SceneObject?[] EnemysTunnel = []; }
public partial class StudentManager { public void MoneyRecovery() { } }
public partial class StudentManager { public void RefreshNumberOfStudents() { } }
public partial class StudentManager { public void RemoveWakeUpObj(CharacterAI ai) { } }
public partial class MobPeopleManager : Component { public static MobPeopleManager? Instance; }
public partial class MobPeopleManager { public void Check() { } }
public partial class GaAI_GotoPoints : Component { public static GaAI_GotoPoints? Instance; }
public partial class GaAI_GotoPoints { public void CharacterBeginCheck() { } }
public partial class CharacterAI { public void WillDestroyObjReset() { } }
public partial class CharacterAI { public void SetWillDestroyObj(SceneObject obj) { } }
public partial class CharacterAI { public void UnEquip() { } }
public partial class CharacterAI { public void CharaView(bool cVisible) { } }
public partial class CharacterAI { public void MakeLoveHotBlush(bool kyosei) { } }
public partial class CharacterAI { public void KabanOku(SitObject myseat, Transform kabantrm) { } }
public partial class CharacterAI { public void PCTrophyCheck() { } }
public partial class CharacterAI { public void SadouObjMake() { } }
public partial class CharacterAI { public void DanberuStart(bool AnimeON) { } }
public partial class CharacterAI { public void ReadBookStart(bool AnimeON) { } }
public partial class CharacterAI { public void EatHasiStart(bool AnimeON, bool Effect) { } }
public partial class CharacterAI { public void EatSpoonStart(bool AnimeON, bool Effect) { } }
public partial class CharacterAI { public void EatSpoonHStart(bool AnimeON, bool Effect) { } }
public partial class CharacterAI { public void EatForkStart(bool AnimeON, bool Effect) { } }
public partial class CharacterAI { public void EatKnifeForkStart(bool AnimeON, bool Effect) { } }
public partial class CharacterAI { public void EatObjStart(DeskObjManager.Type ObjType, bool AnimeON, bool Effect) { } }
public partial class CharacterAI { public void Drink1Start(DeskObjManager.Type ObjType, bool AnimeON, bool isCup, bool Effect) { } }
public partial class RandomWalk : Component;
public partial class CharacterAI { public void SetStopDistance(float distance) { } }
public partial class CharacterAI { public void SetSpeed(float speed) { } }
public partial class CharacterAI { public void ResetCloth(bool effect, bool force) { } }
public partial class StudentManager { public SceneObject?[] Students1_1 = [], Students1_2 = [], Students2_1 = [], Students2_2 = [], Students3_1 = [], Students3_2 = []; }
public partial class StudentManager { public SceneObject?[] Clerks = [], MobOthers = [], Polices = []; }
public partial class StudentManager { public SceneObject? Teacher_Kyoto, Teacher_Kokugo, Teacher_Kokugo2, Teacher_Eigo, Teacher_Sugaku, Teacher_Rika, Teacher_Kateika; }
public partial class StudentManager { public SceneObject? Teacher_PC, Teacher_Ongaku, Teacher_TaiikuMan1, Teacher_TaiikuWoMan1; }
public partial class StudentManager { public List<SceneObject> MobResources = []; }
public partial class StudentManager { public bool WeaponShopCheck() => false; }
public partial class StudentManager { public void SetAISkip() { } }
public partial class StudentManager { public void StudentsMinus() { } }
public partial class StudentManager { public void StudentsPlus() { } }
public partial class StudentManager { public void CallFriend(int id) { } }
public partial class CharacterAI { public string Title = ""; }
public partial class CharacterAI { public void AttackerAdd(SceneObject attacker) { } }
public partial class StudentManager { public SceneObject? GetClerkFromType(CafeOrder.ShopCharaType type) => null; }
public partial class CharacterAI { public void BackUpAI() { } }
public partial class CharacterAI { public void StartMethod() { } }
public partial class CharacterAI { public void TrmHosei() { } }
public partial class CharacterAI { public void ZatudanStart() { } }
public partial class CharacterAI { public void ActionCheck(ActionMode amode, bool Reset) { } }
public partial class CharacterAI { public SceneObject? GetAttacker() => null; }
public partial class CharacterAI { public void CheckMoodParticle() { } }
public partial class CharacterAI { public void FollowerCheck(bool GyoretuForce) { } }
public partial class CharacterAI { public void NavMeshStart(Transform trm) { } }
public partial class CharacterAI { public void DanceRotateRestartInvoke() { } }
public partial class CharacterAI { public void ConfusionStartInvoke(float fl) { } }
public partial class CharacterAI { public void LoveUpInstantInvoke() { } }
public partial class CharacterAI { public void DeepCopy(CharacterAI cai) { } }
public partial class CharacterAI { public void SitRestoreInvoke() { } }
public partial class CharacterAI { public CharacterAI_Time? m_CharacterAI_Time; }
public partial class CharacterAI_Time : Component { public int NowState; }
public partial class CharacterAI_Time { public sealed class NextMove; public NextMove[] nextMove = []; }
public partial class CharacterAI_Time { public void ResetStateNow() { } }
public partial class CharacterAI_Time { public bool Next(bool CompleteSkip, bool again) => false; }
public partial class CharacterAI_Time { public void CopyCompleted(NextMove[] nm) { } }
public partial class CharacterAI_Time { public void ResetAISet() { } }
public partial class CharacterAI_Set : Component { public sealed class CharacterAI_TimeExt; public List<CharacterAI_TimeExt> AItime = []; }
public partial class GotoSchoolAIset : Component { public CharacterAI_Time? GotoSchoolAI; }
public partial class StudentManager { public SceneObject? BeautySalon; }
public partial class StudentManager { public void AddLoadedMob(SceneObject gobj) { } }
public partial class CharacterAI { public void ChangeClothStart(CharacterBaseManager.Cloth type) { } }
public partial class CharacterAI { public bool CanResetCloth() => false; }
public partial class CharacterAI { public void ChangeCloth(CharacterBaseManager.Cloth cloth, bool AItimeStop, bool NoChangeChat, bool HideDistanceCopy, bool CopyToCharacterAI) { } }
public partial class StudentManager { public void AddWakeUpObj(CharacterAI ai) { } }
public partial class CharacterAI { public void AlertCol(float radius, string layer) { } }
public partial class CharacterAI { public void NavMeshOFFCheck() { } }
public partial class CharacterAI { public void AttackStart(SceneObject target) { } }
public partial class CharacterAI { public void OnDamage(SceneObject? attacker, bool angry) { } }
public partial class CharacterAI { public void RunawayStart() { } }
public partial class CharacterAI { public void AlertReceive(SceneObject? attacker, SceneObject alerter) { } }
