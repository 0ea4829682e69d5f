// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Npc;

public partial class CharacterAI { public static bool FallOverCheck(Transform character, bool isPlayer) => false; }
public partial class CharacterAI { public void ResetRigidbody() { } }
public partial class CharacterAI { public void StopMove(bool play) { } }
public partial class CharacterAI { public bool isAttacker() => false; }
public partial class CharacterAI { public void ChangeMoveMode(MoveMode mode, bool sitOff, bool force) { } }
public partial class StudentManager : Component { public static StudentManager? Instance; }
public partial class StudentManager { public SceneObject?[] EnemysTunnel = []; }
public partial class StudentManager { public void MoneyRecovery() { } }
public partial class StudentManager { public void RefreshNumberOfStudents() { } }
public partial class StudentManager { public void RemoveWakeUpObj(CharacterAI ai) { } }
public partial class CharacterAI { public void CharaView(bool cVisible) { } }
public partial class CharacterAI { public void MakeLoveHotBlush(bool kyosei) { } }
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
public partial class CharacterAI { public void NavMeshStart(Transform trm) { } }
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
public partial class StudentManager { public void AddWakeUpObj(CharacterAI ai) { } }
public partial class CharacterAI_Time { public void SetComplete() { } }
public partial class CharacterAI_Time { public string GetAITitle(int ti) => ""; }
public partial class AIManager : Component { public static AIManager? Instance; }
public partial class AIManager { public CharacterAI? GetAI(AI_type ai_type) => null; }
public partial class StudentManager { public Transform? EnemyParent; }
public partial class CharacterAI { public void HasWeaponCheck() { } }
public partial class CharacterAI { public void SitRestore() { } }
public partial class CharacterAI { public void ActiveCol(bool bl) { } }
public partial class CharacterAI { public void NavMeshSwitch(bool SW = false, bool AnimatorSW = false) { } }
public partial class CharacterAI { public bool CheckComplite() => false; }
public partial class CharacterAI { public void SitSeatAuto(bool Instant) { } }
public partial class CharacterAI { public void AnimeOFF_NoRender() { } }
public partial class StudentManager { public static CharacterAI_Time.NextMove[] GetAI_School(int id) => []; }
public partial class StudentManager { public static CharacterAI_Time.NextMove[] GetAI_Club(CharacterStatus.Club club) => []; }
