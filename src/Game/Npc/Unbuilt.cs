// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Npc;

public partial class CharacterAI { public static bool FallOverCheck(Transform character, bool isPlayer) => false; }
public partial class CharacterAI { public void ResetRigidbody() { } }
public partial class CharacterAI { public void StopMove(bool play) { } }
public partial class CharacterAI { public void ResetAI(bool resetSit) { } }
public partial class CharacterAI { public void NavMeshOFF() { } }
public partial class CharacterAI { public void VisibleMesh(bool on) { } }
public partial class CharacterAI { public bool isAttacker() => false; }
public partial class CharacterAI { public void ChangeMoveMode(MoveMode mode, bool sitOff, bool force) { } }
public partial class CharacterAI { public void RemoveLoveFaceHot() { } }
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
public partial class StudentManager { public SceneObject? GetClerkFromType(CafeOrder.ShopCharaType type) => null; }
public partial class CharacterAI { public void StartMethod() { } }
public partial class CharacterAI { public void TrmHosei() { } }
public partial class CharacterAI { public void ZatudanStart() { } }
public partial class CharacterAI { public void ActionCheck(ActionMode amode, bool Reset) { } }
public partial class CharacterAI { public void CheckMoodParticle() { } }
public partial class CharacterAI { public void NavMeshStart(Transform trm) { } }
public partial class CharacterAI { public void DanceRotateRestartInvoke() { } }
public partial class CharacterAI { public void ConfusionStartInvoke(float fl) { } }
public partial class CharacterAI { public void LoveUpInstantInvoke() { } }
public partial class CharacterAI { public void DeepCopy(CharacterAI cai) { } }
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
public partial class StudentManager { public void AddWakeUpObj(CharacterAI ai) { } }
public partial class CharacterAI { public void ComeNearTalkReset() { } }
public partial class CharacterAI { public void DanceRotateRestart() { } }
public partial class CharacterAI { public void itemsubResetAndVisible(SceneObject gobj) { } }
public partial class CharacterAI { public void UnFreezePosY() { } }
public partial class CharacterAI { public void GetRoomFromAITitle(string str) { } }
public partial class CharacterAI { public void Goto() { } }
public partial class CharacterAI_Time { public void SetComplete() { } }
public partial class CharacterAI_Time { public string GetAITitle(int ti) => ""; }
public partial class AIManager : Component { public static AIManager? Instance; }
public partial class AIManager { public CharacterAI? GetAI(AI_type ai_type) => null; }
public partial class StudentManager { public Transform? EnemyParent; }
public partial class PointManager : Component { public static PointManager? Instance; }
public partial class PointManager { public Transform? Tonneru_Tonarimachi; }
public partial class AI_MovePointManager : Component { public static AI_MovePointManager? Instance; }
public partial class AI_MovePointManager { public List<Transform> RunawayPoint = []; }
public partial class CharacterAI { public void HasWeaponCheck() { } }
public partial class CharacterAI { public void SitRestore() { } }
public partial class CharacterAI { public void ActiveCol(bool bl) { } }
public partial class CharacterAI { public void DefendStart(SceneObject gobj, bool SitCancel, bool Force) { } }
public partial class BiggerAI : Component { public bool isLoop; }
public partial class BiggerAI { public void LoopStart() { } }
public partial class CharacterAI { public void NavMeshSwitch(bool SW = false, bool AnimatorSW = false) { } }
public partial class CharacterAI { public SitObject? SitSearchCol(Transform trm, float radius, string LayerName) => null; }
public partial class CharacterAI { public SleepObject? SleepSearchCol(Transform trm, float radius) => null; }
public partial class CharacterAI { public bool checkSleep(SceneObject go) => false; }
public partial class CharacterAI { public void EatHandStart(bool AnimeON, bool Effect) { } }
