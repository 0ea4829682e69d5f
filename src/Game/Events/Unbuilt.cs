// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Events;


public partial class RadoravoDungeonManager : Component { public static RadoravoDungeonManager? Instance; }
public partial class RadoravoDungeonManager { public List<SceneObject> Bosses = []; }
public partial class RadoravoDungeonManager { public void ResetBuilding() { } }
public partial class BuildingBreakManager : Component { public static BuildingBreakManager? Instance; }
public partial class BuildingBreakManager { public int RadoravoCnt; }
public partial class RadoravoDungeonManager { public bool CheckAllBossDefeat() => false; }
public partial class EventObjManager { public Collider? ZeimuKakusiSwitchTrigger; }
public partial class BuildingBreakManager { public SceneObject? KumityoObj; }
public partial class BuildingBreakManager { public void StartEvent(SceneObject? attacker, Transform Trm, bool Sniper, int CharaNum) { } }
public partial class BuildingBreakManager { public void RadoravoVisible() { } }
public partial class RadoravoDungeonManager { public void MakeBuilding() { } }
public partial class RadoravoDungeonManager { public void CarONOFF(bool on) { } }
