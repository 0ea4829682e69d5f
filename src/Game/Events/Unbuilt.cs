// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Events;


public partial class RidingClubManager : Component { public static RidingClubManager? Instance; }
public partial class RidingClubManager { public void CharacterBeginCheck() { } }
public partial class UFOManager : Component { public static UFOManager? Instance; }
public partial class UFOManager { public void CharacterBeginCheck() { } }
public partial class SwanManager : Component { public static SwanManager? Instance; }
public partial class SwanManager { public void SwanShow() { } }
public partial class SwanManager { public void SwanHide() { } }
public partial class YakuzaEventManager : Component { public static YakuzaEventManager? Instance; }
public partial class YakuzaEventManager { public void Reset() { } }
public partial class YakuzaEventManager { public void DestroyMob() { } }
public partial class YakuzaEventManager { public void WeaponYakuzaRespawn() { } }
public partial class RadoravoDungeonManager : Component { public static RadoravoDungeonManager? Instance; }
public partial class RadoravoDungeonManager { public List<SceneObject> Bosses = []; }
public partial class RadoravoDungeonManager { public void ResetBuilding() { } }
public partial class BuildingBreakManager : Component { public static BuildingBreakManager? Instance; }
public partial class BuildingBreakManager { public int RadoravoCnt; }
public partial class RadoravoDungeonManager { public bool CheckAllBossDefeat() => false; }
public partial class YakuzaEventManager { public void DestroyAI() { } }
public partial class UFOMissionManager : Component { public static UFOMissionManager? Instance; }
public partial class UFOMissionManager { public SceneObject CanvasAllOFF = null!; }
public partial class KickBoxingManager : Component { public static KickBoxingManager? Instance; }
public partial class KickBoxingManager { public SceneObject?[] Members = []; }
public partial class EventObjManager { public Collider? ZeimuKakusiSwitchTrigger; }
public partial class ScrubManager : Component { public static ScrubManager? Instance; }
public partial class ScrubManager { public void EndMission() { } }
public partial class GoutouManager : Component { public static GoutouManager? Instance; }
public partial class GoutouManager { public void HideInvoke() { } }
public partial class UFOManager { public void CharacterHide() { } }
public partial class UFOMissionManager { public void HideInvoke() { } }
public partial class ScrubManager { public void AddScrub() { } }
public partial class KinkaiManager : Component { public static KinkaiManager? Instance; }
public partial class KinkaiManager { public void AddCollect() { } }
public partial class BuildingBreakManager { public SceneObject? KumityoObj; }
public partial class BuildingBreakManager { public void StartEvent(SceneObject? attacker, Transform Trm, bool Sniper, int CharaNum) { } }
public partial class BuildingBreakManager { public void RadoravoVisible() { } }
public partial class RadoravoDungeonManager { public void MakeBuilding() { } }
public partial class RadoravoDungeonManager { public void CarONOFF(bool on) { } }
public partial class ScrubManager { public void StartMakeScrub() { } }
public partial class KinkaiManager { public int Level; }
public partial class GoutouManager { public void EventStart(int level) { } }
public partial class GoutouManager { public void AddKilled() { } }
public partial class UFOMissionManager { public void EventStart(int level) { } }
public partial class KateikaManager : Component { public static KateikaManager? Instance; }
public partial class KateikaManager { public bool AnkouClearFlag; }
public partial class KateikaManager { public void AnkouLifeReset() { } }
public partial class KateikaManager { public void AnkouCookSet() { } }
public partial class GoutouManager { public void MissionFailed() { } }
public partial class RidingClubManager { public RideableObject? SearchHorse() => null; }
public partial class ScrubManager { public int CollectedScrub, MaxScrub; }
public partial class ScrubManager { public void ClearCheck() { } }
public partial class ScrubManager { public void ClearShowScrub() { } }
public partial class UFOMissionManager { public void ClearCheck() { } }
public partial class UFO_AI : Component;
public partial class UFO_AI { public void Damage() { } }
