// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Vehicles;

public partial class PoliceManager : Component;
public partial class PoliceManager { public void ClearPolice() { } }
public partial class PoliceManager { public void ResetPoliceMaxCnt() { } }
public partial class PoliceManager { public bool KeikanChase(bool Near, SceneObject? attacker) => false; }
public partial class PickupItem : Component;
public partial class PoliceManager { public void PoliceDie(SceneObject? attacker) { } }
public partial class PoliceManager { public SceneObject? PoliceManCopy, PoliceWomanCopy; }
public partial class AgentRaceManager : Component { public bool raceManagerInitiated; }
