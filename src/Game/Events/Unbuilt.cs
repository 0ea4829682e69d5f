// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Events;


public partial class EventObjManager { public Collider? ZeimuKakusiSwitchTrigger; }
