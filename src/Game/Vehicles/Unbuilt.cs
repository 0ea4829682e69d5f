// Members that other code already calls and that do nothing yet. Building one deletes its line.
namespace Chimetown.Game.Vehicles;

public partial class PickupItem : Component;
