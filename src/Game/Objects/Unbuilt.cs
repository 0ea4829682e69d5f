// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Objects;

public partial class SusiEatTrigger : Component;
public partial class DeskObjManager : Component { public static DeskObjManager? Instance; }
public partial class DeskObjManager { public SceneObject? GetObj(Transform? trm, Type m_type, bool ParentSet, int sex, SceneObject? mobj, SceneObject? mchara, bool NoItem, bool CoverON) => null; }
public partial class DeskObjManager { public void WarpDanbelBoku() { } }
public partial class Kaban : Component;
public partial class ItemGetTrigger : Component;
public partial class ItemGetTrigger { public ItemSub.Type type; }
public partial class ItemGetTrigger { public bool isEquipTrm; }
public partial class ItemGetTrigger { public HumanBone bodyBones; }
public partial class ItemObjMakeTrigger : Component;
public partial class ItemObjMakeTrigger { public bool Maked; }
public partial class SwitchSelectTrigger : Component;
public partial class SwitchSelectTrigger { public enum SwitchActionName { None, Switch, ONOFF, Switch_ONOFF, OpenClose, Fire, Fire_ONOFF, Steam, Shower } }
public partial class SwitchSelectTrigger { public SwitchActionName actionName; }
public partial class SwitchSelectTrigger { public bool ON; }
public partial class SwitchSelectTrigger { public void ChangeSwitch(bool on) { } }
public partial class CurtainOpen : Component;
public partial class CurtainOpen { public bool Open, isOpen, isClose; }
public partial class CurtainOpen { public void OpenInvoke() { } }
public partial class CurtainOpen { public void CloseInvoke() { } }
public partial class DanroActionTrigger : Component;
public partial class DanroActionTrigger { public bool ShowSelectWindow; }
public partial class DanroActionTrigger { public void ONOFF() { } }
public partial class DoorOpen : Component;
public partial class DoorOpen { public bool Open; }
public partial class DoorOpen { public void OpenStart(SceneObject? opener, bool force) { } }
public partial class DoorOpen { public void DoorClose() { } }
public partial class DoorOpen { public void DoorAnime() { } }
public partial class EV : Component;
public partial class EV { public string[] GetFloorsNumText() => []; }
public partial class HikidasiOpen : Component;
public partial class HikidasiOpen { public void ActionStart() { } }
public partial class DeskObjManager { public Type GetObjType(SceneObject gobj) => Type.None; }
public partial class DeskObjManager { public void ShowDanbel(bool bl) { } }
public partial class EatTrigger : Component;
public partial class EatTrigger { public SceneObject? HashiSpoonFork; }
public partial class EatTrigger { public bool Ate; }
public partial class KotatsuScript : Component;
public partial class KotatsuScript { public void Set(SitObject sobj) { } }
public partial class KotatsuScript { public void Reset(SitObject sobj) { } }
public partial class AnimeRotate : Component;
public partial class AddToruku : Component;
public partial class AddToruku { public void AddTorque(float torque) { } }
public partial class CupDodaiColls : Component;
public partial class CupDodaiColls { public static void Reset(Collider col) { } }
public partial class PickupItemActiveManager : Component { public static PickupItemActiveManager? Instance; }
public partial class PickupItemActiveManager { public void Save() { } }
public partial class SwitchSelectTrigger { public SceneObject?[] gobj = []; }
