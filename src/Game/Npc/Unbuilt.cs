// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Npc;

public partial class CharacterAI { public static bool FallOverCheck(Transform character, bool isPlayer) => false; }
public partial class CharacterAI { public void ResetRigidbody() { } }
public partial class CharacterAI { public void StopMove(bool play) { } }
public partial class CharacterAI { public bool isAttacker() => false; }
public partial class CharacterAI { public void ChangeMoveMode(MoveMode mode, bool sitOff, bool force) { } }
public partial class CharacterAI { public void CharaView(bool cVisible) { } }
public partial class CharacterAI { public void MakeLoveHotBlush(bool kyosei) { } }
public partial class CharacterAI { public void StartMethod() { } }
public partial class CharacterAI { public void TrmHosei() { } }
public partial class CharacterAI { public void NavMeshStart(Transform trm) { } }
public partial class CharacterAI { public void DeepCopy(CharacterAI cai) { } }
public partial class CharacterAI { public void HasWeaponCheck() { } }
public partial class CharacterAI { public void SitRestore() { } }
public partial class CharacterAI { public void ActiveCol(bool bl) { } }
public partial class CharacterAI { public void NavMeshSwitch(bool SW = false, bool AnimatorSW = false) { } }
public partial class CharacterAI { public bool CheckComplite() => false; }
public partial class CharacterAI { public void SitSeatAuto(bool Instant) { } }
public partial class CharacterAI { public void AnimeOFF_NoRender() { } }

public partial class CharacterAI { public void ResetPatrol() { } }
public partial class CharacterAI { public void PatrolStart() { } }
