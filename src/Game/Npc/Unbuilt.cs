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
public partial class CharacterAI { public void ChangeClothStart(CharacterBaseManager.Cloth type) { } }
public partial class CharacterAI { public bool CanResetCloth() => false; }
public partial class CharacterAI { public void ComeNearTalkReset() { } }
public partial class CharacterAI { public void DanceRotateRestart() { } }
public partial class CharacterAI { public void itemsubResetAndVisible(SceneObject gobj) { } }
public partial class CharacterAI { public void UnFreezePosY() { } }
public partial class CharacterAI { public void GetRoomFromAITitle(string str) { } }
public partial class CharacterAI { public void Goto() { } }
public partial class PointManager : Component { public static PointManager? Instance; }
public partial class PointManager { public Transform? Tonneru_Tonarimachi; }
public partial class AI_MovePointManager : Component { public static AI_MovePointManager? Instance; }
public partial class AI_MovePointManager { public List<Transform> RunawayPoint = []; }
public partial class CharacterAI { public void HasWeaponCheck() { } }
public partial class CharacterAI { public void SitRestore() { } }
public partial class CharacterAI { public void ActiveCol(bool bl) { } }
public partial class BiggerAI : Component { public bool isLoop; }
public partial class BiggerAI { public void LoopStart() { } }
public partial class CharacterAI { public void NavMeshSwitch(bool SW = false, bool AnimatorSW = false) { } }
public partial class CharacterAI { public SitObject? SitSearchCol(Transform trm, float radius, string LayerName) => null; }
public partial class CharacterAI { public SleepObject? SleepSearchCol(Transform trm, float radius) => null; }
public partial class CharacterAI { public bool checkSleep(SceneObject go) => false; }
public partial class CharacterAI { public void EatHandStart(bool AnimeON, bool Effect) { } }

public partial class CharacterAI { public void ResetPatrol() { } }
public partial class CharacterAI { public void PatrolStart() { } }
public partial class CharacterAI { public void MoveWithNavMesh(Vector3 pos) { } }
public partial class CharacterAI { public void SitSeatAuto(bool force) { } }
public partial class CharacterAI { public void NavMeshWarp() { } }
public partial class AI_MovePointManager { public sealed class Kyodan { public List<Transform?> trm = []; } }
public partial class AI_MovePointManager { public List<Kyodan> KyodanPosC = [], KyodanPosL = [], KyodanPosR = [], KyodanPosRotate = []; }
public partial class CharacterAI { public void DefendStart(SceneObject gobj, bool SitCancel, bool Force) { } }
