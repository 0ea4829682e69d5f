// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Vehicles;

public partial class RideHeli : Ability;
public partial class RideHeli { public HelicopterController? m_HeliController; }
public partial class HelicopterController : Component;
public partial class HelicopterController { public float engineForce, EngineForce, BurnerCnt; }
public partial class HelicopterController { public bool HasUpForceBurner, IsOnGround, CameraDownWhenFreeCamera, activeControl; }
public partial class HelicopterController { public Body rigidb = null!; }
public partial class HelicopterController { public SceneObject? HeliLight; }
public partial class HelicopterController { public Transform? CameraTargetFPS; }
public partial class HelicopterController { public Vector3 CameraOffset; }
public partial class HelicopterController { public float GetEnginePower() => engineForce; }
public partial class HelicopterController { public void SetFPSMode(bool on, bool onoff) { } }
public partial class HelicopterController { public void ResetCameraFPS() { } }
public partial class HelicopterController { public void HeadLampONOFF(bool on) { } }
public partial class HelicopterController { public void Attack() { } }
public partial class PoliceManager : Component;
public partial class PoliceManager { public void ClearPolice() { } }
public partial class PoliceManager { public void ResetPoliceMaxCnt() { } }
public partial class PoliceManager { public bool KeikanChase(bool Near, SceneObject? attacker) => false; }
public partial class PickupItem : Component;
public partial class PoliceManager { public void PoliceDie(SceneObject? attacker) { } }
public partial class PoliceManager { public SceneObject? PoliceManCopy, PoliceWomanCopy; }
public partial class HelicopterController { public bool BrokenFlag; }
public partial class HelicopterController { public void BreakBody() { } }
public partial class HelicopterController { public void StopRigidbody() { } }
public partial class AgentController : Component { public Transform? target; }
public partial class AICarDriver : Component { public float currentSpeed; }
public partial class AgentPolice : Component { public void StopSiren() { } }
public partial class USR_AICar : Component;
public partial class USR_WaypointTracker : Component { public Transform? waypointTarget; }
public partial class USR_WaypointTracker { public void Set() { } }
